/*
 * Builds small pictures as strings of SVG shapes for the settings screen and the menu. Most
 * methods join shape elements into one body and hand it to UiArt.Svg with the canvas width and
 * height, so coordinates in a body must fit the size given beside it; the menu card comes straight
 * from UiArt.Panel. Shapes paint in the order they are joined, so shadows come first and
 * highlights or marks last. The two icon methods lay a drawing chosen by name over a shared round
 * disc. Nothing is stored between calls, so each call joins its text again.
 */
namespace Brindlewood;

/// <summary>The settings screen's and the menu's small pictures, drawn in the house style (brown outline, cream, honey).</summary>
public static class SettingsArt
{
    /// <summary>
    /// Constants, so UiArt.Brown must stay a compile-time constant too. The text goes between the
    /// quotes of fill and stroke attributes as it stands, so it has to be a complete SVG colour
    /// with no quote mark in it.
    /// </summary>
    private const string Brown = UiArt.Brown;
    private const string Cream = UiArt.Cream;
    /// <summary>
    /// Serves as the ground of the menu icons and as an accent on the row icons. A honey shape laid
    /// straight on a menu disc would show only by its outline, which is why the drawings there use
    /// cream or other fills on top.
    /// </summary>
    private const string Honey = "#F6B65A";
    /// <summary>
    /// The ground of the row icons, paler than honey so that the honey bell and the honey square
    /// stand out on it. The gift code well uses it as well, for the strip along its upper edge.
    /// </summary>
    private const string Oat = "#EAD7BF";

    /// <summary>The little arrow at the end of a row that opens something.</summary>
    public static string Arrow() => UiArt.Svg(44, 56,
        "<path d=\"M12,8 L34,28 L12,48\" fill=\"none\" stroke=\"" + Brown + "\" stroke-width=\"9\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/>");

    /// <summary>A dotted line between the settings and the safe.</summary>
    public static string Divider(int w)
    {
        var dots = "";
        // Dot centres start at 10 and step by 28 while they are below w. A width of 100 gives four
        // dots, at 10, 38, 66 and 94, the last one spanning 90 to 98. A width of 10 or less gives
        // none. The limit tests the centre and not the rim, so the radius of 4 plays no part in
        // the count. The numbers are whole, so no decimal comma from the player's culture can get
        // into the markup.
        for (var x = 10; x < w; x += 28) dots += "<circle cx=\"" + x + "\" cy=\"8\" r=\"4\" fill=\"" + Brown + "\" opacity=\"0.3\"/>";
        // The height of 16 belongs to the dots' cy of 8 and radius of 4: they fill 4 to 12 and
        // leave 4 units clear above and below. Change these numbers together.
        return UiArt.Svg(w, 16, dots);
    }

    /// <summary>The secret safe: a small honey strongbox with a round dial.</summary>
    public static string Safe() => UiArt.Svg(130, 130,
        "<rect x=\"14\" y=\"24\" width=\"104\" height=\"96\" rx=\"16\" fill=\"" + Brown + "\" opacity=\"0.2\"/>" +
        "<rect x=\"10\" y=\"14\" width=\"104\" height=\"96\" rx=\"16\" fill=\"" + Honey + "\" stroke=\"" + Brown + "\" stroke-width=\"6\"/>" +
        "<rect x=\"22\" y=\"26\" width=\"80\" height=\"72\" rx=\"10\" fill=\"#FFD99A\" stroke=\"" + Brown + "\" stroke-width=\"4\"/>" +
        "<circle cx=\"62\" cy=\"62\" r=\"22\" fill=\"" + Cream + "\" stroke=\"" + Brown + "\" stroke-width=\"5\"/>" +
        "<path d=\"M62,46 v10 M62,68 v10 M46,62 h10 M68,62 h10\" stroke=\"" + Brown + "\" stroke-width=\"4\" stroke-linecap=\"round\"/>" +
        "<circle cx=\"62\" cy=\"62\" r=\"5\" fill=\"" + Brown + "\"/>" +
        "<rect x=\"26\" y=\"108\" width=\"16\" height=\"10\" rx=\"4\" fill=\"" + Brown + "\"/><rect x=\"82\" y=\"108\" width=\"16\" height=\"10\" rx=\"4\" fill=\"" + Brown + "\"/>");

    /// <summary>The rounded well the gift code is typed into.</summary>
    public static string Field(int w, int h) => UiArt.Svg(w + 12, h + 12,
        "<rect x=\"6\" y=\"6\" width=\"" + w + "\" height=\"" + h + "\" rx=\"" + (h / 2 - 6) + "\" fill=\"#FFFDF7\" stroke=\"" + Brown + "\" stroke-width=\"5\"/>" +
        "<rect x=\"20\" y=\"14\" width=\"" + (w - 28) + "\" height=\"10\" rx=\"5\" fill=\"" + Oat + "\" opacity=\"0.8\"/>");

    /// <summary>The round icon in front of a switch row.</summary>
    public static string RowIcon(string name)
    {
        // The shadow is the same circle set 4 units lower and must come before the disc, which
        // covers most of it. With half its stroke the disc reaches 38.5 from its centre at 42, so
        // it spans 3.5 to 80.5. The shadow ends at 82, which leaves a thin rim below the disc and
        // still fits the canvas of 84.
        var disc = "<circle cx=\"42\" cy=\"46\" r=\"36\" fill=\"" + Brown + "\" opacity=\"0.18\"/>" +
                   "<circle cx=\"42\" cy=\"42\" r=\"36\" fill=\"" + Oat + "\" stroke=\"" + Brown + "\" stroke-width=\"5\"/>";
        // The name only picks a drawing and is not written into the markup, so it needs no
        // escaping. The match is exact, including case: "fullscreen" would not find "Fullscreen".
        // An unknown or null name falls to the last arm and gives an empty body, so the caller
        // gets the plain disc and no exception. New drawings should be centred on 42, 42, the
        // middle of the disc.
        var body = name switch
        {
            // A small bell.
            "Notifications" =>
                "<path d=\"M26,52 C26,34 30,24 42,24 C54,24 58,34 58,52 L62,58 L22,58 Z\" fill=\"" + Honey + "\" stroke=\"" + Brown + "\" stroke-width=\"4\" stroke-linejoin=\"round\"/>" +
                "<circle cx=\"42\" cy=\"63\" r=\"6\" fill=\"" + Brown + "\"/><circle cx=\"42\" cy=\"21\" r=\"4\" fill=\"" + Brown + "\"/>",
            // Three swatches, each with its own mark.
            "ColorBlind" =>
                "<circle cx=\"28\" cy=\"34\" r=\"11\" fill=\"#F2737A\" stroke=\"" + Brown + "\" stroke-width=\"3\"/>" +
                "<circle cx=\"56\" cy=\"34\" r=\"11\" fill=\"#7DB7E8\" stroke=\"" + Brown + "\" stroke-width=\"3\"/>" +
                "<circle cx=\"42\" cy=\"57\" r=\"11\" fill=\"#FFD66B\" stroke=\"" + Brown + "\" stroke-width=\"3\"/>" +
                "<path d=\"M23,34 h10\" stroke=\"" + Brown + "\" stroke-width=\"3\" stroke-linecap=\"round\"/>" +
                "<path d=\"M56,29 v10 M51,34 h10\" stroke=\"" + Brown + "\" stroke-width=\"3\" stroke-linecap=\"round\"/>" +
                "<circle cx=\"42\" cy=\"57\" r=\"3\" fill=\"" + Brown + "\"/>",
            // Four corners pulled outwards.
            "Fullscreen" =>
                "<path d=\"M22,34 V22 H34 M50,22 H62 V34 M62,50 V62 H50 M34,62 H22 V50\" fill=\"none\" stroke=\"" + Brown + "\" stroke-width=\"6\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/>" +
                "<rect x=\"33\" y=\"33\" width=\"18\" height=\"18\" rx=\"4\" fill=\"" + Honey + "\" stroke=\"" + Brown + "\" stroke-width=\"3\"/>",
            _ => "",
        };
        // The disc goes in front of the body in the text, because SVG paints later shapes over
        // earlier ones; the other way round the disc would hide the drawing.
        return UiArt.Svg(84, 84, disc + body);
    }

    /// <summary>The menu button: a honey button with three cream bars.</summary>
    public static string MenuButton() => UiArt.Svg(104, 110,
        "<circle cx=\"52\" cy=\"60\" r=\"46\" fill=\"#C98A3C\" stroke=\"" + Brown + "\" stroke-width=\"5\"/>" +
        "<circle cx=\"52\" cy=\"52\" r=\"46\" fill=\"" + Honey + "\" stroke=\"" + Brown + "\" stroke-width=\"5\"/>" +
        "<path d=\"M32,38 h40 M32,52 h40 M32,66 h40\" stroke=\"" + Cream + "\" stroke-width=\"9\" stroke-linecap=\"round\"/>" +
        "<path d=\"M32,38 h40 M32,52 h40 M32,66 h40\" stroke=\"" + Brown + "\" stroke-width=\"2\" stroke-linecap=\"round\" opacity=\"0.25\"/>" +
        "<ellipse cx=\"34\" cy=\"22\" rx=\"12\" ry=\"6\" transform=\"rotate(-25 34 22)\" fill=\"#FFFDF7\" opacity=\"0.5\"/>");

    /// <summary>The cream card behind the menu's entries.</summary>
    public static string MenuCard(int w, int h) => UiArt.Panel(w, h);

    /// <summary>The menu entries drawn so far, by the name an entry is added under.</summary>
    public static readonly string[] MenuIcons = ["Settings", "Album", "GiftLog", "Wardrobe", "Kitchens", "Cookbooks", "Bank", "Arcade", "DailyReward"];

    /// <summary>A menu entry's round icon.</summary>
    public static string MenuIcon(string name)
    {
        // Built like the row icon's disc but larger, and centred on 46, 46. With its stroke it
        // spans 3.5 to 88.5 across a canvas 92 wide, and the shadow, 4 units lower, ends at 90 of
        // the 96 height. The menu drawings use this centre, so a drawing made for a row icon would
        // sit off the middle here.
        var disc = "<circle cx=\"46\" cy=\"50\" r=\"40\" fill=\"" + Brown + "\" opacity=\"0.18\"/>" +
                   "<circle cx=\"46\" cy=\"46\" r=\"40\" fill=\"" + Honey + "\" stroke=\"" + Brown + "\" stroke-width=\"5\"/>";
        // The named arms are the same nine names as in MenuIcons, and nothing but hand editing
        // keeps the two in step: a new entry needs both. The match is exact and respects case.
        // Unlike the row icons, an unknown or null name still gets a mark, a plain cream dot, so
        // an entry without its own drawing does not show an empty disc.
        var body = name switch
        {
            // A cream gear.
            "Settings" =>
                "<g transform=\"translate(46 46)\">" + Teeth() +
                "<circle r=\"18\" fill=\"" + Cream + "\" stroke=\"" + Brown + "\" stroke-width=\"4\"/><circle r=\"7\" fill=\"" + Honey + "\" stroke=\"" + Brown + "\" stroke-width=\"3\"/></g>",
            // A photo album with a heart on its cover.
            "Album" =>
                "<rect x=\"24\" y=\"24\" width=\"44\" height=\"46\" rx=\"6\" fill=\"#F2737A\" stroke=\"" + Brown + "\" stroke-width=\"4\"/>" +
                "<rect x=\"24\" y=\"24\" width=\"10\" height=\"46\" rx=\"4\" fill=\"#D9596A\" stroke=\"" + Brown + "\" stroke-width=\"4\"/>" +
                "<path d=\"M51,54 C42,47 40,43 43,39 C45,36 49,37 51,40 C53,37 57,36 59,39 C62,43 60,47 51,54 Z\" fill=\"" + Cream + "\" stroke=\"" + Brown + "\" stroke-width=\"2.5\"/>",
            // A present with a bow.
            "GiftLog" =>
                "<rect x=\"24\" y=\"40\" width=\"44\" height=\"30\" rx=\"5\" fill=\"#7DD3A8\" stroke=\"" + Brown + "\" stroke-width=\"4\"/>" +
                "<rect x=\"20\" y=\"32\" width=\"52\" height=\"12\" rx=\"4\" fill=\"#9BE0BC\" stroke=\"" + Brown + "\" stroke-width=\"4\"/>" +
                "<path d=\"M46,32 V70\" stroke=\"#F2737A\" stroke-width=\"7\"/>" +
                "<path d=\"M46,32 C38,20 28,26 36,32 Z M46,32 C54,20 64,26 56,32 Z\" fill=\"#F2737A\" stroke=\"" + Brown + "\" stroke-width=\"3\"/>",
            // A coat hanger.
            "Wardrobe" =>
                "<path d=\"M46,36 C46,30 52,28 52,24 C52,20 48,18 45,19 C42,20 41,22 41,24\" fill=\"none\" stroke=\"" + Brown + "\" stroke-width=\"4\" stroke-linecap=\"round\"/>" +
                "<path d=\"M46,36 L20,56 C17,59 19,62 23,62 L69,62 C73,62 75,59 72,56 Z\" fill=\"" + Cream + "\" stroke=\"" + Brown + "\" stroke-width=\"4\" stroke-linejoin=\"round\"/>",
            // A little shop front with an awning.
            "Kitchens" =>
                "<rect x=\"26\" y=\"42\" width=\"40\" height=\"28\" rx=\"3\" fill=\"" + Cream + "\" stroke=\"" + Brown + "\" stroke-width=\"4\"/>" +
                "<path d=\"M22,42 L28,26 H64 L70,42 Z\" fill=\"#F2737A\" stroke=\"" + Brown + "\" stroke-width=\"4\" stroke-linejoin=\"round\"/>" +
                "<path d=\"M37,26 L35,42 M46,26 V42 M55,26 L57,42\" stroke=\"" + Cream + "\" stroke-width=\"4\"/>" +
                "<rect x=\"40\" y=\"52\" width=\"12\" height=\"18\" rx=\"2\" fill=\"#C98A3C\" stroke=\"" + Brown + "\" stroke-width=\"3\"/>",
            // A cookbook with a carrot.
            "Cookbooks" =>
                "<rect x=\"26\" y=\"22\" width=\"40\" height=\"50\" rx=\"6\" fill=\"#7DB7E8\" stroke=\"" + Brown + "\" stroke-width=\"4\"/>" +
                "<rect x=\"32\" y=\"30\" width=\"28\" height=\"22\" rx=\"4\" fill=\"" + Cream + "\" stroke=\"" + Brown + "\" stroke-width=\"3\"/>" +
                "<path d=\"M40,48 L50,36 L53,39 Z\" fill=\"#F6A04D\" stroke=\"" + Brown + "\" stroke-width=\"2\" stroke-linejoin=\"round\"/>" +
                "<path d=\"M51,37 l4,-4 M52,38 l5,-1\" stroke=\"#5DBB7A\" stroke-width=\"3\" stroke-linecap=\"round\"/>",
            // A round coin with a little piggy snout.
            "Bank" =>
                "<ellipse cx=\"46\" cy=\"50\" rx=\"24\" ry=\"20\" fill=\"#F6B7B0\" stroke=\"" + Brown + "\" stroke-width=\"4\"/>" +
                "<path d=\"M30,36 L28,26 L38,32 Z\" fill=\"#F6B7B0\" stroke=\"" + Brown + "\" stroke-width=\"3\" stroke-linejoin=\"round\"/>" +
                "<ellipse cx=\"62\" cy=\"52\" rx=\"7\" ry=\"6\" fill=\"#F29C94\" stroke=\"" + Brown + "\" stroke-width=\"3\"/>" +
                "<circle cx=\"44\" cy=\"45\" r=\"3\" fill=\"" + Brown + "\"/>" +
                "<rect x=\"40\" y=\"28\" width=\"14\" height=\"5\" rx=\"2\" fill=\"" + Brown + "\"/>" +
                "<circle cx=\"47\" cy=\"20\" r=\"7\" fill=\"#FFD66B\" stroke=\"" + Brown + "\" stroke-width=\"3\"/>",
            // A game pad.
            "Arcade" =>
                "<rect x=\"20\" y=\"34\" width=\"52\" height=\"28\" rx=\"14\" fill=\"" + Cream + "\" stroke=\"" + Brown + "\" stroke-width=\"4\"/>" +
                "<path d=\"M34,42 v12 M28,48 h12\" stroke=\"" + Brown + "\" stroke-width=\"4\" stroke-linecap=\"round\"/>" +
                "<circle cx=\"57\" cy=\"45\" r=\"4\" fill=\"#F2737A\"/><circle cx=\"63\" cy=\"52\" r=\"4\" fill=\"#7DD3A8\"/>",
            // A calendar page with a star.
            "DailyReward" =>
                "<rect x=\"24\" y=\"26\" width=\"44\" height=\"44\" rx=\"6\" fill=\"" + Cream + "\" stroke=\"" + Brown + "\" stroke-width=\"4\"/>" +
                "<rect x=\"24\" y=\"26\" width=\"44\" height=\"12\" rx=\"5\" fill=\"#F2737A\" stroke=\"" + Brown + "\" stroke-width=\"4\"/>" +
                "<path d=\"M46,43 L49,50 L56,50 L50.5,54.5 L52.5,62 L46,57.5 L39.5,62 L41.5,54.5 L36,50 L43,50 Z\" fill=\"#FFD66B\" stroke=\"" + Brown + "\" stroke-width=\"2.5\" stroke-linejoin=\"round\"/>",
            _ => "<circle cx=\"46\" cy=\"46\" r=\"14\" fill=\"" + Cream + "\" stroke=\"" + Brown + "\" stroke-width=\"4\"/>",
        };
        return UiArt.Svg(92, 96, disc + body);
    }

    /// <summary>
    /// Draws the gear's teeth around the point 0, 0, so the result is only useful inside a group
    /// that moves this point to the gear's centre, as the "Settings" arm does with its translate to
    /// 46, 46. That arm also has to draw the hub afterwards: each tooth runs from 13 to 27 units
    /// out, and the hub of radius 18 covers the inner ends so that the teeth seem to grow from it.
    /// </summary>
    private static string Teeth()
    {
        var s = "";
        // Each pass writes the same upright tooth and turns it about 0, 0 by i times 45 degrees.
        // Tooth 0 points up, tooth 2 is turned by 90 and points right, and tooth 7 stands at 315.
        // Eight steps of 45 close the circle, so the count and the angle must change together: six
        // teeth would need 60.
        for (var i = 0; i < 8; i++)
            s += "<rect x=\"-6\" y=\"-27\" width=\"12\" height=\"14\" rx=\"3\" fill=\"" + Cream + "\" stroke=\"" + Brown + "\" stroke-width=\"3\" transform=\"rotate(" + (i * 45) + ")\"/>";
        return s;
    }
}
