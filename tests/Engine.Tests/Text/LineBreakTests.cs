/*
 * Tests where text is broken into lines: at spaces, zero-width spaces and hyphens, between Chinese
 * or Japanese characters, inside words that are too wide, and at newlines. Box widths are not
 * fixed numbers but derived by first measuring a piece of the text in the same style, so the cases
 * do not depend on exact font metrics. The resulting lines are then read back from the layout as
 * strings and compared.
 */
using Brindlewood.Engine.Text;

namespace Brindlewood.Engine.Tests.Text;

public class LineBreakTests
{
    /// <summary>
    /// Marks a permitted break without showing anything; the Thai cases use it because Thai writes
    /// no spaces between words.
    /// </summary>
    private const string Zwsp = "\u200B";

    /// <summary>
    /// Each case sets the box just wider than <c>fits</c> (measured in the same font), so the first line
    /// must end right after it and no later.
    /// </summary>
    public static TheoryData<string, string, string, string[]> Cases => new()
    {
        { FontLibrary.MainFont, "fresh warm bread", "fresh warm", ["fresh warm", "bread"] },
        { FontLibrary.MainFont, "fresh warm bread", "fresh warm b", ["fresh warm", "bread"] },
        { FontLibrary.Thai, "ขนม" + Zwsp + "ปัง" + Zwsp + "อร่อย", "ขนมปัง", ["ขนมปัง", "อร่อย"] },
        { FontLibrary.Japan, "今日もパンを焼く", "今日もパ", ["今日もパ", "ンを焼く"] },
        // The full stop may not start a line, so ン goes down with it.
        { FontLibrary.Japan, "今日もパン。", "今日もパン", ["今日もパ", "ン。"] },
        { FontLibrary.Chinesse, "新鲜的面包", "新鲜的", ["新鲜的", "面包"] },
        { FontLibrary.Korean, "갓 구운 빵", "갓 구운", ["갓 구운", "빵"] },
        { FontLibrary.MainFont, "sugar-free cake", "sugar-free c", ["sugar-free", "cake"] },
        { FontLibrary.MainFont, "sugar-free", "sugar-fr", ["sugar-", "free"] },
    };

    /// <summary>
    /// When the box is measured from "fresh warm b", there is room for the b, but "bread" has no
    /// break inside it, so the line must end at the space before it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void WrapsAtTheLastBreakThatFits(string set, string text, string fits, string[] expected)
    {
        var style = new TextStyle { FontSet = set, Size = 30f };
        // The extra half pixel keeps rounding from pushing the measured piece itself out of the
        // box.
        float width = TextRasterizer.Measure(fits, style, 0, 0).Width + 0.5f;
        var layout = TextRasterizer.Layout(text, style, width, 1000f);
        // Break characters may remain at a line's end, so they are stripped before comparing.
        var lines = Enumerable.Range(0, layout.Lines.Count).Select(i => layout.LineText(i).Replace(Zwsp, "").Trim()).ToArray();
        Assert.Equal(expected, lines);
        Assert.True(layout.Width <= width, $"widest line {layout.Width} > box {width}");
    }

    [Theory]
    [InlineData(FontLibrary.MainFont, "Supercalifragilistic")]
    [InlineData(FontLibrary.Thai, "ขนมปังอร่อยมาก")]
    public void AWordWiderThanTheBoxBreaksBetweenClusters(string set, string word)
    {
        var style = new TextStyle { FontSet = set, Size = 30f };
        float width = TextRasterizer.Measure(word, style, 0, 0).Width / 3f;
        var layout = TextRasterizer.Layout(word, style, width, 1000f);
        // A box a third of the word's width needs at least three lines. Clusters rarely fill a
        // line exactly, so up to five are accepted.
        Assert.InRange(layout.Lines.Count, 3, 5);
        // Joining the lines must give back the word, with nothing lost, repeated or added at the
        // breaks.
        Assert.Equal(word, string.Concat(Enumerable.Range(0, layout.Lines.Count).Select(layout.LineText)));
        Assert.True(layout.Width <= width);
        // Thai marks stay with their consonant: no line starts with a zero-advance glyph.
        Assert.All(layout.Lines, l => Assert.NotEqual(0f, layout.Shaped.Glyphs[l.GlyphStart].Advance));
    }

    /// <summary>
    /// A carriage return with its line feed is one line end, and neither belongs to the line's
    /// text. Empty lines are kept, including the one after a final newline: "a\n" gives "a" and "".
    /// </summary>
    [Theory]
    [InlineData("one\ntwo", new[] { "one", "two" })]
    [InlineData("one\r\ntwo", new[] { "one", "two" })]
    [InlineData("a\n\nb", new[] { "a", "", "b" })]
    [InlineData("\nb", new[] { "", "b" })]
    [InlineData("a\n", new[] { "a", "" })]
    public void NewlinesAlwaysStartALine(string text, string[] expected)
    {
        // Unbounded and unwrapped: only the line ends break.
        var layout = TextRasterizer.Layout(text, new TextStyle { Wrap = false }, 0, 0);
        Assert.Equal(expected, Enumerable.Range(0, layout.Lines.Count).Select(layout.LineText).ToArray());
    }

    /// <summary>
    /// With Wrap off the text stays on one line even in a box 60 wide, and Fits reports the
    /// overflow.
    /// </summary>
    [Fact]
    public void WithoutWrappingALongLineOverflows()
    {
        var style = new TextStyle { Wrap = false };
        var m = TextRasterizer.Measure("fresh warm bread", style, 60f, 200f);
        Assert.Equal(1, m.LineCount);
        Assert.False(m.Fits);
    }

    [Fact]
    public void ZeroWidthSpaceNeverDraws()
    {
        var style = new TextStyle { Size = 30f };
        var with = TextRasterizer.Render("ab" + Zwsp + "cd", style, 500, 100, 1f);
        var without = TextRasterizer.Render("abcd", style, 500, 100, 1f);
        Assert.Equal(0, with.Measurement.MissingGlyphCount);
        // The zero-width space is not counted either, so text that types out does not pause on it.
        Assert.Equal(4, with.CharacterCount);
        Assert.Equal((without.Width, without.Height), (with.Width, with.Height));
        // Identical pixels prove that it adds neither a mark nor any advance between b and c.
        Assert.Equal(without.Pixels, with.Pixels);
    }
}
