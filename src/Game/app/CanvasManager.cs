using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.Text;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// The bakery's screen layer. So far it holds the arcade button, shown while the shop is closed, and the
/// clock tip, a small panel with a question and a button that accepts it; the other windows come with
/// the screens.
/// </summary>
public sealed class CanvasManager : Component
{
    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public CanvasManager? instance;
    }

    private static Shared S => GameState.Of<Shared>();

    public static CanvasManager? instance { get => S.instance; set => S.instance = value; }

    public GameObject? MiniGameButton;
    /// <summary>The gift log's button and window, the shop button, the new-ingredient panel, the level panel and its letter,
    /// the trinket panel and the album's memento puzzle: set by the screens that build them.</summary>
    public GameObject? logButton;
    public GameObject? giftLog;
    public GameObject? shopButton;
    public GameObject? newIngredientBfd;
    public GameObject? upgradePanel;
    public GameObject? upgradePanelLetter;
    public GameObject? trinketBFD;
    public GameObject? PhotoPuzzle;
    /// <summary>The screen that shows a kitchen run's rank.</summary>
    public IWinnerScreen? winnerUI;
    /// <summary>The message banners, by kind (see <see cref="MessageBanner"/>).</summary>
    public List<GameObject> Messages = [];
    /// <summary>The clock tip's panel, its text and its accept button.</summary>
    public GameObject? ClockTip;
    public Label? ClockTipText;
    public Button? ClockTipAccept;
    public Button? ClockTipDecline;
    /// <summary>The tip window for a short purse.</summary>
    public GoldLess? goldLess;
    /// <summary>The settings screen, from the menu.</summary>
    public SettingsScreen? settings;
    /// <summary>The language picker, from the settings.</summary>
    public LanguagePanel? languagePicker;
    public MainMenu? mainMenu;
    /// <summary>
    /// The full windows in the order the back key looks at them (<see cref="UIWindow"/>); a place is empty until
    /// its screen is built. Place 16 is the tip window, the last the drop-down menu.
    /// </summary>
    public readonly GameObject?[] UIWindows = new GameObject?[(int)UIWindow.Count];
    /// <summary>The dissolve between screens.</summary>
    public TransitionManager? transitionManager;
    /// <summary>The daily reward, the bell, the gem dog, the coin bank and the advert offers.</summary>
    public DailyScene.Built? daily;

    private Action? _tipAction;

    protected override bool WantsTicks => false;

    protected override void Awake()
    {
        instance ??= this;
        ClockTipAccept?.OnClick.AddListener(AcceptTip);
        ClockTipDecline?.OnClick.AddListener(CloseTip);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>After a short pause, the winner screen with its rank and what to do when it is closed.</summary>
    public void EndScreenDelayed(Action? callEnd, int rank) => StartRoutine(EndScreenLater(callEnd, rank));

    public const float EndScreenDelay = 1.7f;

    private System.Collections.IEnumerator EndScreenLater(Action? callEnd, int rank)
    {
        yield return new WaitForSeconds(EndScreenDelay);
        winnerUI?.Show(callEnd, rank);
    }

    /// <summary>Shows the banner of kind <paramref name="type"/> again from its start.</summary>
    public void EnableMessage(int type)
    {
        if (type < 0 || type >= Messages.Count) return;
        Messages[type].SetActive(false);
        Messages[type].SetActive(true);
    }

    public void EnableEvolution() => upgradePanelLetter?.SetActive(true);

    public void PlayMenuSound() => ToolAudioManager.PlaySoundFromCollection(ACollectionType.MenuTap);

    /// <summary>The tip window as a plain notice: its text and no buttons.</summary>
    public void OpenTips(string text, Action? action) => goldLess?.Open(text, action, offer: false);

    /// <summary>Shows the tip with <paramref name="text"/>; accepting runs <paramref name="action"/> and closes it.</summary>
    public void OpenClockTip(string text, Action? action)
    {
        _tipAction = action;
        ClockTipText?.UpdateText(text);
        ClockTip?.SetActive(true);
    }

    /// <summary>Opens the tip window with <paramref name="text"/>: as an offer whose green button runs
    /// <paramref name="action"/>, or (<paramref name="offer"/> false) as a plain notice without buttons.</summary>
    public void OpenGoldLess(string text, Action? action, bool offer = true, bool coin = true) => goldLess?.Open(text, action, offer, coin);

    public bool ClockTipOpen => ClockTip?.ActiveSelf ?? false;

    public void CloseTip()
    {
        _tipAction = null;
        ClockTip?.SetActive(false);
    }

    public const string RateCountKey = "RATE_COUNT";
    /// <summary>The count once the player rated the game or said no: never asked again.</summary>
    public const int RateCountDone = 100;
    public const string RateMePopupName = "RateMePopup";

    /// <summary>The rate-me question, while it is shown.</summary>
    public ConfirmationPopup? popUp;

    /// <summary>
    /// Counts a happy moment towards asking for a rating: the count starts at −2 on a fresh install, and every third
    /// moment after that asks (and starts the count again), until the player rated or said no.
    /// </summary>
    public void OpenRateMe()
    {
        var store = BrindleSave.Store;
        var old = store.GetInt(RateCountKey, -2);
        if (old == RateCountDone) return;
        var count = old + 1;
        store.SetInt(RateCountKey, count);
        Log.Info("OPEN RATE ME: " + count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (old != -2 && count >= 3)
        {
            Log.Info("Show and Reset Rate Count");
            ResetReminder();
            ShowRateMe();
        }
    }

    public void ResetReminder() => BrindleSave.Store.SetInt(RateCountKey, 0);

    private void ShowRateMe()
    {
        if (PopupNavigationController.instance is not { } stack || popUp != null) return;
        if (stack.GetPopup<ConfirmationPopup>(RateMePopupName) is not { } popup) return;
        popUp = popup;
        // Without a store page to open there is only "no thanks" (and the back key, for "maybe later").
        var page = Runtime.Current.Services.Find<IStorePage>();
        var rated = page?.Address != null;
        popup._acceptButton?.GameObject.SetActive(rated);
        if (popup._cancelButton != null) popup._cancelButton.Transform.LocalPosition = new System.Numerics.Vector2(rated ? -170 : 0, 150);
        popup.onAccept = RateMeLink;
        popup.onCancel = CancelRateMe;
        popup.SetOpenCloseCallbacks(null, () => popUp = null);
        stack.PushNavigationItem(popup);
    }

    public void RateMeLink()
    {
        HideRateMe();
        BrindleSave.Store.SetInt(RateCountKey, RateCountDone);
        Runtime.Current.Services.Find<IStorePage>()?.Open();
    }

    public void CancelRateMe()
    {
        Log.Info("CANCEL RATE ME");
        HideRateMe();
        BrindleSave.Store.SetInt(RateCountKey, RateCountDone);
    }

    private void HideRateMe()
    {
        if (popUp != null && PopupNavigationController.instance is { } stack && stack.Top == popUp) stack.PopNavigationItem();
    }

    /// <summary>Clears the dissolve from the screen.</summary>
    public void FadeOut() => transitionManager?.Fadeout();

    /// <summary>Puts a screen's window in its place of the back key's list.</summary>
    public void SetWindow(UIWindow place, GameObject? window) => UIWindows[(int)place] = window;

    public GameObject? Window(UIWindow place) => UIWindows[(int)place];

    /// <summary>Whether a window of the list is on screen (shown, and not on its way out).</summary>
    public static bool IsShown(GameObject? window) =>
        window is { IsDestroyed: false, ActiveInHierarchy: true } && (window.GetComponent<WindowMotion>() is not { } motion || motion.IsOpen);

    /// <summary>Whether any window of the list is on screen.</summary>
    public bool AnyWindowShown()
    {
        foreach (var window in UIWindows)
            if (IsShown(window)) return true;
        return false;
    }

    /// <summary>
    /// The back key's window rule: the first window of the list that is shown is closed (the drop-down menu folds
    /// up; a window that moves plays itself out), and nothing more; false when none is shown.
    /// </summary>
    public bool CloseTopWindow()
    {
        // An advert notice over everything, then the tip, then a daily window (each closes the way its own button does).
        if (FirstIn.Adverts is { } adverts && adverts.CloseNotice()) return true;
        if (ClockTipOpen)
        {
            CloseTip();
            return true;
        }
        // The keepsake windows lie over everything else of the bakery: the one opened last goes first.
        if (KeepsakeWindow.CloseTop()) return true;
        if (DailyWindowKit.CloseTop()) return true;
        // The table's cookbook choice lies over the bakery like a window.
        if (Mixes.instance?.BookSelectorWindow?.GetComponent<PopWindow>() is { IsOpen: true })
        {
            Mixes.instance.CloseRecipeSelector();
            return true;
        }
        for (var i = 0; i < UIWindows.Length; i++)
        {
            if (UIWindows[i] is not { IsDestroyed: false, ActiveSelf: true } window) continue;
            if (i == (int)UIWindow.DropDownMenu)
            {
                if (window.Transform.Parent?.GameObject.GetComponent<Engine.Animation.Animator>() is { } anim) anim.Play(MenuOpener.CloseState);
                else window.SetActive(false);
                return true;
            }
            if (window.GetComponent<WindowMotion>() is { } motion)
            {
                // A window already on its way out does not count.
                if (!motion.IsOpen) continue;
                if (i == (int)UIWindow.Settings && settings != null) settings.Close();
                else motion.Hide();
            }
            else if (i == (int)UIWindow.Tip && goldLess != null) goldLess.Hide();
            else window.SetActive(false);
            return true;
        }
        return TopWindows.Current.CloseTop();
    }

    private void AcceptTip()
    {
        var action = _tipAction;
        CloseTip();
        action?.Invoke();
    }

    /// <summary>Builds the screen layer of the bakery on its own canvas.</summary>
    public static CanvasManager Build(Scene scene, CodeArt? art)
    {
        var root = new GameObject("Hud", scene);
        root.AddComponent(new Canvas { SortingOrder = 100 });
        var layer = GameUi.Layer("Panel", scene, root.Transform);

        var arcade = GameUi.Node("MiniGameButton", scene, layer.Transform, new Vector2(112, 120), new Vector2(150, 160));
        arcade.AddComponent(new Image { Sprite = art?.FromSvg("ui/arcade_button", UiArt.ArcadeButton()), RaycastTarget = true, PreserveAspect = true });
        arcade.AddComponent(new Button());
        arcade.SetActive(false);

        var tip = GameUi.Node("ClockTip", scene, layer.Transform, new Vector2(540, 900), new Vector2(1080, 1920));
        // A soft veil behind the panel swallows taps meant for the bakery.
        tip.AddComponent(new Image { Color = Color.FromHex("#5A3A2E").WithAlpha(0.35f), RaycastTarget = true });
        var panel = GameUi.Node("Panel", scene, tip.Transform, new Vector2(0, 0), new Vector2(784, 520));
        panel.AddComponent(new Image { Sprite = art?.FromSvg("ui/panel_760x490", UiArt.Panel(760, 490)), PreserveAspect = true });
        var text = GameUi.Text("Text", scene, panel.Transform, "", new Vector2(0, -80), new Vector2(640, 230), TipStyle());
        var accept = TipButton(scene, panel.Transform, art, "Accept", "Tip_Accept", new Vector2(110, 150), UiArt.Mint);
        var decline = TipButton(scene, panel.Transform, art, "Decline", null, new Vector2(-200, 150), UiArt.Strawberry, narrow: true);
        tip.AddComponent(new PopIn());
        tip.SetActive(false);
        var daily = DailyScene.Build(scene, layer.Transform, art);
        var goldLess = GoldLess.Build(scene, layer.Transform, art);
        var banners = MessageBanner.BuildAll(scene, layer.Transform, art);
        root.AddComponent(new SaveProblemNotice());
        var picker = LanguagePanel.Build(scene, art);
        var settings = SettingsScreen.Build(scene, art, picker);
        // The menu: a round button in the top corner, under the coin and gem counters.
        var menu = MainMenu.Build(scene, layer.Transform, art, new Vector2(1002, 218));
        menu.AddEntry(MainMenu.SettingsEntry, "Settings_title", SettingsArt.MenuIcon(MainMenu.SettingsEntry), settings.Open);
        menu.AddEntry("Bank", "Bank_WIndowName", SettingsArt.MenuIcon("Bank"), daily.Bank.Show);
        menu.AddEntry("DailyReward", "UI_DailyReward_DailyReward", SettingsArt.MenuIcon("DailyReward"), daily.Reward.ShowWindow);
        root.AddComponent(new MenuAdverts());
        var touch = root.AddComponent(new FristTouch());
        touch.buttons[FristTouch.MenuAt] = DailyScene.WithBadge(scene, menu.menuButton, art);
        touch.buttons[FristTouch.BankAt] = daily.BankButton;
        root.AddComponent(new FirstIn { art = art, servedNeeded = BankIAP.ServedNeeded });
        PopupScreens.Build(scene);
        var managers = BrindleManager.Build(scene);
        var transition = TransitionManager.Build(scene, art);

        var manager = root.AddComponent(new CanvasManager
        {
            goldLess = goldLess,
            daily = daily,
            settings = settings,
            languagePicker = picker,
            mainMenu = menu,
            Messages = banners,
            transitionManager = transition,
            MiniGameButton = arcade,
            ClockTip = tip,
            ClockTipText = text,
            ClockTipAccept = accept,
            ClockTipDecline = decline,
        });
        // The hub through which the game reaches the device's services.
        root.AddComponent(new Brindle { rateMeManager = manager, adsManager = managers.GetComponent<ToolAdsManager>() });
        manager.SetWindow(UIWindow.Settings, settings.window);
        manager.SetWindow(UIWindow.Tip, goldLess?.GameObject);
        manager.SetWindow(UIWindow.DropDownMenu, menu.menu);
        AddKeepsakes(menu, manager);
        var wardrobe = ProgressionScreens.BuildScreens(scene, art, manager, menu);
        NewBadges(scene, art, touch, menu, wardrobe);
        manager.SetWindow(UIWindow.CoinBank, daily.Bank.window);
        manager.SetWindow(UIWindow.DailyReward, daily.Reward.DailyWindow);
        manager.SetWindow(UIWindow.GemDog, daily.Vendor.window);
        root.AddComponent(new AndroidBackButton { canvas = manager });
        root.AddComponent(new StepAsideUnderWindows
        {
            Buttons = [menu.menuButton, arcade, daily.BankButton.GameObject, daily.GemDogButton.GameObject, daily.SceneAd.ADObject, daily.Cookie.rewardedAdObject, daily.Dream.ADObject],
        });
        return manager;
    }

    /// <summary>
    /// The "new" badges of the menu's entries and of the wardrobe's tabs, each until its first press (the menu
    /// button's and the bank's are put on with their buttons). An entry wears its badge on its top right corner, a tab on
    /// its top left corner (the right end of the last tab sits under the bank button).
    /// </summary>
    private static void NewBadges(Scene scene, CodeArt? art, FristTouch touch, MainMenu menu, Wardrobe? wardrobe)
    {
        var onEntry = new Vector2(MainMenu.EntryWidth / 2f - 36, -50);
        Button? Entry(string name) => DailyScene.WithBadge(scene, menu.Entries.FirstOrDefault(e => e.Name == name), art, onEntry);
        Button? Tab(eVanityType kind) =>
            wardrobe != null && (int)kind < wardrobe.tabs.Length ? DailyScene.WithBadge(scene, wardrobe.tabs[(int)kind].GameObject, art, new Vector2(-62, -46)) : null;
        touch.buttons[FristTouch.TrinketsAt] = Entry(KeepsakeScreens.GiftLogButtonName);
        touch.buttons[FristTouch.MatsAt] = Tab(eVanityType.tabletop);
        touch.buttons[FristTouch.HatsAt] = Tab(eVanityType.hat);
        touch.buttons[FristTouch.OutfitsAt] = Tab(eVanityType.clothes);
        touch.buttons[FristTouch.KitchensAt] = Entry(ProgressionScreens.KitchensEntry);
        touch.buttons[FristTouch.SettingsAt] = Entry(MainMenu.SettingsEntry);
    }

    /// <summary>The album and the gift log open from the bakery's menu; the back key knows their places.</summary>
    private static void AddKeepsakes(MainMenu menu, CanvasManager canvas)
    {
        if (KeepsakeScreens.Album is { } album)
        {
            menu.AddEntry(KeepsakeScreens.AlbumButtonName, "Drodpown_Memoirs", SettingsArt.MenuIcon("Album"), () => { if (!KeepsakeWindow.AnyOpen) album.Open(); });
            canvas.SetWindow(UIWindow.PhotoAlbum, album.GameObject);
            if (album.descriptions != null) canvas.SetWindow(UIWindow.TrinketDescription, album.descriptions.GameObject);
        }
        if (KeepsakeScreens.Log is { } log)
        {
            menu.AddEntry(KeepsakeScreens.GiftLogButtonName, "GiftLog_Title", SettingsArt.MenuIcon("GiftLog"), () => { if (!KeepsakeWindow.AnyOpen) log.Open(); }, extra: true);
            canvas.SetWindow(UIWindow.GiftLog, log.GameObject);
        }
    }

    private static Button TipButton(Scene scene, Transform parent, CodeArt? art, string name, string? captionRow, Vector2 at, string fill, bool narrow = false)
    {
        var w = narrow ? 150 : 330;
        var go = GameUi.Node(name, scene, parent, at, new Vector2(w + 12, 140));
        go.AddComponent(new Image { Sprite = art?.FromSvg("ui/button_" + w + "_" + fill, UiArt.Button(w, 120, fill)), RaycastTarget = true, PreserveAspect = true });
        var label = GameUi.Text("Label", scene, go.Transform, captionRow == null ? "×" : "", new Vector2(0, -6), new Vector2(w - 30, 100), GameUi.Heading(58));
        if (captionRow != null) LanguageLocalize.On(label, captionRow, FontMaterialPack.Heading, extra: true);
        return TapSound.On(go.AddComponent(new Button()));
    }

    private static TextStyle TipStyle() => GameUi.Body(52, 28);
}
