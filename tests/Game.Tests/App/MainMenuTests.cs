/*
 * Tests the menu's parts on small objects built in the bakery's scene, not on the bakery's own
 * menu. MainMenu is given a panel and a button to switch on and off, and MenuOpener an animator
 * whose state shows whether the drop-down opened.
 */
using Brindlewood.Engine;
using Brindlewood.Engine.Animation;

namespace Brindlewood.Game.Tests.App;

/// <summary>The menu's switches, and its drop-down that waits while a bun is in the oven.</summary>
public class MainMenuTests
{
    /// <summary>
    /// The open state takes its name from MenuOpener.OpenState, the same name the test looks for
    /// afterwards. Neither state loops, and the animator begins in "Up".
    /// </summary>
    private static Animator DropDown(TestGame game)
    {
        var go = new GameObject("DropDown", game.Scene);
        var idle = new AnimationClip("Up", 0.1f);
        var open = new AnimationClip(MenuOpener.OpenState, 0.3f);
        return go.AddComponent(new Animator
        {
            Controller = new AnimatorController().State("Up", idle, loop: false).State(MenuOpener.OpenState, open, loop: false).Default("Up"),
        });
    }

    [Fact]
    public void TheMenuTogglesAndItsButtonGoesAndComesBack()
    {
        using var game = TestGame.InTheBakery();
        var menu = new GameObject("Menu", game.Scene);
        // The panel starts hidden, so the first toggle opens it and the second closes it.
        menu.SetActive(false);
        var button = new GameObject("MenuButton", game.Scene);
        var main = new GameObject("MainMenu", game.Scene).AddComponent(new MainMenu { menu = menu, menuButton = button });
        main.ToggleMenu();
        Assert.True(main.IsOpen);
        main.ToggleMenu();
        Assert.False(main.IsOpen);
        main.TurnOffMenuButton();
        Assert.False(button.ActiveSelf);
        main.TurnOnMenuButton();
        Assert.True(button.ActiveSelf);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheDropDownOpensUnlessABunIsInTheOven(bool cooking, bool opens)
    {
        using var game = TestGame.InTheBakery();
        var animator = DropDown(game);
        // Lets the animator settle in its default state before it is asked to open.
        game.Run(0.05);
        Mixes.instance!.isCooking = cooking;
        var opener = new GameObject("Opener", game.Scene).AddComponent(new MenuOpener { menuAnim = animator });
        // The return value and the animator must agree: a refused request returns false and leaves
        // the open state unentered.
        Assert.Equal(opens, opener.OpenMenu());
        game.Run(0.05);
        Assert.Equal(opens, animator.IsInState(MenuOpener.OpenState));
        Mixes.instance.isCooking = false;
    }
}
