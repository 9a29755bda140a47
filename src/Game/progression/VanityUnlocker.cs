using static Brindlewood.BrindleSaveNames;
using Brindlewood.Engine;
using Brindlewood.TextTables;

namespace Brindlewood;

/// <summary>
/// What the player owns of one wardrobe kind and what is worn. Ownership is shared by both kitchens ("Hats_5"
/// holds 1 once owned); what is worn is kept per kitchen ("Hats_-1Kitchen_0" holds the worn id, missing or
/// negative for nothing). A surprise purchase unlocks one item not yet owned, drawn uniformly.
/// </summary>
public sealed class VanityUnlocker
{
    public static readonly FixedIntKeys[] SaveKeys = [FixedIntKeys.Hats_, FixedIntKeys.Clothes_, FixedIntKeys.TableTops_];
    public static readonly int[] Sizes = [VanityItem.ItemsPerKind, VanityItem.ItemsPerKind, VanityItem.ItemsPerKind];

    public readonly eVanityType type;
    public readonly List<int> UnlockedIds = new();
    public readonly List<int> LockedIds = new();

    public VanityUnlocker(eVanityType type)
    {
        this.type = type;
        for (var id = 0; id < TotalItems(); id++)
        {
            if (BrindleSave.GetFixedInt(Key, id) != 0) UnlockedIds.Add(id);
            else LockedIds.Add(id);
        }
    }

    private FixedIntKeys Key => SaveKeys[(int)type];

    public int TotalItems() => Sizes[(int)type];

    public bool isLocked(int id) => BrindleSave.GetFixedInt(Key, id) == 0;

    public bool AllUnlocked() => LockedIds.Count == 0;

    /// <summary>Stores an item as owned. Only real items (0 …) are recorded; "nothing" needs no owning.</summary>
    public void UnlockID(int id)
    {
        if (id < 0 || id >= TotalItems() || !isLocked(id)) return;
        BrindleSave.SetFixedInt(Key, id, 1);
        LockedIds.Remove(id);
        if (!UnlockedIds.Contains(id)) UnlockedIds.Add(id);
    }

    /// <summary>Unlocks one item not owned yet, drawn uniformly; −1 when everything is owned.</summary>
    public int UnlockRandom()
    {
        if (LockedIds.Count == 0) return -1;
        var id = LockedIds[GameRandom.Range(0, LockedIds.Count)];
        Log.Info("Item Unlocked ID: " + id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        UnlockID(id);
        return id;
    }

    /// <summary>What this kitchen wears of this kind (−1 for nothing).</summary>
    public int EquipedValue
    {
        get => GetSavedValue(type, Recipes.currentKitchen);
        set => EquipItem(value);
    }

    /// <summary>Wears an owned item in this kitchen, or −1 to take it off; anything else is ignored.</summary>
    public void EquipItem(int ItemID)
    {
        if (ItemID >= 0 && (ItemID >= TotalItems() || isLocked(ItemID))) return;
        BrindleSave.SetFixedInt(Key, FixedIntKeys.Kitchen_, -1, Recipes.currentKitchen, ItemID < 0 ? -1 : ItemID);
    }

    /// <summary>Stores again what is worn, if it is owned (a save that lost an item wears nothing).</summary>
    public void EquipCurrentItem()
    {
        var worn = EquipedValue;
        EquipItem(worn >= 0 && !isLocked(worn) ? worn : -1);
    }

    /// <summary>The item of <paramref name="type"/> worn in <paramref name="kitchen"/>, or −1.</summary>
    public static int GetSavedValue(eVanityType type, int kitchen)
    {
        var key = SaveKeys[(int)type];
        if (!BrindleSave.HasFixedInt(key, FixedIntKeys.Kitchen_, -1, kitchen)) return -1;
        var v = BrindleSave.GetFixedInt(key, FixedIntKeys.Kitchen_, -1, kitchen);
        return v < 0 || v >= Sizes[(int)type] ? -1 : v;
    }

}
