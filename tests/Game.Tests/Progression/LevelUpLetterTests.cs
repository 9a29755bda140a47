/*
 * Follows experience from where it is earned to the level it buys: the slider fills, a full bar
 * shows its ready mark, a tap on the star opens the letter, and the letter's button takes the
 * level and empties the bar. One test adds the experience directly, another earns it by serving a
 * customer, and a theory checks the unit written after the level number. The slider moves towards
 * the experience over many steps, so the host must run before its value is read.
 */
using Brindlewood.Engine.UI;

namespace Brindlewood.Game.Tests.Progression;

/// <summary>The shop level in the top bar and the level-up letter, in the bakery.</summary>
public class LevelUpLetterTests
{
    [Fact]
    public void AFullBarMarksTheStarWhoseTapOpensTheLetterAndItsButtonTakesTheLevel()
    {
        using var world = TestGame.AtTheCounter(TestGameOptions.Bakery.InWindow(1080, 1920));
        var host = world.Host;
        var bar = host.Find(ExperienceHud.BarName).GetComponent<ExperienceBar>()!;
        var slider = bar.ExpFill!;
        Assert.Equal(ExperienceBar.EmptyValue, slider.Value, 3);

        // Adds exactly the first level's limit, so nothing is left over and the experience is back
        // at 0 once the level is taken.
        ShopExperience.AddExperience(ShopExperience.ExpLimits[0]);
        // A hundredth a physics step: a whole sweep in a hundred steps.
        host.RunFor(1.0);
        Assert.True(slider.Value < ExperienceBar.FullValue);
        host.RunFor(1.5);
        Assert.Equal(ExperienceBar.FullValue, slider.Value, 3);
        Assert.True(bar.ReadyMark!.ActiveSelf);
        var letter = ShopUpgrader.instance!;
        Assert.False(letter.IsOpen);

        // Nothing pops up by itself, even when the shop closes.
        world.Queue.CloseShop(true);
        host.RunFor(0.5);
        Assert.False(letter.IsOpen);
        host.Tap(host.Find(ExperienceHud.StarName));
        host.RunFor(0.3);
        Assert.True(letter.IsOpen);
        // The letter offers level 1, but the level itself changes only when the button is tapped.
        Assert.Equal(1, letter.Offered);
        Assert.Equal("1 Stars", letter.headerText!.Text);
        Assert.Equal(LanguageWizard.GetExtraText("Shop_Perk_1"), letter.perksText!.Text);
        Shots.Save(host, "level_up_letter");

        // Subscribed after the letter has opened, so the single entry expected below comes from
        // the button.
        var levels = new List<float>();
        ShopExperience.OnShopLevelChanged += levels.Add;
        host.Tap(host.Find(ExperienceHud.TakeButtonName));
        // Long enough for the letter to close and for the slider to travel back to empty.
        host.RunFor(2.5);

        Assert.False(letter.IsOpen);
        Assert.Equal([1f], levels);
        Assert.Equal((1, 0f), (ShopExperience.CurrentLevel, ShopExperience.GetExperience()));
        Assert.Equal("1", bar.LevelLabel!.Text);
        Assert.Equal(ExperienceBar.EmptyValue, slider.Value, 3);
        Assert.False(bar.ReadyMark.ActiveSelf);
    }

    [Fact]
    public void AVisitWithEveryOrderRightSendsStarsToTheBar()
    {
        using var world = TestGame.AtTheCounter(TestGameOptions.Bakery.InWindow(1080, 1920));
        var queue = world.Queue;
        var client = world.WaitForCustomerAtCounter();
        // Serves one right bun per pass, since a customer may order several. The loop ends when
        // another customer takes the counter or the shop closes.
        while (queue.mainClient == client && ClientsManager.isShopOpen)
        {
            world.WaitForCustomerAtCounter();
            // The customer may have left during the wait, and a bun meant for them must not go to
            // the next one.
            if (queue.mainClient != client) break;
            var (recipe, product) = TestGame.RightBun(client);
            Assert.True(queue.DropSlotIngredient(recipe, product, 0, 0));
            // After each bun, waits until the customer is gone or stands still again before the
            // next is served.
            world.Host.RunUntil(() => queue.mainClient != client || !client.walking, maxSeconds: 15);
        }
        world.Run(2);
        Assert.Equal(ShopExperience.RightVisitExperience, ShopExperience.GetExperience());
    }

    /// <summary>
    /// The result carries its own leading space, so the caller can join it to the number: "Stars"
    /// gives " Stars" and the letter reads "1 Stars". An empty cell gives an empty text, not a lone
    /// space.
    /// </summary>
    [Theory]
    [InlineData("Stars", " Stars")]
    [InlineData("зв.", " зв.")]
    [InlineData("つ星", "つ星")]
    [InlineData("星", "星")]
    [InlineData("ดาว", "ดาว")]
    [InlineData("성", "성")]
    [InlineData("", "")]
    public void TheLevelsUnitIsSpacedFromItsNumberOnlyInScriptsThatSpaceTheirWords(string cell, string shown) =>
        Assert.Equal(shown, ShopUpgrader.StarsUnit(cell));
}
