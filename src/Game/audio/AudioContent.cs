namespace Brindlewood;

/// <summary>Binds every sound name of the game to its synthesised clips: the event sounds, the voices and the music.</summary>
public static class AudioContent
{
    /// <summary>How loud event sounds play on their track (their clips are already evened out).</summary>
    public const float EventVolume = 0.8f;
    public const float VoiceVolume = 0.9f;

    public static AudioCollectionManager Collections()
    {
        var manager = new AudioCollectionManager();
        foreach (var type in GameSounds.Types)
            manager._audioCollection[type] = new AudioCollection(ACollectionGroup.SFX, EventVolume, () => GameSounds.For(type));
        foreach (var type in Enum.GetValues<CharACollectionType>())
        {
            var id = CustomerVoices.IdOf(type);
            // 14 is nobody's id: no customer of that number ever comes in.
            if (!CustomerVoices.Voices.ContainsKey(id)) continue;
            var happy = CustomerVoices.IsHappy(type);
            manager._charAudioCollection[type] = new AudioCollection(ACollectionGroup.SFX, VoiceVolume, () => CustomerVoices.For(id, happy));
        }
        return manager;
    }

    public static MusicCollectionManager Music()
    {
        var manager = new MusicCollectionManager();
        foreach (var name in BakeryMusic.Names)
            manager._musicCollection[name] = new Lazy<Engine.Audio.AudioClip>(() => BakeryMusic.For(name));
        return manager;
    }
}
