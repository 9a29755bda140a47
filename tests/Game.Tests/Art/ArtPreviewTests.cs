using SkiaSharp;

namespace Brindlewood.Game.Tests.Art;

/// <summary>
/// Paints the art as the scenes will show it and writes PNGs to look at (BRINDLEWOOD_ART_OUT, or
/// brindlewood-art in the temp folder). Run with: dotnet test --filter Category=Art
/// Each picture also fails the test when a piece it needs does not load.
/// </summary>
[Trait("Category", "Art")]
public class ArtPreviewTests
{
    private static readonly string OutDir =
        Environment.GetEnvironmentVariable("BRINDLEWOOD_ART_OUT") is { Length: > 0 } d ? d : Path.Combine(Path.GetTempPath(), "brindlewood-art");

    [Fact]
    public void BakerPoses()
    {
        using var art = new ArtComposer(ArtComposer.FindArtRoot(), 1f);
        var poses = new[]
        {
            ArtComposer.Pose.Rest,
            new ArtComposer.Pose(Blink: true),
            new ArtComposer.Pose(Breath: 1.03f, EarSway: 8f),
            new ArtComposer.Pose(Breath: 0.97f, EarSway: -8f, HeadTilt: 6f, ArmSwing: 25f),
        };
        using var bmp = new SKBitmap(460 * poses.Length, 960);
        using (var canvas = new SKCanvas(bmp))
        {
            canvas.Clear(new SKColor(0xBF, 0xE6, 0xD0));
            for (var i = 0; i < poses.Length; i++)
                art.DrawCharacter(canvas, "baker/layout.json", 230 + 460 * i, 920, 1, poses[i]);
        }
        ArtComposer.SavePng(bmp, Path.Combine(OutDir, "baker.png"));
        Assert.Empty(art.Problems);
    }

    [Fact]
    public void BakeryViews()
    {
        foreach (var (name, scale, cameraX, marks) in new[]
                 {
                     ("bakery.png", 1f, 0f, false), ("bakery_marks.png", 1f, 0f, true), ("bakery_half.png", 0.5f, 0f, false),
                     ("bakery_left.png", 0.5f, -270f, false), ("bakery_right.png", 0.5f, 270f, false),
                 })
        {
            using var art = new ArtComposer(ArtComposer.FindArtRoot(), scale);
            using var bmp = art.ComposeBakery(cameraX, 1080, 1920, ArtComposer.Pose.Rest, marks);
            ArtComposer.SavePng(bmp, Path.Combine(OutDir, name));
            Assert.Empty(art.Problems);
        }
    }

    [Fact]
    public void SplashScreen()
    {
        foreach (var (name, scale, progress) in new[] { ("splash.png", 1f, 0.62f), ("splash_half.png", 0.5f, 0.3f) })
        {
            using var art = new ArtComposer(ArtComposer.FindArtRoot(), scale);
            var layout = art.ReadJson("layout/splash.json");
            using var bmp = new SKBitmap((int)(1080 * scale), (int)(1920 * scale));
            using (var canvas = new SKCanvas(bmp))
            {
                canvas.Scale(scale);
                foreach (var p in layout.GetProperty("pieces").EnumerateArray().OrderBy(p => p.GetProperty("order").GetInt32()))
                {
                    var pieceName = p.GetProperty("name").GetString();
                    var x = p.GetProperty("x").GetSingle();
                    var y = p.GetProperty("y").GetSingle();
                    var file = p.GetProperty("art").GetString()!;
                    if (pieceName == "progress_fill")
                    {
                        // The scene crops the fill from the left; so does the preview.
                        var size = art.Library.GetSize(file)!.Value;
                        canvas.Save();
                        canvas.ClipRect(SKRect.Create(x, y, size.X * progress, size.Y));
                        art.DrawArt(canvas, file, x, y);
                        canvas.Restore();
                    }
                    else art.DrawArt(canvas, file, x, y);
                }
                // Where the text engine will write "tap to continue".
                var tap = layout.GetProperty("areas").GetProperty("tap_text");
                using var box = new SKPaint { Color = new SKColor(0x5A, 0x3A, 0x2E, 90), IsStroke = true, StrokeWidth = 3 };
                canvas.DrawRoundRect(SKRect.Create(tap.GetProperty("x").GetSingle(), tap.GetProperty("y").GetSingle(),
                    tap.GetProperty("width").GetSingle(), tap.GetProperty("height").GetSingle()), 20, 20, box);
            }
            ArtComposer.SavePng(bmp, Path.Combine(OutDir, name));
            Assert.Empty(art.Problems);
        }
    }
}
