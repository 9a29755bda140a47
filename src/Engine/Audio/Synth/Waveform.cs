namespace Brindlewood.Engine.Audio;

/// <summary>What a synthesiser tone is made of.</summary>
public enum Waveform
{
    Sine,
    /// <summary>A pulse wave; its width is set with <see cref="Tone.Pulse"/> (0.5 is a square).</summary>
    Square,
    Triangle,
    Saw,
    WhiteNoise,
    /// <summary>Noise with equal energy per octave: softer and warmer than white.</summary>
    PinkNoise,
}
