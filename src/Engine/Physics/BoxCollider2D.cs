/*
 * Adds one rectangle fixture to the given body, scaling the size and offset alike before
 * converting them to metres, so the box keeps its place relative to the object.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Brindlewood.Engine.Physics;

/// <summary>A rectangle, <see cref="Size"/> wide and tall (zero: the transform's size).</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; }

    internal override void CreateFixtures(Body body, Func<Vector2, AVector2> toMeters, Vector2 scale, List<Fixture> into)
    {
        var size = Size == Vector2.Zero ? Transform.Size : Size;
        // One bad side replaces both: 50 x 0 becomes 1 x 1, before scaling.
        if (size.X <= 0f || size.Y <= 0f)
        {
            Log.Warning("BoxCollider2D on " + GameObject + " has no size; using 1 x 1");
            size = Vector2.One;
        }
        var m = toMeters(size * scale);
        into.Add(body.CreateRectangle(m.X, m.Y, 1f, toMeters(Offset * scale)));
    }
}
