using Brindlewood.Engine;

namespace Brindlewood.Game.Tests.Autoplay;

/// <summary>The player's kept lookups answer as the scenes' own search does: what shows, never what is hidden or gone.</summary>
public class PlayerLookupTests
{
    [Fact]
    public void TheKeptLookupFollowsObjectsThatHideShowAndAreMadeAgain()
    {
        using var game = TestGame.InTheBakery(TestGameOptions.Bakery with { Store = TestStore.Memory });
        game.Runtime.MakeCurrent();
        var player = new AutoPlayer(game.Runtime, seed: 1, always: false);
        var scene = game.Runtime.Scenes.ActiveScene;
        GameObject? Same() => game.Runtime.Scenes.Find("LookupProbe");
        void Check(string when)
        {
            // A miss may be answered a few frames late, never a stale or hidden object.
            for (var i = 0; i <= AutoPlayer.MissRetryFrames && player.Find("LookupProbe") != Same(); i++) game.Host.Step();
            Assert.True(player.Find("LookupProbe") == Same(), when);
            Assert.True(player.Find("Hud/LookupProbe") == game.Runtime.Scenes.Find("Hud/LookupProbe"), when + " by path");
        }

        Assert.Null(player.Find("LookupProbe"));
        var hud = game.Runtime.Scenes.Find("Hud")!;
        var probe = new GameObject("LookupProbe", scene, hud.Transform);
        Check("made");
        Assert.NotNull(player.Find("LookupProbe"));
        probe.SetActive(false);
        Assert.Null(player.Find("LookupProbe"));
        probe.SetActive(true);
        Check("shown again");
        GameObject.Destroy(probe);
        game.Host.Step();
        Assert.Null(player.Find("LookupProbe"));
        var again = new GameObject("LookupProbe", scene, hud.Transform);
        Check("made again");
        Assert.Same(again, player.Find("LookupProbe"));
    }
}
