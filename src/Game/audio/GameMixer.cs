using Brindlewood.Engine.Audio;

namespace Brindlewood;

/// <summary>The game's mixer layout: the engine's "SFX" and "MUSIC" tracks and a closed-shop music track, "OFFMUSIC".</summary>
public static class GameMixer
{
    public const string OffMusicGroup = "OFFMUSIC";

    /// <summary>Adds the closed-shop track to the engine's mixer once; returns the mixer (none without an engine).</summary>
    public static AudioMixer? Prepare(AudioEngine? engine)
    {
        if (engine == null) return null;
        var mixer = engine.Mixer;
        if (mixer.FindGroup(OffMusicGroup) == null) mixer.AddGroup(OffMusicGroup, mixer.Master, OffMusicGroup);
        return mixer;
    }
}
