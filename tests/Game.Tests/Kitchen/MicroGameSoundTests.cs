/*
 * Listens to ToolAudioManager.SoundRequested while games are played and checks which sounds were
 * asked for, not what is audible. OwnSounds pairs each game kind with its action sound and drives
 * the theory that plays a game once well and once badly. MicroGameTests.Spoil supplies the bad
 * play, and the whack-a-bun test taps a closed hole and then a raised bun.
 */
using Brindlewood.Game.Tests.Harness;

namespace Brindlewood.Game.Tests.Kitchen;

/// <summary>Each kitchen game answers its player's actions with its own sound, and a miss with the soft miss.</summary>
public class MicroGameSoundTests
{
    /// <summary>
    /// A new eMicroTypes value needs a row here with a sound no other row uses, or the test below
    /// fails.
    /// </summary>
    public static TheoryData<eMicroTypes, ACollectionType> OwnSounds => new()
    {
        { eMicroTypes.Tap, ACollectionType.RopePull },
        { eMicroTypes.Bounce, ACollectionType.TrayBounce },
        { eMicroTypes.Oven, ACollectionType.HammerStrike },
        { eMicroTypes.Eggs, ACollectionType.EggCatch },
        { eMicroTypes.Climb, ACollectionType.ClimbHop },
        { eMicroTypes.Turnip, ACollectionType.OnionPull },
        { eMicroTypes.Clawbert, ACollectionType.ClawDrop },
        { eMicroTypes.Punch, ACollectionType.DoughPunch },
        { eMicroTypes.Roll, ACollectionType.PinRoll },
    };

    [Fact]
    public void EveryGameHasASoundOfItsOwn()
    {
        var kinds = OwnSounds.Select(row => (eMicroTypes)row[0]).ToList();
        // Both sides are sorted, so row order does not matter, while a kind left out or listed
        // twice breaks the match.
        Assert.Equal(Enum.GetValues<eMicroTypes>().Order(), kinds.Order());
        Assert.Equal(kinds.Count, OwnSounds.Select(row => (ACollectionType)row[1]).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(OwnSounds))]
    public void PlayingAGameSoundsItsOwnActionAndSpoilingItSoundsTheMiss(eMicroTypes kind, ACollectionType own)
    {
        var heard = new List<ACollectionType>();
        // Each half has its own game, disposed before the next begins, so the good play's rank and
        // player cannot carry over into the spoiled one.
        using (var game = ArcadeDesk.Closed())
        {
            ToolAudioManager.SoundRequested += heard.Add;
            // The listener is attached before the game starts, so sounds made at the very start
            // count too.
            var micro = ArcadeDesk.StartMicro(game, kind);
            ArcadeDesk.Player(game);
            Assert.True(game.Host.RunUntil(() => micro.Finished, maxSeconds: 20), kind + " never ended");
            Assert.Contains(own, heard);
            Assert.DoesNotContain(ACollectionType.MicroMiss, heard);
        }

        // The same list serves both halves; left uncleared, it would mix the good play's sounds
        // into the second check.
        heard.Clear();
        using (var game = ArcadeDesk.Closed())
        {
            ToolAudioManager.SoundRequested += heard.Add;
            var micro = ArcadeDesk.StartMicro(game, kind);
            // No player is added beforehand, since it would play well; Spoil brings one in only
            // for the catching games, after the first drop.
            MicroGameTests.Spoil(game, micro);
            Assert.True(game.Host.RunUntil(() => micro.Finished, maxSeconds: 25), kind + " never ended");
            Assert.Contains(ACollectionType.MicroMiss, heard);
        }
    }

    [Fact]
    public void EveryTapOnWhackABunIsHeardAndSeenHitOrMiss()
    {
        using var game = ArcadeDesk.Closed();
        var heard = new List<ACollectionType>();
        ToolAudioManager.SoundRequested += heard.Add;
        var arcade = ArcadeDesk.OpenArcade(game);
        game.Host.Tap(ArcadeDesk.Screen + "/Selector/WhackABun");
        var whack = arcade.minigames[MinigameManager.WhackABun].GetComponent<WhackABunBehaviour>()!;
        game.Run(0.3);

        // Drops the sounds of opening the arcade and the game, so that what follows comes from the
        // tap.
        heard.Clear();
        var closed = whack.holes.First(h => !h.holeCollider);
        game.Host.Tap(closed.GameObject);
        // One frame is enough for the tap to show; the scale is checked while it is still away
        // from its resting value of one.
        game.Host.Step();
        Assert.Contains(ACollectionType.PlaceIngredient, heard);
        Assert.NotEqual(System.Numerics.Vector2.One, closed.Transform.LocalScale);

        // A bun has to be both hittable and visible, and which hole it comes from is left open.
        Assert.True(game.Host.RunUntil(() => whack.holes.Any(h => h.holeCollider && h.Bun!.GameObject.ActiveSelf), maxSeconds: 3));
        heard.Clear();
        var up = whack.holes.First(h => h.holeCollider);
        game.Host.Tap(up.GameObject);
        game.Host.Step();
        Assert.Contains(ACollectionType.DoughPunch, heard);
        // On a hit it is the bun that changes size, whereas a miss moves the hole itself.
        Assert.NotEqual(System.Numerics.Vector2.One, up.Bun!.LocalScale);
    }
}
