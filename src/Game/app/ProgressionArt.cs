using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Brindlewood;

/// <summary>
/// Pictures of the kitchen, cookbook and wardrobe screens: the page arrows and dots, the
/// wardrobe's curtain, its locked place and take-off marker, and a kitchen's preview, painted from the room's own
/// pictures.
/// </summary>
public static partial class ProgressionArt
{
    private const string B = UiArt.Brown;
    private const string Cream = UiArt.Cream;
    private const string Honey = "#F6B65A";

    /// <summary>A round page arrow pointing right (mirrored for left).</summary>
    public static string Arrow(bool left) => UiArt.Svg(110, 116,
        "<circle cx=\"55\" cy=\"60\" r=\"48\" fill=\"" + HexColor.Mix(UiArt.Strawberry, "#6E4470", 0.3f) + "\" stroke=\"" + B + "\" stroke-width=\"5\"/>" +
        "<circle cx=\"55\" cy=\"54\" r=\"48\" fill=\"" + UiArt.Strawberry + "\" stroke=\"" + B + "\" stroke-width=\"5\"/>" +
        (left ? "<path d=\"M64,32 L40,54 L64,76\"" : "<path d=\"M46,32 L70,54 L46,76\"") +
        " fill=\"none\" stroke=\"" + Cream + "\" stroke-width=\"11\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/>");

    public static string Dot() => UiArt.Svg(40, 40, "<circle cx=\"20\" cy=\"20\" r=\"14\" fill=\"#FFFFFF\" stroke=\"" + B + "\" stroke-width=\"4\"/>");

    public static string WhiteDot() => UiArt.Svg(52, 52, "<circle cx=\"26\" cy=\"26\" r=\"20\" fill=\"none\" stroke=\"" + Cream + "\" stroke-width=\"7\"/><circle cx=\"26\" cy=\"26\" r=\"23\" fill=\"none\" stroke=\"" + B + "\" stroke-width=\"3\"/>");

    /// <summary>A wardrobe place: a rounded cream card.</summary>
    public static string SlotCard() => UiArt.Svg(150, 150,
        "<rect x=\"8\" y=\"12\" width=\"134\" height=\"134\" rx=\"28\" fill=\"" + B + "\" opacity=\"0.18\"/>" +
        "<rect x=\"6\" y=\"6\" width=\"134\" height=\"134\" rx=\"28\" fill=\"#FFF1D6\" stroke=\"" + B + "\" stroke-width=\"5\"/>");

    /// <summary>An item not owned yet: a wrapped surprise with a question mark.</summary>
    public static string LockedItem() => UiArt.Svg(120, 120,
        "<rect x=\"18\" y=\"40\" width=\"84\" height=\"66\" rx=\"12\" fill=\"#C9C0CF\" stroke=\"" + B + "\" stroke-width=\"5\"/>" +
        "<rect x=\"12\" y=\"28\" width=\"96\" height=\"22\" rx=\"8\" fill=\"#DCD4E2\" stroke=\"" + B + "\" stroke-width=\"5\"/>" +
        "<path d=\"M60,28 L60,106\" stroke=\"#F2B0B5\" stroke-width=\"10\"/>" +
        "<path d=\"M60,28 C46,8 30,14 38,26 Z M60,28 C74,8 90,14 82,26 Z\" fill=\"#F2B0B5\" stroke=\"" + B + "\" stroke-width=\"4\" stroke-linejoin=\"round\"/>" +
        "<path d=\"M50,66 q0,-10 10,-10 q10,0 10,9 q0,6 -8,9 l0,6\" fill=\"none\" stroke=\"" + B + "\" stroke-width=\"5\" stroke-linecap=\"round\"/><circle cx=\"62\" cy=\"92\" r=\"4\" fill=\"" + B + "\"/>");

    /// <summary>The take-off marker in the corner of the item worn.</summary>
    public static string RemoveMark() => UiArt.Svg(56, 56,
        "<circle cx=\"28\" cy=\"28\" r=\"22\" fill=\"" + UiArt.Strawberry + "\" stroke=\"" + B + "\" stroke-width=\"4\"/>" +
        "<path d=\"M19,19 L37,37 M37,19 L19,37\" stroke=\"" + Cream + "\" stroke-width=\"6\" stroke-linecap=\"round\"/>");

    /// <summary>A shelf cell's closed look: the cell greyed in lilac, its corners kept round.</summary>
    public static string LockedCell(int w, int h)
    {
        var r = Math.Min(56, Math.Min(w, h) / 4);
        return UiArt.Svg(w + 24, h + 30,
            "<rect x=\"12\" y=\"12\" width=\"" + I(w) + "\" height=\"" + I(h) + "\" rx=\"" + I(r) + "\" fill=\"#C9C0CF\" opacity=\"0.6\" stroke=\"" + B + "\" stroke-width=\"6\" stroke-opacity=\"0.35\"/>");
    }

    /// <summary>The ring round the chosen book of the cook-book panel.</summary>
    public static string SelectedRing() => UiArt.Svg(250, 250,
        "<rect x=\"8\" y=\"8\" width=\"234\" height=\"234\" rx=\"40\" fill=\"#FFE680\" opacity=\"0.45\" stroke=\"" + Honey + "\" stroke-width=\"8\"/>");

    /// <summary>One half of the wardrobe's curtain: a velvet drape in folds with a tassel rope.</summary>
    public static string Drape(bool left)
    {
        const string red = "#E2576A";
        var folds = new StringBuilder();
        for (var x = 30; x < 220; x += 46) folds.Append("<path d=\"M" + I(x) + ",40 C" + I(x - 8) + ",300 " + I(x + 8) + ",560 " + I(x) + ",800\" fill=\"none\" stroke=\"#B84257\" stroke-width=\"10\" stroke-linecap=\"round\" opacity=\"0.6\"/>");
        var body = "<path d=\"M0,20 L240,20 C236,300 250,560 240,800 Q120,816 0,800 Z\" fill=\"" + red + "\" stroke=\"" + B + "\" stroke-width=\"7\" stroke-linejoin=\"round\"/>" + folds +
            "<path d=\"M0,760 Q120,790 240,760 L240,800 Q120,816 0,800 Z\" fill=\"#FFD66B\" stroke=\"" + B + "\" stroke-width=\"5\"/>" +
            "<rect x=\"-10\" y=\"0\" width=\"260\" height=\"34\" rx=\"14\" fill=\"#A66A43\" stroke=\"" + B + "\" stroke-width=\"6\"/>";
        return "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"-14 -4 268 830\">" + (left ? body : "<g transform=\"translate(240,0) scale(-1,1)\">" + body + "</g>") + "</svg>";
    }

    /// <summary>A portrait's backdrop: the village kitchen's cream wall with a sunny window, or the seaside's lavender
    /// with the sea at dusk.</summary>
    public static string KitchenBackdrop(int kitchen)
    {
        var (wall, sky, low) = kitchen == 0 ? ("#FFF1D6", "#CDEBF6", "#BFE3A6") : ("#E4D7F5", "#C79AC8", "#5C86B8");
        return UiArt.Svg(170, 170,
            "<defs><clipPath id=\"c\"><circle cx=\"85\" cy=\"85\" r=\"78\"/></clipPath></defs><g clip-path=\"url(#c)\">" +
            "<rect width=\"170\" height=\"170\" fill=\"" + wall + "\"/>" +
            "<rect x=\"96\" y=\"22\" width=\"56\" height=\"60\" rx=\"8\" fill=\"" + sky + "\" stroke=\"" + B + "\" stroke-width=\"4\"/>" +
            "<rect x=\"98\" y=\"58\" width=\"52\" height=\"22\" fill=\"" + low + "\"/>" +
            (kitchen == 0 ? "<circle cx=\"138\" cy=\"36\" r=\"7\" fill=\"#FFD66B\"/>" : "<circle cx=\"124\" cy=\"58\" r=\"9\" fill=\"#FF8C7A\"/>") +
            "<rect x=\"0\" y=\"128\" width=\"170\" height=\"42\" fill=\"" + (kitchen == 0 ? "#F6B58E" : "#7CCBC4") + "\"/></g>");
    }

    /// <summary>The portrait's round frame.</summary>
    public static string PortraitFrame() => UiArt.Svg(170, 170,
        "<circle cx=\"85\" cy=\"85\" r=\"78\" fill=\"none\" stroke=\"" + B + "\" stroke-width=\"7\"/>" +
        "<circle cx=\"85\" cy=\"85\" r=\"72\" fill=\"none\" stroke=\"" + Honey + "\" stroke-width=\"4\"/>");

    /// <summary>The portrait's happy eyes (the head picture has none of its own).</summary>
    public static string PortraitEyes() => UiArt.Svg(60, 24,
        "<path d=\"M6,18 Q14,4 22,18 M38,18 Q46,4 54,18\" fill=\"none\" stroke=\"" + B + "\" stroke-width=\"5\" stroke-linecap=\"round\"/>");

    /// <summary>The sparkle burst when the curtain opens on the new look.</summary>
    public static string Burst() => UiArt.Svg(200, 200,
        "<g fill=\"#FFE680\" stroke=\"" + B + "\" stroke-width=\"4\" stroke-linejoin=\"round\">" +
        "<path d=\"M100,10 L112,86 L190,100 L112,114 L100,190 L88,114 L10,100 L88,86 Z\"/></g>" +
        "<circle cx=\"100\" cy=\"100\" r=\"14\" fill=\"#FFFDF7\" opacity=\"0.8\"/>");

    /// <summary>
    /// A kitchen's preview: the room's pictures of the layout at <paramref name="layoutPath"/>, from the door's lamp
    /// to the counter, put together in one picture (their ids kept apart, since every piece has its own).
    /// </summary>
    public static string? RoomPreview(CodeArt art, string layoutPath)
    {
        var layout = ArtLayoutLoader.LoadRoom(art.Library, layoutPath);
        if (layout == null) return null;
        var sb = new StringBuilder("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 150 1080 1000\">");
        var n = 0;
        foreach (var piece in layout.Pieces.OrderBy(p => p.Order))
        {
            if (piece.Group.Length > 0 || piece.Name == BakeryScene.DoorLightPiece || piece.Order >= 30) continue;
            var text = art.ReadSvg(piece.Art);
            if (text == null) continue;
            var open = text.IndexOf('>', text.IndexOf("<svg", StringComparison.Ordinal)) + 1;
            var close = text.LastIndexOf("</svg>", StringComparison.Ordinal);
            if (open <= 0 || close < open) continue;
            var inner = text[open..close];
            var prefix = "p" + I(n++) + "_";
            inner = IdAttribute().Replace(inner, m => "id=\"" + prefix + m.Groups[1].Value + "\"");
            inner = UrlRef().Replace(inner, m => "url(#" + prefix + m.Groups[1].Value + ")");
            inner = HrefRef().Replace(inner, m => m.Groups[1].Value + "=\"#" + prefix + m.Groups[2].Value + "\"");
            sb.Append("<g>").Append(inner).Append("</g>");
        }
        return sb.Append("</svg>").ToString();
    }

    [GeneratedRegex("id=\"([^\"]+)\"")]
    private static partial Regex IdAttribute();

    [GeneratedRegex("url\\(#([^)]+)\\)")]
    private static partial Regex UrlRef();

    [GeneratedRegex("(href|xlink:href)=\"#([^\"]+)\"")]
    private static partial Regex HrefRef();

    private static string I(int v) => v.ToString(CultureInfo.InvariantCulture);
}
