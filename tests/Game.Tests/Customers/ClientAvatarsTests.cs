/*
 * Checks how customer badges are found by content path, using a fresh ContentLibrary on which
 * ClientAvatars registers its paths over the stage's sprites.
 */
using Brindlewood.Engine.Content;

namespace Brindlewood.Game.Tests.Customers;

public class ClientAvatarsTests
{
    /// <summary>
    /// Both 14 and -1 lead to the critic's client_-1 picture, through Load.
    /// </summary>
    [Theory]
    [InlineData(0, 3, "customers/kitchen0/client_3/avatar.svg")]
    [InlineData(1, 15, "customers/kitchen1/client_15/avatar.svg")]
    [InlineData(0, 14, "customers/kitchen0/client_-1/avatar.svg")]
    [InlineData(1, 14, "customers/kitchen1/client_-1/avatar.svg")]
    [InlineData(1, -1, "customers/kitchen1/client_-1/avatar.svg")]
    public void AvatarsLoadByContentPathWithTheCriticAskedForAs14(int kitchen, int id, string art)
    {
        using var stage = new TestGame(CustomerStage.Options());
        var content = new ContentLibrary();
        ClientAvatars.Register(content, stage.Sprites);
        var sprite = ClientAvatars.Load(content, kitchen, id);
        Assert.NotNull(sprite);
        // Compared by reference: the library must hand out the sprite the stage already holds, not
        // a second copy.
        Assert.Same(stage.Sprites.Get(art), sprite);
    }

    [Fact]
    public void EveryBadgeOfBothKitchensLoadsAndNoOtherNumberDoes()
    {
        using var stage = new TestGame(CustomerStage.Options());
        var content = new ContentLibrary();
        ClientAvatars.Register(content, stage.Sprites);
        // TryLoad goes through the path directly, without the step in Load that turns 14 into the
        // critic, so the path for Client_14 below finds nothing.
        foreach (var k in new[] { 0, 1 })
            foreach (var n in ClientAvatars.Numbers)
                Assert.True(content.TryLoad<Engine.Rendering.Sprite>(ClientAvatars.PathOf(k, n), out _), ClientAvatars.PathOf(k, n));
        // No customer is numbered 14: the critic's badge is -1.
        Assert.False(content.TryLoad<Engine.Rendering.Sprite>("Clients/Kitchen_0/Avatars/Client_14", out _));
        Assert.False(content.TryLoad<Engine.Rendering.Sprite>("Clients/Kitchen_2/Avatars/Client_3", out _));
        Assert.False(content.TryLoad<Engine.Rendering.Sprite>("Clients/Kitchen_0/Avatars/Client_x", out _));
    }
}
