namespace Brindlewood.Engine.Audio;

/// <summary>
/// A background-music loop composed in code: a tempo, a length in bars and parts, each an instrument
/// playing a <see cref="NoteSequence"/>. A part shorter than the loop repeats to fill it (a one-bar
/// pattern plays in every bar). Renders as a seamless stereo loop of exactly the given bars.
/// </summary>
public sealed class MusicLoop
{
    private readonly string _name;
    private readonly List<(Instrument Instrument, NoteSequence Notes, double Gain, double Pan, double Echo)> _parts = new();
    private readonly List<Filter> _filters = new();
    private double _echoBeats, _echoFeedback, _echoWet, _echoDamp;
    private double _peak = 0.6;
    private int _seed = 1;

    internal MusicLoop(string name, double bpm, int bars, int beatsPerBar)
    {
        if (bpm <= 0) throw new ArgumentOutOfRangeException(nameof(bpm));
        if (bars < 1 || beatsPerBar < 1) throw new ArgumentOutOfRangeException(nameof(bars));
        _name = name;
        Bpm = bpm;
        Bars = bars;
        BeatsPerBar = beatsPerBar;
    }

    public double Bpm { get; }
    public int Bars { get; }
    public int BeatsPerBar { get; }
    public double SecondsPerBeat => 60.0 / Bpm;
    public double TotalBeats => Bars * BeatsPerBar;
    public double LengthSeconds => TotalBeats * SecondsPerBeat;

    /// <param name="echo">How much of the part feeds the loop's echo (see <see cref="Echo"/>).</param>
    public MusicLoop Part(Instrument instrument, NoteSequence notes, double gain = 1, double pan = 0, double echo = 0)
    {
        _parts.Add((instrument, notes, gain, pan, echo));
        return this;
    }

    public MusicLoop Part(Instrument instrument, string notes, double gain = 1, double pan = 0, double echo = 0) =>
        Part(instrument, NoteSequence.Parse(notes), gain, pan, echo);

    /// <summary>An echo timed in beats (0.75 is a dotted eighth), fed by each part's echo share.</summary>
    public MusicLoop Echo(double beats, double feedback = 0.35, double wet = 0.5, double dampHz = 3000)
    {
        _echoBeats = beats;
        _echoFeedback = feedback;
        _echoWet = wet;
        _echoDamp = dampHz;
        return this;
    }

    public MusicLoop LowPass(double hz, double q = Filter.Butterworth)
    {
        _filters.Add(new Filter(FilterKind.LowPass, hz, q));
        return this;
    }

    public MusicLoop Normalize(double peak) { _peak = peak; return this; }
    public MusicLoop Seed(int seed) { _seed = seed; return this; }

    public SynthSound ToSound()
    {
        var sound = new SynthSound(_name).Stereo().Looping(LengthSeconds).Normalize(_peak).Seed(_seed);
        var spb = SecondsPerBeat;
        var n = 0;
        foreach (var (instrument, notes, gain, pan, echo) in _parts)
        {
            if (notes.TotalBeats <= 0) continue;
            for (var offset = 0.0; offset < TotalBeats - 1e-9; offset += notes.TotalBeats)
                foreach (var e in notes.Events)
                {
                    var beat = offset + e.Beat;
                    if (beat >= TotalBeats - 1e-9) continue;
                    sound.Add(instrument.Play(e.Midi, beat * spb, e.Beats * spb, e.Velocity * gain, pan, echo, n++));
                }
        }
        if (_echoBeats > 0) sound.Echo(_echoBeats * spb, _echoFeedback, _echoWet, _echoDamp);
        foreach (var f in _filters) sound.Filter(f);
        return sound;
    }

    public AudioClip Render() => ToSound().Render();
}
