/*
 * Connects an animation track to the object it drives, moving values of differing types through
 * one Vector4 so that they can be blended alike. The constructor looks up the components once, and
 * later calls reuse them. Apply samples the track at a time and passes the result to Write, or to
 * ApplySprite for sprites, which have no numeric form. Read packs the current value in the layout
 * Write unpacks, so a fade can start from it.
 */
using System.Numerics;
using Brindlewood.Engine.Rendering;

namespace Brindlewood.Engine.Animation;

/// <summary>A track resolved against one animator's hierarchy: the object and component it writes to.</summary>
internal sealed class TrackBinding
{
    private readonly Renderer? _renderer;
    private readonly CanvasGroup? _group;
    private readonly ISpriteTarget? _sprite;

    internal TrackBinding(AnimationTrack track, GameObject? target)
    {
        Track = track;
        Target = target;
        // With no target the component fields stay null and IsLive is false, so Apply, ApplySprite
        // and Write do nothing.
        if (target == null) return;
        _renderer = target.GetComponent<Renderer>();
        _group = target.GetComponent<CanvasGroup>();
        _sprite = target.GetComponent<ISpriteTarget>();
    }

    public AnimationTrack Track { get; }
    public GameObject? Target { get; }

    public bool IsLive => Target != null && !Target.IsDestroyed;

    /// <summary>Whether two bindings drive the same thing, so a crossfade blends them.</summary>
    public bool SameSlot(TrackBinding other) =>
        Target == other.Target && Track.Property == other.Track.Property &&
        (Track.Property != AnimatedProperty.Custom || string.Equals(Track.Name, other.Track.Name, StringComparison.Ordinal));

    public void Apply(float time)
    {
        if (!IsLive) return;
        if (Track.Property == AnimatedProperty.Sprite) ApplySprite(Track.SampleSprite(time));
        else Write(Track.Sample(time));
    }

    public void ApplySprite(Sprite? sprite)
    {
        if (_sprite != null && IsLive && _sprite.Sprite != sprite) _sprite.Sprite = sprite;
    }

    /// <summary>The current value, for fading from a property the previous state did not animate.</summary>
    public Vector4 Read()
    {
        // Unlike Write, this does not test IsLive, so Target must be non-null here.
        var go = Target!;
        switch (Track.Property)
        {
            case AnimatedProperty.Position: return new Vector4(go.Transform.LocalPosition, 0, 0);
            case AnimatedProperty.LocalScale: return new Vector4(go.Transform.LocalScale, 0, 0);
            case AnimatedProperty.Rotation: return new Vector4(go.Transform.LocalRotation, 0, 0, 0);
            case AnimatedProperty.Color:
            {
                var c = _renderer?.Color ?? Color.White;
                return new Vector4(c.R, c.G, c.B, c.A);
            }
            // Looks in the same order as Write, group before renderer, so the value read comes
            // from the place that will be written; with neither, it counts as opaque.
            case AnimatedProperty.Alpha: return new Vector4(_group?.Alpha ?? _renderer?.Color.A ?? 1f, 0, 0, 0);
            case AnimatedProperty.Active: return new Vector4(go.ActiveSelf ? 1f : 0f, 0, 0, 0);
            // Custom has a setter but nothing to read back, so the track's own value at time 0
            // stands in.
            default: return Track.Sample(0f);
        }
    }

    public void Write(Vector4 v)
    {
        if (!IsLive) return;
        var go = Target!;
        switch (Track.Property)
        {
            case AnimatedProperty.Position: go.Transform.LocalPosition = new Vector2(v.X, v.Y); break;
            case AnimatedProperty.LocalScale: go.Transform.LocalScale = new Vector2(v.X, v.Y); break;
            case AnimatedProperty.Rotation: go.Transform.LocalRotation = v.X; break;
            case AnimatedProperty.Color:
                if (_renderer != null) _renderer.Color = new Color(v.X, v.Y, v.Z, v.W);
                break;
            case AnimatedProperty.Alpha:
                if (_group != null) _group.Alpha = v.X;
                else if (_renderer != null) _renderer.Color = _renderer.Color with { A = v.X };
                break;
            // A blended value becomes a switch at one half: 0.5 activates the object, 0.49
            // deactivates it.
            case AnimatedProperty.Active: go.SetActive(v.X >= 0.5f); break;
            case AnimatedProperty.Custom: Track.CustomSetter?.Invoke(go, v.X); break;
        }
    }
}
