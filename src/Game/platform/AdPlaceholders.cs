/*
 * Builds three kinds of advert panel out of engine UI parts and hands each back as a new root
 * object. Each builder gets its root and canvas from Root, hangs its pictures beneath it and
 * passes its labels to Localized with a row from SponsoredBreakTexts. No panel is remembered here:
 * DesktopChannelSdk holds the returned roots, destroys them, and builds the banner and native ones
 * again when a scene change has taken them.
 */
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Art;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.Text;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// Labelled panels that mark where the phone builds show their adverts, for checking layouts on the desktop.
/// Each is its own root on a canvas just under the sponsored break.
/// </summary>
public static class AdPlaceholders
{
    public const string InterstitialName = "AdInterstitialPlaceholder";
    public const string BannerName = "AdBannerPlaceholder";
    public const string NativeName = "AdNativePlaceholder";

    /// <summary>A full-screen card; a tap anywhere on it calls <paramref name="onClose"/>.</summary>
    public static GameObject Interstitial(Scene scene, ArtSprites art, Action onClose)
    {
        // The root is not destroyed here on a tap, so onClose has to do that itself.
        var root = Root(InterstitialName, scene);
        var shade = GameUi.Fill("Shade", scene, root.Transform, new RectF(0, 0, 1080, 1920), GameUi.TextBrown.WithAlpha(0.5f));
        shade.RaycastTarget = true;
        // The button covers the whole 1080 by 1920 layout, so a pressed scale of 1 keeps the shade
        // from shrinking away from the screen edges.
        var close = shade.GameObject.AddComponent(new Button { PressedScale = 1f });
        close.OnClick.AddListener(onClose);
        var card = GameUi.Picture("Card", scene, root.Transform, art, "ui/placeholder_card.svg", new Vector2(540, 960));
        // Positions under the card are offsets from its centre, and y grows downwards: -170 from
        // 960 puts the picture at 790, above the middle, while the texts at 110 and 250 fall below
        // it.
        GameUi.Picture("Picture", scene, card.Transform, art, "ui/ad_picture.svg", new Vector2(0, -170), 1.4f);
        Localized(GameUi.Text("Heading", scene, card.Transform, "", new Vector2(0, 110), new Vector2(600, 110), GameUi.Heading(72)), SponsoredBreakTexts.InterstitialHeading, FontMaterialPack.Heading);
        Localized(GameUi.Text("Message", scene, card.Transform, "", new Vector2(0, 250), new Vector2(620, 160), Small(40)), SponsoredBreakTexts.InterstitialBody);
        return root;
    }

    /// <summary>A strip along the bottom of the screen ("0") or, for "1", along the top.</summary>
    public static GameObject Banner(Scene scene, ArtSprites art, string position)
    {
        var root = Root(BannerName, scene);
        // Only exactly "1" selects the top; anything else, null included, falls to the bottom.
        // Both centres lie 90 units from their edge, as 1920 - 1830 = 90.
        var y = string.Equals(position, "1", StringComparison.Ordinal) ? 90f : 1830f;
        var strip = GameUi.Picture("Strip", scene, root.Transform, art, "ui/placeholder_banner.svg", new Vector2(540, y));
        strip.RaycastTarget = true;
        Localized(GameUi.Text("Label", scene, strip.Transform, "", new Vector2(0, -2), new Vector2(500, 70), Small(40)), SponsoredBreakTexts.Banner);
        return root;
    }

    /// <summary>A wide panel in the lower half of the screen.</summary>
    public static GameObject Native(Scene scene, ArtSprites art)
    {
        var root = Root(NativeName, scene);
        var panel = GameUi.Picture("Panel", scene, root.Transform, art, "ui/placeholder_native.svg", new Vector2(540, 1420));
        panel.RaycastTarget = true;
        // Offsets from the panel's centre at x 540 put the picture at 300 and the label at 690,
        // side by side.
        GameUi.Picture("Picture", scene, panel.Transform, art, "ui/ad_picture.svg", new Vector2(-240, 0));
        Localized(GameUi.Text("Label", scene, panel.Transform, "", new Vector2(150, 0), new Vector2(420, 200), Small(48)), SponsoredBreakTexts.Native);
        return root;
    }

    /// <summary>
    /// Labels are created with empty text because the wording comes from the row given here.
    /// </summary>
    private static void Localized(Label label, string row, int material = FontMaterialPack.Plain) =>
        LanguageLocalize.On(label, row, material, extra: true);

    private static GameObject Root(string name, Scene scene)
    {
        var root = new GameObject(name, scene);
        // This order is 31000 against the break card's 32000, so a sponsored break covers any
        // panel still up.
        root.AddComponent(new Canvas { SortingOrder = DesktopChannelSdk.PlaceholderSortingOrder });
        return root;
    }

    /// <summary>
    /// Auto-sizing may shrink text to 60% of the requested size, so Small(40) ranges from 24 to 40
    /// and longer translations have room to fit.
    /// </summary>
    private static TextStyle Small(float size) => new()
    {
        Size = size,
        Fill = GameUi.TextBrown,
        Align = TextAlign.Center,
        VerticalAlign = TextVerticalAlign.Middle,
        AutoSize = true,
        MinSize = size * 0.6f,
        MaxSize = size,
    };
}
