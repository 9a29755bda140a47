using System.Collections;
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Animation;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.Tweening;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// A grey-scale picture that decides where the dissolve covers the screen first: a pixel is covered once the
/// threshold passes its value. Values are 0..1, row by row.
/// </summary>
public sealed class DissolveGradient
{
    public DissolveGradient(string name, int width, int height, float[] values)
    {
        if (values.Length != width * height) throw new ArgumentException("the gradient needs one value per pixel", nameof(values));
        Name = name;
        Width = width;
        Height = height;
        Values = values;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public float[] Values { get; }

    /// <summary>Blots of flour closing in from the edges, the middle last.</summary>
    public static DissolveGradient EdgesIn(int width, int height, int seed) => Make("EdgesIn", width, height, seed, (x, y) =>
    {
        var dx = x - 0.5f;
        var dy = (y - 0.5f) * 0.7f;
        return 1f - MathF.Min(1f, MathF.Sqrt(dx * dx + dy * dy) * 1.75f);
    });

    /// <summary>Blots of flour sweeping down from the top.</summary>
    public static DissolveGradient TopDown(int width, int height, int seed) => Make("TopDown", width, height, seed, (_, y) => y);

    private static DissolveGradient Make(string name, int width, int height, int seed, Func<float, float, float> shape)
    {
        var values = new float[width * height];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var u = (x + 0.5f) / width;
                var v = (y + 0.5f) / height;
                // Two octaves of soft noise break the shape into round blots.
                var n = 0.65f * Noise(u * 9f, v * 16f, seed) + 0.35f * Noise(u * 23f, v * 41f, seed + 1);
                values[y * width + x] = Math.Clamp(0.62f * shape(u, v) + 0.38f * n, 0f, 1f);
            }
        var lo = values.Min();
        var hi = values.Max();
        for (var i = 0; i < values.Length; i++) values[i] = (values[i] - lo) / Math.Max(1e-5f, hi - lo);
        return new DissolveGradient(name, width, height, values);
    }

    private static float Noise(float x, float y, int seed)
    {
        var xi = (int)MathF.Floor(x);
        var yi = (int)MathF.Floor(y);
        var fx = Smooth(x - xi);
        var fy = Smooth(y - yi);
        var a = Lerp(Hash(xi, yi, seed), Hash(xi + 1, yi, seed), fx);
        var b = Lerp(Hash(xi, yi + 1, seed), Hash(xi + 1, yi + 1, seed), fx);
        return Lerp(a, b, fy);
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);
    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 362437);
            h = (h ^ (h >> 13)) * 1274126177u;
            return ((h ^ (h >> 16)) & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }
}

/// <summary>
/// The dissolve's material, painted by the game: "_FadeTex" (a gradient) and "_Threshold" (0 clear, 1 covered)
/// decide each pixel's cover, with a soft rim where the threshold passes. It repaints its picture only when one of
/// them changed.
/// </summary>
public sealed class DissolveMaterial
{
    public const string ThresholdName = "_Threshold";
    public const string TextureName = "_FadeTex";
    /// <summary>How wide the soft rim of the blots is, in gradient values.</summary>
    public const float Softness = 0.08f;

    private float _threshold;
    private DissolveGradient? _gradient;
    private byte[] _pixels = [];
    private bool _dirty = true;

    public Color Tint { get; set; } = Color.FromHex("#F6D2AC");
    public Color Rim { get; set; } = Color.FromHex("#D9896A");

    public float GetFloat(string name) => name == ThresholdName ? _threshold : 0f;

    public void SetFloat(string name, float value)
    {
        if (name != ThresholdName) return;
        value = Math.Clamp(value, 0f, 1f);
        if (value == _threshold) return;
        _threshold = value;
        _dirty = true;
    }

    public DissolveGradient? GetTexture(string name) => name == TextureName ? _gradient : null;

    public void SetTexture(string name, DissolveGradient? gradient)
    {
        if (name != TextureName || ReferenceEquals(gradient, _gradient)) return;
        _gradient = gradient;
        _dirty = true;
    }

    /// <summary>How much of a pixel of gradient value <paramref name="g"/> is covered at <paramref name="threshold"/>.</summary>
    public static float Cover(float g, float threshold)
    {
        if (threshold <= 0f) return 0f;
        if (threshold >= 1f) return 1f;
        // Stretched so a threshold of 1 covers even the softest rim.
        var edge = threshold * (1f + Softness);
        return Math.Clamp((edge - g) / Softness, 0f, 1f);
    }

    /// <summary>The share of the screen covered at the current threshold.</summary>
    public float Coverage()
    {
        if (_gradient is not { } g) return _threshold >= 1f ? 1f : 0f;
        var sum = 0f;
        foreach (var v in g.Values) sum += Cover(v, _threshold);
        return sum / g.Values.Length;
    }

    /// <summary>Paints the cover into <paramref name="texture"/> (made to the gradient's size when missing or the wrong size).</summary>
    public ITexture? Paint(ITexture? texture, ITextureFactory factory)
    {
        if (_gradient is not { } g) return texture;
        if (!_dirty && texture != null && texture.Width == g.Width && texture.Height == g.Height) return texture;
        _dirty = false;
        if (_pixels.Length != g.Values.Length * 4) _pixels = new byte[g.Values.Length * 4];
        for (var i = 0; i < g.Values.Length; i++)
        {
            var a = Cover(g.Values[i], _threshold);
            // The rim of each blot is a warmer shade, as a dusting of cinnamon.
            var rim = a is > 0f and < 1f ? 1f - MathF.Abs(a * 2f - 1f) : 0f;
            var r = Tint.R + (Rim.R - Tint.R) * rim;
            var gr = Tint.G + (Rim.G - Tint.G) * rim;
            var b = Tint.B + (Rim.B - Tint.B) * rim;
            _pixels[i * 4] = (byte)MathF.Round(r * a * 255f);
            _pixels[i * 4 + 1] = (byte)MathF.Round(gr * a * 255f);
            _pixels[i * 4 + 2] = (byte)MathF.Round(b * a * 255f);
            _pixels[i * 4 + 3] = (byte)MathF.Round(a * 255f);
        }
        if (texture != null && texture.Width == g.Width && texture.Height == g.Height)
        {
            texture.SetPixels(_pixels);
            return texture;
        }
        texture?.Dispose();
        return factory.CreateDynamicTexture(g.Width, g.Height, _pixels);
    }
}

/// <summary>
/// The full-screen dissolve between screens: blots of flour cover the screen (<see cref="FadeIn"/>), a bunny face
/// peeps in once it is nearly covered, and the blots clear again (<see cref="Fadeout"/>). Taps are swallowed
/// meanwhile.
/// </summary>
public sealed class TransitionManager : Component
{
    public const string FaceCloseTrigger = "Close";

    public RawImage? uiImage;
    public DissolveGradient? fadeInGradient;
    public DissolveGradient? fadeOutGradient;
    public float transitionInLength = 1f;
    public bool useUnscaledDeltaTime = true;
    public GameObject? faceStuff;
    public GameObject? TapBlocker;
    public Button? FadeButton;

    private DissolveMaterial _material = new();
    private Routine? _running;

    public bool Running => _running is { IsDone: false };
    public float Threshold => _material.GetFloat(DissolveMaterial.ThresholdName);

    protected override void Awake()
    {
        _material.SetFloat(DissolveMaterial.ThresholdName, 0f);
        Repaint();
    }

    protected override void OnDestroy() => uiImage?.Texture?.Dispose();

    public void SetFadeGradientTexture(DissolveGradient texture) => _material.SetTexture(DissolveMaterial.TextureName, texture);

    public void SetFadeGradientMaterial(DissolveMaterial material) => _material = material;

    public DissolveMaterial GetFadeGradientMaterial() => _material;

    public void FadeIn(Action? FadeInFinished = null)
    {
        TapBlocker?.SetActive(true);
        faceStuff?.SetActive(false);
        if (uiImage != null) uiImage.RaycastTarget = true;
        if (FadeButton != null)
        {
            FadeButton.GameObject.SetActive(true);
            FadeButton.Interactable = true;
        }
        _material.SetTexture(DissolveMaterial.TextureName, fadeInGradient);
        Restart(FadeInRoutine(FadeInFinished));
    }

    /// <summary>Covers the screen at once, face showing, as a fade-in ends (the start-up hands over to the bakery under it).</summary>
    public void Cover()
    {
        StopRoutine(_running);
        _running = null;
        TapBlocker?.SetActive(true);
        if (uiImage != null) uiImage.RaycastTarget = true;
        _material.SetTexture(DissolveMaterial.TextureName, fadeInGradient);
        SetThreshold(1f);
        faceStuff?.SetActive(true);
    }

    /// <summary>True while the dissolve covers the screen or is moving.</summary>
    public bool Busy => Running || Threshold > 0f;

    public void Fadeout(Action? FadeOutFinished = null)
    {
        _material.SetTexture(DissolveMaterial.TextureName, fadeOutGradient);
        Restart(FadeOutRoutine(FadeOutFinished));
    }

    private void Restart(IEnumerator routine)
    {
        StopRoutine(_running);
        _running = StartRoutine(routine);
    }

    private IEnumerator FadeInRoutine(Action? finished)
    {
        yield return Transition(forward: true);
        finished?.Invoke();
    }

    private IEnumerator FadeOutRoutine(Action? finished)
    {
        yield return Transition(forward: false);
        yield return new WaitForSecondsRealtime(0.25f);
        if (uiImage != null)
        {
            uiImage.UvRect = RectF.Unit;
            uiImage.RaycastTarget = false;
        }
        faceStuff?.SetActive(false);
        FadeButton?.GameObject.SetActive(false);
        finished?.Invoke();
        GameObject.SetActive(true);
        TapBlocker?.SetActive(false);
    }

    private IEnumerator Transition(bool forward)
    {
        var start = forward ? 0f : 1f;
        var end = forward ? 1f : 0f;
        var elapsed = 0f;
        var duration = Math.Max(1e-4f, transitionInLength);
        var faceShown = false;
        var faceClosed = false;
        var time = Runtime.Current.Time;
        while (elapsed < duration)
        {
            elapsed += useUnscaledDeltaTime ? time.UnscaledDeltaTime : time.DeltaTime;
            var p = Math.Min(1f, elapsed / duration);
            SetThreshold(start + (end - start) * p * p);
            if (forward && !faceShown && p > 0.8f)
            {
                faceShown = true;
                faceStuff?.SetActive(true);
            }
            if (!forward && !faceClosed && p > 0.75f)
            {
                faceClosed = true;
                faceStuff?.GetComponent<Animator>()?.SetTrigger(FaceCloseTrigger);
            }
            yield return null;
        }
        yield return null;
    }

    private void SetThreshold(float value)
    {
        _material.SetFloat(DissolveMaterial.ThresholdName, value);
        Repaint();
    }

    private void Repaint()
    {
        if (uiImage == null) return;
        if (Runtime.Current.Services.Find<ITextureFactory>() is { } factory) uiImage.Texture = _material.Paint(uiImage.Texture, factory);
        // A clear screen draws nothing.
        uiImage.Color = Threshold > 0f ? Color.White : Color.Clear;
    }

    /// <summary>Builds the dissolve, clear, on a canvas above everything else.</summary>
    public static TransitionManager Build(Scene scene, CodeArt? art)
    {
        var root = new GameObject("Transition", scene);
        root.AddComponent(new Canvas { SortingOrder = 200 });
        var layer = GameUi.Layer("Screen", scene, root.Transform);
        var blocker = GameUi.Node("TapBlocker", scene, layer.Transform, new Vector2(540, 960), new Vector2(1080, 1920));
        blocker.AddComponent(new Image { Color = Color.Clear, RaycastTarget = true });
        blocker.SetActive(false);
        var imageGo = GameUi.Node("Dissolve", scene, layer.Transform, new Vector2(540, 960), new Vector2(1080, 1920));
        var image = imageGo.AddComponent(new RawImage { Color = Color.Clear });
        var face = GameUi.Node("Face", scene, layer.Transform, new Vector2(540, 960), new Vector2(300, 300));
        face.AddComponent(new Image { Sprite = art?.FromSvg("ui/transition_face", FaceSvg()), PreserveAspect = true });
        face.AddComponent(new Animator { Controller = FaceAnimations(), UseUnscaledTime = true });
        // A long cover (a kitchen being dressed) says it is still on its way.
        var wait = GameUi.Text("Waiting", scene, face.Transform, "", new Vector2(0, 210), new Vector2(520, 90), GameUi.Heading(56));
        LanguageLocalize.On(wait, "Splash_Loading", FontMaterialPack.Heading, extra: true);
        wait.GameObject.SetActive(false);
        face.AddComponent(new TransitionScreenText { text = wait.GameObject });
        face.SetActive(false);
        return layer.AddComponent(new TransitionManager
        {
            uiImage = image,
            fadeInGradient = DissolveGradient.EdgesIn(135, 240, 7),
            fadeOutGradient = DissolveGradient.TopDown(135, 240, 19),
            faceStuff = face,
            TapBlocker = blocker,
        });
    }

    /// <summary>The face bobs while it shows and ducks away on "Close".</summary>
    private static AnimatorController FaceAnimations()
    {
        var idle = new AnimationClip("FacePeep", 1.2f, loop: true)
            .LocalScale().Key(0f, new Vector2(0.6f, 0.6f)).Key(0.25f, new Vector2(1.05f, 1.05f), Ease.OutBack)
            .Key(0.7f, new Vector2(1f, 0.96f), Ease.InOutSine).Key(1.2f, new Vector2(1.05f, 1.05f), Ease.InOutSine);
        var close = new AnimationClip("FaceDuck", 0.3f)
            .LocalScale().Key(0f, Vector2.One).Key(0.3f, Vector2.Zero, Ease.InBack);
        var gone = new AnimationClip("FaceGone", 0.1f).LocalScale().Key(0f, Vector2.Zero);
        return new AnimatorController()
            .State("Peep", idle)
            .State("Duck", close)
            .State("Gone", gone, loop: false)
            .Default("Peep")
            .Transition("Peep", "Duck").OnTrigger(FaceCloseTrigger)
            .Transition("Duck", "Gone").ExitTime(1f);
    }

    /// <summary>A round bunny face with its ears up, in the bakery's cream and brown.</summary>
    private static string FaceSvg() => UiArt.Svg(300, 300,
        "<ellipse cx=\"105\" cy=\"80\" rx=\"30\" ry=\"70\" fill=\"#FFF7E8\" stroke=\"#5A3A2E\" stroke-width=\"7\"/>" +
        "<ellipse cx=\"195\" cy=\"80\" rx=\"30\" ry=\"70\" fill=\"#FFF7E8\" stroke=\"#5A3A2E\" stroke-width=\"7\"/>" +
        "<ellipse cx=\"105\" cy=\"85\" rx=\"13\" ry=\"45\" fill=\"#F6B7B0\"/>" +
        "<ellipse cx=\"195\" cy=\"85\" rx=\"13\" ry=\"45\" fill=\"#F6B7B0\"/>" +
        "<circle cx=\"150\" cy=\"185\" r=\"95\" fill=\"#FFF7E8\" stroke=\"#5A3A2E\" stroke-width=\"7\"/>" +
        "<circle cx=\"115\" cy=\"175\" r=\"10\" fill=\"#5A3A2E\"/>" +
        "<circle cx=\"185\" cy=\"175\" r=\"10\" fill=\"#5A3A2E\"/>" +
        "<ellipse cx=\"92\" cy=\"205\" rx=\"16\" ry=\"10\" fill=\"#F6B7B0\"/>" +
        "<ellipse cx=\"208\" cy=\"205\" rx=\"16\" ry=\"10\" fill=\"#F6B7B0\"/>" +
        "<path d=\"M140 200 Q150 210 160 200\" fill=\"none\" stroke=\"#5A3A2E\" stroke-width=\"6\" stroke-linecap=\"round\"/>" +
        "<path d=\"M150 205 Q150 222 135 225 M150 205 Q150 222 165 225\" fill=\"none\" stroke=\"#5A3A2E\" stroke-width=\"5\" stroke-linecap=\"round\"/>");
}

/// <summary>A text that shows three seconds after its screen starts, and hides again when the screen goes.</summary>
public sealed class TransitionScreenText : Component
{
    public const float Delay = 3f;
    public GameObject? text;
    private Routine? _showing;

    protected override bool WantsTicks => false;

    protected override void OnEnable() => _showing = StartRoutine(ShowLater());

    protected override void OnDisable()
    {
        StopRoutine(_showing);
        text?.SetActive(false);
    }

    private IEnumerator ShowLater()
    {
        yield return new WaitForSeconds(Delay);
        text?.SetActive(true);
    }
}
