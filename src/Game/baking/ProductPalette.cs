namespace Brindlewood;

/// <summary>
/// How each bun colour looks: its main tint, a second tint for the two-tone colours, and the little symbol it
/// carries so that colours can be told apart without seeing them (dots, a wave, a star, a heart).
/// </summary>
public static class ProductPalette
{
    public enum Mark { Dots, Wave, Star, Heart }

    private static readonly (string Main, string? Second)[] Tints =
    {
        ("#6FA8F5", null),      // Blue
        ("#7DCB7A", null),      // Green
        ("#E46FC4", null),      // Magenta
        ("#F9A05A", null),      // Orange
        ("#A6E8D2", null),      // Peppermint
        ("#A98BE0", null),      // Purple
        ("#FFD95E", null),      // Yellow
        ("#F0646E", null),      // Red
        ("#B4DEF8", null),      // LightBlue
        ("#5FA865", null),      // PlantGreen
        ("#A9744F", null),      // Brown
        ("#F7A8C8", "#9FD8F0"), // Rainbow
        ("#8FCB7A", "#A98BE0"), // GreenPurple
        ("#F0646E", "#FFD95E"), // RedYellow
        ("#F7B3C8", "#B4DEF8"), // PinkIceBlue
        ("#F3E3C3", "#A9744F"), // CreamBrown
        ("#D9736A", "#7DCB7A"), // ReddishGreen
        ("#FFE27A", "#6FA8F5"), // BlueDotsYellow
        ("#5EC4B0", null),      // Bluegreen
        ("#8DB6E8", null),      // Blueish
        ("#C08A62", null),      // Brownish
        ("#9CD48C", null),      // Greenish
        ("#B9B1BE", null),      // Grayish
        ("#8EDDB8", null),      // Mint
        ("#FBB458", "#FFE27A"), // OrangeYellow
        ("#FFF0A8", null),      // PaleYellow
        ("#F7A8C0", "#8FCB7A"), // PinkGreen
        ("#F6A6BE", null),      // Pinkish
        ("#B99AD8", null),      // Purpleish
        ("#A98BE0", "#FFD95E"), // PurpleYellow
        ("#BFA6F0", "#F7A8C8"), // Rainbow2
        ("#E8707A", null),      // Redish
        ("#F27C62", "#FFD24D"), // RedYellow2
        ("#7FB4F0", "#FFF7E8"), // SpottedBlue
        ("#52C7C9", null),      // Turkish
        ("#FFF9F0", null),      // White
    };

    public static string Main(eColor color) => Tints[Index(color)].Main;

    /// <summary>The tint of the symbol: the colour's second tint, or cream (brown on the pale colours).</summary>
    public static string Accent(eColor color)
    {
        var (main, second) = Tints[Index(color)];
        if (second != null) return second;
        return Lightness(main) > 0.85f ? "#C98B5B" : "#FFF7E8";
    }

    public static Mark MarkOf(eColor color) => (Mark)(Index(color) % 4);

    /// <summary>The shaded side of the colour: 15 % darker, leaning to warm purple rather than grey.</summary>
    public static string Shade(eColor color) => Mix(Main(color), "#6E4470", 0.2f);

    public static string Mix(string a, string b, float t) => HexColor.Mix(a, b, t);

    private static int Index(eColor color) => Math.Clamp((int)color, 0, Tints.Length - 1);

    private static float Lightness(string hex)
    {
        var (r, g, b) = Rgb(hex);
        return (Math.Max(r, Math.Max(g, b)) + Math.Min(r, Math.Min(g, b))) / 510f;
    }

    private static (int R, int G, int B) Rgb(string hex) => HexColor.Rgb(hex);
}
