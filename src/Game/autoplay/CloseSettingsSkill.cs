namespace Brindlewood;

/// <summary>The settings panel is open (a tap on the gear by mistake): the player looks at it a moment and closes it.</summary>
public sealed class CloseSettingsSkill : IAutoPlaySkill
{
    public bool TryAct(AutoPlayer player)
    {
        if (player.Find(LanguagePanel.PanelName)?.GetComponent<LanguagePanel>() is not { IsOpen: true, closeButton: { } close }) return false;
        player.Tap(close.GameObject);
        player.Hesitate(0.5f, 1.0f);
        return true;
    }
}
