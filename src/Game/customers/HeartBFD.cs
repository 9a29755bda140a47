using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>The heart display: opens when a customer's love bar fills; the hand shows how to open it, once ever.</summary>
public sealed class HeartBFD : RewardDisplay
{
    public const string HandKey = "TutorialHeartHand";

    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public bool wasTriggered;
    }

    private static Shared S => GameState.Of<Shared>();

    public static bool wasTriggered { get => S.wasTriggered; set => S.wasTriggered = value; }

    public int ClientID = -1;

    public void TriggerBFD(int ClientID)
    {
        this.ClientID = ClientID;
        GameObject.SetActive(true);
        wasTriggered = true;
        var store = BrindleSave.Store;
        var first = !store.HasKey(HandKey);
        if (first) store.SetInt(HandKey, 1);
        TutorialHand?.SetActive(first);
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.FinishCooking);
    }

    public void OnHeartTap() => OnTap();
}
