/*
 * Covers what the bell costs and what happens when the player cannot pay. The bell tests open
 * their own TestGame, set the coins, call TryPurchaseBell and then compare OnBellUsed, the coins
 * left and the clock tip. The last test checks that the starting coins are not granted again after
 * a restart.
 */
namespace Brindlewood.Game.Tests.Customers;

public class BellTests
{
    /// <summary>
    /// The price shows in the first two rows: 150 leaves 0 and 400 leaves 250.
    /// </summary>
    [Theory]
    [InlineData(150, false, true, 0)]     // paid
    [InlineData(400, false, true, 250)]
    [InlineData(149, false, false, 149)]  // too few coins: the tip offers a video instead
    [InlineData(0, true, true, 0)]        // the tutorial's bell is free
    [InlineData(149, true, true, 149)]
    public void TheBellRingsForItsPriceOrDuringTheTutorial(int coins, bool tutorial, bool rings, int coinsAfter)
    {
        using var world = new TestGame();
        var queue = world.EnterBakery();
        Inventory.SetCoins(coins);
        if (tutorial) TutorialManager.SetStage(TutorialStage.Intro);
        var rang = 0;
        var sounds = new List<ACollectionType>();
        // Attached after the bakery has opened, so sounds from the way in are not in the list.
        ClientsManager.OnBellUsed += () => rang++;
        ToolAudioManager.SoundRequested += sounds.Add;

        queue.TryPurchaseBell();

        Assert.Equal(rings ? 1 : 0, rang);
        Assert.Equal(rings, sounds.Contains(ACollectionType.Alarm));
        Assert.Equal(coinsAfter, Inventory.Coins);
        // The tip takes the place of the ring, so exactly one of the two happens.
        Assert.Equal(!rings, CanvasManager.instance!.ClockTipOpen);
    }

    [Theory]
    [InlineData("1", 1)]
    [InlineData("0", 0)]
    public void WatchingTheVideoFromTheTipRingsTheBellOnlyWhenItWasSeenToTheEnd(string answer, int rings)
    {
        using var world = new TestGame();
        var queue = world.EnterBakery();
        world.SettleSplash();
        Inventory.SetCoins(20);
        // Set before the tap that starts the video.
        world.Channel.VideoAnswer = answer;
        var rang = 0;
        ClientsManager.OnBellUsed += () => rang++;

        queue.TryPurchaseBell();
        Assert.Equal(LanguageWizard.GetExtraText("Bell_NotEnoughCoins"), CanvasManager.instance!.ClockTipText!.Text);
        // The player sees the tip first, then taps its button.
        world.Host.RunFor(0.1);
        Shots.Save(world.Host, "queue_bell_tip");
        world.Host.Tap(CanvasManager.instance.ClockTipAccept!.GameObject);
        world.Host.RunFor(0.1);
        Assert.Equal(1, world.Channel.RewardedVideoRequests);

        Assert.False(CanvasManager.instance.ClockTipOpen);
        Assert.Equal(rings, rang);
        Assert.Equal(20, Inventory.Coins);
    }

    [Fact]
    public void AFreshGameStartsWithThreeHundredCoinsOnce()
    {
        using var world = new TestGame();
        world.EnterBakery();
        Assert.Equal(Inventory.StartingCoins, Inventory.Coins);
        // 300 less 100 leaves the 200 expected after the restart.
        Assert.True(Inventory.PurchaseWithCoins(100));
        world.Restart();
        world.EnterBakery();
        Assert.Equal(200, Inventory.Coins);
    }
}
