using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;

namespace Brindlewood;

/// <summary>
/// Drops the presents customers leave on the counter, at most one every 15 minutes and only after the tutorial,
/// each for the next covered piece of that customer's memento. Presents are pooled.
/// </summary>
public sealed class BoardGiftsSpawner : Component
{
    public const string LastGiftedKey = "LAST_PUZZLE_GIFTED";
    public static readonly TimeSpan GiftWait = TimeSpan.FromMinutes(15);
    public const int StartQuantity = 2;

    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public BoardGiftsSpawner? instance;
    }

    private static Shared S => GameState.Of<Shared>();

    public static BoardGiftsSpawner? instance { get => S.instance; set => S.instance = value; }

    public readonly Queue<BoardGift> giftsQueue = new();
    public readonly List<BoardGift> all = new();
    public Sprite? PresentSprite;
    public float CounterY = 990f;
    public int Order = 960;

    protected override bool WantsTicks => false;

    protected override void Awake()
    {
        instance ??= this;
        BoardGift.OnGiftRedeemed += Return;
        for (var i = 0; i < StartQuantity; i++) giftsQueue.Enqueue(Make());
    }

    protected override void OnDestroy()
    {
        BoardGift.OnGiftRedeemed -= Return;
        if (instance == this) instance = null;
    }

    /// <summary>A present still lying on the counter when the game closes was never collected: the next visit may drop one.</summary>
    protected override void OnApplicationQuit()
    {
        foreach (var g in all)
            if (g.GameObject.ActiveSelf)
            {
                DateEvents.UpdateDatePair(LastGiftedKey, DateEvents.CorrectedNow.AddSeconds(-1));
                return;
            }
    }

    /// <summary>Whether a present may drop now (the tutorial is over and the wait has passed).</summary>
    public static bool MayDrop(bool tutorialOver, DateTime lastGifted, DateTime now) => tutorialOver && lastGifted < now;

    public void SpawnAtClient(Vector2 ClientPosition, int Quantity, int ClientId, int GiftId)
    {
        if (!MayDrop(TutorialManager.isTutorialOver, DateEvents.GetDate(LastGiftedKey), DateEvents.CorrectedNow)) return;
        if (GiftId < 0 || ClientsGifts.IsGiftUnlocked(ClientId, GiftId)) return;
        var gift = giftsQueue.Count > 0 ? giftsQueue.Dequeue() : Make();
        var r = (float)(CosmeticRandom.NextDouble() * 2.0 - 1.0);
        var end = new Vector2(ClientPosition.X + r * 110f, CounterY - 10f);
        gift.TriggerMovement(ClientPosition, end, ClientId, GiftId);
        DateEvents.UpdateDatePair(LastGiftedKey, DateEvents.CorrectedNow + GiftWait);
        Log.Info("Present dropped for " + ClientId.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>The first present lying still on the counter, if any.</summary>
    public BoardGift? FirstToPickUp()
    {
        foreach (var g in all) if (g.GameObject.ActiveSelf && g.interactable) return g;
        return null;
    }

    private void Return(BoardGift gift)
    {
        if (!giftsQueue.Contains(gift)) giftsQueue.Enqueue(gift);
    }

    // A present the kitchen change took away was never collected: its customer may drop one again at once.
    private void Forfeit(BoardGift gift)
    {
        Return(gift);
        DateEvents.UpdateDatePair(LastGiftedKey, DateEvents.CorrectedNow.AddSeconds(-1));
    }

    private BoardGift Make()
    {
        var gift = BoardGift.Create(Transform, PresentSprite, Order);
        gift.Lost = Forfeit;
        all.Add(gift);
        return gift;
    }
}
