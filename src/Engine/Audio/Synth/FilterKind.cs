namespace Brindlewood.Engine.Audio;

public enum FilterKind
{
    /// <summary>Two-pole low-pass (12 dB per octave) with resonance.</summary>
    LowPass,
    HighPass,
    /// <summary>Two-pole band-pass with a peak of 0 dB at the centre.</summary>
    BandPass,
    /// <summary>Gentle one-pole low-pass (6 dB per octave): takes the edge off without colouring.</summary>
    OnePoleLowPass,
    OnePoleHighPass,
}
