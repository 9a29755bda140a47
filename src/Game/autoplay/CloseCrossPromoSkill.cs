namespace Brindlewood;

/// <summary>
/// The maker's other games are on screen (the card that shows once a start, or the "more games" panel): the player
/// looks a moment and closes it, never opening a page. Offline neither exists and the skill has nothing to do.
/// </summary>
public sealed class CloseCrossPromoSkill : IAutoPlaySkill
{
    public bool TryAct(AutoPlayer player)
    {
        if (player.Find(OnlineScene.InterstitialName)?.GetComponent<BrindleCrossInterstatial>() is { IsShowing: true, closeButton: { } close })
        {
            player.Tap(close.GameObject);
            player.Hesitate(0.8f, 1.6f);
            return true;
        }
        if (player.Find(OnlineScene.PanelName)?.GetComponent<MoreGamesPanel>() is { IsOpen: true, closeButton: { } shut })
        {
            player.Tap(shut.GameObject);
            player.Hesitate(0.5f, 1.0f);
            return true;
        }
        return false;
    }
}
