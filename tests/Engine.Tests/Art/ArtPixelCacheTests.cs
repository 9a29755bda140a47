/*
 * Checks that painted pictures survive on disk between library instances and that a cache entry is
 * used only when it still fits. Each new library or ArtPixelCache over the same folder plays the
 * part of a later program start, since they share nothing but the files. The tests write entries
 * by warming a library, then damage, prune or reload them and compare pixels.
 */
using System.Numerics;
using Brindlewood.Engine.Art;

namespace Brindlewood.Engine.Tests.Art;

public sealed class ArtPixelCacheTests : IDisposable
{
    private readonly TempDir _dir = new();
    private string Root => Path.Combine(_dir.Path, "art");
    private string CacheFolder => Path.Combine(_dir.Path, "cache");

    public ArtPixelCacheTests()
    {
        Directory.CreateDirectory(Path.Combine(Root, "props"));
        File.WriteAllText(Path.Combine(Root, "props", "swatches.svg"), SvgRasterizerTests.TwoSwatches);
    }

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// The cache folder lies beside the art root, not inside it, and is not created here; the first
    /// save has to make it.
    /// </summary>
    private ArtLibrary Library(float scale = 1f) => new(Root, scale) { PixelCache = new ArtPixelCache(CacheFolder) };

    [Fact]
    public void ALaterStartReadsThePaintedPictureBackPixelForPixel()
    {
        byte[] painted;
        using (var first = Library())
        {
            Assert.Equal(1, first.Warm(["props/swatches.svg"]));
            painted = first.Get("props/swatches.svg")!.Pixels.ToArray();
        }
        Assert.Single(Directory.GetFiles(CacheFolder, "*.px"));

        // The file itself is gone: only the cache can answer (the SVG text still names the entry).
        using var later = Library();
        var svg = File.ReadAllBytes(Path.Combine(Root, "props", "swatches.svg"));
        // Asking the cache directly proves that the entry itself holds the pixels, because a
        // library could hide a miss by painting again. The lookup takes the path, the SVG bytes
        // and the scale.
        var kept = new ArtPixelCache(CacheFolder).TryLoad("props/swatches.svg", svg, 1f);
        Assert.NotNull(kept);
        Assert.Equal(painted, kept.Pixels.ToArray());
        Assert.Equal(new Vector2(40, 20), kept.Size);
        // Warm counts a picture read back from the cache just as it counts a painted one.
        Assert.Equal(1, later.Warm(["props/swatches.svg"]));
        Assert.Equal(painted, later.Get("props/swatches.svg")!.Pixels.ToArray());
        Assert.Equal(new Vector2(40, 20), later.GetSize("props/swatches.svg"));
    }

    [Theory]
    [InlineData("another scale")]
    [InlineData("changed picture")]
    [InlineData("short file")]
    [InlineData("wrong header")]
    public void AStaleOrDamagedEntryIsPaintedAgain(string what)
    {
        using (var first = Library()) first.Warm(["props/swatches.svg"]);
        var entry = Directory.GetFiles(CacheFolder, "*.px").Single();
        var scale = 1f;
        switch (what)
        {
            case "another scale": scale = 2f; break;
            case "changed picture":
                // The added comment leaves the drawing unchanged, so a miss here shows that
                // entries follow the file's bytes and not its look.
                File.WriteAllText(Path.Combine(Root, "props", "swatches.svg"), SvgRasterizerTests.TwoSwatches + "<!-- touched up -->");
                break;
            // Forty bytes cannot hold the 40 × 20 × 4 = 3200 bytes of pixels.
            case "short file": File.WriteAllBytes(entry, File.ReadAllBytes(entry)[..40]); break;
            case "wrong header":
                var bytes = File.ReadAllBytes(entry);
                bytes[0] ^= 0xFF;
                File.WriteAllBytes(entry, bytes);
                break;
        }
        // Read after the switch, so that the changed picture is looked up by its new bytes.
        var svg = File.ReadAllBytes(Path.Combine(Root, "props", "swatches.svg"));
        Assert.Null(new ArtPixelCache(CacheFolder).TryLoad("props/swatches.svg", svg, scale));
        using var again = Library(scale);
        Assert.Equal(1, again.Warm(["props/swatches.svg"]));
        var picture = again.Get("props/swatches.svg")!;
        Assert.Equal((int)(40 * scale), picture.PixelWidth);
        // And what it painted is kept for the next start.
        Assert.NotNull(new ArtPixelCache(CacheFolder).TryLoad("props/swatches.svg", svg, scale));
    }

    [Fact]
    public void ACacheThatCannotBeWrittenOnlyCostsTime()
    {
        // A file in the folder's place makes saving fail, and warming must still deliver the
        // picture and count it.
        File.WriteAllText(CacheFolder, "a file where the folder should be");
        using var art = Library();
        Assert.Equal(1, art.Warm(["props/swatches.svg"]));
        Assert.NotNull(art.Get("props/swatches.svg"));
    }

    [Fact]
    public void PruningLetsTheOldestFilesGoFirst()
    {
        var cache = new ArtPixelCache(CacheFolder);
        Directory.CreateDirectory(CacheFolder);
        for (var i = 0; i < 5; i++)
        {
            var f = Path.Combine(CacheFolder, "p" + i + ".px");
            File.WriteAllBytes(f, new byte[100]);
            // Explicit times give a definite age order; files written in a quick loop could
            // otherwise share a timestamp.
            File.SetLastWriteTimeUtc(f, new DateTime(2026, 1, 1 + i, 0, 0, 0, DateTimeKind.Utc));
        }
        // Five files of 100 bytes exceed the limit by 200, so the two oldest go and their number
        // is returned. A total of exactly 300 is within the limit, so the second call removes
        // nothing.
        Assert.Equal(2, cache.Prune(300));
        Assert.Equal(["p2.px", "p3.px", "p4.px"], Directory.GetFiles(CacheFolder).Select(Path.GetFileName).Order());
        Assert.Equal(0, cache.Prune(300));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PixelsLetGoAreReadBackOrPaintedAgainWhenAskedFor(bool withCache)
    {
        using var art = withCache ? Library() : new ArtLibrary(Root);
        art.Warm(["props/swatches.svg"]);
        var before = art.Get("props/swatches.svg")!;
        // The result is the number of bytes let go: 800 pixels at four bytes each. A second call
        // finds nothing left to release.
        Assert.Equal(40L * 20 * 4, art.ReleasePictures());
        Assert.Equal(0, art.ReleasePictures());
        Assert.Equal(new Vector2(40, 20), art.GetSize("props/swatches.svg"));
        var after = art.Get("props/swatches.svg")!;
        // A new object with equal pixels shows that the picture was truly dropped and rebuilt,
        // from the cache or from the SVG.
        Assert.NotSame(before, after);
        Assert.Equal(before.Pixels.ToArray(), after.Pixels.ToArray());
    }
}
