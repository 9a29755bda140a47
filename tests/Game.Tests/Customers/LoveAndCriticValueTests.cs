/*
 * Checks how ClientsManager stores, caps and reads back customers' love and the critic's stars and
 * level. Bare supplies a rules-only world with a queue in a chosen kitchen. The tests then either
 * write through the queue and look at the raw keys, or put a raw value in the store and read it
 * through the queue, which shows where the stored and the read value differ.
 */
using Brindlewood.Engine;

namespace Brindlewood.Game.Tests.Customers;

/// <summary>The stored love and critic values, on a queue without a bakery around it.</summary>
public class LoveAndCriticValueTests
{
    /// <summary>
    /// The kitchen is set once the world exists and before the queue is made. The caller owns the
    /// returned world and must dispose it, which is why each test takes it into a using variable.
    /// </summary>
    private static (TestGame World, ClientsManager Queue) Bare(int kitchen = 0)
    {
        var world = new TestGame(TestGameOptions.Rules);
        Recipes.currentKitchen = kitchen;
        var queue = new GameObject("Queue").AddComponent(new ClientsManager());
        return (world, queue);
    }

    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(3, 4, true)]
    [InlineData(4, 4, false)]
    [InlineData(6, 6, false)]
    public void LevelUpRaisesTheLoveLevelToFourAtMost(int before, int after, bool raised)
    {
        var (world, queue) = Bare();
        using var _ = world;
        queue.SetClientLoveLevel(7, before);
        var levelled = new List<int>();
        ClientsManager.OnClientLevelUp += levelled.Add;
        using var log = Log.Capture();

        queue.LevelUp(7);

        Assert.Equal(after, queue.GetClientLoveLevel(7));
        // A raise from 3 to 4 reports customer 7 once. Levels 4 and 6 report nothing, and 6 is not
        // pulled down to 4.
        Assert.Equal(raised ? new[] { 7 } : [], levelled);
        Assert.Equal(!raised, log.Messages.Contains("Love Level Maxed out"));
    }

    [Theory]
    [InlineData(0, "ClientLove_3Kitchen_0", "ClientLoveLevel_3Kitchen_0", "ClientStar_-1", "ClientStarLevel_-1")]
    [InlineData(1, "ClientLove_3Kitchen_1", "ClientLoveLevel_3Kitchen_1", "ClientStar_-1Kitchen_1", "ClientStarLevel_-1Kitchen_1")]
    public void LoveIsKeptPerKitchenAndTheCriticsValuesKeepThePlainKeysInTheFirstKitchen(int kitchen, string love, string level, string stars, string criticLevel)
    {
        var (world, queue) = Bare(kitchen);
        using var _ = world;
        queue.AddClientLove(3, 5);
        queue.AddClientLove(3, 4);
        queue.SetClientLoveLevel(3, 2);
        queue.SetCriticStarValue(6);
        queue.AddCriticStarValue(3);
        // Takes no level: it moves the stored one up by one, here from nothing to 1.
        queue.SetCriticLevel();

        Assert.Equal(9, world.Store.GetInt(love));
        Assert.Equal(2, world.Store.GetInt(level));
        Assert.Equal(9, world.Store.GetInt(stars));
        Assert.Equal(1, world.Store.GetInt(criticLevel));
        Assert.Equal((9, 2, 9, 1), (queue.GetClientLove(3), queue.GetClientLoveLevel(3), queue.GetCriticStarValue(), queue.GetCriticLevel()));
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(1, 7)]
    [InlineData(2, 8)]
    [InlineData(3, 10)]
    [InlineData(6, 10)] // the level read is capped at 3
    public void TheCriticLevelSetsHowLongLinesAre(int stored, int line)
    {
        var (world, queue) = Bare();
        using var _ = world;
        world.Store.SetInt("ClientStarLevel_-1", stored);
        Assert.Equal(Math.Min(3, stored), queue.GetCriticLevel());
        Assert.Equal(line, queue.MaxLineSize);
        // Longest and shortest are equal, so the level alone fixes the length: a stored 6 reads as
        // 3 and gives 10.
        Assert.Equal(line, queue.MinLineSize);
    }

    [Fact]
    public void RaisingTheCriticLevelPastThreeStoresFourButReadsAsThree()
    {
        var (world, queue) = Bare();
        using var _ = world;
        world.Store.SetInt("ClientStarLevel_-1", 3);
        queue.SetCriticLevel();
        // The cap of 3 applies on reading only; the store itself goes on to 4.
        Assert.Equal(4, world.Store.GetInt("ClientStarLevel_-1"));
        Assert.Equal(3, queue.GetCriticLevel());
    }
}
