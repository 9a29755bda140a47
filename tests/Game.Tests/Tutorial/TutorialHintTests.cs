using System.Numerics;

namespace Brindlewood.Game.Tests.Tutorial;

/// <summary>The one-time hints of the first keepsake and the first photo, and the chat's running state after lines.</summary>
public class TutorialHintTests
{
    public static TheoryData<string, Action, string, string> Hints => new()
    {
        { "keepsake", TutorialEvents.RaiseTrinketShown, "first_trinket", "FirstTrinket" },
        { "photo", TutorialEvents.RaisePhotoShown, "first_memoir", "FirstPic" },
    };

    [Theory]
    [MemberData(nameof(Hints))]
    public void AHintShowsOnceEvenAcrossRestarts(string what, Action raise, string row, string key)
    {
        using var world = TestGame.InTheBakery(TestGameOptions.Bakery.InWindow(1080, 1920));
        var host = world.Host;
        var text = LanguageWizard.GetTutorialText(row);

        raise();
        host.Step();
        var chat = Chat.instance!;
        Assert.Equal(text, chat.LastText);
        Assert.True(chat.container[(int)eChatContainer.Bottom]!.GameObject.ActiveSelf, what);
        // Not a wall: the hint lets the bakery go on under it.
        Assert.False(chat.blocker!.ActiveSelf);
        Assert.Equal(1, world.Store.GetInt(key));
        host.RunFor(3);
        host.Tap(new Vector2(540, 1405));
        host.RunFor(0.2);
        Assert.False(Chat.ChatRunning);

        raise();
        host.Step();
        Assert.False(Chat.ChatRunning, what + " came twice");

        world.Restart();
        world.EnterBakery();
        world.SettleSplash();
        raise();
        host.Step();
        Assert.False(Chat.ChatRunning, what + " came again after a restart");
    }

    // callback closes the chat, callback leaves it, no callback -> running after the tap
    [Theory]
    [InlineData("closing callback", true, true, false)]
    [InlineData("callback that keeps the chat", true, false, true)]
    [InlineData("no callback", false, false, false)]
    public void TheChatCountsAsRunningUntilItsLineIsClosed(string what, bool withCallback, bool callbackCloses, bool runningAfter)
    {
        using var world = TestGame.InTheBakery(TestGameOptions.Bakery.InWindow(1080, 1920));
        var host = world.Host;
        var chat = Chat.instance!;
        Action? callback = withCallback ? () => { if (callbackCloses) chat.CloseChat(); } : null;

        chat.TiggerChat((int)eChatContainer.Middle, "Hello there", callback, null, false, true);
        Assert.True(Chat.ChatRunning, what);
        host.RunFor(1);
        host.Tap(new Vector2(540, 900));
        host.RunFor(0.2);

        Assert.Equal(runningAfter, Chat.ChatRunning);
        Assert.False(chat.blocker!.ActiveSelf, what);
    }
}
