using Brindlewood.Engine;
using Brindlewood.TextTables;

namespace Brindlewood;

/// <summary>
/// The simpler scheduler: one customers-ready notice for the next opening of either kitchen. The bakery uses
/// <see cref="NotificationManager"/> only, since this one cancels everything when the game leaves; it is kept for
/// screens that want only the one notice.
/// </summary>
public sealed class BrindleNotifications : Component
{
    protected override bool WantsTicks => false;

    private static ILocalNotifications Device => Runtime.Current.Services.Find<ILocalNotifications>() ?? NullLocalNotifications.Instance;

    public void ClearNotifications()
    {
        Device.CancelAllLocalNotifications();
        Device.ClearNotifications();
    }

    public void ScheduleNotifications()
    {
        ClearNotifications();
        var now = DateEvents.DeviceNow;
        var next = NotificationManager.NextOpenings().Where(d => d > now).DefaultIfEmpty(DateTime.MinValue).Min();
        if (next > now && NotificationManager.SwitchedOn && BrindleSave.Store.GetInt(NotificationManager.LockKey) != 1)
            Schedule(LanguageWizard.GetExtraText(Extra.rowIds.Notification_ClientsReady), next);
    }

    public void Schedule(string Message, DateTime TriggerDate) =>
        Device.ScheduleLocalNotification(new LocalNotification(NotificationManager.Title, Message, TriggerDate, Badge: 0));

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) ClearNotifications();
        else ScheduleNotifications();
    }

    protected override void OnDestroy() => ScheduleNotifications();
}
