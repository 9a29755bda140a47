namespace Brindlewood.Game.Tests.Customers;

[Collection("Game")]
public class CountDownTests
{
    [Fact]
    public void ClosedSpellsRunHalfAMinuteToThreeMinutesThenCycleFromOneMinute()
    {
        using var world = new BakeryWorld();
        var queue = world.EnterBakery();
        var waits = new List<double>();
        var steps = new List<int>();
        for (var i = 0; i < 13; i++)
        {
            queue.TriggerDoorCountDown();
            waits.Add((queue.NextClientTime - DateEvents.DeviceNow).TotalMinutes);
            steps.Add(queue.TravelCount);
        }
        Assert.Equal(new[] { 0.5, 1, 1.5, 2, 2.5, 3, 1, 1.5, 2, 2.5, 3, 1, 1.5 }, waits);
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 1, 2, 3, 4, 5, 1, 2, 3 }, steps);
        Assert.Equal(3, BrindleSave.Store.GetInt("TotalTrips"));
    }

    [Theory]
    [InlineData(8, 3.0, 0)]   // a step past the table: the longest wait, and the count starts over
    [InlineData(5, 3.0, 1)]
    [InlineData(0, 0.5, 1)]
    public void AStoredStepSetsTheWaitAndTheNextStep(int stored, double minutes, int next)
    {
        using var world = new BakeryWorld();
        var queue = world.EnterBakery();
        BrindleSave.Store.SetInt("TotalTrips", stored);
        queue.TriggerDoorCountDown();
        Assert.Equal(minutes, (queue.NextClientTime - DateEvents.DeviceNow).TotalMinutes);
        Assert.Equal(next, BrindleSave.Store.GetInt("TotalTrips"));
    }

    [Fact]
    public void DuringTheTutorialTheDoorAlwaysWaitsTwoMinutesAndTheCycleStandsStill()
    {
        using var world = new BakeryWorld();
        var queue = world.EnterBakery();
        BrindleSave.Store.SetInt("TotalTrips", 3);
        TutorialManager.SetStage(TutorialStage.Intro);
        queue.TriggerDoorCountDown();
        queue.TriggerDoorCountDown();
        Assert.Equal(2.0, (queue.NextClientTime - DateEvents.DeviceNow).TotalMinutes);
        Assert.Equal(3, queue.TravelCount);
    }

    [Fact]
    public void TheDoorSignCountsMinutesAndSecondsOnTheDeviceClock()
    {
        using var world = new BakeryWorld();
        var queue = world.EnterBakery();
        world.ServeWholeLine();
        BrindleSave.Store.SetInt("TotalTrips", 4);
        queue.TriggerDoorCountDown();
        var sign = queue.WaitTimeBubble!;
        var start = world.Clock.Now;
        var shown = new List<string>();
        foreach (var seconds in new[] { 0, 30, 105, 140 })
        {
            world.Clock.Now = start.AddSeconds(seconds);
            world.Host.RunFor(0.05);
            shown.Add(sign.label!.Text);
        }
        Assert.Equal(new[] { "Opens in\n2 min 30 s", "Opens in\n2 min 0 s", "Opens in\n45 s", "Opens in\n10 s" }, shown);
        Assert.Equal("Closed", sign.CloseLabel!.Text);
    }
}
