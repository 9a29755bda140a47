/*
 * Follows customers from the walk to the counter through each delivery to their leaving, and the
 * shop through its close and next opening. Tests hand over buns with DropSlotIngredient, which
 * answers at once whether the bun was taken, then run the host so that reactions, walks and
 * closing can play out. Host time drives those, while the count-down to the next opening follows
 * the separate test clock. Two-order visits are set up by TwoOrderCustomer, whose array order is
 * the reverse of the order in which the customer asks.
 */
using System.Numerics;
using Brindlewood.Engine;

namespace Brindlewood.Game.Tests.Customers;

public class ServiceTests
{
    [Fact]
    public void CustomersStepUpOneAfterAnotherThenTheShopClosesAndCountsDownToTheNextLine()
    {
        using var world = new TestGame();
        var satisfied = new List<int>();
        var closed = 0;
        var queue = world.EnterBakery();
        // Subscribing after the bakery has been entered leaves out the close at start-up, so
        // closed ends at 1 while the interstitial count further down reaches 2.
        ClientsManager.OnClientSatisfied += satisfied.Add;
        ClientsManager.ShopClosed += () => closed++;
        // ToList fixes the line now. canAppear drops as customers finish, so a lazy query would
        // shrink while the loop runs.
        var line = queue.clients.Where(c => c.canAppear).ToList();
        var counter = queue.MainClientNode[0]!.Position;
        world.SettleSplash();

        var served = new List<Client>();
        while (ClientsManager.isShopOpen)
        {
            var client = world.WaitForCustomerAtCounter();
            Assert.Equal(counter, client.Transform.Position);
            Assert.True(queue.ClientRequestBubble[0]!.GameObject.ActiveInHierarchy);
            if (served.Count == 0)
            {
                world.Host.RunFor(0.3);
                Shots.Save(world.Host, "queue_open_customer_at_counter");
            }
            served.Add(client);
            var (recipe, product) = TestGame.RightBun(client);
            Assert.True(queue.DropSlotIngredient(recipe, product, 0, 1));
            // The wait ends when another customer becomes the main one or, after the last, when
            // the shop closes. Without the second condition the final round would run to its time
            // limit.
            world.Host.RunUntil(() => queue.mainClient != client || !ClientsManager.isShopOpen, maxSeconds: 15);
            Assert.False(client.GameObject.ActiveSelf);
        }

        // Everyone of the line came once, in the line's order, and went out through the door.
        Assert.Equal(line, served);
        Assert.Equal(line.Select(c => c.id), satisfied);
        Assert.All(line, c => Assert.True(queue.IsClientShown(c.id)));
        Assert.Equal(1, closed);
        // Once when the game started shut, once now.
        Assert.Equal(2, world.Channel.InterstitialCalls);
        Assert.Equal(5, queue.servedNumber);
        Assert.Null(queue.mainClient);

        // The first closed spell is half a minute.
        var now = DateEvents.DeviceNow;
        // Exact equality works because the device clock does not move by running the host; it
        // stands where it stood at the close.
        Assert.Equal(now.AddSeconds(30), queue.NextClientTime);
        Assert.Equal(1, queue.TravelCount);
        world.Host.RunFor(2);
        var sign = queue.WaitTimeBubble!;
        Assert.True(sign.GameObject.ActiveInHierarchy);
        Assert.Equal("Closed", sign.CloseLabel!.Text);
        // Two seconds of host time have passed, yet the sign still says 30: the count-down reads
        // the clock, not the frames.
        Assert.Equal("Opens in 30 s", sign.label!.Text);
        Shots.Save(world.Host, "queue_closed_countdown_sleeping");

        // 30 seconds less 20 leaves the 10 shown below. The 11 added afterwards make 31, just past
        // the opening time.
        world.Clock.Advance(TimeSpan.FromSeconds(20));
        world.Host.RunFor(0.1);
        Assert.Equal("Opens in 10 s", sign.label.Text);
        Assert.False(ClientsManager.isShopOpen);

        // When the count-down runs out the next fixed step opens the shop with a new line.
        world.Clock.Advance(TimeSpan.FromSeconds(11));
        world.Host.RunFor(0.05);
        Assert.True(ClientsManager.isShopOpen);
        Assert.Equal(5, queue.ClientsCount);
        Assert.False(sign.GameObject.ActiveSelf);
    }

    [Fact]
    public void ABunDroppedWhileTheCustomerWalksInIsRefusedAndStaysInItsSlot()
    {
        using var world = new TestGame();
        var queue = world.EnterBakery();
        var satisfied = 0;
        ClientsManager.OnClientSatisfied += _ => satisfied++;
        var client = queue.mainClient!;
        var (recipe, product) = TestGame.RightBun(client);

        // Short enough that the customer is still on the way, as the next check confirms before
        // the bun is offered.
        world.Host.RunFor(0.4);
        Assert.True(client.walking);
        // A refusal has to leave everything as it was: no event, the order still owed, the
        // customer still in the line and nothing added to the served count.
        Assert.False(queue.DropSlotIngredient(recipe, product, 0, 2));
        Assert.Equal(0, satisfied);
        Assert.Equal(1, client.OrdersLeft);
        Assert.True(client.canAppear);
        Assert.Equal(0, BrindleSave.Store.GetInt("servedNumber"));

        world.WaitForCustomerAtCounter();
        Assert.True(queue.DropSlotIngredient(recipe, product, 0, 2));
        // The event is raised within the call itself, so no frame has to run before it is counted.
        Assert.Equal(1, satisfied);
        // Now busy with that bun: the next one waits too.
        Assert.False(queue.DropSlotIngredient(recipe, product, 0, 1));
    }

    [Fact]
    public void AWrongBunUsesUpTheFirstOfTwoOrdersAndTheBubbleShowsTheSecond()
    {
        using var world = new TestGame();
        var queue = world.EnterBakery();
        var client = TwoOrderCustomer(world, queue, out var first, out var second);
        var request = queue.requestData!;
        Assert.True(queue.previewDataB!.GameObject.ActiveSelf);
        Assert.False(queue.previewDataC!.GameObject.ActiveSelf);
        // The entry called second is on show first, because a visit works through its orders from
        // the end of the list.
        Assert.Same(ProductSprite(second), request.resultImage!.Sprite);
        var satisfied = new List<int>();
        ClientsManager.OnClientSatisfied += satisfied.Add;

        var (recipe, product) = TestGame.WrongBun(client);
        Assert.True(queue.DropSlotIngredient(recipe, product, 0, 0));
        // OnClientSatisfied fires for a wrong bun too; it reports a finished delivery, not a
        // pleased customer. isHappy holds that difference.
        Assert.Equal(new[] { client.id }, satisfied);
        Assert.False(queue.isHappy);
        // Still in the line: a second order is to come (a restart now brings the customer back with it).
        Assert.True(client.canAppear);
        world.Host.RunFor(0.3);
        Assert.True(request.sadExpression!.ActiveSelf);
        Assert.True(client.mAnimator!.IsInState("Sad"));

        world.Host.RunFor(1.4);
        // The order is taken off after the reaction has played, 1.7 seconds after the drop in all,
        // and the bubble then moves on to the remaining one.
        Assert.Equal(1, client.OrdersLeft);
        Assert.False(client.walking);
        Assert.Same(client, queue.mainClient);
        Assert.False(request.sadExpression.ActiveSelf);
        Assert.Same(ProductSprite(first), request.resultImage.Sprite);
        Assert.True(request.resultImage.GameObject.ActiveSelf);
        Assert.False(queue.previewDataB.GameObject.ActiveSelf);

        // Right this time, but the visit had a wrong order: still no love, and the customer leaves.
        Assert.True(queue.DropSlotIngredient(first.Recipe, first.Product, 0, 0));
        Assert.False(queue.isHappy);
        // Both buns count as served, the wrong one included.
        Assert.Equal(2, BrindleSave.Store.GetInt("servedNumber"));
        world.Host.RunUntil(() => queue.mainClient != client, maxSeconds: 10);
        Assert.Equal(0, client.OrdersLeft);
        Assert.False(client.GameObject.ActiveSelf);
    }

    [Fact]
    public void TwoRightBunsPleaseTheCustomerWhoLeavesAfterTheRewardWait()
    {
        using var world = new TestGame();
        var queue = world.EnterBakery();
        var client = TwoOrderCustomer(world, queue, out var first, out var second);
        var request = queue.requestData!;

        Assert.True(queue.DropSlotIngredient(second.Recipe, second.Product, 0, 0));
        Assert.True(queue.isHappy);
        // The first of two right buns pleases but earns no love yet. isHearth comes with the last
        // order of a visit without mistakes.
        Assert.False(queue.isHearth);
        world.Host.RunFor(0.3);
        Assert.True(request.hearthExpression!.ActiveSelf);
        Assert.True(client.mAnimator!.IsInState("Happy"));
        world.WaitForCustomerAtCounter();

        Assert.True(queue.DropSlotIngredient(first.Recipe, first.Product, 0, 0));
        Assert.True(queue.isHappy);
        Assert.True(queue.isHearth);
        // Set while the hearts are on their way. It is up right after the drop and down again 1.1
        // seconds later, but the customer stays beyond that.
        Assert.True(ClientsManager.TryingSpawningLove);
        world.Host.RunFor(0.3);
        Assert.True(request.loveBar!.ActiveSelf);
        // The love bar's hearts are in within a second; the customer still shows its reaction a while, then walks out.
        world.Host.RunFor(0.8);
        Assert.False(ClientsManager.TryingSpawningLove);
        world.Host.RunFor(1.2);
        Assert.Same(client, queue.mainClient);
        Assert.True(client.GameObject.ActiveSelf);
        // Now 2.3 seconds after the drop the last order still counts as left, since it is taken
        // off only when the reaction is over.
        Assert.Equal(1, client.OrdersLeft);
        world.Host.RunUntil(() => queue.mainClient != client, maxSeconds: 10);
        Assert.False(ClientsManager.TryingSpawningLove);
        Assert.False(client.canAppear);
    }

    [Fact]
    public void ACustomerWhoHasGivenEveryKeepsakeShowsTheGoldenHeartAndLeavesWithoutWaiting()
    {
        using var world = new TestGame();
        var queue = world.EnterBakery();
        var client = world.WaitForCustomerAtCounter();
        // Unlocks keepsakes 0 to 3, four in all. This has to come before the bun, because the
        // delivery decides between love and the golden heart.
        for (var n = 0; n <= 3; n++) ClientsGifts.UnlockTrinket(client.id, n);
        var (recipe, product) = TestGame.RightBun(client);

        Assert.True(queue.DropSlotIngredient(recipe, product, 0, 0));
        Assert.True(queue.goldenHearth!.ActiveSelf);
        // Nothing to wait for: it goes as soon as its reaction has shown, well before the three-second limit.
        world.Host.RunFor(2.8);
        Assert.NotSame(client, queue.mainClient);
        Assert.False(queue.goldenHearth.ActiveSelf);
    }

    /// <summary>Gives the customer at the counter a visit of two orders of different products and walks it in again.</summary>
    private static Client TwoOrderCustomer(TestGame world, ClientsManager queue, out (int Recipe, int Product) first, out (int Recipe, int Product) second)
    {
        var client = world.WaitForCustomerAtCounter();
        // The arrays are read in parallel: recipe 1 product 4, and recipe 1 product 0. Orders are
        // taken from the end, so product 0 is asked for first and product 4 after it.
        client.FillData([1, 1], [4, 0], [eRequests.Result, eRequests.Result]);
        first = (1, 4);
        second = (1, 0);
        // The customer is already standing with its old order on show. Drawing the line again
        // starts the walk afresh, so the caller gets it back at the counter with the new orders.
        queue.DrawClients();
        return world.WaitForCustomerAtCounter();
    }

    /// <summary>
    /// Looks up the sprite the bubble should hold, for comparison by reference with Assert.Same.
    /// </summary>
    private static Brindlewood.Engine.Rendering.Sprite? ProductSprite((int Recipe, int Product) bun) =>
        Recipes.GetRecipe(bun.Recipe).ProductAt(bun.Product)!.sprite;
}
