/*
 * Tests ChannelSdk.Current, where features get their SDK, with the desktop, test and null SDKs
 * behind it. A request is answered on a later step, not inside the call, and a video's answer goes
 * to the callback registered last. The tests therefore make a request, check that nothing has
 * arrived, step the game and then read the collected answers.
 */
using Brindlewood.Engine;
using Brindlewood.Engine.Storage;

namespace Brindlewood.Game.Tests.Platform;

/// <summary>The one access point to the channel SDK and the promises every SDK keeps to the features.</summary>
public class ChannelSdkTests
{
    public static TheoryData<string, string> Sdks() => new()
    {
        { "desktop", "1" }, // watched to the end
        { "test", "1" },
        { "null", "0" },
    };

    [Theory]
    [MemberData(nameof(Sdks))]
    public void EachVideoIsAnsweredOnceOnALaterFrameToTheLastRegisteredCallback(string kind, string expected)
    {
        using var game = new TestGame(TestGameOptions.Desktop with { Channel = kind == "test" ? ChannelSdkKind.Test : ChannelSdkKind.Desktop });
        var host = game.Host;
        // Replaces the SDK bound at boot, so it must come before Current is read.
        if (kind == "null") host.Runtime.Services.Set<IChannelSdk>(new NullChannelSdk());
        var sdk = ChannelSdk.Current;
        var earlier = new List<string>();
        var later = new List<string>();
        sdk.RegisterRewardVideoCallback(earlier.Add);
        sdk.RegisterRewardVideoCallback(later.Add);
        sdk.ShowRewardedVideo();
        Assert.Empty(later);

        // Gives the desktop video time to play to its end; the extra second further down would
        // reveal a repeated answer.
        host.RunFor(5.2);
        Assert.Empty(earlier);
        Assert.Equal([expected], later);
        host.RunFor(1);
        Assert.Single(later);
    }

    [Fact]
    public void TheGameBindsTheDesktopSdkUnlessATestBoundOneFirst()
    {
        using (var game = new TestGame(TestGameOptions.Desktop))
        {
            Assert.True(ChannelSdk.IsBound);
            Assert.Same(game.Host.Runtime.Services.Get<IChannelSdk>(), game.Desktop);
        }
        using (var game = new TestGame(TestGameOptions.Desktop with { Channel = ChannelSdkKind.Test }))
        {
            var test = game.Channel;
            Assert.Same(test, ChannelSdk.Current);
            Assert.Null(game.Host.Runtime.GetSystem<DesktopChannelSdk>());
        }
    }

    [Fact]
    public void ANewGameForgetsTheLastOnesSdkAndFallsBackToTheNullOne()
    {
        var answers = new List<string>();
        using (var game = new TestGame(TestGameOptions.Desktop))
        {
            game.Sdk.RegisterRewardVideoCallback(answers.Add);
            Assert.IsType<DesktopChannelSdk>(ChannelSdk.Current);
        }
        // Creating a new Runtime is enough to drop the old binding; nothing is bound here, so
        // Current gives the null SDK.
        var runtime = new Runtime();
        Assert.IsType<NullChannelSdk>(ChannelSdk.Current);
        Assert.False(ChannelSdk.IsBound);

        // The old game's callback is gone with it; the null SDK answers only the new one.
        var fresh = new List<string>();
        // No callback is registered yet, so this request is lost. If it were kept, the list would
        // end with two zeros instead of one.
        ChannelSdk.Current.ShowRewardedVideo();
        ChannelSdk.Current.RegisterRewardVideoCallback(fresh.Add);
        ChannelSdk.Current.ShowRewardedVideo();
        runtime.Step(0.02);
        Assert.Empty(answers);
        Assert.Equal(["0"], fresh);
    }

    [Fact]
    public void GiftCodesAreNotGrantedAndTheAnswerComesOnALaterFrame()
    {
        using var game = new TestGame(TestGameOptions.Desktop);
        var results = new List<(int, string, string)>();
        game.Sdk.RegisterGiftCallback((amount, kind, message) => results.Add((amount, kind, message)));
        game.Sdk.RedeemGiftCode("BUNS4ALL");
        Assert.Empty(results);
        game.Host.Step();
        Assert.Equal([(0, "", "not granted")], results);
        Assert.DoesNotContain(game.Store.AllKeys(), k => k.Key.Contains("gold", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void TheTestSdkAnswersAsScriptedAndHoldsWhatItIsToldTo()
    {
        using var game = new TestGame(TestGameOptions.Desktop with { Channel = ChannelSdkKind.Test });
        var sdk = game.Channel;
        var answers = new List<string>();
        // The first video gets "0", the null holds the second, and the third runs past the script
        // and gets the usual "1". One step therefore delivers two answers and leaves one video
        // held.
        sdk.ScriptVideoAnswers("0", null);
        sdk.RegisterRewardVideoCallback(answers.Add);
        for (var i = 0; i < 3; i++) sdk.ShowRewardedVideo();
        game.Host.Step();
        Assert.Equal(["0", "1"], answers);
        Assert.Equal(1, sdk.HeldVideos);

        // Releasing a held video also waits for the next step. With none held any more, a further
        // Answer throws.
        sdk.Answer("1");
        Assert.Equal(2, answers.Count);
        game.Host.Step();
        Assert.Equal(["0", "1", "1"], answers);
        Assert.Throws<InvalidOperationException>(() => sdk.Answer("1"));
    }
}
