using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Hosting;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.Storage;

namespace Brindlewood.Game.Tests.Progression;

/// <summary>
/// The money without the bakery: a headless host with the save in memory, a camera, the reward particles'
/// layer with a coin and a gem counter, a bread-slot target in the world, the counters' labels and (optionally)
/// the counter coins. <see cref="Restart"/> opens a new game on the same save.
/// </summary>
internal sealed class PurseStage : IDisposable
{
    public const string SceneName = "PurseStage";
    public static readonly Vector2 CoinCounter = new(568, 92);
    public static readonly Vector2 GemCounter = new(880, 92);
    public static readonly Vector2 SlotSpot = new(380, 1196);
    public static readonly Vector2 CameraCentre = new(540, 960);
    public const float CounterY = 990f;

    private readonly bool _particles;
    private readonly bool _coins;

    public PurseStage(bool particles = true, bool coins = false, IKeyStore? store = null)
    {
        _particles = particles;
        _coins = coins;
        Store = store ?? new MemoryKeyStore();
        Host = Boot();
    }

    public IKeyStore Store { get; }
    public HeadlessHost Host { get; private set; }
    public ParticleManager? Manager { get; private set; }
    public CurrencyUI Counters { get; private set; } = null!;
    public Transform SlotTarget { get; private set; } = null!;
    public Camera Camera { get; private set; } = null!;

    public BoardCoins Board => BoardCoins.instance ?? throw new InvalidOperationException("the stage has no counter coins");

    public void Run(double seconds) => Host.RunFor(seconds, 1.0 / 60.0);

    public void Restart()
    {
        Host.Quit();
        Host.Dispose();
        Host = Boot();
    }

    public void Dispose()
    {
        Host.Quit();
        Host.Dispose();
    }

    private HeadlessHost Boot()
    {
        var host = new HeadlessHost(width: 540, height: 960);
        host.Runtime.Services.Set(Store);
        GameServices.BindRandom(host.Runtime, 1234);
        host.Runtime.Scenes.Register(SceneName, Build);
        host.Runtime.Scenes.LoadScene(SceneName);
        host.Step();
        return host;
    }

    private void Build(Scene scene)
    {
        var cam = new GameObject("Main Camera", scene);
        Camera = cam.AddComponent(new Camera());
        cam.Transform.LocalPosition = CameraCentre;

        var hud = new GameObject("CurrencyHud", scene);
        hud.AddComponent(new Canvas { SortingOrder = 90 });
        var coin = GameUi.Node("CoinIcon", scene, hud.Transform, CoinCounter, new Vector2(100, 100));
        var gem = GameUi.Node("GemIcon", scene, hud.Transform, GemCounter, new Vector2(100, 100));
        var coinLabel = GameUi.Text("CoinValue", scene, hud.Transform, "", CoinCounter + new Vector2(100, 0), new Vector2(200, 90), new());
        var gemLabel = GameUi.Text("GemValue", scene, hud.Transform, "", GemCounter + new Vector2(100, 0), new Vector2(200, 90), new());
        Counters = hud.AddComponent(new CurrencyUI { coinLabel = coinLabel, gemLabel = gemLabel });

        var slot = new GameObject("Slot", scene);
        slot.Transform.LocalPosition = SlotSpot;
        SlotTarget = slot.Transform;

        if (_particles)
        {
            var targets = new Transform?[10];
            targets[(int)ParticleManager.eParticleTarget.coins] = coin.Transform;
            targets[(int)ParticleManager.eParticleTarget.gems] = gem.Transform;
            targets[(int)ParticleManager.eParticleTarget.slot2] = slot.Transform;
            var layer = new GameObject("RewardParticles", scene);
            layer.AddComponent(new Canvas { SortingOrder = 95 });
            Manager = layer.AddComponent(new ParticleManager { ParticleTargets = targets });
        }
        else Manager = null;

        if (_coins)
        {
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

    /// <summary>Puts <paramref name="count"/> pieces on the counter, paid by a customer standing at x 600.</summary>
    public List<LerpCoin> Pay(int count, int slot = 1, int shop = 3)
    {
        var before = Board.OnCounter.ToHashSet();
        Board.SpawnAtClient(new Vector2(600, 1190), count, shop, slot);
        return Board.OnCounter.Where(c => !before.Contains(c)).ToList();
    }

    /// <summary>Steps until every piece given lies still.</summary>
    public void Settle(IEnumerable<LerpCoin> coins) =>
        Host.RunUntil(() => coins.All(c => c.interactable), maxSeconds: 3);

    /// <summary>The coin counter's label, as the player reads it.</summary>
    public string CoinText => Counters.coinLabel!.Text;
    public string GemText => Counters.gemLabel!.Text;
}
