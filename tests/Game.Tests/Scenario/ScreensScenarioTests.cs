/*
 * Walks through the screens with taps and the Escape key, and checks both what is open and what
 * lasts. One long test depends on its order: leave the splash, change music and language, back out
 * layer by layer, quit, then restart the same game and find both choices kept. The other stops the
 * dissolve halfway and opens the exit question in two languages, saving pictures and measuring the
 * text.
 */
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Input;

namespace Brindlewood.Game.Tests.Scenario;

/// <summary>
/// A player's walk round the screens: through the splash and the dissolve into the bakery, the menu, the settings,
/// a new language and the music off, back out with the back key, away through the exit question, and the choices
/// still there on the next start.
/// </summary>
public class ScreensScenarioTests
{
    private static string ExitButton(string name) => "Popups/Stack/" + PopupNavigationController.ExitPopupName + "/" + PopupScreens.PanelName + "/" + name;

    [Fact]
    public void SplashDissolveMenuSettingsBackTwiceQuitAndTheChoicesHold()
    {
        using var game = new TestGame(TestGameOptions.Bakery);
        game.Host.RunFor(0.2);
        game.Host.Tap(new Vector2(540, 960));
        Assert.True(game.Host.RunUntil(() => GameObject.Find(SplashScene.Name) == null, maxSeconds: 6));
        // The splash is gone and the bakery clears from under the dissolve, which swallows taps meanwhile.
        var dissolve = CanvasManager.instance!.transitionManager!;
        // The dissolve must still be running at the moment the splash object disappears, or the
        // bare bakery would show for an instant.
        Assert.True(dissolve.Busy);
        Assert.True(dissolve.TapBlocker!.ActiveSelf);
        Assert.True(game.Host.RunUntil(() => !dissolve.Busy, maxSeconds: 3));
        Assert.False(dissolve.TapBlocker.ActiveSelf);

        var settings = game.OpenSettings();
        Assert.True(settings.IsOpen);
        game.Host.Tap(TestGame.SettingsPanelPath + "/MusicRow/" + SettingsScreen.MusicToggleName);
        game.Run(0.1);
        Assert.False(SoundSettings.instance!.MusicOn);
        var picker = game.OpenLanguagePickerFromSettings();
        game.Host.Tap(LanguagePanel.PanelName + "/Window/Panel/Languages/Language_" + Languages.Of(Languages.Japanese).Name);
        game.Run(0.1);
        Assert.Equal(Languages.Japanese, LanguageWizard.currentLanguage);

        // Escape closes only the topmost layer: first the language picker, leaving the settings
        // open, then the settings. Only a third press, with both closed, raises the exit question.
        game.Host.PressKey(Key.Escape);
        game.Run(0.5);
        Assert.False(picker.IsOpen);
        Assert.True(settings.IsOpen);
        game.Host.PressKey(Key.Escape);
        game.Run(0.5);
        Assert.False(settings.IsOpen);
        Assert.False(game.Runtime.QuitRequested);

        game.Host.PressKey(Key.Escape);
        game.Run(0.5);
        Assert.Equal(PopupNavigationController.ExitPopupName, PopupNavigationController.instance!.Top?.GameObject.Name);
        game.Host.Tap(ExitButton(PopupScreens.AcceptName));
        game.Run(0.3);
        Assert.True(game.Runtime.QuitRequested);

        game.Restart();
        // The language is checked before the bakery is entered, since it must be in force from the
        // start; the music is checked once the bakery is there.
        Assert.Equal(Languages.Japanese, LanguageWizard.currentLanguage);
        game.EnterBakery();
        game.SettleSplash();
        Assert.False(SoundSettings.instance!.MusicOn);
        // The stored choice alone is not enough: the music track itself must be silent, and the
        // toggle must show it.
        Assert.Equal(SoundSettings.Silent, ToolAudioManager.GetVolumeForTrack(ACollectionGroup.MUSIC));
        var again = game.OpenSettings();
        Assert.False(game.Host.Find(TestGame.SettingsPanelPath + "/MusicRow/" + SettingsScreen.MusicToggleName).GetComponent<Engine.UI.Toggle>()!.IsOn);
        Assert.Equal(Languages.Of(Languages.Japanese).OwnName, again.languageName!.Text);
    }

    [Theory]
    [InlineData(Languages.English)]
    [InlineData(Languages.Japanese)]
    public void TheDissolveHalfwayAndTheExitQuestionLookRight(int code)
    {
        using var game = new TestGame(TestGameOptions.Bakery with { DeviceLanguage = code });
        var name = Languages.Of(code).Name;
        game.Host.RunFor(0.2);
        game.Host.Tap(new Vector2(540, 960));
        Assert.True(game.Host.RunUntil(() => GameObject.Find(SplashScene.Name) == null, maxSeconds: 6));
        var dissolve = CanvasManager.instance!.transitionManager!;
        // Threshold falls as the bakery clears, so this stops just after the midpoint.
        Assert.True(game.Host.RunUntil(() => dissolve.Threshold < 0.5f, maxSeconds: 2));
        var covered = dissolve.GetFadeGradientMaterial().Coverage();
        // A wide range, since the exact share depends on the pattern; it only rules out a screen
        // still fully covered or already clear.
        Assert.InRange(covered, 0.15f, 0.85f);
        Shots.Save(game.Host, "dissolve-halfway-" + name);
        Assert.True(game.Host.RunUntil(() => !dissolve.Busy, maxSeconds: 3));

        game.Host.PressKey(Key.Escape);
        game.Run(0.5);
        Shots.Save(game.Host, "exit-question-" + name);
        // The cast gives null for any other kind of popup, so the next check also confirms that
        // the exit question is on top.
        var popup = PopupNavigationController.instance!.Top as ConfirmationPopup;
        Assert.NotNull(popup);
        foreach (var label in new[] { popup._message!, popup._acceptTitle!, popup._cancelTitle! })
        {
            var m = label.Measure();
            Assert.True(m.Fits && m.MissingGlyphCount == 0, label.Text + " does not fit");
        }
    }
}
