using System.Collections;
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// A little present a customer left on the counter. It slides and hops onto the counter like a coin piece and
/// can be collected by a tap once it lies still: it then uncovers a piece of that customer's memento in the album.
/// A kitchen change hides it.
/// </summary>
public sealed class BoardGift : Component, IPointerClickHandler
{
    public delegate void GiftEvent(BoardGift gift);

    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public GiftEvent? OnGiftRedeemed;
    }

    private static Shared S => GameState.Of<Shared>();

    /// <summary>A present was collected (the spawner takes it back).</summary>
    public static event GiftEvent? OnGiftRedeemed { add => S.OnGiftRedeemed += value; remove => S.OnGiftRedeemed -= value; }
    /// <summary>A present was hidden uncollected by a kitchen change.</summary>
    internal Action<BoardGift>? Lost;

    public int ClientId = -1;
    public int GiftId = -1;
    public bool interactable;
    public Vector2 RestPoint { get; private set; }

    private Routine? _move;
    private float _wobble;

    protected override bool WantsTicks => true;

    protected override void Awake() => KitchenSelector.OnKitchenChanged += Deactivate;

    protected override void OnDestroy() => KitchenSelector.OnKitchenChanged -= Deactivate;

    public void TriggerMovement(Vector2 origin, Vector2 end, int clientId, int giftId)
    {
        ClientId = clientId;
        GiftId = giftId;
        GameObject.SetActive(true);
        if (_move != null) StopRoutine(_move);
        var limit = Math.Clamp((float)CosmeticRandom.NextDouble(), LerpCoin.MinStop, 1f);
        RestPoint = new Vector2(origin.X + (end.X - origin.X) * limit, end.Y);
        interactable = false;
        if (!IsActiveAndEnabled)
        {
            Transform.Position = RestPoint;
            interactable = true;
            return;
        }
        _move = StartRoutine(Move(origin, end, limit));
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.GiftDrop);
    }

    private IEnumerator Move(Vector2 origin, Vector2 end, float limit)
    {
        var t = 0f;
        while (true)
        {
            var k = Math.Clamp(t / limit, 0f, 1f);
            var x = origin.X + (end.X - origin.X) * Math.Min(t, limit);
            var y = origin.Y + (end.Y - origin.Y) * k - LerpCoin.HopHeight * 4f * k * (1f - k);
            Transform.Position = new Vector2(x, y);
            if (t >= limit - 1e-4f)
            {
                interactable = true;
                _move = null;
                yield break;
            }
            t = Math.Min(t + LerpCoin.StepPerPhysicsStep, limit);
            yield return WaitForFixedUpdate.Instance;
        }
    }

    /// <summary>Collects the present if it lies still.</summary>
    public void TryLaunch()
    {
        if (!interactable) return;
        interactable = false;
        GameObject.SetActive(false);
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.GiftOpen);
        S.OnGiftRedeemed?.Invoke(this);
        PhotoPuzzle.instance?.PuzzleAfterBFDCall(this);
        ClientId = GiftId = -1;
    }

    public void OnPointerClick(PointerEventData e) => TryLaunch();

    public void Deactivate(int kitchen)
    {
        if (!GameObject.ActiveSelf) return;
        GameObject.SetActive(false);
        interactable = false;
        Lost?.Invoke(this);
        ClientId = GiftId = -1;
    }

    protected override void Update()
    {
        if (!interactable) return;
        _wobble += Time.deltaTime;
        Transform.LocalRotation = 0.08f * MathF.Sin(_wobble * 5f) * MathF.Max(0f, MathF.Sin(_wobble * 1.3f));
    }

    public static BoardGift Create(Transform parent, Sprite? sprite, int order)
    {
        var go = new GameObject("Present", parent);
        go.AddComponent(new SpriteRenderer { SortingOrder = order, RaycastTarget = true }).Sprite = sprite;
        var gift = go.AddComponent(new BoardGift());
        go.SetActive(false);
        return gift;
    }
}
