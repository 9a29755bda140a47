using Brindlewood.Engine.Storage;
using Brindlewood.Game.Tests.Harness;

namespace Brindlewood.Game.Tests.Customers;

/// <summary>The buns served today, as the queue tells them, are the save's count, also once midnight has passed.</summary>
public class ServedCountTests
{
    [Fact]
    public void AfterMidnightTheQueueCountsTheNewDayAsTheSaveDoes()
    {
        using var game = TestGame.AtTheCounter(TestGameOptions.Bakery with { Store = TestStore.Memory, Seed = 5 });
        var client = game.WaitForCustomerAtCounter();
        Assert.True(game.Queue.DropSlotIngredient(client.RecipeType, client.RecipeSubType, 0, 0));
        Assert.Equal(1, game.Queue.servedNumber);

        // The night passes while the game runs; the coin bank looks at today's count first (it starts again at 0).
        game.Clock.Advance(TimeSpan.FromHours(24));
        game.Run(0.2);
        Assert.Equal(0, ServedToday.Count);
        Assert.Equal(game.Store.GetInt(ServedToday.CountKey), game.Queue.servedNumber);
    }
}
