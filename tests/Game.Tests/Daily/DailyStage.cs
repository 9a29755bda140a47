using Brindlewood.Game.Tests.Harness;

namespace Brindlewood.Game.Tests.Daily;

/// <summary>Small steps the daily features' tests share: a bakery with the day's reward due, moving the clock to a time of day.</summary>
internal static class DailyStage
{
    public static TestGameOptions Due => TestGameOptions.Bakery with { Store = TestStore.Memory, DailyRewardDue = true };

    public static TestGameOptions Taken => TestGameOptions.Bakery with { Store = TestStore.Memory };

    /// <summary>Moves time on (as time passing, not the player moving the clock) to the next <paramref name="hour"/>:<paramref name="minute"/>:<paramref name="second"/> local.</summary>
    public static void AdvanceTo(this TestGame game, int hour, int minute = 0, int second = 0)
    {
        game.Runtime.MakeCurrent();
        var now = DateEvents.CorrectedNow;
        var target = now.Date.AddHours(hour).AddMinutes(minute).AddSeconds(second);
        if (target <= now) target = target.AddDays(1);
        game.Clock.Advance(target - now);
    }

    public static void AdvanceSeconds(this TestGame game, double seconds) => game.Clock.Advance(TimeSpan.FromSeconds(seconds));

    /// <summary>Lets the counters' coins land, so the balance is what the purse holds.</summary>
    public static int CoinsNow()
    {
        Inventory.SettleFlights();
        return Inventory.GetCoinCount();
    }

    public static int GemsNow()
    {
        Inventory.SettleFlights();
        return Inventory.GetGemCount();
    }
}
