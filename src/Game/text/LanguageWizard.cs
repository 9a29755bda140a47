using Brindlewood.Engine;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// The game's texts by row name. Until the language tables arrive it knows the English cells of the rows the
/// bakery already shows; a row it does not know reads "??? KEY NOT LOCALIZAED", as a missing row will.
/// </summary>
public static class LanguageWizard
{
    public const string MissingText = "??? KEY NOT LOCALIZAED";

    private static readonly Dictionary<string, string> Tutorial = new(StringComparer.Ordinal)
    {
        ["first_critic"] = "Oh! That's the food critic. Bake their orders just right and their stars will bring you longer lines!",
        ["tutorial_counter"] = "The counter is full! Serve a bun before you bake another one.",
    };

    private static readonly Dictionary<string, string> Game = new(StringComparer.Ordinal)
    {
        ["Bakery_Closed"] = "Closed",
        ["Bakery_Open"] = "Opens in",
        ["Bakery_minutes"] = "min",
        ["Bakery_seconds"] = "s",
        // The Chinese cell of this row is the original tip: 金币不足，是否观看视频广告？
        ["Bell_NotEnoughCoins"] = "Not enough coins. Watch a short video to ring the bell?",
        ["Tip_Accept"] = "Watch",
        ["Mix_Bake"] = "Bake!",
        ["Mix_Tap"] = "Tap! Tap!",
        ["Mix_Books"] = "Cookbooks",
        ["Mix_ChooseBook"] = "Pick a cookbook",
        ["Barely_Edible"] = "Barely edible",
        ["Save_Problem"] = "Your progress can't be saved: {0}. You can keep baking, but what you do now will be lost when the game closes.",
    };

    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public Action? LanguageChanged;
    }

    private static Shared S => GameState.Of<Shared>();

    /// <summary>Raised when the display language changes; nothing changes it yet.</summary>
    public static event Action? LanguageChanged { add => S.LanguageChanged += value; remove => S.LanguageChanged -= value; }

    public static string GetTutorialText(string id) => Tutorial.GetValueOrDefault(id, MissingText);

    /// <summary>The text, with the label given the current language's font (the one main font for now).</summary>
    public static string GetTutorialText(string id, Label? label) => GetTutorialText(id);

    public static string GetGameText(string id) => Game.GetValueOrDefault(id, MissingText);

    internal static void RaiseLanguageChanged() => S.LanguageChanged?.Invoke();
}
