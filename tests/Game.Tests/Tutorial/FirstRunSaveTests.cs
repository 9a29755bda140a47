/*
 * Starts the game on prepared saves and checks which entries survive and whether the intro plays.
 * Three cases are told apart: a save with the intro's mark at 0 is wiped down to its settings, a
 * save with progress but no mark is kept and counts as past the intro, and one with settings alone
 * is taught from the start. Each test fills a store, hands it to a TestGame, enters the bakery,
 * lets it run briefly and then reads both the store and the game's static state.
 */
using Brindlewood.Engine.Storage;

namespace Brindlewood.Game.Tests.Tutorial;

/// <summary>What the bakery does with the save it finds when the intro is not finished.</summary>
public class FirstRunSaveTests
{
    /// <summary>
    /// Builds a new store on each call, so one can be given to the game while another serves as the
    /// list of expected settings.
    /// </summary>
    private static MemoryKeyStore WithSettings()
    {
        var store = new MemoryKeyStore();
        store.SetInt(LanguageWizard.SavedLanguageKey, Languages.Spanish);
        store.SetInt(SoundSettings.MusicOnKey, 1);
        store.SetInt(SoundSettings.SfxOnKey, 1);
        store.SetFloat("SFX", -12.5f);
        store.SetFloat("MUSIC", -30f);
        store.SetInt(ColorBlindSymbols.Key, 0);
        return store;
    }

    [Fact]
    public void AnUnfinishedIntroStartsAgainFromNothingButTheSettingsAndTheOldDatesAreForgotten()
    {
        var store = WithSettings();
        // A first run left half-way: the intro's mark, a bun on a plate, a date and its index.
        store.SetInt(TutorialManager.MainTutorialKey, 0);
        store.SetInt("servedNumber", 1);
        store.SetInt("coins", 310);
        store.SetInt("SlotIngredientType_2Kitchen_0", 1);
        // A date takes two entries: an indexed one that holds its name, and one under that name
        // with the time itself.
        store.SetString("SavedTime_Key_0", "NEXT_CRITIC");
        store.SetString("NEXT_CRITIC", "2024-06-03 09:00:00");
        // Read from a second, untouched store, because the first already holds progress that
        // should not survive.
        var settings = WithSettings().AllKeys();

        using var world = new TestGame(TestGameOptions.FirstRun with { Store = TestStore.Holding(store) });
        world.EnterBakery();
        world.Host.RunFor(2);

        // Single throws when a key is missing, so a lost setting fails the test just as a changed
        // one does.
        foreach (var entry in settings) Assert.Equal(entry.Value, store.AllKeys().Single(e => e.Key == entry.Key).Value);
        Assert.Equal(0, store.GetInt("servedNumber"));
        Assert.Equal(Inventory.StartingCoins, Inventory.GetCoinCount());
        Assert.False(store.HasKey("SlotIngredientType_2Kitchen_0"));
        Assert.False(store.HasKey("NEXT_CRITIC"));
        // The date is asked for through DateEvents as well, so it must be gone there and not only
        // from the store.
        Assert.Equal(DateTime.MinValue, DateEvents.GetDate("NEXT_CRITIC"));
        Assert.Equal("Intro_Welcome", TutorialManager.CurrentBlock?.GameObject.Name);
        // A restart now finds the intro's mark and starts afresh again.
        Assert.True(store.HasKey(TutorialManager.MainTutorialKey));
        Assert.Equal(0, store.GetInt(TutorialManager.MainTutorialKey));
    }

    /// <summary>
    /// Each row holds one sign of an earlier bakery, and that alone must be enough to keep the
    /// save. The text names the row in the failure messages.
    /// </summary>
    public static TheoryData<string, Action<IKeyStore>> Progress => new()
    {
        { "customers served", s => s.SetInt("servedNumber", 12) },
        { "coins changed", s => { s.SetInt("initGold", 1); s.SetInt("coins", 845); } },
        { "gems", s => s.SetInt("gems", 3) },
        { "a second cookbook", s => s.SetInt("Recipe_2", 1) },
        { "experience", s => s.SetFloat("experience", 20f) },
    };

    [Theory]
    [MemberData(nameof(Progress))]
    public void ASaveFromBeforeTheIntroWithABakeryInItIsKeptAndCountsAsPastTheIntro(string what, Action<IKeyStore> fill)
    {
        var store = WithSettings();
        fill(store);
        // Taken after the row is filled in and before the game starts. Only the keys are compared
        // later, not their values.
        var before = store.AllKeys();

        using var world = new TestGame(TestGameOptions.FirstRun with { Store = TestStore.Holding(store) });
        world.EnterBakery();
        world.Host.RunFor(1);

        foreach (var entry in before) Assert.True(store.HasKey(entry.Key), what + ": lost " + entry.Key);
        Assert.True(TutorialManager.isTutorialOver, what);
        Assert.False(TutorialManager.isSecondTutorial, what);
        Assert.Null(TutorialManager.CurrentBlock);
    }

    [Fact]
    public void AFreshInstallTeachesFromTheStart()
    {
        // Settings alone, with neither the intro's mark nor any progress, must not pass for a
        // played bakery.
        using var world = new TestGame(TestGameOptions.FirstRun with { Store = TestStore.Holding(WithSettings()) });
        world.EnterBakery();
        world.Host.RunFor(0.5);
        Assert.True(TutorialManager.isIntroTutorial);
        Assert.True(TutorialManager.isRankingTutorial);
        Assert.False(TutorialManager.isTutorialOver);
        Assert.Equal("Intro_Welcome", TutorialManager.CurrentBlock?.GameObject.Name);
    }
}
