/*
 * Checks the rules of the kitchen run and the arcade as plain functions, with no game booted.
 * Draws and positions are passed in as arguments or come from a SeededRandom, so each case gives
 * the same result every time. The cases sit mostly on the edges: short lists, the exact ends of a
 * range, and the draw at which a side changes.
 */
using System.Numerics;

namespace Brindlewood.Game.Tests.Kitchen;

/// <summary>The kitchen run's and the arcade's rules on plain values.</summary>
public class KitchenRulesTests
{
    /// <summary>
    /// With Oven and Roll and three steps, both are drawn and the third step is Tap; the empty list
    /// gives three Taps. Punch is listed twice and may therefore come up twice.
    /// </summary>
    [Theory]
    [InlineData(new[] { eMicroTypes.Oven, eMicroTypes.Roll }, 3)]
    [InlineData(new eMicroTypes[0], 3)]
    [InlineData(new[] { eMicroTypes.Tap, eMicroTypes.Bounce, eMicroTypes.Oven, eMicroTypes.Eggs }, 3)]
    [InlineData(new[] { eMicroTypes.Punch, eMicroTypes.Punch, eMicroTypes.Roll }, 3)]
    public void TheStepsAreDrawnWithoutRepeatsAndTapFillsAShortList(eMicroTypes[] list, int steps)
    {
        for (var seed = 1; seed <= 20; seed++)
        {
            var random = new SeededRandom(seed);
            // Both lists are made anew for each seed, because the draws of one run build on each
            // other through them.
            var available = list.ToList();
            var used = new List<eMicroTypes>();
            var drawn = Enumerable.Range(0, steps).Select(_ => KitchenRules.Draw(available, used, random)).ToList();
            // Each entry of the list is drawn once at most; once it is used up every step is Tap.
            var fromList = drawn.Take(Math.Min(steps, list.Length)).ToList();
            foreach (var kind in fromList.Distinct()) Assert.True(fromList.Count(k => k == kind) <= list.Count(k => k == kind));
            // With four entries and three steps nothing is left after the skip, and this check
            // passes on an empty rest.
            Assert.All(drawn.Skip(list.Length), k => Assert.Equal(eMicroTypes.Tap, k));
            // The used list holds the draws from the list in their order, without the Taps that
            // fill up.
            Assert.Equal(fromList, used);
        }
    }

    [Fact]
    public void TheSameSeedDrawsTheSameSteps()
    {
        List<eMicroTypes> Run(int seed)
        {
            var random = new SeededRandom(seed);
            // A copy of cookbook 2's list, so both runs start from the same entries.
            var available = RecipeMiniGameList.For(2).MicroGames.ToList();
            var used = new List<eMicroTypes>();
            for (var i = 0; i < 3; i++) KitchenRules.Draw(available, used, random);
            return used;
        }
        Assert.Equal(Run(77), Run(77));
    }

    [Theory]
    [InlineData(new[] { eRank.S, eRank.S, eRank.S }, 0)]
    [InlineData(new[] { eRank.S, eRank.D, eRank.S }, 1)]
    [InlineData(new[] { eRank.D, eRank.D, eRank.D }, 3)]
    [InlineData(new[] { eRank.A, eRank.S, eRank.C }, 2)]
    public void EveryRankButSIsAWrongAnswer(eRank[] ranks, int wrong) => Assert.Equal(wrong, KitchenRules.WrongAnswers(ranks));

    /// <summary>
    /// The product is feeling times max plus filling: 2 * 4 + 1 = 9 and 1 * 3 + 2 = 5.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 4, 9)]
    [InlineData(0, 0, 3, 0)]
    [InlineData(1, 2, 3, 5)]
    public void AFeelingAndAFillingNameAProductFeelingByFeeling(int feeling, int filling, int max, int product) =>
        Assert.Equal(product, KitchenRules.SubType(feeling, filling, max));

    /// <summary>
    /// Three different games keep a run of three steps from needing Tap as a filler.
    /// </summary>
    [Fact]
    public void EveryCookbookListHoldsAtLeastARunsWorthOfDifferentGames()
    {
        for (var id = 1; id <= Recipes.TotalRecipes; id++)
        {
            var list = RecipeMiniGameList.For(id).MicroGames;
            Assert.True(list.Distinct().Count() >= 3, "cookbook " + id);
        }
    }

    /// <summary>
    /// A step past an end stops on the end and turns; the rest of the step is lost. 0.97 + 0.05
    /// would be 1.02 and gives 1, not 0.98.
    /// </summary>
    [Theory]
    [InlineData(0.97f, true, 0.05f, 1f, false)]
    [InlineData(0.02f, false, 0.05f, 0f, true)]
    [InlineData(0.5f, true, 0.02f, 0.52f, true)]
    public void TracksTurnAtTheirEnds(float t, bool forward, float speed, float next, bool nextForward)
    {
        var (t2, f2) = KitchenRules.PingPong(t, forward, speed);
        Assert.Equal(next, t2, 4);
        Assert.Equal(nextForward, f2);
    }

    /// <summary>
    /// Both limits, -40 and 200, lie outside the zone.
    /// </summary>
    [Theory]
    [InlineData(-40f, false)]
    [InlineData(-39.9f, true)]
    [InlineData(80f, true)]
    [InlineData(199.9f, true)]
    [InlineData(200f, false)]
    [InlineData(-300f, false)]
    public void TheFlameCountsOnlyStrictlyInsideTheZone(float x, bool good) => Assert.Equal(good, MicroGame_Oven.InZone(x, -40f, 200f));

    [Theory]
    [InlineData(15f, 10f)]
    [InlineData(9f, 9f)]
    [InlineData(10f, 10f)]
    public void TheSpeedLimiterSlowsOnlyWhatIsTooFastAndKeepsItsDirection(float speed, float after)
    {
        // The direction is (0.6, -0.8), so a speed of 15 is (9, -12) and comes back as (6, -8). A
        // speed of exactly 10 is left as it is.
        var direction = Vector2.Normalize(new Vector2(3, -4));
        var limited = SpeedLimiter.Limit(direction * speed, 10f);
        Assert.Equal(after, limited.Length(), 3);
        Assert.Equal(direction.X, Vector2.Normalize(limited).X, 4);
        Assert.Equal(direction.Y, Vector2.Normalize(limited).Y, 4);
    }

    /// <summary>
    /// A finger nearer than one step is reached exactly, as from 10 to 20, so the bunny does not
    /// overshoot and tremble. From 300 a full step would end at 357.6, past the bound, and is cut
    /// to it.
    /// </summary>
    [Theory]
    [InlineData(0f, 5000f, 57.6f, 57.6f)]
    [InlineData(300f, 5000f, 57.6f, BallGameRules.BunnyBound)]
    [InlineData(0f, -5000f, 57.6f, -57.6f)]
    [InlineData(10f, 20f, 57.6f, 20f)]
    [InlineData(-BallGameRules.BunnyBound, -9999f, 57.6f, -BallGameRules.BunnyBound)]
    public void TheBunnyFollowsTheFingerAtItsPaceAndStaysInTheField(float x, float finger, float step, float next) =>
        Assert.Equal(next, BallGameRules.BunnyStep(x, finger, step), 3);

    /// <summary>
    /// The side changes between 50 and 51: 50 still goes right.
    /// </summary>
    [Theory]
    [InlineData(99, -1f)]
    [InlineData(51, -1f)]
    [InlineData(50, 1f)]
    [InlineData(0, 1f)]
    public void ANewBubbleGoesLeftOnAHighDrawAndRightOtherwise(int draw, float side)
    {
        var spot = BallGameRules.BubbleSpot(draw, 0.5f, 0.5f);
        Assert.Equal(side, MathF.Sign(spot.X));
        Assert.InRange(spot.Y, 1.31f, 2.3f);
    }

    /// <summary>
    /// A ball exactly in the middle sends the coin bubble to the right.
    /// </summary>
    [Theory]
    [InlineData(1f, -1f)]
    [InlineData(-1f, 1f)]
    [InlineData(0f, 1f)]
    public void ACoinBubbleGoesOnTheSideAwayFromTheBall(float ballX, float side) =>
        Assert.Equal(side, MathF.Sign(BallGameRules.CoinSpot(ballX, 0.3f, 0.3f).X));

    /// <summary>
    /// Here 50 already goes left, unlike the draw for a new bubble, where 50 goes right. Negative Y
    /// is up.
    /// </summary>
    [Theory]
    [InlineData(50, -1f)]
    [InlineData(49, 1f)]
    public void AHitSendsTheBallUpAndToASideByTheDraw(int draw, float side)
    {
        var v = BallGameRules.Hit(draw, 0.5f);
        Assert.True(v.Y < 0f);
        Assert.Equal(side, MathF.Sign(v.X));
    }
}
