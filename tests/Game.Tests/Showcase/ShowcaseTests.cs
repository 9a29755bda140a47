/*
 * Drives the showcase through a fresh TestGame desk in each test: Stock puts a bun on a plate,
 * Carry picks it up and keeps the pointer down, Release lets go, and Drag does the whole gesture.
 * The assertions hold three views against each other: the bun stored in BreadInventory, what the
 * GridSlot shows, and the state of the Dragger. A bun that is not taken slides home after the
 * release, so the host has to run for a few tenths of a second before the plate's own picture is
 * checked.
 */
using System.Numerics;
using Brindlewood.Engine;

namespace Brindlewood.Game.Tests.Showcase;

/// <summary>
/// Selling from the showcase: the slots drawn from the stored buns, a bun carried by the pointer to the
/// customer at the counter (who takes it only when standing there), to a small order bubble, into the baker's
/// mouth or anywhere else, and the shop closing with a bun in hand.
/// </summary>
public class ShowcaseTests
{
    /// <summary>
    /// A product beside recipe 0 is stored but its picture is not checked, as the test skips the
    /// empty plates.
    /// </summary>
    public static TheoryData<int[], int[]> Stocks() => new()
    {
        // recipe per slot (0 = empty), product per slot
        { new[] { 0, 0, 0 }, new[] { 0, 0, 0 } },
        { new[] { 1, 0, 3 }, new[] { 0, 0, 8 } },
        { new[] { 2, 5, 6 }, new[] { 4, 1, 7 } },
    };

    [Theory]
    [MemberData(nameof(Stocks))]
    public void TheShowcaseShowsEachStoredBunsPictureAndEmptyPlatesElsewhere(int[] recipes, int[] products)
    {
        using var desk = TestGame.AtTheCounter();
        for (var i = 0; i < 3; i++) BreadInventory.SetSlotIngredientType(i, recipes[i], products[i]);
        var filled = new List<int>();
        // Hooked up before EnableShop, because that redraw is what raises the event.
        GridSlot.OnSlotFilled += filled.Add;

        Shop.EnableShop();

        Assert.Equal(3, desk.Shop.grid!.Length);
        for (var i = 0; i < 3; i++)
        {
            var slot = desk.Slot(i);
            Assert.Equal(recipes[i] != 0, slot.ShowsBun);
            Assert.False(slot.PurchaseGroup!.ActiveSelf);
            if (recipes[i] == 0) continue;
            var expected = Recipes.GetRecipe(recipes[i]).ProductAt(products[i])!.sprite;
            // Without this check a missing picture on both sides would pass as the same null.
            Assert.NotNull(expected);
            Assert.Same(expected, slot.ShownSprite);
        }
        // One event for each filled plate, in slot order: recipes 1, 0, 3 must give 0, 2.
        Assert.Equal(Enumerable.Range(0, 3).Where(i => recipes[i] != 0), filled);

        // Emptied in the store, the next redraw clears the plate.
        for (var i = 0; i < 3; i++) BreadInventory.EmptySlot(i);
        Shop.EnableShop();
        Assert.All(desk.Shop.grid.slots, s => Assert.False(s.ShowsBun));
    }

    [Fact]
    public void ANewBunPopsOntoItsPlateButARedrawOfTheSameBunDoesNot()
    {
        using var desk = TestGame.AtTheCounter();
        desk.Stock(1, 2, 3);
        Assert.True(desk.Slot(1).IsPopping);
        desk.Host.RunFor(1.0);
        Assert.False(desk.Slot(1).IsPopping);
        // Once the pop is over, the bun must rest at the scale that fits its picture to the plate,
        // compared to three decimals.
        var fit = GridSlot.FitScale(desk.Slot(1).ShownSprite);
        Assert.Equal(fit, desk.Slot(1).slotRenderer!.Transform.LocalScale.X, 3);

        Shop.EnableShop();
        Assert.False(desk.Slot(1).IsPopping);
    }

    [Theory]
    // the customer still walking to the counter, the bun taken
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ABunCarriedOntoTheCustomerIsSoldOnlyWhenTheCustomerStandsAtTheCounter(bool walking, bool sold)
    {
        using var desk = TestGame.AtTheCounter();
        var client = desk.Queue.mainClient!;
        if (walking)
        {
            // The first order is recipe 1, product 4, the very bun stocked below, so a refusal can
            // only come from the walk. No time is run here, since the bun has to arrive before the
            // customer does; the check on walking after the carry makes sure of it.
            client.FillData([1, 1], [4, 0], [eRequests.Result, eRequests.Result]);
            desk.Queue.DrawClients();
        }
        desk.Stock(0, 1, 4);
        // Taken before the drag, so that the sale shows as exactly one more customer order served
        // and a refusal as none.
        var served = desk.Queue.servedNumber;
        var sounds = new List<ACollectionType>();
        ToolAudioManager.SoundRequested += sounds.Add;

        desk.Carry(desk.BunAt(0), ShowcaseDesk.Customer);
        Assert.True(desk.Dragger.OnDrag);
        Assert.Equal(walking, desk.Queue.mainClient!.walking);
        desk.Release(ShowcaseDesk.Customer);

        Assert.False(desk.Dragger.OnDrag);
        // The pick-up sound belongs to lifting the bun, so it is expected whether or not the
        // customer takes it.
        Assert.Contains(ACollectionType.TakeIngredient, sounds);
        Assert.Equal(sold, BreadInventory.isSlotEmpty(0));
        Assert.Equal(served + (sold ? 1 : 0), desk.Queue.servedNumber);
        Assert.Equal(!sold, desk.Slot(0).ShowsBun);
        // The counter may have no main client after a sale; that counts as nobody leaning in.
        Assert.False(desk.Queue.mainClient?.mAnimator!.GetBool("hover") ?? false);
        desk.Host.RunFor(0.4);
        // A bun kept slides back onto its plate and shows there again.
        Assert.False(desk.Dragger.DragNode!.GameObject.ActiveSelf);
        Assert.Equal(!sold, desk.Slot(0).slotRenderer!.IsActiveAndEnabled);
    }

    [Fact]
    public void HoldingABunOverTheCustomerMakesItLeanInAndTheCounterGlowUntilTheBunMovesAway()
    {
        using var desk = TestGame.AtTheCounter();
        var client = desk.Queue.mainClient!;
        desk.Stock(2, 3, 2);
        var area = GameObject.Find(ShopDragger.CustomerArea)!.GetComponent<ShowcaseDropArea>()!;

        desk.Carry(desk.BunAt(2), ShowcaseDesk.Customer);
        Assert.True(client.mAnimator!.GetBool("hover"));
        Assert.True(desk.Dragger.wasHovering);
        // The hover flag flips at once, but the clip and the glow take time to follow, so they are
        // read after half a second: the glow is then full at 1, and back at 0 after the same wait
        // with the bun moved away.
        desk.Host.RunFor(0.5);
        Assert.Equal(ClientCharacterClips.HoverState, client.mAnimator.CurrentStateName);
        Assert.Equal(1f, area.GlowLevel);

        desk.Move(ShowcaseDesk.Nowhere);
        Assert.False(client.mAnimator.GetBool("hover"));
        Assert.False(desk.Dragger.wasHovering);
        desk.Host.RunFor(0.5);
        Assert.Equal(ClientCharacterClips.IdleState, client.mAnimator.CurrentStateName);
        Assert.Equal(0f, area.GlowLevel);
        desk.Release(ShowcaseDesk.Nowhere);
    }

    [Fact]
    public void ABunLetGoOnASmallOrderBubbleOnlyClearsTheLeanIn()
    {
        using var desk = TestGame.AtTheCounter();
        var client = desk.Queue.mainClient!;
        client.FillData([1, 1, 1], [4, 0, 8], [eRequests.Result, eRequests.Result, eRequests.Result]);
        desk.Queue.DrawClients();
        // The customer must be standing at the counter, or the refusal below would prove only that
        // a walking customer takes nothing.
        client = desk.WaitForCustomerAtCounter();
        desk.Host.RunFor(0.5);
        var preview = GameObject.Find(ShopDragger.PreviewAreaB)!.Transform.Position;
        // Recipe 1, product 8 is the third order filled in above, so the bun is a wanted one and
        // is kept only because of where it is let go.
        desk.Stock(1, 1, 8);
        var served = desk.Queue.servedNumber;
        var orders = client.OrdersLeft;

        // Passes over the customer first to set the lean-in, so that the move to the bubble has
        // something to clear.
        desk.Carry(desk.BunAt(1), ShowcaseDesk.Customer);
        Assert.True(client.mAnimator!.GetBool("hover"));
        desk.Move(preview);
        Assert.Equal(ShopDragger.PreviewAreaB, desk.Dragger.HoveredArea);
        Assert.False(client.mAnimator.GetBool("hover"));
        desk.Release(preview);

        Assert.False(client.mAnimator.GetBool("hover"));
        Assert.False(BreadInventory.isSlotEmpty(1));
        Assert.Equal(served, desk.Queue.servedNumber);
        Assert.Equal(orders, client.OrdersLeft);
        Assert.False(client.walking);
    }

    /// <summary>
    /// Slot, recipe, product: each plate is fed from once, each time with another recipe, and none
    /// of the buns is tied to the customer's order.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(1, 4, 5)]
    [InlineData(2, 6, 8)]
    public void TheBakerEatsAnyBunFedToItsMouth(int slot, int recipe, int product)
    {
        using var desk = TestGame.AtTheCounter();
        desk.Stock(slot, recipe, product);
        var served = desk.Queue.servedNumber;
        var sounds = new List<ACollectionType>();
        ToolAudioManager.SoundRequested += sounds.Add;

        desk.Carry(desk.BunAt(slot), desk.Mouth);
        Assert.Equal(ShopDragger.MouthArea, desk.Dragger.HoveredArea);
        Assert.True(desk.Dragger.BunnyMouthOpen!.ActiveSelf);
        desk.Release(desk.Mouth);

        Assert.True(BreadInventory.isSlotEmpty(slot));
        Assert.False(desk.Slot(slot).ShowsBun);
        Assert.Contains(ACollectionType.BunnyMunch, sounds);
        // A bun eaten by the baker leaves the plate but does not count as served.
        Assert.Equal(served, desk.Queue.servedNumber);
        Assert.False(desk.Dragger.BunnyMouthOpen.ActiveSelf);
        desk.Host.RunFor(0.3);
        Assert.False(desk.Dragger.DragNode!.GameObject.ActiveSelf);

        // The next bun on that plate shows and can be taken in hand again.
        desk.Stock(slot, recipe, product);
        Assert.False(desk.Slot(slot).HeldOut);
        Assert.True(desk.Slot(slot).ShowsBun);
        // A second full round on the same plate shows that the first feeding left neither the slot
        // nor the dragger stuck.
        desk.Carry(desk.BunAt(slot), desk.Mouth);
        Assert.True(desk.Dragger.OnDrag);
        desk.Release(desk.Mouth);
        Assert.True(BreadInventory.isSlotEmpty(slot));
    }

    [Fact]
    public void ABunLetGoAwayFromEveryDropPlaceSlidesBackToItsPlate()
    {
        using var desk = TestGame.AtTheCounter();
        desk.Stock(1, 2, 6);
        var sprite = desk.Slot(1).ShownSprite;

        desk.Drag(desk.BunAt(1), ShowcaseDesk.Nowhere);
        Assert.False(desk.Dragger.OnDrag);
        // While the bun slides home it is drawn by the drag node, and the plate's own renderer
        // stays off so that the bun is not seen twice. After 0.4 seconds the two have changed
        // places.
        Assert.True(desk.Dragger.IsSettling);
        Assert.False(desk.Slot(1).slotRenderer!.IsActiveAndEnabled);
        desk.Host.RunFor(0.4);

        Assert.False(desk.Dragger.IsSettling);
        Assert.False(desk.Dragger.DragNode!.GameObject.ActiveSelf);
        Assert.True(desk.Slot(1).slotRenderer!.IsActiveAndEnabled);
        Assert.Same(sprite, desk.Slot(1).ShownSprite);
        // The drag must leave the stored bun alone: same recipe and same product as stocked.
        Assert.Equal(2, BreadInventory.GetSlotIngredientType(1));
        Assert.Equal(6, BreadInventory.GetSlotIngredientSubType(1));
    }

    [Fact]
    public void TheBunInHandIsWhereThePointerIsEveryFrame()
    {
        using var desk = TestGame.AtTheCounter();
        desk.Stock(0, 1, 2);
        var from = desk.BunAt(0);
        desk.Press(from);
        // The points lie far apart on purpose: from (700, 1400) to (90, 600) is about 1006 units,
        // so a bun that eased towards the pointer would miss the limit of one unit.
        foreach (var to in new[] { new Vector2(200, 1150), new Vector2(320, 1000), new Vector2(700, 1400), new Vector2(90, 600) })
        {
            desk.Move(to);
            Assert.True(desk.Dragger.OnDrag);
            Assert.True(Vector2.Distance(to, desk.Dragger.DragPosition) < 1f, "the bun trails the pointer at " + to);
        }
        desk.Release(new Vector2(90, 600));
    }

    [Theory]
    // how far the pointer strays while pressed, in reference units
    [InlineData(0f)]
    [InlineData(8f)]
    public void ATapOnABunIsNotADrag(float stray)
    {
        using var desk = TestGame.AtTheCounter();
        desk.Stock(2, 3, 0);
        var sounds = new List<ACollectionType>();
        ToolAudioManager.SoundRequested += sounds.Add;
        var at = desk.BunAt(2);
        // The test's window is half the reference size: a world unit is half a window pixel.
        desk.Press(at);
        // A stray of 8 units is 4 pixels in this window, a slip of the finger that must not lift
        // the bun.
        desk.Move(at + new Vector2(stray, 0));
        Assert.False(desk.Dragger.OnDrag);
        desk.Release(at + new Vector2(stray, 0));

        Assert.False(desk.Dragger.OnDrag);
        // Lifting a bun plays this sound, so its absence shows that the bun was not picked up even
        // for a moment.
        Assert.DoesNotContain(ACollectionType.TakeIngredient, sounds);
        Assert.False(desk.Dragger.DragNode!.GameObject.ActiveSelf);
        Assert.True(desk.Slot(2).slotRenderer!.IsActiveAndEnabled);
        Assert.False(BreadInventory.isSlotEmpty(2));
    }

    [Theory]
    // where the bun is when the shop closes, whether it is gone
    [InlineData("nowhere", false)]
    [InlineData("mouth", true)]
    public void ClosingTheShopMidDragLetsGoOfTheBunWhereItIs(string where, bool gone)
    {
        using var desk = TestGame.AtTheCounter();
        desk.Stock(0, 2, 1);
        // The mouth's position exists only once the desk is built, so the test data names the
        // place and it is resolved here.
        var to = where == "mouth" ? desk.Mouth : ShowcaseDesk.Nowhere;
        desk.Carry(desk.BunAt(0), to);
        Assert.True(desk.Dragger.OnDrag);

        // Closing acts as a release at the present spot: over the mouth the bun is eaten,
        // elsewhere it stays in its slot.
        desk.Queue.CloseShop(true);
        Assert.False(desk.Dragger.OnDrag);
        Assert.Equal(gone, BreadInventory.isSlotEmpty(0));

        // The pointer goes on moving and lets go later: nothing more happens.
        desk.Move(ShowcaseDesk.Customer);
        // The drag node may still be seen while it slides home; seen without settling, it would
        // mean that the bun had started to follow the pointer again.
        Assert.False(desk.Dragger.DragNode!.GameObject.ActiveSelf && !desk.Dragger.IsSettling);
        desk.Release(ShowcaseDesk.Customer);
        desk.Host.RunFor(0.4);
        Assert.Equal(gone, BreadInventory.isSlotEmpty(0));
        Assert.False(desk.Dragger.DragNode.GameObject.ActiveSelf);
        Assert.Equal(!gone, desk.Slot(0).slotRenderer!.IsActiveAndEnabled);
    }

    /// <summary>
    /// 200 is the exact price and must be enough, leaving 0; 250 leaves 50, and 150 buys nothing
    /// and stays 150.
    /// </summary>
    [Theory]
    // coins in the purse, bought
    [InlineData(250, true)]
    [InlineData(200, true)]
    [InlineData(150, false)]
    public void ALockedSlotIsBoughtForTwoHundredCoinsWhenThePurseHoldsThem(int coins, bool bought)
    {
        using var desk = TestGame.AtTheCounter();
        // Only slots past the first three can be locked: a fourth plate of the same kind.
        var go = new GameObject("BreadSlot_3", desk.Shop.grid!.Transform);
        // Stands for the price shown on a locked plate: it has to vanish with the purchase and
        // stay when the purse is too small.
        var purchase = new GameObject("Purchase", go.Transform);
        var slot = go.AddComponent(new GridSlot { slotID = 3, PurchaseGroup = purchase });
        slot.EnableLockedSlot();
        // Set after the desk is built, so the sums below do not depend on the coins a game starts
        // with.
        Inventory.SetCoins(coins);

        slot.OnSlotClick();

        Assert.Equal(bought, BreadInventory.IsSlotUnlocked(3));
        Assert.Equal(bought ? coins - 200 : coins, Inventory.Coins);
        Assert.Equal(!bought, purchase.ActiveSelf);
        // Bought once is bought: a second tap costs nothing.
        slot.OnSlotClick();
        Assert.Equal(bought ? coins - 200 : coins, Inventory.Coins);
    }
}
