namespace Brindlewood.Engine.Audio;

/// <summary>
/// One voice of a synthesised sound: a waveform at a pitch, shaped by an envelope, with optional pitch
/// sweep, vibrato and filters, placed at a time in the sound. Methods return the tone, so a sound reads as
/// one line: <c>Tone.Sine(880).Sweep(440, 0.08).Adsr(Envelope.Pluck(0.12)).Gain(0.6)</c>.
/// </summary>
public sealed class Tone
{
    private readonly List<Filter> _filters = new();
    private Waveform _wave;
    private double _hz;
    private double _pulseWidth = 0.5;
    private double _sweepRatio = 1;
    private double _sweepSeconds;
    private double _vibratoRate;
    private double _vibratoCents;
    private double _vibratoDelay;
    private Envelope _envelope = Envelope.Pluck(0.3);
    private double? _hold;
    private double _start;
    private double _gain = 1;
    private double _pan;
    private double _echoSend = 1;
    private double _detuneCents;
    private int _seed;

    private Tone(Waveform wave, double hz)
    {
        _wave = wave;
        _hz = hz;
    }

    public static Tone Of(Waveform wave, double hz) => new(wave, hz);
    public static Tone Sine(double hz) => new(Waveform.Sine, hz);
    public static Tone Triangle(double hz) => new(Waveform.Triangle, hz);
    public static Tone Saw(double hz) => new(Waveform.Saw, hz);
    public static Tone Square(double hz, double pulseWidth = 0.5) => new Tone(Waveform.Square, hz).Pulse(pulseWidth);
    public static Tone WhiteNoise() => new(Waveform.WhiteNoise, 0);
    public static Tone PinkNoise() => new(Waveform.PinkNoise, 0);

    public Waveform Wave => _wave;
    public double Frequency => _hz;
    public double StartSeconds => _start;
    /// <summary>Seconds the note is held before its release.</summary>
    public double HoldSeconds => _hold ?? _envelope.NaturalHold;
    /// <summary>Seconds from the tone's start until it has died away.</summary>
    public double LengthSeconds => _envelope.AudibleSeconds(HoldSeconds);
    public double PanPosition => _pan;
    internal double GainValue => _gain;
    internal double EchoSend => _echoSend;
    internal int SeedValue => _seed;

    /// <summary>Starts the tone <paramref name="seconds"/> into the sound.</summary>
    public Tone At(double seconds) { _start = Math.Max(0, seconds); return this; }

    /// <summary>Holds the note for <paramref name="seconds"/> before the release begins.</summary>
    public Tone For(double seconds) { _hold = Math.Max(0, seconds); return this; }

    public Tone Adsr(Envelope envelope) { _envelope = envelope; return this; }
    public Tone Adsr(double attack, double decay, double sustain, double release, double curve = 3) =>
        Adsr(new Envelope(attack, decay, sustain, release, curve));

    /// <summary>Glides to <paramref name="toHz"/> over <paramref name="seconds"/>, fast at first (a drop or a chirp).</summary>
    public Tone Sweep(double toHz, double seconds)
    {
        _sweepRatio = _hz > 0 && toHz > 0 ? toHz / _hz : 1;
        _sweepSeconds = Math.Max(0, seconds);
        return this;
    }

    /// <summary>Glides by <paramref name="semitones"/> over <paramref name="seconds"/>; keeps its shape on any note.</summary>
    public Tone Glide(double semitones, double seconds)
    {
        _sweepRatio = Math.Pow(2, semitones / 12);
        _sweepSeconds = Math.Max(0, seconds);
        return this;
    }

    /// <summary>A gentle wobble of pitch, fading in over <paramref name="delay"/> seconds.</summary>
    public Tone Vibrato(double rateHz, double cents, double delay = 0)
    {
        _vibratoRate = Math.Max(0, rateHz);
        _vibratoCents = Math.Max(0, cents);
        _vibratoDelay = Math.Max(0, delay);
        return this;
    }

    public Tone Gain(double gain) { _gain = gain; return this; }

    /// <summary>-1 left .. 1 right. A panned tone makes the sound stereo.</summary>
    public Tone Pan(double pan) { _pan = Math.Clamp(pan, -1, 1); return this; }

    /// <summary>Pulse width of a square wave, 0.5 for a square; narrow pulses sound thinner.</summary>
    public Tone Pulse(double width) { _pulseWidth = Math.Clamp(width, 0.05, 0.95); return this; }

    public Tone Detune(double cents) { _detuneCents = cents; return this; }

    /// <summary>How much of the tone feeds the sound's echo (1 by default, 0 keeps it dry).</summary>
    public Tone Echo(double send) { _echoSend = Math.Max(0, send); return this; }
    public Tone Dry() => Echo(0);

    /// <summary>Picks another noise pattern; tones with the same seed in the same place sound the same.</summary>
    public Tone Seed(int seed) { _seed = seed; return this; }

    public Tone Filter(Filter filter) { _filters.Add(filter); return this; }
    public Tone LowPass(double hz, double q = Audio.Filter.Butterworth) => Filter(new Filter(FilterKind.LowPass, hz, q));
    public Tone HighPass(double hz, double q = Audio.Filter.Butterworth) => Filter(new Filter(FilterKind.HighPass, hz, q));
    public Tone BandPass(double hz, double q = 1) => Filter(new Filter(FilterKind.BandPass, hz, q));
    public Tone OnePoleLowPass(double hz) => Filter(new Filter(FilterKind.OnePoleLowPass, hz));
    public Tone OnePoleHighPass(double hz) => Filter(new Filter(FilterKind.OnePoleHighPass, hz));

    /// <summary>The same tone at another pitch; a sweep keeps its interval.</summary>
    public Tone WithFrequency(double hz)
    {
        var t = Copy();
        t._hz = hz;
        return t;
    }

    public Tone Copy()
    {
        var t = new Tone(_wave, _hz)
        {
            _pulseWidth = _pulseWidth, _sweepRatio = _sweepRatio, _sweepSeconds = _sweepSeconds,
            _vibratoRate = _vibratoRate, _vibratoCents = _vibratoCents, _vibratoDelay = _vibratoDelay,
            _envelope = _envelope, _hold = _hold, _start = _start, _gain = _gain, _pan = _pan,
            _echoSend = _echoSend, _detuneCents = _detuneCents, _seed = _seed,
        };
        t._filters.AddRange(_filters);
        return t;
    }

    /// <summary>Adds the tone into <paramref name="dry"/> (and its echo send into <paramref name="send"/>).</summary>
    internal void RenderInto(float[] dry, float[]? send, int channels, int sampleRate, int seed)
    {
        var frames = dry.Length / channels;
        var first = (int)Math.Round(_start * sampleRate);
        var count = (int)Math.Ceiling(LengthSeconds * sampleRate);
        if (first >= frames || count <= 0) return;
        count = Math.Min(count, frames - first);

        // One pass per stage keeps each loop tight: wave, filters, envelope, then mixing in.
        var wave = new double[count];
        FillWave(wave, sampleRate, seed);
        foreach (var f in _filters)
        {
            var state = new FilterState(f, sampleRate);
            for (var i = 0; i < count; i++) wave[i] = state.Process(wave[i]);
        }
        ApplyEnvelope(wave, sampleRate);

        var left = channels == 2 ? Math.Min(1, 1 - _pan) * _gain : _gain;
        var right = Math.Min(1, 1 + _pan) * _gain;
        MixInto(dry, wave, first, channels, left, right);
        if (send != null && _echoSend > 0) MixInto(send, wave, first, channels, left * _echoSend, right * _echoSend);
    }

    private static void MixInto(float[] target, double[] wave, int first, int channels, double left, double right)
    {
        if (channels == 1)
        {
            for (var i = 0; i < wave.Length; i++) target[first + i] += (float)(wave[i] * left);
            return;
        }
        for (var i = 0; i < wave.Length; i++)
        {
            var at = 2 * (first + i);
            target[at] += (float)(wave[i] * left);
            target[at + 1] += (float)(wave[i] * right);
        }
    }

    private void ApplyEnvelope(double[] wave, int sampleRate)
    {
        var hold = HoldSeconds;
        var atRelease = _envelope.Held(hold);
        for (var i = 0; i < wave.Length; i++)
        {
            var t = (double)i / sampleRate;
            wave[i] *= t < hold ? _envelope.Held(t) : _envelope.Released(t - hold, atRelease);
        }
    }

    private void FillWave(double[] wave, int sampleRate, int seed)
    {
        var random = new SynthRandom(SynthRandom.Combine(seed, _seed));
        switch (_wave)
        {
            case Waveform.WhiteNoise:
                for (var i = 0; i < wave.Length; i++) wave[i] = random.NextSigned();
                return;
            case Waveform.PinkNoise:
            {
                double b0 = 0, b1 = 0, b2 = 0;
                for (var i = 0; i < wave.Length; i++)
                {
                    var w = random.NextSigned();
                    b0 = 0.99765 * b0 + w * 0.0990460;
                    b1 = 0.96300 * b1 + w * 0.2965164;
                    b2 = 0.57000 * b2 + w * 1.0526913;
                    wave[i] = (b0 + b1 + b2 + w * 0.1848) * 0.25;
                }
                return;
            }
        }

        var baseHz = _hz * Math.Pow(2, _detuneCents / 1200);
        var nyquist = sampleRate * 0.5;
        var phase = 0.0;
        var steady = _sweepRatio == 1 && (_vibratoCents <= 0 || _vibratoRate <= 0);
        for (var i = 0; i < wave.Length; i++)
        {
            var hz = steady ? baseHz : baseHz * SweepFactor((double)i / sampleRate) * VibratoFactor((double)i / sampleRate);
            var dt = hz / sampleRate;
            // A partial above half the sample rate would fold back as a harsh alias: leave it out.
            wave[i] = hz >= nyquist ? 0 : Oscillate(phase, dt);
            phase += dt;
            if (phase >= 1) phase -= Math.Floor(phase);
        }
    }

    private double SweepFactor(double t)
    {
        if (_sweepRatio == 1) return 1;
        if (_sweepSeconds <= 0 || t >= _sweepSeconds) return _sweepRatio;
        var u = t / _sweepSeconds;
        return Math.Pow(_sweepRatio, 1 - (1 - u) * (1 - u));
    }

    private double VibratoFactor(double t)
    {
        if (_vibratoCents <= 0 || _vibratoRate <= 0) return 1;
        var depth = _vibratoDelay > 0 ? Math.Min(1, t / _vibratoDelay) : 1;
        var lfo = _vibratoRate * t;
        return Math.Exp(_vibratoCents * depth * SinCycle(lfo - Math.Floor(lfo)) * (Math.Log(2) / 1200));
    }

    private double Oscillate(double phase, double dt)
    {
        switch (_wave)
        {
            case Waveform.Sine:
                return SinCycle(phase);
            case Waveform.Triangle:
            {
                // Starts at zero going up; its harmonics fall fast enough not to alias audibly.
                var p = phase + 0.25;
                p -= Math.Floor(p);
                return 1 - 4 * Math.Abs(p - 0.5);
            }
            case Waveform.Saw:
                return 2 * phase - 1 - PolyBlep(phase, dt);
            default:
            {
                var pw = _pulseWidth;
                var x = phase < pw ? 1.0 : -1.0;
                var p2 = phase - pw + 1;
                p2 -= Math.Floor(p2);
                x += PolyBlep(phase, dt) - PolyBlep(p2, dt);
                // Take out the pulse's offset so narrow pulses do not thump, and keep the peaks within ±1.
                var offset = 2 * pw - 1;
                return (x - offset) / (1 + Math.Abs(offset));
            }
        }
    }

    /// <summary>
    /// sin(2π·phase) for a phase in [0, 1), by a short series: plain arithmetic is much quicker than the
    /// library sine for the millions of samples a music loop needs, and gives the same bits on every machine.
    /// Its error is below 1e-7 (-140 dB).
    /// </summary>
    internal static double SinCycle(double phase)
    {
        // Fold into a quarter wave around zero, where the series converges fast.
        var p = phase < 0.25 ? phase : phase < 0.75 ? 0.5 - phase : phase - 1;
        var x = 2 * Math.PI * p;
        var x2 = x * x;
        return x * (1 + x2 * (-1.0 / 6 + x2 * (1.0 / 120 + x2 * (-1.0 / 5040 + x2 * (1.0 / 362880 + x2 * (-1.0 / 39916800))))));
    }

    /// <summary>Smooths a waveform's jump over the two samples around it, which keeps saws and squares from aliasing.</summary>
    private static double PolyBlep(double phase, double dt)
    {
        if (dt <= 0) return 0;
        if (phase < dt)
        {
            var u = phase / dt;
            return u + u - u * u - 1;
        }
        if (phase > 1 - dt)
        {
            var u = (phase - 1) / dt;
            return u * u + u + u + 1;
        }
        return 0;
    }
}
