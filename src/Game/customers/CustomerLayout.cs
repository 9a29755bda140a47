using System.Text.Json;
using System.Text.Json.Serialization;
using Brindlewood.Engine;
using Brindlewood.Engine.Art;

namespace Brindlewood;

/// <summary>
/// A customer as the artist lays it out (customers/kitchen{k}/client_{id}/layout.json): the bunny's parts in
/// baker space ((0, 0) between the feet, y down), its box, and how far its ears turn when pleased or let down
/// (degrees for ear_left; ear_right turns the other way; positive perks them up).
/// </summary>
public sealed record CustomerLayout(string Name, float EarsHappy, float EarsSad, RectLayout Box, IReadOnlyList<PartLayout> Parts)
{
    /// <summary>Reads a customer layout; null (logged) when it is missing or broken.</summary>
    public static CustomerLayout? Load(ArtLibrary art, string path)
    {
        var file = Path.Combine(art.Root, path);
        if (!File.Exists(file)) return null;
        try
        {
            using var stream = File.OpenRead(file);
            var layout = JsonSerializer.Deserialize(stream, CustomerLayoutJsonContext.Default.CustomerLayout);
            return layout is { Parts.Count: > 0 } ? layout with { Name = layout.Name ?? "" } : null;
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            Log.Error("Customer layout could not be read: " + path + " (" + e.Message + ")");
            return null;
        }
    }
}
