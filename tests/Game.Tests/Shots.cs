using Brindlewood.Engine.Hosting;

namespace Brindlewood.Game.Tests;

/// <summary>With BRINDLEWOOD_SHOTS set to a folder, scenario tests leave pictures of what they reached there.</summary>
internal static class Shots
{
    public static void Save(HeadlessHost host, string name)
    {
        var dir = Environment.GetEnvironmentVariable("BRINDLEWOOD_SHOTS");
        if (string.IsNullOrEmpty(dir)) return;
        host.CaptureScreenshot(Path.Combine(dir, name + ".png"));
    }
}
