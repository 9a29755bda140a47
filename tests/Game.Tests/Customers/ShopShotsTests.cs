namespace Brindlewood.Game.Tests.Customers;

/// <summary>
/// The open shop as the player sees it, with a customer at the counter asking for each kind of order and the
/// next orders waiting in the small bubbles; pictures go to BRINDLEWOOD_SHOTS (shop_order_*.png).
/// </summary>
public class ShopShotsTests
{
    [Theory]
    [InlineData(eRequests.Result, 0)]
    [InlineData(eRequests.Color, 0)]
    [InlineData(eRequests.Shape, 0)]
    [InlineData(eRequests.ColorShape, 0)]
    [InlineData(eRequests.Book, 1)]
    [InlineData(eRequests.Any, 1)]
    public void ACustomerAtTheCounterShowsItsOrderAndTheNextTwo(eRequests kind, int kitchen)
    {
        using var world = new TestGame(TestGameOptions.Bakery.InWindow(1080, 1920));
        var queue = world.EnterBakery();
        world.SettleSplash();
        if (kitchen != 0)
        {
            Recipes.currentKitchen = kitchen;
            Recipes.OnKitchenChanged(kitchen);
        }
        var client = world.WaitForCustomerAtCounter();
        // Served from the last order down: the bubble shows order 2, the small bubbles orders 1 and 0.
        var shown = kind == eRequests.Any ? eRequests.Result : kind;
        client.FillData([2, 1, 3], [5, 7, 2], [eRequests.Result, eRequests.Color, shown]);
        queue.DrawClients();
        client = world.WaitForCustomerAtCounter();
        if (kind == eRequests.Any) queue.requestData!.SetAnyRequest(Recipes.GetRecipe(3), client.id);
        world.Host.RunFor(0.5);

        Assert.True(queue.previewDataB!.GameObject.ActiveInHierarchy);
        Assert.True(queue.previewDataC!.GameObject.ActiveInHierarchy);
        Assert.True(queue.ClientRequestBubble[0]!.GameObject.ActiveInHierarchy);
        Assert.Single(queue.requestData!.orderSprite, o => o!.ActiveInHierarchy && o.Name != "ColorMix" && o.Name != "ShapeMix");
        Shots.Save(world.Host, "shop_order_" + kind + "_k" + kitchen);
        // The bubbles alone, for a close look.
        Shots.SaveCrop("shop_order_" + kind + "_k" + kitchen, "shop_order_" + kind + "_k" + kitchen + "_bubble", SkiaSharp.SKRectI.Create(540, 160, 540, 380));
    }

    [Fact]
    public void TheCustomerHopsInReactsAndHopsOut()
    {
        using var world = new TestGame(TestGameOptions.Bakery.InWindow(1080, 1920));
        var queue = world.EnterBakery();
        world.SettleSplash();
        var client = world.WaitForCustomerAtCounter();
        client.FillData([1, 1], [4, 0], [eRequests.Result, eRequests.Result]);
        queue.DrawClients();
        world.Host.RunFor(0.45);
        Assert.Equal(ClientCharacterClips.WalkState, client.mAnimator!.CurrentStateName);
        Shots.Save(world.Host, "shop_customer_walks_in");
        client = world.WaitForCustomerAtCounter();

        Assert.True(queue.DropSlotIngredient(1, 0, 0, 0));
        world.Host.RunFor(0.34);
        Shots.Save(world.Host, "shop_customer_pleased");
        world.WaitForCustomerAtCounter();

        var (recipe, product) = TestGame.WrongBun(client);
        Assert.True(queue.DropSlotIngredient(recipe, product, 0, 1));
        world.Host.RunFor(0.9);
        Shots.Save(world.Host, "shop_customer_let_down");
    }
}
