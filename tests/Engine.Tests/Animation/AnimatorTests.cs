/*
 * Exercises Animator by building clips and controllers in code, stepping a Runtime by fixed
 * amounts and reading back transforms, renderers, state names and callbacks. Most tests follow one
 * path: make the runtime, build the objects, assign the controller, set parameters, then step and
 * compare. The Bob, Open and Door helpers supply the clips and the scene that several tests share.
 * Many step sizes are binary fractions such as 0.25 and 0.125, so their sums land exactly on key,
 * event and exit times.
 */
using System.Numerics;
using Brindlewood.Engine.Animation;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.Tweening;

namespace Brindlewood.Engine.Tests.Animation;

/// <summary>
/// SteadyFramesAllocateNothing counts bytes on its own thread, which is why the whole class joins
/// the collection that does not run in parallel.
/// </summary>
[Collection(AllocationCollection.Name)]
public class AnimatorTests
{
    /// <summary>
    /// A one-second loop that ends on the value it starts with, so wrapping causes no jump. With
    /// this length, normalized time equals the seconds played within a pass.
    /// </summary>
    private static AnimationClip Bob() => new AnimationClip("Bob", 1f, loop: true)
        .Position().Key(0f, Vector2.Zero).Key(0.5f, new Vector2(0f, -10f), Ease.InOutSine).Key(1f, Vector2.Zero, Ease.InOutSine);

    /// <summary>
    /// Plays once, turning the child named "Lid" from 0 to -1 in half a second. After 0.25 s the
    /// lid reads -0.5, the value several tests check.
    /// </summary>
    private static AnimationClip Open() => new AnimationClip("Open", 0.5f)
        .Rotation("Lid").Key(0f, 0f).Key(0.5f, -1f);

    /// <summary>
    /// The child must be called "Lid", because Open finds its target by that name. The objects are
    /// not handed to the runtime, yet its Step drives them, so keep the runtime created before
    /// them.
    /// </summary>
    private static (Runtime, Animator, GameObject Lid) Door(AnimatorController controller)
    {
        var runtime = new Runtime();
        var go = new GameObject("Oven");
        var lid = new GameObject("Lid", go.Transform);
        var animator = go.AddComponent<Animator>();
        animator.Controller = controller;
        return (runtime, animator, lid);
    }

    [Fact]
    public void TriggerOpensThenExitTimeReturnsToIdleWithExitCallbacks()
    {
        var controller = new AnimatorController()
            .State("Idle", Bob())
            .State("Open", Open())
            .Transition("Idle", "Open").OnTrigger("Open")
            .Transition("Open", "Idle").ExitTime(1f);
        var (runtime, animator, lid) = Door(controller);
        var exits = new List<string>();
        var openExits = 0;
        animator.StateExited += s => exits.Add(s);
        animator.OnStateExit("Open", () => openExits++);

        runtime.Step(0.25);
        Assert.True(animator.IsInState("Idle"));
        Assert.Equal(0.25f, animator.NormalizedTime, 4);

        animator.SetTrigger("Open");
        // The step that takes the transition spends its time in Idle, and Open begins at 0. That
        // is why the next 0.25 step leaves Open at normalized 0.5 (0.25 of 0.5 s) and not at 0.75.
        runtime.Step(0.125);
        Assert.True(animator.IsInState("Open"));
        Assert.False(animator.IsTriggerSet("Open"));
        Assert.Equal(new[] { "Idle" }, exits);

        runtime.Step(0.25);
        Assert.True(animator.IsInState("Open"));
        Assert.Equal(-0.5f, lid.Transform.LocalRotation, 4);
        Assert.Equal(0.5f, animator.NormalizedTime, 4);

        // Set while opening: nothing from Open uses it, so it waits for Idle.
        animator.SetTrigger("Open");
        // Open reaches 0.5 s here, which is exit time 1, so it returns to Idle. The return
        // transition has no trigger condition, so the pending trigger survives this step.
        runtime.Step(0.25);
        Assert.True(animator.IsInState("Idle"));
        Assert.Equal(1, openExits);
        Assert.True(animator.IsTriggerSet("Open"));

        // Idle sees the waiting trigger on its first step and leaves at once, which adds the third
        // entry to the exit list.
        runtime.Step(0.1);
        Assert.True(animator.IsInState("Open"));
        Assert.Equal(new[] { "Idle", "Open", "Idle" }, exits);
    }

    /// <summary>
    /// Each row names a property, says how to read it, and gives its value one second into the
    /// two-second clip built below. The eased child position is 25 because InQuad turns 0.5 into
    /// 0.25, of 100. The rotation is 0.5 because a key sits exactly at one second; blending the end
    /// keys alone would give 1.
    /// </summary>
    public static TheoryData<string, Func<GameObject, float>, float> Midpoints() => new()
    {
        { "position", go => go.Transform.LocalPosition.X, 50f },
        { "eased child position", go => go.Transform.Find("Cherry")!.LocalPosition.Y, 25f },
        { "child scale", go => go.Transform.Find("Cherry")!.LocalScale.X, 1.5f },
        { "rotation", go => go.Transform.LocalRotation, 0.5f },
        { "colour", go => go.GetComponent<SpriteRenderer>()!.Color.G, 0.5f },
        { "group alpha", go => go.GetComponent<CanvasGroup>()!.Alpha, 0.5f },
        { "child renderer alpha", go => go.Transform.Find("Cherry")!.GameObject.GetComponent<SpriteRenderer>()!.Color.A, 0.75f },
        { "custom float", go => go.Transform.Find("Cherry")!.GameObject.GetComponent<Glow>()!.Value, 3f },
    };

    [Theory]
    [MemberData(nameof(Midpoints))]
    public void PlayAtHalfShowsTheMidpointAtOnce(string what, Func<GameObject, float> read, float expected)
    {
        // The label exists to name the case in test output; discarding it marks the parameter as
        // used.
        _ = what;
        // Alpha reaches different components: the root's track is read from its CanvasGroup, while
        // the cherry, which has no group, shows it in its SpriteRenderer's colour. The custom
        // track calls its setter with the object found at the given path.
        var clip = new AnimationClip("Present", 2f)
            .Position().Key(0f, new Vector2(0f, 0f)).Key(2f, new Vector2(100f, 0f))
            .Position("Cherry").Key(0f, new Vector2(0f, 0f)).Key(2f, new Vector2(0f, 100f), Ease.InQuad)
            .LocalScale("Cherry").Key(0f, Vector2.One).Key(2f, new Vector2(2f, 2f))
            .Rotation().Key(0f, 0f).Key(1f, 0.5f).Key(2f, 2f)
            .Color().Key(0f, Color.White).Key(2f, new Color(1f, 0f, 1f))
            .Alpha().Key(0f, 0f).Key(2f, 1f)
            .Alpha("Cherry").Key(0f, 1f).Key(2f, 0.5f)
            .Custom("glow", (go, v) => go.GetComponent<Glow>()!.Value = v, "Cherry").Key(0f, 2f).Key(2f, 4f);
        var runtime = new Runtime();
        var cake = new GameObject("Cake");
        cake.AddComponent<SpriteRenderer>();
        cake.AddComponent<CanvasGroup>();
        var cherry = new GameObject("Cherry", cake.Transform);
        cherry.AddComponent<SpriteRenderer>();
        cherry.AddComponent<Glow>();
        var animator = cake.AddComponent<Animator>();
        animator.Controller = new AnimatorController().State("Still", null).State("Present", clip);

        // The values are read before any step, so Play itself must apply the pose. The later
        // Step(0) checks that a frame with no elapsed time leaves that pose alone.
        animator.Play("Present", 0.5f);
        Assert.Equal(expected, read(cake), 4);
        Assert.True(animator.IsInState("Present"));
        Assert.Equal(0.5f, animator.NormalizedTime, 4);
        runtime.Step(0);
        Assert.Equal(expected, read(cake), 4);
    }

    [Theory]
    [InlineData(false, 0, 0f, "Idle")]
    [InlineData(true, 0, 0f, "Walk")]
    [InlineData(true, 2, 0f, "Carry")]
    [InlineData(false, 2, 0f, "Idle")]
    [InlineData(true, 0, 0.8f, "Run")]
    [InlineData(true, 2, 0.8f, "Run")]
    public void ConditionsOnBoolsIntsAndFloatsPickTheState(bool walking, int items, float speed, string expected)
    {
        // Conditions chained on one transition must all hold: speed 0.8 with Walking false would
        // not reach Run. The Items tests, equal to 0 and greater than 0, cannot both pass, so Walk
        // and Carry do not compete.
        var controller = new AnimatorController()
            .State("Idle", Bob())
            .State("Walk", Bob())
            .State("Carry", Bob())
            .State("Run", Bob())
            .FromAnyState("Run").When("Walking", true).WhenFloat("Speed", AnimatorConditionMode.Greater, 0.5f)
            .Transition("Idle", "Walk").When("Walking", true).WhenInt("Items", AnimatorConditionMode.Equals, 0)
            .Transition("Idle", "Carry").When("Walking", true).WhenInt("Items", AnimatorConditionMode.Greater, 0)
            .Transition("Walk", "Idle").When("Walking", false)
            .Transition("Carry", "Idle").When("Walking", false);
        var (runtime, animator, _) = Door(controller);
        animator.SetBool("Walking", walking);
        animator.SetInteger("Items", items);
        animator.SetFloat("Speed", speed);
        // Several steps are taken so that the machine can settle, and so that a state which
        // wrongly moved on again would be caught.
        for (var i = 0; i < 3; i++) runtime.Step(0.1);
        Assert.True(animator.IsInState(expected), "in " + animator.CurrentStateName);
        Assert.Equal(walking, animator.GetBool("Walking"));
        Assert.Equal(items, animator.GetInteger("Items"));

        // Walk and Carry go back to Idle when Walking clears. Run has no transition out, so it
        // stays even though its entry conditions no longer hold.
        animator.SetBool("Walking", false);
        for (var i = 0; i < 3; i++) runtime.Step(0.1);
        Assert.True(animator.IsInState(expected == "Run" ? "Run" : "Idle"), "in " + animator.CurrentStateName);
    }

    [Fact]
    public void CrossfadeBlendsAndReportsTheExitWhenItEnds()
    {
        // Each clip holds one constant position, 0 or 100, so the X coordinate reads directly as
        // the blend weight in percent.
        var still = new AnimationClip("Still", 1f, loop: true).Position().Key(0f, Vector2.Zero);
        var away = new AnimationClip("Away", 1f, loop: true).Position().Key(0f, new Vector2(100f, 0f))
            .Sprite().Key(0f, new Sprite("away", null, new Vector2(10f)));
        var controller = new AnimatorController()
            .State("Idle", still)
            .State("Away", away)
            .Transition("Idle", "Away").OnTrigger("Go").Duration(0.5f);
        var runtime = new Runtime();
        var go = new GameObject("Rolling pin");
        var sprite = go.AddComponent<SpriteRenderer>();
        var animator = go.AddComponent<Animator>();
        animator.Controller = controller;
        var exits = new List<string>();
        animator.StateExited += exits.Add;

        animator.SetTrigger("Go");
        // This step starts the fade at weight 0. The next adds 0.125 of 0.5, giving weight 0.25
        // and X = 25. Until the fade ends, the current state remains Idle and the exit is held
        // back.
        runtime.Step(0.125);
        Assert.True(animator.IsInTransition);
        Assert.Equal("Away", animator.NextStateName);
        Assert.Null(sprite.Sprite);
        runtime.Step(0.125);
        Assert.Equal(25f, go.Transform.LocalPosition.X, 3);
        Assert.True(animator.IsInState("Idle"));
        Assert.Empty(exits);
        // A sprite cannot be blended, so it switches when the incoming weight reaches one half:
        // 0.25 of 0.5 has now passed.
        runtime.Step(0.125);
        Assert.Equal("away", sprite.Sprite?.Name);

        // The last 0.25 completes the fade. X is compared without tolerance, since the finished
        // state must show its own value with no trace of Idle's.
        runtime.Step(0.25);
        Assert.False(animator.IsInTransition);
        Assert.True(animator.IsInState("Away"));
        Assert.Equal(100f, go.Transform.LocalPosition.X);
        Assert.Equal(new[] { "Idle" }, exits);
    }

    [Fact]
    public void EventsFireOncePerPassIncludingLoopEdges()
    {
        var fired = new List<string>();
        // Events with a delegate call it directly, while the named "press" arrives through
        // EventRaised. All of them write to one list, so their relative order can be checked.
        var clip = new AnimationClip("Knead", 1f, loop: true)
            .Event(0f, a => fired.Add("start"))
            .Event(0.5f, "press")
            .Event(1f, a => fired.Add("end"));
        var (runtime, animator, _) = Door(new AnimatorController().State("Knead", clip));
        animator.EventRaised += fired.Add;

        // Eight quarter steps make two full passes. Time 0 fires on the first step, 0.5 on the
        // second, and the fourth crosses the loop edge, firing "end" before the new pass's
        // "start". The eighth does the same, which is why the list finishes with "start".
        for (var i = 0; i < 8; i++) runtime.Step(0.25);
        Assert.Equal(new[] { "start", "press", "end", "start", "press", "end", "start" }, fired);
    }

    [Fact]
    public void SpriteSwapAndActiveFlagFollowTheirKeys()
    {
        var closed = new Sprite("closed", null, new Vector2(10f));
        var open = new Sprite("open", null, new Vector2(10f));
        // Sprite and active keys hold their value until the next key instead of blending.
        var clip = new AnimationClip("Blink", 1f)
            .Sprite("Eye").Key(0f, open).Key(0.4f, closed).Key(0.6f, open)
            .Active("Tear").Key(0f, false).Key(0.5f, true);
        var runtime = new Runtime();
        var face = new GameObject("Face");
        var eye = new GameObject("Eye", face.Transform).AddComponent<SpriteRenderer>();
        var tear = new GameObject("Tear", face.Transform);
        var animator = face.AddComponent<Animator>();
        animator.Controller = new AnimatorController().State("Blink", clip);

        // Samples fall at 0.25, 0.5, 0.75 and 1. At 0.5 the eye has passed its 0.4 key and the
        // tear lands exactly on its own, so a key counts from its very time onwards. The last
        // sample shows the final keys held at the end of the clip.
        var seen = new List<(string?, bool)>();
        for (var i = 0; i < 4; i++)
        {
            runtime.Step(0.25);
            seen.Add((eye.Sprite?.Name, tear.ActiveSelf));
        }
        Assert.Equal(new (string?, bool)[] { ("open", false), ("closed", true), ("open", true), ("open", true) }, seen);
    }

    [Fact]
    public void UnscaledAnimatorsKeepMovingWhenTimeStops()
    {
        var (runtime, animator, lid) = Door(new AnimatorController().State("Open", Open()));
        animator.UseUnscaledTime = true;
        // Scaled time now stands still, so the lid's movement can come from unscaled time alone.
        // Switching the flag back must then freeze the lid where it is.
        runtime.Time.TimeScale = 0f;
        runtime.Step(0.25);
        Assert.Equal(-0.5f, lid.Transform.LocalRotation, 4);
        animator.UseUnscaledTime = false;
        runtime.Step(0.25);
        Assert.Equal(-0.5f, lid.Transform.LocalRotation, 4);
    }

    [Fact]
    public void BuilderRejectsUnknownStatesAndMismatchedKeys()
    {
        Assert.Throws<ArgumentException>(() => new AnimatorController().State("Idle", null).Transition("Idle", "Missing"));
        // "X" is first used as a trigger and then as a bool; one parameter name cannot have both
        // kinds.
        Assert.Throws<ArgumentException>(() => new AnimatorController().State("A", null).State("B", null)
            .Transition("A", "B").OnTrigger("X").Transition("B", "A").When("X", true));
        // A key's value type must match its track: rotation takes a float. The next case adds a
        // key before any track has been opened.
        Assert.Throws<ArgumentException>(() => new AnimationClip("Bad").Rotation().Key(0f, Vector2.One));
        Assert.Throws<InvalidOperationException>(() => new AnimationClip("Bad").Key(0f, 1f));
    }

    [Fact]
    public void SteadyFramesAllocateNothing()
    {
        var runtime = new Runtime();
        var pulse = new AnimationClip("Pulse", 0.3f)
            .LocalScale().Key(0f, Vector2.One).Key(0.15f, new Vector2(1.1f, 0.9f), Ease.OutBack).Key(0.3f, Vector2.One)
            .Event(0.1f, static a => { });
        // Animators with an even index are Busy and keep cycling between Idle and Pulse through
        // short fades, while the odd ones stay in Idle. The measured frames therefore cover
        // looping, fading, exit times and events.
        var controller = new AnimatorController()
            .State("Idle", Bob())
            .State("Pulse", pulse)
            .FromAnyState("Pulse").OnTrigger("Poke").Duration(0.05f)
            .Transition("Idle", "Pulse").When("Busy", true).ExitTime(0.5f).Duration(0.1f)
            .Transition("Pulse", "Idle").ExitTime(1f).Duration(0.1f);
        var animators = new List<Animator>();
        for (var i = 0; i < 20; i++)
        {
            var go = new GameObject("Customer");
            var a = go.AddComponent<Animator>();
            a.Controller = controller;
            a.SetBool("Busy", i % 2 == 0);
            animators.Add(a);
        }
        // Two seconds of frames run first, so that one-time setup costs fall outside the count.
        for (var i = 0; i < 120; i++) runtime.Step(1 / 60.0);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++)
        {
            // Pokes come every 50 frames, at indexes 0 and 10 in turn, so the any-state transition
            // interrupts animators that are already cycling.
            if (i % 50 == 0) animators[i % animators.Count].SetTrigger("Poke");
            runtime.Step(1 / 60.0);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// A plain target for the custom track, holding the value that its setter writes. It opts out
    /// of ticking because the animator does all the work.
    /// </summary>
    private sealed class Glow : Component
    {
        public float Value;
        protected internal override bool WantsTicks => false;
    }
}
