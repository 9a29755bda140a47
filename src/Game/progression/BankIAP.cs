using System.Globalization;
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// The coin bank: the window the game opens when coins run short, with the day's free offers. A free gift; a
/// reward for 25 buns served today, or twice that for a video; two videos a minute apart; a bigger video five
/// minutes after the pair; and whatever an offer wall credits. Every offer keeps its limit in a named date of
/// the corrected clock, so the day's offers come back at midnight and survive restarts.
/// <para>Each reward is paid the moment it is earned and once: the limit moves first, and a video's answer is
/// checked against the limit again when it comes. A failed video costs no turn.</para>
/// </summary>
public sealed class BankIAP : Component
{
    public const string FreeRewardKey = "FreeRewardKey";
    public const string ServedRewardKey = "ServedRewardKey";
    public const string ADRewardKey = "ADRewardKey";
    public const string ADPlusRewardKey = "ADPlusRewardKey";
    public const string AdNumberKey = "ShowADText";

    public const int FreeCoins = 240;
    public const int ServedCoins = 1600;
    public const int DoubleServedCoins = 3200;
    public const int VideoCoins = 800;
    public const int BigVideoCoins = 1000;
    public const int ServedNeeded = 25;
    public const int PairWaitSeconds = 60;
    public const int BigWaitSeconds = 300;

    private sealed class Shared
    {
        public BankIAP? instance;
    }

    private static Shared S => GameState.Of<Shared>();

    public static BankIAP? instance => S.instance;

    public Button? Freebutton, servedButton, doubleServedButton, AdButton, AdPlusButton, offerWallButton, closeButton;
    public Label? FreeText, AdText, AdPlusText, servedNumberText, TimeText;
    public GameObject? loading;
    public GameObject? offerWallRewardPanel;
    public GameObject? window;
    public int time;

    private readonly RewardedVideo _doubleVideo = new("Bank double served reward");
    private readonly RewardedVideo _pairVideo = new("Bank video pair");
    private readonly RewardedVideo _bigVideo = new("Bank large video");
    private bool _wired;
    private readonly Dictionary<Label, string> _shown = new();

    public static int AdNumber
    {
        get
        {
            var n = BrindleSave.Store.GetInt(AdNumberKey, 2);
            return n is < 0 or > 2 ? 2 : n;
        }
        set => BrindleSave.Store.SetInt(AdNumberKey, value < 0 ? 2 : Math.Min(value, 2));
    }

    public bool IsOpen => DailyWindowKit.IsShown(window);

    private static DateTime Now => DateEvents.CorrectedNow;

    private static bool Open(string key) => DailyDates.Passed(DateEvents.GetDate(key), Now);

    private static double SecondsLeft(string key) => (DateEvents.GetDate(key) - Now).TotalSeconds;

    /// <summary>What each offer can do now, for the window and the game's own player.</summary>
    public static bool FreeGiftReady => Open(FreeRewardKey);
    public static bool ServedReady => ServedToday.Count >= ServedNeeded && Open(ServedRewardKey);
    public static bool PairReady => Open(ADRewardKey);
    public static bool BigReady => Open(ADPlusRewardKey);

    protected override void Awake()
    {
        S.instance = this;
        if (_wired) return;
        _wired = true;
        Log.Info("AdNumber::" + AdNumber.ToString(CultureInfo.InvariantCulture));
        Refresh();
        Freebutton?.OnClick.AddListener(FreeReward);
        servedButton?.OnClick.AddListener(ServedReward);
        doubleServedButton?.OnClick.AddListener(DoubleServedReward);
        AdButton?.OnClick.AddListener(VideoReward);
        AdPlusButton?.OnClick.AddListener(BigVideoReward);
        offerWallButton?.OnClick.AddListener(ShowOfferwall);
        closeButton?.OnClick.AddListener(Close);
        AdvertService.OfferwallCredited += OfferwallReward;
    }

    protected override void OnDestroy()
    {
        if (S.instance == this) S.instance = null;
        AdvertService.OfferwallCredited -= OfferwallReward;
    }

    /// <summary>Opens the running game's coin bank (for screens that find the purse short).</summary>
    public static bool OpenBank()
    {
        if (instance is not { } bank) return false;
        bank.Show();
        return true;
    }

    public void Show()
    {
        window?.SetActive(true);
        if (window != null) DailyWindowKit.Opened(window);
        offerWallRewardPanel?.SetActive(false);
        Refresh();
    }

    public void Close()
    {
        if (window != null) DailyWindowKit.PutAway(window);
    }

    /// <summary>Every label and which buttons are offered, from the dates.</summary>
    public void Refresh()
    {
        Set(FreeText, FreeGiftReady ? "1/1" : "0/1");
        Freebutton?.GameObject.SetActive(FreeGiftReady);
        var served = ServedToday.Count;
        Set(servedNumberText, _servedShown.For(Math.Min(served, 9999), ServedSuffix));
        var servedOpen = Open(ServedRewardKey);
        servedButton?.GameObject.SetActive(servedOpen);
        doubleServedButton?.GameObject.SetActive(servedOpen);
        var pairOpen = PairReady;
        var left = pairOpen ? 0 : SecondsLeft(ADRewardKey);
        var pairWaiting = !pairOpen && left <= PairWaitSeconds;
        Set(AdText, _adShown.For(pairOpen || pairWaiting ? AdNumber : 0, "/2"));
        AdButton?.GameObject.SetActive(pairOpen);
        var bigOpen = BigReady;
        var bigLeft = bigOpen ? 0 : SecondsLeft(ADPlusRewardKey);
        var bigWaiting = !bigOpen && bigLeft <= BigWaitSeconds;
        Set(AdPlusText, bigOpen || bigWaiting ? "1/1" : "0/1");
        AdPlusButton?.GameObject.SetActive(bigOpen);
        // The count-down: the wait inside the pair, else the wait before the big video.
        var wait = pairWaiting ? left : bigWaiting ? bigLeft : 0;
        time = (int)Math.Ceiling(wait);
        var timing = time > 0;
        TimeText?.GameObject.SetActive(timing);
        if (timing) Set(TimeText, _timeShown.For(time, LanguageWizard.GetExtraText("Bank_Seconds")));
        loading?.SetActive(_doubleVideo.Waiting || _pairVideo.Waiting || _bigVideo.Waiting);
    }

    protected override void Update()
    {
        if (IsOpen) Refresh();
    }

    // The window refreshes every frame while open: its numbers are made into text only when they change.
    private CountText _servedShown, _adShown, _timeShown;
    private static readonly string ServedSuffix = "/" + ServedNeeded.ToString(CultureInfo.InvariantCulture);

    private struct CountText
    {
        private int _value;
        private string? _suffix;
        private string? _text;

        public string For(int value, string suffix)
        {
            if (_text != null && value == _value && string.Equals(suffix, _suffix, StringComparison.Ordinal)) return _text;
            _value = value;
            _suffix = suffix;
            return _text = value.ToString(CultureInfo.InvariantCulture) + suffix;
        }
    }

    private void Set(Label? label, string text)
    {
        if (label == null || (_shown.TryGetValue(label, out var was) && string.Equals(was, text, StringComparison.Ordinal))) return;
        _shown[label] = text;
        label.UpdateText(text);
    }

    private Vector2 From(Button? b) => b != null ? DailyWindowKit.WorldOf(b.Transform) : window != null ? DailyWindowKit.WorldOf(window.Transform) : Vector2.Zero;

    private void Notice(ClientEventType type) => EventManager.Dispatch(type, this);

    public void FreeReward()
    {
        if (!FreeGiftReady)
        {
            Notice(ClientEventType.ShowTips);
            return;
        }
        // The day's date and its coins are one write: a stopped game never keeps one without the other.
        using var batch = BrindleSave.Batch();
        DateEvents.UpdateDatePair(FreeRewardKey, DailyDates.Tomorrow(Now));
        DailyPayouts.Pay(eCurrencyType.coin, FreeCoins, From(Freebutton));
        Refresh();
    }

    public void ServedReward()
    {
        if (ServedToday.Count < ServedNeeded) Notice(ClientEventType.ShowNobody);
        else if (!Open(ServedRewardKey)) Notice(ClientEventType.ShowTips);
        else
        {
            using var batch = BrindleSave.Batch();
            DateEvents.UpdateDatePair(ServedRewardKey, DailyDates.Tomorrow(Now));
            DailyPayouts.Pay(eCurrencyType.coin, ServedCoins, From(doubleServedButton));
            Refresh();
        }
    }

    public void DoubleServedReward()
    {
        if (ServedToday.Count < ServedNeeded) Notice(ClientEventType.ShowNobody);
        else if (!Open(ServedRewardKey)) Notice(ClientEventType.ShowTips);
        else if (_doubleVideo.Request(() =>
                 {
                     // The plain reward may have been taken while the video played.
                     if (!ServedReady) return;
                     using var batch = BrindleSave.Batch();
                     DateEvents.UpdateDatePair(ServedRewardKey, DailyDates.Tomorrow(Now));
                     DailyPayouts.Pay(eCurrencyType.coin, DoubleServedCoins, From(null));
                     Refresh();
                 }, _ => Refresh()))
            Refresh();
    }

    public void VideoReward()
    {
        if (!PairReady)
        {
            Notice(AdNumber == 2 ? ClientEventType.ShowTips : ClientEventType.TimeTips);
            return;
        }
        // A pair left spent by an older game (its last video failed after its turn was used) starts whole again.
        if (AdNumber == 0) AdNumber = 2;
        if (_pairVideo.Request(PairWatched, _ => Refresh())) Refresh();
    }

    private void PairWatched()
    {
        if (!PairReady) return;
        using var batch = BrindleSave.Batch();
        var left = AdNumber - 1;
        if (left >= 1)
        {
            AdNumber = left;
            DateEvents.UpdateDatePair(ADRewardKey, DailyDates.SecondsAhead(Now, PairWaitSeconds));
        }
        else
        {
            AdNumber = 2;
            DateEvents.UpdateDatePair(ADRewardKey, DailyDates.Tomorrow(Now));
            DateEvents.UpdateDatePair(ADPlusRewardKey, DailyDates.SecondsAhead(Now, BigWaitSeconds));
        }
        DailyPayouts.Pay(eCurrencyType.coin, VideoCoins, From(AdButton));
        Refresh();
    }

    public void BigVideoReward()
    {
        if (!BigReady)
        {
            Notice(SecondsLeft(ADPlusRewardKey) <= BigWaitSeconds ? ClientEventType.TimeTips : ClientEventType.ShowTips);
            return;
        }
        if (_bigVideo.Request(() =>
            {
                if (!BigReady) return;
                using var batch = BrindleSave.Batch();
                DateEvents.UpdateDatePair(ADPlusRewardKey, DailyDates.Tomorrow(Now));
                DailyPayouts.Pay(eCurrencyType.coin, BigVideoCoins, From(AdPlusButton));
                Refresh();
            }, _ => Refresh()))
            Refresh();
    }

    public void ShowOfferwall()
    {
        Log.Info("Offerwall Pressed");
        AdvertService.ShowOfferwall();
    }

    /// <summary>Coins an offer wall credited; only a positive, bounded amount is paid.</summary>
    public void OfferwallReward(int reward)
    {
        if (!OutsideAmount.IsPayable(reward, "Offer wall")) return;
        offerWallRewardPanel?.SetActive(true);
        DailyPayouts.Pay(eCurrencyType.coin, reward, From(null));
    }

    /// <summary>For a button that pays a fixed amount.</summary>
    public void AddAnimatedCoinsButton(int ammount)
    {
        if (ammount > 0) DailyPayouts.Pay(eCurrencyType.coin, ammount, From(null));
    }

    public static BankIAP Build(Scene scene, Transform layer, CodeArt? art)
    {
        var w = DailyWindowKit.Build(scene, layer, art, "BankWindow", 900, 1320, "Bank_WIndowName");
        var panel = w.Panel.Transform;
        var jar = GameUi.Node("Jar", scene, panel, new Vector2(0, -500), new Vector2(230, 230));
        jar.AddComponent(new Image { Sprite = art?.FromSvg("ui/coin_jar", DailyArt.CoinJar()), PreserveAspect = true });

        Row(scene, panel, art, "FreeRow", -300, "ui/gift_box", DailyArt.GiftBox(), "Bank_FreeGift", FreeCoins, out var freeCount);
        var (free, _) = DailyWindowKit.TextButton(scene, panel, art, "FreeButton", new Vector2(260, -300), 250, UiArt.Mint, "General_Free", size: 46);

        Row(scene, panel, art, "ServedRow", -100, "ui/coin_pile", DailyArt.CoinPile(), "Bank_ServedToday", ServedCoins, out var servedCount, countX: -10);
        // Two answers share the row: side by side right of the count (moved in a little), each inside the row's edge.
        var (served, _) = DailyWindowKit.TextButton(scene, panel, art, "ServedButton", new Vector2(142, -100), 166, UiArt.Mint, "General_Free", size: 40);
        var (twice, twiceLabel) = DailyWindowKit.TextButton(scene, panel, art, "DoubleButton", new Vector2(326, -100), 176, UiArt.Strawberry, "Bank_DoubleIt", extra: true, size: 36);
        // Its words stay on one line and shrink instead, as on the buttons beside it.
        twiceLabel.Style = twiceLabel.Style with { Wrap = false };

        Row(scene, panel, art, "VideoRow", 100, "ui/video_icon", DailyArt.VideoIcon(), "Bank_WatchVideo", VideoCoins, out var adCount);
        var (video, _) = DailyWindowKit.TextButton(scene, panel, art, "VideoButton", new Vector2(260, 100), 250, UiArt.Strawberry, "Tip_Accept", extra: true, size: 46);

        Row(scene, panel, art, "BonusRow", 300, "ui/video_icon_big", DailyArt.VideoIcon(big: true), "Bank_BonusVideo", BigVideoCoins, out var plusCount);
        var (bonus, _) = DailyWindowKit.TextButton(scene, panel, art, "BonusButton", new Vector2(260, 300), 250, UiArt.Strawberry, "Tip_Accept", extra: true, size: 46);
        var timer = GameUi.Text("Wait", scene, panel, "", new Vector2(260, 200), new Vector2(250, 60), GameUi.Body(40, 20));

        var (wall, _) = DailyWindowKit.TextButton(scene, panel, art, "OfferWall", new Vector2(0, 500), 420, "#FFD66B", "Bank_OfferWall", extra: true, size: 48);
        var credited = GameUi.Node("Credited", scene, panel, new Vector2(0, 410), new Vector2(120, 120));
        credited.AddComponent(new Image { Sprite = art?.FromSvg("ui/check_mark", DailyArt.CheckMark()), PreserveAspect = true });
        credited.SetActive(false);
        var busy = GameUi.Node("Loading", scene, panel, new Vector2(-380, 500), new Vector2(80, 80));
        busy.AddComponent(new Image { Sprite = art?.FromSvg("ui/busy_dots", DailyArt.BusyDots()), PreserveAspect = true });
        busy.SetActive(false);

        // The bank itself stays awake while its window is hidden, so the game can always find and open it.
        return new GameObject("CoinBank", scene, layer).AddComponent(new BankIAP
        {
            window = w.Root,
            closeButton = w.Close,
            Freebutton = free,
            servedButton = served,
            doubleServedButton = twice,
            AdButton = video,
            AdPlusButton = bonus,
            offerWallButton = wall,
            FreeText = freeCount,
            servedNumberText = servedCount,
            AdText = adCount,
            AdPlusText = plusCount,
            TimeText = timer,
            loading = busy,
            offerWallRewardPanel = credited,
        });
    }

    private static void Row(Scene scene, Transform panel, CodeArt? art, string name, float y, string key, string svg, string titleRow, int coins, out Label count, float countX = 40)
    {
        var row = GameUi.Node(name, scene, panel, new Vector2(0, y), new Vector2(820, 180));
        row.AddComponent(new Image { Sprite = art?.FromSvg("ui/bank_row", DailyArt.BankRow()), PreserveAspect = true });
        var icon = GameUi.Node("Icon", scene, row.Transform, new Vector2(-330, 0), new Vector2(130, 130));
        icon.AddComponent(new Image { Sprite = art?.FromSvg(key, svg), PreserveAspect = true });
        var title = GameUi.Text("Title", scene, row.Transform, "", new Vector2(-100, -40), new Vector2(320, 60), GameUi.Body(40, 20));
        LanguageLocalize.On(title, titleRow, FontMaterialPack.Plain, extra: titleRow.StartsWith("Bank_", StringComparison.Ordinal) && titleRow != "Bank_WIndowName");
        GameUi.Text("Coins", scene, row.Transform, Inventory.GetEmojiCode(eCurrencyType.coin) + GemDogRules.Price(coins), new Vector2(-140, 30), new Vector2(240, 60), GameUi.Body(44, 22));
        count = GameUi.Text("Count", scene, row.Transform, "", new Vector2(countX, 30), new Vector2(100, 56), GameUi.Body(38, 20));
    }
}
