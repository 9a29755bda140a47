namespace Brindlewood;

/// <summary>
/// The purse's arithmetic on plain values: the coin and gem balances and, of each, the part of an animated reward
/// that is already in the balance but still flying to the counters. The counters show the balance less what is
/// flying. Only coins and gems are kept here; free things cost nothing, and real money and shop experience are
/// never paid from the purse. <see cref="Inventory"/> keeps the running game's purse, saves it and announces it.
/// </summary>
public readonly record struct Purse(int Coins, int Gems, int CoinsInFlight = 0, int GemsInFlight = 0)
{
    /// <summary>An animated reward never flies more particles than this, however large.</summary>
    public const int MaxParticles = 15;

    /// <summary>The most a balance can hold (what the counters can show): credits stop there, never wrapping round.</summary>
    public const int MaxBalance = 999_999_999;

    /// <summary>Whether a stored balance is one the purse could have held.</summary>
    public static bool IsValidBalance(int value) => value is >= 0 and <= MaxBalance;

    /// <summary>How much of <paramref name="amount"/> fits before the balance reaches <see cref="MaxBalance"/>.</summary>
    public int Room(eCurrencyType currency, int amount) =>
        Refuses(amount) ? 0 : (int)Math.Min(amount, Math.Max(0L, (long)MaxBalance - Balance(currency)));

    /// <summary>Prices and amounts below zero are refused: a negative price would mint coins, a negative credit would
    /// be a payment in disguise.</summary>
    public static bool Refuses(int amount) => amount < 0;

    /// <summary>The purse keeps balances of coins and gems alone.</summary>
    public static bool Holds(eCurrencyType currency) => currency is eCurrencyType.coin or eCurrencyType.gem;

    public int Balance(eCurrencyType currency) => currency switch
    {
        eCurrencyType.coin => Coins,
        eCurrencyType.gem => Gems,
        _ => 0,
    };

    public int InFlight(eCurrencyType currency) => currency switch
    {
        eCurrencyType.coin => CoinsInFlight,
        eCurrencyType.gem => GemsInFlight,
        _ => 0,
    };

    /// <summary>What the counter of <paramref name="currency"/> shows: the balance less what is still flying.</summary>
    public int Shown(eCurrencyType currency) => Balance(currency) - InFlight(currency);

    /// <summary>Whether the balance covers <paramref name="price"/> (never for a currency the purse does not hold).</summary>
    public bool CanSpend(eCurrencyType currency, int price) => Holds(currency) && !Refuses(price) && Balance(currency) - price >= 0;

    /// <summary>
    /// The purse after paying <paramref name="price"/>, or <see langword="null"/> when it cannot be paid. What the player
    /// spends shows at once, so whatever of that currency was still flying lands. Free things cost nothing.
    /// </summary>
    public Purse? Spend(eCurrencyType currency, int price)
    {
        if (currency == eCurrencyType.free) return this;
        if (!CanSpend(currency, price)) return null;
        return Settle(currency).WithBalance(currency, Balance(currency) - price);
    }

    /// <summary>The purse with <paramref name="amount"/> more, up to <see cref="MaxBalance"/>; a refused amount, or a
    /// currency it does not hold, changes nothing.</summary>
    public Purse Credit(eCurrencyType currency, int amount) =>
        Refuses(amount) ? this : WithBalance(currency, Balance(currency) + Room(currency, amount));

    /// <summary>An animated reward sets off: in the balance at once (up to <see cref="MaxBalance"/>), and flying until its
    /// particles land.</summary>
    public Purse Launch(eCurrencyType currency, int amount)
    {
        if (Refuses(amount)) return this;
        var room = Room(currency, amount);
        return Credit(currency, room).WithInFlight(currency, InFlight(currency) + room);
    }

    /// <summary>A particle brought <paramref name="taken"/> to the counter; never less than nothing is left flying.</summary>
    public Purse Land(eCurrencyType currency, int taken) => WithInFlight(currency, Math.Max(0, InFlight(currency) - taken));

    /// <summary>Everything of <paramref name="currency"/> still flying lands at once.</summary>
    public Purse Settle(eCurrencyType currency) => WithInFlight(currency, 0);

    /// <summary>Everything still flying lands at once.</summary>
    public Purse SettleAll() => this with { CoinsInFlight = 0, GemsInFlight = 0 };

    /// <summary>Nothing is flying.</summary>
    public bool AllLanded => CoinsInFlight == 0 && GemsInFlight == 0;

    /// <summary>How an animated reward is split among its particles: one each, the last carrying the rest.</summary>
    public static (int Particles, int Last) SplitReward(int amount)
    {
        if (amount <= 0) return (0, 0);
        var particles = Math.Min(amount, MaxParticles);
        return (particles, amount - (particles - 1));
    }

    private Purse WithBalance(eCurrencyType currency, int value) => currency switch
    {
        eCurrencyType.coin => this with { Coins = value },
        eCurrencyType.gem => this with { Gems = value },
        _ => this,
    };

    private Purse WithInFlight(eCurrencyType currency, int value) => currency switch
    {
        eCurrencyType.coin => this with { CoinsInFlight = value },
        eCurrencyType.gem => this with { GemsInFlight = value },
        _ => this,
    };
}
