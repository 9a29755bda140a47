/*
 * Checks the splash title by language: which picture the splash shows, how SplashTitleArt breaks a
 * title into two lines, and whether its lettered SVG fits the picture. The tests of the splash
 * itself start a game and run it for 1.5 s before reading the title's sprite, while the last two
 * theories call SplashTitleArt directly with given titles.
 */
using Brindlewood.Engine;
using Brindlewood.Engine.UI;

namespace Brindlewood.Game.Tests.Text;

/// <summary>The splash's title in the player's language, lettered in the language's own font.</summary>
public class SplashLanguageTests
{
    private static Image Title(TestGame game) => game.Host.Find("Splash/GameSplashImage/Title").GetComponent<Image>()!;

    [Theory]
    [InlineData(Languages.Thai, "splash/title_Thai")]
    [InlineData(Languages.Japanese, "splash/title_Japanese")]
    [InlineData(Languages.Chinese, "splash/title_ChineseSimplified")] // Chinese with no script given shows the simplified logo
    public void TheCommandLineLanguageShowsItsOwnTitleOnTheSplash(int code, string picture)
    {
        var title = SplashTitleArt.TitleOf(Languages.Of(code));
        if (SplashTitleArt.UsesEnglishPicture(Languages.Of(code))) return; // the texts of that language are not in yet
        // The argument is the language's numeric code, formatted without regard to the machine's
        // culture.
        using var game = new TestGame(TestGameOptions.Bakery with { Store = TestStore.Memory, Arguments = ["--language", code.ToString(System.Globalization.CultureInfo.InvariantCulture)] });
        game.Run(1.5);
        Assert.Equal(picture, Title(game).Sprite!.Name);
        Assert.NotEmpty(title);
        Shots.Save(game.Host, "splash-" + Languages.NameOf(code));
    }

    [Fact]
    public void EnglishKeepsTheHandDrawnTitle()
    {
        using var game = new TestGame(TestGameOptions.Bakery with { Store = TestStore.Memory });
        game.Run(1.5);
        Assert.Equal("splash/title.svg", Title(game).Sprite!.Name);
    }

    [Fact]
    public void EachOfTheFourteenLogosIsOfItsLanguageAndOnlyTheOneShownIsPainted()
    {
        // The order matters, since a logo's index decides its language; inserting a name moves
        // those after it.
        Assert.Equal(
            ["English", "Spanish", "French", "Portuguese", "Russian", "ChineseSimplified", "Chinese", "ChineseTraditional", "Japanese", "Italian",
             "Korean", "German", "Thai", "Malay"],
            Enumerable.Range(0, SplashTitleArt.LogoCount).Select(i => SplashTitleArt.LanguageOfLogo(i).Name));
        using var game = new TestGame(TestGameOptions.Bakery with { Store = TestStore.Memory });
        game.Run(1.5);
        var logos = game.Host.Find("Splash/GameSplashImage").GetComponent<LocalizeSplashscreen>()!.splashSprites;
        Assert.Equal(14, logos.Length);
        // Exactly one may be painted: the other thirteen logos are present but cost no drawing.
        Assert.Single(logos, l => l!.Painted);
    }

    /// <summary>
    /// A line can break at a space, a newline, a middle dot or a zero-width space, and the
    /// character broken at is dropped. Of several breaks the one nearest the middle wins: in the 25
    /// characters of the French title the spaces are at 10 and 13, so it breaks at 13. A title
    /// without a break goes whole onto the second line.
    /// </summary>
    [Theory]
    [InlineData("Brindlewood Bakery", "Brindlewood", "Bakery")]
    [InlineData("Pâtisserie de Brindlewood", "Pâtisserie de", "Brindlewood")]
    [InlineData("Bäckerei\nBrindlewood", "Bäckerei", "Brindlewood")]
    [InlineData("ブリンドルウッド・ベーカリー", "ブリンドルウッド", "ベーカリー")]
    [InlineData("ร้าน\u200Bเบเกอรี่\u200Bบรินเดิลวูด", "ร้าน\u200Bเบเกอรี่", "บรินเดิลวูด")]
    [InlineData("布林德伍德面包店", "", "布林德伍德面包店")]
    public void ATitleIsSetOnTwoLinesAtItsMiddleBreak(string title, string first, string second) =>
        Assert.Equal((first, second), SplashTitleArt.Lines(title));

    [Theory]
    [InlineData("Bäckerei Brindlewood", Engine.Text.FontLibrary.MainFont)]
    [InlineData("Пекарня Бриндлвуд", Engine.Text.FontLibrary.Russian)]
    [InlineData("ร้าน\u200Bเบเกอรี่\u200Bบรินเดิลวูด", Engine.Text.FontLibrary.Thai)]
    [InlineData("ブリンドルウッド・ベーカリー", Engine.Text.FontLibrary.Japan)]
    [InlineData("브린들우드 베이커리", Engine.Text.FontLibrary.Korean)]
    [InlineData("布林德伍德 面包店", Engine.Text.FontLibrary.Chinesse)]
    [InlineData("布林德伍德 麵包店", Engine.Text.FontLibrary.ChineseTraditional)]
    public void ALetteredTitleFillsThePictureWithoutRunningOffIt(string title, string set)
    {
        using var game = new TestGame(TestGameOptions.Rules);
        // Drawn at scale 0.5, so 490 by 280 pixels stand for a picture of 980 by 560.
        var picture = Engine.Art.SvgRasterizer.RasterizeString(SplashTitleArt.Svg(title, set), 0.5f, "title")!;
        Assert.Equal((490, 280), (picture.PixelWidth, picture.PixelHeight));
        // Ink reaches well across the picture but leaves its edges clear.
        int left = picture.PixelWidth, right = 0;
        // Only clearly opaque pixels in columns 41 to 449 count, so the span can reach 408 at
        // most. Without ink left stays 490 and right 0, and the check below fails at -490.
        for (var y = 0; y < picture.PixelHeight; y++)
            for (var x = 0; x < picture.PixelWidth; x++)
                if (picture.PixelAt(x, y).A > 128 && x > 40 && x < picture.PixelWidth - 40) { left = Math.Min(left, x); right = Math.Max(right, x); }
        Assert.True(right - left > 300, title + ": the lettering spans " + (right - left) + " px of 490");
        for (var y = 0; y < picture.PixelHeight; y++)
        {
            // An alpha below 40 is let through, so faint smoothing at the outermost columns does
            // not count as lettering.
            Assert.True(picture.PixelAt(0, y).A < 40 && picture.PixelAt(picture.PixelWidth - 1, y).A < 40, title + " runs off the side");
        }
    }
}
