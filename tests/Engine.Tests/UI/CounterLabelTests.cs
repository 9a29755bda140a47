/*
 * Checks how a CounterLabel shows a whole number as one quad per character, using digit pictures
 * that are painted once and reused. Make builds a canvas with a single counter, and Drawn runs a
 * frame and returns the counter's quads in drawing order. The tests set Value, then read Text or
 * FontSize directly or inspect the quads and texture counts after a frame.
 */
using System.Numerics;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.Text;
using Brindlewood.Engine.UI;
using Xunit;

namespace Brindlewood.Engine.Tests.UI;

public class CounterLabelTests
{
    private static readonly TextStyle Auto = new() { AutoSize = true, MinSize = 20f, MaxSize = 60f, Wrap = false, Align = TextAlign.Right };

    private static (UiHarness H, CounterLabel Counter) Make(TextStyle style, float boxWidth = 300f)
    {
        var h = new UiHarness();
        var go = new GameObject("Coins", h.Canvas.Transform);
        go.Transform.LocalPosition = new Vector2(540, 960);
        go.Transform.Size = new Vector2(boxWidth, 80);
        return (h, go.AddComponent(new CounterLabel { Style = style }));
    }

    /// <summary>
    /// Steps a whole frame with a fresh log, so the result holds this frame's quads and the counter
    /// reflects the Value set just before.
    /// </summary>
    private static List<(RectF Rect, RectF Uv, ITexture Texture, Color Tint)> Drawn(UiHarness h)
    {
        var log = new QuadLog();
        h.Step(renderer: log);
        return log.Quads.Skip(1).ToList(); // the first quad is the background
    }

    [Fact]
    public void CountingUpPlacesDigitsWithoutPaintingAnything()
    {
        var (h, counter) = Make(Auto);
        counter.Value = 100;
        Drawn(h);
        var glyphs = h.Runtime.Services.Local<DigitGlyphs>();
        // Taken after the first draw, because painting the digit set is allowed there and only
        // later painting would be a failure.
        var painted = (glyphs.SetsPainted, h.Textures.CreatedCount);
        // The values run 101, 108, and so on to 395, since 402 fails the test. All have three
        // digits, hence three quads each time.
        for (var v = 101; v < 400; v += 7)
        {
            counter.Value = v;
            Assert.Equal(3, Drawn(h).Count);
        }
        Assert.Equal(painted, (glyphs.SetsPainted, h.Textures.CreatedCount));
        Assert.Equal("395", counter.Text);
    }

    [Fact]
    public void TheSameDigitIsTheSamePictureAndDigitsRunLeftToRightToTheRightEdge()
    {
        // 1211 puts the same digit at indexes 0, 2 and 3 and a different one at index 1, so
        // sharing and difference both show.
        var (h, counter) = Make(Auto);
        counter.Value = 1211;
        var quads = Drawn(h);
        Assert.Equal(4, quads.Count);
        Assert.Same(quads[0].Texture, quads[2].Texture);
        Assert.Same(quads[0].Texture, quads[3].Texture);
        Assert.NotSame(quads[0].Texture, quads[1].Texture);
        for (var i = 1; i < quads.Count; i++) Assert.True(quads[i].Rect.X > quads[i - 1].Rect.X);
        // Right aligned: the last digit ends near the box's right edge (box 300 wide at 540, half-size window).
        var right = h.Window(540 + 150, 960).X;
        Assert.InRange(quads[^1].Rect.Right, right - 12f, right + 4f);
    }

    [Theory]
    [InlineData(5L, 60f)]              // short numbers take the largest size
    [InlineData(1234567890123L, 20f)]  // long ones shrink, down to the smallest
    public void AutoSizeFitsTheNumberToTheBox(long value, float expected)
    {
        // FontSize is read with no frame in between, so it must already match the new Value.
        var (_, counter) = Make(Auto, boxWidth: 120f);
        counter.Value = value;
        Assert.Equal(expected, counter.FontSize);
    }

    [Fact]
    public void ANumberThatFitsAtAnySizeBetweenShrinksGradually()
    {
        var (_, counter) = Make(Auto, boxWidth: 100f);
        var sizes = new[] { 9L, 99, 999, 9999, 99999 }.Select(v => { counter.Value = v; return counter.FontSize; }).ToArray();
        for (var i = 1; i < sizes.Length; i++) Assert.True(sizes[i] <= sizes[i - 1]);
        Assert.True(sizes[0] > sizes[^1]);
    }

    [Theory]
    [InlineData(-42L, "-42", 3)]
    [InlineData(0L, "0", 1)]
    [InlineData(long.MinValue, "-9223372036854775808", 20)]
    public void NegativeAndEdgeValuesDraw(long value, string text, int quads)
    {
        // The lower minimum lets the longest value shrink further: long.MinValue has 19 digits and
        // a sign, so 20 quads. It also has no positive counterpart in a long, so a plain negation
        // would overflow.
        var (h, counter) = Make(Auto with { MinSize = 4f });
        counter.Value = value;
        Assert.Equal(text, counter.Text);
        Assert.Equal(quads, Drawn(h).Count);
    }

    [Fact]
    public void AWindowResizePaintsTheDigitsAgainAndLetsTheOldOnesGo()
    {
        var (h, counter) = Make(Auto);
        counter.Value = 77;
        Drawn(h);
        // Live bytes are compared at the same window size before and after, so digit sets left
        // over from either resize would raise the total.
        var live = h.Textures.LiveBytes;
        h.WindowSize = (1080, 1920);
        Drawn(h);
        h.WindowSize = (540, 960);
        Drawn(h);
        Assert.Equal(live, h.Textures.LiveBytes);
    }
}
