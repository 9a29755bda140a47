namespace Brindlewood.Tools.FoodArt;

/// <summary>How an inner detail of a bun (a face, a groove) is painted; all sit on top of any colour.</summary>
internal enum DetailStyle
{
    /// <summary>A brown inner line, 60 % of the outline's weight.</summary>
    Line,
    /// <summary>A brown filled spot (eyes, nostrils, ladybug spots).</summary>
    Dot,
    /// <summary>The little light in an eye.</summary>
    Shine,
    /// <summary>Pink cheeks.</summary>
    Blush,
    /// <summary>A paler patch (a belly, a muzzle) as a soft light overlay.</summary>
    Light,
    /// <summary>Pink inner ears and snouts, no line.</summary>
    Pink,
    /// <summary>A cream piece with a brown line (an eye white, a centre cap).</summary>
    Cream,
    /// <summary>An orange beak with a brown line.</summary>
    Beak,
}
