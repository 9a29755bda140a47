using Brindlewood.Engine;
using Brindlewood.Engine.Audio;

namespace Brindlewood;

/// <summary>
/// The game's one way to sound: event sounds and voices by name, looped sounds by the id they were given, the
/// background music and the tracks' levels. It owns the <see cref="AudioManager"/> (made on first use on an object
/// of its own, and made again should its scene go), the sound collections and the music.
/// </summary>
public static class ToolAudioManager
{
    public const string ObjectName = "AudioManager";
    public const float MusicDecrement = 0.1f;
    public const float MusicDelay = 0.05f;

    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public AudioManager? _aManager;
        public AudioCollectionManager? _cManager;
        public MusicCollectionManager? _musicManager;
        public Action<ACollectionType>? SoundRequested;
        public Action<string>? VoiceRequested;
        public Action<string>? MusicRequested;
    }

    private static Shared S => GameState.Of<Shared>();

    /// <summary>Every event sound asked for, played or not.</summary>
    public static event Action<ACollectionType>? SoundRequested { add => S.SoundRequested += value; remove => S.SoundRequested -= value; }

    /// <summary>Every customer voice asked for.</summary>
    public static event Action<string>? VoiceRequested { add => S.VoiceRequested += value; remove => S.VoiceRequested -= value; }

    /// <summary>Every music asked for by name.</summary>
    public static event Action<string>? MusicRequested { add => S.MusicRequested += value; remove => S.MusicRequested -= value; }

    public static AudioCollectionManager _cManager
    {
        get => S._cManager ??= AudioContent.Collections();
        set => S._cManager = value;
    }

    public static MusicCollectionManager _musicManager
    {
        get => S._musicManager ??= AudioContent.Music();
        set => S._musicManager = value;
    }

    /// <summary>The running game's audio manager, made and initialised on first use.</summary>
    public static AudioManager _aManager
    {
        get
        {
            var m = S._aManager;
            if (m == null || m.IsDestroyed) Init();
            return S._aManager!;
        }
    }

    /// <summary>Makes the audio manager on the engine's mixer (when there is one) and lays its voices out.</summary>
    public static void Init()
    {
        var m = S._aManager;
        if (m != null && !m.IsDestroyed && m.IsInitialized) return;
        if (m == null || m.IsDestroyed)
        {
            var go = new GameObject(ObjectName);
            m = go.AddComponent(new AudioManager { _mixer = GameMixer.Prepare(AudioEngine.Current) });
            S._aManager = m;
        }
        m.InitializeAudioManagement();
    }

    private static System.Numerics.Vector2 Position => _aManager.Transform.Position;

    public static void PlaySoundFromCollection(ACollectionType type)
    {
        S.SoundRequested?.Invoke(type);
        if (_cManager.GetCollectionByName(type) is { } c) Play(c, loop: false);
    }

    /// <summary>Plays a customer's voice by its collection name ("HappyClient_3", "SadClient_Critic"); any other name plays nothing.</summary>
    public static void PlaySoundFromCollectionByString(string name)
    {
        S.VoiceRequested?.Invoke(name);
        if (!CharCollectionNames.TryParse(name, out var type)) return;
        if (_cManager.GetCharacterCollectionByName(type) is { } c) Play(c, loop: false);
    }

    /// <summary>A soft blip of a customer's voice (-1 the critic), as its words appear.</summary>
    public static void PlayVoiceBlip(int customer)
    {
        if (S._aManager is not { IsDestroyed: false } m || CustomerVoices.Blip(customer) is not { } clip) return;
        m.PlayOneShotSound(ACollectionGroup.SFX.TrackName(), clip, Position, 1f, 0f, AudioManager.DefaultPriority + 1);
    }

    /// <summary>Starts a collection looping; the id stops it again. 0 when nothing plays.</summary>
    public static ulong PlayLoopedSound(ACollectionType type)
    {
        S.SoundRequested?.Invoke(type);
        return _cManager.GetCollectionByName(type) is { } c ? Play(c, loop: true) : 0;
    }

    /// <summary>Stops a looped sound after <paramref name="delayed"/> seconds; unknown or finished ids are ignored.</summary>
    public static void StopLoopedSound(ulong id, float delayed = 0f)
    {
        if (id == 0 || S._aManager is not { IsDestroyed: false } m) return;
        m.StopSound(id, delayed);
    }

    /// <summary>Whether the sound with this id still plays.</summary>
    public static bool IsLoopPlaying(ulong id) => id != 0 && S._aManager is { IsDestroyed: false } m && m.IsPlaying(id);

    private static ulong Play(AudioCollection c, bool loop) =>
        _aManager.PlayOneShotSound(c.audioGroup.TrackName(), c.audioClip, Position, c.volume, c.spatialBlend, AudioManager.DefaultPriority, loop);

    /// <summary>Cross-fades to the named music on the open-shop track.</summary>
    public static void PlayMusic(string musicName)
    {
        S.MusicRequested?.Invoke(musicName);
        if (_musicManager.GetMusicByName(musicName) is not { } clip) return;
        _aManager.PlayMusicWithLoop(ACollectionGroup.MUSIC.TrackName(), clip, Position, 1f, 0f, MusicDecrement, MusicDelay);
    }

    public static void StopMusic() => _aManager.StopMusic();

    /// <summary>Sets the level of the track named by the group's short form (so the closed-shop track is left alone).</summary>
    public static void SetVolumeLevelForTrack(ACollectionGroup group, float volume, float fadeTime) =>
        _aManager.SetTrackVolume(group.ToFString(), volume, fadeTime);

    public static float GetVolumeForTrack(ACollectionGroup group) => _aManager.GetTrackVolume(group.ToFString());

    /// <summary>Sets any track by its own name (the settings use it for the closed-shop music).</summary>
    public static void SetTrackLevel(ACollectionGroup group, float volume, float fadeTime) =>
        _aManager.SetTrackVolume(group.TrackName(), volume, fadeTime);
}
