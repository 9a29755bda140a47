/*
 * Tests icons written into text as sprite tags. A plain green square is registered as an icon,
 * texts containing its tag are rendered in white, and counting green pixels tells whether and how
 * large the icon was drawn. Other tests use only measurements, to check that an icon counts as one
 * character, wraps, and is dropped when its number is unknown.
 */
using Brindlewood.Engine.Text;

namespace Brindlewood.Engine.Tests.Text;

/// <summary>Pictures that stand in a line of text like letters ("&lt;sprite=N&gt;").</summary>
public class InlineIconTests
{
    // A plain green square: easy to find among white letters. Index chosen clear of the game's own icons.
    private const int Square = 9101;
    private static readonly TextStyle Plain = new() { Size = 40f, Fill = Color.White };

    /// <summary>
    /// xUnit builds the class anew for each test, so this registration is repeated with the same
    /// number and picture.
    /// </summary>
    public InlineIconTests() =>
        TextIcons.Register(Square, "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\"><rect width=\"10\" height=\"10\" fill=\"#00FF00\"/></svg>", "square");

    /// <summary>
    /// Counts nearly opaque, clearly green pixels. White letters fail the red and blue limits, and
    /// faint edge pixels fail the alpha limit.
    /// </summary>
    private static int Green(RasterizedText r) => TextPixels.CountPixels(r, (red, g, b, a) => a > 200 && g > 200 && red < 60 && b < 60);

    [Fact]
    public void AnIconTakesItsPlaceInTheLineAndIsDrawnInItsOwnColours()
    {
        var text = TextRasterizer.Render("150 <sprite=9101>", Plain, 0, 0, 1f);
        var plain = TextRasterizer.Render("150 ", Plain, 0, 0, 1f);
        Assert.Equal(0, text.Measurement.MissingGlyphCount);
        Assert.Equal(plain.CharacterCount + 1, text.CharacterCount);
        // About a letter's height, square, after the number.
        var green = Green(text);
        // Between 900 and 1764 pixels: a square with sides of 30 to 42 at font size 40.
        Assert.InRange(green, 30 * 30, 42 * 42);
        Assert.True(text.Measurement.Width > plain.Measurement.Width + 30);
        Assert.Equal(0, Green(plain));
    }

    [Fact]
    public void AnIconTypesOutInTurnAndWrapsLikeAWord()
    {
        // The digits of "150" use up the three visible characters. The icon is the fourth, so it
        // appears only when the limit is raised to 4.
        var style = Plain with { MaxVisibleCharacters = 3 };
        Assert.Equal(0, Green(TextRasterizer.Render("150<sprite=9101>", style, 0, 0, 1f)));
        Assert.True(Green(TextRasterizer.Render("150<sprite=9101>", style with { MaxVisibleCharacters = 4 }, 0, 0, 1f)) > 0);

        var narrow = TextRasterizer.Measure("Price 150 <sprite=9101>", Plain, 150, 0);
        Assert.Equal(2, narrow.LineCount);
    }

    [Fact]
    public void ATagOfNoRegisteredIconIsLeftOutAndSaidOnceAndAnythingElseIsText()
    {
        using var log = Log.Capture();
        var m = TextRasterizer.Measure("a<sprite=9999>b", Plain, 0, 0);
        TextRasterizer.Measure("a<sprite=9999>b", Plain, 0, 0);
        // Only "a" and "b" count; the unknown tag takes no place.
        Assert.Equal(2, m.CharacterCount);
        // The text was measured twice, yet the message may appear once only.
        Assert.Single(log.Messages, l => l.Contains("no inline icon 9999", StringComparison.Ordinal));
        // A tag without a number, or without its closing bracket, stays ordinary text: 9 and 10
        // characters.
        Assert.Equal("<sprite=>".Length, TextRasterizer.Measure("<sprite=>", Plain, 0, 0).CharacterCount);
        Assert.Equal("<sprite=12".Length, TextRasterizer.Measure("<sprite=12", Plain, 0, 0).CharacterCount);
    }

    /// <summary>
    /// Equal pixels show that the drawing depends on the picture and not on the number it was
    /// registered under.
    /// </summary>
    [Fact]
    public void TwoNumbersOfOnePictureDrawTheSame()
    {
        const int again = 9102;
        TextIcons.Register(again, "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\"><rect width=\"10\" height=\"10\" fill=\"#00FF00\"/></svg>", "square");
        Assert.Equal(TextRasterizer.Render("<sprite=9101>5", Plain, 0, 0, 1f).Pixels, TextRasterizer.Render("<sprite=9102>5", Plain, 0, 0, 1f).Pixels);
    }
}
