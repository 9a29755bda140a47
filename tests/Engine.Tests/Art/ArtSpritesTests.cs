/*
 * Checks that ArtSprites turns library pictures into shared sprites and replaces their textures
 * when the pixel scale changes. CountingTextures stands in for the graphics device and records
 * each upload, so the test can tell a reused texture from a new one.
 */
using Brindlewood.Engine.Hosting;
using Brindlewood.Engine.Art;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.Tests.Rendering;

namespace Brindlewood.Engine.Tests.Art;

public class ArtSpritesTests
{
    private sealed class CountingTextures : ITextureFactory
    {
        public readonly List<(int W, int H)> Made = new();
        public ITexture CreateTexture(int width, int height, ReadOnlySpan<byte> rgba)
        {
            // Uploads must be tightly packed RGBA, four bytes a pixel with no row padding.
            Assert.Equal(width * height * 4, rgba.Length);
            Made.Add((width, height));
            return new MemoryTexture(width, height, rgba);
        }
    }

    [Fact]
    public void SpritesAreUploadedOnceAndSharpenedInPlaceWhenTheScaleChanges()
    {
        var dir = Directory.CreateTempSubdirectory("art");
        File.WriteAllText(Path.Combine(dir.FullName, "bun.svg"),
            "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 40 20' width='40' height='20'><rect width='40' height='20' fill='#F4C27A'/></svg>");
        using var library = new ArtLibrary(dir.FullName, 1f);
        var textures = new CountingTextures();
        var sprites = new ArtSprites(library, textures);

        var bun = sprites.Get("bun.svg")!;
        Assert.Same(bun, sprites.Get("bun.svg"));
        Assert.Equal(new System.Numerics.Vector2(40, 20), bun.Size);
        Assert.Equal(new[] { (40, 20) }, textures.Made);

        sprites.SetPixelScale(1f); // same bucket: nothing happens
        Assert.Single(textures.Made);
        // Scale 2 causes a second upload at 80 by 40. The sprite fetched earlier gets the new
        // texture, so whoever holds it needs no new lookup.
        sprites.SetPixelScale(2f);
        Assert.Equal((80, 40), textures.Made[^1]);
        Assert.Equal(80, bun.Texture!.Width);
        Assert.Equal(new System.Numerics.Vector2(40, 20), bun.Size); // size in reference units is unchanged

        // A missing picture gives null instead of an exception, so callers must check.
        Assert.Null(sprites.Get("missing.svg"));
    }
}
