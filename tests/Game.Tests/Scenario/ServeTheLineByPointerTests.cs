using System.Numerics;
using Brindlewood.Engine;
using Key = Brindlewood.Engine.Input.Key;

namespace Brindlewood.Game.Tests.Scenario;

/// <summary>
/// A new player's first line, played with nothing but the mouse: choose the first cookbook, put each order's
/// shape and filling on the table, bake, carry the bun to the customer and pick up the coins left on the counter.
/// </summary>
public class ServeTheLineByPointerTests
{
    [Fact]
    public void ANewPlayerServesAWholeLineWithThePointerAndEndsWithTheCoinsOnTheCounterInThePurse()
    {
        using var world = new TestGame(TestGameOptions.Bakery.InWindow(1080, 1920));
        var queue = world.EnterBakery();
        world.SettleSplash();
        var host = world.Host;
        var pieces = 0;
        BoardCoins.PiecesSpawned += n => pieces += n;
        var deliveries = 0;
        Client.OnFoodDelivered += _ => deliveries++;
        var line = queue.clients.Where(c => c.canAppear).ToList();
        var table = Mixes.instance!;

        // The cookbook on the table opens the shelf of books; the first one is the player's.
        host.Tap(host.Find(MixingTableScene.BookOnTableName));
        host.RunFor(0.5);
        var selector = host.Find(MixingTableScene.SelectorName);
        Assert.True(selector.ActiveSelf);
        host.Tap(host.Find("BookSlot1"));
        host.RunFor(0.5);
        Assert.False(selector.ActiveSelf);
        Assert.Equal(1, table.MixValues[0]);

        var served = new List<Client>();
        var bakes = 0;
        while (ClientsManager.isShopOpen)
        {
            var client = world.WaitForCustomerAtCounter();
            if (served.LastOrDefault() != client) served.Add(client);
            var recipe = Recipes.GetRecipe(client.RecipeType);
            var asked = recipe.ProductAt(client.RecipeSubType)!;
            var shape = recipe.RecipeShapes.IndexOf(asked.shape);
            var filling = recipe.RecipeFillings.IndexOf(asked.filling);

            host.Tap(host.Find("ShapeSlot" + shape));
            host.Tap(host.Find("FillingSlot" + filling));
            host.Step();
            if (bakes == 0)
            {
                host.RunFor(0.5);
                Shots.Save(host, "line_choosing");
            }
            host.Tap(host.Find(MixingTableScene.CookButtonName));
            Assert.True(table.isCooking);
            var started = host.Elapsed;
            if (bakes++ % 2 == 0)
            {
                // Left alone, the table's own taps bring a bake down to four seconds.
                Assert.True(host.RunUntil(() => !table.isCooking, maxSeconds: 6));
                Assert.InRange(host.Elapsed - started, 3.9, 4.1);
            }
            else
            {
                // Ten quick taps on the bowl finish it as soon as the table's own taps are through.
                for (var i = 0; i < 10; i++) host.Tap(host.Find(MixingTableScene.TapAreaName));
                if (bakes == 2) Shots.Save(host, "line_cooking");
                Assert.True(host.RunUntil(() => !table.isCooking, maxSeconds: 1));
                Assert.InRange(host.Elapsed - started, 0.5, 0.85);
            }

            var slot = BreadInventory.GetAvaiableSlot();
            Assert.True(host.RunUntil(() => !BreadInventory.isSlotEmpty(slot), maxSeconds: 4), "the bun never reached its slot");
            Assert.Equal(recipe.GetProductID(asked.shape, asked.filling), BreadInventory.GetSlotIngredientSubType(slot));
            host.RunFor(0.4);

            // Carry the bun from its plate to the customer's face and let go.
            var from = Shop.instance!.grid!.slots[slot].BunPosition;
            var to = client.Transform.Position + new Vector2(0, -420);
            world.Carry(from, to, steps: 12);
            if (served.Count == 1 && bakes == 1) Shots.Save(host, "line_delivery");
            world.Release(to);
            Assert.True(BreadInventory.isSlotEmpty(slot), "the customer did not take the bun");
            Assert.Equal(bakes, deliveries);

            // Coins left on the counter are picked up as soon as they come to rest.
            host.RunFor(0.6);
            CollectCoins(world);
            host.RunUntil(() => queue.mainClient != client || !ClientsManager.isShopOpen || client.OrdersLeft > 0 && !client.walking, maxSeconds: 6);
            CollectCoins(world);
        }

        // Everyone came in their turn and every visit paid in full.
        Assert.Equal(line, served);
        Assert.Equal(bakes, deliveries);
        Assert.Equal(deliveries, queue.servedNumber);
        Assert.True(pieces >= 2 * line.Count);
        host.RunFor(1.5);
        CollectCoins(world);
        Assert.Equal(300 + BoardCoins.CoinValue * pieces, Inventory.GetCoinCount());
        var counters = GameObject.Find("CurrencyHud")!.GetComponent<CurrencyUI>()!;
        Assert.True(host.RunUntil(() => counters.coinLabel!.Text == Inventory.GetCoinCount().ToString(System.Globalization.CultureInfo.InvariantCulture), maxSeconds: 4));

        // The shop is shut and the door counts down to the next line.
        Assert.False(ClientsManager.isShopOpen);
        host.RunFor(1);
        var sign = queue.WaitTimeBubble!;
        Assert.True(sign.GameObject.ActiveInHierarchy);
        Assert.Equal("Opens in 30 s", sign.label!.Text);
        world.Clock.Advance(TimeSpan.FromSeconds(12));
        host.RunFor(0.2);
        Assert.Equal("Opens in 18 s", sign.label.Text);
    }

    [Fact]
    public void AtADeskSpaceBakesAndTapsAndANumberKeyHandsThatPlatesBunOver()
    {
        using var world = new TestGame();
        var queue = world.EnterBakery();
        world.SettleSplash();
        var host = world.Host;
        var table = Mixes.instance!;
        var client = world.WaitForCustomerAtCounter();
        var recipe = Recipes.GetRecipe(client.RecipeType);
        var asked = recipe.ProductAt(client.RecipeSubType)!;

        // Nothing on the table yet: Space does nothing.
        host.PressKey(Key.Space);
        Assert.False(table.isCooking);
        host.Tap(host.Find("ShapeSlot" + recipe.RecipeShapes.IndexOf(asked.shape)));
        host.Tap(host.Find("FillingSlot" + recipe.RecipeFillings.IndexOf(asked.filling)));
        host.Step();
        host.PressKey(Key.Space);
        Assert.True(table.isCooking);
        var started = host.Elapsed;
        for (var i = 0; i < 10; i++) host.PressKey(Key.Space);
        Assert.True(host.RunUntil(() => !table.isCooking, maxSeconds: 1));
        Assert.True(host.Elapsed - started < 1);
        Assert.True(host.RunUntil(() => !BreadInventory.isSlotEmpty(2), maxSeconds: 4));

        // The bun waits on the third plate: 1 and 2 offer empty plates, 3 hands it over.
        var delivered = 0;
        Client.OnFoodDelivered += _ => delivered++;
        host.PressKey(Key.D1);
        host.PressKey(Key.D2);
        Assert.Equal(0, delivered);
        host.PressKey(Key.D3);
        Assert.Equal(1, delivered);
        Assert.True(BreadInventory.isSlotEmpty(2));
        Assert.Equal(1, queue.servedNumber);
    }

    [Fact]
    public void BunsWaitingOnThePlatesAreStillThereWhenTheGameIsOpenedAgain()
    {
        using var world = TestGame.AtTheCounter();
        var host = world.Host;
        host.Tap(host.Find("ShapeSlot2"));
        host.Tap(host.Find("FillingSlot1"));
        host.Step();
        host.Tap(host.Find(MixingTableScene.CookButtonName));
        Assert.True(host.RunUntil(() => !BreadInventory.isSlotEmpty(2), maxSeconds: 8));
        var product = BreadInventory.GetSlotIngredientSubType(2);

        world.Restart();
        world.EnterBakery();
        world.SettleSplash();

        Assert.Equal((1, product), (BreadInventory.GetSlotIngredientType(2), BreadInventory.GetSlotIngredientSubType(2)));
        var slots = Shop.instance!.grid!.slots;
        Assert.True(slots[2].ShowsBun);
        Assert.False(slots[1].ShowsBun);
        Assert.Same(Recipes.GetRecipe(1).products[product].sprite, slots[2].slotRenderer!.Sprite);
    }

    /// <summary>Waits for the coins on the counter to lie still and taps the top one until none is left.</summary>
    private static void CollectCoins(TestGame world)
    {
        var board = world.Board;
        world.Settle(board.OnCounter);
        world.PickUpCoins();
        Assert.Empty(board.OnCounter);
    }
}
