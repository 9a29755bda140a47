/*
 * Checks on a running TestGame how ClientsManager draws a line, fills its customers with orders
 * and stores each visit. Some tests enter the bakery, set the size limits and call ForceTimeReset
 * to get a new line, then read the customers whose canAppear is set. Others start with the rules
 * only and fill a hand-made Client directly. The current kitchen, the cookbooks and GameRandom are
 * static state, so a test sets them after creating its TestGame and before the call that reads
 * them.
 */
using Brindlewood.Engine;

namespace Brindlewood.Game.Tests.Customers;

/// <summary>How a new line and its orders are drawn, including the odd sizes a scene's limits may ask for.</summary>
public class LineDrawTests
{
    [Fact]
    public void ALineNeverAsksForMoreCustomersThanThereAreCandidates()
    {
        using var world = new TestGame();
        var queue = world.EnterBakery();
        // The same limit in each place makes the size independent of which entry is read; 12 is
        // more than the candidates, so their number is what bounds the line.
        queue.MaxLineSizeLimit = [12, 12, 12, 12];

        queue.ForceTimeReset();

        // Critic level 0 lets eight customers of the list come: all of them are in, none twice.
        Assert.Equal(8, queue.ClientsCount);
        // IndexOf gives places in the list, not ids; the two part ways where an id is skipped.
        Assert.Equal(Enumerable.Range(0, 8), queue.clients.Where(c => c.canAppear).Select(c => queue.clients.IndexOf(c)));
    }

    /// <summary>
    /// The array holds either one number per customer or, when its length differs from the size, a
    /// single total for the whole line.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 2 })]
    [InlineData(2, new[] { 2, 2 })]
    [InlineData(3, new[] { 5 })]
    [InlineData(4, new[] { 5 })]
    [InlineData(5, new[] { 5 })]
    [InlineData(6, new[] { 6 })]
    [InlineData(7, new[] { 7 })]
    public void ServingsFillShortLinesAsFarAsTwoEachAllow(int size, int[] expected)
    {
        using var world = new TestGame();
        var queue = world.EnterBakery();
        queue.MaxLineSizeLimit = [size, size, size, size];

        queue.ForceTimeReset();

        var orders = queue.clients.Where(c => c.canAppear).Select(c => c.TotalOrders).ToList();
        Assert.Equal(size, orders.Count);
        Assert.All(orders, n => Assert.InRange(n, 1, 2));
        // Size 2 expects [2, 2] customer by customer. Size 3 expects only the sum 5, because two
        // of the three get a second serving and which two is drawn.
        if (expected.Length == size) Assert.Equal(expected, orders);
        else Assert.Equal(expected[0], orders.Sum());
    }

    [Fact]
    public void ACookbookWithFewerProductsThanOrdersRepeatsProductsOnlyOnceTheOthersAreTaken()
    {
        using var world = new TestGame(TestGameOptions.Rules);
        var queue = new GameObject("Queue").AddComponent(new ClientsManager());
        var critic = new GameObject("Critic").AddComponent(new Client { id = -1, isCritic = true });
        var tiny = RecipeContent.Plain(0);
        // Leaves products 0 and 1, one fewer than the three orders asked for below.
        tiny.products.RemoveRange(2, tiny.products.Count - 2);
        // With the other places left null, cookbook 1 is the only one the orders can come from.
        Recipes.data = new RecipeData?[Recipes.maxRecipes];
        Recipes.data[1] = tiny;
        GameRandom.Seed(5);

        queue.FillClientWithData(critic, 3);

        var products = critic.RecipeSubTypes;
        Assert.Equal(3, products.Length);
        // The first two orders must use up both products, in either order. The third has nothing
        // new left, so only its range is fixed.
        Assert.Equal(new[] { 0, 1 }, products.Take(2).Order());
        Assert.InRange(products[2], 0, 1);
        // The number of orders is also stored, under the id -1 given to the critic above.
        Assert.Equal(3, world.Store.GetInt("ClientTotalSteps_-1"));
    }

    [Fact]
    public void OrdersOfOneCustomerAreDifferentProducts()
    {
        using var _ = new TestGame(TestGameOptions.Rules);
        var queue = new GameObject("Queue").AddComponent(new ClientsManager());
        var critic = new GameObject("Critic").AddComponent(new Client { id = -1, isCritic = true });
        // Twenty seeds keep a repeat from being hidden by one lucky draw.
        for (var seed = 0; seed < 20; seed++)
        {
            GameRandom.Seed(seed);
            queue.FillClientWithData(critic, 3);
            Assert.Equal(3, critic.RecipeSubTypes.Distinct().Count());
            Assert.All(critic.RecipeTypes, r => Assert.Equal(1, r));
        }
    }

    [Fact]
    public void AVisitInTheSecondKitchenLeavesTheFirstKitchensVisitAlone()
    {
        using var world = new TestGame(TestGameOptions.Rules);
        var client = new GameObject("Client_3").AddComponent(new Client { id = 3 });
        client.FillData([1], [4], [eRequests.Result]);
        client.CorrectAnswers = 1;

        // The client's stored values are looked up by the current kitchen, so from here the same
        // object reads and writes a separate visit.
        Recipes.currentKitchen = 1;
        client.FillData([1, 1], [0, 2], [eRequests.Color, eRequests.Shape]);
        // Lowered from 2 so that the orders left and the orders in all differ and cannot pass for
        // each other in the keys below.
        client.OrdersLeft = 1;
        Assert.Equal((2, 1, false), (client.TotalOrders, client.OrdersLeft, client.CorrectAnswers != 0));

        // Nothing is filled again after switching back: these values must come from what the first
        // FillData and the score of 1 left behind.
        Recipes.currentKitchen = 0;
        Assert.True(client.canAppear);
        Assert.Equal((1, 1), (client.TotalOrders, client.OrdersLeft));
        Assert.Equal(new[] { 4 }, client.RecipeSubTypes);
        Assert.Equal(new[] { eRequests.Result }, client.requestTypes);
        Assert.Equal(1, client.CorrectAnswers);

        // Kitchen 0 keeps the plain keys a stored game already has; the second kitchen names itself.
        var keys = world.Snapshot();
        Assert.Equal(1, keys["ClientTotalSteps_3"]);
        Assert.Equal(1, keys["ClientEnabled_3"]);
        Assert.Equal(4, keys["Client_3Filling_0"]);
        Assert.Equal(2, keys["ClientTotalSteps_3Kitchen_1"]);
        Assert.Equal(1, keys["ClientSteps_3Kitchen_1"]);
        Assert.Equal(1, keys["ClientEnabled_3Kitchen_1"]);
        // Keys of a single order put the kitchen in front and end in the order's place, while the
        // visit's own keys put it at the end. Place 1 is the second order, for product 2.
        Assert.Equal(2, keys["Kitchen_1Client_3Filling_1"]);
        Assert.Equal((int)eRequests.Shape, keys["Kitchen_1Client_3RecipeType1"]);
        // The score of 1 was set in kitchen 0 and must not show up here.
        Assert.Equal(0, keys["CLIENTSANSWERSCORE_3Kitchen_1"]);
        Assert.Equal(1, keys["CLIENTSANSWERSCORE_3"]);
    }

    [Fact]
    public void ALineDrawnDuringTheTutorialHasThreeCustomersWithOneTeachingOrderEachAndNeverTheFirstCustomer()
    {
        using var world = new TestGame(TestGameOptions.FirstRun);
        var queue = world.EnterBakery();
        world.Host.RunFor(1);
        // The intro's first step opened the shop with the first customer alone.
        Assert.True(ClientsManager.isShopOpen);
        Assert.Equal(0, queue.mainClient!.id);

        queue.ForceTimeReset();

        var line = queue.clients.Where(c => c.canAppear).ToList();
        Assert.Equal(3, line.Count);
        Assert.DoesNotContain(line, c => c.id == 0);
        Assert.All(line, c => Assert.Equal((1, 1), (c.TotalOrders, c.RecipeTypes[0])));
        // The teaching orders follow the customers' places in the list: the first of the three
        // gets product 0 by colour, the second product 1 by the very product, the third product 2
        // by shape.
        Assert.Equal(new[] { 0, 1, 2 }, line.Select(c => c.RecipeSubTypes[0]));
        Assert.Equal(new[] { eRequests.Color, eRequests.Result, eRequests.Shape }, line.Select(c => c.requestTypes[0]));
    }

    [Fact]
    public void TheTutorialOpensWithTheFirstCustomerThenWithThreeOthers()
    {
        using var world = new TestGame(TestGameOptions.FirstRun);
        var queue = world.EnterBakery();

        // The intro's first step opens the shop for the first customer.
        world.Host.RunFor(0.2);
        var first = queue.mainClient!;
        Assert.Equal(0, first.id);
        Assert.Equal((1, 1, 2, eRequests.Result), (first.OrdersLeft, first.RecipeTypes[0], first.RecipeSubTypes[0], first.requestTypes[0]));
        Assert.Equal(1, BrindleSave.Store.GetInt("clientsCount"));
        Assert.Equal(1, BrindleSave.Store.GetInt("FirstClient"));
        Assert.True(ClientsManager.isShopOpen);
        // The request display must show the sprite of the product just ordered, number 2 of
        // cookbook 1.
        Assert.Same(Recipes.GetRecipe(1).ProductAt(2)!.sprite, queue.requestData!.resultImage!.Sprite);
        world.WaitForCustomerAtCounter();

        queue.TriggerTutorialStart();
        Assert.Equal(3, BrindleSave.Store.GetInt("clientsCount"));
        // Customer 0 has to drop out of the line as the three others come in.
        Assert.Equal(new[] { 1, 2, 3 }, queue.clients.Where(c => c.canAppear).Select(c => c.id));
        Assert.Equal(1, queue.mainClient!.id);
    }
}
