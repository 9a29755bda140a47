using System.Globalization;
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Content;
using Brindlewood.Engine.Rendering;
using static Brindlewood.BrindleSaveNames;

namespace Brindlewood;

/// <summary>
/// The purse: the coin and gem balances. Every change goes through here, is saved at once and announced, so
/// every counter on screen stays current. The state is class-wide; the component only lets a button pay in
/// (<see cref="CanvasAddCoins"/>). The very first run starts with 300 coins ("initGold" marks them given).
/// <para>An animated reward is in the purse (and saved) the moment it is earned; only the counters wait for
/// the particles: the amount still flying is kept apart (<see cref="CoinsInFlight"/>) and each landing moves
/// it onto the counters. Dropped or unfinished flights are settled, so the counters always end on the purse.</para>
/// </summary>
public sealed class Inventory : Component
{
    public const int StartingCoins = 300;
    public const string InitGoldKey = "initGold";
    /// <summary>An animated reward never flies more particles than this, however large.</summary>
    public const int MaxParticles = 15;
    public const float ParticleGap = 0.1f;
    public const string CoinSpritePath = "Sprites/gold";
    public const string GemSpritePath = "Sprites/gem";

    public delegate void InventoryEvent(int value);

    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public InventoryEvent? CoinCountChanged;
        public InventoryEvent? GemCountChanged;
        public Action? ShownChanged;
        public int GoldCount;
        public int GemCount;
        public bool dataLoaded;
        public int _coinsInFlight;
        public int _gemsInFlight;
        public Sprite? _coinSprite;
        public Sprite? _gemSprite;
        public readonly List<RewardFlight> Flights = new();
    }

    private static Shared S => GameState.Of<Shared>();

    /// <summary>The new coin balance, after every change.</summary>
    public static event InventoryEvent? CoinCountChanged { add => S.CoinCountChanged += value; remove => S.CoinCountChanged -= value; }
    /// <summary>The new gem balance, after every change.</summary>
    public static event InventoryEvent? GemCountChanged { add => S.GemCountChanged += value; remove => S.GemCountChanged -= value; }
    /// <summary>A reward particle landed (or the flights were settled): the counters have a new value to show.</summary>
    public static event Action? ShownChanged { add => S.ShownChanged += value; remove => S.ShownChanged -= value; }

    public static int GoldCount { get => S.GoldCount; set => S.GoldCount = value; }
    public static int GemCount { get => S.GemCount; set => S.GemCount = value; }
    private static bool dataLoaded { get => S.dataLoaded; set => S.dataLoaded = value; }
    private static int _coinsInFlight { get => S._coinsInFlight; set => S._coinsInFlight = value; }
    private static int _gemsInFlight { get => S._gemsInFlight; set => S._gemsInFlight = value; }
    private static List<RewardFlight> Flights => S.Flights;
    private static Sprite? _coinSprite { get => S._coinSprite; set => S._coinSprite = value; }
    private static Sprite? _gemSprite { get => S._gemSprite; set => S._gemSprite = value; }

    protected override bool WantsTicks => false;

    public static bool DataLoaded => dataLoaded;

    /// <summary>Coins already in the purse whose particles are still on their way to the counter.</summary>
    public static int CoinsInFlight => _coinsInFlight;
    public static int GemsInFlight => _gemsInFlight;

    /// <summary>What the coin counter shows: the balance less what is still flying.</summary>
    public static int ShownCoins => GetCoinCount() - _coinsInFlight;
    public static int ShownGems => GetGemCount() - _gemsInFlight;

    /// <summary>The coin balance (tools and tests may set it outright).</summary>
    public static int Coins
    {
        get => GetCoinCount();
        set => SetCoins(value);
    }

    public static Sprite? coinSprite => _coinSprite ??= LoadSprite(CoinSpritePath);
    public static Sprite? gemSprite => _gemSprite ??= LoadSprite(GemSpritePath);

    public static int GetCoinCount()
    {
        EnsureLoaded();
        return GoldCount;
    }

    public static int GetGemCount()
    {
        EnsureLoaded();
        return GemCount;
    }

    public static void AddCoins(int Ammount)
    {
        if (!Credit(eCurrencyType.coin, Ammount)) return;
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.CoinsSingle);
    }

    public static void AddGem(int Ammount) => Credit(eCurrencyType.gem, Ammount);

    /// <summary>Sets the coin balance outright (tools and tests); the counters show it at once.</summary>
    public static void SetCoins(int amount)
    {
        EnsureLoaded();
        SettleFlights(eCurrencyType.coin);
        GoldCount = amount;
        SaveData();
        S.CoinCountChanged?.Invoke(GoldCount);
    }

    public static void SetGems(int amount)
    {
        EnsureLoaded();
        SettleFlights(eCurrencyType.gem);
        GemCount = amount;
        SaveData();
        S.GemCountChanged?.Invoke(GemCount);
    }

    public static bool CanUseCoins(int Price) => Price >= 0 && GetCoinCount() - Price >= 0;

    public static bool CanUseGems(int Price) => Price >= 0 && GetGemCount() - Price >= 0;

    /// <summary>Pays if the purse holds the price; otherwise changes nothing and says false.</summary>
    public static bool PurchaseWithCoins(int Price)
    {
        if (!CheckPrice(Price, "coins") || !CanUseCoins(Price)) return false;
        // What the player spends must show at once, so whatever is still flying lands now.
        SettleFlights(eCurrencyType.coin);
        GoldCount -= Price;
        S.CoinCountChanged?.Invoke(GoldCount);
        SaveData();
        return true;
    }

    public static bool PurchaseWithGems(int Price)
    {
        if (!CheckPrice(Price, "gems") || !CanUseGems(Price)) return false;
        SettleFlights(eCurrencyType.gem);
        GemCount -= Price;
        S.GemCountChanged?.Invoke(GemCount);
        SaveData();
        return true;
    }

    public static bool CanSpend(eCurrencyType type, int Price) => type switch
    {
        eCurrencyType.gem => CanUseGems(Price),
        eCurrencyType.coin => CanUseCoins(Price),
        _ => false,
    };

    public static bool Spend(eCurrencyType type, int Price) => type switch
    {
        eCurrencyType.coin => PurchaseWithCoins(Price),
        eCurrencyType.gem => PurchaseWithGems(Price),
        eCurrencyType.free => true,
        _ => false,
    };

    /// <summary>Credits <paramref name="Ammount"/> coins at once and flies up to 15 coin particles from
    /// <paramref name="position"/> (a world point) to the coin counter, which counts up as they land.</summary>
    public static void AddAnimatedCoins(int Ammount, Vector2 position) => AddAnimated(eCurrencyType.coin, Ammount, position);

    public static void AddAnimatedGems(int Ammount, Vector2 position) => AddAnimated(eCurrencyType.gem, Ammount, position);

    /// <summary>How an animated reward is split among its particles: one each, the last carrying the rest.</summary>
    public static (int Particles, int Last) SplitReward(int amount)
    {
        if (amount <= 0) return (0, 0);
        var particles = Math.Min(amount, MaxParticles);
        return (particles, amount - (particles - 1));
    }

    public static void UpdateData()
    {
        EnsureLoaded();
        S.GemCountChanged?.Invoke(GemCount);
        S.CoinCountChanged?.Invoke(GoldCount);
    }

    public static void LoadSavedData()
    {
        GoldCount = BrindleSave.GetInt(IntKeys.coins);
        var store = BrindleSave.Store;
        if (store.GetInt(InitGoldKey, 0) == 0)
        {
            GoldCount = StartingCoins;
            BrindleSave.SetInt(IntKeys.coins, GoldCount);
            store.SetInt(InitGoldKey, 1);
        }
        GemCount = BrindleSave.GetInt(IntKeys.gems);
        dataLoaded = true;
        S.GemCountChanged?.Invoke(GemCount);
        S.CoinCountChanged?.Invoke(GoldCount);
    }

    /// <summary>Writes the balances; before the first load it writes nothing, so stored balances are never zeroed.</summary>
    public static void SaveData()
    {
        if (!dataLoaded) return;
        BrindleSave.SetInt(IntKeys.coins, GoldCount);
        BrindleSave.SetInt(IntKeys.gems, GemCount);
    }

    /// <summary>The inline icon of a currency in the text renderer's sprite atlas.</summary>
    public static string GetEmojiCode(eCurrencyType type) => type == eCurrencyType.coin ? "<sprite=29>" : "<sprite=26>";

    /// <summary>For binding to a button.</summary>
    public void CanvasAddCoins(int Ammount) => AddCoins(Ammount);

    /// <summary>Ends every flight at once: the counters show the purse as it is.</summary>
    public static void SettleFlights()
    {
        if (Flights.Count == 0 && _coinsInFlight == 0 && _gemsInFlight == 0) return;
        foreach (var f in Flights) f.Settle();
        Flights.Clear();
        _coinsInFlight = _gemsInFlight = 0;
        S.ShownChanged?.Invoke();
    }

    private static void SettleFlights(eCurrencyType currency)
    {
        var any = false;
        for (var i = Flights.Count - 1; i >= 0; i--)
        {
            if (Flights[i].Currency != currency) continue;
            Flights[i].Settle();
            Flights.RemoveAt(i);
            any = true;
        }
        if (currency == eCurrencyType.coin) { any |= _coinsInFlight != 0; _coinsInFlight = 0; }
        else { any |= _gemsInFlight != 0; _gemsInFlight = 0; }
        if (any) S.ShownChanged?.Invoke();
    }

    private static void EnsureLoaded()
    {
        if (!dataLoaded) LoadSavedData();
    }

    private static bool CheckPrice(int price, string what)
    {
        if (price >= 0) return true;
        Log.Warning("Inventory: refused a purchase with " + what + " at a negative price (" + price.ToString(CultureInfo.InvariantCulture) + ")");
        return false;
    }

    /// <summary>Adds to a balance, saves and announces it; a negative amount is refused (it would be a payment in disguise).</summary>
    private static bool Credit(eCurrencyType currency, int amount)
    {
        if (amount < 0)
        {
            Log.Warning("Inventory: refused to add a negative amount of " + (currency == eCurrencyType.coin ? "coins" : "gems") +
                " (" + amount.ToString(CultureInfo.InvariantCulture) + ")");
            return false;
        }
        EnsureLoaded();
        if (currency == eCurrencyType.coin)
        {
            GoldCount += amount;
            SaveData();
            S.CoinCountChanged?.Invoke(GoldCount);
        }
        else
        {
            GemCount += amount;
            SaveData();
            S.GemCountChanged?.Invoke(GemCount);
        }
        return true;
    }

    private static void AddAnimated(eCurrencyType currency, int amount, Vector2 position)
    {
        if (amount <= 0)
        {
            if (amount < 0) Credit(currency, amount); // logs the refusal
            return;
        }
        var manager = ParticleManager.instance;
        var coin = currency == eCurrencyType.coin;
        if (manager == null || !manager.IsActiveAndEnabled)
        {
            // Nothing to fly: the reward is simply paid.
            if (coin) AddCoins(amount); else AddGem(amount);
            return;
        }
        EnsureLoaded();
        // In flight before the purse announces the change, so the counters keep showing the old value.
        var flight = new RewardFlight(currency, amount);
        Flights.Add(flight);
        if (coin) _coinsInFlight += amount; else _gemsInFlight += amount;
        Credit(currency, amount);
        var (particles, last) = SplitReward(amount);
        manager.SpawnBunch(particles, position, coin ? coinSprite : gemSprite,
            coin ? ParticleManager.eParticleTarget.coins : ParticleManager.eParticleTarget.gems, ParticleGap,
            () => Land(flight, last), () => Land(flight, 1), null);
    }

    private static void Land(RewardFlight flight, int share)
    {
        var taken = flight.Take(share);
        if (flight.Left == 0) Flights.Remove(flight);
        if (taken == 0) return;
        if (flight.Currency == eCurrencyType.coin)
        {
            _coinsInFlight = Math.Max(0, _coinsInFlight - taken);
            ToolAudioManager.PlaySoundFromCollection(ACollectionType.CoinsSingle);
        }
        else _gemsInFlight = Math.Max(0, _gemsInFlight - taken);
        S.ShownChanged?.Invoke();
    }

    private static Sprite? LoadSprite(string path) =>
        Runtime.HasCurrent && Runtime.Current.Services.TryGet<ContentLibrary>(out var content) && content.TryLoad<Sprite>(path, out var s) ? s : null;
}
