/*
 * Checks that the content the customer code looks up by name or id is there once the bakery is
 * entered: prefabs, avatars and animator parameters. It also fixes the id scheme, in which the
 * regular line skips 14 and the critic is held apart under -1. The last test follows a shop sign
 * component through opening, closing and reopening.
 */
using Brindlewood.Engine;
using Brindlewood.Engine.Content;

namespace Brindlewood.Game.Tests.Customers;

public class CustomerContentTests
{
    [Fact]
    public void EveryKitchenHasItsFifteenCustomersAndTheCriticStandsApart()
    {
        using var world = new TestGame();
        var queue = world.EnterBakery();
        var content = world.Host.Runtime.Services.Get<ContentLibrary>();
        // Ids 0 to 15 without 14 make fifteen customers for each kitchen.
        foreach (var kitchen in new[] { 0, 1 })
            foreach (var i in Enumerable.Range(0, 16).Where(i => i != 14))
                Assert.True(content.HasPrefab("Clients/ClientsPrefabs/Kitchen_" + kitchen + "/Client_" + i));
        Assert.False(content.HasPrefab("Clients/ClientsPrefabs/Kitchen_0/Client_14"));

        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 15 }, queue.clients.Select(c => c.id));
        Assert.All(queue.clients, c => Assert.Same(queue.Transform, c.Transform.Parent));
        // Id 15 sits at index 14 because 14 is skipped, so a lookup must go by id; for 9 the two
        // happen to agree.
        Assert.Same(queue.clients[14], queue.FindClient(15));
        Assert.Same(queue.clients[9], queue.FindClient(9));
        Assert.Same(queue.Critic, queue.FindClient(-1));
        Assert.True(queue.Critic!.isCritic);
        Assert.DoesNotContain(queue.Critic, queue.clients);
    }

    [Theory]
    [InlineData(3, "3")]
    [InlineData(15, "15")]
    [InlineData(14, "-1")] // the critic's page in the album
    public void AvatarsAreLoadedByIdAndFourteenIsTheCritic(int id, string picture)
    {
        using var world = new TestGame();
        world.EnterBakery();
        // Album id 14 is turned into the critic's -1, which is why the expected picture name
        // differs from the id asked for.
        var avatar = ClientsManager.GetAvatar(id);
        Assert.NotNull(avatar);
        // The artist's avatar when it is drawn, else our own badge.
        Assert.Matches("^(customers/kitchen0/client_" + picture + "/avatar\\.svg|avatar/" + picture + ")$", avatar!.Name);
    }

    [Fact]
    public void EveryCustomerAnimatorKnowsTheTriggersTheGameFires()
    {
        using var world = new TestGame();
        var queue = world.EnterBakery();
        // The critic is not in the clients list and has to be appended to be checked as well.
        foreach (var client in queue.clients.Append(queue.Critic!))
        {
            foreach (var trigger in Client.Triggers) Assert.True(client.mAnimator!.HasParameter(trigger), trigger);
            Assert.True(client.mAnimator!.HasParameter("hover"));
        }
        var animator = KitchenBackground.CurrentBackground!.Doors!;
        Assert.True(animator.HasParameter("Open") && animator.HasParameter("Close"));
        Assert.True(queue.doorCrowd!.HasParameter("Idle") && queue.doorCrowd.HasParameter("Exit"));
        Assert.True(queue.bunnyAnimator!.HasParameter("Sleep") && queue.bunnyAnimator.HasParameter("IsSleeping"));
        Assert.True(queue.ClientRequestBubble[0]!.HasParameter("Open") && queue.ClientRequestBubble[0]!.HasParameter("Close"));
        Assert.Equal("BGLight", queue.doorLight!.Name);
    }

    [Fact]
    public void AStoreEventCallFiresEachShopChangeOnce()
    {
        using var world = new TestGame();
        var queue = world.EnterBakery();
        // The sign is added after the bakery is entered, yet it still reports the open shop, once,
        // between 0.3 and 0.7 seconds later.
        var probe = new GameObject("Sign").AddComponent(new OnStoreEventCall());
        var calls = new List<string>();
        probe.ShopOpenCall.AddListener(() => calls.Add("open"));
        probe.ShopClosedCall.AddListener(() => calls.Add("closed"));

        world.Host.RunFor(0.3);
        Assert.Empty(calls);
        world.Host.RunFor(0.4);
        Assert.Equal(new[] { "open" }, calls);

        world.ServeWholeLine();
        // Resetting the time ends the closed spell early, and DrawClients then brings the line
        // back. No frames are run before the check, so the second open call must come from within
        // these calls.
        queue.ForceTimeReset();
        queue.DrawClients();
        Assert.Equal(new[] { "open", "closed", "open" }, calls);
        Assert.True(probe.isOpen);
    }
}
