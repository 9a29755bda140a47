using Brindlewood.Engine;
using Brindlewood.Engine.Art;
using Brindlewood.Engine.Storage;

namespace Brindlewood;

/// <summary>
/// The channel SDK of the desktop build, which has no distribution channel. A rewarded video becomes a
/// five-second sponsored break (<see cref="SponsoredBreakCard"/>): watched to the end it answers "1", skipped
/// "0". Other adverts are ignored unless the key <see cref="PlaceholdersKey"/> is 1, when labelled placeholder
/// panels stand in for them. Gift codes are never granted.
/// <para>
/// Each video request keeps the callback registered when it was made. A request made while a break is on is
/// queued and gets its own break once the first card has gone, so nobody's answer is lost or borrowed. The break
/// times itself on unscaled engine time while the application is not paused, and survives scene changes: a
/// card unloaded with its scene is built again on the next frame.
/// </para>
/// </summary>
public sealed class DesktopChannelSdk : IChannelSdk, IEngineSystem
{
    /// <summary>Int key in the key store: 1 shows placeholder panels for interstitials, banners and native adverts.</summary>
    public const string PlaceholdersKey = "DESKTOP_AD_PLACEHOLDERS";
    public const float BreakSeconds = 5f;
    public const string GiftNotGranted = "not granted";
    public const int CardSortingOrder = 32000;
    public const int PlaceholderSortingOrder = 31000;

    private readonly Runtime _runtime;
    private readonly ArtSprites _art;
    private readonly ChannelMailbox _mailbox;
    private readonly Queue<Action<string>?> _waiting = new();
    private Action<string>? _videoCallback;
    private Action<int, string, string>? _giftCallback;

    private bool _playing;
    private Action<string>? _playingFor;
    private int _openedFrame;
    private SponsoredBreakCard? _card;
    private SponsoredBreakCard? _leaving;

    private bool _bannerWanted;
    private string _bannerPosition = "0";
    private GameObject? _banner;
    private bool _nativeWanted;
    private GameObject? _native;
    private GameObject? _interstitial;

    /// <summary>Creates the SDK and adds it to the runtime's systems, which drive the break.</summary>
    public DesktopChannelSdk(Runtime runtime, ArtSprites art)
    {
        _runtime = runtime;
        _art = art;
        _mailbox = ChannelMailbox.For(runtime);
        runtime.AddSystem(this);
    }

    /// <summary>A break is on (its card may still be popping in).</summary>
    public bool IsBreakShowing => _playing;

    /// <summary>Seconds of the current break watched so far.</summary>
    public float WatchedSeconds { get; private set; }

    /// <summary>Requests waiting for the current break to end.</summary>
    public int WaitingCount => _waiting.Count;

    /// <summary>The card of the current break, if one is on.</summary>
    public SponsoredBreakCard? Card => _playing ? _card : null;

    public void RegisterRewardVideoCallback(Action<string> callback) => _videoCallback = callback;

    public void ShowRewardedVideo()
    {
        var callback = _videoCallback;
        if (_playing || _leaving is { IsDestroyed: false })
        {
            _waiting.Enqueue(callback);
            return;
        }
        Open(callback);
    }

    /// <summary>Ends the current break unwatched, as its Skip button does.</summary>
    public void Skip()
    {
        if (_playing) Finish("0");
    }

    public void ShowInterstitial()
    {
        if (!PlaceholdersOn || _interstitial is { IsDestroyed: false }) return;
        GameObject? card = null;
        card = AdPlaceholders.Interstitial(_runtime.Scenes.ActiveScene, _art, () => GameObject.Destroy(card));
        _interstitial = card;
    }

    public void ShowBanner(string position)
    {
        if (!PlaceholdersOn) return;
        if (_banner is { IsDestroyed: false } && !string.Equals(position, _bannerPosition, StringComparison.Ordinal))
            GameObject.Destroy(_banner);
        _bannerWanted = true;
        _bannerPosition = position ?? "0";
        KeepPlaceholders();
    }

    public void HideBanner()
    {
        _bannerWanted = false;
        GameObject.Destroy(_banner);
        _banner = null;
    }

    public void ShowNativeAd()
    {
        if (!PlaceholdersOn) return;
        _nativeWanted = true;
        KeepPlaceholders();
    }

    public void HideNativeAd()
    {
        _nativeWanted = false;
        GameObject.Destroy(_native);
        _native = null;
    }

    public void RegisterGiftCallback(Action<int, string, string> callback) => _giftCallback = callback;

    public void RedeemGiftCode(string code)
    {
        var callback = _giftCallback;
        Log.Info("Channel SDK: gift codes need a distribution channel; the code was not redeemed");
        _mailbox.Post(() => callback?.Invoke(0, "", GiftNotGranted));
    }

    /// <summary>The desktop has no accounts: start-up and login succeed at once (heard on the next frame, like every answer).</summary>
    public void RegisterLoginCallbacks(IChannelLoginListener listener) => _login = listener;

    public void Login()
    {
        var listener = _login;
        _mailbox.Post(() =>
        {
            listener?.OnInitSucceeded();
            listener?.OnLoginSucceeded();
        });
    }

    private IChannelLoginListener? _login;

    private bool PlaceholdersOn => _runtime.Services.Find<IKeyStore>()?.GetInt(PlaceholdersKey) == 1;

    private void Open(Action<string>? callback)
    {
        _playing = true;
        _playingFor = callback;
        WatchedSeconds = 0f;
        // The break counts from the frame after it was asked for: the first frame it is actually seen.
        _openedFrame = _runtime.Time.FrameCount;
        _card = SponsoredBreakCard.Build(_runtime.Scenes.ActiveScene, _art, Skip, popIn: true);
    }

    private void Finish(string result)
    {
        var callback = _playingFor;
        _playing = false;
        _playingFor = null;
        Log.Info("Channel SDK: sponsored break " + (result == "1" ? "watched" : "skipped"));
        if (callback == null) Log.Warning("Channel SDK: a video was asked for with no callback registered");
        else _mailbox.Post(() => callback(result));
        _leaving = _card;
        _card = null;
        _leaving?.Close();
    }

    void IEngineSystem.Frame(float dt, float unscaledDt)
    {
        if (_playing)
        {
            if (_card == null || _card.IsDestroyed)
                _card = SponsoredBreakCard.Build(_runtime.Scenes.ActiveScene, _art, Skip, popIn: false);
            if (_runtime.Time.FrameCount > _openedFrame && !_runtime.IsPaused) WatchedSeconds += unscaledDt;
            _card.Progress = WatchedSeconds / BreakSeconds;
            // A hair of slack so 300 frames of 1/60 s count as five seconds despite rounding.
            if (WatchedSeconds >= BreakSeconds - 1e-3f) Finish("1");
        }
        if (!_playing && _waiting.Count > 0 && _leaving is not { IsDestroyed: false })
        {
            _leaving = null;
            Open(_waiting.Dequeue());
        }
        KeepPlaceholders();
    }

    /// <summary>Banner and native panels stay up until hidden, even across scene changes, like the phone's overlays.</summary>
    private void KeepPlaceholders()
    {
        var scene = _runtime.Scenes.ActiveScene;
        if (_bannerWanted && _banner is not { IsDestroyed: false }) _banner = AdPlaceholders.Banner(scene, _art, _bannerPosition);
        if (_nativeWanted && _native is not { IsDestroyed: false }) _native = AdPlaceholders.Native(scene, _art);
    }
}
