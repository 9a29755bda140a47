using System.Text.Json;
using Brindlewood.Engine;
using Brindlewood.Engine.Art;

namespace Brindlewood;

/// <summary>The food artist's shape table (food/shapes/shapes.json) read once per art folder; entries by eShape value.</summary>
public sealed record FoodShapeTable(float Box, float ToppingSize, FoodShapeBadge Badge, IReadOnlyList<FoodShape> Shapes)
{
    public const string Path = "food/shapes/shapes.json";

    private static readonly Dictionary<string, FoodShapeTable?> Loaded = new(StringComparer.Ordinal);

    public FoodShape? Get(int value)
    {
        if (value >= 0 && value < Shapes.Count && Shapes[value].Value == value) return Shapes[value];
        foreach (var s in Shapes)
            if (s.Value == value) return s;
        return null;
    }

    /// <summary>The table of an art folder; null (logged once) when it is missing or broken.</summary>
    public static FoodShapeTable? For(ArtLibrary art)
    {
        lock (Loaded)
        {
            if (Loaded.TryGetValue(art.Root, out var known)) return known;
            FoodShapeTable? table = null;
            var file = System.IO.Path.Combine(art.Root, Path);
            try
            {
                using var stream = File.OpenRead(file);
                table = JsonSerializer.Deserialize(stream, FoodShapeJsonContext.Default.FoodShapeTable);
            }
            catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
            {
                Log.Error("Bun shapes could not be read: " + file + " (" + e.Message + ")");
            }
            Loaded[art.Root] = table;
            return table;
        }
    }
}
