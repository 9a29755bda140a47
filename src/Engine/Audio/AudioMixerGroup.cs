namespace Brindlewood.Engine.Audio;

/// <summary>
/// A bus of the mixer. Its level in decibels multiplies every voice routed to it and to its children.
/// </summary>
public sealed class AudioMixerGroup
{
    private float _volumeDb;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
    }

    public AudioMixer Mixer { get; }
    public string Name { get; }
    public AudioMixerGroup? Parent { get; }

    /// <summary>Level in decibels, clamped to -80..+20; -80 is silence.</summary>
    public float VolumeDb
    {
        get => _volumeDb;
        set => _volumeDb = Decibels.Clamp(value);
    }

    /// <summary>A muted group is silent whatever its level.</summary>
    public bool Mute { get; set; }

    /// <summary>The group's own gain times its parents', refreshed by the mixer before each block.</summary>
    internal float EffectiveGain { get; set; } = 1f;

    /// <summary>True when this group is <paramref name="other"/> or sits under it.</summary>
    public bool IsUnder(AudioMixerGroup other)
    {
        for (var g = this; g != null; g = g.Parent) if (g == other) return true;
        return false;
    }

    public override string ToString() => Name;
}
