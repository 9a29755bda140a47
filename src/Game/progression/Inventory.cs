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
/// <para>The arithmetic is <see cref="Brindlewood.Purse"/>'s; here it is kept for the running game, saved and announced.</para>
/// </summary>
public sealed class Inventory : Component
{
    public const int StartingCoins = 300;
    public const string InitGoldKey = "initGold";
    /// <summary>An animated reward never flies more particles than this, however large.</summary>
    public const int MaxParticles = Purse.MaxParticles;
    public const float ParticleGap = 0.1f;
    public const string CoinSpritePath = "Sprites/gold";
    public const string GemSpritePath = "Sprites/gem";

    public delegate void InventoryEvent(int value);

    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public InventoryEvent? CoinCountChanged;
        public InventoryEvent? GemCountChanged;
        public Action<eCurrencyType, int>? Spent;
        public Action? ShownChanged;
        public Purse Purse;
        public bool dataLoaded;
        public Sprite? _coinSprite;
        public Sprite? _gemSprite;
        public readonly List<RewardFlight> Flights = new();
    }

    private static Shared S => GameState.Of<Shared>();

    /// <summary>The new coin balance, after every change.</summary>
    public static event InventoryEvent? CoinCountChanged { add => S.CoinCountChanged += value; remove => S.CoinCountChanged -= value; }
    /// <summary>The new gem balance, after every change.</summary>
    public static event InventoryEvent? GemCountChanged { add => S.GemCountChanged += value; remove => S.GemCountChanged -= value; }
    /// <summary>The purse paid <c>price</c> of a currency for something (the bell, a bread slot...).</summary>
    public static event Action<eCurrencyType, int>? Spent { add => S.Spent += value; remove => S.Spent -= value; }

    /// <summary>A reward particle landed (or the flights were settled): the counters have a new value to show.</summary>
    public static event Action? ShownChanged { add => S.ShownChanged += value; remove => S.ShownChanged -= value; }

    public static int GoldCount { get => S.Purse.Coins; set => S.Purse = S.Purse with { Coins = value }; }
    public static int GemCount { get => S.Purse.Gems; set => S.Purse = S.Purse with { Gems = value }; }
    private static bool dataLoaded { get => S.dataLoaded; set => S.dataLoaded = value; }
    private static Purse Purse { get => S.Purse; set => S.Purse = value; }
    private static List<RewardFlight> Flights => S.Flights;
    private static Sprite? _coinSprite { get => S._coinSprite; set => S._coinSprite = value; }
    private static Sprite? _gemSprite { get => S._gemSprite; set => S._gemSprite = value; }

    protected override bool WantsTicks => false;

    public static bool DataLoaded => dataLoaded;

    /// <summary>Coins already in the purse whose particles are still on their way to the counter.</summary>
    public static int CoinsInFlight => Purse.CoinsInFlight;
    public static int GemsInFlight => Purse.GemsInFlight;

    /// <summary>What the coin counter shows: the balance less what is still flying.</summary>
    public static int ShownCoins => Loaded.Shown(eCurrencyType.coin);
    public static int ShownGems => Loaded.Shown(eCurrencyType.gem);

    /// <summary>The coin balance (tools and tests may set it outright).</summary>
    public static int Coins
    {
        get => GetCoinCount();
        set => SetCoins(value);
    }

    public static Sprite? coinSprite => _coinSprite ??= LoadSprite(CoinSpritePath);
    public static Sprite? gemSprite => _gemSprite ??= LoadSprite(GemSpritePath);

    public static int GetCoinCount() => Loaded.Coins;

    public static int GetGemCount() => Loaded.Gems;

    public static void AddCoins(int Ammount)
    {
        if (!Credit(eCurrencyType.coin, Ammount)) return;
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.CoinsSingle);
    }

    public static void AddGem(int Ammount) => Credit(eCurrencyType.gem, Ammount);

    /// <summary>Sets the coin balance outright (tools and tests); the counters show it at once.</summary>
    public static void SetCoins(int amount) => SetBalance(eCurrencyType.coin, amount);

    public static void SetGems(int amount) => SetBalance(eCurrencyType.gem, amount);

    public static bool CanUseCoins(int Price) => CanPay(eCurrencyType.coin, Price);

    public static bool CanUseGems(int Price) => CanPay(eCurrencyType.gem, Price);

    /// <summary>Pays if the purse holds the price; otherwise changes nothing and says false.</summary>
    public static bool PurchaseWithCoins(int Price) => Purchase(eCurrencyType.coin, Price);

    public static bool PurchaseWithGems(int Price) => Purchase(eCurrencyType.gem, Price);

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
        // Free things cost nothing; what the purse does not hold is never paid from it.
        _ => Purse.Spend(type, Price) != null,
    };

    /// <summary>Credits <paramref name="Ammount"/> coins at once and flies up to 15 coin particles from
    /// <paramref name="position"/> (a world point) to the coin counter, which counts up as they land.</summary>
    public static void AddAnimatedCoins(int Ammount, Vector2 position) => AddAnimated(eCurrencyType.coin, Ammount, position);

    public static void AddAnimatedGems(int Ammount, Vector2 position) => AddAnimated(eCurrencyType.gem, Ammount, position);

    /// <summary>How an animated reward is split among its particles: one each, the last carrying the rest.</summary>
    public static (int Particles, int Last) SplitReward(int amount) => Purse.SplitReward(amount);

    public static void UpdateData()
    {
        EnsureLoaded();
        S.GemCountChanged?.Invoke(GemCount);
        S.CoinCountChanged?.Invoke(GoldCount);
    }

    public static void LoadSavedData()
    {
        GoldCount = StoredBalance(IntKeys.coins);
        var store = BrindleSave.Store;
        if (store.GetInt(InitGoldKey, 0) == 0)
        {
            GoldCount = StartingCoins;
            BrindleSave.SetInt(IntKeys.coins, GoldCount);
            store.SetInt(InitGoldKey, 1);
        }
        GemCount = StoredBalance(IntKeys.gems);
        dataLoaded = true;
        S.GemCountChanged?.Invoke(GemCount);
        S.CoinCountChanged?.Invoke(GoldCount);
    }

    // A balance the purse could never have held (a damaged or edited save) is taken as not stored.
    private static int StoredBalance(IntKeys key)
    {
        var value = BrindleSave.GetInt(key);
        if (Purse.IsValidBalance(value)) return value;
        Log.Warning("Inventory: the stored " + key + " balance " + value.ToString(CultureInfo.InvariantCulture) + " is out of range; taken as none");
        return 0;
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
        if (Flights.Count == 0 && Purse.AllLanded) return;
        foreach (var f in Flights) f.Settle();
        Flights.Clear();
        Purse = Purse.SettleAll();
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
        any |= Purse.InFlight(currency) != 0;
        Purse = Purse.Settle(currency);
        if (any) S.ShownChanged?.Invoke();
    }

    private static void EnsureLoaded()
    {
        if (!dataLoaded) LoadSavedData();
    }

    /// <summary>The purse, read from the save first if nothing has read it yet.</summary>
    private static Purse Loaded
    {
        get
        {
            EnsureLoaded();
            return Purse;
        }
    }

    /// <summary>The new balance of <paramref name="currency"/> to every counter.</summary>
    private static void Announce(eCurrencyType currency)
    {
        if (currency == eCurrencyType.coin) S.CoinCountChanged?.Invoke(GoldCount);
        else S.GemCountChanged?.Invoke(GemCount);
    }

    private static void SetBalance(eCurrencyType currency, int amount)
    {
        EnsureLoaded();
        SettleFlights(currency);
        if (currency == eCurrencyType.coin) GoldCount = amount;
        else GemCount = amount;
        SaveData();
        Announce(currency);
    }

    // A negative price is refused before the purse is even read.
    private static bool CanPay(eCurrencyType currency, int price) => !Purse.Refuses(price) && Loaded.CanSpend(currency, price);

    private static bool Purchase(eCurrencyType currency, int price)
    {
        if (!CheckPrice(price, currency == eCurrencyType.coin ? "coins" : "gems") || !CanPay(currency, price)) return false;
        // What the player spends must show at once, so whatever is still flying lands now.
        SettleFlights(currency);
        Purse = Purse.Spend(currency, price)!.Value;
        Announce(currency);
        SaveData();
        S.Spent?.Invoke(currency, price);
        return true;
    }

    private static bool CheckPrice(int price, string what)
    {
        if (!Purse.Refuses(price)) return true;
        Log.Warning("Inventory: refused a purchase with " + what + " at a negative price (" + price.ToString(CultureInfo.InvariantCulture) + ")");
        return false;
    }

    /// <summary>Adds to a balance, saves and announces it; a negative amount is refused (it would be a payment in disguise).</summary>
    private static bool Credit(eCurrencyType currency, int amount)
    {
        if (Purse.Refuses(amount))
        {
            Log.Warning("Inventory: refused to add a negative amount of " + (currency == eCurrencyType.coin ? "coins" : "gems") +
                " (" + amount.ToString(CultureInfo.InvariantCulture) + ")");
            return false;
        }
        EnsureLoaded();
        WarnIfFull(currency, amount);
        Purse = Purse.Credit(currency, amount);
        SaveData();
        Announce(currency);
        return true;
    }

    private static void WarnIfFull(eCurrencyType currency, int amount)
    {
        if (Purse.Room(currency, amount) == amount) return;
        Log.Warning("Inventory: the " + (currency == eCurrencyType.coin ? "coin" : "gem") + " balance is full at " +
            Purse.MaxBalance.ToString(CultureInfo.InvariantCulture) + "; " + amount.ToString(CultureInfo.InvariantCulture) + " more did not fit");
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
        WarnIfFull(currency, amount);
        amount = Purse.Room(currency, amount);
        if (amount == 0) return;
        var flight = new RewardFlight(currency, amount);
        Flights.Add(flight);
        Purse = Purse.Launch(currency, amount);
        SaveData();
        Announce(currency);
        var (particles, last) = Purse.SplitReward(amount);
        manager.SpawnBunch(particles, position, coin ? coinSprite : gemSprite,
            coin ? ParticleManager.eParticleTarget.coins : ParticleManager.eParticleTarget.gems, ParticleGap,
            () => Land(flight, last), () => Land(flight, 1), null);
    }

    private static void Land(RewardFlight flight, int share)
    {
        var taken = flight.Take(share);
        if (flight.Left == 0) Flights.Remove(flight);
        if (taken == 0) return;
        Purse = Purse.Land(flight.Currency, taken);
        if (flight.Currency == eCurrencyType.coin) ToolAudioManager.PlaySoundFromCollection(ACollectionType.CoinsSingle);
        S.ShownChanged?.Invoke();
    }

    private static Sprite? LoadSprite(string path) =>
        Runtime.HasCurrent && Runtime.Current.Services.TryGet<ContentLibrary>(out var content) && content.TryLoad<Sprite>(path, out var s) ? s : null;
}
