namespace Brindlewood;

/// <summary>
/// The part of one animated reward that is already in the purse but not yet on the counters: the particles
/// take it down share by share as they land. Once settled it takes nothing more, so a late particle of a
/// reward that was settled early cannot eat into the next one.
/// </summary>
internal sealed class RewardFlight
{
    public RewardFlight(eCurrencyType currency, int amount)
    {
        Currency = currency;
        Left = amount;
    }

    public eCurrencyType Currency { get; }
    public int Left { get; private set; }

    /// <summary>Takes up to <paramref name="share"/> off what is left; returns what was taken.</summary>
    public int Take(int share)
    {
        var taken = Math.Clamp(share, 0, Left);
        Left -= taken;
        return taken;
    }

    public void Settle() => Left = 0;
}
