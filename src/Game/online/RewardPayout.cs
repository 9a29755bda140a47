using System.Globalization;
using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>
/// What a reward reply may pay, decided before anything is paid: a reply is trusted for nothing. Each bundle
/// names coins or gems and a quantity from 1 to the cap of its kind; a reply with a bundle outside that (negative,
/// zero, huge, an unknown kind) or with too many bundles pays nothing at all, so a broken or hostile reply never pays
/// part of itself.
/// </summary>
public readonly record struct RewardPayout(int Coins, int Gems)
{
    public const int MaxCoinsPerBundle = 100_000;
    public const int MaxGemsPerBundle = 1_000;
    public const int MaxBundles = 4;
    public const int MaxCoins = 200_000;
    public const int MaxGems = 2_000;

    public static readonly RewardPayout Nothing = new(0, 0);

    public bool PaysAnything => Coins > 0 || Gems > 0;

    /// <summary>The payout of <paramref name="bundles"/>, or null when the reply must pay nothing.</summary>
    public static RewardPayout? From(IEnumerable<(string Type, int Quantity)> bundles)
    {
        long coins = 0, gems = 0;
        var count = 0;
        foreach (var (type, quantity) in bundles)
        {
            if (++count > MaxBundles) return Refuse("more than " + MaxBundles.ToString(CultureInfo.InvariantCulture) + " bundles");
            switch (Kind(type))
            {
                case eRewardType.COINS when quantity is > 0 and <= MaxCoinsPerBundle: coins += quantity; break;
                case eRewardType.GEMS when quantity is > 0 and <= MaxGemsPerBundle: gems += quantity; break;
                default:
                    return Refuse("bundle " + HttpRequestCore.Trim(type, 20) + " x " + quantity.ToString(CultureInfo.InvariantCulture));
            }
        }
        if (coins > MaxCoins || gems > MaxGems) return Refuse("too much in one reply");
        return new RewardPayout((int)coins, (int)gems);
    }

    public static RewardPayout? From(RewardResponse reply) =>
        reply.bundles == null ? null : From(reply.bundles.Select(b => (b?.reward_type ?? "", b?.quantity ?? 0)));

    public static RewardPayout? From(Reward reply) =>
        reply.bundles == null ? null : From(reply.bundles.Select(b => (b?.reward_type ?? "", b?.quantity ?? 0)));

    /// <summary>"coins"/"golds"/"COINS" and "gems"/"GEMS"; anything else is no kind the game pays.</summary>
    public static eRewardType? Kind(string? type) => type?.Trim().ToLowerInvariant() switch
    {
        "coins" or "coin" or "golds" or "gold" => eRewardType.COINS,
        "gems" or "gem" => eRewardType.GEMS,
        _ => null,
    };

    private static RewardPayout? Refuse(string why)
    {
        Log.Warning("Reward code: the reply pays nothing (" + why + ")");
        return null;
    }
}
