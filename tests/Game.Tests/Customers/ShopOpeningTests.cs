/*
 * Checks how the shop opens on a fresh install, after a restart and after a close, and what the
 * door, lamp, dough and baker do each time. Entering the bakery is enough to open a new game,
 * since no opening time is stored. A restarted game has to take its line from the save instead of
 * drawing one, which the tests tell apart by comparing the line and by the log messages.
 */
using Brindlewood.Engine;
using Brindlewood.Engine.Animation;

namespace Brindlewood.Game.Tests.Customers;

public class ShopOpeningTests
{
    [Fact]
    public void AFreshInstallOpensAtTheFirstFixedStepWithAFullLineOfSingleOrders()
    {
        using var world = new TestGame();
        // Capturing starts before the bakery is entered, because the messages looked for are
        // written during that call.
        using var log = Log.Capture();
        var queue = world.EnterBakery();

        // The very frame the bakery woke up: no stored opening time, so the shop is already open.
        Assert.True(ClientsManager.isShopOpen);
        Assert.Contains("Open", log.Messages);
        Assert.Equal(5, queue.MaxLineSize);
        var line = queue.clients.Where(c => c.canAppear).ToList();
        Assert.Equal(queue.MaxLineSize, line.Count);
        Assert.All(line, c => Assert.Equal((1, 1), (c.TotalOrders, c.OrdersLeft)));
        // Only the possible customers of critic level 0 are drawn: the first eight of the list.
        Assert.All(line, c => Assert.InRange(queue.clients.IndexOf(c), 0, 7));
        Assert.Same(line[0], queue.mainClient);
        Assert.True(queue.mainClient!.walking);
        Assert.Contains("PossibleClients: 8", log.Messages);

        // The first close of all (at start-up, before the line was drawn) leaves the baker awake.
        Assert.Equal(0, BrindleSave.Store.GetInt("CAN_SLEEP_"));
        // Tells a stored 0 apart from a key that was not written at all, which the number alone
        // may not show.
        Assert.True(BrindleSave.Store.HasKey("CAN_SLEEP_"));
        Assert.False(queue.bunnyAnimator!.GetBool("IsSleeping"));
    }

    [Fact]
    public void TheDoorOpensOnTheCrowdTheLampGlowsAndTheDoughComesOut()
    {
        using var world = new TestGame();
        var queue = world.EnterBakery();
        // Gives the door and crowd animations time to reach their resting states before these are
        // checked.
        world.Host.RunFor(1.2);

        var doors = KitchenBackground.CurrentBackground!.Doors!;
        Assert.True(doors.IsInState("Open"), "the door should stand open, not " + doors.CurrentStateName);
        // An open door leaf is drawn narrowed, here to less than a fifth of its width.
        Assert.True(doors.Transform.LocalScale.X < 0.2f);
        Assert.True(queue.doorCrowd!.IsInState("Idle"));
        Assert.True(queue.doorLight!.ActiveSelf);
        Assert.True(Mixes.instance!.Dough!.GameObject.ActiveSelf);
        Assert.False(CanvasManager.instance!.MiniGameButton!.ActiveSelf);
        Assert.False(queue.WaitTimeBubble!.GameObject.ActiveSelf);
    }

    [Fact]
    public void ARestartedGameCarriesOnWithTheSameLineAndOrders()
    {
        using var world = new TestGame();
        var queue = world.EnterBakery();
        var first = world.WaitForCustomerAtCounter();
        var (r, p) = TestGame.RightBun(first);
        Assert.True(queue.DropSlotIngredient(r, p, 0, 2));
        // Between two customers the main client can be null, so both conditions are needed to be
        // sure that the next one has stepped up.
        world.Host.RunUntil(() => queue.mainClient != first && queue.mainClient != null, 10);
        var before = Line(queue);
        var opening = queue.NextClientTime;
        // One of the five has been served and left, so four remain to be carried over.
        Assert.Equal(4, before.Count);

        world.Restart();
        using var log = Log.Capture();
        // The queue is fetched again because the restart builds new objects; the old reference
        // belongs to the ended game.
        queue = world.EnterBakery();

        Assert.True(ClientsManager.isShopOpen);
        Assert.Equal(before, Line(queue));
        Assert.Equal(opening, queue.NextClientTime);
        // This message goes with drawing a new line, as the fresh-install test shows. Its absence
        // means that the old line was restored.
        Assert.DoesNotContain(log.Messages, m => m.StartsWith("PossibleClients: ", StringComparison.Ordinal));
        Assert.Equal(before[0].Id, queue.mainClient!.id);
        // The customer at the counter walks in again and opens its bubble for the same order.
        var again = world.WaitForCustomerAtCounter();
        Assert.Equal((before[0].Recipe, before[0].Product), TestGame.RightBun(again));
        Assert.True(queue.ClientRequestBubble[0]!.GameObject.ActiveInHierarchy);
        Assert.Equal(1, BrindleSave.Store.GetInt("servedNumber"));
        Assert.Equal(1, queue.servedNumber);
    }

    [Fact]
    public void TheFirstCloseOfAllKeepsTheBakerAwakeAndEveryLaterCloseSendsItToSleep()
    {
        using var world = new TestGame();
        var queue = world.EnterBakery();
        Assert.False(queue.bunnyAnimator!.GetBool("IsSleeping"));

        // Serving everyone brings the second close, after the one at start-up, and so the first
        // that puts the baker to sleep.
        world.ServeWholeLine();
        world.Host.RunFor(2);

        var baker = GameObject.Find("Bakery/Baker")!.GetComponent<BakerBunny>()!;
        Assert.True(queue.bunnyAnimator.GetBool("IsSleeping"));
        Assert.True(queue.bunnyAnimator.IsInState("Asleep"));
        Assert.False(baker.IsAwake);
        Assert.True(GameObject.Find("zzz") != null, "the z's float while the baker sleeps");
        Assert.False(Mixes.instance!.Dough!.GameObject.ActiveSelf);
        Assert.False(queue.doorLight!.ActiveSelf);
        Assert.True(KitchenBackground.CurrentBackground!.Doors!.IsInState("Closed"));
        Assert.True(CanvasManager.instance!.MiniGameButton!.ActiveSelf);
        Assert.False(queue.ClientRequestBubble[0]!.GameObject.ActiveSelf);

        // Ends the closed spell without moving the clock; the baker then needs a moment of host
        // time to wake.
        queue.ForceTimeReset();
        world.Host.RunFor(1);
        Assert.True(queue.bunnyAnimator.IsInState("Awake"));
        Assert.True(baker.IsAwake);
        Assert.Null(GameObject.Find("zzz"));
    }

    /// <summary>
    /// Copies the waiting customers into plain tuples in line order. Tuples compare by value, so a
    /// line noted before a restart can be matched with the new Client objects after it.
    /// </summary>
    private static List<(int Id, int Orders, int Left, int Recipe, int Product)> Line(ClientsManager queue) =>
        queue.clients.Where(c => c.canAppear).Select(c => (c.id, c.TotalOrders, c.OrdersLeft, c.RecipeType, c.RecipeSubType)).ToList();
}
