using System.Numerics;

namespace Brindlewood;

/// <summary>
/// Pays a reward into the purse with its flight to the counter, for features that sit outside the bakery's own
/// folders (reward codes). Bound at boot to the purse.
/// </summary>
public interface IRewardWallet
{
    void AddAnimatedCoins(int amount, Vector2 from);

    void AddAnimatedGems(int amount, Vector2 from);
}
