using System.Globalization;
using Brindlewood.Engine;
using Brindlewood.TextTables;

namespace Brindlewood;

/// <summary>
/// The bakery's local notifications. Going to the background (on the desktop: the window losing focus or being
/// minimised) schedules the next-opening notice and the reminders, in the player's language; coming back takes every
/// scheduled and shown notice away. Nothing is scheduled while "NOTIFLOCK" is 1 or the player has switched
/// notifications off.
/// </summary>
public sealed class NotificationManager : Component
{
    public const string LockKey = "NOTIFLOCK";
    public const int AllTypes = 7;

    private sealed class Shared
    {
        public NotificationManager? instance;
    }

    private static Shared S => GameState.Of<Shared>();

    public static NotificationManager? instance => S.instance is { IsDestroyed: false } m ? m : null;

    protected override bool WantsTicks => false;

    private static ILocalNotifications Device => Runtime.Current.Services.Find<ILocalNotifications>() ?? NullLocalNotifications.Instance;

    /// <summary>The title of every notice: the game's name in the player's language table.</summary>
    public static string Title => LanguageWizard.GetExtraText(Extra.rowIds.Notification_Title);

    protected override void Awake() => S.instance ??= this;

    protected override void OnEnable() => RegisterNotificationTypes();

    protected override void OnDestroy()
    {
        if (S.instance == this) S.instance = null;
    }

    public void Init() => RegisterNotificationTypes();

    public static void RegisterNotificationTypes()
    {
        Device.RegisterNotificationTypes(AllTypes);
        Device.SetApplicationBadgeNumber(0);
    }

    public void UnRegisterFromNotifications() => Device.UnregisterForRemoteNotifications();

    /// <summary>The settings' switch: on registers (and the next leave schedules), off takes everything away at once.</summary>
    public static void SwitchChanged(bool on)
    {
        BrindleSave.Store.SetInt(SoundSettings.NotifOnKey, on ? 0 : 1);
        if (on) RegisterNotificationTypes();
        else
        {
            Device.CancelAllLocalNotifications();
            Device.ClearNotifications();
        }
    }

    public static bool SwitchedOn => BrindleSave.Store.GetInt(SoundSettings.NotifOnKey) == 0;

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            ScheduleNextLineNotification();
            Log.Info("SCHEDULE NOTIFICATION");
        }
        else CancelNotifications();
    }

    public void CancelNotifications()
    {
        Device.ClearNotifications();
        Device.CancelAllLocalNotifications();
    }

    public void ScheduleNextLineNotification()
    {
        var now = DateEvents.DeviceNow;
        var openings = NextOpenings();
        foreach (var (seconds, row) in NotificationPlan.Plan(now, openings, n => Math.Min(n - 1, (int)(CosmeticRandom.NextDouble() * n))))
        {
            if (row < NotificationPlan.OpeningRows) Log.Info("NextCLient Notif Scheduling");
            CreateNotification(seconds, WakeUp(row), Title);
        }
    }

    /// <summary>The queue's next-opening dates of the two kitchens.</summary>
    public const string OpeningDateKey = "NEXT_CLIENT_DATE0_Kitchen_";

    public static IEnumerable<DateTime> NextOpenings() =>
        new[] { 0, 1 }.Select(k => DateEvents.GetDate(OpeningDateKey + k.ToString(CultureInfo.InvariantCulture)));

    private static string WakeUp(int row) => LanguageWizard.GetGameText("Notification_Wakeup_" + row.ToString(CultureInfo.InvariantCulture));

    public void CreateNotification(int secondsToWait, string message, string title)
    {
        var fire = DateEvents.DeviceNow.AddSeconds(secondsToWait);
        if (BrindleSave.Store.GetInt(LockKey) == 1 || !SwitchedOn || fire <= DateEvents.DeviceNow) return;
        var body = string.IsNullOrEmpty(message) || message == LanguageWizard.NOT_LOCALIZED
            ? LanguageWizard.GetExtraText(Extra.rowIds.Notification_EmptyBody)
            : message;
        Device.ScheduleLocalNotification(new LocalNotification(title, body, fire));
    }
}
