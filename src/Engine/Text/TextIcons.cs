using System.Globalization;
using System.Text;
using Brindlewood.Engine.Art;
using SkiaSharp;

namespace Brindlewood.Engine.Text;

/// <summary>
/// Small pictures that stand in a line of text like a letter ("150 &lt;sprite=29&gt;" shows a coin after the number).
/// A tag "&lt;sprite=N&gt;" in any label's text is drawn as icon N, about as tall as a capital letter, wrapping and
/// typing out with the text around it. The icons are vector pictures registered once from the game's fixed art;
/// a tag naming no registered icon is left out (and logged once).
/// </summary>
public static class TextIcons
{
    public const string TagStart = "<sprite=";
    /// <summary>What stands for an icon while the text is shaped.</summary>
    internal const char Placeholder = '\uFFFC';

    /// <summary>Icon height in em, and where its bottom sits below the baseline.</summary>
    internal const float Height = 0.95f;
    internal const float Drop = 0.13f;
    /// <summary>Room on each side of an icon, em.</summary>
    internal const float Margin = 0.05f;

    private static readonly object Gate = new();
    // Parsed when a text first shows the icon: registering costs nothing at start-up.
    private static readonly Dictionary<int, Lazy<SvgRasterizer?>> Icons = new();
    private static readonly HashSet<int> ReportedMissing = new();

    /// <summary>Registers icon <paramref name="index"/> from SVG text, read when first drawn; the first registration of
    /// an index stands. A picture that turns out broken draws nothing (its reader logs why).</summary>
    public static bool Register(int index, string svg, string name)
    {
        lock (Gate)
        {
            if (Icons.ContainsKey(index)) return true;
            Icons[index] = new Lazy<SvgRasterizer?>(() => SvgRasterizer.FromString(svg, name));
            return true;
        }
    }

    private static SvgRasterizer? IconOf(int index)
    {
        Lazy<SvgRasterizer?>? icon;
        lock (Gate) Icons.TryGetValue(index, out icon);
        return icon?.Value;
    }

    public static bool IsRegistered(int index)
    {
        lock (Gate) return Icons.ContainsKey(index);
    }

    /// <summary>Whether a text holds an icon tag at all (cheap; most texts do not).</summary>
    public static bool HasTags(string text) => text.Contains(TagStart, StringComparison.Ordinal);

    /// <summary>The text with every tag replaced by the placeholder, and the icons in order.</summary>
    internal static (string Text, List<int> Icons) Substitute(string text)
    {
        var sb = new StringBuilder(text.Length);
        var icons = new List<int>();
        int i = 0;
        while (i < text.Length)
        {
            int at = text.IndexOf(TagStart, i, StringComparison.Ordinal);
            if (at < 0) { sb.Append(text, i, text.Length - i); break; }
            sb.Append(text, i, at - i);
            int close = text.IndexOf('>', at + TagStart.Length);
            if (close < 0 || !int.TryParse(text.AsSpan(at + TagStart.Length, close - at - TagStart.Length),
                    NumberStyles.None, CultureInfo.InvariantCulture, out var index))
            {
                // Not a tag after all: keep it as written.
                sb.Append(TagStart);
                i = at + TagStart.Length;
                continue;
            }
            i = close + 1;
            if (!IsRegistered(index))
            {
                bool first;
                lock (Gate) first = ReportedMissing.Add(index);
                if (first) Log.Warning("text: no inline icon " + index.ToString(CultureInfo.InvariantCulture) + " is registered");
                continue;
            }
            sb.Append(Placeholder);
            icons.Add(index);
        }
        return (sb.ToString(), icons);
    }

    /// <summary>Shapes a text with tags: the placeholders become icon glyphs as wide as their pictures.</summary>
    internal static ShapedText Shape(string text, string fontSet)
    {
        var (plain, icons) = Substitute(text);
        var shaped = TextShaper.Shape(plain, fontSet);
        if (icons.Count == 0) return shaped;
        var glyphs = (ShapedGlyph[])shaped.Glyphs.Clone();
        int next = 0;
        int lastCluster = -1;
        for (int g = 0; g < glyphs.Length && next < icons.Count; g++)
        {
            var cluster = glyphs[g].Cluster;
            if (shaped.Text[cluster] != Placeholder || cluster == lastCluster) continue;
            lastCluster = cluster;
            var index = icons[next++];
            float width = Height * AspectOf(index);
            glyphs[g] = glyphs[g] with
            {
                Advance = width + 2 * Margin,
                OffsetX = 0f,
                OffsetY = 0f,
                InkLeft = Margin,
                InkRight = Margin + width,
                InkTop = Drop - Height,
                InkBottom = Drop,
                IsIcon = true,
                IconIndex = index,
            };
        }
        return new ShapedText(shaped.Text, shaped.Primary, glyphs, shaped.CharacterCount, shaped.TrailingNewlines);
    }

    /// <summary>Draws the icons of a laid-out line set at <paramref name="positions"/> (pen positions, pixels).</summary>
    internal static void Draw(SKCanvas canvas, ShapedGlyph[] glyphs, SKPoint[] positions, float sizePx, int maxVisible)
    {
        for (int i = 0; i < glyphs.Length; i++)
        {
            var g = glyphs[i];
            if (!g.IsIcon || (maxVisible >= 0 && g.Element >= maxVisible)) continue;
            var icon = IconOf(g.IconIndex);
            if (icon == null) continue;
            var p = positions[i];
            icon.DrawInto(canvas, new SKRect(p.X + g.InkLeft * sizePx, p.Y + g.InkTop * sizePx,
                p.X + g.InkRight * sizePx, p.Y + g.InkBottom * sizePx));
        }
    }

    private static float AspectOf(int index)
    {
        var icon = IconOf(index);
        return icon is { Size.Y: > 0 } ? icon.Size.X / icon.Size.Y : 1f;
    }
}
