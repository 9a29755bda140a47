using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>
/// Where the shop asks the distribution channel for adverts. The channel layer is not in the game yet; until
/// it is, interstitials are ignored and a rewarded video answers at once with <see cref="VideoAnswer"/>
/// ("1": watched to the end), the way the desktop's sponsored-break card answers when it is sat through.
/// </summary>
internal static class ChannelAdverts
{
    /// <summary>What the next rewarded videos report; "0" is a video that was skipped or could not show.</summary>
    public static string VideoAnswer = "1";

    /// <summary>How many interstitials were asked for since boot.</summary>
    public static int InterstitialsAsked { get; private set; }

    static ChannelAdverts() => Runtime.Booted += _ =>
    {
        VideoAnswer = "1";
        InterstitialsAsked = 0;
    };

    public static void ShowInterstitial() => InterstitialsAsked++;

    /// <summary>Registers <paramref name="onResult"/> for the next video and asks for it.</summary>
    public static void ShowRewardedVideo(Action<string> onResult) => onResult(VideoAnswer);
}
