namespace Brindlewood;

/// <summary>What a price tag is paid in.</summary>
public enum eCurrencyType
{
    coin = 0,
    gem = 1,
    /// <summary>Real money: never payable from the purse.</summary>
    fiat = 2,
    free = 3,
    /// <summary>Shop experience: earned, never spent.</summary>
    experience = 4,
}
