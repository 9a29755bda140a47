/*
 * Moves one value of a transform, renderer, canvas group or delegate pair between two ends. The
 * base Goto supplies a round's progress to Render, which captures the start on its first call,
 * eases the progress, blends the two vectors and hands the result to Write. Read and Write must
 * pack each property into the same vector slots, and Target or the delegates must suit Property.
 */
using System.Numerics;
using Brindlewood.Engine.Rendering;

namespace Brindlewood.Engine.Tweening;

/// <summary>
/// One value moving from a start to an end. Start and end are kept as a <see cref="Vector4"/> whatever the
/// property (a float in X, a vector in XY, a colour in RGBA), so every kind shares one pooled class.
/// </summary>
internal sealed class Tweener : TweenNode
{
    internal TweenProperty Property;
    internal Vector4 From;
    internal Vector4 To;
    internal bool HasFrom;
    internal Func<float>? FloatGetter;
    internal Action<float>? FloatSetter;
    internal Func<Vector2>? VectorGetter;
    internal Action<Vector2>? VectorSetter;
    internal Func<Color>? ColorGetter;
    internal Action<Color>? ColorSetter;

    protected override void Render(float p, bool forward)
    {
        if (TargetGone) return;
        if (!Started)
        {
            Started = true;
            // Read this late so the start includes whatever changed the value during the delay or
            // earlier in a sequence. It is read once, so later rounds replay from the same start.
            if (!HasFrom) From = Read();
        }
        // Without a property nothing is written, yet time still runs and completion still fires,
        // since the base class and the system handle both.
        if (Property == TweenProperty.None) return;
        var e = Easing.Evaluate(Ease, p);
        // This form lands exactly on To at e == 1 and exactly on From at e == 0.
        Write(From * (1f - e) + To * e);
    }

    internal Vector4 Read()
    {
        switch (Property)
        {
            case TweenProperty.Position: return V(((Transform)Target!).Position);
            case TweenProperty.LocalPosition: return V(((Transform)Target!).LocalPosition);
            case TweenProperty.LocalScale: return V(((Transform)Target!).LocalScale);
            // The angle is blended as a plain number, with no shortest way round: 350 to 10 passes
            // through 180.
            case TweenProperty.LocalRotation: return new Vector4(((Transform)Target!).LocalRotation, 0, 0, 0);
            case TweenProperty.RendererColor: return C(((Renderer)Target!).Color);
            case TweenProperty.RendererAlpha: return new Vector4(((Renderer)Target!).Color.A, 0, 0, 0);
            case TweenProperty.GroupAlpha: return new Vector4(((CanvasGroup)Target!).Alpha, 0, 0, 0);
            case TweenProperty.Float: return new Vector4(FloatGetter!(), 0, 0, 0);
            case TweenProperty.Vector2: return V(VectorGetter!());
            case TweenProperty.Color: return C(ColorGetter!());
            // Reached for None, as Render reads the start before it checks the property.
            default: return Vector4.Zero;
        }
    }

    private void Write(Vector4 v)
    {
        switch (Property)
        {
            case TweenProperty.Position: ((Transform)Target!).Position = new Vector2(v.X, v.Y); break;
            case TweenProperty.LocalPosition: ((Transform)Target!).LocalPosition = new Vector2(v.X, v.Y); break;
            case TweenProperty.LocalScale: ((Transform)Target!).LocalScale = new Vector2(v.X, v.Y); break;
            case TweenProperty.LocalRotation: ((Transform)Target!).LocalRotation = v.X; break;
            case TweenProperty.RendererColor: ((Renderer)Target!).Color = new Color(v.X, v.Y, v.Z, v.W); break;
            case TweenProperty.RendererAlpha:
            {
                var r = (Renderer)Target!;
                // Takes the current colour on each write and replaces only alpha, so another tween
                // can change the red, green and blue meanwhile.
                r.Color = r.Color with { A = v.X };
                break;
            }
            case TweenProperty.GroupAlpha: ((CanvasGroup)Target!).Alpha = v.X; break;
            case TweenProperty.Float: FloatSetter!(v.X); break;
            case TweenProperty.Vector2: VectorSetter!(new Vector2(v.X, v.Y)); break;
            case TweenProperty.Color: ColorSetter!(new Color(v.X, v.Y, v.Z, v.W)); break;
        }
    }

    /// <summary>
    /// Unused slots are zero and Write ignores them.
    /// </summary>
    internal static Vector4 V(Vector2 v) => new(v.X, v.Y, 0, 0);
    internal static Vector4 C(Color c) => new(c.R, c.G, c.B, c.A);

    internal override void Clear()
    {
        base.Clear();
        Property = TweenProperty.None;
        From = To = Vector4.Zero;
        // Left set, it would make the next user of this pooled object start from the zeroed From
        // instead of reading its target.
        HasFrom = false;
        // Dropping the delegates keeps a pooled tweener from holding on to the objects they
        // captured.
        FloatGetter = null;
        FloatSetter = null;
        VectorGetter = null;
        VectorSetter = null;
        ColorGetter = null;
        ColorSetter = null;
    }
}
