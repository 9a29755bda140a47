using System.Numerics;

namespace Brindlewood.Engine.Physics;

/// <summary>
/// What a collision callback hears about the other object. Points and velocities are in world units
/// (reference pixels); <see cref="Normal"/> points from this object towards the other.
/// </summary>
public readonly struct Collision2D
{
    internal Collision2D(Collider2D self, Collider2D other, Vector2 point, Vector2 normal, Vector2 relativeVelocity)
    {
        Self = self;
        Other = other;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>This object's collider that was touched.</summary>
    public Collider2D Self { get; }
    /// <summary>The other object's collider.</summary>
    public Collider2D Other { get; }
    public GameObject GameObject => Other.GameObject;
    public string Tag => Other.GameObject.Tag;
    public Rigidbody2D? Rigidbody => Other.AttachedRigidbody;
    /// <summary>Where they touched (zero on exit).</summary>
    public Vector2 Point { get; }
    public Vector2 Normal { get; }
    /// <summary>This body's velocity minus the other's at the moment of impact (zero on exit).</summary>
    public Vector2 RelativeVelocity { get; }
}
