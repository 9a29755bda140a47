using Brindlewood.Engine;
using Brindlewood.Engine.Storage;

namespace Brindlewood.Game.Tests.Showcase;

public class ShopCurrencyTests
{
    [Fact]
    public void TheToolsHelpingHandGivesAHundredCoinsAndTwoGems()
    {
        var runtime = new Runtime();
        runtime.Services.Set<IKeyStore>(new MemoryKeyStore());
        var shop = new GameObject("Shop").AddComponent(new Shop());
        var (coins, gems) = (Inventory.GetCoinCount(), Inventory.GetGemCount());
        shop.AddCurrency();
        Assert.Equal((coins + 100, gems + 2), (Inventory.GetCoinCount(), Inventory.GetGemCount()));
    }
}
