using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.Text;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// The tip window shown when the purse is short. In its offer form it asks a question with two buttons: the
/// green one runs the opener's action (a video that gives the thing for free), the red one declines. As a plain
/// notice it shows only its text, and a tap anywhere closes it. The canvas manager opens it.
/// </summary>
public sealed class GoldLess : Component
{
    private const float TextOfferY = -50f;
    private const float TextNoticeY = 20f;

    public Button? adButton;
    public Button? noButton;
    /// <summary>The veil behind the panel; tapping it closes the window.</summary>
    public Button? veil;
    public Label? tiptext;
    /// <summary>The coin over the text, for the notices about coins.</summary>
    public GameObject? coinIcon;
    public Action? adAction;

    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public GoldLess? Current;
    }

    private static Shared S => GameState.Of<Shared>();

    /// <summary>The bakery's tip window, once it is built.</summary>
    public static GoldLess? Current { get => S.Current; private set => S.Current = value; }

    protected override bool WantsTicks => false;

    public bool IsOpen => GameObject.ActiveSelf;

    /// <summary>Whether the buttons show (the offer form) or not (a plain notice).</summary>
    public bool IsOffer => adButton?.GameObject.ActiveSelf ?? false;

    protected override void Awake()
    {
        adButton?.OnClick.AddListener(Accept);
        noButton?.OnClick.AddListener(Hide);
        veil?.OnClick.AddListener(Hide);
    }

    /// <summary>Shows <paramref name="text"/>; the coin over it only when the notice is about coins.</summary>
    public void Open(string text, Action? action, bool offer, bool coin = true)
    {
        adAction = action;
        coinIcon?.SetActive(coin);
        if (tiptext != null)
        {
            tiptext.UpdateText(text);
            // Without buttons the text has the whole panel.
            tiptext.Transform.LocalPosition = new Vector2(0, offer ? TextOfferY : TextNoticeY);
        }
        adButton?.GameObject.SetActive(offer);
        noButton?.GameObject.SetActive(offer);
        GameObject.SetActive(true);
        GameObject.Transform.SetAsLastSibling();
    }

    public void Hide()
    {
        adAction = null;
        GameObject.SetActive(false);
    }

    private void Accept()
    {
        // Closed first: the action may open the window again with its answer.
        var action = adAction;
        Hide();
        action?.Invoke();
    }

    /// <summary>Builds the window, hidden, under a screen layer.</summary>
    public static GoldLess Build(Scene scene, Transform layer, CodeArt? art)
    {
        var root = GameUi.Node("GoldLess", scene, layer, new Vector2(540, 960), new Vector2(1080, 1920));
        var shade = GameUi.Node("Veil", scene, root.Transform, Vector2.Zero, new Vector2(1080, 1920));
        shade.AddComponent(new Image { Color = Color.FromHex("#5A3A2E").WithAlpha(0.35f), RaycastTarget = true });
        var veil = shade.AddComponent(new Button { PressedScale = 1f });
        var panel = GameUi.Node("Panel", scene, root.Transform, new Vector2(0, -40), new Vector2(784, 520));
        // The panel swallows taps (it is no child of the veil), so only the veil around it closes the window.
        panel.AddComponent(new Image { Sprite = art?.FromSvg("ui/panel_760x490", UiArt.Panel(760, 490)), PreserveAspect = true, RaycastTarget = true });
        var coin = GameUi.Node("Coin", scene, panel.Transform, new Vector2(0, -230), new Vector2(130, 130));
        coin.AddComponent(new Image { Sprite = art?.FromSvg("ui/hud_coin", CurrencyArt.CoinIcon()), PreserveAspect = true });
        var text = GameUi.Text("Text", scene, panel.Transform, "", new Vector2(0, TextOfferY), new Vector2(640, 230), GameUi.Body(52, 28));
        var ad = Button(scene, panel.Transform, art, "AdButton", "Tip_Accept", new Vector2(110, 150), UiArt.Mint, 330);
        var no = Button(scene, panel.Transform, art, "NoButton", null, new Vector2(-200, 150), UiArt.Strawberry, 150);
        root.AddComponent(new PopIn());
        root.SetActive(false);
        return Current = root.AddComponent(new GoldLess { adButton = ad, noButton = no, veil = veil, tiptext = text, coinIcon = coin });
    }

    /// <summary>A button with the Extra text <paramref name="captionRow"/> on it, or a cross when there is none.</summary>
    private static Button Button(Scene scene, Transform parent, CodeArt? art, string name, string? captionRow, Vector2 at, string fill, int w)
    {
        var go = GameUi.Node(name, scene, parent, at, new Vector2(w + 12, 140));
        go.AddComponent(new Image { Sprite = art?.FromSvg("ui/button_" + w + "_" + fill, UiArt.Button(w, 120, fill)), RaycastTarget = true, PreserveAspect = true });
        var label = GameUi.Text("Label", scene, go.Transform, captionRow == null ? "×" : "", new Vector2(0, -6), new Vector2(w - 30, 100), GameUi.Heading(58));
        if (captionRow != null) LanguageLocalize.On(label, captionRow, FontMaterialPack.Heading, extra: true);
        return TapSound.On(go.AddComponent(new Button()));
    }
}
