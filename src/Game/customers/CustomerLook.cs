namespace Brindlewood;

/// <summary>The colours a customer wears over the bunny shape they all share: fur, its shade, the muzzle and the inner ears.</summary>
public sealed record CustomerLook(string Fur, string FurShade, string Muzzle, string InnerEar, string InnerEarShade)
{
    // The baker's own colours in the part files, swapped for the customer's.
    private const string BakerFur = "#FFF3DF";
    private const string BakerFurShade = "#F0D7CA";
    private const string BakerMuzzle = "#FFF8EC";
    private const string BakerInnerEar = "#F7B3C0";
    private const string BakerInnerEarShade = "#E99BB0";

    public IReadOnlyDictionary<string, string> Swaps => new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase)
    {
        [BakerFur] = Fur,
        [BakerFurShade] = FurShade,
        [BakerMuzzle] = Muzzle,
        [BakerInnerEar] = InnerEar,
        [BakerInnerEarShade] = InnerEarShade,
    };

    /// <summary>Each customer's colours, after the costume its name suggests.</summary>
    public static CustomerLook For(int id) => id switch
    {
        0 => new("#F2D2A6", "#D9B083", "#FFF0DC", "#E9B7A0", "#D89E8A"),   // Dog: warm tan
        1 => new("#DCD3E8", "#BFB2D3", "#F5F1FA", "#F7B3C0", "#E99BB0"),   // Cat: lilac grey
        2 => new("#FFC08A", "#F29A5E", "#FFE6CC", "#FF9B7A", "#F07E62"),   // Flame: warm orange
        3 => new("#FFFCF8", "#EEE2E6", "#FFFFFF", "#F9C6D0", "#EFB0BE"),   // Marsh: marshmallow white
        4 => new("#C3E6A8", "#9CCB80", "#E8F6DA", "#F5E27E", "#E2C95E"),   // Cricket: leaf green
        5 => new("#A3D8B2", "#7DB894", "#DEF2E3", "#F7C88A", "#E9AE6E"),   // Croc: river green
        6 => new("#F6CF91", "#DDA566", "#FFEAC4", "#F2A77A", "#E08E62"),   // Bun: golden crust
        7 => new("#C2EEF0", "#9BD5DB", "#E9FAFA", "#D8B8F0", "#C29EE0"),   // Blob: jelly aqua
        8 => new("#FFE98A", "#F2CC5E", "#FFF6CC", "#FFB38A", "#F29A70"),   // Peep: chick yellow
        9 => new("#FFDB90", "#E9B868", "#FFF1CC", "#E8A36E", "#D68E58"),   // Giraffe: sunny ochre
        10 => new("#D2A47E", "#AF805C", "#EDD3BA", "#F2B7A8", "#DF9E8E"),  // Ox: sturdy brown
        11 => new("#C8D5EB", "#A3B4D3", "#EDF2F9", "#F7B3C0", "#E99BB0"),  // Comodoro: navy blue-grey
        12 => new("#9AA3B8", "#78829A", "#F4F4F8", "#F7B3C0", "#E99BB0"),  // Penguin: slate and white
        13 => new("#FFC9D3", "#F0A6B4", "#FFE4E9", "#FF9EB0", "#F0849A"),  // Pig: pink
        15 => new("#E6D8CA", "#CAB6A5", "#F7EFE6", "#EFC2B6", "#DDA89C"),  // the shy visitor: soft taupe
        _ => new("#E5DEEC", "#C8BCD6", "#F7F3FA", "#E3C2D6", "#D0A8C2"),   // the critic: pale heather
    };
}
