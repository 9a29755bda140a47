/*
 * Checks Thai mark placement at two levels. One test takes the shaped glyphs, rebuilds their ink
 * boxes by walking the pen along the line, and tests the geometry. Another renders words with and
 * without their marks and compares the highest inked row. The last counts characters by cluster.
 * Vertical values grow downwards throughout, so a smaller one is higher.
 */
using Brindlewood.Engine.Text;

namespace Brindlewood.Engine.Tests.Text;

/// <summary>
/// Thai stacks vowels and tone marks above the consonant; an unshaped renderer drops them or piles them
/// onto one spot. These words carry a tone mark over an upper vowel (ที่) and over SARA AM (น้ำ).
/// </summary>
public class ThaiShapingTests
{
    private static readonly TextStyle Thai = new() { FontSet = FontLibrary.Thai, Size = 64f };

    [Theory]
    [InlineData("ที่")]
    [InlineData("น้ำ")]
    [InlineData("กี้")]
    public void MarksStackAboveTheBaseWithoutOverlapping(string word)
    {
        var shaped = TextShaper.Shape(word, FontLibrary.Thai);
        var glyphs = shaped.Glyphs;
        Assert.Equal(0, shaped.MissingGlyphCount);
        // The Thai face itself must supply the glyphs; a fallback font's glyph would fail here
        // even if it looked right.
        Assert.All(glyphs, g => Assert.Same(FontLibrary.GetFace(FontLibrary.Thai), g.Face));
        // Base, the upper marks and (for SARA AM) the trailing AA: a dropped mark would leave fewer.
        Assert.True(glyphs.Length >= 3, "glyphs: " + glyphs.Length);

        var boxes = new List<(float L, float T, float R, float B, bool Mark)>();
        float pen = 0;
        foreach (var g in glyphs)
        {
            // Offsets shift a glyph from the pen without moving the pen itself; only Advance does
            // that. A glyph with zero advance is taken as a mark, which keeps the trailing AA of
            // SARA AM out of the list.
            float x = pen + g.OffsetX, y = g.OffsetY;
            boxes.Add((x + g.InkLeft, y + g.InkTop, x + g.InkRight, y + g.InkBottom, g.Advance == 0f));
            pen += g.Advance;
        }
        // Relies on the consonant coming first in the shaped order.
        var baseBox = boxes[0];
        var marks = boxes.Where(b => b.Mark).ToList();
        Assert.NotEmpty(marks);
        const float tolerance = 0.01f; // em
        foreach (var m in marks)
        {
            Assert.True(m.B <= baseBox.T + tolerance, $"mark bottom {m.B} sits inside the base (top {baseBox.T})");
            Assert.True(m.R > baseBox.L && m.L < baseBox.R, "mark is not over its base");
        }
        for (int i = 0; i < marks.Count; i++)
            for (int j = i + 1; j < marks.Count; j++)
            {
                // A positive result on both axes means the boxes intersect. Marks may share
                // columns, since they are stacked, as long as their rows stay apart.
                float overlapX = MathF.Min(marks[i].R, marks[j].R) - MathF.Max(marks[i].L, marks[j].L);
                float overlapY = MathF.Min(marks[i].B, marks[j].B) - MathF.Max(marks[i].T, marks[j].T);
                Assert.False(overlapX > tolerance && overlapY > tolerance, $"marks {i} and {j} overlap");
            }
    }

    [Theory]
    [InlineData("ที่", "ที", "ท")]
    [InlineData("น้ำ", "นำ", "น")]
    public void EachMarkAddsInkHigherUp(string word, string withoutTone, string consonant)
    {
        // The three renders share a style and a box, so their top rows can be compared directly.
        // Each added mark must raise the top by more than 3 pixels.
        int full = TextPixels.TopInkRow(TextRasterizer.Render(word, Thai, 400, 200, 1f));
        int lower = TextPixels.TopInkRow(TextRasterizer.Render(withoutTone, Thai, 400, 200, 1f));
        int bare = TextPixels.TopInkRow(TextRasterizer.Render(consonant, Thai, 400, 200, 1f));
        Assert.True(lower < bare - 3, $"upper vowel not above the consonant: {lower} vs {bare}");
        Assert.True(full < lower - 3, $"tone mark not stacked above the vowel: {full} vs {lower}");
    }

    [Fact]
    public void ClusterCountsAsOneCharacter()
    {
        // Each word is three code points, a consonant and two signs, so the six together must
        // count as 2.
        var m = TextRasterizer.Measure("ที่น้ำ", Thai, 0, 0);
        Assert.Equal(2, m.CharacterCount);
        Assert.Equal(0, m.MissingGlyphCount);
    }
}
