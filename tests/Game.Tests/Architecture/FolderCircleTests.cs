namespace Brindlewood.Game.Tests.Architecture;

/// <summary>
/// The game's folders may not grow new circles (folder A using B while B, directly or not, uses A). The circles
/// the game still has are listed: a change may remove entries, never add them.
/// </summary>
public class FolderCircleTests
{
    // Uses that are part of a circle today. Shrink this list as circles are untangled.
    private static readonly string[] Known =
    [
        "app -> bakery",
        "app -> baking",
        "app -> customers",
        "app -> progression",
        "bakery -> app",
        "bakery -> baking",
        "bakery -> customers",
        "bakery -> progression",
        "bakery -> showcase",
        "bakery -> tutorial",
        "baking -> customers",
        "baking -> progression",
        "baking -> showcase",
        "baking -> tutorial",
        "customers -> app",
        "customers -> bakery",
        "customers -> baking",
        "customers -> progression",
        "customers -> tutorial",
        "progression -> baking",
        "progression -> customers",
        "progression -> tutorial",
        "showcase -> baking",
        "showcase -> customers",
        "showcase -> progression",
        "tutorial -> baking",
    ];

    [Fact]
    public void NoNewCircleAppearsBetweenTheGamesFolders()
    {
        var circular = FolderGraph.Read(GameSource()).CircularUses();
        var added = circular.Except(Known, StringComparer.Ordinal).ToList();
        Assert.True(added.Count == 0, "new circular uses between folders:\n" + string.Join("\n", added));
        var gone = Known.Except(circular, StringComparer.Ordinal).ToList();
        Assert.True(gone.Count == 0, "these circles are gone, take them off the known list:\n" + string.Join("\n", gone));
    }

    [Fact]
    public void TheGraphSeesAUseOfATypeFromAnotherFolder()
    {
        var graph = FolderGraph.Read(GameSource());
        // The queue uses the cookbooks and the cookbooks use the order kinds: a circle the graph must find.
        Assert.Contains("baking", graph.Uses["customers"]);
        Assert.Contains("customers", graph.Uses["baking"]);
        Assert.Contains("app -> shared", graph.Uses.SelectMany(u => u.Value.Select(v => u.Key + " -> " + v)));
    }

    internal static string GameSource()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Brindlewood.slnx"))) return Path.Combine(dir.FullName, "src", "Game");
        throw new InvalidOperationException("the game's source was not found above " + AppContext.BaseDirectory);
    }
}
