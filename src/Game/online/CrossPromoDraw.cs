namespace Brindlewood;

/// <summary>
/// Which promoted games are shown, drawn without repeats and never this game itself. With too few other games the
/// remaining places stay empty rather than drawing forever, and with no game promoted at all nothing is chosen.
/// </summary>
public static class CrossPromoDraw
{
    /// <summary>A uniform draw from 0 to n − 1.</summary>
    public delegate int Pick(int n);

    public static Pick Cosmetic => n => Math.Min(n - 1, (int)(CosmeticRandom.NextDouble() * n));

    private static bool IsOther(BrindleGame? game, string ownName) =>
        game != null && !string.Equals(game.name, ownName, StringComparison.OrdinalIgnoreCase);

    /// <summary>The interstitial's game: one promoted first (2 or more) if any other game is, else one that may be promoted (1), else none.</summary>
    public static BrindleGame? Interstitial(IReadOnlyList<BrindleGame?> games, string ownName, Pick pick)
    {
        var first = games.Where(g => IsOther(g, ownName) && g!.cross_promotion > 1).ToList();
        var second = first.Count > 0 ? first : games.Where(g => IsOther(g, ownName) && g!.cross_promotion > 0).ToList();
        return second.Count == 0 ? null : second[pick(second.Count)];
    }

    /// <summary>
    /// Up to <paramref name="count"/> different games for the strip: the list's first other game, then draws among the
    /// rest. Places past the number of other games stay null.
    /// </summary>
    public static BrindleGame?[] Banners(IReadOnlyList<BrindleGame?> games, string ownName, Pick pick, int count = 3)
    {
        var others = games.Where(g => IsOther(g, ownName)).Cast<BrindleGame>().DistinctBy(g => g.name, StringComparer.OrdinalIgnoreCase).ToList();
        var chosen = new BrindleGame?[count];
        for (var i = 0; i < count && others.Count > 0; i++)
        {
            var at = i == 0 ? 0 : pick(others.Count);
            chosen[i] = others[at];
            others.RemoveAt(at);
        }
        return chosen;
    }
}
