using System.Globalization;
using System.Text;
using Brindlewood.Engine.Text;
using Brindlewood.TextTables;

namespace Brindlewood;

/// <summary>
/// The game's title on the splash, lettered in each language's own font the way the hand-drawn English title is: every
/// glyph outlined in the warm brown with a brown lip under it, a shade colour showing at the lower right and the lit
/// colour on top; the first line cream, the second (the bigger one) strawberry. The English title keeps its hand-drawn
/// picture; a language whose title reads the same as the English one shows it too.
/// </summary>
public static class SplashTitleArt
{
    /// <summary>The hand-drawn English title.</summary>
    public const string EnglishTitle = "splash/title.svg";

    public const int Width = 980;
    public const int Height = 560;
    private const float MaxLineWidth = 800f;

    /// <summary>Which language each of the 14 splash logos is of, by logo index.</summary>
    public static GameLanguage LanguageOfLogo(int logo) => Languages.All.First(l => l.SplashLogo == logo && l.Code != Languages.Catalan);

    public const int LogoCount = 14;

    /// <summary>The title text of <paramref name="language"/> from the texts (the English one when its cell is empty).</summary>
    public static string TitleOf(GameLanguage language)
    {
        var row = Extra.Instance.HasRow("Splash_Title") ? Extra.Instance.GetRow("Splash_Title") : null;
        var text = row?.GetStringData(language.Column) ?? "";
        return text.Length > 0 ? text : row?._EN is { Length: > 0 } en ? en : "Brindlewood Bakery";
    }

    /// <summary>Whether the language shows the hand-drawn English title.</summary>
    public static bool UsesEnglishPicture(GameLanguage language) =>
        language.Column == "EN" || string.Equals(TitleOf(language), TitleOf(Languages.Of(Languages.English)), StringComparison.Ordinal);

    /// <summary>The two lines of a title: its own line break, else the space nearest the middle; a title with neither is one line.</summary>
    public static (string First, string Second) Lines(string title)
    {
        var nl = title.IndexOf('\n');
        if (nl >= 0) return (title[..nl].Trim(), title[(nl + 1)..].Replace('\n', ' ').Trim());
        var best = -1;
        for (var i = 0; i < title.Length; i++)
            if ((title[i] == ' ' || title[i] == '\u200B' || title[i] == '\u3000' || title[i] == '・') &&
                (best < 0 || Math.Abs(i - title.Length / 2.0) < Math.Abs(best - title.Length / 2.0)))
                best = i;
        if (best < 0) return ("", title);
        return (title[..best].Trim(), title[(best + 1)..].Trim());
    }

    /// <summary>The title picture of <paramref name="language"/> as SVG text (980 x 560, like the English one).</summary>
    public static string Svg(GameLanguage language) => Svg(TitleOf(language), GameFonts.EngineSetOf(language));

    public static string Svg(string title, string engineSet)
    {
        var (first, second) = Lines(title);
        var body = new StringBuilder();
        body.Append("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 ").Append(I(Width)).Append(' ').Append(I(Height)).Append("\">");
        if (first.Length > 0)
        {
            Line(body, "a", first, engineSet, baseline: 232f, maxSize: 150f, maxInk: 200f, lit: "#FFF7E8", shade: "#F3D2B6");
            Line(body, "b", second, engineSet, baseline: 468f, maxSize: 196f, maxInk: 230f, lit: "#F2737A", shade: "#D65A72");
        }
        else
        {
            Line(body, "b", second, engineSet, baseline: 390f, maxSize: 210f, maxInk: 300f, lit: "#F2737A", shade: "#D65A72");
        }
        Decorations(body);
        body.Append("</svg>");
        return body.ToString();
    }

    private static void Line(StringBuilder svg, string id, string text, string engineSet, float baseline, float maxSize, float maxInk, string lit, string shade)
    {
        if (text.Length == 0) return;
        var probe = TextPaths.Outline(text, engineSet, 100f);
        var size = maxSize;
        if (probe.Width > 0) size = MathF.Min(size, MaxLineWidth / probe.Width * 100f);
        var ink = probe.Ascent + probe.Descent;
        if (ink > 0) size = MathF.Min(size, maxInk / ink * 100f);
        var path = TextPaths.Outline(text, engineSet, size);
        var x = (Width - path.Width) / 2f;
        // Keep the ink's middle where the hand-drawn title has it, whatever the script's ascent.
        var y = baseline - (path.Ascent - path.Descent) / 2f + size * 0.36f;
        var outline = size * 0.2f;
        var lip = size * 0.07f;
        var d = "<path d=\"" + path.Data + "\"";
        svg.Append("<defs><clipPath id=\"clip").Append(id).Append("\">").Append(d).Append("/></clipPath></defs>");
        svg.Append("<g transform=\"translate(").Append(N(x)).Append(',').Append(N(y)).Append(")\">");
        svg.Append("<g transform=\"translate(0,").Append(N(lip)).Append(")\">").Append(d)
            .Append(" fill=\"#5A3A2E\" stroke=\"#5A3A2E\" stroke-width=\"").Append(N(outline)).Append("\" stroke-linejoin=\"round\"/></g>");
        svg.Append(d).Append(" fill=\"#5A3A2E\" stroke=\"#5A3A2E\" stroke-width=\"").Append(N(outline)).Append("\" stroke-linejoin=\"round\"/>");
        svg.Append(d).Append(" fill=\"").Append(shade).Append("\"/>");
        svg.Append("<g clip-path=\"url(#clip").Append(id).Append(")\"><g transform=\"translate(").Append(N(-size * 0.025f)).Append(',')
            .Append(N(-size * 0.035f)).Append(")\">").Append(d).Append(" fill=\"").Append(lit).Append("\"/></g></g>");
        svg.Append("</g>");
    }

    private static void Decorations(StringBuilder svg) => svg.Append(
        "<g fill=\"#FFD66B\" stroke=\"#5A3A2E\" stroke-width=\"5\" stroke-linejoin=\"round\">" +
        "<path d=\"M40,300 L48,318 L66,326 L48,334 L40,352 L32,334 L14,326 L32,318 Z\"/>" +
        "<path d=\"M940,70 L946,84 L960,90 L946,96 L940,110 L934,96 L920,90 L934,84 Z\"/></g>" +
        "<path d=\"M936,520 C920,508 908,498 908,484 C908,474 916,468 924,470 C930,471 934,475 936,480 C938,475 942,471 948,470 " +
        "C956,468 964,474 964,484 C964,498 952,508 936,520 Z\" fill=\"#F2737A\" stroke=\"#5A3A2E\" stroke-width=\"6\" stroke-linejoin=\"round\"/>");

    private static string N(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);

    private static string I(int v) => v.ToString(CultureInfo.InvariantCulture);
}
