using System.Globalization;
using Brindlewood.Engine;
using Brindlewood.Engine.Clocks;
using Brindlewood.Engine.Storage;

namespace Brindlewood;

/// <summary>
/// The game's named dates (next customer, next critic, next free reward...), kept in memory in the order
/// they were first set and mirrored into the save: "SavedTime_Key_0", "SavedTime_Key_1"... hold the names,
/// and each name's own key holds its date as "yyyy-MM-dd HH:mm:ss" (invariant, local time), so changing the
/// device's language never loses a timer. A name never set reads as <see cref="DateTime.MinValue"/>.
/// <para>Also the two clocks: <see cref="DeviceNow"/> for what the device says, <see cref="CorrectedNow"/> for
/// timers the player must not speed up by moving the device clock.</para>
/// </summary>
public static class DateEvents
{
    public const string IndexKeyPrefix = "SavedTime_Key_";

    /// <summary>How dates are written and read: whole seconds, Gregorian, no culture.</summary>
    public const string DatePattern = "yyyy-MM-dd HH:mm:ss";

    private static readonly IReadOnlyDictionary<string, DateTime> NoDates = new Dictionary<string, DateTime>();
    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public OrderedDictionary<string, DateTime>? _dates;
        public bool DataLoaded;
    }

    private static Shared S => GameState.Of<Shared>();

    private static OrderedDictionary<string, DateTime>? _dates { get => S._dates; set => S._dates = value; }

    /// <summary>The named dates in the order they were first set; empty until first read.</summary>
    public static IReadOnlyDictionary<string, DateTime> dates => _dates ?? NoDates;

    /// <summary>True once the table was read from the save.</summary>
    public static bool DataLoaded { get => S.DataLoaded; private set => S.DataLoaded = value; }

    // ---- clocks (bound at boot) ----

    public static IDeviceClock DeviceClock => GameState.Service<IDeviceClock>();

    public static ICorrectedClock CorrectedClock => GameState.Service<ICorrectedClock>();

    /// <summary>The device's local time, as the player set it.</summary>
    public static DateTime DeviceNow => DeviceClock.Now;

    /// <summary>Local time corrected against clock cheats: daily rewards, deals, adverts and gifts run on it.</summary>
    public static DateTime CorrectedNow => CorrectedClock.Now;

    // ---- dates ----

    private static IKeyStore Store => BrindleSave.Store;

    public static DateTime GetDate(string Key)
    {
        var table = Loaded();
        return Key != null && table.TryGetValue(Key, out var date) ? date : DateTime.MinValue;
    }

    /// <summary>Sets a named date and saves every date at once.</summary>
    public static void UpdateDatePair(string Key, DateTime dateString)
    {
        ArgumentNullException.ThrowIfNull(Key);
        var table = Loaded();
        if (!table.ContainsKey(Key)) Log.Info("ADD DATE: " + Key + "_" + DateToString(dateString));
        table[Key] = dateString;
        SaveDates();
    }

    /// <summary>Adds a date read from its text unless the name is already there. Does not save.</summary>
    public static void AddDatePair(string Key, string dateString)
    {
        ArgumentNullException.ThrowIfNull(Key);
        AddEntry(Loaded(), Key, dateString);
    }

    // The table as stored: an entry added before the first load would otherwise be dropped by that load.
    private static OrderedDictionary<string, DateTime> Loaded()
    {
        if (!DataLoaded || _dates == null) LoadDateData();
        return _dates!;
    }

    private static void AddEntry(OrderedDictionary<string, DateTime> table, string name, string text)
    {
        if (table.ContainsKey(name)) return;
        if (!TryStringToDate(text, out var date))
            Log.Warning("DATE NOT READ: " + name + "_" + text + " (taken as never set)");
        table.Add(name, date);
    }

    /// <summary>Writes every date with its index key, in table order, and drops index keys past the last one.</summary>
    public static void SaveDates()
    {
        if (_dates is not { } table) return;
        var store = Store;
        var p = 0;
        foreach (var (name, date) in table)
        {
            store.SetString(IndexKey(p), name);
            store.SetString(name, DateToString(date));
            p++;
        }
        // Index keys left from a longer table would name dates again on the next load; the dates stay.
        for (; store.HasKey(IndexKey(p)); p++) store.DeleteKey(IndexKey(p));
    }

    /// <summary>Rebuilds the table from the save: the index from 0 up to the first gap, skipping names whose date is gone.</summary>
    public static void LoadDateData()
    {
        var store = Store;
        var table = new OrderedDictionary<string, DateTime>(StringComparer.Ordinal);
        for (var p = 0; store.HasKey(IndexKey(p)); p++)
        {
            var name = store.GetString(IndexKey(p));
            if (store.HasKey(name)) AddEntry(table, name, store.GetString(name));
        }
        _dates = table;
        DataLoaded = true;
    }

    /// <summary>Forgets every date: empties the table and deletes the index keys (the date keys stay).</summary>
    public static void DeleteKEYData()
    {
        var store = Store;
        _dates = new OrderedDictionary<string, DateTime>(StringComparer.Ordinal);
        for (var p = 0; store.HasKey(IndexKey(p)); p++)
            if (store.HasKey(store.GetString(IndexKey(p)))) store.DeleteKey(IndexKey(p));
        DataLoaded = true;
    }

    public static string DateToString(DateTime iDate) => iDate.ToString(DatePattern, CultureInfo.InvariantCulture);

    /// <summary>The date in a date text, as local time; <see cref="DateTime.MinValue"/> when it cannot be read.</summary>
    public static DateTime StringToDate(string iDate)
    {
        if (TryStringToDate(iDate, out var date)) return date;
        Log.Warning("DATE NOT READ: " + iDate + " (taken as never set)");
        return DateTime.MinValue;
    }

    public static bool TryStringToDate(string? text, out DateTime date)
    {
        if (text != null && DateTime.TryParseExact(text, DatePattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out var parsed))
        {
            date = DateTime.SpecifyKind(parsed, DateTimeKind.Local);
            return true;
        }
        date = DateTime.MinValue;
        return false;
    }

    private static string IndexKey(int position) => IndexKeyPrefix + position.ToString(CultureInfo.InvariantCulture);
}
