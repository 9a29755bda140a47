using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>
/// The speech balloon of the customer at the counter. The customer lines come with the text tables; for now
/// the balloon only remembers whose turn it is, so the same customer keeps its line.
/// </summary>
public sealed class NpcDialogueBalloon : Component
{
    /// <summary>The customer whose line is on show; -5 matches nobody.</summary>
    public int lastID = -5;

    protected override bool WantsTicks => false;

    public void EnableBalloon(int ClientID)
    {
        if (ClientID == lastID) return;
        lastID = ClientID;
    }
}
