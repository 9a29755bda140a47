/*
 * Checks how LanguageWizard settles on a language and which table column, font and material pack
 * follow from it. A command line language holds until SetLanguage is called, then the stored code
 * counts, then the device's; a code the game does not list reads English. LanguageWizard,
 * Recipes.currentKitchen and GlyphFontResources are static, so tests that use them make a TestGame
 * first and disposal ends it. Results are read directly after each call, without stepping the
 * game.
 */
using Brindlewood.Engine;
using Brindlewood.Engine.UI;
using Brindlewood.TextTables;
using GameTable = Brindlewood.TextTables.Game;

namespace Brindlewood.Game.Tests.Text;

/// <summary>Which language the game speaks, where its texts come from and which font draws them.</summary>
public class LanguageWizardTests
{
    /// <summary>
    /// Starts from the plain rules options and replaces only the device's language code and the
    /// command line words, which are empty unless given.
    /// </summary>
    private static TestGame Device(int language, params string[] arguments) =>
        new(TestGameOptions.Rules with { DeviceLanguage = language, Arguments = arguments });

    /// <summary>
    /// Reads the expected text straight from the table by column name, so a test checks which
    /// column was chosen rather than its wording. The row has to exist.
    /// </summary>
    private static string Cell(string row, string column) => GameTable.Instance.GetRow(row)!.GetStringData(column);

    /// <summary>
    /// Both Chinese and ChineseSimplified lead to the same column, entry and font. Catalan reads
    /// the English column yet keeps its own entry 13, while an unlisted code goes to entry 0.
    /// </summary>
    [Theory]
    // code, column, picker entry, font set
    [InlineData(Languages.Spanish, "SP", 1, GameFonts.MainFont)]
    [InlineData(Languages.Russian, "RU", 4, GameFonts.Russian)]
    [InlineData(Languages.ChineseSimplified, "CN_Simplified", 5, GameFonts.Chinesse)]
    [InlineData(Languages.Chinese, "CN_Simplified", 5, GameFonts.Chinesse)]
    [InlineData(Languages.ChineseTraditional, "CN_Taiwan", 6, GameFonts.ChineseTraditional)]
    [InlineData(Languages.Malay, "MY_ms", 7, GameFonts.MainFont)]
    [InlineData(Languages.Japanese, "JPN", 8, GameFonts.Japan)]
    [InlineData(Languages.German, "GER", 9, GameFonts.MainFont)]
    [InlineData(Languages.Korean, "KOR", 11, GameFonts.Korean)]
    [InlineData(Languages.Thai, "THAI", 12, GameFonts.Thai)]
    [InlineData(Languages.Catalan, "EN", 13, GameFonts.MainFont)]
    [InlineData(9, "EN", 0, GameFonts.MainFont)]    // a language the game does not list
    [InlineData(0, "EN", 0, GameFonts.MainFont)]
    public void WithNothingStoredTheDevicesLanguageDecidesAndNothingIsStored(int device, string column, int entry, string font)
    {
        using var game = Device(device);
        // The device's code is kept as it is even when the game does not list it: 9 stays 9, and
        // only the lookups below turn it into English.
        Assert.Equal(device, LanguageWizard.currentLanguage);
        Assert.Equal(Cell("Settings_On", column), LanguageWizard.GetGameText("Settings_On"));
        // The overload with a number takes a member of the table's rowIds and must find the same
        // cell as the name does.
        Assert.Equal(Cell("Bakery_Closed", column), LanguageWizard.GetGameText((int)GameTable.rowIds.Bakery_Closed));
        Assert.Equal(entry, LanguageWizard.GetCurrentLanguageID());
        Assert.Equal(GameFonts.Of(font).FontResource, LanguageWizard.CurrentFont.Resource);
        Assert.Equal(GameFonts.Of(font).MaterialPackResource, LanguageWizard.MaterialPack.Name);
        // Asking for texts and fonts must not write the key; otherwise a later change of the
        // device's language would be ignored.
        Assert.False(game.Store.HasKey(LanguageWizard.SavedLanguageKey));
    }

    [Fact]
    public void ASpanishDeviceShowsTheSpanishCells()
    {
        using var game = Device(Languages.Spanish);
        Assert.Equal("Encendido", LanguageWizard.GetGameText("Settings_On"));
    }

    /// <summary>
    /// Entries past either end, 15 and -1, give code 0, and a language code of 0 reads English, as
    /// the theory above shows. Entries 7 and 14 both give 12.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 34)]
    [InlineData(5, 40)]
    [InlineData(6, 41)]
    [InlineData(7, 12)]
    [InlineData(12, 36)]
    [InlineData(13, 5)]
    [InlineData(14, 12)]  // the last entry is Malay again
    [InlineData(15, 0)]
    [InlineData(-1, 0)]
    public void PickerEntriesMapToCodes(int entry, int code) => Assert.Equal(code, Languages.CodeOfEntry(entry));

    [Fact]
    public void EveryListedLanguageComesBackToItsOwnEntry()
    {
        // Checked from language to entry and back to code, because two entries may share a code,
        // as 7 and 14 do, and the way from entry to entry would not be unique.
        Assert.All(Languages.Offered, l => Assert.Equal(l.Code, Languages.CodeOfEntry(l.PickerEntry)));
    }

    [Fact]
    public void PickingEntrySevenStoresMalayAndShowsItsColumnInTheMainFont()
    {
        using var game = Device(Languages.English);
        var setting = new LanguageButton { language = LanguageWizard.currentLanguage };
        // OnTap takes a picker entry, not a code: entry 7 becomes code 12, Malay, and that code is
        // what gets stored.
        setting.OnTap(7);
        Assert.Equal(Languages.Malay, game.Store.GetInt(LanguageWizard.SavedLanguageKey));
        Assert.Equal(Cell("Settings_Music", "MY_ms"), LanguageWizard.GetGameText("Settings_Music"));
        Assert.Equal(GameFonts.Of(GameFonts.MainFont).FontResource, LanguageWizard.CurrentFont.Resource);
        var shares = Enumerable.Range(0, 4).Select(i => Cell("Share_Memoirs_" + i, "MY_ms")).ToList();
        // The message is drawn at random, so twelve draws are made to reach more than one of the
        // four rows; a single text from another column or row fails.
        for (var i = 0; i < 12; i++) Assert.Contains(LanguageWizard.GetRandomShareMessage(eShareType.Trinket), shares);
    }

    [Fact]
    public void ChoosingTheLanguageInUseChangesNothingAndTheOneLeftBehindCanBeChosenAgain()
    {
        using var game = Device(Languages.English);
        var changes = 0;
        LanguageWizard.LanguageChanged += () => changes++;
        var setting = new LanguageButton { language = LanguageWizard.currentLanguage };
        // Entry 0 is English, already in use, so neither the event nor the store may be touched.
        setting.OnTap(0);
        Assert.Equal(0, changes);
        Assert.False(game.Store.HasKey(LanguageWizard.SavedLanguageKey));
        setting.OnTap(12);
        // Entry 12 switched to Thai, so English is a change again. If the language a tap is
        // compared with had not moved on to Thai, this tap would be ignored and the count would
        // stay at 1.
        setting.OnTap(0);
        Assert.Equal(2, changes);
        Assert.Equal(Languages.English, LanguageWizard.currentLanguage);
    }

    [Fact]
    public void SwitchingAwayFromAScriptUnloadsItsFontAndPackWhileTheMainFontStays()
    {
        using var game = Device(Languages.Russian);
        var russian = GameFonts.Of(GameFonts.Russian);
        var main = GameFonts.Of(GameFonts.MainFont);
        // Font and pack are read here so that they are loaded before the switch; without that
        // there would be nothing to unload.
        _ = LanguageWizard.CurrentFont;
        _ = LanguageWizard.MaterialPack;
        Assert.True(GlyphFontResources.IsLoaded(russian.FontResource));

        LanguageWizard.SetLanguage(Languages.Spanish);
        Assert.False(GlyphFontResources.IsLoaded(russian.FontResource));
        Assert.False(GlyphFontResources.IsLoaded(russian.MaterialPackResource));
        // The main pack is in before anything here has asked for it: SetLanguage brings in the new
        // language's pack itself.
        Assert.True(GlyphFontResources.IsLoaded(main.MaterialPackResource));
        Assert.Equal(main.FontResource, LanguageWizard.CurrentFont.Resource);

        // From the main font only the reference goes: the font stays loaded for the next time.
        LanguageWizard.SetLanguage(Languages.Russian);
        Assert.True(GlyphFontResources.IsLoaded(main.FontResource));
        Assert.True(GlyphFontResources.IsLoaded(russian.MaterialPackResource));
        Assert.Equal(russian.FontResource, LanguageWizard.CurrentFont.Resource);
        // The main font can be asked for by its own property while Russian is the language in use.
        Assert.Equal(main.FontResource, LanguageWizard.MainFont.Resource);
    }

    [Fact]
    public void SettingTheLanguageTellsEveryListenerOnceAfterTheNewPackIsIn()
    {
        using var game = Device(Languages.English);
        var seen = new List<string>();
        // The handler reads the pack and font while it is being told, so Korean names in the list
        // prove that both were switched before the event was raised.
        LanguageWizard.LanguageChanged += () => seen.Add(LanguageWizard.MaterialPack.Name + " " + LanguageWizard.CurrentFont.Name);
        LanguageWizard.SetLanguage(Languages.Korean);
        Assert.Equal(["GlyphFonts/Korean/MaterialPack Typo_DodamM SDF"], seen);
        // Changing the material index raises the same event, so listeners redraw for it just as
        // for a new language.
        LanguageWizard.CurrentMaterialIndex = 2;
        Assert.Equal(2, seen.Count);
    }

    /// <summary>
    /// The packs hold four materials, so 3 is the last index in range. 4 and 400 give the first
    /// material, neither the last one nor an exception.
    /// </summary>
    [Theory]
    [InlineData(0, "Plain")]
    [InlineData(2, "Heading")]
    [InlineData(3, "Shadowed")]
    [InlineData(4, "Plain")]      // as many as there are: the first
    [InlineData(400, "Plain")]
    public void AMaterialPastTheEndOfThePackIsItsFirst(int index, string name)
    {
        // Each font set is checked because one index has to mean the same material whichever
        // language's pack is in use.
        foreach (var set in GameFonts.Sets)
            Assert.Equal(name, FontMaterialPack.For(set).GetMaterial(index).Name);
    }

    [Fact]
    public void ThinStrokedScriptsGetAThinnerRimThanTheRoundLatinFace()
    {
        var latin = FontMaterialPack.For(GameFonts.Of(GameFonts.MainFont)).GetMaterial(FontMaterialPack.Heading);
        foreach (var set in GameFonts.Sets.Where(s => s.Name != GameFonts.MainFont))
            Assert.True(FontMaterialPack.For(set).GetMaterial(FontMaterialPack.Heading).Outline < latin.Outline, set.Name);
        var style = latin.ApplyTo(GameUi.Body(50, 20));
        // A material's Outline is a fraction of the font size, so at size 50 the width is 50 times
        // that value, compared to three decimals.
        Assert.Equal(50 * latin.Outline, style.Outline!.Width, 3);
        // The plain material has to leave the style without an outline even when it is applied to
        // a heading style.
        Assert.Null(FontMaterialPack.For(GameFonts.Of(GameFonts.MainFont)).GetMaterial(FontMaterialPack.Plain).ApplyTo(GameUi.Heading(50)).Outline);
    }

    [Theory]
    // kitchen, language, table the text comes from, column
    [InlineData(0, Languages.German, "Trinkets_Kitchen_0", "GER")]
    [InlineData(1, Languages.German, "Trinkets_Kitchen_1", "GER")]
    [InlineData(1, 99, "Trinkets_Kitchen_1", "EN")]    // a language the game does not list reads English
    [InlineData(0, Languages.Catalan, "Trinkets_Kitchen_0", "EN")]
    public void TrinketTextsComeFromTheCurrentKitchensTableByColumnName(int kitchen, int language, string table, string column)
    {
        using var game = Device(language);
        // The kitchen is set after the game is made, and the lookup reads it on each call, so it
        // decides the table from here on.
        Recipes.currentKitchen = kitchen;
        IGenRow? row = table == "Trinkets_Kitchen_0" ? Trinkets_Kitchen_0.Instance.GetGenRow("Customer_5_Trinket_1") : Trinkets_Kitchen_1.Instance.GetGenRow("Customer_5_Trinket_1");
        Assert.Equal(row!.GetStringData(column), LanguageWizard.GetTrinketText("Customer_5_Trinket_1"));
        // A row the kitchen's table lacks gives the constant for missing texts, whatever the
        // language.
        Assert.Equal(LanguageWizard.NOT_LOCALIZED, LanguageWizard.GetTrinketText("Customer_14_Trinket_0"));
    }

    [Fact]
    public void TheTwoKitchensTellDifferentStoriesAndAThirdKitchenNone()
    {
        using var game = Device(Languages.English);
        Recipes.currentKitchen = 0;
        var village = LanguageWizard.GetTrinketText("Customer_0_Trinket_0");
        Recipes.currentKitchen = 1;
        Assert.NotEqual(village, LanguageWizard.GetTrinketText("Customer_0_Trinket_0"));
        Recipes.currentKitchen = 2;
        // With no table for the kitchen the result is null, not the missing text that an absent
        // row gives, so callers can meet both.
        Assert.Null(LanguageWizard.GetTrinketText("Customer_0_Trinket_0"));
    }

    /// <summary>
    /// Lookups by name, by the row number 500, in the tutorial table with a null label and in the
    /// extra table all end in the same visible text instead of null or an exception.
    /// </summary>
    [Fact]
    public void AMissingRowShowsTheMissingTextEverywhere()
    {
        using var game = Device(Languages.English);
        using var log = Log.Capture();
        Assert.Equal("??? KEY NOT LOCALIZAED", LanguageWizard.GetGameText("No_Such_Row"));
        Assert.Equal("??? KEY NOT LOCALIZAED", LanguageWizard.GetGameText(500));
        Assert.Equal("??? KEY NOT LOCALIZAED", LanguageWizard.GetTutorialText("no_such_step", null));
        Assert.Equal("??? KEY NOT LOCALIZAED", LanguageWizard.GetExtraText("No_Such_Row"));
        Assert.Contains("No_Such_Row is not a member of the rowIds enumeration.", log.Messages);
    }

    [Fact]
    public void TutorialAndCustomerTextsDressTheirLabelInTheLanguagesFontAndPlainMaterial()
    {
        using var game = Device(Languages.Thai);
        var label = new GameObject("Line").AddComponent(new Label { Style = GameUi.Heading(40) });
        Assert.Equal(Brindlewood.TextTables.Tutorial.Instance.GetRow("first_critic")!._THAI, LanguageWizard.GetTutorialText("first_critic", label));
        Assert.Equal(Engine.Text.FontLibrary.Thai, label.Style.FontSet);
        Assert.Null(label.Style.Outline);

        // Puts the heading style back, so the second call has to dress the label by itself and
        // cannot pass on what the tutorial text did.
        label.Style = GameUi.Heading(40);
        var line = LanguageWizard.GetRandomCustomerText(label);
        // The line is a random one, so it is looked for in the whole Thai column.
        Assert.Contains(line, Generic_Lines.Instance.Rows.Select(r => r._THAI));
        Assert.Null(label.Style.Outline);
    }

    [Fact]
    public void LabelsAndInputFieldsTakeTheCurrentFontWithTheirText()
    {
        using var game = Device(Languages.Korean);
        var label = new GameObject("Label").AddComponent(new Label { Style = GameUi.Body(40, 20) });
        label.UpdateText("빵");
        Assert.Equal(("빵", Engine.Text.FontLibrary.Korean), (label.Text, label.Style.FontSet));

        var shown = new GameObject("Shown").AddComponent(new Label { Style = GameUi.Body(40, 20) });
        var field = new GameObject("Field").AddComponent(new InputField { TextDisplay = shown });
        // The font goes onto the label that displays the field's text, which is why style and text
        // are read from that label.
        field.UpdateText("CODE123");
        Assert.Equal(("CODE123", Engine.Text.FontLibrary.Korean), (shown.Text, shown.Style.FontSet));
        var style = shown.Style;
        field.UpdateText("CODE124");
        Assert.Same(style, shown.Style); // already in the font: the style is left alone, nothing is redrawn for it
    }

    [Fact]
    public void CustomerLinesAreDrawnFromTheGamesSeededDraws()
    {
        static List<string> Lines(int seed)
        {
            using var game = new TestGame(TestGameOptions.Rules with { Seed = seed });
            // ToList makes the eight draws while the game is still alive. A lazy sequence would be
            // read by the caller only after the game was disposed. The label may be null when only
            // the text is wanted.
            return Enumerable.Range(0, 8).Select(_ => LanguageWizard.GetRandomCustomerText(null)).ToList();
        }
        Assert.Equal(Lines(5), Lines(5));
        // Both seeds are fixed, so this gives the same result on each run; eight lines rather than
        // one keep the seeds from agreeing by chance.
        Assert.NotEqual(Lines(5), Lines(6));
    }

    [Fact]
    public void TheCommandLineLanguageHoldsForTheRunWithoutBeingStoredUntilThePlayerPicks()
    {
        // 36 is the code of Thai, the same one picker entry 12 leads to.
        using var game = Device(Languages.English, "--language", "36");
        Assert.Equal(Languages.Thai, LanguageWizard.currentLanguage);
        Assert.False(game.Store.HasKey(LanguageWizard.SavedLanguageKey));
        // Written to the store directly, past SetLanguage, so the command line's language must
        // still win over it.
        game.Store.SetInt(LanguageWizard.SavedLanguageKey, Languages.German);
        Assert.Equal(Languages.Thai, LanguageWizard.currentLanguage);

        // A real choice ends the command line's hold: the new language is both in use and stored
        // over the German code.
        LanguageWizard.SetLanguage(Languages.Korean);
        Assert.Equal(Languages.Korean, LanguageWizard.currentLanguage);
        Assert.Equal(Languages.Korean, game.Store.GetInt(LanguageWizard.SavedLanguageKey));
    }

    [Theory]
    [InlineData(99)]
    [InlineData(-3)]
    public void AStoredLanguageTheGameDoesNotKnowShowsEnglishAndSaysSoOnce(int stored)
    {
        // A Japanese device shows that an unknown stored code leads to English and not back to the
        // device's language.
        using var game = Device(Languages.Japanese);
        game.Store.SetInt(LanguageWizard.SavedLanguageKey, stored);
        using var log = Log.Capture();
        Assert.Equal(Cell("Exit_Question", "EN"), LanguageWizard.GetGameText("Exit_Question"));
        Assert.Equal(Cell("Exit_Yes", "EN"), LanguageWizard.GetGameText("Exit_Yes"));
        Assert.Equal(GameFonts.Of(GameFonts.MainFont).FontResource, LanguageWizard.CurrentFont.Resource);
        Assert.Equal(0, LanguageWizard.GetCurrentLanguageID());
        // Texts, font and entry were all asked for above, yet just one message may be logged, so
        // the report must not repeat with each lookup.
        Assert.Single(log.Messages, m => m.StartsWith("Language: ", StringComparison.Ordinal) && m.Contains("not a language of the game", StringComparison.Ordinal));
    }

    [Fact]
    public void ALanguageChangedUnderALoadedFontIsNoticedOnTheNextRequest()
    {
        // The save is wiped while the first run's tutorial restarts: the loaded font must follow.
        using var game = Device(Languages.English);
        game.Store.SetInt(LanguageWizard.SavedLanguageKey, Languages.Korean);
        // Loads the Korean font, so that there is an outdated one to notice after the key is gone.
        _ = LanguageWizard.CurrentFont;
        // Deleting the key raises no event. The language falls back to the English device, and the
        // next request has to compare the loaded font with the language in use instead of
        // returning it as it is.
        game.Store.DeleteKey(LanguageWizard.SavedLanguageKey);
        Assert.Equal(GameFonts.Of(GameFonts.MainFont).FontResource, LanguageWizard.CurrentFont.Resource);
        Assert.Equal(GameFonts.Of(GameFonts.MainFont).MaterialPackResource, LanguageWizard.MaterialPack.Name);
    }
}
