using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>Tells the arcade when its screen is hidden, whoever hides it.</summary>
public sealed class ArcadeScreenWatch : Component
{
    public MinigameManager? Manager;

    protected override bool WantsTicks => false;

    protected override void OnDisable() => Manager?.ScreenHidden();
}
