using System.Globalization;

namespace Brindlewood;

/// <summary>
/// Panels, buttons and small icons composed in code in the house style (rounded, cream panels, the brown
/// outline, a soft drop shadow, buttons with a lip), until the UI artist's pictures take their place.
/// </summary>
public static class UiArt
{
    public const string Brown = "#5A3A2E";
    public const string Cream = "#FFF7E8";
    public const string Strawberry = "#F2737A";
    public const string Mint = "#7DD3A8";

    /// <summary>A rounded panel of <paramref name="w"/> x <paramref name="h"/> reference units with its shadow.</summary>
    public static string Panel(int w, int h, string fill = Cream)
    {
        var r = Math.Min(56, Math.Min(w, h) / 4);
        return Svg(w + 24, h + 30,
            Rect(12, 22, w, h, r, Brown, 0.2f) +
            "<rect x=\"12\" y=\"12\" width=\"" + I(w) + "\" height=\"" + I(h) + "\" rx=\"" + I(r) + "\" fill=\"" + fill +
            "\" stroke=\"" + Brown + "\" stroke-width=\"6\"/>");
    }

    /// <summary>A big button with a darker lip under it.</summary>
    public static string Button(int w, int h, string fill)
    {
        var r = h / 2 - 4;
        var lip = HexColor.Mix(fill, "#6E4470", 0.3f);
        return Svg(w + 12, h + 20,
            "<rect x=\"6\" y=\"14\" width=\"" + I(w) + "\" height=\"" + I(h) + "\" rx=\"" + I(r) + "\" fill=\"" + lip + "\" stroke=\"" + Brown + "\" stroke-width=\"5\"/>" +
            "<rect x=\"6\" y=\"4\" width=\"" + I(w) + "\" height=\"" + I(h) + "\" rx=\"" + I(r) + "\" fill=\"" + fill + "\" stroke=\"" + Brown + "\" stroke-width=\"5\"/>" +
            "<rect x=\"" + I(r / 2 + 6) + "\" y=\"14\" width=\"" + I(w - r) + "\" height=\"" + I(h / 5) + "\" rx=\"" + I(h / 10) + "\" fill=\"#FFFDF7\" opacity=\"0.4\"/>");
    }

    /// <summary>
    /// The title ribbon every window of the bakery wears over its top edge: a rounded band in
    /// <paramref name="fill"/> with a highlight, and a folded flap at each end in the band's darker lip colour.
    /// <paramref name="w"/> x 130 reference units; the title sits in the band, 70 units in from each end.
    /// </summary>
    public static string TitleRibbon(int w, string fill = Strawberry)
    {
        var flap = HexColor.Mix(fill, "#6E4470", 0.3f);
        return Svg(w, 130,
            "<path d=\"M30,40 L0,66 L30,92 L70,92 L70,40 Z\" fill=\"" + flap + "\" stroke=\"" + Brown + "\" stroke-width=\"5\" stroke-linejoin=\"round\"/>" +
            "<path d=\"M" + I(w - 30) + ",40 L" + I(w) + ",66 L" + I(w - 30) + ",92 L" + I(w - 70) + ",92 L" + I(w - 70) + ",40 Z\" fill=\"" + flap + "\" stroke=\"" + Brown + "\" stroke-width=\"5\" stroke-linejoin=\"round\"/>" +
            "<rect x=\"40\" y=\"16\" width=\"" + I(w - 80) + "\" height=\"96\" rx=\"36\" fill=\"" + fill + "\" stroke=\"" + Brown + "\" stroke-width=\"6\"/>" +
            "<rect x=\"80\" y=\"26\" width=\"" + I(w - 160) + "\" height=\"16\" rx=\"8\" fill=\"#FFFDF7\" opacity=\"0.4\"/>");
    }

    /// <summary>The arcade button: a round strawberry button with a little game pad on it.</summary>
    public static string ArcadeButton() => Svg(150, 160,
        "<circle cx=\"75\" cy=\"84\" r=\"66\" fill=\"" + HexColor.Mix(Strawberry, "#6E4470", 0.3f) + "\" stroke=\"" + Brown + "\" stroke-width=\"5\"/>" +
        "<circle cx=\"75\" cy=\"74\" r=\"66\" fill=\"" + Strawberry + "\" stroke=\"" + Brown + "\" stroke-width=\"5\"/>" +
        "<rect x=\"33\" y=\"52\" width=\"84\" height=\"46\" rx=\"22\" fill=\"" + Cream + "\" stroke=\"" + Brown + "\" stroke-width=\"4\"/>" +
        "<path d=\"M52,67 v16 M44,75 h16\" stroke=\"" + Brown + "\" stroke-width=\"5\" stroke-linecap=\"round\"/>" +
        "<circle cx=\"92\" cy=\"70\" r=\"5\" fill=\"" + Strawberry + "\"/><circle cx=\"102\" cy=\"80\" r=\"5\" fill=\"#FFD66B\"/>" +
        "<ellipse cx=\"48\" cy=\"34\" rx=\"16\" ry=\"8\" transform=\"rotate(-30 48 34)\" fill=\"#FFFDF7\" opacity=\"0.45\"/>");

    public static string Svg(int w, int h, string body) =>
        "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 " + I(w) + " " + I(h) + "\">" + body + "</svg>";

    private static string Rect(int x, int y, int w, int h, int r, string fill, float opacity) =>
        "<rect x=\"" + I(x) + "\" y=\"" + I(y) + "\" width=\"" + I(w) + "\" height=\"" + I(h) + "\" rx=\"" + I(r) + "\" fill=\"" + fill +
        "\" opacity=\"" + opacity.ToString("0.##", CultureInfo.InvariantCulture) + "\"/>";

    private static string I(int v) => v.ToString(CultureInfo.InvariantCulture);
}
