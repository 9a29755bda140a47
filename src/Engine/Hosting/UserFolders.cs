using System.Runtime.InteropServices;

namespace Brindlewood.Engine.Hosting;

/// <summary>Where the game keeps its files on this machine when the command line does not say.</summary>
public static class UserFolders
{
    /// <summary>The folder name on Linux and other XDG systems.</summary>
    public const string XdgFolderName = "brindlewood-bakery";
    /// <summary>The folder name where folders are shown to people with spaces (Windows, macOS).</summary>
    public const string FolderName = "Brindlewood Bakery";

    /// <summary>
    /// The save folder: <c>$XDG_DATA_HOME/brindlewood-bakery</c> (or <c>~/.local/share/brindlewood-bakery</c>) on
    /// Linux, the roaming application data folder on Windows, Application Support on macOS.
    /// </summary>
    public static string DefaultDataDirectory() => DefaultDataDirectory(
        Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        CurrentPlatform());

    /// <summary>
    /// Where the game keeps files it can make again (pictures painted at this screen's size): <c>$XDG_CACHE_HOME/
    /// brindlewood-bakery</c> (or <c>~/.cache/brindlewood-bakery</c>) on Linux, the local application data folder
    /// elsewhere (Caches on macOS).
    /// </summary>
    public static string CacheDirectory()
    {
        switch (CurrentPlatform())
        {
            case Platform.Windows:
                return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), FolderName, "Cache");
            case Platform.MacOS:
                return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Library", "Caches", FolderName);
            default:
                var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
                var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                    ? xdg
                    : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
                return Path.Combine(root, XdgFolderName);
        }
    }

    /// <summary>Where screenshots the player takes go: the Pictures folder, else beside the save.</summary>
    public static string ScreenshotDirectory(string dataDirectory)
    {
        var pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        return string.IsNullOrEmpty(pictures) ? Path.Combine(dataDirectory, "screenshots") : Path.Combine(pictures, FolderName);
    }

    internal enum Platform { Unix, Windows, MacOS }

    internal static Platform CurrentPlatform() =>
        RuntimeInformation.IsOSPlatform(OSPlatform.Windows) ? Platform.Windows :
        RuntimeInformation.IsOSPlatform(OSPlatform.OSX) ? Platform.MacOS : Platform.Unix;

    internal static string DefaultDataDirectory(Func<string, string?> environment, string home, Platform platform)
    {
        switch (platform)
        {
            case Platform.Windows:
                return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), FolderName);
            case Platform.MacOS:
                return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), FolderName);
            default:
                // The XDG rules say a relative XDG_DATA_HOME is invalid and must be ignored.
                var xdg = environment("XDG_DATA_HOME");
                var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                    ? xdg
                    : Path.Combine(home, ".local", "share");
                return Path.Combine(root, XdgFolderName);
        }
    }
}
