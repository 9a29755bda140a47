/*
 * Checks what one call to Step does with the time it is given: how many fixed steps it runs, how
 * often each component updates, and when newly added components and systems join in. Tests build a
 * runtime, attach a Probe or a small helper component, step it by hand and count the entries left
 * in the Probe journal. The journal outlives a test, so the constructor clears it before each one.
 */
namespace Brindlewood.Engine.Tests.Core;

public class FrameLoopTests
{
    public FrameLoopTests() => Probe.Journal.Clear();

    [Theory]
    [InlineData(0.02, 1, 1)]     // one frame of exactly one step
    [InlineData(0.01, 2, 1)]     // two half-step frames make one step
    [InlineData(0.1, 1, 5)]      // a slow frame catches up
    [InlineData(2.0, 1, 16)]     // a very slow frame is capped at a third of a second
    [InlineData(1.0 / 60, 60, 50)] // a second at 60 frames gives 50 steps
    public void FixedStepsCatchUpAndAreCapped(double frame, int frames, int expectedSteps)
    {
        var rt = new Runtime();
        new GameObject("Ticker").AddComponent(new Probe());
        for (var i = 0; i < frames; i++) rt.Step(frame);
        Assert.Equal(expectedSteps, Probe.Journal.Count(j => j == "p.FixedUpdate"));
    }

    [Fact]
    public void SwitchingOffAndOnWithinAFrameStillTicksOncePerFrame()
    {
        var rt = new Runtime();
        var go = new GameObject("Eyes");
        go.AddComponent(new Probe());
        rt.Step(0.016);
        go.SetActive(false);
        go.SetActive(true);
        // Drops the first frame's entry. If switching back on had enlisted the component twice,
        // the two frames below would give 4 updates, not 2.
        Probe.Journal.Clear();
        rt.Step(0.016);
        rt.Step(0.016);
        Assert.Equal(2, Probe.Journal.Count(j => j == "p.Update"));
    }

    [Fact]
    public void TimeScaleSlowsScaledTimeButNotUnscaled()
    {
        var rt = new Runtime();
        rt.Time.TimeScale = 0.5f;
        for (var i = 0; i < 10; i++) rt.Step(0.1);
        Assert.Equal(0.5f, rt.Time.TimeSeconds, 3);
        Assert.Equal(1.0f, rt.Time.UnscaledTime, 3);
        Assert.Equal(10, rt.Time.FrameCount);
        rt.Time.TimeScale = 0f;
        // Added only after the ten scaled frames, so the journal describes the frozen frame alone:
        // no fixed steps, yet Update still runs.
        new GameObject("Ticker").AddComponent(new Probe());
        rt.Step(0.1);
        Assert.DoesNotContain("p.FixedUpdate", Probe.Journal);
        Assert.Contains("p.Update", Probe.Journal);
    }

    [Fact]
    public void ComponentAddedDuringUpdateStartsNextFrameAndAFailingUpdateIsLogged()
    {
        var rt = new Runtime();
        using var log = Log.Capture();
        var go = new GameObject("Spawner");
        go.AddComponent(new Spawner());
        go.AddComponent(new Thrower());
        rt.Step(0.016);
        // The child was made while updates were running, so its Start waits for the next frame.
        Assert.DoesNotContain("child.Start", Probe.Journal);
        rt.Step(0.016);
        Assert.Contains("child.Start", Probe.Journal);
        Assert.True(log.Contains("Thrower.Update"));
    }

    [Fact]
    public void ASystemAddedDuringAFrameIsSafeAndJoinsAtOnce()
    {
        var rt = new Runtime();
        var late = new CountingSystem();
        rt.AddSystem(new AddingSystem(rt, late));
        rt.Step(0.016);
        rt.Step(0.016);
        // Joining in the first frame gives 2. AddingSystem adds the same system again in the
        // second frame, so this also shows that a repeated add brings no extra tick.
        Assert.Equal(2, late.Frames);
    }

    private sealed class CountingSystem : IEngineSystem
    {
        public int Frames;
        public void Frame(float dt, float unscaledDt) => Frames++;
    }

    private sealed class AddingSystem(Runtime rt, IEngineSystem toAdd) : IEngineSystem
    {
        public void BeforeFrame() => rt.AddSystem(toAdd);
    }

    private sealed class Spawner : Component
    {
        private bool _done;
        protected internal override void Update()
        {
            if (_done) return;
            _done = true;
            new GameObject("Child").AddComponent(new Probe { Label = "child" });
        }
    }

    private sealed class Thrower : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }
}
