/*
 * Walks through the menu as a player would and compares which badges show before, after, and after
 * a restart. Badges are found through the FristTouch component and its buttons, whose order
 * matches FristTouch.Names, so an index means the same entry throughout. Presses go through host
 * taps on scene paths, with a short run after each for the screens to move.
 */
using Brindlewood.Engine;
using Brindlewood.Engine.Input;

namespace Brindlewood.Game.Tests.App;

/// <summary>The "new" badges of the menu's entries and the wardrobe's tabs: drawn on a fresh save, each gone for
/// good after its own first press, the others untouched.</summary>
public class MenuBadgeTests
{
    /// <summary>
    /// Inactive objects are searched too, because a closed menu's badges must still be found. A
    /// missing button or badge gives null, while having no FristTouch in any loaded scene throws.
    /// </summary>
    private static GameObject? Badge(int index) => Runtime.Current.Scenes.Loaded
        .SelectMany(s => s.Roots).Select(r => r.GetComponentInChildren<FristTouch>(includeInactive: true)).First(t => t != null)!
        .buttons[index]?.Transform.Find(FristTouch.BadgeName)?.GameObject;

    /// <summary>
    /// A missing badge counts as not showing, so the test first checks that each one exists and can
    /// name the one that does not.
    /// </summary>
    private static bool[] Showing() => [.. Enumerable.Range(0, FristTouch.Names.Length).Select(i => Badge(i)?.ActiveSelf == true)];

    [Fact]
    public void EveryEntryWearsItsBadgeUntilItsOwnFirstPressAndKeepsItOffAfterARestart()
    {
        // The save has to outlive the restart below, since the pressed badges are expected to stay
        // off after it.
        using var game = new TestGame(new TestGameOptions { Store = TestStore.TempFolder });
        game.Runtime.MakeCurrent();
        game.EnterBakery();
        game.SettleSplash();
        game.Run(0.2);
        for (var i = 0; i < FristTouch.Names.Length; i++)
            Assert.True(Badge(i) != null, FristTouch.Names[i] + " has no badge to draw");
        Assert.All(Showing(), Assert.True);
        game.Host.Tap(TestGame.MenuButtonPath);
        game.Run(0.35);
        Shots.Save(game.Host, "menu_badges");
        game.Host.PressKey(Key.Escape);
        game.Run(0.4);

        // The menu, its kitchens entry, then the wardrobe's clothes tab, as a player goes.
        game.Host.Tap(TestGame.MenuButtonPath);
        game.Run(0.35);
        game.Host.Tap("Hud/Panel/" + MainMenu.RootName + "/" + MainMenu.DropDownName + "/" + ProgressionScreens.KitchensEntry);
        game.Run(0.6);
        game.Host.PressKey(Key.Escape);
        game.Run(0.6);
        game.Host.Tap(TestGame.MenuButtonPath);
        game.Run(0.35);
        game.Host.Tap("Hud/Panel/" + MainMenu.RootName + "/" + MainMenu.DropDownName + "/" + ProgressionScreens.WardrobeEntry);
        game.Run(0.6);
        Shots.Save(game.Host, "wardrobe_badges");
        game.Host.Tap(ProgressionScreens.TabNames[(int)eVanityType.clothes]);
        game.Run(0.3);

        // The menu button was tapped three times but counts as one entry here. The expected array
        // is false at these three indexes and true at the others, so a press that cleared a
        // neighbour's badge would fail too.
        var pressed = new[] { FristTouch.MenuAt, FristTouch.KitchensAt, FristTouch.OutfitsAt };
        var expected = Enumerable.Range(0, FristTouch.Names.Length).Select(i => !pressed.Contains(i)).ToArray();
        Assert.Equal(expected, Showing());

        game.Restart();
        game.EnterBakery();
        game.Run(0.3);
        // The same array again: pressed badges stay off and unpressed ones come back.
        Assert.Equal(expected, Showing());
    }
}
