using Brindlewood.Testing;

namespace Brindlewood.Game.Tests.Autoplay;

/// <summary>A simulated day of play, morning and evening, as the built-in player lives it; the week runs in the benchmark project.</summary>
public class WeekOfPlayTests
{
    [Fact]
    public void ADayOfTwoSessionsEarnsCoinsServesCustomersAndEndsWithThePurseTheSaveHolds()
    {
        using var week = new WeekOfPlay(seed: 5).Run(days: 1, minutesPerSession: 3);
        Assert.Empty(week.Failures);
        var day = Assert.Single(week.Days);
        Assert.True(day.CoinsEarned > 0, week.Table());
        Assert.True(day.Probed["served"] > 0, week.Table());
        Assert.Equal(day.CoinsAtStart + day.CoinsEarned - day.CoinsSpent, day.CoinsAtEnd);
        Assert.Contains("| 1 |", week.Table());
    }
}
