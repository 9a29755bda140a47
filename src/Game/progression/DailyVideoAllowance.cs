using Brindlewood.Engine;
using Brindlewood.TextTables;
namespace Brindlewood;

/// <summary>
/// Things a screen gives for rewarded videos, a few a day: a count in the store and the named date of the next
/// midnight on the corrected clock, when the count returns to 0. The cookbook shelf allows one a day, the
/// wardrobe three.
/// </summary>
public sealed record DailyVideoAllowance(string CountKey, string DateName, int PerDay)
{
    public static readonly DailyVideoAllowance Cookbook = new("LoadCookbook", "LoadCook", 1);
    public static readonly DailyVideoAllowance Wardrobe = new("VanityStoreDrawer", "VanityStore", 3);

    /// <summary>Videos paid out today.</summary>
    public int Used => BrindleSave.Store.GetInt(CountKey);

    public bool Left => Used < PerDay;

    /// <summary>Starts a new day once the stored midnight has passed (or was never set).</summary>
    public void CheckReset()
    {
        var now = DateEvents.CorrectedNow;
        var next = DateEvents.GetDate(DateName);
        if (next != DateTime.MinValue && next >= now) return;
        BrindleSave.Store.SetInt(CountKey, 0);
        DateEvents.UpdateDatePair(DateName, now.Date.AddDays(1));
    }

    /// <summary>Counts one more video paid out today.</summary>
    public void Take() => BrindleSave.Store.SetInt(CountKey, Used + 1);

    /// <summary>
    /// Today's videos are used up and the purse is short: the advert canvas says there are no more videos today
    /// (<see cref="ClientEventType.ShowAdNumber"/>, sent with the screen that asked), or, in a bakery without it, the
    /// tip window says the coins are short.
    /// </summary>
    public static void UsedUp(object from)
    {
        if (EventManager.Instance.ListenerCount(ClientEventType.ShowAdNumber) > 0) EventManager.Dispatch(ClientEventType.ShowAdNumber, from);
        else GoldLess.Current?.Open(LanguageWizard.GetExtraText(Extra.rowIds.Coins_Short), null, offer: false);
    }

    /// <summary>Offers a video for the thing the purse could not pay: on a watched video ("1") it counts the video and
    /// runs <paramref name="give"/>; any other answer gives nothing. False when today's videos are used up.</summary>
    public bool Offer(Action give)
    {
        CheckReset();
        if (!Left) return false;
        GoldLess.Current?.Open(LanguageWizard.GetExtraText(Extra.rowIds.Unlock_NotEnoughCoins), () =>
        {
            var sdk = ChannelSdk.Current;
            sdk.RegisterRewardVideoCallback(result =>
            {
                if (!string.Equals(result, "1", StringComparison.Ordinal))
                {
                    Log.Info("Video not watched: " + result);
                    return;
                }
                // A day may have turned while the video played: count it on the day it was watched.
                CheckReset();
                Take();
                give();
            });
            sdk.ShowRewardedVideo();
        }, offer: true);
        return true;
    }
}
