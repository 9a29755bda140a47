using System.Numerics;

namespace Brindlewood;

/// <summary>Taps through the splash, as a player taps "Tap to continue".</summary>
public sealed class PassSplashSkill : IAutoPlaySkill
{
    public bool TryAct(AutoPlayer player)
    {
        if (player.Find("Splash") == null) return false;
        player.TapReference(new Vector2(540, 1200));
        player.Hesitate(0.8f, 1.4f);
        return true;
    }
}
