using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>The star display: opens when the critic's star bar fills, and raises the critic level as it does.</summary>
public sealed class StarBFD : RewardDisplay
{
    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public bool wasTriggered;
    }

    private static Shared S => GameState.Of<Shared>();

    public static bool wasTriggered { get => S.wasTriggered; set => S.wasTriggered = value; }

    public void TriggerBFD(int ClientID)
    {
        if (GameObject.ActiveSelf) return;
        ClientsManager.instance?.SetCriticLevel();
        GameObject.SetActive(true);
        wasTriggered = true;
        TutorialHand?.SetActive(false);
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.FinishCooking);
    }

    public void OnStarTap() => OnTap();
}
