using System.Globalization;
using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// The level-up letter: the counter the bakery grows into, its star count and what the new level brings, with a
/// button that takes the level (the one way to level up: <see cref="ShopExperience.TryLevelUp"/>). It opens from a
/// tap on the bar's star, which pulses a mark while the bar is full.
/// </summary>
public sealed class ShopUpgrader : Component
{
    private sealed class Shared
    {
        public ShopUpgrader? instance;
    }

    private static Shared S => GameState.Of<Shared>();

    public static ShopUpgrader? instance { get => S.instance; set => S.instance = value; }

    /// <summary>The panel shown and hidden (the component sits on the canvas root, which stays active).</summary>
    public GameObject? Window;
    public Image? counter;
    public Sprite?[] counterUpgrades = [];
    public Label? headerText;
    public Label? perksText;
    /// <summary>The perks of each level, as rows of the extra text table.</summary>
    public string[] perkStrings = [];
    public GameObject? buyNewCookbook;
    /// <summary>Paints the letter's pictures, once, when it first opens.</summary>
    public Action? PaintArt;

    /// <summary>The level the letter offers.</summary>
    public int Offered { get; private set; }

    public bool IsOpen => Window?.ActiveSelf ?? false;

    protected override bool WantsTicks => false;

    protected override void Awake()
    {
        instance = this;
        ClientsManager.ShopClosed += ShopClosed;
        LanguageWizard.LanguageChanged += WriteTexts;
    }

    protected override void OnDestroy()
    {
        ClientsManager.ShopClosed -= ShopClosed;
        LanguageWizard.LanguageChanged -= WriteTexts;
        if (instance == this) instance = null;
    }

    // The letter never opens by itself: a full bar marks the star, and the player opens the letter when it suits
    // them (a letter popping up over the menu or the arcade would swallow what the player was about to tap).
    private void ShopClosed()
    {
    }

    public void Open()
    {
        if (ShopExperience.AtLastLevel || !ShopExperience.CanLevelUp) return;
        Offered = ShopExperience.CurrentLevel + 1;
        PaintArt?.Invoke();
        PaintArt = null;
        WriteTexts();
        UpdateFurniture(Offered);
        Window?.SetActive(true);
    }

    public void Close() => Window?.SetActive(false);

    /// <summary>The letter's button: the bakery takes the level.</summary>
    public void TakeLevel()
    {
        if (ExperienceBar.TryEvolve()) ToolAudioManager.PlaySoundFromCollection(ACollectionType.HeartParticle);
        Close();
    }

    private void WriteTexts()
    {
        var level = Offered;
        headerText?.UpdateText(level.ToString(CultureInfo.InvariantCulture) + StarsUnit(LanguageWizard.GetExtraText("Shop_Level_Stars")));
        var perk = level >= 0 && level < perkStrings.Length ? perkStrings[level] : "";
        perksText?.UpdateText(perk.Length > 0 ? LanguageWizard.GetExtraText(perk) : "");
        buyNewCookbook?.SetActive(level + 1 <= Recipes.TotalRecipes && !Recipes.IsTypeUnlocked(level + 1));
    }

    /// <summary>The counter shows the furniture of <paramref name="level"/>.</summary>
    public void UpdateFurniture(int level)
    {
        if (counter == null || counterUpgrades.Length == 0) return;
        counter.Sprite = counterUpgrades[Math.Clamp(level, 0, counterUpgrades.Length - 1)];
    }

    /// <summary>The unit after the level's number: scripts that space their words (Latin, Cyrillic) get the space the
    /// table's trimmed cells lose ("1 Stars"); the others join it ("1つ星", "1ดาว").</summary>
    public static string StarsUnit(string unit) => unit.Length > 0 && char.IsLetter(unit[0]) && unit[0] < '\u0590' ? " " + unit : unit;
}
