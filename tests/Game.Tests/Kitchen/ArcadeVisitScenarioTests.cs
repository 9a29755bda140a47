/*
 * Lets the game's automatic player loose in a closed bakery and watches what it does, without
 * tapping for it. One test waits until it has been through a kitchen run, then restarts and
 * compares coins, best scores and the bread slot with what was read before. The other ends the
 * closed time in the middle of a ball game and expects the player to leave and serve. Seeds are
 * fixed for both the game and the player.
 */
using Brindlewood.Game.Tests.Harness;

namespace Brindlewood.Game.Tests.Kitchen;

/// <summary>The game's own player spends a closed shop in the arcade, by pointer alone, and the game remembers it.</summary>
public class ArcadeVisitScenarioTests
{
    [Fact]
    public void APlayerVisitsTheArcadePlaysBothGamesAndAKitchenRunAndTheSaveKeepsItAll()
    {
        // Uses the real save file, so the values read after the restart come back from disk.
        using var game = ArcadeDesk.Closed(seed: 57, store: TestStore.TempFolder);
        var coinsBefore = Inventory.GetCoinCount();
        ArcadeDesk.Player(game, seed: 13);
        var arcadeShots = new HashSet<int>();
        var ranRun = false;
        // The two managers differ only in the case of one letter: MinigameManager is the arcade,
        // MiniGameManager the kitchen run.
        var arcade = MinigameManager.instance!;
        var kitchen = MiniGameManager.instance!;
        var done = game.Host.RunUntil(() =>
        {
            // Add comes last in the condition, so a key is used up only when its picture is taken,
            // and each picture is taken once; -1 stands for the menu.
            if (arcade.IsOpen && arcade.CurrentGame == -1 && arcade.FreeGame == null && arcadeShots.Add(-1)) Shots.Save(game.Host, "arcade_menu");
            if (arcade.CurrentGame >= 0 && game.Host.Elapsed % 5 < 0.02 && arcadeShots.Add(arcade.CurrentGame)) Shots.Save(game.Host, "arcade_game_" + arcade.CurrentGame);
            // Remembers that a run was open at some point; the visit is over once it has been open
            // and is closed again.
            ranRun |= kitchen.RunOpen;
            return ranRun && !kitchen.RunOpen;
        }, maxSeconds: 180);
        Assert.True(done, "the visit never reached a finished kitchen run");
        game.Run(1);

        var ballBest = game.Store.GetInt(ArcadeScores.BallKey);
        var whackBest = game.Store.GetInt(ArcadeScores.WhackKey);
        Assert.True(whackBest > 0, "no bun was whacked");
        Assert.True(ballBest > 0, "no bubble was popped");
        Assert.False(BreadInventory.isSlotEmpty(2));
        var coins = Inventory.GetCoinCount();
        // A lower bound: each hit pays a coin, but whackBest is only the best score, and bubbles
        // can pay too. With 100 coins before and a best of 7, at least 107 are expected.
        Assert.True(coins >= coinsBefore + whackBest, coins + " coins after " + coinsBefore + " and " + whackBest + " hits");

        game.Restart();
        game.EnterBakery();
        game.Runtime.MakeCurrent();
        Assert.Equal(coins, Inventory.GetCoinCount());
        Assert.Equal(ballBest, ArcadeScores.Best(ArcadeScores.BallKey));
        Assert.Equal(whackBest, ArcadeScores.Best(ArcadeScores.WhackKey));
        Assert.Equal(1, BreadInventory.GetSlotIngredientType(2));
    }

    [Fact]
    public void WhenTheShopOpensThePlayerLeavesTheArcadeAndServes()
    {
        using var game = ArcadeDesk.Closed(seed: 59);
        ArcadeDesk.Player(game, seed: 17);
        var arcade = MinigameManager.instance!;
        // Errands of a shut shop (the wardrobe, the bank) may come first.
        Assert.True(game.Host.RunUntil(() => arcade.CurrentGame == MinigameManager.BallGame, maxSeconds: 40), "the player never started the ball game");
        game.Queue.TriggerTimeRefresh();
        Assert.True(game.Host.RunUntil(() => !arcade.IsOpen, maxSeconds: 5), "the player stayed in the arcade");
        var served = 0;
        // Subscribed after the player has left the arcade, so only clients satisfied from here on
        // count.
        ClientsManager.OnClientSatisfied += _ => served++;
        Assert.True(game.Host.RunUntil(() => served > 0, maxSeconds: 60), "nobody was served after the arcade");
    }
}
