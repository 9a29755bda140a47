using static Brindlewood.BrindleSaveNames;

namespace Brindlewood;

/// <summary>
/// Which keepsakes each customer has given, per kitchen: trinkets 0 to 2 and the photograph 3. Only the
/// unlock flags so far; the pictures, texts and the album come with the gifts.
/// </summary>
public static class ClientsGifts
{
    public const int LimitPerClient = 3;

    public static bool IsTrinketUnlocked(int ClientID, int GiftID) =>
        BrindleSave.GetPairedIntValue(MixedKeys.Trinkets, KitchenKey, ClientID, GiftID) == 1;

    public static void UnlockTrinket(int ClientID, int GiftID) =>
        BrindleSave.SetPairedIntValue(MixedKeys.Trinkets, KitchenKey, ClientID, GiftID, 1);

    // Kitchen 0 keeps the plain key; other kitchens put "Kitchen_" and their number in front.
    private static string KitchenKey => Recipes.currentKitchen == 0 ? "" : "Kitchen_" + Recipes.currentKitchen.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
