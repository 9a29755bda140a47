/*
 * Turns JSON layout files under the art root into typed records, or null when one cannot be read.
 * The public methods differ only in the type information they hand to Load, which does the reading
 * and logs failures.
 */
using System.Text.Json;
using Brindlewood.Engine;
using Brindlewood.Engine.Art;

namespace Brindlewood;

/// <summary>Reads the layout files that sit beside the art.</summary>
public static class ArtLayoutLoader
{
    public static RoomLayout? LoadRoom(ArtLibrary art, string path) =>
        Load(art, path, LayoutJsonContext.Default.RoomLayout);

    public static PartsLayout? LoadParts(ArtLibrary art, string path) =>
        Load(art, path, LayoutJsonContext.Default.PartsLayout);

    public static RequestBubbleLayout? LoadRequestBubble(ArtLibrary art, string path) =>
        Load(art, path, RequestBubbleJsonContext.Default.RequestBubbleLayout);

    /// <summary>
    /// A missing file is an IOException, so it is logged and gives null like malformed JSON; other
    /// kinds of exception reach the caller. A file holding just the JSON literal null also gives
    /// null, without a log line.
    /// </summary>
    private static T? Load<T>(ArtLibrary art, string path, System.Text.Json.Serialization.Metadata.JsonTypeInfo<T> info)
        where T : class
    {
        var file = Path.Combine(art.Root, path);
        try
        {
            using var stream = File.OpenRead(file);
            return JsonSerializer.Deserialize(stream, info);
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            Log.Error("Layout could not be read: " + path + " (" + e.Message + ")");
            return null;
        }
    }
}
