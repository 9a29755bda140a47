namespace Brindlewood;

/// <summary>A device whose language the test decides (English unless told), whatever the machine's locale.</summary>
public sealed class TestDeviceFacts(int systemLanguage = Languages.English, string setting = "test") : IDeviceFacts
{
    public int SystemLanguage { get; } = systemLanguage;
    public string LanguageSetting { get; } = setting;
}
