/*
 * Keeps reward codes and their redemptions in SQLite and decides whether a device may redeem a
 * code. The admin commands write and list codes through Add and List, while the web service calls
 * Redeem for each valid claim. All three share one open connection and take the same lock around
 * it, because a connection cannot be used by several threads at once. The number of uses is not
 * stored but counted from the redemption rows, so inserting a row is what spends a use.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Brindlewood.WebService;

/// <summary>What became of one try at a code.</summary>
public enum RedeemOutcome
{
    Redeemed,
    Unknown,
    Expired,
    /// <summary>
    /// Tested before UsedUp, so the device that took the last use is told this on a second try.
    /// </summary>
    AlreadyClaimed,
    UsedUp,
    WrongGame,
}

/// <summary>A reward code as the database keeps it. Codes are kept in lower case: players type them any way.</summary>
public sealed record RewardCodeEntry(string Code, string Game, int Coins, int Gems, int UseLimit, int Uses, DateTimeOffset? Expires);

/// <summary>The answer to a redemption: the outcome and, when it paid, the code's rewards.</summary>
public sealed record Redemption(RedeemOutcome Outcome, RewardCodeEntry? Code);

/// <summary>
/// The codes and who redeemed them, in one SQLite file. A redemption is one transaction: the code's limits are
/// checked and the device's row written together, so two devices racing for the last use cannot both win, and the
/// primary key (code, device) keeps one redemption per device even if two tries of one device race.
/// </summary>
public sealed class CodeStore : IDisposable
{
    public const string FileName = "codes.db";
    private const string DateFormat = "yyyy-MM-dd HH:mm:ss";

    private readonly SqliteConnection _connection;
    private readonly Lock _gate = new();

    /// <summary>
    /// The folder must exist already. With pooling off, Dispose really closes the file instead of
    /// parking the connection for reuse.
    /// </summary>
    public CodeStore(string path)
    {
        var builder = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = false };
        _connection = new SqliteConnection(builder.ToString());
        _connection.Open();
        // Write-ahead logging lets list-codes read from another process while the running service
        // writes.
        Execute("PRAGMA journal_mode=WAL;");
        // Runs at each opening; IF NOT EXISTS leaves existing tables and their rows alone, so a
        // changed column here would not reach a database that already has the table.
        Execute("""
            CREATE TABLE IF NOT EXISTS codes (
                code TEXT PRIMARY KEY,
                game TEXT NOT NULL,
                coins INTEGER NOT NULL,
                gems INTEGER NOT NULL,
                use_limit INTEGER NOT NULL,
                expires TEXT NULL,
                created TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS redemptions (
                code TEXT NOT NULL,
                device TEXT NOT NULL,
                at TEXT NOT NULL,
                PRIMARY KEY (code, device));
            """);
    }

    /// <summary>
    /// Must be applied on both writing and lookup, as SQLite compares the text exactly: " Bun-1 "
    /// and "BUN-1" both become "bun-1".
    /// </summary>
    public static string Normalize(string code) => code.Trim().ToLowerInvariant();

    /// <summary>Adds a code, or replaces its rewards and limits when it exists (its redemptions stay).</summary>
    public void Add(string code, string game, int coins, int gems, int useLimit, DateTimeOffset? expires, DateTimeOffset now)
    {
        lock (_gate)
        {
            using var command = _connection.CreateCommand();
            // The update leaves out created, so a changed code keeps its first creation time.
            // Earlier redemptions still count against the new limit: a code with 3 uses whose
            // limit is set to 5 has 2 left.
            command.CommandText = """
                INSERT INTO codes (code, game, coins, gems, use_limit, expires, created) VALUES ($code, $game, $coins, $gems, $limit, $expires, $now)
                ON CONFLICT(code) DO UPDATE SET game = $game, coins = $coins, gems = $gems, use_limit = $limit, expires = $expires;
                """;
            command.Parameters.AddWithValue("$code", Normalize(code));
            command.Parameters.AddWithValue("$game", game);
            command.Parameters.AddWithValue("$coins", coins);
            command.Parameters.AddWithValue("$gems", gems);
            command.Parameters.AddWithValue("$limit", useLimit);
            command.Parameters.AddWithValue("$expires", expires is { } e ? Format(e) : DBNull.Value);
            command.Parameters.AddWithValue("$now", Format(now));
            command.ExecuteNonQuery();
        }
    }

    public IReadOnlyList<RewardCodeEntry> List()
    {
        lock (_gate)
        {
            using var command = _connection.CreateCommand();
            // Read takes the columns by position, so this list and the one in Redeem must keep the
            // same order.
            command.CommandText = """
                SELECT c.code, c.game, c.coins, c.gems, c.use_limit, c.expires, (SELECT COUNT(*) FROM redemptions r WHERE r.code = c.code)
                FROM codes c ORDER BY c.code;
                """;
            using var reader = command.ExecuteReader();
            var list = new List<RewardCodeEntry>();
            while (reader.Read()) list.Add(Read(reader));
            return list;
        }
    }

    /// <summary>
    /// Checks run in a fixed order and the first that fails names the outcome: unknown, wrong game,
    /// expired, already claimed, used up. Past the first, a refusal still carries the entry it was
    /// checked against.
    /// </summary>
    public Redemption Redeem(string code, string device, string game, DateTimeOffset now)
    {
        var key = Normalize(code);
        lock (_gate)
        {
            // Microsoft.Data.Sqlite takes the write lock right here rather than at the insert, so
            // another process cannot add a redemption between the count and the insert. The
            // returns before Commit dispose the transaction, which rolls it back.
            using var transaction = _connection.BeginTransaction();
            RewardCodeEntry? entry;
            using (var find = _connection.CreateCommand())
            {
                find.Transaction = transaction;
                find.CommandText = """
                    SELECT c.code, c.game, c.coins, c.gems, c.use_limit, c.expires, (SELECT COUNT(*) FROM redemptions r WHERE r.code = c.code)
                    FROM codes c WHERE c.code = $code;
                    """;
                find.Parameters.AddWithValue("$code", key);
                using var reader = find.ExecuteReader();
                entry = reader.Read() ? Read(reader) : null;
            }
            if (entry == null) return new Redemption(RedeemOutcome.Unknown, null);
            if (!string.Equals(entry.Game, game, StringComparison.OrdinalIgnoreCase)) return new Redemption(RedeemOutcome.WrongGame, entry);
            // The expiry moment itself is already too late; a null expiry skips the test.
            if (entry.Expires is { } expires && now >= expires) return new Redemption(RedeemOutcome.Expired, entry);
            using (var mine = _connection.CreateCommand())
            {
                mine.Transaction = transaction;
                mine.CommandText = "SELECT COUNT(*) FROM redemptions WHERE code = $code AND device = $device;";
                mine.Parameters.AddWithValue("$code", key);
                mine.Parameters.AddWithValue("$device", device);
                if (Convert.ToInt64(mine.ExecuteScalar(), CultureInfo.InvariantCulture) > 0)
                    return new Redemption(RedeemOutcome.AlreadyClaimed, entry);
            }
            // Uses can exceed the limit when the admin lowers it later, hence >= : 3 uses against
            // a new limit of 2 is still used up.
            if (entry.Uses >= entry.UseLimit) return new Redemption(RedeemOutcome.UsedUp, entry);
            using (var insert = _connection.CreateCommand())
            {
                insert.Transaction = transaction;
                insert.CommandText = "INSERT INTO redemptions (code, device, at) VALUES ($code, $device, $at);";
                insert.Parameters.AddWithValue("$code", key);
                insert.Parameters.AddWithValue("$device", device);
                insert.Parameters.AddWithValue("$at", Format(now));
                insert.ExecuteNonQuery();
            }
            transaction.Commit();
            // The entry was read before the insert, so its count is raised by one to include this
            // redemption.
            return new Redemption(RedeemOutcome.Redeemed, entry with { Uses = entry.Uses + 1 });
        }
    }

    /// <summary>
    /// The constructor takes Uses before Expires but the query returns them the other way round,
    /// hence column 6 ahead of 5.
    /// </summary>
    private static RewardCodeEntry Read(SqliteDataReader reader) => new(
        reader.GetString(0), reader.GetString(1), reader.GetInt32(2), reader.GetInt32(3), reader.GetInt32(4), reader.GetInt32(6),
        reader.IsDBNull(5) ? null : Parse(reader.GetString(5)));

    /// <summary>
    /// Converts to UTC and drops fractions of a second; the text holds no offset, so Parse has to
    /// assume UTC to get the same moment back.
    /// </summary>
    private static string Format(DateTimeOffset at) => at.UtcDateTime.ToString(DateFormat, CultureInfo.InvariantCulture);

    private static DateTimeOffset Parse(string text) =>
        new(DateTime.ParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal), TimeSpan.Zero);

    private void Execute(string sql)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public void Dispose() => _connection.Dispose();
}
