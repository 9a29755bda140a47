namespace Brindlewood.Engine.Audio;

/// <summary>
/// The tree of mixer groups and the parameters exposed by name. A new mixer has "Master" with "Music" and
/// "SFX" under it, exposed as "MASTER", "MUSIC" and "SFX"; the game adds its own groups (a closed-shop
/// music track, UI) with <see cref="AddGroup"/>. Parameters are group levels in decibels.
/// </summary>
public sealed class AudioMixer
{
    private readonly List<AudioMixerGroup> _groups = new();
    private readonly Dictionary<string, AudioMixerGroup> _parameters = new(StringComparer.Ordinal);

    public AudioMixer()
    {
        Master = AddGroup("Master", parent: null, exposeAs: "MASTER");
        Music = AddGroup("Music", Master, "MUSIC");
        Sfx = AddGroup("SFX", Master, "SFX");
    }

    public AudioMixerGroup Master { get; }
    public AudioMixerGroup Music { get; }
    public AudioMixerGroup Sfx { get; }

    /// <summary>All groups, every parent before its children.</summary>
    public IReadOnlyList<AudioMixerGroup> Groups => _groups;

    public IEnumerable<string> ExposedParameters => _parameters.Keys;

    /// <summary>Adds a group under <paramref name="parent"/> (Master when null), optionally exposing its level.</summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null, string? exposeAs = null)
    {
        if (FindGroup(name) != null) throw new InvalidOperationException("the mixer already has a group named " + name);
        if (parent != null && parent.Mixer != this) throw new ArgumentException("the parent belongs to another mixer", nameof(parent));
        // Only the very first group (Master) has no parent.
        var group = new AudioMixerGroup(this, name, parent ?? (_groups.Count == 0 ? null : Master));
        _groups.Add(group);
        if (exposeAs != null) ExposeParameter(exposeAs, group);
        return group;
    }

    public AudioMixerGroup? FindGroup(string name)
    {
        foreach (var g in _groups) if (string.Equals(g.Name, name, StringComparison.Ordinal)) return g;
        return null;
    }

    /// <summary>Makes a group's level settable as <paramref name="parameter"/> (a name may point to one group only).</summary>
    public void ExposeParameter(string parameter, AudioMixerGroup group)
    {
        if (group.Mixer != this) throw new ArgumentException("the group belongs to another mixer", nameof(group));
        _parameters[parameter] = group;
    }

    public bool HasParameter(string parameter) => _parameters.ContainsKey(parameter);

    /// <summary>The group whose level <paramref name="parameter"/> sets, or none.</summary>
    public AudioMixerGroup? GroupOfParameter(string parameter) => _parameters.GetValueOrDefault(parameter);

    /// <summary>Sets an exposed level in decibels; false when no such parameter is exposed.</summary>
    public bool SetFloat(string parameter, float db)
    {
        if (!_parameters.TryGetValue(parameter, out var g)) return false;
        g.VolumeDb = db;
        return true;
    }

    public bool GetFloat(string parameter, out float db)
    {
        if (_parameters.TryGetValue(parameter, out var g)) { db = g.VolumeDb; return true; }
        db = 0f;
        return false;
    }

    /// <summary>Refreshes each group's gain from its level and its parents'.</summary>
    internal void UpdateGains()
    {
        foreach (var g in _groups)
        {
            var own = g.Mute ? 0f : Decibels.ToLinear(g.VolumeDb);
            g.EffectiveGain = g.Parent == null ? own : own * g.Parent.EffectiveGain;
        }
    }
}
