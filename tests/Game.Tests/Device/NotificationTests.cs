/*
 * Checks what the game leaves scheduled on the device when it is paused, and that resuming or
 * switching notifications off empties that list. Bakery boots a game with a recording device bound
 * ahead of the game's own services; the tests then write opening dates or settings, call SetPaused
 * and read device.Scheduled. Dates, texts and the notification manager are reached through
 * class-wide names, so the game's runtime has to be current before they are used.
 */
using System.Globalization;

namespace Brindlewood.Game.Tests.Device;

public sealed class NotificationTests
{
    private static (TestGame Game, TestLocalNotifications Device) Bakery(TestGameOptions? options = null)
    {
        var device = new TestLocalNotifications();
        // Sets Bind on a copy of the options, so a Bind the caller passed in would be replaced.
        var game = TestGame.InTheBakery((options ?? TestGameOptions.Bakery) with { Bind = r => r.Services.Set<ILocalNotifications>(device) });
        return (game, device);
    }

    private static void SetOpening(TestGame game, int kitchen, DateTime at)
    {
        game.Runtime.MakeCurrent();
        DateEvents.UpdateDatePair(NotificationManager.OpeningDateKey + kitchen.ToString(CultureInfo.InvariantCulture), at);
    }

    private static string Wakeup(int row) =>
        LanguageWizard.GetGameText("Notification_Wakeup_" + row.ToString(CultureInfo.InvariantCulture));

    [Fact]
    public void Leaving_schedules_the_next_opening_and_the_four_reminders_and_coming_back_takes_them_all_away()
    {
        var (game, device) = Bakery();
        using var _ = game;
        var now = game.Clock.Now;
        SetOpening(game, 0, now.AddSeconds(90));
        SetOpening(game, 1, DateTime.MinValue);

        game.Runtime.SetPaused(true);
        var due = device.Scheduled.Select(n => (n.FireDate - now).TotalSeconds).ToList();
        // Scheduling order matters here: kitchen 0's opening comes first, then the reminders at 8,
        // 12 and 24 hours and 7 days; kitchen 1's DateTime.MinValue adds nothing.
        Assert.Equal([90d, 8 * 3600d, 12 * 3600d, 24 * 3600d, 7 * 24 * 3600d], due);
        game.Runtime.MakeCurrent();
        // Any of rows 0 to 7 will do for the opening, while the reminders have fixed rows, the
        // last two sharing row 10.
        var openingLines = Enumerable.Range(0, 8).Select(Wakeup).ToList();
        Assert.Contains(device.Scheduled[0].Body, openingLines);
        Assert.Equal([Wakeup(8), Wakeup(9), Wakeup(10), Wakeup(10)], device.Scheduled.Skip(1).Select(n => n.Body));
        Assert.All(device.Scheduled, n => Assert.Equal("Brindlewood Bakery", n.Title));
        Assert.All(device.Scheduled, n => Assert.Equal(1, n.Badge));

        game.Runtime.SetPaused(false);
        Assert.Empty(device.Scheduled);
        // Clearing is counted apart because the double's ClearNotifications leaves Scheduled
        // alone; only cancelling empties it.
        Assert.True(device.Cleared > 0);
    }

    [Fact]
    public void The_sooner_opening_of_either_kitchen_gets_the_notice_and_a_past_one_none()
    {
        var (game, device) = Bakery();
        using var _ = game;
        var now = game.Clock.Now;
        SetOpening(game, 0, now.AddMinutes(30));
        SetOpening(game, 1, now.AddMinutes(2));
        game.Runtime.SetPaused(true);
        Assert.Equal(now.AddMinutes(2), device.Scheduled[0].FireDate);
        // Resuming empties the list, so the second pause is counted from zero.
        game.Runtime.SetPaused(false);

        SetOpening(game, 0, now.AddMinutes(-5));
        SetOpening(game, 1, DateTime.MinValue);
        game.Runtime.SetPaused(true);
        Assert.Equal(NotificationPlan.ReminderDelays.Length, device.Scheduled.Count);
    }

    [Theory]
    [InlineData("lock")]
    [InlineData("switched off")]
    public void A_lock_or_the_switch_off_schedules_nothing(string why)
    {
        var (game, device) = Bakery();
        using var _ = game;
        // An opening 90 seconds ahead would be announced on a pause, so an empty list shows the
        // block at work.
        SetOpening(game, 0, game.Clock.Now.AddSeconds(90));
        game.Runtime.MakeCurrent();
        if (why == "lock") game.Store.SetInt(NotificationManager.LockKey, 1);
        else NotificationManager.SwitchChanged(false);
        game.Runtime.SetPaused(true);
        Assert.Empty(device.Scheduled);
    }

    [Fact]
    public void Switching_off_takes_away_what_is_scheduled_and_switching_on_asks_the_device_again()
    {
        var (game, device) = Bakery();
        using var _ = game;
        game.Runtime.MakeCurrent();
        device.ScheduleLocalNotification(new LocalNotification("t", "b", game.Clock.Now.AddHours(1)));
        NotificationManager.SwitchChanged(false);
        Assert.Empty(device.Scheduled);
        // The stored value is inverted: 1 means off and 0 means on.
        Assert.Equal(1, game.Store.GetInt(SoundSettings.NotifOnKey));
        var asked = device.Registrations;
        NotificationManager.SwitchChanged(true);
        Assert.Equal(0, game.Store.GetInt(SoundSettings.NotifOnKey));
        Assert.Equal(asked + 1, device.Registrations);
    }

    [Theory]
    [InlineData(Languages.English, "ti tiri tiri ti ri... umh!")]
    [InlineData(Languages.Thai, "ติ ติริ ติริ ติ ริ... อึ้ม!")]
    public void An_empty_text_is_sung_instead(int language, string body)
    {
        var (game, device) = Bakery(TestGameOptions.Bakery with { DeviceLanguage = language });
        using var _ = game;
        game.Runtime.MakeCurrent();
        NotificationManager.instance!.CreateNotification(60, "", "Brindlewood Bakery");
        Assert.Equal(body, device.Scheduled.Single().Body);
    }

    [Fact]
    public void Reminders_are_written_in_the_players_language()
    {
        var (game, device) = Bakery(TestGameOptions.Bakery with { DeviceLanguage = Languages.German });
        using var _ = game;
        game.Runtime.SetPaused(true);
        game.Runtime.MakeCurrent();
        // Reminders are scheduled last, so the fourth from the end is the 8-hour one whether or
        // not an opening precedes them.
        Assert.Equal(Wakeup(8), device.Scheduled[^4].Body);
        // Without this, falling back to English on both sides would still pass.
        Assert.NotEqual(TextTables.Game.Instance.GetRow("Notification_Wakeup_8")!.GetStringData("EN"), Wakeup(8));
    }
}
