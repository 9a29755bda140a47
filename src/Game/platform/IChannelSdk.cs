namespace Brindlewood;

/// <summary>
/// The distribution channel's SDK as the game's features see it: adverts and gift codes. Every call is made on
/// the main thread and returns at once; results come back through the registered callbacks, on the main thread,
/// on a later frame (never from inside the call that asked).
/// <para>
/// A feature registers its callback immediately before it asks, so the last registration decides who hears the
/// next result. Each requested video is answered exactly once: "1" means it was watched to the end, anything
/// else that it was not (the feature then pays nothing). Reach the SDK through <see cref="ChannelSdk.Current"/>.
/// </para>
/// </summary>
public interface IChannelSdk
{
    /// <summary>Who hears the result code of the next rewarded video.</summary>
    void RegisterRewardVideoCallback(Action<string> callback);

    void ShowRewardedVideo();

    void ShowInterstitial();

    /// <summary>Shows the banner; the game always passes "0" (the bottom of the screen).</summary>
    void ShowBanner(string position);

    void HideBanner();

    /// <summary>Shows the large native advert.</summary>
    void ShowNativeAd();

    void HideNativeAd();

    /// <summary>Who hears the next gift-code result: the amount (positive when granted), the kind ("golds" pays coins) and a message.</summary>
    void RegisterGiftCallback(Action<int, string, string> callback);

    void RedeemGiftCode(string code);

    /// <summary>Who hears how start-up and login went, and of account switches and logouts later.</summary>
    void RegisterLoginCallbacks(IChannelLoginListener listener);

    /// <summary>Logs the player in; the listener hears the channel's start-up and then the login's outcome.</summary>
    void Login();
}

/// <summary>The channel's start-up and login callbacks, delivered on the main thread.</summary>
public interface IChannelLoginListener
{
    void OnInitSucceeded();
    void OnInitFailed();
    void OnLoginSucceeded();
    void OnLoginFailed();
    void OnAccountSwitched();
    void OnLoggedOut();
}
