using Brindlewood.Engine.Hosting;
using Brindlewood.Game.Tests.Art;
using SkiaSharp;

namespace Brindlewood.Game.Tests;

/// <summary>With BRINDLEWOOD_SHOTS set to a folder, scenario tests leave pictures of what they reached there.</summary>
internal static class Shots
{
    private static string? Folder => Environment.GetEnvironmentVariable("BRINDLEWOOD_SHOTS") is { Length: > 0 } dir ? dir : null;

    public static void Save(HeadlessHost host, string name)
    {
        if (Folder is { } dir) host.CaptureScreenshot(Path.Combine(dir, name + ".png"));
    }

    /// <summary>Cuts <paramref name="area"/> out of the picture saved as <paramref name="from"/>, for a close look.</summary>
    public static void SaveCrop(string from, string name, SKRectI area)
    {
        if (Folder is not { } dir) return;
        using var bmp = SKBitmap.Decode(Path.Combine(dir, from + ".png"));
        ArtComposer.SaveCrop(bmp, area, Path.Combine(dir, name + ".png"));
    }
}
