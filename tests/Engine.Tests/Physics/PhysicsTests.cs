/*
 * Runs the 2D physics through small scenes: each test makes a Runtime, builds objects with
 * colliders, steps time in 0.02 s frames and checks positions, velocities or the callbacks heard.
 * The Runtime comes first, because objects are built without being handed one and Recorder finds
 * its world through Runtime.Current. Ball and Box build the usual bodies and attach a Recorder,
 * whose text log is mostly compared whole, so a missing or repeated callback fails the test. Y
 * grows down the screen, so falling raises Position.Y.
 */
using System.Numerics;
using Brindlewood.Engine.Physics;

namespace Brindlewood.Engine.Tests.Physics;

public class PhysicsTests
{
    private static void Run(Runtime runtime, float seconds)
    {
        // Rounds instead of truncating, since a float quotient such as 0.6 / 0.02 may land just
        // under 30 and a cast alone would then lose a frame.
        var frames = (int)MathF.Round(seconds / 0.02f);
        for (var i = 0; i < frames; i++) runtime.Step(0.02);
    }

    /// <summary>
    /// The Rigidbody2D makes the ball fall; the Recorder sits on the same object as the collider,
    /// so it hears that collider's contacts.
    /// </summary>
    private static (GameObject, Rigidbody2D, Recorder) Ball(Vector2 at, string tag = "Ball", float radius = 20f, float bounciness = 0f)
    {
        var go = new GameObject("Ball") { Tag = tag };
        go.Transform.Position = at;
        var rb = go.AddComponent<Rigidbody2D>();
        go.AddComponent(new CircleCollider2D { Radius = radius, Bounciness = bounciness });
        return (go, rb, go.AddComponent<Recorder>());
    }

    /// <summary>
    /// Has no Rigidbody2D, so the box stays where it is put. Size is the full extent around the
    /// centre: height 40 at Y 620 puts the top at 600.
    /// </summary>
    private static (GameObject, Recorder) Box(string name, Vector2 at, Vector2 size, bool trigger = false, string tag = "")
    {
        var go = new GameObject(name) { Tag = tag };
        go.Transform.Position = at;
        go.AddComponent(new BoxCollider2D { Size = size, IsTrigger = trigger });
        return (go, go.AddComponent<Recorder>());
    }

    /// <summary>
    /// Fifty steps that add to the velocity before moving drop a body 981 × 0.02² × 1275 ≈ 500 px,
    /// which is where the expected values come from. The tolerance scales with gravity, and the
    /// extra 0.01 keeps the range from shrinking to a single value when gravity is zero.
    /// </summary>
    [Theory]
    [InlineData(1f, 500f)]
    [InlineData(2f, 1000f)]
    [InlineData(0f, 0f)]
    [InlineData(-0.5f, -250f)]
    public void BodiesFallDownTheScreenScaledByGravityScale(float gravityScale, float expectedDrop)
    {
        var runtime = new Runtime();
        var (ball, rb, _) = Ball(new Vector2(300f, 100f));
        rb.GravityScale = gravityScale;
        Run(runtime, 1f);
        // Stepped integration lands a little past ½·g·t² (490.5 px for g = 981 px/s²).
        Assert.InRange(ball.Transform.Position.Y - 100f, expectedDrop - 25f * MathF.Abs(gravityScale) - 0.01f, expectedDrop + 25f * MathF.Abs(gravityScale) + 0.01f);
        Assert.Equal(300f, ball.Transform.Position.X, 3);
        Assert.InRange(rb.Velocity.Y, 981f * gravityScale - 1f, 981f * gravityScale + 1f);
    }

    [Fact]
    public void BallThroughATriggerZoneEntersOnceWithTheRightTagAndLeavesOnce()
    {
        // The zone spans Y 270 to 330. After 30 steps the ball has fallen about 182 px to 332, so
        // its upper half is still inside; after 60 steps it is near 868 and well clear.
        var runtime = new Runtime();
        var (ball, _, ballHeard) = Ball(new Vector2(500f, 150f), tag: "Ball");
        var (_, zoneHeard) = Box("Oven mouth", new Vector2(500f, 300f), new Vector2(400f, 60f), trigger: true, tag: "Goal");
        Run(runtime, 0.6f);
        Assert.Equal(new[] { "trigger enter Goal" }, ballHeard.Heard);
        Assert.Equal(new[] { "trigger enter Ball" }, zoneHeard.Heard);
        Assert.True(ball.Transform.Position.Y > 300f, "a trigger does not stop the ball");

        Run(runtime, 0.6f);
        Assert.Equal(new[] { "trigger enter Goal", "trigger exit Goal" }, ballHeard.Heard);
        Assert.Equal(new[] { "trigger enter Ball", "trigger exit Ball" }, zoneHeard.Heard);
        // Callbacks must arrive once the world is unlocked, so that a handler may add or remove
        // bodies.
        Assert.All(ballHeard.WorldLocked, Assert.False);
    }

    [Fact]
    public void DestroyingTheObjectInsideItsCollisionCallbackIsSafe()
    {
        var runtime = new Runtime();
        using var log = Log.Capture();
        var (ball, _, ballHeard) = Ball(new Vector2(400f, 100f));
        // Destroys the ball from within its own enter callback, while the floor's side of the same
        // contact has yet to be checked.
        ballHeard.OnHit = c => GameObject.Destroy(c.Self.GameObject);
        var (_, floorHeard) = Box("Counter", new Vector2(400f, 520f), new Vector2(1000f, 40f), tag: "Counter");
        var world = PhysicsWorld.For(runtime);
        // Both bodies are counted before the first step has run.
        Assert.Equal(2, world.BodyCount);

        Run(runtime, 1f);
        Assert.True(ball.IsDestroyed);
        // The destroyed ball hears no exit, but the floor still does, and can still read the
        // ball's tag at that point.
        Assert.Equal(new[] { "collision enter Counter" }, ballHeard.Heard);
        Assert.Equal(new[] { "collision enter Ball", "collision exit Ball" }, floorHeard.Heard);
        Assert.Equal(1, world.BodyCount);
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);

        // The floor's view of the hit: on its top face, the ball coming down at it.
        var hit = floorHeard.FirstCollision!.Value;
        Assert.InRange(hit.Point.Y, 495f, 505f);
        Assert.InRange(hit.Point.X, 390f, 410f);
        // Seen from the floor, the velocity is its own minus the ball's: after a fall of 380 px
        // the ball moves down at roughly 860 px/s, which reads as about -860 here.
        Assert.True(hit.RelativeVelocity.Y < -500f, "relative velocity " + hit.RelativeVelocity);
        // The floor's normal points up towards the ball, which is negative Y.
        Assert.Equal(-1f, hit.Normal.Y, 2);
        Assert.Equal("Ball", hit.Tag);
        // Steps on after the removal, to show that the world keeps running without the ball.
        Run(runtime, 0.2f);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.8f, true)]
    public void BouncinessDecidesWhetherTheBallComesBackUp(float bounciness, bool bounces)
    {
        // From Y 300 the ball falls 280 px in about 0.76 s. With bounciness 0.8 it leaves at 0.8
        // of its speed and climbs about 0.64 × 280 = 179 px, peaking near 1.36 s, inside the 1.5 s
        // that 75 steps cover.
        var runtime = new Runtime();
        var (ball, _, heard) = Ball(new Vector2(400f, 300f), bounciness: bounciness);
        Box("Floor", new Vector2(400f, 620f), new Vector2(1000f, 40f), tag: "Floor");
        var lowest = float.MinValue;
        var riseAfterLowest = 0f;
        for (var i = 0; i < 75; i++)
        {
            runtime.Step(0.02);
            var y = ball.Transform.Position.Y;
            // The lowest point is the largest Y. Each new one restarts the rise, so only movement
            // back up after the deepest point counts: 580 followed by 520 gives 60.
            if (y > lowest) { lowest = y; riseAfterLowest = 0f; }
            else riseAfterLowest = MathF.Max(riseAfterLowest, lowest - y);
        }
        Assert.InRange(lowest, 570f, 582f); // resting on the floor's top at 600 minus the 20 radius
        Assert.Equal(bounces, riseAfterLowest > 50f);
        // Checks the first entry only, because a bouncing ball may leave the floor and touch it
        // again.
        Assert.Equal("collision enter Floor", heard.Heard[0]);
    }

    public static TheoryData<string> Shapes() => new() { "box", "circle", "triangle", "concave" };

    /// <summary>
    /// Every shape reaches 20 below its pivot, so over a floor line at 800 they all rest with the
    /// pivot near 780, whatever their outline.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void EveryShapeComesToRestOnItsLowestPoint(string shape)
    {
        var runtime = new Runtime();
        var floor = new GameObject("Floor");
        floor.Transform.Position = new Vector2(0f, 800f);
        floor.AddComponent(new EdgeCollider2D { Points = [new(-1000f, 0f), new(1000f, 0f)] });
        var go = new GameObject("Pastry");
        go.Transform.Position = new Vector2(0f, 500f);
        var rb = go.AddComponent<Rigidbody2D>();
        // Without this a shape could tip over, and its lowest point would no longer be 20 below
        // the pivot.
        rb.FreezeRotation = true;
        Collider2D collider = shape switch
        {
            "box" => new BoxCollider2D { Size = new Vector2(80f, 40f) },
            "circle" => new CircleCollider2D { Radius = 20f },
            "triangle" => new PolygonCollider2D { Points = [new(-30f, 20f), new(0f, -20f), new(30f, 20f)] },
            // An L lying down: its base sits 20 below the pivot.
            _ => new PolygonCollider2D { Points = [new(-40f, 20f), new(40f, 20f), new(40f, 0f), new(-20f, 0f), new(-20f, -40f), new(-40f, -40f)] },
        };
        go.AddComponent(collider);
        Run(runtime, 2f);
        Assert.InRange(go.Transform.Position.Y, 778f, 781f);
        Assert.True(rb.IsSleeping || MathF.Abs(rb.Velocity.Y) < 1f);
        // The mass stays 1 although the shapes differ in area, so it does not follow from the
        // collider.
        Assert.Equal(1f, rb.Mass);
    }

    /// <summary>
    /// The two slopes meet at (0, 300) and the ball drops straight into the corner, touching both
    /// segments at about the same moment. They belong to one collider, so the contacts must be
    /// merged into a single enter.
    /// </summary>
    [Fact]
    public void ABallInTheCornerOfAChainTouchesTheWallOnce()
    {
        var runtime = new Runtime();
        var (_, _, heard) = Ball(new Vector2(0f, 0f), radius: 20f);
        var bowl = new GameObject("Bowl") { Tag = "Bowl" };
        bowl.Transform.Position = new Vector2(0f, 300f);
        bowl.AddComponent(new EdgeCollider2D { Points = [new(-200f, -200f), new(0f, 0f), new(200f, -200f)] });
        Run(runtime, 1.5f);
        Assert.Equal(new[] { "collision enter Bowl" }, heard.Heard);
    }

    [Fact]
    public void MovingTheTransformTeleportsTheBodyAndKinematicMovesPush()
    {
        var runtime = new Runtime();
        var (ball, rb, _) = Ball(new Vector2(100f, 100f));
        // With no gravity and no speed, only the teleport or the paddle can move the ball, so the
        // exact comparison below holds.
        rb.GravityScale = 0f;
        Run(runtime, 0.1f);
        ball.Transform.Position = new Vector2(700f, 900f);
        Run(runtime, 0.1f);
        Assert.Equal(new Vector2(700f, 900f), ball.Transform.Position);

        var paddle = new GameObject("Peel");
        paddle.Transform.Position = new Vector2(600f, 900f);
        var prb = paddle.AddComponent<Rigidbody2D>();
        prb.BodyType = RigidbodyType2D.Kinematic;
        paddle.AddComponent(new BoxCollider2D { Size = new Vector2(40f, 200f) });
        for (var i = 0; i < 25; i++)
        {
            // Each target starts from the Transform, so the move adds up only if every step writes
            // the body's position back: 25 × 8 takes the paddle from 600 to 800.
            prb.MovePosition(paddle.Transform.Position + new Vector2(8f, 0f));
            runtime.Step(0.02);
        }
        Assert.Equal(800f, paddle.Transform.Position.X, 1);
        // The paddle's right side ends at 820, so a ball of radius 20 pushed ahead of it should be
        // near 840; 815 leaves slack for overlap.
        Assert.True(ball.Transform.Position.X > 815f, "the ball is pushed ahead of the peel: " + ball.Transform.Position);
        // The moves, 400 px/s while they last, must not remain as velocity on the body.
        Assert.Equal(Vector2.Zero, prb.Velocity);
    }

    [Fact]
    public void RemovingTheRigidbodyLeavesAStaticShapeAndQueriesFindIt()
    {
        var runtime = new Runtime();
        var (ball, rb, _) = Ball(new Vector2(300f, 300f));
        var world = PhysicsWorld.For(runtime);
        Assert.Same(rb, ball.GetComponent<CircleCollider2D>()!.AttachedRigidbody);
        // Only the body component goes. The collider stays on the object and must turn static, so
        // the half second of steps that follows does not make it fall.
        Component.Destroy(rb);
        Run(runtime, 0.5f);
        Assert.Equal(new Vector2(300f, 300f), ball.Transform.Position);
        Assert.Null(ball.GetComponent<CircleCollider2D>()!.AttachedRigidbody);
        // The point is about 7 px from the centre, inside the radius of 20; the next one is 50 px
        // away and must find nothing.
        Assert.Same(ball.GetComponent<CircleCollider2D>(), world.OverlapPoint(new Vector2(305f, 295f)));
        Assert.Null(world.OverlapPoint(new Vector2(350f, 300f)));
        Assert.True(world.Raycast(new Vector2(0f, 300f), new Vector2(600f, 300f), out var hit));
        // The ray travels right and meets the circle's left side at 300 - 20 = 280, with the
        // normal facing back along the ray.
        Assert.Equal(280f, hit.Point.X, 1);
        Assert.Equal(-1f, hit.Normal.X, 2);
    }

    /// <summary>
    /// Turns callbacks into text lines in the order they come, and notes at each one whether the
    /// physics world was locked.
    /// </summary>
    private sealed class Recorder : Component, ICollisionHandler2D, ITriggerHandler2D
    {
        public readonly List<string> Heard = new();
        public readonly List<bool> WorldLocked = new();
        public Collision2D? FirstCollision;
        public Action<Collision2D>? OnHit;

        protected internal override bool WantsTicks => false;

        public void OnCollisionEnter2D(Collision2D c)
        {
            // Writes the line before running OnHit, so the hit is on record even when the handler
            // destroys this object.
            Note("collision enter " + c.Tag);
            // Keeps the first hit only; later contacts leave it alone.
            FirstCollision ??= c;
            OnHit?.Invoke(c);
        }

        public void OnCollisionExit2D(Collision2D c) => Note("collision exit " + c.Tag);
        public void OnTriggerEnter2D(Collider2D other) => Note("trigger enter " + other.GameObject.Tag);
        public void OnTriggerExit2D(Collider2D other) => Note("trigger exit " + other.GameObject.Tag);

        private void Note(string s)
        {
            Heard.Add(s);
            WorldLocked.Add(PhysicsWorld.For(Runtime.Current).World.IsLocked);
        }
    }
}
