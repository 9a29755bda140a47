namespace Brindlewood;

/// <summary>A notice for later: its title, its text, when it fires (device local time), the badge it sets, never repeated.</summary>
public sealed record LocalNotification(string Title, string Body, DateTime FireDate, int Badge = 1);

/// <summary>
/// The device's local notifications as the game uses them. Scheduling never fails from the game's view: a device
/// without the service, or one that refuses, simply shows nothing.
/// </summary>
public interface ILocalNotifications
{
    /// <summary>Asks to show alerts, badges and sounds (<paramref name="types"/> 7 is all three).</summary>
    void RegisterNotificationTypes(int types);

    void SetApplicationBadgeNumber(int number);

    void ScheduleLocalNotification(LocalNotification notification);

    void CancelAllLocalNotifications();

    /// <summary>Removes the notices already shown.</summary>
    void ClearNotifications();

    void UnregisterForRemoteNotifications();
}

/// <summary>Notifications where there are none: everything is accepted and nothing is shown.</summary>
public sealed class NullLocalNotifications : ILocalNotifications
{
    public static readonly NullLocalNotifications Instance = new();

    public void RegisterNotificationTypes(int types) { }
    public void SetApplicationBadgeNumber(int number) { }
    public void ScheduleLocalNotification(LocalNotification notification) { }
    public void CancelAllLocalNotifications() { }
    public void ClearNotifications() { }
    public void UnregisterForRemoteNotifications() { }
}
