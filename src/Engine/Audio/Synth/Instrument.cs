namespace Brindlewood.Engine.Audio;

/// <summary>
/// How a note sounds: one or more layered tones whose pitches follow the note (a layer at ratio 2 sounds an
/// octave up). The tones' own frequencies are ignored; their waveform, envelope, filters and gain are kept.
/// </summary>
public sealed class Instrument
{
    private readonly List<(Tone Tone, double Ratio)> _layers = new();
    private double _legato = 0.9;

    private Instrument() { }

    public static Instrument Of(Tone tone, double ratio = 1) => new Instrument().Layer(tone, ratio);

    public Instrument Layer(Tone tone, double ratio = 1)
    {
        _layers.Add((tone.Copy(), ratio));
        return this;
    }

    /// <summary>Share of a note's length it is held before its release (1 is fully legato).</summary>
    public Instrument Legato(double share)
    {
        _legato = Math.Clamp(share, 0.05, 1.5);
        return this;
    }

    /// <summary>The tones of one note.</summary>
    public IEnumerable<Tone> Play(int midi, double startSeconds, double lengthSeconds, double velocity = 1, double pan = 0, double echo = 1, int seed = 0)
    {
        var hz = Note.Hz(midi);
        foreach (var (tone, ratio) in _layers)
            yield return tone.WithFrequency(hz * ratio)
                .At(startSeconds)
                .For(lengthSeconds * _legato)
                .Gain(tone.GainValue * velocity)
                .Pan(Math.Clamp(tone.PanPosition + pan, -1, 1))
                .Echo(tone.EchoSend * echo)
                .Seed(SynthRandom.Combine(tone.SeedValue, seed));
    }
}
