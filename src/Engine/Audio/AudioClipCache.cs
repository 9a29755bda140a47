/*
 * Keeps clips in a case-sensitive map that GetOrCreate fills, TryGet only reads and Clear empties.
 */
namespace Brindlewood.Engine.Audio;

/// <summary>Clips by name, rendered once on first use and then shared.</summary>
public sealed class AudioClipCache
{
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);

    public int Count => _clips.Count;

    public AudioClip GetOrCreate(string name, Func<AudioClip> make)
    {
        if (_clips.TryGetValue(name, out var clip)) return clip;
        clip = make();
        // Reached only if make returns; when it throws, nothing is stored and the next call tries
        // again.
        _clips[name] = clip;
        return clip;
    }

    public bool TryGet(string name, out AudioClip clip) => _clips.TryGetValue(name, out clip!);

    public void Clear() => _clips.Clear();
}
