using Brindlewood.Engine.Storage;
using Brindlewood.Game.Tests.App;

namespace Brindlewood.Game.Tests.Customers;

/// <summary>A customer at the counter with orders left is still there, with those orders, when the game is opened again.</summary>
public class RestartKeepsCustomerTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACustomerWithOrdersLeftComesBackToTheCounterAfterARestart(bool quitCleanly)
    {
        var store = new MemoryKeyStore();
        var game = new QuickBakery(seed: 1, store).Enter();
        game.CustomerAtCounter().FillData([1, 1], [4, 0], [eRequests.Result, eRequests.Result]);
        ClientsManager.instance!.DrawClients();
        var client = game.CustomerAtCounter();
        var (id, orders) = (client.id, client.TotalOrders);
        Assert.True(ClientsManager.instance!.DropSlotIngredient(client.RecipeType, client.RecipeSubType, 0, 0));
        Assert.True(game.Host.RunUntil(() => client.OrdersLeft == orders - 1 && !client.walking, maxSeconds: 4));
        var wanted = (client.RecipeType, client.RecipeSubType);
        if (quitCleanly) game.Host.Quit();
        game.Host.Dispose();

        using var again = new QuickBakery(seed: 1, store).Enter();
        var back = again.CustomerAtCounter();
        Assert.Equal(id, back.id);
        Assert.Equal(orders - 1, back.OrdersLeft);
        Assert.Equal(wanted, (back.RecipeType, back.RecipeSubType));
    }
}
