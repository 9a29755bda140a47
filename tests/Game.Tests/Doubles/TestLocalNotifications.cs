namespace Brindlewood;

/// <summary>The device's notifications as a list the test reads: what is scheduled, and what was asked of it.</summary>
public sealed class TestLocalNotifications : ILocalNotifications
{
    public readonly List<LocalNotification> Scheduled = [];
    public int Registrations;
    public int Cleared;
    public int Cancelled;

    public void RegisterNotificationTypes(int types) => Registrations++;
    public void SetApplicationBadgeNumber(int number) { }
    public void ScheduleLocalNotification(LocalNotification notification) => Scheduled.Add(notification);

    public void CancelAllLocalNotifications()
    {
        Cancelled++;
        Scheduled.Clear();
    }

    public void ClearNotifications() => Cleared++;
    public void UnregisterForRemoteNotifications() { }
}
