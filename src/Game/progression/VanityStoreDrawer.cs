using System.Collections;
using System.Globalization;
using Brindlewood.Engine;
using Brindlewood.Engine.Animation;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;
using Brindlewood.TextTables;

namespace Brindlewood;

/// <summary>
/// The wardrobe page of one kind (hats, clothes or table mats): 24 places on two pages, owned items to wear or take
/// off, the others locked, and the surprise button that buys a random item not owned yet (500, 700 or 400 coins;
/// up to three a day for a video when the purse is short). A new or chosen item is put on behind the curtain: it
/// draws ("Drapes"), the item goes on, it opens again ("New").
/// </summary>
public sealed class VanityStoreDrawer : Component
{
    public const float DrapesSeconds = 0.28f;
    public const float RevealSeconds = 0.5f;
    public static readonly int[] Prices = [500, 700, 400];

    public delegate void ItemEquiped(VanityItem item);

    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public ItemEquiped? OnItemEquiped;
    }

    private static Shared S => GameState.Of<Shared>();

    public static event ItemEquiped? OnItemEquiped { add => S.OnItemEquiped += value; remove => S.OnItemEquiped -= value; }

    public eVanityType type;
    public VanityUnlocker? Unlocker;
    public VanitySlot?[] slots = [];
    public Sprite? LockedSprite;
    public Button? PurchaseButton;
    public Label? PurchaseLabel;
    public GameObject? allOwned;
    public Animator? vanityAnimator;
    public MenuPageChanger? pageChanger;
    public string FreeRewardKey = DailyVideoAllowance.Wardrobe.DateName;

    /// <summary>True while the curtain is drawn for a change.</summary>
    public bool Dressing { get; private set; }

    protected override bool WantsTicks => false;

    protected override void Awake()
    {
        Unlocker ??= new VanityUnlocker(type);
        PurchaseButton?.OnClick.AddListener(TryPurchaseRandom);
    }

    protected override void OnEnable()
    {
        DrawSlots(pageChanger?.currentPage ?? 0);
        UpdatePurchaseButton();
        PurchaseLabel?.UpdateText(Prices[(int)type].ToString(CultureInfo.InvariantCulture));
        Unlocker?.EquipCurrentItem();
        DailyVideoAllowance.Wardrobe.CheckReset();
    }

    protected override void OnDisable() => ChannelSdk.Current.HideBanner();

    private int WornId => type switch
    {
        eVanityType.hat => BunnyDresser.CurrentHatID,
        eVanityType.clothes => BunnyDresser.CurrentClothesID,
        _ => TableDresser.CurrentMatID,
    };

    private void SetWornId(int id)
    {
        if (type == eVanityType.hat) BunnyDresser.CurrentHatID = id;
        else if (type == eVanityType.clothes) BunnyDresser.CurrentClothesID = id;
        else TableDresser.CurrentMatID = id;
    }

    /// <summary>Draws every place (the page number is not needed: both pages are drawn).</summary>
    public void DrawSlots(int pageNumber)
    {
        var unlocker = Unlocker!;
        var worn = VanityUnlocker.GetSavedValue(type, Recipes.currentKitchen);
        SetWornId(worn);
        for (var i = 0; i < slots.Length; i++)
        {
            if (slots[i] is not { } slot) continue;
            if (i >= unlocker.TotalItems())
            {
                slot.GameObject.SetActive(false);
                continue;
            }
            var owned = !unlocker.isLocked(i);
            if (slot.picture != null) slot.picture.Sprite = owned ? VanityItem.GetVanityItem(type, i)?.Icon : LockedSprite;
            if (slot.SelfButton != null) slot.SelfButton.Interactable = owned;
            slot.removeButton?.SetActive(owned && i == worn);
            slot.GameObject.SetActive(true);
        }
    }

    public void UpdatePurchaseButton()
    {
        var all = Unlocker!.AllUnlocked();
        if (PurchaseButton != null)
        {
            PurchaseButton.Interactable = !all;
            PurchaseButton.GameObject.SetActive(!all);
        }
        allOwned?.SetActive(all);
    }

    /// <summary>The surprise button: one random item not owned yet, paid only once there is one to give.</summary>
    public void TryPurchaseRandom()
    {
        var unlocker = Unlocker!;
        if (unlocker.AllUnlocked() || Dressing) return;
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.MenuTap);
        // The price and the new item are one write.
        using (BrindleSave.Batch())
        {
            if (Inventory.PurchaseWithCoins(Prices[(int)type]))
            {
                GiveRandom();
                return;
            }
        }
        var kitchen = Recipes.currentKitchen;
        if (DailyVideoAllowance.Wardrobe.Offer(() => { if (Recipes.currentKitchen == kitchen) GiveRandom(); })) return;
        DailyVideoAllowance.UsedUp(this);
    }

    private void GiveRandom()
    {
        var id = Unlocker!.UnlockRandom();
        if (id < 0) return;
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.Coin);
        pageChanger?.LoadPage(id > 11 ? 1 : 0);
        DrawSlots(0);
        UpdatePurchaseButton();
        if (id < slots.Length && slots[id] is { } slot) StartRoutine(DressBFD(slot));
    }

    public void OnSlotTaped(VanitySlot slot)
    {
        if (Dressing || Unlocker!.isLocked(slot.ID)) return;
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.MenuTap);
        StartRoutine(DressBFD(slot));
    }

    /// <summary>The curtain: it draws, the item goes on (or comes off), it opens on the new look.</summary>
    public IEnumerator DressBFD(VanitySlot slot)
    {
        Dressing = true;
        vanityAnimator?.SetTrigger("Drapes");
        yield return new WaitForSeconds(DrapesSeconds);
        // What is worn changes whether or not a dresser is listening: the save is the truth.
        SetWornId(EquipItem(slot, WornId));
        yield return new WaitForSeconds(RevealSeconds);
        vanityAnimator?.SetTrigger("New");
        Dressing = false;
    }

    /// <summary>Puts the slot's item on, or takes it off when it is the one worn; returns what is worn after.</summary>
    public int EquipItem(VanitySlot slot, int dresserID)
    {
        var unlocker = Unlocker!;
        if (dresserID == slot.ID)
        {
            unlocker.EquipItem(-1);
            CleanRemoveButton();
            if (VanityItem.GetVanityItem(type, -1) is { } empty) S.OnItemEquiped?.Invoke(empty);
            return -1;
        }
        unlocker.UnlockID(slot.ID);
        unlocker.EquipItem(slot.ID);
        if (VanityItem.GetVanityItem(type, slot.ID) is { } item) S.OnItemEquiped?.Invoke(item);
        CleanRemoveButton();
        slot.removeButton?.SetActive(true);
        return slot.ID;
    }

    public void CleanRemoveButton()
    {
        foreach (var s in slots) s?.removeButton?.SetActive(false);
    }
}
