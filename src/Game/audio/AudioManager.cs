using System.Collections;
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Audio;
using Brindlewood.Engine.Rendering;

namespace Brindlewood;

/// <summary>
/// Plays the game's sounds on the mixer's tracks: one-shots and loops on a fixed pool of voices made once at start,
/// two music voices that cross-fade, and level fades per track. Everything is main-thread; stops and fades are
/// routines of this component, one per voice and one per track, so a new one replaces the old.
/// </summary>
public sealed class AudioManager : Component
{
    public const string PoolItemName = "BrindleAudioPoolItem";
    public const string MusicItemName = "BrindleMusicItem";
    public const int DefaultPriority = 128;

    public AudioMixer? _mixer;
    public int _maxSounds = 10;
    public readonly Dictionary<string, TrackInfo> _tracks = new(StringComparer.Ordinal);
    public readonly List<AudioPoolItem> _pool = new();
    public readonly Dictionary<ulong, AudioPoolItem> _activePool = new();
    public ulong _idGiver;
    public Vector2? _listenerPos;
    public readonly List<AudioPoolItem> _musicSources = new();

    // A track asked for while both music voices were still sounding: it starts as soon as one of them is free.
    private (string Track, AudioClip Music, float Decrement, float Delay)? _waitingMusic;

    public bool IsInitialized { get; private set; }

    /// <summary>The music a voice is fading in or playing, newest first; for the settings and the tests.</summary>
    public IEnumerable<AudioClip> PlayingMusic =>
        _musicSources.Where(m => m.Playing && m.AudioSource.Clip != null).Select(m => m.AudioSource.Clip!);

    /// <summary>The music waiting for a free voice, if any.</summary>
    public AudioClip? WaitingMusic => _waitingMusic?.Music;

    protected override bool WantsTicks => false;

    public void InitializeAudioManagement()
    {
        if (_mixer == null || IsInitialized) return;
        IsInitialized = true;
        foreach (var parameter in _mixer.ExposedParameters)
            _tracks[parameter] = new TrackInfo { Name = parameter, Group = _mixer.GroupOfParameter(parameter) };
        for (var i = 0; i < _maxSounds; i++) _pool.Add(MakeVoice(PoolItemName));
        for (var i = 0; i < 2; i++) _musicSources.Add(MakeVoice(MusicItemName));
    }

    private AudioPoolItem MakeVoice(string name)
    {
        var go = new GameObject(name, Transform);
        var source = go.AddComponent(new AudioSource());
        go.SetActive(false);
        return new AudioPoolItem { GameObject = go, Transform = go.Transform, AudioSource = source };
    }

    public AudioMixerGroup? GetAudioGroupFromTrackName(string name) => _tracks.TryGetValue(name, out var t) ? t.Group : null;

    /// <summary>The track's level in decibels; the lowest float for a track the mixer does not have.</summary>
    public float GetTrackVolume(string track)
    {
        if (_mixer == null || !_tracks.ContainsKey(track)) return float.MinValue;
        return _mixer.GetFloat(track, out var db) ? db : float.MinValue;
    }

    /// <summary>Sets a track's level, at once or over <paramref name="fadeTime"/> seconds; a new level cancels a running fade.</summary>
    public void SetTrackVolume(string track, float volume, float fadeTime)
    {
        if (_mixer == null || !_tracks.TryGetValue(track, out var info)) return;
        if (info.TrackFader != null)
        {
            StopRoutine(info.TrackFader);
            info.TrackFader = null;
        }
        if (fadeTime <= 0f || !IsActiveAndEnabled)
        {
            _mixer.SetFloat(track, volume);
            return;
        }
        info.TrackFader = StartRoutine(FadeTrack(info, volume, fadeTime));
    }

    private IEnumerator FadeTrack(TrackInfo info, float volume, float fadeTime)
    {
        _mixer!.GetFloat(info.Name, out var from);
        var timer = 0f;
        while (timer < fadeTime)
        {
            timer += Time.unscaledDeltaTime;
            _mixer.SetFloat(info.Name, from + (volume - from) * Math.Clamp(timer / fadeTime, 0f, 1f));
            yield return null;
        }
        _mixer.SetFloat(info.Name, volume);
        info.TrackFader = null;
    }

    /// <summary>
    /// Plays a clip on a free voice of the pool and returns its id (ids start at 1 and only grow); 0 when nothing
    /// plays: no such track, no clip, no volume, or every voice busy. A looped sound plays until <see cref="StopSound"/>.
    /// </summary>
    public ulong PlayOneShotSound(string track, AudioClip? clip, Vector2 position, float volume, float spatialBlend, int priority = DefaultPriority, bool loop = false)
    {
        if (!_tracks.TryGetValue(track, out var info) || clip == null || volume == 0f) return 0;
        _listenerPos ??= Camera.main?.Transform.Position;
        var listener = _listenerPos ?? Vector2.Zero;
        var unimportance = Vector2.DistanceSquared(listener, position) / Math.Max(1, priority);

        AudioPoolItem? voice = null;
        foreach (var item in _pool)
            if (!item.Playing) { voice = item; break; }
        if (voice == null) return 0;

        var id = ++_idGiver;
        var source = voice.AudioSource;
        if (voice.Coroutine != null) StopRoutine(voice.Coroutine);
        voice.Coroutine = null;
        source.Clip = clip;
        source.Volume = volume;
        source.OutputGroup = info.Group;
        source.Loop = loop;
        voice.Transform.Position = position;
        voice.Unimportance = unimportance;
        voice.Playing = true;
        voice.ID = id;
        voice.GameObject.SetActive(true);
        source.Play();
        if (!loop) voice.Coroutine = StartRoutine(StopSoundDelayed(id, (float)clip.Length));
        _activePool[id] = voice;
        return id;
    }

    /// <summary>Plays a one-shot after <paramref name="duration"/> seconds.</summary>
    public IEnumerator PlayOneShotSoundDelayed(string track, AudioClip? clip, Vector2 position, float volume, float spatialBlend, float duration, int priority = DefaultPriority)
    {
        yield return new WaitForSecondsRealtime(duration);
        PlayOneShotSound(track, clip, position, volume, spatialBlend, priority);
    }

    /// <summary>Stops the sound with this id after <paramref name="duration"/> seconds; an id that already ended is ignored.</summary>
    public void StopSound(ulong id, float duration)
    {
        if (!_activePool.ContainsKey(id) || !IsActiveAndEnabled) return;
        StartRoutine(StopSoundDelayed(id, duration));
    }

    public bool IsPlaying(ulong id) => _activePool.ContainsKey(id);

    private IEnumerator StopSoundDelayed(ulong id, float duration)
    {
        yield return new WaitForSecondsRealtime(Math.Max(0f, duration));
        if (!_activePool.Remove(id, out var voice)) yield break;
        voice.AudioSource.Stop();
        voice.AudioSource.Clip = null;
        voice.GameObject.SetActive(false);
        voice.Playing = false;
        voice.Coroutine = null;
    }

    /// <summary>
    /// Cross-fades to <paramref name="music"/>: every music voice that plays fades out by <paramref name="decrement"/>
    /// per <paramref name="delay"/> seconds while a free one fades the new track in at the same pace. While both voices
    /// still sound the request waits, and the newest waiting request starts as soon as one of them is free.
    /// </summary>
    public void PlayMusicWithLoop(string audioGroup, AudioClip? music, Vector2 position, float volume, float spatialBlend, float decrement, float delay)
    {
        if (!_tracks.TryGetValue(audioGroup, out var info) || music == null || volume == 0f) return;
        AudioPoolItem? free = null;
        foreach (var m in _musicSources)
            if (!m.Playing) { free ??= m; }
        if (free == null)
        {
            _waitingMusic = (audioGroup, music, decrement, delay);
            return;
        }
        _waitingMusic = null;
        foreach (var m in _musicSources)
        {
            if (!m.Playing) continue;
            if (m.Coroutine != null) StopRoutine(m.Coroutine);
            m.Coroutine = StartRoutine(FadeOut(m, decrement, delay));
        }
        if (free.Coroutine != null) StopRoutine(free.Coroutine);
        free.GameObject.SetActive(true);
        free.AudioSource.OutputGroup = info.Group;
        free.AudioSource.Clip = music;
        free.AudioSource.Loop = true;
        free.Coroutine = StartRoutine(FadeIn(free, decrement, delay));
    }

    /// <summary>Fades every music voice out over about a second.</summary>
    public void StopMusic()
    {
        _waitingMusic = null;
        foreach (var m in _musicSources)
        {
            if (!m.Playing) continue;
            if (m.Coroutine != null) StopRoutine(m.Coroutine);
            m.Coroutine = StartRoutine(FadeOut(m, 0.1f, 0.1f));
        }
    }

    private IEnumerator FadeIn(AudioPoolItem voice, float increment, float step)
    {
        var source = voice.AudioSource;
        source.Volume = 0f;
        source.Play();
        voice.Playing = true;
        while (source.Volume < 1f)
        {
            source.Volume += Math.Max(increment, 0.001f);
            yield return new WaitForSecondsRealtime(step);
        }
        yield return null;
        voice.Coroutine = null;
    }

    private IEnumerator FadeOut(AudioPoolItem voice, float decrement, float step)
    {
        var source = voice.AudioSource;
        while (source.Volume > 0f)
        {
            source.Volume -= Math.Max(decrement, 0.001f);
            yield return new WaitForSecondsRealtime(step);
        }
        source.Stop();
        source.Loop = false;
        voice.Playing = false;
        voice.Coroutine = null;
        yield return null;
        if (_waitingMusic is { } next)
        {
            _waitingMusic = null;
            PlayMusicWithLoop(next.Track, next.Music, Transform.Position, 1f, 0f, next.Decrement, next.Delay);
        }
    }
}
