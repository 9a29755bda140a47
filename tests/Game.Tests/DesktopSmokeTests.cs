/*
 * Starts the built game as a separate process through DesktopRun and judges it from outside, by
 * exit code, printed text, screenshot and saved files. One test checks a short windowed run, one
 * lets the game play itself and then exports the save with a second run, and one checks that a bad
 * option is refused. The tests share a temporary folder path, unique to the test instance, which
 * Dispose removes.
 */
using SkiaSharp;

namespace Brindlewood.Game.Tests;

/// <summary>Runs the real desktop executable offscreen for a few seconds and looks at what it drew.</summary>
[Trait("Category", "Smoke")]
public sealed class DesktopSmokeTests : IDisposable
{
    /// <summary>
    /// This is just a path; the folder is not created here. xUnit makes a new instance for each
    /// test, so runs do not share data, and Dispose must allow for a folder that was never made.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "bw-smoke-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void TheGameRunsOffscreenAndLeavesAScreenshotOfTheWindow()
    {
        var dataDir = Path.Combine(_dir, "data");
        var shot = Path.Combine(_dir, "shot.png");
        var (code, output) = RunDesktop("--data-dir", dataDir, "--windowed", "540x960", "--quit-after", "4", "--screenshot", shot);

        Assert.True(code == 0, "exit code " + code + "\n" + output);
        Assert.True(File.Exists(shot), "no screenshot\n" + output);
        using var png = SKBitmap.Decode(shot);
        Assert.NotNull(png);
        Assert.Equal((540, 960), (png.Width, png.Height));
        AssertNotFlat(png);
        // The match is on raw text, so it depends on the space after the colon as well as on the
        // width given by --windowed.
        Assert.Contains("\"width\": 540", File.ReadAllText(Path.Combine(dataDir, "window.json")), StringComparison.Ordinal);
    }

    [Fact]
    public void WithAutoplayTheGamePlaysItsBakeryOffscreenAndTheSaveShowsIt()
    {
        var dataDir = Path.Combine(_dir, "data");
        var shot = Path.Combine(_dir, "shot.png");
        var (code, output) = RunDesktop("--data-dir", dataDir, "--windowed", "540x960", "--autoplay", "--seed", "1",
            "--quit-after", "30", "--screenshot", shot);

        Assert.True(code == 0, "exit code " + code + "\n" + output);
        // What the frame showed when the game quit: the open bakery, not the splash or an empty room.
        Assert.Contains("the screen shows the bakery, open", output, StringComparison.Ordinal);
        Assert.DoesNotContain("Exception", output, StringComparison.Ordinal);
        Assert.DoesNotContain(" failed", output, StringComparison.Ordinal);
        using (var png = SKBitmap.Decode(shot))
        {
            Assert.NotNull(png);
            AssertNotFlat(png);
        }

        var export = Path.Combine(_dir, "save.json");
        // The export needs the same data folder and comes after the first run has exited, so it
        // reads what that run left on disk. Importing into a memory store then lets the test query
        // the save by key.
        Assert.Equal(0, RunDesktop("--data-dir", dataDir, "--export-save", export).Code);
        var save = new Engine.Storage.MemoryKeyStore();
        Assert.True(SaveTransfer.Import(save, export, out var error), error);
        Assert.True(save.GetInt("servedNumber") >= 1, "served " + save.GetInt("servedNumber") + "\n" + output);
        Assert.True(save.GetInt("coins") > 300, "coins " + save.GetInt("coins"));
    }

    [Fact]
    public void AMistypedOptionIsRefusedWithUsage()
    {
        var (code, output) = RunDesktop("--data-dir", Path.Combine(_dir, "data"), "--quit-afterr", "4");
        Assert.Equal(2, code);
        Assert.Contains("unknown option '--quit-afterr'", output, StringComparison.Ordinal);
        Assert.Contains("Usage:", output, StringComparison.Ordinal);
        // The refusal must come before the game touches the disk: the data folder it was given may
        // not exist afterwards.
        Assert.False(Directory.Exists(Path.Combine(_dir, "data")));
    }

    /// <summary>At least a tenth of the picture differs from its most common colour: not a blank or clear-only frame.</summary>
    private static void AssertNotFlat(SKBitmap png)
    {
        var counts = new Dictionary<SKColor, int>();
        // Every second pixel in both directions is sampled, a quarter of the picture. A 540x960
        // shot gives 270 x 480 = 129,600 samples, so the commonest colour must cover fewer than
        // 116,640, and at least three colours must appear.
        for (var y = 0; y < png.Height; y += 2)
        for (var x = 0; x < png.Width; x += 2)
        {
            var c = png.GetPixel(x, y);
            counts[c] = counts.GetValueOrDefault(c) + 1;
        }
        var total = counts.Values.Sum();
        var top = counts.Values.Max();
        Assert.True(counts.Count > 2 && top < total * 0.9, counts.Count + " colours, the commonest covers " + top + " of " + total + " samples");
    }

    private static (int Code, string Output) RunDesktop(params string[] args)
    {
        // Standard output and standard error are joined, so the text checks also catch messages
        // the game writes as errors.
        var run = DesktopRun.Start(args);
        return (run.Code, run.Output);
    }
}
