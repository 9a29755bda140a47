using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;

namespace Brindlewood;

/// <summary>
/// The coins customers leave on the counter: a paying customer's pieces hop from the bun's bread slot onto the
/// counter in front of it and wait there to be collected (<see cref="LerpCoin"/>), worth <see cref="CoinValue"/>
/// coins each. While the intro tutorial runs a payment is always five pieces. Pieces are pooled.
/// </summary>
public sealed class BoardCoins : Component
{
    public const int CoinValue = 5;
    public const int TutorialPieces = 5;
    public const int Order = 2450;

    /// <summary>Pieces lying unpaid on the counter, kept in the save as they land, so a game that is killed gives them
    /// back at its next start.</summary>
    public const string UnpaidKey = "COUNTER_PIECES";

    /// <summary>More unpaid pieces than any counter could hold: a stored count above it is not believed.</summary>
    public const int MaxUnpaid = 1000;

    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public BoardCoins? instance;
        public Action<int>? PiecesSpawned;
    }

    private static Shared S => GameState.Of<Shared>();

    public static BoardCoins? instance { get => S.instance; set => S.instance = value; }

    /// <summary>Raised with the number of pieces put on the counter by each payment.</summary>
    public static event Action<int>? PiecesSpawned { add => S.PiecesSpawned += value; remove => S.PiecesSpawned -= value; }

    /// <summary>Pieces made when the counter wakes.</summary>
    public int StartQuantity = 10;
    /// <summary>Where the pieces start, by bread slot (world points).</summary>
    public Vector2[] SlotPositions = [];
    /// <summary>The height of the counter top the pieces land on.</summary>
    public float CounterY = 990f;
    /// <summary>How far to each side of the customer, in world units, pieces may be aimed.</summary>
    public float Spread = 120f;
    public Sprite? CoinSprite;
    public Sprite? SparkleSprite;

    /// <summary>Idle pieces, first in first out.</summary>
    public readonly Queue<LerpCoin> coinQueue = new();
    private readonly List<LerpCoin> _all = new();
    // Cosmetic only, like the pieces' own draws.

    protected override bool WantsTicks => false;

    /// <summary>Every piece made so far.</summary>
    public IReadOnlyList<LerpCoin> Pieces => _all;

    /// <summary>The pieces showing on the counter now.</summary>
    public IEnumerable<LerpCoin> OnCounter => _all.Where(c => c.GameObject.ActiveInHierarchy);

    /// <summary>How many pieces show on the counter now (flying down or lying there).</summary>
    public int LyingCount => OnCounter.Count();

    /// <summary>The first coin on the counter that can be picked up now, if any (looked for without allocating).</summary>
    public LerpCoin? FirstToPickUp()
    {
        foreach (var c in _all)
            if (c.GameObject.ActiveInHierarchy && c.interactable) return c;
        return null;
    }

    protected override void Awake()
    {
        instance ??= this;
        LerpCoin.OnCoinRedemed += OnRedeemed;
        for (var i = 0; i < StartQuantity; i++) coinQueue.Enqueue(Make());
        PayLeftOver();
    }

    // Pieces the last run left on the counter when it was killed: paid now, once.
    private static void PayLeftOver()
    {
        var store = BrindleSave.Store;
        var left = store.GetInt(UnpaidKey);
        if (left == 0) return;
        // The count goes and the coins come in one write.
        using var batch = BrindleSave.Batch();
        store.SetInt(UnpaidKey, 0);
        if (left < 0 || left > MaxUnpaid)
        {
            Log.Warning("Counter coins: the stored count " + left.ToString(System.Globalization.CultureInfo.InvariantCulture) + " is out of range; taken as none");
            return;
        }
        Log.Info("Counter coins: " + left.ToString(System.Globalization.CultureInfo.InvariantCulture) + " pieces from the last game go into the purse");
        Inventory.AddCoins(left * CoinValue);
    }

    private static void CountUnpaid(int change)
    {
        var store = BrindleSave.Store;
        store.SetInt(UnpaidKey, Math.Clamp(store.GetInt(UnpaidKey) + change, 0, MaxUnpaid));
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        LerpCoin.OnCoinRedemed -= OnRedeemed;
        foreach (var c in _all) c.Detach();
    }

    /// <summary>
    /// Pieces still out when the game closes, on the counter, on their way or hidden by a kitchen change, were
    /// earned: they go into the purse at once, so closing the game never loses them.
    /// </summary>
    protected override void OnApplicationQuit()
    {
        var owed = 0;
        using var batch = BrindleSave.Batch();
        foreach (var coin in _all)
        {
            if (coin.InQueue) continue;
            owed += CoinValue;
            coin.GameObject.SetActive(false);
            Return(coin);
        }
        if (owed > 0) Inventory.AddCoins(owed);
        BrindleSave.Store.SetInt(UnpaidKey, 0);
    }

    public void SpawnAtClient(Vector2 ClientPosition, int Quantity, int ShopId, int slotID)
    {
        var count = TutorialManager.isIntroTutorial ? TutorialPieces : Quantity;
        if (count <= 0) return;
        S.PiecesSpawned?.Invoke(count);
        CountUnpaid(count);
        var start = slotID >= 0 && slotID < SlotPositions.Length ? SlotPositions[slotID] : new Vector2(ClientPosition.X, CounterY + 150f);
        for (var i = 0; i < count; i++)
        {
            if (coinQueue.Count == 0) coinQueue.Enqueue(Make());
            var coin = coinQueue.Peek();
            coin.ListenForSlots(true);
            var end = new Vector2(ClientPosition.X + ((float)CosmeticRandom.NextDouble() * 2f - 1f) * Spread, CounterY + (float)CosmeticRandom.NextDouble() * 16f);
            coin.InQueue = false;
            coin.TriggerMovement(start, end, ShopId);
            coinQueue.Dequeue();
        }
    }

    /// <summary>Takes a piece back into the queue; it no longer hears filled slots.</summary>
    internal void Return(LerpCoin coin)
    {
        coin.ListenForSlots(false);
        if (coin.InQueue) return;
        coin.InQueue = true;
        coinQueue.Enqueue(coin);
    }

    private void OnRedeemed(LerpCoin caller)
    {
        if (caller.Owner != this) return;
        CountUnpaid(-1);
        Return(caller);
    }

    private LerpCoin Make()
    {
        var coin = LerpCoin.Create(Transform, CoinSprite, SparkleSprite, Order);
        coin.Owner = this;
        coin.InQueue = true;
        // Made while the counter is hidden, the piece has not woken: it must still hear a kitchen change.
        coin.ListenForKitchen(true);
        _all.Add(coin);
        return coin;
    }

    /// <summary>A coin piece: a fat golden disc with a rim and a shine, in the house outline.</summary>
    public static string CoinSvg() => UiArt.Svg(90, 90,
        "<ellipse cx=\"45\" cy=\"80\" rx=\"30\" ry=\"6\" fill=\"#5A3A2E\" opacity=\"0.2\"/>" +
        "<circle cx=\"45\" cy=\"42\" r=\"34\" fill=\"#E8A93A\" stroke=\"#5A3A2E\" stroke-width=\"5\"/>" +
        "<circle cx=\"42\" cy=\"39\" r=\"26\" fill=\"#FFD66B\"/>" +
        "<circle cx=\"42\" cy=\"39\" r=\"16\" fill=\"none\" stroke=\"#E8A93A\" stroke-width=\"4\"/>" +
        "<ellipse cx=\"32\" cy=\"27\" rx=\"9\" ry=\"5\" transform=\"rotate(-35 32 27)\" fill=\"#FFFDF7\" opacity=\"0.6\"/>");

    /// <summary>The glint on a lucky piece: a soft four-pointed star.</summary>
    public static string SparkleSvg() => UiArt.Svg(48, 48,
        "<path d=\"M24,3 C26,17 31,22 45,24 C31,26 26,31 24,45 C22,31 17,26 3,24 C17,22 22,17 24,3 Z\" fill=\"#FFFDF7\" stroke=\"#E8A93A\" stroke-width=\"2.5\" stroke-linejoin=\"round\"/>" +
        "<circle cx=\"24\" cy=\"24\" r=\"4\" fill=\"#FFE680\"/>");
}
