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
