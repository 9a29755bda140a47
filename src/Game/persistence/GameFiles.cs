using Brindlewood.Engine.Hosting;

namespace Brindlewood;

/// <summary>
/// The files the game keeps in its data folder. Nothing the command line asks the game to write (a screenshot,
/// an export) may land on one of them: pointed at the save or its journal it would destroy the player's progress.
/// </summary>
public static class GameFiles
{
    /// <summary>The save file in the data folder.</summary>
    public const string SaveFileName = "save.db";
    public const string WindowFile = "window.json";
    public const string LogFile = "log.txt";

    /// <summary>Every file of the game's own in <paramref name="dataDirectory"/>, as full paths.</summary>
    public static IEnumerable<string> InDataFolder(string dataDirectory)
    {
        var save = Path.GetFullPath(Path.Combine(dataDirectory, SaveFileName));
        yield return save;
        foreach (var journal in new[] { "-wal", "-shm", "-journal" }) yield return save + journal;
        yield return Path.GetFullPath(Path.Combine(dataDirectory, WindowFile));
        yield return Path.GetFullPath(Path.Combine(dataDirectory, LogFile));
        yield return Path.GetFullPath(Path.Combine(dataDirectory, "log.1.txt"));
    }

    /// <summary>Why the output paths on the command line cannot be used, or null when they can.</summary>
    public static string? RefusedOutput(GameOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var own = new HashSet<string>(InDataFolder(options.DataDirectory), PathComparer);
        if (options.ScreenshotPath is { } shot && own.Contains(Path.GetFullPath(shot)))
            return "--screenshot would write over the game's own file " + shot;
        if (options.GetExtra(SaveTransferOptions.ExportOption) is { } export && own.Contains(Path.GetFullPath(export)))
            return "--" + SaveTransferOptions.ExportOption + " would write over the game's own file " + export;
        return null;
    }

    private static StringComparer PathComparer => OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
        ? StringComparer.OrdinalIgnoreCase
        : StringComparer.Ordinal;
}
