using Brindlewood.Engine;

namespace Brindlewood.Game.Tests.Progression;

/// <summary>The kitchen, cookbook and wardrobe screens as the player reaches them: through the bakery's menu.</summary>
internal static class KitchenStage
{
    public const string MenuEntry = "Hud/Panel/" + MainMenu.RootName + "/" + MainMenu.DropDownName + "/";
    public const string KitchenPanel = ProgressionScreens.KitchenScreenName + "/Window/Panel";
    public const string ShelfPanel = ProgressionScreens.ShelfScreenName + "/Window/Panel";
    public const string WardrobePanel = ProgressionScreens.WardrobeScreenName + "/Window/Panel";

    /// <summary>A bakery whose purse holds <paramref name="coins"/>, the splash gone, the shop open.</summary>
    public static TestGame Bakery(int coins, TestGameOptions? options = null)
    {
        var game = new TestGame(options ?? TestGameOptions.Bakery);
        try
        {
            game.EnterBakery();
            game.SettleSplash();
            Inventory.SetCoins(coins);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>Opens the menu and taps one of its entries; steps until the screen has moved in.</summary>
    public static void OpenFromMenu(this TestGame game, string entry)
    {
        game.Host.Tap(TestGame.MenuButtonPath);
        game.Host.RunFor(0.35);
        game.Host.Tap(MenuEntry + entry);
        game.Host.RunFor(0.45);
    }

    public static KitchenSelector Selector(this TestGame game) => game.Host.Find(ProgressionScreens.KitchenScreenName).GetComponent<KitchenSelector>()!;

    public static LoadCookbook Shelf(this TestGame game) => game.Host.Find(ShelfPanel).GetComponent<LoadCookbook>()!;

    public static Wardrobe Wardrobe(this TestGame game) => global::Brindlewood.Wardrobe.instance!;

    /// <summary>Taps the selector's action button and steps until the switch to the kitchen shown has finished.</summary>
    public static void EnterShownKitchen(this TestGame game)
    {
        game.Host.Tap(KitchenPanel + "/" + ProgressionScreens.ActionButtonName);
        if (!game.Host.RunUntil(() => !KitchenSelector.Switching && !game.Selector().IsOpen, maxSeconds: 6))
            throw new InvalidOperationException("the kitchen switch never finished");
        game.Host.RunUntil(() => CanvasManager.instance?.transitionManager is not { Busy: true }, maxSeconds: 3);
    }

    /// <summary>Opens the kitchen menu and enters the other kitchen (buying it if the purse allows).</summary>
    public static void SwitchKitchen(this TestGame game)
    {
        game.OpenFromMenu(ProgressionScreens.KitchensEntry);
        game.EnterShownKitchen();
    }
}
