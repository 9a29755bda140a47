/*
 * Exercises routines, which are iterators that a component starts and the runtime resumes frame by
 * frame. Each test starts iterators on a Host component, steps the runtime by hand and reads a
 * list or counter that the iterator bodies write to. The tests cover what a routine can wait for,
 * what ends it early, and starting or stopping routines while others run.
 */
using System.Collections;

namespace Brindlewood.Engine.Tests.Core;

public class RoutineTests
{
    private sealed class Host : Component;

    private static (Runtime, Host) Boot()
    {
        var rt = new Runtime();
        var host = new GameObject("Host").AddComponent(new Host());
        return (rt, host);
    }

    [Fact]
    public void RunsToFirstYieldAtOnceThenWaitsEachKind()
    {
        var (rt, host) = Boot();
        var steps = new List<string>();
        var flag = false;
        IEnumerator Body()
        {
            steps.Add("start");
            yield return null;
            steps.Add("frame");
            yield return new WaitForSeconds(0.5f);
            steps.Add("seconds");
            yield return new WaitUntil(() => flag);
            steps.Add("until");
            yield return WaitForFixedUpdate.Instance;
            steps.Add("fixed");
        }
        var r = host.StartRoutine(Body());
        Assert.Equal(new[] { "start" }, steps);
        rt.Step(0.1);
        Assert.Equal("frame", steps[^1]);
        // The wait began at 0.1 seconds. Four more frames make 0.4 of the required 0.5, and the
        // fifth, after the check, completes it.
        for (var i = 0; i < 4; i++) rt.Step(0.1);
        Assert.Equal("frame", steps[^1]);
        rt.Step(0.1);
        Assert.Equal("seconds", steps[^1]);
        rt.Step(0.1);
        Assert.Equal("seconds", steps[^1]);
        flag = true;
        rt.Step(0.1);
        Assert.Equal("until", steps[^1]);
        // The routine asked for a fixed step during the previous frame; 0.02 seconds is just long
        // enough to bring the next one.
        rt.Step(0.02);
        Assert.Equal("fixed", steps[^1]);
        Assert.True(r.IsDone);
    }

    /// <summary>
    /// Outer yields a bare iterator, which runs as part of it, so inner1 is logged during
    /// StartRoutine. Waiter yields the handle of a routine already running and resumes only after
    /// that one has finished.
    /// </summary>
    [Fact]
    public void NestedRoutinesAndWaitingOnAnotherRoutine()
    {
        var (rt, host) = Boot();
        var order = new List<string>();
        IEnumerator Inner() { order.Add("inner1"); yield return null; order.Add("inner2"); }
        IEnumerator Outer() { yield return Inner(); order.Add("outer"); }
        IEnumerator Waiter(Routine other) { yield return other; order.Add("waiter"); }
        var outer = host.StartRoutine(Outer());
        host.StartRoutine(Waiter(outer));
        rt.Step(0.016);
        rt.Step(0.016);
        Assert.Equal(new[] { "inner1", "inner2", "outer", "waiter" }, order);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("stop")]
    public void StopsWhenOwnerGoesAway(string how)
    {
        var (rt, host) = Boot();
        var ticks = 0;
        IEnumerator Forever() { while (true) { ticks++; yield return null; } }
        var r = host.StartRoutine(Forever());
        rt.Step(0.016);
        switch (how)
        {
            case "disable": host.Enabled = false; break;
            case "deactivate": host.GameObject.SetActive(false); break;
            case "destroy": GameObject.Destroy(host.GameObject); break;
            default: host.StopRoutine(r); break;
        }
        // Read after the stop, so any later tick shows up as a difference.
        var seen = ticks;
        rt.Step(0.016);
        rt.Step(0.016);
        Assert.Equal(seen, ticks);
        // A stopped routine counts as done although its endless loop never finished, so code that
        // polls IsDone does not hang on it.
        Assert.True(r.IsDone);
        if (how == "disable")
        {
            host.Enabled = true; // stopped routines do not come back
            rt.Step(0.016);
            Assert.Equal(seen, ticks);
        }
    }

    [Fact]
    public void StartingAndStoppingFromInsideRoutinesIsSafe()
    {
        var (rt, host) = Boot();
        var log = new List<string>();
        // Declared before Killer, which captures the variable and reads it only when resumed,
        // after the handle has been assigned.
        Routine? victim = null;
        IEnumerator Victim() { while (true) { log.Add("victim"); yield return null; } }
        IEnumerator Child() { log.Add("child"); yield return null; log.Add("child2"); }
        IEnumerator Killer()
        {
            yield return null;
            host.StopRoutine(victim);
            // StartRoutine runs Child to its first yield right here, in the middle of Killer's own
            // turn.
            host.StartRoutine(Child());
            yield return null;
            // Stopping itself does not cut the current turn short: the next line still runs, and
            // the routine is not resumed after its following yield.
            host.StopAllRoutines(); // including itself
            log.Add("after-stop-all");
            yield return null;
            log.Add("never");
        }
        victim = host.StartRoutine(Victim());
        host.StartRoutine(Killer());
        for (var i = 0; i < 5; i++) rt.Step(0.016);
        Assert.DoesNotContain("never", log);
        Assert.Equal(2, log.Count(l => l == "victim")); // at its start and once more before the stop
        Assert.Contains("child", log);
        Assert.Contains("after-stop-all", log);
        // Every routine has been stopped or has finished by now, and the runtime must not keep any
        // of them listed.
        Assert.Equal(0, rt.Routines.Count);
    }

    [Fact]
    public void FailingRoutineIsLoggedAndEnds()
    {
        var (rt, host) = Boot();
        using var log = Log.Capture();
        // Yields first, so the exception is raised inside Step and not inside StartRoutine. Step
        // must log it and carry on.
        IEnumerator Bad() { yield return null; throw new InvalidOperationException("oops"); }
        var r = host.StartRoutine(Bad());
        rt.Step(0.016);
        Assert.True(r.IsDone);
        Assert.True(log.Contains("oops"));
    }
}
