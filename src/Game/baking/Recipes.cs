using Brindlewood.Engine;
using Brindlewood.Engine.Content;
using static Brindlewood.BrindleSaveNames;

namespace Brindlewood;

/// <summary>
/// The cookbooks of the current kitchen, loaded by path ("Food/RecipeData_" kitchen "_" id) on first use.
/// For now only what the customers need: the recipes, which cookbook the next order comes from and the
/// tutorial's products; prices, unlocks and the bread slots come with the catalogue.
/// </summary>
public static class Recipes
{
    public const int maxRecipes = 7;
    public const int TotalRecipes = 6;

    /// <summary>The current kitchen, 0 or 1; every start of the game begins in kitchen 0.</summary>
    public static int currentKitchen;

    /// <summary>The recipe cache: entry id holds recipe id of the current kitchen once loaded (entry 0 is unused).</summary>
    public static RecipeData?[]? data;

    /// <summary>How many tutorial products were handed out.</summary>
    public static int tutItt;

    static Recipes() => Runtime.Booted += _ =>
    {
        currentKitchen = 0;
        data = null;
        tutItt = 0;
    };

    public static string RecipePath(int kitchen, int id) =>
        "Food/RecipeData_" + kitchen.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_" +
        id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Recipe <paramref name="id"/> of the current kitchen; recipe 1 when there is no such recipe.</summary>
    public static RecipeData GetRecipe(int id)
    {
        data ??= new RecipeData?[maxRecipes];
        var found = Load(id) ?? Load(1);
        if (found != null) return found;
        // No content at all (a bare engine in a tool): an empty first cookbook keeps callers going.
        return data[1] = RecipeContent.Plain(currentKitchen);
    }

    /// <summary>Empties the cache; the next loads read the new kitchen's recipes.</summary>
    public static void OnKitchenChanged(int NewRoomID) => data = null;

    /// <summary>Cookbook 1 is everybody's; the others once bought (kitchen 0 keeps the plain key).</summary>
    public static bool IsTypeUnlocked(int MainType)
    {
        if (MainType == 1) return true;
        return currentKitchen == 0
            ? BrindleSave.GetFixedInt(FixedIntKeys.Recipe_, MainType) != 0
            : BrindleSave.GetFixedInt(FixedIntKeys.Recipe_, FixedIntKeys.Kitchen_, MainType, currentKitchen) != 0;
    }

    /// <summary>The cookbook of a customer's next order: one the player owns. (Customers who love the shop
    /// asking for the next cookbook comes with the catalogue.)</summary>
    public static int GetNextRandomBook(int id)
    {
        Log.Info("Random Recipe");
        return GetUnlockedBook();
    }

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
