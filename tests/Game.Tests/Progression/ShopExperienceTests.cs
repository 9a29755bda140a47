/*
 * Pins down the shop's experience rules in a bare game world. Tests that depend on a starting
 * state put level and experience straight into the save through Start. They then attach handlers
 * to ShopExperience's static events, make one call and compare both the stored values and the
 * events, in order. The visit award and the bar's drawing are pure calculations and need no world.
 */
using System.Numerics;
using static Brindlewood.BrindleSaveNames;

namespace Brindlewood.Game.Tests.Progression;

/// <summary>The shop's experience and level: the limits, the one way to level up, the awards and the bar's drawing.</summary>
public class ShopExperienceTests
{
    private static TestGame Bare() => new(TestGameOptions.Rules);

    /// <summary>
    /// Called before the handlers are attached, so the recorded events come from the tested call
    /// alone.
    /// </summary>
    private static void Start(int level, float experience)
    {
        BrindleSave.SetInt(IntKeys.shopLevel, level);
        BrindleSave.SetFloat(FloatKeys.experience, experience);
    }

    /// <summary>
    /// Level 0 holds 60, so 50 + 30 is stored as 60, not 80; level 4 holds 800, so 795 + 9 loses 4.
    /// </summary>
    [Theory]
    [InlineData(0, 50f, 30f, 60f, true)]
    [InlineData(0, 10f, 20f, 30f, false)]
    [InlineData(1, 140f, 25f, 150f, true)]
    [InlineData(4, 100f, 5f, 105f, false)]
    [InlineData(4, 795f, 9f, 800f, true)]
    public void ExperienceStopsAtTheLevelsLimitAndAFullBarSaysTheBakeryIsReady(int level, float had, float added, float stored, bool ready)
    {
        using var world = Bare();
        Start(level, had);
        var events = new List<string>();
        ShopExperience.OnExperienceChanged += q => events.Add("changed " + q);
        ShopExperience.OnReadyToEvolve += q => events.Add("ready " + q);

        ShopExperience.AddExperience(added);

        Assert.Equal(stored, ShopExperience.GetExperience());
        // The change is reported first, with the capped amount; the ready event follows and
        // carries the level.
        var expected = new List<string> { "changed " + stored };
        if (ready) expected.Add("ready " + level);
        Assert.Equal(expected, events);
    }

    /// <summary>
    /// Half a point short (59.5 of 60) is refused and keeps its experience, and so is a full bar at
    /// level 4.
    /// </summary>
    [Theory]
    [InlineData(0, 60f, true, 1, 0f)]
    [InlineData(0, 59.5f, false, 0, 59.5f)]
    [InlineData(3, 500f, true, 4, 0f)]
    [InlineData(4, 800f, false, 4, 800f)]
    public void LevellingUpNeedsAFullBarStartsAgainFromNothingAndEndsAtLevelFour(int level, float had, bool levels, int after, float left)
    {
        using var world = Bare();
        Start(level, had);
        var events = new List<string>();
        ShopExperience.OnShopLevelChanged += q => events.Add("level " + q);
        ShopExperience.OnExperienceChanged += q => events.Add("changed " + q);

        Assert.Equal(levels, ShopExperience.TryLevelUp());

        Assert.Equal((after, left), (ShopExperience.CurrentLevel, ShopExperience.GetExperience()));
        Assert.Equal(levels ? ["level " + after, "changed 0"] : new List<string>(), events);
    }

    /// <summary>
    /// A share is the whole part of amount / 5: 23 gives five steps of 4 and loses 3, while 4 gives
    /// shares of 0 and raises no event.
    /// </summary>
    [Theory]
    [InlineData(23, new[] { 4f, 8f, 12f, 16f, 20f })]
    [InlineData(10, new[] { 2f, 4f, 6f, 8f, 10f })]
    [InlineData(4, new float[0])]
    public void AnAwardFliesAsFiveSharesAndDropsTheRemainder(int amount, float[] steps)
    {
        using var world = Bare();
        var seen = new List<float>();
        ShopExperience.OnExperienceChanged += seen.Add;

        ShopExperience.SpawnExperience(amount, Vector2.Zero);

        Assert.Equal(steps, seen);
    }

    [Theory]
    [InlineData(1, 1, ShopExperience.RightVisitExperience)]
    [InlineData(2, 2, ShopExperience.RightVisitExperience)]
    [InlineData(1, 2, ShopExperience.PartVisitExperience)]
    [InlineData(0, 2, 0)]
    [InlineData(0, 0, 0)]
    public void AVisitAwardsMoreWhenEveryOrderWasRight(int correct, int total, int award) =>
        Assert.Equal(award, ShopExperience.VisitAward(correct, total));

    /// <summary>
    /// The drawn value runs in a line from 0.08 to 0.91, so half is 0.08 + 0.83 / 2 = 0.495.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.08f)]
    [InlineData(1f, 0.91f)]
    [InlineData(0.5f, 0.495f)]
    public void TheBarDrawsEmptyAtAHairAboveNothingAndFullJustShortOfTheEnd(float fraction, float value) =>
        Assert.Equal(value, ExperienceBar.Drawn(fraction), 4);
}
