using Brindlewood.Engine;
using Brindlewood.Engine.Animation;

namespace Brindlewood;

/// <summary>The bakery's menu: shown and hidden by its button, and the button itself put away while a screen needs the corner.</summary>
public sealed class MainMenu : Component
{
    public GameObject? menu;
    public GameObject? menuButton;
    /// <summary>The menu's drop-down animator (its "DDOpen" and "DDClose" states).</summary>
    public Animator? menuAnim;

    protected override bool WantsTicks => false;

    public bool IsOpen => menu?.ActiveSelf ?? false;

    public void ToggleMenu() => menu?.SetActive(!(menu.ActiveSelf));

    public void TurnOffMenuButton() => menuButton?.SetActive(false);

    public void TurnOnMenuButton() => menuButton?.SetActive(true);
}

/// <summary>Drops the menu down, except while a bun is in the oven: the table needs the baker's eyes then.</summary>
public sealed class MenuOpener : Component
{
    public const string OpenState = "DDOpen";
    public const string CloseState = "DDClose";
    public Animator? menuAnim;

    protected override bool WantsTicks => false;

    public bool OpenMenu()
    {
        if (Mixes.instance is { isCooking: true } || menuAnim == null) return false;
        menuAnim.Play(OpenState);
        return true;
    }
}
