using System.Numerics;
using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>Slides its object from <see cref="Origin"/> to <see cref="Target"/> (local positions) step by step, then jumps back and goes again.</summary>
public sealed class LoopedLinearMovement : Component
{
    public Vector2 Origin;
    public Vector2 Target;
    /// <summary>Kept for the content that sets it; the movement starts at once.</summary>
    public float DelayedStart = 0.5f;
    /// <summary>The share of the way covered per physics step.</summary>
    public float speed = 0.1f;
    public float t;

    protected override void FixedUpdate()
    {
        Transform.LocalPosition = Origin + (Target - Origin) * t;
        t += speed;
        if (t >= 1f) t = 0f;
    }
}
