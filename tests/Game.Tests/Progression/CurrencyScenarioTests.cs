using System.Globalization;
using Brindlewood.Engine;

namespace Brindlewood.Game.Tests.Progression;

/// <summary>
/// The money in the real bakery, as the player meets it: the counters at the top, a customer's coins on the
/// counter, tapping them into the purse, and the tip window. Pictures go to BRINDLEWOOD_SHOTS (coins_*.png).
/// </summary>
public class CurrencyScenarioTests
{
    [Fact]
    public void ACustomerPaysThePlayerTapsTheCoinsAndTheCounterReachesThePurse()
    {
        using var world = new TestGame(TestGameOptions.Bakery.InWindow(1080, 1920));
        var queue = world.EnterBakery();
        world.SettleSplash();
        var counters = GameObject.Find("CurrencyHud")!.GetComponent<CurrencyUI>()!;
        Assert.Equal(("300", "0"), (counters.coinLabel!.Text, counters.gemLabel!.Text));

        var pieces = 0;
        BoardCoins.PiecesSpawned += n => pieces += n;
        // A visit with every order right pays when its last bun is handed over.
        while (pieces == 0)
        {
            var client = world.WaitForCustomerAtCounter();
            var (recipe, product) = TestGame.RightBun(client);
            Assert.True(queue.DropSlotIngredient(recipe, product, 0, 1));
            world.Host.RunFor(0.3);
        }
        var board = BoardCoins.instance!;
        Assert.True(world.Host.RunUntil(() => board.OnCounter.All(c => c.interactable), maxSeconds: 3));
        var coins = board.OnCounter.ToList();
        Assert.Equal(pieces, coins.Count);
        Assert.Equal("300", counters.coinLabel.Text);
        Shots.Save(world.Host, "coins_on_counter");

        // Pieces may lie on one another: the player taps whatever shows on top, until the counter is clear.
        world.PickUpCoins(atMost: coins.Count);
        var expected = (300 + BoardCoins.CoinValue * pieces).ToString(CultureInfo.InvariantCulture);
        Assert.Equal(300 + BoardCoins.CoinValue * pieces, Inventory.GetCoinCount());
        world.Host.RunFor(0.35);
        Shots.Save(world.Host, "coins_flying");
        Assert.NotEqual(expected, counters.coinLabel.Text);
        Assert.True(world.Host.RunUntil(() => counters.coinLabel.Text == expected, maxSeconds: 3));
        Assert.Empty(board.OnCounter);

        world.Restart();
        world.EnterBakery();
        Assert.Equal(expected, GameObject.Find("CurrencyHud")!.GetComponent<CurrencyUI>()!.coinLabel!.Text);
    }

    [Fact]
    public void TheCountersSitAtTheTopWhereTheParticlesLand()
    {
        using var world = TestGame.InTheBakery(TestGameOptions.Bakery.InWindow(1080, 1920));
        var manager = ParticleManager.instance!;
        var coinIcon = manager.ParticleTargets[(int)ParticleManager.eParticleTarget.coins]!;
        var gemIcon = manager.ParticleTargets[(int)ParticleManager.eParticleTarget.gems]!;
        // On the screen canvas, in the top band, and what a tap there hits is the counter, not the bakery.
        Assert.InRange(coinIcon.Position.Y, 40, 160);
        Assert.InRange(gemIcon.Position.Y, 40, 160);
        Assert.True(world.Host.HitAt(coinIcon.Position) is { IsWorld: false });
        for (var slot = 0; slot < 3; slot++)
            Assert.NotNull(manager.ParticleTargets[(int)ParticleManager.eParticleTarget.slot1 + slot]);
        Assert.NotNull(manager.ParticleTargets[(int)ParticleManager.eParticleTarget.love]);
        Assert.NotNull(manager.ParticleTargets[(int)ParticleManager.eParticleTarget.star]);
        Assert.NotNull(Inventory.coinSprite);
        Assert.NotNull(Inventory.gemSprite);
    }

    [Theory]
    [InlineData(true, "AdButton", 1)]
    [InlineData(true, "NoButton", 0)]
    [InlineData(true, "Veil", 0)]
    [InlineData(false, "Veil", 0)]
    public void TheTipWindowOffersOrNotifiesAndRunsItsActionOnlyFromItsGreenButton(bool offer, string tap, int runs)
    {
        using var world = TestGame.InTheBakery(TestGameOptions.Bakery.InWindow(1080, 1920));
        var canvas = CanvasManager.instance!;
        var ran = 0;
        canvas.OpenGoldLess(offer ? "Not enough coins. Watch a short video to get it free?" : "Come back tomorrow for more!", () => ran++, offer);
        var window = canvas.goldLess!;
        world.Host.RunFor(0.1);
        Assert.True(window.IsOpen);
        Assert.Equal(offer, window.IsOffer);
        Assert.Equal(offer, window.noButton!.GameObject.ActiveSelf);
        Shots.Save(world.Host, "coins_goldless_" + (offer ? "offer" : "notice"));

        if (tap == "Veil") world.Host.Tap(new System.Numerics.Vector2(540, 1800));
        else world.Host.Tap(window.GameObject.Transform.FindDeep(tap)!.GameObject);
        world.Host.RunFor(0.1);

        Assert.False(window.IsOpen);
        Assert.Equal(runs, ran);
    }
}
