/*
 * Turns an outline into solver polygons: one when it is convex and small enough, otherwise several
 * convex pieces.
 */
using System.Numerics;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Brindlewood.Engine.Physics;

/// <summary>A polygon through <see cref="Points"/> (local units, either winding). Concave outlines are split
/// into convex pieces.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    public Vector2[] Points { get; set; } = [];

    internal override void CreateFixtures(Body body, Func<Vector2, AVector2> toMeters, Vector2 scale, List<Fixture> into)
    {
        // Collider2D.Attach catches and logs this, leaving the collider with a body but no shape.
        if (Points.Length < 3) throw new InvalidOperationException("a polygon needs at least three points");
        var vertices = new Vertices(Points.Length);
        foreach (var p in Points) vertices.Add(toMeters((p + Offset) * scale));
        // The convexity test and the partition both expect this winding.
        vertices.ForceCounterClockWise();
        if (vertices.Count <= Settings.MaxPolygonVertices && vertices.IsConvex())
        {
            // On a dynamic rigidbody this density is only provisional; ApplyMass replaces it with
            // mass divided by total area.
            into.Add(body.CreatePolygon(vertices, 1f));
            return;
        }
        var parts = Triangulate.ConvexPartition(vertices, TriangulationAlgorithm.Bayazit, true, 0.001f, false);
        into.AddRange(body.CreateCompoundPolygon(parts, 1f));
    }
}
