using System.Numerics;
using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>
/// The arcade button in the shop: shown while the shop is closed once the tutorial is over. Until the player has
/// pressed it once, a hand points at it; the first time it shows after the tutorial it also asks for the
/// notification kinds.
/// </summary>
public sealed class TurnOffMinigameButton : Component
{
    public const string HandKey = "HandMiniGame";
    public const string NotifyKey = "NOTIF_ASK";
    public GameObject? Hand;
    /// <summary>The hand's "TapSlow": a slow tapping bob.</summary>
    public bool TapSlow;
    private float _phase;

    protected override void Start()
    {
        if (ClientsManager.isShopOpen)
        {
            GameObject.SetActive(false);
            Hand?.SetActive(false);
        }
        else if (TutorialManager.isTutorialOver) GameObject.SetActive(true);
    }

    protected override void OnEnable()
    {
        var store = BrindleSave.Store;
        if (store.HasKey(HandKey) || !TutorialManager.isTutorialOver) return;
        Hand?.SetActive(true);
        TapSlow = true;
        if (store.HasKey(NotifyKey)) return;
        Log.Info("Notifications: asking for the notification kinds");
        store.SetInt(NotifyKey, 1);
        NotificationManager.RegisterNotificationTypes();
    }

    public void TurnOffHand()
    {
        Hand?.SetActive(false);
        BrindleSave.Store.SetInt(HandKey, 1);
    }

    public void DeactivateHand() => Hand?.SetActive(false);

    public void TryEnableMiniGameButton()
    {
        if (!ClientsManager.isShopOpen && TutorialManager.isTutorialOver) GameObject.SetActive(true);
    }

    protected override void Update()
    {
        if (Hand is not { ActiveSelf: true } || !TapSlow) return;
        _phase += Time.deltaTime * MathF.PI * 2f * 0.9f;
        var dip = MathF.Max(0f, MathF.Sin(_phase));
        Hand.Transform.LocalPosition = new Vector2(60 - dip * 14f, 70 - dip * 18f);
    }
}
