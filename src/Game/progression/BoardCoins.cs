using System.Collections;
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;

namespace Brindlewood;

/// <summary>
/// The coins a customer leaves on the counter, as far as customers need it so far: each piece hops from the
/// bun's bread slot onto the counter in front of the customer, rests a moment and is gathered into the purse,
/// worth <see cref="CoinValue"/> coins. While the intro tutorial runs a payment is always five pieces.
/// Tapping coins, the sparkle and the flight to the coin counter come with the currencies.
/// </summary>
public sealed class BoardCoins : Component
{
    public const int CoinValue = 5;
    public const int TutorialPieces = 5;
    public const float RestSeconds = 1.4f;
    public const int Order = 2450;

    public static BoardCoins? instance;

    /// <summary>Raised with the number of pieces put on the counter by each payment.</summary>
    public static event Action<int>? PiecesSpawned;

    static BoardCoins() => Runtime.Booted += _ =>
    {
        instance = null;
        PiecesSpawned = null;
    };

    /// <summary>Where the pieces start, by bread slot.</summary>
    public Vector2[] SlotPositions = [];
    /// <summary>The height of the counter top the pieces land on.</summary>
    public float CounterY = 990f;
    public Sprite? CoinSprite;

    private readonly Queue<GameObject> _pool = new();
    // Cosmetic only: where a piece lands never moves the game's draws.
    private readonly Random _scatter = new(5);

    protected override bool WantsTicks => false;

    protected override void Awake() => instance ??= this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void SpawnAtClient(Vector2 ClientPosition, int Quantity, int ShopId, int slotID)
    {
        var count = TutorialManager.isIntroTutorial ? TutorialPieces : Quantity;
        if (count <= 0) return;
        PiecesSpawned?.Invoke(count);
        var start = slotID >= 0 && slotID < SlotPositions.Length ? SlotPositions[slotID] : new Vector2(ClientPosition.X, CounterY + 150f);
        for (var i = 0; i < count; i++)
        {
            var end = new Vector2(ClientPosition.X + ((float)_scatter.NextDouble() * 2f - 1f) * 120f, CounterY + (float)_scatter.NextDouble() * 16f);
            var piece = Take();
            if (IsActiveAndEnabled) StartRoutine(Fly(piece, start, end, i * 0.06f));
            else Collect(piece);
        }
    }

    private GameObject Take()
    {
        if (_pool.Count > 0) return _pool.Dequeue();
        var go = new GameObject("Coin", Transform);
        go.AddComponent(new SpriteRenderer { SortingOrder = Order }).Sprite = CoinSprite;
        go.SetActive(false);
        return go;
    }

    private IEnumerator Fly(GameObject piece, Vector2 from, Vector2 to, float delay)
    {
        if (delay > 0f) yield return new WaitForSeconds(delay);
        piece.Transform.Position = from;
        piece.SetActive(true);
        const float flight = 0.35f;
        var t = 0f;
        while (t < flight)
        {
            t += Time.deltaTime;
            var k = Math.Clamp(t / flight, 0f, 1f);
            var arc = 4f * k * (1f - k) * 90f;
            piece.Transform.Position = Vector2.Lerp(from, to, k) - new Vector2(0f, arc);
            yield return null;
        }
        piece.Transform.Position = to;
        yield return new WaitForSeconds(RestSeconds);
        Collect(piece);
    }

    private void Collect(GameObject piece)
    {
        Inventory.AddCoins(CoinValue);
        piece.SetActive(false);
        _pool.Enqueue(piece);
    }

    /// <summary>A coin piece: a fat golden disc with a rim and a shine, in the house outline.</summary>
    public static string CoinSvg() => UiArt.Svg(90, 90,
        "<ellipse cx=\"45\" cy=\"80\" rx=\"30\" ry=\"6\" fill=\"#5A3A2E\" opacity=\"0.2\"/>" +
        "<circle cx=\"45\" cy=\"42\" r=\"34\" fill=\"#E8A93A\" stroke=\"#5A3A2E\" stroke-width=\"5\"/>" +
        "<circle cx=\"42\" cy=\"39\" r=\"26\" fill=\"#FFD66B\"/>" +
        "<circle cx=\"42\" cy=\"39\" r=\"16\" fill=\"none\" stroke=\"#E8A93A\" stroke-width=\"4\"/>" +
        "<ellipse cx=\"32\" cy=\"27\" rx=\"9\" ry=\"5\" transform=\"rotate(-35 32 27)\" fill=\"#FFFDF7\" opacity=\"0.6\"/>");
}
