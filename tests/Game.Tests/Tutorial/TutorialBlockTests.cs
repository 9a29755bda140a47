/*
 * Runs tutorial steps against real game state and checks which events end them and what takes
 * over. Each test opens a game world before building steps, puts each step on its own object
 * through Block, and starts it with Trigger. It then changes coins, experience, baking or the shop
 * queue and reads Running, and in places TutorialManager.CurrentBlock, to see the outcome.
 */
using Brindlewood.Engine;

namespace Brindlewood.Game.Tests.Tutorial;

/// <summary>The lesson steps end on their game events, and only on the right ones.</summary>
public class TutorialBlockTests
{
    /// <summary>
    /// Returns the same instance it was given, so a caller can still wire NextStep or RecoverTo
    /// afterwards. The object is switched off once the step is attached, so Trigger is what sets
    /// the step going.
    /// </summary>
    private static T Block<T>(T block) where T : TutorialBlock
    {
        var go = new GameObject(typeof(T).Name);
        go.AddComponent(block);
        go.SetActive(false);
        return block;
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    [InlineData(40, true)]
    [InlineData(0, false)]
    public void TheCoinsStepEndsOnlyAboveItsCount(int coins, bool ends)
    {
        using var world = new TestGame(TestGameOptions.Rules);
        // Zeroed before Trigger, so the amount assigned afterwards decides the result: 5 leaves
        // the step waiting, 6 ends it.
        Inventory.Coins = 0;
        var step = Block(new TutorialBlockOnCoins());
        var next = Block(new TutorialBlock());
        step.NextStep = next;
        step.Trigger();

        Inventory.Coins = coins;

        Assert.Equal(!ends, step.Running);
        Assert.Equal(ends, next.Running);
        // The handover shows in the manager too: with 6 coins the current block is already the
        // next step.
        Assert.Equal(ends ? next : step, TutorialManager.CurrentBlock);
    }

    [Theory]
    [InlineData(5f, false)]
    [InlineData(5.5f, true)]
    [InlineData(10f, true)]
    public void TheExperienceStepEndsOnlyAboveFivePoints(float points, bool ends)
    {
        using var world = new TestGame(TestGameOptions.Rules);
        var step = Block(new TutorialBlockOnExperience());
        step.Trigger();
        ShopExperience.AddExperience(points);
        Assert.Equal(!ends, step.Running);
    }

    [Fact]
    public void AStepWhoseEventAlreadyCameEndsAsItStarts()
    {
        using var world = new TestGame(TestGameOptions.Rules);
        // The points arrive before the step exists, so Trigger has to look at the total already
        // reached. With no NextStep set, nothing is left as the current block.
        ShopExperience.AddExperience(10f);
        var step = Block(new TutorialBlockOnExperience());
        var finished = 0;
        step.OnBlockFinish += () => finished++;
        step.Trigger();
        Assert.False(step.Running);
        Assert.Equal(1, finished);
        Assert.Null(TutorialManager.CurrentBlock);
    }

    [Fact]
    public void TheBakingStepThatWaitsForTheBunIgnoresTheStartOfBaking()
    {
        using var world = TestGame.InTheBakery();
        var table = Mixes.instance!;
        var step = Block(new TutorialBlockOnMix { onMixStart = false });
        step.Trigger();
        table.StartMix();
        Assert.True(step.Running);
        table.EndCook();
        Assert.False(step.Running);
    }

    [Fact]
    public void TheEmptyShopStepWaitsForACloseWithNobodyAtTheCounterHoweverManyClosesCome()
    {
        using var world = TestGame.AtTheCounter();
        var queue = world.Queue;
        var step = Block(new TutorialBlockOnClientsEmpty());
        step.Trigger();

        // A close with a customer still at the counter leaves the step waiting.
        queue.CloseShop(true);
        Assert.True(step.Running);

        queue.mainClient = null;
        queue.CloseShop(true);
        Assert.False(step.Running);
    }

    [Fact]
    public void AStuckStepHandsOverToItsRecoveryStepWithoutStartingItsNext()
    {
        using var world = new TestGame(TestGameOptions.Rules);
        var stuck = false;
        var step = Block(new TutorialBlock { Stuck = () => stuck });
        var next = Block(new TutorialBlock());
        var back = Block(new TutorialBlock());
        step.NextStep = next;
        step.RecoverTo = back;
        step.Trigger();
        var runtime = Runtime.Current;

        // A first tick with Stuck false shows that passing time alone does not cause recovery; the
        // second tick sees the flag turned true.
        runtime.Step(0.05);
        Assert.True(step.Running);
        stuck = true;
        runtime.Step(0.05);

        Assert.False(step.Running);
        Assert.False(next.Running);
        Assert.True(back.Running);
    }
}
