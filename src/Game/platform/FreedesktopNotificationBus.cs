/*
 * Shows and withdraws desktop notices over one shared D-Bus connection. ShowAsync and CloseAsync
 * both start with Connect, which makes a single attempt and records its outcome in _connection or
 * _failed. A failed attempt is final for this object, so later calls get null and give up without
 * trying again. Exceptions in either call end as a log line, and the id that ShowAsync returns is
 * what CloseAsync needs to remove that notice.
 */
using Brindlewood.Engine;
using Tmds.DBus.Protocol;

namespace Brindlewood;

/// <summary>
/// Desktop notices through the freedesktop notification service (org.freedesktop.Notifications on the session bus).
/// The bus is reached on first use; with no session bus or no service, every call quietly shows nothing and the
/// reason is logged once.
/// </summary>
public sealed class FreedesktopNotificationBus : INotificationBus
{
    public const string Service = "org.freedesktop.Notifications";
    public const string ObjectPath = "/org/freedesktop/Notifications";
    public const string Interface = "org.freedesktop.Notifications";

    private readonly string? _address;
    private readonly string _appName;
    /// <summary>
    /// One permit makes this a lock that can be held across an await, which a lock statement does
    /// not allow.
    /// </summary>
    private readonly SemaphoreSlim _gate = new(1, 1);
    private DBusConnection? _connection;
    /// <summary>
    /// Set by Fail and never reset, so an unreachable bus costs one attempt and one log line.
    /// </summary>
    private bool _failed;

    /// <param name="address">The bus's address; null for the user's session bus.</param>
    public FreedesktopNotificationBus(string? address, string appName)
    {
        _address = address ?? DBusAddress.Session;
        _appName = appName;
    }

    private async Task<DBusConnection?> Connect()
    {
        // Notices are sent from separate tasks, so several callers may arrive during the first
        // attempt. They wait here and then find its outcome instead of opening connections of
        // their own.
        await _gate.WaitAsync().ConfigureAwait(false);
        try
        {
            // After a failure _connection is still null, so this one return serves both outcomes.
            if (_connection != null || _failed) return _connection;
            if (string.IsNullOrEmpty(_address))
            {
                Fail("no session bus");
                return null;
            }
            var connection = new DBusConnection(_address);
            try
            {
                await connection.ConnectAsync().ConfigureAwait(false);
                // Stored only once connected, so no caller is handed a connection that is still
                // opening.
                _connection = connection;
            }
            catch (Exception e)
            {
                // The failed connection was never stored, so it must be disposed here; the return
                // below then gives null.
                connection.Dispose();
                Fail(e.Message);
            }
            return _connection;
        }
        finally { _gate.Release(); }
    }

    private void Fail(string why)
    {
        _failed = true;
        Log.Info("Notifications: the desktop's notification service is not reachable (" + why + "); none will be shown");
    }

    public async Task<uint> ShowAsync(string title, string body, string iconPath)
    {
        try
        {
            var connection = await Connect().ConfigureAwait(false);
            if (connection == null) return 0;
            // The reply's body is one unsigned integer, the id of the new notice, and the reader
            // takes just that.
            return await connection.CallMethodAsync(Notify(connection, title, body, iconPath),
                (Message m, object? _) => m.GetBodyReader().ReadUInt32()).ConfigureAwait(false);
        }
        catch (Exception e)
        {
            Log.Info("Notifications: a notice was not shown (" + e.Message + ")");
            return 0;
        }
    }

    /// <summary>
    /// Builds the Notify call. The body must be written in exactly the order and types of the
    /// signature "susssasa{sv}i": name, number, icon, title, body, an empty action list, the hints,
    /// then a signed integer. Changing an argument means changing both.
    /// </summary>
    private MessageBuffer Notify(DBusConnection connection, string title, string body, string iconPath)
    {
        var writer = connection.GetMessageWriter();
        try
        {
            writer.WriteMethodCallHeader(destination: Service, path: ObjectPath, @interface: Interface, member: "Notify", signature: "susssasa{sv}i");
            writer.WriteString(_appName);
            // Zero means this notice replaces no earlier one, so each call adds its own.
            writer.WriteUInt32(0);
            writer.WriteString(iconPath);
            writer.WriteString(title);
            writer.WriteString(body);
            writer.WriteArray(Array.Empty<string>());
            writer.WriteDictionary(new Dictionary<string, VariantValue>
            {
                ["desktop-entry"] = VariantValue.String("brindlewood-bakery"),
                ["category"] = VariantValue.String("im.received"),
            });
            // Minus one leaves the display time to the notification service.
            writer.WriteInt32(-1);
            return writer.CreateMessage();
        }
        finally { writer.Dispose(); }
    }

    public async Task CloseAsync(uint id)
    {
        try
        {
            var connection = await Connect().ConfigureAwait(false);
            // Zero is what ShowAsync gives for a notice that was not shown, so there is nothing to
            // close.
            if (connection == null || id == 0) return;
            var writer = connection.GetMessageWriter();
            MessageBuffer message;
            try
            {
                writer.WriteMethodCallHeader(destination: Service, path: ObjectPath, @interface: Interface, member: "CloseNotification", signature: "u");
                writer.WriteUInt32(id);
                message = writer.CreateMessage();
            }
            finally { writer.Dispose(); }
            // No reader is passed because only the call's completion matters, not a value.
            await connection.CallMethodAsync(message).ConfigureAwait(false);
        }
        catch (Exception e)
        {
            Log.Info("Notifications: a notice was not taken away (" + e.Message + ")");
        }
    }

    public void Dispose()
    {
        // Does nothing if no connection was made, and clearing the field makes a second call
        // harmless.
        _connection?.Dispose();
        _connection = null;
    }
}
