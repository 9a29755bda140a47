using Brindlewood.Engine;
using Brindlewood.Engine.Storage;

namespace Brindlewood;

/// <summary>
/// The save at the start of the bakery while the intro is unfinished: it starts again from nothing (the player's
/// settings kept), so an interrupted first run replays from the start. The intro marks its save with its flag at 0,
/// so a save without the flag at all comes from before the intro existed: if it shows play, the lessons count as
/// done and the bakery is kept.
/// </summary>
public static class FirstRunSave
{
    /// <summary>The player's settings, which survive the fresh start of an unfinished intro.</summary>
    public static readonly IReadOnlyList<string> SettingsKeys =
    [
        LanguageWizard.SavedLanguageKey, "SFX", "MUSIC", "OFFMUSIC", SoundSettings.MusicOnKey, SoundSettings.SfxOnKey,
        SoundSettings.NotifOnKey, "MUSIC_LEVEL", "MUTED", ColorBlindSymbols.Key, DesktopChannelSdk.PlaceholdersKey,
    ];

    /// <summary>Run before the bakery is built.</summary>
    public static void Prepare()
    {
        var store = BrindleSave.Store;
        if (!TutorialManager.isIntroTutorial) return;
        if (!store.HasKey(TutorialManager.MainTutorialKey) && HasProgress(store))
        {
            Log.Info("Tutorial: this save already has a bakery; the lessons count as done");
            TutorialManager.SetStage(TutorialStage.Over);
            TutorialManager.CanSleepTutorialKey();
            return;
        }
        EraseKeepingSettings(store);
        store.SetInt(TutorialManager.MainTutorialKey, 0);
    }

    /// <summary>Whether a save shows play: customers served, coins earned or spent, gems, experience, a second cookbook or kitchen.</summary>
    public static bool HasProgress(IKeyStore store)
    {
        if (store.GetInt("servedNumber") > 0 || store.GetInt("TotalTrips") > 0) return true;
        var coins = nameof(BrindleSaveNames.IntKeys.coins);
        if (store.HasKey(coins) && store.GetInt(coins) != Inventory.StartingCoins) return true;
        if (store.GetInt(nameof(BrindleSaveNames.IntKeys.gems)) > 0 || store.GetInt(nameof(BrindleSaveNames.IntKeys.KitchenState)) > 0) return true;
        if (store.GetInt(nameof(BrindleSaveNames.IntKeys.shopLevel)) > 0 || store.GetFloat(nameof(BrindleSaveNames.FloatKeys.experience)) > 0f) return true;
        for (var book = 2; book <= Recipes.TotalRecipes; book++)
            if (BrindleSave.GetFixedInt(BrindleSaveNames.FixedIntKeys.Recipe_, book) != 0) return true;
        return false;
    }

    /// <summary>Erases every key but the settings, in one go, and forgets the named dates held in memory.</summary>
    public static void EraseKeepingSettings(IKeyStore store)
    {
        var kept = new List<KeyEntry>();
        foreach (var entry in store.AllKeys())
            if (SettingsKeys.Contains(entry.Key, StringComparer.Ordinal)) kept.Add(entry);
        if (!store.ReplaceAll(kept))
        {
            store.DeleteAll();
            foreach (var e in kept)
            {
                switch (e.Value)
                {
                    case int i: store.SetInt(e.Key, i); break;
                    case float f: store.SetFloat(e.Key, f); break;
                    case string s: store.SetString(e.Key, s); break;
                }
            }
        }
        DateEvents.DeleteKEYData();
        if (Inventory.DataLoaded) Inventory.LoadSavedData();
        Log.Info("Tutorial: a fresh start for the first run (settings kept)");
    }
}
