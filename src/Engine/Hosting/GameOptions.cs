namespace Brindlewood.Engine.Hosting;

/// <summary>
/// What the command line asked for. Hosts read the common options; the game reads its own registered
/// options from <see cref="Extras"/>.
/// </summary>
public sealed class GameOptions
{
    private static readonly IReadOnlyDictionary<string, string?> NoExtras = new Dictionary<string, string?>(StringComparer.Ordinal);

    /// <summary>Where the save, the log and the remembered window size live (a full path).</summary>
    public string DataDirectory { get; init; } = UserFolders.DefaultDataDirectory();
    /// <summary>The language to start in, overriding the saved choice.</summary>
    public int? Language { get; init; }
    /// <summary>A window size asked for on the command line; it wins over the remembered size.</summary>
    public (int Width, int Height)? Windowed { get; init; }
    /// <summary>Quit after this long: real seconds on the desktop, engine seconds headless.</summary>
    public double? QuitAfterSeconds { get; init; }
    /// <summary>Save the last frame here as PNG before quitting (a full path).</summary>
    public string? ScreenshotPath { get; init; }
    /// <summary>The seed of the game's random draws; a fresh one (written to the log) when not given.</summary>
    public int? Seed { get; init; }
    public bool HelpRequested { get; init; }
    /// <summary>The game's own options by name without dashes; flags map to null.</summary>
    public IReadOnlyDictionary<string, string?> Extras { get; init; } = NoExtras;

    /// <summary>The same options without the game option <paramref name="name"/> (once it has been dealt with).</summary>
    public GameOptions WithoutExtra(string name)
    {
        var extras = new Dictionary<string, string?>(Extras, StringComparer.Ordinal);
        extras.Remove(GameOptionParser.Normalise(name));
        return new GameOptions
        {
            DataDirectory = DataDirectory,
            Language = Language,
            Windowed = Windowed,
            QuitAfterSeconds = QuitAfterSeconds,
            ScreenshotPath = ScreenshotPath,
            Seed = Seed,
            HelpRequested = HelpRequested,
            Extras = extras,
        };
    }

    public bool HasExtra(string name) => Extras.ContainsKey(GameOptionParser.Normalise(name));

    public string? GetExtra(string name) => Extras.TryGetValue(GameOptionParser.Normalise(name), out var v) ? v : null;
}
