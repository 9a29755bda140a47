namespace Brindlewood.Engine.Audio;

/// <summary>
/// The game's own synthesiser: every sound is rendered from a recipe at load time (and cached), never read
/// from a file. Start here: <see cref="Sound"/> for an effect, <see cref="Music"/> for a loop; see
/// <see cref="SynthPresets"/> for the house style (soft, rounded, no clicks).
/// </summary>
public static class Synth
{
    public static SynthSound Sound(string name) => new(name);

    public static MusicLoop Music(string name, double bpm, int bars, int beatsPerBar = 4) => new(name, bpm, bars, beatsPerBar);
}
