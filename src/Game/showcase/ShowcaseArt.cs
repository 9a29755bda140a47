namespace Brindlewood;

/// <summary>The showcase's own small drawings: the glint on a landing bun, the light around a customer who
/// is offered a bun, the shadow under a bun in hand, the baker's open mouth and the lock on a closed slot.</summary>
public static class ShowcaseArt
{
    private const string B = UiArt.Brown;

    /// <summary>A round four-pointed glint, cream with a warm heart.</summary>
    public static string Shine() => UiArt.Svg(80, 80,
        "<path d=\"M40,6 C43,30 50,37 74,40 C50,43 43,50 40,74 C37,50 30,43 6,40 C30,37 37,30 40,6 Z\" fill=\"#FFFDF4\" stroke=\"#FFD66B\" stroke-width=\"4\" stroke-linejoin=\"round\"/>" +
        "<circle cx=\"40\" cy=\"40\" r=\"7\" fill=\"#FFE9A8\"/>");

    /// <summary>Warm light that fades out to nothing at its rim.</summary>
    public static string Glow(int w, int h) => UiArt.Svg(w, h,
        "<defs><radialGradient id=\"g\" cx=\"50%\" cy=\"50%\" r=\"50%\">" +
        "<stop offset=\"0\" stop-color=\"#FFF3B8\" stop-opacity=\"0.95\"/>" +
        "<stop offset=\"0.55\" stop-color=\"#FFE08A\" stop-opacity=\"0.55\"/>" +
        "<stop offset=\"1\" stop-color=\"#FFD66B\" stop-opacity=\"0\"/></radialGradient></defs>" +
        "<ellipse cx=\"" + I(w / 2) + "\" cy=\"" + I(h / 2) + "\" rx=\"" + I(w / 2) + "\" ry=\"" + I(h / 2) + "\" fill=\"url(#g)\"/>");

    /// <summary>The contact shadow of a lifted bun, a little lighter than one on the floor.</summary>
    public static string Shadow() => UiArt.Svg(160, 40,
        "<ellipse cx=\"80\" cy=\"20\" rx=\"76\" ry=\"16\" fill=\"" + B + "\" opacity=\"0.16\"/>");

    /// <summary>The baker's mouth opened a little, in baker space like the smile it stands in for.</summary>
    public static string MouthOpen() =>
        "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"68\" height=\"34\" viewBox=\"-34 -462 68 34\">" +
        "<path d=\"M0,-458 L0,-452\" stroke=\"" + B + "\" stroke-width=\"4\" stroke-linecap=\"round\"/>" +
        "<path d=\"M-15,-450 Q0,-454 15,-450 Q15,-432 0,-431 Q-15,-432 -15,-450 Z\" fill=\"#8A4B3E\" stroke=\"" + B + "\" stroke-width=\"4.5\" stroke-linejoin=\"round\"/>" +
        "<path d=\"M-8,-436 Q0,-444 8,-436 Q4,-432 0,-432 Q-4,-432 -8,-436 Z\" fill=\"#F59BA4\"/>" +
        "</svg>";

    /// <summary>A closed slot's offer: a padlock on a cream tag with room for the price under it.</summary>
    public static string LockTag() => UiArt.Svg(150, 170,
        "<rect x=\"10\" y=\"14\" width=\"134\" height=\"150\" rx=\"30\" fill=\"" + B + "\" opacity=\"0.2\"/>" +
        "<rect x=\"6\" y=\"6\" width=\"134\" height=\"150\" rx=\"30\" fill=\"" + UiArt.Cream + "\" stroke=\"" + B + "\" stroke-width=\"6\"/>" +
        "<path d=\"M52,62 L52,46 C52,30 94,30 94,46 L94,62\" fill=\"none\" stroke=\"" + B + "\" stroke-width=\"10\" stroke-linecap=\"round\"/>" +
        "<path d=\"M52,62 L52,46 C52,30 94,30 94,46 L94,62\" fill=\"none\" stroke=\"#C9B7C4\" stroke-width=\"4\" stroke-linecap=\"round\"/>" +
        "<rect x=\"40\" y=\"58\" width=\"66\" height=\"50\" rx=\"14\" fill=\"#FFD66B\" stroke=\"" + B + "\" stroke-width=\"6\"/>" +
        "<circle cx=\"73\" cy=\"80\" r=\"7\" fill=\"" + B + "\"/><path d=\"M73,84 L73,96\" stroke=\"" + B + "\" stroke-width=\"6\" stroke-linecap=\"round\"/>");

    /// <summary>A small gold coin beside the price.</summary>
    public static string Coin() => UiArt.Svg(44, 44,
        "<circle cx=\"22\" cy=\"22\" r=\"18\" fill=\"#FFC94D\" stroke=\"" + B + "\" stroke-width=\"4\"/>" +
        "<circle cx=\"22\" cy=\"22\" r=\"10\" fill=\"none\" stroke=\"#FFE9A8\" stroke-width=\"3\"/>");

    private static string I(int v) => v.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
