using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;

namespace Brindlewood;

/// <summary>
/// Bakes a bun for the order in the bubble: puts the right cookbook on the table (through the cookbook selector),
/// taps the shape's jar and the filling's jar, taps "Bake!" and then hurries the bake with taps on the bowl, and waits
/// for the bun to reach its plate before starting another.
/// </summary>
public sealed class BakeSkill : IAutoPlaySkill
{
    private const float BunLandsWithinSeconds = 6f;
    private const int HurryTaps = 8;

    private int _tapsLeft;
    private int _bunsBefore = -1;
    private float _waitedSince;

    public bool TryAct(AutoPlayer player)
    {
        if (Mixes.instance is not { } table) return false;
        if (table.isCooking)
        {
            if (_tapsLeft <= 0 || player.Find(MixingTableScene.TapAreaName) is not { } bowl) return false;
            _tapsLeft--;
            player.Tap(bowl);
            player.Hesitate(0.08f, 0.2f);
            return true;
        }
        if (_bunsBefore >= 0)
        {
            // A bake is finishing: its bun flies to a plate.
            if (Plates.Filled() <= _bunsBefore && Time.unscaledTime - _waitedSince < BunLandsWithinSeconds) return false;
            _bunsBefore = -1;
        }
        if (!ClientsManager.isShopOpen || !BreadInventory.AreSlotsAvaiable()) return false;
        if (ClientRequestsData.instance?.Showing is not { } order || Plates.Answering(order) != null) return false;
        var choice = Choose(order, table) ?? Fallback(table);
        if (choice is not { } c) return false;

        if (table.MixValues.Length > 0 && table.MixValues[0] != c.Book)
        {
            if (table.BookSelectorWindow is { ActiveInHierarchy: true })
            {
                if (player.Find("BookSlot" + c.Book) is not { } cover) return false;
                player.Tap(cover);
            }
            else if (player.Find(MixingTableScene.BookOnTableName) is { } book) player.Tap(book);
            else return false;
            return true;
        }
        if (Jar("ShapeSlot" + c.ShapeAt, player) is { } shape)
        {
            player.Tap(shape);
            return true;
        }
        if (Jar("FillingSlot" + c.FillingAt, player) is { } filling)
        {
            player.Tap(filling);
            return true;
        }
        if (!table.CookButtonShown || player.Find(MixingTableScene.CookButtonName) is not { } bake) return false;
        player.Tap(bake);
        player.BakesStarted++;
        _tapsLeft = HurryTaps;
        _bunsBefore = Plates.Filled();
        _waitedSince = Time.unscaledTime;
        return true;
    }

    /// <summary>Whether nothing the player can bake answers the order (it then hands over what it has).</summary>
    public static bool CannotBake(OrderShown order) => Mixes.instance is { } table && Choose(order, table) == null;

    private static BunChoice? Choose(OrderShown order, Mixes table) =>
        BunChooser.Choose(order, OwnedBooks(), table.MixValues.Length > 0 ? table.MixValues[0] : 1);

    // Nothing answers: a bun of the cookbook on the table, so the customer is not kept waiting for ever.
    private static BunChoice? Fallback(Mixes table) =>
        BunChooser.Choose(AnyBun, OwnedBooks(), table.MixValues.Length > 0 ? table.MixValues[0] : 1);

    private static readonly OrderShown AnyBun = new(eRequests.Any, 0, null, null, null);

    // The player looks at its cookbooks every frame; the list is made again only when one was bought or the
    // kitchen's recipes were loaded anew.
    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public readonly RecipeData?[] Seen = new RecipeData?[Recipes.TotalRecipes + 1];
        public readonly List<BunChooser.Book> Books = [];
    }

    private static Shared S => GameState.Of<Shared>();

    private static List<BunChooser.Book> OwnedBooks()
    {
        var s = S;
        var seen = s.Seen;
        var books = s.Books;
        var same = true;
        for (var id = 1; id <= Recipes.TotalRecipes && same; id++)
        {
            var r = Recipes.IsTypeUnlocked(id) ? Recipes.GetRecipe(id) : null;
            same = ReferenceEquals(r, seen[id]);
        }
        if (same) return books;
        books.Clear();
        for (var id = 1; id <= Recipes.TotalRecipes; id++)
        {
            var r = Recipes.IsTypeUnlocked(id) ? Recipes.GetRecipe(id) : null;
            seen[id] = r;
            if (r != null) books.Add(new BunChooser.Book(id, r.products, r.RecipeShapes, r.RecipeFillings));
        }
        return books;
    }

    // A jar still on its shelf (one already on the table is hidden from its shelf).
    private static GameObject? Jar(string name, AutoPlayer player) =>
        player.Find(name) is { } jar && jar.GetComponent<CanvasGroup>() is not { BlocksRaycasts: false } ? jar : null;
}
