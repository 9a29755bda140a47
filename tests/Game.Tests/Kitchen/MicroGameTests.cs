/*
 * Plays each kitchen game in the arcade with a simulated pointer and a clock that moves only when
 * the host is stepped. The theories run over the enum's values: the built-in player must earn S,
 * and the mistakes in Spoil must earn D. Spoil is shared with the sound and kitchen run tests and
 * expects a game that has already started. The remaining tests pin the timing and counting rules
 * of single games: the flame's pace, the onion patch, the punch window and the roll's countdown.
 */
using System.Numerics;
using Brindlewood.Game.Tests.Harness;

namespace Brindlewood.Game.Tests.Kitchen;

/// <summary>Each of the kitchen's games, played by pointer in the arcade on the game's manual clock.</summary>
public class MicroGameTests
{
    /// <summary>
    /// Taken from the enum itself, so a new kind joins both theories at once and then needs a case
    /// in Spoil.
    /// </summary>
    public static TheoryData<eMicroTypes> Kinds() => new(Enum.GetValues<eMicroTypes>());

    [Theory]
    [MemberData(nameof(Kinds))]
    public void PlayedWellEveryGameEndsPerfect(eMicroTypes kind)
    {
        using var game = ArcadeDesk.Closed();
        var micro = ArcadeDesk.StartMicro(game, kind);
        var finished = 0;
        // Counted rather than flagged, so that a second OnFinish would show.
        micro.OnFinish += _ => finished++;
        ArcadeDesk.Player(game);
        var halfway = false;
        var started = game.Host.Elapsed;
        Assert.True(game.Host.RunUntil(() =>
        {
            // A picture in the middle of play: after a few points, or a moment in for the one-tap games.
            if (!halfway && !micro.Finished && (micro.score >= 2 || game.Host.Elapsed - started > 0.45)) { halfway = true; Shots.Save(game.Host, "micro_" + kind); }
            return micro.Finished;
        }, maxSeconds: 20), kind + " never ended");
        Assert.Equal(eRank.S, micro.rank);
        var arcade = MinigameManager.instance!;
        // The selector returns only some time after the game ends. Waiting for it first means the
        // count below also covers the closing phase.
        Assert.True(game.Host.RunUntil(() => arcade.selector!.ActiveSelf, maxSeconds: 3));
        Assert.Equal(1, finished);
        Assert.Equal(eRank.S, KitchenRules.BestRank(kind));
        // Back at the menu, the tile shows the best rank.
        Assert.Equal("S", arcade.MicroRanks[(int)kind]!.Text);
    }

    /// <summary>
    /// The flame moves 0.05 of its track per 0.02 s physics step, so a longer frame skips more of
    /// it: about 0.04 of the track at 60 frames a second but about 0.10 at 24. The player has to
    /// hit the zone in spite of that jump.
    /// </summary>
    [Theory]
    [InlineData(1.0 / 60)]
    [InlineData(1.0 / 30)]
    [InlineData(1.0 / 24)]
    public void TheBuiltInPlayerCatchesTheOvensFlameInTheZoneAtAnyFrameRate(double frameSeconds)
    {
        using var game = ArcadeDesk.Closed();
        var micro = ArcadeDesk.StartMicro(game, eMicroTypes.Oven);
        ArcadeDesk.Player(game);
        // Well before the player's patience runs out and it strikes anyway.
        Assert.True(game.Host.RunUntil(() => micro.Finished, maxSeconds: MicroGameSkill.OvenPatience - 1, frameSeconds), "the flame was never struck");
        Assert.Equal(eRank.S, micro.rank);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void PlayedBadlyEveryGameEndsWithD(eMicroTypes kind)
    {
        using var game = ArcadeDesk.Closed();
        var micro = ArcadeDesk.StartMicro(game, kind);
        var failures = 0;
        micro.OnFailure += _ => failures++;
        Spoil(game, micro);
        Assert.True(game.Host.RunUntil(() => micro.Finished, maxSeconds: 25), kind + " never ended");
        Assert.Equal(eRank.D, micro.rank);
        // Only the catching games report their drops.
        Assert.Equal(micro is MicroGame_Catching, failures > 0);
        // Lets the game close before the stored rank is read. A first result of D is kept as the
        // best rank.
        game.Run(2);
        Assert.Equal(eRank.D, KitchenRules.BestRank(kind));
    }

    // The mistakes a careless player makes in each game; where the game goes on after one, the built-in player finishes it.
    internal static void Spoil(TestGame game, MicroGame_Base micro)
    {
        var host = game.Host;
        // Each case leaves the game finished or bound to finish with D, and callers then wait for
        // Finished themselves.
        switch (micro)
        {
            // Not a single tap until the playing time, plus a margin, has run out.
            case MicroGame_Tap:
                host.RunFor(MicroGame_Tap.PlaySeconds + 0.5);
                break;
            case MicroGame_Climb climb:
                for (var i = 0; i < 10; i++) host.Tap(ArcadeDesk.In(micro, new Vector2(0, 200)));
                // Makes sure the climb was well under way, so the D comes from stopping and not
                // from never having begun.
                Assert.True(climb.pathValue > 0.3f);
                host.RunFor(MicroGame_Climb.RopeHolds);
                break;
            case MicroGame_Catching catching:
                // The catcher waits far from where the thing falls.
                host.MoveTo(ArcadeDesk.In(micro, new Vector2(catching.ball.X > 0 ? -400 : 400, 300)));
                Assert.True(host.RunUntil(() => catching.Fails > 0, maxSeconds: 4));
                // The first drop already settles the rank, but the game plays on, so the built-in
                // player is added to bring it to its end.
                ArcadeDesk.Player(game);
                break;
            case MicroGame_Oven oven:
                // At once, while the flame is still at the start of its track.
                host.Tap(ArcadeDesk.In(micro, new Vector2(0, 300)));
                // The answer is settled by the tap itself, before the game reports that it has
                // finished.
                Assert.False(oven.Dough_Answer);
                break;
            case MicroGame_Clawbert claw:
                // Drops the claw when t is almost at 1, far from where a good drop would be made.
                Assert.True(host.RunUntil(() => claw.t > 0.97f, maxSeconds: 3));
                host.Tap(ArcadeDesk.In(micro, Vector2.Zero));
                break;
            case MicroGame_Onions onions:
                // A negative id marks a bad onion, and pulling one is enough to spoil the patch.
                host.Tap(onions.clickables.First(o => o.id < 0).GameObject);
                break;
            case MicroGame_Punch:
                // The first punch uses up the open window; the second follows without waiting for
                // canPunch and so comes too early.
                host.Tap(ArcadeDesk.In(micro, Vector2.Zero));
                host.Tap(ArcadeDesk.In(micro, Vector2.Zero));
                break;
            case MicroGame_Roll:
                // The dough is left alone until the countdown is over.
                host.RunFor(MicroGame_Roll.CountDown + 0.5);
                break;
        }
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void TheFlameRunsItsTrackAtTheSamePaceAtAnyFrameRate(int fps)
    {
        using var game = ArcadeDesk.Closed();
        var oven = (MicroGame_Oven)ArcadeDesk.StartMicro(game, eMicroTypes.Oven);
        var start = game.Host.Elapsed;
        game.Host.RunFor(0.3, 1.0 / fps);
        // Physics steps in the time that really passed, since whole frames may not add up to
        // exactly 0.3 s. At 0.3 s that is 15 steps, or 0.75 of the track, and the margin of 1.5
        // steps allows 0.675 to 0.825.
        var steps = (game.Host.Elapsed - start) / 0.02;
        // 0.05 of the track a physics step, whatever the frames do (give or take the step in hand).
        Assert.InRange(oven.t, (float)(0.05 * (steps - 1.5)), (float)(0.05 * (steps + 1.5)));
        // At this pace the whole track takes 20 steps, or 0.4 s, so after 0.3 s the flame has not
        // turned back yet.
        Assert.True(oven.forward);
    }

    [Fact]
    public void TheOnionPatchHasSixGoodOnionsEveryTimeItIsSetAndAllSixArePerfect()
    {
        using var game = ArcadeDesk.Closed();
        // The second round sets the patch again in the same game, where leftovers of the first
        // would upset the count.
        for (var round = 0; round < 2; round++)
        {
            var micro = (MicroGame_Onions)ArcadeDesk.StartMicro(game, eMicroTypes.Turnip);
            Assert.Equal(MicroGame_Onions.GoodCount, micro.CorrectCount);
            Assert.Equal(-1, micro.clickables[0].id);
            // ToList fixes the choice of onions before the first tap, so changes made by a tap
            // cannot disturb the loop.
            foreach (var onion in micro.clickables.Where(o => o.id == 1).ToList()) game.Host.Tap(onion.GameObject);
            Assert.True(micro.Finished);
            Assert.Equal(eRank.S, micro.rank);
            game.Run(2);
            // The arcade is closed between rounds so that StartMicro begins from the same state
            // each time.
            MinigameManager.instance!.Close();
            game.Run(0.1);
        }
    }

    [Fact]
    public void ThePunchWindowOpensAtTheStartAndAThirdPunchEndsIt()
    {
        using var game = ArcadeDesk.Closed();
        var micro = (MicroGame_Punch)ArcadeDesk.StartMicro(game, eMicroTypes.Punch);
        for (var i = 0; i < 3; i++)
        {
            // Waiting for the window before each tap is what makes all three punches count.
            Assert.True(game.Host.RunUntil(() => micro.canPunch, maxSeconds: 3));
            game.Host.Tap(ArcadeDesk.In(micro, Vector2.Zero));
        }
        Assert.Equal(3f, micro.score);
        // Play stops with the third punch, but Finished follows a little later, which is why the
        // rank is read only after a wait.
        Assert.False(micro.OnPlay);
        // Taps after the third punch change nothing.
        game.Host.Tap(ArcadeDesk.In(micro, Vector2.Zero));
        Assert.Equal(3f, micro.score);
        Assert.True(game.Host.RunUntil(() => micro.Finished, maxSeconds: 2));
        Assert.Equal(eRank.S, micro.rank);
    }

    [Fact]
    public void TheRollCountdownTicksUntilNineSecondsAreGone()
    {
        using var game = ArcadeDesk.Closed();
        var micro = (MicroGame_Roll)ArcadeDesk.StartMicro(game, eMicroTypes.Roll);
        var ticks = 0;
        micro.timer!.OnTick += _ => ticks++;
        // Stops 0.3 s short of the end: of nine seconds that leaves a ratio of about 0.033, inside
        // the range checked below.
        game.Host.RunFor(MicroGame_Roll.CountDown - 0.3);
        Assert.False(micro.Finished);
        Assert.InRange(micro.timer.GetRatio(), 0.01f, 0.06f);
        game.Host.RunFor(0.6);
        Assert.True(micro.Finished);
        // About one tick per tenth of a second, so 90 in nine seconds, with one allowed to be lost
        // to rounding at the end.
        Assert.InRange(ticks, 89, 90);
    }
}
