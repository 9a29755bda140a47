/*
 * Covers single tweens from start to end by stepping a Runtime by hand and reading the target's
 * properties back. One theory runs the same life cycle over a table of property kinds; the other
 * tests take delay, loops, time scale, killing, destruction, pooling and allocation one at a time.
 * Tweens are linear unless a test sets an ease, so expected values are simple fractions of the
 * way. Tween.System holds the shared counts of active and pooled tweens, and each test creates a
 * new Runtime before its tweens.
 */
using System.Numerics;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.Tweening;

namespace Brindlewood.Engine.Tests.Tweening;

/// <summary>
/// xUnit doesn't run the classes of one collection in parallel with each other.
/// </summary>
[Collection(AllocationCollection.Name)]
public class TweenTests
{
    /// <summary>A property kind: starts a tween to an awkward end value and reads the property back.</summary>
    public sealed record Kind(string Name, Func<GameObject, TweenHandle> Start, Func<GameObject, Vector4> Read, Vector4 End,
        bool AtRoot = false)
    {
        /// <summary>
        /// Names the theory case by its property instead of the record's long generated text.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Values such as 0.3 and -713.7 have no exact float form, so a tween that computes start +
    /// (end - start) at the end can miss them by a bit. The exact comparison only passes if the end
    /// value itself is written.
    /// </summary>
    private static readonly Vector2 OddPoint = new(0.3f, -713.7f);
    private static readonly Color OddColor = new(0.1f, 0.7f, 0.3f, 0.9f);

    /// <summary>
    /// The kinds use different eases, some of which leave the 0 to 1 range on the way, and must
    /// still land exactly.
    /// </summary>
    public static TheoryData<Kind> Kinds() => new()
    {
        new Kind("position", go => Tween.Move(go.Transform, OddPoint, 1f).SetEase(Ease.OutBack),
            go => V(go.Transform.Position), V(OddPoint), AtRoot: true),
        new Kind("local position", go => Tween.MoveLocal(go.Transform, OddPoint, 1f).SetEase(Ease.InOutSine),
            go => V(go.Transform.LocalPosition), V(OddPoint)),
        new Kind("scale", go => Tween.Scale(go.Transform, new Vector2(1.3f, 0.7f), 1f).SetEase(Ease.OutElastic),
            go => V(go.Transform.LocalScale), new Vector4(1.3f, 0.7f, 0, 0)),
        new Kind("rotation", go => Tween.Rotate(go.Transform, 0.1f, 1f).SetEase(Ease.OutBounce),
            go => new Vector4(go.Transform.LocalRotation, 0, 0, 0), new Vector4(0.1f, 0, 0, 0)),
        new Kind("renderer colour", go => Tween.Color(go.GetComponent<SpriteRenderer>()!, OddColor, 1f),
            go => C(go.GetComponent<SpriteRenderer>()!.Color), C(OddColor)),
        new Kind("renderer alpha", go => Tween.Fade(go.GetComponent<SpriteRenderer>()!, 0.3f, 1f).SetEase(Ease.InQuad),
            go => new Vector4(go.GetComponent<SpriteRenderer>()!.Color.A, 0, 0, 0), new Vector4(0.3f, 0, 0, 0)),
        new Kind("group alpha", go => Tween.Fade(go.GetComponent<CanvasGroup>()!, 0.7f, 1f).SetEase(Ease.OutCubic),
            go => new Vector4(go.GetComponent<CanvasGroup>()!.Alpha, 0, 0, 0), new Vector4(0.7f, 0, 0, 0)),
        new Kind("float", go =>
            {
                var box = go.GetComponent<FloatBox>()!;
                // Tween.To gets only two delegates and can't tell whose value it changes;
                // SetTarget ties the tween to the box.
                return Tween.To(() => box.Value, v => box.Value = v, 0.7f, 1f).SetEase(Ease.InOutBack).SetTarget(box);
            },
            go => new Vector4(go.GetComponent<FloatBox>()!.Value, 0, 0, 0), new Vector4(0.7f, 0, 0, 0)),
    };

    // Under a moved and scaled parent, so local and world values differ.
    private static GameObject Subject(bool atRoot = false)
    {
        var parent = new GameObject("Shelf");
        parent.Transform.LocalPosition = new Vector2(17.3f, 4.1f);
        parent.Transform.LocalScale = new Vector2(1.5f, 1.5f);
        var go = new GameObject("Bun", atRoot ? null : parent.Transform);
        // The start values set here must differ from the end values of the kinds, because the test
        // expects a change after the first step.
        go.Transform.LocalPosition = new Vector2(10f, 20f);
        go.AddComponent<SpriteRenderer>().Color = new Color(1f, 0.5f, 0.25f, 1f);
        go.AddComponent<CanvasGroup>();
        go.AddComponent(new FloatBox { Value = 0.1f });
        return go;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ReachesItsEndValueExactlyAndCompletesOnce(Kind kind)
    {
        var runtime = new Runtime();
        var go = Subject(kind.AtRoot);
        var completed = 0;
        var start = kind.Read(go);
        var h = kind.Start(go).OnComplete(() => completed++);

        // A tenth of the way in, the property must have left its start. Eight more steps reach 0.9
        // of the one second, so the tween must still be active and not completed.
        runtime.Step(0.1);
        var early = kind.Read(go);
        Assert.NotEqual(start, early);
        for (var i = 0; i < 8; i++) runtime.Step(0.1);
        Assert.True(h.IsActive);
        Assert.Equal(0, completed);

        // Lands at 1.05 seconds, past the end: the surplus time must not carry the value beyond
        // it, not even with an ease that overshoots.
        runtime.Step(0.15);
        Assert.Equal(kind.End, kind.Read(go));
        Assert.Equal(1, completed);
        Assert.False(h.IsActive);

        // Further frames must neither repeat the callback nor touch the value.
        for (var i = 0; i < 5; i++) runtime.Step(0.1);
        Assert.Equal(1, completed);
        Assert.Equal(kind.End, kind.Read(go));
        Assert.Equal(0, Tween.System.ActiveCount);
    }

    [Fact]
    public void WorldMoveUnderAParentEndsOnTheWorldPoint()
    {
        var runtime = new Runtime();
        var go = Subject();
        Tween.Move(go.Transform, OddPoint, 0.5f);
        for (var i = 0; i < 3; i++) runtime.Step(0.25);
        // The tween has to reach the world point through the parent: world x 0.3 under a shelf at
        // 17.3 with scale 1.5 is local x -11.333. The conversion rounds, hence three decimals
        // instead of exact equality.
        Assert.Equal(OddPoint.X, go.Transform.Position.X, 3);
        Assert.Equal(OddPoint.Y, go.Transform.Position.Y, 3);
        Assert.NotEqual(OddPoint, go.Transform.LocalPosition);
    }

    [Fact]
    public void LinearTweenIsHalfwayAtHalfTimeAndReadsItsStartWhenItBegins()
    {
        var runtime = new Runtime();
        var go = new GameObject("Tray");
        Tween.MoveLocal(go.Transform, new Vector2(100f, 0f), 1f).SetDelay(0.5f);
        runtime.Step(0.25);
        // Moved by game code during the delay: the tween starts from wherever the tray is when it begins.
        go.Transform.LocalPosition = new Vector2(50f, 0f);
        // The delay ends exactly on this step, so the tween has begun but made no progress, and
        // the tray stays at 50.
        runtime.Step(0.25);
        Assert.Equal(new Vector2(50f, 0f), go.Transform.LocalPosition);
        runtime.Step(0.25);
        runtime.Step(0.25);
        // Half of the one second has run since the delay ended: 50 + (100 - 50) * 0.5 = 75. A
        // start read at creation would give 50.
        Assert.Equal(75f, go.Transform.LocalPosition.X, 3);
    }

    /// <summary>
    /// The first second goes out and the second comes back, so 1.25 is a quarter of the way home:
    /// 100 - 25 = 75.
    /// </summary>
    [Theory]
    [InlineData(0.25, 25f)]
    [InlineData(0.5, 50f)]
    [InlineData(1.25, 75f)]
    [InlineData(1.5, 50f)]
    [InlineData(1.75, 25f)]
    public void YoyoPlaysForwardsThenBackwards(double at, float expectedX)
    {
        var runtime = new Runtime();
        var go = new GameObject("Heart");
        Tween.MoveLocal(go.Transform, new Vector2(100f, 0f), 1f).SetLoops(2, LoopType.Yoyo);
        // The small margin stops the loop from taking one step too many if the sum of steps falls
        // just short of the target time.
        for (var t = 0.0; t < at - 1e-9; t += 0.25) runtime.Step(0.25);
        Assert.Equal(expectedX, go.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void FiniteYoyoEndsBackAtTheStartAndEndlessLoopsNeverComplete()
    {
        var runtime = new Runtime();
        var a = new GameObject("Pulse");
        var b = new GameObject("Bob");
        var aDone = 0;
        var bDone = 0;
        // Two yoyo loops of half a second are one trip out and back, so the four steps below
        // finish it exactly at its start scale. The other tween loops with -1, which means without
        // end.
        Tween.Scale(a.Transform, 1.2f, 0.5f).SetLoops(2, LoopType.Yoyo).SetEase(Ease.InOutSine).OnComplete(() => aDone++);
        var restart = Tween.MoveLocal(b.Transform, new Vector2(0f, 40f), 0.5f).SetLoops(-1).OnComplete(() => bDone++);
        for (var i = 0; i < 4; i++) runtime.Step(0.25);
        Assert.Equal(Vector2.One, a.Transform.LocalScale);
        Assert.Equal(1, aDone);

        runtime.Step(0.125);
        Assert.Equal(10f, b.Transform.LocalPosition.Y, 3); // restarted: a quarter into its third round
        // Ten more seconds are twenty more rounds, none of which may count as completion.
        for (var i = 0; i < 40; i++) runtime.Step(0.25);
        Assert.True(restart.IsActive);
        Assert.Equal(0, bDone);
    }

    [Fact]
    public void ScaledTweensStopWithTimeScaleAndUnscaledOnesKeepGoing()
    {
        var runtime = new Runtime();
        var world = new GameObject("Oven");
        var menu = new GameObject("PauseMenu");
        Tween.MoveLocal(world.Transform, new Vector2(100f, 0f), 1f);
        Tween.MoveLocal(menu.Transform, new Vector2(100f, 0f), 1f).SetUnscaled();
        // With the scale at 0, two steps move only the unscaled tween, which gets its full half
        // second.
        runtime.Time.TimeScale = 0f;
        runtime.Step(0.25);
        runtime.Step(0.25);
        Assert.Equal(0f, world.Transform.LocalPosition.X);
        Assert.Equal(50f, menu.Transform.LocalPosition.X, 3);
        runtime.Time.TimeScale = 0.5f;
        runtime.Step(0.25);
        // Scaled time is 0.25 * 0.5 = 0.125 seconds, and the paused steps add nothing: 12.5 of
        // 100.
        Assert.Equal(12.5f, world.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void KillByTargetStopsWithoutCompletingUnlessAsked()
    {
        var runtime = new Runtime();
        var cup = new GameObject("Cup");
        var sprite = cup.AddComponent<SpriteRenderer>();
        var plate = new GameObject("Plate");
        var completions = new List<string>();
        Tween.MoveLocal(cup.Transform, new Vector2(100f, 0f), 1f).OnComplete(() => completions.Add("move"));
        Tween.Fade(sprite, 0f, 1f).OnComplete(() => completions.Add("fade"));
        var plateMove = Tween.MoveLocal(plate.Transform, new Vector2(0f, 80f), 1f).OnComplete(() => completions.Add("plate"));
        runtime.Step(0.25);

        // Killing by object stops its transform and renderer tweens; other objects keep moving.
        Assert.Equal(2, Tween.Kill(cup));
        // One more step shows that the values stay where the kill left them: a quarter of the way,
        // at 25 and alpha 0.75.
        runtime.Step(0.25);
        Assert.Equal(25f, cup.Transform.LocalPosition.X, 3);
        Assert.Equal(0.75f, sprite.Color.A, 3);
        Assert.False(Tween.IsTweening(cup));
        Assert.True(Tween.IsTweening(plate.Transform));

        // With complete set, the kill first moves the plate to its end value and runs its
        // callback, which is why "plate" is the only entry at the end.
        Assert.Equal(1, Tween.Kill(plate.Transform, complete: true));
        Assert.Equal(new Vector2(0f, 80f), plate.Transform.LocalPosition);
        Assert.False(plateMove.IsActive);
        // Long enough for the killed tweens to have finished, so a late completion would show in
        // the list.
        runtime.Step(1.0);
        Assert.Equal(new[] { "plate" }, completions);
    }

    [Fact]
    public void DestroyedTargetStopsQuietly()
    {
        var runtime = new Runtime();
        // Captures the log for the whole test, since a tween that still touched its destroyed
        // target might only show up as a logged line.
        using var log = Log.Capture();
        var go = new GameObject("Coin");
        var renderer = go.AddComponent<SpriteRenderer>();
        var box = go.AddComponent<FloatBox>();
        var completed = 0;
        Tween.MoveLocal(go.Transform, new Vector2(100f, 0f), 1f).OnComplete(() => completed++);
        Tween.Fade(renderer, 0f, 1f).OnComplete(() => completed++);
        Tween.To(() => box.Value, v => box.Value = v, 1f, 1f).SetTarget(box).OnComplete(() => completed++);
        // The sequence is tied to the object as well, and its callback at 0.5 seconds counts as a
        // completion if it runs.
        var seq = Tween.Sequence().Append(Tween.Scale(go.Transform, 2f, 0.5f)).AppendCallback(() => completed++).SetTarget(go);
        runtime.Step(0.25);
        GameObject.Destroy(go);
        // Two seconds is longer than the longest of these tweens, so one that survived would
        // complete here.
        for (var i = 0; i < 8; i++) runtime.Step(0.25);
        Assert.Equal(0, completed);
        Assert.False(seq.IsActive);
        Assert.Equal(0, Tween.System.ActiveCount);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void FinishedHandlesGoQuietWhenTheirObjectIsReused()
    {
        var runtime = new Runtime();
        var go = new GameObject("Bread");
        var first = Tween.MoveLocal(go.Transform, new Vector2(10f, 0f), 0.25f);
        runtime.Step(0.25);
        runtime.Step(0.25);
        Assert.False(first.IsActive);
        // The finished tween's object has gone back to the pool, where the next tween can pick it
        // up while the old handle still refers to it.
        Assert.True(Tween.System.PooledCount > 0);

        var second = Tween.MoveLocal(go.Transform, new Vector2(50f, 0f), 1f);
        // Calls through the old handle must do nothing to the new tween, even if both refer to the
        // same pooled object.
        first.Kill();
        first.SetDelay(5f);
        Assert.True(second.IsActive);
        runtime.Step(0.25);
        // A quarter of the way from 10 to 50. Had the old handle's delay taken effect, the
        // position would still be 10.
        Assert.Equal(20f, go.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void SteadyFramesAllocateNothing()
    {
        var runtime = new Runtime();
        // The tweens loop without end so that none finishes during the measurement, and their
        // different lengths spread the turns and restarts over many frames.
        for (var i = 0; i < 40; i++)
        {
            var go = new GameObject("Sparkle" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            var r = go.AddComponent<SpriteRenderer>();
            Tween.Scale(go.Transform, 1.2f, 0.4f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
            Tween.Fade(r, 0.2f, 0.7f).SetLoops(-1, LoopType.Yoyo);
            Tween.Sequence()
                .Append(Tween.MoveLocal(go.Transform, new Vector2(10f, 0f), 0.3f))
                .Join(Tween.Rotate(go.Transform, 0.5f, 0.2f))
                .AppendInterval(0.1f)
                .AppendCallback(static () => { })
                .SetLoops(-1);
        }
        // Half a second of warm-up is longer than one 0.4 second sequence round, so starting,
        // restarting and first-use costs fall outside the measurement.
        for (var i = 0; i < 30; i++) runtime.Step(1 / 60.0);
        // The counter covers this thread only. The 300 frames after it are five seconds, which
        // take in many loop turns, restarts and callbacks.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++) runtime.Step(1 / 60.0);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void TweenStartedDuringAFrameBeginsOnTheNext()
    {
        var runtime = new Runtime();
        var go = new GameObject("Door");
        var starter = go.AddComponent<StartsASlide>();
        runtime.Step(0.25);
        Assert.True(starter.Slide.IsActive);
        // The slide was created inside this step's Update, and the step's 0.25 seconds must not
        // count towards it. The next step brings it to 25.
        Assert.Equal(Vector2.Zero, go.Transform.LocalPosition);
        runtime.Step(0.25);
        Assert.Equal(25f, go.Transform.LocalPosition.X, 3);
    }

    private sealed class StartsASlide : Component
    {
        public TweenHandle Slide;

        protected internal override void Update()
        {
            // Starts the slide only while the object rests at the origin, so it doesn't begin
            // again after ending at 100. The handle's default value must read as inactive for the
            // first start to happen.
            if (!Slide.IsActive && Transform.LocalPosition == Vector2.Zero)
                Slide = Tween.MoveLocal(Transform, new Vector2(100f, 0f), 1f);
        }
    }

    /// <summary>
    /// Holds a plain number for the tween's delegates to read and write. It has no work per frame,
    /// so it opts out of ticks.
    /// </summary>
    private sealed class FloatBox : Component
    {
        public float Value;
        protected internal override bool WantsTicks => false;
    }

    /// <summary>
    /// Pads unused components with zeros, which then compare equal on both sides.
    /// </summary>
    private static Vector4 V(Vector2 v) => new(v.X, v.Y, 0, 0);
    private static Vector4 C(Color c) => new(c.R, c.G, c.B, c.A);
}
