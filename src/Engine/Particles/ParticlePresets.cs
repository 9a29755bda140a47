/*
 * Fills in an emitter's motion, scale, colour and fade properties for four effects. Each method
 * changes the emitter it is given and returns that same object, so calls can be chained. Nothing
 * is launched here: particles appear once Emit is called or RatePerSecond is set. Properties a
 * preset does not assign keep their earlier values, which matters when one emitter switches
 * presets.
 */
using System.Numerics;

namespace Brindlewood.Engine.Particles;

/// <summary>Starting points for the bakery's usual effects; tweak the emitter after applying one.</summary>
public static class ParticlePresets
{
    /// <summary>Gold glints bursting out and twinkling away (coins paid, sale made).</summary>
    public static ParticleEmitter CoinSparkles(this ParticleEmitter e)
    {
        e.Lifetime = new FloatRange(0.35f, 0.7f);
        e.Speed = new FloatRange(180f, 420f);
        e.Spread = 2f * MathF.PI;
        e.Gravity = new Vector2(0f, 600f);
        // Drag decays speed exponentially, so a spark living 0.7 s ends with about 17% of its
        // launch velocity, before gravity's pull.
        e.Drag = 2.5f;
        e.StartScale = new FloatRange(0.6f, 1.1f);
        e.EndScale = 0.2f;
        e.RotationSpeed = new FloatRange(-6f, 6f);
        e.StartColor = Color.FromHex("#FFE27A");
        e.EndColor = Color.FromHex("#FFB020");
        e.FadeIn = 0f;
        e.FadeOut = 0.4f;
        e.WobbleAmplitude = 0f;
        return e;
    }

    /// <summary>Hearts drifting up and swaying (a happy customer).</summary>
    public static ParticleEmitter Hearts(this ParticleEmitter e)
    {
        e.Lifetime = new FloatRange(1.2f, 1.8f);
        e.Speed = new FloatRange(90f, 150f);
        e.Direction = -MathF.PI / 2f;
        // A 36 degree cone, 18 either side of straight up; the negative y gravity below keeps
        // adding lift while drag slows the launch.
        e.Spread = MathF.PI / 5f;
        e.Gravity = new Vector2(0f, -20f);
        e.Drag = 0.4f;
        e.StartScale = new FloatRange(0.7f, 1f);
        e.EndScale = 1.15f;
        e.RotationSpeed = 0f;
        e.StartColor = Color.White;
        e.EndColor = Color.White;
        e.FadeIn = 0.1f;
        e.FadeOut = 0.35f;
        e.WobbleAmplitude = 14f;
        e.WobbleFrequency = new FloatRange(0.8f, 1.3f);
        return e;
    }

    /// <summary>Low, slow puffs kicked up sideways (footsteps, a tray set down).</summary>
    public static ParticleEmitter Dust(this ParticleEmitter e)
    {
        e.Lifetime = new FloatRange(0.4f, 0.7f);
        e.Speed = new FloatRange(40f, 110f);
        e.Direction = -MathF.PI / 2f;
        // 162 degrees centred on up reaches 81 degrees to either side, nearly flat but never
        // downwards.
        e.Spread = MathF.PI * 0.9f;
        e.SpawnRadius = 10f;
        e.Gravity = new Vector2(0f, -30f);
        e.Drag = 3f;
        e.StartScale = new FloatRange(0.5f, 0.8f);
        e.EndScale = 2f;
        e.StartColor = Color.FromHex("#E8D9C0CC");
        e.EndColor = Color.FromHex("#E8D9C000");
        e.FadeIn = 0f;
        e.FadeOut = 0.5f;
        e.WobbleAmplitude = 0f;
        return e;
    }

    /// <summary>A quick round cloud where something appears or vanishes.</summary>
    public static ParticleEmitter Poof(this ParticleEmitter e)
    {
        e.Lifetime = new FloatRange(0.3f, 0.5f);
        e.Speed = new FloatRange(160f, 260f);
        e.Spread = 2f * MathF.PI;
        e.SpawnRadius = 12f;
        e.Gravity = Vector2.Zero;
        // Strong drag stops the cloud quickly: even at 260 units per second a puff travels less
        // than 260 / 6, about 43 units.
        e.Drag = 6f;
        e.StartScale = new FloatRange(0.8f, 1.2f);
        e.EndScale = 1.8f;
        e.RotationSpeed = new FloatRange(-2f, 2f);
        e.StartColor = Color.White;
        e.EndColor = Color.FromHex("#FFF6E8");
        e.FadeIn = 0f;
        e.FadeOut = 0.6f;
        e.WobbleAmplitude = 0f;
        return e;
    }
}
