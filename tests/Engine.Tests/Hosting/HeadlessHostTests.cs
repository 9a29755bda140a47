/*
 * Drives a game without a real window and checks that pointer, key and text input, timed runs and
 * services behave as a game would see them. Boot creates the host, the scene is built from game
 * objects, and a PointerProbe records what each pointer sample hits. Hits are taken from the last
 * drawn frame, so a test must step the host after building its scene and before tapping. Dispose
 * closes the host and removes the files of the test.
 */
using System.Numerics;
using Brindlewood.Engine.Hosting;
using Brindlewood.Engine.Input;
using Brindlewood.Engine.Rendering;
using SkiaSharp;

namespace Brindlewood.Engine.Tests.Hosting;

public sealed class HeadlessHostTests : IDisposable
{
    /// <summary>
    /// Only the path is made here, not the folder. xUnit creates a new instance for each test, so
    /// the random name keeps their files apart.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "bw-headless-" + Guid.NewGuid().ToString("N"));
    private HeadlessHost? _host;

    public void Dispose()
    {
        _host?.Dispose();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// Call this once per test and before creating objects: Dispose releases only the host stored
    /// last.
    /// </summary>
    private HeadlessHost Boot(int width = 1080, int height = 1920, IGameEntry? game = null, GameOptions? options = null) =>
        _host = new HeadlessHost(game, options, width, height);

    /// <summary>
    /// The position is local, so under a scaled parent both place and size shrink with it.
    /// </summary>
    private static GameObject Target(string name, Vector2 position, Vector2 size, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        go.Transform.Size = size;
        go.AddComponent<TapTarget>();
        return go;
    }

    /// <summary>
    /// ViewHeight is in world units, so 960 shows half the height that 1920 does and doubles the
    /// zoom.
    /// </summary>
    private static void WorldCamera(Vector2 position, float viewHeight)
    {
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.Transform.LocalPosition = position;
        cam.ViewHeight = viewHeight;
    }

    // Window sizes with and without bars, and cameras that pan and zoom, so every conversion is exercised.
    [Theory]
    [InlineData(1080, 1920, 0f, 0f, 1920f)]
    [InlineData(540, 960, 300f, -200f, 1920f)]
    [InlineData(1000, 1000, -150f, 80f, 960f)]
    [InlineData(800, 2400, 40f, 900f, 3840f)]
    public void ATapOnAWorldObjectReachesItAndNotItsNeighbour(int width, int height, float camX, float camY, float viewHeight)
    {
        var host = Boot(width, height);
        WorldCamera(new Vector2(camX, camY), viewHeight);
        // The two buns are 100 wide with centres 120 apart, which leaves a gap of 20 between them.
        // A conversion that is off by more than a little lands in the gap or on the wrong bun.
        Target("Left Bun", new Vector2(camX - 60, camY), new Vector2(100, 100));
        Target("Right Bun", new Vector2(camX + 60, camY), new Vector2(100, 100));
        var probe = new PointerProbe(host.Runtime);
        // Draws the first frame; without it there is nothing for the raycast to hit.
        host.Step();

        host.Tap("Right Bun");
        // The point is 40 units off the bun's centre along Y, inside its half height of 50, so a
        // wrong vertical scale can show.
        host.TapWorld(new Vector2(camX - 60, camY + 40));

        Assert.Equal(new (PointerAction, string?)[]
        {
            (PointerAction.Down, "Right Bun"), (PointerAction.Up, "Right Bun"),
            (PointerAction.Down, "Left Bun"), (PointerAction.Up, "Left Bun"),
        }, probe.Samples.Select(s => (s.Action, s.Hit)));
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(600, 1500)]
    [InlineData(1600, 900)]
    public void ATapByPathReachesACanvasObjectUnderAScaledParent(int width, int height)
    {
        var host = Boot(width, height);
        WorldCamera(new Vector2(500, 500), 1920);
        var canvas = new GameObject("Hud");
        canvas.AddComponent<Canvas>();
        var panel = new GameObject("Panel", canvas.Transform);
        // The half scale turns the local offsets of 200 into 100, so Shop is centred at x 440 and
        // Oven at x 640 on the canvas. Their widths shrink from 300 to 150, and the two do not
        // overlap.
        panel.Transform.LocalPosition = new Vector2(540, 1500);
        panel.Transform.LocalScale = new Vector2(0.5f, 0.5f);
        Target("Shop", new Vector2(-200, 0), new Vector2(300, 120), panel.Transform);
        Target("Oven", new Vector2(200, 0), new Vector2(300, 120), panel.Transform);
        // The world object behind the canvas would catch the tap if the canvas were placed wrongly.
        Target("Floor", new Vector2(500, 500), new Vector2(4000, 4000));
        var probe = new PointerProbe(host.Runtime);
        host.Step();

        host.Tap("Hud/Panel/Oven");
        // This overload takes canvas coordinates, not window pixels, so the same point has to
        // reach Shop at each window size.
        host.Tap(new Vector2(540 - 100, 1500));

        // A tap gives a Down and an Up sample, hence each name twice.
        Assert.Equal(new[] { "Oven", "Oven", "Shop", "Shop" }, probe.Samples.Select(s => s.Hit));
    }

    [Fact]
    public void AnObjectMadeDuringAFrameCanBeTappedAfterIt()
    {
        var host = Boot();
        var probe = new PointerProbe(host.Runtime);
        Target("Late Tray", new Vector2(300, 300), new Vector2(200, 200));
        // The object exists but has not been drawn yet, so there is no hit until the next step.
        Assert.Null(host.HitAt(new Vector2(300, 300)));

        host.Step();
        host.Tap("Late Tray");

        Assert.Equal("Late Tray", host.HitAt(new Vector2(300, 300))?.Renderer.GameObject.Name);
        Assert.Equal(new string?[] { "Late Tray", "Late Tray" }, probe.Samples.Select(s => s.Hit));
    }

    [Fact]
    public void ADragPressesAtTheStartMovesOverFramesAndReleasesAtTheEnd()
    {
        var host = Boot(540, 960);
        Target("Dough", new Vector2(200, 400), new Vector2(120, 120));
        Target("Tray", new Vector2(800, 1400), new Vector2(200, 200));
        var probe = new PointerProbe(host.Runtime);
        host.Step();

        // The step count covers the Move samples only; the Down and the Up come on top of the
        // five.
        host.Drag("Dough", "Tray", steps: 5);

        Assert.Equal(PointerAction.Down, probe.Samples[0].Action);
        Assert.Equal("Dough", probe.Samples[0].Hit);
        Assert.Equal(5, probe.Samples.Count(s => s.Action == PointerAction.Move));
        // The release must be raycast at the end point, so it reports the tray and not the dough
        // that was pressed.
        Assert.Equal((PointerAction.Up, "Tray"), (probe.Samples[^1].Action, probe.Samples[^1].Hit));
        // One sample per frame, so a drag is seen as motion rather than a jump.
        Assert.Equal(probe.Samples.Count, probe.Samples.Select(s => s.Frame).Distinct().Count());
    }

    [Fact]
    public void PointingAtWhatIsNotThereSaysWhat()
    {
        var host = Boot();
        var hidden = Target("Hidden Drawer", new Vector2(100, 100), new Vector2(50, 50));
        // An inactive object still exists, so the host has to refuse it by name instead of tapping
        // the empty spot.
        hidden.SetActive(false);

        Assert.Contains("Hidden Drawer", Assert.Throws<InvalidOperationException>(() => host.Tap(hidden)).Message, StringComparison.Ordinal);
        Assert.Contains("No/Such", Assert.Throws<InvalidOperationException>(() => host.Tap("No/Such")).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void APressedKeyIsSeenForExactlyOneFrame()
    {
        var host = Boot();
        var watcher = new GameObject("Back Watcher").AddComponent<BackKeyWatcher>();

        host.PressKey(Key.Escape);
        // Runs on for half a second, during which a key left pressed would be counted again.
        host.RunFor(0.5);
        // No step follows, so TypeText itself must run the frame in which the watcher reads the
        // text.
        host.TypeText("bun");

        Assert.Equal(1, watcher.BackFrames);
        Assert.Equal("bun", watcher.Typed);
    }

    [Fact]
    public void ARunStopsAfterQuitAfterEngineSecondsWithAScreenshotAndAQuitNotice()
    {
        // Neither folder exists yet, so saving the screenshot has to create both levels.
        var shot = Path.Combine(_dir, "nested", "last.png");
        var game = new CounterEntry();
        var host = Boot(540, 960, game, new GameOptions { QuitAfterSeconds = 2.5, ScreenshotPath = shot });

        var code = host.RunUntilQuit();

        Assert.Equal(HostExitCodes.Ok, code);
        // Compared to six decimals, because the time is a floating-point value.
        Assert.Equal(2.5, host.Elapsed, 6);
        // Boot sets Quit, so it is not null once the host has been built with this game.
        Assert.True(game.Quit!.Heard);
        using var png = SKBitmap.Decode(shot);
        Assert.Equal((540, 960), (png.Width, png.Height));
        // The game's red square sits in the middle of the picture.
        Assert.Equal(new SKColor(255, 0, 0), png.GetPixel(270, 480));
    }

    [Fact]
    public void TheGameFindsTheHostsServicesWhenItBoots()
    {
        var game = new CounterEntry();
        var host = Boot(game: game);
        // Same compares references: the game must get the host's own instances, not equal copies.
        // No options were passed to Boot, yet the registry must still hold the ones the host uses.
        Assert.Same(host.Input, game.Services!.Get<InputQueue>());
        Assert.Same(host.Drawer, game.Services.Get<SceneDrawer>());
        Assert.Same(host.Textures, game.Services.Get<ITextureFactory>());
        Assert.Same(host, game.Services.Get<IGameWindow>());
        Assert.Same(host.Options, game.Services.Get<GameOptions>());
    }
}
