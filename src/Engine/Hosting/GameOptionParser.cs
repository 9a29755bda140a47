/*
 * Turns an argument list into a GameOptions in two passes. TryParse walks the arguments once,
 * matching each name against the built-in and registered options and collecting raw strings; Build
 * then converts and range-checks those strings and fills in the result. Either pass stops at the
 * first problem with a one-line error, which Parse turns into an exception. Game options must be
 * registered before parsing, since both passes and the help text read the same list of extras.
 */
using System.Globalization;
using System.Text;

namespace Brindlewood.Engine.Hosting;

/// <summary>
/// Reads the command line: the host's options, plus any the game registers. Options take the forms
/// <c>--name value</c> and <c>--name=value</c>; a repeated option keeps its last value. Anything unknown
/// is refused, so a typo never runs the game with a default the player did not ask for.
/// </summary>
public sealed class GameOptionParser
{
    /// <summary>Largest window side we accept, in pixels: a portrait 4K screen's height. Every frame is drawn into a
    /// target of the window's size, so a huge window would cost gigabytes and a long wait before the first frame.</summary>
    public const int MaxWindowSide = 3840;
    /// <summary>Smallest window side we accept, in pixels.</summary>
    public const int MinWindowSide = 64;

    /// <summary>
    /// Build looks these names up as string literals, so a renamed entry must change there too, and
    /// a new one parses but has no effect until Build reads it.
    /// </summary>
    private static readonly GameOptionDefinition[] Builtins =
    {
        new("data-dir", "DIR", "where the save, the log and window.json live"),
        new("language", "CODE", "start in this language (a number), whatever the save says"),
        new("windowed", "WxH", "open a window of this size, e.g. 540x960"),
        new("quit-after", "SECONDS", "quit after this many seconds"),
        new("screenshot", "PATH", "save the last frame as PNG before quitting"),
        new("seed", "N", "seed the game's random draws, to replay a run exactly"),
        new("help", null, "show this help"),
    };

    private readonly List<GameOptionDefinition> _extras = new();

    public GameOptionParser(string programName = "BrindlewoodBakery") => ProgramName = programName;

    public string ProgramName { get; }
    public IReadOnlyList<GameOptionDefinition> ExtraOptions => _extras;

    /// <summary>Adds a game option that takes a value (<paramref name="valueName"/> names it in the help).</summary>
    public GameOptionParser AddOption(string name, string valueName, string description) =>
        Add(new GameOptionDefinition(Normalise(name), valueName, description));

    /// <summary>Adds a game option without a value.</summary>
    public GameOptionParser AddFlag(string name, string description) =>
        Add(new GameOptionDefinition(Normalise(name), null, description));

    /// <summary>
    /// Gatekeeper for both public adders: names must be unique across built-ins and extras, because
    /// parsed values share one dictionary keyed by name. Returns the parser so registrations can be
    /// chained.
    /// </summary>
    private GameOptionParser Add(GameOptionDefinition option)
    {
        if (option.Name.Length == 0) throw new ArgumentException("an option needs a name");
        if (Find(option.Name) != null) throw new ArgumentException("option --" + option.Name + " is already known");
        _extras.Add(option);
        return this;
    }

    /// <summary>
    /// Strips every leading dash, so "--seed" and "seed" register the same name; a name made only
    /// of dashes becomes empty and Add refuses it.
    /// </summary>
    internal static string Normalise(string name) => name.TrimStart('-');

    /// <summary>
    /// Matching is exact and case-sensitive: "--Seed" does not find "seed".
    /// </summary>
    private GameOptionDefinition? Find(string name)
    {
        foreach (var o in Builtins) if (o.Name == name) return o;
        foreach (var o in _extras) if (o.Name == name) return o;
        return null;
    }

    public GameOptions Parse(IReadOnlyList<string> args) =>
        TryParse(args, out var options, out var error) ? options : throw new GameOptionsException(error);

    /// <summary>Parses; on failure <paramref name="error"/> is one line saying what is wrong.</summary>
    public bool TryParse(IReadOnlyList<string> args, out GameOptions options, out string error)
    {
        options = new GameOptions();
        error = "";
        var values = new Dictionary<string, string?>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Rewritten to the long form so the short spellings follow the ordinary flag path
            // below.
            if (arg is "-h" or "-?") arg = "--help";
            // Refuses bare words, single-dash arguments and a lone "--", which has no name after
            // it.
            if (!arg.StartsWith("--", StringComparison.Ordinal) || arg.Length == 2)
            {
                error = "unexpected argument '" + arg + "'";
                return false;
            }
            // Only the first '=' splits, so "--data-dir=a=b" gives the name "data-dir" and the
            // value "a=b".
            var eq = arg.IndexOf('=', StringComparison.Ordinal);
            var name = eq < 0 ? arg[2..] : arg[2..eq];
            var option = Find(name);
            if (option == null)
            {
                error = "unknown option '--" + name + "'";
                return false;
            }
            // A following argument that starts with "--" is taken as the next option, not as a
            // value, so such a value needs the '=' form. A single dash is fine: "--seed -5" reads
            // -5. Taking the next argument also advances i, or it would be parsed again as an
            // option.
            string? value = null;
            if (option.IsFlag)
            {
                if (eq >= 0) { error = "--" + name + " takes no value"; return false; }
            }
            else if (eq >= 0) value = arg[(eq + 1)..];
            else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) value = args[++i];
            else { error = "--" + name + " needs a value (" + option.ValueName + ")"; return false; }
            // Catches "--name=" and an empty next argument. A flag's null value does not match
            // this pattern and passes.
            if (value is { Length: 0 }) { error = "--" + name + " needs a value (" + option.ValueName + ")"; return false; }
            // Flags are stored with a null value, so their presence is tested by key.
            values[name] = value;
        }
        // Reached only when the whole list is well formed. Asking for help does not skip the value
        // checks: "--help --seed x" still fails.
        return Build(values, out options, out error);
    }

    private bool Build(Dictionary<string, string?> values, out GameOptions options, out string error)
    {
        options = new GameOptions();
        error = "";
        string? dataDir = null, screenshot = null;
        int? language = null;
        (int, int)? windowed = null;
        double? quitAfter = null;
        int? seed = null;
        try
        {
            // Made absolute now, so a later change of working directory does not move it. The
            // value cannot be null, as TryParse stores null only for flags.
            if (values.TryGetValue("data-dir", out var d)) dataDir = Path.GetFullPath(d!);
            if (values.TryGetValue("screenshot", out var s)) screenshot = Path.GetFullPath(s!);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            error = "not a usable path: " + e.Message;
            return false;
        }
        // A folder that does not exist yet passes; only an existing file is refused.
        if (dataDir != null && File.Exists(dataDir))
        {
            error = "--data-dir needs a folder, but " + dataDir + " is a file";
            return false;
        }
        if (values.TryGetValue("language", out var l))
        {
            // Digits only: a sign, a space or a number beyond int range is refused.
            if (!int.TryParse(l, NumberStyles.None, CultureInfo.InvariantCulture, out var code))
            {
                error = "--language needs a language number, not '" + l + "'";
                return false;
            }
            language = code;
        }
        if (values.TryGetValue("windowed", out var w))
        {
            if (!TryParseSize(w!, out var size))
            {
                error = "--windowed needs a size like 540x960 (each side " + MinWindowSide.ToString(CultureInfo.InvariantCulture) +
                        ".." + MaxWindowSide.ToString(CultureInfo.InvariantCulture) + "), not '" + w + "'";
                return false;
            }
            windowed = size;
        }
        if (values.TryGetValue("quit-after", out var q))
        {
            // Accepts "2.5" or "0" but not "-1" or "1e3". The finite check is still needed because
            // "NaN", "Infinity" and overlong numbers can parse successfully.
            if (!double.TryParse(q, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var seconds) ||
                !double.IsFinite(seconds))
            {
                error = "--quit-after needs a number of seconds, not '" + q + "'";
                return false;
            }
            quitAfter = seconds;
        }
        if (values.TryGetValue("seed", out var sd))
        {
            // Unlike the language number, a seed may be negative.
            if (!int.TryParse(sd, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n))
            {
                error = "--seed needs a whole number, not '" + sd + "'";
                return false;
            }
            seed = n;
        }
        // Holds only the extras actually given, as unconverted strings; a given flag appears with
        // a null value.
        var extras = new Dictionary<string, string?>(StringComparer.Ordinal);
        foreach (var o in _extras)
            if (values.TryGetValue(o.Name, out var v)) extras[o.Name] = v;
        options = new GameOptions
        {
            DataDirectory = dataDir ?? UserFolders.DefaultDataDirectory(),
            Language = language,
            Windowed = windowed,
            QuitAfterSeconds = quitAfter,
            ScreenshotPath = screenshot,
            Seed = seed,
            HelpRequested = values.ContainsKey("help"),
            Extras = extras,
        };
        return true;
    }

    /// <summary>
    /// Splits at the first 'x' of either case: "540x960" has it at index 3, giving 540 and 960.
    /// "540x960x2" fails because "960x2" is not all digits.
    /// </summary>
    private static bool TryParseSize(string text, out (int Width, int Height) size)
    {
        size = default;
        var x = text.IndexOfAny(new[] { 'x', 'X' });
        // Covers both a missing separator (-1) and an empty width (0).
        if (x <= 0) return false;
        if (!int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out var width) ||
            !int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var height))
            return false;
        // Both limits are inclusive, and apply to each side separately.
        if (width < MinWindowSide || height < MinWindowSide || width > MaxWindowSide || height > MaxWindowSide) return false;
        size = (width, height);
        return true;
    }

    /// <summary>The help text listing every option.</summary>
    public string Usage
    {
        get
        {
            var sb = new StringBuilder();
            sb.Append("Usage: ").Append(ProgramName).Append(" [options]\n\nOptions:\n");
            var all = Builtins.Concat(_extras).ToList();
            // Longest label plus a two-space gap, so descriptions line up. With the built-ins
            // alone, "--quit-after SECONDS" is longest at 20, giving 22.
            var width = all.Max(o => Label(o).Length) + 2;
            foreach (var o in all) sb.Append("  ").Append(Label(o).PadRight(width)).Append(o.Description).Append('\n');
            sb.Append("\nThe save lives in ").Append(UserFolders.DefaultDataDirectory()).Append(" unless --data-dir says otherwise.\n");
            return sb.ToString();
        }
    }

    private static string Label(GameOptionDefinition o) => o.IsFlag ? "--" + o.Name : "--" + o.Name + " " + o.ValueName;
}
