/*
 * Enters the bakery, waits for the baker to be built and checks that the sleeping face parts exist
 * but are inactive while the waking ones show.
 */
using Brindlewood.Engine;

namespace Brindlewood.Game.Tests.App;

public class BakerPartsTests
{
    [Fact]
    public void SpareFacesAreBuiltButHiddenUntilAsked()
    {
        using var game = new TestGame();
        var host = game.Host;
        game.EnterBakery();
        Assert.True(host.RunUntil(() => GameObject.Find("Bakery/Baker") != null, maxSeconds: 5));

        var head = GameObject.Find("Bakery/Baker/body/head")!.Transform;
        foreach (var spare in new[] { "eyes_sleep", "mouth_sleep", "zzz" })
        {
            // Looked up from the head's transform, so a part never built and a part wrongly
            // showing fail with different messages.
            var part = head.Find(spare);
            Assert.True(part != null, spare + " was not built");
            Assert.False(part!.GameObject.ActiveSelf, spare + " shows on a waking baker");
        }
        Assert.True(head.Find("eyes_open")!.GameObject.ActiveSelf);
        Assert.True(head.Find("mouth_smile")!.GameObject.ActiveSelf);
    }
}
