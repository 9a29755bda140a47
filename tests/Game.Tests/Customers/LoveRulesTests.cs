/*
 * Pins down LoveRules with tables of points and levels, covering how far each bar is filled and
 * from which point it counts as full.
 */
namespace Brindlewood.Game.Tests.Customers;

/// <summary>How full the love and star bars are and when they open their displays, on plain values.</summary>
public class LoveRulesTests
{
    /// <summary>
    /// The rows imply limits of 20, 40, 60 and 100 for levels 0 to 3: 30 points at level 2 are 30 /
    /// 60 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0f)]
    [InlineData(10, 0, 0.5f)]
    [InlineData(21, 0, 1f)]
    [InlineData(20, 1, 0.5f)]
    [InlineData(30, 2, 0.5f)]
    [InlineData(99, 3, 0.99f)]
    [InlineData(250, 4, 1f)]
    [InlineData(-4, 0, 0f)]
    public void TheLoveFillIsPointsOverTheLevelsLimitClamped(int points, int level, float fill) =>
        Assert.Equal(fill, LoveRules.LoveFill(points, level), 3);

    [Theory]
    [InlineData(18, 0, false)]
    [InlineData(21, 0, true)]
    [InlineData(39, 1, false)]
    [InlineData(40, 1, true)]
    [InlineData(60, 2, true)]
    [InlineData(100, 3, true)]
    public void ABarIsFullAtTheLimitOfItsLevel(int points, int level, bool full) => Assert.Equal(full, LoveRules.LoveFull(points, level));

    /// <summary>
    /// Level 0 needs 10 stars, not the 20 of love. At level 1, 39 / 40 = 0.975 is shown as 0.9, so
    /// the bar looks full only when it is.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 0.5f)]
    [InlineData(95, 3, 0.9f)]
    [InlineData(39, 1, 0.9f)]
    [InlineData(10, 0, 1f)]
    [InlineData(12, 0, 1f)]
    [InlineData(100, 3, 1f)]
    public void TheStarFillShowsAnythingJustShortOfFullAsNineTenths(int points, int level, float fill) =>
        Assert.Equal(fill, LoveRules.StarFill(points, level), 3);

    /// <summary>
    /// At level 3 even 500 points, five times the limit, open nothing.
    /// </summary>
    [Theory]
    [InlineData(9, 0, false)]
    [InlineData(12, 0, true)]
    [InlineData(40, 1, true)]
    [InlineData(60, 2, true)]
    [InlineData(500, 3, false)]
    public void TheStarDisplayOpensOnlyBelowTheTopCriticLevel(int points, int level, bool opens) => Assert.Equal(opens, LoveRules.StarFull(points, level));
}
