using System.Numerics;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.Text;

namespace Brindlewood.Engine.UI;

/// <summary>
/// Text in a box (the transform's size, reference units), drawn from a texture that is rasterised only when the
/// text, the style, the box or the window's pixel scale changed, never per frame. <see cref="MaxVisibleCharacters"/>
/// types text out; each step refills the same texture. The renderer's colour tints the rasterised text.
/// Textures come from the <see cref="ITextureFactory"/> service.
/// </summary>
public sealed class Label : Renderer, ITextDisplay
{
    private string _text = "";
    private TextStyle _style = new();
    private int _maxVisible = -1;

    private ITexture? _texture;
    // The last rendered pixels, filled again by the next render of the same size (textures copy them).
    private byte[]? _pixels;
    private RectF _placement;   // the bitmap's rectangle relative to the box's top-left, box units
    private bool _drawn;
    private string _drawnText = "";
    private TextStyle? _drawnStyle;
    private Vector2 _drawnBox;
    private float _drawnScale;
    private int _drawnVisible;
    private TextMeasurement? _measured;
    private (string Text, TextStyle Style, Vector2 Box) _measuredFor;

    public string Text
    {
        get => _text;
        set => _text = value ?? "";
    }

    public TextStyle Style
    {
        get => _style;
        set => _style = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>How many characters show, for typing text out; -1 shows them all (then the style's own count holds).</summary>
    public int MaxVisibleCharacters
    {
        get => _maxVisible;
        set => _maxVisible = Math.Max(-1, value);
    }

    /// <summary>How many times the text was rasterised (to see that it is not redone every frame).</summary>
    public int Rasterizations { get; private set; }

    /// <summary>The characters that show when all are visible: where typing out ends.</summary>
    public int CharacterCount => Measure().CharacterCount;

    /// <summary>Lays the text out in the box without drawing it (size chosen by auto-size, lines, fit).</summary>
    public TextMeasurement Measure()
    {
        var box = Transform.Size;
        if (_measured is { } m && ReferenceEquals(_measuredFor.Text, _text) && _measuredFor.Style == _style && _measuredFor.Box == box)
            return m;
        var result = TextRasterizer.Measure(_text, _style, box.X, box.Y);
        _measured = result;
        _measuredFor = (_text, _style, box);
        return result;
    }

    public override void Draw(in DrawContext ctx)
    {
        if (_text.Length == 0 || Color.A <= 0f) return;
        if (!IsCurrent(ctx.PixelScale)) Rasterize(ctx.PixelScale);
        if (_texture == null) return;
        var box = Transform.LocalRect;
        var rect = new RectF(box.X + _placement.X, box.Y + _placement.Y, _placement.Width, _placement.Height);
        ctx.DrawRect(_texture, rect, Transform.WorldMatrix, RectF.Unit, Color);
    }

    protected override void OnDestroy() => ReleaseTexture();

    private bool IsCurrent(float pixelScale) =>
        _drawn && _drawnScale == pixelScale && _drawnVisible == _maxVisible && _drawnBox == Transform.Size &&
        string.Equals(_drawnText, _text, StringComparison.Ordinal) && _drawnStyle == _style;

    private void Rasterize(float pixelScale)
    {
        // Remember what was asked even when it fails, so a broken text is reported once, not every frame.
        _drawn = true;
        _drawnText = _text;
        _drawnStyle = _style;
        _drawnBox = Transform.Size;
        _drawnScale = pixelScale;
        _drawnVisible = _maxVisible;
        if (!(pixelScale > 0f)) return;
        var style = _maxVisible >= 0 ? _style with { MaxVisibleCharacters = _maxVisible } : _style;
        RasterizedText raster;
        try
        {
            // Typing out renders the same box again and again: fill the last pixels rather than new ones.
            raster = TextRasterizer.Render(_text, style, _drawnBox.X, _drawnBox.Y, pixelScale, _pixels);
        }
        catch (Exception e)
        {
            Log.Error("Label on " + GameObject + " could not draw its text: " + e.Message);
            ReleaseTexture();
            return;
        }
        Rasterizations++;
        if (raster.IsEmpty)
        {
            ReleaseTexture();
            return;
        }
        _pixels = raster.Pixels;
        _placement = raster.Placement(new RectF(0f, 0f, _drawnBox.X, _drawnBox.Y));
        if (_texture != null && _texture.Width == raster.Width && _texture.Height == raster.Height)
        {
            _texture.SetPixels(raster.Pixels);
            return;
        }
        ReleaseTexture();
        var factory = Runtime.Current.Services.Find<ITextureFactory>();
        if (factory == null)
        {
            Log.Error("Label on " + GameObject + ": no texture factory is registered");
            return;
        }
        _texture = factory.CreateDynamicTexture(raster.Width, raster.Height, raster.Pixels);
    }

    private void ReleaseTexture()
    {
        _texture?.Dispose();
        _texture = null;
    }
}
