/*
 * Holds the fixed list of product colours as plain data, built once when the class is initialised.
 * A row gives the game value, name, main colour, pattern kind, second colour and symbol, and the
 * value equals the row's position in the list. Rows with pattern "none" have no second colour,
 * while the two multi-band rows leave it null and carry a Bands array instead.
 */
namespace Brindlewood.Tools.FoodArt;

/// <summary>
/// The 36 product colours by their game value. Neighbours alternate light and dark as well as hue, so two
/// colours next to each other in a cookbook never read alike; every colour has its own symbol.
/// Two-colour names carry a pattern in their second colour.
/// </summary>
internal static class ColourTable
{
    /// <summary>
    /// Both arrays must stay above All: static initialisers run in textual order, so below it they
    /// would still be null when the rows copy them into Bands. The first entry of each equals the
    /// main colour of the row using it, #F2737A for Rainbow.
    /// </summary>
    private static readonly string[] Vivid = ["#F2737A", "#FFA65C", "#FFD85C", "#86D17A", "#62A8EE", "#A07BDB"];
    private static readonly string[] Pastel = ["#F9A8C0", "#FFC99A", "#FFEB9E", "#B8E8B0", "#A9D4F7", "#CDB6F0"];

    /// <summary>
    /// The main colour does not always follow the order of the name: RedYellow has red as its main
    /// colour, but RedYellow2 has yellow, with red as the swirl.
    /// </summary>
    public static IReadOnlyList<ProductColour> All { get; } =
    [
        new(0, "Blue", "#5E9DEB", "none", null, "drop"),
        new(1, "Green", "#9AD66B", "none", null, "leaf"),
        new(2, "Magenta", "#D4559C", "none", null, "flower"),
        new(3, "Orange", "#FFAA58", "none", null, "sun"),
        new(4, "Peppermint", "#3FBFA4", "none", null, "spiral"),
        new(5, "Purple", "#A27CDC", "none", null, "moon"),
        new(6, "Yellow", "#FFDC5E", "none", null, "star"),
        new(7, "Red", "#E4515C", "none", null, "heart"),
        new(8, "LightBlue", "#A8DDF7", "none", null, "cloud"),
        new(9, "PlantGreen", "#52A862", "none", null, "clover"),
        new(10, "Brown", "#A0663F", "none", null, "square"),
        new(11, "Rainbow", "#F2737A", "bands", null, "arch") { Bands = Vivid },
        new(12, "GreenPurple", "#8CD47E", "stripes", "#9C72D6", "stripes"),
        new(13, "RedYellow", "#E8605E", "waves", "#FFD65C", "bolt"),
        new(14, "PinkIceBlue", "#F8A9C6", "split", "#B5E4F7", "asterisk"),
        new(15, "CreamBrown", "#F6E2BE", "swirl", "#AC7349", "ring"),
        new(16, "ReddishGreen", "#D9625A", "checks", "#97CF73", "triangle"),
        new(17, "BlueDotsYellow", "#FFE27C", "dots", "#5A8EE0", "dots"),
        new(18, "Bluegreen", "#35A89F", "none", null, "wave"),
        new(19, "Blueish", "#98BDF2", "none", null, "diamond"),
        new(20, "Brownish", "#BE8965", "none", null, "hexagon"),
        new(21, "Greenish", "#C1E494", "none", null, "plus"),
        new(22, "Grayish", "#8F899F", "none", null, "cross"),
        new(23, "Mint", "#C4F0DA", "none", null, "note"),
        new(24, "OrangeYellow", "#FF9448", "split", "#FFD966", "chevron"),
        new(25, "PaleYellow", "#FFF0A6", "none", null, "crown"),
        new(26, "PinkGreen", "#F38DB0", "stripes", "#A8DE8E", "tick"),
        new(27, "Pinkish", "#F7B8CF", "none", null, "bow"),
        new(28, "Purpleish", "#7C5BBF", "none", null, "half"),
        new(29, "PurpleYellow", "#B393E6", "dots", "#FFD95E", "hourglass"),
        new(30, "Rainbow2", "#F9A8C0", "diagonal", null, "zigzag") { Bands = Pastel },
        new(31, "Redish", "#EC7A6A", "none", null, "target"),
        new(32, "RedYellow2", "#FFCB57", "swirl", "#E25A55", "dot"),
        new(33, "SpottedBlue", "#6AA5E8", "spots", "#D2E9FB", "fish"),
        new(34, "Turkish", "#45C6D4", "none", null, "house"),
        new(35, "White", "#FFF8EE", "none", null, "bell"),
    ];
}
