using Brindlewood.Engine.Audio;

namespace Brindlewood;

/// <summary>The background music by name ("BGOpen" for the open shop, "BGClosed" while it is shut).</summary>
public sealed class MusicCollectionManager
{
    public readonly Dictionary<string, Lazy<AudioClip>> _musicCollection = new(StringComparer.Ordinal);

    public AudioClip? GetMusicByName(string name) => _musicCollection.GetValueOrDefault(name)?.Value;
}
