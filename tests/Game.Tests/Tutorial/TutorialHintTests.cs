/*
 * Plays the bakery in a window to check when hints and chat lines appear, what a tap does to them
 * and when Chat.ChatRunning drops back to false. The hint tests raise the event directly or earn a
 * keepsake through the love bar, then step the host so the game can react. Taps are fixed window
 * points, so the tests depend on the 1080 by 1920 size they ask for.
 */
using System.Numerics;
using Brindlewood.Engine.Rendering;

namespace Brindlewood.Game.Tests.Tutorial;

/// <summary>The one-time hints of the first keepsake and the first photo, and the chat's running state after lines.</summary>
public class TutorialHintTests
{
    /// <summary>
    /// Each row holds a label, the event to raise, the row of the tutorial text and the store key
    /// that marks the hint as shown. The last two are different names, so they cannot be swapped.
    /// </summary>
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
        Assert.True(chat.container[(int)eChatContainer.Top]!.GameObject.ActiveSelf, what);
        // Not a wall: the hint lets the bakery go on under it.
        Assert.False(chat.blocker!.ActiveSelf);
        Assert.Equal(1, world.Store.GetInt(key));
        // The first hint must be closed before the event is raised again, or ChatRunning would
        // still be true from it and the repeat check would fail for the wrong reason.
        host.RunFor(3);
        host.Tap(new Vector2(540, 560));
        host.RunFor(0.2);
        Assert.False(Chat.ChatRunning);

        raise();
        host.Step();
        Assert.False(Chat.ChatRunning, what + " came twice");

        // After the restart the bakery has to be entered and the splash settled again before the
        // event is raised, so silence here comes from the stored key and not from a game that is
        // not ready.
        world.Restart();
        world.EnterBakery();
        world.SettleSplash();
        raise();
        host.Step();
        Assert.False(Chat.ChatRunning, what + " came again after a restart");
    }

    [Fact]
    public void TheFirstKeepsakeHintStandsInFrontOfTheCardAndATapSendsItAway()
    {
        using var world = TestGame.InTheBakery(TestGameOptions.Bakery.InWindow(1080, 1920));
        var host = world.Host;
        var queue = world.Queue;
        var client = world.WaitForCustomerAtCounter();
        queue.SetClientLoveLevel(client.id, 0);
        // Puts the customer exactly one visit's hearts below the limit of level 0, so the single
        // love award that follows fills the bar and opens the heart display.
        queue.SetClientLove(client.id, LoveRules.LimitFor(0) - LoveBar.HeartsPerVisit);
        ClientsManager.TryingSpawningLove = true;
        LoveBar.instance!.SpawnLoveExperience(client);
        var heart = LoveBar.instance.hearthBFD!;
        Assert.True(host.RunUntil(() => heart.IsOpen, maxSeconds: 3), "the heart display never opened");
        for (var i = 0; i < RewardDisplay.TapsToOpen; i++)
        {
            host.Tap(new Vector2(540, 900));
            host.RunFor(0.1);
        }
        Assert.True(host.RunUntil(() => TrinketBFD.instance is { IsOpen: true }, maxSeconds: 3), "the keepsake card never opened");
        Assert.True(Chat.ChatRunning);
        Assert.Equal(LanguageWizard.GetTutorialText("first_trinket"), Chat.instance!.LastText);
        host.RunFor(3);
        Shots.Save(host, "first_keepsake_hint");
        // The balloon is seen: the picture where it stands is not the one drawn with the chat at its own place
        // under the windows.
        var canvas = Chat.instance.GetComponent<Canvas>()!;
        // Samples 54 pixels along one line across the balloon, from x 120 to 968 in steps of 16.
        // The hash codes serve only to compare two pictures.
        int[] Row()
        {
            var picture = host.RenderPicture();
            return [.. Enumerable.Range(0, 54).Select(i => picture.GetPixel(120 + i * 16, 560).GetHashCode())];
        }
        var lifted = canvas.SortingOrder;
        var withHint = Row();
        canvas.SortingOrder = ChatScene.Order;
        var underTheCard = Row();
        // The raised order is put back before the tap. Left at ChatScene.Order, the final check
        // that closing the hint lowers the chat again would pass without proving anything.
        canvas.SortingOrder = lifted;
        Assert.False(withHint.SequenceEqual(underTheCard), "the hint is hidden behind the keepsake card");

        host.Tap(new Vector2(540, 560));
        host.RunFor(0.2);
        Assert.False(Chat.ChatRunning, "the tap on the hint went to the card under it");
        Assert.True(TrinketBFD.instance!.IsOpen);
        Assert.Equal(ChatScene.Order, canvas.SortingOrder);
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
        // A callback takes over the closing of the line: if it does not call CloseChat, the chat
        // still counts as running after the tap. With a null callback the tap closes the chat by
        // itself.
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
