/*
 * Drives a whole game through its host, with taps, key presses and simulated time, and checks what
 * the language picker and the localized labels show afterwards. Each test starts from
 * TestGame.InTheBakery, then either taps a picker row or calls LanguageWizard.SetLanguage
 * directly, and reads sprites, label texts and font sets. Taps need a Step or Run before their
 * effect is read, while several tests read labels straight after SetLanguage. Most expected texts
 * come from the text tables by language column, so rewording a cell does not break them.
 */
using Brindlewood.Engine;
using Brindlewood.Engine.Input;
using Brindlewood.Engine.UI;
using Brindlewood.TextTables;

namespace Brindlewood.Game.Tests.Text;

/// <summary>The language picker as a player meets it: the gear in the bakery, the rows, the switch, the next start.</summary>
public class LanguagePickerTests
{
    private static LanguagePanel Panel(TestGame game) =>
        game.Host.Find(LanguagePanel.PanelName).GetComponent<LanguagePanel>()!;

    /// <summary>
    /// The last node of the path is built from the language's Name, so renaming a language or the
    /// row nodes breaks the taps below.
    /// </summary>
    private static string RowPath(GameLanguage language) => LanguagePanel.PanelName + "/Window/Panel/Languages/Language_" + language.Name;

    /// <summary>Every label on screen that shows a text of the tables.</summary>
    private static List<LanguageLocalize> ShownTexts(TestGame game) =>
        game.Runtime.Scenes.ActiveScene.Roots.SelectMany(r => r.GetComponentsInChildren<LanguageLocalize>())
            .Where(l => l.label != null && l.label.GameObject.ActiveInHierarchy).ToList();

    [Fact]
    public void TheSettingsLanguageRowOpensThePickerWithTheLanguageInUseMarkedAndTheCloseButtonTheVeilAndBackCloseIt()
    {
        using var game = TestGame.InTheBakery();
        var panel = Panel(game);
        Assert.False(panel.IsOpen);
        game.OpenLanguagePicker();
        Assert.True(panel.IsOpen);
        // The list's value is a picker entry, not a language code: English has code 10 but entry
        // 0, which is why RowOf(0) is its row.
        Assert.Equal(LanguageWizard.GetLanguageID(Languages.English), panel.list!.value);
        Assert.Equal("ui/language_row_active", panel.list.RowOf(0)!.Back.Sprite!.Name);
        Assert.All(panel.list.rows.Where(r => r.Language.Code != Languages.English), r => Assert.Equal("ui/language_row", r.Back.Sprite!.Name));

        game.Host.Tap(LanguagePanel.PanelName + "/Window/Panel/Close");
        game.Run(0.4);
        Assert.False(panel.IsOpen);
        Assert.False(panel.window!.ActiveSelf);

        // From here the settings row itself is tapped, so the settings have to be still open under
        // the picker that was just closed.
        var settingsPath = TestGame.SettingsPanelPath + "/" + SettingsScreen.LanguageRowName;
        game.Host.Tap(settingsPath);
        game.Run(0.45);
        game.Host.Tap(new System.Numerics.Vector2(540, 150)); // the veil above the panel
        game.Run(0.4);
        Assert.False(panel.IsOpen);

        // Back closes the picker and leaves the settings open under it.
        game.Host.Tap(settingsPath);
        game.Run(0.45);
        game.Host.PressKey(Key.Escape);
        game.Run(0.4);
        Assert.False(panel.IsOpen);
        Assert.True(game.Host.Find(SettingsScreen.ScreenName).GetComponent<SettingsScreen>()!.IsOpen);
    }

    [Fact]
    public void EveryLanguageIsOfferedOnceWrittenInItsOwnScriptAndFont()
    {
        using var game = TestGame.InTheBakery();
        game.OpenLanguagePicker();
        var list = Panel(game).list!;
        Assert.Equal(13, list.rows.Count);
        // The sequences are compared in order, so rows must run from entry 0 to 12 with none
        // missing, repeated or out of place. Catalan, at entry 13, therefore has no row.
        Assert.Equal(Enumerable.Range(0, 13), list.rows.Select(r => r.Language.PickerEntry));
        foreach (var row in list.rows)
        {
            Assert.Equal(row.Language.OwnName, row.Label.Text);
            // The font set is that of the row's own language, not of the language in use;
            // otherwise a name could come out with missing glyphs.
            Assert.Equal(GameFonts.EngineSetOf(row.Language), row.Label.Style.FontSet);
            var m = row.Label.Measure();
            Assert.True(m.Fits && m.MissingGlyphCount == 0, row.Language.Name + " does not fit its row");
        }
        Shots.Save(game.Host, "language-picker");
    }

    [Fact]
    public void TheGamesTitleComesUnderTheSettingsASecondAfterTheyFirstOpenAndFollowsTheLanguage()
    {
        using var game = TestGame.InTheBakery();
        var settings = game.OpenSettings();
        var title = settings.title!.picture!;
        // The picture must still be hidden when the settings open and be visible 0.7 s later, so
        // this check has to come before the run.
        Assert.False(title.GameObject.ActiveSelf);
        game.Run(0.7);
        Assert.True(title.GameObject.ActiveSelf);
        Assert.Equal("splash/title.svg", title.Sprite!.Name);
        Shots.Save(game.Host, "settings-title");

        game.Host.Tap(TestGame.SettingsPanelPath + "/" + SettingsScreen.LanguageRowName);
        game.Run(0.45);
        game.Host.Tap(RowPath(Languages.Of(Languages.Korean)));
        game.Host.Step();
        // A language without its own lettered title falls back to the English picture, so the
        // expected sprite name is chosen by the same question the game's art code answers.
        var korean = SplashTitleArt.UsesEnglishPicture(Languages.Of(Languages.Korean)) ? "splash/title.svg" : "splash/title_Korean";
        Assert.Equal(korean, title.Sprite!.Name);
        Shots.Save(game.Host, "settings-title-Korean");
    }

    [Fact]
    public void ATitleListWithNothingInItHidesThePicture()
    {
        using var game = TestGame.InTheBakery();
        var go = GameUi.Node("Title", game.Scene, game.Host.Find("Hud/Panel").Transform, new System.Numerics.Vector2(540, 960), new System.Numerics.Vector2(200, 100));
        var picture = go.AddComponent(new Image());
        // The only entry is null, so there is no picture to show. The node must still be active
        // after 0.9 s and inactive after 1.2 s in total, which puts the hiding about a second
        // after the component is added.
        go.AddComponent(new LocalizedTittle { picture = picture, Tittles = [null] });
        game.Run(0.9);
        Assert.True(go.ActiveSelf);
        game.Run(0.3);
        Assert.False(go.ActiveSelf);
    }

    [Theory]
    [InlineData(Languages.Thai)]
    [InlineData(Languages.Japanese)]
    [InlineData(Languages.Russian)]
    [InlineData(Languages.German)]
    [InlineData(Languages.ChineseTraditional)]
    public void ATapOnALanguageRedrawsEveryTextOnScreenInItsFontAtOnceAndIsRemembered(int code)
    {
        using var game = TestGame.InTheBakery();
        var language = Languages.Of(code);
        game.OpenLanguagePicker();
        game.Host.Tap(RowPath(language));
        // A single step after the tap has to be enough: the labels are collected right away, with
        // no time allowed for a gradual change.
        game.Host.Step();

        Assert.Equal(code, game.Store.GetInt(LanguageWizard.SavedLanguageKey));
        var shown = ShownTexts(game);
        // Proves that the settings title is among the collected labels, so the loop below cannot
        // pass on an empty list.
        Assert.Contains(shown, l => l.id == "Settings_title");
        foreach (var text in shown)
        {
            Assert.Equal(GameFonts.EngineSetOf(language), text.label!.Style.FontSet);
            // A label's extraTable flag decides which table its id belongs to; looking in the
            // other one would miss the row.
            var row = text.extraTable ? (IGenRow?)Extra.Instance.GetRow(text.id) : Brindlewood.TextTables.Game.Instance.GetRow(text.id);
            // The whole label text must equal the cell, so a label on this screen that adds words
            // before or after its table text would fail here.
            Assert.Equal(row!.GetStringData(language.Column), text.label.Text);
        }
        // The names of the languages keep their own scripts; the chosen one is golden now.
        var list = Panel(game).list!;
        Assert.Equal("ui/language_row_active", list.RowOf(language.PickerEntry)!.Back.Sprite!.Name);
        Assert.Equal(GameFonts.EngineSetOf(Languages.Of(Languages.English)), list.RowOf(0)!.Label.Style.FontSet);
        Shots.Save(game.Host, "language-picker-" + language.Name);

        game.Host.Tap(LanguagePanel.PanelName + "/Window/Panel/Close");
        game.Run(0.3);
        // The choice was stored by the tap, and after the restart the same code must be in force
        // without another pick. The bakery is entered and the splash settled before labels are
        // collected again.
        game.Restart();
        Assert.Equal(code, LanguageWizard.currentLanguage);
        game.EnterBakery();
        game.SettleSplash();
        Assert.All(ShownTexts(game), l => Assert.Equal(GameFonts.EngineSetOf(language), l.label!.Style.FontSet));
    }

    [Fact]
    public void TheDoorSignFollowsTheLanguage()
    {
        using var game = TestGame.InTheBakery(TestGameOptions.Bakery.InWindow(1080, 1920));
        var queue = game.Queue;
        game.ServeWholeLine();
        var sign = queue.WaitTimeBubble!;
        // 370 seconds is 6 × 60 + 10. About 369.9 s remain after the 0.1 s run, and the sign must
        // still read 10 s rather than 9.
        sign.Enable(game.Clock.Now.AddSeconds(370));
        game.Run(0.1);
        Assert.Equal("Opens in 6 min 10 s", sign.label!.Text);
        Shots.Save(game.Host, "door-sign-English");

        LanguageWizard.SetLanguage(Languages.German);
        game.Run(0.1);
        var german = Brindlewood.TextTables.Game.Instance;
        Assert.Equal(german.GetRow("Bakery_Closed")!._GER, sign.CloseLabel!.Text);
        // The sign is put together from separate table words around the numbers, so the expected
        // text follows the same order with single spaces: opening words, 6, minutes, 10, seconds.
        Assert.Equal(german.GetRow("Bakery_Open")!._GER + " 6 " + german.GetRow("Bakery_minutes")!._GER + " 10 " + german.GetRow("Bakery_seconds")!._GER,
            sign.label.Text);
        Assert.Equal(Engine.Text.FontLibrary.MainFont, sign.label.Style.FontSet);
        Shots.Save(game.Host, "door-sign-German");
        Shots.SaveCrop("door-sign-German", "door-sign-German-close", new SkiaSharp.SKRectI(820, 820, 1050, 1010));

        // These languages use fonts other than the main one, and each switch starts from the
        // previous language. Both labels of the sign must change, not just the one with the time.
        foreach (var code in new[] { Languages.Thai, Languages.Japanese, Languages.Russian })
        {
            LanguageWizard.SetLanguage(code);
            game.Run(0.1);
            var set = GameFonts.EngineSetOf(Languages.Of(code));
            Assert.Equal(set, sign.CloseLabel.Style.FontSet);
            Assert.Equal(set, sign.label.Style.FontSet);
            Shots.Save(game.Host, "door-sign-" + Languages.NameOf(code));
            Shots.SaveCrop("door-sign-" + Languages.NameOf(code), "door-sign-" + Languages.NameOf(code) + "-close", new SkiaSharp.SKRectI(820, 820, 1050, 1010));
        }
    }

    [Fact]
    public void JapaneseSwapsTheWordsBeforeAndAfterALabelThatAsksForIt()
    {
        using var game = TestGame.InTheBakery();
        var label = GameUi.Text("Swapped", game.Scene, game.Host.Find("Hud/Panel").Transform, "", new System.Numerics.Vector2(540, 960), new System.Numerics.Vector2(600, 100), GameUi.Body(40, 20));
        var plain = GameUi.Text("Plain", game.Scene, game.Host.Find("Hud/Panel").Transform, "", new System.Numerics.Vector2(540, 1060), new System.Numerics.Vector2(600, 100), GameUi.Body(40, 20));
        var swapped = label.GameObject.AddComponent(new LanguageLocalize { label = label, id = "Minigame_highscore", addAtTheStart = "<", addAtTheEnd = ">", switchOnjapanesse = true });
        // The same id and added words without the switch, as a control: it keeps its order in
        // Japanese while the other label turns round.
        plain.GameObject.AddComponent(new LanguageLocalize { label = plain, id = "Minigame_highscore", addAtTheStart = "<", addAtTheEnd = ">" });
        var redraws = 0;
        // Subscribed after the component is added, so the two redraws counted at the end are the
        // Japanese and the Korean switch, not the first English text.
        swapped.TextChanged += l => { Assert.Same(swapped, l); redraws++; };
        var english = LanguageWizard.GetGameText("Minigame_highscore");
        Assert.Equal("<" + english + ">", label.Text);

        LanguageWizard.SetLanguage(Languages.Japanese);
        var japanese = LanguageWizard.GetGameText("Minigame_highscore");
        // The two added strings trade places but are not mirrored, so ">" now stands in front and
        // "<" behind.
        Assert.Equal(">" + japanese + "<", label.Text);
        Assert.Equal("<" + japanese + ">", plain.Text);
        Assert.Equal(Engine.Text.FontLibrary.Japan, label.Style.FontSet);

        LanguageWizard.SetLanguage(Languages.Korean);
        Assert.StartsWith("<", label.Text, StringComparison.Ordinal);
        Assert.Equal(2, redraws);
    }

    [Fact]
    public void ThaiLabelsKeepALargerSmallestSize()
    {
        using var game = TestGame.InTheBakery();
        var label = GameUi.Text("Hint", game.Scene, game.Host.Find("Hud/Panel").Transform, "", new System.Numerics.Vector2(540, 960), new System.Numerics.Vector2(600, 100), GameUi.Body(40, 18));
        // ThaiMin is the smallest size while Thai is in use and OriginalMin the one put back
        // afterwards. 18 equals the size the label was made with, so adding the component under
        // English changes nothing.
        var thai = label.GameObject.AddComponent(new AutoThai { label = label, ThaiMin = 26, OriginalMin = 18 });
        Assert.Equal(18, label.Style.MinSize);
        LanguageWizard.SetLanguage(Languages.Thai);
        Assert.Equal(26, label.Style.MinSize);
        label.GameObject.SetActive(false);
        LanguageWizard.SetLanguage(Languages.English);
        Assert.Equal(26, label.Style.MinSize); // a hidden label is not told...
        label.GameObject.SetActive(true);
        Assert.Equal(18, label.Style.MinSize); // ...and catches up when it shows again
        Assert.True(thai.IsActiveAndEnabled);
    }

    [Fact]
    public void BrindleLocalizedTextFollowsTheLanguageOnlyWhileSubscribed()
    {
        using var game = TestGame.InTheBakery();
        var go = GameUi.Node("Sign", game.Scene, game.Host.Find("Hud/Panel").Transform, new System.Numerics.Vector2(540, 960), new System.Numerics.Vector2(400, 100));
        var label = go.AddComponent(new Label { Style = GameUi.Body(40, 20) });
        // The component is handed only a key; the label it writes to is the one added to the same
        // node just above.
        var text = go.AddComponent(new BrindleLocalizedText { m_key = "Generic_share" });
        var game0 = Brindlewood.TextTables.Game.Instance.GetRow("Generic_share")!;
        Assert.Equal(game0._EN, label.Text);
        LanguageWizard.SetLanguage(Languages.Korean);
        Assert.Equal(game0._KOR, label.Text);
        Assert.Equal(Engine.Text.FontLibrary.Korean, label.Style.FontSet);
        // From here a language change must leave the label alone: after the switch to Russian it
        // still shows the Korean cell.
        text.MaterialSubscription(false);
        LanguageWizard.SetLanguage(Languages.Russian);
        Assert.Equal(game0._KOR, label.Text);
        // Setting a text by hand still dresses the label in the current language's font, Russian,
        // although the component no longer follows changes.
        text.SetTextWithMaterialIndex("Привет", 2);
        Assert.Equal(Engine.Text.FontLibrary.Russian, label.Style.FontSet);
        Assert.Equal("Привет", label.Text);
    }

    [Fact]
    public void AGameWhoseSaveNamesALanguageItDoesNotKnowPlaysInEnglish()
    {
        var store = new Engine.Storage.MemoryKeyStore();
        store.SetInt(LanguageWizard.SavedLanguageKey, 77);
        // Capturing starts before the game is made, so that messages written during its start are
        // caught too.
        using var log = Log.Capture();
        // The device speaks Korean, which tells the two possible fallbacks apart: an unknown
        // stored code has to lead to English, not to the device's language.
        using var game = TestGame.InTheBakery(TestGameOptions.Bakery with { Store = TestStore.Holding(store), DeviceLanguage = Languages.Korean });
        Assert.Contains(log.Messages, m => m.Contains("77 is not a language of the game", StringComparison.Ordinal));
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
        game.OpenLanguagePicker();
        Assert.Equal(0, Panel(game).list!.value);
        Assert.All(ShownTexts(game), l => Assert.Equal(Engine.Text.FontLibrary.MainFont, l.label!.Style.FontSet));
        Assert.Equal(Brindlewood.TextTables.Game.Instance.GetRow("Settings_title")!._EN, game.Host.Find(TestGame.SettingsPanelPath + "/Ribbon/Title").GetComponent<Label>()!.Text);
    }

    [Fact]
    public void ThePlayerOfTheGameClosesThePickerItFindsOpen()
    {
        using var game = TestGame.InTheBakery(TestGameOptions.Bakery with { Store = TestStore.Memory, Arguments = ["--autoplay"] });
        var panel = Panel(game);
        panel.Open();
        // RunUntil gives up after 10 simulated seconds, and the result is false if the picker is
        // still open by then.
        Assert.True(game.Host.RunUntil(() => !panel.IsOpen, maxSeconds: 10));
        // No stored key means the picker was closed without a language being picked on the way.
        Assert.False(game.Store.HasKey(LanguageWizard.SavedLanguageKey));
    }
}
