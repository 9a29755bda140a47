using System.Globalization;
using Brindlewood.Engine;
using Brindlewood.Engine.Art;
using Brindlewood.Engine.Clocks;
using Brindlewood.Engine.Rendering;

namespace Brindlewood;

/// <summary>
/// Local notifications on the desktop, where nothing outside the game keeps them: the game holds what is scheduled
/// and, while it runs (in the background, its window without focus or minimised), shows each notice when its time
/// comes on the device clock, through <see cref="INotificationBus"/>. Cancelling drops what has not fired; clearing
/// takes away what was shown. A closed game shows nothing more.
/// </summary>
public sealed class DesktopNotifications : ILocalNotifications, IEngineSystem, IDisposable
{
    private readonly IDeviceClock _clock;
    private readonly INotificationBus _bus;
    private readonly Func<string> _icon;
    private readonly List<LocalNotification> _pending = [];
    private readonly List<Task<uint>> _shown = [];
    private readonly Lock _shownGate = new();
    private string? _iconPath;

    public DesktopNotifications(IDeviceClock clock, INotificationBus bus, Func<string>? icon = null)
    {
        _clock = clock;
        _bus = bus;
        _icon = icon ?? (() => "");
    }

    /// <summary>What is waiting for its time, soonest first.</summary>
    public IReadOnlyList<LocalNotification> Pending => _pending;

    public int Badge { get; private set; }

    public bool Registered { get; private set; }

    public void RegisterNotificationTypes(int types) => Registered = types != 0;

    public void SetApplicationBadgeNumber(int number) => Badge = number;

    public void ScheduleLocalNotification(LocalNotification notification)
    {
        _pending.Add(notification);
        _pending.Sort((a, b) => a.FireDate.CompareTo(b.FireDate));
    }

    public void CancelAllLocalNotifications() => _pending.Clear();

    public void ClearNotifications()
    {
        Task<uint>[] shown;
        lock (_shownGate)
        {
            shown = _shown.ToArray();
            _shown.Clear();
        }
        foreach (var task in shown)
            _ = task.ContinueWith(t => t.IsCompletedSuccessfully && t.Result != 0 ? _bus.CloseAsync(t.Result) : Task.CompletedTask,
                CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default).Unwrap();
    }

    public void UnregisterForRemoteNotifications() { }

    void IEngineSystem.Frame(float dt, float unscaledDt) => ShowDue();

    /// <summary>Shows every notice whose time has come (the runtime calls it each frame).</summary>
    public void ShowDue()
    {
        if (_pending.Count == 0) return;
        var now = _clock.Now;
        while (_pending.Count > 0 && _pending[0].FireDate <= now)
        {
            var due = _pending[0];
            _pending.RemoveAt(0);
            _iconPath ??= _icon();
            Badge = due.Badge;
            Log.Info("Notification shown: " + due.FireDate.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture));
            var task = Task.Run(() => _bus.ShowAsync(due.Title, due.Body, _iconPath));
            lock (_shownGate) _shown.Add(task);
        }
    }

    public void Dispose() => _bus.Dispose();

    /// <summary>The game's icon for the notices, painted once into the cache folder; "" when it cannot be written.</summary>
    public static string WriteIcon(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, "notification-icon.png");
            if (File.Exists(path)) return path;
            var picture = SvgRasterizer.RasterizeString(NotificationIconArt.Svg(), 1f, "notification-icon");
            if (picture == null) return "";
            PngEncoder.Save(path, picture.PixelWidth, picture.PixelHeight, picture.Pixels);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info("Notifications: no icon (" + e.Message + ")");
            return "";
        }
    }
}

/// <summary>The notices' icon: a warm bun with a pair of bunny ears, in the house style.</summary>
public static class NotificationIconArt
{
    public static string Svg() =>
        "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"128\" height=\"128\" viewBox=\"0 0 128 128\">" +
        "<rect x=\"4\" y=\"4\" width=\"120\" height=\"120\" rx=\"30\" fill=\"#FFF1D6\" stroke=\"#5A3A2E\" stroke-width=\"5\"/>" +
        "<path d=\"M44 62 C36 40 36 22 44 16 C52 22 54 40 52 60 Z\" fill=\"#FFF7E8\" stroke=\"#5A3A2E\" stroke-width=\"4\" stroke-linejoin=\"round\"/>" +
        "<path d=\"M46 56 C42 42 42 30 45 24\" stroke=\"#F6B58E\" stroke-width=\"5\" fill=\"none\" stroke-linecap=\"round\"/>" +
        "<path d=\"M84 62 C92 40 92 22 84 16 C76 22 74 40 76 60 Z\" fill=\"#FFF7E8\" stroke=\"#5A3A2E\" stroke-width=\"4\" stroke-linejoin=\"round\"/>" +
        "<path d=\"M82 56 C86 42 86 30 83 24\" stroke=\"#F6B58E\" stroke-width=\"5\" fill=\"none\" stroke-linecap=\"round\"/>" +
        "<ellipse cx=\"64\" cy=\"106\" rx=\"40\" ry=\"7\" fill=\"#5A3A2E\" opacity=\"0.2\"/>" +
        "<path d=\"M24 100 Q24 56 64 56 Q104 56 104 100 Z\" fill=\"#F4C27A\" stroke=\"#5A3A2E\" stroke-width=\"5\" stroke-linejoin=\"round\"/>" +
        "<path d=\"M44 76 q10 -9 20 0 M64 72 q10 -9 20 0\" stroke=\"#D9904A\" stroke-width=\"4\" fill=\"none\" stroke-linecap=\"round\"/>" +
        "<ellipse cx=\"44\" cy=\"66\" rx=\"9\" ry=\"4\" fill=\"#FFFDF7\" opacity=\"0.4\"/></svg>";
}
