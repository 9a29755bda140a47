using System.Globalization;
using System.Numerics;
using Brindlewood.Engine.Art;
using Brindlewood.Engine.Content;
using Brindlewood.Engine.Rendering;

namespace Brindlewood;

/// <summary>
/// The baker's own look in each kitchen, under "BunnyChef/Kitchen_k/Bunny" + part: the head, both ears and the
/// apron. In the seaside kitchen the baker is a little sun-kissed, with coral inner ears and nose and an apron in
/// the kitchen's coral.
/// </summary>
public static class ChefPictures
{
    public const string Root = "BunnyChef/Kitchen_";
    public static readonly string[] Parts = ["Head", "EarL", "EarR", "Apron"];
    private static readonly string[] PartNames = ["head", "ear_left", "ear_right", "apron"];

    private static readonly Dictionary<string, string> SeasideColours = new(StringComparer.OrdinalIgnoreCase)
    {
        ["#FFF3DF"] = "#FDF0E8", ["#F0D7CA"] = "#EBD2CC", ["#FFF8EC"] = "#FFF6EE",
        ["#F7B3C0"] = "#FFB3A3", ["#E99BB0"] = "#F58F86", ["#EE8493"] = "#FF8C7A",
        ["#F2737A"] = "#FF8C7A", ["#D85C72"] = "#E2685A", ["#F4C27A"] = "#FFE680",
    };

    public static string PathOf(int kitchen, string part) => Root + kitchen.ToString(CultureInfo.InvariantCulture) + "/Bunny" + part;

    public static void Register(ContentLibrary content, ArtSprites sprites, CodeArt art)
    {
        var layout = ArtLayoutLoader.LoadParts(sprites.Library, "baker/layout.json");
        if (layout == null) return;
        content.RegisterProvider<Sprite>(Root, path =>
        {
            for (var k = 0; k < KitchenSelector.KitchenCount; k++)
                for (var i = 0; i < Parts.Length; i++)
                {
                    if (!string.Equals(path, PathOf(k, Parts[i]), StringComparison.Ordinal)) continue;
                    var part = layout.Parts.FirstOrDefault(p => p.Name == PartNames[i]);
                    if (part == null) return null;
                    var pivot = new Vector2(part.PivotX, part.PivotY);
                    return k == 0 ? sprites.Get(part.Art, pivot) : art.Recolored(part.Art, SeasideColours, "seaside", pivot);
                }
            return null;
        }, () => [.. Enumerable.Range(0, KitchenSelector.KitchenCount).SelectMany(k => Parts.Select(part => PathOf(k, part)))]);
    }
}
