/*
 * Builds a small stage on which rewards can fly without booting the bakery. Options hands Build to
 * a custom scene together with two flags, and a test passes the result to TestGame. The fixed
 * spots are shared with the tests, which launch particles from them and compare landing points
 * with them exactly. Leaving out the particle layer gives a game with no ParticleManager, where a
 * reward has to show at once.
 */
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;

namespace Brindlewood.Game.Tests.Progression;

/// <summary>
/// The money without the bakery: a scene with a camera, the reward particles' layer with a coin and a gem counter,
/// a bread-slot target in the world, the counters' labels and (optionally) the counter coins.
/// </summary>
internal static class PurseStage
{
    public const string SceneName = "PurseStage";
    public static readonly Vector2 CoinCounter = new(568, 92);
    public static readonly Vector2 GemCounter = new(880, 92);
    /// <summary>
    /// A point in the world, unlike the two counters, so particles reach it through the camera. It
    /// is also the middle one of the three slots given to the counter coins.
    /// </summary>
    public static readonly Vector2 SlotSpot = new(380, 1196);
    /// <summary>
    /// The middle of a 1080 by 1920 view.
    /// </summary>
    public static readonly Vector2 CameraCentre = new(540, 960);
    public const float CounterY = 990f;

    public static TestGameOptions Options(bool particles = true, bool coins = false) =>
        TestGameOptions.OnStage(TestScene.Custom(SceneName, scene => Build(scene, particles, coins)));

    private static void Build(Scene scene, bool particles, bool coins)
    {
        var cam = new GameObject("Main Camera", scene);
        cam.AddComponent(new Camera());
        cam.Transform.LocalPosition = CameraCentre;

        var hud = new GameObject("CurrencyHud", scene);
        hud.AddComponent(new Canvas { SortingOrder = 90 });
        var coin = GameUi.Node("CoinIcon", scene, hud.Transform, CoinCounter, new Vector2(100, 100));
        var gem = GameUi.Node("GemIcon", scene, hud.Transform, GemCounter, new Vector2(100, 100));
        // Each label sits 100 to the right of its icon, so the coin text is centred at x = 668.
        var coinLabel = GameUi.Counter("CoinValue", scene, hud.Transform, CoinCounter + new Vector2(100, 0), new Vector2(200, 90), new());
        var gemLabel = GameUi.Counter("GemValue", scene, hud.Transform, GemCounter + new Vector2(100, 0), new Vector2(200, 90), new());
        hud.AddComponent(new CurrencyUI { coinLabel = coinLabel, gemLabel = gemLabel });

        var slot = new GameObject("Slot", scene);
        slot.Transform.LocalPosition = SlotSpot;

        if (particles)
        {
            // Indexed by the target's number, so each entry must sit at its enum value. Targets
            // this stage does not have stay null.
            var targets = new Transform?[10];
            targets[(int)ParticleManager.eParticleTarget.coins] = coin.Transform;
            targets[(int)ParticleManager.eParticleTarget.gems] = gem.Transform;
            targets[(int)ParticleManager.eParticleTarget.slot2] = slot.Transform;
            var layer = new GameObject("RewardParticles", scene);
            // Sorted above the counters' canvas, 95 against 90, so the particles are drawn over
            // the icons they fly to.
            layer.AddComponent(new Canvas { SortingOrder = 95 });
            layer.AddComponent(new ParticleManager { ParticleTargets = targets });
        }

        if (coins)
        {
            // The three slots stand 228 apart, at x = 152, 380 and 608.
            var board = new GameObject("BoardCoins", scene);
            board.AddComponent(new BoardCoins
            {
                SlotPositions = [new Vector2(152, 1196), SlotSpot, new Vector2(608, 1196)],
                CounterY = CounterY,
                // No pixels needed: the pieces only have to be the right size to be tapped.
                CoinSprite = new Sprite("coin", null, new Vector2(90, 90)),
            });
        }
    }
}
