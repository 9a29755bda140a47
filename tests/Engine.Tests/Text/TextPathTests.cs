/*
 * Checks the outline path of a text against the raster renderer, and the report of characters a
 * set's font lacks. The first test outlines a line, compares its width with what TextRasterizer
 * measures, then wraps the path in an SVG and counts the inked pixels. The second compares the
 * missing characters as one joined string.
 */
using Brindlewood.Engine.Art;
using Brindlewood.Engine.Text;

namespace Brindlewood.Engine.Tests.Text;

/// <summary>Text turned into outlines for pictures that letter a word, and the check that a text stands in one set's font.</summary>
public class TextPathTests
{
    [Theory]
    [InlineData("Bakery", FontLibrary.MainFont)]
    [InlineData("ร้าน\u200Bขนม", FontLibrary.Thai)]
    [InlineData("ベーカリー", FontLibrary.Japan)]
    [InlineData("Пекарня", FontLibrary.Russian)]
    public void ALineBecomesOnePathAsWideAsTheTextIsSet(string text, string set)
    {
        var path = TextPaths.Outline(text, set, 100f);
        var measured = TextRasterizer.Measure(text, new TextStyle { FontSet = set, Size = 100f, Wrap = false }, 0, 0);
        Assert.Equal(measured.Width, path.Width, 0.5);
        Assert.Equal(0, path.MissingGlyphs);
        Assert.True(path.Ascent > 40 && path.Descent >= 0);
        // The view box runs from y -120 to 40, so the letters stand on a baseline at 0. Casting
        // the width to int keeps a culture's decimal comma out of the markup.
        var svg = "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 -120 " + (int)path.Width + " 160\"><path d=\"" + path.Data + "\" fill=\"#000\"/></svg>";
        var picture = SvgRasterizer.RasterizeString(svg, 1f)!;
        var ink = 0;
        for (var y = 0; y < picture.PixelHeight; y++)
            for (var x = 0; x < picture.PixelWidth; x++)
                if (picture.PixelAt(x, y).A > 128) ink++;
        Assert.True(ink > path.Width * 15, "the outline has too little ink: " + ink);
    }

    /// <summary>
    /// Joining with spaces checks order and repeats too: ๑ occurs twice in the Chinese text and is
    /// expected twice.
    /// </summary>
    [Theory]
    [InlineData(FontLibrary.MainFont, "Fresh buns, café au lait!", "")]
    [InlineData(FontLibrary.MainFont, "パン", "パ ン")]             // the Latin face has no kana
    [InlineData(FontLibrary.Thai, "ขนม\u200Bปัง 12", "")]
    [InlineData(FontLibrary.Chinesse, "保存成功辣٩(๑>◡<๑)۶", "٩ ๑ ◡ ๑ ۶")]
    [InlineData(FontLibrary.Korean, "빵\n집", "")]                  // line ends are not letters
    public void MissingGlyphsAreTheLettersTheSetsOwnFontLacks(string set, string text, string missing) =>
        Assert.Equal(missing, string.Join(" ", FontLibrary.MissingGlyphs(set, text)));
}
