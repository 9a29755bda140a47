/*
 * Covers how long the shop stays closed and how the door sign shows it. TriggerDoorCountDown reads
 * the step stored under TotalTrips, sets NextClientTime from it and stores the next step, which
 * TravelCount also reports. The sign then turns the time left on the device clock into a label and
 * decides about the bell. Tests write the stored step directly to start the cycle at a chosen
 * point.
 */
namespace Brindlewood.Game.Tests.Customers;

public class CountDownTests
{
    [Fact]
    public void ClosedSpellsRunHalfAMinuteToThreeMinutesThenCycleFromOneMinute()
    {
        using var world = new TestGame();
        var queue = world.EnterBakery();
        var waits = new List<double>();
        var steps = new List<int>();
        // The wait is half a minute times the step plus one: step 0 gives 0.5, step 4 gives 2.5,
        // step 5 gives 3. After step 5 the count returns to 1, not 0, so the half-minute wait
        // comes once and later rounds start at one minute.
        for (var i = 0; i < 13; i++)
        {
            queue.TriggerDoorCountDown();
            // The waits are compared exactly, which holds only while the device clock stands still
            // between the trigger and this read.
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
        using var world = new TestGame();
        var queue = world.EnterBakery();
        BrindleSave.Store.SetInt("TotalTrips", stored);
        queue.TriggerDoorCountDown();
        Assert.Equal(minutes, (queue.NextClientTime - DateEvents.DeviceNow).TotalMinutes);
        Assert.Equal(next, BrindleSave.Store.GetInt("TotalTrips"));
    }

    [Fact]
    public void DuringTheTutorialTheDoorAlwaysWaitsTwoMinutesAndTheCycleStandsStill()
    {
        using var world = new TestGame();
        var queue = world.EnterBakery();
        BrindleSave.Store.SetInt("TotalTrips", 3);
        TutorialManager.SetStage(TutorialStage.Intro);
        queue.TriggerDoorCountDown();
        // Step 3 would give two minutes outside the tutorial too, so the second call matters: a
        // moving cycle would now give 2.5 minutes and step 5.
        queue.TriggerDoorCountDown();
        Assert.Equal(2.0, (queue.NextClientTime - DateEvents.DeviceNow).TotalMinutes);
        Assert.Equal(3, queue.TravelCount);
    }

    [Theory]
    // time left, label, the bell is on offer
    [InlineData(150.0, "Opens in 150 s", true)]
    [InlineData(149.4, "Opens in 149 s", true)]
    [InlineData(60.0, "Opens in 60 s", true)]
    [InlineData(45.0, "Opens in 45 s", false)]
    [InlineData(0.5, "Opens in 0 s", false)]
    [InlineData(-2.0, "", false)]
    [InlineData(370.0, "Opens in 6 min 10 s", true)]
    [InlineData(3630.0, "Opens in 60 min 30 s", true)]
    public void TheDoorSignCountsDownOnTheDeviceClockAndOffersTheBellWhileAMinuteIsLeft(double secondsLeft, string label, bool bell)
    {
        using var world = new TestGame();
        var queue = world.EnterBakery();
        world.ServeWholeLine();
        var sign = queue.WaitTimeBubble!;
        var bellGo = new Engine.GameObject("Bell", sign.GameObject.Scene);
        // The bell starts hidden, so finding it active means the sign itself turned it on.
        bellGo.SetActive(false);
        sign.Bell = bellGo;
        sign.Enable(world.Clock.Now.AddSeconds(secondsLeft));
        world.Host.RunFor(0.05);
        // Short waits stay in seconds, as with 150, while 370 is split into 6 times 60 plus 10.
        // Minutes are not carried into hours: 3630 reads 60 min 30 s. Once the time has passed the
        // label is empty.
        Assert.Equal(label, sign.label!.Text);
        Assert.Equal("Closed", sign.CloseLabel!.Text);
        // Below a minute the bell is not offered again once it was put away.
        Assert.Equal(bell, bellGo.ActiveSelf);
    }

    [Fact]
    public void TheSignCountsTheWholeWaitDownToTheOpening()
    {
        using var world = new TestGame();
        var queue = world.EnterBakery();
        world.ServeWholeLine();
        // Step 4 gives 2.5 minutes, so the sign starts at 150 s; 105 seconds later it must read
        // 45.
        BrindleSave.Store.SetInt("TotalTrips", 4);
        queue.TriggerDoorCountDown();
        var sign = queue.WaitTimeBubble!;
        var start = world.Clock.Now;
        var shown = new List<string>();
        foreach (var seconds in new[] { 0, 30, 105, 140 })
        {
            // Each moment is set from the same start, so time added by the short runs cannot pile
            // up.
            world.Clock.Now = start.AddSeconds(seconds);
            world.Host.RunFor(0.05);
            shown.Add(sign.label!.Text);
        }
        Assert.Equal(new[] { "Opens in 150 s", "Opens in 120 s", "Opens in 45 s", "Opens in 10 s" }, shown);
    }
}
