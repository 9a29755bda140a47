using System.Numerics;

namespace Brindlewood.Engine.Physics;

/// <summary>A contact that began or ended during a step, queued for delivery after it.</summary>
internal readonly record struct ContactEvent(
    Collider2D A, Collider2D B, bool Begin, bool Trigger, Vector2 Point, Vector2 Normal, Vector2 RelativeVelocity);
