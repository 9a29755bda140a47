/*
 * Serves one of a customer's two orders, ends the game either cleanly or by a kill, and checks
 * that the reopened shop brings back the same customer with the remaining order. The store is kept
 * in memory and outlives the restart, so whatever returns was read from it.
 */
using Brindlewood.Game.Tests.Harness;

namespace Brindlewood.Game.Tests.Customers;

/// <summary>A customer at the counter with orders left is still there, with those orders, when the game is opened again.</summary>
public class RestartKeepsCustomerTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACustomerWithOrdersLeftComesBackToTheCounterAfterARestart(bool quitCleanly)
    {
        using var game = TestGame.AtTheCounter(TestGameOptions.Bakery with { Store = TestStore.Memory, Seed = 1 });
        game.WaitForCustomerAtCounter().FillData([1, 1], [4, 0], [eRequests.Result, eRequests.Result]);
        // FillData changes the visit's orders; drawing the line again walks the customer in with
        // them, hence the second wait.
        game.Queue.DrawClients();
        var client = game.WaitForCustomerAtCounter();
        var (id, orders) = (client.id, client.TotalOrders);
        Assert.True(game.Queue.DropSlotIngredient(client.RecipeType, client.RecipeSubType, 0, 0));
        Assert.True(game.Host.RunUntil(() => client.OrdersLeft == orders - 1 && !client.walking, maxSeconds: 4));
        // Read after the first order is done, so this is the order still owed.
        var wanted = (client.RecipeType, client.RecipeSubType);

        if (quitCleanly) game.Restart();
        else game.KillAndReopen();
        var back = game.OpenShop();

        Assert.Equal(id, back.id);
        Assert.Equal(orders - 1, back.OrdersLeft);
        Assert.Equal(wanted, (back.RecipeType, back.RecipeSubType));
    }
}
