using System.Numerics;
using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>
/// A window left open with nothing in it for the player to do (an errand cut short by another screen, a stray tap):
/// after a moment of finding nothing else to do the player taps the veil above it, which puts it away.
/// Asked last, so it only acts when no other skill did.
/// </summary>
public sealed class CloseStrayWindowSkill : IAutoPlaySkill
{
    /// <summary>Seconds an idle open window is looked at before it is put away.</summary>
    public const float Patience = 2.5f;
    /// <summary>A point on the veil, above every window's panel.</summary>
    public static readonly Vector2 VeilPoint = new(540, 40);

    private float _since = -1f;

    public bool TryAct(AutoPlayer player)
    {
        if (CanvasManager.instance is not { } canvas || !canvas.AnyWindowShown())
        {
            _since = -1f;
            return false;
        }
        var now = Time.unscaledTime;
        if (_since < 0f) _since = now;
        if (now - _since < Patience) return false;
        _since = -1f;
        player.TapReference(VeilPoint);
        player.Hesitate(0.4f, 0.8f);
        return true;
    }
}
