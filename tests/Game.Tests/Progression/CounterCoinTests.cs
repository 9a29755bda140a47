/*
 * Follows a coin piece from a customer's payment to the purse. Pay puts pieces on the counter,
 * Settle runs the game until they lie still, and a tap, a passing pointer, a filled bread slot or
 * closing the game then pays BoardCoins.CoinValue for each. The purse starts at 300 and changes at
 * once, while the label on screen catches up later, so the two are checked separately. A collected
 * piece has publicID -1 and goes back to coinQueue for reuse.
 */
using System.Numerics;

namespace Brindlewood.Game.Tests.Progression;

/// <summary>The coin pieces customers leave on the counter: when they can be collected, by what, and what a kitchen change does.</summary>
public class CounterCoinTests
{
    [Fact]
    public void TappingAPieceWhileItIsStillMovingDoesNothingAndOnceItLiesStillItPaysFive()
    {
        using var stage = new TestGame(PurseStage.Options(coins: true));
        var coin = stage.Pay(1).Single();
        Assert.False(coin.interactable);
        Assert.Equal(3, coin.publicID);

        stage.Host.Tap(coin.GameObject);
        // A pointer resting on a piece can collect it, so it is moved to a corner before the piece
        // comes to rest.
        stage.Host.MoveTo(new Vector2(20, 20));
        Assert.Equal(300, Inventory.GetCoinCount());
        Assert.True(coin.GameObject.ActiveSelf);

        stage.Settle([coin]);
        Assert.InRange(coin.Transform.Position.Y, PurseStage.CounterY, PurseStage.CounterY + 16);
        stage.Host.Tap(coin.GameObject);
        Assert.Equal(300 + BoardCoins.CoinValue, Inventory.GetCoinCount());
        Assert.False(coin.GameObject.ActiveSelf);
        Assert.Equal(-1, coin.publicID);
        // The label lags behind the purse, so it gets two seconds to reach 305.
        stage.Run(2.0);
        Assert.Equal("305", stage.CoinText);
    }

    [Fact]
    public void PiecesLeftOnTheCounterOrStillOnTheirWayArePaidWhenTheGameClosesAndOnlyThen()
    {
        using var stage = new TestGame(PurseStage.Options(coins: true));
        var resting = stage.Pay(2);
        stage.Settle(resting);
        stage.Host.Tap(resting[0].GameObject);
        // Of three pieces one is tapped, one lies still and one is on its way. The purse holds 305
        // now, and the restart adds the other two for 315.
        stage.Pay(1);
        Assert.Equal(300 + BoardCoins.CoinValue, Inventory.GetCoinCount());

        stage.Restart();

        Assert.Equal(300 + 3 * BoardCoins.CoinValue, Inventory.GetCoinCount());
        // A second restart shows that the pieces were not saved as still owed after being paid.
        stage.Restart();
        Assert.Equal(300 + 3 * BoardCoins.CoinValue, Inventory.GetCoinCount());
    }

    [Fact]
    public void SweepingThePointerOverRestingPiecesCollectsThem()
    {
        using var stage = new TestGame(PurseStage.Options(coins: true));
        var coins = stage.Pay(3);
        stage.Settle(coins);
        // The mouse drifts across the counter without a press, from one piece to the next.
        foreach (var c in coins.OrderBy(c => c.Transform.Position.X))
        {
            // MoveTo takes reference coordinates, so the piece's window point is converted first.
            // The step after it lets the game notice the pointer.
            stage.Host.MoveTo(stage.Host.Layout.WindowToReference(stage.Host.WindowPointOf(c.GameObject)));
            stage.Host.Step();
        }
        Assert.Equal(300 + 3 * BoardCoins.CoinValue, Inventory.GetCoinCount());
        Assert.Empty(stage.Board.OnCounter);
    }

    [Fact]
    public void FillingABreadSlotCollectsEveryRestingPieceAtOnceAndOnlyOnce()
    {
        using var stage = new TestGame(PurseStage.Options(coins: true));
        var resting = stage.Pay(4, slot: 0);
        stage.Settle(resting);
        var moving = stage.Pay(1, slot: 2).Single();

        // The filled slot is neither of the two that paid, so resting pieces are collected
        // wherever they came from. The purse goes to 320 and the moving piece stays.
        GridSlot.RaiseSlotFilled(1);
        Assert.Equal(300 + 4 * BoardCoins.CoinValue, Inventory.GetCoinCount());
        Assert.Equal(new[] { moving }, stage.Board.OnCounter);
        Assert.All(resting, c => Assert.True(stage.Board.coinQueue.Contains(c)));

        GridSlot.RaiseSlotFilled(1);
        Assert.Equal(300 + 4 * BoardCoins.CoinValue, Inventory.GetCoinCount());
        // Once it has settled, the last piece is collected by the next filled slot, which makes
        // 325.
        stage.Settle([moving]);
        GridSlot.RaiseSlotFilled(0);
        Assert.Equal(300 + 5 * BoardCoins.CoinValue, Inventory.GetCoinCount());
    }

    [Fact]
    public void AKitchenChangeHidesThePiecesUnpaidAndTheNextFilledSlotPaysTheOnesThatLayStill()
    {
        using var stage = new TestGame(PurseStage.Options(coins: true));
        var resting = stage.Pay(3);
        stage.Settle(resting);
        var moving = stage.Pay(2, slot: 0);

        KitchenSelector.RaiseKitchenChanged(1);
        Assert.Empty(stage.Board.OnCounter);
        Assert.Equal(300, Inventory.GetCoinCount());
        Assert.All(resting.Concat(moving), c => Assert.Equal(-1, c.publicID));
        // Cut off mid-hop, a piece is owed nothing and is ready for the next customer.
        Assert.All(moving, c => Assert.True(stage.Board.coinQueue.Contains(c)));
        // The resting pieces are still owed, so they stay out of the queue. Reusing one now would
        // lose its payment.
        Assert.All(resting, c => Assert.False(stage.Board.coinQueue.Contains(c)));

        // Any filled slot settles the debt: three pieces at five make 315, and only then do they
        // return to the queue. The second fill finds nothing left to pay.
        GridSlot.RaiseSlotFilled(2);
        Assert.Equal(300 + 3 * BoardCoins.CoinValue, Inventory.GetCoinCount());
        Assert.All(resting, c => Assert.True(stage.Board.coinQueue.Contains(c)));
        GridSlot.RaiseSlotFilled(2);
        Assert.Equal(300 + 3 * BoardCoins.CoinValue, Inventory.GetCoinCount());
        stage.Run(2.0);
        Assert.Equal("315", stage.CoinText);
    }

    [Theory]
    // tutorial running, pieces asked for, pieces on the counter
    [InlineData(false, 3, 3)]
    [InlineData(false, 14, 14)]
    [InlineData(true, 1, 5)]
    [InlineData(true, 9, 5)]
    public void APaymentPutsItsPiecesOnTheCounterAndTheIntroAlwaysFive(bool tutorial, int asked, int pieces)
    {
        using var stage = new TestGame(PurseStage.Options(coins: true));
        // The stage has to be set before Pay, because the payment ignores the number asked for
        // while the intro runs: 1 and 9 both give five.
        if (tutorial) TutorialManager.SetStage(TutorialStage.Intro);
        var coins = stage.Pay(asked);
        Assert.Equal(pieces, coins.Count);
        // The pool starts with ten pieces and grows when a payment needs more.
        Assert.Equal(Math.Max(10, pieces), stage.Board.Pieces.Count);
        // Positions are compared only after the hop ends, with one unit of slack at the edges.
        stage.Settle(coins);
        Assert.All(coins, c =>
        {
            Assert.InRange(c.Transform.Position.X, 380 - 1, 600 + stage.Board.Spread + 1);
            Assert.InRange(c.Transform.Position.Y, PurseStage.CounterY - 1, PurseStage.CounterY + 17);
        });
    }
}
