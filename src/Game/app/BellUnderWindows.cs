using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;

namespace Brindlewood;

/// <summary>
/// The bell stands on the counter, in the layer above the bakery's windows: while a window is open (the wardrobe,
/// the kitchens, the shelf, a daily window) it fades away and takes no taps, so a tap meant for the window never
/// rings it, and it comes back when the window goes.
/// </summary>
public sealed class BellUnderWindows : Component
{
    /// <summary>How long the fade takes, in seconds.</summary>
    public const float FadeSeconds = 0.15f;

    private CanvasGroup? _group;

    protected override void Awake() => _group = GameObject.GetComponent<CanvasGroup>() ?? GameObject.AddComponent(new CanvasGroup());

    protected override void OnEnable() => Apply(jump: true);

    protected override void LateUpdate() => Apply(jump: false);

    private void Apply(bool jump)
    {
        if (_group == null) return;
        var covered = CanvasManager.instance?.AnyWindowShown() ?? false;
        var step = jump ? 1f : Time.unscaledDeltaTime / FadeSeconds;
        _group.Alpha = covered ? Math.Max(0f, _group.Alpha - step) : Math.Min(1f, _group.Alpha + step);
        _group.BlocksRaycasts = !covered;
        _group.Interactable = !covered;
    }
}
