using System.Globalization;
using Brindlewood.Engine;
using Brindlewood.Engine.Content;
using Brindlewood.Engine.Rendering;
using static Brindlewood.BrindleSaveNames;

namespace Brindlewood;

/// <summary>
/// Which keepsakes each customer has given, per kitchen: trinkets 0 to 2 and the photograph 3, and the pieces of
/// the customer's memento (gifts 0 to 2) that the presents on the counter uncover. Customers are numbered 0 to 13
/// and 15; the critic is 14 here. Every flag lives in the save and is read on every question.
/// </summary>
public static class ClientsGifts
{
    public const int LimitPerClient = 3;
    /// <summary>The photograph's trinket id: it comes after the third trinket.</summary>
    public const int PhotographId = 3;
    /// <summary>The puzzle pieces covering a memento; a present uncovers one.</summary>
    public const int PiecesPerMemento = 3;
    /// <summary>The critic's number in the album and the gift pages.</summary>
    public const int CriticId = ClientAvatars.CriticAsked;
    public const string TrinketRoot = "Clients/Trinkets/Kitchen_";
    public const string MissingTrinketPath = "Clients/Avatars/trinket_missing";

    /// <summary>Every customer that owns trinkets, in album order.</summary>
    public static readonly IReadOnlyList<int> RegularClients = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 15];

    public static bool IsTrinketUnlocked(int ClientID, int GiftID) => IsTrinketUnlocked(Recipes.currentKitchen, ClientID, GiftID);

    public static bool IsTrinketUnlocked(int kitchen, int ClientID, int GiftID) =>
        BrindleSave.GetPairedIntValue(MixedKeys.Trinkets, KitchenKey(kitchen), ClientID, GiftID) == 1;

    public static void UnlockTrinket(int ClientID, int GiftID) =>
        BrindleSave.SetPairedIntValue(MixedKeys.Trinkets, KitchenKey(Recipes.currentKitchen), ClientID, GiftID, 1);

    public static bool IsGiftUnlocked(int ClientID, int GiftID) => IsGiftUnlocked(Recipes.currentKitchen, ClientID, GiftID);

    public static bool IsGiftUnlocked(int kitchen, int ClientID, int GiftID) =>
        BrindleSave.GetPairedIntValue(MixedKeys.Gifts, KitchenKey(kitchen), ClientID, GiftID) == 1;

    public static void UnlockGift(int ClientID, int GiftID) =>
        BrindleSave.SetPairedIntValue(MixedKeys.Gifts, KitchenKey(Recipes.currentKitchen), ClientID, GiftID, 1);

    /// <summary>The next keepsake a full love bar brings: trinket 0, 1, 2, then the photograph; −1 when all are given.</summary>
    public static int GetNextTrinket(int ClientID)
    {
        for (var t = 0; t <= PhotographId; t++)
            if (!IsTrinketUnlocked(ClientID, t)) return t;
        return -1;
    }

    /// <summary>
    /// The first memento piece still covered, −1 when the memento is whole. Only the pieces the album shows count,
    /// so a present is never dropped for a piece no memento has.
    /// </summary>
    public static int GetNextGift(int ClientID)
    {
        for (var g = 0; g < PiecesPerMemento; g++)
            if (!IsGiftUnlocked(ClientID, g)) return g;
        return -1;
    }

    public static bool AllTrinketsGiven(int ClientID)
    {
        for (var t = 0; t < LimitPerClient; t++)
            if (!IsTrinketUnlocked(ClientID, t)) return false;
        return true;
    }

    public static bool MementoWhole(int ClientID) => GetNextGift(ClientID) < 0;

    /// <summary>Where a trinket's picture is loaded from (trinket pictures carry the word Gift in their path).</summary>
    public static string TrinketPath(int kitchen, int ClientID, int GiftID) =>
        TrinketRoot + I(kitchen) + "/Client_" + I(ClientID) + "/Gift_" + I(GiftID);

    public static string TextId(int ClientID, int GiftID) => "Customer_" + I(ClientID) + "_Trinket_" + I(GiftID);

    public static Sprite? GetGiftSprite(int ClientID, int GiftID) =>
        Runtime.Current.Services.TryGet<ContentLibrary>(out var content) && content.TryLoad<Sprite>(TrinketPath(Recipes.currentKitchen, ClientID, GiftID), out var s) ? s : null;

    /// <summary>Pictures are drawn once per process and shared; letting one go keeps it for the next page.</summary>
    public static void UnloadGiftSprite(Sprite? sprite) { }

    public static Sprite? MissingTrinket() =>
        Runtime.Current.Services.TryGet<ContentLibrary>(out var content) && content.TryLoad<Sprite>(MissingTrinketPath, out var s) ? s : null;

    public static string GetGiftDescription(int ClientID, int GiftID) =>
        LanguageWizard.GetTrinketText(TextId(ClientID, GiftID)) ?? LanguageWizard.NOT_LOCALIZED;

    // Kitchen 0 keeps the plain key; other kitchens put "Kitchen_" and their number in front.
    private static string KitchenKey(int kitchen) => kitchen == 0 ? "" : "Kitchen_" + I(kitchen);

    private static string I(int v) => v.ToString(CultureInfo.InvariantCulture);
}
