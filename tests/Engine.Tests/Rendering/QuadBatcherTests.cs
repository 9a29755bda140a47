using Brindlewood.Engine.Rendering;

namespace Brindlewood.Engine.Tests.Rendering;

/// <summary>Batches of the desktop renderer: fewer draw calls, never another picture.</summary>
public class QuadBatcherTests
{
    private static readonly object PageA = new(), PageB = new();
    private static readonly RectF Window = new(0, 0, 1080, 1920);

    // Each quad: its page, its clip and its bounds. The batches are written as pages and quad numbers in draw order.
    public static TheoryData<string, (object Page, int Clip, float X0, float Y0, float X1, float Y1)[], string> Cases() => new()
    {
        // A quad of page A after one of B that it does not touch joins the first batch of A.
        { "apart", [(PageA, 0, 0, 0, 100, 100), (PageB, 0, 200, 200, 300, 300), (PageA, 0, 400, 400, 500, 500)], "A:0,2 B:1" },
        // Touching the B quad between, it must be drawn after it.
        { "over the one between", [(PageA, 0, 0, 0, 100, 100), (PageB, 0, 50, 50, 150, 150), (PageA, 0, 120, 120, 200, 200)], "A:0 B:1 A:2" },
        // The batch of B overlaps by its bounds only (a gap between its quads): the quad passes it.
        { "through a gap", [(PageA, 0, 0, 0, 100, 100), (PageB, 0, 200, 0, 300, 100), (PageB, 0, 200, 400, 300, 500), (PageA, 0, 220, 200, 280, 300)], "A:0,3 B:1,2" },
        // Another clip never shares a batch.
        { "other clip", [(PageA, 0, 0, 0, 100, 100), (PageA, 1, 200, 200, 300, 300)], "A:0 A:1" },
        // Outside the window: dropped.
        { "outside", [(PageA, 0, 0, 0, 100, 100), (PageB, 0, 1200, 0, 1300, 100), (PageA, 0, 0, 2000, 100, 2100)], "A:0" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void QuadsJoinAnEarlierBatchOfTheirPageOnlyWhenNothingBetweenOverlapsThem(string why,
        (object Page, int Clip, float X0, float Y0, float X1, float Y1)[] quads, string batches)
    {
        var batcher = new QuadBatcher(16);
        foreach (var q in quads) batcher.Add(q.Page, q.Clip, Window, q.X0, q.Y0, q.X1, q.Y1);
        var shown = new List<string>();
        for (var b = 0; b < batcher.BatchCount; b++)
        {
            var members = new List<int>();
            for (var q = batcher.First(b); q >= 0; q = batcher.Next(q)) members.Add(q);
            Assert.Equal(members.Count, batcher.Count(b));
            shown.Add((ReferenceEquals(batcher.Texture(b), PageA) ? "A" : "B") + ":" + string.Join(",", members));
        }
        // Numbers are given to the quads kept, in the order they came.
        Assert.True(batches == string.Join(" ", shown), why + ": " + string.Join(" ", shown));
    }

    [Fact]
    public void AQuadLooksBackOnlySoFarAndAClearedBatcherStartsAgain()
    {
        var batcher = new QuadBatcher(64, lookBack: 2);
        batcher.Add(PageA, 0, Window, 0, 0, 10, 10);
        // Three batches of other clips between: beyond the look-back, the next quad of A starts its own batch.
        for (var c = 1; c <= 3; c++) batcher.Add(PageA, c, Window, 20 * c, 0, 20 * c + 10, 10);
        batcher.Add(PageA, 0, Window, 0, 100, 10, 110);
        Assert.Equal(5, batcher.BatchCount);
        batcher.Clear();
        Assert.Equal(0, batcher.QuadCount);
        Assert.Equal(0, batcher.Add(PageB, 0, Window, 0, 0, 10, 10));
        Assert.Equal(1, batcher.BatchCount);
    }
}
