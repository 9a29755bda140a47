using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>
/// One offer's rewarded video: asks the channel for a video and pays through <c>onWatched</c> exactly once when
/// the answer is "1". While an answer is awaited a second request is refused (a double tap pays once); an answer
/// of anything else, or an answer to a request that was given up, pays nothing and leaves the offer free to ask
/// again. Nothing is stored before the answer, so a game closed meanwhile has lost nothing and gained nothing.
/// </summary>
public sealed class RewardedVideo
{
    private readonly string _name;
    private int _ticket;
    private int _awaited = -1;

    public RewardedVideo(string name) => _name = name;

    /// <summary>An answer is awaited.</summary>
    public bool Waiting => _awaited >= 0;

    /// <summary>Asks for a video; false (and nothing asked) while one is already awaited.</summary>
    public bool Request(Action onWatched, Action<string>? onNotWatched = null)
    {
        if (Waiting) return false;
        var ticket = ++_ticket;
        _awaited = ticket;
        var sdk = ChannelSdk.Current;
        sdk.RegisterRewardVideoCallback(result => Answer(ticket, result, onWatched, onNotWatched));
        sdk.ShowRewardedVideo();
        return true;
    }

    /// <summary>Stops waiting: a late answer to the last request pays nothing.</summary>
    public void GiveUp() => _awaited = -1;

    private void Answer(int ticket, string? result, Action onWatched, Action<string>? onNotWatched)
    {
        if (ticket != _awaited)
        {
            Log.Info(_name + ": an answer came for a video no longer awaited (" + result + "); nothing paid");
            return;
        }
        _awaited = -1;
        if (string.Equals(result, "1", StringComparison.Ordinal)) onWatched();
        else
        {
            Log.Info(_name + ": the video was not watched to the end (" + result + ")");
            onNotWatched?.Invoke(result ?? "");
        }
    }
}

/// <summary>Checks amounts that come from outside the game (an offer wall, the channel) before they are paid.</summary>
public static class OutsideAmount
{
    /// <summary>The most one outside credit may pay.</summary>
    public const int MaxCoins = 100_000;

    /// <summary>True for a positive amount no larger than <see cref="MaxCoins"/>; anything else is logged and refused.</summary>
    public static bool IsPayable(int amount, string from)
    {
        if (amount > 0 && amount <= MaxCoins) return true;
        Log.Warning(from + ": refused an outside credit of " + amount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return false;
    }
}
