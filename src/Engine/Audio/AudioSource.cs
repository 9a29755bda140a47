namespace Brindlewood.Engine.Audio;

/// <summary>
/// Plays clips from a scene object through the engine's voices. <see cref="Play"/> drives the source's own
/// sound (the one <see cref="Time"/>, <see cref="Loop"/> and <see cref="Stop"/> talk about);
/// <see cref="PlayOneShot"/> layers extra sounds on top. Volume, pitch, mute and output group apply live to
/// everything the source plays. Disabling or destroying the object silences it.
/// Without an <see cref="AudioEngine"/> installed, the source stays silent and reports nothing playing.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private double _startSeconds;
    private AudioVoice? _main;
    private int _mainGeneration;
    private bool _paused;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (_clip == value) return;
            StopMain();
            _clip = value;
        }
    }

    /// <summary>0..1, multiplied by the output group's level.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback rate: 2 is an octave up and twice as fast.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = AudioEngine.ClampPitch(value);
    }

    public bool Loop { get; set; }
    public bool Mute { get; set; }

    /// <summary>The mixer group the source plays into; none means straight into Master.</summary>
    public AudioMixerGroup? OutputGroup { get; set; }

    /// <summary>Plays <see cref="Clip"/> each time the source becomes enabled.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>True while any sound of the source is playing or waiting for its scheduled start, and not paused.</summary>
    public bool IsPlaying => Engine?.HasVoicesOf(this, countPaused: false) ?? false;

    public bool IsPaused => _paused && (Engine?.HasVoicesOf(this, countPaused: true) ?? false);

    /// <summary>Seconds into the clip of the source's own sound; set while stopped, it is where the next Play starts.</summary>
    public double Time
    {
        get
        {
            if (MainVoice is { } v) return v.Position / v.Clip!.SampleRate;
            return _startSeconds;
        }
        set
        {
            var t = Math.Max(0, double.IsNaN(value) ? 0 : value);
            if (MainVoice is { } v) v.Position = Math.Min(t * v.Clip!.SampleRate, Math.Max(0, v.Clip.Frames - 1));
            else _startSeconds = t;
        }
    }

    private static AudioEngine? Engine => AudioEngine.Current;

    private AudioVoice? MainVoice =>
        _main != null && _main.Active && _main.Generation == _mainGeneration && _main.Owner == this ? _main : null;

    /// <summary>Starts <see cref="Clip"/> from the start (or the set <see cref="Time"/>), replacing the source's own sound.</summary>
    public void Play() => PlayAtFrame(null);

    /// <summary>Starts <see cref="Clip"/> exactly at <paramref name="dspTime"/> on the audio clock (<see cref="AudioEngine.DspTime"/>).</summary>
    public void PlayScheduled(double dspTime)
    {
        if (double.IsNaN(dspTime)) return;
        PlayAtFrame((long)Math.Round(dspTime * AudioEngine.SampleRate));
    }

    /// <summary>Starts <see cref="Clip"/> after <paramref name="seconds"/> of audio-clock time.</summary>
    public void PlayDelayed(double seconds)
    {
        var engine = Engine;
        if (engine != null) PlayScheduled(engine.DspTime + Math.Max(0, seconds));
    }

    /// <summary>Plays a clip once on top of whatever the source plays, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        var engine = Engine;
        if (clip == null || engine == null || !IsActiveAndEnabled || !(volumeScale > 0f)) return;
        Unpause(engine);
        engine.StartVoice(clip, this, oneShot: true, Math.Min(volumeScale, 4f), engine.DspFrames, 0);
    }

    /// <summary>Stops everything the source plays.</summary>
    public void Stop()
    {
        _paused = false;
        _main = null;
        Engine?.StopVoicesOf(this);
    }

    public void Pause()
    {
        var engine = Engine;
        if (engine == null || _paused) return;
        _paused = true;
        engine.PauseVoicesOf(this, true);
    }

    public void UnPause()
    {
        var engine = Engine;
        if (engine != null) Unpause(engine);
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable() => Stop();

    protected internal override bool WantsTicks => false;

    private void PlayAtFrame(long? frame)
    {
        var engine = Engine;
        if (_clip == null || engine == null || !IsActiveAndEnabled) return;
        StopMain();
        Unpause(engine);
        var v = engine.StartVoice(_clip, this, oneShot: false, 1f, frame ?? engine.DspFrames, _startSeconds);
        _startSeconds = 0;
        _main = v;
        _mainGeneration = v?.Generation ?? 0;
    }

    private void Unpause(AudioEngine engine)
    {
        if (!_paused) return;
        _paused = false;
        engine.PauseVoicesOf(this, false);
    }

    private void StopMain()
    {
        if (MainVoice is { } v) Engine?.StopVoice(v);
        _main = null;
    }
}
