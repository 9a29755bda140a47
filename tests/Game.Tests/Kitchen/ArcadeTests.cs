/*
 * Plays the arcade inside a booted bakery: its button, its menu, the ball game and whack-a-bun.
 * The tests need a closed shop, because the button is hidden while the shop is open, and most of
 * them get one from ArcadeDesk.Closed and then tap their way in through ArcadeDesk.OpenArcade.
 * From there they steer a game by pointer and key or call its components directly, run some
 * frames, and read back the labels, the store and the coin count. The device clock stands still
 * meanwhile, so the shop does not reopen under a running test.
 */
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Hosting;
using Brindlewood.Game.Tests.Harness;

namespace Brindlewood.Game.Tests.Kitchen;

/// <summary>The arcade: its button, its menu, the ball game on the physics and whack-a-bun, played by pointer.</summary>
public class ArcadeTests
{
    /// <summary>
    /// Two conditions must hold together: Over with an open shop hides the button, and so does
    /// Intro with a closed one. Book already counts as far enough, although that lesson is still to
    /// come.
    /// </summary>
    [Theory]
    [InlineData(TutorialStage.Over, false, true)]
    [InlineData(TutorialStage.Over, true, false)]
    [InlineData(TutorialStage.Book, false, true)]
    [InlineData(TutorialStage.Intro, false, false)]
    public void TheArcadeButtonShowsOnlyWhileTheShopIsClosedAfterTheTutorial(TutorialStage stage, bool open, bool shown)
    {
        using var game = TestGame.AtTheCounter(TestGameOptions.Bakery with { Store = TestStore.Memory });
        game.Runtime.MakeCurrent();
        TutorialManager.SetStage(stage);
        // The open case skips these calls, so the shop is left as the boot leaves it.
        if (!open)
        {
            game.Queue.TriggerDoorCountDown();
            game.Queue.CloseShop(true);
        }
        game.Run(0.3);
        Assert.Equal(shown, CanvasManager.instance!.MiniGameButton!.ActiveInHierarchy);
    }

    [Fact]
    public void TheHandPointsAtTheButtonUntilItIsPressedAndTheNotificationsAreAskedForOnce()
    {
        using var game = ArcadeDesk.Closed();
        var button = CanvasManager.instance!.MiniGameButton!;
        var hand = button.GetComponent<TurnOffMinigameButton>()!.Hand!;
        Assert.True(hand.ActiveSelf);
        Shots.Save(game.Host, "arcade_button_hand");
        // The notification flag is already stored while the button is merely showing; the hand's
        // own flag follows only with the press below.
        Assert.Equal(1, game.Store.GetInt(TurnOffMinigameButton.NotifyKey));
        ArcadeDesk.OpenArcade(game);
        Assert.False(hand.ActiveSelf);
        Assert.Equal(1, game.Store.GetInt(TurnOffMinigameButton.HandKey));
        MinigameManager.instance!.Close();
        // Switching the button off and on makes it appear anew, which is when a hand that ignored
        // its stored flag would come back.
        button.SetActive(false);
        button.SetActive(true);
        Assert.False(hand.ActiveSelf);
    }

    [Fact]
    public void TheMenuRefusesAGameThatIsNotThereAndShowsWithoutScoreLabels()
    {
        using var game = ArcadeDesk.Closed();
        var arcade = ArcadeDesk.OpenArcade(game);
        // Length is one past the last valid index and -1 is the value CurrentGame has on the menu.
        // Both must be refused without leaving the menu.
        Assert.False(arcade.SetGame(arcade.minigames.Length));
        Assert.False(arcade.SetGame(-1));
        Assert.True(arcade.selector!.ActiveSelf);
        Assert.Equal(-1, arcade.CurrentGame);
        // With no score labels at all, going into a game and back to the menu must still work and
        // leave every game switched off.
        arcade.scoreObjs = [];
        arcade.SetGame(MinigameManager.WhackABun);
        arcade.SetSelector();
        Assert.True(arcade.selector.ActiveSelf);
        Assert.All(arcade.minigames, g => Assert.False(g.ActiveSelf));
    }

    [Fact]
    public void TheBackKeyClosesTheArcadeInTheMiddleOfAGameAndTheButtonComesBack()
    {
        using var game = ArcadeDesk.Closed();
        var arcade = ArcadeDesk.OpenArcade(game);
        game.Host.Tap(ArcadeDesk.Screen + "/Selector/WhackABun");
        // The button is hidden while the arcade is open, so its return below is a real change.
        Assert.False(CanvasManager.instance!.MiniGameButton!.ActiveSelf);
        game.Host.PressKey(Brindlewood.Engine.Input.Key.Escape);
        game.Run(0.1);
        Assert.False(arcade.IsOpen);
        Assert.Equal(-1, arcade.CurrentGame);
        Assert.False(arcade.minigames[MinigameManager.WhackABun].ActiveSelf);
        Assert.True(CanvasManager.instance.MiniGameButton.ActiveSelf);
        // The arcade must also take itself off the popup stack; an entry left there would receive
        // the next back key.
        Assert.Null(PopupNavigationController.instance!.Top);
    }

    /// <summary>
    /// Goes through the menu by a tap and checks that the ball game was really selected, so a
    /// broken menu fails here and not later in a test about the ball. The shop must be closed
    /// already, as for OpenArcade.
    /// </summary>
    private static MiniGameCatcher OpenBallGame(TestGame game)
    {
        var arcade = ArcadeDesk.OpenArcade(game);
        game.Host.Tap(ArcadeDesk.Screen + "/Selector/BallGame");
        Assert.Equal(MinigameManager.BallGame, arcade.CurrentGame);
        return arcade.minigames[MinigameManager.BallGame].GetComponent<MiniGameCatcher>()!;
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void TheBunnyRunsAtTheSamePaceAtAnyFrameRateAndStopsAtTheEdge(int fps)
    {
        using var game = ArcadeDesk.Closed();
        var ball = OpenBallGame(game);
        var start = ball.Player!.LocalPosition.X;
        // The reference screen is 1080 wide, so the pointer rests near the right edge and the
        // bunny has the whole way to run.
        game.Host.MoveTo(new Vector2(1060, 1500));
        game.Host.RunFor(0.1, 1.0 / fps);
        // Measured from the bunny's own start, so only the pace counts. At 30 frames a second the
        // range is the way covered in 0.067 to 0.133 seconds, at 144 in 0.093 to 0.107, each with
        // one unit of slack.
        var travelled = ball.Player.LocalPosition.X - start;
        // A tenth of a second at the bunny's pace, give or take a frame.
        Assert.InRange(travelled, BallGameRules.BunnySpeed * (0.1f - 1f / fps) - 1f, BallGameRules.BunnySpeed * (0.1f + 1f / fps) + 1f);
        // Half a second more brings the bunny to its bound, where it must stop although the
        // pointer is still further right.
        game.Host.RunFor(0.5, 1.0 / fps);
        Assert.Equal(BallGameRules.BunnyBound, ball.Player.LocalPosition.X, 2);
    }

    [Fact]
    public void TheBallFallsOnTheBunnyAndIsSentUpByThePhysics()
    {
        using var game = ArcadeDesk.Closed();
        var ball = OpenBallGame(game);
        game.Host.MoveTo(new Vector2(540, 1500));
        var bunny = ball.Player!.Find("Art")!.GameObject.GetComponent<StageBunny>()!;
        // Waits for the bunny's art to hear the hit message instead of for a fixed time, so the
        // checks below run just after the contact.
        Assert.True(game.Host.RunUntil(() => bunny.Heard.Contains("Hitted"), maxSeconds: 3), "the ball never met the bunny");

        // The bunny's zone noted the ball's touch.
        Assert.Equal(ball.Ball!.GameObject, ball.Player.GameObject.GetComponent<ContactNotifier>()!.lastCollData?.GameObject);
        // Going up now, and never faster than the game's slowing allows for long.
        Assert.True(ball.Ball!.Velocity.Y < 0f);
        // The slowing works over several frames, so the speed is checked a little later. The one
        // per cent of slack is on the squared speed, about half a per cent on the speed itself.
        game.Host.RunFor(0.2);
        Assert.True(ball.Ball.Velocity.LengthSquared() <= BallGameRules.SlowAboveSquared * 1.01f);
        game.Host.RunFor(2);
        Shots.Save(game.Host, "arcade_ball_rally");
    }

    [Fact]
    public void TheCloudCrossesTheSkyStepByStepAndComesRoundAgain()
    {
        using var game = ArcadeDesk.Closed();
        var ball = OpenBallGame(game);
        var cloud = ball.Transform.Find("Sky/Cloud")!.GameObject.GetComponent<LoopedLinearMovement>()!;
        // Starts the cloud just short of its target, so a tenth of a second is enough to see it
        // wrap.
        cloud.t = 0.9995f;
        game.Host.RunFor(0.1);
        // It passed its target, jumped back to its start and goes on from there.
        Assert.InRange(cloud.t, 0f, 0.01f);
        Assert.True(cloud.Transform.LocalPosition.X < cloud.Origin.X + 20f);
    }

    [Fact]
    public void SixBubblesBackBringACoinBubbleOnTheSideAwayFromTheBall()
    {
        using var game = ArcadeDesk.Closed();
        var ball = OpenBallGame(game);
        game.Host.RunFor(0.1);
        Assert.All(ball.CoinBubbles, b => Assert.False(b.GameObject.ActiveSelf));
        // The index wraps, so the six pops work with fewer than six bubbles; each bubble is
        // triggered again before it is popped.
        for (var i = 0; i < 6; i++)
        {
            var bubble = ball.Bubbles[i % ball.Bubbles.Length];
            bubble.Trigger(new Vector2(100, -300));
            bubble.Pop();
        }
        Assert.Equal(6, ball.Score);
        // The sixth pop leaves the score at 6; the reset to 0 and the coin bubble come with the
        // next frames.
        game.Host.RunFor(0.05);
        Assert.Equal(0, ball.Score);
        var coin = Assert.Single(ball.CoinBubbles, b => b.GameObject.ActiveSelf);
        var ballX = ball.Ball!.Transform.LocalPosition.X;
        // A ball exactly in the middle counts as left here, so the coin bubble is expected on the
        // right, as BallGameRules.CoinSpot has it for 0.
        Assert.NotEqual(MathF.Sign(ballX > 0 ? 1 : -1), MathF.Sign(coin.Transform.LocalPosition.X));
        // A coin bubble popped pays a coin.
        var coins = Inventory.GetCoinCount();
        coin.Pop();
        game.Host.RunFor(2);
        Assert.Equal(coins + 1, Inventory.GetCoinCount());
    }

    [Fact]
    public void TheBestRallyIsStoredAsItHappensShownAndKeptAfterARestart()
    {
        using var game = ArcadeDesk.Closed();
        // Stored before the arcade opens, so that the label has an earlier best to show.
        game.Store.SetInt(ArcadeScores.BallKey, 10);
        var ball = OpenBallGame(game);
        var arcade = MinigameManager.instance!;
        Assert.Equal(10, arcade.highScoreText!.Value);
        // Counts 11 and 12 beat the stored 10, and the best must follow each at once.
        for (var i = 0; i < 12; i++) ball.Catcher!.Count();
        // Stored before the rally ends: leaving now keeps it.
        Assert.Equal(12, game.Store.GetInt(ArcadeScores.BallKey));
        Assert.Equal(12, arcade.highScoreText.Value);
        Assert.Equal(12, arcade.currentScoreText!.Value);
        // Dropping the ball ends the rally: the current score goes back to 0 while the best stays
        // at 12.
        ball.Dropped();
        Assert.Equal(0, arcade.currentScoreText.Value);
        Assert.Equal(12, game.Store.GetInt(ArcadeScores.BallKey));

        // The store in memory survives the restart. The steps of ArcadeDesk.Closed are repeated by
        // hand, because calling it would boot another game with a store of its own.
        game.Restart();
        game.EnterBakery();
        game.SettleSplash();
        game.Runtime.MakeCurrent();
        game.Queue.TriggerDoorCountDown();
        game.Queue.CloseShop(true);
        game.Run(0.3);
        OpenBallGame(game);
        Assert.Equal(12, MinigameManager.instance!.highScoreText!.Value);
    }

    [Fact]
    public void WhackABunPopsABunEveryTwoSecondsAndEveryHitPaysACoin()
    {
        using var game = ArcadeDesk.Closed();
        var arcade = ArcadeDesk.OpenArcade(game);
        game.Host.Tap(ArcadeDesk.Screen + "/Selector/WhackABun");
        var whack = arcade.minigames[MinigameManager.WhackABun].GetComponent<WhackABunBehaviour>()!;
        var pops = new List<double>();
        // Remembers which holes are open, so that a pop is counted only when a hole goes from
        // closed to open. A hole that is open already at this point is not counted.
        var open = whack.holes.Select(h => h.holeCollider).ToArray();
        var start = game.Host.Elapsed;
        // The run stops at 7.9 seconds, just before a pop due at 8. Pops at 0, 2, 4 and 6 make
        // four, and a hole drawn twice in a row can cost one.
        game.Host.RunUntil(() =>
        {
            for (var i = 0; i < whack.holes.Length; i++)
            {
                if (whack.holes[i].holeCollider && !open[i]) pops.Add(game.Host.Elapsed - start);
                open[i] = whack.holes[i].holeCollider;
            }
            return game.Host.Elapsed - start > 7.9;
        }, maxSeconds: 9);
        // One bun at the start and one every two seconds after (a hole drawn twice in a row pops again when it is down).
        Assert.InRange(pops.Count, 3, 4);
        // Gaps may be one interval or stretch to two, so from 1.95 to 4.05 seconds.
        for (var i = 1; i < pops.Count; i++) Assert.InRange(pops[i] - pops[i - 1], WhackABunBehaviour.PopInterval - 0.05, 2 * WhackABunBehaviour.PopInterval + 0.05);

        var coins = Inventory.GetCoinCount();
        // A tap on a closed hole must pay nothing.
        var closed = whack.holes.First(h => !h.holeCollider);
        game.Host.Tap(closed.GameObject);
        Assert.Equal(coins, Inventory.GetCoinCount());
        Assert.True(game.Host.RunUntil(() => whack.holes.Any(h => h.holeCollider && h.Bun!.GameObject.ActiveSelf), maxSeconds: 3));
        var up = whack.holes.First(h => h.holeCollider);
        game.Host.Tap(up.GameObject);
        Assert.False(up.holeCollider);
        Assert.Equal(coins + 1, Inventory.GetCoinCount());
        Assert.Equal(1, WhackABunHole.currentScore);
        Assert.Equal(1, arcade.currentScoreText!.Value);
        // At least 1, because the store holds the best score, not the current one.
        Assert.True(game.Store.GetInt(ArcadeScores.WhackKey) >= 1);
        // A second tap on the same bun finds its box closed.
        game.Host.Tap(up.GameObject);
        Assert.Equal(coins + 1, Inventory.GetCoinCount());
    }

    /// <summary>
    /// The lesson needs both a cookbook still to buy and the coins for it: 100 coins are too few,
    /// and with every recipe owned even 5000 do not start it.
    /// </summary>
    [Theory]
    [InlineData(2, 5000, true)]
    [InlineData(2, 100, false)]
    [InlineData(Recipes.TotalRecipes, 5000, false)]
    public void LeavingTheArcadeStartsTheCookbookLessonOnlyWithABookLeftToBuyAndTheCoinsForIt(int owned, int coins, bool starts)
    {
        using var game = ArcadeDesk.Closed();
        TutorialManager.SetStage(TutorialStage.Book);
        // Starts at 2 and leaves recipe 1 unwritten, so an owned count of 2 writes a single entry.
        for (var r = 2; r <= owned; r++) BrindleSave.SetFixedInt(BrindleSaveNames.FixedIntKeys.Recipe_, r, 1);
        Inventory.SetCoins(coins);
        var arcade = ArcadeDesk.OpenArcade(game);
        // Captured only after the arcade is open, so the check for errors covers just the leaving.
        using var log = Log.Capture();

        arcade.Close();
        game.Run(0.1);

        Assert.Equal(starts, TutorialManager.CurrentBlock != null);
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }
}
