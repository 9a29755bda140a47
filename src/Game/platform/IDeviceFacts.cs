namespace Brindlewood;

/// <summary>
/// What the game asks of the device it runs on. Bound once at boot: the desktop's own facts, or a test's.
/// </summary>
public interface IDeviceFacts
{
    /// <summary>The device's language as a platform language code (see <see cref="Languages"/>).</summary>
    int SystemLanguage { get; }

    /// <summary>The language setting as the device reports it ("th_TH.UTF-8", "pt-BR"), for log lines.</summary>
    string LanguageSetting { get; }
}
