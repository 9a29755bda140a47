using System.Numerics;

namespace Brindlewood;

/// <summary>The purse as <see cref="IRewardWallet"/>: rewards fly to the counters as every animated reward does.</summary>
public sealed class InventoryWallet : IRewardWallet
{
    public void AddAnimatedCoins(int amount, Vector2 from) => Inventory.AddAnimatedCoins(amount, from);

    public void AddAnimatedGems(int amount, Vector2 from) => Inventory.AddAnimatedGems(amount, from);
}
