namespace Brindlewood;

/// <summary>The cross promotion's own pictures in the house style.</summary>
public static class CrossPromoArt
{
    private const string Brown = UiArt.Brown;

    /// <summary>The "more games" button: a round butter button with two little game cards fanned on it.</summary>
    public static string MoreGamesButton() => UiArt.Svg(120, 126,
        "<circle cx=\"60\" cy=\"66\" r=\"52\" fill=\"" + HexColor.Mix("#FFD66B", "#6E4470", 0.3f) + "\" stroke=\"" + Brown + "\" stroke-width=\"5\"/>" +
        "<circle cx=\"60\" cy=\"58\" r=\"52\" fill=\"#FFD66B\" stroke=\"" + Brown + "\" stroke-width=\"5\"/>" +
        "<rect x=\"30\" y=\"34\" width=\"34\" height=\"46\" rx=\"8\" transform=\"rotate(-14 47 57)\" fill=\"#BFE6D0\" stroke=\"" + Brown + "\" stroke-width=\"4\"/>" +
        "<rect x=\"56\" y=\"34\" width=\"34\" height=\"46\" rx=\"8\" transform=\"rotate(12 73 57)\" fill=\"#BFE0F2\" stroke=\"" + Brown + "\" stroke-width=\"4\"/>" +
        "<path d=\"M73,48 l4,8 9,1 -7,6 2,9 -8,-5 -8,5 2,-9 -7,-6 9,-1 z\" fill=\"#F2737A\" stroke=\"" + Brown + "\" stroke-width=\"2.5\" stroke-linejoin=\"round\"/>" +
        "<ellipse cx=\"38\" cy=\"24\" rx=\"14\" ry=\"7\" transform=\"rotate(-30 38 24)\" fill=\"#FFFDF7\" opacity=\"0.45\"/>");

    /// <summary>The soft frame a downloaded picture sits in until (and while) it shows.</summary>
    public static string Frame(int w, int h) => UiArt.Svg(w + 12, h + 12,
        "<rect x=\"6\" y=\"6\" width=\"" + w + "\" height=\"" + h + "\" rx=\"" + Math.Min(28, h / 4) + "\" fill=\"#FFF1D6\" stroke=\"" + Brown + "\" stroke-width=\"5\"/>" +
        "<circle cx=\"" + (w / 2 + 6) + "\" cy=\"" + (h / 2 + 6) + "\" r=\"" + Math.Min(w, h) / 8 + "\" fill=\"#F6B58E\" opacity=\"0.5\"/>");
}
