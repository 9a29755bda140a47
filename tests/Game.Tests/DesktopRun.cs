using System.Diagnostics;

namespace Brindlewood.Game.Tests;

/// <summary>What one run of the real desktop executable left: its exit code and what it wrote to each stream.</summary>
internal sealed record DesktopRun(int Code, string Stdout, string Stderr)
{
    public const string ExecutableName = "BrindlewoodBakery.dll";

    /// <summary>Both streams, for failure messages and text checks.</summary>
    public string Output => Stdout + Stderr;

    /// <summary>Starts the desktop build offscreen and silent with these options and waits (at most 120 s) for it to quit.</summary>
    public static DesktopRun Start(params string[] args)
    {
        using var process = Process.Start(Info(args, redirect: true))!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(120)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("the game did not quit within 120 s");
        }
        process.WaitForExit();
        return new DesktopRun(process.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>Starts the desktop build offscreen and silent and leaves it running (its output is not kept).</summary>
    public static Process Launch(params string[] args) => Process.Start(Info(args, redirect: false))!;

    private static ProcessStartInfo Info(string[] args, bool redirect)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = redirect,
            RedirectStandardError = redirect,
            UseShellExecute = false,
            WorkingDirectory = Path.GetTempPath(),
        };
        start.ArgumentList.Add(Locate());
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["SDL_VIDEODRIVER"] = "offscreen";
        start.Environment["ALSOFT_DRIVERS"] = "null";
        return start;
    }

    /// <summary>The desktop build beside this one: same configuration folders under src/Desktop.</summary>
    private static string Locate()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory);
        var root = here;
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Brindlewood.slnx"))) root = root.Parent;
        Assert.True(root != null, "cannot find the repository above " + here.FullName);
        var tail = Path.GetRelativePath(Path.Combine(root.FullName, "tests", "Game.Tests"), here.FullName);
        var path = Path.Combine(root.FullName, "src", "Desktop", tail, ExecutableName);
        Assert.True(File.Exists(path), "the desktop build is missing: " + path);
        return path;
    }
}
