/*
 * Calls CanvasManager.OpenRateMe again and again and checks the count it keeps in the save
 * together with the popup it puts on the stack. The count rises by one a call until it stands at
 * 2; the next call asks and sets it back to 0. Leaving with back keeps the counting going, while
 * either button stores RateCountDone and ends it. A fake store page, set as a service of the
 * runtime, counts how often it is opened.
 */
using Brindlewood.Engine;

namespace Brindlewood.Game.Tests.App;

/// <summary>Asking a happy player for a rating: the count, the question, and its answers.</summary>
public class RateMeTests
{
    private sealed class StorePage(string? address) : IStorePage
    {
        public string? Address { get; } = address;
        public int Opened { get; private set; }
        public void Open() => Opened++;
    }

    /// <summary>
    /// Null when the stack is empty and also when another kind of popup is on top.
    /// </summary>
    private static ConfirmationPopup? Question => PopupNavigationController.instance!.Top as ConfirmationPopup;

    [Fact]
    public void TheCountStartsBelowZeroAndEveryThirdMomentAfterItAsks()
    {
        using var game = TestGame.InTheBakery();
        using var log = Log.Capture();
        var canvas = CanvasManager.instance!;
        var counts = new List<int>();
        var asked = new List<bool>();
        for (var i = 0; i < 6; i++)
        {
            canvas.OpenRateMe();
            // The fallback of -99 lies outside the expected counts, so a key that was never
            // written would show up.
            counts.Add(game.Store.GetInt(CanvasManager.RateCountKey, -99));
            asked.Add(Question?.GameObject.Name == CanvasManager.RateMePopupName);
            if (asked[^1])
            {
                // Back is ignored while the question is still opening, so the animation has to
                // finish first.
                game.Run(0.6);
                PopupNavigationController.instance!.Back(); // maybe later
                game.Run(0.6);
            }
        }
        Assert.Equal([-1, 0, 1, 2, 0, 1], counts);
        Assert.Equal([false, false, false, false, true, false], asked);
        Assert.Contains("OPEN RATE ME: -1", log.Messages);
        Assert.Contains("Show and Reset Rate Count", log.Messages);
    }

    [Theory]
    [InlineData("https://example.org/brindlewood", true)]
    [InlineData(null, false)]
    public void RatingOpensTheStorePageAndThenTheGameNeverAsksAgain(string? address, bool rate)
    {
        using var game = TestGame.InTheBakery();
        var page = new StorePage(address);
        game.Runtime.Services.Set<IStorePage>(page);
        // Starts at the limit, so the very next call asks.
        game.Store.SetInt(CanvasManager.RateCountKey, 2);
        var canvas = CanvasManager.instance!;
        canvas.OpenRateMe();
        game.Run(0.6);
        var question = Question!;
        // Without an address there is no page to open, so the accept button is hidden and the
        // player can only decline.
        Assert.Equal(rate, question._acceptButton!.GameObject.ActiveSelf);
        Shots.Save(game.Host, "rate-me-" + (rate ? "with-page" : "without-page"));

        game.Host.Tap("Popups/Stack/" + CanvasManager.RateMePopupName + "/Panel/" + (rate ? PopupScreens.AcceptName : PopupScreens.CancelName));
        game.Run(0.6);
        Assert.Equal(rate ? 1 : 0, page.Opened);
        Assert.Equal(0, PopupNavigationController.instance!.Depth);
        Assert.Equal(CanvasManager.RateCountDone, game.Store.GetInt(CanvasManager.RateCountKey));
        // From a fresh count the fifth call would ask, so five calls are enough to show that the
        // count no longer moves.
        for (var i = 0; i < 5; i++) canvas.OpenRateMe();
        Assert.Equal(CanvasManager.RateCountDone, game.Store.GetInt(CanvasManager.RateCountKey));
        Assert.Equal(0, PopupNavigationController.instance.Depth);
    }
}
