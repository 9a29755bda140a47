/*
 * Plays the desktop's rewarded video from request to answer. Each test registers a callback with
 * the SDK, asks for a video, and runs the host for a set number of seconds. It then compares the
 * strings the callback received: "1" for a break watched to its end, "0" for a skipped one. The
 * callback is registered before each request, and a break answers the callback its own request was
 * made with. CardCount backs this up by counting the cards left in the scenes.
 */
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood.Game.Tests.Platform;

/// <summary>The desktop's rewarded video: a five-second sponsored break over the bakery.</summary>
public class SponsoredBreakTests
{
    /// <summary>
    /// Finding this path tells a test that a card is up, and tapping it skips the break.
    /// </summary>
    private const string Skip = SponsoredBreakCard.RootName + "/Card/Skip";

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)] // a game frozen by time scale behind the card still gets its break
    public void AWatchedBreakAnswersOneOnceAfterFiveSecondsAndNotBefore(float timeScale)
    {
        using var game = TestGame.InTheBakery(TestGameOptions.Desktop);
        var host = game.Host;
        var answers = new List<string>();
        // With a scale of 0 scaled time stands still, so the break only ends if its countdown
        // ignores the scale.
        Time.timeScale = timeScale;
        game.Sdk.RegisterRewardVideoCallback(answers.Add);
        game.Sdk.ShowRewardedVideo();
        Assert.Empty(answers);
        Assert.NotNull(host.Find(Skip));

        // 4.9 and then 0.2 seconds bracket the five-second mark at 5.1. At 4.9 of 5 seconds the
        // progress is about 0.98, just above the limit checked.
        host.RunFor(4.9);
        Assert.Empty(answers);
        Assert.True(game.Desktop.Card!.Progress > 0.95f);
        host.RunFor(0.2);
        Assert.Equal(["1"], answers);

        // Three more seconds give a repeated answer time to show up and the card time to fade and
        // be destroyed.
        host.RunFor(3);
        Assert.Equal(["1"], answers);
        Assert.Equal(0, game.CardCount());
    }

    [Fact]
    public void SkipAnswersZeroAndClosesTheCard()
    {
        using var game = TestGame.InTheBakery(TestGameOptions.Desktop);
        var host = game.Host;
        var answers = new List<string>();
        game.Sdk.RegisterRewardVideoCallback(answers.Add);
        game.Sdk.ShowRewardedVideo();
        host.RunFor(2.5);
        Shots.Save(host, "sponsored-break");

        host.Tap(host.Find(Skip));
        host.Step();
        Assert.Equal(["0"], answers);
        Assert.False(game.Desktop.IsBreakShowing);

        // 2.5 + 6 seconds runs well past the moment the skipped break would have ended by itself.
        host.RunFor(6);
        Assert.Equal(["0"], answers); // skipped is final: no late "1"
        Assert.Equal(0, game.CardCount());
    }

    [Fact]
    public void ASecondRequestDuringABreakGetsItsOwnBreakAfterwards()
    {
        using var game = TestGame.InTheBakery(TestGameOptions.Desktop);
        var host = game.Host;
        var first = new List<string>();
        var second = new List<string>();
        game.Sdk.RegisterRewardVideoCallback(first.Add);
        game.Sdk.ShowRewardedVideo();
        host.RunFor(1);
        // The callback is replaced while the first break is still running. The "0" from the skip
        // must still reach the first list, not this one.
        game.Sdk.RegisterRewardVideoCallback(second.Add);
        game.Sdk.ShowRewardedVideo();
        host.Step();
        Assert.Equal(1, game.CardCount());
        Assert.Equal(1, game.Desktop.WaitingCount);

        host.Tap(host.Find(Skip));
        host.Step();
        Assert.Equal(["0"], first);
        Assert.Empty(second);
        // The second break may take up to a second to open after the skip. Fading cards are
        // counted too, so a count of one rules out an overlap.
        Assert.True(host.RunUntil(() => game.Desktop.IsBreakShowing, maxSeconds: 1));
        Assert.Equal(1, game.CardCount()); // the first card had gone before the second came

        host.RunFor(5.2);
        Assert.Equal(["0"], first);
        Assert.Equal(["1"], second);
    }

    [Fact]
    public void TheCardTakesEveryTapMeantForTheGameBehindIt()
    {
        using var game = TestGame.InTheBakery(TestGameOptions.Desktop);
        var host = game.Host;
        var taps = 0;
        var behind = new GameObject("Behind", host.Runtime.Scenes.ActiveScene);
        // A nearly transparent button over the whole screen counts every tap that gets past the
        // card.
        behind.AddComponent(new Canvas { SortingOrder = 5000 });
        var cover = GameUi.Fill("Cover", host.Runtime.Scenes.ActiveScene, behind.Transform, new RectF(0, 0, 1080, 1920), Color.White.WithAlpha(0.01f));
        cover.RaycastTarget = true;
        cover.GameObject.AddComponent(new Button()).OnClick.AddListener(() => taps++);

        game.Sdk.RegisterRewardVideoCallback(_ => { });
        game.Sdk.ShowRewardedVideo();
        host.RunFor(0.5);
        foreach (var point in new[] { new Vector2(540, 150), new Vector2(540, 1100), new Vector2(300, 1330), new Vector2(540, 1800) })
            host.Tap(point); // the shade above, the message, the timer, the shade below
        Assert.Equal(0, taps);

        game.Desktop.Skip();
        host.Step();
        // The same point was blocked a moment ago, so this hit also proves the cover could be
        // tapped all along.
        host.Tap(new Vector2(540, 150)); // fading out, the card lets taps through at once
        Assert.Equal(1, taps);
    }

    [Fact]
    public void ABreakOutlivesASceneChangeBehindIt()
    {
        using var game = TestGame.InTheBakery(TestGameOptions.Desktop);
        var host = game.Host;
        var answers = new List<string>();
        game.Sdk.RegisterRewardVideoCallback(answers.Add);
        game.Sdk.ShowRewardedVideo();
        host.RunFor(2);

        host.Runtime.Scenes.LoadScene(BakeryScene.Name);
        host.Step();
        Assert.NotNull(host.Find(Skip));
        // 2 + 2.7 seconds stays under five and the next 0.5 passes it. A countdown restarted by
        // the scene load would have reached only about 3.2 by then.
        host.RunFor(2.7);
        Assert.Empty(answers); // the time already watched still counts, no more
        host.RunFor(0.5);
        Assert.Equal(["1"], answers);
    }
}

/// <summary>
/// Only scene roots are matched, by name, so a card placed under another object would not be
/// counted.
/// </summary>
internal static class SponsoredBreakCards
{
    /// <summary>Sponsored-break cards anywhere in the loaded scenes, fading ones included.</summary>
    public static int CardCount(this TestGame game) =>
        game.Host.Runtime.Scenes.Loaded.SelectMany(s => s.Roots).Count(r => r.Name == SponsoredBreakCard.RootName && !r.IsDestroyed);
}
