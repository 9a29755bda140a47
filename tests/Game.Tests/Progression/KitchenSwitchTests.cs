using Brindlewood.Engine;
using static Brindlewood.BrindleSaveNames;

namespace Brindlewood.Game.Tests.Progression;

/// <summary>Buying the seaside kitchen and going between the two kitchens, as a player does it through the menu.</summary>
public class KitchenSwitchTests
{
    [Theory]
    // coins in the purse, whether the kitchen is bought
    [InlineData(3999, false)]
    [InlineData(4000, true)]
    [InlineData(5250, true)]
    public void TheSeasideKitchenCostsFourThousandAndWithoutThemTheCoinBankIsOffered(int coins, bool bought)
    {
        using var game = KitchenStage.Bakery(coins);
        var asked = 0;
        CoinBankLink.Requested += () => asked++;
        game.OpenFromMenu(ProgressionScreens.KitchensEntry);
        var selector = game.Selector();
        Assert.Equal(1, selector.CurrentIndex);
        Assert.True(selector.PriceLabel!.ActiveSelf);

        game.Host.Tap(KitchenStage.KitchenPanel + "/" + ProgressionScreens.ActionButtonName);
        game.Host.RunUntil(() => !KitchenSelector.Switching && !selector.IsOpen, maxSeconds: 6);

        Assert.Equal(bought, KitchenSelector.IsKitchenUnlocked(1));
        Assert.Equal(bought ? 1 : 0, Recipes.currentKitchen);
        Assert.Equal(bought ? coins - 4000 : coins, Inventory.GetCoinCount());
        Assert.Equal(bought ? 0 : 1, asked);
        Assert.Equal(bought ? 1 : 0, BrindleSave.GetInt(IntKeys.KitchenState));
    }

    [Fact]
    public void AfterTheChangeTheRoomTheCustomersAndTheCriticAreTheSeasideOnesAndBackAgainTheVillageOnes()
    {
        using var game = KitchenStage.Bakery(4200, TestGameOptions.Bakery.InWindow(1080, 1920));
        var changes = new List<int>();
        KitchenSelector.OnKitchenChanged += changes.Add;
        var oldCritic = game.Queue.Critic;

        game.SwitchKitchen();

        Assert.Equal([1], changes);
        Assert.Equal(1, KitchenBackground.CurrentBackground!.kitchen);
        Assert.Equal(1, KitchenSelector.CurrentKitchen);
        Assert.NotSame(oldCritic, game.Queue.Critic);
        // The room in the scene is the seaside one alone.
        Assert.Single(game.Host.Find("Bakery/Background").Transform.Children, t => !t.GameObject.IsDestroyed);
        Assert.NotNull(game.Host.Find("Bakery/Background/Kitchen_1/lanterns"));
        game.Host.RunFor(0.5);
        Shots.Save(game.Host, "kitchen_1_dusk");

        game.SwitchKitchen();
        Assert.Equal([1, 0], changes);
        Assert.Equal(0, Recipes.currentKitchen);
        Assert.Equal(0, KitchenBackground.CurrentBackground!.kitchen);
        Assert.NotNull(game.Host.Find("Bakery/Background/Kitchen_0/cat_clock"));
    }
}
