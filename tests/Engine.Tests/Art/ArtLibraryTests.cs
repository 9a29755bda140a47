/*
 * Checks ArtLibrary against real SVG files in a temporary folder: lookup and caching, warming
 * ahead, pixel scale changes and failed loads. The constructor writes one good and one broken
 * picture, and Dispose removes the folder. xUnit builds a new instance for each test case, so
 * files added by one case do not reach another.
 */
using System.Numerics;
using Brindlewood.Engine.Art;

namespace Brindlewood.Engine.Tests.Art;

public sealed class ArtLibraryTests : IDisposable
{
    /// <summary>
    /// The random part of the name keeps cases that run at the same time, or folders left by an
    /// earlier run, from colliding.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "brindlewood-art-" + Guid.NewGuid().ToString("N"));

    public ArtLibraryTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "props"));
        File.WriteAllText(Path.Combine(_root, "props", "swatches.svg"), SvgRasterizerTests.TwoSwatches);
        // The markup stops inside an attribute, so the file exists but cannot be parsed.
        File.WriteAllText(Path.Combine(_root, "props", "broken.svg"), "<svg xmlns='http://www.w3.org/2000/svg'><circle r='");
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void LoadsByContentPathAndCachesThePixels()
    {
        using var art = new ArtLibrary(_root);
        var a = art.Get("props/swatches.svg");
        Assert.NotNull(a);
        Assert.Equal((40, 20), (a.PixelWidth, a.PixelHeight));
        Assert.Equal(new Vector2(40, 20), a.Size);
        Assert.Same(a, art.Get("props/swatches.svg"));
        // Backslashes are normalised before the lookup, so both spellings share one cached
        // picture.
        Assert.Same(a, art.Get("props\\swatches.svg"));
        Assert.Equal(new Vector2(40, 20), art.GetSize("props/swatches.svg"));
    }

    [Fact]
    public void WarmingPaintsAheadOnWorkersAndKeepsWhatTheGameAlreadyHas()
    {
        File.WriteAllText(Path.Combine(_root, "props", "second.svg"), SvgRasterizerTests.TwoSwatches);
        using var art = new ArtLibrary(_root);
        var asked = art.Get("props/swatches.svg");

        // Six requests give one addition: the first is already held, the third repeats the second
        // with a backslash, and the rest are missing, broken or outside the root. None of the bad
        // ones may throw.
        var added = art.Warm(["props/swatches.svg", "props/second.svg", "props\\second.svg", "props/missing.svg", "props/broken.svg", "../outside.svg"]);

        Assert.Equal(1, added);
        Assert.Same(asked, art.Get("props/swatches.svg"));
        var warmed = art.Get("props/second.svg");
        Assert.NotNull(warmed);
        Assert.Same(warmed, art.Get("props/second.svg"));
        Assert.Null(art.Get("props/missing.svg"));
        // The using declaration disposes the library again at the end, so a second Dispose has to
        // be harmless. Warming after disposal adds nothing.
        art.Dispose();
        Assert.Equal(0, art.Warm(["props/second.svg"]));
    }

    [Fact]
    public void DoublingThePixelScaleDoublesThePixelsAndTellsTheOwners()
    {
        using var art = new ArtLibrary(_root);
        var before = art.Get("props/swatches.svg")!;
        var raised = new List<float>();
        art.PixelScaleChanged += raised.Add;

        art.SetPixelScale(2f);

        Assert.Equal(new[] { 2f }, raised);
        var after = art.Get("props/swatches.svg")!;
        Assert.Equal((before.PixelWidth * 2, before.PixelHeight * 2), (after.PixelWidth, after.PixelHeight));
        // Size is in reference units and ignores the scale; the pixel dimensions alone grow, from
        // 40 by 20 to 80 by 40.
        Assert.Equal(before.Size, after.Size);
        Assert.Equal(2f, after.PixelScale);
    }

    [Fact]
    public void ASmallScaleChangeInsideOneBucketKeepsThePixels()
    {
        using var art = new ArtLibrary(_root, 1.95f);
        var before = art.Get("props/swatches.svg");
        var raised = 0;
        art.PixelScaleChanged += _ => raised++;

        // Buckets are powers of two in eighths of an octave. Both 1.95 and 1.99 round up to 2,
        // while 2.05 rounds up to about 2.18 and so forces a repaint.
        art.SetPixelScale(1.99f);
        Assert.Equal(0, raised);
        Assert.Same(before, art.Get("props/swatches.svg"));

        art.SetPixelScale(2.05f);
        Assert.Equal(1, raised);
        Assert.NotSame(before, art.Get("props/swatches.svg"));
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(2f, 2f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1.01f, 1.0905077f)] // one eighth of an octave up
    [InlineData(0.9f, 0.9170040f)]
    [InlineData(0.5625f, 0.5946036f)] // a 1080-wide canvas in a 607-pixel window
    public void BucketsRoundUpSoPicturesAreNeverBlurry(float scale, float bucket)
    {
        // For 0.9, eight times the base-two logarithm is about -1.2, which rounds up to -1 and
        // gives 2^(-1/8), about 0.917.
        Assert.Equal(bucket, ArtLibrary.BucketFor(scale), 4);
        Assert.True(ArtLibrary.BucketFor(scale) >= scale - 1e-5f);
    }

    [Theory]
    [InlineData("props/missing.svg", "props/missing.svg")]
    [InlineData("props/broken.svg", "props/broken.svg")]
    [InlineData("../outside.svg", "../outside.svg")]
    [InlineData("", "bad content path")]
    public void AMissingOrBrokenPictureGivesNullAndLogsOnce(string path, string logged)
    {
        using var art = new ArtLibrary(_root);
        using var log = Log.Capture();

        Assert.Null(art.Get(path));
        // The failure is remembered, so the second Get and the Exists call add no further line.
        // Exists is false for the broken picture too, although its file is there.
        Assert.Null(art.Get(path));
        Assert.False(art.Exists(path));

        var lines = log.Messages.Where(m => m.Contains(logged, StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(lines);
        // Empty and outside paths are held to at least one line, not exactly one.
        if (path.Length > 0 && !path.StartsWith("..", StringComparison.Ordinal)) Assert.Single(lines);
        // The good pictures still load beside a bad one.
        Assert.NotNull(art.Get("props/swatches.svg"));
    }
}
