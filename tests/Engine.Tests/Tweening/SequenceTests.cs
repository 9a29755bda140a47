/*
 * Drives sequences through a Runtime in fixed steps of 0.25 seconds and compares the animated
 * values and callback times with a timeline worked out by hand. Each test creates its Runtime
 * before its tweens. The cases cover placing steps, looping by restart and by yoyo, nesting,
 * killing and the rule that a tween has one owner.
 */
using System.Numerics;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.Tweening;

namespace Brindlewood.Engine.Tests.Tweening;

public class SequenceTests
{
    [Fact]
    public void AppendJoinInsertIntervalAndCallbackLandAtTheirTimes()
    {
        var runtime = new Runtime();
        var go = new GameObject("Cake");
        var sprite = go.AddComponent<SpriteRenderer>();
        var events = new List<string>();
        // The move fills 0 to 1 and the joined scale starts with it, at 0. The interval runs to
        // 1.5, where the callback fires and the fade begins, ending at 2. The inserted rotation
        // covers 0.25 to 0.75 and doesn't push the end, so the fade still follows the interval.
        var seq = Tween.Sequence()
            .Append(Tween.MoveLocal(go.Transform, new Vector2(100f, 0f), 1f))
            .Join(Tween.Scale(go.Transform, 2f, 0.5f).OnComplete(() => events.Add("scaled@" + Now(runtime))))
            .AppendInterval(0.5f)
            .AppendCallback(() => events.Add("callback@" + Now(runtime)))
            .Insert(0.25f, Tween.Rotate(go.Transform, 1f, 0.5f))
            .Append(Tween.Fade(sprite, 0f, 0.5f))
            .OnComplete(() => events.Add("done@" + Now(runtime)));
        Assert.Equal(2f, seq.Duration);

        var samples = new List<(float X, float Scale, float Rot, float Alpha)>();
        // Sample i is taken at (i + 1) * 0.25 seconds. Ten samples reach 2.5, two steps past the
        // end.
        for (var i = 0; i < 10; i++)
        {
            runtime.Step(0.25);
            samples.Add((go.Transform.LocalPosition.X, go.Transform.LocalScale.X, go.Transform.LocalRotation, sprite.Color.A));
        }

        // At 0.25 the move is a quarter done (25), the scale is half done (1.5) and the rotation
        // is just starting.
        Assert.Equal((25f, 1.5f, 0f, 1f), Round(samples[0]));
        Assert.Equal((50f, 2f, 0.5f, 1f), Round(samples[1]));
        Assert.Equal((100f, 2f, 1f, 1f), Round(samples[3]));
        Assert.Equal((100f, 2f, 1f, 0.5f), Round(samples[6]));
        Assert.Equal((100f, 2f, 1f, 0f), Round(samples[7]));
        // Nothing may change once the sequence has ended.
        Assert.Equal(samples[7], samples[9]);
        Assert.Equal(new[] { "scaled@0.5", "callback@1.5", "done@2" }, events);
    }

    [Fact]
    public void RestartLoopRewindsToTheFirstStepsStartAndRunsCallbacksEachRound()
    {
        var runtime = new Runtime();
        var go = new GameObject("Whisk");
        var rounds = 0;
        var done = 0;
        // A round lasts one second and the callback sits at its very end, the same moment at which
        // the next round starts.
        Tween.Sequence()
            .Append(Tween.MoveLocal(go.Transform, new Vector2(100f, 0f), 0.5f))
            .Append(Tween.MoveLocal(go.Transform, new Vector2(200f, 0f), 0.5f))
            .AppendCallback(() => rounds++)
            .SetLoops(2)
            .OnComplete(() => done++);

        var xs = new List<float>();
        for (var i = 0; i < 10; i++)
        {
            runtime.Step(0.25);
            xs.Add(go.Transform.LocalPosition.X);
        }
        // The fourth sample falls exactly on the end of round one and reads 0, not 200: the rewind
        // wins there and goes back to the first step's start, not the second's 100. Only the last
        // round comes to rest at 200.
        Assert.Equal(new[] { 50f, 100f, 150f, 0f, 50f, 100f, 150f, 200f, 200f, 200f }, xs.Select(x => MathF.Round(x, 3)));
        Assert.Equal(2, rounds);
        Assert.Equal(1, done);
    }

    [Fact]
    public void YoyoSequenceRunsItsTimelineBackwards()
    {
        var runtime = new Runtime();
        var go = new GameObject("Jar");
        Tween.Sequence()
            .Append(Tween.MoveLocal(go.Transform, new Vector2(100f, 0f), 0.5f))
            .Append(Tween.MoveLocal(go.Transform, new Vector2(100f, 100f), 0.5f))
            .SetLoops(2, LoopType.Yoyo);
        var points = new List<Vector2>();
        for (var i = 0; i < 8; i++)
        {
            runtime.Step(0.25);
            points.Add(go.Transform.LocalPosition);
        }
        // At 1.25 seconds the timeline is back at 0.75, halfway through the second move. At 1.75
        // it is at 0.25, halfway through the first.
        Assert.Equal(new Vector2(100f, 50f), points[4]);
        Assert.Equal(new Vector2(50f, 0f), points[6]);
        Assert.Equal(Vector2.Zero, points[7]);
    }

    [Fact]
    public void KillingAnAnimatedTransformStopsTheWholeSequenceAndNestedOnesPlay()
    {
        var runtime = new Runtime();
        var a = new GameObject("Muffin");
        var b = new GameObject("Tart");
        var inner = Tween.Sequence()
            .Append(Tween.MoveLocal(b.Transform, new Vector2(0f, 40f), 0.5f))
            .AppendCallback(() => b.Name = "Tart (moved)");
        var outer = Tween.Sequence()
            .Append(Tween.MoveLocal(a.Transform, new Vector2(40f, 0f), 0.5f))
            .Append(inner);
        Assert.Equal(1f, outer.Duration);
        for (var i = 0; i < 3; i++) runtime.Step(0.25);
        // After 0.75 seconds the nested sequence, which starts at 0.5, is half through its move to
        // 40. It runs inside the outer one, so the system counts a single active tween.
        Assert.Equal(20f, b.Transform.LocalPosition.Y, 3);
        Assert.Equal(1, Tween.System.ActiveCount);

        // The target belongs to a step two levels down, yet the kill ends both sequences and
        // counts as 1. The callback after that step must not run, so the name stays.
        Assert.Equal(1, Tween.Kill(b.Transform));
        runtime.Step(0.25);
        Assert.Equal(20f, b.Transform.LocalPosition.Y, 3);
        Assert.Equal("Tart", b.Name);
        Assert.False(outer.IsActive);
        Assert.False(inner.IsActive);
    }

    [Fact]
    public void ATweenJoinsOneSequenceOnly()
    {
        // No frame is stepped: the second Append must throw at once, not when the sequence plays.
        _ = new Runtime();
        var go = new GameObject("Spoon");
        var move = Tween.MoveLocal(go.Transform, Vector2.One, 1f);
        Tween.Sequence().Append(move);
        Assert.Throws<InvalidOperationException>(() => Tween.Sequence().Append(move));
    }

    private static string Now(Runtime r) => r.Time.TimeSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Takes float error out of the samples so that whole tuples can be compared for equality.
    /// </summary>
    private static (float, float, float, float) Round((float X, float Scale, float Rot, float Alpha) s) =>
        (MathF.Round(s.X, 3), MathF.Round(s.Scale, 3), MathF.Round(s.Rot, 3), MathF.Round(s.Alpha, 3));
}
