using Brindlewood.Engine.Art;

namespace Brindlewood;

/// <summary>
/// Paints the bakery's room and the baker ahead of time on worker threads while the splash shows, so that the
/// bakery opens without the long pause of painting them all in one frame.
/// </summary>
public static class ArtWarmUp
{
    /// <summary>Starts painting in the background; the game goes on at once and paints itself whatever is not ready.</summary>
    public static Task<int> Start(ArtLibrary art) => Task.Run(() =>
    {
        try { return art.Warm(Paths(art)); }
        catch (ObjectDisposedException) { return 0; }
    });

    /// <summary>
    /// Paints the buns of the cookbooks the player owns (and of the next one, which customers may already ask for) on
    /// a worker, so the first bake of each does not paint its picture inside a frame. The list is read here, on the
    /// game's thread; only the painting goes to the worker.
    /// </summary>
    public static Task<int> StartProducts(ArtLibrary art)
    {
        if (RecipeContent.ProductPictures is not { } painter) return Task.FromResult(0);
        var wanted = new List<(int Shape, int Filling, int Color)>();
        var nextLocked = true;
        for (var book = 1; book <= Recipes.TotalRecipes; book++)
        {
            var owned = Recipes.IsTypeUnlocked(book);
            if (!owned && !nextLocked) continue;
            if (!owned) nextLocked = false;
            foreach (var p in Recipes.GetRecipe(book).products) wanted.Add(((int)p.shape, (int)p.filling, (int)p.color));
        }
        var scale = art.BucketScale;
        var symbol = ColorBlindSymbols.Enabled;
        return Task.Run(() =>
        {
            var painted = 0;
            try
            {
                foreach (var (s, f, c) in wanted)
                    if (painter.Render(s, f, c, scale, symbol) != null) painted++;
            }
            catch (ObjectDisposedException) { }
            return painted;
        });
    }

    /// <summary>Every picture the bakery's room and its characters are built from.</summary>
    public static IEnumerable<string> Paths(ArtLibrary art)
    {
        var room = ArtLayoutLoader.LoadRoom(art, BakeryScene.LayoutPath);
        if (room == null) yield break;
        foreach (var piece in room.Pieces)
        {
            yield return piece.Art;
            if (piece.BackArt.Length > 0) yield return piece.BackArt;
        }
        foreach (var character in room.Characters)
        {
            if (character.StandIn) continue;
            var parts = ArtLayoutLoader.LoadParts(art, character.Layout);
            if (parts == null) continue;
            foreach (var part in parts.Parts) yield return part.Art;
        }
    }
}
