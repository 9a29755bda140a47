using System.Globalization;

namespace Brindlewood;

/// <summary>
/// The desktop's facts. The language comes from the locale variables on Linux (LC_ALL, else LC_MESSAGES, else
/// LANG: the first one set) and from the user interface culture elsewhere.
/// </summary>
public sealed class DesktopDeviceFacts : IDeviceFacts
{
    public DesktopDeviceFacts()
        : this(Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture.Name, OperatingSystem.IsLinux())
    {
    }

    /// <param name="environment">Reads an environment variable.</param>
    /// <param name="uiCulture">The user interface culture's name ("pt-BR").</param>
    /// <param name="linux">Whether the locale variables decide.</param>
    public DesktopDeviceFacts(Func<string, string?> environment, string uiCulture, bool linux)
    {
        LanguageSetting = linux ? LinuxLocale(environment) : uiCulture;
        SystemLanguage = SystemLanguages.FromLocale(LanguageSetting);
    }

    public int SystemLanguage { get; }

    public string LanguageSetting { get; }

    private static string LinuxLocale(Func<string, string?> environment)
    {
        foreach (var name in (ReadOnlySpan<string>)["LC_ALL", "LC_MESSAGES", "LANG"])
            if (environment(name) is { Length: > 0 } value) return value;
        return "";
    }
}
