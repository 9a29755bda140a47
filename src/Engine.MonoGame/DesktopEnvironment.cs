using System.Runtime.InteropServices;

namespace Brindlewood.Engine.MonoGame;

/// <summary>
/// Settles SDL's and OpenAL's environment before the window exists: with no display we draw offscreen,
/// with no sound device OpenAL uses its null driver instead of failing. Variables already set win.
/// </summary>
internal static class DesktopEnvironment
{
    public static void Prepare()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return;
        if (IsEmpty("DISPLAY") && IsEmpty("WAYLAND_DISPLAY") && IsEmpty("SDL_VIDEODRIVER"))
            Set("SDL_VIDEODRIVER", "offscreen");
        if (IsEmpty("ALSOFT_DRIVERS") && !HasSoundDevice())
            Set("ALSOFT_DRIVERS", "null");
    }

    public static bool IsOffscreen =>
        string.Equals(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER"), "offscreen", StringComparison.Ordinal);

    private static bool IsEmpty(string name) => string.IsNullOrEmpty(Environment.GetEnvironmentVariable(name));

    private static bool HasSoundDevice()
    {
        if (!IsEmpty("PULSE_SERVER")) return true;
        var runtimeDir = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtimeDir) &&
            (File.Exists(Path.Combine(runtimeDir, "pulse", "native")) || File.Exists(Path.Combine(runtimeDir, "pipewire-0"))))
            return true;
        try
        {
            return Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd", "pcm*").Any();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static void Set(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        // .NET keeps its own copy of the environment; SDL and OpenAL read the C library's.
        try { _ = setenv(name, value, 0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [DllImport("libc", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int setenv(string name, string value, int overwrite);
}
