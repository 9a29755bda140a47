/*
 * Checks how scenes are registered, loaded at once or in the background, merged and unloaded. A
 * scene is registered as a builder that receives the new scene and fills it, and Probe entries or
 * lookups by name reveal when that builder has run. The constructor clears the shared journal so
 * that each test sees only its own entries.
 */
namespace Brindlewood.Engine.Tests.Core;

public class SceneTests
{
    public SceneTests() => Probe.Journal.Clear();

    /// <summary>
    /// Only registers the two builders; nothing is built until a test loads a scene by name.
    /// </summary>
    private static Runtime BootWithScenes()
    {
        var rt = new Runtime();
        rt.Scenes.Register("Splash", s => new GameObject("Logo", s).AddComponent(new Probe { Label = "logo" }));
        rt.Scenes.Register("Game", s =>
        {
            var root = new GameObject("Bakery", s);
            new GameObject("Counter", s, root.Transform).AddComponent(new Probe { Label = "counter" });
        });
        return rt;
    }

    [Fact]
    public void BackgroundLoadHoldsActivationUntilAllowed()
    {
        var rt = BootWithScenes();
        rt.Scenes.LoadScene("Splash");
        var op = rt.Scenes.LoadSceneAsync("Game");
        op.AllowSceneActivation = false;
        rt.Step(0.016);
        // While activation is held, progress stops at 0.9 and the builder has not run, so neither
        // Awake nor a lookup shows the counter.
        Assert.Equal(0.9f, op.Progress);
        for (var i = 0; i < 10; i++) rt.Step(0.016);
        Assert.False(op.IsDone);
        Assert.DoesNotContain("counter.Awake", Probe.Journal);
        Assert.Null(GameObject.Find("Counter"));

        var completed = 0;
        // Subscribed before activation is allowed, since completion comes during the next Step.
        op.Completed += _ => completed++;
        op.AllowSceneActivation = true;
        rt.Step(0.016);
        Assert.True(op.IsDone);
        Assert.Equal(1, completed);
        Assert.Contains("counter.Awake", Probe.Journal);
        Assert.NotNull(GameObject.Find("Bakery/Counter"));
    }

    [Fact]
    public void MergeMovesRootsAndUnloadDestroysThem()
    {
        var rt = BootWithScenes();
        var splash = rt.Scenes.LoadScene("Splash");
        var op = rt.Scenes.LoadSceneAsync("Game");
        rt.Step(0.016);
        rt.Step(0.016);
        rt.Scenes.MergeScenes(op.Scene, splash);
        // Moved roots go after those already in the target, and the emptied scene leaves the
        // loaded list.
        Assert.Equal(new[] { "Logo", "Bakery" }, splash.Roots.Select(r => r.Name));
        Assert.DoesNotContain(op.Scene, rt.Scenes.Loaded);
        Assert.Same(splash, GameObject.Find("Counter")!.Scene);

        // The bakery now belongs to this scene, so unloading it destroys the merged objects as
        // well as its own.
        rt.Scenes.Unload(splash);
        Assert.Contains("counter.OnDestroy", Probe.Journal);
        Assert.Contains("logo.OnDestroy", Probe.Journal);
        Assert.Null(GameObject.Find("Counter"));
    }

    [Fact]
    public void MissingSceneIsLoggedNotThrown()
    {
        var rt = BootWithScenes();
        using var log = Log.Capture();
        var scene = rt.Scenes.LoadScene("Nowhere");
        // A missing name yields an empty scene rather than null, so the caller can go on using the
        // result.
        Assert.Empty(scene.Roots);
        Assert.True(log.Contains("Scene not found: Nowhere"));
    }
}
