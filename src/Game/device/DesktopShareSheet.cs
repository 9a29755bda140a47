using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>
/// Sharing on the desktop: the picture is saved in the player's Pictures folder under "Brindlewood Bakery/" (a
/// headless run keeps it beside its save) and the message goes on the clipboard, to paste wherever the player
/// shares it.
/// </summary>
public sealed class DesktopShareSheet(string folder, IClipboard? clipboard, Func<DateTime> now) : IShareSheet
{
    public string Folder { get; } = folder;

    public void Share(string message, byte[] png, Action<bool, string?> done)
    {
        string? path = null;
        try
        {
            Directory.CreateDirectory(Folder);
            path = ShareFileNames.Free(Folder, now());
            File.WriteAllBytes(path, png);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning("The shared picture could not be saved: " + e.Message);
            done(false, null);
            return;
        }
        // A picture saved again has no message: the player's clipboard keeps what it holds.
        if (message.Length > 0) clipboard?.SetText(message);
        Log.Info("Shared picture saved: " + path);
        done(true, path);
    }
}
