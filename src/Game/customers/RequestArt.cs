namespace Brindlewood;

/// <summary>The request bubble's pictures, composed in code: the speech bubbles and the four reactions.</summary>
public static class RequestArt
{
    private const string Brown = UiArt.Brown;
    private const string Cream = UiArt.Cream;

    /// <summary>The main bubble, 300 x 280 with its tail down and to the left, toward the customer's head.</summary>
    public static string MainBubble() => UiArt.Svg(320, 300,
        "<g transform=\"translate(4 10)\" opacity=\"0.2\" fill=\"" + Brown + "\">" + MainShape() + "</g>" +
        "<g fill=\"" + Cream + "\" stroke=\"" + Brown + "\" stroke-width=\"6\" stroke-linejoin=\"round\">" + MainShape() + "</g>" +
        "<ellipse cx=\"86\" cy=\"52\" rx=\"34\" ry=\"12\" transform=\"rotate(-14 86 52)\" fill=\"#FFFDF7\" opacity=\"0.7\"/>");

    private static string MainShape() =>
        "<path d=\"M70,20 L250,20 C282,20 300,40 300,72 L300,186 C300,218 282,236 250,236 L128,236 L92,282 L96,236 L70,236 C38,236 20,218 20,186 L20,72 C20,40 38,20 70,20 Z\"/>";

    /// <summary>A small round thought bubble for the orders after the current one.</summary>
    public static string PreviewBubble() => UiArt.Svg(170, 170,
        "<circle cx=\"89\" cy=\"93\" r=\"72\" fill=\"" + Brown + "\" opacity=\"0.2\"/>" +
        "<circle cx=\"85\" cy=\"85\" r=\"72\" fill=\"" + Cream + "\" stroke=\"" + Brown + "\" stroke-width=\"6\"/>" +
        "<ellipse cx=\"58\" cy=\"44\" rx=\"20\" ry=\"8\" transform=\"rotate(-24 58 44)\" fill=\"#FFFDF7\" opacity=\"0.7\"/>");

    /// <summary>Right, and more to come: a pink heart.</summary>
    public static string Heart() => UiArt.Svg(200, 200, HeartBody("#F2737A"));

    private static string HeartBody(string fill) =>
        "<path d=\"M100,170 C46,132 24,104 28,76 C32,48 70,36 100,66 C130,36 168,48 172,76 C176,104 154,132 100,170 Z\" fill=\"" + fill + "\" stroke=\"" + Brown + "\" stroke-width=\"7\" stroke-linejoin=\"round\"/>" +
        "<ellipse cx=\"66\" cy=\"80\" rx=\"16\" ry=\"10\" transform=\"rotate(-35 66 80)\" fill=\"#FFFDF7\" opacity=\"0.5\"/>";

    /// <summary>A customer who has given every keepsake ends a perfect visit: a golden heart with sparkles.</summary>
    public static string GoldenHeart() => UiArt.Svg(240, 240,
        "<g transform=\"translate(20 20)\">" + HeartBody("#FFD66B") + "</g>" +
        "<path d=\"M40,40 l6,14 l14,6 l-14,6 l-6,14 l-6,-14 l-14,-6 l14,-6 Z\" fill=\"#FFF1B8\" stroke=\"" + Brown + "\" stroke-width=\"3\" stroke-linejoin=\"round\"/>" +
        "<path d=\"M196,150 l4,10 l10,4 l-10,4 l-4,10 l-4,-10 l-10,-4 l10,-4 Z\" fill=\"#FFF1B8\" stroke=\"" + Brown + "\" stroke-width=\"3\" stroke-linejoin=\"round\"/>");

    /// <summary>A whole visit right: the heart with its love bar's little plus.</summary>
    public static string LoveBar() => UiArt.Svg(200, 200,
        "<path d=\"M92,166 C40,128 20,100 24,72 C28,44 64,32 92,62 C120,32 156,44 160,72 C164,100 144,128 92,166 Z\" fill=\"#F2737A\" stroke=\"" + Brown + "\" stroke-width=\"7\" stroke-linejoin=\"round\"/>" +
        "<ellipse cx=\"58\" cy=\"76\" rx=\"15\" ry=\"9\" transform=\"rotate(-35 58 76)\" fill=\"#FFFDF7\" opacity=\"0.5\"/>" +
        "<circle cx=\"152\" cy=\"58\" r=\"30\" fill=\"#7DD3A8\" stroke=\"" + Brown + "\" stroke-width=\"6\"/>" +
        "<path d=\"M152,42 v32 M136,58 h32\" stroke=\"" + Cream + "\" stroke-width=\"8\" stroke-linecap=\"round\"/>");

    /// <summary>The critic is won over: a golden star.</summary>
    public static string Star() => UiArt.Svg(200, 200,
        "<path d=\"M100,22 C106,22 108,28 112,38 L126,70 L160,74 C178,76 180,86 168,96 L142,120 L150,156 C154,172 146,178 132,170 L100,150 L68,170 C54,178 46,172 50,156 L58,120 L32,96 C20,86 22,76 40,74 L74,70 L88,38 C92,28 94,22 100,22 Z\" fill=\"#FFD66B\" stroke=\"" + Brown + "\" stroke-width=\"7\" stroke-linejoin=\"round\"/>" +
        "<ellipse cx=\"82\" cy=\"78\" rx=\"14\" ry=\"8\" transform=\"rotate(-30 82 78)\" fill=\"#FFFDF7\" opacity=\"0.55\"/>");

    /// <summary>Not what was asked for: a little blue face with a wobbly frown.</summary>
    public static string Sad() => UiArt.Svg(200, 200,
        "<circle cx=\"100\" cy=\"104\" r=\"70\" fill=\"#A8C8F0\" stroke=\"" + Brown + "\" stroke-width=\"7\"/>" +
        "<ellipse cx=\"74\" cy=\"66\" rx=\"16\" ry=\"9\" transform=\"rotate(-30 74 66)\" fill=\"#FFFDF7\" opacity=\"0.5\"/>" +
        "<ellipse cx=\"76\" cy=\"98\" rx=\"9\" ry=\"12\" fill=\"" + Brown + "\"/><ellipse cx=\"124\" cy=\"98\" rx=\"9\" ry=\"12\" fill=\"" + Brown + "\"/>" +
        "<path d=\"M70,80 q8,-8 18,-6 M130,80 q-8,-8 -18,-6\" fill=\"none\" stroke=\"" + Brown + "\" stroke-width=\"5\" stroke-linecap=\"round\"/>" +
        "<path d=\"M74,144 Q100,120 126,144\" fill=\"none\" stroke=\"" + Brown + "\" stroke-width=\"7\" stroke-linecap=\"round\"/>" +
        "<path d=\"M140,112 q6,12 0,18 q-6,-6 0,-18 Z\" fill=\"#7FB4F0\" stroke=\"" + Brown + "\" stroke-width=\"3\"/>");
}
