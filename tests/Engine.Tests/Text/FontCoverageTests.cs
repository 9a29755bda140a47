/*
 * Checks that each font set can draw its own script and what happens to characters it lacks.
 * Sentences go through TextShaper to see which face supplied each glyph, and through
 * TextRasterizer to see that they wrap, leave ink and count characters correctly. The
 * missing-glyph count is the common measure: zero for supported text and for control characters,
 * one for a letter that no set contains.
 */
using Brindlewood.Engine.Text;

namespace Brindlewood.Engine.Tests.Text;

public class FontCoverageTests
{
    public static TheoryData<string, string, string> Sets => new()
    {
        { FontLibrary.MainFont, "Fredoka", "Welcome to the bakery! Fresh bread, 12 croissants & café au lait?" },
        { FontLibrary.Russian, "Bitter", "Добро пожаловать в пекарню! Свежий хлеб — 12 круассанов." },
        { FontLibrary.Thai, "Kodchasan", "ยินดี\u200Bต้อนรับ\u200Bสู่\u200Bร้าน\u200Bขนมปัง! ขนม 12 ชิ้น" },
        { FontLibrary.Japan, "Mplus", "ようこそ、パン屋さんへ！焼きたてのクロワッサンを12個どうぞ。" },
        { FontLibrary.Korean, "Noto Sans KR", "빵집에 오신 것을 환영합니다! 갓 구운 크루아상 12개." },
        { FontLibrary.Chinesse, "Noto Sans SC", "欢迎来到面包店！新鲜出炉的羊角面包，12个。" },
        { FontLibrary.ChineseTraditional, "Noto Sans TC", "歡迎來到麵包店！新鮮出爐的羊角麵包，12個。" },
    };

    [Theory]
    [MemberData(nameof(Sets))]
    public void EverySetLoadsItsOwnFaceAndCoversItsScript(string set, string family, string sentence)
    {
        // The family catches a build that copied the wrong package under a set's name.
        Assert.Contains(family, FontLibrary.GetTypeface(set).FamilyName, StringComparison.Ordinal);

        var shaped = TextShaper.Shape(sentence, set);
        Assert.Equal(0, shaped.MissingGlyphCount);
        // A zero missing count is not enough, since a fallback set could have filled a gap; each
        // glyph must come from the requested set.
        Assert.All(shaped.Glyphs, g => Assert.Equal(set, g.Face.Set));

        var r = TextRasterizer.Render(sentence, new TextStyle { FontSet = set, Size = 24f }, 300, 400, 1f);
        // Every sentence is too long for 300 pixels at size 24, so this covers line breaking in
        // each script as well.
        Assert.True(r.LineCount > 1);
        Assert.True(TextPixels.Ink(r) > 0);
    }

    [Theory]
    [InlineData("Chef ที่ร้าน", FontLibrary.Thai)]
    [InlineData("Chef 빵집", FontLibrary.Korean)]
    [InlineData("Chef パン屋", FontLibrary.Japan)]
    [InlineData("Chef Пекарь", FontLibrary.Russian)]
    public void CharactersTheSetLacksFallBackToAnotherSet(string text, string expectedFallback)
    {
        var shaped = TextShaper.Shape(text, FontLibrary.MainFont);
        Assert.Equal(0, shaped.MissingGlyphCount);
        // "Chef" occupies clusters 0 to 3 and the other script starts at 5. The space at 4 is left
        // unchecked, so either set may supply it.
        Assert.All(shaped.Glyphs.Where(g => g.Cluster < 4), g => Assert.Equal(FontLibrary.MainFont, g.Face.Set));
        Assert.All(shaped.Glyphs.Where(g => g.Cluster > 4), g => Assert.Equal(expectedFallback, g.Face.Set));
    }

    /// <summary>
    /// A tab counts as a character (3 + 1 + 4 = 8). Joiners, the bell, zero-width spaces, variation
    /// selectors and line ends do not, which leaves the 7 letters.
    /// </summary>
    [Theory]
    [InlineData("tea\tcake", 8)]
    [InlineData("tea\u200Dcake\u0007", 7)]
    [InlineData("tea\u200B\uFE0Fcake", 7)]
    [InlineData("tea\r\ncake", 7)]
    public void ControlAndFormatCharactersNeverShowAsBoxes(string text, int characters)
    {
        var m = TextRasterizer.Measure(text, new TextStyle(), 0, 0);
        Assert.Equal(0, m.MissingGlyphCount);
        Assert.Equal(characters, m.CharacterCount);
    }

    [Fact]
    public void ACharacterNoSetHasIsCountedAsMissing()
    {
        // Osmanya is in none of our fonts: the counter data tests rely on must see it.
        var m = TextRasterizer.Measure("Bread \U00010480", new TextStyle(), 0, 0);
        // The letter is a surrogate pair in UTF-16 but must count as one missing glyph, not two.
        Assert.Equal(1, m.MissingGlyphCount);
    }
}
