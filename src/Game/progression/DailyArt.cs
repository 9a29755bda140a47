/*
 * Draws the daily features' pictures as SVG text, put together by joining shapes with fixed
 * coordinates. Each public picture method hands its body and canvas size to S or to a UiArt
 * builder, while the private drawing helpers return bare shapes with no wrapper, so that they can
 * sit inside a larger picture. Where a finished picture is reused inside another, Inner first
 * takes its wrapper off. Shapes are painted in the order they are joined, which is why shadows
 * come first and highlights or outlines late. Callers such as DailyRewardSlot.Build pass the text
 * to CodeArt.FromSvg together with a name for the sprite.
 */
using System.Globalization;

namespace Brindlewood;

/// <summary>
/// The pictures of the daily features, drawn in the house style: the counter bell, the gem dog and its stand,
/// the coin jar of the bank, the reward cards and the small icons of their windows.
/// </summary>
public static class DailyArt
{
    /// <summary>
    /// The outline colour throughout. At low opacity it also serves as the shadow under a shape, so
    /// changing it shifts both outlines and shadows.
    /// </summary>
    private const string B = UiArt.Brown;
    /// <summary>
    /// The light face laid over Gold on coins and brass. The awning list spells the same colour out
    /// for itself, so a change here does not reach that stripe.
    /// </summary>
    private const string Butter = "#FFD66B";
    /// <summary>
    /// The darker metal tone: it is painted first and a smaller Butter shape goes on top, so what
    /// stays visible reads as a rim.
    /// </summary>
    private const string Gold = "#E8A93A";
    /// <summary>
    /// Near-white for glints, mostly at partial opacity. It is also used solid, as the day card's
    /// face and the daisy's petals, so it has to work as a plain fill too.
    /// </summary>
    private const string Hi = "#FFFDF7";

    /// <summary>
    /// Takes the body first and the size after it, the reverse of UiArt.Svg, so keep the order in
    /// mind when moving a call between the two. The width and height are the box the body's
    /// coordinates were laid out for; changing them alone does not rescale the shapes.
    /// </summary>
    private static string S(string body, int w, int h) => UiArt.Svg(w, h, body);

    /// <summary>The larger pictures of the daily features' windows, for painting ahead while the splash shows.</summary>
    public static IEnumerable<string> Pictures()
    {
        // As this is an iterator, each picture's text is made only when the caller asks for the
        // next one, so the work can be spread out, and a caller that stops early skips the rest.
        // The 900 by 900 size is the one DailyReward.Build gives for its window.
        yield return UiArt.Panel(900, 900);
        yield return UiArt.Panel(900, 1240);
        yield return UiArt.Panel(900, 1320);
        yield return UiArt.Panel(700, 400);
        yield return Ribbon();
        yield return CloseButton();
        yield return DayCard();
        yield return CheckMark();
        yield return CoinPile();
        yield return Bell();
        yield return RingingBell();
        yield return CoinJar();
        yield return GiftBox();
        yield return VideoIcon();
        // Both forms are listed because the flag changes the drawing itself, giving two different
        // SVG texts.
        yield return VideoIcon(big: true);
        yield return BankRow();
        yield return NewTag();
        yield return BankButton();
        yield return GemDogButton();
        yield return GemDog();
        yield return Stand();
        // Runs over the colour list, so a stripe colour added there is included here without
        // further change.
        foreach (var stripe in AwningStripes) yield return Awning(stripe);
        // The indices 0 to 5 reach each arm of Decoration once; 6 would wrap round to the bunting
        // again. A new decoration needs this bound and the modulus there raised together.
        for (var i = 0; i < 6; i++) yield return Decoration(i);
        // One to three are the counts that Gems draws differently; a higher number would repeat
        // the picture for three.
        for (var n = 1; n <= 3; n++) yield return Gems(n);
    }

    /// <summary>The awning colours, one drawn each morning.</summary>
    public static readonly string[] AwningStripes = ["#F59BBE", "#7DD3A8", "#FFD66B", "#BFE0F2", "#D9C6F0"];

    /// <summary>The ribbon a window's heading sits on.</summary>
    public static string Ribbon() => UiArt.TitleRibbon(560);

    /// <summary>The round close button with its cross.</summary>
    public static string CloseButton() => S(
        "<circle cx=\"55\" cy=\"62\" r=\"48\" fill=\"#B8505A\" stroke=\"" + B + "\" stroke-width=\"5\"/>" +
        "<circle cx=\"55\" cy=\"54\" r=\"48\" fill=\"" + UiArt.Strawberry + "\" stroke=\"" + B + "\" stroke-width=\"5\"/>" +
        "<path d=\"M38,37 L72,71 M72,37 L38,71\" stroke=\"" + UiArt.Cream + "\" stroke-width=\"12\" stroke-linecap=\"round\"/>" +
        "<path d=\"M38,37 L72,71 M72,37 L38,71\" stroke=\"" + B + "\" stroke-width=\"3\" stroke-linecap=\"round\" opacity=\"0.3\"/>", 110, 116);

    /// <summary>A day's card of the reward week (tinted by its state).</summary>
    public static string DayCard() => S(
        "<rect x=\"10\" y=\"18\" width=\"170\" height=\"226\" rx=\"34\" fill=\"" + B + "\" opacity=\"0.2\"/>" +
        "<rect x=\"8\" y=\"8\" width=\"170\" height=\"226\" rx=\"34\" fill=\"" + Hi + "\" stroke=\"" + B + "\" stroke-width=\"6\"/>" +
        "<rect x=\"26\" y=\"20\" width=\"134\" height=\"14\" rx=\"7\" fill=\"" + Hi + "\" opacity=\"0.5\"/>", 190, 250);

    /// <summary>
    /// The tick that DailyRewardSlot shows over a card only while its day is in the old state. The
    /// faint disc is the same circle moved down by 4 and painted first, so just its lower edge
    /// shows as a shadow.
    /// </summary>
    public static string CheckMark() => S(
        "<circle cx=\"40\" cy=\"44\" r=\"32\" fill=\"" + B + "\" opacity=\"0.2\"/>" +
        "<circle cx=\"40\" cy=\"40\" r=\"32\" fill=\"" + UiArt.Mint + "\" stroke=\"" + B + "\" stroke-width=\"5\"/>" +
        "<path d=\"M24,41 L36,53 L57,29\" fill=\"none\" stroke=\"" + UiArt.Cream + "\" stroke-width=\"9\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/>", 80, 80);

    /// <summary>A little heap of coins.</summary>
    public static string CoinPile() => S(
        "<ellipse cx=\"60\" cy=\"100\" rx=\"50\" ry=\"10\" fill=\"" + B + "\" opacity=\"0.2\"/>" +
        Coin(36, 78) + Coin(84, 78) + Coin(60, 56) + Coin(60, 84), 120, 112);

    /// <summary>
    /// One coin centred on (x, y), as bare shapes for use inside another picture. The Butter face
    /// sits 2 left and 3 up from the middle, which leaves the Gold rim thicker at the lower right,
    /// as if lit from the upper left. With its outline a coin reaches 28 to each side and 22 up and
    /// down, so Coin(36, 78) covers x from 8 to 64. Where coins overlap, the one joined last lies
    /// in front.
    /// </summary>
    private static string Coin(int x, int y) =>
        "<ellipse cx=\"" + I(x) + "\" cy=\"" + I(y) + "\" rx=\"26\" ry=\"20\" fill=\"" + Gold + "\" stroke=\"" + B + "\" stroke-width=\"4\"/>" +
        "<ellipse cx=\"" + I(x - 2) + "\" cy=\"" + I(y - 3) + "\" rx=\"17\" ry=\"12\" fill=\"" + Butter + "\"/>" +
        "<ellipse cx=\"" + I(x - 9) + "\" cy=\"" + I(y - 8) + "\" rx=\"6\" ry=\"3\" fill=\"" + Hi + "\" opacity=\"0.6\"/>";

    /// <summary>The counter bell: a brass dome on a wooden foot with its little push button.</summary>
    public static string Bell() => S(
        "<ellipse cx=\"95\" cy=\"196\" rx=\"78\" ry=\"12\" fill=\"" + B + "\" opacity=\"0.2\"/>" +
        "<rect x=\"22\" y=\"160\" width=\"146\" height=\"32\" rx=\"14\" fill=\"#A66A43\" stroke=\"" + B + "\" stroke-width=\"6\"/>" +
        "<rect x=\"34\" y=\"166\" width=\"120\" height=\"8\" rx=\"4\" fill=\"#C98B5B\"/>" +
        "<path d=\"M30,160 C30,96 58,62 95,62 C132,62 160,96 160,160 Z\" fill=\"" + Gold + "\" stroke=\"" + B + "\" stroke-width=\"6\" stroke-linejoin=\"round\"/>" +
        "<path d=\"M48,156 C48,106 68,78 95,76 C122,78 142,106 142,156 Z\" fill=\"" + Butter + "\"/>" +
        "<path d=\"M120,150 C128,120 122,96 106,84\" fill=\"none\" stroke=\"" + Gold + "\" stroke-width=\"8\" stroke-linecap=\"round\" opacity=\"0.7\"/>" +
        "<ellipse cx=\"70\" cy=\"104\" rx=\"14\" ry=\"24\" transform=\"rotate(24 70 104)\" fill=\"" + Hi + "\" opacity=\"0.55\"/>" +
        "<rect x=\"86\" y=\"36\" width=\"18\" height=\"30\" rx=\"6\" fill=\"" + Gold + "\" stroke=\"" + B + "\" stroke-width=\"5\"/>" +
        "<ellipse cx=\"95\" cy=\"34\" rx=\"22\" ry=\"12\" fill=\"" + UiArt.Strawberry + "\" stroke=\"" + B + "\" stroke-width=\"5\"/>", 190, 210);

    /// <summary>The bell in full swing, with its rings sounding out.</summary>
    public static string RingingBell() => S(
        "<path d=\"M60,150 C36,190 36,250 60,290 M40,120 C4,180 4,260 40,320\" fill=\"none\" stroke=\"" + Butter + "\" stroke-width=\"10\" stroke-linecap=\"round\"/>" +
        "<path d=\"M360,150 C384,190 384,250 360,290 M380,120 C416,180 416,260 380,320\" fill=\"none\" stroke=\"" + Butter + "\" stroke-width=\"10\" stroke-linecap=\"round\"/>" +
        "<path d=\"M60,150 C36,190 36,250 60,290 M360,150 C384,190 384,250 360,290\" fill=\"none\" stroke=\"" + B + "\" stroke-width=\"3\" stroke-linecap=\"round\" opacity=\"0.4\"/>" +
        "<g transform=\"translate(115 120)\">" +
        "<ellipse cx=\"95\" cy=\"300\" rx=\"110\" ry=\"16\" fill=\"" + B + "\" opacity=\"0.2\"/>" +
        "<path d=\"M10,250 C10,120 50,50 95,50 C140,50 180,120 180,250 Z\" fill=\"" + Gold + "\" stroke=\"" + B + "\" stroke-width=\"8\" stroke-linejoin=\"round\"/>" +
        "<path d=\"M34,244 C34,140 60,74 95,70 C130,74 156,140 156,244 Z\" fill=\"" + Butter + "\"/>" +
        "<ellipse cx=\"62\" cy=\"130\" rx=\"16\" ry=\"36\" transform=\"rotate(20 62 130)\" fill=\"" + Hi + "\" opacity=\"0.55\"/>" +
        "<rect x=\"-4\" y=\"244\" width=\"198\" height=\"30\" rx=\"15\" fill=\"" + Gold + "\" stroke=\"" + B + "\" stroke-width=\"8\"/>" +
        "<circle cx=\"95\" cy=\"292\" r=\"20\" fill=\"" + Gold + "\" stroke=\"" + B + "\" stroke-width=\"7\"/>" +
        "<rect x=\"82\" y=\"20\" width=\"26\" height=\"36\" rx=\"8\" fill=\"" + Gold + "\" stroke=\"" + B + "\" stroke-width=\"7\"/>" +
        "<ellipse cx=\"95\" cy=\"18\" rx=\"30\" ry=\"16\" fill=\"" + UiArt.Strawberry + "\" stroke=\"" + B + "\" stroke-width=\"7\"/>" +
        "</g>", 420, 460);

    /// <summary>The bank's round coin jar with a strawberry lid and a coin on its way in.</summary>
    public static string CoinJar() => S(
        "<ellipse cx=\"115\" cy=\"214\" rx=\"80\" ry=\"12\" fill=\"" + B + "\" opacity=\"0.2\"/>" +
        "<path d=\"M52,70 C24,90 20,170 44,198 C70,214 160,214 186,198 C210,170 206,90 178,70 Z\" fill=\"#BFE0F2\" stroke=\"" + B + "\" stroke-width=\"6\" stroke-linejoin=\"round\" opacity=\"0.95\"/>" +
        "<path d=\"M44,150 C50,196 180,196 186,150 C188,176 182,196 170,204 C120,214 110,214 60,204 C46,196 42,176 44,150 Z\" fill=\"" + Gold + "\"/>" +
        Coin(82, 170) + Coin(140, 176) + Coin(112, 150) +
        "<rect x=\"46\" y=\"44\" width=\"138\" height=\"34\" rx=\"14\" fill=\"" + UiArt.Strawberry + "\" stroke=\"" + B + "\" stroke-width=\"6\"/>" +
        "<rect x=\"92\" y=\"52\" width=\"46\" height=\"10\" rx=\"5\" fill=\"" + B + "\"/>" +
        "<ellipse cx=\"62\" cy=\"110\" rx=\"10\" ry=\"26\" fill=\"" + Hi + "\" opacity=\"0.6\"/>" +
        "<g transform=\"rotate(-12 115 24)\">" + Coin(115, 24) + "</g>", 230, 230);

    /// <summary>
    /// Painted from back to front: the box, the wider lid, then the ribbon over both, then the bow.
    /// The ribbon (56 to 74), the lid (10 to 120) and the knot of the bow all share the middle line
    /// x = 65, so moving one means moving the others.
    /// </summary>
    public static string GiftBox() => S(
        "<ellipse cx=\"65\" cy=\"120\" rx=\"50\" ry=\"8\" fill=\"" + B + "\" opacity=\"0.2\"/>" +
        "<rect x=\"18\" y=\"56\" width=\"94\" height=\"62\" rx=\"12\" fill=\"" + UiArt.Strawberry + "\" stroke=\"" + B + "\" stroke-width=\"5\"/>" +
        "<rect x=\"10\" y=\"40\" width=\"110\" height=\"26\" rx=\"10\" fill=\"#F59BBE\" stroke=\"" + B + "\" stroke-width=\"5\"/>" +
        "<rect x=\"56\" y=\"40\" width=\"18\" height=\"78\" fill=\"" + Butter + "\" stroke=\"" + B + "\" stroke-width=\"4\"/>" +
        "<path d=\"M65,40 C40,10 22,30 40,40 Z M65,40 C90,10 108,30 90,40 Z\" fill=\"" + Butter + "\" stroke=\"" + B + "\" stroke-width=\"5\" stroke-linejoin=\"round\"/>", 130, 130);

    /// <summary>
    /// The flag does not change the size: both forms use a 130 by 130 canvas. It swaps the
    /// strawberry body for a deeper pink and adds a star at the upper right corner. The star is
    /// written in relative steps from (104, 12), so changing that one point moves all of it; its
    /// rightmost tip is at x = 124, which leaves only a little room before the edge.
    /// </summary>
    public static string VideoIcon(bool big = false) => S(
        "<rect x=\"12\" y=\"30\" width=\"106\" height=\"80\" rx=\"20\" fill=\"" + B + "\" opacity=\"0.2\"/>" +
        "<rect x=\"10\" y=\"24\" width=\"106\" height=\"80\" rx=\"20\" fill=\"" + (big ? "#C9578A" : UiArt.Strawberry) + "\" stroke=\"" + B + "\" stroke-width=\"5\"/>" +
        "<path d=\"M52,46 L82,64 L52,82 Z\" fill=\"" + UiArt.Cream + "\" stroke=\"" + B + "\" stroke-width=\"4\" stroke-linejoin=\"round\"/>" +
        (big ? "<path d=\"M104,12 l6,14 l14,2 l-10,10 l3,14 l-13,-7 l-13,7 l3,-14 l-10,-10 l14,-2 z\" fill=\"" + Butter + "\" stroke=\"" + B + "\" stroke-width=\"4\" stroke-linejoin=\"round\"/>" : ""), 130, 130);

    /// <summary>
    /// The canvas is slightly larger than the row to leave room for the outline and the shadow. The
    /// row ends at (812, 168) and its shadow, shifted by 2 and 6, at (814, 174), inside 820 by 180.
    /// </summary>
    public static string BankRow() => S(
        "<rect x=\"6\" y=\"10\" width=\"808\" height=\"164\" rx=\"40\" fill=\"" + B + "\" opacity=\"0.15\"/>" +
        "<rect x=\"4\" y=\"4\" width=\"808\" height=\"164\" rx=\"40\" fill=\"#FFF1D6\" stroke=\"" + B + "\" stroke-width=\"5\"/>", 820, 180);

    /// <summary>
    /// A still picture of three dots; any movement has to come from whoever shows it. The dots
    /// stand 24 apart with a radius of 10, so 4 stays free between them, and the row is centred on
    /// (40, 40), the middle of its box.
    /// </summary>
    public static string BusyDots() => S(
        "<circle cx=\"16\" cy=\"40\" r=\"10\" fill=\"" + UiArt.Strawberry + "\"/><circle cx=\"40\" cy=\"40\" r=\"10\" fill=\"" + Butter + "\"/><circle cx=\"64\" cy=\"40\" r=\"10\" fill=\"" + UiArt.Mint + "\"/>", 80, 80);

    /// <summary>A small round badge: the red dot of news, or the ribbon-tag that says "new".</summary>
    public static string Dot() => S(
        "<circle cx=\"24\" cy=\"24\" r=\"18\" fill=\"" + UiArt.Strawberry + "\" stroke=\"" + B + "\" stroke-width=\"5\"/>" +
        "<ellipse cx=\"18\" cy=\"17\" rx=\"6\" ry=\"3\" fill=\"" + Hi + "\" opacity=\"0.6\"/>", 48, 48);

    /// <summary>
    /// Only the blank pill is drawn here, with no lettering, so a word on it has to be laid over by
    /// the caller. The corner radius of 22 is half the height of 44, which makes the ends full half
    /// circles.
    /// </summary>
    public static string NewTag() => S(
        "<rect x=\"4\" y=\"8\" width=\"92\" height=\"44\" rx=\"22\" fill=\"" + B + "\" opacity=\"0.2\"/>" +
        "<rect x=\"4\" y=\"4\" width=\"92\" height=\"44\" rx=\"22\" fill=\"" + Butter + "\" stroke=\"" + B + "\" stroke-width=\"5\"/>", 100, 56);

    /// <summary>The round button to the coin bank: the jar on a mint disc.</summary>
    public static string BankButton() => S(
        "<circle cx=\"70\" cy=\"78\" r=\"60\" fill=\"#5FAF88\" stroke=\"" + B + "\" stroke-width=\"5\"/>" +
        "<circle cx=\"70\" cy=\"70\" r=\"60\" fill=\"" + UiArt.Mint + "\" stroke=\"" + B + "\" stroke-width=\"5\"/>" +
        "<g transform=\"translate(22 24) scale(0.42)\">" + Inner(CoinJar()) + "</g>" +
        "<ellipse cx=\"44\" cy=\"34\" rx=\"14\" ry=\"7\" transform=\"rotate(-30 44 34)\" fill=\"" + Hi + "\" opacity=\"0.45\"/>", 140, 146);

    /// <summary>The round button to the gem dog: its face on a pink disc.</summary>
    public static string GemDogButton() => S(
        "<circle cx=\"70\" cy=\"78\" r=\"60\" fill=\"#C9578A\" stroke=\"" + B + "\" stroke-width=\"5\"/>" +
        "<circle cx=\"70\" cy=\"70\" r=\"60\" fill=\"#F59BBE\" stroke=\"" + B + "\" stroke-width=\"5\"/>" +
        "<g transform=\"translate(16 6) scale(0.3)\">" + DogHead() + "</g>" +
        "<ellipse cx=\"44\" cy=\"34\" rx=\"14\" ry=\"7\" transform=\"rotate(-30 44 34)\" fill=\"" + Hi + "\" opacity=\"0.45\"/>", 140, 146);

    // ---- the gem dog ----

    private const string Fur = "#F0C894";
    /// <summary>
    /// The outlined under-layer of the head and body. A slightly smaller Fur shape is painted over
    /// it, and the strip left uncovered gives the shaded edge: on the head about 10 at the left and
    /// 14 at the bottom.
    /// </summary>
    private const string FurShade = "#D9A877";
    /// <summary>
    /// Colours the ears and, at 0.55 opacity, the patch over one eye, so the two stay matched when
    /// this changes.
    /// </summary>
    private const string Ear = "#A8704E";
    /// <summary>
    /// The cream of the dog's muzzle. BankRow writes the same colour out directly and does not
    /// follow a change made here.
    /// </summary>
    private const string Muzzle = "#FFF1D6";

    /// <summary>The gem dog's head alone, in a 360 x 360 box: floppy ears, a cream muzzle, a jeweller's loupe pushed up on its brow.</summary>
    private static string DogHead() =>
        // Ears hang behind the head.
        "<path d=\"M78,96 C30,100 18,190 44,236 C58,258 88,240 96,206 C104,170 106,120 78,96 Z\" fill=\"" + Ear + "\" stroke=\"" + B + "\" stroke-width=\"9\" stroke-linejoin=\"round\"/>" +
        "<path d=\"M282,96 C330,100 342,190 316,236 C302,258 272,240 264,206 C256,170 254,120 282,96 Z\" fill=\"" + Ear + "\" stroke=\"" + B + "\" stroke-width=\"9\" stroke-linejoin=\"round\"/>" +
        // Head.
        "<path d=\"M180,60 C262,60 300,118 300,184 C300,262 246,300 180,300 C114,300 60,262 60,184 C60,118 98,60 180,60 Z\" fill=\"" + FurShade + "\" stroke=\"" + B + "\" stroke-width=\"9\"/>" +
        "<path d=\"M176,66 C250,66 288,120 288,180 C288,250 240,286 176,286 C112,286 70,250 70,180 C70,120 102,66 176,66 Z\" fill=\"" + Fur + "\"/>" +
        // A patch over one eye.
        "<ellipse cx=\"226\" cy=\"160\" rx=\"40\" ry=\"36\" fill=\"" + Ear + "\" opacity=\"0.55\"/>" +
        // Muzzle and nose.
        "<ellipse cx=\"180\" cy=\"226\" rx=\"66\" ry=\"50\" fill=\"" + Muzzle + "\" stroke=\"" + B + "\" stroke-width=\"6\"/>" +
        "<path d=\"M160,198 C160,186 200,186 200,198 C200,212 186,220 180,220 C174,220 160,212 160,198 Z\" fill=\"" + B + "\"/>" +
        "<ellipse cx=\"172\" cy=\"196\" rx=\"7\" ry=\"4\" fill=\"" + Hi + "\" opacity=\"0.6\"/>" +
        "<path d=\"M180,220 L180,236 M150,238 C162,254 176,252 180,236 C184,252 198,254 210,238\" fill=\"none\" stroke=\"" + B + "\" stroke-width=\"6\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/>" +
        "<path d=\"M170,248 C172,270 188,270 190,248 Z\" fill=\"" + UiArt.Strawberry + "\" stroke=\"" + B + "\" stroke-width=\"5\" stroke-linejoin=\"round\"/>" +
        // Eyes with a shine, cheeks.
        "<ellipse cx=\"134\" cy=\"164\" rx=\"14\" ry=\"18\" fill=\"" + B + "\"/><circle cx=\"129\" cy=\"157\" r=\"5\" fill=\"" + Hi + "\"/>" +
        "<ellipse cx=\"226\" cy=\"164\" rx=\"14\" ry=\"18\" fill=\"" + B + "\"/><circle cx=\"221\" cy=\"157\" r=\"5\" fill=\"" + Hi + "\"/>" +
        "<ellipse cx=\"106\" cy=\"208\" rx=\"18\" ry=\"11\" fill=\"" + UiArt.Strawberry + "\" opacity=\"0.45\"/>" +
        "<ellipse cx=\"254\" cy=\"208\" rx=\"18\" ry=\"11\" fill=\"" + UiArt.Strawberry + "\" opacity=\"0.45\"/>" +
        // Brows, raised: a friendly dealer.
        "<path d=\"M116,134 Q134,124 150,132 M210,132 Q226,124 244,134\" fill=\"none\" stroke=\"" + B + "\" stroke-width=\"6\" stroke-linecap=\"round\"/>" +
        // The loupe pushed up on the brow, on its band.
        "<path d=\"M78,112 C120,84 240,84 282,112\" fill=\"none\" stroke=\"#6E4470\" stroke-width=\"10\" stroke-linecap=\"round\"/>" +
        "<circle cx=\"196\" cy=\"94\" r=\"26\" fill=\"#BFE0F2\" stroke=\"" + B + "\" stroke-width=\"8\"/>" +
        "<ellipse cx=\"188\" cy=\"86\" rx=\"9\" ry=\"5\" transform=\"rotate(-30 188 86)\" fill=\"" + Hi + "\" opacity=\"0.8\"/>" +
        // Highlight on the head.
        "<ellipse cx=\"120\" cy=\"104\" rx=\"22\" ry=\"10\" transform=\"rotate(-25 120 104)\" fill=\"" + Hi + "\" opacity=\"0.4\"/>";

    /// <summary>
    /// The gem dog, standing behind its stand: a plump tan pup with floppy ears, a loupe on its brow, a purple
    /// waistcoat with a gem-studded collar, one paw up holding a pink gem out to the player.
    /// </summary>
    public static string GemDog() => S(
        "<g transform=\"translate(0 0)\">" +
        // Body and waistcoat.
        "<path d=\"M80,330 C80,270 120,250 180,250 C240,250 280,270 280,330 L280,420 L80,420 Z\" fill=\"" + FurShade + "\" stroke=\"" + B + "\" stroke-width=\"9\" stroke-linejoin=\"round\"/>" +
        "<path d=\"M92,330 C92,278 128,262 180,262 C232,262 268,278 268,330 L268,420 L92,420 Z\" fill=\"" + Fur + "\"/>" +
        "<path d=\"M92,300 C110,270 140,262 160,262 L180,360 L200,262 C220,262 250,270 268,300 L268,420 L92,420 Z\" fill=\"#8E6BB0\" stroke=\"" + B + "\" stroke-width=\"7\" stroke-linejoin=\"round\"/>" +
        "<circle cx=\"180\" cy=\"384\" r=\"8\" fill=\"" + Butter + "\" stroke=\"" + B + "\" stroke-width=\"4\"/>" +
        "<circle cx=\"180\" cy=\"410\" r=\"8\" fill=\"" + Butter + "\" stroke=\"" + B + "\" stroke-width=\"4\"/>" +
        "</g>" +
        // The head over the body, then the collar with its gems.
        "<g transform=\"translate(0 -20)\">" + DogHead() + "</g>" +
        "<path d=\"M112,270 C150,292 210,292 248,270\" fill=\"none\" stroke=\"" + UiArt.Strawberry + "\" stroke-width=\"18\" stroke-linecap=\"round\"/>" +
        "<path d=\"M112,270 C150,292 210,292 248,270\" fill=\"none\" stroke=\"" + B + "\" stroke-width=\"4\" stroke-linecap=\"round\" opacity=\"0.4\"/>" +
        SmallGem(150, 284, "#7DD3A8") + SmallGem(180, 290, "#F59BBE") + SmallGem(210, 284, "#BFE0F2") +
        // The raised paw with the gem held out.
        "<path d=\"M262,330 C290,320 312,290 318,262\" fill=\"none\" stroke=\"" + B + "\" stroke-width=\"44\" stroke-linecap=\"round\"/>" +
        "<path d=\"M262,330 C290,320 312,290 318,262\" fill=\"none\" stroke=\"" + Fur + "\" stroke-width=\"30\" stroke-linecap=\"round\"/>" +
        "<g transform=\"translate(290 196) scale(0.8)\">" +
        "<path d=\"M24,14 L60,14 L76,32 L42,74 L8,32 Z\" fill=\"#E86A98\" stroke=\"" + B + "\" stroke-width=\"7\" stroke-linejoin=\"round\"/>" +
        "<path d=\"M24,14 L60,14 L76,32 L8,32 Z\" fill=\"#F59BBE\"/>" +
        "<path d=\"M54,32 L42,74 L76,32 Z\" fill=\"#C9578A\"/>" +
        "<path d=\"M24,14 L60,14 L76,32 L42,74 L8,32 Z\" fill=\"none\" stroke=\"" + B + "\" stroke-width=\"7\" stroke-linejoin=\"round\"/>" +
        "<ellipse cx=\"26\" cy=\"22\" rx=\"7\" ry=\"3.5\" fill=\"" + Hi + "\" opacity=\"0.8\"/></g>" +
        "<ellipse cx=\"318\" cy=\"262\" rx=\"26\" ry=\"22\" fill=\"" + Fur + "\" stroke=\"" + B + "\" stroke-width=\"7\"/>" +
        "<path d=\"M306,250 L306,262 M318,246 L318,260 M330,250 L330,262\" stroke=\"" + B + "\" stroke-width=\"4\" stroke-linecap=\"round\" opacity=\"0.6\"/>" +
        // Sparkles around the gem.
        Sparkle(360, 190) + Sparkle(276, 176), 400, 430);

    /// <summary>
    /// A cut gem with a flat top, for the dog's collar. The point (x, y) lies on the line of the
    /// widest corners, not in the middle: the top edge is 6 above it and the tip 14 below.
    /// SmallGem(150, 284, ...) therefore spans x 137 to 163 and y 278 to 298. The collar places its
    /// gems 30 apart, so the 26-wide shapes leave a gap of 4 that their outlines just fill. The
    /// fill is put into the markup as it is, so it must be a valid SVG colour.
    /// </summary>
    private static string SmallGem(int x, int y, string fill) =>
        "<path d=\"M" + I(x - 9) + "," + I(y - 6) + " L" + I(x + 9) + "," + I(y - 6) + " L" + I(x + 13) + "," + I(y) + " L" + I(x) + "," + I(y + 14) +
        " L" + I(x - 13) + "," + I(y) + " Z\" fill=\"" + fill + "\" stroke=\"" + B + "\" stroke-width=\"4\" stroke-linejoin=\"round\"/>";

    /// <summary>
    /// A four-pointed star centred on (x, y). Its tips are 16 away, and each side is a quadratic
    /// curve whose control point lies only 3 from the centre on both axes, which pulls the sides
    /// inward and makes the points thin. Sparkle(360, 190) has its tips at (360, 174), (376, 190),
    /// (360, 206) and (344, 190).
    /// </summary>
    private static string Sparkle(int x, int y) =>
        "<path d=\"M" + I(x) + "," + I(y - 16) + " Q" + I(x + 3) + "," + I(y - 3) + " " + I(x + 16) + "," + I(y) + " Q" + I(x + 3) + "," + I(y + 3) + " " + I(x) + "," + I(y + 16) +
        " Q" + I(x - 3) + "," + I(y + 3) + " " + I(x - 16) + "," + I(y) + " Q" + I(x - 3) + "," + I(y - 3) + " " + I(x) + "," + I(y - 16) + " Z\" fill=\"" + Butter + "\" stroke=\"" + B + "\" stroke-width=\"3\" stroke-linejoin=\"round\"/>";

    /// <summary>The stand's counter: wood with a cream cloth (the awning is drawn apart, in the day's colour).</summary>
    public static string Stand() => S(
        "<ellipse cx=\"380\" cy=\"252\" rx=\"350\" ry=\"16\" fill=\"" + B + "\" opacity=\"0.2\"/>" +
        "<rect x=\"40\" y=\"40\" width=\"680\" height=\"200\" rx=\"24\" fill=\"#A66A43\" stroke=\"" + B + "\" stroke-width=\"7\"/>" +
        "<rect x=\"56\" y=\"56\" width=\"648\" height=\"60\" rx=\"14\" fill=\"#C98B5B\"/>" +
        "<path d=\"M20,24 L740,24 L740,70 C700,96 660,96 620,70 C580,96 540,96 500,70 C460,96 420,96 380,70 C340,96 300,96 260,70 C220,96 180,96 140,70 C100,96 60,96 20,70 Z\" fill=\"" + UiArt.Cream + "\" stroke=\"" + B + "\" stroke-width=\"6\" stroke-linejoin=\"round\"/>", 760, 270);

    /// <summary>The striped awning over the stand, in one of the stand's colours.</summary>
    public static string Awning(string stripe) => S(
        "<path d=\"M10,20 L750,20 L770,110 C735,140 700,140 665,110 C630,140 595,140 560,110 C525,140 490,140 455,110 C420,140 385,140 350,110 C315,140 280,140 245,110 C210,140 175,140 140,110 C105,140 70,140 35,110 L-10,110 Z\" transform=\"translate(10 0)\" fill=\"" + UiArt.Cream + "\" stroke=\"" + B + "\" stroke-width=\"7\" stroke-linejoin=\"round\"/>" +
        Stripes(stripe) +
        "<path d=\"M10,20 L750,20 L770,110 C735,140 700,140 665,110 C630,140 595,140 560,110 C525,140 490,140 455,110 C420,140 385,140 350,110 C315,140 280,140 245,110 C210,140 175,140 140,110 C105,140 70,140 35,110 L-10,110 Z\" transform=\"translate(10 0)\" fill=\"none\" stroke=\"" + B + "\" stroke-width=\"7\" stroke-linejoin=\"round\"/>", 790, 150);

    /// <summary>
    /// The coloured bands of the awning, as bare shapes. Awning joins them between its cream
    /// filling and a second, unfilled pass of the same outline, so the brown edge is drawn over the
    /// bands and stays whole.
    /// </summary>
    private static string Stripes(string fill)
    {
        var s = "";
        for (var i = 0; i < 6; i++)
        {
            var x0 = 20 + i * 210 / 2 * 1.0;
            // Each band starts 126 to the right of the one before. It is 56 wide at the top and 70
            // at the bottom, with a straight left side and a slanted right one: the first runs
            // from 40 to 96 and widens to 110, the last from 670 to 726 and widens to 740. The
            // bands stop at y = 112, close to where the scallops begin at 110, so the hanging
            // scallops stay almost wholly cream.
            s += "<path d=\"M" + I((int)(40 + i * 126)) + ",22 L" + I((int)(96 + i * 126)) + ",22 L" + I((int)(110 + i * 126)) + ",112 L" + I((int)(40 + i * 126)) + ",112 Z\" fill=\"" + fill + "\"/>";
            _ = x0;
        }
        return s;
    }

    /// <summary>The stand's decorations, revealed one after another as deals are taken.</summary>
    public static string Decoration(int i) => (i % 6) switch
    {
        0 => S( // bunting
            "<path d=\"M4,12 Q100,40 196,12\" fill=\"none\" stroke=\"" + B + "\" stroke-width=\"4\"/>" +
            Flag(24, 18, UiArt.Strawberry) + Flag(64, 26, Butter) + Flag(104, 28, UiArt.Mint) + Flag(144, 24, "#F59BBE"), 200, 90),
        1 => S( // a potted daisy
            "<path d=\"M30,70 L90,70 L82,116 L38,116 Z\" fill=\"#D9904A\" stroke=\"" + B + "\" stroke-width=\"5\" stroke-linejoin=\"round\"/>" +
            "<path d=\"M60,70 L60,40\" stroke=\"#5FAF88\" stroke-width=\"6\"/>" +
            "<circle cx=\"48\" cy=\"28\" r=\"12\" fill=\"" + Hi + "\" stroke=\"" + B + "\" stroke-width=\"4\"/><circle cx=\"72\" cy=\"28\" r=\"12\" fill=\"" + Hi + "\" stroke=\"" + B + "\" stroke-width=\"4\"/>" +
            "<circle cx=\"60\" cy=\"16\" r=\"12\" fill=\"" + Hi + "\" stroke=\"" + B + "\" stroke-width=\"4\"/><circle cx=\"60\" cy=\"40\" r=\"12\" fill=\"" + Hi + "\" stroke=\"" + B + "\" stroke-width=\"4\"/>" +
            "<circle cx=\"60\" cy=\"28\" r=\"10\" fill=\"" + Butter + "\" stroke=\"" + B + "\" stroke-width=\"4\"/>", 120, 120),
        2 => S( // a lantern
            "<path d=\"M50,6 L50,20\" stroke=\"" + B + "\" stroke-width=\"5\"/>" +
            "<rect x=\"26\" y=\"20\" width=\"48\" height=\"14\" rx=\"5\" fill=\"#6E4470\" stroke=\"" + B + "\" stroke-width=\"4\"/>" +
            "<rect x=\"22\" y=\"32\" width=\"56\" height=\"62\" rx=\"18\" fill=\"" + Butter + "\" stroke=\"" + B + "\" stroke-width=\"5\"/>" +
            "<ellipse cx=\"50\" cy=\"62\" rx=\"12\" ry=\"18\" fill=\"" + Hi + "\" opacity=\"0.6\"/>" +
            "<rect x=\"26\" y=\"92\" width=\"48\" height=\"12\" rx=\"5\" fill=\"#6E4470\" stroke=\"" + B + "\" stroke-width=\"4\"/>", 100, 110),
        3 => S( // a jar of bone biscuits
            "<rect x=\"16\" y=\"30\" width=\"88\" height=\"80\" rx=\"22\" fill=\"#BFE0F2\" stroke=\"" + B + "\" stroke-width=\"5\" opacity=\"0.95\"/>" +
            "<rect x=\"22\" y=\"16\" width=\"76\" height=\"20\" rx=\"8\" fill=\"" + UiArt.Strawberry + "\" stroke=\"" + B + "\" stroke-width=\"5\"/>" +
            Bone(42, 70) + Bone(76, 86) + Bone(62, 56), 120, 120),
        4 => S( // a glittering crystal cluster
            "<path d=\"M30,100 L20,50 L40,20 L56,50 L50,100 Z\" fill=\"#BFE0F2\" stroke=\"" + B + "\" stroke-width=\"5\" stroke-linejoin=\"round\"/>" +
            "<path d=\"M50,100 L58,36 L78,10 L92,40 L80,100 Z\" fill=\"#F59BBE\" stroke=\"" + B + "\" stroke-width=\"5\" stroke-linejoin=\"round\"/>" +
            "<path d=\"M76,100 L90,60 L104,50 L110,74 L100,100 Z\" fill=\"" + UiArt.Mint + "\" stroke=\"" + B + "\" stroke-width=\"5\" stroke-linejoin=\"round\"/>" +
            "<rect x=\"10\" y=\"96\" width=\"104\" height=\"16\" rx=\"8\" fill=\"#A66A43\" stroke=\"" + B + "\" stroke-width=\"5\"/>", 124, 120),
        _ => S( // a star sign
            "<path d=\"M60,8 L74,40 L108,44 L82,66 L90,100 L60,82 L30,100 L38,66 L12,44 L46,40 Z\" fill=\"" + Butter + "\" stroke=\"" + B + "\" stroke-width=\"6\" stroke-linejoin=\"round\"/>" +
            "<ellipse cx=\"48\" cy=\"44\" rx=\"8\" ry=\"4\" fill=\"" + Hi + "\" opacity=\"0.6\"/>", 120, 110),
    };

    /// <summary>
    /// One pennant of the bunting, with (x, y) as its upper left corner. The other top corner is 32
    /// to the right and 4 lower, and the tip hangs 44 below the start. The bunting sets its flags
    /// 40 apart, which leaves 8 between them, and gives each its own y to follow the sagging cord;
    /// the lowest tip, at 28 + 44 = 72, stays inside the height of 90.
    /// </summary>
    private static string Flag(int x, int y, string fill) =>
        "<path d=\"M" + I(x) + "," + I(y) + " L" + I(x + 32) + "," + I(y + 4) + " L" + I(x + 14) + "," + I(y + 44) + " Z\" fill=\"" + fill + "\" stroke=\"" + B + "\" stroke-width=\"4\" stroke-linejoin=\"round\"/>";

    /// <summary>
    /// A biscuit centred on (x, y), made of one line stroked twice: brown at a width of 14, then
    /// cream at 8, so 3 of brown shows all round as an outline. The order matters, as the brown
    /// stroke would cover the cream one. The round caps add 7 to each end of the 28-long line, so
    /// Bone(42, 70) covers x from 21 to 63.
    /// </summary>
    private static string Bone(int x, int y) =>
        "<path d=\"M" + I(x - 14) + "," + I(y) + " L" + I(x + 14) + "," + I(y) + "\" stroke=\"" + B + "\" stroke-width=\"14\" stroke-linecap=\"round\"/>" +
        "<path d=\"M" + I(x - 14) + "," + I(y) + " L" + I(x + 14) + "," + I(y) + "\" stroke=\"" + UiArt.Cream + "\" stroke-width=\"8\" stroke-linecap=\"round\"/>";

    /// <summary>The gem heaps the free gift shows: one, two, or three gems.</summary>
    public static string Gems(int n)
    {
        // The ground shadow goes in first so that the gems lie over it.
        var body = "<ellipse cx=\"60\" cy=\"106\" rx=\"44\" ry=\"8\" fill=\"" + B + "\" opacity=\"0.2\"/>";
        // The gems at the back are added before the front one, because later shapes cover earlier
        // ones. With three, the order is left back, right back, front.
        if (n >= 3) body += GemAt(14, 34, 0.7f);
        if (n >= 2) body += GemAt(54, 30, 0.7f);
        // This gem is drawn whatever n is, so zero or a negative count still shows one gem, and
        // more than three looks the same as three. Alone it is full size at (18, 20); with company
        // it shrinks to 0.8 and moves to (30, 44), lower than the others and in front of them.
        body += GemAt(n >= 2 ? 30 : 18, n >= 2 ? 44 : 20, n >= 2 ? 0.8f : 1f);
        // The canvas is the same for each count, so the pictures can be swapped in one place
        // without changing the layout.
        return S(body, 120, 116);
    }

    /// <summary>
    /// Places the currency gem with its origin, not its centre, at (x, y). The scale acts on the
    /// icon's own coordinates before the shift, so x and y stay in the units of the outer picture:
    /// at x = 30 and scale 0.8, an icon point at 50 lands on 30 + 40 = 70. The scale is written
    /// with the invariant culture because a decimal comma would turn 0.7 into "0,7", which SVG
    /// reads as two separate factors. Anything beyond two decimals is rounded.
    /// </summary>
    private static string GemAt(int x, int y, float scale) =>
        "<g transform=\"translate(" + I(x) + " " + I(y) + ") scale(" + scale.ToString("0.##", CultureInfo.InvariantCulture) + ")\">" + Inner(CurrencyArt.GemIcon()) + "</g>";

    /// <summary>
    /// Returns what lies between the outer svg tags, so that a finished picture can be put inside a
    /// group of another. The size given on the wrapper is lost with it, and the caller must scale
    /// the shapes itself: BankButton shrinks the 230-wide jar by 0.42 to about 97 and shifts it by
    /// 22, which fits its 140-wide canvas.
    /// </summary>
    private static string Inner(string svg)
    {
        // The first closing bracket is taken as the end of the opening svg tag, so the text must
        // begin with that tag; a declaration or comment in front of it would make the cut too
        // early.
        var start = svg.IndexOf('>') + 1;
        // Searching from the end finds the outer closing tag even if the body holds an svg element
        // of its own. For "<svg w><g/></svg>" the slice runs from 7 to 11 and gives "<g/>". Text
        // without a closing tag makes the slice throw.
        return svg[start..svg.LastIndexOf("</svg>", StringComparison.Ordinal)];
    }

    /// <summary>
    /// Coordinates are written with the invariant culture so that the markup is the same on each
    /// player's system; some cultures use a minus sign that SVG does not accept.
    /// </summary>
    private static string I(int v) => v.ToString(CultureInfo.InvariantCulture);
}
