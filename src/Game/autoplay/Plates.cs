namespace Brindlewood;

/// <summary>What the player sees on the three plates of the showcase.</summary>
public static class Plates
{
    public const int Count = BreadInventory.limit;

    /// <summary>The first plate whose bun answers <paramref name="order"/>, if any.</summary>
    public static int? Answering(OrderShown order)
    {
        for (var slot = 0; slot < Count; slot++)
        {
            if (Bun(slot) is not { Product: { } product } bun) continue;
            var book = bun.Book;
            if (order.Kind is eRequests.Result or eRequests.Book && book != order.Book) continue;
            if (BunChooser.Answers(order, product)) return slot;
        }
        return null;
    }

    /// <summary>How many plates hold a bun.</summary>
    public static int Filled() => BreadInventory.GetUsedSlotCount();

    /// <summary>The first plate with a bun on it, if any.</summary>
    public static int? AnyBun()
    {
        for (var slot = 0; slot < Count; slot++)
            if (!BreadInventory.isSlotEmpty(slot)) return slot;
        return null;
    }

    private static (int Book, SingleProduct? Product)? Bun(int slot)
    {
        if (BreadInventory.isSlotEmpty(slot)) return null;
        var book = BreadInventory.GetSlotIngredientType(slot);
        return (book, Recipes.GetRecipe(book).ProductAt(BreadInventory.GetSlotIngredientSubType(slot)));
    }
}
