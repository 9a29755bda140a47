/*
 * Assembles two object trees in code: the star with its progress bar, and the level-up letter,
 * which starts hidden. BuildBar hands its slider, label and mark to an ExperienceBar, which keeps
 * them up to date, and a tap on the star goes through that component to ShopUpgrader. BuildLetter
 * hands its window, texts and pictures to a ShopUpgrader, whose TakeLevel answers the letter's
 * button. Building the bar also sets ShopExperience.ExperienceIcon. Positions are offsets from the
 * parent, with y growing downwards.
 */
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// Builds the shop level's pieces: the star and bar in the top bar beside the money counters, and the level-up
/// letter over the bakery.
/// </summary>
public static class ExperienceHud
{
    public const string BarName = "ExperienceBar";
    public const string StarName = "ExperienceStar";
    public const string LetterName = "LevelUpLetter";
    public const string TakeButtonName = "TakeLevel";
    public const int LetterOrder = 101;
    /// <summary>
    /// Width and height size both the pictures and their nodes. ExperienceArt.Track adds 12 and 16
    /// for outline and shadow, so the Track node adds the same and the 122 by 56 picture fits it
    /// without scaling.
    /// </summary>
    public const int TrackWidth = 110;
    public const int TrackHeight = 40;

    /// <summary>The perks of levels 0 to 4 (rows of the extra table).</summary>
    public static readonly string[] PerkRows = ["Shop_Perk_0", "Shop_Perk_1", "Shop_Perk_2", "Shop_Perk_3", "Shop_Perk_4"];

    /// <summary>The bar at <paramref name="at"/> (its middle); returns the star, where the experience flies to.</summary>
    public static Transform BuildBar(Scene scene, Transform layer, Vector2 at, CodeArt art)
    {
        var root = GameUi.Node(BarName, scene, layer, at, new Vector2(TrackWidth + 100, 96));
        var trackGo = GameUi.Node("Track", scene, root.Transform, new Vector2(30, 0), new Vector2(TrackWidth + 12, TrackHeight + 16));
        trackGo.AddComponent(new Image { Sprite = art.FromSvg("ui/exp_track", ExperienceArt.Track(TrackWidth, TrackHeight)), PreserveAspect = true, RaycastTarget = true });
        // Smaller than the groove so that the outline stays visible, and lifted because the shadow
        // below puts the groove's middle at 26 in a picture 56 high, not at 28.
        var fillGo = GameUi.Node("Fill", scene, trackGo.Transform, new Vector2(0, -3), new Vector2(TrackWidth - 8, TrackHeight - 10));
        var fill = fillGo.AddComponent(new Image
        {
            Sprite = art.FromSvg("ui/exp_fill", ExperienceArt.Fill(TrackWidth - 8, TrackHeight - 10)),
            Type = ImageType.Filled,
            FillMethod = FillMethod.Horizontal,
        });
        // The slider only displays: ExperienceBar writes its value, and the player cannot drag it.
        // The white tint belongs to that permanently disabled state.
        var slider = trackGo.AddComponent(new Slider { Fill = fill, Interactable = false, DisabledTint = Color.White });
        var star = GameUi.Node(StarName, scene, root.Transform, new Vector2(-64, -2), new Vector2(88, 88));
        // One sprite serves both the star and ShopExperience.ExperienceIcon, so the icon is set
        // here as a side effect of building the bar.
        star.AddComponent(new Image { Sprite = ShopExperience.ExperienceIcon = art.FromSvg(ShopExperience.IconPath, ExperienceArt.Star(96)), PreserveAspect = true, RaycastTarget = true });
        // The "0" is replaced with the current level when ExperienceBar is enabled.
        var label = GameUi.Text("Level", scene, star.Transform, "0", new Vector2(0, 5), new Vector2(50, 44), GameUi.Heading(34) with { Wrap = false });
        var mark = GameUi.Node("Ready", scene, star.Transform, new Vector2(30, -30), new Vector2(40, 40));
        mark.AddComponent(new Image { Sprite = art.FromSvg("ui/exp_ready", ReadyMark()), PreserveAspect = true });
        mark.AddComponent(new Pulse());
        // Hidden at first; ExperienceBar.ShowReady then decides from CanLevelUp and AtLastLevel.
        mark.SetActive(false);
        // The references are given in the initializer because OnEnable draws into them once and
        // does not repeat that first drawing. They are nullable there, so a forgotten one leaves
        // its part blank without an error.
        var bar = root.AddComponent(new ExperienceBar { ExpFill = slider, LevelLabel = label, ReadyMark = mark });
        star.AddComponent(new Button()).OnClick.AddListener(bar.OnStarTapped);
        return star.Transform;
    }

    /// <summary>The level-up letter: a cream card with the counter to come, its stars and perks, and the button.</summary>
    public static ShopUpgrader BuildLetter(Scene scene, CodeArt art)
    {
        // The upgrader sits on this root, outside the window, so hiding the window does not switch
        // off the object that has to open it.
        var root = new GameObject(LetterName, scene);
        root.AddComponent(new Canvas { SortingOrder = LetterOrder });
        var window = GameUi.Layer("Window", scene, root.Transform);
        // Covers the whole 1080 by 1920 layout and is a raycast target, so taps beside the panel
        // land on it instead of on the bakery.
        var veil = GameUi.Node("Veil", scene, window.Transform, new Vector2(540, 960), new Vector2(1080, 1920));
        veil.AddComponent(new Image { Color = Color.FromHex(UiArt.Brown).WithAlpha(0.45f), RaycastTarget = true });
        window.AddComponent(new PopIn());
        var panel = GameUi.Node("Panel", scene, window.Transform, new Vector2(540, 900), new Vector2(904, 1030));
        // This image, the ribbon, the counter and the button get no sprite here; PaintArt supplies
        // the pictures for them later.
        var panelImage = panel.AddComponent(new Image { PreserveAspect = true, RaycastTarget = true });
        var ribbon = GameUi.Node("Ribbon", scene, panel.Transform, new Vector2(0, -490), new Vector2(612, 140));
        var ribbonImage = ribbon.AddComponent(new Image { PreserveAspect = true });
        LanguageLocalize.On(GameUi.Text("Title", scene, ribbon.Transform, "", new Vector2(0, -6), new Vector2(540, 100), GameUi.Heading(64)),
            "Shop_LevelUp_Title", FontMaterialPack.Heading, extra: true);
        var header = GameUi.Text("Header", scene, panel.Transform, "", new Vector2(0, -370), new Vector2(700, 90), GameUi.Heading(60));
        var counterGo = GameUi.Node("Counter", scene, panel.Transform, new Vector2(0, -120), new Vector2(520, 320));
        var counter = counterGo.AddComponent(new Image { PreserveAspect = true });
        // One slot per entry of ExpLimits, indexed by level. The same array goes to the upgrader
        // and is filled by PaintArt, so its slots are null until that has run.
        var upgrades = new Sprite?[ShopExperience.ExpLimits.Length];
        var perks = GameUi.Text("Perks", scene, panel.Transform, "", new Vector2(0, 120), new Vector2(760, 170), GameUi.Body(46, 26));
        var book = GameUi.Text("NewCookbook", scene, panel.Transform, "", new Vector2(0, 240), new Vector2(760, 70), GameUi.Body(40, 24));
        LanguageLocalize.On(book, "Level_NewCookbook", FontMaterialPack.Plain, extra: true);
        var take = GameUi.Node(TakeButtonName, scene, panel.Transform, new Vector2(0, 380), new Vector2(512, 140));
        var takeImage = take.AddComponent(new Image { PreserveAspect = true, RaycastTarget = true });
        LanguageLocalize.On(GameUi.Text("Label", scene, take.Transform, "", new Vector2(0, -6), new Vector2(460, 100), GameUi.Heading(56)),
            "Level_Take", FontMaterialPack.Heading, extra: true);
        var upgrader = root.AddComponent(new ShopUpgrader
        {
            Window = window, counter = counter, counterUpgrades = upgrades, headerText = header, perksText = perks,
            perkStrings = PerkRows, buyNewCookbook = book.GameObject,
            // The letter is rare: its pictures are painted when it first opens, not while the bakery is built.
            PaintArt = () =>
            {
                // The sprite name repeats the size passed to UiArt.Panel, so change both together.
                panelImage.Sprite = art.FromSvg("ui/panel_880x1000", UiArt.Panel(880, 1000));
                ribbonImage.Sprite = art.FromSvg("ui/button_600_" + ExperienceArt.Gold, UiArt.Button(600, 120, ExperienceArt.Gold));
                takeImage.Sprite = art.FromSvg("ui/button_500_" + UiArt.Mint, UiArt.Button(500, 120, UiArt.Mint));
                // ExperienceArt.Counter clamps at level 4, so a sixth entry in ExpLimits would
                // show the finest counter again.
                for (var i = 0; i < upgrades.Length; i++) upgrades[i] = art.FromSvg("ui/counter_level_" + i, ExperienceArt.Counter(i));
            },
        });
        var button = take.AddComponent(new Button());
        button.TargetGraphic = takeImage;
        // Wired after the upgrader exists, since the listener is its method.
        button.OnClick.AddListener(upgrader.TakeLevel);
        // Hidden last, once the tree is complete; the star's tap reaches ShopUpgrader.Open to
        // bring the letter up.
        window.SetActive(false);
        return upgrader;
    }

    /// <summary>
    /// A badge with an exclamation mark. The circle's radius of 18 plus half its outline makes 20,
    /// which leaves 2 units free on each side of the 44 canvas, so the edge is not cut off.
    /// </summary>
    private static string ReadyMark() => UiArt.Svg(44, 44,
        "<circle cx=\"22\" cy=\"22\" r=\"18\" fill=\"" + UiArt.Strawberry + "\" stroke=\"" + UiArt.Brown + "\" stroke-width=\"4\"/>" +
        "<path d=\"M22,12 V24\" stroke=\"" + UiArt.Cream + "\" stroke-width=\"5\" stroke-linecap=\"round\"/><circle cx=\"22\" cy=\"31\" r=\"3\" fill=\"" + UiArt.Cream + "\"/>");
}
