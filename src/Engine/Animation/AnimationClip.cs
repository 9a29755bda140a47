using System.Numerics;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.Tweening;

namespace Brindlewood.Engine.Animation;

/// <summary>
/// Keyframed property tracks and timed events, built in code and shared by any number of animators:
/// <code>
/// var squash = new AnimationClip("Squash", 0.4f)
///     .LocalScale().Key(0f, Vector2.One).Key(0.15f, new Vector2(1.15f, 0.85f), Ease.OutQuad).Key(0.4f, Vector2.One, Ease.OutBack)
///     .Rotation("Lid").Key(0f, 0f).Key(0.4f, -0.6f, Ease.OutBack)
///     .Event(0.15f, a => Sounds.Play("thump"));
/// </code>
/// Key methods add to the track declared last.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> _tracks = new();
    private readonly List<AnimationEvent> _events = new();
    private readonly float _length;
    private AnimationTrack? _current;
    private float _derivedLength = -1f;

    /// <param name="length">Seconds; 0 takes the time of the last key or event.</param>
    public AnimationClip(string name, float length = 0f, bool loop = false)
    {
        Name = name;
        _length = Math.Max(0f, length);
        Loop = loop;
    }

    public string Name { get; }
    public bool Loop { get; set; }
    public IReadOnlyList<AnimationTrack> Tracks => _tracks;
    /// <summary>Events sorted by time.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    public float Length
    {
        get
        {
            if (_length > 0f) return _length;
            if (_derivedLength >= 0f) return _derivedLength;
            var l = 0f;
            foreach (var t in _tracks) l = MathF.Max(l, t.LastKeyTime);
            foreach (var e in _events) l = MathF.Max(l, e.Time);
            return _derivedLength = l;
        }
    }

    public AnimationClip Position(string path = "") => Track(AnimatedProperty.Position, path);
    public AnimationClip LocalScale(string path = "") => Track(AnimatedProperty.LocalScale, path);
    public AnimationClip Rotation(string path = "") => Track(AnimatedProperty.Rotation, path);
    public AnimationClip Color(string path = "") => Track(AnimatedProperty.Color, path);
    public AnimationClip Alpha(string path = "") => Track(AnimatedProperty.Alpha, path);
    public AnimationClip Sprite(string path = "") => Track(AnimatedProperty.Sprite, path);
    public AnimationClip Active(string path = "") => Track(AnimatedProperty.Active, path);

    /// <summary>A float track whose values go to <paramref name="setter"/> with the object at <paramref name="path"/>.</summary>
    public AnimationClip Custom(string name, Action<GameObject, float> setter, string path = "")
    {
        _current = new AnimationTrack(AnimatedProperty.Custom, path, name, setter);
        _tracks.Add(_current);
        return this;
    }

    private AnimationClip Track(AnimatedProperty property, string path)
    {
        _current = new AnimationTrack(property, path, null, null);
        _tracks.Add(_current);
        return this;
    }

    /// <summary>A float key for rotation, alpha or a custom track.</summary>
    public AnimationClip Key(float time, float value, Ease ease = Ease.Linear) =>
        AddKey(new AnimationKey(time, new Vector4(value, 0, 0, 0), ease),
            AnimatedProperty.Rotation, AnimatedProperty.Alpha, AnimatedProperty.Custom);

    /// <summary>A vector key for position or scale.</summary>
    public AnimationClip Key(float time, Vector2 value, Ease ease = Ease.Linear) =>
        AddKey(new AnimationKey(time, new Vector4(value.X, value.Y, 0, 0), ease),
            AnimatedProperty.Position, AnimatedProperty.LocalScale, AnimatedProperty.Position);

    public AnimationClip Key(float time, Color value, Ease ease = Ease.Linear) =>
        AddKey(new AnimationKey(time, new Vector4(value.R, value.G, value.B, value.A), ease),
            AnimatedProperty.Color, AnimatedProperty.Color, AnimatedProperty.Color);

    public AnimationClip Key(float time, Sprite? sprite) =>
        AddKey(new AnimationKey(time, Vector4.Zero, Ease.Linear, sprite),
            AnimatedProperty.Sprite, AnimatedProperty.Sprite, AnimatedProperty.Sprite);

    public AnimationClip Key(float time, bool active) =>
        AddKey(new AnimationKey(time, new Vector4(active ? 1f : 0f, 0, 0, 0)),
            AnimatedProperty.Active, AnimatedProperty.Active, AnimatedProperty.Active);

    private AnimationClip AddKey(AnimationKey key, AnimatedProperty a, AnimatedProperty b, AnimatedProperty c)
    {
        var track = _current ?? throw new InvalidOperationException("declare a track before its keys");
        if (track.Property != a && track.Property != b && track.Property != c)
            throw new ArgumentException("a " + track.Property + " track cannot take that kind of key (clip " + Name + ")");
        track.Add(key with { Time = MathF.Max(0f, key.Time) });
        _derivedLength = -1f;
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the playhead passes <paramref name="time"/>.</summary>
    public AnimationClip Event(float time, Action<Animator> callback) => AddEvent(new AnimationEvent(time, callback, null));

    /// <summary>Raises <see cref="Animator.EventRaised"/> with <paramref name="name"/> when the playhead passes <paramref name="time"/>.</summary>
    public AnimationClip Event(float time, string name) => AddEvent(new AnimationEvent(time, null, name));

    private AnimationClip AddEvent(AnimationEvent e)
    {
        var i = _events.Count;
        while (i > 0 && _events[i - 1].Time > e.Time) i--;
        _events.Insert(i, e with { Time = MathF.Max(0f, e.Time) });
        _derivedLength = -1f;
        return this;
    }

    public override string ToString() => Name;
}
