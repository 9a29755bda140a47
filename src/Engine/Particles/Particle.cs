using System.Numerics;

namespace Brindlewood.Engine.Particles;

/// <summary>One live particle, in the emitter's simulation space.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Life;
    public float Rotation;
    public float Spin;
    public float StartScale;
    /// <summary>Index into the emitter's sprites, -1 for its single sprite.</summary>
    public int SpriteIndex;
    /// <summary>Unit vector the wobble sways along (across the launch direction).</summary>
    public Vector2 WobbleAxis;
    public float WobblePhase;
    public float WobbleFrequency;

    /// <summary>Where it is drawn: its position plus the sideways sway.</summary>
    public readonly Vector2 DrawPosition(float amplitude) => amplitude == 0f
        ? Position
        : Position + WobbleAxis * (amplitude * MathF.Sin(WobblePhase + Age * WobbleFrequency * 2f * MathF.PI));
}
