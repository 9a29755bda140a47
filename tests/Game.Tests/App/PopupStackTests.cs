/*
 * Drives the popup stack inside a running bakery: popups are pushed, popped or backed out of, the
 * game runs long enough for their animations, and then the stack's top and depth and the popups'
 * flags are checked. Most tests use the stack the bakery already has, while the cache tests build
 * a second one with OwnStack. A popup's memoryType decides what happens once it is closed: cached
 * ones can be handed out again, disposable ones are destroyed. The length of each run matters,
 * because back does nothing while a popup is still opening.
 */
using Brindlewood.Engine;
using Brindlewood.Engine.Input;
using Brindlewood.Engine.UI;

namespace Brindlewood.Game.Tests.App;

/// <summary>The popup stack over the bakery: the back key's rules, popups over popups, and the cache of reused popups.</summary>
public class PopupStackTests
{
    /// <summary>
    /// Looked up at each use, so it follows the game that the running test has started.
    /// </summary>
    private static PopupNavigationController Stack => PopupNavigationController.instance!;

    private static string ExitPath => "Popups/Stack/" + PopupNavigationController.ExitPopupName;

    /// <summary>A stack of its own in the bakery, with <paramref name="placed"/> alerts placed under it before it starts.</summary>
    private static PopupNavigationController OwnStack(TestGame game, params string[] placed)
    {
        var go = new GameObject("TestStack", game.Scene, game.Host.Find("Popups").Transform);
        foreach (var name in placed) PopupScreens.Alert(new AlertPopup(), name, go.Transform, game.Code);
        // The controller is added last because its cache is filled from the popups already lying
        // beneath it.
        return go.AddComponent(new PopupNavigationController());
    }

    [Fact]
    public void BackOnTheBareBakeryAsksToQuitAndBackWhileItStillOpensDoesNothing()
    {
        using var game = TestGame.InTheBakery();
        game.Host.PressKey(Key.Escape);
        // Short enough that the question is still opening, which the animating check below and the
        // second press of back depend on.
        game.Run(0.05);
        var exit = Assert.IsType<ConfirmationPopup>(Stack.Top);
        Assert.Equal(PopupNavigationController.ExitPopupName, exit.GameObject.Name);
        Assert.Equal(MemoryPopupType.Disposable, exit.memoryType);
        Assert.True(exit.animating);

        game.Host.PressKey(Key.Escape);
        game.Run(0.05);
        // The same object is still on top, so the early press neither closed the question nor
        // stacked another one.
        Assert.Same(exit, Stack.Top);

        game.Run(0.5);
        Assert.False(exit.animating);
        Assert.Equal(LanguageWizard.GetGameText("Exit_Question"), exit._message!.Text);
        Shots.Save(game.Host, "exit-popup");

        game.Host.PressKey(Key.Escape);
        game.Run(0.6);
        Assert.Equal(0, Stack.Depth);
        Assert.True(exit.IsDestroyed);
        // Leaving the question with back counts as a no: the popup is destroyed and the game goes
        // on.
        Assert.False(game.Runtime.QuitRequested);
    }

    [Theory]
    [InlineData("tap no", false)]
    [InlineData("tap yes", true)]
    [InlineData("enter", true)]
    public void TheExitQuestionQuitsOnlyOnYes(string answer, bool quits)
    {
        using var game = TestGame.InTheBakery();
        game.Host.PressKey(Key.Escape);
        game.Run(0.6);
        switch (answer)
        {
            case "tap no": game.Host.Tap(ExitPath + "/Panel/" + PopupScreens.CancelName); break;
            case "tap yes": game.Host.Tap(ExitPath + "/Panel/" + PopupScreens.AcceptName); break;
            // The "enter" row ends here; the key gives the same answer as tapping yes.
            default: game.Host.PressKey(Key.Enter); break;
        }
        game.Run(0.6);
        Assert.Equal(quits, game.Runtime.QuitRequested);
        // The depth is only checked after a no, when the game carries on and the stack has to be
        // empty again.
        if (!quits) Assert.Equal(0, Stack.Depth);
    }

    [Fact]
    public void EachPressOfBackClosesOneThingThePickerTheSettingsTheMenuThenAsksToLeave()
    {
        using var game = TestGame.InTheBakery();
        var canvas = CanvasManager.instance!;
        // The picker is reached through the settings, so two things are open and back has to close
        // them one at a time, the upper one first.
        var picker = game.OpenLanguagePicker();
        var settings = canvas.settings!;
        Assert.True(picker.IsOpen && settings.IsOpen);
        Assert.False(canvas.mainMenu!.IsOpen);

        game.Host.PressKey(Key.Escape);
        game.Run(0.5);
        Assert.False(picker.IsOpen);
        Assert.True(settings.IsOpen);

        game.Host.PressKey(Key.Escape);
        game.Run(0.5);
        Assert.False(settings.IsOpen);
        // The open flag and the visible window are separate, so both are checked.
        Assert.False(settings.window!.ActiveSelf);
        Assert.Equal(0, Stack.Depth);

        game.Host.Tap(TestGame.MenuButtonPath);
        game.Run(0.4);
        Assert.True(canvas.mainMenu.IsOpen);
        game.Host.PressKey(Key.Escape);
        game.Run(0.4);
        Assert.False(canvas.mainMenu.IsOpen);
        Assert.Equal(0, Stack.Depth);

        // Nothing is open any more, so this press falls through to the question about quitting.
        game.Host.PressKey(Key.Escape);
        game.Run(0.6);
        Assert.Equal(PopupNavigationController.ExitPopupName, Stack.Top?.GameObject.Name);
    }

    [Fact]
    public void TheWindowsListKeepsItsPlacesTheTipAtSixteenAndTheMenuLast()
    {
        using var game = TestGame.InTheBakery();
        var canvas = CanvasManager.instance!;
        // Windows are addressed by position, with UIWindow values cast to indexes, so inserting or
        // reordering entries would make an index point at another window. With 18 entries the last
        // one, the menu, sits at 17, right after the tip at 16.
        Assert.Equal(18, canvas.UIWindows.Length);
        Assert.Same(canvas.goldLess!.GameObject, canvas.UIWindows[16]);
        Assert.Same(canvas.mainMenu!.menu, canvas.UIWindows[^1]);
        Assert.Same(canvas.settings!.window, canvas.UIWindows[(int)UIWindow.Settings]);
    }

    [Fact]
    public void ASecondPopupCoversTheFirstWithoutClosingItAndPoppingItReopensTheFirst()
    {
        using var game = TestGame.InTheBakery();
        var first = Stack.GetPopup<AlertPopup>()!;
        var firstOpened = 0;
        var firstClosed = 0;
        // The counters tell covering apart from closing: a popup that is merely covered must not
        // run its close callback.
        first.SetOpenCloseCallbacks(() => firstOpened++, () => firstClosed++);
        Stack.PushNavigationItem(first);
        game.Run(0.6);
        Assert.Equal(1, firstOpened);

        var second = Stack.GetPopup<ModalPopup>()!;
        var secondClosed = 0;
        second.SetOpenCloseCallbacks(null, () => secondClosed++);
        Stack.PushNavigationItem(second);
        game.Run(0.6);
        Assert.Equal(2, Stack.Depth);
        // The covered popup is marked as saved and hidden, but stays alive so that it can come
        // back.
        Assert.True(first.itemSaved);
        Assert.False(first.IsDestroyed);
        Assert.False(first.IsShown);
        Assert.Equal(0, firstClosed);
        Assert.True(second.IsShown);

        // Closes only the second popup, which was built on demand and is therefore destroyed; the
        // first is shown again without a new push.
        Stack.PopNavigationItem();
        game.Run(0.6);
        Assert.Equal(1, secondClosed);
        Assert.True(second.IsDestroyed);
        Assert.Same(first, Stack.Top);
        Assert.True(first.IsShown);
        Assert.False(first.animating);
        Assert.Equal(0, firstClosed);

        // Now the first popup really closes, and its close callback runs for the first time.
        Stack.PopNavigationItem();
        game.Run(0.6);
        Assert.Equal(1, firstClosed);
        Assert.True(first.IsDestroyed);
    }

    [Fact]
    public void PlacedPopupsAreHandedOutAgainAndBuiltOnesAreThrownAway()
    {
        using var game = TestGame.InTheBakery();
        var stack = OwnStack(game, "Kept");
        var kept = Assert.Single(stack.CachedPopups);
        Assert.Equal(MemoryPopupType.Cached, kept.memoryType);

        Assert.Same(kept, stack.GetPopup<AlertPopup>("Kept"));
        // Handing a popup out takes it off the cache. It becomes available again after it is
        // popped, which the second request for "Kept" relies on.
        Assert.Empty(stack.CachedPopups);
        stack.PushNavigationItem(kept);
        game.Run(0.6);
        stack.PopNavigationItem();
        game.Run(0.6);
        Assert.False(kept.IsDestroyed);
        Assert.False(kept.IsShown);
        Assert.Same(kept, stack.GetPopup<AlertPopup>("Kept"));

        // Not placed: built from the popup folder, then destroyed once closed.
        var built = stack.GetPopup<ConfirmationPopup>()!;
        Assert.Equal(MemoryPopupType.Disposable, built.memoryType);
        stack.PushNavigationItem(built);
        game.Run(0.6);
        stack.PopNavigationItem();
        game.Run(0.6);
        Assert.True(built.IsDestroyed);
        // A name that was neither placed nor can be built gives null, not an exception.
        Assert.Null(stack.GetPopup<AlertPopup>("NoSuchPopup"));
    }

    [Fact]
    public void ClosingEverythingNeverLeavesADestroyedPopupInTheCache()
    {
        using var game = TestGame.InTheBakery();
        var stack = OwnStack(game, "Under", "Over");
        // Two cached popups with a built one between them, so closing everything has to sort out
        // both kinds, including those that are covered.
        var under = stack.GetPopup<AlertPopup>("Under")!;
        var over = stack.GetPopup<AlertPopup>("Over")!;
        var built = stack.GetPopup<ModalWithClosePopup>()!;
        stack.PushNavigationItem(under);
        game.Run(0.6);
        stack.PushNavigationItem(built);
        game.Run(0.6);
        stack.PushNavigationItem(over);
        game.Run(0.6);

        stack.CloseAll();
        game.Run(0.6);
        Assert.Equal(0, stack.Depth);
        Assert.True(built.IsDestroyed);
        // The built popup must be gone for good, and only living ones may remain for reuse; a
        // destroyed one left here could be handed out by a later GetPopup.
        Assert.All(stack.CachedPopups, p => Assert.False(p.IsDestroyed));
        Assert.Same(under, stack.GetPopup<AlertPopup>("Under"));
        Assert.Same(over, stack.GetPopup<AlertPopup>("Over"));

        // A cached popup destroyed from outside is forgotten too.
        stack.PushNavigationItem(under);
        // No time runs between push, pop and destruction, so the stack has to cope with a popup
        // that vanishes before its animations can play out.
        stack.PopNavigationItem();
        GameObject.Destroy(under.GameObject);
        game.Run(0.1);
        Assert.Null(stack.GetPopup<AlertPopup>("Under"));
    }

    [Fact]
    public void ModalButtonsAnswerOnceAndAnAlertWithoutAButtonSaysSo()
    {
        using var game = TestGame.InTheBakery();
        var modal = Stack.GetPopup<ModalWithClosePopup>()!;
        var accepted = 0;
        var closed = 0;
        modal.onAccept = () => accepted++;
        modal.onClose = () => closed++;
        Stack.PushNavigationItem(modal);
        game.Run(0.6);
        // Each button is tapped twice, 0.1 seconds apart, and each counter must stop at 1: a
        // repeated tap does not run the callback again.
        game.Host.Tap("Popups/Stack/" + nameof(ModalWithClosePopup) + "/Panel/" + PopupScreens.AcceptName);
        game.Run(0.1);
        game.Host.Tap("Popups/Stack/" + nameof(ModalWithClosePopup) + "/Panel/" + PopupScreens.AcceptName);
        game.Run(0.1);
        game.Host.Tap("Popups/Stack/" + nameof(ModalWithClosePopup) + "/Panel/" + PopupScreens.CloseName);
        game.Run(0.1);
        game.Host.Tap("Popups/Stack/" + nameof(ModalWithClosePopup) + "/Panel/" + PopupScreens.CloseName);
        game.Run(0.1);
        Assert.Equal(1, accepted);
        Assert.Equal(1, closed);

        // Capturing starts before the popup is added, because the missing button is already
        // reported at that point, before Open is called.
        using var log = Log.Capture();
        var bare = new GameObject("Bare", game.Scene).AddComponent(new AlertPopup());
        Assert.Contains("No Accept button attached to Bare", log.Messages);
        bare.Open();
        Assert.Contains("ON OPEN : No animator attached to Navigation Item", log.Messages);
        // With no animator there is nothing to wait for: the popup counts as shown straight after
        // Open, without running the game.
        Assert.True(bare.IsShown);
    }
}
