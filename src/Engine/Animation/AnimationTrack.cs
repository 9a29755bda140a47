using System.Numerics;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.Tweening;

namespace Brindlewood.Engine.Animation;

/// <summary>Keys for one property of the clip's object or of a child found by <see cref="Path"/>.</summary>
public sealed class AnimationTrack
{
    private readonly List<AnimationKey> _keys = new();

    internal AnimationTrack(AnimatedProperty property, string path, string? name, Action<GameObject, float>? setter)
    {
        Property = property;
        Path = path;
        Name = name;
        CustomSetter = setter;
    }

    public AnimatedProperty Property { get; }
    /// <summary>'/'-separated child path from the animator's object; empty for the object itself.</summary>
    public string Path { get; }
    /// <summary>Name of a custom float track.</summary>
    public string? Name { get; }
    public Action<GameObject, float>? CustomSetter { get; }
    public IReadOnlyList<AnimationKey> Keys => _keys;

    /// <summary>Switched properties jump from key to key instead of blending.</summary>
    public bool IsDiscrete => Property is AnimatedProperty.Sprite or AnimatedProperty.Active;

    public float LastKeyTime => _keys.Count == 0 ? 0f : _keys[^1].Time;

    internal void Add(AnimationKey key)
    {
        var i = _keys.Count;
        while (i > 0 && _keys[i - 1].Time > key.Time) i--;
        _keys.Insert(i, key);
    }

    /// <summary>The value at <paramref name="time"/> seconds: held before the first key and after the last.</summary>
    public Vector4 Sample(float time)
    {
        var n = _keys.Count;
        if (n == 0) return Vector4.Zero;
        var next = FirstAfter(time);
        if (next == 0) return _keys[0].Value;
        if (next == n || IsDiscrete) return _keys[next - 1].Value;
        var a = _keys[next - 1];
        var b = _keys[next];
        var span = b.Time - a.Time;
        var e = span <= 0f ? 1f : Easing.Evaluate(b.Ease, (time - a.Time) / span);
        return a.Value * (1f - e) + b.Value * e;
    }

    public Sprite? SampleSprite(float time)
    {
        if (_keys.Count == 0) return null;
        var next = FirstAfter(time);
        return _keys[next == 0 ? 0 : next - 1].Sprite;
    }

    /// <summary>Index of the first key later than <paramref name="time"/> (binary search).</summary>
    private int FirstAfter(float time)
    {
        int lo = 0, hi = _keys.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) >> 1;
            if (_keys[mid].Time <= time) lo = mid + 1; else hi = mid;
        }
        return lo;
    }
}
