using System.Text.Json;
using Brindlewood.Engine;
using Brindlewood.Engine.Art;

namespace Brindlewood;

/// <summary>The food artist's colour table (food/colors.json) read once per art folder; entries by eColor value.</summary>
public sealed record FoodColorTable(IReadOnlyList<FoodColor> Colors)
{
    public const string Path = "food/colors.json";

    private static readonly Dictionary<string, FoodColorTable?> Loaded = new(StringComparer.Ordinal);

    /// <summary>The colour with eColor value <paramref name="value"/>, or null when the table has none.</summary>
    public FoodColor? Get(int value)
    {
        if (value >= 0 && value < Colors.Count && Colors[value].Value == value) return Colors[value];
        foreach (var c in Colors)
            if (c.Value == value) return c;
        return null;
    }

    /// <summary>The table of an art folder; null (logged once) when it is missing or broken.</summary>
    public static FoodColorTable? For(ArtLibrary art)
    {
        lock (Loaded)
        {
            if (Loaded.TryGetValue(art.Root, out var known)) return known;
            var table = Read(System.IO.Path.Combine(art.Root, Path));
            Loaded[art.Root] = table;
            return table;
        }
    }

    private static FoodColorTable? Read(string file)
    {
        try
        {
            using var stream = File.OpenRead(file);
            return JsonSerializer.Deserialize(stream, FoodColorJsonContext.Default.FoodColorTable);
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            Log.Error("Food colours could not be read: " + file + " (" + e.Message + ")");
            return null;
        }
    }
}
