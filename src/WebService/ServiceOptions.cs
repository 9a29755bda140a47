using System.Globalization;

namespace Brindlewood.WebService;

/// <summary>
/// The service's own options, read from its command line before the framework sees the rest: where its database
/// and games list live, the game it serves codes for and how many claims one address may send a minute.
/// </summary>
public sealed record ServiceOptions
{
    public const string DefaultGameName = "Brindlewood Bakery";

    public string DataDirectory { get; init; } = DefaultDataDirectory();
    public string GameName { get; init; } = DefaultGameName;
    public int ClaimsPerMinute { get; init; } = 10;
    public int ListsPerMinute { get; init; } = 60;
    /// <summary>What is left once the service's own options are taken out: a command and its words, or framework options.</summary>
    public IReadOnlyList<string> Rest { get; init; } = [];

    public static string DefaultDataDirectory()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) ? xdg : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "brindlewood-webservice");
    }

    /// <summary>Takes the service's options out of <paramref name="args"/>; throws <see cref="ArgumentException"/> on a bad value.</summary>
    public static ServiceOptions Parse(IReadOnlyList<string> args)
    {
        var options = new ServiceOptions();
        var rest = new List<string>();
        for (var i = 0; i < args.Count; i++)
        {
            string Value() => i + 1 < args.Count ? args[++i] : throw new ArgumentException(args[i] + " needs a value");
            switch (args[i])
            {
                case "--data-dir": options = options with { DataDirectory = Value() }; break;
                case "--game-name": options = options with { GameName = Value() }; break;
                case "--claims-per-minute": options = options with { ClaimsPerMinute = PositiveInt("--claims-per-minute", Value()) }; break;
                case "--lists-per-minute": options = options with { ListsPerMinute = PositiveInt("--lists-per-minute", Value()) }; break;
                default: rest.Add(args[i]); break;
            }
        }
        return options with { Rest = rest };
    }

    internal static int PositiveInt(string name, string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n
            : throw new ArgumentException(name + " wants a whole number above 0, not \"" + text + "\"");
}
