using Brindlewood.Engine;
using Brindlewood.Engine.Audio;

namespace Brindlewood;

/// <summary>A track of the mixer as the audio manager sees it: its name, its group and the level fade running on it.</summary>
public sealed class TrackInfo
{
    public string Name = "";
    public AudioMixerGroup? Group;
    public Routine? TrackFader;
}
