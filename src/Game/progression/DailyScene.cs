/*
 * Builds the controls of the daily features as nodes under one screen layer and connects them to
 * each other. Build is the entry point: it takes the adverts from BuildOffers and the gem dog's
 * window from BuildVendor, calls the bell, bank and reward builders, adds the listeners and
 * returns the parts in a Built record. RoundButton makes the menu buttons, and WithBadge puts the
 * same kind of badge on a button made elsewhere. The class has no fields, so what must outlive
 * Build is held by the scene, the listeners or the returned record.
 */
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// Puts the daily features into the bakery's screen layer: the daily reward, the bell and its ringing, the
/// gem dog's and the coin bank's buttons with their windows, and the three advert offers.
/// </summary>
public static class DailyScene
{
    /// <summary>
    /// GemDogButton and BankButton have the same type and sit side by side, so swapping them here
    /// or in the return of Build would still compile.
    /// </summary>
    public sealed record Built(DailyReward Reward, Clock Bell, ClockBFD Ringing, GemDogManager GemDog, GemDogUI Vendor, BankIAP Bank,
        Button GemDogButton, Button BankButton, SceneAd SceneAd, CookieAdBehaviour Cookie, DreamAD Dream);

    /// <summary>
    /// With art null the same nodes and listeners are made, but the sprites drawn from it stay
    /// null. Each call builds a complete new set, so call it once per layer.
    /// </summary>
    public static Built Build(Scene scene, Transform layer, CodeArt? art)
    {
        var offers = BuildOffers(scene, layer, art);
        // The tutorial lookup set below captures this bell and tests it on each call, so it gives
        // null once the bell is destroyed. A later Build replaces the lookup with one for its own
        // bell.
        var (bell, ringing) = BellScene.Build(scene, layer, art);
        // The bell lesson points at the bell on the counter.
        TutorialEvents.BellTarget = () => bell is { IsDestroyed: false } b ? b.GameObject : null;

        // The two buttons share x = 1002 and their centres are 140 apart; at 130 high each, that
        // leaves a gap of 10.
        var bankButton = RoundButton(scene, layer, art, "BankButton", new Vector2(1002, 480), "ui/bank_button", DailyArt.BankButton());
        var dogButton = RoundButton(scene, layer, art, "GemDogButton", new Vector2(1002, 620), "ui/gemdog_button", DailyArt.GemDogButton());
        // The dot covers x from 20 to 68 on the button and the "new" badge covers -80 to 12, so
        // both can show at once without overlapping.
        var dot = GameUi.Node("Dot", scene, dogButton.Transform, new Vector2(44, -50), new Vector2(48, 48));
        dot.AddComponent(new Image { Sprite = art?.FromSvg("ui/news_dot", DailyArt.Dot()), PreserveAspect = true });
        dot.SetActive(false);

        // The window comes before the manager because the manager's initializer takes it as
        // gemdogUI.
        var vendor = BuildVendor(scene, layer, art);
        var manager = new GameObject("GemDogManager", scene, layer).AddComponent(new GemDogManager { gemdogUI = vendor, dailyNotification = dot });
        // Window and manager hold the same dot, so a change made by one is seen by the other. It
        // is set here because the dot belongs to the menu button, which BuildVendor knows nothing
        // of.
        vendor.dailyNotification = dot;
        dogButton.OnClick.AddListener(vendor.Open);

        var bank = BankIAP.Build(scene, layer, art);
        bankButton.OnClick.AddListener(bank.Show);

        var reward = DailyReward.Build(scene, layer, art);
        return new Built(reward, bell, ringing, manager, vendor, bank, dogButton, bankButton, offers.Scene, offers.Cookie, offers.Dream);
    }

    /// <summary>A round menu button with a hidden "new" badge on it.</summary>
    private static Button RoundButton(Scene scene, Transform layer, CodeArt? art, string name, Vector2 at, string key, string svg)
    {
        var go = GameUi.Node(name, scene, layer, at, new Vector2(124, 130));
        go.AddComponent(new Image { Sprite = art?.FromSvg(key, svg), RaycastTarget = true, PreserveAspect = true });
        var button = TapSound.On(go.AddComponent(new Button()));
        // The badge starts hidden and is not returned; other code reaches it as a child named
        // FristTouch.BadgeName.
        NewBadge(scene, go.Transform, art);
        return button;
    }

    /// <summary>The button on <paramref name="target"/> with a "new" badge added, for the first-touch badges.</summary>
    public static Button? WithBadge(Scene scene, GameObject? target, CodeArt? art, Vector2? at = null)
    {
        // A null target, or one without a Button, gives null and adds nothing.
        if (target?.GetComponent<Button>() is not { } button) return null;
        // Looking for the badge by name first makes repeated calls harmless: a button that has one
        // keeps it where it is, and the position passed in is ignored.
        if (target.Transform.Find(FristTouch.BadgeName) == null) NewBadge(scene, target.Transform, art, at);
        return button;
    }

    /// <summary>The "new" badge a menu button wears until it is first pressed.</summary>
    public static GameObject NewBadge(Scene scene, Transform button, CodeArt? art, Vector2? at = null)
    {
        // Offsets count from the button's centre with y growing downwards, so the default sits at
        // the upper left. On a 124 wide button it reaches x = -80, which is 18 past the edge.
        var badge = GameUi.Node(FristTouch.BadgeName, scene, button, at ?? new Vector2(-34, -54), new Vector2(92, 52));
        badge.AddComponent(new Image { Sprite = art?.FromSvg("ui/new_tag", DailyArt.NewTag()), PreserveAspect = true });
        var text = GameUi.Text("Label", scene, badge.Transform, "", new Vector2(0, -4), new Vector2(80, 40), GameUi.Heading(30));
        LanguageLocalize.On(text, "Badge_New", FontMaterialPack.Heading, extra: true);
        badge.SetActive(false);
        return badge;
    }

    private static GemDogUI BuildVendor(Scene scene, Transform layer, CodeArt? art)
    {
        var w = DailyWindowKit.Build(scene, layer, art, "GemDogWindow", 900, 1240, "GemDog_Title", extraTitle: true);
        var panel = w.Panel.Transform;
        // The catalogue's counts fix the lengths of the awning and decoration arrays at build
        // time; a catalogue that grew later would need a new window.
        var catalogue = GemDogCatalogue.Current;
        var stripes = DailyArt.AwningStripes;
        var awnings = new GameObject[catalogue.Awnings];
        for (var i = 0; i < awnings.Length; i++)
        {
            // Colours repeat when there are more awnings than stripes: with four stripes, awning 5
            // takes stripe 1. All awnings lie at the same spot and start hidden, so show one at a
            // time.
            var fill = stripes[i % stripes.Length];
            var a = GameUi.Node("Awning" + DailyWindowKit.I(i), scene, panel, new Vector2(0, -470), new Vector2(790, 150));
            a.AddComponent(new Image { Sprite = art?.FromSvg("ui/gemdog_awning_" + fill, DailyArt.Awning(fill)), PreserveAspect = true });
            a.SetActive(false);
            awnings[i] = a;
        }
        var dog = GameUi.Node("GemDog", scene, panel, new Vector2(-150, -230), new Vector2(360, 387));
        dog.AddComponent(new Image { Sprite = art?.FromSvg("ui/gemdog", DailyArt.GemDog()), PreserveAspect = true });
        dog.AddComponent(new Bob { Amplitude = 5f, Hz = 0.45f });
        // The stand is added after the dog so that it lies in front. Its top is at y = -145 and
        // the dog's lower edge at about -36, so it hides the dog's feet.
        var stand = GameUi.Node("Stand", scene, panel, new Vector2(0, -10), new Vector2(760, 270));
        stand.AddComponent(new Image { Sprite = art?.FromSvg("ui/gemdog_stand", DailyArt.Stand()), PreserveAspect = true });
        // Decorations past the sixth reuse these places, so number 6 lands on spot 0. The 6 in the
        // picture key below is written separately and does not follow this array's length.
        Vector2[] spots = [new(-250, -380), new(300, -250), new(-330, -240), new(230, -70), new(-300, -60), new(330, -380)];
        var items = new GameObject[catalogue.Decorations];
        for (var i = 0; i < items.Length; i++)
        {
            var d = GameUi.Node("Decoration" + DailyWindowKit.I(i), scene, panel, spots[i % spots.Length], new Vector2(120, 110));
            d.AddComponent(new Image { Sprite = art?.FromSvg("ui/gemdog_deco_" + DailyWindowKit.I(i % 6), DailyArt.Decoration(i)), PreserveAspect = true });
            d.SetActive(false);
            items[i] = d;
        }

        // The sale slot: the goods on a coloured card and the price on a button under it.
        var slotGo = GameUi.Node("SellSlot", scene, panel, new Vector2(130, -200), new Vector2(260, 250));
        var card = slotGo.AddComponent(new Image { Sprite = art?.FromSvg("ui/daily_card_wide", DailyArt.DayCard()), PreserveAspect = true });
        // No sprite is set here; the slot component receives this image as productImage.
        var product = GameUi.Node("Product", scene, slotGo.Transform, new Vector2(0, -30), new Vector2(150, 150)).AddComponent(new Image { PreserveAspect = true });
        var amount = GameUi.Text("Amount", scene, slotGo.Transform, "", new Vector2(0, 80), new Vector2(220, 60), GameUi.Heading(48));
        // The null row leaves the label without a translated text, which keeps it free for the
        // price through CostLabel.
        var (buy, cost) = DailyWindowKit.TextButton(scene, panel, art, "Buy", new Vector2(130, 40), 300, UiArt.Mint, null, size: 48);
        // This text has the same centre as the buy button, so the two are meant to take turns. The
        // button goes to SellSlot, the text to GemDogUI.
        var soldOut = GameUi.Text("SoldOut", scene, panel, "", new Vector2(130, 40), new Vector2(300, 80), GameUi.Body(40, 20));
        LanguageLocalize.On(soldOut, "GemDog_NewDeals", FontMaterialPack.Plain, extra: true);

        // The week's streak of free gifts.
        var streakTitle = GameUi.Text("StreakTitle", scene, panel, "", new Vector2(0, 200), new Vector2(700, 60), GameUi.Body(42, 20));
        LanguageLocalize.On(streakTitle, "GemDog_FreeGift", FontMaterialPack.Plain, extra: true);
        var days = new DailyRewardDay[7];
        for (var d = 0; d < days.Length; d++)
        {
            // The seven tiles are centred on the panel: d = 0 gives x = -342, d = 3 gives 0 and d
            // = 6 gives 342. A step of 114 with tiles 104 wide leaves gaps of 10. Names and labels
            // count from 1, the array from 0.
            var go = GameUi.Node("Streak" + DailyWindowKit.I(d + 1), scene, panel, new Vector2(-342 + d * 114, 310), new Vector2(104, 120));
            var back = go.AddComponent(new Image { Sprite = art?.FromSvg("ui/streak_day", DailyArt.DayCard()), PreserveAspect = true });
            var main = GameUi.Node("Gems", scene, go.Transform, new Vector2(0, -4), new Vector2(76, 76)).AddComponent(new Image { PreserveAspect = true });
            GameUi.Text("Day", scene, go.Transform, DailyWindowKit.I(d + 1), new Vector2(0, 44), new Vector2(80, 34), GameUi.Body(28, 16));
            days[d] = go.AddComponent(new DailyRewardDay { backTop = back, mainSprite = main });
        }
        var note = GameUi.Text("Note", scene, panel, "", new Vector2(0, 470), new Vector2(760, 70), GameUi.Body(40, 20));
        LanguageLocalize.On(note, "GemDog_NewDeals", FontMaterialPack.Plain, extra: true);

        // The field called button receives the card's Image, while the Button that is pressed goes
        // into tap. The buy button and streak tiles are children of the panel, so hiding the
        // slot's object does not hide them.
        var slot = slotGo.AddComponent(new SellSlot
        {
            button = card,
            productImage = product,
            ProductLabel = amount,
            CostLabel = cost,
            tap = buy,
            allDailyRewards = days,
            singleGem = art?.FromSvg("ui/gems_1", DailyArt.Gems(1)),
            twoGems = art?.FromSvg("ui/gems_2", DailyArt.Gems(2)),
            thirdGems = art?.FromSvg("ui/gems_3", DailyArt.Gems(3)),
            checkMark = art?.FromSvg("ui/check_mark", DailyArt.CheckMark()),
            coinSprite = art?.FromSvg("ui/coin_pile", DailyArt.CoinPile()),
        });
        // The component sits on the window's root, which DailyWindowKit.Build has already hidden,
        // and also gets that root as window. Its dailyNotification is still unset when this
        // returns; Build fills it in.
        return w.Root.AddComponent(new GemDogUI
        {
            slot = slot,
            dailySlots = awnings,
            storeItems = items,
            window = w.Root,
            closeButton = w.Close,
            soldOut = soldOut.GameObject,
        });
    }

    private static (SceneAd Scene, CookieAdBehaviour Cookie, DreamAD Dream) BuildOffers(Scene scene, Transform layer, CodeArt? art)
    {
        var sceneOffer = GameUi.Node("SceneAdOffer", scene, layer, new Vector2(1000, 1330), new Vector2(130, 130));
        sceneOffer.AddComponent(new Image { Sprite = art?.FromSvg("ui/video_icon", DailyArt.VideoIcon()), RaycastTarget = true, PreserveAspect = true });
        var sceneButton = TapSound.On(sceneOffer.AddComponent(new Button()));
        sceneOffer.AddComponent(new Bob { Amplitude = 10f, Hz = 0.6f });
        sceneOffer.SetActive(false);
        // The advert component lives on an object of its own, so hiding the offer does not
        // deactivate the component that controls it.
        var sceneAd = new GameObject("SceneAd", scene, layer).AddComponent(new SceneAd { ADObject = sceneOffer, button = sceneButton });

        var cookie = GameUi.Node("CookieOffer", scene, layer, new Vector2(84, 640), new Vector2(130, 130));
        cookie.AddComponent(new Image { Sprite = art?.FromSvg("ui/cookie_offer", CookieArt()), RaycastTarget = true, PreserveAspect = true });
        var cookieButton = TapSound.On(cookie.AddComponent(new Button()));
        cookie.AddComponent(new Bob { Amplitude = 6f, Hz = 0.5f });
        // The cookie offer is still active when it is handed over, whereas the scene and dream
        // offers are switched off first.
        var cookieAd = new GameObject("CookieAd", scene, layer).AddComponent(new CookieAdBehaviour { rewardedAdObject = cookie, button = cookieButton });

        var dream = GameUi.Node("DreamOffer", scene, layer, new Vector2(330, 440), new Vector2(170, 130));
        dream.AddComponent(new Image { Sprite = art?.FromSvg("ui/dream_offer", DreamArt()), RaycastTarget = true, PreserveAspect = true });
        var dreamButton = TapSound.On(dream.AddComponent(new Button()));
        // At 0.35 Hz one swing takes about 2.9 seconds, against 2 for the cookie and 1.7 for the
        // scene offer, so the three do not move in step.
        dream.AddComponent(new Bob { Amplitude = 8f, Hz = 0.35f });
        dream.SetActive(false);
        var dreamAd = new GameObject("DreamAD", scene, layer).AddComponent(new DreamAD { ADObject = dream, button = dreamButton });
        return (sceneAd, cookieAd, dreamAd);
    }

    /// <summary>
    /// SVG paints in document order, so the shadow comes first and the play triangle lies over the
    /// biscuit. The 130 x 130 canvas matches the offer's node; change both together to keep the
    /// scale.
    /// </summary>
    private static string CookieArt() => UiArt.Svg(130, 130,
        "<ellipse cx=\"65\" cy=\"118\" rx=\"44\" ry=\"8\" fill=\"" + UiArt.Brown + "\" opacity=\"0.2\"/>" +
        "<circle cx=\"65\" cy=\"62\" r=\"50\" fill=\"#D9904A\" stroke=\"" + UiArt.Brown + "\" stroke-width=\"5\"/>" +
        "<circle cx=\"62\" cy=\"58\" r=\"42\" fill=\"#F4C27A\"/>" +
        "<circle cx=\"42\" cy=\"44\" r=\"7\" fill=\"" + UiArt.Brown + "\"/><circle cx=\"82\" cy=\"40\" r=\"6\" fill=\"" + UiArt.Brown + "\"/>" +
        "<circle cx=\"40\" cy=\"80\" r=\"6\" fill=\"" + UiArt.Brown + "\"/><circle cx=\"88\" cy=\"78\" r=\"7\" fill=\"" + UiArt.Brown + "\"/>" +
        "<path d=\"M56,48 L80,62 L56,76 Z\" fill=\"" + UiArt.Cream + "\" stroke=\"" + UiArt.Brown + "\" stroke-width=\"4\" stroke-linejoin=\"round\"/>" +
        "<ellipse cx=\"40\" cy=\"28\" rx=\"10\" ry=\"5\" transform=\"rotate(-30 40 28)\" fill=\"#FFFDF7\" opacity=\"0.45\"/>");

    /// <summary>
    /// The canvas matches the 170 x 130 node. Two growing circles lead up to the cloud, making a
    /// thought bubble with a coin and a star in it. The star's path is relative after its first
    /// point, so changing 120,40 moves it whole, while the cloud uses absolute points.
    /// </summary>
    private static string DreamArt() => UiArt.Svg(170, 130,
        "<circle cx=\"20\" cy=\"118\" r=\"7\" fill=\"#FFF7E8\" stroke=\"" + UiArt.Brown + "\" stroke-width=\"3\"/>" +
        "<circle cx=\"38\" cy=\"102\" r=\"10\" fill=\"#FFF7E8\" stroke=\"" + UiArt.Brown + "\" stroke-width=\"3\"/>" +
        "<path d=\"M50,84 C30,84 28,56 50,54 C48,30 80,20 94,38 C104,18 140,22 140,48 C162,50 162,82 140,84 Z\" fill=\"#E4D7F5\" stroke=\"" + UiArt.Brown + "\" stroke-width=\"5\" stroke-linejoin=\"round\"/>" +
        "<ellipse cx=\"96\" cy=\"60\" rx=\"20\" ry=\"16\" fill=\"#E8A93A\" stroke=\"" + UiArt.Brown + "\" stroke-width=\"4\"/>" +
        "<ellipse cx=\"94\" cy=\"57\" rx=\"13\" ry=\"10\" fill=\"#FFD66B\"/>" +
        "<path d=\"M120,40 l3,7 l7,1 l-5,5 l1,7 l-6,-3 l-6,3 l1,-7 l-5,-5 l7,-1 z\" fill=\"#FFD66B\" stroke=\"" + UiArt.Brown + "\" stroke-width=\"2.5\"/>");
}
