using System.Collections;
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>How the bell is paid for.</summary>
public enum eClockType
{
    /// <summary>With a rewarded video.</summary>
    Ad = 0,
    /// <summary>With coins (the usual bell).</summary>
    Currency = 1,
    /// <summary>For nothing (the tutorial's bell).</summary>
    Free = 2,
}

/// <summary>
/// The bell on the counter, offered while the shop is shut: it calls the next customers at once. The usual
/// bell costs <see cref="ClientsManager.BellPrice"/> coins (short of them the tip offers a video instead), the
/// tutorial's rings for free, and the video bell rings once a video was watched to the end.
/// </summary>
public sealed class Clock : Component
{
    public Label? AdLabel;
    public Label? CurrencyLabel;
    public Label? FreeLabel;
    public eClockType type = eClockType.Currency;
    public Button? button;

    private readonly RewardedVideo _video = new("Bell");
    private bool _labelsSet;
    private bool _freeForTutorial;

    protected override bool WantsTicks => false;

    protected override void Awake() => button?.OnClick.AddListener(OnBellTap);

    protected override void OnEnable()
    {
        if (!_labelsSet)
        {
            _labelsSet = true;
            AdLabel?.UpdateText(LanguageWizard.GetExtraText("Bell_AdLabel"));
            CurrencyLabel?.UpdateText(Inventory.GetEmojiCode(eCurrencyType.coin) + ClientsManager.BellPrice.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        if ((TutorialManager.isIntroTutorial || TutorialManager.isSecondTutorial) && GameObject.Name == "Bell")
        {
            type = eClockType.Free;
            _freeForTutorial = true;
        }
        else if (_freeForTutorial)
        {
            // The tutorial's free bell is the usual one again once the tutorial is over: its tag must not say free.
            type = eClockType.Currency;
            _freeForTutorial = false;
        }
        UpdateTag();
    }

    public void UpdateTag()
    {
        FreeLabel?.GameObject.SetActive(type == eClockType.Free);
        CurrencyLabel?.GameObject.SetActive(type == eClockType.Currency);
        AdLabel?.GameObject.SetActive(type == eClockType.Ad);
    }

    public void OnBellTap()
    {
        if (type == eClockType.Ad)
        {
            ClockTypeAd();
            return;
        }
        ClientsManager.instance?.TryPurchaseBell();
    }

    /// <summary>The video bell: rings once the video was watched to the end.</summary>
    public void ClockTypeAd() => _video.Request(() => ClientsManager.instance?.RingBell());

    /// <summary>Puts the bell on the counter if it is not there.</summary>
    public void SetActiveBell()
    {
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);
    }
}

/// <summary>
/// The bell's ringing: when the bell is rung the button goes and the ringing bell swings over the counter;
/// when it stops the shop opens (<see cref="ClientsManager.ForceTimeReset"/>) and <see cref="OnFinished"/> is
/// heard. The ring is written down the moment it is paid, so a game closed while the bell swings opens the shop
/// when it comes back: the player never pays for a ring that called nobody.
/// </summary>
public sealed class ClockBFD : Component
{
    public const string PendingKey = "BELL_RING_PENDING";
    public const float RingSeconds = 1.6f;

    private sealed class Shared
    {
        public Action? OnFinished;
    }

    private static Shared S => GameState.Of<Shared>();

    /// <summary>The ringing is over and the shop opened: the tutorial's bell lesson listens.</summary>
    public static event Action? OnFinished { add => S.OnFinished += value; remove => S.OnFinished -= value; }

    public GameObject? BFDObject;
    public GameObject? Bell;
    /// <summary>Runs when the ringing ends (after the shop opened).</summary>
    public UiEvent OnBFDEnded { get; } = new();

    private bool _subscribed;
    private Routine? _ring;

    public bool Ringing => BFDObject?.ActiveSelf ?? false;

    protected override bool WantsTicks => false;

    protected override void Awake()
    {
        if (_subscribed) return;
        _subscribed = true;
        ClientsManager.OnBellUsed += TriggerBFD;
    }

    protected override void Start()
    {
        // A ring paid in a game that closed before the bell stopped.
        if (BrindleSave.Store.GetInt(PendingKey) == 1) DisableBFD();
    }

    protected override void OnDestroy()
    {
        if (!_subscribed) return;
        _subscribed = false;
        ClientsManager.OnBellUsed -= TriggerBFD;
    }

    public void TriggerBFD()
    {
        BrindleSave.Store.SetInt(PendingKey, 1);
        Bell?.SetActive(false);
        BFDObject?.SetActive(true);
        BFDObject?.Transform.SetAsLastSibling();
        if (_ring != null) StopRoutine(_ring);
        _ring = StartRoutine(Ring());
    }

    private IEnumerator Ring()
    {
        yield return new WaitForSeconds(RingSeconds);
        _ring = null;
        DisableBFD();
    }

    /// <summary>Ends the ringing: the shop opens at once (unless it already did) and the listeners hear it.</summary>
    public void DisableBFD()
    {
        if (_ring != null) StopRoutine(_ring);
        _ring = null;
        BFDObject?.SetActive(false);
        var pending = BrindleSave.Store.GetInt(PendingKey) == 1;
        BrindleSave.Store.DeleteKey(PendingKey);
        if (pending && !ClientsManager.isShopOpen) ClientsManager.instance?.ForceTimeReset();
        OnBFDEnded.Invoke();
        S.OnFinished?.Invoke();
    }
}

/// <summary>
/// The bell's price tag: "Free" the first time it is shown while the ring really is free (the tutorial's bell),
/// the price ever after. A tag never says free over a bell that charges.
/// </summary>
public sealed class BellFreeLabel : Component
{
    public const string FreeBellKey = "FREEBELL";
    public Label? label;

    protected override bool WantsTicks => false;

    protected override void OnEnable()
    {
        var store = BrindleSave.Store;
        if (store.HasKey(FreeBellKey) || (TutorialManager.isTutorialOver && !TutorialManager.isSecondTutorial))
            label?.UpdateText(Inventory.GetEmojiCode(eCurrencyType.coin) + ClientsManager.BellPrice.ToString(System.Globalization.CultureInfo.InvariantCulture));
        else
        {
            label?.UpdateText(LanguageWizard.GetGameText("General_Free"));
            store.SetInt(FreeBellKey, 1);
        }
    }
}

/// <summary>Builds the bell on the counter and its ringing over the screen layer.</summary>
public static class BellScene
{
    public static (Clock Bell, ClockBFD Ringing) Build(Scene scene, Transform layer, CodeArt? art)
    {
        var bell = GameUi.Node("Bell", scene, layer, new Vector2(560, 900), new Vector2(190, 210));
        bell.AddComponent(new Image { Sprite = art?.FromSvg("ui/counter_bell", DailyArt.Bell()), RaycastTarget = true, PreserveAspect = true });
        var button = bell.AddComponent(new Button());
        bell.AddComponent(new Bob());
        var tag = GameUi.Node("Tag", scene, bell.Transform, new Vector2(0, 118), new Vector2(200, 70));
        tag.AddComponent(new Image { Sprite = art?.FromSvg("ui/bell_tag", CurrencyArt.Pill(180, 56)), PreserveAspect = true });
        var style = GameUi.Body(40, 20);
        var currency = GameUi.Text("Price", scene, tag.Transform, "", new Vector2(0, -2), new Vector2(170, 56), style);
        var free = GameUi.Text("Free", scene, tag.Transform, "", new Vector2(0, -2), new Vector2(170, 56), style);
        LanguageLocalize.On(free, "General_Free", FontMaterialPack.Plain);
        var ad = GameUi.Text("Video", scene, tag.Transform, "", new Vector2(0, -2), new Vector2(170, 56), GameUi.Body(30, 16));
        var clock = bell.AddComponent(new Clock { AdLabel = ad, CurrencyLabel = currency, FreeLabel = free, button = button });
        bell.SetActive(false);

        var ringing = GameUi.Node("BellRinging", scene, layer, new Vector2(540, 960), new Vector2(1080, 1920));
        ringing.AddComponent(new Image { Color = Color.FromHex("#FFF1D6").WithAlpha(0.35f), RaycastTarget = true });
        var big = GameUi.Node("RingingBell", scene, ringing.Transform, new Vector2(0, -80), new Vector2(420, 460));
        big.AddComponent(new Image { Sprite = art?.FromSvg("ui/bell_ringing", DailyArt.RingingBell()), PreserveAspect = true });
        big.AddComponent(new BellSwing());
        ringing.SetActive(false);
        var bfd = new GameObject("ClockBFD", scene, layer).AddComponent(new ClockBFD { BFDObject = ringing, Bell = bell });
        return (clock, bfd);
    }
}

/// <summary>The ringing bell swings side to side, fast at first and settling.</summary>
public sealed class BellSwing : Component
{
    private float _t;

    protected override void OnEnable()
    {
        _t = 0f;
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.Alarm);
    }

    protected override void Update()
    {
        _t += Runtime.Current.Time.DeltaTime;
        var fade = MathF.Max(0f, 1f - _t / ClockBFD.RingSeconds);
        Transform.LocalRotation = MathF.Sin(_t * 18f) * 0.35f * fade;
        var pop = _t < 0.2f ? 0.8f + _t * 1.25f : 1f + 0.05f * fade;
        Transform.LocalScale = new Vector2(pop, pop);
    }
}
