/*
 * Runs one admin command against the code database and reports through the exit code, without
 * starting the web server. The command and its words are what ServiceOptions.Parse left in Rest;
 * Run opens a CodeStore in the data folder, picks the action by the first word and closes the
 * store on the way out. Bad arguments are thrown as ArgumentException by the parsing code and
 * become a message with the usage text in one place, Run's catch.
 */
using System.Globalization;

namespace Brindlewood.WebService;

/// <summary>The admin's commands on the code database: <c>add-code CODE COINS --uses N [--gems N] [--expires yyyy-MM-dd] [--game NAME]</c> and <c>list-codes</c>.</summary>
public static class AdminCommands
{
    public const int MaxCoins = 100_000;
    public const int MaxGems = 1_000;

    public const string Usage = """
        add-code CODE COINS --uses N [--gems N] [--expires yyyy-MM-dd] [--game NAME]
            adds a code (letters, digits, - and _, up to 40) paying COINS coins (up to 100000), redeemable by N devices,
            each once; it expires at the start of the given day (UTC). Adding an existing code changes it.
        list-codes
            lists the codes with their rewards, uses and expiry.
        """;

    /// <summary>
    /// Needs at least one word in options.Rest, which Program checks before calling. Returns 0 when
    /// the command ran and 2 for an unknown command or bad arguments; database errors pass through
    /// to the caller.
    /// </summary>
    public static int Run(ServiceOptions options, TextWriter output, TextWriter error, TimeProvider time)
    {
        var words = options.Rest;
        try
        {
            // SQLite creates a missing database file but not its folder.
            Directory.CreateDirectory(options.DataDirectory);
            using var store = new CodeStore(Path.Combine(options.DataDirectory, CodeStore.FileName));
            switch (words[0])
            {
                case "add-code": return Add(words, options, store, output, time);
                case "list-codes":
                    foreach (var code in store.List())
                        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                            $"{code.Code}\t{code.Game}\t{code.Coins} coins\t{code.Gems} gems\t{code.Uses}/{code.UseLimit} used\t{(code.Expires is { } e ? "expires " + e.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture) + " UTC" : "never expires")}"));
                    return 0;
                default:
                    error.WriteLine("Unknown command " + words[0] + ".\n" + Usage);
                    return 2;
            }
        }
        catch (ArgumentException e)
        {
            error.WriteLine(e.Message + "\n" + Usage);
            return 2;
        }
    }

    private static int Add(IReadOnlyList<string> words, ServiceOptions options, CodeStore store, TextWriter output, TimeProvider time)
    {
        if (words.Count < 3) throw new ArgumentException("add-code needs a code and an amount of coins");
        var code = words[1];
        // Holds a new code to ClaimForm's own length and characters, since a claim for a code
        // outside them would be refused before the lookup.
        if (code.Length > ClaimForm.MaxCodeLength || !code.All(ClaimForm.IsCodeChar)) throw new ArgumentException("A code is up to 40 letters, digits, - and _");
        var coins = Bounded("COINS", words[2], 0, MaxCoins);
        int? uses = null;
        var gems = 0;
        DateTimeOffset? expires = null;
        var game = options.GameName;
        for (var i = 3; i < words.Count; i++)
        {
            // Moves i onto the value, so the loop goes on at the next option: with --uses at index
            // 3 it returns word 4 and leaves i at 4. When no value follows, i stays put and the
            // message names the option.
            string Value() => i + 1 < words.Count ? words[++i] : throw new ArgumentException(words[i] + " needs a value");
            switch (words[i])
            {
                case "--uses": uses = ServiceOptions.PositiveInt("--uses", Value()); break;
                case "--gems": gems = Bounded("--gems", Value(), 0, MaxGems); break;
                case "--game": game = Value(); break;
                case "--expires":
                    var text = Value();
                    // The day becomes its midnight in UTC, so the day before is the last on which
                    // the code pays. Without AdjustToUniversal the result would be local time,
                    // which the zero offset below rejects on a host that is not on UTC.
                    if (!DateTime.TryParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var day))
                        throw new ArgumentException("--expires wants a day as yyyy-MM-dd, not \"" + text + "\"");
                    expires = new DateTimeOffset(day, TimeSpan.Zero);
                    break;
                default: throw new ArgumentException("Unknown option " + words[i]);
            }
        }
        if (uses == null) throw new ArgumentException("add-code needs --uses N");
        if (coins == 0 && gems == 0) throw new ArgumentException("A code must pay something");
        store.Add(code, game, coins, gems, uses.Value, expires, time.GetUtcNow());
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Code {CodeStore.Normalize(code)}: {coins} coins, {gems} gems, {uses} uses for {game}."));
        return 0;
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so a sign, space or separator is refused just like an
    /// overflowing number: for COINS, 100000 passes while 100,000 and 100001 do not.
    /// </summary>
    private static int Bounded(string name, string text, int min, int max) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= min && n <= max
            ? n
            : throw new ArgumentException(string.Create(CultureInfo.InvariantCulture, $"{name} wants a whole number from {min} to {max}, not \"{text}\""));
}
