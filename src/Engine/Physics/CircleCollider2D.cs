/*
 * Builds one solver circle for a collider, taking the set radius, else half the transform's larger
 * side, else 1 unit.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Brindlewood.Engine.Physics;

/// <summary>A circle of <see cref="Radius"/> (zero: half the transform's larger side).</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; }

    internal override void CreateFixtures(Body body, Func<Vector2, AVector2> toMeters, Vector2 scale, List<Fixture> into)
    {
        var r = Radius > 0f ? Radius : MathF.Max(Transform.Size.X, Transform.Size.Y) / 2f;
        if (r <= 0f)
        {
            Log.Warning("CircleCollider2D on " + GameObject + " has no radius; using 1");
            r = 1f;
        }
        // A circle cannot stretch, so the larger scale wins: radius 10 at scale (2, 3) gives 30
        // units, or 0.3 m at 100 units per metre.
        var rm = toMeters(new Vector2(r * MathF.Max(scale.X, scale.Y), 0f)).X;
        into.Add(body.CreateCircle(rm, 1f, toMeters(Offset * scale)));
    }
}
