/*
 * Runs a five-second tug between taps and a steady slip, both acting on the inherited pathValue.
 * CallPoint raises it through Step, FixedUpdate lowers it and refreshes rope and gauge, and Update
 * floors it at zero, places the bunny and watches the deadline. When time is up OnPlay goes false,
 * which stops both taps and slip, and Finish turns the value that is left into the rank.
 */
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>Pull the rope: every tap hauls the bunny up, the rope slips back all the while; high enough at the bell is perfect.</summary>
public sealed class MicroGame_Tap : MicroGame_Rope
{
    public const float PlaySeconds = 5f;
    public float tapValue = 0.06f;
    /// <summary>
    /// Lost in a physics step during play; 0.06 / 0.005 = 12, so twelve steps undo one tap.
    /// </summary>
    public float minLoseValue = 0.005f;
    public Image? CircleFill;
    public float MinRopeLength = 0.5123346f;
    public float MaxRopeLength = 2.919828f;
    public Transform? rope;
    public float TimeLeft = 6f;

    public override eMicroTypes Kind => eMicroTypes.Tap;
    protected override float StepValue => tapValue;
    protected override ACollectionType StepSound => ACollectionType.RopePull;

    public override void Init()
    {
        OnPlay = false;
        pathValue = 0f;
        MicroGameBuilder.ShowGauge(CircleFill, 1f);
        base.Init();
        Place();
    }

    public override void Play()
    {
        base.Play();
        TimeLeft = Time.time + PlaySeconds;
        OnPlay = true;
    }

    /// <summary>
    /// Step calls the base CallPoint itself after its OnPlay check, so a second call here would
    /// report the tap twice.
    /// </summary>
    public override void CallPoint() => Step();

    protected override void FixedUpdate()
    {
        if (!OnPlay) return;
        SetRope();
        pathValue -= minLoseValue;
        MicroGameBuilder.ShowGauge(CircleFill, Math.Clamp((TimeLeft - Time.time) / PlaySeconds, 0f, 1f));
    }

    protected override void Update()
    {
        if (!OnPlay) return;
        // Holds the floor but no ceiling. Bunny and rope are clamped where they are placed, while
        // pathValue keeps any surplus: from 1.1 it slips about 20 steps before the bunny moves.
        if (pathValue < 0f) pathValue = 0f;
        Place();
        if (TimeLeft < Time.time)
        {
            OnPlay = false;
            DelayedEnd();
        }
    }

    public override void Finish()
    {
        // Replaces any earlier rank with one judged from pathValue: leaving slip aside, eleven
        // taps (0.66) fall short and twelve (0.72) pass.
        rank = pathValue > 0.7f ? eRank.S : eRank.D;
        base.Finish();
    }

    private void SetRope()
    {
        if (rope == null) return;
        var length = Math.Clamp(MaxRopeLength + (MinRopeLength - MaxRopeLength) * pathValue, MinRopeLength, MaxRopeLength);
        rope.Size = new Vector2(rope.Size.X, length * MicroGameBuilder.U);
    }

    private void Place()
    {
        PlacePlayer();
        SetRope();
    }

    public static MicroGame_Tap Build(Scene scene, Transform? parent, CodeArt? art)
    {
        var go = MicroGameBuilder.Root("Tap", scene, parent, out var area);
        const float top = -430f;
        KitchenKit.Pic("Cloud", scene, go.Transform, art, "cloud", MicroArt.Cloud(), new Vector2(-250, -300), new Vector2(260, 120));
        KitchenKit.Pic("Ledge", scene, go.Transform, art, "ledge", MicroArt.Ledge(), new Vector2(0, -250), new Vector2(420, 80));
        var ropeImage = KitchenKit.Pic("Rope", scene, go.Transform, art, "rope", MicroArt.Rope(), new Vector2(0, top), new Vector2(40, 700));
        ropeImage.PreserveAspect = false;
        // The rope hangs from its top edge at the pulley, so a new height from SetRope moves its
        // lower end.
        ropeImage.Transform.Pivot = new Vector2(0.5f, 0f);
        KitchenKit.Pic("Pulley", scene, go.Transform, art, "pulley", MicroArt.Pulley(), new Vector2(0, top), new Vector2(120, 120));
        var bunny = KitchenKit.Pic("Player", scene, go.Transform, art, "bunny_worried", MicroArt.Bunny(MicroArt.Face.Worried), Vector2.Zero, new Vector2(220, 275));
        bunny.Transform.Pivot = new Vector2(0.5f, 0.1f);
        // origin and end repeat the values of MaxRopeLength and MinRopeLength; change them
        // together, or the bunny no longer follows the rope's end.
        var game = go.AddComponent(new MicroGame_Tap
        {
            rope = ropeImage.Transform,
            Player = bunny.Transform,
            PlayerSquash = bunny.GameObject.AddComponent(new Squash()),
            origin = new Vector2(0, top + 2.919828f * MicroGameBuilder.U),
            end = new Vector2(0, top + 0.5123346f * MicroGameBuilder.U),
        });
        game.CircleFill = MicroGameBuilder.Gauge(scene, go.Transform, art, new Vector2(360, -440));
        return MicroGameBuilder.Finish(game, area, scene, art, "bunny_worried", MicroArt.Bunny(MicroArt.Face.Worried));
    }
}
