using Brindlewood.Engine;
using Brindlewood.Engine.Hosting;

namespace Brindlewood;

/// <summary>
/// Hands pictures to the share sheet and keeps the player's "sharing on" switch ("SOCIAL_SHARE_ENABLED", 1 = on).
/// On the desktop the sheet is the Pictures folder and the clipboard, and a small toast says where it went.
/// </summary>
public static class SocialShareState
{
    public const string EnabledKey = "SOCIAL_SHARE_ENABLED";

    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public bool? enabled;
        public GameObject? canvasToDisable;
        public byte[]? last;
        public IShareSheet? sheet;
    }

    private static Shared S => GameState.Of<Shared>();

    public static GameObject? canvasToDisable { get => S.canvasToDisable; set => S.canvasToDisable = value; }

    public static bool socialShareEnabled
    {
        get
        {
            if (S.enabled is { } known) return known;
            var store = BrindleSave.Store;
            if (!store.HasKey(EnabledKey)) store.SetInt(EnabledKey, 0);
            S.enabled = store.GetInt(EnabledKey) == 1;
            return S.enabled.Value;
        }
        set
        {
            S.enabled = value;
            BrindleSave.Store.SetInt(EnabledKey, value ? 1 : 0);
        }
    }

    /// <summary>The share sheet: the one a test or the host bound, else the desktop's.</summary>
    public static IShareSheet Sheet
    {
        get
        {
            if (S.sheet != null) return S.sheet;
            var services = Runtime.Current.Services;
            if (services.Find<IShareSheet>() is { } bound) return S.sheet = bound;
            var options = services.Find<GameOptions>();
            var window = services.Find<IGameWindow>();
            var data = options?.DataDirectory ?? Path.GetTempPath();
            // A run without a window keeps its pictures beside its save, out of the player's own folders.
            var folder = window is { IsHeadless: false } ? UserFolders.ScreenshotDirectory(data) : Path.Combine(data, "screenshots");
            return S.sheet = new DesktopShareSheet(folder, window is { IsHeadless: false } ? new SdlClipboard() : null, () => DateEvents.DeviceNow);
        }
    }

    public static void ShareMedia(string message, byte[] picture, GameObject? toDisable, Action<bool>? callback)
    {
        Log.Info("ShareMedia");
        canvasToDisable = toDisable;
        S.last = picture;
        Sheet.Share(message, picture, (ok, path) =>
        {
            if (canvasToDisable is { } group) group.SetActive(false);
            canvasToDisable = null;
            if (ok) ShareToast.instance?.Show(LanguageWizard.GetExtraText(Brindlewood.TextTables.Extra.rowIds.Share_Saved_Desktop), path);
            callback?.Invoke(ok);
        });
    }

    /// <summary>Saves the last shared picture once more, under a fresh name.</summary>
    public static void SaveLast()
    {
        if (S.last is not { } picture) return;
        Sheet.Share("", picture, (ok, path) =>
        {
            if (ok) ShareToast.instance?.Show(LanguageWizard.GetExtraText(Brindlewood.TextTables.Extra.rowIds.Gallery_Saved), path);
        });
    }
}
