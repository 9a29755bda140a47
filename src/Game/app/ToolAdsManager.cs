using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>
/// The game's face towards an advertising service. None is plugged in: videos are always offered (the channel
/// shows them), interstitials only in a debug build, and the offer wall and surveys never open. What a service
/// would report comes in through the On... notices, each one-shot callback heard once.
/// </summary>
public sealed class ToolAdsManager : BrindleToolManager
{
    private sealed class Shared
    {
        public ToolAdsManager? instance;
    }

    private static Shared S => GameState.Of<Shared>();

    public static ToolAdsManager? instance => S.instance;

    private Action? _videoEndCallback;
    private Action? _interstitialClick, _interstitialLoaded, _interstitialShown, _interstitialClosed;
    private Action? _surveyLoaded, _surveyClosed;
    public bool itsSubscribed;

    public event Action<bool>? onVideoAdAvaible;
    public event Action<int>? onOfferwallCreditAvaible;
    public event Action<bool>? onHotSurveyAvailable;
    public event Action<bool>? onSurveyAvailable;
    public event Action<int>? onSurveyRewardReceived;

    protected override bool WantsTicks => false;

    public override void Init()
    {
        S.instance = this;
        Log.Info("Init On Ads Manager");
        Log.Warning("AdsManager is null/Empty");
        if (!itsSubscribed) AdvertService.OfferwallWanted += ShowOfferwall;
        itsSubscribed = true;
    }

    protected override void OnDestroy()
    {
        if (S.instance == this) S.instance = null;
        if (itsSubscribed) AdvertService.OfferwallWanted -= ShowOfferwall;
        itsSubscribed = false;
    }

    public void ShowVideoAd(Action callback) => _videoEndCallback = callback;
    // The desktop has no offer wall or surveys: nothing opens and no credits come (they would arrive through the
    // On... notices from a service that had them).
    public void ShowOfferwall() { }
    public void SetInterstitialClickAction(Action callback) => _interstitialClick = callback;
    public void CheckOfferwallCredits() { }
    public bool IsAdAvaible() => AdvertService.VideoAvailable;
#if DEBUG
    public bool IsInterstitialAvaible() => true;
#else
    public bool IsInterstitialAvaible() => false;
#endif

    public void LoadInterstitial(Action? onLoaded, Action? onShow, Action? onClose)
    {
        _interstitialLoaded = onLoaded;
        _interstitialShown = onShow;
        _interstitialClosed = onClose;
    }

    public void LoadSurvey(Action? onLoaded, Action? onClose)
    {
        _surveyLoaded = onLoaded;
        _surveyClosed = onClose;
    }

    public void OnInterstitialLoaded() => Once(ref _interstitialLoaded);
    public void OnInterstitialShowed() => Once(ref _interstitialShown);
    public void OnInterstitialClosed() => Once(ref _interstitialClosed);
    public void OnInterstitialClicked() => Once(ref _interstitialClick);
    public void OnVideoHasFinished() => Once(ref _videoEndCallback);
    public void OnSurveyLoaded() => Once(ref _surveyLoaded);
    public void OnSurveyClosed() => Once(ref _surveyClosed);

    public void OnAdStatusChanged(bool available)
    {
        AdvertService.ReportVideoAvailable(available);
        onVideoAdAvaible?.Invoke(available);
    }

    public void OnOfferwallCreditReceived(int amount)
    {
        onOfferwallCreditAvaible?.Invoke(amount);
        AdvertService.ReportOfferwallCredit(amount);
    }

    public void OnNormalSurveyStatusChanged(bool available) => onSurveyAvailable?.Invoke(available);
    public void OnHotSurveyStatusChanged(bool available) => onHotSurveyAvailable?.Invoke(available);

    /// <summary>Survey credits are bounded like every outside amount; nothing in the game pays them yet.</summary>
    public void OnSurveyCreditReceived(int amount)
    {
        if (OutsideAmount.IsPayable(amount, "Survey")) onSurveyRewardReceived?.Invoke(amount);
    }

    private static void Once(ref Action? callback)
    {
        var call = callback;
        callback = null;
        call?.Invoke();
    }
}
