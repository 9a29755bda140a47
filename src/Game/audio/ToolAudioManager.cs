using Brindlewood.Engine;
using Brindlewood.Engine.Audio;

namespace Brindlewood;

/// <summary>
/// Plays the game's event sounds by name: one-shots, and loops (the bubbling pot) that run until stopped by the
/// id they were given. Loops play from a holder object of their own, made again if its scene went away.
/// </summary>
public static class ToolAudioManager
{
    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public Action<ACollectionType>? SoundRequested;
        public GameObject? _loopHolder;
        public ulong _nextLoopId;
        public readonly Dictionary<ulong, AudioSource> Loops = new();
        public Action<string>? VoiceRequested;
    }

    private static Shared S => GameState.Of<Shared>();

    /// <summary>Every sound asked for, played or not (the music and settings listen here later).</summary>
    public static event Action<ACollectionType>? SoundRequested { add => S.SoundRequested += value; remove => S.SoundRequested -= value; }

    private static Dictionary<ulong, AudioSource> Loops => S.Loops;
    private static GameObject? _loopHolder { get => S._loopHolder; set => S._loopHolder = value; }
    private static ulong _nextLoopId { get => S._nextLoopId; set => S._nextLoopId = value; }

    /// <summary>Starts a sound collection looping; the id stops it again. 0 when the collection has no clip.</summary>
    public static ulong PlayLoopedSound(ACollectionType type)
    {
        S.SoundRequested?.Invoke(type);
        var clip = ShopSounds.For(type);
        if (clip == null || !Runtime.HasCurrent) return 0;
        if (_loopHolder == null || _loopHolder.IsDestroyed) _loopHolder = new GameObject("LoopedSounds");
        var id = ++_nextLoopId;
        var source = _loopHolder.AddComponent(new AudioSource { Clip = clip, Loop = true, Volume = 0.7f, OutputGroup = AudioEngine.Current?.Mixer.Sfx });
        source.Play();
        Loops[id] = source;
        return id;
    }

    /// <summary>Stops a loop started by <see cref="PlayLoopedSound"/>; unknown ids are ignored.</summary>
    public static void StopLoopedSound(ulong id)
    {
        if (!Loops.Remove(id, out var source)) return;
        if (source.IsDestroyed) return;
        source.Stop();
        Component.Destroy(source);
    }

    /// <summary>Whether the loop with this id is still running.</summary>
    public static bool IsLoopPlaying(ulong id) => Loops.TryGetValue(id, out var s) && !s.IsDestroyed;

    public static void PlaySoundFromCollection(ACollectionType type)
    {
        S.SoundRequested?.Invoke(type);
        var clip = ShopSounds.For(type);
        if (clip == null) return;
        AudioEngine.Current?.PlayOneShot(clip, volume: 0.8f);
    }

    /// <summary>Plays a customer's voice by name ("HappyClient_3", "SadClient_0"); the voices come with the audio.</summary>
    public static void PlaySoundFromCollectionByString(string name) => S.VoiceRequested?.Invoke(name);

    /// <summary>Every customer voice asked for.</summary>
    public static event Action<string>? VoiceRequested { add => S.VoiceRequested += value; remove => S.VoiceRequested -= value; }
}
