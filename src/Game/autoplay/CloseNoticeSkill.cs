using System.Numerics;

namespace Brindlewood;

/// <summary>Reads a tip window and closes it: a notice with a tap beside it, an offer or the bell's tip with its "no".</summary>
public sealed class CloseNoticeSkill : IAutoPlaySkill
{
    public bool TryAct(AutoPlayer player)
    {
        if (player.Find("GoldLess")?.GetComponent<GoldLess>() is { IsOpen: true } window)
        {
            if (window.IsOffer && window.noButton != null) player.Tap(window.noButton.GameObject);
            else player.TapReference(new Vector2(540, 1850));
            player.Hesitate(1.0f, 2.0f); // a moment to read it
            return true;
        }
        if (player.Find("ClockTip/Panel/Decline") is { } decline)
        {
            player.Tap(decline);
            return true;
        }
        return false;
    }
}
