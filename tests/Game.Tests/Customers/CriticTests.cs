using Brindlewood.Engine;

namespace Brindlewood.Game.Tests.Customers;

public class CriticTests
{
    [Fact]
    public void TheCriticIsFirstAnnouncedTenMinutesAheadThenComesWithThreeOrdersAndIsDueAgainAnHourLater()
    {
        using var world = new TestGame();
        var queue = world.EnterBakery();
        Assert.Equal(DateTime.MinValue, DateEvents.GetDate("NEXT_CRITIC"));
        LeaveTwoWaiting(queue);

        // Two waiting after the tutorial: the critic's moment, whatever number was drawn. But never announced yet.
        queue.TrySetMainClient();
        var announced = DateEvents.CorrectedNow;
        Assert.Equal(announced.AddMinutes(10), DateEvents.GetDate("NEXT_CRITIC"));
        Assert.NotNull(queue.mainClient);
        Assert.False(queue.mainClient!.isCritic);

        // Not due yet five minutes later.
        world.Clock.Advance(TimeSpan.FromMinutes(5));
        queue.TrySetMainClient();
        Assert.False(queue.mainClient!.isCritic);

        world.Clock.Advance(TimeSpan.FromMinutes(6));
        queue.TrySetMainClient();
        var critic = queue.mainClient!;
        Assert.Same(queue.Critic, critic);
        Assert.Equal(-1, critic.id);
        Assert.Equal((3, 3), (critic.TotalOrders, critic.OrdersLeft));
        Assert.Equal(3, critic.RecipeSubTypes.Distinct().Count());
        Assert.Equal(DateEvents.CorrectedNow.AddHours(1), DateEvents.GetDate("NEXT_CRITIC"));

        // At the counter it shows all three orders, and the first visit of all explains who it is, once.
        queue.DrawClients();
        world.WaitForCustomerAtCounter();
        Assert.True(queue.previewDataB!.GameObject.ActiveSelf);
        Assert.True(queue.previewDataC!.GameObject.ActiveSelf);
        Assert.True(Chat.ChatRunning);
        Assert.Equal(LanguageWizard.GetTutorialText("first_critic"), Chat.instance!.LastText);
        Assert.Equal(1, BrindleSave.Store.GetInt("CRITIC_TUTORIAL"));
        world.Host.RunFor(0.4);
        Shots.Save(world.Host, "queue_critic_three_orders");

        // One bun later the third preview goes; the critic's reaction is its star bar only on a whole visit right.
        var (recipe, product) = TestGame.RightBun(critic);
        Assert.True(queue.DropSlotIngredient(recipe, product, 0, 0));
        world.Host.RunFor(1.7);
        Assert.Equal(2, critic.OrdersLeft);
        Assert.True(queue.previewDataB.GameObject.ActiveSelf);
        Assert.False(queue.previewDataC.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheCriticNeverComesWhileTheTutorialRuns()
    {
        using var world = new TestGame();
        var queue = world.EnterBakery();
        queue.RestartCritic();
        TutorialManager.SetStage(TutorialStage.Intro);
        LeaveTwoWaiting(queue);
        queue.TrySetMainClient();
        Assert.False(queue.mainClient!.isCritic);
    }

    [Fact]
    public void ACriticMadeDueAtOnceTakesTheCounterWhenTwoAreWaiting()
    {
        using var world = new TestGame();
        var queue = world.EnterBakery();
        queue.RestartCritic();
        Assert.True(DateEvents.GetDate("NEXT_CRITIC") < DateEvents.CorrectedNow);
        LeaveTwoWaiting(queue);
        queue.TrySetMainClient();
        Assert.True(queue.mainClient!.isCritic);
    }

    private static void LeaveTwoWaiting(ClientsManager queue)
    {
        // As if the others had been served and gone.
        foreach (var c in queue.clients) c.HideClient();
        queue.clients[3].canAppear = true;
        queue.clients[6].canAppear = true;
    }
}
