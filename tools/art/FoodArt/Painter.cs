using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Brindlewood.Tools.FoodArt;

/// <summary>
/// Draws a hand-made picture (an ingredient, a cover motif) as SVG in the house style: each part is a flat
/// fill, a shade crescent on the lower right, and a brown outline; plus inner lines, ink spots and shines.
/// Everything passes through <see cref="Place"/>, so one drawing can be written at icon size and reused
/// smaller with the same line weights (a topping on a bun).
/// </summary>
internal sealed class Painter
{
    private readonly StringBuilder _sb = new();
    private readonly StringBuilder _defs = new();
    private readonly string _prefix;
    private int _ids;

    public Painter(string idPrefix, SKMatrix place, float outline, float inner)
    {
        _prefix = idPrefix;
        Place = place;
        Outline = outline;
        Inner = inner;
    }

    public SKMatrix Place { get; }
    public float Outline { get; }
    public float Inner { get; }
    /// <summary>How far the lit copy of a part is pushed towards the light, in drawing units.</summary>
    public float ShadeShift { get; set; } = 7f;

    private float Scale => Place.ScaleX;

    /// <summary>A solid part: fill, shade, outline.</summary>
    public void Part(SKPath p, string colour, float? shift = null)
    {
        var placed = Geo.Transformed(p, Place);
        var d = Geo.D(placed);
        Fill(d, colour);
        var s = (shift ?? ShadeShift) * Scale;
        var shade = Geo.Minus(placed, Geo.Moved(placed, -s, -s * 0.9f));
        Fill(Geo.D(shade), Hue.Shade(colour));
        Stroke(d, Outline);
    }

    /// <summary>A part with markings inside (stripes, a second colour), clipped to it, shaded with a soft overlay.</summary>
    public void Part(SKPath p, string colour, Action<Painter> inside, float? shift = null)
    {
        var placed = Geo.Transformed(p, Place);
        var d = Geo.D(placed);
        var id = _prefix + (++_ids).ToString(CultureInfo.InvariantCulture);
        _defs.Append("    <clipPath id=\"").Append(id).Append("\"><path d=\"").Append(d).Append("\"/></clipPath>\n");
        Fill(d, colour);
        _sb.Append("  <g clip-path=\"url(#").Append(id).Append(")\">\n");
        inside(this);
        var s = (shift ?? ShadeShift) * Scale;
        var shade = Geo.Minus(placed, Geo.Moved(placed, -s, -s * 0.9f));
        _sb.Append("  <path d=\"").Append(Geo.D(shade)).Append("\" fill=\"").Append(Art.ShadeInk).Append("\" opacity=\"0.22\"/>\n");
        _sb.Append("  </g>\n");
        Stroke(d, Outline);
    }

    /// <summary>A flat part with an outline and no shade (small bits: seeds, a label).</summary>
    public void Flat(SKPath p, string colour) => FlatD(Geo.D(Geo.Transformed(p, Place)), colour);

    /// <summary>Colour with no line (stripes and spots inside a part).</summary>
    public void Paint(SKPath p, string colour, float opacity = 1f)
    {
        _sb.Append("  <path d=\"").Append(Geo.D(Geo.Transformed(p, Place))).Append("\" fill=\"").Append(colour).Append('"');
        if (opacity < 1f) _sb.Append(" opacity=\"").Append(Art.F(opacity)).Append('"');
        _sb.Append("/>\n");
    }

    /// <summary>An inner brown line, 60 % of the outline.</summary>
    public void Line(SKPath p) => Stroke(Geo.D(Geo.Transformed(p, Place)), Inner);

    public void Line(string d) => Line(Geo.PathData(d));

    /// <summary>A line as heavy as the outline (stems, sticks).</summary>
    public void Heavy(string d) => Stroke(Geo.D(Geo.Transformed(Geo.PathData(d), Place)), Outline);

    /// <summary>A line in a colour with a brown tube around it (a stem, a vine).</summary>
    public void Tube(string d, string colour, float width)
    {
        var path = Geo.D(Geo.Transformed(Geo.PathData(d), Place));
        var w = width * Scale;
        _sb.Append("  <path d=\"").Append(path).Append("\" fill=\"none\" ").Append(Art.Stroke(w + 2 * Outline)).Append("/>\n");
        _sb.Append("  <path d=\"").Append(path).Append("\" fill=\"none\" stroke=\"").Append(colour).Append("\" stroke-width=\"").Append(Art.F(w))
           .Append("\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/>\n");
    }

    /// <summary>Brown spots (seeds, eyes).</summary>
    public void Ink(SKPath p) => _sb.Append("  <path d=\"").Append(Geo.D(Geo.Transformed(p, Place))).Append("\" fill=\"").Append(Art.Ink).Append("\"/>\n");

    /// <summary>The soft white highlight.</summary>
    public void Shine(float cx, float cy, float rx, float ry, float rotation = -35f, float opacity = 0.45f) =>
        Paint(Geo.Ellipse(cx, cy, rx, ry, rotation), Art.Shine, opacity);

    /// <summary>A four-pointed sparkle in lemon with a line.</summary>
    public void Sparkle(float cx, float cy, float r) =>
        Flat(Geo.PathData(string.Create(CultureInfo.InvariantCulture,
            $"M{cx},{cy - r} Q{cx + r * 0.18f},{cy - r * 0.18f} {cx + r},{cy} Q{cx + r * 0.18f},{cy + r * 0.18f} {cx},{cy + r} Q{cx - r * 0.18f},{cy + r * 0.18f} {cx - r},{cy} Q{cx - r * 0.18f},{cy - r * 0.18f} {cx},{cy - r} Z")), "#FFE680");

    /// <summary>Two eyes and a smile, for ingredients with a personality.</summary>
    public void Face(float cx, float cy, float spread)
    {
        Ink(Geo.Union(Geo.Circle(cx - spread, cy, 4.5f), Geo.Circle(cx + spread, cy, 4.5f)));
        Paint(Geo.Union(Geo.Circle(cx - spread - 1.4f, cy - 1.5f, 1.6f), Geo.Circle(cx + spread - 1.4f, cy - 1.5f, 1.6f)), Art.Cream);
        Line(string.Create(CultureInfo.InvariantCulture, $"M{cx - 5},{cy + 6} Q{cx},{cy + 11} {cx + 5},{cy + 6}"));
        Paint(Geo.Union(Geo.Ellipse(cx - spread - 7, cy + 7, 6, 3.6f), Geo.Ellipse(cx + spread + 7, cy + 7, 6, 3.6f)), Art.Blush, 0.5f);
    }

    /// <summary>Raw SVG in placed coordinates (rarely needed).</summary>
    public void Raw(string svg) => _sb.Append(svg);

    public string Defs => _defs.Length == 0 ? "" : "  <defs>\n" + _defs + "  </defs>\n";

    public string Body => _sb.ToString();

    private void Fill(string d, string colour) => _sb.Append("  <path d=\"").Append(d).Append("\" fill=\"").Append(colour).Append("\"/>\n");

    private void FlatD(string d, string colour) =>
        _sb.Append("  <path d=\"").Append(d).Append("\" fill=\"").Append(colour).Append("\" ").Append(Art.Stroke(Outline)).Append("/>\n");

    private void Stroke(string d, float width) =>
        _sb.Append("  <path d=\"").Append(d).Append("\" fill=\"none\" ").Append(Art.Stroke(width)).Append("/>\n");
}
