/*
 * Guards the clocks against drift and lost precision over long sessions, by running many small
 * frames or by starting the clock far ahead. TenSeconds measures the same interval through a
 * routine's wait and through its own deadline, and the tests compare both with ten seconds.
 */
using System.Collections;

namespace Brindlewood.Engine.Tests.Core;

/// <summary>Seconds last a second however long the game has been running.</summary>
public class LongUptimeTests
{
    [Fact]
    public void AnHourOfSixtyHertzFramesAddsUpToAnHour()
    {
        var rt = new Runtime();
        const int frames = 60 * 3600;
        for (var i = 0; i < frames; i++) rt.Step(1.0 / 60);
        Assert.Equal(3600.0, rt.Time.TimeAsDouble, 3);
        Assert.Equal(3600.0, rt.Time.UnscaledTimeAsDouble, 3);
        // Fixed time moves in whole steps and may trail the frame clock by part of one, so the
        // tolerance is wider.
        Assert.Equal(3600.0, rt.Time.FixedTimeAsDouble, 1);
        Assert.Equal(3600f, rt.Time.TimeSeconds, 2);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    [InlineData(100)]
    [InlineData(24 * 30)]
    public void TenSecondWaitsAndTimersLastTenSecondsAfterHoursOfPlay(double hours)
    {
        var rt = new Runtime();
        rt.Time.StartAtUptime(hours * 3600);
        var timer = new GameObject("Timer").AddComponent(new TenSeconds());
        while (!timer.Waited || !timer.Timed) rt.Step(1.0 / 60);
        // A wait ends on the first frame at or past its deadline, so it can overshoot by up to one
        // frame, about 0.017 seconds.
        Assert.InRange(timer.WaitLasted, 9.99, 10.03);
        Assert.InRange(timer.TimerLasted, 9.99, 10.03);
    }

    [Fact]
    public void TheClocksStartAheadOnlyBeforeTheFirstFrame()
    {
        var rt = new Runtime();
        rt.Step(0.02);
        Assert.Throws<InvalidOperationException>(() => rt.Time.StartAtUptime(10));
        // Uses a fresh runtime, so that the bad value is what gets refused and not a clock already
        // running.
        Assert.Throws<ArgumentOutOfRangeException>(() => new Runtime().Time.StartAtUptime(double.NaN));
    }

    /// <summary>Measures ten seconds twice: with a routine's wait, and with a deadline checked every frame.</summary>
    private sealed class TenSeconds : Component
    {
        private double _start;
        private double _deadline;
        public bool Waited, Timed;
        public double WaitLasted, TimerLasted;

        protected internal override void Start()
        {
            _start = Time.timeAsDouble;
            _deadline = _start + 10;
            // The routine runs to its first yield inside this call, so both measurements begin at
            // the same clock reading.
            StartRoutine(Wait());
        }

        protected internal override void Update()
        {
            if (Timed || Time.timeAsDouble < _deadline) return;
            Timed = true;
            TimerLasted = Time.timeAsDouble - _start;
        }

        private IEnumerator Wait()
        {
            yield return new WaitForSeconds(10);
            Waited = true;
            WaitLasted = Time.timeAsDouble - _start;
        }
    }
}
