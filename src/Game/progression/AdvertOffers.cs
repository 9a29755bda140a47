/*
 * Runs three coin offers that share one pattern: an object is shown, a tap asks a RewardedVideo
 * for a video, and the callback for a watched one pays through DailyPayouts. They differ in what
 * brings the offer up. SceneAd polls in FixedUpdate, CookieAdBehaviour checks from a routine, and
 * DreamAD follows the shop's opening and closing. The first two keep their gap as a saved date on
 * the corrected clock, while DreamAD saves only a mark that the first closing has passed.
 */
using System.Collections;
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Animation;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// The bakery's small advert offers. Each pays its coins the moment its video was watched to the end, and
/// hides at once, so the same offer can never pay twice; a tap while its video is awaited asks for nothing.
/// </summary>
public static class AdvertOfferRules
{
    public const int SceneAdCoins = 200;
    public const int CookieCoins = 70;
    public const int DreamCoins = 200;
    /// <summary>
    /// These names are keys in the player's save. Renaming one would cut existing saves off from
    /// the value stored under it.
    /// </summary>
    public const string SceneAdKey = "SCENE_AD";
    public const string CookieKey = "COOKIEDAD";
    public const string FirstAdKey = "FIRST_AD";
    public static readonly TimeSpan SceneAdGap = TimeSpan.FromMinutes(20);
    public static readonly TimeSpan CookieGap = TimeSpan.FromMinutes(45);

    internal static Vector2 WorldOf(Component c) => DailyWindowKit.WorldOf(c.Transform);
}

/// <summary>A floating offer in the bakery, shown at most every 20 minutes once the tutorial is over.</summary>
public sealed class SceneAd : Component
{
    public GameObject? ADObject;
    public Button? button;
    /// <summary>
    /// Engine time in seconds that must be passed before the next check; the first one comes after
    /// 20 seconds.
    /// </summary>
    public float LasTimeCheck = 20f;

    private readonly RewardedVideo _video = new("Scene offer");

    protected override void Awake() => button?.OnClick.AddListener(Redeem);

    protected override void FixedUpdate()
    {
        var t = Runtime.Current.Time.TimeSeconds;
        if (t <= LasTimeCheck || DateEvents.GetDate(AdvertOfferRules.SceneAdKey) >= DateEvents.CorrectedNow) return;
        LasTimeCheck = t + 60f;
        if (!TutorialManager.isTutorialOver || !AdvertService.VideoAvailable) return;
        // The gap counts from showing the offer, not from paying: shown at 10:00, it may be shown
        // anew only after 10:20. When the tutorial or a missing video stops the check above, the
        // date stays and the next try comes about 60 seconds later.
        DateEvents.UpdateDatePair(AdvertOfferRules.SceneAdKey, DateEvents.CorrectedNow + AdvertOfferRules.SceneAdGap);
        ADObject?.SetActive(true);
    }

    public bool Offered => ADObject?.ActiveSelf ?? false;

    public void Redeem()
    {
        if (!Offered) return;
        // The offer stays visible while the video is awaited, and an unwatched video leaves it
        // there for another tap. Offered is asked again with the answer, so an offer hidden
        // meanwhile pays nothing.
        _video.Request(() =>
        {
            if (!Offered) return;
            ADObject?.SetActive(false);
            DailyPayouts.Pay(eCurrencyType.coin, AdvertOfferRules.SceneAdCoins, AdvertOfferRules.WorldOf(this));
        });
    }
}

/// <summary>The cookie offer: a cookie that waits 45 minutes (corrected clock) between offers, never during the tutorial.</summary>
public sealed class CookieAdBehaviour : Component
{
    public GameObject? rewardedAdObject;
    public Animator? cookieAnimator;
    public Button? button;

    private readonly RewardedVideo _video = new("Cookie offer");
    private Routine? _check;

    protected override bool WantsTicks => false;

    protected override void Awake() => button?.OnClick.AddListener(RedeemAd);

    protected override void OnEnable()
    {
        // Being enabled during the tutorial pushes the date 45 minutes ahead, so the first cookie
        // cannot follow right after the tutorial.
        if (!TutorialManager.isTutorialOver)
            DateEvents.UpdateDatePair(AdvertOfferRules.CookieKey, DateEvents.CorrectedNow + AdvertOfferRules.CookieGap);
        // Stops the earlier loop first, so that enabling again never leaves two of them checking.
        if (_check != null) StopRoutine(_check);
        _check = StartRoutine(Check());
    }

    public bool Offered => rewardedAdObject?.ActiveSelf ?? false;

    private IEnumerator Check()
    {
        rewardedAdObject?.SetActive(false);
        yield return new WaitForSeconds(30f);
        while (true)
        {
            if (TutorialManager.isTutorialOver) SpawnCheck();
            yield return new WaitForSeconds(15f);
        }
    }

    public void SpawnCheck()
    {
        // A cookie hidden for want of a video keeps its date, so a later check brings it back once
        // a video is available.
        var available = AdvertService.VideoAvailable;
        if (available && !Offered && DateEvents.GetDate(AdvertOfferRules.CookieKey) < DateEvents.CorrectedNow) rewardedAdObject?.SetActive(true);
        else if (!available && Offered) rewardedAdObject?.SetActive(false);
    }

    public void RedeemAd()
    {
        if (!Offered) return;
        cookieAnimator?.SetTrigger("Press");
        _video.Request(SpawnReward);
    }

    public void SpawnReward()
    {
        if (!Offered) return;
        // The batch lasts to the end of the method, so the new date and the coins are saved
        // together. This gap counts from payment: paid at 10:00, the next cookie comes after
        // 10:45.
        using var batch = BrindleSave.Batch();
        DateEvents.UpdateDatePair(AdvertOfferRules.CookieKey, DateEvents.CorrectedNow + AdvertOfferRules.CookieGap);
        var from = rewardedAdObject != null ? DailyWindowKit.WorldOf(rewardedAdObject.Transform) : AdvertOfferRules.WorldOf(this);
        rewardedAdObject?.SetActive(false);
        DailyPayouts.Pay(eCurrencyType.coin, AdvertOfferRules.CookieCoins, from);
    }
}

/// <summary>The dream offer over the napping baker, from the second closing of the shop after the tutorial.</summary>
public sealed class DreamAD : Component
{
    public GameObject? ADObject;
    public Button? button;

    private readonly RewardedVideo _video = new("Dream offer");
    private Routine? _wait;
    private bool _subscribed;

    protected override bool WantsTicks => false;

    public bool Offered => ADObject?.ActiveSelf ?? false;

    protected override void Awake()
    {
        button?.OnClick.AddListener(Tap);
        if (_subscribed) return;
        _subscribed = true;
        ClientsManager.ShopOpen += ShopOpened;
        ClientsManager.ShopClosed += ShopClosed;
    }

    /// <summary>
    /// The shop's events are static and would go on calling this component after its end if the
    /// handlers stayed attached.
    /// </summary>
    protected override void OnDestroy()
    {
        if (!_subscribed) return;
        _subscribed = false;
        ClientsManager.ShopOpen -= ShopOpened;
        ClientsManager.ShopClosed -= ShopClosed;
    }

    private void ShopOpened()
    {
        if (_wait != null) StopRoutine(_wait);
        _wait = null;
        // Drops a video still awaited when the shop opens: even a late "1" neither pays nor brings
        // the offer back.
        _video.GiveUp();
        ADObject?.SetActive(false);
    }

    private void ShopClosed()
    {
        Log.Info("TRYING TO ENABLE AD");
        if (!TutorialManager.isTutorialOver) return;
        Log.Info("TUTORIAL OVER YES");
        var store = BrindleSave.Store;
        // Only the key's presence counts. The first closing after the tutorial stores it and shows
        // nothing; later closings, also after a restart, go on to Offer.
        if (!store.HasKey(AdvertOfferRules.FirstAdKey))
        {
            store.SetInt(AdvertOfferRules.FirstAdKey, 1);
            Log.Info("FIRST CLOSE");
            return;
        }
        Offer();
    }

    private void Offer()
    {
        if (AdvertService.VideoAvailable)
        {
            ADObject?.SetActive(true);
            Log.Info("AD ENABLED");
            return;
        }
        Log.Info("AD NOT READY WITING FOR AD");
        // Starts a wait only if none is running; WaitForAd clears the field when it ends, and
        // ShopOpened and Tap clear it when they stop it.
        if (_wait == null && GameObject.ActiveInHierarchy) _wait = StartRoutine(WaitForAd());
    }

    private IEnumerator WaitForAd()
    {
        while (!AdvertService.VideoAvailable && !Offered) yield return new WaitForSeconds(20f);
        _wait = null;
        ADObject?.SetActive(true);
    }

    public void Tap()
    {
        if (!Offered) return;
        if (_wait != null) StopRoutine(_wait);
        _wait = null;
        // The position is taken and the offer hidden before the video is asked for, so a second
        // tap finds nothing offered. The payment therefore cannot test Offered and relies on the
        // request still being awaited.
        var from = ADObject != null ? DailyWindowKit.WorldOf(ADObject.Transform) : AdvertOfferRules.WorldOf(this);
        ADObject?.SetActive(false);
        _video.Request(
            () => DailyPayouts.Pay(eCurrencyType.coin, AdvertOfferRules.DreamCoins, from),
            // Not watched: the offer comes back while the shop is still shut.
            _ =>
            {
                if (!ClientsManager.isShopOpen) ADObject?.SetActive(true);
            });
    }
}
