namespace Brindlewood.Engine.Audio;

/// <summary>Level conversions for the mixer. Anything at or below <see cref="Silence"/> is muted outright.</summary>
public static class Decibels
{
    public const float Silence = -80f;
    /// <summary>The loudest a group may be pushed (the sound switch uses +10 dB).</summary>
    public const float Maximum = 20f;

    public static float ToLinear(float db) => db <= Silence ? 0f : MathF.Pow(10f, db / 20f);

    public static float FromLinear(float linear) => linear <= 0.0001f ? Silence : Math.Max(Silence, 20f * MathF.Log10(linear));

    public static float Clamp(float db) => float.IsNaN(db) ? Silence : Math.Clamp(db, Silence, Maximum);
}
