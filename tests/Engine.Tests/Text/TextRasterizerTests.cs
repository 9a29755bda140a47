/*
 * Renders short texts into bitmaps and checks the result by counting pixels and comparing boxes,
 * not against stored pictures. The tests vary one shared style and read the pixels back through
 * TextPixels. They cover gradual reveal, reuse of a pixel buffer, outline and shadow, pixel scale,
 * alignment and empty text.
 */
using Brindlewood.Engine.Text;

namespace Brindlewood.Engine.Tests.Text;

public class TextRasterizerTests
{
    /// <summary>
    /// The tests change this through "with" copies, so one test's settings don't reach another.
    /// </summary>
    private static readonly TextStyle Plain = new() { Size = 32f, Fill = Color.White };

    [Theory]
    [InlineData(FontLibrary.MainFont, "Fresh bread!")]
    [InlineData(FontLibrary.Thai, "ขนม\u200Bปัง\u200Bที่\u200Bอร่อย")]
    [InlineData(FontLibrary.Japan, "パンを焼こう")]
    public void TypingOutDrawsMoreWithEveryCharacter(string set, string text)
    {
        var style = Plain with { FontSet = set };
        var all = TextRasterizer.Render(text, style, 400, 100, 1f);
        // Starts below zero so that the empty render at n = 0, with ink 0, passes the comparison.
        long previous = -1;
        for (int n = 0; n <= all.CharacterCount; n++)
        {
            var r = TextRasterizer.Render(text, style with { MaxVisibleCharacters = n }, 400, 100, 1f);
            // Same bitmap box whatever is visible, so a label can refill one texture.
            Assert.Equal((all.Width, all.Height, all.OffsetX, all.OffsetY), (r.Width, r.Height, r.OffsetX, r.OffsetY));
            long ink = TextPixels.Ink(r);
            if (n == 0) Assert.Equal(0, ink);
            // Equal ink is allowed because a space counts as a character but draws nothing, as in
            // "Fresh bread!".
            Assert.True(ink >= previous, $"{n} characters drew less than {n - 1}");
            previous = ink;
        }
        Assert.Equal(all.Pixels, TextRasterizer.Render(text, style with { MaxVisibleCharacters = all.CharacterCount }, 400, 100, 1f).Pixels);
        // The loop alone would accept a renderer that drew the whole text from the first character
        // on; this asks for strictly less ink at two characters.
        Assert.True(TextPixels.Ink(TextRasterizer.Render(text, style with { MaxVisibleCharacters = 2 }, 400, 100, 1f)) < TextPixels.Ink(all));
    }

    [Fact]
    public void ARenderIntoEarlierPixelsOfTheSameSizeFillsThemExactlyAndOtherSizesGetTheirOwn()
    {
        // The buffer starts out holding a partly revealed text. The full render has the same box,
        // so it can take over the array, and it must equal a fresh render with nothing left from
        // the earlier content.
        var half = TextRasterizer.Render("Warm buns", Plain with { MaxVisibleCharacters = 4 }, 400, 100, 1f);
        var buffer = half.Pixels;
        var full = TextRasterizer.Render("Warm buns", Plain, 400, 100, 1f, reuse: buffer);
        Assert.Same(buffer, full.Pixels);
        Assert.Equal(TextRasterizer.Render("Warm buns", Plain, 400, 100, 1f).Pixels, full.Pixels);

        // A longer text in a wider box needs a different pixel count, so the offered buffer can't
        // serve and a new array must come back.
        var other = TextRasterizer.Render("Warm buns and more", Plain, 600, 100, 1f, reuse: buffer);
        Assert.NotSame(buffer, other.Pixels);
        Assert.Equal(TextRasterizer.Render("Warm buns and more", Plain, 600, 100, 1f).Pixels, other.Pixels);
    }

    [Fact]
    public void OutlineRimsTheFillAndShadowFallsBelow()
    {
        var brown = Color.FromHex("#402010");
        var plain = TextRasterizer.Render("Bake", Plain, 300, 100, 1f);
        var outlined = TextRasterizer.Render("Bake", Plain with { Outline = new TextOutline(brown, 3f) }, 300, 100, 1f);
        var shadowed = TextRasterizer.Render("Bake", Plain with { Shadow = new TextShadow(Color.Black, 0f, 8f, 0f) }, 300, 100, 1f);

        // Matches only fully opaque pixels of #402010; blended edge pixels are left out of both
        // counts.
        static bool IsBrown(byte r, byte g, byte b, byte a) => a == 255 && r == 0x40 && g == 0x20 && b == 0x10;
        static bool IsWhite(byte r, byte g, byte b, byte a) => a == 255 && r == 255 && g == 255 && b == 255;
        Assert.Equal(0, TextPixels.CountPixels(plain, IsBrown));
        Assert.True(TextPixels.CountPixels(outlined, IsBrown) > 200);
        // The fill stays on top of its rim.
        Assert.True(TextPixels.CountPixels(outlined, IsWhite) > TextPixels.CountPixels(plain, IsWhite) / 2);
        // With an outline of 3 at scale 1, the bitmap must gain at least 5 columns, and its left
        // edge must move out by at least 2.
        Assert.True(outlined.Width >= plain.Width + 5 && outlined.OffsetX <= plain.OffsetX - 2);

        // The shadow is shifted 8 down and not sideways, without blur. The top therefore stays
        // where it was, and the bitmap grows by at least 7 rows.
        Assert.Equal(plain.OffsetY, shadowed.OffsetY);
        Assert.True(shadowed.Height >= plain.Height + 7);
        int blackBelow = 0;
        // Both bitmaps start at the same OffsetY, so the rows from plain.Height on exist only
        // because of the shadow. Red 0 at full alpha is enough to tell black from the white fill.
        for (int y = plain.Height; y < shadowed.Height; y++)
            for (int x = 0; x < shadowed.Width; x++)
                if (TextPixels.Alpha(shadowed, x, y) == 255 && shadowed.Pixels[(y * shadowed.Width + x) * 4] == 0) blackBelow++;
        Assert.True(blackBelow > 50, "no shadow under the text");
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2.5f)]
    public void PixelScaleSharpensInsteadOfStretching(float scale)
    {
        var one = TextRasterizer.Render("Crisp", Plain, 300, 100, 1f);
        var scaled = TextRasterizer.Render("Crisp", Plain, 300, 100, scale);
        // Only the anti-aliasing margin (a fixed pixel or two each side) does not scale.
        float slack = 2f + 3f * scale;
        Assert.InRange(scaled.Width, one.Width * scale - slack, one.Width * scale + slack);
        Assert.InRange(scaled.Height, one.Height * scale - slack, one.Height * scale + slack);
        // Drawn at the window's resolution, glyph cores are solid and edges stay about a pixel wide.
        int solid = TextPixels.CountPixels(scaled, (_, _, _, a) => a == 255);
        int edge = TextPixels.CountPixels(scaled, (_, _, _, a) => a is > 0 and < 255);
        Assert.True(solid > edge, $"solid {solid}, edge {edge}");
        var box = new RectF(10, 20, 300, 100);
        var at = scaled.Placement(box);
        // Placement turns bitmap pixels back into box units by dividing by the scale, then adds
        // the box's corner: an OffsetX of 5 at scale 2.5 in this box gives x = 12.
        Assert.Equal(box.X + scaled.OffsetX / scale, at.X, 3);
        Assert.Equal(scaled.Width / scale, at.Width, 3);
    }

    [Theory]
    [InlineData(TextAlign.Left, TextVerticalAlign.Top)]
    [InlineData(TextAlign.Center, TextVerticalAlign.Middle)]
    [InlineData(TextAlign.Right, TextVerticalAlign.Bottom)]
    public void AlignmentPlacesTheInkInTheBox(TextAlign align, TextVerticalAlign vertical)
    {
        const float boxW = 400f, boxH = 200f;
        var r = TextRasterizer.Render("Scone", Plain with { Align = align, VerticalAlign = vertical }, boxW, boxH, 1f);
        float left = r.OffsetX, right = r.OffsetX + r.Width, top = r.OffsetY, bottom = r.OffsetY + r.Height;
        // Lets the bitmap stick out of the box a little, as its edge margin may.
        float slack = 8f;
        Assert.True(left > -slack && right < boxW + slack && top > -slack && bottom < boxH + slack);
        float cx = (left + right) / 2, cy = (top + bottom) / 2;
        // Sorts the bitmap's centre into thirds of the box: below 133.3 is left, below 266.7 is
        // centre, the rest is right. The word must stay short for this: a left-aligned one wider
        // than about 266 would have its centre in the middle third.
        Assert.Equal(align switch { TextAlign.Left => 0, TextAlign.Center => 1, _ => 2 }, cx < boxW / 3 ? 0 : cx < boxW * 2 / 3 ? 1 : 2);
        Assert.Equal(vertical switch { TextVerticalAlign.Top => 0, TextVerticalAlign.Middle => 1, _ => 2 }, cy < boxH / 3 ? 0 : cy < boxH * 2 / 3 ? 1 : 2);
    }

    [Fact]
    public void EmptyTextHasNoBitmap()
    {
        var r = TextRasterizer.Render("", Plain, 300, 100, 2f);
        Assert.True(r.IsEmpty);
        Assert.Equal(0, r.CharacterCount);
        Assert.Equal(0, r.LineCount);
    }
}
