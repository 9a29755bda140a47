/*
 * Tests how text measuring picks a font size when AutoSize is on. Each test measures a text in a
 * box with the shared Auto style, then often measures again at a fixed size to show that another
 * size would have been worse. The rules under test are that the largest fitting size wins, that
 * words are kept whole where the range allows it, and that the minimum size is used when nothing
 * fits.
 */
using Brindlewood.Engine.Text;

namespace Brindlewood.Engine.Tests.Text;

public class AutoSizeTests
{
    /// <summary>
    /// Sizes are searched between 10 and 48; tests change copies made with "with", never this
    /// shared style.
    /// </summary>
    private static readonly TextStyle Auto = new() { AutoSize = true, MinSize = 10f, MaxSize = 48f };

    [Theory]
    [InlineData(FontLibrary.MainFont, "Hi", 300f, 100f, true)]
    [InlineData(FontLibrary.MainFont, "Our croissants are baked every morning with real butter and love.", 200f, 80f, true)]
    [InlineData(FontLibrary.MainFont, "Unbelievably", 120f, 200f, true)]
    [InlineData(FontLibrary.Thai, "ครัวซองต์\u200Bของ\u200Bเรา\u200Bอบ\u200Bสด\u200Bทุก\u200Bเช้า", 150f, 90f, true)]
    [InlineData(FontLibrary.Japan, "クロワッサンは毎朝バターでていねいに焼いています。", 160f, 90f, true)]
    [InlineData(FontLibrary.MainFont, "Far too much text to ever fit in such a tiny box, however small the letters get.", 40f, 12f, false)]
    public void PicksTheLargestSizeInRangeThatFits(string set, string text, float boxW, float boxH, bool canFit)
    {
        var style = Auto with { FontSet = set };
        var m = TextRasterizer.Measure(text, style, boxW, boxH);
        Assert.InRange(m.FontSize, style.MinSize, style.MaxSize);
        Assert.Equal(canFit, m.Fits);
        // The 0.01 allows for float rounding. A text that fits at no size must report the minimum,
        // 10.
        if (m.Fits)
            Assert.True(m.Width <= boxW + 0.01f && m.Height <= boxH + 0.01f, $"{m.Width} x {m.Height}");
        else
            Assert.Equal(style.MinSize, m.FontSize);
        // At the maximum there is nothing larger to try, so the check is skipped.
        if (m.Fits && m.FontSize < style.MaxSize)
        {
            // A little larger no longer fits with its words whole: the search did not settle low.
            var larger = TextRasterizer.Measure(text, style with { AutoSize = false, Size = m.FontSize + 0.5f }, boxW, boxH);
            Assert.False(larger.Fits && !larger.SplitWord);
        }
    }

    [Theory]
    [InlineData("Tagesgeschenk", 260f, 80f)]
    [InlineData("Unbelievably", 120f, 200f)]
    [InlineData("Daily Tagesgeschenk", 300f, 120f)]
    public void AWordTooWideForTheBoxShrinksWholeRatherThanSplitting(string text, float boxW, float boxH)
    {
        var m = TextRasterizer.Measure(text, Auto, boxW, boxH);
        Assert.True(m.Fits);
        Assert.False(m.SplitWord, text + " was split at size " + m.FontSize);
        // At the largest size the word alone would have had to be split, which is what shrinking avoids.
        Assert.True(TextRasterizer.Measure(text, Auto with { AutoSize = false, Size = Auto.MaxSize }, boxW, boxH).SplitWord);
    }

    /// <summary>
    /// At size 10 this word is still wider than 60, so splitting cannot be avoided. Shrinking would
    /// then gain nothing, and the size must stay above the minimum.
    /// </summary>
    [Fact]
    public void AWordTooWideEvenAtTheSmallestSizeIsSplitAtTheLargestSizeThatFits()
    {
        var m = TextRasterizer.Measure("Donaudampfschifffahrtsgesellschaft", Auto, 60f, 400f);
        Assert.True(m.SplitWord);
        Assert.True(m.Fits);
        Assert.True(m.FontSize > Auto.MinSize, "the split word did not keep the largest size that fits");
    }

    [Fact]
    public void LongTextShrinksOntoSeveralLines()
    {
        var m = TextRasterizer.Measure("Our croissants are baked every morning with real butter and love.", Auto, 200f, 80f);
        // Below 24, half the maximum.
        Assert.True(m.FontSize < Auto.MaxSize / 2, "size " + m.FontSize);
        Assert.True(m.LineCount > 1);
        // In the same box a short text reaches the full 48, so it is the text's length that forces
        // the shrinking.
        Assert.Equal(Auto.MaxSize, TextRasterizer.Measure("Hi", Auto, 200f, 80f).FontSize);
    }
}
