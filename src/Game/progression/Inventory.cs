using Brindlewood.Engine;
using static Brindlewood.BrindleSaveNames;

namespace Brindlewood;

/// <summary>
/// The coin purse. The first run of all starts with 300 coins ("initGold" marks that they were given).
/// Only what the shop needs so far: the balance and paying; gems, the coin board and the tip window come with
/// the currencies.
/// </summary>
public static class Inventory
{
    public const int StartingCoins = 300;

    public delegate void CurrencyChanged(int newCount);

    public static event CurrencyChanged? CoinCountChanged;

    static Inventory() => Runtime.Booted += _ => CoinCountChanged = null;

    public static int Coins
    {
        get
        {
            GrantStartingCoins();
            return BrindleSave.GetInt(IntKeys.coins);
        }
        private set
        {
            // The starting coins count as given before any other change, or a later read would hand them out again.
            GrantStartingCoins();
            BrindleSave.SetInt(IntKeys.coins, value);
            CoinCountChanged?.Invoke(value);
        }
    }

    /// <summary>Pays <paramref name="Price"/> if the purse holds it; otherwise changes nothing and says false.</summary>
    public static bool PurchaseWithCoins(int Price)
    {
        var coins = Coins;
        if (coins < Price) return false;
        Coins = coins - Price;
        return true;
    }

    public static void AddCoins(int amount) => Coins = Coins + amount;

    /// <summary>Sets the balance outright (tools and tests).</summary>
    public static void SetCoins(int amount) => Coins = amount;

    private static void GrantStartingCoins()
    {
        var store = BrindleSave.Store;
        if (store.GetInt("initGold") != 0) return;
        BrindleSave.SetInt(IntKeys.coins, StartingCoins);
        store.SetInt("initGold", 1);
    }
}
