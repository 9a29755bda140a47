using Brindlewood.Engine;
using Brindlewood.Engine.Content;
using static Brindlewood.BrindleSaveNames;

namespace Brindlewood;

/// <summary>
/// The cookbooks of the current kitchen, loaded by path ("Food/RecipeData_" kitchen "_" id) on first use and
/// released when the kitchen changes; which of them the player owns, what the next one costs, which cookbook a
/// customer's next order comes from, and the products the tutorial hands out.
/// </summary>
public static class Recipes
{
    public const int maxRecipes = 7;
    public const int TotalRecipes = 6;

    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public int currentKitchen;
        public RecipeData?[]? data;
        public int tutItt;
        public bool SubToKitchenSwap;
    }

    private static Shared S => GameState.Of<Shared>();

    /// <summary>The current kitchen, 0 or 1; every start of the game begins in kitchen 0.</summary>
    public static int currentKitchen { get => S.currentKitchen; set => S.currentKitchen = value; }

    /// <summary>The recipe cache: entry id holds recipe id of the current kitchen once loaded (entry 0 is unused).</summary>
    public static RecipeData?[]? data { get => S.data; set => S.data = value; }

    /// <summary>How many tutorial products were handed out.</summary>
    public static int tutItt { get => S.tutItt; set => S.tutItt = value; }

    /// <summary>Whether the cache listens to kitchen changes yet (once per run).</summary>
    public static bool SubToKitchenSwap { get => S.SubToKitchenSwap; set => S.SubToKitchenSwap = value; }

    /// <summary>The price of the next cookbook by how many are owned (1 to 5).</summary>
    public static readonly int[] BookPrices = [300, 750, 1000, 1000, 1000];

    public static string RecipePath(int kitchen, int id) =>
        "Food/RecipeData_" + kitchen.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_" +
        id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Recipe <paramref name="id"/> of the current kitchen; recipe 1 when there is no such recipe.</summary>
    public static RecipeData GetRecipe(int id)
    {
        if (!SubToKitchenSwap)
        {
            KitchenSelector.OnKitchenChanged += OnKitchenChanged;
            SubToKitchenSwap = true;
        }
        data ??= new RecipeData?[maxRecipes];
        var found = Load(id) ?? Load(1);
        if (found != null) return found;
        // No content at all (a bare engine in a tool): an empty first cookbook keeps callers going.
        return data[1] = RecipeContent.Plain(currentKitchen);
    }

    /// <summary>Empties the cache; the next loads read the new kitchen's recipes.</summary>
    public static void OnKitchenChanged(int NewRoomID) => EmptyCache();

    /// <summary>Empties the cache (the table asks for it when the kitchen changes).</summary>
    public static void ForceRecipeLoad(int id) => EmptyCache();

    private static void EmptyCache()
    {
        if (data == null) return;
        for (var i = 0; i < data.Length; i++) data[i] = null;
    }

    /// <summary>Cookbook 1 is everybody's; the others once bought (kitchen 0 keeps the plain key).</summary>
    public static bool IsTypeUnlocked(int MainType)
    {
        if (MainType == 1) return true;
        return currentKitchen == 0
            ? BrindleSave.GetFixedInt(FixedIntKeys.Recipe_, MainType) != 0
            : BrindleSave.GetFixedInt(FixedIntKeys.Recipe_, FixedIntKeys.Kitchen_, MainType, currentKitchen) != 0;
    }

    /// <summary>How many cookbooks the player owns in the current kitchen.</summary>
    public static int GetTotalUnlockedBooks()
    {
        var owned = 0;
        for (var r = 1; r <= TotalRecipes; r++)
            if (IsTypeUnlocked(r)) owned++;
        return owned;
    }

    /// <summary>A cookbook is still to buy in the current kitchen and <paramref name="coins"/> pay for it.</summary>
    public static bool NextBookAffordable(int coins) => GetTotalUnlockedBooks() < TotalRecipes && coins >= bookPrice;

    /// <summary>The price of the next cookbook; 0 (with an error) when every book or none is owned.</summary>
    public static int bookPrice
    {
        get
        {
            var n = GetTotalUnlockedBooks();
            if (n >= 1 && n <= BookPrices.Length) return BookPrices[n - 1];
            Log.Error("Something wrong with the book prices");
            return 0;
        }
    }

    /// <summary>
    /// The cookbook of a customer's next order (the critic passes 1): one the player owns, unless the customer's
    /// love level has caught up with the number of owned books; then, often, the next book not owned yet.
    /// </summary>
    public static int GetNextRandomBook(int id)
    {
        Log.Info("Random Recipe");
        var level = LoveLevel(id);
        return level < GetTotalUnlockedBooks() ? GetUnlockedBook() : GetRecipeOdds(id);
    }

    /// <summary>The owned-or-locked draw for a customer who loves the shop: the further the love level is
    /// past the owned books, the likelier the next locked book.</summary>
    public static int GetRecipeOdds(int id)
    {
        var v = GameRandom.Value;
        var level = LoveLevel(id);
        var owned = GetTotalUnlockedBooks();
        Log.Info("case to use: " + I(level - owned + 1));
        Log.Info("Client Love Level: " + I(level));
        Log.Info("Total Unlocked Books" + I(owned));
        switch (level - owned)
        {
            case 2:
                Log.Info("Case 3 Locked Book");
                return GetLockedBook();
            case 1:
                Log.Info("Case 2 15% unlocked");
                return v > 0.85f ? GetUnlockedBook() : GetLockedBook();
            case 0:
                Log.Info("Case 1 35% unlocked");
                return v > 0.65f ? GetUnlockedBook() : GetLockedBook();
            default:
                return GetUnlockedBook();
        }
    }

    /// <summary>The lowest cookbook the player does not own (1 when every book is owned).</summary>
    public static int GetLockedBook()
    {
        for (var r = 2; r <= TotalRecipes; r++)
        {
            if (IsTypeUnlocked(r)) continue;
            Log.Info("Locked Book: " + I(r));
            return r;
        }
        // Every book owned: an owned one keeps the order valid.
        return GetUnlockedBook();
    }

    /// <summary>The love level of the customer with this id (15 stands at list position 14).</summary>
    private static int LoveLevel(int id)
    {
        var manager = ClientsManager.instance;
        if (manager == null) return 0;
        var position = id == 15 ? 14 : id;
        var client = position >= 0 && position < manager.clients.Count ? manager.clients[position] : null;
        return client == null ? 0 : manager.GetClientLoveLevel(client.id);
    }

    private static string I(int v) => v.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A random owned cookbook.</summary>
    public static int GetUnlockedBook()
    {
        while (true)
        {
            var r = GameRandom.Range(1, maxRecipes);
            if (IsTypeUnlocked(r)) return r;
        }
    }

    /// <summary>The tutorial's products: 0 to 5, then product 1 from then on.</summary>
    public static int GetNextTutorialProduct()
    {
        var i = tutItt++;
        return i <= 5 ? i : 1;
    }

    private static RecipeData? Load(int id)
    {
        if (id <= 0 || id >= maxRecipes) return null;
        if (data![id] != null) return data[id];
        if (!Runtime.HasCurrent || Runtime.Current.Services.Find<ContentLibrary>() is not { } content) return null;
        return data[id] = content.TryLoad<RecipeData>(RecipePath(currentKitchen, id), out var recipe) ? recipe : null;
    }
}
