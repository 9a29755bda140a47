/*
 * Renders short strings through the rasterizer and compares their pixels as base64, so two texts
 * count as equal only when the drawn output is identical.
 */
using Brindlewood.Engine.Text;

namespace Brindlewood.Game.Tests.Text;

/// <summary>The currency icons the game's texts carry inline.</summary>
public class InlineCurrencyIconTests
{
    [Fact]
    public void BothCoinNumbersShowTheOneCoinAndTheGemItsOwnPicture()
    {
        using var game = new TestGame(TestGameOptions.Rules);
        var style = GameUi.Body(48, 20);
        string Pixels(string text) => Convert.ToBase64String(TextRasterizer.Render(text, style, 0, 0, 1f).Pixels);
        var coin = Inventory.GetEmojiCode(eCurrencyType.coin) + "150";
        Assert.Equal(Pixels(coin), Pixels("<sprite=0>150"));
        Assert.NotEqual(Pixels(coin), Pixels(Inventory.GetEmojiCode(eCurrencyType.gem) + "150"));
        var m = TextRasterizer.Measure(coin, style, 0, 0);
        Assert.Equal(0, m.MissingGlyphCount);
        // One inline icon plus the three digits of 150 makes four characters.
        Assert.Equal(4, m.CharacterCount);
    }
}
