using Brindlewood.Engine.Rendering;

namespace Brindlewood.Engine.UI;

/// <summary>
/// Shorthands for showing and hiding panels through their <see cref="CanvasGroup"/>. They set the group's
/// properties at once; a fade over time is a tween on <see cref="CanvasGroup.Alpha"/> that ends in one of these.
/// </summary>
public static class FadingGroup
{
    /// <summary>Fully visible and taking taps.</summary>
    public static void Show(this CanvasGroup group) => group.SetVisible(true);

    /// <summary>Invisible, and taps go through it to whatever lies behind.</summary>
    public static void Hide(this CanvasGroup group) => group.SetVisible(false);

    public static void SetVisible(this CanvasGroup group, bool visible)
    {
        group.Alpha = visible ? 1f : 0f;
        group.Interactable = visible;
        group.BlocksRaycasts = visible;
    }

    /// <summary>
    /// Sets a fade step: the group takes taps only once it is at least <paramref name="interactiveFrom"/> opaque,
    /// so a panel fading in cannot be tapped through half-seen, and one fading out stops blocking at once.
    /// </summary>
    public static void SetFade(this CanvasGroup group, float alpha, float interactiveFrom = 1f)
    {
        group.Alpha = Math.Clamp(alpha, 0f, 1f);
        var live = group.Alpha >= interactiveFrom;
        group.Interactable = live;
        group.BlocksRaycasts = live;
    }

    /// <summary>Visible enough to see and taking taps.</summary>
    public static bool IsShown(this CanvasGroup group) => group.Alpha > 0f && group.BlocksRaycasts;
}
