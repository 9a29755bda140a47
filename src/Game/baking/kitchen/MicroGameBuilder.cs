using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Content;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// Builds micro-games: the game's node, its press area, its instruction window with the start button, and the
/// shared timer gauge. Every game is registered as content under "MicroGames/MicroGame_" and its kind's name.
/// </summary>
public static class MicroGameBuilder
{
    public const string PathPrefix = "MicroGames/MicroGame_";
    /// <summary>The play area of a micro-game, in reference units, centred on its node.</summary>
    public static readonly Vector2 AreaSize = new(960, 1080);
    /// <summary>Reference units to one unit of the games' own rules (their tracks, gravities and bounds).</summary>
    public const float U = 240f;

    public static readonly Color Green = Color.FromHex("#7DD3A8");
    public static readonly Color Red = Color.FromHex("#F2737A");

    /// <summary>Registers every kind's game as content (once per runtime).</summary>
    public static void Register(ContentLibrary content, Scene scene, CodeArt? art)
    {
        foreach (var kind in Enum.GetValues<eMicroTypes>())
        {
            var path = PathPrefix + kind;
            if (content.HasPrefab(path)) continue;
            content.RegisterPrefab(path, parent => Build(kind, parent?.GameObject.Scene ?? scene, parent, art).GameObject);
        }
    }

    public static MicroGame_Base Build(eMicroTypes kind, Scene scene, Transform? parent, CodeArt? art) => kind switch
    {
        eMicroTypes.Tap => MicroGame_Tap.Build(scene, parent, art),
        eMicroTypes.Bounce => MicroGame_Fall.Build(scene, parent, art),
        eMicroTypes.Oven => MicroGame_Oven.Build(scene, parent, art),
        eMicroTypes.Eggs => MicroGame_CatchEggs.Build(scene, parent, art),
        eMicroTypes.Climb => MicroGame_Climb.Build(scene, parent, art),
        eMicroTypes.Turnip => MicroGame_Onions.Build(scene, parent, art),
        eMicroTypes.Clawbert => MicroGame_Clawbert.Build(scene, parent, art),
        eMicroTypes.Punch => MicroGame_Punch.Build(scene, parent, art),
        _ => MicroGame_Roll.Build(scene, parent, art),
    };

    /// <summary>The game's node (hidden until <c>Init</c>) with its press area behind everything.</summary>
    public static GameObject Root(string name, Scene scene, Transform? parent, out PressArea area)
    {
        var go = GameUi.Node("MicroGame_" + name, scene, parent, Vector2.Zero, AreaSize);
        var catcher = KitchenKit.Catcher("Area", scene, go.Transform, Vector2.Zero, AreaSize);
        area = catcher.AddComponent(new PressArea());
        go.SetActive(false);
        return go;
    }

    /// <summary>Joins the press area to the game and builds its instruction window; call last, so the window is on top.</summary>
    public static T Finish<T>(T game, PressArea area, Scene scene, CodeArt? art, string iconKey, string iconSvg) where T : MicroGame_Base
    {
        area.Pressed = p => { if (game.OnPlay || game is MicroGame_Oven or MicroGame_Clawbert) game.Press(game.Transform.InverseTransformPoint(p)); };
        area.Dragged = p => { if (game.OnPlay) game.Drag(game.Transform.InverseTransformPoint(p)); };
        game.TutorialWindow = Tutorial(scene, game.Transform, art, game, iconKey, iconSvg);
        return game;
    }

    private static GameObject Tutorial(Scene scene, Transform parent, CodeArt? art, MicroGame_Base game, string iconKey, string iconSvg)
    {
        var window = GameUi.Node("Tutorial", scene, parent, Vector2.Zero, AreaSize);
        window.AddComponent(new Image { Color = Color.FromHex("#5A3A2E").WithAlpha(0.3f), RaycastTarget = true });
        var panel = GameUi.Node("Panel", scene, window.Transform, new Vector2(0, -20), new Vector2(800, 760));
        panel.AddComponent(new Image { Sprite = art?.FromSvg("ui/panel_776x730", UiArt.Panel(776, 730)), PreserveAspect = true });
        var title = GameUi.Text("Title", scene, panel.Transform, "", new Vector2(0, -270), new Vector2(700, 110), GameUi.Heading(76));
        LanguageLocalize.On(title, "Micro_" + game.Kind + "_Title", FontMaterialPack.Heading, extra: true);
        KitchenKit.Pic("Icon", scene, panel.Transform, art, iconKey, iconSvg, new Vector2(0, -80), new Vector2(260, 240));
        var help = GameUi.Text("Help", scene, panel.Transform, "", new Vector2(0, 110), new Vector2(680, 150), GameUi.Body(46, 26));
        LanguageLocalize.On(help, "Micro_" + game.Kind + "_Help", FontMaterialPack.Plain, extra: true);
        var start = GameUi.Node("Start", scene, panel.Transform, new Vector2(0, 270), new Vector2(392, 150));
        start.AddComponent(new Image { Sprite = art?.FromSvg("ui/button_380_" + UiArt.Mint, UiArt.Button(380, 126, UiArt.Mint)), RaycastTarget = true, PreserveAspect = true });
        var caption = GameUi.Text("Label", scene, start.Transform, "", new Vector2(0, -6), new Vector2(340, 100), GameUi.Heading(64));
        LanguageLocalize.On(caption, "Micro_Play", FontMaterialPack.Heading, extra: true);
        start.AddComponent(new Button()).OnClick.AddListener(() => { if (game.WaitingForStart) game.Play(); });
        window.SetActive(false);
        return window;
    }

    /// <summary>The round timer gauge in the corner: a cream dial with a radial fill.</summary>
    public static Image Gauge(Scene scene, Transform parent, CodeArt? art, Vector2 at)
    {
        KitchenKit.Pic("GaugeBack", scene, parent, art, "gauge", MicroArt.Gauge(), at, new Vector2(140, 140));
        var go = GameUi.Node("Gauge", scene, parent, at, new Vector2(104, 104));
        return go.AddComponent(new Image
        {
            Sprite = KitchenKit.Sprite(art, "gauge_fill", UiArt.Svg(100, 100, "<circle cx=\"50\" cy=\"50\" r=\"50\" fill=\"#FFFFFF\"/>")),
            Type = ImageType.Filled,
            FillMethod = FillMethod.Radial360,
            FillOrigin = 2,
            FillAmount = 1f,
            Color = Green,
        });
    }

    /// <summary>Shows <paramref name="fill"/> (0..1) on a gauge, red when little time is left.</summary>
    public static void ShowGauge(Image? gauge, float fill)
    {
        if (gauge == null) return;
        gauge.FillAmount = fill;
        gauge.Color = fill < 0.3f ? Red : Green;
    }
}
