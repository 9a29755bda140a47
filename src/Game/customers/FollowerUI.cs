using System.Numerics;
using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>
/// Holds the request bubble over the customer at the counter: given a target it keeps the bubble at the
/// sideways offset from the target that it had when the target was set (so it rests where the scene put it
/// while the customer stands still, and follows the customer's x if it moves); height stays where the holder is.
/// </summary>
public sealed class FollowerUI : Component
{
    public Vector2 OriginalPosition;
    public Transform? Target;
    public Vector2 Difference;

    public void SetNewTarget(Transform? NewTarget)
    {
        Target = NewTarget;
        Difference = new Vector2(OriginalPosition.X - (NewTarget?.Position.X ?? OriginalPosition.X), Transform.Position.Y);
        Transform.Position = OriginalPosition;
    }

    protected override void FixedUpdate()
    {
        if (Target == null || Target.GameObject.IsDestroyed) return;
        var p = Transform.Position;
        Transform.Position = new Vector2(Target.Position.X + Difference.X, p.Y);
    }
}
