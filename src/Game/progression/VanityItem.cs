using System.Globalization;
using Brindlewood.Engine;
using Brindlewood.Engine.Content;
using Brindlewood.Engine.Rendering;

namespace Brindlewood;

/// <summary>
/// One wardrobe item: its picture in the wardrobe and the pictures put on the baker or the counter. A hat has one
/// picture; clothes five (body, upper arm, lower arm, centre and shoulder accessories, in <see cref="eBunnyPart"/>
/// order from Body); a mat one. The empty item of each kind (id −1) has no pictures and means nothing worn.
/// Items are loaded by path ("VanityItems/Hats/Hat_5", "VanityItems/Clothes/Empty").
/// </summary>
public sealed class VanityItem
{
    public const string Root = "VanityItems/";
    public const int ItemsPerKind = 24;

    public eVanityType type;
    public int id;
    public Sprite? Icon;
    public Sprite?[] Contents = [];
    public bool empty;

    public static string Path(eVanityType type, int id) => type switch
    {
        eVanityType.hat => Root + "Hats/" + (id < 0 ? "Empty" : "Hat_" + I(id)),
        eVanityType.clothes => Root + "Clothes/" + (id < 0 ? "Empty" : "Cloth_" + I(id)),
        eVanityType.tabletop => Root + "Mats/" + (id < 0 ? "Empty" : "Mat_" + I(id)),
        _ => "",
    };

    /// <summary>The item record, or null for an unknown kind or id.</summary>
    public static VanityItem? GetVanityItem(eVanityType type, int id)
    {
        var path = Path(type, id);
        if (path.Length == 0 || !Runtime.HasCurrent || Runtime.Current.Services.Find<ContentLibrary>() is not { } content) return null;
        return content.TryLoad<VanityItem>(path, out var item) ? item : null;
    }

    /// <summary>Registers the 72 items and the three empty ones, their pictures drawn on first use.</summary>
    public static void Register(ContentLibrary content, CodeArt art)
    {
        foreach (var type in new[] { eVanityType.hat, eVanityType.clothes, eVanityType.tabletop })
        {
            for (var i = -1; i < ItemsPerKind; i++)
            {
                var kind = type;
                var id = i;
                content.RegisterData(Path(kind, id), () => VanityArt.Item(kind, id, art));
            }
        }
    }

    private static string I(int v) => v.ToString(CultureInfo.InvariantCulture);
}
