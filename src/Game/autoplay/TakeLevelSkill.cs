namespace Brindlewood;

/// <summary>The bar's star shows the bakery can level up: between lines the player opens the letter and takes the level.</summary>
public sealed class TakeLevelSkill : IAutoPlaySkill
{
    public bool TryAct(AutoPlayer player)
    {
        if (ShopUpgrader.instance is not { } letter) return false;
        if (!letter.IsOpen)
        {
            if (ClientsManager.isShopOpen || TutorialManager.CurrentBlock != null || !ShopExperience.CanLevelUp || ShopExperience.AtLastLevel) return false;
            if (player.Find(ExperienceHud.StarName) is not { } star) return false;
            player.Tap(star);
            player.Hesitate(0.5f, 0.9f);
            return true;
        }
        if (player.Find(ExperienceHud.TakeButtonName) is not { } button) return false;
        player.Tap(button);
        player.Hesitate(0.8f, 1.4f);
        return true;
    }
}
