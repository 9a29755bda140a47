using Brindlewood.Engine.Audio;

namespace Brindlewood;

/// <summary>
/// A bank of interchangeable clips for one sound of the game: each play picks one of them at random, so a sound
/// heard a hundred times never turns mechanical. It also says which track it plays on and how loud.
/// </summary>
public sealed class AudioCollection
{
    public ACollectionGroup _audioGroup = ACollectionGroup.MUSIC;
    public float _volume = 1f;
    public float _spatialBlend = 1f;
    public int _priority = 128;
    private Lazy<List<AudioClip>>? _clips;

    public AudioCollection() { }

    public AudioCollection(ACollectionGroup group, float volume, IEnumerable<AudioClip> clips, float spatialBlend = 0f)
        : this(group, volume, () => clips, spatialBlend) { }

    /// <summary>A collection whose clips are made when first played (the splash has usually made them by then).</summary>
    public AudioCollection(ACollectionGroup group, float volume, Func<IEnumerable<AudioClip>> clips, float spatialBlend = 0f)
    {
        _audioGroup = group;
        _volume = volume;
        _spatialBlend = spatialBlend;
        _clips = new Lazy<List<AudioClip>>(() => clips().ToList());
    }

    public List<AudioClip>? _audioClips
    {
        get => _clips?.Value;
        set => _clips = value == null ? null : new Lazy<List<AudioClip>>(() => value);
    }

    public ACollectionGroup audioGroup => _audioGroup;
    public float volume => _volume;
    public float spatialBlend => _spatialBlend;
    public int priority => _priority;
    public IReadOnlyList<AudioClip> audioClips => (IReadOnlyList<AudioClip>?)_audioClips ?? [];

    public int bankCount => _audioClips?.Count ?? 0;

    /// <summary>The clip at <paramref name="i"/>, or none when there is no such clip.</summary>
    public AudioClip? this[int i] => _audioClips != null && i >= 0 && i < _audioClips.Count ? _audioClips[i] : null;

    /// <summary>One of the clips, picked uniformly with the game's cosmetic draws; none when there are none.</summary>
    public AudioClip? audioClip
    {
        get
        {
            if (_audioClips is not { Count: > 0 } clips) return null;
            if (clips.Count == 1) return clips[0];
            var i = (int)(CosmeticRandom.NextDouble() * clips.Count);
            return clips[Math.Clamp(i, 0, clips.Count - 1)];
        }
    }
}
