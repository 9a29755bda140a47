/*
 * Makes a card from a wall, a table, a portrait and a speech balloon. Build lays out the nodes
 * once, hands them to the component and leaves the root inactive. Enabling it picks the wall and
 * table of the current kitchen, then Init fills in the portrait and the words. SharePhotograph
 * runs Init again before it asks ShareManager for the picture, so the card must already be enabled
 * for the right kitchen's scenery to show.
 */
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// The quote card: the customer at the counter with what it just said, in front of the current kitchen's wall and
/// table. It is shown only while its picture is taken. The critic shows the critic's own badge, customer 15 its own.
/// </summary>
public sealed class SharesClientQuote : Component
{
    /// <summary>
    /// Indexed by kitchen number, like tables; null entries are skipped.
    /// </summary>
    public GameObject?[] backgrounds = [];
    public GameObject?[] tables = [];
    public Image? picture;
    public Label? mainBalloon;
    public Label? quote;
    public BFDTakeScreenshotAndShare? Card;

    protected override bool WantsTicks => false;

    protected override void OnEnable()
    {
        // Exactly one index can match, so a kitchen number outside the array leaves every wall
        // off.
        for (var k = 0; k < backgrounds.Length; k++) backgrounds[k]?.SetActive(k == Recipes.currentKitchen);
        for (var k = 0; k < tables.Length; k++) tables[k]?.SetActive(k == Recipes.currentKitchen);
        Init();
    }

    /// <summary>The badge number the card shows for customer <paramref name="id"/> (−1 the critic).</summary>
    public static int PictureFor(int id) => id < 0 ? ClientsGifts.CriticId : id;

    public void Init()
    {
        // With no manager or no customer at the counter, the card falls back to customer 0.
        var id = ClientsManager.instance?.mainClient?.id ?? 0;
        if (picture != null) picture.Sprite = ClientsManager.GetAvatar(PictureFor(id));
        var said = mainBalloon?.Text;
        // An absent or empty balloon gives nothing to quote, so a random customer line stands in
        // for it.
        if (string.IsNullOrEmpty(said)) said = LanguageWizard.GetRandomCustomerText(quote);
        quote?.UpdateText(said);
    }

    public void SharePhotograph()
    {
        // The customer or its words may have changed since the card was enabled, so it is refilled
        // before the shot. With an empty balloon this also draws a new random line.
        Init();
        ShareManager.instance?.TakeSecondCameraScreenshoot();
    }

    public static SharesClientQuote Build(Scene scene, Transform layer, CodeArt art)
    {
        var root = GameUi.Node("QuoteCard", scene, layer, new Vector2(540, 900), new Vector2(900, 1000));
        var backs = new GameObject?[KeepsakeContent.Kitchens];
        var tables = new GameObject?[KeepsakeContent.Kitchens];
        for (var k = 0; k < backs.Length; k++)
        {
            // Kitchen 1 gets the seaside colours; every other index gets the village ones.
            var seaside = k == 1;
            var back = GameUi.Node("Background_" + k, scene, root.Transform, Vector2.Zero, new Vector2(900, 1000));
            back.AddComponent(new Image { Sprite = art.FromSvg("ui/quote_back_" + k, KeepsakeArt.GroupBackdrop(900, 1000, seaside ? "#E4D7F5" : "#FFF1D6", seaside ? "#9C7A9E" : "#C98B5B", seaside ? "#FF8C7A" : "#F2737A")) });
            backs[k] = back;
            var table = GameUi.Node("Table_" + k, scene, root.Transform, new Vector2(0, 380), new Vector2(900, 200));
            table.AddComponent(new Image { Sprite = art.FromSvg("ui/quote_table_" + k, UiArt.Svg(900, 200,
                "<rect x=\"3\" y=\"3\" width=\"894\" height=\"194\" rx=\"24\" fill=\"" + (seaside ? "#7CCBC4" : "#F6B58E") + "\" stroke=\"#5A3A2E\" stroke-width=\"6\"/>")) });
            tables[k] = table;
        }
        var pic = GameUi.Node("Customer", scene, root.Transform, new Vector2(0, 80), new Vector2(420, 420)).AddComponent(new Image { PreserveAspect = true });
        var balloon = GameUi.Node("Balloon", scene, root.Transform, new Vector2(0, -320), new Vector2(780, 250));
        balloon.AddComponent(new Image { Sprite = art.FromSvg("ui/quote_balloon", UiArt.Panel(756, 220, "#FFFDF7")) });
        var text = GameUi.Text("Quote", scene, balloon.Transform, "", Vector2.Zero, new Vector2(680, 190), GameUi.Body(46, 24));
        var share = root.AddComponent(new SharesClientQuote { backgrounds = backs, tables = tables, picture = pic, quote = text });
        share.Card = root.AddComponent(new BFDTakeScreenshotAndShare { screeenShotArea = root.Transform, share = eShareType.Picture });
        root.SetActive(false);
        return share;
    }
}
