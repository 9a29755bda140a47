namespace Brindlewood;

/// <summary>A bun the player can make: a cookbook, and the place of its shape and its filling on the table's shelves.</summary>
public readonly record struct BunChoice(int Book, int ShapeAt, int FillingAt, int Product);

/// <summary>
/// Which bun answers an order as the bubble shows it, from the cookbooks the player owns: what a player works out
/// looking at the bubble and the shelves. Prefers the cookbook already on the table, so the player does not swap
/// books for nothing.
/// </summary>
public static class BunChooser
{
    /// <summary>One cookbook as the player sees it: its number, its products, and the shapes and fillings of its jars.</summary>
    public sealed record Book(int Id, IReadOnlyList<SingleProduct> Products, IReadOnlyList<eShape> Shapes, IReadOnlyList<eFilling> Fillings);

    public static BunChoice? Choose(OrderShown order, IReadOnlyList<Book> owned, int bookOnTable)
    {
        ArgumentNullException.ThrowIfNull(order);
        // The cookbook on the table first, then the others by number.
        for (var b = 0; b < owned.Count; b++)
            if (owned[b].Id == bookOnTable && ChooseIn(order, owned[b]) is { } onTable) return onTable;
        var tried = -1;
        while (true)
        {
            Book? next = null;
            for (var b = 0; b < owned.Count; b++)
                if (owned[b].Id != bookOnTable && owned[b].Id > tried && (next == null || owned[b].Id < next.Id)) next = owned[b];
            if (next == null) return null;
            tried = next.Id;
            if (ChooseIn(order, next) is { } choice) return choice;
        }
    }

    private static BunChoice? ChooseIn(OrderShown order, Book book)
    {
        {
            if (order.Kind is eRequests.Result or eRequests.Book && book.Id != order.Book) return null;
            for (var p = 0; p < book.Products.Count; p++)
            {
                var product = book.Products[p];
                if (!Answers(order, product)) continue;
                var shapeAt = IndexOf(book.Shapes, product.shape);
                var fillingAt = IndexOf(book.Fillings, product.filling);
                if (shapeAt < 0 || fillingAt < 0) continue;
                return new BunChoice(book.Id, shapeAt, fillingAt, p);
            }
        }
        return null;
    }

    /// <summary>Whether a product answers the order shown (a product order is answered by its own picture).</summary>
    public static bool Answers(OrderShown order, SingleProduct product) => order.Kind switch
    {
        eRequests.Color => product.color == order.Color,
        eRequests.Shape => product.shape == order.Shape,
        eRequests.ColorShape => product.shape == order.Shape && product.color == order.Color,
        // The bubble painted the picture it shows; a product not painted yet cannot be the one.
        eRequests.Result => order.Picture != null && product.SpritePainted && ReferenceEquals(product.sprite, order.Picture),
        eRequests.Book or eRequests.Any => true,
        _ => false,
    };

    private static int IndexOf<T>(IReadOnlyList<T> list, T value)
    {
        for (var i = 0; i < list.Count; i++)
            if (EqualityComparer<T>.Default.Equals(list[i], value)) return i;
        return -1;
    }
}
