using System.Globalization;
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.Text;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// The windows of the daily features (the reward, the gem dog, the coin bank) share one look: a veil, a cream
/// panel with a heading and a round close button. The open ones are listed so the back key closes the one in front.
/// </summary>
public static class DailyWindowKit
{
    private sealed class Shared
    {
        public readonly List<GameObject> Open = new();
    }

    private static Shared S => GameState.Of<Shared>();

    public readonly record struct Window(GameObject Root, GameObject Panel, Label Title, Button Close);

    /// <summary>A hidden window of <paramref name="w"/> x <paramref name="h"/> under the screen layer.</summary>
    public static Window Build(Scene scene, Transform layer, CodeArt? art, string name, int w, int h, string titleRow, bool extraTitle = false)
    {
        var root = GameUi.Node(name, scene, layer, new Vector2(540, 960), new Vector2(1080, 1920));
        var veil = GameUi.Node("Veil", scene, root.Transform, Vector2.Zero, new Vector2(1080, 1920));
        veil.AddComponent(new Image { Color = Color.FromHex("#5A3A2E").WithAlpha(0.45f), RaycastTarget = true });
        var panel = GameUi.Node("Panel", scene, root.Transform, Vector2.Zero, new Vector2(w + 24, h + 30));
        panel.AddComponent(new Image { Sprite = art?.FromSvg("ui/panel_" + I(w) + "x" + I(h), UiArt.Panel(w, h)), PreserveAspect = true, RaycastTarget = true });
        var ribbon = GameUi.Node("Ribbon", scene, panel.Transform, new Vector2(0, -h / 2f - 6), new Vector2(560, 130));
        ribbon.AddComponent(new Image { Sprite = art?.FromSvg("ui/title_ribbon", DailyArt.Ribbon()), PreserveAspect = true });
        var title = GameUi.Text("Title", scene, ribbon.Transform, "", new Vector2(0, -8), new Vector2(440, 90), GameUi.Heading(60));
        LanguageLocalize.On(title, titleRow, FontMaterialPack.Heading, extra: extraTitle);
        var close = GameUi.Node("Close", scene, panel.Transform, new Vector2(w / 2f - 20, -h / 2f + 20), new Vector2(110, 116));
        close.AddComponent(new Image { Sprite = art?.FromSvg("ui/close_round", DailyArt.CloseButton()), RaycastTarget = true, PreserveAspect = true });
        var button = TapSound.On(close.AddComponent(new Button()));
        root.AddComponent(new PopIn());
        root.SetActive(false);
        return new Window(root, panel, title, button);
    }

    /// <summary>A button with a picture and an optional label; the label shows the Game (or Extra) row given.</summary>
    public static (Button Button, Label Label) TextButton(Scene scene, Transform parent, CodeArt? art, string name, Vector2 at, int w, string fill, string? row, bool extra = false, float size = 50)
    {
        var go = GameUi.Node(name, scene, parent, at, new Vector2(w + 12, 140));
        go.AddComponent(new Image { Sprite = art?.FromSvg("ui/button_" + I(w) + "_" + fill, UiArt.Button(w, 120, fill)), RaycastTarget = true, PreserveAspect = true });
        var label = GameUi.Text("Label", scene, go.Transform, "", new Vector2(0, -6), new Vector2(w - 36, 96), GameUi.Heading(size));
        if (row != null) LanguageLocalize.On(label, row, FontMaterialPack.Heading, extra: extra);
        return (TapSound.On(go.AddComponent(new Button())), label);
    }

    public static void Opened(GameObject window)
    {
        window.GetComponent<PopIn>()?.Reopen();
        S.Open.Remove(window);
        S.Open.Add(window);
        window.Transform.SetAsLastSibling();
    }

    public static void Closed(GameObject window) => S.Open.Remove(window);

    /// <summary>Plays a daily window out and puts it away; from now on it counts as closed.</summary>
    public static void PutAway(GameObject window)
    {
        Closed(window);
        if (window.GetComponent<PopIn>() is { } pop) pop.PlayOut();
        else window.SetActive(false);
    }

    /// <summary>Shown and not on its way out.</summary>
    public static bool IsShown(GameObject? window) => window is { ActiveSelf: true } && window.GetComponent<PopIn>() is not { Closing: true };

    /// <summary>Whether any daily window is open.</summary>
    public static bool AnyOpen
    {
        get
        {
            S.Open.RemoveAll(w => w.IsDestroyed || !w.ActiveSelf);
            return S.Open.Count > 0;
        }
    }

    /// <summary>Closes the window in front through its close button's action; false when none is open.</summary>
    public static bool CloseTop()
    {
        if (!AnyOpen) return false;
        var top = S.Open[^1];
        var close = top.Transform.Find("Panel/Close")?.GameObject.GetComponent<Button>();
        if (close != null) close.OnClick.Invoke();
        else top.SetActive(false);
        S.Open.Remove(top);
        return true;
    }

    /// <summary>The world point under a screen-layer object, where reward coins start their flight.</summary>
    public static Vector2 WorldOf(Transform ui) => Camera.main is { } cam ? cam.ReferenceToWorld(ui.Position) : ui.Position;

    public static string I(int v) => v.ToString(CultureInfo.InvariantCulture);
}

/// <summary>
/// Every coin and gem the daily features give goes through here: into the purse at once (the flight only shows
/// it) and announced, so a watcher can keep the books.
/// </summary>
public static class DailyPayouts
{
    private sealed class Shared
    {
        public Action<eCurrencyType, int>? Paid;
    }

    private static Shared S => GameState.Of<Shared>();

    /// <summary>A daily feature paid an amount of a currency.</summary>
    public static event Action<eCurrencyType, int>? Paid { add => S.Paid += value; remove => S.Paid -= value; }

    public static void Pay(eCurrencyType currency, int amount, System.Numerics.Vector2 from)
    {
        if (amount <= 0) return;
        if (currency == eCurrencyType.gem) Inventory.AddAnimatedGems(amount, from);
        else Inventory.AddAnimatedCoins(amount, from);
        S.Paid?.Invoke(currency, amount);
    }
}
