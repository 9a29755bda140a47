/*
 * Turns a kitchen, a customer and a trinket number into the text of an SVG picture. Svg looks the
 * pair up in Seaside for kitchen 1 and in Village for any other kitchen; a pair with no entry
 * gives null, which skips Wrap and reaches the caller as null. Each entry joins fragments returned
 * by the short helpers below, and since SVG paints in document order, whatever is joined later
 * lies on top. The composite shapes are built from the basic ones, which write their outlines
 * through Stroke and their numbers through F. No state is kept, so the same numbers give the same
 * text.
 */
using System.Globalization;

namespace Brindlewood;

/// <summary>
/// The trinkets, drawn in code in the house style: each a small object that belongs to its customer (its hobby,
/// its home, its story), one set per kitchen, big and simple enough to read at 96 px. A picture is drawn on a 128 grid
/// with a soft contact shadow.
/// </summary>
public static class TrinketArt
{
    /// <summary>
    /// The default outline colour in Stroke and P, also used for eyes, note heads and the contact
    /// shadow, so changing it recolours nearly every picture.
    /// </summary>
    private const string B = "#5A3A2E";
    /// <summary>
    /// The cream of the highlights drawn by H. Daisies, snowflakes and some other pieces spell the
    /// same colour out themselves and do not follow a change here.
    /// </summary>
    private const string Hi = "#FFFDF7";

    /// <summary>The picture of trinket <paramref name="trinket"/> of customer <paramref name="client"/>, or null for none.</summary>
    public static string? Svg(int kitchen, int client, int trinket) =>
        (kitchen == 1 ? Seaside(client, trinket) : Village(client, trinket)) is { } body ? Wrap(body) : null;

    /// <summary>A keepsake not given yet: a wrapped parcel with a question mark.</summary>
    public static string Missing() => Wrap(
        R(26, 40, 76, 62, 14, "#D9CFE0") + R(26, 40, 76, 18, 8, "#C9C0CF") + P("M64,40 v62", "none", 4) +
        P("M54,66 C54,56 74,56 74,66 C74,74 64,74 64,82", "none", 6, "#8E7F99") + C(64, 92, 3, "#8E7F99", 0) +
        P("M64,40 C50,22 36,28 44,40 M64,40 C78,22 92,28 84,40", "none", 4));

    /// <summary>The side of a trinket picture in reference units: drawn on a 128 grid, three times over so the
    /// card's big picture stays crisp.</summary>
    public const int Side = 384;

    /// <summary>
    /// The scale of 3 ties the 128 grid to the 384 view box, so this number, the view box and Side
    /// must change together: grid point (64, 116) lands at (192, 348). The shadow comes before the
    /// body so that the object covers it.
    /// </summary>
    private static string Wrap(string body) =>
        "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 384 384\"><g transform=\"scale(3)\">" +
        "<ellipse cx=\"64\" cy=\"116\" rx=\"40\" ry=\"7\" fill=\"" + B + "\" opacity=\"0.2\"/>" + body + "</g></svg>";

    // ---- the village bakery ----

    private static string? Village(int c, int t) => (c, t) switch
    {
        // Biscuit the dog: tennis ball, spare collar tag, jam paw-print painting
        (0, 0) => C(64, 66, 40, "#D6E35A") + P("M30,46 C52,58 52,78 32,90 M98,42 C76,56 76,80 98,92", "none", 4, Hi) + H(50, 46, 12, 7),
        (0, 1) => P("M64,18 v14", "none", 4) + C(64, 20, 8, "none") + P("M40,40 h48 l8,10 v34 l-8,10 h-48 l-8,-10 v-34 Z", "#FFD66B") + Tx(64, 70, "GOOD", 15) + Tx(64, 86, "BOY", 15) + H(50, 48, 10, 5),
        (0, 2) => R(20, 22, 88, 84, 8, "#C98B5B") + R(30, 32, 68, 64, 4, "#FFF7E8") + Paw(52, 52, "#F2737A") + Paw(76, 76, "#F2737A"),
        // Mittens the cat: yarn, sunny cushion, cat-ear beanie
        (1, 0) => P("M96,84 C110,96 104,108 88,108", "none", 4) + C(62, 64, 38, "#F7A1C4") + P("M30,54 C50,46 76,58 92,50 M28,72 C52,66 74,80 98,70 M46,32 C40,56 52,80 44,100 M76,30 C70,56 84,82 78,100", "none", 3) + H(50, 44, 10, 6),
        (1, 1) => P("M22,60 C22,40 40,34 64,36 C88,34 106,40 106,60 C106,84 92,96 64,96 C36,96 22,84 22,60 Z", "#FFD66B") + C(64, 64, 6, "#F2B544") + P("M40,48 L56,60 M88,48 L72,60 M40,84 L56,70 M88,84 L72,70", "none", 3) + H(40, 46, 10, 5),
        (1, 2) => P("M24,94 C22,54 40,34 64,34 C88,34 106,54 104,94 Z", "#9ED6C8") + P("M30,58 L34,20 L56,40 Z M98,58 L94,20 L72,40 Z", "#9ED6C8") + P("M36,46 L38,30 L48,40 Z M92,46 L90,30 L80,40 Z", "#F7A1C4", 0) + R(20, 86, 88, 18, 9, "#7FBFAF") + H(48, 52, 10, 6),
        // Ember the flame: toasted marshmallow, tiny oven gloves, jar with a spark
        (2, 0) => P("M30,108 L74,52", "none", 6, "#A66A43") + P("M62,26 C62,18 100,18 100,30 L100,58 C100,68 62,68 62,58 Z", "#F4C27A") + P("M62,44 C74,50 88,50 100,44", "none", 3) + H(74, 30, 9, 4),
        (2, 1) => Mitten(44, 66, "#F2737A", -10) + Mitten(84, 64, "#F2737A", 10),
        (2, 2) => Jar("#FFE9B0") + Star(64, 72, 16, 7, "#FF9F45") + C(64, 72, 5, "#FFE680"),
        // Puff the marshmallow: dandelion clock, tiny soft pillow, sleepy hot-water bottle
        (3, 0) => P("M64,112 C62,92 66,78 64,66", "none", 5, "#7DBB6E") + Fluff(64, 46),
        (3, 1) => P("M22,50 C22,36 34,34 64,38 C94,34 106,36 106,50 L106,82 C106,96 94,96 64,92 C34,96 22,96 22,82 Z", "#F2EAF7") + P("M40,66 h48", "none", 3, "#C9C0CF") + H(42, 48, 12, 5),
        (3, 2) => R(50, 14, 28, 20, 6, "#E8959B") + R(28, 28, 72, 80, 24, "#F2737A") + P("M48,64 q8,6 14,0 M70,64 q8,6 14,0", "none", 4) + P("M58,82 q6,4 12,0", "none", 3) + H(44, 44, 10, 8),
        // Fiddle the cricket: sheet music, coiled violin string, pressed leaf
        (4, 0) => R(26, 16, 76, 96, 6, "#FFF7E8") + Staff(34, 34) + Staff(34, 70) + Note(54, 44) + Note(80, 40) + Note(62, 80),
        (4, 1) => P("M64,64 m-4,0 a4,4 0 1,1 8,0 a10,10 0 1,1 -20,0 a16,16 0 1,1 32,0 a22,22 0 1,1 -44,0 a28,28 0 1,1 56,0 a34,34 0 1,1 -68,0", "none", 4, "#C9A227") + C(98, 64, 5, "#A66A43"),
        (4, 2) => P("M64,108 C28,92 20,50 64,16 C108,50 100,92 64,108 Z", "#8BC47A") + P("M64,108 V28 M64,56 L46,44 M64,56 L82,44 M64,78 L42,66 M64,78 L86,66", "none", 3, "#5E8F52"),
        // Snapper the croc: shiny toothbrush, nibbled pond lilies, Free Hugs badge
        (5, 0) => R(18, 70, 76, 16, 8, "#7CCBC4", -30) + R(78, 26, 32, 18, 6, "#FFF7E8", -30) + P("M82,24 v-8 M90,20 v-8 M98,16 v-8 M104,12 v-8", "none", 3) + H(40, 74, 10, 4),
        (5, 1) => E(44, 86, 24, 12, "#7DBB6E") + E(84, 90, 22, 11, "#6FAE5F") + Petals(64, 60, "#F7A1C4") + C(64, 60, 7, "#FFD66B"),
        (5, 2) => C(64, 64, 42, "#FFF7E8") + C(64, 64, 32, "#7DBB6E", 0) + Heart(64, 62, 15, "#F2737A") + Tx(64, 100, "HUGS", 12),
        // Sesame the bun: lucky seed, grandma's rolling pin, drawing of the two of you
        (6, 0) => P("M64,22 C90,40 92,84 64,106 C36,84 38,40 64,22 Z", "#FFF1D6") + H(56, 48, 8, 14),
        (6, 1) => R(10, 54, 22, 20, 8, "#A66A43") + R(96, 54, 22, 20, 8, "#A66A43") + R(28, 44, 72, 40, 18, "#E2B07E") + H(46, 52, 14, 4),
        (6, 2) => R(18, 22, 92, 84, 6, "#FFF7E8") + E(46, 74, 18, 13, "#D9904A") + C(40, 70, 2, B) + C(52, 70, 2, B) + E(84, 72, 14, 13, "#FFF1D6") + E(78, 50, 4, 12, "#FFF1D6") + E(90, 50, 4, 12, "#FFF1D6") + Heart(64, 42, 7, "#F2737A"),
        // Wobble the jelly: swallowed marble, heart jelly mould, bouncy ball
        (7, 0) => C(64, 66, 34, "#7DA8E8") + P("M44,58 C54,40 78,46 74,64 C70,80 52,76 56,64", "none", 4, "#F2F6FF") + H(52, 50, 9, 6),
        (7, 1) => Heart(64, 62, 40, "#9ED6C8") + Heart(64, 60, 24, "#C3ECE2") + H(46, 44, 8, 5),
        (7, 2) => C(64, 60, 34, "#F2737A") + P("M32,52 C52,64 76,64 96,52", "none", 6, "#FFD66B") + P("M40,106 h10 M58,110 h12 M78,106 h10", "none", 4) + H(50, 44, 9, 6),
        // Pip the chick: lucky eggshell, first feather, gold star sticker
        (8, 0) => P("M24,62 C24,96 44,108 64,108 C84,108 104,96 104,62 L92,72 L80,58 L68,72 L56,58 L44,72 L34,58 Z", "#FFF7E8") + H(46, 88, 8, 5),
        (8, 1) => P("M36,104 C40,60 70,26 98,20 C96,52 76,92 36,104 Z", "#FFE680") + P("M36,104 C56,78 74,54 96,24", "none", 3),
        (8, 2) => Star(64, 62, 44, 20, "#FFD66B") + Tx(64, 70, "BIG!", 14),
        // Lofty the giraffe: top-of-the-tree apple, piece of scarf, cloud in a jar
        (9, 0) => P("M64,38 C44,26 20,38 24,70 C28,98 48,108 64,100 C80,108 100,98 104,70 C108,38 84,26 64,38 Z", "#F2737A") + P("M64,38 C64,28 66,20 72,14", "none", 4) + P("M68,26 C80,14 96,20 94,26 C84,32 74,30 68,26 Z", "#7DBB6E") + H(42, 52, 9, 6),
        (9, 1) => R(20, 34, 88, 54, 10, "#FFD66B") + R(20, 46, 88, 12, 0, "#F2737A", 0) + R(20, 68, 88, 10, 0, "#7CCBC4", 0) + P("M28,88 v16 M40,88 v16 M52,88 v16 M64,88 v16 M76,88 v16 M88,88 v16 M100,88 v16", "none", 4),
        (9, 2) => Jar("#E3F1FA") + Cloud(64, 74, "#FFFDF7"),
        // Bramble the ox: daisy chain, sack of wheat, harvest photo
        (10, 0) => P("M64,64 m-38,0 a38,30 0 1,0 76,0 a38,30 0 1,0 -76,0", "none", 4, "#7DBB6E") + Daisy(26, 64) + Daisy(46, 38) + Daisy(82, 38) + Daisy(102, 64) + Daisy(64, 94),
        (10, 1) => P("M30,110 C20,80 30,50 44,44 L84,44 C98,50 108,80 98,110 Z", "#E2C79A") + P("M44,44 L40,30 L88,30 L84,44", "#D6B98A") + Wheat(56, 30) + Wheat(72, 28) + H(44, 70, 8, 12),
        (10, 2) => Polaroid("#BFE6D0", E(64, 66, 30, 18, "#FFD66B") + P("M40,52 L36,40 M88,52 L92,40", "none", 4) + C(64, 46, 12, "#C98B5B")),
        // The Commodore: brass compass, ship in a bottle, driftwood moustache comb
        (11, 0) => C(64, 66, 40, "#D9A441") + C(64, 66, 30, "#FFF7E8") + P("M64,40 L72,66 L64,92 L56,66 Z", "#F2737A", 3) + P("M64,66 L72,66 L64,92 L56,66 Z", "#9BB7D4", 3) + C(64, 22, 6, "#D9A441"),
        (11, 1) => P("M22,48 h64 c14,0 22,8 22,16 c0,8 -8,16 -22,16 h-64 Z", "#CDEBF6") + R(104, 56, 12, 16, 4, "#A66A43") + P("M36,70 h40 l-6,8 h-28 Z", "#A66A43", 3) + P("M54,70 v-22 l14,16 Z", "#FFF7E8", 3) + H(40, 54, 12, 3),
        (11, 2) => R(18, 40, 92, 26, 10, "#B88A5E") + P("M26,66 v30 M36,66 v30 M46,66 v30 M56,66 v30 M66,66 v30 M76,66 v30 M86,66 v30 M96,66 v30", "none", 5, "#B88A5E") + P("M26,66 v30 M36,66 v30 M46,66 v30 M56,66 v30 M66,66 v30 M76,66 v30 M86,66 v30 M96,66 v30", "none", 1),
        // Pemberton the penguin: pressed bow tie, snow globe, Winter Waddle invitation
        (12, 0) => P("M64,64 L24,38 C16,52 16,76 24,90 Z M64,64 L104,38 C112,52 112,76 104,90 Z", "#F2737A") + R(54, 52, 20, 24, 8, "#D95F66") + H(32, 50, 5, 8),
        (12, 1) => R(30, 88, 68, 20, 8, "#C98B5B") + C(64, 58, 36, "#DFF1FA") + E(64, 70, 12, 16, "#3E3A4A", 0) + E(64, 74, 7, 10, "#FFF7E8", 0) + C(46, 44, 3, "#FFFDF7") + C(80, 36, 3, "#FFFDF7") + C(86, 60, 3, "#FFFDF7") + H(48, 40, 10, 6),
        (12, 2) => R(18, 32, 92, 66, 8, "#BFE0F2") + P("M18,36 L64,70 L110,36", "none", 4) + Flake(64, 54) + C(64, 92, 8, "#F2737A"),
        // Truffle the pig: ear daisy, a real truffle, Famous Mud Pie card
        (13, 0) => P("M64,112 C60,96 66,84 64,74", "none", 5, "#7DBB6E") + Daisy(64, 54, 26),
        (13, 1) => P("M30,70 C26,46 44,32 62,36 C80,28 102,42 98,66 C104,88 84,104 64,100 C42,106 24,92 30,70 Z", "#7A5240") + C(50, 60, 3, "#9C735E") + C(74, 52, 3, "#9C735E") + C(80, 80, 3, "#9C735E") + C(56, 84, 3, "#9C735E") + H(48, 50, 8, 5),
        (13, 2) => R(16, 26, 96, 76, 8, "#FFF7E8") + P("M28,44 h44 M28,56 h36 M28,68 h40", "none", 3) + P("M70,82 C70,70 104,70 104,82 Z", "#8C5E45", 3) + P("M72,82 h30", "none", 3),
        // The shy visitor: thank-you note, damp paper boat, wildflower in a raindrop hanky
        (15, 0) => P("M26,38 L64,30 L102,38 L102,94 L64,102 L26,94 Z", "#FFF7E8") + P("M64,30 V102", "none", 3) + P("M34,52 h20 M34,62 h16 M74,52 h20 M74,62 h14", "none", 2) + Heart(84, 80, 6, "#F2737A"),
        (15, 1) => P("M16,76 L112,76 L94,100 L34,100 Z", "#FFF7E8") + P("M40,76 L64,26 L88,76 Z", "#F2EAD8") + P("M30,108 q10,-6 20,0 t20,0 t20,0", "none", 3, "#7DA8E8"),
        (15, 2) => P("M28,64 L100,64 L84,108 L44,108 Z", "#FFE680") + Drop(48, 84) + Drop(66, 96) + Drop(80, 80) + P("M64,64 C62,48 66,36 64,30", "none", 4, "#7DBB6E") + Petals(64, 28, "#B7A3E0", 12) + C(64, 28, 5, "#FFD66B"),
        _ => null,
    };

    // ---- the seaside patisserie ----

    private static string? Seaside(int c, int t) => (c, t) switch
    {
        (0, 0) => Bone("#C9B49A"),
        (0, 1) => P("M28,90 C20,60 40,40 60,56 C76,70 56,90 44,76 C34,62 66,40 84,52 C104,64 96,96 70,96", "none", 9, "#D9B77A") + P("M28,90 C20,60 40,40 60,56 C76,70 56,90 44,76 C34,62 66,40 84,52 C104,64 96,96 70,96", "none", 2, "#A8884C"),
        (0, 2) => Jar("#FCEBC9") + P("M40,80 C52,72 76,86 88,78 L88,96 L40,96 Z", "#F2D29A", 0) + C(74, 70, 4, "#F2737A"),
        (1, 0) => P("M22,64 C34,40 70,40 88,60 L108,44 L104,64 L108,84 L88,68 C70,88 34,88 22,64 Z", "#FFB8A8") + C(40, 60, 4, B) + P("M58,52 q6,12 0,24 M70,52 q6,12 0,24", "none", 3) + H(42, 52, 8, 4),
        (1, 1) => P("M24,86 L92,30", "none", 5, "#D9A441") + C(92, 30, 8, "#D9A441") + Anchor(58, 62, "#5F9BD8"),
        (1, 2) => R(18, 24, 92, 80, 6, "#FFF7E8") + P("M26,80 q12,-6 24,0 t24,0 t24,0 t10,0", "none", 3, "#7DA8E8") + P("M40,72 h26 l-4,6 h-18 Z", "#C98B5B", 2) + P("M52,72 V48 L66,66 Z", "#FF8C7A", 2) + P("M72,70 h22 l-4,6 h-14 Z", "#C98B5B", 2) + P("M82,70 V52 L92,66 Z", "#FFE680", 2) + C(92, 38, 8, "#FFB36B", 2),
        (2, 0) => R(28, 30, 16, 76, 6, "#C98B5B") + R(84, 30, 16, 76, 6, "#C98B5B") + R(42, 40, 44, 56, 8, "#FFF7E8") + P("M42,52 h44 M42,64 h44 M42,76 h44 M42,88 h44", "none", 3, "#D9C2A3") + P("M86,56 C104,50 108,36 100,26", "none", 4) + Flame(100, 20, 0.7f),
        (2, 1) => P("M26,74 C24,52 44,40 64,42 C88,42 104,54 102,74 C100,94 82,100 64,100 C42,100 28,94 26,74 Z", "#A9A0B3") + P("M40,30 q4,-8 0,-14 M64,30 q4,-8 0,-14 M88,30 q4,-8 0,-14", "none", 3, "#FF9F45") + H(48, 58, 12, 6),
        (2, 2) => R(18, 18, 92, 92, 6, "#FFF7E8") + P("M54,98 L58,48 L70,48 L74,98 Z", "#F2737A", 3) + P("M56,66 h16 M55,82 h18", "none", 4, "#FFF7E8") + R(54, 38, 20, 12, 2, "#FFE680", 3) + Flame(64, 30, 0.6f) + P("M24,98 h80", "none", 3, "#7DA8E8"),
        (3, 0) => P("M64,40 V110", "none", 5) + P("M20,48 C24,22 104,22 108,48 Z", "#FFF7E8") + P("M36,48 C38,30 48,24 64,24 C58,30 52,40 52,48 Z M76,48 C76,40 70,30 64,24 C80,24 90,30 92,48 Z", "#FF8C7A", 3),
        (3, 1) => E(64, 70, 44, 30, "#FFD66B") + E(64, 72, 18, 10, "#BFE0F2") + C(92, 40, 14, "#FFD66B") + P("M102,40 l12,4 l-12,4", "#FF9F45", 3) + C(94, 36, 2, B),
        (3, 2) => P("M28,90 C20,60 44,26 80,24 C100,30 104,60 92,78 C80,96 50,104 28,90 Z", "#FFD1C1") + P("M36,84 C50,70 62,52 80,30 M52,92 C66,76 78,58 92,40", "none", 3) + H(64, 44, 8, 6),
        (4, 0) => R(24, 24, 80, 84, 6, "#7CCBC4") + R(32, 24, 72, 84, 4, "#FFF7E8") + Note(56, 56) + Note(80, 74) + Anchor(76, 44, "#5F9BD8", 0.5f),
        (4, 1) => Scallop(64, 66, "#FFB8A8"),
        (4, 2) => P("M16,44 h96 v12 a8,8 0 0,0 0,16 v12 h-96 v-12 a8,8 0 0,0 0,-16 Z", "#FFE680") + P("M84,44 v40", "none", 3) + Note(48, 58) + Tx(98, 70, "1", 14),
        (5, 0) => E(64, 86, 44, 12, "#FFF7E8") + P("M28,84 C28,56 40,46 64,46 C88,46 100,56 100,84 Z", "#FFF7E8") + R(28, 76, 72, 12, 4, "#5F9BD8", 0) + Anchor(64, 62, "#5F9BD8", 0.45f),
        (5, 1) => P("M22,50 h58 c16,0 26,6 26,14 c0,8 -10,14 -26,14 h-58 Z", "#BFE6D0") + R(104, 58, 12, 12, 4, "#A66A43") + R(38, 56, 36, 16, 4, "#FFF1D6", 0, 3) + Tx(56, 68, "HELLO", 9),
        (5, 2) => Polaroid("#BFE0F2", E(64, 74, 30, 10, "#7DBB6E") + Crab(48, 60) + Crab(78, 60)),
        (9, 0) => Star(64, 64, 44, 22, "#FF8C7A") + C(50, 56, 3, "#FFD1C1") + C(72, 50, 3, "#FFD1C1") + C(64, 72, 3, "#FFD1C1"),
        (9, 1) => R(18, 22, 92, 84, 8, "#3E4A7A") + Star(40, 44, 8, 4, "#FFE680") + Star(82, 36, 10, 5, "#FFE680") + Star(70, 74, 8, 4, "#FFE680") + Star(36, 84, 7, 3, "#FFE680") + P("M40,44 L82,36 L70,74 L36,84", "none", 2, "#FFE680"),
        (9, 2) => Lantern("#FFE680"),
        (13, 0) => P("M64,60 C40,36 20,44 28,62 C36,76 56,66 64,60 C72,66 92,76 100,62 C108,44 88,36 64,60 Z", "#F7A1C4") + P("M64,60 L44,104 M64,60 L84,104", "none", 6, "#F7A1C4") + C(64, 60, 7, "#F2737A"),
        (13, 1) => P("M28,44 L100,44 L90,104 L38,104 Z", "#7CCBC4") + P("M30,46 C40,24 88,24 98,46", "none", 4) + E(64, 46, 34, 6, "#F2D29A") + H(44, 62, 6, 12),
        (13, 2) => P("M18,62 C22,96 44,106 64,106 C84,106 106,96 110,62 Z", "#FFF7E8") + P("M28,62 C36,44 48,56 56,46 C64,58 72,40 82,52 C90,44 98,54 100,62", "#7DBB6E", 3) + E(64, 62, 46, 6, "#6FAE5F", 0),
        (10, 0) => E(64, 78, 52, 16, "#E8CF8F") + P("M34,76 C34,44 48,32 64,32 C80,32 94,44 94,76 Z", "#E8CF8F") + R(34, 64, 60, 10, 4, "#7CCBC4", 0) + P("M44,44 l4,6 M60,38 l2,6 M78,42 l-2,6", "none", 2, "#C2A868"),
        (10, 1) => R(20, 60, 88, 44, 4, "#F2D29A") + R(30, 36, 24, 26, 2, "#F2D29A") + R(74, 36, 24, 26, 2, "#F2D29A") + P("M30,36 v-6 h6 v6 M42,36 v-6 h6 v6 M74,36 v-6 h6 v6 M86,36 v-6 h6 v6", "#F2D29A", 3) + R(54, 78, 20, 26, 8, "#D9B77A") + P("M64,36 V16 L78,22 L64,28", "#FF8C7A", 3),
        (10, 2) => P("M64,30 C96,30 104,70 84,92 C70,106 40,100 34,78 C28,56 44,42 62,50 C76,56 72,76 60,74", "#FFD1C1") + P("M64,30 C96,30 104,70 84,92 C70,106 40,100 34,78 C28,56 44,42 62,50 C76,56 72,76 60,74", "none", 3),
        (8, 0) => P("M16,84 L64,28 L112,84 Z", "#FFF7E8") + P("M24,84 h80 v10 h-80 Z", "#F2EAD8") + P("M64,28 L64,84", "none", 2) + C(64, 28, 5, "#FF8C7A"),
        (8, 1) => P("M26,108 C24,66 60,22 104,14 C100,60 70,100 26,108 Z", "#E9EEF2") + P("M80,40 C90,36 98,28 104,14 C96,38 90,48 82,52 Z", "#9AA8B8", 0) + P("M26,108 C50,80 76,50 102,18", "none", 3),
        (8, 2) => P("M18,78 h92 l-14,22 h-64 Z", "#FF8C7A") + P("M62,76 V20", "none", 4) + P("M66,24 L96,70 H66 Z", "#FFF7E8") + P("M58,30 L34,70 H58 Z", "#FFE680") + Tx(64, 94, "PIP", 11),
        (6, 0) => R(18, 26, 92, 76, 8, "#FFF7E8") + E(46, 62, 16, 12, "#D9904A") + C(42, 58, 2, "#FFF7E8") + C(50, 60, 2, "#FFF7E8") + C(46, 66, 2, "#FFF7E8") + P("M70,50 h28 M70,62 h24 M70,74 h26", "none", 3) + Wave(26, 92),
        (6, 1) => P("M16,70 h96 c-8,22 -24,32 -48,32 c-24,0 -40,-10 -48,-32 Z", "#D9904A") + P("M62,70 V22", "none", 4) + P("M66,26 L92,64 H66 Z", "#FFF1D6") + C(40, 82, 3, "#FFF1D6") + C(56, 88, 3, "#FFF1D6") + C(78, 84, 3, "#FFF1D6"),
        (6, 2) => Jar("#FFF1D6") + P("M40,68 L88,68 L88,96 L40,96 Z", "#F4C27A", 0) + Seeds(),
        (11, 0) => R(14, 52, 44, 22, 6, "#D9A441", -12) + R(54, 46, 30, 26, 6, "#B07A3A", -12) + R(82, 38, 32, 30, 6, "#D9A441", -12) + C(102, 48, 10, "#CDEBF6", 3),
        (11, 1) => R(16, 24, 96, 80, 6, "#FCEBC9") + P("M24,60 C40,40 60,80 80,56 C92,44 100,52 104,48", "none", 3, "#7DA8E8") + P("M70,70 l14,14 M84,70 l-14,14", "none", 6, "#F2737A") + P("M30,88 q8,-6 16,0", "none", 3, "#7DA8E8"),
        (11, 2) => P("M46,14 L64,46 L82,14", "#F2737A") + P("M50,14 L64,40 L78,14", "#5F9BD8", 0) + C(64, 74, 30, "#D9A441") + Star(64, 74, 16, 8, "#FFE680") + H(52, 62, 7, 4),
        (12, 0) => Polaroid("#FFB8A8", P("M24,74 q10,-6 20,0 t20,0 t20,0 t20,0", "none", 3, "#5F9BD8") + E(56, 54, 10, 14, "#3E3A4A", 0) + E(56, 58, 6, 9, "#FFF7E8", 0) + C(84, 40, 8, "#FFE680")),
        (12, 1) => P("M24,64 h74 c0,22 -16,36 -37,36 c-21,0 -37,-14 -37,-36 Z", "#FFF7E8") + P("M98,70 c14,0 14,18 0,18", "none", 4) + P("M40,64 L54,34 L66,48 L76,30 L86,64 Z", "#DFF1FA") + E(61, 64, 36, 5, "#9ED6F2", 3),
        (12, 2) => C(64, 64, 38, "#F2EEF6") + C(64, 64, 28, "#E4DDEC", 3) + C(54, 56, 5, "#D4CBE0") + C(74, 56, 5, "#D4CBE0") + C(54, 74, 5, "#D4CBE0") + C(74, 74, 5, "#D4CBE0") + H(48, 44, 10, 6),
        (7, 0) => P("M30,72 C26,48 48,36 66,40 C90,40 104,58 98,78 C92,96 70,102 52,98 C38,94 32,86 30,72 Z", "#A8E0B8", 4, B, 0.85f) + H(54, 56, 12, 6),
        (7, 1) => P("M30,62 C30,30 98,30 98,62 Z", "#C9B4F0") + P("M38,62 q-4,20 4,40 M54,62 q6,20 -2,44 M72,62 q-6,20 2,44 M90,62 q4,20 -4,40", "none", 4, "#A48BD6") + C(54, 48, 3, B) + C(74, 48, 3, B) + H(50, 40, 9, 5),
        (7, 2) => P("M28,44 L100,44 L90,104 L38,104 Z", "#BFE0F2") + E(64, 48, 34, 7, "#7DA8E8") + C(70, 36, 12, "#E8CF8F") + P("M70,36 m-5,0 a5,5 0 1,1 10,0 a8,8 0 1,1 -16,0", "none", 2) + P("M58,44 q-6,-10 -12,-8", "none", 3),
        (15, 0) => Lantern("#BFE0F2") + Drop(64, 74),
        (15, 1) => P("M26,76 C22,54 44,40 64,42 C88,40 106,56 102,76 C100,96 80,102 64,102 C44,102 28,96 26,76 Z", "#B8B4BE") + Tx(64, 78, "hello", 16) + H(48, 56, 10, 5),
        (15, 2) => Polaroid("#FFE680", P("M40,90 C40,64 50,52 64,52 C78,52 88,64 88,90 Z", "#FFE680") + C(64, 56, 16, "#F2EAD8") + E(56, 36, 4, 12, "#F2EAD8") + E(72, 36, 4, 12, "#F2EAD8") + C(58, 56, 2, B) + C(70, 56, 2, B) + P("M90,50 l8,-10", "none", 4)),
        _ => null,
    };

    // ---- little drawing pieces ----

    private static string F(float v) => v.ToString("0.#", CultureInfo.InvariantCulture);

    /// <summary>
    /// The text starts with a space because it is appended straight after the closing quote of
    /// another attribute. A width of zero or less gives an empty string, which leaves the shape
    /// without an outline. Round caps and joins soften the open ends and corners of the lines.
    /// </summary>
    private static string Stroke(float w, string colour = B) => w <= 0 ? "" : " stroke=\"" + colour + "\" stroke-width=\"" + F(w) + "\" stroke-linecap=\"round\" stroke-linejoin=\"round\"";

    /// <summary>
    /// A circle from its centre and radius. The outline straddles the edge, so the painted shape is
    /// half the outline width larger: radius 40 with the default 5 reaches 42.5. Pass "none" as the
    /// fill for a ring, or 0 as the width for a plain disc.
    /// </summary>
    private static string C(float cx, float cy, float r, string fill, float w = 5) =>
        "<circle cx=\"" + F(cx) + "\" cy=\"" + F(cy) + "\" r=\"" + F(r) + "\" fill=\"" + fill + "\"" + Stroke(w) + "/>";

    /// <summary>
    /// An ellipse from its centre; rx and ry are half the width and half the height, unlike the
    /// full sizes that R takes.
    /// </summary>
    private static string E(float cx, float cy, float rx, float ry, string fill, float w = 5) =>
        "<ellipse cx=\"" + F(cx) + "\" cy=\"" + F(cy) + "\" rx=\"" + F(rx) + "\" ry=\"" + F(ry) + "\" fill=\"" + fill + "\"" + Stroke(w) + "/>";

    /// <summary>
    /// A rectangle from its top left corner, with r rounding the corners. The seventh argument is
    /// the rotation and the outline width comes eighth, unlike in C, E and P, so a custom width
    /// needs the rotation written first, as in Polaroid's "0, 3". The turn is in degrees about the
    /// rectangle's own centre, and negative values turn it anticlockwise: x 18, y 70, 76 wide and
    /// 16 high turns about (56, 78).
    /// </summary>
    private static string R(float x, float y, float w, float h, float r, string fill, float rot = 0, float sw = 5) =>
        "<rect x=\"" + F(x) + "\" y=\"" + F(y) + "\" width=\"" + F(w) + "\" height=\"" + F(h) + "\" rx=\"" + F(r) + "\" fill=\"" + fill + "\"" + Stroke(sw) +
        (rot != 0 ? " transform=\"rotate(" + F(rot) + " " + F(x + w / 2) + " " + F(y + h / 2) + ")\"" : "") + "/>";

    /// <summary>
    /// Path data is passed through as written, so composite shapes must format their own numbers
    /// with F. With the fill "none" only the line shows. Opacity fades fill and outline together
    /// and is written only below 1; F keeps one decimal, so 0.85 goes out as 0.9.
    /// </summary>
    private static string P(string d, string fill, float w = 5, string colour = B, float opacity = 1f) =>
        "<path d=\"" + d + "\" fill=\"" + fill + "\"" + Stroke(w, colour) + (opacity < 1f ? " opacity=\"" + F(opacity) + "\"" : "") + "/>";

    /// <summary>
    /// A gloss spot without an outline. At 45 % opacity the colour beneath shows through, so it has
    /// to be joined after the shape it lies on.
    /// </summary>
    private static string H(float cx, float cy, float rx, float ry) =>
        "<ellipse cx=\"" + F(cx) + "\" cy=\"" + F(cy) + "\" rx=\"" + F(rx) + "\" ry=\"" + F(ry) + "\" fill=\"" + Hi + "\" opacity=\"0.45\"/>";

    // Lettering drawn as a hand-written squiggle as wide as the word: our pictures carry no fonts.
    private static string Tx(float x, float y, string text, float size)
    {
        // Only the number of characters counts, not which ones they are: each takes 0.55 of the
        // size. "GOOD" at size 15 is 4 × 8.25 = 33 wide.
        var w = text.Length * size * 0.55f;
        // Starts half the width left of x, so the word is centred there, and runs 0.3 of the size
        // above y. "GOOD" at (64, 70) starts at (47.5, 65.5).
        var d = "M" + F(x - w / 2) + "," + F(y - size * 0.3f);
        // Each character is one full wave: q draws the first half, and t mirrors its control point
        // for the second. The two halves of 0.275 add up to the 0.55 counted in the width. Even
        // characters rise first and odd ones dip first, which keeps the line from looking like a
        // regular ripple.
        for (var i = 0; i < text.Length; i++)
            d += " q" + F(size * 0.14f) + "," + F(i % 2 == 0 ? -size * 0.45f : size * 0.45f) + " " + F(size * 0.275f) + ",0 t" + F(size * 0.275f) + ",0";
        // The line thins with the size but never below 2, so small words stay visible: size 15
        // gives 3, while size 9 would give 1.8 and is raised to 2.
        return P(d, "none", Math.Max(2f, size * 0.2f));
    }

    /// <summary>
    /// A five-pointed star: r is the distance from the centre to the tips, inner the distance to
    /// the notches between them. The closer the two are, the blunter the star.
    /// </summary>
    private static string Star(float cx, float cy, float r, float inner, string fill)
    {
        var d = "M";
        // Ten corners, because tips and notches alternate.
        for (var i = 0; i < 10; i++)
        {
            // The first corner is straight up, since y grows downwards and −90° therefore points
            // to the top. Each step adds 36°.
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            // Even corners are tips, odd ones notches. For a star at (64, 62) with radii 44 and
            // 20, corner 0 is (64, 18) and corner 1 is (75.8, 45.8).
            var rr = i % 2 == 0 ? r : inner;
            // After corners 0 to 8 an L leads on to the next one; after the last, Z closes the
            // outline, so its join is rounded like the others.
            d += F(cx + rr * MathF.Cos(a)) + "," + F(cy + rr * MathF.Sin(a)) + (i < 9 ? " L" : " Z");
        }
        return P(d, fill);
    }

    /// <summary>
    /// Runs from the bottom tip up the left side to the notch and back down the mirrored right
    /// side. The tip is 0.9 s below the centre and the notch 0.45 s above it: at (64, 62) with s 40
    /// they are at y 98 and y 44. Below s 10 the outline drops from 5 to 3, so that it does not
    /// swallow a small heart.
    /// </summary>
    private static string Heart(float cx, float cy, float s, string fill) =>
        P("M" + F(cx) + "," + F(cy + s * 0.9f) + " C" + F(cx - s * 1.4f) + "," + F(cy) + " " + F(cx - s * 0.9f) + "," + F(cy - s * 1.1f) + " " + F(cx) + "," + F(cy - s * 0.45f) +
          " C" + F(cx + s * 0.9f) + "," + F(cy - s * 1.1f) + " " + F(cx + s * 1.4f) + "," + F(cy) + " " + F(cx) + "," + F(cy + s * 0.9f) + " Z", fill, s < 10 ? 3 : 5);

    /// <summary>
    /// One pad and four toes, all without outlines. The point given lies between pad and toes, and
    /// the print reaches 13 units above and below it.
    /// </summary>
    private static string Paw(float x, float y, string fill) =>
        E(x, y + 6, 9, 7, fill, 0) + C(x - 10, y - 4, 4, fill, 0) + C(x - 3, y - 9, 4, fill, 0) + C(x + 4, y - 9, 4, fill, 0) + C(x + 11, y - 4, 4, fill, 0);

    /// <summary>
    /// Palm, thumb and cuff share one group, so a single rotation about (x, y) tilts them together.
    /// The thumb is on the left whatever the angle, and the cuff is painted last to cover the lower
    /// edge of the palm. With −10 and 10 degrees the tops of a pair lean away from each other.
    /// </summary>
    private static string Mitten(float x, float y, string fill, float rot) =>
        "<g transform=\"rotate(" + F(rot) + " " + F(x) + " " + F(y) + ")\">" +
        P("M" + F(x - 16) + "," + F(y + 34) + " L" + F(x - 16) + "," + F(y - 14) + " C" + F(x - 16) + "," + F(y - 36) + " " + F(x + 16) + "," + F(y - 36) + " " + F(x + 16) + "," + F(y - 14) +
          " L" + F(x + 16) + "," + F(y + 34) + " Z", fill) +
        P("M" + F(x - 16) + "," + F(y) + " C" + F(x - 32) + "," + F(y - 6) + " " + F(x - 32) + "," + F(y - 22) + " " + F(x - 16) + "," + F(y - 20), fill) +
        R(x - 18, y + 24, 36, 12, 5, "#FFF7E8") + "</g>";

    /// <summary>
    /// Always in the same place: the glass covers x 30 to 98 and y 34 to 108 under a lid. It is
    /// filled with a solid colour, so the contents must be joined after it and kept within those
    /// bounds, or they are hidden or spill out.
    /// </summary>
    private static string Jar(string glass) =>
        R(40, 20, 48, 14, 5, "#C98B5B") + P("M36,34 h56 c4,0 6,4 6,10 v52 c0,8 -6,12 -14,12 h-40 c-8,0 -14,-4 -14,-12 v-52 c0,-6 2,-10 6,-10 Z", glass) + H(46, 50, 5, 14);

    /// <summary>
    /// A dandelion head: twelve stalks around a centre, each ending in a small ball. Ball and
    /// outline included, it reaches 36 units from the centre.
    /// </summary>
    private static string Fluff(float cx, float cy)
    {
        // The core goes first, so the stalks are seen to run into its middle.
        var s = C(cx, cy, 5, "#E8DFC8", 3);
        for (var i = 0; i < 12; i++)
        {
            // Steps of 30°, starting to the right: with the centre at (64, 46), ball 0 is at (94,
            // 46) and ball 3 at (64, 76).
            var a = i * MathF.PI / 6;
            var x = cx + 30 * MathF.Cos(a);
            var y = cy + 30 * MathF.Sin(a);
            // The ball follows its stalk so that it covers the stalk's end.
            s += P("M" + F(cx) + "," + F(cy) + " L" + F(x) + "," + F(y), "none", 2, "#C9C0CF") + C(x, y, 5, "#FFFDF7", 2);
        }
        return s;
    }

    /// <summary>
    /// Four lines, each 60 long and 7 apart, with (x, y) as the left end of the top one. From (34,
    /// 34) they cover x 34 to 94 and y 34 to 55, which is what the notes on the page are placed
    /// against.
    /// </summary>
    private static string Staff(float x, float y) => P("M" + F(x) + "," + F(y) + " h60 M" + F(x) + "," + F(y + 7) + " h60 M" + F(x) + "," + F(y + 14) + " h60 M" + F(x) + "," + F(y + 21) + " h60", "none", 1.5f);

    /// <summary>
    /// The point given is not the head: that sits 12 below it, and the stem climbs from the head's
    /// right side to 10 above the point. For (54, 44) the head is at (54, 56) and the stem runs at
    /// x 59 from y 56 up to y 34.
    /// </summary>
    private static string Note(float x, float y) => E(x, y + 12, 6, 5, B, 0) + P("M" + F(x + 5) + "," + F(y + 12) + " V" + F(y - 10), "none", 3);

    /// <summary>
    /// Here r sets the scale of the flower and is not its outer radius: the discs reach 1.35 r, or
    /// 21.6 for the default 16. The middle stays open, so the caller adds a centre afterwards.
    /// </summary>
    private static string Petals(float cx, float cy, string fill, float r = 16)
    {
        var s = "";
        for (var i = 0; i < 6; i++)
        {
            // Six petals, 60° apart, the first pointing right.
            var a = i * MathF.PI / 3;
            // Neighbouring centres are 0.8 r apart while each disc is 1.1 r across, so the petals
            // overlap into a closed ring. Between the discs and the flower's centre a gap of 0.25
            // r remains.
            s += E(cx + r * 0.8f * MathF.Cos(a), cy + r * 0.8f * MathF.Sin(a), r * 0.55f, r * 0.55f, fill, 3);
        }
        return s;
    }

    /// <summary>
    /// The yellow centre of 0.4 r is wide enough to cover the open middle of 0.25 r that Petals
    /// leaves: 4 against 2.5 at the default size. It has to come after the petals.
    /// </summary>
    private static string Daisy(float cx, float cy, float r = 10) => Petals(cx, cy, "#FFFDF7", r) + C(cx, cy, r * 0.4f, "#FFD66B", 3);

    /// <summary>
    /// Three bumps from left to right, the middle one the tallest. The closing Z draws the flat
    /// base, 44 wide and 10 below the centre. The size is fixed; only place and colour vary.
    /// </summary>
    private static string Cloud(float cx, float cy, string fill) =>
        P("M" + F(cx - 22) + "," + F(cy + 10) + " C" + F(cx - 34) + "," + F(cy + 10) + " " + F(cx - 32) + "," + F(cy - 8) + " " + F(cx - 20) + "," + F(cy - 6) +
          " C" + F(cx - 18) + "," + F(cy - 22) + " " + F(cx + 4) + "," + F(cy - 24) + " " + F(cx + 8) + "," + F(cy - 10) +
          " C" + F(cx + 24) + "," + F(cy - 18) + " " + F(cx + 34) + "," + F(cy + 6) + " " + F(cx + 22) + "," + F(cy + 10) + " Z", fill, 4);

    /// <summary>
    /// A stalk 28 high centred on y, with three grains set left, right and left again as they
    /// climb. The top grain passes the stalk's end and reaches y − 22.
    /// </summary>
    private static string Wheat(float x, float y) =>
        P("M" + F(x) + "," + F(y + 14) + " V" + F(y - 14), "none", 3, "#A66A43") + E(x - 4, y - 6, 3, 6, "#E8B84A", 2) + E(x + 4, y - 10, 3, 6, "#E8B84A", 2) + E(x - 4, y - 16, 3, 6, "#E8B84A", 2);

    /// <summary>
    /// The scene uses the coordinates of the whole 128 grid, not of the photo. Its window covers x
    /// 28 to 100 and y 24 to 88, and since the group does not clip, anything beyond that is painted
    /// over the frame. The frame is 10 wide at the top and sides and 26 at the bottom, which makes
    /// it read as an instant photo.
    /// </summary>
    private static string Polaroid(string sky, string scene) =>
        R(18, 14, 92, 100, 6, "#FFF7E8") + R(28, 24, 72, 64, 2, sky, 0, 3) + "<g>" + scene + "</g>";

    /// <summary>
    /// Three strokes crossing at the centre give six arms of nearly equal length. They are cream
    /// with no dark edge, so the flake shows only on a coloured ground.
    /// </summary>
    private static string Flake(float cx, float cy) =>
        P("M" + F(cx) + "," + F(cy - 12) + " V" + F(cy + 12) + " M" + F(cx - 10) + "," + F(cy - 6) + " L" + F(cx + 10) + "," + F(cy + 6) + " M" + F(cx - 10) + "," + F(cy + 6) + " L" + F(cx + 10) + "," + F(cy - 6), "none", 3, "#FFFDF7");

    /// <summary>
    /// Pointed at the top, 7 above the centre, and round at the bottom, 6 below it. Size and blue
    /// are fixed, so drops match wherever they are used.
    /// </summary>
    private static string Drop(float cx, float cy) =>
        P("M" + F(cx) + "," + F(cy - 7) + " C" + F(cx + 6) + "," + F(cy + 1) + " " + F(cx + 5) + "," + F(cy + 6) + " " + F(cx) + "," + F(cy + 6) + " C" + F(cx - 5) + "," + F(cy + 6) + " " + F(cx - 6) + "," + F(cy + 1) + " " + F(cx) + "," + F(cy - 7) + " Z", "#7DA8E8", 2);

    /// <summary>
    /// Takes only a colour: the outline is fixed on the grid and mirrored about x 64, with a knob
    /// pair at each end.
    /// </summary>
    private static string Bone(string fill) =>
        P("M34,50 C22,36 8,52 22,60 C8,70 24,86 36,74 L92,74 C104,86 120,70 106,60 C120,52 106,36 94,50 Z", fill) + P("M42,58 h40", "none", 2, "#A8927A") + H(40, 54, 10, 3);

    /// <summary>
    /// Shaft, crossbar and curved arms are one unfilled path, with a ring on top. All lengths scale
    /// with s, but the line is 6 s + 1: the extra 1 keeps small anchors from fading, giving 7 at
    /// full size and 3.7 at 0.45. The ring's lower edge, 21 s above the centre, meets the shaft,
    /// which starts at 22 s.
    /// </summary>
    private static string Anchor(float cx, float cy, string colour, float s = 1f) =>
        P("M" + F(cx) + "," + F(cy - 22 * s) + " V" + F(cy + 22 * s) + " M" + F(cx - 14 * s) + "," + F(cy - 10 * s) + " h" + F(28 * s) +
          " M" + F(cx - 22 * s) + "," + F(cy + 6 * s) + " C" + F(cx - 20 * s) + "," + F(cy + 22 * s) + " " + F(cx + 20 * s) + "," + F(cy + 22 * s) + " " + F(cx + 22 * s) + "," + F(cy + 6 * s), "none", 6 * s + 1, colour) +
        C(cx, cy - 26 * s, 5 * s, "none", 4 * s, colour);

    /// <summary>
    /// The overload for a circle whose outline is not the usual brown, as Anchor needs for its
    /// ring. Width and colour have no defaults here, so calls with four or five arguments still go
    /// to the other one.
    /// </summary>
    private static string C(float cx, float cy, float r, string fill, float w, string colour) =>
        "<circle cx=\"" + F(cx) + "\" cy=\"" + F(cy) + "\" r=\"" + F(r) + "\" fill=\"" + fill + "\"" + Stroke(w, colour) + "/>";

    /// <summary>
    /// The tip is 16 s above the centre and the round base 10 s below it, with the left side
    /// mirroring the right. At (100, 20) with s 0.7 it runs from y 8.8 to y 27. The outline stays 3
    /// at any scale, so small flames look heavier.
    /// </summary>
    private static string Flame(float cx, float cy, float s = 1f) =>
        P("M" + F(cx) + "," + F(cy - 16 * s) + " C" + F(cx + 12 * s) + "," + F(cy - 4 * s) + " " + F(cx + 10 * s) + "," + F(cy + 10 * s) + " " + F(cx) + "," + F(cy + 10 * s) +
          " C" + F(cx - 10 * s) + "," + F(cy + 10 * s) + " " + F(cx - 12 * s) + "," + F(cy - 4 * s) + " " + F(cx) + "," + F(cy - 16 * s) + " Z", "#FF9F45", 3);

    /// <summary>
    /// A fan 80 wide that narrows to a hinge of 20 at the bottom. The curve peaks 31 above the
    /// centre, because it covers three quarters of the way to its control points, and the three
    /// ribs are cut to end about at that rim. Changing the curve means moving the rib ends too.
    /// </summary>
    private static string Scallop(float cx, float cy, string fill) =>
        P("M" + F(cx - 40) + "," + F(cy - 4) + " C" + F(cx - 40) + "," + F(cy - 40) + " " + F(cx + 40) + "," + F(cy - 40) + " " + F(cx + 40) + "," + F(cy - 4) +
          " L" + F(cx + 10) + "," + F(cy + 30) + " L" + F(cx - 10) + "," + F(cy + 30) + " Z", fill) +
        P("M" + F(cx) + "," + F(cy + 28) + " V" + F(cy - 30) + " M" + F(cx - 6) + "," + F(cy + 28) + " L" + F(cx - 24) + "," + F(cy - 26) + " M" + F(cx + 6) + "," + F(cy + 28) + " L" + F(cx + 24) + "," + F(cy - 26), "none", 3);

    /// <summary>
    /// Only a body and two claws, each a short line going 6 out and 6 up from the side, which makes
    /// it 32 wide. It is simple enough for two to share one photo.
    /// </summary>
    private static string Crab(float cx, float cy) =>
        E(cx, cy, 10, 7, "#FF8C7A", 3) + P("M" + F(cx - 10) + "," + F(cy) + " l-6,-6 M" + F(cx + 10) + "," + F(cy) + " l6,-6", "none", 3);

    /// <summary>
    /// Fixed on the grid like the jar. The glass is painted solid before its two bars, at x 52 and
    /// 76, so something meant to glow inside has to be joined afterwards and fit between them. The
    /// bars run exactly from the cap at y 36 to the base at y 96.
    /// </summary>
    private static string Lantern(string glow) =>
        P("M52,26 C52,14 76,14 76,26", "none", 4) + R(44, 26, 40, 10, 4, "#C98B5B") + R(40, 36, 48, 60, 10, glow) + P("M52,36 V96 M76,36 V96", "none", 3) + R(44, 96, 40, 10, 4, "#C98B5B") + H(50, 50, 4, 12);

    /// <summary>
    /// The first q sets a crest 6 units high at its control point, and each t mirrors the one
    /// before, so crests and troughs alternate. The last piece is 16 long instead of 20, for 76 in
    /// all: from x 26 the line ends at 102, inside the card it is drawn on.
    /// </summary>
    private static string Wave(float x, float y) => P("M" + F(x) + "," + F(y) + " q10,-6 20,0 t20,0 t20,0 t16,0", "none", 3, "#7DA8E8");

    /// <summary>
    /// Seven seeds at fixed points chosen for the filled part of the jar, which covers x 40 to 88
    /// and y 68 to 96. If that filling or the jar moves, these points must move with it.
    /// </summary>
    private static string Seeds()
    {
        var s = "";
        (float X, float Y)[] at = [(48, 80), (60, 76), (72, 82), (84, 78), (54, 90), (68, 92), (80, 90)];
        // The outline is only 1.5, as the usual 5 would cover most of a seed 6 wide.
        foreach (var (x, y) in at) s += E(x, y, 3, 5, "#FFF1D6", 1.5f);
        return s;
    }
}
