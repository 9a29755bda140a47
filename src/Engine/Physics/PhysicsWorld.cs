/*
 * Runs the solver for one runtime and turns its contacts into enter and exit calls on components.
 * Step drives the work: waiting colliders get a body, moved transforms are pushed in, the solver
 * runs, results are written back, and then Dispatch sends what OnBeginContact and OnEndContact
 * queued. Deliver counts touching fixtures per collider pair, so a shape built of several pieces
 * reports one enter and one exit. Rigidbodies and static colliders register themselves here to be
 * visited in each step. The event queue, receiver list and ray fields are shared scratch state,
 * meant for one pass at a time.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Brindlewood.Engine.Physics;

/// <summary>
/// The 2D physics of a runtime, stepped once per fixed step (0.02 s of scaled time). The game works in world
/// units (reference pixels, y down); the solver works in metres, <see cref="PixelsPerMeter"/> to the metre, with
/// the same axes, so positive gravity pulls down the screen. Contact callbacks are collected during the step
/// and delivered afterwards on the main thread, once per pair of colliders.
/// </summary>
public sealed class PhysicsWorld : IEngineSystem
{
    public const float DefaultPixelsPerMeter = 100f;

    private struct PairState
    {
        /// <summary>
        /// Fixture contacts now open between the two colliders; the pair counts as touching while
        /// this is above zero.
        /// </summary>
        public int Count;
        /// <summary>
        /// Kept from the first begin event, because end events are queued with false whatever the
        /// contact was.
        /// </summary>
        public bool Trigger;
        /// <summary>
        /// False when either side was already destroyed at the first touch; the exit is then
        /// withheld just as the enter was.
        /// </summary>
        public bool Delivered;
    }

    private readonly List<Rigidbody2D> _bodies = new();
    private readonly List<Collider2D> _staticColliders = new();
    private readonly List<Collider2D> _pendingColliders = new();
    private readonly List<ContactEvent> _events = new();
    private readonly Dictionary<(int, int), PairState> _pairs = new();
    private readonly List<Component> _receivers = new();
    /// <summary>
    /// Held in a field so that a raycast need not allocate a new delegate.
    /// </summary>
    private readonly RayCastReportFixtureDelegate _rayCallback;
    /// <summary>
    /// Carries the result from OnRayHit back to Raycast, which resets it before each cast.
    /// </summary>
    private RaycastHit2D? _rayHit;
    private AVector2 _rayStart;
    private AVector2 _rayEnd;
    private int _nextId;
    private bool _dispatching;

    public PhysicsWorld(float pixelsPerMeter = DefaultPixelsPerMeter)
    {
        PixelsPerMeter = pixelsPerMeter;
        World = new World(new AVector2(0f, 9.81f));
        World.ContactManager.BeginContact = OnBeginContact;
        World.ContactManager.EndContact = OnEndContact;
        _rayCallback = OnRayHit;
    }

    /// <summary>The runtime's physics world, added on first use.</summary>
    public static PhysicsWorld For(Runtime runtime)
    {
        var w = runtime.GetSystem<PhysicsWorld>();
        if (w == null)
        {
            w = new PhysicsWorld();
            runtime.AddSystem(w);
        }
        return w;
    }

    public static PhysicsWorld Current => For(Runtime.Current);

    public float PixelsPerMeter { get; }
    internal World World { get; }

    /// <summary>Acceleration in world units per second squared; (0, 981) by default: down the screen.</summary>
    public Vector2 Gravity
    {
        get => ToPixels(World.Gravity);
        set => World.Gravity = ToMeters(value);
    }

    public int BodyCount => World.BodyList.Count;

    /// <summary>
    /// Only divides, with no shift of origin, so it serves positions, velocities and accelerations
    /// alike: 50 units become 0.5 m at the default 100.
    /// </summary>
    internal AVector2 ToMeters(Vector2 px) => new(px.X / PixelsPerMeter, px.Y / PixelsPerMeter);
    internal Vector2 ToPixels(AVector2 m) => new(m.X * PixelsPerMeter, m.Y * PixelsPerMeter);

    /// <summary>
    /// Increments first, so ids start at 1 and 0 can mean that a collider has none yet.
    /// </summary>
    internal int NextColliderId() => ++_nextId;

    internal void Register(Rigidbody2D body) { if (!_bodies.Contains(body)) _bodies.Add(body); }
    internal void Unregister(Rigidbody2D body) => _bodies.Remove(body);
    internal void RegisterStatic(Collider2D c) { if (!_staticColliders.Contains(c)) _staticColliders.Add(c); }
    internal void UnregisterStatic(Collider2D c) => _staticColliders.Remove(c);

    /// <summary>A collider lost its body (its rigidbody went away); it is given a new one before the next step.</summary>
    internal void AttachLater(Collider2D c) { if (!_pendingColliders.Contains(c)) _pendingColliders.Add(c); }

    void IEngineSystem.FixedStep(float dt) => Step(dt);

    /// <summary>One solver step: pick up moved transforms, solve, write transforms back, deliver callbacks.</summary>
    internal void Step(float dt)
    {
        // A zero step must stop here, since BeforeStep divides by dt to turn a kinematic move into
        // a velocity. Waiting colliders and requested moves are kept for the next real step.
        if (dt <= 0f) return;
        if (_pendingColliders.Count > 0)
        {
            // A rigidbody enabled in the meantime may have rebuilt the collider already, hence the
            // IsAttached test.
            foreach (var c in _pendingColliders)
                if (c.IsActiveAndEnabled && !c.IsAttached) c.Attach();
            _pendingColliders.Clear();
        }
        // Both loops run before the solver so that it sees moves made by game code. AfterStep runs
        // before Dispatch so that handlers read the transforms this step produced.
        for (var i = 0; i < _bodies.Count; i++) _bodies[i].BeforeStep(dt);
        for (var i = 0; i < _staticColliders.Count; i++) _staticColliders[i].FollowTransform();
        World.Step(dt);
        for (var i = 0; i < _bodies.Count; i++) _bodies[i].AfterStep();
        Dispatch();
    }

    /// <summary>The collider under a world point, if any.</summary>
    public Collider2D? OverlapPoint(Vector2 point) => World.TestPoint(ToMeters(point))?.Tag as Collider2D;

    /// <summary>The nearest collider along the segment from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public bool Raycast(Vector2 from, Vector2 to, out RaycastHit2D hit, bool includeTriggers = false)
    {
        _rayHit = null;
        _rayStart = ToMeters(from);
        _rayEnd = ToMeters(to);
        _includeTriggers = includeTriggers;
        // A segment of no length has no direction to cast along, so it counts as a miss.
        if (from != to) World.RayCast(_rayCallback, _rayStart, _rayEnd);
        // On a miss this is a default hit whose Collider is null, so callers must check the return
        // value first.
        hit = _rayHit.GetValueOrDefault();
        return _rayHit.HasValue;
    }

    private bool _includeTriggers;

    private float OnRayHit(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        // To the solver, -1 means ignore this fixture and carry on with the ray unchanged; 0 would
        // end the cast.
        if (fixture.Tag is not Collider2D c || (fixture.IsSensor && !_includeTriggers)) return -1f;
        // Overwriting is right because the ray shrinks with each hit: after one at 0.6, only
        // something nearer, say at 0.3, can replace it. The normal is a direction and is not
        // scaled.
        _rayHit = new RaycastHit2D(c, ToPixels(point), new Vector2(normal.X, normal.Y), fraction);
        return fraction; // clip the ray here: later hits must be nearer
    }

    private bool OnBeginContact(Contact contact)
    {
        // Returning true leaves the contact enabled in the solver, here and below.
        if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b) return true;
        var trigger = contact.FixtureA.IsSensor || contact.FixtureB.IsSensor;
        Vector2 point = default, normal = default, relative = default;
        // Sensors get no contact manifold, so trigger events keep zero for point, normal and
        // velocity.
        if (!trigger)
        {
            contact.GetWorldManifold(out var n, out var points);
            // Only the first count entries of points are valid. Two are averaged, so (1, 2) and
            // (3, 2) give (2, 2); with none, body A's position stands in.
            var count = contact.Manifold.PointCount;
            var p = count switch
            {
                0 => contact.FixtureA.Body.Position,
                1 => points[0],
                _ => new AVector2((points[0].X + points[1].X) * 0.5f, (points[0].Y + points[1].Y) * 0.5f),
            };
            // Velocity is taken at the contact point, so spin counts as well as travel.
            var va = contact.FixtureA.Body.GetLinearVelocityFromWorldPoint(p);
            var vb = contact.FixtureB.Body.GetLinearVelocityFromWorldPoint(p);
            point = ToPixels(p);
            normal = new Vector2(n.X, n.Y);
            relative = ToPixels(new AVector2(va.X - vb.X, va.Y - vb.Y));
        }
        // Only queued, because the solver's world is locked during a step and handlers may create
        // or remove bodies.
        _events.Add(new ContactEvent(a, b, true, trigger, point, normal, relative));
        return true;
    }

    private void OnEndContact(Contact contact)
    {
        if (contact.FixtureA?.Tag is not Collider2D a || contact.FixtureB?.Tag is not Collider2D b) return;
        _events.Add(new ContactEvent(a, b, false, false, default, default, default));
    }

    /// <summary>Delivers queued contacts. Callbacks may destroy objects: the contacts that ends are delivered in
    /// the same pass, and nothing is sent to a destroyed object.</summary>
    private void Dispatch()
    {
        // A handler that causes another step lands here; the outer loop delivers those events too.
        // Nesting would clear the receiver list while it is being walked.
        if (_dispatching) return;
        _dispatching = true;
        try
        {
            // The count is read again on each turn and the index survives growth, so contacts
            // ended by a handler's removal of a body are reached in this same loop.
            for (var i = 0; i < _events.Count; i++) Deliver(_events[i]);
        }
        finally
        {
            _events.Clear();
            _dispatching = false;
        }
    }

    private void Deliver(in ContactEvent e)
    {
        // The smaller id goes first, so (3, 7) and (7, 3) find the same entry whichever way round
        // the solver names the fixtures.
        var key = e.A.Id < e.B.Id ? (e.A.Id, e.B.Id) : (e.B.Id, e.A.Id);
        _pairs.TryGetValue(key, out var pair);
        if (e.Begin)
        {
            pair.Count++;
            // With two pieces touching, begin, begin, end, end counts 1, 2, 1, 0: enter goes out
            // at the first event and exit at the last. PairState is a struct, so changes must be
            // stored back.
            if (pair.Count > 1) { _pairs[key] = pair; return; }
            pair.Trigger = e.Trigger;
            pair.Delivered = Alive(e.A) && Alive(e.B);
            _pairs[key] = pair;
            if (!pair.Delivered) return;
            if (e.Trigger)
            {
                SendTrigger(e.A, e.B, enter: true);
                SendTrigger(e.B, e.A, enter: true);
            }
            else
            {
                SendCollision(new Collision2D(e.A, e.B, e.Point, e.Normal, e.RelativeVelocity), enter: true);
                // Seen from the other side, normal and relative velocity flip while the point
                // stays.
                SendCollision(new Collision2D(e.B, e.A, e.Point, -e.Normal, -e.RelativeVelocity), enter: true);
            }
            return;
        }
        // An end with no counted begin finds an empty state and is dropped.
        if (pair.Count == 0) return;
        if (--pair.Count > 0) { _pairs[key] = pair; return; }
        _pairs.Remove(key);
        if (!pair.Delivered) return;
        if (pair.Trigger)
        {
            SendTrigger(e.A, e.B, enter: false);
            SendTrigger(e.B, e.A, enter: false);
        }
        else
        {
            SendCollision(new Collision2D(e.A, e.B, default, default, default), enter: false);
            SendCollision(new Collision2D(e.B, e.A, default, default, default), enter: false);
        }
    }

    private static bool Alive(Collider2D c) => !c.IsDestroyed && !c.GameObject.IsDestroyed;

    private void SendTrigger(Collider2D self, Collider2D other, bool enter)
    {
        // Checked for each side, since the handlers called just before may have destroyed this
        // one. The other collider is not checked, so an exit can name a destroyed one.
        if (!Alive(self)) return;
        Collect(self.GameObject);
        foreach (var c in _receivers)
        {
            // Enabled state is read at call time because an earlier receiver may have switched
            // this one off; the list also holds components that handle only collisions.
            if (!c.IsActiveAndEnabled || c is not ITriggerHandler2D h) continue;
            try
            {
                if (enter) h.OnTriggerEnter2D(other); else h.OnTriggerExit2D(other);
            }
            catch (Exception ex) { Log.Error(c.GetType().Name + ".OnTrigger" + (enter ? "Enter2D" : "Exit2D") + " on " + c.GameObject + " failed: " + ex); }
        }
        _receivers.Clear();
    }

    private void SendCollision(Collision2D collision, bool enter)
    {
        if (!Alive(collision.Self)) return;
        Collect(collision.Self.GameObject);
        foreach (var c in _receivers)
        {
            if (!c.IsActiveAndEnabled || c is not ICollisionHandler2D h) continue;
            try
            {
                if (enter) h.OnCollisionEnter2D(collision); else h.OnCollisionExit2D(collision);
            }
            catch (Exception ex) { Log.Error(c.GetType().Name + ".OnCollision" + (enter ? "Enter2D" : "Exit2D") + " on " + c.GameObject + " failed: " + ex); }
        }
        _receivers.Clear();
    }

    /// <summary>Copies the object's components first: a callback may add or destroy components.</summary>
    private void Collect(GameObject go)
    {
        _receivers.Clear();
        var list = go.Components;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is ICollisionHandler2D or ITriggerHandler2D) _receivers.Add(list[i]);
    }
}
