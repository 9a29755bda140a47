/*
 * Checks the clock that game timers read, CorrectedClock, which takes device time and subtracts an
 * offset kept in a key store. ManualDeviceClock plays the device: Advance lets time pass, while
 * assigning Now is someone changing the clock, and the corrected clock has to tell the two apart.
 * A relaunch is acted out by building a second CorrectedClock over the same device and store, so
 * what it knows of the past comes from the saved keys.
 */
using System.Globalization;
using Brindlewood.Engine.Clocks;
using Brindlewood.Engine.Storage;

namespace Brindlewood.Engine.Tests.Clocks;

public class ClockTests
{
    private static readonly DateTime Noon = new(2024, 3, 9, 12, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void ManualDeviceClockKeepsLocalAndUtcTogether()
    {
        var clock = new ManualDeviceClock(Noon, TimeSpan.FromHours(9));
        // Noon UTC and nine hours make 21:00; 3.5 hours more cross midnight to 00:30.
        Assert.Equal(new DateTime(2024, 3, 9, 21, 0, 0), clock.Now);
        Assert.Equal(DateTimeKind.Local, clock.Now.Kind);
        Assert.Equal(DateTimeKind.Utc, clock.UtcNow.Kind);

        clock.Advance(TimeSpan.FromHours(3.5));
        Assert.Equal(new DateTime(2024, 3, 10, 0, 30, 0), clock.Now);

        // The player turns the device clock back a day.
        clock.Now = new DateTime(2024, 3, 9, 0, 30, 0);
        // Setting the local time moves UTC with it: 00:30 less nine hours is 15:30 the day before.
        Assert.Equal(new DateTime(2024, 3, 8, 15, 30, 0), clock.UtcNow);
    }

    [Fact]
    public void CorrectedClockShiftsDeviceTimeBackByItsSavedOffset()
    {
        var device = new ManualDeviceClock(Noon);
        var store = new MemoryKeyStore();
        var clock = new CorrectedClock(device, store, "TIME_OFFSET");
        // With nothing saved yet, the offset is zero.
        Assert.Equal(device.Now, clock.Now);

        // The device clock was pushed two days ahead; the offset takes it back out.
        device.Advance(TimeSpan.FromDays(2));
        // The quarter second shows that fractions survive being saved and read back.
        clock.SetOffset(TimeSpan.FromDays(2) + TimeSpan.FromSeconds(0.25));
        Assert.Equal(device.Now - TimeSpan.FromDays(2) - TimeSpan.FromSeconds(0.25), clock.Now);

        // A new launch reads the same offset from the save.
        var relaunched = new CorrectedClock(device, store, "TIME_OFFSET");
        Assert.Equal(clock.Now, relaunched.Now);
        Assert.Equal(clock.Offset, relaunched.Offset);
        Assert.Equal(DateTimeKind.Local, relaunched.Now.Kind);
    }

    [Fact]
    public void TheOffsetIsWrittenTheSameWhateverTheCulture()
    {
        var store = new MemoryKeyStore();
        var before = CultureInfo.CurrentCulture;
        // Written under one culture and read under another, both with a decimal comma, as when a
        // player changes language. The finally block restores the culture even if a check fails,
        // so later tests are not run under French.
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            new CorrectedClock(new ManualDeviceClock(Noon), store, "OFFSET").SetOffset(TimeSpan.FromSeconds(-90.5));
            CultureInfo.CurrentCulture = new CultureInfo("fr-FR");
            Assert.Equal(TimeSpan.FromSeconds(-90.5), new CorrectedClock(new ManualDeviceClock(Noon), store, "OFFSET").Offset);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
        Assert.Equal("-90.5", store.GetString("OFFSET"));
    }

    /// <summary>
    /// Each text fails at a different point: the first is no number, NaN parses but is no length of
    /// time, and 1e300 overflows a TimeSpan. The last one fits a TimeSpan, about 9,500 years, but
    /// takes the date before year 1. All must count as no offset.
    /// </summary>
    [Theory]
    [InlineData("not a number")]
    [InlineData("NaN")]
    [InlineData("1e300")]
    [InlineData("-1e300")]
    [InlineData("300000000000")]
    public void ATamperedOffsetNeverBreaksTheClock(string saved)
    {
        var device = new ManualDeviceClock(Noon);
        var store = new MemoryKeyStore();
        store.SetString("OFFSET", saved);
        var clock = new CorrectedClock(device, store, "OFFSET");
        Assert.Equal(device.Now, clock.Now);
    }

    /// <summary>
    /// Passing time counts in full and large jumps count for nothing, even when both happen between
    /// two readings. The three-second row shows that a small adjustment is followed, not cancelled.
    /// </summary>
    public static TheoryData<string, Action<ManualDeviceClock>, double> Moves => new()
    {
        // What happens to the device clock, and how far the corrected time should have moved (seconds).
        { "an hour passes", c => c.Advance(TimeSpan.FromHours(1)), 3600 },
        { "the clock is set a day ahead", c => c.Now += TimeSpan.FromDays(1), 0 },
        { "the clock is set back a week", c => c.Now -= TimeSpan.FromDays(7), 0 },
        { "a minute passes, then the clock jumps two hours", c => { c.Advance(TimeSpan.FromMinutes(1)); c.Now += TimeSpan.FromHours(2); }, 60 },
        { "the clock is trimmed by three seconds", c => c.Now += TimeSpan.FromSeconds(3), 3 },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void WhileTheGameRunsMovingTheDeviceClockMovesNoTimer(string what, Action<ManualDeviceClock> move, double expectedSeconds)
    {
        var device = new ManualDeviceClock(Noon);
        var clock = new CorrectedClock(device, new MemoryKeyStore(), "OFFSET");
        // The reading before the move is what the later one is measured against.
        var before = clock.Now;
        move(device);
        Assert.True(Math.Abs((clock.Now - before).TotalSeconds - expectedSeconds) < 0.001, what + ": moved " + (clock.Now - before));
    }

    [Fact]
    public void AClockTurnedBackWhileTheGameWasClosedNeverTakesTimersBack()
    {
        var device = new ManualDeviceClock(Noon);
        var store = new MemoryKeyStore();
        // The fourth argument names the key for the last time seen, which lets a later launch
        // notice that the clock went back.
        var first = new CorrectedClock(device, store, "OFFSET", "LAST_SEEN");
        device.Advance(TimeSpan.FromMinutes(5));
        var lastSeen = first.Now;

        // Closed, the clock turned back two days, opened again: time picks up where the game last saw it.
        device.Now -= TimeSpan.FromDays(2);
        var second = new CorrectedClock(device, store, "OFFSET", "LAST_SEEN");
        // Without the saved time, this clock would start almost two days before lastSeen.
        Assert.InRange((second.Now - lastSeen).TotalSeconds, 0, 1);
        device.Advance(TimeSpan.FromMinutes(1));
        // Once picked up, time runs on at its normal rate.
        Assert.InRange((second.Now - lastSeen).TotalSeconds, 59, 61);

        // Set ahead while closed, the clock cannot be caught without a trusted time; one puts it right.
        device.Now += TimeSpan.FromDays(3);
        var third = new CorrectedClock(device, store, "OFFSET", "LAST_SEEN");
        // The jump forward goes through: a clock set ahead while closed looks the same as days
        // really passing.
        Assert.True(third.Now > lastSeen + TimeSpan.FromDays(2));
        // Five minutes and then one really passed, so the true time is noon plus six. CorrectTo
        // takes UTC while Now is local, hence the LocalOffset taken off below.
        third.CorrectTo(Noon + TimeSpan.FromMinutes(6));
        Assert.Equal(Noon + TimeSpan.FromMinutes(6), third.Now - device.LocalOffset, TimeSpan.FromSeconds(1));
    }
}
