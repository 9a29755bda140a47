/*
 * Opens the settings in a running bakery and works them by taps, typing and keys, finding each
 * control by its path under the settings panel. After an action the game runs briefly, and the
 * outcome is read from toggles, labels, the save or a runtime service. A replacement such as the
 * reward-code claim is registered before the screen opens. The last theory goes through the menu
 * and the settings in two languages, measuring the settings' labels and taking pictures on the
 * way.
 */
using Brindlewood.Engine;
using Brindlewood.Engine.Hosting;
using Brindlewood.Engine.Input;
using Brindlewood.Engine.UI;

namespace Brindlewood.Game.Tests.App;

/// <summary>The settings screen as a player meets it: reached from the menu, every switch kept in the save, the safe, the save's folder.</summary>
public class SettingsScreenTests
{
    private static string Row(string name) => TestGame.SettingsPanelPath + "/" + name;

    /// <summary>
    /// The last value is what the save holds when the switch is off. It is 1 for notifications,
    /// music and sound despite the key names, but 0 for the colour-blind symbols.
    /// </summary>
    [Theory]
    [InlineData("NotificationsRow/" + SettingsScreen.NotificationToggleName, SoundSettings.NotifOnKey, 1)]
    [InlineData("MusicRow/" + SettingsScreen.MusicToggleName, SoundSettings.MusicOnKey, 1)]
    [InlineData("SoundRow/" + SettingsScreen.SoundToggleName, SoundSettings.SfxOnKey, 1)]
    [InlineData("ColorBlindRow/" + SettingsScreen.ColorBlindToggleName, ColorBlindSymbols.Key, 0)]
    public void ASwitchTappedOffIsStoredAndShowsOffWhenTheScreenOpensAgain(string path, string key, int off)
    {
        using var game = TestGame.InTheBakery();
        var screen = game.OpenSettings();
        var toggle = game.Host.Find(Row(path)).GetComponent<Toggle>()!;
        Assert.True(toggle.IsOn);
        game.Host.Tap(Row(path));
        game.Run(0.1);
        Assert.False(toggle.IsOn);
        Assert.Equal(off, game.Store.GetInt(key));

        screen.Close();
        game.Run(0.5);
        // The restart drops the living objects, so the second reading can only come from the save.
        // The bakery has to be entered and the splash settled before the settings can be opened
        // again.
        game.Restart();
        game.EnterBakery();
        game.SettleSplash();
        game.OpenSettings();
        Assert.False(game.Host.Find(Row(path)).GetComponent<Toggle>()!.IsOn);
    }

    [Fact]
    public void TheFullscreenSwitchAsksTheWindowAndShowsWhatTheWindowSays()
    {
        using var game = TestGame.InTheBakery();
        var window = game.Runtime.Services.Get<IGameWindow>();
        game.OpenSettings();
        var path = Row("FullscreenRow/" + SettingsScreen.FullscreenToggleName);
        // The window starts out windowed, so the switch shows off before the tap.
        Assert.False(game.Host.Find(path).GetComponent<Toggle>()!.IsOn);
        game.Host.Tap(path);
        game.Run(0.1);
        Assert.True(window.IsFullscreen);
    }

    [Fact]
    public void TheSafeWithoutAConnectionSaysSoAndTheFolderOfTheSaveIsShown()
    {
        using var game = TestGame.InTheBakery();
        game.OpenSettings();
        // The label shows the absolute path, so the game's folder is made absolute before
        // comparing.
        Assert.Equal(Path.GetFullPath(game.DataDirectory), game.Host.Find(Row(SettingsScreen.SaveFolderName)).GetComponent<Label>()!.Text);

        // The tap gives the field the focus that typing needs; Enter then sends the code.
        game.Host.Tap(Row(SettingsScreen.CodeFieldName));
        game.Host.TypeText("BUNS4ALL");
        game.Host.PressKey(Key.Enter);
        game.Run(0.1);
        Assert.Equal(LanguageWizard.GetGameText("popup_store_no_internet_description"), game.Host.Find(Row(SettingsScreen.CodeAnswerName)).GetComponent<Label>()!.Text);
        Shots.Save(game.Host, "settings-code-offline");
    }

    /// <summary>
    /// Answers at once, inside the call, and notes each code it is given. The flag says whether the
    /// code paid, which is true for exactly "HONEY", and it decides the colour of the answer.
    /// </summary>
    private sealed class GivenAnswers : IRewardCodeClaim
    {
        public readonly List<string> Codes = [];
        public void Claim(string code, Action<string, bool> answer)
        {
            Codes.Add(code);
            answer("Thanks for " + code, code == "HONEY");
        }
    }

    [Fact]
    public void TheSafeHandsTheTrimmedCodeToTheClaimAndShowsItsAnswer()
    {
        using var game = TestGame.InTheBakery();
        var claim = new GivenAnswers();
        game.Runtime.Services.Set<IRewardCodeClaim>(claim);
        game.OpenSettings();
        game.Host.Tap(Row(SettingsScreen.CodeFieldName));
        game.Host.TypeText("  HONEY  ");
        game.Host.PressKey(Key.Enter);
        game.Run(0.1);
        // An empty field sends nothing.
        game.Host.Tap(Row(SettingsScreen.SendName));
        game.Run(0.1);
        // A single entry proves two things: the spaces were cut off, and the first send emptied
        // the field, since otherwise the tap on Send would have claimed HONEY again.
        Assert.Equal(["HONEY"], claim.Codes);
        var answer = game.Host.Find(Row(SettingsScreen.CodeAnswerName)).GetComponent<Label>()!;
        Assert.Equal("Thanks for HONEY", answer.Text);
        Assert.Equal(SettingsScreen.PaidColour, answer.Style.Fill);

        // A code that pays nothing is answered in the refusal's red.
        game.Host.Tap(Row(SettingsScreen.CodeFieldName));
        game.Host.TypeText("STALE");
        game.Host.PressKey(Key.Enter);
        game.Run(0.1);
        Assert.Equal("Thanks for STALE", answer.Text);
        Assert.Equal(SettingsScreen.RefusedColour, answer.Style.Fill);
    }

    [Theory]
    [InlineData(Languages.English)]
    [InlineData(Languages.Japanese)]
    public void TheMenuAndTheSettingsFitEveryLabelInTheLanguage(int code)
    {
        using var game = TestGame.InTheBakery(TestGameOptions.Bakery with { DeviceLanguage = code });
        var name = Languages.Of(code).Name;
        game.Host.Tap(TestGame.MenuButtonPath);
        game.Run(0.4);
        Shots.Save(game.Host, "menu-" + name);
        game.Host.Tap(TestGame.SettingsEntryPath);
        // Stops partway through the opening for a picture; the 0.4 seconds after it let the screen
        // settle before anything is measured.
        game.Run(0.12);
        Shots.Save(game.Host, "settings-opening-" + name);
        game.Run(0.4);
        Shots.Save(game.Host, "settings-" + name);
        // Hidden and empty labels are skipped, as they show the player nothing.
        var labels = game.Host.Find(SettingsScreen.ScreenName).GetComponentsInChildren<Label>().Where(l => l.GameObject.ActiveInHierarchy && l.Text.Length > 0).ToList();
        // Without this, a search that found no labels would pass the loop unchecked.
        Assert.NotEmpty(labels);
        foreach (var label in labels)
        {
            var m = label.Measure();
            // Two separate failures: text too large for its box, and characters the font cannot
            // draw even though the text fits.
            Assert.True(m.Fits && m.MissingGlyphCount == 0, label.GameObject.Name + " \"" + label.Text + "\" does not fit");
        }
        game.Host.Tap(TestGame.SettingsPanelPath + "/" + SettingsScreen.LanguageRowName);
        game.Run(0.5);
        Shots.Save(game.Host, "language-picker-over-settings-" + name);
    }
}
