using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>
/// A channel SDK for tests: the test decides how each rewarded video ends and what a gift code gives, and can
/// count the advert calls. Answers arrive like the real ones, on a later frame through the callback registered
/// when the request was made. Bind it before the game boots (<c>runtime.Services.Set&lt;IChannelSdk&gt;(sdk)</c>)
/// and the game keeps it.
/// </summary>
public sealed class TestChannelSdk : IChannelSdk
{
    private readonly Queue<string?> _scripted = new();
    private readonly Queue<Action<string>?> _held = new();
    private readonly List<string> _codes = new();
    private Action<string>? _video;
    private Action<int, string, string>? _gift;

    /// <summary>The answer for videos with no scripted answer: "1", "0", or null to hold them for <see cref="Answer"/>.</summary>
    public string? VideoAnswer { get; set; } = "1";

    /// <summary>What the next gift codes give.</summary>
    public (int Amount, string Kind, string Message) GiftAnswer { get; set; } = (0, "", DesktopChannelSdk.GiftNotGranted);

    public int RewardedVideoRequests { get; private set; }
    public int InterstitialCalls { get; private set; }
    public int BannerShowCalls { get; private set; }
    public int BannerHideCalls { get; private set; }
    public int NativeShowCalls { get; private set; }
    public int NativeHideCalls { get; private set; }
    public string? LastBannerPosition { get; private set; }
    public bool BannerShown { get; private set; }
    public bool NativeAdShown { get; private set; }
    public IReadOnlyList<string> RedeemedCodes => _codes;

    /// <summary>Videos waiting for <see cref="Answer"/>.</summary>
    public int HeldVideos => _held.Count;

    /// <summary>Answers for the next videos in turn ("1", "0", or null to hold one); then <see cref="VideoAnswer"/> applies.</summary>
    public void ScriptVideoAnswers(params string?[] answers)
    {
        foreach (var a in answers) _scripted.Enqueue(a);
    }

    /// <summary>Answers the oldest held video; the callback hears it on the next frame.</summary>
    public void Answer(string result)
    {
        if (_held.Count == 0) throw new InvalidOperationException("no rewarded video is waiting for an answer");
        var callback = _held.Dequeue();
        Post(() => callback?.Invoke(result));
    }

    public void RegisterRewardVideoCallback(Action<string> callback) => _video = callback;

    public void ShowRewardedVideo()
    {
        RewardedVideoRequests++;
        var callback = _video;
        var answer = _scripted.Count > 0 ? _scripted.Dequeue() : VideoAnswer;
        if (answer == null) _held.Enqueue(callback);
        else Post(() => callback?.Invoke(answer));
    }

    public void ShowInterstitial() => InterstitialCalls++;

    public void ShowBanner(string position)
    {
        BannerShowCalls++;
        LastBannerPosition = position;
        BannerShown = true;
    }

    public void HideBanner()
    {
        BannerHideCalls++;
        BannerShown = false;
    }

    public void ShowNativeAd()
    {
        NativeShowCalls++;
        NativeAdShown = true;
    }

    public void HideNativeAd()
    {
        NativeHideCalls++;
        NativeAdShown = false;
    }

    public void RegisterGiftCallback(Action<int, string, string> callback) => _gift = callback;

    public void RedeemGiftCode(string code)
    {
        _codes.Add(code);
        var callback = _gift;
        var (amount, kind, message) = GiftAnswer;
        Post(() => callback?.Invoke(amount, kind, message));
    }

    private IChannelLoginListener? _login;

    /// <summary>Whether logins succeed.</summary>
    public bool LoginSucceeds { get; set; } = true;

    public int LoginCalls { get; private set; }

    public IChannelLoginListener? LoginListener => _login;

    public void RegisterLoginCallbacks(IChannelLoginListener listener) => _login = listener;

    public void Login()
    {
        LoginCalls++;
        var listener = _login;
        var ok = LoginSucceeds;
        Post(() =>
        {
            listener?.OnInitSucceeded();
            if (ok) listener?.OnLoginSucceeded();
            else listener?.OnLoginFailed();
        });
    }

    private static void Post(Action call) => ChannelMailbox.For(Runtime.Current).Post(call);
}
