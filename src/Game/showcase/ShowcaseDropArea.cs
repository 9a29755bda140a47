using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;

namespace Brindlewood;

/// <summary>
/// A place a bun from the showcase can be dropped on, known by its object's name ("DropArea_0" is the customer at
/// the counter, "DropArea_1"/"DropArea_2" the small order bubbles, "MouthTrashCan" the baker's mouth). It is a
/// circle (<see cref="Radius"/>) or, when <see cref="HalfSize"/> is set, a rectangle, centred on the object in
/// world units. Only areas whose object is active can be found, so an area hides with what it belongs to.
/// </summary>
public sealed class ShowcaseDropArea : Component
{
    private const float GlowFadePerSecond = 6f;

    // The drop areas of the running game (see GameState).
    private sealed class Shared { public readonly List<ShowcaseDropArea> Live = new(); }

    private static List<ShowcaseDropArea> Live => GameState.Of<Shared>().Live;

    public float Radius;
    public Vector2 HalfSize;
    /// <summary>A soft light shown while a bun is held over the area.</summary>
    public SpriteRenderer? Glow;
    public float GlowAlpha = 1f;
    public bool Highlighted;

    /// <summary>How lit the area is, 0 to 1.</summary>
    public float GlowLevel => _glow;

    private float _glow;

    protected override bool WantsTicks => Glow != null;

    public bool IsRectangle => HalfSize != Vector2.Zero;

    protected override void OnEnable()
    {
        if (!Live.Contains(this)) Live.Add(this);
    }

    protected override void OnDisable()
    {
        Live.Remove(this);
        // Hidden mid-glow (the bubble closed under the bun): it comes back dark.
        Highlighted = false;
        _glow = 0f;
        if (Glow != null) Glow.Color = Glow.Color.WithAlpha(0f);
    }

    /// <summary>How far a world point is from the area's edge (0 inside).</summary>
    public float DistanceTo(Vector2 world)
    {
        var d = world - Transform.Position;
        if (!IsRectangle) return MathF.Max(0f, d.Length() - Radius);
        var outside = Vector2.Max(Vector2.Abs(d) - HalfSize, Vector2.Zero);
        return outside.Length();
    }

    /// <summary>The area nearest to <paramref name="world"/> that comes within <paramref name="radius"/> of it.</summary>
    public static ShowcaseDropArea? Find(Vector2 world, float radius)
    {
        ShowcaseDropArea? best = null;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < Live.Count; i++)
        {
            var area = Live[i];
            if (!area.IsActiveAndEnabled) continue;
            var d = area.DistanceTo(world);
            if (d > radius || d >= bestDistance) continue;
            best = area;
            bestDistance = d;
        }
        return best;
    }

    protected override void Update()
    {
        var target = Highlighted ? 1f : 0f;
        if (_glow == target) return;
        var step = Time.deltaTime * GlowFadePerSecond;
        _glow = _glow < target ? MathF.Min(target, _glow + step) : MathF.Max(target, _glow - step);
        ShowGlow();
    }

    private void ShowGlow()
    {
        if (Glow == null) return;
        // Eased, so the light swells in softly rather than snapping on.
        var eased = _glow * _glow * (3f - 2f * _glow);
        Glow.Color = Glow.Color.WithAlpha(eased * GlowAlpha);
    }
}
