/*
 * Pins down how DateEvents keeps named dates in the key store. Each date is a text under its own
 * name, and SavedTime_Key_0, SavedTime_Key_1 and so on list the names in order. The first use
 * after a boot loads that index into the dates table; UpdateDatePair changes the table and saves
 * it, whereas AddDatePair changes the table only. The tests write on one side and check the other,
 * calling world.Restart whenever the table must be rebuilt from the store. The final tests cover
 * the device clock and the corrected clock.
 */
using Brindlewood.Engine;
using Brindlewood.Engine.Clocks;
using Brindlewood.Engine.Storage;

namespace Brindlewood.Game.Tests.Persistence;

public sealed class DateEventsTests
{
    /// <summary>
    /// Carries 750 milliseconds on purpose. The stored text stops at seconds, so this value
    /// survives only in the table in memory, and after a restart the date equals
    /// OpeningToTheSecond.
    /// </summary>
    private static readonly DateTime Opening = new(2024, 3, 5, 14, 7, 9, 750, DateTimeKind.Local);
    private static readonly DateTime OpeningToTheSecond = new(2024, 3, 5, 14, 7, 9, DateTimeKind.Local);

    [Fact]
    public void ANameNeverSetReadsAsTheMinimumDateAndWritesNothing()
    {
        using var world = new TestGame(TestGameOptions.Rules with { Tutorial = null });
        Assert.Equal(DateTime.MinValue, DateEvents.GetDate("NEXT_CRITIC"));
        // Finding nothing still counts as loaded.
        Assert.True(DateEvents.DataLoaded);
        Assert.Empty(world.Store.AllKeys());
    }

    [Fact]
    public void ANewDateIsLoggedOnceAndKeepsItsPlaceWhenUpdated()
    {
        using var world = new TestGame(TestGameOptions.Rules);
        using var log = Log.Capture();

        DateEvents.UpdateDatePair("NEXT_CRITIC", Opening);
        DateEvents.UpdateDatePair("LAST_BELL_DATE", Opening.AddHours(1));
        // The second update of the same name replaces its date, now 6 March, but must neither log
        // another ADD DATE line nor take a new index entry. NEXT_CRITIC therefore stays at 0 and
        // LAST_BELL_DATE at 1.
        DateEvents.UpdateDatePair("NEXT_CRITIC", Opening.AddDays(1));

        Assert.Equal(new[] { "ADD DATE: NEXT_CRITIC_2024-03-05 14:07:09" }, log.Messages.Where(m => m.Contains("NEXT_CRITIC", StringComparison.Ordinal)));
        Assert.Single(log.Messages, m => m.StartsWith("ADD DATE: LAST_BELL_DATE_", StringComparison.Ordinal));
        Assert.Equal("NEXT_CRITIC", world.Store.GetString("SavedTime_Key_0"));
        Assert.Equal("LAST_BELL_DATE", world.Store.GetString("SavedTime_Key_1"));
        Assert.Equal("2024-03-06 14:07:09", world.Store.GetString("NEXT_CRITIC"));
        Assert.Equal("2024-03-05 15:07:09", world.Store.GetString("LAST_BELL_DATE"));
        Assert.False(world.Store.HasKey("SavedTime_Key_2"));
    }

    [Fact]
    public void AfterARestartTheDatesComeBackInOrderToTheSecond()
    {
        using var world = new TestGame(TestGameOptions.Rules);
        // The names are deliberately not in alphabetical order, so the order found after the
        // restart can only come from the stored index.
        var names = new[] { "NEXT_CLIENT_DATE0_Kitchen_0", "NEXT_CRITIC", "DAILYREWARD_HOPSCONE", "NEXT_CLIENT_DATE0_Kitchen_1" };
        // Ninety minutes apart gives 14:07:09, 15:37:09, 17:07:09 and 18:37:09, so a date attached
        // to the wrong name would be noticed.
        for (var i = 0; i < names.Length; i++) DateEvents.UpdateDatePair(names[i], Opening.AddMinutes(i * 90));

        world.Restart();
        // A restart only empties the table. The GetDate call that follows triggers the load, and
        // reading dates directly relies on that call having come first.
        Assert.False(DateEvents.DataLoaded);

        Assert.Equal(OpeningToTheSecond.AddMinutes(90), DateEvents.GetDate("NEXT_CRITIC"));
        Assert.Equal(names, DateEvents.dates.Keys);
        for (var i = 0; i < names.Length; i++)
        {
            var date = DateEvents.dates[names[i]];
            Assert.Equal(OpeningToTheSecond.AddMinutes(i * 90), date);
            // DateTime equality ignores the kind, so it needs its own check: a date read back as
            // unspecified or UTC would pass the line above.
            Assert.Equal(DateTimeKind.Local, date.Kind);
        }
    }

    // A player who switches the device's language (and with it the calendar) keeps every timer.
    [Theory]
    [InlineData("de-DE", "ar-SA")]
    [InlineData("ar-SA", "th-TH")]
    [InlineData("th-TH", "de-DE")]
    [InlineData("fa-IR", "en-US")]
    [InlineData("en-US", "ja-JP")]
    public void ATimerSetInOneLanguageHoldsInAnother(string written, string read)
    {
        using var world = new TestGame(TestGameOptions.Rules);
        // Formatting with the current culture would use that player's calendar, for example year
        // 2567 under th-TH. The stored text must have the same Gregorian form whatever the
        // culture.
        using (new CultureScope(written))
        {
            DateEvents.UpdateDatePair("GEMDOG_SPAWNDATE", Opening);
            Assert.Equal("2024-03-05 14:07:09", world.Store.GetString("GEMDOG_SPAWNDATE"));
        }

        // Without the restart the date would come from memory and the second culture would never
        // have to parse the text.
        world.Restart();
        using (new CultureScope(read))
        {
            Assert.Equal(OpeningToTheSecond, DateEvents.GetDate("GEMDOG_SPAWNDATE"));
            Assert.Equal("2024-03-05 14:07:09", DateEvents.DateToString(DateEvents.GetDate("GEMDOG_SPAWNDATE")));
        }
    }

    /// <summary>
    /// The cases cover other languages' formats, a near miss with T in place of the space, a month
    /// 13, an empty text and a plain word. Only the exact stored form is accepted.
    /// </summary>
    [Theory]
    [InlineData("05.03.2024 14:07:09")]
    [InlineData("24/8/1445 2:07:09 م")]
    [InlineData("2024-03-05T14:07:09")]
    [InlineData("2024-13-05 14:07:09")]
    [InlineData("")]
    [InlineData("tomorrow")]
    public void ADateThatCannotBeReadCountsAsNeverSetAndKeepsItsPlace(string text)
    {
        using var world = new TestGame(TestGameOptions.Rules);
        // The index is written by hand, since UpdateDatePair would not store a text like these.
        // The unreadable entry comes first to show that loading carries on to the next one.
        world.Store.SetString("SavedTime_Key_0", "SCENE_AD");
        world.Store.SetString("SCENE_AD", text);
        world.Store.SetString("SavedTime_Key_1", "COOKIEDAD");
        world.Store.SetString("COOKIEDAD", "2024-03-05 14:07:09");
        using var log = Log.Capture();

        Assert.Equal(DateTime.MinValue, DateEvents.GetDate("SCENE_AD"));
        Assert.Equal(OpeningToTheSecond, DateEvents.GetDate("COOKIEDAD"));
        Assert.True(log.Contains("DATE NOT READ: SCENE_AD_"));

        // Any update saves the whole table. The unreadable name must still be listed first
        // afterwards, or COOKIEDAD would move up to index 0.
        DateEvents.UpdateDatePair("COOKIEDAD", Opening.AddDays(1));
        Assert.Equal("SCENE_AD", world.Store.GetString("SavedTime_Key_0"));
        Assert.Equal("COOKIEDAD", world.Store.GetString("SavedTime_Key_1"));
    }

    [Fact]
    public void ADateStoredAsANumberCountsAsNeverSet()
    {
        using var world = new TestGame(TestGameOptions.Rules);
        world.Store.SetString("SavedTime_Key_0", "VanityStore");
        // The index points to a key of the wrong type, which must read as the minimum date and not
        // raise an error.
        world.Store.SetInt("VanityStore", 5);
        Assert.Equal(DateTime.MinValue, DateEvents.GetDate("VanityStore"));
    }

    [Fact]
    public void AnIndexEntryWhoseDateIsGoneIsSkippedAndTheIndexClosesUp()
    {
        using var world = new TestGame(TestGameOptions.Rules);
        DateEvents.UpdateDatePair("A", Opening);
        DateEvents.UpdateDatePair("B", Opening.AddHours(1));
        DateEvents.UpdateDatePair("C", Opening.AddHours(2));
        // Removes the date but leaves SavedTime_Key_1 naming B, so the index has an entry that
        // leads nowhere.
        world.Store.DeleteKey("B");

        world.Restart();
        Assert.Equal(DateTime.MinValue, DateEvents.GetDate("B"));
        Assert.Equal(new[] { "A", "C" }, DateEvents.dates.Keys);
        // This save rewrites the index from the table, which lacks B: A stays at 0, C moves from 2
        // to 1 and D takes 2.
        DateEvents.UpdateDatePair("D", Opening.AddHours(3));

        Assert.Equal("A", world.Store.GetString("SavedTime_Key_0"));
        Assert.Equal("C", world.Store.GetString("SavedTime_Key_1"));
        Assert.Equal("D", world.Store.GetString("SavedTime_Key_2"));
        Assert.False(world.Store.HasKey("SavedTime_Key_3"));
        world.Restart();
        // Loads explicitly because no GetDate call comes before the table is read here.
        DateEvents.LoadDateData();
        Assert.Equal(new[] { "A", "C", "D" }, DateEvents.dates.Keys);
    }

    [Fact]
    public void SavingAShorterTableDropsTheLeftoverIndexButNoDate()
    {
        using var world = new TestGame(TestGameOptions.Rules);
        // Four index entries, A, A, GONE and B, where A is repeated and GONE has no date. Only A
        // and B reach the table, so entries 2 and 3 are left over once it is saved.
        world.Store.SetString("SavedTime_Key_0", "A");
        world.Store.SetString("A", "2024-03-05 14:07:09");
        world.Store.SetString("SavedTime_Key_1", "A");
        world.Store.SetString("SavedTime_Key_2", "GONE");
        world.Store.SetString("SavedTime_Key_3", "B");
        world.Store.SetString("B", "2024-03-06 14:07:09");

        DateEvents.UpdateDatePair("A", Opening);

        Assert.Equal(new[] { "A", "B" }, DateEvents.dates.Keys);
        Assert.Equal("B", world.Store.GetString("SavedTime_Key_1"));
        Assert.False(world.Store.HasKey("SavedTime_Key_2"));
        Assert.False(world.Store.HasKey("SavedTime_Key_3"));
        // Dropping index entry 3 must not take B's date with it, since B is now listed at 1.
        Assert.True(world.Store.HasKey("B"));
    }

    [Fact]
    public void AddDatePairOnlyAddsNewNamesAndDoesNotSave()
    {
        using var world = new TestGame(TestGameOptions.Rules);
        DateEvents.UpdateDatePair("LoadCook", Opening);
        var before = world.Snapshot();

        // LoadCook already exists, so this call is ignored. DEALNOTIF is new and enters the table,
        // but the store stays unchanged until something saves.
        DateEvents.AddDatePair("LoadCook", "2030-01-01 00:00:00");
        DateEvents.AddDatePair("DEALNOTIF", "2030-01-01 00:00:00");

        // The milliseconds are still there because no restart has forced the date through its text
        // form.
        Assert.Equal(Opening, DateEvents.GetDate("LoadCook"));
        Assert.Equal(new DateTime(2030, 1, 1), DateEvents.GetDate("DEALNOTIF"));
        Assert.Equal(before, world.Snapshot());
    }

    [Fact]
    public void AnAddBeforeTheFirstReadDoesNotHideTheStoredDates()
    {
        using var world = new TestGame(TestGameOptions.Rules);
        DateEvents.UpdateDatePair("NEXT_CRITIC", Opening);
        world.Restart();

        // The add has to load the stored dates before inserting. If it filled an empty table and
        // marked it loaded, NEXT_CRITIC would read as never set.
        DateEvents.AddDatePair("DEALNOTIF", "2030-01-01 00:00:00");

        Assert.Equal(OpeningToTheSecond, DateEvents.GetDate("NEXT_CRITIC"));
        Assert.Equal(new[] { "NEXT_CRITIC", "DEALNOTIF" }, DateEvents.dates.Keys);
    }

    [Fact]
    public void DeletingTheDateDataForgetsEveryDateButKeepsTheDateKeys()
    {
        using var world = new TestGame(TestGameOptions.Rules);
        DateEvents.UpdateDatePair("LAST_PUZZLE_GIFTED", Opening);
        DateEvents.UpdateDatePair("VanityStore", Opening);

        DateEvents.DeleteKEYData();

        Assert.Equal(DateTime.MinValue, DateEvents.GetDate("VanityStore"));
        Assert.False(world.Store.HasKey("SavedTime_Key_0"));
        Assert.False(world.Store.HasKey("SavedTime_Key_1"));
        // Only the index is removed. The date text remains under its name, but with no entry
        // listing it the load after the restart does not find it.
        Assert.True(world.Store.HasKey("VanityStore"));
        world.Restart();
        Assert.Equal(DateTime.MinValue, DateEvents.GetDate("LAST_PUZZLE_GIFTED"));
    }

    [Fact]
    public void TheDeviceClockFollowsThePlayerAndTheCorrectedClockHoldsItsOffset()
    {
        using var world = new TestGame(TestGameOptions.Rules);
        Assert.Equal(world.Clock.Now, DateEvents.DeviceNow);
        // The offset is subtracted from the device time: two hours means the corrected clock runs
        // two hours behind, and it keeps that distance when the device clock advances.
        world.Corrected.SetOffset(TimeSpan.FromHours(2));

        world.Clock.Advance(TimeSpan.FromMinutes(30));

        Assert.Equal(world.Clock.Now, DateEvents.DeviceNow);
        Assert.Equal(world.Clock.Now - TimeSpan.FromHours(2), DateEvents.CorrectedNow);
        Assert.Equal(DateTimeKind.Local, DateEvents.DeviceNow.Kind);
    }

    [Fact]
    public void UnboundClocksComeFromTheRunningGameAndANewBootDropsThem()
    {
        using var _ = new TestGame(TestGameOptions.Rules);
        // The value is the harness's starting time, reached without this test binding any clock.
        Assert.Equal(new DateTime(2024, 3, 5, 14, 7, 9, 250), DateEvents.DeviceNow);

        var store = new MemoryKeyStore();
        var clock = new ManualDeviceClock(new DateTime(2031, 7, 1, 8, 0, 0, DateTimeKind.Utc));
        var corrected = new CorrectedClock(clock, store, BrindlewoodGame.ClockOffsetKey);
        corrected.SetOffset(TimeSpan.FromDays(1));
        // The new runtime must make DateEvents drop the first game's clocks and store, so these
        // services have to be in place before the next read.
        var runtime = new Runtime();
        runtime.Services.Set<IKeyStore>(store);
        runtime.Services.Set<IDeviceClock>(clock);
        runtime.Services.Set<ICorrectedClock>(corrected);

        Assert.Equal(new DateTime(2031, 7, 1, 8, 0, 0), DateEvents.DeviceNow);
        // One day of offset turns 1 July into 30 June, and the date saved next lands in the new
        // store with that value.
        Assert.Equal(new DateTime(2031, 6, 30, 8, 0, 0), DateEvents.CorrectedNow);
        DateEvents.UpdateDatePair("NEXT_CRITIC", DateEvents.CorrectedNow);
        Assert.Equal("2031-06-30 08:00:00", store.GetString("NEXT_CRITIC"));
    }
}
