using System.Text.Json;

namespace Brindlewood.Engine.Hosting;

/// <summary>
/// Reads and writes window.json in the data folder. A missing, unreadable or silly file is ignored:
/// the window then opens at its default size.
/// </summary>
public static class WindowSettingsStore
{
    public const string FileName = "window.json";

    public static string PathIn(string dataDirectory) => Path.Combine(dataDirectory, FileName);

    public static WindowSettings? Load(string dataDirectory)
    {
        try
        {
            var path = PathIn(dataDirectory);
            if (!File.Exists(path)) return null;
            var s = JsonSerializer.Deserialize(File.ReadAllText(path), HostJsonContext.Default.WindowSettings);
            if (s == null || !SideOk(s.Width) || !SideOk(s.Height)) return null;
            return s;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            Log.Warning("Ignoring unreadable " + FileName + ": " + e.Message);
            return null;
        }
    }

    private static bool SideOk(int side) => side >= GameOptionParser.MinWindowSide && side <= GameOptionParser.MaxWindowSide;

    /// <summary>Saves quietly: losing the window size is not worth an error for the player.</summary>
    public static bool Save(string dataDirectory, WindowSettings settings)
    {
        try
        {
            Directory.CreateDirectory(dataDirectory);
            File.WriteAllText(PathIn(dataDirectory), JsonSerializer.Serialize(settings, HostJsonContext.Default.WindowSettings));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Could not save " + FileName + ": " + e.Message);
            return false;
        }
    }
}
