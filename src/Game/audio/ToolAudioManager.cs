using Brindlewood.Engine;
using Brindlewood.Engine.Audio;

namespace Brindlewood;

/// <summary>
/// Plays the game's event sounds by name. Only the shop's door and bell sounds exist so far; the rest of the
/// banks come with the audio, and asking for one of them plays nothing.
/// </summary>
public static class ToolAudioManager
{
    /// <summary>Every sound asked for, played or not (the music and settings listen here later).</summary>
    public static event Action<ACollectionType>? SoundRequested;

    static ToolAudioManager() => Runtime.Booted += _ =>
    {
        SoundRequested = null;
        VoiceRequested = null;
    };

    public static void PlaySoundFromCollection(ACollectionType type)
    {
        SoundRequested?.Invoke(type);
        var clip = ShopSounds.For(type);
        if (clip == null) return;
        AudioEngine.Current?.PlayOneShot(clip, volume: 0.8f);
    }

    /// <summary>Plays a customer's voice by name ("HappyClient_3", "SadClient_0"); the voices come with the audio.</summary>
    public static void PlaySoundFromCollectionByString(string name) => VoiceRequested?.Invoke(name);

    /// <summary>Every customer voice asked for.</summary>
    public static event Action<string>? VoiceRequested;
}
