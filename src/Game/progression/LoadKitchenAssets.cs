using Brindlewood.Engine;
using Brindlewood.Engine.Content;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// The current kitchen in a menu: of the kitchens' backdrops only the current one shows, and the baker's head and
/// ears are this kitchen's (under "BunnyChef/Kitchen_k/Bunny…"). It looks again each time it is shown.
/// </summary>
public sealed class LoadKitchenAssets : Component
{
    public enum eBunnyHeadParts
    {
        Head = 0,
        EarL = 1,
        EarR = 2,
    }

    /// <summary>One backdrop per kitchen.</summary>
    public GameObject?[] kitchenBackgrounds = [];
    /// <summary>The head, left ear and right ear pictures.</summary>
    public Image?[] bunnyHead = new Image?[3];

    protected override bool WantsTicks => false;

    protected override void OnEnable()
    {
        var k = Recipes.currentKitchen;
        for (var i = 0; i < kitchenBackgrounds.Length; i++) kitchenBackgrounds[i]?.SetActive(i == k);
        var content = Runtime.Current.Services.Find<ContentLibrary>();
        for (var i = 0; i < bunnyHead.Length; i++)
            if (bunnyHead[i] is { } image && content?.Load<Sprite>(ChefPictures.PathOf(k, ((eBunnyHeadParts)i).ToString())) is { } sprite) image.Sprite = sprite;
    }
}
