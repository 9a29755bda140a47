using Brindlewood.Engine.Storage;
using Brindlewood.Game.Tests.Harness;

namespace Brindlewood.Game.Tests.Progression;

/// <summary>Coins left lying on the counter survive the game being killed: the next start pays them, once.</summary>
public class KilledGameCoinsTests
{
    [Fact]
    public void CoinsOnTheCounterOfAKilledGameArePaidAtTheNextStartOnce()
    {
        var store = new MemoryKeyStore();
        // A bakery past its intro (an unfinished intro would start again from nothing after the kill).
        TutorialManager.SetStage(store, TutorialStage.Over);
        using var game = TestGame.AtTheCounter(TestGameOptions.Bakery with { Store = TestStore.Holding(store), Seed = 5 });
        var client = game.WaitForCustomerAtCounter();
        Assert.True(game.Queue.DropSlotIngredient(client.RecipeType, client.RecipeSubType, 0, 0));
        Assert.True(game.Host.RunUntil(() => game.Board.OnCounter.Any(), maxSeconds: 5));
        game.Run(1);
        var pieces = game.Board.OnCounter.Count();
        Assert.Equal(300, Inventory.GetCoinCount());
        Assert.Equal(pieces, store.GetInt(BoardCoins.UnpaidKey));

        // Killed: no quit, nothing told. The pieces are still in the save, and the next start pays them.
        game.KillAndReopen();
        game.OpenShop();
        Assert.Equal(300 + pieces * BoardCoins.CoinValue, Inventory.GetCoinCount());
        Assert.Equal(0, store.GetInt(BoardCoins.UnpaidKey));

        game.Restart();
        game.OpenShop();
        Assert.Equal(300 + pieces * BoardCoins.CoinValue, Inventory.GetCoinCount());
    }
}
