using System.Diagnostics;
using System.Text;
using SkiaSharp;

namespace Brindlewood.Game.Tests;

/// <summary>Runs the real desktop executable offscreen for a few seconds and looks at what it drew.</summary>
[Trait("Category", "Smoke")]
public sealed class DesktopSmokeTests : IDisposable
{
    private const string ExecutableName = "BrindlewoodBakery.dll";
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
        Assert.Contains("\"width\": 540", File.ReadAllText(Path.Combine(dataDir, "window.json")), StringComparison.Ordinal);
    }

    [Fact]
    public void AMistypedOptionIsRefusedWithUsage()
    {
        var (code, output) = RunDesktop("--data-dir", Path.Combine(_dir, "data"), "--quit-afterr", "4");
        Assert.Equal(2, code);
        Assert.Contains("unknown option '--quit-afterr'", output, StringComparison.Ordinal);
        Assert.Contains("Usage:", output, StringComparison.Ordinal);
        Assert.False(Directory.Exists(Path.Combine(_dir, "data")));
    }

    /// <summary>At least a tenth of the picture differs from its most common colour: not a blank or clear-only frame.</summary>
    private static void AssertNotFlat(SKBitmap png)
    {
        var counts = new Dictionary<SKColor, int>();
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

    private (int Code, string Output) RunDesktop(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Path.GetTempPath(),
        };
        start.ArgumentList.Add(LocateDesktop());
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["SDL_VIDEODRIVER"] = "offscreen";
        start.Environment["ALSOFT_DRIVERS"] = "null";
        var output = new StringBuilder();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(TimeSpan.FromSeconds(120)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("the game did not quit within 120 s\n" + output);
        }
        process.WaitForExit();
        lock (output) return (process.ExitCode, output.ToString());
    }

    /// <summary>The desktop build beside this one: same configuration folders under src/Desktop.</summary>
    private static string LocateDesktop()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory);
        var root = here;
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Brindlewood.slnx"))) root = root.Parent;
        Assert.True(root != null, "cannot find the repository above " + here.FullName);
        var testProject = Path.Combine(root.FullName, "tests", "Game.Tests");
        var tail = Path.GetRelativePath(testProject, here.FullName);
        var path = Path.Combine(root.FullName, "src", "Desktop", tail, ExecutableName);
        Assert.True(File.Exists(path), "the desktop build is missing: " + path);
        return path;
    }
}
