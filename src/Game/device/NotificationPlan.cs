namespace Brindlewood;

/// <summary>
/// What leaving the game schedules, as plain values: a notice for the next opening (the soonest of the two kitchens
/// still to come, so an earlier opening of the other kitchen is not missed), then the reminders after 8 hours,
/// 12 hours, 1 day and 7 days. Each delay is in whole seconds.
/// </summary>
public static class NotificationPlan
{
    public static readonly TimeSpan[] ReminderDelays = [TimeSpan.FromHours(8), TimeSpan.FromHours(12), TimeSpan.FromDays(1), TimeSpan.FromDays(7)];

    /// <summary>The reminders' texts by position: wake-up rows 8, 9, 10 and 10 again.</summary>
    public static readonly int[] ReminderRows = [8, 9, 10, 10];

    public const int OpeningRows = 8;

    /// <summary>(seconds to wait, wake-up row) for each notice, in order.</summary>
    public static List<(int Seconds, int Row)> Plan(DateTime now, IEnumerable<DateTime> nextOpenings, Func<int, int> pick)
    {
        var plan = new List<(int, int)>();
        var future = nextOpenings.Where(d => d > now).DefaultIfEmpty(DateTime.MinValue).Min();
        if (future > now)
        {
            var seconds = (long)(future - now).TotalSeconds;
            if (seconds > 0 && seconds <= int.MaxValue) plan.Add(((int)seconds, pick(OpeningRows)));
        }
        for (var i = 0; i < ReminderDelays.Length; i++)
            plan.Add(((int)ReminderDelays[i].TotalSeconds, ReminderRows[i]));
        return plan;
    }
}
