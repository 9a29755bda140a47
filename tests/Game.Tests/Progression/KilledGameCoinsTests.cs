using Brindlewood.Engine.Storage;
using Brindlewood.Game.Tests.App;

namespace Brindlewood.Game.Tests.Progression;

/// <summary>Coins left lying on the counter survive the game being killed: the next start pays them, once.</summary>
public class KilledGameCoinsTests
{
    [Fact]
    public void CoinsOnTheCounterOfAKilledGameArePaidAtTheNextStartOnce()
    {
        var store = new MemoryKeyStore();
        var game = new QuickBakery(seed: 5, store).Enter();
        var client = game.CustomerAtCounter();
        Assert.True(ClientsManager.instance!.DropSlotIngredient(client.RecipeType, client.RecipeSubType, 0, 0));
        Assert.True(game.Host.RunUntil(() => BoardCoins.instance!.OnCounter.Any(), maxSeconds: 5));
        game.Host.RunFor(1);
        var pieces = BoardCoins.instance!.OnCounter.Count();
        Assert.Equal(300, Inventory.GetCoinCount());
        Assert.Equal(pieces, store.GetInt(BoardCoins.UnpaidKey));
        // Killed: no quit, nothing told. The pieces are still in the save.
        game.Host.Dispose();

        using (var again = new QuickBakery(seed: 5, store).Enter())
        {
            Assert.Equal(300 + pieces * BoardCoins.CoinValue, Inventory.GetCoinCount());
            Assert.Equal(0, store.GetInt(BoardCoins.UnpaidKey));
            again.Host.Quit();
        }
        using (new QuickBakery(seed: 5, store).Enter())
            Assert.Equal(300 + pieces * BoardCoins.CoinValue, Inventory.GetCoinCount());
    }
}
