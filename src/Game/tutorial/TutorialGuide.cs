using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// Shows the player what the running lesson step wants: the room dims round a soft light on the thing to use, a
/// hand taps it or draws the drag from it to where it goes (with a dotted path), and while the step waits every tap
/// outside the light is held back. It follows the step's targets every frame, so a customer walking in stays lit.
/// </summary>
public sealed class TutorialGuide : Component
{
    public const string RootName = "TutorialGuide";
    public const int Order = 96;
    /// <summary>The smallest light: a thing without a size of its own still gets a place to tap.</summary>
    public const float MinLight = 220f;
    public const float LightMargin = 60f;
    public const float DragSeconds = 1.4f;
    public const float TapSeconds = 0.9f;

    /// <summary>The four sides of the veil (above, below, left, right of the light).</summary>
    public Image?[] Sides = [];
    public Image? Spot;
    public Image? Ring;
    public Image? Hand;
    public Image?[] PathDots = [];
    public GameObject? Layer;

    private float _clock;

    /// <summary>The lit place, in reference units, while a step with a target runs.</summary>
    public RectF? Light { get; private set; }
    /// <summary>Where the hand points (and where its drag ends), in reference units.</summary>
    public Vector2? From { get; private set; }
    public Vector2? To { get; private set; }

    private sealed class Shared
    {
        public TutorialGuide? instance;
    }

    private static Shared S => GameState.Of<Shared>();

    public static TutorialGuide? instance { get => S.instance; set => S.instance = value; }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void LateUpdate()
    {
        var block = TutorialManager.CurrentBlock;
        var from = block?.PointAt?.Invoke();
        if (block == null || from == null || !from.ActiveInHierarchy)
        {
            Hide();
            return;
        }
        var a = ReferenceRect(from);
        var toObject = block.DragTo?.Invoke();
        RectF? b = toObject is { ActiveInHierarchy: true } ? ReferenceRect(toObject) : null;
        From = a.Center;
        To = b?.Center;
        var light = Grow(b is { } rb ? Union(a, rb) : a);
        Light = light;
        Layer?.SetActive(true);
        PlaceVeil(light, block.HoldsBackTaps);
        AnimateHand(Time.unscaledDeltaTime);
    }

    private void Hide()
    {
        Light = null;
        From = To = null;
        _clock = 0f;
        if (Layer is { ActiveSelf: true }) Layer.SetActive(false);
    }

    /// <summary>The veil round the light: the four sides take taps (when held back), the light lets them through.</summary>
    private void PlaceVeil(RectF light, bool holdBack)
    {
        const float W = 1080f, H = 1920f;
        // The sides meet the soft light's edge, where it is as dark as they are.
        var inner = light;
        Set(0, new RectF(-40, -40, W + 80, Math.Max(0, inner.Y + 40)), holdBack);
        Set(1, new RectF(-40, inner.Bottom, W + 80, Math.Max(0, H + 40 - inner.Bottom)), holdBack);
        Set(2, new RectF(-40, inner.Y, Math.Max(0, inner.X + 40), inner.Height), holdBack);
        Set(3, new RectF(inner.Right, inner.Y, Math.Max(0, W + 40 - inner.Right), inner.Height), holdBack);
        if (Spot != null)
        {
            Spot.Transform.LocalPosition = light.Center;
            Spot.Transform.Size = light.Size;
        }
        if (Ring != null)
        {
            var ring = From is { } f ? f : light.Center;
            Ring.Transform.LocalPosition = ring;
            var side = MathF.Max(MinLight, MathF.Min(light.Width, light.Height) * 0.9f);
            Ring.Transform.Size = new Vector2(side, side);
            Ring.GameObject.SetActive(To == null);
        }
    }

    private void Set(int i, RectF r, bool holdBack)
    {
        if (i >= Sides.Length || Sides[i] is not { } side) return;
        side.Transform.LocalPosition = r.Center;
        side.Transform.Size = r.Size;
        side.RaycastTarget = holdBack;
    }

    /// <summary>The hand presses the thing, or carries it along the path and starts again.</summary>
    private void AnimateHand(float dt)
    {
        if (Hand == null || From is not { } from) return;
        _clock += dt;
        if (To is { } to)
        {
            var t = _clock % (DragSeconds + 0.5f);
            var k = Math.Clamp((t - 0.25f) / DragSeconds, 0f, 1f);
            k = k * k * (3f - 2f * k);
            Hand.Transform.LocalPosition = Vector2.Lerp(from, to, k) + new Vector2(6, 10);
            Hand.Transform.LocalScale = Vector2.One * (t < 0.25f ? 1.08f - 0.08f * (t / 0.25f) : 1f);
            for (var i = 0; i < PathDots.Length; i++)
            {
                if (PathDots[i] is not { } dot) continue;
                dot.GameObject.SetActive(true);
                dot.Transform.LocalPosition = Vector2.Lerp(from, to, (i + 1f) / (PathDots.Length + 1f));
            }
            return;
        }
        foreach (var dot in PathDots) dot?.GameObject.SetActive(false);
        var p = _clock % TapSeconds / TapSeconds;
        var press = p < 0.3f ? p / 0.3f : p < 0.5f ? 1f : 1f - (p - 0.5f) / 0.5f;
        Hand.Transform.LocalPosition = from + new Vector2(6, 10 + 26 * (1f - press));
        Hand.Transform.LocalScale = Vector2.One * (1f - 0.08f * press);
    }

    /// <summary>An object's rectangle on the reference canvas (through the camera for things in the room).</summary>
    public static RectF ReferenceRect(GameObject go)
    {
        var t = go.Transform;
        var r = t.LocalRect;
        var view = go.GetComponentInParent<Canvas>() != null || Camera.main is not { } cam ? Matrix3x2.Identity : cam.WorldToReference;
        var m = t.WorldMatrix * view;
        var c = new[] { new Vector2(r.X, r.Y), new Vector2(r.Right, r.Y), new Vector2(r.X, r.Bottom), new Vector2(r.Right, r.Bottom) };
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in c)
        {
            var q = Vector2.Transform(p, m);
            min = Vector2.Min(min, q);
            max = Vector2.Max(max, q);
        }
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private static RectF Union(RectF a, RectF b)
    {
        var x = MathF.Min(a.X, b.X);
        var y = MathF.Min(a.Y, b.Y);
        return new RectF(x, y, MathF.Max(a.Right, b.Right) - x, MathF.Max(a.Bottom, b.Bottom) - y);
    }

    private static RectF Grow(RectF r)
    {
        var w = MathF.Max(MinLight, r.Width + LightMargin);
        var h = MathF.Max(MinLight, r.Height + LightMargin);
        return RectF.FromCenter(r.Center, new Vector2(w, h));
    }

    /// <summary>Builds the guide's layer over the room and under the chat.</summary>
    public static TutorialGuide Build(Scene scene, CodeArt? art)
    {
        var root = new GameObject(RootName, scene);
        root.AddComponent(new Canvas { SortingOrder = Order });
        var layer = GameUi.Layer("Layer", scene, root.Transform);
        var veil = Color.FromHex(TutorialArt.Veil).WithAlpha(TutorialArt.VeilAlpha);
        var sides = new Image?[4];
        for (var i = 0; i < sides.Length; i++)
        {
            var side = GameUi.Node("Veil" + i, scene, layer.Transform, Vector2.Zero, Vector2.Zero);
            sides[i] = side.AddComponent(new Image { Color = veil, RaycastTarget = true });
        }
        var spot = GameUi.Node("Spot", scene, layer.Transform, Vector2.Zero, new Vector2(256, 256))
            .AddComponent(new Image { Sprite = art?.FromSvg("tutorial/spot", TutorialArt.Spot()) });
        var ringGo = GameUi.Node("Ring", scene, layer.Transform, Vector2.Zero, new Vector2(256, 256));
        var ring = ringGo.AddComponent(new Image { Sprite = art?.FromSvg("tutorial/ring", TutorialArt.Ring()), PreserveAspect = true });
        ringGo.AddComponent(new Pulse { Depth = 0.06f, Hz = 1.2f });
        var dots = new Image?[7];
        var dot = art?.FromSvg("tutorial/dot", TutorialArt.Dot());
        for (var i = 0; i < dots.Length; i++)
            dots[i] = GameUi.Node("Dot" + i, scene, layer.Transform, Vector2.Zero, new Vector2(28, 28)).AddComponent(new Image { Sprite = dot, PreserveAspect = true });
        var handGo = GameUi.Node("Hand", scene, layer.Transform, Vector2.Zero, new Vector2(132, 156));
        handGo.Transform.Pivot = new Vector2(0.42f, 0.15f);
        var hand = handGo.AddComponent(new Image { Sprite = art?.FromSvg("tutorial/hand", TutorialArt.Hand()), PreserveAspect = true });
        var guide = root.AddComponent(new TutorialGuide { Sides = sides, Spot = spot, Ring = ring, Hand = hand, PathDots = dots, Layer = layer });
        layer.SetActive(false);
        return guide;
    }
}
