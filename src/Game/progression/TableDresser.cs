/*
 * Keeps one picture, the counter mat, in step with two events. A kitchen change, like the first
 * Start, goes through LoadSavedMat, which looks up the saved mat; equipping an item goes through
 * LoadSkin, which uses the item it is handed. Both end in Show, which writes to the UI image or,
 * without one, to the sprite renderer.
 */
using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>The mat on the counter: the one worn in this kitchen, or the bare counter. It follows the wardrobe and kitchen changes.</summary>
public sealed class TableDresser : Component
{
    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        /// <summary>
        /// Any negative number means no mat, so LoadSavedMat skips the item lookup.
        /// </summary>
        public int CurrentMatID = -1;
    }

    private static Shared S => GameState.Of<Shared>();

    public static int CurrentMatID { get => S.CurrentMatID; set => S.CurrentMatID = value; }

    public Image? Mat;
    public SpriteRenderer? MatSRenderer;
    public Sprite? EmptySprite;

    /// <summary>
    /// True only between Awake and OnDestroy, so the handlers are removed once and only if they
    /// were added.
    /// </summary>
    private bool _subscribed;

    protected override bool WantsTicks => false;

    protected override void Awake()
    {
        VanityStoreDrawer.OnItemEquiped += LoadSkin;
        KitchenSelector.OnKitchenChanged += KitchenChanged;
        _subscribed = true;
    }

    protected override void Start() => LoadSavedMat();

    protected override void OnDestroy()
    {
        if (!_subscribed) return;
        VanityStoreDrawer.OnItemEquiped -= LoadSkin;
        KitchenSelector.OnKitchenChanged -= KitchenChanged;
        _subscribed = false;
    }

    /// <summary>
    /// The event's number is ignored: Recipes.currentKitchen must already hold the new kitchen when
    /// this runs.
    /// </summary>
    private void KitchenChanged(int kitchen) => LoadSavedMat();

    public void LoadSavedMat()
    {
        CurrentMatID = VanityUnlocker.GetSavedValue(eVanityType.tabletop, Recipes.currentKitchen);
        var item = CurrentMatID >= 0 ? VanityItem.GetVanityItem(eVanityType.tabletop, CurrentMatID) : null;
        Show(item != null && item.Contents.Length > 0 ? item.Contents[0] : EmptySprite);
    }

    public void LoadSkin(VanityItem item)
    {
        // The event carries items of other types too; those must leave the mat alone.
        if (item.type != eVanityType.tabletop) return;
        Show(!item.empty && item.Contents.Length > 0 ? item.Contents[0] : EmptySprite);
    }

    /// <summary>The picture the counter shows now (null for the bare counter).</summary>
    public Sprite? Shown => Mat != null ? Mat.Sprite : MatSRenderer?.Sprite;

    private void Show(Sprite? sprite)
    {
        if (Mat != null)
        {
            Mat.Sprite = sprite;
            Mat.GameObject.SetActive(sprite != null);
        }
        else if (MatSRenderer != null)
        {
            MatSRenderer.Sprite = sprite;
            MatSRenderer.Enabled = sprite != null;
        }
    }
}
