namespace Brindlewood;

/// <summary>The level-up letter is open: the player takes the new level.</summary>
public sealed class TakeLevelSkill : IAutoPlaySkill
{
    public bool TryAct(AutoPlayer player)
    {
        if (ShopUpgrader.instance is not { IsOpen: true }) return false;
        if (player.Find(ExperienceHud.TakeButtonName) is not { } button) return false;
        player.Tap(button);
        player.Hesitate(0.8f, 1.4f);
        return true;
    }
}
