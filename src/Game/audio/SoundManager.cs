/*
 * Plays one-off clips on pooled audio sources and music on two sources of its own, one for an
 * intro and one for a loop. Awake has to run first: it fills the pool, creates missing sources,
 * picks default clips and loads the stored mute and level. Loudness has two layers: the stored
 * level drives the engine's listener volume, while dips, fades and the music mute change only the
 * volumes of the two music sources. Timed work runs in routines, which PlaySound, the fades and
 * PlayMusic start only while the component is active and enabled.
 */
using System.Collections;
using Brindlewood.Engine;
using Brindlewood.Engine.Audio;
using Brindlewood.Engine.Storage;

namespace Brindlewood;

/// <summary>
/// The older clip player, kept for the content pieces that play one fixed clip (<see cref="SoundClip"/> and its
/// kin). It plays on a small stack of idle sources, keeps its own overall level under "MUSIC_LEVEL" (a float) and
/// its mute under "MUTED", and can play an intro that hands over to a loop exactly on the audio clock.
/// </summary>
public sealed class SoundManager : Component
{
    public const string MusicLevelKey = "MUSIC_LEVEL";
    public const string MutedKey = "MUTED";
    public const float DefaultLevel = 0.8f;
    public const float FirstReadLevel = 0.7f;

    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public SoundManager? instance;
    }

    private static Shared S => GameState.Of<Shared>();

    public static SoundManager? instance { get => S.instance; set => S.instance = value; }

    public AudioSource? musicSource;
    public AudioSource? introSource;
    public AudioClip? introClip;
    public AudioClip? loopClip;
    public AudioClip? shedClip;

    /// <summary>
    /// Sources not playing a one-off clip. PlaySound pops one and PlayOn pushes it back, so two
    /// clips never share a source.
    /// </summary>
    private readonly Stack<AudioSource> _idle = new();
    /// <summary>
    /// The running Dip or FadeOut. Both use this field, so starting one stops the other and they
    /// never pull the volume in two directions.
    /// </summary>
    private Routine? _musicFade;
    /// <summary>
    /// Starts at 1, so unmuting the music without an earlier mute plays it at full source volume.
    /// </summary>
    private float _rememberedVolume = 1f;

    public bool IsMuted { get; private set; }

    private static IKeyStore Keys => GameState.Service<IKeyStore>();

    protected override bool WantsTicks => false;

    protected override void Awake()
    {
        // The first manager to wake keeps the slot; a later one still sets itself up but does not
        // replace it.
        instance ??= this;
        for (var i = 0; i < 3; i++) _idle.Push(NewSource());
        musicSource ??= NewSource();
        introSource ??= NewSource();
        introClip ??= SplashSound.Chime;
        loopClip ??= BakeryMusic.OpenLoop;
        shedClip ??= BakeryMusic.ClosedLoop;
        if (Keys.HasKey(MutedKey)) IsMuted = Keys.GetInt(MutedKey) == 1;
        InitMusic();
    }

    protected override void OnDestroy()
    {
        // Only the registered manager clears the slot, so destroying another one leaves it in
        // place.
        if (instance == this) instance = null;
    }

    private AudioSource NewSource() => GameObject.AddComponent(new AudioSource { Volume = 1f, OutputGroup = AudioEngine.Current?.Mixer.Sfx });

    public void InitMusic()
    {
        if (!Keys.HasKey(MusicLevelKey)) Keys.SetFloat(MusicLevelKey, DefaultLevel);
        ResetMusic();
    }

    /// <summary>
    /// Puts the listener back on the stored level; without a running engine it does nothing.
    /// </summary>
    public void ResetMusic()
    {
        if (AudioEngine.Current is { } engine) engine.ListenerVolume = Keys.GetFloat(MusicLevelKey, DefaultLevel);
    }

    public void SetMusicVolume(float v)
    {
        Keys.SetFloat(MusicLevelKey, v);
        if (AudioEngine.Current is { } engine) engine.ListenerVolume = v;
        // Keeps the intro as loud as the loop, so the handover makes no jump in volume.
        if (musicSource != null && introSource != null) introSource.Volume = musicSource.Volume;
    }

    public float GetMusicVolume()
    {
        // Matters only while no level is stored: InitMusic normally writes 0.8 first, otherwise
        // this read stores and returns 0.7.
        if (!Keys.HasKey(MusicLevelKey)) Keys.SetFloat(MusicLevelKey, FirstReadLevel);
        return Keys.GetFloat(MusicLevelKey);
    }

    public static AudioClip GetSoundClip(eSoundClips clip) => SoundClipBank.Clip(clip);

    public void PlaySound(eSoundClips clip) => PlaySound(GetSoundClip(clip));

    public void PlaySound(AudioClip? clip)
    {
        if (IsMuted || clip == null || !IsActiveAndEnabled) return;
        // With every source busy a new one is made and later joins the stack, so the pool grows to
        // the largest number of overlapping clips.
        var source = _idle.Count > 0 ? _idle.Pop() : NewSource();
        StartRoutine(PlayOn(source, clip));
    }

    private IEnumerator PlayOn(AudioSource source, AudioClip clip)
    {
        source.Clip = clip;
        source.Loop = false;
        source.Play();
        yield return new WaitForSecondsRealtime((float)clip.Length);
        source.Stop();
        _idle.Push(source);
    }

    /// <summary>Plays a clip with the music dipped under it for a moment.</summary>
    public void PlaySoundMusicFade(eSoundClips clip) => PlaySoundMusicFade(GetSoundClip(clip));

    public void PlaySoundMusicFade(AudioClip? clip)
    {
        if (!IsActiveAndEnabled) return;
        StopRoutine(_musicFade);
        _musicFade = StartRoutine(Dip());
        PlaySound(clip);
    }

    /// <summary>
    /// Works from the stored level, not the sources' current volume: at 0.8 they go to about 0.2
    /// for 1.3 seconds, 0.4 for 0.1 seconds, then stay at 0.6.
    /// </summary>
    private IEnumerator Dip()
    {
        var level = Keys.GetFloat(MusicLevelKey, DefaultLevel);
        SetMusicSources(level - 0.6f);
        yield return new WaitForSecondsRealtime(1.3f);
        SetMusicSources(level - 0.4f);
        yield return new WaitForSecondsRealtime(0.1f);
        SetMusicSources(level - 0.2f);
        _musicFade = null;
    }

    private void SetMusicSources(float v)
    {
        if (musicSource != null) musicSource.Volume = v;
        if (introSource != null && musicSource != null) introSource.Volume = musicSource.Volume;
    }

    public void FadeMusicOut()
    {
        if (!IsActiveAndEnabled) return;
        StopRoutine(_musicFade);
        _musicFade = StartRoutine(FadeOut());
    }

    private IEnumerator FadeOut()
    {
        // Drops 0.01 per fixed step, so a volume of 0.6 takes about 60 steps. A silent listener or
        // a missing engine ends the fade at once.
        while ((AudioEngine.Current?.ListenerVolume ?? 0f) > 0f && musicSource is { Volume: > 0f })
        {
            SetMusicSources(musicSource.Volume - 0.01f);
            yield return WaitForFixedUpdate.Instance;
        }
        _musicFade = null;
    }

    /// <summary>The intro plays, and the loop is scheduled to start on the audio clock exactly when it ends.</summary>
    public void PlayMusic()
    {
        if (introSource == null || musicSource == null || introClip == null || loopClip == null || !IsActiveAndEnabled) return;
        StartRoutine(IntroThenLoop());
    }

    private IEnumerator IntroThenLoop()
    {
        var engine = AudioEngine.Current;
        if (engine == null) yield break;
        introSource!.Clip = introClip;
        introSource.Loop = false;
        var start = engine.DspTime;
        introSource.PlayScheduled(start);
        while (engine.DspTime < start + introClip!.Length - 1.0) yield return null;
        musicSource!.Clip = loopClip;
        musicSource.Loop = true;
        musicSource.PlayScheduled(start + introClip.Length);
    }

    public void PlayIntroMusic()
    {
        if (musicSource == null) return;
        musicSource.Clip = shedClip;
        musicSource.Loop = true;
        musicSource.Play();
    }

    /// <summary>
    /// The sources keep playing at zero volume; the loop's volume is remembered for both.
    /// </summary>
    public void MuteBGMusic()
    {
        if (musicSource == null) return;
        _rememberedVolume = musicSource.Volume;
        musicSource.Volume = 0f;
        if (introSource != null) introSource.Volume = 0f;
    }

    public void UnMuteBGMusic()
    {
        if (musicSource == null) return;
        musicSource.Volume = _rememberedVolume;
        if (introSource != null) introSource.Volume = _rememberedVolume;
        musicSource.Play();
    }

    /// <summary>
    /// Blocks later PlaySound calls only; clips already sounding finish, and the music is
    /// untouched.
    /// </summary>
    public void MuteSound()
    {
        IsMuted = true;
        Keys.SetInt(MutedKey, 1);
    }

    public void UnMuteSound()
    {
        IsMuted = false;
        Keys.SetInt(MutedKey, 0);
    }
}
