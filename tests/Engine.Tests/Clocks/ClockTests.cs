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
        Assert.Equal(new DateTime(2024, 3, 9, 21, 0, 0), clock.Now);
        Assert.Equal(DateTimeKind.Local, clock.Now.Kind);
        Assert.Equal(DateTimeKind.Utc, clock.UtcNow.Kind);

        clock.Advance(TimeSpan.FromHours(3.5));
        Assert.Equal(new DateTime(2024, 3, 10, 0, 30, 0), clock.Now);

        // The player turns the device clock back a day.
        clock.Now = new DateTime(2024, 3, 9, 0, 30, 0);
        Assert.Equal(new DateTime(2024, 3, 8, 15, 30, 0), clock.UtcNow);
    }

    [Fact]
    public void CorrectedClockShiftsDeviceTimeBackByItsSavedOffset()
    {
        var device = new ManualDeviceClock(Noon);
        var store = new MemoryKeyStore();
        var clock = new CorrectedClock(device, store, "TIME_OFFSET");
        Assert.Equal(device.Now, clock.Now);

        // The device clock was pushed two days ahead; the offset takes it back out.
        device.Advance(TimeSpan.FromDays(2));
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
}
