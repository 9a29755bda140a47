namespace Brindlewood;

/// <summary>
/// The places of the bakery's full windows, in the order the back key looks at them: the first one shown is the
/// one it closes. Screens put their window in their place with <see cref="CanvasManager.SetWindow"/>.
/// </summary>
public enum UIWindow
{
    Settings = 0,
    PhotoAlbum = 1,
    Memento = 2,
    GiftLog = 3,
    TrinketDescription = 4,
    Wardrobe = 5,
    KitchenSelector = 6,
    CookbookShelf = 7,
    CookBook = 8,
    CoinBank = 9,
    DailyReward = 10,
    GemDog = 11,
    Bell = 12,
    Arcade = 13,
    ShopLevel = 14,
    CrossPromotion = 15,
    /// <summary>The tip window with its coin-short offer.</summary>
    Tip = 16,
    /// <summary>The drop-down menu, always the last.</summary>
    DropDownMenu = 17,
    Count = 18,
}
