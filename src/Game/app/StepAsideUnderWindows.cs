using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;

namespace Brindlewood;

/// <summary>
/// The round buttons along the edges of the bakery (the menu, the bank, the gem dog, the offers, the arcade) sit on
/// the screen layer, in front of the shop's windows; while a window stands over the bakery they fade away and take
/// no taps, so they never cover a window's close button or its tabs, and fade back when it closes. The drop-down
/// menu and the tip do not count: the menu button belongs with its drop-down, and the tip is answered in front.
/// </summary>
public sealed class StepAsideUnderWindows : Component
{
    /// <summary>How long a fade takes, in seconds.</summary>
    public const float FadeSeconds = 0.15f;

    public GameObject?[] Buttons = [];

    /// <summary>One more button to step aside (before the first frame).</summary>
    public void Add(GameObject? button)
    {
        if (button != null) Buttons = [.. Buttons, button];
    }

    private CanvasGroup?[] _groups = [];

    protected override void Start()
    {
        _groups = new CanvasGroup?[Buttons.Length];
        for (var i = 0; i < Buttons.Length; i++)
            if (Buttons[i] is { } b)
                _groups[i] = b.GetComponent<CanvasGroup>() ?? b.AddComponent(new CanvasGroup());
    }

    protected override void LateUpdate()
    {
        var covered = WindowOver();
        var step = Time.unscaledDeltaTime / FadeSeconds;
        foreach (var group in _groups)
        {
            if (group == null) continue;
            group.Alpha = covered ? Math.Max(0f, group.Alpha - step) : Math.Min(1f, group.Alpha + step);
            group.BlocksRaycasts = !covered;
            group.Interactable = !covered;
        }
    }

    /// <summary>Whether one of the bakery's windows (or the table's cookbook choice) is on screen.</summary>
    public static bool WindowOver()
    {
        if (Mixes.instance?.BookSelectorWindow is { ActiveInHierarchy: true }) return true;
        if (CanvasManager.instance is not { } canvas) return false;
        for (var i = 0; i < canvas.UIWindows.Length; i++)
        {
            if (i is (int)UIWindow.DropDownMenu or (int)UIWindow.Tip) continue;
            if (CanvasManager.IsShown(canvas.UIWindows[i])) return true;
        }
        return false;
    }
}
