namespace Brindlewood.Engine.Audio;

/// <summary>
/// A sound being put together from tones, then rendered once into an <see cref="AudioClip"/>:
/// <c>Synth.Sound("pop").Add(...).Echo(0.09, 0.3, 0.2).Normalize(0.6).Render()</c>.
/// A one-shot sound always fades in and out over a few milliseconds so its edges never click.
/// A looping sound (<see cref="Looping"/>) instead wraps every tail (releases, echoes) round to its start,
/// so the loop plays on seamlessly. Rendering is deterministic: the same recipe gives the same samples.
/// </summary>
public sealed class SynthSound
{
    private const double EdgeFadeIn = 0.002;
    private const double EdgeFadeOut = 0.005;
    private const double MaximumEchoTail = 8;

    private readonly string _name;
    private readonly List<Tone> _tones = new();
    private readonly List<Filter> _filters = new();
    private double _echoDelay, _echoFeedback, _echoWet, _echoDamp;
    private double? _length;
    private double? _loop;
    private double _fadeIn, _fadeOut;
    private double? _normalize;
    private double _gain = 1;
    private bool _stereo;
    private int _seed = 1;

    internal SynthSound(string name) => _name = name;

    public string Name => _name;
    public IReadOnlyList<Tone> Tones => _tones;

    /// <summary>Adds a copy of each tone (later changes to the tone do not reach the sound).</summary>
    public SynthSound Add(params Tone[] tones)
    {
        foreach (var t in tones) _tones.Add(t.Copy());
        return this;
    }

    public SynthSound Add(IEnumerable<Tone> tones)
    {
        foreach (var t in tones) _tones.Add(t.Copy());
        return this;
    }

    /// <summary>A feedback echo; each repeat is softened by a low-pass at <paramref name="dampHz"/>.</summary>
    public SynthSound Echo(double delaySeconds, double feedback = 0.35, double wet = 0.3, double dampHz = 3500)
    {
        _echoDelay = Math.Max(0, delaySeconds);
        _echoFeedback = Math.Clamp(feedback, 0, 0.95);
        _echoWet = Math.Max(0, wet);
        _echoDamp = dampHz;
        return this;
    }

    public SynthSound Filter(Filter filter) { _filters.Add(filter); return this; }
    public SynthSound LowPass(double hz, double q = Audio.Filter.Butterworth) => Filter(new Filter(FilterKind.LowPass, hz, q));
    public SynthSound HighPass(double hz, double q = Audio.Filter.Butterworth) => Filter(new Filter(FilterKind.HighPass, hz, q));
    public SynthSound BandPass(double hz, double q = 1) => Filter(new Filter(FilterKind.BandPass, hz, q));

    public SynthSound Gain(double gain) { _gain = gain; return this; }

    /// <summary>Scales the finished sound so its loudest sample is <paramref name="peak"/>.</summary>
    public SynthSound Normalize(double peak = 0.7) { _normalize = Math.Clamp(peak, 0, 1); return this; }

    public SynthSound FadeIn(double seconds) { _fadeIn = Math.Max(0, seconds); return this; }
    public SynthSound FadeOut(double seconds) { _fadeOut = Math.Max(0, seconds); return this; }

    /// <summary>Cuts (with a fade) or pads the sound to exactly <paramref name="seconds"/>.</summary>
    public SynthSound Length(double seconds) { _length = Math.Max(0.001, seconds); return this; }

    /// <summary>Makes a seamless loop exactly <paramref name="seconds"/> long.</summary>
    public SynthSound Looping(double seconds) { _loop = Math.Max(0.001, seconds); return this; }

    public SynthSound Stereo(bool stereo = true) { _stereo = stereo; return this; }

    /// <summary>Picks another noise pattern for the whole sound.</summary>
    public SynthSound Seed(int seed) { _seed = seed; return this; }

    public AudioClip Render(int sampleRate = AudioEngine.SampleRate)
    {
        var channels = _stereo || _tones.Any(t => t.PanPosition != 0) ? 2 : 1;
        var content = 0;
        foreach (var t in _tones)
            content = Math.Max(content, (int)Math.Round(t.StartSeconds * sampleRate) + (int)Math.Ceiling(t.LengthSeconds * sampleRate));
        var hasEcho = _echoDelay > 0 && _echoWet > 0;
        var delay = hasEcho ? Math.Max(1, (int)Math.Round(_echoDelay * sampleRate)) : 0;
        var tail = hasEcho ? EchoTailFrames(delay, sampleRate) : 0;

        int frames;
        int loopFrames = 0;
        if (_loop is { } loop)
        {
            loopFrames = (int)Math.Round(loop * sampleRate);
            frames = Math.Max(loopFrames, content) + tail;
        }
        else frames = _length is { } len ? (int)Math.Round(len * sampleRate) : Math.Max(1, content + tail);

        var dry = new float[frames * channels];
        var send = hasEcho ? new float[frames * channels] : null;
        for (var i = 0; i < _tones.Count; i++)
            _tones[i].RenderInto(dry, send, channels, sampleRate, SynthRandom.Combine(_seed, i));

        if (send != null) AddEcho(dry, send, channels, delay, sampleRate);
        ApplyFilters(dry, channels, sampleRate);

        float[] samples;
        if (_loop != null) samples = Fold(dry, channels, loopFrames);
        else samples = dry;

        Scale(samples);
        if (_loop == null) FadeEdges(samples, channels, sampleRate);
        return new AudioClip(_name, sampleRate, channels, samples);
    }

    private int EchoTailFrames(int delay, int sampleRate)
    {
        // Repeats until the echo has died to about -60 dB.
        var repeats = _echoFeedback <= 0.001 ? 1 : (int)Math.Ceiling(Math.Log(0.001) / Math.Log(_echoFeedback));
        return (int)Math.Min((long)repeats * delay + delay, (long)(MaximumEchoTail * sampleRate));
    }

    private void AddEcho(float[] dry, float[] send, int channels, int delay, int sampleRate)
    {
        var frames = dry.Length / channels;
        var line = new float[dry.Length];
        for (var c = 0; c < channels; c++)
        {
            var damp = new FilterState(new Filter(FilterKind.OnePoleLowPass, _echoDamp), sampleRate);
            for (var n = delay; n < frames; n++)
            {
                var back = (n - delay) * channels + c;
                var y = send[back] + _echoFeedback * line[back];
                line[n * channels + c] = (float)damp.Process(y);
            }
        }
        for (var i = 0; i < dry.Length; i++) dry[i] += (float)(line[i] * _echoWet);
    }

    private void ApplyFilters(float[] buffer, int channels, int sampleRate)
    {
        foreach (var f in _filters)
            for (var c = 0; c < channels; c++)
            {
                var state = new FilterState(f, sampleRate);
                for (var i = c; i < buffer.Length; i += channels) buffer[i] = (float)state.Process(buffer[i]);
            }
    }

    /// <summary>Wraps everything past the loop's end round to its start: what a loop sounds like once it has played a while.</summary>
    private static float[] Fold(float[] buffer, int channels, int loopFrames)
    {
        var loopLength = loopFrames * channels;
        var folded = new float[loopLength];
        for (var i = 0; i < buffer.Length; i++) folded[i % loopLength] += buffer[i];
        return folded;
    }

    private void Scale(float[] samples)
    {
        var gain = _gain;
        if (_normalize is { } peak)
        {
            var max = 0f;
            foreach (var s in samples) max = Math.Max(max, Math.Abs(s));
            gain = max > 0 ? peak / max : 1;
        }
        if (gain == 1) return;
        for (var i = 0; i < samples.Length; i++) samples[i] = (float)(samples[i] * gain);
    }

    private void FadeEdges(float[] samples, int channels, int sampleRate)
    {
        var frames = samples.Length / channels;
        var fadeIn = Math.Min(frames, (int)Math.Ceiling(Math.Max(_fadeIn, EdgeFadeIn) * sampleRate));
        var fadeOut = Math.Min(frames, (int)Math.Ceiling(Math.Max(_fadeOut, EdgeFadeOut) * sampleRate));
        for (var i = 0; i < fadeIn; i++)
        {
            var w = (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / fadeIn));
            for (var c = 0; c < channels; c++) samples[i * channels + c] *= w;
        }
        for (var i = 0; i < fadeOut; i++)
        {
            // The very last frame lands on zero.
            var w = (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / fadeOut));
            var at = frames - 1 - i;
            for (var c = 0; c < channels; c++) samples[at * channels + c] *= w;
        }
    }
}
