/*
 * Puts lines into the speech balloons of a running bakery and checks when a balloon types, stays
 * or closes. Open gives each test a world of its own, which the test disposes, along with that
 * world's chat. Each test then starts a line with TiggerChat, taps, and moves time on by Step or
 * RunFor before it reads the state, since a tap shows its effect only once frames have run.
 */
using System.Numerics;

namespace Brindlewood.Game.Tests.Tutorial;

/// <summary>The speech balloons: typing out, a tap to finish the text, another to send it away.</summary>
public class ChatTests
{
    private const string Line = "The counter is full! Serve a bun before you bake another one.";

    private static (TestGame World, Chat Chat) Open()
    {
        var world = TestGame.InTheBakery(TestGameOptions.Bakery.InWindow(1080, 1920));
        return (world, Chat.instance!);
    }

    [Fact]
    public void ALineTypesOutALetterAFrameATapFinishesItAndALaterTapSendsItAway()
    {
        var (world, chat) = Open();
        using var _ = world;
        var host = world.Host;
        var ended = 0;
        // The callback closes the chat itself; the count shows which tap called it.
        chat.TiggerChat((int)eChatContainer.Bottom, Line, () => { ended++; chat.CloseChat(); }, null, false, true);
        var balloon = chat.container[(int)eChatContainer.Bottom]!;
        var label = balloon.label!;
        host.Step();
        host.Step();
        host.Step();
        // Three frames at a letter each show about three of the line's 61 characters. The range
        // leaves a little slack and still proves that the line is not finished.
        Assert.InRange(label.MaxVisibleCharacters, 1, 4);
        Assert.True(chat.blocker!.ActiveSelf);

        // A tap while typing shows it all and does not dismiss it.
        host.Tap(new Vector2(540, 700));
        host.Step();
        Assert.True(balloon.Typed);
        Assert.True(balloon.GameObject.ActiveSelf);
        Assert.Equal(0, ended);
        Shots.Save(host, "chat_full_counter_hint");

        // Sets the second tap apart from the one that finished the text.
        host.RunFor(0.2);
        host.Tap(new Vector2(540, 700));
        host.Step();
        Assert.Equal(1, ended);
        Assert.False(balloon.GameObject.ActiveSelf);
        Assert.False(chat.blocker.ActiveSelf);
        Assert.False(Chat.ChatRunning);
    }

    [Fact]
    public void ALockedLineStaysAndANewPlaceClosesTheOldOne()
    {
        var (world, chat) = Open();
        using var _ = world;
        var host = world.Host;
        // The last two arguments are the reverse of the first test's: the tap now leaves the
        // balloon up, although the callback would close the chat, and there is neither tap hint
        // nor blocker.
        chat.TiggerChat((int)eChatContainer.Top, "Hello", () => chat.CloseChat(), null, true, false);
        host.RunFor(0.5);
        host.Tap(new Vector2(540, 700));
        host.RunFor(0.1);
        var top = chat.container[(int)eChatContainer.Top]!;
        Assert.True(top.GameObject.ActiveSelf);
        Assert.False(top.TapHint!.ActiveSelf);
        Assert.False(chat.blocker!.ActiveSelf);

        chat.TiggerChat((int)eChatContainer.Middle, "Over here", null, null, false, false);
        host.Step();
        Assert.False(top.GameObject.ActiveSelf);
        Assert.True(chat.container[(int)eChatContainer.Middle]!.GameObject.ActiveSelf);
        // Without a callback a tap sends the balloon away and the chat with it: nothing else would ever close it.
        host.RunFor(0.5);
        host.Tap(new Vector2(540, 700));
        host.RunFor(0.1);
        Assert.False(chat.container[(int)eChatContainer.Middle]!.GameObject.ActiveSelf);
        Assert.False(Chat.ChatRunning);
    }
}
