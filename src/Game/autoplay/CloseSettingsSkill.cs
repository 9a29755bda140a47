namespace Brindlewood;

/// <summary>
/// The menu, the settings or the language picker is open (a tap on the menu by mistake): the player looks at it a
/// moment and closes it, the way it came: the picker first, then the settings, then the menu.
/// </summary>
public sealed class CloseSettingsSkill : IAutoPlaySkill
{
    public bool TryAct(AutoPlayer player)
    {
        var canvas = CanvasManager.instance;
        if (canvas?.languagePicker is { IsOpen: true, closeButton: { } pickerClose }) player.Tap(pickerClose.GameObject);
        else if (canvas?.settings is { IsOpen: true, closeButton: { } settingsClose }) player.Tap(settingsClose.GameObject);
        else if (canvas?.mainMenu is { IsOpen: true, menuButton: { } menuButton }) player.Tap(menuButton);
        else return false;
        player.Hesitate(0.5f, 1.0f);
        return true;
    }
}
