using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>
/// The SDK of a build with no channel at all: every rewarded video is answered "0" (not watched) on a later
/// frame, gift codes are not granted, and adverts are ignored.
/// </summary>
public sealed class NullChannelSdk : IChannelSdk
{
    private Action<string>? _video;
    private Action<int, string, string>? _gift;

    public void RegisterRewardVideoCallback(Action<string> callback) => _video = callback;

    public void ShowRewardedVideo()
    {
        var callback = _video;
        Deliver(() => callback?.Invoke("0"));
    }

    public void ShowInterstitial() { }
    public void ShowBanner(string position) { }
    public void HideBanner() { }
    public void ShowNativeAd() { }
    public void HideNativeAd() { }

    public void RegisterGiftCallback(Action<int, string, string> callback) => _gift = callback;

    public void RedeemGiftCode(string code)
    {
        var callback = _gift;
        Deliver(() => callback?.Invoke(0, "", DesktopChannelSdk.GiftNotGranted));
    }

    private IChannelLoginListener? _login;

    public void RegisterLoginCallbacks(IChannelLoginListener listener) => _login = listener;

    /// <summary>No channel, no accounts: the player counts as logged in.</summary>
    public void Login()
    {
        var listener = _login;
        Deliver(() =>
        {
            listener?.OnInitSucceeded();
            listener?.OnLoginSucceeded();
        });
    }

    private static void Deliver(Action call)
    {
        // With no engine running there is no later frame to answer on; the caller only ever waits.
        if (Runtime.HasCurrent) ChannelMailbox.For(Runtime.Current).Post(call);
        else Log.Warning("Channel SDK: no engine is running, a request went unanswered");
    }
}
