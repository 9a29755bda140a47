namespace Brindlewood.Engine.Audio;

/// <summary>
/// The engine's audio: a mixer, a fixed pool of voices and an output. All mixing is ours, into interleaved
/// stereo floats at 44100 Hz; the output only carries blocks to a device. Each frame the engine renders as
/// many frames as the output asks for (a real device keeps about 50-100 ms queued) and the audio clock,
/// <see cref="DspTime"/>, is the seconds of sound rendered so far. Main thread only.
/// </summary>
public sealed class AudioEngine : IEngineSystem, IDisposable
{
    public const int SampleRate = 44100;
    public const int DefaultMaxVoices = 32;
    /// <summary>Frames rendered per chunk when pumping the output.</summary>
    public const int BlockFrames = 2048;
    // A stopped or stolen voice fades over this many frames instead of cutting off with a click.
    internal const int TailFrames = 256;
    // Level changes glide over about 10 ms.
    internal const int RampFrames = 441;
    // The master bus bends softly above this level instead of clipping hard.
    private const float Knee = 0.8f;

    private readonly AudioVoice[] _voices;
    private readonly float[] _block = new float[BlockFrames * 2];
    private readonly float[] _tail = new float[TailFrames * 2];
    private int _tailFrames;
    private long _order;
    private double _elapsed;
    private float _listenerVolume = 1f;
    private IAudioOutput _output;

    public AudioEngine(IAudioOutput? output = null, int maxVoices = DefaultMaxVoices)
    {
        if (maxVoices < 1) throw new ArgumentOutOfRangeException(nameof(maxVoices));
        _output = output ?? new NullAudioOutput();
        _voices = new AudioVoice[maxVoices];
        for (var i = 0; i < maxVoices; i++) _voices[i] = new AudioVoice();
    }

    /// <summary>Creates an engine, registers it as a system and a service of <paramref name="runtime"/>.</summary>
    public static AudioEngine Install(Runtime runtime, IAudioOutput? output = null, int maxVoices = DefaultMaxVoices)
    {
        var engine = new AudioEngine(output, maxVoices);
        runtime.AddSystem(engine);
        runtime.Services.Set(engine);
        runtime.Quitting += engine.Dispose;
        return engine;
    }

    /// <summary>The engine of the running runtime, if one is installed.</summary>
    public static AudioEngine? Current => Runtime.HasCurrent ? Runtime.Current.Services.Find<AudioEngine>() : null;

    public AudioMixer Mixer { get; } = new();

    /// <summary>Synthesised clips, rendered once at load and shared by every source.</summary>
    public AudioClipCache Clips { get; } = new();

    public IAudioOutput Output
    {
        get => _output;
        set => _output = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Overall volume of everything heard, 0..1, on top of the mixer.</summary>
    public float ListenerVolume
    {
        get => _listenerVolume;
        set => _listenerVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Frames rendered since the engine started.</summary>
    public long DspFrames { get; private set; }

    /// <summary>The audio clock: seconds of sound rendered. Scheduled play is measured on it.</summary>
    public double DspTime => (double)DspFrames / SampleRate;

    public int MaxVoices => _voices.Length;

    public int ActiveVoices
    {
        get
        {
            var n = 0;
            foreach (var v in _voices) if (v.Active) n++;
            return n;
        }
    }

    /// <summary>Plays a clip once with no source, e.g. a UI tap. False when no voice could be had.</summary>
    public bool PlayOneShot(AudioClip clip, AudioMixerGroup? group = null, float volume = 1f, float pitch = 1f)
    {
        if (volume <= 0f) return false;
        var v = StartVoice(clip, owner: null, oneShot: true, volumeScale: 1f, DspFrames, 0);
        if (v == null) return false;
        v.Volume = Math.Clamp(volume, 0f, 1f);
        v.Pitch = ClampPitch(pitch);
        v.Group = group ?? Mixer.Sfx;
        return true;
    }

    /// <summary>Stops every voice, softly.</summary>
    public void StopAll()
    {
        foreach (var v in _voices) if (v.Active) StopVoice(v);
    }

    void IEngineSystem.Frame(float dt, float unscaledDt) => _elapsed += unscaledDt;

    // Rendering after the late updates lets sounds started anywhere in the frame go out this frame.
    void IEngineSystem.LateFrame()
    {
        var elapsed = _elapsed;
        _elapsed = 0;
        Pump(elapsed);
    }

    /// <summary>Renders what the output wants after <paramref name="elapsedSeconds"/> and hands it over.</summary>
    public void Pump(double elapsedSeconds)
    {
        try
        {
            var wanted = Math.Min(_output.FramesWanted(elapsedSeconds), SampleRate);
            while (wanted > 0)
            {
                var n = Math.Min(wanted, BlockFrames);
                var span = _block.AsSpan(0, n * 2);
                Render(span);
                _output.Submit(span);
                wanted -= n;
            }
        }
        catch (Exception e) when (_output is not NullAudioOutput)
        {
            Log.Warning("Audio output " + _output.Name + " failed, sound is off: " + e.Message);
            try { _output.Dispose(); } catch (Exception) { /* the device is gone already */ }
            _output = new NullAudioOutput();
        }
    }

    /// <summary>Mixes the next frames of every voice into <paramref name="interleavedStereo"/> and advances the clock.</summary>
    public void Render(Span<float> interleavedStereo)
    {
        if (interleavedStereo.Length % 2 != 0) throw new ArgumentException("a stereo block has an even length", nameof(interleavedStereo));
        var frames = interleavedStereo.Length / 2;
        interleavedStereo.Clear();
        if (frames == 0) return;
        Mixer.UpdateGains();
        var sounding = _tailFrames > 0;
        foreach (var v in _voices)
            if (v.Active && !v.Paused)
            {
                MixVoice(v, interleavedStereo, frames);
                sounding = true;
            }
        // Nothing playing: the block is silence already, and clipping silence gives silence.
        if (sounding)
        {
            MixTail(interleavedStereo, frames);
            for (var i = 0; i < interleavedStereo.Length; i++) interleavedStereo[i] = SoftClip(interleavedStereo[i]);
        }
        DspFrames += frames;
    }

    // ---- voices, used by AudioSource ----

    internal AudioVoice? StartVoice(AudioClip clip, AudioSource? owner, bool oneShot, float volumeScale, long startFrame, double startSeconds)
    {
        if (clip.Frames == 0) return null;
        var v = FreeVoice();
        if (v == null) return null;
        v.Active = true;
        v.Generation++;
        v.Clip = clip;
        v.Owner = owner;
        v.OneShot = oneShot;
        v.VolumeScale = volumeScale;
        v.Volume = 1f;
        v.Pitch = 1f;
        v.Loop = false;
        v.Mute = false;
        v.Group = null;
        v.Position = Math.Clamp(startSeconds * clip.SampleRate, 0, Math.Max(0, clip.Frames - 1));
        v.StartFrame = Math.Max(startFrame, DspFrames);
        v.Paused = false;
        v.Order = ++_order;
        v.Gain = 0f;
        v.RampLeft = 0;
        v.Fresh = true;
        return v;
    }

    /// <summary>Stops a voice at once for the game; what was sounding fades out over a few milliseconds.</summary>
    internal void StopVoice(AudioVoice v)
    {
        if (!v.Active) return;
        AddTail(v);
        v.Release();
    }

    internal void StopVoicesOf(AudioSource owner)
    {
        foreach (var v in _voices) if (v.Active && v.Owner == owner) StopVoice(v);
    }

    internal void PauseVoicesOf(AudioSource owner, bool paused)
    {
        foreach (var v in _voices)
        {
            if (!v.Active || v.Owner != owner || v.Paused == paused) continue;
            if (paused)
            {
                AddTail(v);
                v.Paused = true;
            }
            else
            {
                // Fade back in rather than jump in mid-wave.
                v.Paused = false;
                v.Gain = 0f;
                v.Target = -1f;
                v.Fresh = false;
            }
        }
    }

    internal bool HasVoicesOf(AudioSource owner, bool countPaused)
    {
        foreach (var v in _voices)
            if (v.Active && v.Owner == owner && (countPaused || !v.Paused)) return true;
        return false;
    }

    internal static float ClampPitch(float pitch) => float.IsNaN(pitch) ? 1f : Math.Clamp(pitch, 0.05f, 4f);

    private AudioVoice? FreeVoice()
    {
        foreach (var v in _voices) if (!v.Active) return v;
        // Full: the oldest one-shot gives way, else the oldest sound that ends by itself; loops are kept.
        AudioVoice? victim = null;
        foreach (var v in _voices)
            if (v.OneShot && (victim == null || v.Order < victim.Order)) victim = v;
        if (victim == null)
            foreach (var v in _voices)
                if (!IsLooping(v) && (victim == null || v.Order < victim.Order)) victim = v;
        if (victim == null) return null;
        StopVoice(victim);
        return victim;
    }

    private static bool IsLooping(AudioVoice v) => !v.OneShot && (v.Owner?.Loop ?? v.Loop);

    private void Sync(AudioVoice v)
    {
        var o = v.Owner;
        if (o == null) return;
        v.Volume = o.Volume;
        v.Pitch = o.Pitch;
        v.Loop = o.Loop;
        v.Mute = o.Mute;
        v.Group = o.OutputGroup;
    }

    private float TargetGain(AudioVoice v)
    {
        if (v.Mute) return 0f;
        var group = v.Group != null && v.Group.Mixer == Mixer ? v.Group : Mixer.Master;
        return v.Volume * v.VolumeScale * group.EffectiveGain * _listenerVolume;
    }

    private void MixVoice(AudioVoice v, Span<float> output, int frames)
    {
        var offset = 0;
        if (v.StartFrame > DspFrames)
        {
            var wait = v.StartFrame - DspFrames;
            if (wait >= frames) return;
            offset = (int)wait;
        }
        Sync(v);
        var target = TargetGain(v);
        if (v.Fresh)
        {
            v.Fresh = false;
            v.Gain = v.Target = target;
            v.RampLeft = 0;
        }
        else if (target != v.Target)
        {
            v.Target = target;
            v.RampLeft = RampFrames;
            v.GainStep = (target - v.Gain) / RampFrames;
        }

        var clip = v.Clip!;
        var data = clip.Data;
        var n = clip.Frames;
        var stereo = clip.Channels == 2;
        var loop = v.IsLooping;
        var step = v.Pitch * (double)clip.SampleRate / SampleRate;
        var pos = v.Position;
        var gain = v.Gain;
        var ramp = v.RampLeft;
        var ended = false;
        for (var i = offset; i < frames; i++)
        {
            if (ramp > 0)
            {
                gain += v.GainStep;
                if (--ramp == 0) gain = v.Target;
            }
            ReadFrame(data, n, stereo, loop, pos, out var l, out var r);
            output[2 * i] += l * gain;
            output[2 * i + 1] += r * gain;
            pos += step;
            if (pos >= n)
            {
                if (!loop) { ended = true; break; }
                pos -= n;
                if (pos >= n) pos %= n;
            }
        }
        v.Position = pos;
        v.Gain = gain;
        v.RampLeft = ramp;
        if (ended) v.Release();
    }

    private static void ReadFrame(float[] data, int n, bool stereo, bool loop, double pos, out float l, out float r)
    {
        var i = (int)pos;
        var frac = (float)(pos - i);
        var j = i + 1;
        var hasNext = j < n || loop;
        if (j >= n) j = 0;
        if (!stereo)
        {
            var a = data[i];
            var b = hasNext ? data[j] : 0f;
            l = r = a + (b - a) * frac;
            return;
        }
        var al = data[2 * i];
        var ar = data[2 * i + 1];
        var bl = hasNext ? data[2 * j] : 0f;
        var br = hasNext ? data[2 * j + 1] : 0f;
        l = al + (bl - al) * frac;
        r = ar + (br - ar) * frac;
    }

    /// <summary>Renders the next few milliseconds of a voice, fading to nothing, into the tail buffer.</summary>
    private void AddTail(AudioVoice v)
    {
        // A voice that has not sounded yet (scheduled, paused or just started) leaves nothing behind.
        if (v.Paused || v.Fresh || v.StartFrame > DspFrames || v.Clip == null) return;
        var clip = v.Clip;
        var n = clip.Frames;
        var stereo = clip.Channels == 2;
        var loop = v.IsLooping;
        var step = v.Pitch * (double)clip.SampleRate / SampleRate;
        var pos = v.Position;
        for (var i = 0; i < TailFrames; i++)
        {
            var fade = v.Gain * (1f - (i + 1) / (float)TailFrames);
            ReadFrame(clip.Data, n, stereo, loop, pos, out var l, out var r);
            _tail[2 * i] += l * fade;
            _tail[2 * i + 1] += r * fade;
            pos += step;
            if (pos >= n)
            {
                if (!loop) break;
                pos %= n;
            }
        }
        _tailFrames = TailFrames;
    }

    private void MixTail(Span<float> output, int frames)
    {
        if (_tailFrames == 0) return;
        var k = Math.Min(frames, _tailFrames);
        for (var i = 0; i < 2 * k; i++) output[i] += _tail[i];
        var left = _tailFrames - k;
        Array.Copy(_tail, 2 * k, _tail, 0, 2 * left);
        // Past the valid part the buffer stays zero, so new tails can simply be added on top.
        Array.Clear(_tail, 2 * left, 2 * k);
        _tailFrames = left;
    }

    private static float SoftClip(float x)
    {
        var a = MathF.Abs(x);
        if (a <= Knee) return x;
        var bent = Knee + (1f - Knee) * MathF.Tanh((a - Knee) / (1f - Knee));
        return x < 0 ? -bent : bent;
    }

    public void Dispose()
    {
        StopAll();
        _output.Dispose();
    }
}
