/*
 * Plays a whole opening of the shop, from the first customer walking in to the closed sign, and
 * saves pictures of the main moments along the way.
 */
namespace Brindlewood.Game.Tests.Customers;

[Collection("Game")]
public class ScratchTests
{
    [Fact]
    public void Look()
    {
        using var world = new BakeryWorld();
        var queue = world.EnterBakery();
        Assert.True(ClientsManager.isShopOpen);
        world.SettleSplash();
        world.Host.RunFor(0.1);
        Shots.Save(world.Host, "scratch_walkin");
        var c = world.WaitForCustomerAtCounter();
        world.Host.RunFor(0.5);
        Shots.Save(world.Host, "scratch_open");
        // Five rounds use up a full line, which is why the shop must be closed after the loop.
        for (var i = 0; i < 5; i++)
        {
            c = world.WaitForCustomerAtCounter();
            var (r, p) = BakeryWorld.RightBun(c);
            Assert.True(queue.DropSlotIngredient(r, p, 0, 0));
            world.Host.RunFor(0.8);
            if (i == 0) Shots.Save(world.Host, "scratch_reaction");
            // The last customer has no successor to wait for, so the shop closing also ends the
            // wait.
            world.Host.RunUntil(() => queue.mainClient != c || !ClientsManager.isShopOpen, 12);
            world.Host.RunFor(0.3);
            if (i == 0) Shots.Save(world.Host, "scratch_walk");
        }
        Assert.False(ClientsManager.isShopOpen);
        world.Host.RunFor(3);
        Shots.Save(world.Host, "scratch_closed");
    }
}
