using System.Numerics;

namespace Brindlewood.Engine.Physics;

/// <summary>The first collider a ray met, where, and how far along the ray (0..1).</summary>
public readonly record struct RaycastHit2D(Collider2D Collider, Vector2 Point, Vector2 Normal, float Fraction);
