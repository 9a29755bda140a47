/*
 * Covers the life of game objects and components: the order of lifecycle calls, how an inactive
 * parent holds back its children, destruction, lookup by name or path, nested transforms, and
 * pause and quit notices. Most lifecycle checks compare the Probe journal with an exact list, so
 * an extra or misplaced call fails them too. The constructor empties the journal before each test
 * because it is static and outlives the test object.
 */
using System.Numerics;

namespace Brindlewood.Engine.Tests.Core;

public class ObjectsAndLifecycleTests
{
    public ObjectsAndLifecycleTests() => Probe.Journal.Clear();

    [Fact]
    public void LifecycleRunsInDocumentedOrder()
    {
        var rt = new Runtime();
        var go = new GameObject("Baker");
        go.AddComponent(new Probe());
        // A frame of 0.02 seconds holds exactly one fixed step, which puts a single FixedUpdate in
        // the list.
        rt.Step(0.02);
        go.SetActive(false);
        // SetActive has already produced OnDisable, so Destroy adds only OnDestroy. Both act at
        // once, without another frame.
        GameObject.Destroy(go);
        Assert.Equal(new[]
        {
            "p.Awake", "p.OnEnable", "p.Start", "p.FixedUpdate", "p.Update", "p.LateUpdate", "p.OnDisable", "p.OnDestroy",
        }, Probe.Journal);
    }

    [Fact]
    public void ComponentOnInactiveObjectWaitsForActivationAndParentsGateChildren()
    {
        var rt = new Runtime();
        var parent = new GameObject("Shop");
        parent.SetActive(false);
        var child = new GameObject("Door", parent.Transform);
        child.AddComponent(new Probe { Label = "door" });
        rt.Step(0.016);
        Assert.Empty(Probe.Journal);
        // The child's own switch is still on; it is inactive because of its parent.
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        // Activation calls Awake and OnEnable straight away, while Start is left for a frame that
        // never comes in this test.
        Assert.Equal(new[] { "door.Awake", "door.OnEnable" }, Probe.Journal);
        child.GetComponent<Probe>()!.Enabled = false;
        Assert.Equal("door.OnDisable", Probe.Journal[^1]);
        parent.SetActive(false);
        Assert.Equal(3, Probe.Journal.Count); // already disabled: no second OnDisable
    }

    [Fact]
    public void DestroyingParentDestroysChildrenFirstAndRemovesThem()
    {
        var rt = new Runtime();
        var parent = new GameObject("Line");
        parent.AddComponent(new Probe { Label = "line" });
        var child = new GameObject("Bunny", parent.Transform);
        child.AddComponent(new Probe { Label = "bunny" });
        GameObject.Destroy(parent);
        Assert.Equal(new[] { "line.Awake", "line.OnEnable", "bunny.Awake", "bunny.OnEnable",
            "bunny.OnDisable", "bunny.OnDestroy", "line.OnDisable", "line.OnDestroy" }, Probe.Journal);
        Assert.True(child.IsDestroyed);
        Assert.DoesNotContain(parent, rt.Scenes.ActiveScene.Roots);
        // A further frame must add nothing: neither Start nor Update may reach destroyed
        // components, so the count stays at 8.
        rt.Step(0.016);
        Assert.Equal(8, Probe.Journal.Count);
    }

    [Fact]
    public void FindsObjectsByNameAndPathAndSkipsInactive()
    {
        var rt = new Runtime();
        var bakery = new GameObject("Bakery");
        var door = new GameObject("Door", bakery.Transform);
        var light = new GameObject("BGLight", door.Transform);
        Assert.Same(light, GameObject.Find("Bakery/Door/BGLight"));
        // A bare name is found at any depth, while a path with slashes is followed from a root
        // object.
        Assert.Same(light, GameObject.Find("BGLight"));
        Assert.Same(door.Transform, bakery.Transform.Find("Door"));
        Assert.Null(bakery.Transform.Find("Door/Nothing"));
        Assert.Equal("Bakery/Door/BGLight", light.Transform.Path);
        door.SetActive(false);
        // The light's own switch is still on, but the door above it is off, and that is enough to
        // hide it.
        Assert.Null(GameObject.Find("BGLight"));
    }

    [Fact]
    public void TransformsComposeThroughParentsAndTrackParentMoves()
    {
        _ = new Runtime();
        var root = new GameObject("Root");
        var mid = new GameObject("Mid", root.Transform);
        var leaf = new GameObject("Leaf", mid.Transform);
        root.Transform.LocalPosition = new Vector2(100, 50);
        mid.Transform.LocalScale = new Vector2(2, 2);
        leaf.Transform.LocalPosition = new Vector2(10, 0);
        // The leaf's offset of 10 is doubled by the middle object's scale, then moved by the root:
        // 100 + 2 * 10 = 120.
        AssertNear(new Vector2(120, 50), leaf.Transform.Position);

        mid.Transform.LocalRotation = MathF.PI / 2; // y grows downwards: +x turns to +y
        AssertNear(new Vector2(100, 70), leaf.Transform.Position);
        root.Transform.LocalPosition = Vector2.Zero; // a grandparent move reaches the leaf
        AssertNear(new Vector2(0, 20), leaf.Transform.Position);

        // Without keepWorldPosition the local offset (10, 0) would be read as a world position
        // once the parent is gone.
        leaf.Transform.SetParent(null, keepWorldPosition: true);
        AssertNear(new Vector2(0, 20), leaf.Transform.Position);
        // The middle object now sits at the origin, turned a quarter and scaled by 2. Undoing the
        // turn takes (0, 10) to (10, 0), and undoing the scale gives (5, 0).
        AssertNear(new Vector2(5, 0), mid.Transform.InverseTransformPoint(new Vector2(0, 10)));
    }

    [Fact]
    public void ParentingToOwnDescendantIsRefused()
    {
        _ = new Runtime();
        var a = new GameObject("A");
        var b = new GameObject("B", a.Transform);
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    [Fact]
    public void PauseAndQuitReachLiveComponents()
    {
        var rt = new Runtime();
        new GameObject("A").AddComponent(new Probe());
        var off = new GameObject("B");
        off.AddComponent(new Probe { Label = "off" });
        off.SetActive(false);
        // Clears the setup calls, so that the list below holds notices only. Repeated pause and
        // quit calls add nothing, and the inactive object hears none of them.
        Probe.Journal.Clear();
        rt.SetPaused(true);
        rt.SetPaused(true);
        rt.SetPaused(false);
        rt.NotifyQuit();
        rt.NotifyQuit();
        Assert.Equal(new[] { "p.Pause:True", "p.Pause:False", "p.Quit" }, Probe.Journal);
    }

    /// <summary>
    /// Rotation goes through sine and cosine, so results are compared within a thousandth of a unit
    /// rather than exactly.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
