using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>
/// Shows a colour's symbol (<see cref="Target"/>, a child such as the badge in a bun's corner) while colour-blind
/// symbols are on, and hides it while they are off, following the setting as it is switched. It sits on the
/// swatch or bun itself, not on the symbol, so that hiding the symbol does not put it to sleep.
/// </summary>
public sealed class ColorBlindBadge : Component
{
    public GameObject? Target;

    protected override bool WantsTicks => false;

    protected override void OnEnable()
    {
        ColorBlindSymbols.Changed += Apply;
        Apply(ColorBlindSymbols.Enabled);
    }

    protected override void OnDisable() => ColorBlindSymbols.Changed -= Apply;

    private void Apply(bool enabled)
    {
        if (Target != null && Target != GameObject && !Target.IsDestroyed) Target.SetActive(enabled);
    }
}
