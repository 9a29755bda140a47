using Brindlewood.Engine;
using Brindlewood.Engine.Physics;

namespace Brindlewood;

/// <summary>Keeps a body no faster than <see cref="maxSpeed"/>, its direction kept.</summary>
public sealed class SpeedLimiter : Component
{
    public float maxSpeed = 10f;
    /// <summary>Kept for the content that sets it; nothing reads it.</summary>
    public float minSpeed = 2f;
    public Rigidbody2D? mBody;

    protected override void Update()
    {
        if (mBody != null) mBody.Velocity = Limit(mBody.Velocity, maxSpeed);
    }

    public static System.Numerics.Vector2 Limit(System.Numerics.Vector2 velocity, float max)
    {
        var speed = velocity.Length();
        return speed > max && speed > 0f ? velocity * (max / speed) : velocity;
    }
}
