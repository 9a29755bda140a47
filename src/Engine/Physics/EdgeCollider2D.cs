using System.Numerics;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Brindlewood.Engine.Physics;

/// <summary>A line or a chain of lines through <see cref="Points"/> (walls, floors, the rim of a bowl);
/// with <see cref="Loop"/>, the last point joins the first. Edges have no inside, so they suit static walls.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    public Vector2[] Points { get; set; } = [];
    public bool Loop { get; set; }

    internal override void CreateFixtures(Body body, Func<Vector2, AVector2> toMeters, Vector2 scale, List<Fixture> into)
    {
        if (Points.Length < 2) throw new InvalidOperationException("an edge needs at least two points");
        if (Points.Length == 2 && !Loop)
        {
            into.Add(body.CreateEdge(toMeters((Points[0] + Offset) * scale), toMeters((Points[1] + Offset) * scale)));
            return;
        }
        var vertices = new Vertices(Points.Length);
        foreach (var p in Points) vertices.Add(toMeters((p + Offset) * scale));
        into.Add(Loop ? body.CreateLoopShape(vertices) : body.CreateChainShape(vertices));
    }
}
