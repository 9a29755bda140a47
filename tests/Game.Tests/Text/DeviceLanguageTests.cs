/*
 * Pins down how a device's language setting becomes one of the Languages codes.
 * SystemLanguages.FromLocale is tested alone on locale strings, then DesktopDeviceFacts for the
 * source it listens to, and last a whole TestGame, where the code has to reach the current
 * language, the font and a label. DesktopDeviceFacts gets its variable lookup as a function, so
 * these tests do not depend on the machine's own environment.
 */
namespace Brindlewood.Game.Tests.Text;

/// <summary>What the desktop reports as its language, as the game's language codes.</summary>
public class DeviceLanguageTests
{
    /// <summary>
    /// Encoding and modifier suffixes do not matter, nor does letter case. For Chinese the script
    /// decides first, then the region: zh_CN is simplified but zh-Hant-CN traditional, and a bare
    /// zh has its own code. What matches no language of the game, null and empty included, becomes
    /// English.
    /// </summary>
    [Theory]
    [InlineData("es_ES.UTF-8", Languages.Spanish)]
    [InlineData("es-419", Languages.Spanish)]
    [InlineData("fr_CA", Languages.French)]
    [InlineData("pt_BR.UTF-8", Languages.Portuguese)]
    [InlineData("pt_PT", Languages.Portuguese)]
    [InlineData("ru_RU.KOI8-R", Languages.Russian)]
    [InlineData("zh_CN.UTF-8", Languages.ChineseSimplified)]
    [InlineData("zh_SG", Languages.ChineseSimplified)]
    [InlineData("zh-Hans", Languages.ChineseSimplified)]
    [InlineData("zh-Hans-HK", Languages.ChineseSimplified)] // the script says more than the region
    [InlineData("zh_TW.Big5", Languages.ChineseTraditional)]
    [InlineData("zh_HK", Languages.ChineseTraditional)]
    [InlineData("zh-Hant", Languages.ChineseTraditional)]
    [InlineData("zh-Hant-CN", Languages.ChineseTraditional)]
    [InlineData("zh", Languages.Chinese)]
    [InlineData("ms_MY", Languages.Malay)]
    [InlineData("ja_JP.eucJP", Languages.Japanese)]
    [InlineData("de_DE.UTF-8@euro", Languages.German)]
    [InlineData("de-AT", Languages.German)]
    [InlineData("it_IT", Languages.Italian)]
    [InlineData("ko_KR.UTF-8", Languages.Korean)]
    [InlineData("th_TH", Languages.Thai)]
    [InlineData("ca_ES.UTF-8@valencia", Languages.Catalan)]
    [InlineData("en_GB.UTF-8", Languages.English)]
    [InlineData("EN_us", Languages.English)]
    [InlineData("nl_NL.UTF-8", Languages.English)] // a language the game has no code for
    [InlineData("C", Languages.English)]
    [InlineData("POSIX", Languages.English)]
    [InlineData("C.UTF-8", Languages.English)]
    [InlineData("", Languages.English)]
    [InlineData(null, Languages.English)]
    public void ALocaleBecomesTheGamesLanguageCode(string? locale, int code) => Assert.Equal(code, SystemLanguages.FromLocale(locale));

    /// <summary>
    /// An empty variable counts as not set, so two empty ones let LANG decide.
    /// </summary>
    [Theory]
    // LC_ALL, LC_MESSAGES, LANG, what decides
    [InlineData("de_DE.UTF-8", "fr_FR", "ja_JP", Languages.German)]
    [InlineData(null, "fr_FR", "ja_JP", Languages.French)]
    [InlineData("", "", "ja_JP", Languages.Japanese)]
    [InlineData(null, null, "th_TH.UTF-8", Languages.Thai)]
    [InlineData(null, null, null, Languages.English)]
    public void OnLinuxTheFirstLocaleVariableSetDecides(string? all, string? messages, string? lang, int code)
    {
        var env = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };
        // The Korean culture is a decoy: with no variable set the answer must be English, so on
        // Linux the culture is not even a fallback.
        var device = new DesktopDeviceFacts(name => env.GetValueOrDefault(name), uiCulture: "ko-KR", linux: true);
        Assert.Equal(code, device.SystemLanguage);
    }

    [Fact]
    public void ElsewhereTheUserInterfaceCultureDecides()
    {
        // The lookup answers German for any name, so a Chinese result proves that the variables
        // were not used.
        var device = new DesktopDeviceFacts(_ => "de_DE.UTF-8", uiCulture: "zh-Hant-TW", linux: false);
        Assert.Equal(Languages.ChineseTraditional, device.SystemLanguage);
        Assert.Equal("zh-Hant-TW", device.LanguageSetting);
    }

    [Fact]
    public void AGameOnAJapaneseDeviceStartsInJapanese()
    {
        using var game = TestGame.InTheBakery(TestGameOptions.Bakery with { Store = TestStore.Memory, DeviceLanguage = Languages.Japanese });
        Assert.Equal(Languages.Japanese, LanguageWizard.currentLanguage);
        Assert.Equal(GameFonts.Of(GameFonts.Japan).FontResource, LanguageWizard.CurrentFont.Resource);
        game.OpenSettings();
        Assert.Equal(Engine.Text.FontLibrary.Japan, game.Host.Find(TestGame.SettingsPanelPath + "/Ribbon/Title").GetComponent<Engine.UI.Label>()!.Style.FontSet);
        // The language came from the device, not from a choice by the player, so it must not be
        // saved as one.
        Assert.False(game.Store.HasKey(LanguageWizard.SavedLanguageKey));
    }
}
