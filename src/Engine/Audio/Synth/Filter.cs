namespace Brindlewood.Engine.Audio;

/// <summary>A filter stage of a tone or a whole sound: kind, cutoff (or centre) in hertz and resonance Q.</summary>
public readonly record struct Filter(FilterKind Kind, double Cutoff, double Q = Filter.Butterworth)
{
    /// <summary>The Q of a flat two-pole response, no resonant bump.</summary>
    public const double Butterworth = 0.70710678118654752;
}
