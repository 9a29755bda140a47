/*
 * Starts a fresh game and follows it from the splash into the bakery, using GameObject.Find to
 * tell which scene has taken over. A null result means the object is missing or still held back,
 * and RunUntil steps the game until a condition holds or its time limit passes. The last test
 * stays in the bakery and watches the baker frame by frame.
 */
using Brindlewood.Engine;
using Brindlewood.Engine.Storage;

namespace Brindlewood.Game.Tests.App;

public class StartUpTests
{
    [Fact]
    public void SplashWaitsForATapThenTheBakeryTakesOver()
    {
        using var game = new TestGame();
        var host = game.Host;

        host.RunFor(0.3);
        Assert.NotNull(GameObject.Find("Splash/Logo"));
        Assert.Null(GameObject.Find("Baker")); // the game scene is built but held back

        Assert.True(host.RunUntil(() => GameObject.Find("TapToContinue") != null, maxSeconds: 5));
        var bar = GameObject.Find("ProgressBar")!.GetComponent<Brindlewood.Engine.UI.Image>()!;
        Assert.Equal(1f, bar.FillAmount);
        // Three idle seconds after the bar is full show that the splash does not move on by
        // itself.
        host.RunFor(3);
        Assert.Null(GameObject.Find("Baker")); // still waiting for the player

        host.Tap(new System.Numerics.Vector2(540, 1200));
        Assert.True(host.RunUntil(() => GameObject.Find("Splash") == null, maxSeconds: 3));
        Assert.NotNull(GameObject.Find("Bakery/Baker"));
        Assert.NotNull(GameObject.Find("Main Camera"));
        Assert.Equal(1, host.Runtime.Services.Get<IKeyStore>().GetInt("LastRoom"));
        // An emptied scene may still be listed as loaded, so only scenes that have root objects
        // are counted.
        Assert.Single(host.Runtime.Scenes.Loaded, s => s.Roots.Count > 0);
        Shots.Save(host, "bakery");
    }

    [Fact]
    public void ATapBeforeTheBarIsFullSkipsTheWait()
    {
        using var game = new TestGame();
        var host = game.Host;
        host.RunFor(0.2);
        // The only tap in this test comes while the bar is still filling, so it alone has to carry
        // the game into the bakery.
        host.Tap(new System.Numerics.Vector2(540, 960));
        Assert.True(host.RunUntil(() => GameObject.Find("Bakery/Baker") != null && GameObject.Find("Splash") == null, maxSeconds: 5));
    }

    [Fact]
    public void TheBakerBreathesAndBlinks()
    {
        using var game = new TestGame();
        var host = game.Host;
        game.EnterBakery();
        var baker = GameObject.Find("Bakery/Baker")!.GetComponent<BakerBunny>()!;
        var body = GameObject.Find("Bakery/Baker/body")!.Transform;
        var heights = new List<float>();
        var blinked = false;
        // 60 * 7 = 420 single steps, seven seconds at 60 steps a second. Looking after each step
        // keeps a short blink from slipping between two checks.
        for (var i = 0; i < 60 * 7; i++)
        {
            host.Step();
            heights.Add(body.LocalScale.Y);
            blinked |= baker.EyesClosed;
        }
        Assert.True(heights.Max() > 1.02f && heights.Min() < 0.98f, "the body should rise and fall as it breathes");
        Assert.True(blinked, "the baker should blink within seven seconds");
        // Checked on the last frame only: the open eyes must not be found while the baker's eyes
        // are closed.
        Assert.False(baker.EyesClosed && GameObject.Find("Bakery/Baker/body/head/eyes_open") != null);
    }
}
