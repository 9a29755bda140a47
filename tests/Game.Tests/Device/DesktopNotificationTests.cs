/*
 * Tests desktop notices over a real D-Bus connection without touching the user's own session.
 * PrivateBus starts a separate dbus-daemon, and NotificationServiceDouble connects to it, takes
 * the notification service's name and records the calls it receives. The tests point
 * DesktopNotifications at that bus, move a manual clock and call ShowDue, then wait for the calls
 * to arrive. The bus must be up before the double or the client connects.
 */
using System.Diagnostics;
using Brindlewood.Engine.Clocks;
using Tmds.DBus.Protocol;

namespace Brindlewood.Game.Tests.Device;

/// <summary>A bus of the test's own (dbus-daemon), with a stand-in for the desktop's notification service on it.</summary>
public sealed class PrivateBus : IDisposable
{
    private readonly Process _daemon;
    private readonly string _folder;

    public PrivateBus()
    {
        _folder = Path.Combine(Path.GetTempPath(), "bw-bus-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        var config = Path.Combine(_folder, "bus.conf");
        // The daemon listens on a socket inside the test's own folder. The open policy lets any
        // client own a name and send to any other, which the double needs to claim the service
        // name.
        File.WriteAllText(config, $"""
            <!DOCTYPE busconfig PUBLIC "-//freedesktop//DTD D-Bus Bus Configuration 1.0//EN" "http://www.freedesktop.org/standards/dbus/1.0/busconfig.dtd">
            <busconfig>
              <type>session</type>
              <listen>unix:dir={_folder}</listen>
              <auth>EXTERNAL</auth>
              <policy context="default">
                <allow user="*"/><allow own="*"/><allow send_destination="*"/><allow receive_sender="*"/>
              </policy>
            </busconfig>
            """);
        // With --nofork the started process is the daemon itself, so killing it in Dispose ends
        // the bus. The option --print-address=1 writes the address to standard output.
        _daemon = Process.Start(new ProcessStartInfo("dbus-daemon", ["--config-file=" + config, "--nofork", "--print-address=1"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        })!;
        // ReadLine blocks until the daemon prints its address, so a constructed PrivateBus is
        // ready for connections. If the daemon ends without printing, the result is null and the
        // constructor throws.
        Address = _daemon.StandardOutput.ReadLine()?.Trim() ?? throw new InvalidOperationException("dbus-daemon gave no address");
    }

    public string Address { get; }

    public void Dispose()
    {
        // The daemon is stopped before its folder, which holds the socket, is deleted. The two
        // exceptions caught here are dropped so that cleaning up does not fail a test that has
        // passed.
        try { _daemon.Kill(); } catch (InvalidOperationException) { }
        _daemon.Dispose();
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }
}

/// <summary>The stand-in notification service: it keeps every notice it is given and every one it is asked to take away.</summary>
public sealed class NotificationServiceDouble : IPathMethodHandler, IDisposable
{
    public sealed record Notice(string App, string Icon, string Summary, string Body, int Timeout);

    private readonly DBusConnection _connection;
    /// <summary>
    /// Raised before use, so the first notice gets number 41, the number the test later expects to
    /// see closed.
    /// </summary>
    private uint _next = 40;

    /// <summary>
    /// Calls arrive on other threads while a test is looking, so the handler locks this list around
    /// changes to both lists and the number counter. Tests that poll take the same lock.
    /// </summary>
    public readonly List<Notice> Shown = [];
    public readonly List<uint> Closed = [];

    private NotificationServiceDouble(DBusConnection connection) => _connection = connection;

    public static async Task<NotificationServiceDouble> StartAsync(string address)
    {
        var connection = new DBusConnection(address);
        await connection.ConnectAsync().ConfigureAwait(false);
        var service = new NotificationServiceDouble(connection);
        // The handler is added before the name is requested, so a client that finds the service by
        // name cannot reach it while it has no handler.
        connection.AddMethodHandler(service);
        await connection.RequestNameAsync(FreedesktopNotificationBus.Service).ConfigureAwait(false);
        return service;
    }

    public string Path => FreedesktopNotificationBus.ObjectPath;

    public bool HandlesChildPaths => false;

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        var request = context.Request;
        switch (request.MemberAsString)
        {
            case "Notify":
            {
                // The reader moves forward through the message body, so the arguments must be read
                // in the order of the Notify call. The replaced notice's number, the actions and
                // the hints are read and discarded just to reach the timeout at the end.
                var reader = request.GetBodyReader();
                var app = reader.ReadString();
                reader.ReadUInt32();
                var icon = reader.ReadString();
                var summary = reader.ReadString();
                var body = reader.ReadString();
                reader.ReadArrayOfString();
                reader.ReadDictionaryOfStringToVariantValue();
                var timeout = reader.ReadInt32();
                uint id;
                lock (Shown)
                {
                    Shown.Add(new Notice(app, icon, summary, body, timeout));
                    id = ++_next;
                }
                // The caller waits for the notice's number as an unsigned integer, the "u" here,
                // and needs it later to close the notice.
                using var writer = context.CreateReplyWriter("u");
                writer.WriteUInt32(id);
                context.Reply(writer.CreateMessage());
                break;
            }
            case "CloseNotification":
            {
                var id = request.GetBodyReader().ReadUInt32();
                lock (Shown) Closed.Add(id);
                // CloseNotification returns no value, but an empty reply is still sent so that the
                // caller's wait ends.
                using var writer = context.CreateReplyWriter(null);
                context.Reply(writer.CreateMessage());
                break;
            }
            default:
                context.ReplyUnknownMethodError();
                break;
        }
        return ValueTask.CompletedTask;
    }

    public void Dispose() => _connection.Dispose();
}

public sealed class DesktopNotificationTests
{
    // The bus answers on the thread pool: the test waits without holding the test framework's own threads.
    private static async Task Eventually(Func<bool> done, string what)
    {
        // The limit is 10 seconds of real time, not the manual clock's time, which stands still
        // unless a test advances it. The condition is tried before the deadline is checked, so one
        // that already holds passes at once.
        var until = TimeProvider.System.GetUtcNow().AddSeconds(10);
        while (!done())
        {
            Assert.True(TimeProvider.System.GetUtcNow() < until, "never happened: " + what);
            await Task.Delay(10).ConfigureAwait(false);
        }
    }

    [Fact]
    public async Task Notices_reach_the_desktop_service_when_their_time_comes_and_are_taken_away_on_return()
    {
        using var bus = new PrivateBus();
        using var service = await Task.Run(() => NotificationServiceDouble.StartAsync(bus.Address));
        var clock = new ManualDeviceClock(new DateTime(2024, 6, 3, 8, 0, 0, DateTimeKind.Utc), TimeSpan.FromHours(2));
        using var desktop = new DesktopNotifications(clock, new FreedesktopNotificationBus(bus.Address, "Brindlewood Bakery"), () => "/tmp/icon.png");
        var now = clock.Now;
        // One notice is due after 90 seconds and the other after 8 hours, so a single clock step
        // can release the first while the second stays pending.
        desktop.ScheduleLocalNotification(new LocalNotification("Brindlewood Bakery", "Ding-dong!", now.AddSeconds(90)));
        desktop.ScheduleLocalNotification(new LocalNotification("Brindlewood Bakery", "Fancy a little baking break?", now.AddHours(8)));

        desktop.ShowDue();
        clock.Advance(TimeSpan.FromSeconds(89));
        desktop.ShowDue();
        // Sending is asynchronous, so a notice shown too early might not have arrived yet; the
        // pause gives it time to appear before the list is checked as empty.
        await Task.Delay(100);
        Assert.Empty(service.Shown);

        // This makes exactly 90 seconds: a notice is due at its very time, not just after it.
        clock.Advance(TimeSpan.FromSeconds(1));
        desktop.ShowDue();
        await Eventually(() => { lock (service.Shown) return service.Shown.Count == 1; }, "the first notice");
        var notice = service.Shown.Single();
        Assert.Equal(("Brindlewood Bakery", "/tmp/icon.png", "Brindlewood Bakery", "Ding-dong!"), (notice.App, notice.Icon, notice.Summary, notice.Body));
        Assert.Single(desktop.Pending);

        // Back in the game: what was shown goes, what waits is dropped.
        desktop.ClearNotifications();
        desktop.CancelAllLocalNotifications();
        await Eventually(() => { lock (service.Shown) return service.Closed.Count == 1; }, "the notice taken away");
        Assert.Equal(41u, service.Closed.Single());
        // Eight days is far beyond the second notice's 8 hours, so if cancelling had left it
        // waiting, ShowDue would send it and the count would be 2.
        clock.Advance(TimeSpan.FromDays(8));
        desktop.ShowDue();
        await Task.Delay(100);
        Assert.Single(service.Shown);
    }

    [Fact]
    public async Task Without_a_notification_service_nothing_is_shown_and_nothing_fails()
    {
        using var bus = new PrivateBus();
        var clock = new ManualDeviceClock(new DateTime(2024, 6, 3, 8, 0, 0, DateTimeKind.Utc), TimeSpan.Zero);
        // Two different failures are covered: a working bus on which nobody owns the notification
        // name, and an address where no bus exists.
        foreach (var address in new[] { bus.Address, "unix:path=/nonexistent/bus" })
        {
            using var desktop = new DesktopNotifications(clock, new FreedesktopNotificationBus(address, "Brindlewood Bakery"));
            desktop.ScheduleLocalNotification(new LocalNotification("t", "b", clock.Now));
            desktop.ShowDue();
            // The notice is due at once and leaves the pending list although it could not be
            // delivered, so it is not tried again on later calls.
            Assert.Empty(desktop.Pending);
            var bus2 = new FreedesktopNotificationBus(address, "Brindlewood Bakery");
            // Calling the bus class directly shows what DesktopNotifications hides: a failed show
            // returns 0 in place of a notice number, and closing a number that was never given out
            // does not throw.
            Assert.Equal(0u, await Task.Run(() => bus2.ShowAsync("t", "b", "")));
            await Task.Run(() => bus2.CloseAsync(5));
            bus2.Dispose();
        }
    }

    [Fact]
    public void The_icon_is_painted_once_into_the_folder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "bw-icon-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The test does not create the folder, so WriteIcon has to. A second call must return
            // the same path, and 0x89 is the first byte of the PNG signature.
            var path = DesktopNotifications.WriteIcon(folder);
            Assert.True(File.Exists(path));
            Assert.Equal(path, DesktopNotifications.WriteIcon(folder));
            Assert.Equal(0x89, File.ReadAllBytes(path)[0]);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }
}
