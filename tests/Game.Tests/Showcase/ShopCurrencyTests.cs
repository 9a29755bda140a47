/*
 * Checks that Shop.AddCurrency raises the purse by exactly 100 coins and 2 gems, measured against
 * counts taken just before the call, so the starting purse does not matter.
 */
using Brindlewood.Engine;
using Brindlewood.Game.Tests.Harness;

namespace Brindlewood.Game.Tests.Showcase;

public class ShopCurrencyTests
{
    [Fact]
    public void TheToolsHelpingHandGivesAHundredCoinsAndTwoGems()
    {
        using var game = new TestGame(TestGameOptions.Rules);
        var shop = new GameObject("Shop").AddComponent(new Shop());
        var (coins, gems) = (Inventory.GetCoinCount(), Inventory.GetGemCount());
        shop.AddCurrency();
        Assert.Equal((coins + 100, gems + 2), (Inventory.GetCoinCount(), Inventory.GetGemCount()));
    }
}
