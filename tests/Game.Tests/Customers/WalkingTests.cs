/*
 * Walks one bakery customer in and out by hand and checks where it stands, which way it faces and
 * which animator state it is in along the way. Both tests wait for a customer to reach the
 * counter, act on it directly, then run the host for fixed times. Those times must outlast the
 * walk or the change of animation, so a slower walk or a longer blend needs them raised too.
 */
using Brindlewood.Engine;

namespace Brindlewood.Game.Tests.Customers;

public class WalkingTests
{
    [Fact]
    public void ACustomerHopsInFromTheDoorFacingItsWayAndTurnsToTheShopAtTheCounter()
    {
        using var world = new TestGame();
        var queue = world.EnterBakery();
        var client = world.WaitForCustomerAtCounter();
        var door = queue.BackNode!.Position;
        var counter = queue.MainClientNode[0]!.Position;
        var entered = new List<string>();
        client.mAnimator!.StateEntered += entered.Add;
        var bubbleOpened = 0;
        // Subscribed only once the customer already stands at the counter, so its own arrival is
        // not counted; the zero at the end shows that neither walk below raises the event.
        ClientsManager.OnClientReady += () => bubbleOpened++;

        client.MoveToPath(queue.MainClientNode[0], 1.8f, c => Assert.Same(client, c));
        Assert.Equal(door, client.Transform.Position);
        Assert.True(client.walking);
        world.Host.RunFor(0.3);
        // The counter lies left of the door: it walks mirrored, hopping.
        Assert.True(client.Transform.LocalScale.X < 0);
        Assert.True(client.Transform.Position.X < door.X);
        Assert.Equal(ClientCharacterClips.WalkState, client.mAnimator.CurrentStateName);

        // With the 0.3 s above this makes 1.9 s, just past the 1.8 given to MoveToPath, so the
        // walk has ended.
        world.Host.RunFor(1.6);
        Assert.Equal(counter, client.Transform.Position);
        Assert.True(client.Transform.LocalScale.X > 0);
        Assert.False(client.walking);
        Assert.Equal(ClientCharacterClips.IdleState, client.mAnimator.CurrentStateName);
        Assert.Contains(ClientCharacterClips.WalkState, entered);
        Assert.True(queue.IsClientShown(client.id));

        // Sent away, it hops to the door and is gone there, out of the line.
        var arrived = false;
        client.SendToHide(queue.BackNode, 0f, () => arrived = true);
        Assert.False(client.canAppear);
        Assert.True(world.Host.RunUntil(() => arrived, maxSeconds: 3));
        Assert.False(client.GameObject.ActiveSelf);
        Assert.Equal(door, client.Transform.Position);
        Assert.Equal(0, bubbleOpened);
    }

    [Fact]
    public void HoldingABunOverTheCounterMakesTheCustomerLeanInUntilItIsLetGo()
    {
        using var world = new TestGame();
        world.EnterBakery();
        var client = world.WaitForCustomerAtCounter();
        var body = client.GameObject.GetComponent<ClientCharacter>()!.Part("body")!;
        client.mAnimator!.SetBool(ClientCharacterClips.HoverBool, true);
        world.Host.RunFor(0.5);
        Assert.Equal(ClientCharacterClips.HoverState, client.mAnimator.CurrentStateName);
        // Facing the shop, the lean goes toward the baker's side, where the buns come from.
        Assert.True(body.Rotation < -0.05f);
        client.mAnimator.SetBool(ClientCharacterClips.HoverBool, false);
        world.Host.RunFor(0.5);
        Assert.Equal(ClientCharacterClips.IdleState, client.mAnimator.CurrentStateName);
    }
}
