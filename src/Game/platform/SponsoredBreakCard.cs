/*
 * Builds a full-screen UI tree in code, then redraws it from two inputs: Progress, set from
 * outside, and a private clock of unscaled seconds. Build makes the nodes, hands the moving parts
 * to the component's fields and poses once, so the card looks right before its first frame. After
 * that LateUpdate advances the clock and Pose works out bun, ring, number and steam afresh. The
 * card decides nothing about a reward: its skip button only calls the action given to Build. Nor
 * does it end by itself; its owner must call Close, which fades the tree and destroys it.
 */
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Art;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.Text;
using Brindlewood.Engine.Tweening;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// The desktop's stand-in for a rewarded video: a card over everything where a bun rises and bakes in a little
/// oven while the timer ring fills. The card only shows; <see cref="DesktopChannelSdk"/> keeps the time and the
/// answer and sets <see cref="Progress"/> every frame. Everything moves on unscaled time, so a paused game
/// behind it does not freeze the break.
/// </summary>
public sealed class SponsoredBreakCard : Component
{
    public const string RootName = "SponsoredBreak";
    private const float PopSeconds = 0.28f;
    private const float FadeSeconds = 0.28f;
    private const float SteamPeriod = 1.8f;
    /// <summary>
    /// One ready string per digit, so Pose makes no text each frame. An index must stay within 0 to
    /// 9, hence the clamps where it is used.
    /// </summary>
    private static readonly string[] Countdown = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];
    private static readonly Vector2 PipeTop = new(123, -396);
    private const float ShadeAlpha = 0.55f;

    private CanvasGroup _group = null!;
    private Transform _card = null!;
    private Transform _bun = null!;
    private Image _baked = null!;
    private Image _ring = null!;
    private Label _seconds = null!;
    private readonly List<Image> _steam = new();
    private float _breakSeconds = DesktopChannelSdk.BreakSeconds;
    /// <summary>
    /// Unscaled seconds since the card was built. It drives only the breathing and the steam; ring,
    /// number and baking follow Progress.
    /// </summary>
    private float _clock;

    /// <summary>How much of the break has been watched, 0 to 1.</summary>
    public float Progress { get; set; }

    /// <summary>True once the card has started to fade away; it no longer takes taps.</summary>
    public bool IsClosing { get; private set; }

    public Button SkipButton { get; private set; } = null!;

    /// <summary>Builds the card in <paramref name="scene"/> on its own top-most canvas.</summary>
    public static SponsoredBreakCard Build(Scene scene, ArtSprites art, Action onSkip, bool popIn, float breakSeconds = DesktopChannelSdk.BreakSeconds)
    {
        var root = new GameObject(RootName, scene);
        root.AddComponent(new Canvas { SortingOrder = DesktopChannelSdk.CardSortingOrder });
        var group = root.AddComponent(new CanvasGroup());

        // The shade catches every tap meant for the game behind.
        var shade = GameUi.Fill("Shade", scene, root.Transform, new RectF(0, 0, 1080, 1920), GameUi.TextBrown.WithAlpha(ShadeAlpha));
        shade.RaycastTarget = true;

        var card = GameUi.Picture("Card", scene, root.Transform, art, "ui/break_panel.svg", new Vector2(540, 960));
        card.RaycastTarget = true;
        var t = card.Transform;

        GameUi.Picture("Oven", scene, t, art, "ui/break_oven.svg", new Vector2(0, -200));
        var bun = GameUi.Node("Bun", scene, t, new Vector2(0, -89), new Vector2(200, 124));
        // Pose scales the bun around this point, about 95% down its height, so the base stays put
        // while the top rises. It must be set before the layers are made, because BunLayer copies
        // it.
        bun.Transform.Pivot = new Vector2(0.5f, 118f / 124f);
        BunLayer("Dough", scene, bun.Transform, art, "ui/break_bun_dough.svg");
        var baked = BunLayer("Baked", scene, bun.Transform, art, "ui/break_bun_baked.svg");
        baked.Color = Color.White.WithAlpha(0f);
        GameUi.Picture("Glass", scene, t, art, "ui/break_oven_glass.svg", new Vector2(0, -200));

        var steam = new List<Image>();
        for (var i = 0; i < 3; i++)
        {
            var puff = GameUi.Picture("Steam" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), scene, t, art, "ui/break_steam.svg", PipeTop);
            puff.Color = Color.White.WithAlpha(0f);
            steam.Add(puff);
        }

        var ribbon = GameUi.Picture("Ribbon", scene, t, art, "ui/break_ribbon.svg", new Vector2(0, -520));
        LanguageLocalize.On(GameUi.Text("Heading", scene, ribbon.Transform, "", new Vector2(0, -12), new Vector2(470, 96), GameUi.Heading(62)),
            SponsoredBreakTexts.Heading, FontMaterialPack.Heading, extra: true);

        LanguageLocalize.On(GameUi.Text("Message", scene, t, "", new Vector2(0, 148), new Vector2(700, 230), BodyStyle()),
            SponsoredBreakTexts.Body, FontMaterialPack.Plain, extra: true);

        var ringTrack = GameUi.Picture("Timer", scene, t, art, "ui/break_ring_track.svg", new Vector2(-210, 372));
        var ring = GameUi.Picture("Fill", scene, ringTrack.Transform, art, "ui/break_ring_fill.svg", Vector2.Zero);
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        ring.FillAmount = 0f;
        var seconds = GameUi.Text("Seconds", scene, ringTrack.Transform, Countdown[Math.Clamp((int)MathF.Ceiling(breakSeconds), 0, 9)],
            new Vector2(0, -4), new Vector2(110, 100), NumberStyle());

        var skip = LipButton("Skip", scene, t, art, new Vector2(150, 372), SponsoredBreakTexts.Skip);
        skip.OnClick.AddListener(onSkip);

        // The component is added once its parts exist and its fields are filled straight after,
        // since Pose reads them and would fail on a null one.
        var view = root.AddComponent(new SponsoredBreakCard());
        view._group = group;
        view._card = t;
        view._bun = bun.Transform;
        view._baked = baked;
        view._ring = ring;
        view._seconds = seconds;
        view._steam.AddRange(steam);
        view._breakSeconds = breakSeconds;
        view.SkipButton = skip;
        view.Pose();

        if (popIn)
        {
            // Pop in with a little overshoot, the way every panel in the bakery arrives.
            Tween.Sequence()
                .Append(Tween.Scale(t, 1.05f, PopSeconds * 0.6f).From(new Vector2(0.8f)).SetEase(Ease.OutQuad))
                .Append(Tween.Scale(t, 1f, PopSeconds * 0.4f).SetEase(Ease.InOutSine))
                .SetUnscaled().SetTarget(t);
            // The starting values are also set directly, so the card is not seen at full size or
            // shade before the tweens first write. The pop goes from 0.8 to 1.05 in 0.168 s, then
            // settles at 1 in 0.112 s.
            t.LocalScale = new Vector2(0.8f);
            Tween.Fade(shade, ShadeAlpha, PopSeconds).From(0f).SetUnscaled();
            shade.Color = shade.Color.WithAlpha(0f);
        }
        return view;
    }

    /// <summary>Fades the card out (it stops taking taps at once) and removes it.</summary>
    public void Close()
    {
        if (IsClosing || IsDestroyed) return;
        IsClosing = true;
        // Input goes off before the fade starts, so during its 0.28 s the card no longer holds
        // taps back from the game.
        _group.Interactable = false;
        _group.BlocksRaycasts = false;
        var root = GameObject;
        // Ends a pop-in still under way, which has this transform as its target; otherwise two
        // tweens would fight over the scale.
        Tween.Kill(_card);
        Tween.Scale(_card, 0.94f, FadeSeconds).SetEase(Ease.InQuad).SetUnscaled();
        Tween.Fade(_group, 0f, FadeSeconds).SetEase(Ease.InQuad).SetUnscaled().OnComplete(() => GameObject.Destroy(root));
    }

    protected override void LateUpdate()
    {
        _clock += Time.unscaledDeltaTime;
        Pose();
    }

    /// <summary>
    /// Derives the whole look from Progress and the clock, so calling it again does no harm.
    /// Progress is clamped here, not in its property.
    /// </summary>
    private void Pose()
    {
        var p = Math.Clamp(Progress, 0f, 1f);
        // The dough rises fast at first and settles, breathing a little as it proves.
        var rise = 1f - (1f - p) * (1f - p);
        // About 1.1 breaths a second, taken from the width and added to the height, so the dough
        // narrows as it stretches. The swing shrinks from 0.025 at the start to 0.0125 at the end.
        // At p = 0.5 rise is 0.75, which gives a scale of 0.93 by 0.865 before the breath.
        var breathe = MathF.Sin(_clock * MathF.Tau * 1.1f) * 0.025f * (1f - 0.5f * p);
        _bun.LocalScale = new Vector2(0.72f + 0.28f * rise - breathe, 0.46f + 0.54f * rise + breathe);
        _baked.Color = Color.White.WithAlpha(SmoothStep(0.55f, 0.9f, p));

        _ring.FillAmount = p;
        // Rounds up, so a second that has begun still counts; the small subtraction keeps float
        // error from turning an exact 3 into 4. In a 5 second break at p = 0.5, 2.499 shows as 3.
        // The next line stops the number at 1, and more than 9 seconds left shows as 9.
        var left = Math.Clamp((int)MathF.Ceiling(_breakSeconds * (1f - p) - 1e-3f), 0, 9);
        var text = Countdown[Math.Max(1, left)];
        if (!ReferenceEquals(_seconds.Text, text)) _seconds.Text = text;

        for (var i = 0; i < _steam.Count; i++)
        {
            // The three puffs share one 1.8 s loop, a third apart: at clock 0.9 their phases are
            // 0.5, 0.83 and 0.17. Their alpha is a half sine, zero at both ends, which hides the
            // jump back to the pipe.
            var phase = (_clock / SteamPeriod + i / (float)_steam.Count) % 1f;
            var puff = _steam[i];
            puff.Transform.LocalPosition = PipeTop + new Vector2(MathF.Sin(phase * MathF.Tau + i * 2f) * 12f + phase * 18f, -phase * 115f);
            var s = 0.6f + 0.8f * phase;
            puff.Transform.LocalScale = new Vector2(s, s);
            puff.Color = Color.White.WithAlpha(MathF.Sin(phase * MathF.PI) * 0.95f);
        }
    }

    private static float SmoothStep(float a, float b, float x)
    {
        var t = Math.Clamp((x - a) / (b - a), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>
    /// A layer takes the bun's size and pivot and sits at its origin, so the pictures overlap
    /// exactly and scale together with their parent.
    /// </summary>
    private static Image BunLayer(string name, Scene scene, Transform bun, ArtSprites art, string path)
    {
        var go = GameUi.Node(name, scene, bun, Vector2.Zero, bun.Size);
        go.Transform.Pivot = bun.Pivot;
        return go.AddComponent(new Image { Sprite = art.Get(path) });
    }

    /// <summary>A big strawberry button: a face that sinks onto its darker lip when pressed.</summary>
    internal static Button LipButton(string name, Scene scene, Transform parent, ArtSprites art, Vector2 position, string textRow)
    {
        var lip = GameUi.Picture(name, scene, parent, art, "ui/button_lip.svg", position);
        lip.RaycastTarget = true;
        var face = GameUi.Picture("Face", scene, lip.Transform, art, "ui/button_face.svg", new Vector2(0, -1));
        LanguageLocalize.On(GameUi.Text("Label", scene, face.Transform, "", new Vector2(0, -3), new Vector2(320, 96), GameUi.Heading(60)),
            textRow, FontMaterialPack.Heading, extra: true);
        // The button belongs to the lip, which takes the tap and stays where it is, while the face
        // is the part handed over to be moved.
        var button = lip.GameObject.AddComponent(new Button { TargetGraphic = face });
        lip.GameObject.AddComponent(new ButtonLipPress { Button = button, Face = face.Transform });
        return button;
    }

    /// <summary>
    /// Translations differ in length, so the text may shrink from 46 to 28 to fit its box.
    /// </summary>
    private static TextStyle BodyStyle() => new()
    {
        Size = 46,
        Fill = GameUi.TextBrown,
        Align = TextAlign.Center,
        VerticalAlign = TextVerticalAlign.Middle,
        LineSpacing = 1.1f,
        AutoSize = true,
        MinSize = 28,
        MaxSize = 46,
    };

    private static TextStyle NumberStyle() => new()
    {
        Size = 78,
        Fill = GameUi.TextBrown,
        Align = TextAlign.Center,
        VerticalAlign = TextVerticalAlign.Middle,
        Wrap = false,
    };
}
