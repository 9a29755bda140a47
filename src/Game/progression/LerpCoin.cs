using System.Collections;
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// One coin piece a customer left on the counter, worth <see cref="BoardCoins.CoinValue"/> coins. It hops from a
/// bread slot onto the counter and can be collected once it lies still: by a tap, by the pointer sweeping over
/// it, or all at once when a bread slot is filled. A kitchen change hides it without paying; a piece that lay
/// still is still paid at the next filled slot.
/// </summary>
public sealed class LerpCoin : Component, IPointerClickHandler, IPointerEnterHandler
{
    public const float StepPerPhysicsStep = 0.05f;
    public const float MinStop = 0.2f;
    /// <summary>How high, in world units, a piece hops on its way to the counter.</summary>
    public const float HopHeight = 110f;
    public const float SparkleOdds = 0.1f;

    public delegate void CoinEvent(LerpCoin caller);

    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public CoinEvent? OnCoinRedemed;
    }

    private static Shared S => GameState.Of<Shared>();

    /// <summary>A piece was collected (the spawner takes it back).</summary>
    public static event CoinEvent? OnCoinRedemed { add => S.OnCoinRedemed += value; remove => S.OnCoinRedemed -= value; }

    // Cosmetic only: where a piece stops and whether it sparkles never move the game's draws.

    public Routine? NumReference;
    /// <summary>Whether the piece may be collected (it lies still).</summary>
    public bool interactable;
    /// <summary>The sparkle on the piece.</summary>
    public GameObject? Particle;
    /// <summary>The shop id of the customer that left it; −1 while idle.</summary>
    public int publicID = -1;

    internal BoardCoins? Owner { get; set; }
    internal bool InQueue { get; set; }

    private bool _kitchenListening;
    private bool _slotListening;
    private float _twinkle;

    /// <summary>Where the piece comes to rest (set when its movement starts).</summary>
    public Vector2 RestPoint { get; private set; }

    protected override bool WantsTicks => true;

    protected override void Awake() => ListenForKitchen(true);

    protected override void OnDestroy() => Detach();

    /// <summary>Stops listening to the class-wide announcements (the piece is going away).</summary>
    internal void Detach()
    {
        ListenForKitchen(false);
        ListenForSlots(false);
    }

    internal void ListenForKitchen(bool on)
    {
        if (on == _kitchenListening) return;
        _kitchenListening = on;
        if (on) KitchenSelector.OnKitchenChanged += Deactivate;
        else KitchenSelector.OnKitchenChanged -= Deactivate;
    }

    internal void ListenForSlots(bool on)
    {
        if (on == _slotListening) return;
        _slotListening = on;
        if (on) GridSlot.OnSlotFilled += ForcedLaunch;
        else GridSlot.OnSlotFilled -= ForcedLaunch;
    }

    public void TriggerMovement(Vector2 Origin, Vector2 EndPoint, int PublicID)
    {
        Particle?.SetActive(CosmeticRandom.NextDouble() < SparkleOdds);
        if (NumReference != null) StopRoutine(NumReference);
        NumReference = null;
        GameObject.SetActive(true);
        publicID = PublicID;
        var limit = Math.Clamp((float)CosmeticRandom.NextDouble(), MinStop, 1f);
        RestPoint = new Vector2(Origin.X + (EndPoint.X - Origin.X) * limit, EndPoint.Y);
        interactable = false;
        if (!IsActiveAndEnabled)
        {
            // The counter is hidden: the piece lies where it would have stopped.
            Transform.Position = RestPoint;
            interactable = true;
            return;
        }
        NumReference = StartRoutine(Move(Origin, EndPoint, limit));
    }

    /// <summary>
    /// Slides toward the end point and stops somewhere between a fifth of the way and all of it; on the way it
    /// hops, landing on the counter's height just as it stops.
    /// </summary>
    private IEnumerator Move(Vector2 origin, Vector2 end, float limit)
    {
        interactable = false;
        var t = 0f;
        while (true)
        {
            var k = Math.Clamp(t / limit, 0f, 1f);
            var x = origin.X + (end.X - origin.X) * Math.Min(t, limit);
            var y = origin.Y + (end.Y - origin.Y) * k - HopHeight * 4f * k * (1f - k);
            Transform.Position = new Vector2(x, y);
            if (t >= limit - 1e-4f)
            {
                interactable = true;
                NumReference = null;
                yield break;
            }
            t = Math.Min(t + StepPerPhysicsStep, limit);
            yield return WaitForFixedUpdate.Instance;
        }
    }

    /// <summary>Collects the piece if it lies still: five coins fly to the counter.</summary>
    public void TryLaunch()
    {
        if (!interactable) return;
        interactable = false;
        // The purse's coins and the counter's count of unpaid pieces are one write: a game stopped between them
        // would pay the piece again at the next start.
        using (BrindleSave.Batch())
        {
            Inventory.AddAnimatedCoins(BoardCoins.CoinValue, Transform.Position);
            GameObject.SetActive(false);
            S.OnCoinRedemed?.Invoke(this);
        }
        publicID = -1;
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.CoinsSingle);
    }

    /// <summary>A bread slot was filled: every piece lying on the counter is collected.</summary>
    public void ForcedLaunch(int id) => TryLaunch();

    /// <summary>The kitchen changed: the piece is hidden, unpaid. One that lay still keeps waiting for the next filled slot.</summary>
    public void Deactivate(int number)
    {
        if (!GameObject.ActiveSelf && publicID == -1) return;
        var resting = interactable;
        GameObject.SetActive(false);
        publicID = -1;
        // A piece cut off mid-hop is owed nothing: it goes straight back to the spawner.
        if (!resting) Owner?.Return(this);
    }

    public void OnPointerClick(PointerEventData e) => TryLaunch();

    public void OnPointerEnter(PointerEventData e) => TryLaunch();

    protected override void Update()
    {
        if (Particle is not { } sparkle || !sparkle.ActiveSelf) return;
        _twinkle += Time.deltaTime;
        var s = 0.75f + 0.35f * MathF.Abs(MathF.Sin(_twinkle * 3.2f));
        sparkle.Transform.LocalScale = new Vector2(s, s);
        sparkle.Transform.LocalRotation = _twinkle * 0.8f;
    }

    /// <summary>Builds a piece under <paramref name="parent"/>: the coin (tappable) and its sparkle, hidden.</summary>
    public static LerpCoin Create(Transform parent, Sprite? coin, Sprite? sparkle, int order)
    {
        var go = new GameObject("Coin", parent);
        go.AddComponent(new SpriteRenderer { SortingOrder = order, RaycastTarget = true }).Sprite = coin;
        var glint = new GameObject("Sparkle", go.Transform);
        glint.Transform.LocalPosition = new Vector2(20, -24);
        glint.AddComponent(new SpriteRenderer { SortingOrder = order + 1 }).Sprite = sparkle;
        glint.SetActive(false);
        var piece = go.AddComponent(new LerpCoin { Particle = glint });
        go.SetActive(false);
        return piece;
    }
}
