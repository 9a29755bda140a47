namespace Brindlewood;

/// <summary>
/// The moments daily offers turn on, from a time of the corrected clock: the next midnight, the next morning at
/// ten, a few seconds ahead to the whole second. A date never set (<see cref="DateTime.MinValue"/>) always counts as passed.
/// </summary>
public static class DailyDates
{
    /// <summary>00:00:00 of the day after <paramref name="now"/>.</summary>
    public static DateTime Tomorrow(DateTime now) => now.Date.AddDays(1);

    /// <summary>10:00:00 of the day after <paramref name="now"/>.</summary>
    public static DateTime TomorrowAtTen(DateTime now) => now.Date.AddDays(1).AddHours(10);

    /// <summary><paramref name="now"/> plus <paramref name="seconds"/>, cut to the whole second as dates are stored.</summary>
    public static DateTime SecondsAhead(DateTime now, int seconds)
    {
        var t = now.AddSeconds(seconds);
        return new DateTime(t.Ticks - t.Ticks % TimeSpan.TicksPerSecond, t.Kind);
    }

    /// <summary>The date has come (or was never set).</summary>
    public static bool Passed(DateTime date, DateTime now) => date <= now;
}

/// <summary>
/// The buns delivered to customers today, kept under "servedNumber" with the date "ServedPerson" holding the
/// midnight after the last reset. The day is checked whenever the count is read or added to, so a midnight that
/// passes while the game runs starts the new day's count at 0 instead of carrying yesterday's.
/// </summary>
public static class ServedToday
{
    public const string CountKey = "servedNumber";
    public const string DateKey = "ServedPerson";

    /// <summary>Today's count (read on the corrected clock).</summary>
    public static int Count
    {
        get
        {
            ResetIfNewDay();
            return BrindleSave.Store.GetInt(CountKey);
        }
    }

    /// <summary>One more delivery today; returns the new count.</summary>
    public static int Add()
    {
        ResetIfNewDay();
        var served = BrindleSave.Store.GetInt(CountKey) + 1;
        BrindleSave.Store.SetInt(CountKey, served);
        return served;
    }

    /// <summary>Starts the count again at the first look of a new day; true when it did.</summary>
    public static bool ResetIfNewDay()
    {
        var now = DateEvents.CorrectedNow;
        var next = DateEvents.GetDate(DateKey);
        if (next != DateTime.MinValue && next > now) return false;
        DateEvents.UpdateDatePair(DateKey, DailyDates.Tomorrow(now));
        BrindleSave.Store.SetInt(CountKey, 0);
        return true;
    }
}
