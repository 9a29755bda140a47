/*
 * Checks how a customer is put together from its layout's parts and how its animator moves it and
 * changes its face. Most tests add a customer to a TestGame, set a trigger or the hover bool, step
 * the game and read the parts' transforms, colours and pictures. Peaks fall between states, so
 * they are gathered frame by frame. Up is negative y here, so a hop is read as minus the rig's y,
 * divided by the customer's height to compare customers of different size.
 */
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;
using Brindlewood.Game.Tests.Art;

namespace Brindlewood.Game.Tests.Customers;

public class ClientCharacterTests
{
    /// <summary>
    /// One step at sixty frames a second; loops that count frames rely on it, so 90 steps are 1.5
    /// seconds.
    /// </summary>
    private const double Frame = 1.0 / 60.0;

    /// <summary>
    /// Pairs both kitchens with each id of the stage, so a broken customer fails under its own
    /// kitchen and number.
    /// </summary>
    public static TheoryData<int, int> EveryCustomer()
    {
        var data = new TheoryData<int, int>();
        foreach (var k in new[] { 0, 1 })
            foreach (var id in CustomerStage.Ids) data.Add(k, id);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryCustomer))]
    public void EveryCustomerIsBuiltWholeFromItsOwnKitchensParts(int kitchen, int id)
    {
        using var stage = new TestGame(CustomerStage.Options());
        // Opened before the customer is added, so warnings logged while building are caught by the
        // last assertion.
        using var log = Log.Capture();
        var c = stage.Add(kitchen, id, new Vector2(540, 1500));

        Assert.False(c.IsStandIn);
        Assert.Equal("customers/kitchen" + kitchen + "/client_" + id, c.ArtFolder);
        Assert.Equal(ClientCharacterBuilder.ObjectName(id), c.GameObject.Name);
        foreach (var part in c.Layout.Parts)
        {
            var t = c.Part(part.Name);
            Assert.True(t != null, part.Name + " was not built");
            Assert.True(t!.GameObject.GetComponent<SpriteRenderer>()?.Sprite != null, part.Art + " has no picture");
            // Where the artist put the pivot is where it ends up, in the customer's own space.
            var local = c.Transform.InverseTransformPoint(t.Position);
            // The part's position is brought back into the customer's space first, which takes out
            // where the customer stands; half a unit is left for rounding.
            Assert.InRange(Vector2.Distance(local, new Vector2(part.X, part.Y)), 0f, 0.5f);
        }
        // The faces of a group are all built, but exactly one of them may be switched on at a
        // time.
        foreach (var group in new[] { "eyes", "mouth" })
            Assert.Equal(1, c.Layout.Parts.Count(p => p.Group == group && c.Part(p.Name)!.GameObject.ActiveSelf));
        Assert.Equal("eyes_open", c.Showing("eyes"));
        Assert.Equal("mouth_neutral", c.Showing("mouth"));
        if (id < 0) Assert.Equal("brows_stern", c.Showing("brows"));
        Assert.DoesNotContain(log.Lines, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void AKitchenWithoutItsOwnDrawingBorrowsTheFirstKitchensCustomerInDuskColours()
    {
        // An art folder with only the first kitchen's sesame-capped Bun.
        var root = Path.Combine(Path.GetTempPath(), "bw-art-" + Guid.NewGuid().ToString("N"));
        try
        {
            var from = Path.Combine(ArtComposer.FindArtRoot(), "customers", "kitchen0", "client_6");
            var to = Path.Combine(root, "customers", "kitchen0", "client_6");
            Directory.CreateDirectory(to);
            foreach (var f in Directory.GetFiles(from)) File.Copy(f, Path.Combine(to, Path.GetFileName(f)));

            // Declared inside the try, so the game is closed before the finally block deletes the
            // folder it reads from.
            using var stage = new TestGame(CustomerStage.Options(artRoot: root));
            var c = stage.Add(1, 6, new Vector2(540, 1500));
            // Kitchen 1 was asked for but only kitchen 0 has the drawing: the folder is the
            // borrowed one, the cap takes the dusk tint and the head keeps its colours.
            Assert.True(c.IsStandIn);
            Assert.Equal("customers/kitchen0/client_6", c.ArtFolder);
            Assert.Equal(ClientCharacterBuilder.DuskTint, Tint(c, "cap"));
            Assert.Equal(Color.White, Tint(c, "head"));
            // Customer 7 is in neither kitchen of this folder, so there is nothing to borrow and
            // Create returns null.
            Assert.Null(ClientCharacterBuilder.Create(1, 7, stage.Code, scene: stage.Scene));
        }
        finally
        {
            // A folder that cannot be deleted must not hide the result of the test.
            try { Directory.Delete(root, recursive: true); } catch (IOException) { }
        }

        static Color Tint(ClientCharacter c, string part) => c.Part(part)!.GameObject.GetComponent<SpriteRenderer>()!.Color;
    }

    [Theory]
    // trigger, state, eyes, mouth, critic's brows
    [InlineData("happy", "Happy", "eyes_happy", "mouth_smile", "brows_raised")]
    [InlineData("sad", "Sad", "eyes_sad", "mouth_sad", "brows_frown")]
    [InlineData("walk", "Walk", "eyes_open", "mouth_neutral", "brows_stern")]
    [InlineData("idle", "Idle", "eyes_open", "mouth_neutral", "brows_stern")]
    public void EachTriggerPlaysItsStateWithItsFace(string trigger, string state, string eyes, string mouth, string brows)
    {
        using var stage = new TestGame(CustomerStage.Options());
        var regular = stage.Add(0, 4, new Vector2(300, 1500));
        var critic = stage.Add(0, -1, new Vector2(800, 1500));
        stage.Run(0.3);
        foreach (var c in new[] { regular, critic })
        {
            c.Animator.SetTrigger(trigger);
            // The trigger is given two frames to act. The animator may still be blending by then,
            // so the new state is accepted as the current or the next one.
            stage.Host.Step(Frame);
            stage.Host.Step(Frame);
            Assert.True(state == c.Animator.CurrentStateName || state == c.Animator.NextStateName,
                trigger + " led to " + c.Animator.CurrentStateName);
            stage.Run(0.2);
            Assert.Equal(eyes, c.Showing("eyes"));
            Assert.Equal(mouth, c.Showing("mouth"));
        }
        // Brows are checked on the critic alone; the regular customer is compared by eyes and
        // mouth.
        Assert.Equal(brows, critic.Showing("brows"));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(0, 8)]
    [InlineData(1, 10)]
    [InlineData(1, -1)]
    public void WalkingIsAHopCycleThatSquashesAtEachLanding(int kitchen, int id)
    {
        using var stage = new TestGame(CustomerStage.Options());
        var c = stage.Add(kitchen, id, new Vector2(540, 1500));
        c.Animator.SetTrigger(ClientCharacterClips.WalkTrigger);
        stage.Run(0.5);
        // Two transforms share the hop: the rig above the body carries the lift, and the body's
        // own scale carries the squash.
        var rig = c.Part("body")!.Parent!;
        var body = c.Part("body")!;
        // landingY starts at 2, above any scale expected here, so the first frame on the ground
        // replaces it.
        float top = 0f, landingX = 0f, landingY = 2f;
        for (var i = 0; i < 90; i++)
        {
            stage.Host.Step(Frame);
            // Height as a share of the customer's own: a rig at y -16 on a customer 200 high gives
            // 0.08.
            var lift = -rig.LocalPosition.Y / c.Height;
            top = MathF.Max(top, lift);
            // Looks only at frames within 0.2 percent of the floor and keeps the flattest one.
            // Width and height are stored together, so the check below compares both from the same
            // frame.
            if (lift < 0.002f && body.LocalScale.Y < landingY) (landingX, landingY) = (body.LocalScale.X, body.LocalScale.Y);
        }
        Assert.InRange(top, 0.06f, 0.10f);
        // The shadow was taken off the body: it stays on the floor under the feet.
        var shadow = c.Transform.Find(ClientCharacterBuilder.ShadowName)!;
        Assert.Equal(Vector2.Zero, shadow.LocalPosition);
        Assert.NotNull(shadow.GameObject.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.EndsWith("#body", c.Part("body")!.GameObject.GetComponent<SpriteRenderer>()!.Sprite!.Name, StringComparison.Ordinal);
        // On the ground the body is squashed: wider and shorter.
        Assert.True(landingY < 0.95f && landingX > 1.05f, "landing scale " + landingX + " x " + landingY);
        Assert.Equal(ClientCharacterClips.WalkState, c.Animator.CurrentStateName);
    }

    [Fact]
    public void TheContactShadowComesOffTheDrawingWholeAndNothingElseDoes()
    {
        // Holds a comment, a shadow path, a definition and a use of it, so the split has to pick
        // one element out of mixed content.
        const string body = "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"-10 -20 20 30\">\n  <!-- a body -->\n" +
            "  <path d=\"M0,0 L1,1\" fill=\"#5A3A2E\" opacity=\"0.2\"/>\n  <defs><path id=\"a\" d=\"M0,0\"/></defs><use href=\"#a\"/>\n</svg>";
        var (rest, shadow) = ClientCharacterBuilder.SplitShadow(body)!.Value;
        Assert.DoesNotContain("opacity=\"0.2\"", rest, StringComparison.Ordinal);
        Assert.Contains("<use href=\"#a\"/>", rest, StringComparison.Ordinal);
        // The shadow becomes a drawing of its own with the same viewBox, so both pictures keep one
        // coordinate space.
        Assert.Equal("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"-10 -20 20 30\"><path d=\"M0,0 L1,1\" fill=\"#5A3A2E\" opacity=\"0.2\"/></svg>", shadow);
        // A shadow-coloured shape inside the drawing's definitions is part of the drawing, not its shadow.
        Assert.Null(ClientCharacterBuilder.SplitShadow("<svg viewBox=\"0 0 1 1\"><defs><path fill=\"#5A3A2E\" opacity=\"0.2\"/></defs></svg>"));
        Assert.Null(ClientCharacterBuilder.SplitShadow("<svg viewBox=\"0 0 1 1\"><circle r=\"1\"/></svg>"));
    }

    [Fact]
    public void StandingCustomersBreatheSlowlyAndBlinkEveryFewSeconds()
    {
        using var stage = new TestGame(CustomerStage.Options());
        var c = stage.Add(0, 12, new Vector2(540, 1500));
        var body = c.Part("body")!;
        stage.Run(0.1);
        // Starting values on either side of the resting scale 1, so the first frame replaces both.
        float high = 0f, low = 2f;
        var blinks = new List<(double Start, double Length)>();
        double? closedSince = null;
        var t = 0.0;
        while (t < 40.0)
        {
            stage.Host.Step(Frame);
            t += Frame;
            var y = body.LocalScale.Y;
            high = MathF.Max(high, y);
            low = MathF.Min(low, y);
            // The ??= keeps the first closed frame while the eyes stay shut, and the first open
            // frame turns it into a finished blink. A blink still going on when the 40 seconds end
            // is not counted.
            if (c.EyesClosed) closedSince ??= t;
            else if (closedSince is { } since)
            {
                blinks.Add((since, t - since));
                closedSince = null;
            }
            Assert.Equal(c.EyesClosed ? "eyes_closed" : "eyes_open", c.Showing("eyes"));
        }
        Assert.InRange(high - 1f, 0.02f, 0.03f);
        Assert.InRange(1f - low, 0.02f, 0.03f);
        Assert.Equal(ClientCharacterClips.IdleState, c.Animator.CurrentStateName);

        // Whole-number division makes this 6 to 20 blinks, which stands for one every two to six
        // seconds.
        Assert.InRange(blinks.Count, 40 / 6, 40 / 2);
        foreach (var (_, length) in blinks) Assert.InRange(length, 0.1, 0.15);
        // Measured from start to start, so the length of the blink is part of the gap; the extra
        // 0.2 leaves room for it.
        for (var i = 1; i < blinks.Count; i++) Assert.InRange(blinks[i].Start - blinks[i - 1].Start, 2.0, 6.2);
        // Breathing at half a hertz: a whole breath every two seconds.
        var cycle = new List<float>();
        float last = body.LocalScale.Y;
        for (var i = 0; i < 600; i++)
        {
            stage.Host.Step(Frame);
            var y = body.LocalScale.Y;
            // The scale rising through 1 happens once in a breath, so the time between two such
            // frames is one whole breath. The 600 frames are ten seconds, enough for about five.
            if (last < 1f && y >= 1f) cycle.Add(i * (float)Frame);
            last = y;
        }
        for (var i = 1; i < cycle.Count; i++) Assert.InRange(cycle[i] - cycle[i - 1], 1.95f, 2.05f);
    }

    [Fact]
    public void APleasedCustomerHopsForJoyBlushingAndThenStandsAgain()
    {
        using var stage = new TestGame(CustomerStage.Options());
        var c = stage.Add(0, 13, new Vector2(540, 1500));
        stage.Run(0.5);
        c.Animator.SetTrigger(ClientCharacterClips.HappyTrigger);
        var rig = c.Part("body")!.Parent!;
        var body = c.Part("body")!;
        var earLeft = c.Part("ear_left")!;
        var cheeks = c.Part("cheeks")!.GameObject.GetComponent<SpriteRenderer>()!;
        float lift = 0f, stretch = 0f, blush = 0f, ears = 0f;
        // Watches one second and keeps the maximum of each value, because the peaks need not fall
        // on the same frame.
        for (var i = 0; i < 60; i++)
        {
            stage.Host.Step(Frame);
            lift = MathF.Max(lift, -rig.LocalPosition.Y / c.Height);
            stretch = MathF.Max(stretch, body.LocalScale.Y);
            blush = MathF.Max(blush, cheeks.Color.A);
            ears = MathF.Max(ears, earLeft.LocalRotation * 180f / MathF.PI);
            // The first four frames are left out, while the trigger takes effect.
            if (i > 3) Assert.Equal(ClientFace.Happy, c.Face);
        }
        Assert.True(lift > 0.08f, "hop " + lift);
        Assert.True(stretch > 1.08f, "stretch " + stretch);
        Assert.True(blush > 0.95f, "blush " + blush);
        // The ears may swing up to a fifth past the layout's angle and must reach at least 95
        // percent of it.
        Assert.InRange(ears, c.Layout.EarsHappy * 0.95f, c.Layout.EarsHappy * 1.2f);

        stage.Run(1.5);
        Assert.Equal(ClientCharacterClips.IdleState, c.Animator.CurrentStateName);
        Assert.Equal(ClientFace.Rest, c.Face);
        Assert.Equal("mouth_neutral", c.Showing("mouth"));
        Assert.InRange(rig.LocalPosition.Y, -0.5f, 0.5f);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, -1)]
    [InlineData(1, 9)]
    public void ALetDownCustomerDroopsItsEarsAndSinks(int kitchen, int id)
    {
        using var stage = new TestGame(CustomerStage.Options());
        var c = stage.Add(kitchen, id, new Vector2(540, 1500));
        stage.Run(0.5);
        c.Animator.SetTrigger(ClientCharacterClips.SadTrigger);
        stage.Run(1.1);
        Assert.Equal(ClientCharacterClips.SadState, c.Animator.CurrentStateName);
        var sad = c.Layout.EarsSad;
        // The bounds are in order only for a negative EarsSad: -20 gives -22 to -18 for the left
        // ear, and the right ear mirrors it with 18 to 22.
        Assert.InRange(c.Part("ear_left")!.LocalRotation * 180f / MathF.PI, sad * 1.1f, sad * 0.9f);
        Assert.InRange(c.Part("ear_right")!.LocalRotation * 180f / MathF.PI, -sad * 0.9f, -sad * 1.1f);
        Assert.True(c.Part("body")!.LocalScale.Y < 0.95f, "the body did not sink");
        // Compared to two decimals, so a trace of blush left by the fade still passes.
        Assert.Equal(0f, c.Part("cheeks")!.GameObject.GetComponent<SpriteRenderer>()!.Color.A, 2);
        Assert.Equal("eyes_sad", c.Showing("eyes"));

        // "neutral" shakes it off: back to standing with the ears up again.
        c.Animator.SetTrigger(ClientCharacterClips.NeutralTrigger);
        stage.Run(1.0);
        Assert.Equal(ClientCharacterClips.IdleState, c.Animator.CurrentStateName);
        Assert.Equal(ClientFace.Rest, c.Face);
        Assert.InRange(c.Part("ear_left")!.LocalRotation * 180f / MathF.PI, -3f, 3f);
        Assert.InRange(c.Part("body")!.LocalScale.Y, 0.97f, 1.03f);
    }

    [Fact]
    public void HoveringABunMakesTheCustomerLeanTowardTheCounterWideEyed()
    {
        using var stage = new TestGame(CustomerStage.Options());
        var c = stage.Add(0, 2, new Vector2(540, 1500));
        stage.Run(0.5);
        var body = c.Part("body")!;
        var head = c.Part("head")!;
        var headBefore = head.Position.X;
        // A bool holds its state until it is cleared, unlike the triggers, so the lean lasts as
        // long as the hover does.
        c.Animator.SetBool(ClientCharacterClips.HoverBool, true);
        stage.Run(0.6);
        Assert.Equal(ClientCharacterClips.HoverState, c.Animator.CurrentStateName);
        // A negative angle tips the customer toward -x. The range reaches further past the lean
        // than short of it, leaving room for a small sway.
        Assert.InRange(body.LocalRotation * 180f / MathF.PI, -ClientCharacterClips.LeanDegrees - 1.5f, -ClientCharacterClips.LeanDegrees + 0.5f);
        // The counter is on the customer's -x side: the head moves that way.
        Assert.True(head.Position.X < headBefore - 10f, "head " + headBefore + " -> " + head.Position.X);
        Assert.Equal(ClientFace.Eager, c.Face);
        Assert.Equal("mouth_smile", c.Showing("mouth"));
        Assert.True(c.Part("eyes_open")!.LocalScale.X > 1.1f);

        c.Animator.SetBool(ClientCharacterClips.HoverBool, false);
        stage.Run(0.6);
        Assert.Equal(ClientCharacterClips.IdleState, c.Animator.CurrentStateName);
        Assert.InRange(body.LocalRotation, -0.001f, 0.001f);
        Assert.Equal(1f, c.Part("eyes_open")!.LocalScale.X, 3);
        Assert.Equal(ClientFace.Rest, c.Face);
    }

    [Fact]
    public void AWalkOfNoLengthEndsStandingEvenWhenBothTriggersComeInOneFrame()
    {
        using var stage = new TestGame(CustomerStage.Options());
        var c = stage.Add(0, 5, new Vector2(540, 1500));
        stage.Run(0.2);
        // No step is run between the two triggers, so the animator meets both in the same frame.
        c.Animator.SetTrigger(ClientCharacterClips.WalkTrigger);
        c.Animator.SetTrigger(ClientCharacterClips.IdleTrigger);
        stage.Run(1.0);
        Assert.Equal(ClientCharacterClips.IdleState, c.Animator.CurrentStateName);
        // Ending in idle is not enough: both triggers must be used up, as a walk trigger left set
        // could start a walk later.
        Assert.False(c.Animator.IsTriggerSet(ClientCharacterClips.WalkTrigger));
        Assert.False(c.Animator.IsTriggerSet(ClientCharacterClips.IdleTrigger));
    }
}
