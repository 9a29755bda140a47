/*
 * Builds the popups that PopupNavigationController asks for by path, wholly in code. Register ties
 * each path to a factory, and has to run before a popup is requested, because the controller
 * returns null for a path with no prefab. Each factory takes an empty frame from Frame, fills the
 * panel with texts and buttons while storing them on the popup object, and hands both to Finish,
 * which adds the animator, the state links and the popup itself. From then on the popup is driven
 * by the "open" and "close" states made in Animations. Build makes the canvas and the controller
 * under which the popups are placed.
 */
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Animation;
using Brindlewood.Engine.Content;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.Text;
using Brindlewood.Engine.Tweening;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// The popups the stack builds by name: a rounded cream panel over a soft veil, with big buttons, that pops up
/// with a little overshoot and sinks away when closed. "AppExitPopup" asks whether to leave the game.
/// </summary>
public static class PopupScreens
{
    /// <summary>
    /// The animation clips address the veil and the panel by these names and Frame gives its nodes
    /// the same ones, so a node named otherwise would not be animated.
    /// </summary>
    public const string VeilName = "Veil";
    public const string PanelName = "Panel";
    public const string AcceptName = "Accept";
    public const string CancelName = "Cancel";
    public const string CloseName = "Close";
    /// <summary>
    /// Serves as both the clip's length and the time of its last scale key, so it has to stay above
    /// the fixed 0.22 key of the overshoot.
    /// </summary>
    public const float OpenSeconds = 0.32f;
    public const float CloseSeconds = 0.22f;

    public static void Register(ContentLibrary content, CodeArt? art)
    {
        // The controller looks up its folder plus the requested name, or plus the type's name when
        // none is given. That is why the general popups are registered under nameof and these
        // first two under names of their own.
        content.RegisterPrefab(PopupNavigationController.ResourceFolder + PopupNavigationController.ExitPopupName, parent => ExitPopup(parent, art).GameObject);
        content.RegisterPrefab(PopupNavigationController.ResourceFolder + CanvasManager.RateMePopupName, parent => RateMePopup(parent, art).GameObject);
        content.RegisterPrefab(PopupNavigationController.ResourceFolder + nameof(AlertPopup), parent => Alert(new AlertPopup(), nameof(AlertPopup), parent, art).GameObject);
        content.RegisterPrefab(PopupNavigationController.ResourceFolder + nameof(ConfirmationPopup), parent => Confirmation(nameof(ConfirmationPopup), parent, art).GameObject);
        content.RegisterPrefab(PopupNavigationController.ResourceFolder + nameof(ModalPopup), parent => Modal(new ModalPopup(), nameof(ModalPopup), parent, art).GameObject);
        content.RegisterPrefab(PopupNavigationController.ResourceFolder + nameof(ModalWithClosePopup), parent => Modal(new ModalWithClosePopup(), nameof(ModalWithClosePopup), parent, art).GameObject);
    }

    /// <summary>The question asked on the bare bakery's back key: leave the game, yes or no.</summary>
    public static ConfirmationPopup ExitPopup(Transform? parent, CodeArt? art)
    {
        // Confirmation leaves its message and both captions empty but assigned, so they can be
        // used here without null checks and only need their language keys.
        var popup = Confirmation(PopupNavigationController.ExitPopupName, parent, art);
        LanguageLocalize.On(popup._message!, "Exit_Question", FontMaterialPack.Plain);
        LanguageLocalize.On(popup._acceptTitle!, "Exit_Yes", FontMaterialPack.Heading);
        LanguageLocalize.On(popup._cancelTitle!, "Exit_No", FontMaterialPack.Heading);
        return popup;
    }

    /// <summary>Asks a player who enjoys the game to rate it: rate it now, or no thanks.</summary>
    public static ConfirmationPopup RateMePopup(Transform? parent, CodeArt? art)
    {
        var popup = Confirmation(CanvasManager.RateMePopupName, parent, art);
        // Confirmation does not hand back its panel, so it is reached as the message's parent.
        var panel = popup._message!.Transform.Parent!;
        popup._title = GameUi.Text("Title", panel.GameObject.Scene, panel, "", new Vector2(0, -185), new Vector2(640, 80), GameUi.Heading(60));
        LanguageLocalize.On(popup._title, "UI_RateMe_RateUs", FontMaterialPack.Heading);
        // Makes room for the title, which spans -225 to -145. The message would reach from -180 to
        // 60 as Confirmation places it; moved and shortened it runs from -135 to 55, clear of the
        // title and of the buttons that start at 80.
        popup._message!.Transform.LocalPosition = new Vector2(0, -40);
        popup._message.Transform.Size = new Vector2(640, 190);
        LanguageLocalize.On(popup._message, "UI_RateMe_Text", FontMaterialPack.Plain);
        LanguageLocalize.On(popup._acceptTitle!, "UI_RateMe_Yes", FontMaterialPack.Heading);
        LanguageLocalize.On(popup._cancelTitle!, "UI_RateMe_No", FontMaterialPack.Heading);
        return popup;
    }

    /// <summary>
    /// Leaves the texts blank for the caller to fill in. The buttons sit at 170 and -170 and are
    /// 312 wide, so accept covers 14 to 326 on the right, cancel mirrors it on the left, and 28
    /// units stay free between them.
    /// </summary>
    public static ConfirmationPopup Confirmation(string name, Transform? parent, CodeArt? art)
    {
        var popup = new ConfirmationPopup();
        var (root, panel) = Frame(name, parent, art);
        var scene = root.Scene;
        popup._message = GameUi.Text("Message", scene, panel, "", new Vector2(0, -60), new Vector2(640, 240), GameUi.Body(54, 28));
        (popup._acceptButton, popup._acceptTitle) = BigButton(scene, panel, art, AcceptName, new Vector2(170, 150), UiArt.Mint);
        (popup._cancelButton, popup._cancelTitle) = BigButton(scene, panel, art, CancelName, new Vector2(-170, 150), UiArt.Strawberry);
        return Finish(root, popup);
    }

    /// <summary>
    /// Takes the popup ready made, so a subclass keeps its own type and gets its fields filled
    /// before it joins the root.
    /// </summary>
    public static T Alert<T>(T popup, string name, Transform? parent, CodeArt? art) where T : AlertPopup
    {
        var (root, panel) = Frame(name, parent, art);
        var scene = root.Scene;
        popup._title = GameUi.Text("Title", scene, panel, "", new Vector2(0, -170), new Vector2(640, 90), GameUi.Heading(60));
        popup._message = GameUi.Text("Message", scene, panel, "", new Vector2(0, -30), new Vector2(640, 200), GameUi.Body(50, 26));
        (popup._acceptButton, popup._acceptTitle) = BigButton(scene, panel, art, AcceptName, new Vector2(0, 150), UiArt.Mint);
        LanguageLocalize.On(popup._acceptTitle, "Generic_confirm", FontMaterialPack.Heading);
        return Finish(root, popup);
    }

    public static T Modal<T>(T popup, string name, Transform? parent, CodeArt? art) where T : ModalPopup
    {
        var (root, panel) = Frame(name, parent, art);
        var scene = root.Scene;
        popup._title = GameUi.Text("Title", scene, panel, "", new Vector2(0, -170), new Vector2(640, 90), GameUi.Heading(60));
        popup._message = GameUi.Text("Message", scene, panel, "", new Vector2(0, -30), new Vector2(640, 200), GameUi.Body(50, 26));
        // The caption is kept local, as it is localised here and not stored on the popup.
        var (accept, caption) = BigButton(scene, panel, art, AcceptName, new Vector2(0, 150), UiArt.Mint);
        popup._acceptButton = accept;
        LanguageLocalize.On(caption, "Generic_confirm", FontMaterialPack.Heading);
        // Only the closable kind gets the corner button. Its centre lies 52 units in from the
        // panel's right edge and 40 below the top, so at 120 by 126 it juts out slightly over
        // both.
        if (popup is ModalWithClosePopup closable)
        {
            var close = GameUi.Node(CloseName, scene, panel, new Vector2(340, -220), new Vector2(120, 126));
            close.AddComponent(new Image { Sprite = art?.FromSvg("ui/close_button", LanguageArt.CloseButton()), RaycastTarget = true, PreserveAspect = true });
            closable._closeButton = TapSound.On(close.AddComponent(new Button()));
        }
        return Finish(root, popup);
    }

    /// <summary>The veil and the panel of a popup, under a full-screen root.</summary>
    private static (GameObject Root, Transform Panel) Frame(string name, Transform? parent, CodeArt? art)
    {
        // Without a parent the popup goes into the active scene.
        var scene = parent?.GameObject.Scene ?? Runtime.Current.Scenes.ActiveScene;
        var root = GameUi.Node(name, scene, parent, new Vector2(540, 960), new Vector2(1080, 1920));
        // StartItem takes this group to show and hide the whole popup, while the clips fade the
        // separate groups on the veil and the panel, so the two do not overwrite each other's
        // alpha.
        root.AddComponent(new CanvasGroup());
        var veil = GameUi.Node(VeilName, scene, root.Transform, Vector2.Zero, new Vector2(1080, 1920));
        veil.AddComponent(new CanvasGroup());
        // The veil swallows taps meant for the bakery behind.
        veil.AddComponent(new Image { Color = Color.FromHex("#5A3A2E").WithAlpha(0.45f), RaycastTarget = true });
        var panel = GameUi.Node(PanelName, scene, root.Transform, new Vector2(0, -40), new Vector2(784, 520));
        panel.AddComponent(new CanvasGroup());
        panel.AddComponent(new Image { Sprite = art?.FromSvg("ui/panel_760x490", UiArt.Panel(760, 490)), PreserveAspect = true, RaycastTarget = true });
        return (root, panel.Transform);
    }

    private static (Button, Label) BigButton(Scene scene, Transform panel, CodeArt? art, string name, Vector2 at, string fill)
    {
        const int w = 300;
        var go = GameUi.Node(name, scene, panel, at, new Vector2(w + 12, 140));
        // Width and fill are both part of the art name, so the mint and strawberry buttons get
        // separate pictures.
        go.AddComponent(new Image { Sprite = art?.FromSvg("ui/button_" + w + "_" + fill, UiArt.Button(w, 120, fill)), RaycastTarget = true, PreserveAspect = true });
        var label = GameUi.Text("Label", scene, go.Transform, "", new Vector2(0, -6), new Vector2(w - 40, 100), GameUi.Heading(58));
        return (TapSound.On(go.AddComponent(new Button())), label);
    }

    private static T Finish<T>(GameObject root, T popup) where T : NavigationItem
    {
        // Unscaled time lets the popup open and close even while the game's time scale is zero.
        var animator = root.AddComponent(new Animator { Controller = Animations(), UseUnscaledTime = true });
        // The links and the animator come before the popup because StartItem does its work only
        // once and attaches the links it finds at that moment. Unattached, they would never clear
        // the animating flag, and PopNavigationItem would refuse to close the popup.
        root.AddComponent(new NavItemOpenLink());
        root.AddComponent(new NavItemCloseLink());
        popup.animator = animator;
        return root.AddComponent(popup);
    }

    /// <summary>"open" pops the panel up with a small overshoot as the veil darkens; "close" sinks it and lifts the veil.</summary>
    public static AnimatorController Animations()
    {
        // The resting pose before the first opening, equal to the first keys of "open", so the
        // start shows no jump.
        var hidden = new AnimationClip("PopupHidden", 0.1f)
            .Alpha(VeilName).Key(0f, 0f).Alpha(PanelName).Key(0f, 0f).LocalScale(PanelName).Key(0f, new Vector2(0.8f, 0.8f));
        // The panel grows from 0.8 to 1.05 at 0.22 seconds and settles at 1 by 0.32; it is already
        // opaque at 0.14, before the veil reaches full strength.
        var open = new AnimationClip(NavigationItem.OpenState, OpenSeconds)
            .Alpha(VeilName).Key(0f, 0f).Key(0.22f, 1f, Ease.OutSine)
            .Alpha(PanelName).Key(0f, 0f).Key(0.14f, 1f)
            .LocalScale(PanelName).Key(0f, new Vector2(0.8f, 0.8f)).Key(0.22f, new Vector2(1.05f, 1.05f), Ease.OutQuad)
            .Key(OpenSeconds, Vector2.One, Ease.InOutSine);
        // Holds the last values of "open", which are also the first of "close".
        var shown = new AnimationClip("PopupShown", 0.1f)
            .Alpha(VeilName).Key(0f, 1f).Alpha(PanelName).Key(0f, 1f).LocalScale(PanelName).Key(0f, Vector2.One);
        // Ends at scale 0.85 where the hidden pose has 0.8; the step is not seen because alpha is
        // 0 by then.
        var close = new AnimationClip(NavigationItem.CloseState, CloseSeconds)
            .Alpha(VeilName).Key(0f, 1f).Key(CloseSeconds, 0f, Ease.InSine)
            .Alpha(PanelName).Key(0f, 1f).Key(CloseSeconds, 0f, Ease.InQuad)
            .LocalScale(PanelName).Key(0f, Vector2.One).Key(CloseSeconds, new Vector2(0.85f, 0.85f), Ease.InBack);
        // The two transitions matter beyond looks: the links report when a state is left, so
        // moving on to "PopupShown" ends the opening, and moving on to "PopupHidden" lets the
        // popup hide or destroy itself and run its close callback.
        return new AnimatorController()
            .State("PopupHidden", hidden, loop: false)
            .State(NavigationItem.OpenState, open, loop: false)
            .State("PopupShown", shown, loop: false)
            .State(NavigationItem.CloseState, close, loop: false)
            .Default("PopupHidden")
            .Transition(NavigationItem.OpenState, "PopupShown").ExitTime(1f)
            .Transition(NavigationItem.CloseState, "PopupHidden").ExitTime(1f);
    }

    /// <summary>The stack's own canvas, above the bakery's windows and the settings.</summary>
    public static PopupNavigationController Build(Scene scene)
    {
        var root = new GameObject("Popups", scene);
        root.AddComponent(new Canvas { SortingOrder = 150 });
        var layer = GameUi.Layer("Stack", scene, root.Transform);
        // The controller sits on the layer because it instantiates popups under its own transform,
        // where their sibling order decides which one is drawn in front.
        return layer.AddComponent(new PopupNavigationController());
    }
}
