using Brindlewood.Engine;
using static Brindlewood.BrindleSaveNames;

namespace Brindlewood.Game.Tests.Progression;

/// <summary>The cookbook shelf: what the next book costs, buying books with coins or a daily video, putting books on
/// the table, the book arrows there, and the cook-book panel's buttons.</summary>
public class CookbookShelfTests
{
    private static void Own(int kitchen, params int[] types)
    {
        foreach (var t in types)
        {
            if (kitchen == 0) BrindleSave.SetFixedInt(FixedIntKeys.Recipe_, t, 1);
            else BrindleSave.SetFixedInt(FixedIntKeys.Recipe_, FixedIntKeys.Kitchen_, t, kitchen, 1);
        }
    }

    [Theory]
    // books owned (1 … n), the price shown ("" when the price is hidden)
    [InlineData(1, "300")]
    [InlineData(2, "750")]
    [InlineData(3, "1000")]
    [InlineData(5, "1000")]
    [InlineData(6, "")]
    public void TheShelfShowsThePriceOfTheNextBookUntilAllSixAreOwned(int owned, string price)
    {
        using var game = KitchenStage.Bakery(0);
        for (var t = 2; t <= owned; t++) Own(0, t);
        game.OpenFromMenu(ProgressionScreens.CookbooksEntry);
        var shelf = game.Shelf();
        Assert.Equal(price.Length > 0, shelf.priceRoot!.ActiveSelf);
        Assert.Equal(price.Length == 0, shelf.allOwned!.ActiveSelf);
        if (price.Length > 0) Assert.Equal(price, shelf.priceLable!.Text);
        for (var i = 0; i < Recipes.TotalRecipes; i++) Assert.Equal(i < owned, shelf.unlockedPages[i]!.ActiveSelf);
    }

    [Fact]
    public void BooksAreBoughtInOrderForTheirPricesInTheKitchenOnlyAndTheFourthTurnsThePage()
    {
        using var game = KitchenStage.Bakery(300 + 750 + 1000 + 1000);
        game.OpenFromMenu(ProgressionScreens.CookbooksEntry);
        var shelf = game.Shelf();
        var buy = KitchenStage.ShelfPanel + "/PriceRow/" + ProgressionScreens.BuyButtonName;
        int[] left = [2750, 2000, 1000];
        for (var n = 0; n < left.Length; n++)
        {
            game.Host.Tap(buy);
            game.Host.Step();
            Assert.Equal(left[n], Inventory.GetCoinCount());
            Assert.True(Recipes.IsTypeUnlocked(n + 2));
            // The fourth book opens on the second page.
            Assert.Equal(n + 2 > LoadCookbook.BooksPerPage ? 1 : 0, shelf.pageChanger!.currentPage);
        }
        game.Host.Tap(buy);
        game.Host.Step();
        Assert.Equal(0, Inventory.GetCoinCount());
        Assert.True(Recipes.IsTypeUnlocked(5));
        // The books are the village kitchen's: the seaside keys were never written.
        Assert.All(Enumerable.Range(2, 4), t => Assert.False(BrindleSave.HasFixedInt(FixedIntKeys.Recipe_, FixedIntKeys.Kitchen_, t, 1)));
        // The table's selector shows the new books as owned.
        Assert.True(Mixes.instance!.bookSlots[4]!.isUnlocked);
    }

    [Fact]
    public void AShortPurseGetsOneBookADayForAWatchedVideoCountedOnTheCorrectedClock()
    {
        using var game = KitchenStage.Bakery(10);
        // The corrected clock runs twelve hours behind the device: late evening of the day before.
        game.Corrected.SetOffset(TimeSpan.FromHours(12));
        game.OpenFromMenu(ProgressionScreens.CookbooksEntry);
        var shelf = game.Shelf();
        game.Channel.ScriptVideoAnswers("0", "1");

        // A video not watched to the end gives nothing and uses nothing up.
        shelf.BuyBook();
        Assert.True(CanvasManager.instance!.goldLess!.IsOffer);
        game.Host.RunFor(0.3);
        game.Host.Tap(GoldLessAccept);
        game.Host.RunFor(0.2);
        Assert.Equal(1, game.Channel.RewardedVideoRequests);
        Assert.False(Recipes.IsTypeUnlocked(2));
        Assert.Equal(0, DailyVideoAllowance.Cookbook.Used);

        shelf.BuyBook();
        Assert.True(CanvasManager.instance.goldLess.IsOffer);
        game.Host.RunFor(0.3);
        game.Host.Tap(GoldLessAccept);
        game.Host.RunFor(0.2);
        Assert.Equal(2, game.Channel.RewardedVideoRequests);
        Assert.True(Recipes.IsTypeUnlocked(2));
        Assert.Equal(10, Inventory.GetCoinCount());

        // The same evening: no more offers, only the notice that today's videos are used up.
        game.Clock.Advance(TimeSpan.FromHours(1));
        CanvasManager.instance.goldLess.Hide();
        shelf.BuyBook();
        Assert.Equal("AdNumber", FirstIn.Adverts?.Showing?.Name);
        Assert.Equal(2, game.Channel.RewardedVideoRequests);
        Assert.False(Recipes.IsTypeUnlocked(3));
        FirstIn.Adverts!.CloseNotice();

        // Past the corrected midnight (the device is still on the same day) the offer is back.
        game.Clock.Advance(TimeSpan.FromHours(2));
        CanvasManager.instance.goldLess.Hide();
        shelf.BuyBook();
        Assert.True(CanvasManager.instance.goldLess.IsOffer);
    }

    private const string GoldLessAccept = "Hud/Panel/GoldLess/Panel/AdButton";

    [Fact]
    public void TheArrowsAtTheTableShowWithTwoBooksAndSkipTheBooksNotOwned()
    {
        using var game = KitchenStage.Bakery(0);
        var arrows = TurnOffBook.instance!;
        Assert.False(arrows.rightArrow!.ActiveSelf);

        Own(0, 3);
        arrows.CheckBookSelector();
        Assert.True(arrows.rightArrow.ActiveSelf);
        Assert.True(arrows.leftArrow!.ActiveSelf);
        var change = ChangeBook.instance!;
        change.RightArrow();
        Assert.Equal(2, change.id);
        Assert.Equal(3, Mixes.instance!.MixValues[0]);
        change.RightArrow();
        Assert.Equal(0, change.id);
        change.LeftArrow();
        Assert.Equal(2, change.id);
        // The cover shown is the book on the table, whatever the kitchen's number.
        Assert.Same(Recipes.GetRecipe(3).BookSprite, change.bookRenderer!.Sprite);
    }

    [Fact]
    public void TheCookBookPanelStartsAKitchenRunOfTheChosenOwnedBookAndItsPurchaseBuysTheNextBook()
    {
        using var game = KitchenStage.Bakery(300);
        var cooked = new List<int>();
        CookBook.CookingRequested += cooked.Add;
        game.OpenFromMenu(ProgressionScreens.CookbooksEntry);
        game.Host.Tap(KitchenStage.ShelfPanel + "/" + ProgressionScreens.OpenCookBookName);
        game.Host.RunFor(0.2);
        var panel = CookBook.instance!;
        Assert.True(panel.IsOpen);
        Assert.False(panel.CookButton!.Interactable);

        // A closed book cannot be chosen; the purchase opens it.
        game.Host.Tap(ProgressionScreens.CookBookScreenName + "/Window/Panel/Book2");
        Assert.Null(panel.selectedSlot);
        game.Host.Tap(ProgressionScreens.CookBookScreenName + "/Window/Panel/" + ProgressionScreens.BuyButtonName);
        Assert.True(Recipes.IsTypeUnlocked(2));
        Assert.Equal(0, Inventory.GetCoinCount());
        game.Host.Tap(ProgressionScreens.CookBookScreenName + "/Window/Panel/Book2");
        Assert.Equal(2, panel.selectedSlot!.id);

        game.Host.Tap(ProgressionScreens.CookBookScreenName + "/Window/Panel/" + ProgressionScreens.CookButtonName);
        game.Host.Step();
        Assert.Equal([2], cooked);
        // The kitchen run of the chosen book has started, and the panel made way for it.
        Assert.Equal(2, MiniGameManager.IngredientType);
        Assert.True(MiniGameManager.instance!.RunScreen!.ActiveSelf);
        Assert.False(panel.IsOpen);
    }

    [Fact]
    public void TappingAnOwnedBookOnTheShelfPutsItOnTheTable()
    {
        using var game = KitchenStage.Bakery(0);
        Own(0, 2);
        game.OpenFromMenu(ProgressionScreens.CookbooksEntry);
        var shelf = game.Shelf();
        game.Host.Tap(KitchenStage.ShelfPanel + "/Page0/Book2/Cover");
        game.Host.RunFor(0.5);
        Assert.Equal(2, Mixes.instance!.MixValues[0]);
        Assert.Equal(1, ChangeBook.instance!.id);
        Assert.False(shelf.IsOpen);
    }

    [Theory]
    // how the page is turned: a key, or the mouse wheel (notches, positive up)
    [InlineData("Right", 0)]
    [InlineData("Left", 0)]
    [InlineData("", -1)]
    [InlineData("", 1)]
    public void TheArrowKeysAndTheMouseWheelTurnTheShelfsPages(string key, int notches)
    {
        using var game = KitchenStage.Bakery(0);
        game.OpenFromMenu(ProgressionScreens.CookbooksEntry);
        var pages = game.Shelf().pageChanger!;
        Assert.Equal(0, pages.currentPage);
        for (var turn = 1; turn <= 2; turn++)
        {
            if (key.Length > 0) game.Host.PressKey(Enum.Parse<Brindlewood.Engine.Input.Key>(key));
            else
            {
                game.Host.Input.PushWheel(notches);
                game.Host.Step();
            }
            // Two pages: every turn, whichever way, shows the other one.
            Assert.Equal(turn % 2, pages.currentPage);
            Assert.Equal(turn % 2 == 1, pages.pages[1]!.ActiveSelf);
            Assert.Equal(turn % 2 == 0, pages.pages[0]!.ActiveSelf);
        }
    }
}
