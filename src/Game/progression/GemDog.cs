using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>One of the gem dog's deals: what it costs and what it gives (product 0 coins, 1 gems).</summary>
public sealed record GemDogSaleProducts(int CostValue, eCurrencyType CostType, int ProductValue, int ProductType)
{
    public eCurrencyType ProductCurrency => ProductType == 0 ? eCurrencyType.coin : eCurrencyType.gem;
}

/// <summary>The gem dog's stock, read from content/daily/gemdog.json: the day's deals, the awnings and the decorations.</summary>
public sealed record GemDogCatalogue(IReadOnlyList<GemDogSaleProducts> Deals, int Awnings, int Decorations)
{
    public static readonly GemDogCatalogue Fallback = new(
        [new(0, eCurrencyType.free, 1, 1), new(300, eCurrencyType.coin, 1, 1), new(2, eCurrencyType.gem, 450, 0)], 3, 6);

    public static string PathOf => Path.Combine(AppContext.BaseDirectory, "content", "daily", "gemdog.json");

    private static readonly Lazy<GemDogCatalogue> Loaded = new(() => Read(PathOf));

    public static GemDogCatalogue Current => Loaded.Value;

    /// <summary>The catalogue in a file; the fallback when it is missing or unreadable, and deals that make no sense are left out.</summary>
    public static GemDogCatalogue Read(string path)
    {
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            var root = doc.RootElement;
            var deals = new List<GemDogSaleProducts>();
            foreach (var d in root.GetProperty("deals").EnumerateArray())
            {
                var cost = d.GetProperty("costValue").GetInt32();
                var type = Enum.Parse<eCurrencyType>(d.GetProperty("costType").GetString() ?? "", ignoreCase: false);
                var value = d.GetProperty("productValue").GetInt32();
                var product = d.GetProperty("productType").GetInt32();
                var sound = cost >= 0 && value > 0 && product is 0 or 1 && type is eCurrencyType.free or eCurrencyType.coin or eCurrencyType.gem &&
                            (type == eCurrencyType.free) == (cost == 0);
                if (sound) deals.Add(new GemDogSaleProducts(cost, type, value, product));
                else Log.Warning("Gem dog: a deal that cannot be sold was left out of " + path);
            }
            if (deals.Count == 0) return Fallback;
            return new GemDogCatalogue(deals, Math.Max(1, root.GetProperty("awnings").GetInt32()), Math.Max(0, root.GetProperty("decorations").GetInt32()));
        }
        catch (Exception e) when (e is IOException or JsonException or KeyNotFoundException or InvalidOperationException or ArgumentException or FormatException)
        {
            Log.Warning("Gem dog: the deals could not be read (" + e.Message + "); the short list is offered");
            return Fallback;
        }
    }
}

/// <summary>The gem dog's rules on plain values: the streak's gems, the next reset, the stand's growth.</summary>
public static class GemDogRules
{
    public static readonly int[] FirstWeekRewards = [1, 2, 1, 1, 1, 1, 3];
    public static readonly int[] WeekRewards = [1, 1, 1, 1, 1, 1, 2];
    public const float FillPerDeal = 0.2f;

    /// <summary>Gems of the free gift on streak day <paramref name="day"/> (0 to 6).</summary>
    public static int StreakQuantity(int day, bool firstWeekDone)
    {
        var table = firstWeekDone ? WeekRewards : FirstWeekRewards;
        return table[Math.Clamp(day, 0, table.Length - 1)];
    }

    /// <summary>The next 10:00 after <paramref name="now"/>: today's when it is still ahead, else tomorrow's.</summary>
    public static DateTime NextReset(DateTime now)
    {
        var today = now.Date.AddHours(10);
        return today > now ? today : DailyDates.TomorrowAtTen(now);
    }

    /// <summary>The stand after one more deal: the fill grows, and a full one shows one more decoration while any are left.</summary>
    public static (float Fill, int Shown) Grow(float fill, int shown, int decorations)
    {
        fill += FillPerDeal;
        if (fill >= 1f - 1e-4f && shown < decorations) return (0f, shown + 1);
        return (fill, shown);
    }

    /// <summary>A price as "1,200", with 0 written "0".</summary>
    public static string Price(int value) => value.ToString("#,##0", CultureInfo.InvariantCulture);
}

/// <summary>
/// The gem dog: each morning from 10:00 (corrected clock) its deals start again with the free gift, and its
/// button shows a dot until the player looks. It checks every 30 seconds and whenever its window opens.
/// </summary>
public sealed class GemDogManager : Component
{
    public const string TriggerTimeKey = "GEMDOG_SPAWNDATE";
    public const string CountKey = "GEMDOG_COUNT";
    public const string NotifiedKey = "GemDogNotified";
    public const string spawnKey = "GEMDOG_READYTOPLAY";
    public const string SaleIdKey = "GEMDOG_CURRENTSALEID";
    public const string DailySlotKey = "GEMDOG_DAILYSLOTID";
    public const string SalesDateKey = "GEMDOGSALES_0";

    private sealed class Shared
    {
        public GemDogManager? instance;
    }

    private static Shared S => GameState.Of<Shared>();

    public static GemDogManager? instance => S.instance;

    public GemDogUI? gemdogUI;
    public GameObject? dailyNotification;
    public float LastCheck = 3f;

    public static bool CanTrigger => DateEvents.GetDate(TriggerTimeKey) < DateEvents.CorrectedNow;
    public static int GemDogCount => BrindleSave.Store.GetInt(CountKey);
    public static bool CanSpawn => BrindleSave.Store.HasKey(spawnKey);

    protected override void Awake() => S.instance = this;

    protected override void OnDestroy()
    {
        if (S.instance == this) S.instance = null;
    }

    protected override void FixedUpdate()
    {
        var now = Runtime.Current.Time.TimeSeconds;
        if (now > LastCheck)
        {
            LastCheck = now + 30f;
            CheckGemDogTimes();
        }
        var notified = BrindleSave.Store.GetInt(NotifiedKey) == 1;
        if (dailyNotification != null && dailyNotification.ActiveSelf != notified) dailyNotification.SetActive(notified);
    }

    /// <summary>Starts the day's deals again once the reset time has come.</summary>
    public void CheckGemDogTimes()
    {
        if (!CanTrigger) return;
        var store = BrindleSave.Store;
        store.SetInt(CountKey, GemDogCount + 1);
        store.SetInt(NotifiedKey, 1);
        store.SetInt(spawnKey, 1);
        SetGemDogFutureData();
        gemdogUI?.ResetSales();
        gemdogUI?.DrawStore();
    }

    public void SetGemDogFutureData() => DateEvents.UpdateDatePair(TriggerTimeKey, GemDogRules.NextReset(DateEvents.CorrectedNow));
}

/// <summary>
/// The gem dog's window: the stand, the one deal on sale, the week's free-gift streak. A deal is paid for and
/// its goods are paid out in the same tap (the flight of gems or coins only shows it); after the day's last deal
/// the stand is sold out until the next morning.
/// </summary>
public sealed class GemDogUI : Component
{
    public SellSlot? slot;
    public GameObject[] dailySlots = [];
    public GameObject[] storeItems = [];
    public IReadOnlyList<GemDogSaleProducts> SaleProducts = GemDogCatalogue.Current.Deals;
    public GameObject? dailyNotification;
    public GameObject? window;
    public Button? closeButton;
    public GameObject? soldOut;

    private bool _wired;

    public const string FillKey = "GemStoreFillAmount";
    public const string ItemsKey = "GemDogStoreItems";

    /// <summary>The deal on sale now; <see cref="SaleProducts"/>' count once all were taken today.</summary>
    public int CurrentSaleID
    {
        get => Math.Clamp(BrindleSave.Store.GetInt(GemDogManager.SaleIdKey), 0, SaleProducts.Count);
        set => BrindleSave.Store.SetInt(GemDogManager.SaleIdKey, Math.Clamp(value, 0, SaleProducts.Count));
    }

    public bool SoldOut => CurrentSaleID >= SaleProducts.Count;

    public bool IsOpen => DailyWindowKit.IsShown(window);

    protected override bool WantsTicks => false;

    protected override void Awake()
    {
        if (_wired) return;
        _wired = true;
        if (slot != null)
        {
            slot.OnExchanged += SlotUsed;
            slot.OnNoMoney += OpenGamaStore;
        }
        closeButton?.OnClick.AddListener(Close);
        SetStoreItems();
        DrawStore();
    }

    /// <summary>Opens the window: the deals are checked, the dot goes.</summary>
    public void Open()
    {
        window?.SetActive(true);
        if (window != null) DailyWindowKit.Opened(window);
        GemDogManager.instance?.CheckGemDogTimes();
        DrawStore();
        slot?.DrawStreak();
        dailyNotification?.SetActive(false);
        BrindleSave.Store.SetInt(GemDogManager.NotifiedKey, 0);
    }

    public void Close()
    {
        if (window != null) DailyWindowKit.PutAway(window);
    }

    public void DrawStore()
    {
        var pick = BrindleSave.Store.GetInt(GemDogManager.DailySlotKey);
        for (var i = 0; i < dailySlots.Length; i++) dailySlots[i]?.SetActive(i == Math.Clamp(pick, 0, dailySlots.Length - 1));
        soldOut?.SetActive(SoldOut);
        if (slot == null) return;
        if (SoldOut) slot.SetSoldOut();
        else slot.SetData(SaleProducts[CurrentSaleID]);
    }

    public void ResetSales()
    {
        DateEvents.UpdateDatePair(GemDogManager.SalesDateKey, DateEvents.CorrectedNow);
        BrindleSave.Store.SetInt(GemDogManager.DailySlotKey, dailySlots.Length > 0 ? GameRandom.Range(0, dailySlots.Length) : 0);
        CurrentSaleID = 0;
    }

    public void SlotUsed(SellSlot used)
    {
        DateEvents.UpdateDatePair(GemDogManager.SalesDateKey, DateEvents.CorrectedNow.Date.AddDays(365).AddHours(10));
        CurrentSaleID += 1;
        StoreItemsPlusOne();
        DrawStore();
    }

    /// <summary>Short of money for the deal: the window steps aside.</summary>
    public void OpenGamaStore(SellSlot used) => Close();

    public void SetStoreItems()
    {
        var shown = BrindleSave.Store.GetInt(ItemsKey);
        for (var i = 0; i < storeItems.Length; i++) storeItems[i]?.SetActive(i < shown);
    }

    public void StoreItemsPlusOne()
    {
        var store = BrindleSave.Store;
        var (fill, shown) = GemDogRules.Grow(store.GetFloat(FillKey), store.GetInt(ItemsKey), storeItems.Length);
        store.SetFloat(FillKey, fill);
        store.SetInt(ItemsKey, shown);
        SetStoreItems();
    }
}

/// <summary>
/// The gem dog's one sale slot. A free deal gives the streak's gems; a paid one takes its price (coins or gems,
/// shown with its own icon) and gives its goods. Both pay at the tap.
/// </summary>
public sealed class SellSlot : Component
{
    public const string TotalDailyKey = "TotalDailyRewards";
    public const string FirstWeekKey = "FirstWeekReward";

    public Image? button;
    public Image? productImage;
    public Label? CostLabel;
    public Label? ProductLabel;
    public Button? tap;
    public Color DisabledBgColor = Color.FromHex("#C9C0CF");
    public Color[] bgColors = [Color.FromHex("#FFD66B"), Color.FromHex("#F59BBE")];
    public int productType;
    public int productValue;
    public eCurrencyType costType = eCurrencyType.coin;
    public int costValue = 100;
    public Sprite? singleGem, twoGems, thirdGems, checkMark, coinSprite;
    public int steps = 5;
    public DailyRewardDay[] allDailyRewards = [];

    public event Action<SellSlot>? OnExchanged;
    public event Action<SellSlot>? OnNoMoney;

    private bool _soldOut;

    protected override bool WantsTicks => false;

    public static int TotalDailyRewards
    {
        get => Math.Clamp(BrindleSave.Store.GetInt(TotalDailyKey), 0, 7);
        set => BrindleSave.Store.SetInt(TotalDailyKey, Math.Clamp(value, 0, 7));
    }

    public static bool FirstWeekDone => BrindleSave.Store.HasKey(FirstWeekKey);

    public bool Interactable { get; private set; } = true;

    protected override void Awake() => tap?.OnClick.AddListener(OnTap);

    protected override void OnEnable() => DrawStreak();

    public void SetData(GemDogSaleProducts deal)
    {
        _soldOut = false;
        costValue = deal.CostValue;
        costType = deal.CostType;
        productValue = deal.CostType == eCurrencyType.free ? GetRewardQuantity(TotalDailyRewards) : deal.ProductValue;
        productType = deal.CostType == eCurrencyType.free ? 1 : deal.ProductType;
        SetInteractable(true);
        DrawData();
    }

    public void SetSoldOut()
    {
        _soldOut = true;
        if (productImage != null) productImage.Sprite = checkMark;
        ProductLabel?.UpdateText("");
        CostLabel?.UpdateText("");
        SetInteractable(false);
    }

    public void DrawData()
    {
        if (costType == eCurrencyType.free)
        {
            if (productImage != null) productImage.Sprite = GetRewardSprite(productValue);
            CostLabel?.UpdateText(LanguageWizard.GetGameText("General_Free"));
        }
        else if (costType is eCurrencyType.coin or eCurrencyType.gem)
        {
            if (productImage != null) productImage.Sprite = productType == 0 ? coinSprite : GetRewardSprite(productValue);
            CostLabel?.UpdateText(Inventory.GetEmojiCode(costType) + GemDogRules.Price(costValue));
        }
        ProductLabel?.UpdateText("×" + GemDogRules.Price(productValue));
        if (button != null && Interactable) button.Color = bgColors[Math.Clamp(productType, 0, bgColors.Length - 1)];
    }

    public void OnTap()
    {
        if (_soldOut || !Interactable) return;
        // The price, the goods and the deal's place in the day are one write.
        using var batch = BrindleSave.Batch();
        if (costType == eCurrencyType.free)
        {
            TotalDailyRewards += 1;
        }
        else if (costType is eCurrencyType.coin or eCurrencyType.gem)
        {
            if (!Inventory.Spend(costType, costValue))
            {
                OnNoMoney?.Invoke(this);
                return;
            }
        }
        else return;
        steps = productValue;
        var from = DailyWindowKit.WorldOf(Transform);
        if (productType == 0) DailyPayouts.Pay(eCurrencyType.coin, productValue, from);
        else DailyPayouts.Pay(eCurrencyType.gem, productValue, from);
        Log.Info("Gem dog: a deal was taken for " + productValue.ToString(CultureInfo.InvariantCulture) + (productType == 0 ? " coins" : " gems"));
        // The day's tick shows; a finished week starts again with the next morning's deals.
        SetDailyReward(TotalDailyRewards);
        OnExchanged?.Invoke(this);
    }

    public static int GetRewardQuantity(int day) => GemDogRules.StreakQuantity(day, FirstWeekDone);

    public Sprite? GetRewardSprite(int quantity) => quantity switch
    {
        2 => twoGems,
        3 or 4 => thirdGems,
        _ => singleGem,
    };

    /// <summary>The week's streak: taken days ticked, the rest showing their gems; after seven it starts again.</summary>
    public void DrawStreak()
    {
        if (TotalDailyRewards > 6 && CanStartNewStreak())
        {
            TotalDailyRewards = 0;
            BrindleSave.Store.SetInt(FirstWeekKey, 1);
        }
        SetDailyReward(TotalDailyRewards);
    }

    // The seventh gift's tick stays until the next morning's deals: a new streak starts with the new day.
    private bool CanStartNewStreak() => GemDogUI_SaleId() == 0;

    private static int GemDogUI_SaleId() => BrindleSave.Store.GetInt(GemDogManager.SaleIdKey);

    public void SetDailyReward(int value)
    {
        for (var d = 0; d < allDailyRewards.Length; d++)
            allDailyRewards[d]?.Draw(d < value, d < value ? checkMark : GetRewardSprite(GetRewardQuantity(d)));
    }

    public void SetInteractable(bool on)
    {
        Interactable = on;
        if (button != null && !on) button.Color = DisabledBgColor;
    }
}

/// <summary>One day of the gem dog's streak: ticked on purple once taken, its gems on green before.</summary>
public sealed class DailyRewardDay : Component
{
    public Image? backTop;
    public Image? mainSprite;
    public Color[] greenColors = [Color.FromHex("#BFE6D0")];
    public Color[] purpleColors = [Color.FromHex("#D9C6F0")];

    protected override bool WantsTicks => false;

    public bool Taken { get; private set; }

    public void Draw(bool taken, Sprite? sprite)
    {
        Taken = taken;
        if (backTop != null) backTop.Color = (taken ? purpleColors : greenColors)[0];
        if (mainSprite != null) mainSprite.Sprite = sprite;
    }
}
