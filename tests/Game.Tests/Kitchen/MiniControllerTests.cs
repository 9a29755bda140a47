/*
 * Drives the stages of the kitchen run's screen one at a time, without starting a run. Screen
 * switches the run screen on, and each test then calls Trigger on a stage, feeds it scores or
 * taps, and reads its state after measured stretches of host time. ChoosingStage does the same for
 * the shape and filling stage and catches what it hands on in a Choice. The tests mostly probe
 * both sides of a threshold or a delay, so changing a stage's timing or limits means changing the
 * numbers here.
 */
using Brindlewood.Game.Tests.Harness;

namespace Brindlewood.Game.Tests.Kitchen;

/// <summary>The cooking stages around the micro-games, on the kitchen run's screen.</summary>
public class MiniControllerTests
{
    /// <summary>
    /// The caller owns the game that comes back and disposes it, in these tests through a using
    /// variable named _.
    /// </summary>
    private static (TestGame Game, MiniGameManager Kitchen) Screen()
    {
        var game = ArcadeDesk.Closed();
        var kitchen = MiniGameManager.instance!;
        kitchen.RunScreen!.SetActive(true);
        return (game, kitchen);
    }

    /// <summary>What the choosing stage handed on at its end.</summary>
    private sealed class Choice
    {
        /// <summary>
        /// Stays null until the stage calls its Chosen callback, so a test can tell no choice from
        /// a choice of index 0.
        /// </summary>
        public (int Shape, int Filling)? Chosen;
    }

    /// <summary>The choosing stage of a kitchen run with three shapes and two fillings, started and half a second in.</summary>
    private static (TestGame Game, MiniController_Feeling Feeling, Choice Choice) ChoosingStage()
    {
        var (game, kitchen) = Screen();
        var feeling = kitchen.feeling!;
        // Only the lengths matter here: three shapes and two fillings without pictures, which
        // gives the index limits 2 and 1 checked later.
        feeling.Feeling = [null, null, null];
        feeling.Fillings = [null, null];
        var choice = new Choice();
        // Set before Trigger, so the callback is in place however early the stage ends.
        feeling.Chosen = (s, f) => choice.Chosen = (s, f);
        feeling.Trigger();
        game.Host.RunFor(0.5);
        return (game, feeling, choice);
    }

    /// <summary>
    /// The rows sit on the edges: below 5 there is smoke and fire, from 5 up to 8 only smoke, and
    /// from 8 neither. So 7.9 still smokes and 8 bakes clean.
    /// </summary>
    [Theory]
    [InlineData(4.9f, true, true, MicroArt.Face.Hot)]
    [InlineData(5f, true, false, MicroArt.Face.Sad)]
    [InlineData(7.9f, true, false, MicroArt.Face.Sad)]
    [InlineData(8f, false, false, MicroArt.Face.Happy)]
    public void TheOvenBurnsSmokesOrBakesByTheResult(float score, bool smoke, bool fire, MicroArt.Face face)
    {
        var (game, kitchen) = Screen();
        using var _ = game;
        var oven = kitchen.ovenStage!;
        var finished = 0;
        oven.OnFinish += _ => finished++;
        oven.Trigger();
        // The score is handed in directly, so the result is tested without playing the oven's
        // game.
        oven.MicroEnded(score);
        Assert.Equal(smoke, oven.Smoke!.ActiveSelf);
        Assert.Equal(fire, oven.Fire!.ActiveSelf);
        Assert.Equal(face, oven.bunny!.Face);
        Assert.True(oven.locked);
        // The result stays up for about two seconds: nothing has finished at 1.9 s, while at 2.1 s
        // OnFinish has come once and the stage has hidden itself.
        game.Host.RunFor(1.9);
        Assert.Equal(0, finished);
        game.Host.RunFor(0.2);
        Assert.Equal(1, finished);
        Assert.False(oven.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(6, "Expression Focus", 1f)]
    [InlineData(7, "Expression Happy", 1.4f)]
    public void TheStirringBakerIsHappierPastSixPoints(int points, string expression, float speed)
    {
        var (game, kitchen) = Screen();
        using var _ = game;
        var swipe = kitchen.swipeStage!;
        swipe.Trigger();
        // Points come in singly, as in play. The sixth leaves the baker focused at speed 1, and
        // the seventh makes it happy at 1.4.
        for (var i = 0; i < points; i++) swipe.AddScore(1);
        Assert.Equal(expression, swipe.bunny!.Heard[^1]);
        Assert.Equal(speed, swipe.speed);
        // One failure overrides the mood earned by points, whether the baker was focused or happy.
        swipe.Fail();
        Assert.Equal("Expression Worried", swipe.bunny.Heard[^1]);
        Assert.Equal(0.5f, swipe.speed);
    }

    [Fact]
    public void AScoreNeverGoesBelowNothingAndTheDoughChangesAtItsTargetsOneLevelAtATime()
    {
        var (game, kitchen) = Screen();
        using var _ = game;
        var tap = kitchen.tapStage!;
        var changes = 0;
        tap.OnScoreChanged += _ => changes++;
        tap.Trigger();
        tap.AddScore(2);
        tap.AddScore(-3);
        Assert.Equal(0f, tap.score);
        // The second call is cut off at zero, from 2 - 3 to 0, yet still counts as a change.
        Assert.Equal(2, changes);
        // Twenty points at once pass more than one target, but a single call raises the dough by
        // one level only.
        tap.AddScore(20);
        Assert.Equal(1, tap.doughLevel);
        Assert.Equal(5f, tap.MaxScore);
        // Later points catch up one level a call.
        tap.AddScore(1);
        tap.AddScore(1);
        Assert.Equal(3, tap.doughLevel);
        // The level has caught up at 22 points, so 23 changes nothing; the next rise is seen at
        // 25.
        tap.AddScore(1);
        Assert.Equal(3, tap.doughLevel);
        tap.AddScore(1);
        Assert.Equal(24f, tap.score);
        tap.AddScore(1);
        Assert.Equal(4, tap.doughLevel);
        Assert.Equal(4, tap.NewInt);
        // Level 4 is the last, and further points leave it there.
        tap.AddScore(5);
        Assert.Equal(4, tap.doughLevel);
    }

    [Fact]
    public void TheBubblesPopUpOneByOneBeforeTheGameShows()
    {
        var (game, kitchen) = Screen();
        using var _ = game;
        var tap = kitchen.tapStage!;
        tap.Trigger();
        // The bubbles come up in turn: at 0.35 s only the first is visible. The game itself
        // appears between 1.15 s and 1.25 s.
        game.Host.RunFor(0.35);
        Assert.True(tap.Bubbles[0].ActiveSelf);
        Assert.False(tap.Bubbles[1].ActiveSelf);
        Assert.False(tap.MicroWindow!.ActiveSelf);
        game.Host.RunFor(0.8);
        Assert.False(tap.MicroShown);
        game.Host.RunFor(0.1);
        Assert.True(tap.MicroShown);
        Assert.True(tap.MicroWindow.ActiveSelf);
    }

    [Fact]
    public void TheChoosingStagePicksTheShapeThenTheFillingAndThenStaysPut()
    {
        var (game, feeling, choice) = ChoosingStage();
        using var _ = game;
        // The pictures go round their lists without running off the end.
        game.Host.RunFor(2.0);
        Assert.InRange(feeling.currentIndex, 0, 2);
        game.Host.Tap(new System.Numerics.Vector2(540, 1100));
        Assert.Equal(1, feeling.step);
        var shape = feeling.SelectedFeelingIndex;
        game.Host.RunFor(1.3);
        // The index now runs over the two fillings, so it must have left the range of the three
        // shapes.
        Assert.InRange(feeling.currentIndex, 0, 1);
        game.Host.Tap(new System.Numerics.Vector2(540, 1100));
        Assert.Equal(2, feeling.step);
        // A third tap has nothing left to choose and must change neither the step nor the shape.
        game.Host.Tap(new System.Numerics.Vector2(540, 1100));
        Assert.Equal(2, feeling.step);
        Assert.Equal(shape, feeling.SelectedFeelingIndex);
        // Stops a tenth of a second before the end window is due; the next wait ends a tenth after
        // it.
        game.Host.RunFor(MiniController_Feeling.EndWindowDelay - 0.1);
        Assert.False(feeling.EndWindow!.ActiveSelf);
        game.Host.RunFor(0.2);
        Assert.True(feeling.EndWindow.ActiveSelf);
        game.Host.RunFor(MiniController_Feeling.EndWindowShown);
        // The choice is handed on only after the end window has had its time on screen.
        Assert.Equal((shape, feeling.SelectedFillingIndex), choice.Chosen);
    }

    [Fact]
    public void ASecondTapBeforeTheFirstFillingShowsPicksNoFilling()
    {
        var (game, feeling, choice) = ChoosingStage();
        using var _ = game;
        // Two taps inside one frame: the first picks the shape, the second finds no filling on show yet.
        feeling.Pick();
        // Pick is called directly because no frame may pass between the two calls, and a filling
        // appears only as time runs.
        feeling.Pick();
        Assert.Equal(1, feeling.step);
        game.Host.RunFor(0.5);
        game.Host.Tap(new System.Numerics.Vector2(540, 1100));
        Assert.Equal(2, feeling.step);
        game.Host.RunFor(MiniController_Feeling.EndWindowDelay + MiniController_Feeling.EndWindowShown + 0.2);
        Assert.NotNull(choice.Chosen);
        // With two fillings the index must be 0 or 1, so what is handed on points at a real entry.
        Assert.InRange(choice.Chosen.Value.Filling, 0, feeling.Fillings!.Length - 1);
    }
}
