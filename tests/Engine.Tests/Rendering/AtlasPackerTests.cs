/*
 * Checks how pictures are placed on a square atlas page, each with a border of AtlasPacker.Padding
 * pixels on every side. The tests place pictures and look at the returned slots, then release some
 * and place again to see when space comes back. A slot names the picture's own corner, not the
 * border's, so Footprint adds the border before anything is compared. Extrude and RegionOf are
 * checked apart, for the border's pixels and the picture's UV rectangle.
 */
using Brindlewood.Engine.Rendering;
using Xunit;

namespace Brindlewood.Engine.Tests.Rendering;

public class AtlasPackerTests
{
    /// <summary>
    /// The right and bottom edges are exclusive: a 60 x 60 picture at (2, 2) covers (0, 0) to (64,
    /// 64), and a neighbour may start at 64.
    /// </summary>
    private static (int X0, int Y0, int X1, int Y1) Footprint(AtlasPacker.Slot s, int w, int h) =>
        (s.X - AtlasPacker.Padding, s.Y - AtlasPacker.Padding, s.X + w + AtlasPacker.Padding, s.Y + h + AtlasPacker.Padding);

    [Fact]
    public void PicturesAndTheirBordersNeverOverlapAndStayOnThePage()
    {
        // With borders the pictures take about 78,000 of the page's 262,144 pixels, so each must
        // find a place even if the packer wastes some room.
        var packer = new AtlasPacker(512);
        var sizes = new[] { (100, 80), (30, 30), (200, 64), (64, 60), (500, 10), (1, 1), (120, 90), (60, 61), (256, 100) };
        var placed = new List<(int, int, int, int)>();
        foreach (var (w, h) in sizes)
        {
            var slot = packer.TryPlace(w, h);
            Assert.NotNull(slot);
            var f = Footprint(slot.Value, w, h);
            Assert.True(f.X0 >= 0 && f.Y0 >= 0 && f.X1 <= 512 && f.Y1 <= 512, $"{w}x{h} at {slot} leaves the page");
            // Two rectangles overlap only when they cross on both axes; the strict comparisons let
            // borders touch.
            foreach (var o in placed)
                Assert.False(f.X0 < o.Item3 && o.Item1 < f.X1 && f.Y0 < o.Item4 && o.Item2 < f.Y1, $"{w}x{h} at {slot} overlaps {o}");
            placed.Add(f);
        }
        Assert.Equal(sizes.Length, packer.Live);
    }

    /// <summary>
    /// One picture is too wide, one too tall and one empty; each gives null instead of an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData(509, 10)] // 509 + two borders of 2 > 512
    [InlineData(10, 600)]
    [InlineData(0, 10)]
    public void APictureThatCannotFitIsRefused(int w, int h) => Assert.Null(new AtlasPacker(512).TryPlace(w, h));

    [Fact]
    public void AFullPageRefusesAndStartsAgainOnceEverythingIsReleased()
    {
        var packer = new AtlasPacker(256);
        var slots = new List<AtlasPacker.Slot>();
        while (packer.TryPlace(60, 60) is { } s) slots.Add(s);
        Assert.Equal(16, slots.Count); // 64 px with borders: four by four
        foreach (var s in slots[..^1]) packer.Release(s);
        Assert.Null(packer.TryPlace(60, 60)); // one picture still lives: nothing moves under it
        packer.Release(slots[^1]);
        Assert.True(packer.IsEmpty);
        // A refused placement would give (0, 0) here and fail, as the first picture of a fresh
        // page sits one border in, at (2, 2).
        Assert.Equal((2, 2), packer.TryPlace(60, 60) is { } s2 ? (s2.X, s2.Y) : default);
        // The used area counts the border and has started again from zero, so only the new picture
        // is in it.
        Assert.Equal(64 * 64, packer.UsedArea);
    }

    [Fact]
    public void AReleasedRoomIsReusedByTheNextPictureOfAboutItsSize()
    {
        var packer = new AtlasPacker(1024);
        var keep = packer.TryPlaceRoom(40, 20)!.Value; // keeps the page from starting over
        var first = packer.TryPlaceRoom(100, 30)!.Value;
        // Rooms are rounded up and reported without the border, since 30 plus two borders would
        // already exceed 32.
        Assert.Equal((128, 32), (first.RoomWidth, first.RoomHeight));
        packer.Release(first);
        var again = packer.TryPlaceRoom(110, 31)!.Value; // same rounded room
        Assert.Equal((first.X, first.Y), (again.X, again.Y));
        var other = packer.TryPlaceRoom(140, 31)!.Value; // a bigger room is new
        Assert.NotEqual((first.X, first.Y), (other.X, other.Y));
        // The released slot no longer counts: keep, again and other remain.
        Assert.Equal(3, packer.Live);
        Assert.NotEqual((keep.X, keep.Y), (other.X, other.Y));
    }

    [Fact]
    public void TheBorderRepeatsTheEdgePixels()
    {
        // 2 x 2 picture: pixel value = 10 * (y + 1) + (x + 1) in every channel.
        var rgba = new byte[2 * 2 * 4];
        for (var y = 0; y < 2; y++)
        for (var x = 0; x < 2; x++)
            rgba.AsSpan((y * 2 + x) * 4, 4).Fill((byte)(10 * (y + 1) + x + 1));
        // Six pixels: the picture fills columns and rows 2 and 3, so the top row reads 11 11 11 12
        // 12 12.
        const int side = 2 + 2 * AtlasPacker.Padding;
        var padded = new byte[side * side * 4];
        AtlasPacker.Extrude(rgba, 2, 2, padded);
        // One channel is enough, as all four hold the same value.
        byte At(int x, int y) => padded[(y * side + x) * 4];
        Assert.Equal(11, At(0, 0));         // corner takes the corner pixel
        Assert.Equal(11, At(2, 2));         // the picture itself
        Assert.Equal(22, At(3, 3));
        Assert.Equal(12, At(side - 1, 0));  // top right border
        Assert.Equal(21, At(0, side - 1));  // bottom left border
        Assert.Equal(22, At(side - 1, side - 1));
        Assert.Equal(21, At(1, 3));         // left border of the second row
    }

    [Fact]
    public void TheRegionIsThePictureInUvUnits()
    {
        var packer = new AtlasPacker(1000);
        var slot = packer.TryPlace(100, 50)!.Value;
        var r = packer.RegionOf(slot, 100, 50);
        // The border is left out: X starts at 2 / 1000, and the width is 100 / 1000, not 104 /
        // 1000.
        Assert.Equal(0.002f, r.X, 5);
        Assert.Equal(0.1f, r.Width, 5);
        Assert.Equal(0.05f, r.Height, 5);
    }
}
