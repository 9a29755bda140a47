using System.Globalization;
using System.Text;

namespace Brindlewood;

/// <summary>
/// The mixing table's pictures, composed in the house style: the dashed empty places, the glass jars in the
/// drawer shelf, the roller shutters, the round bake button, the progress bar, the flour puffs, sparkles and glow
/// of the smash, the cookbook cards of the selector with their padlock and price tag.
/// </summary>
public static class MixingTableArt
{
    private const string B = UiArt.Brown;
    private const string Cream = UiArt.Cream;
    private const string Wood = "#C98B5B";
    private const string WoodDark = "#A66A43";
    private const string Butter = "#FFD66B";
    private const string Strawberry = UiArt.Strawberry;

    /// <summary>An empty place on the table: a soft dashed ring with a plus, "put something here".</summary>
    public static string EmptyPlace() => UiArt.Svg(140, 140,
        "<circle cx=\"70\" cy=\"74\" r=\"58\" fill=\"" + B + "\" opacity=\"0.12\"/>" +
        "<circle cx=\"70\" cy=\"70\" r=\"58\" fill=\"#FFF7E8\" opacity=\"0.55\"/>" +
        "<circle cx=\"70\" cy=\"70\" r=\"58\" fill=\"none\" stroke=\"" + WoodDark + "\" stroke-width=\"6\" stroke-dasharray=\"14 11\" stroke-linecap=\"round\"/>" +
        "<path d=\"M70,50 V90 M50,70 H90\" stroke=\"" + WoodDark + "\" stroke-width=\"8\" stroke-linecap=\"round\" opacity=\"0.7\"/>");

    /// <summary>A little round plate under a chosen ingredient.</summary>
    public static string Plate() => UiArt.Svg(150, 60,
        "<ellipse cx=\"75\" cy=\"34\" rx=\"68\" ry=\"20\" fill=\"" + B + "\" opacity=\"0.2\"/>" +
        "<ellipse cx=\"75\" cy=\"28\" rx=\"66\" ry=\"20\" fill=\"" + Cream + "\" stroke=\"" + B + "\" stroke-width=\"5\"/>" +
        "<ellipse cx=\"75\" cy=\"26\" rx=\"46\" ry=\"11\" fill=\"none\" stroke=\"#F2737A\" stroke-width=\"3\" opacity=\"0.6\"/>");

    /// <summary>The drawer shelf under the table: a wooden board with two cubbies of three jars each.</summary>
    public static string Shelf() => UiArt.Svg(1080, 184,
        "<rect x=\"0\" y=\"0\" width=\"1080\" height=\"184\" fill=\"" + Wood + "\"/>" +
        "<rect x=\"0\" y=\"0\" width=\"1080\" height=\"10\" fill=\"" + B + "\" opacity=\"0.25\"/>" +
        Cubby(14) + Cubby(552) +
        "<rect x=\"0\" y=\"0\" width=\"1080\" height=\"184\" fill=\"none\" stroke=\"" + B + "\" stroke-width=\"6\"/>");

    private static string Cubby(int x) =>
        "<rect x=\"" + I(x) + "\" y=\"14\" width=\"514\" height=\"164\" rx=\"22\" fill=\"" + WoodDark + "\" stroke=\"" + B + "\" stroke-width=\"5\"/>" +
        "<rect x=\"" + I(x + 8) + "\" y=\"22\" width=\"498\" height=\"26\" rx=\"13\" fill=\"" + B + "\" opacity=\"0.18\"/>" +
        "<rect x=\"" + I(x + 10) + "\" y=\"150\" width=\"494\" height=\"18\" rx=\"9\" fill=\"#E0A877\" stroke=\"" + B + "\" stroke-width=\"4\"/>";

    /// <summary>A glass jar with a coloured lid: the ingredient sits inside it.</summary>
    public static string Jar(string lid) => UiArt.Svg(156, 164,
        "<ellipse cx=\"78\" cy=\"154\" rx=\"60\" ry=\"8\" fill=\"" + B + "\" opacity=\"0.2\"/>" +
        "<path d=\"M22,42 C14,42 12,50 12,60 L12,126 C12,144 24,152 42,152 L114,152 C132,152 144,144 144,126 L144,60 C144,50 142,42 134,42 Z\" fill=\"#EAF6F6\" stroke=\"" + B + "\" stroke-width=\"6\" stroke-linejoin=\"round\"/>" +
        "<path d=\"M24,60 L24,124 C24,134 30,140 40,140\" fill=\"none\" stroke=\"#FFFDF7\" stroke-width=\"7\" stroke-linecap=\"round\" opacity=\"0.8\"/>" +
        "<rect x=\"20\" y=\"10\" width=\"116\" height=\"36\" rx=\"14\" fill=\"" + ProductPalette.Mix(lid, "#6E4470", 0.3f) + "\" stroke=\"" + B + "\" stroke-width=\"6\"/>" +
        "<rect x=\"20\" y=\"6\" width=\"116\" height=\"30\" rx=\"13\" fill=\"" + lid + "\" stroke=\"" + B + "\" stroke-width=\"6\"/>" +
        "<rect x=\"34\" y=\"12\" width=\"50\" height=\"8\" rx=\"4\" fill=\"#FFFDF7\" opacity=\"0.45\"/>");

    /// <summary>The place of a jar on the shelf: a faint dashed jar outline.</summary>
    public static string JarGhost() => UiArt.Svg(156, 164,
        "<path d=\"M22,42 C14,42 12,50 12,60 L12,126 C12,144 24,152 42,152 L114,152 C132,152 144,144 144,126 L144,60 C144,50 142,42 134,42 Z\" fill=\"" + B + "\" fill-opacity=\"0.12\" stroke=\"#E0A877\" stroke-width=\"5\" stroke-dasharray=\"12 9\" stroke-linecap=\"round\"/>");

    /// <summary>One roller shutter closed over a cubby: peach slats, a handle, the outline.</summary>
    public static string Shutter()
    {
        var sb = new StringBuilder();
        sb.Append("<rect x=\"3\" y=\"0\" width=\"514\" height=\"166\" rx=\"16\" fill=\"#F6B58E\" stroke=\"").Append(B).Append("\" stroke-width=\"6\"/>");
        for (var y = 24; y < 160; y += 24)
            sb.Append("<path d=\"M10,").Append(I(y)).Append(" H510\" stroke=\"#D9904A\" stroke-width=\"4\" stroke-linecap=\"round\"/>")
              .Append("<path d=\"M12,").Append(I(y + 4)).Append(" H508\" stroke=\"#FFD9BE\" stroke-width=\"3\" stroke-linecap=\"round\" opacity=\"0.8\"/>");
        sb.Append("<rect x=\"220\" y=\"140\" width=\"80\" height=\"18\" rx=\"9\" fill=\"").Append(Wood).Append("\" stroke=\"").Append(B).Append("\" stroke-width=\"4\"/>");
        sb.Append("<path d=\"M120,70 C120,58 132,52 140,60 C148,52 160,58 160,70 C160,82 140,94 140,94 C140,94 120,82 120,70 Z\" fill=\"").Append(Strawberry)
          .Append("\" stroke=\"").Append(B).Append("\" stroke-width=\"4\" transform=\"translate(120 0)\" opacity=\"0.85\"/>");
        return UiArt.Svg(520, 166, sb.ToString());
    }

    /// <summary>The box the shutter rolls into, over each cubby.</summary>
    public static string ShutterBox() => UiArt.Svg(530, 30,
        "<rect x=\"3\" y=\"3\" width=\"524\" height=\"24\" rx=\"12\" fill=\"" + WoodDark + "\" stroke=\"" + B + "\" stroke-width=\"5\"/>" +
        "<rect x=\"16\" y=\"8\" width=\"200\" height=\"6\" rx=\"3\" fill=\"#FFFDF7\" opacity=\"0.3\"/>");

    /// <summary>The big round bake button with its lip; the label is drawn on top.</summary>
    public static string BakeButton()
    {
        var lip = ProductPalette.Mix(Strawberry, "#6E4470", 0.3f);
        return UiArt.Svg(200, 210,
            "<ellipse cx=\"100\" cy=\"196\" rx=\"80\" ry=\"12\" fill=\"" + B + "\" opacity=\"0.2\"/>" +
            "<circle cx=\"100\" cy=\"110\" r=\"88\" fill=\"" + lip + "\" stroke=\"" + B + "\" stroke-width=\"6\"/>" +
            "<circle cx=\"100\" cy=\"96\" r=\"88\" fill=\"" + Strawberry + "\" stroke=\"" + B + "\" stroke-width=\"6\"/>" +
            "<circle cx=\"100\" cy=\"96\" r=\"72\" fill=\"none\" stroke=\"#FFFDF7\" stroke-width=\"4\" stroke-dasharray=\"10 10\" opacity=\"0.5\"/>" +
            "<ellipse cx=\"62\" cy=\"44\" rx=\"24\" ry=\"11\" transform=\"rotate(-30 62 44)\" fill=\"#FFFDF7\" opacity=\"0.45\"/>");
    }

    /// <summary>A small chef-hat badge for the bake button.</summary>
    public static string HatBadge() => UiArt.Svg(84, 70,
        "<path d=\"M18,44 C4,42 2,20 18,16 C20,4 38,0 44,10 C52,0 72,4 70,20 C84,24 80,44 66,44 Z\" fill=\"" + Cream + "\" stroke=\"" + B + "\" stroke-width=\"5\" stroke-linejoin=\"round\"/>" +
        "<rect x=\"18\" y=\"42\" width=\"48\" height=\"20\" rx=\"6\" fill=\"" + Cream + "\" stroke=\"" + B + "\" stroke-width=\"5\"/>");

    /// <summary>The bake's progress bar: a cream track.</summary>
    public static string BarTrack(int w, int h) => UiArt.Svg(w, h,
        "<rect x=\"3\" y=\"6\" width=\"" + I(w - 6) + "\" height=\"" + I(h - 6) + "\" rx=\"" + I((h - 6) / 2) + "\" fill=\"" + B + "\" opacity=\"0.2\"/>" +
        "<rect x=\"3\" y=\"3\" width=\"" + I(w - 6) + "\" height=\"" + I(h - 9) + "\" rx=\"" + I((h - 9) / 2) + "\" fill=\"" + Cream + "\" stroke=\"" + B + "\" stroke-width=\"5\"/>");

    /// <summary>The bar's filling: butter to strawberry, with a shine.</summary>
    public static string BarFill(int w, int h) => UiArt.Svg(w, h,
        "<rect x=\"0\" y=\"0\" width=\"" + I(w) + "\" height=\"" + I(h) + "\" rx=\"" + I(h / 2) + "\" fill=\"" + Strawberry + "\"/>" +
        "<rect x=\"0\" y=\"0\" width=\"" + I(w) + "\" height=\"" + I(h / 2) + "\" rx=\"" + I(h / 4) + "\" fill=\"" + Butter + "\" opacity=\"0.35\"/>" +
        "<rect x=\"" + I(h / 2) + "\" y=\"" + I(h / 5) + "\" width=\"" + I(w - h) + "\" height=\"" + I(h / 5) + "\" rx=\"" + I(h / 10) + "\" fill=\"#FFFDF7\" opacity=\"0.5\"/>");

    /// <summary>A soft flour puff: three overlapping round clouds.</summary>
    public static string Puff() => UiArt.Svg(120, 100,
        "<g fill=\"#FFFDF7\" stroke=\"#E8D5C0\" stroke-width=\"4\">" +
        "<circle cx=\"40\" cy=\"58\" r=\"28\"/><circle cx=\"78\" cy=\"54\" r=\"32\"/><circle cx=\"60\" cy=\"34\" r=\"26\"/></g>" +
        "<g fill=\"#FFFDF7\"><circle cx=\"40\" cy=\"58\" r=\"24\"/><circle cx=\"78\" cy=\"54\" r=\"28\"/><circle cx=\"60\" cy=\"34\" r=\"22\"/></g>" +
        "<ellipse cx=\"52\" cy=\"30\" rx=\"10\" ry=\"6\" fill=\"#FFFFFF\" opacity=\"0.6\"/>");

    /// <summary>A four-pointed sparkle in butter yellow.</summary>
    public static string Sparkle(string fill) => UiArt.Svg(80, 80,
        "<path d=\"M40,4 C44,28 52,36 76,40 C52,44 44,52 40,76 C36,52 28,44 4,40 C28,36 36,28 40,4 Z\" fill=\"" + fill + "\" stroke=\"" + B + "\" stroke-width=\"4\" stroke-linejoin=\"round\"/>" +
        "<circle cx=\"40\" cy=\"40\" r=\"6\" fill=\"#FFFDF7\" opacity=\"0.8\"/>");

    /// <summary>A warm glow: soft rings of butter light (no wide gradients), fading outwards.</summary>
    public static string Glow() => UiArt.Svg(560, 300,
        "<ellipse cx=\"280\" cy=\"150\" rx=\"270\" ry=\"140\" fill=\"" + Butter + "\" opacity=\"0.18\"/>" +
        "<ellipse cx=\"280\" cy=\"150\" rx=\"240\" ry=\"122\" fill=\"" + Butter + "\" opacity=\"0.22\"/>" +
        "<ellipse cx=\"280\" cy=\"150\" rx=\"210\" ry=\"104\" fill=\"#FFE9A8\" opacity=\"0.3\"/>");

    /// <summary>The table's glow while a jar is carried over it: a dashed butter frame.</summary>
    public static string DropGlow(int w, int h) => UiArt.Svg(w, h,
        "<rect x=\"8\" y=\"8\" width=\"" + I(w - 16) + "\" height=\"" + I(h - 16) + "\" rx=\"40\" fill=\"" + Butter + "\" opacity=\"0.22\"/>" +
        "<rect x=\"8\" y=\"8\" width=\"" + I(w - 16) + "\" height=\"" + I(h - 16) + "\" rx=\"40\" fill=\"none\" stroke=\"" + Butter + "\" stroke-width=\"12\" stroke-dasharray=\"34 18\" stroke-linecap=\"round\"/>" +
        "<rect x=\"8\" y=\"8\" width=\"" + I(w - 16) + "\" height=\"" + I(h - 16) + "\" rx=\"40\" fill=\"none\" stroke=\"" + B + "\" stroke-width=\"3\" opacity=\"0.4\"/>");

    /// <summary>A finger tapping, for the "Tap! Tap!" hint.</summary>
    public static string TapHand() => UiArt.Svg(100, 120,
        "<circle cx=\"40\" cy=\"22\" r=\"16\" fill=\"none\" stroke=\"" + Butter + "\" stroke-width=\"6\"/>" +
        "<path d=\"M30,110 C18,92 14,78 20,70 C26,64 34,70 38,76 L38,26 C38,16 52,16 52,26 L52,56 C56,50 66,52 66,60 C70,54 80,56 80,64 C84,60 92,62 92,72 L90,92 C88,104 80,110 72,110 Z\" fill=\"" + Cream + "\" stroke=\"" + B + "\" stroke-width=\"6\" stroke-linejoin=\"round\"/>");

    /// <summary>A cookbook card in the selector.</summary>
    public static string BookCard(bool owned) => UiArt.Svg(240, 290,
        "<rect x=\"10\" y=\"18\" width=\"224\" height=\"266\" rx=\"30\" fill=\"" + B + "\" opacity=\"0.2\"/>" +
        "<rect x=\"6\" y=\"8\" width=\"224\" height=\"266\" rx=\"30\" fill=\"" + (owned ? "#FFE7D1" : "#E6DEEA") + "\" stroke=\"" + B + "\" stroke-width=\"6\"/>" +
        "<rect x=\"20\" y=\"22\" width=\"196\" height=\"238\" rx=\"22\" fill=\"none\" stroke=\"" + (owned ? "#F6B58E" : "#C9C0CF") + "\" stroke-width=\"4\" stroke-dasharray=\"12 9\" stroke-linecap=\"round\"/>");

    /// <summary>A padlock over a book not owned yet.</summary>
    public static string Padlock() => UiArt.Svg(110, 130,
        "<path d=\"M28,58 L28,40 C28,18 82,18 82,40 L82,58\" fill=\"none\" stroke=\"" + B + "\" stroke-width=\"22\" stroke-linecap=\"round\"/>" +
        "<path d=\"M28,58 L28,40 C28,18 82,18 82,40 L82,58\" fill=\"none\" stroke=\"#C9C0CF\" stroke-width=\"10\" stroke-linecap=\"round\"/>" +
        "<rect x=\"10\" y=\"54\" width=\"90\" height=\"70\" rx=\"18\" fill=\"" + Butter + "\" stroke=\"" + B + "\" stroke-width=\"6\"/>" +
        "<circle cx=\"55\" cy=\"84\" r=\"9\" fill=\"" + B + "\"/><rect x=\"51\" y=\"86\" width=\"8\" height=\"20\" rx=\"4\" fill=\"" + B + "\"/>" +
        "<rect x=\"20\" y=\"62\" width=\"30\" height=\"8\" rx=\"4\" fill=\"#FFFDF7\" opacity=\"0.5\"/>");

    /// <summary>A price tag: a cream pill with a coin at its left.</summary>
    public static string PriceTag() => UiArt.Svg(200, 74,
        "<rect x=\"6\" y=\"12\" width=\"188\" height=\"58\" rx=\"29\" fill=\"" + B + "\" opacity=\"0.2\"/>" +
        "<rect x=\"6\" y=\"6\" width=\"188\" height=\"58\" rx=\"29\" fill=\"" + Cream + "\" stroke=\"" + B + "\" stroke-width=\"5\"/>" +
        "<circle cx=\"38\" cy=\"35\" r=\"22\" fill=\"#F2B632\" stroke=\"" + B + "\" stroke-width=\"5\"/>" +
        "<circle cx=\"38\" cy=\"35\" r=\"12\" fill=\"none\" stroke=\"#FFE680\" stroke-width=\"4\"/>");

    /// <summary>A round close button.</summary>
    public static string CloseButton() => UiArt.Svg(120, 126,
        "<circle cx=\"60\" cy=\"66\" r=\"52\" fill=\"" + ProductPalette.Mix(Strawberry, "#6E4470", 0.3f) + "\" stroke=\"" + B + "\" stroke-width=\"5\"/>" +
        "<circle cx=\"60\" cy=\"58\" r=\"52\" fill=\"" + Strawberry + "\" stroke=\"" + B + "\" stroke-width=\"5\"/>" +
        "<path d=\"M42,40 L78,76 M78,40 L42,76\" stroke=\"" + B + "\" stroke-width=\"16\" stroke-linecap=\"round\"/>" +
        "<path d=\"M42,40 L78,76 M78,40 L42,76\" stroke=\"" + Cream + "\" stroke-width=\"8\" stroke-linecap=\"round\"/>");

    /// <summary>A little swap badge on the book on the table: two curved arrows.</summary>
    public static string SwapBadge() => UiArt.Svg(70, 70,
        "<circle cx=\"35\" cy=\"37\" r=\"30\" fill=\"" + B + "\" opacity=\"0.2\"/>" +
        "<circle cx=\"35\" cy=\"33\" r=\"30\" fill=\"" + UiArt.Mint + "\" stroke=\"" + B + "\" stroke-width=\"5\"/>" +
        "<path d=\"M20,30 C22,18 40,14 48,24 M48,24 L48,14 M48,24 L38,24\" fill=\"none\" stroke=\"" + Cream + "\" stroke-width=\"5\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/>" +
        "<path d=\"M50,38 C48,50 30,54 22,44 M22,44 L22,54 M22,44 L32,44\" fill=\"none\" stroke=\"" + Cream + "\" stroke-width=\"5\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/>");

    private static string I(int v) => v.ToString(CultureInfo.InvariantCulture);
}
