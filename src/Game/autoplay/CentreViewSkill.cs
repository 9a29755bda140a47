using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;

namespace Brindlewood;

/// <summary>The room was panned aside (a stray drag on the wall): the player drags it back until the counter is in the middle again.</summary>
public sealed class CentreViewSkill : IAutoPlaySkill
{
    /// <summary>How far off the middle the view may sit and still show the door, the counter and the table whole.</summary>
    public const float Tolerance = 30f;

    private CameraDrag? _drag;

    public bool TryAct(AutoPlayer player)
    {
        if (_drag is not { IsDestroyed: false }) _drag = player.Find(BakeryScene.WallPiece)?.GetComponent<CameraDrag>();
        if (Camera.main is not { } camera || _drag is not { } drag) return false;
        var middle = (drag.limitMinX + drag.limitMaxX) / 2f;
        var off = camera.Transform.LocalPosition.X - middle;
        if (MathF.Abs(off) <= Tolerance || drag.Sliding || CameraDrag.Locked) return false;
        // The wall shows above the counter; the finger moves the way the room should go.
        var at = new Vector2(camera.Transform.LocalPosition.X, 260);
        player.DragWorld(at, at + new Vector2(off * 0.8f, 0));
        player.Hesitate(0.3f, 0.6f);
        return true;
    }
}
