using System.Globalization;
using System.Numerics;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.Text;

namespace Brindlewood.Engine.UI;

/// <summary>
/// A whole number in a box, drawn digit by digit from pictures of the ten digits that are painted once per style, size
/// and window scale and shared by every counter of the game. A counter that counts coins up as they land changes many
/// times a second; a <see cref="Label"/> would shape and paint its whole text each time, this only places digits.
/// Digits sit side by side by their own advance (numbers need no kerning). With <see cref="TextStyle.AutoSize"/> the
/// size is the largest from MinSize to MaxSize at which the number fits the box's width, like a label's; the style's
/// alignment places it in the box.
/// </summary>
public sealed class CounterLabel : Renderer, ITextDisplay
{
    private long _value;
    private string? _text;
    private TextStyle _style = new();
    private DigitGlyphs.UnitMetrics _metrics;
    private TextStyle? _metricsFor;
    private DigitGlyphs.Set? _glyphs;
    private (TextStyle? Style, float Size, float Height, float Scale) _glyphsFor;

    public long Value
    {
        get => _value;
        set
        {
            if (value == _value) return;
            _value = value;
            _text = null;
        }
    }

    /// <summary>The number as it reads (made when asked for: drawing never needs it).</summary>
    public string Text
    {
        get => _text ??= _value.ToString(CultureInfo.InvariantCulture);
        set => Value = long.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) ? v : 0;
    }

    public TextStyle Style
    {
        get => _style;
        set => _style = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The font size the number is drawn at in the current box.</summary>
    public float FontSize => ChooseSize(MetricsOfStyle(), DigitCount(_value), NegativeWidth(_value), Transform.Size.X);

    private DigitGlyphs.UnitMetrics MetricsOfStyle()
    {
        if (!ReferenceEquals(_metricsFor, _style))
        {
            _metrics = DigitGlyphs.Metrics(_style);
            _metricsFor = _style;
        }
        return _metrics;
    }

    public override void Draw(in DrawContext ctx)
    {
        if (Color.A <= 0f || !(ctx.PixelScale > 0f)) return;
        var count = DigitCount(_value);
        var box = Transform.LocalRect;
        var size = ChooseSize(MetricsOfStyle(), count, NegativeWidth(_value), box.Width);
        // The digits of the last frame, unless what they were painted for changed.
        if (_glyphs == null || !ReferenceEquals(_glyphsFor.Style, _style) || _glyphsFor.Size != size ||
            _glyphsFor.Height != box.Height || _glyphsFor.Scale != ctx.PixelScale)
        {
            _glyphs = Runtime.Current.Services.Local<DigitGlyphs>().For(_style, size, box.Height, ctx.PixelScale);
            _glyphsFor = (_style, size, box.Height, ctx.PixelScale);
        }
        var glyphs = _glyphs;

        Span<byte> digits = stackalloc byte[20];
        var magnitude = Magnitude(_value);
        for (var i = count - 1; i >= 0; i--)
        {
            digits[i] = (byte)(magnitude % 10);
            magnitude /= 10;
        }
        var width = 0f;
        if (_value < 0) width += glyphs.Advance[10];
        for (var i = 0; i < count; i++) width += glyphs.Advance[digits[i]];
        var x = box.X + _style.Align switch
        {
            TextAlign.Center => (box.Width - width) * 0.5f,
            TextAlign.Right => box.Width - width,
            _ => 0f,
        };
        if (_value < 0) x = DrawGlyph(ctx, glyphs, 10, x, box.Y);
        for (var i = 0; i < count; i++) x = DrawGlyph(ctx, glyphs, digits[i], x, box.Y);
    }

    private float DrawGlyph(in DrawContext ctx, DigitGlyphs.Set glyphs, int which, float x, float top)
    {
        if (glyphs.Textures[which] is { } texture)
        {
            var p = glyphs.Placement[which];
            ctx.DrawRect(texture, new RectF(x + p.X, top + p.Y, p.Width, p.Height), Transform.WorldMatrix, RectF.Unit, Color);
        }
        return x + glyphs.Advance[which];
    }

    private static int DigitCount(long value)
    {
        var magnitude = Magnitude(value);
        var n = 1;
        while (magnitude >= 10)
        {
            magnitude /= 10;
            n++;
        }
        return n;
    }

    private static ulong Magnitude(long value) => value < 0 ? (ulong)(-(value + 1)) + 1 : (ulong)value;

    private static float NegativeWidth(long value) => value < 0 ? 1f : 0f;

    private float ChooseSize(DigitGlyphs.UnitMetrics metrics, int count, float minus, float boxWidth)
    {
        if (!_style.AutoSize) return _style.Size;
        // Every digit as wide as the widest, so the size does not jump as the digits change.
        var units = count * metrics.WidestDigit + minus * metrics.Minus;
        var fit = boxWidth > 0f && units > 0f ? boxWidth / units : _style.MaxSize;
        var size = Math.Clamp(fit, _style.MinSize, Math.Max(_style.MaxSize, _style.MinSize));
        // Half-pixel steps keep the number of painted sizes small.
        return MathF.Floor(size * 2f) / 2f;
    }
}

/// <summary>
/// The ten digits and the minus sign painted for counters, per style, size, box height and pixel scale, kept for the
/// runtime (a handful of sets in a game). Each set is painted once, when first drawn.
/// </summary>
public sealed class DigitGlyphs
{
    private const string Characters = "0123456789-";
    private static readonly Dictionary<TextStyle, UnitMetrics> UnitCache = new();
    private static readonly Lock UnitGate = new();
    private readonly Dictionary<(TextStyle Style, float Size, float Height, float Scale), Set> _sets = new();

    private float _scale;

    /// <summary>How many sets were painted (each is eleven small pictures).</summary>
    public int SetsPainted { get; private set; }

    /// <summary>Widths of the digits at size 1, per style.</summary>
    public readonly record struct UnitMetrics(float WidestDigit, float Minus);

    public sealed class Set
    {
        public ITexture?[] Textures { get; } = new ITexture?[Characters.Length];
        public RectF[] Placement { get; } = new RectF[Characters.Length];
        public float[] Advance { get; } = new float[Characters.Length];
    }

    public static UnitMetrics Metrics(TextStyle style)
    {
        lock (UnitGate)
        {
            if (UnitCache.TryGetValue(style, out var known)) return known;
            var fixedSize = Single(style, 100f);
            var widest = 0f;
            for (var i = 0; i < 10; i++)
                widest = MathF.Max(widest, TextRasterizer.Measure(Characters[i].ToString(), fixedSize, 0f, 0f).Width / 100f);
            var minus = TextRasterizer.Measure("-", fixedSize, 0f, 0f).Width / 100f;
            return UnitCache[style] = new UnitMetrics(widest, minus);
        }
    }

    public Set For(TextStyle style, float size, float boxHeight, float pixelScale)
    {
        var key = (style, size, boxHeight, pixelScale);
        if (_sets.TryGetValue(key, out var set)) return set;
        if (pixelScale != _scale)
        {
            // The window changed size: the digits painted for the old one are not drawn again.
            _scale = pixelScale;
            foreach (var old in _sets.Values)
                foreach (var t in old.Textures) t?.Dispose();
            _sets.Clear();
        }
        set = new Set();
        var one = Single(style, size);
        var factory = Runtime.Current.Services.Find<ITextureFactory>();
        for (var i = 0; i < Characters.Length; i++)
        {
            var ch = Characters[i].ToString();
            set.Advance[i] = TextRasterizer.Measure(ch, one, 0f, boxHeight).Width;
            var raster = TextRasterizer.Render(ch, one, 0f, boxHeight, pixelScale);
            if (raster.IsEmpty || factory == null) continue;
            set.Textures[i] = factory.CreateTexture(raster.Width, raster.Height, raster.Pixels);
            set.Placement[i] = raster.Placement(new RectF(0f, 0f, set.Advance[i], boxHeight));
        }
        SetsPainted++;
        _sets[key] = set;
        return set;
    }

    private static TextStyle Single(TextStyle style, float size) =>
        style with { AutoSize = false, Size = size, Wrap = false, Align = TextAlign.Left, MaxVisibleCharacters = -1 };
}
