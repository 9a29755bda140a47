/*
 * Swings a claw above a cake and lets one tap release the cherry hanging under it. Until then
 * PlaceClaw moves claw and cherry together; CallPoint sets _dropped and a non-zero cherryGravity,
 * and FixedUpdate then drives the fall and tests it against the cake's top. A round ends through
 * TriggerCake on a landing, with rank S, or through the Drop routine's timeout on a miss, and the
 * first of them to finish the game counts.
 */
using System.Collections;
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>Cherry on top: the claw swings over the cake; one tap opens it, and a cherry that lands on the cake is perfect.</summary>
public sealed class MicroGame_Clawbert : MicroGame_Track
{
    public Transform? ClawNode;
    public Image? Claw;
    public Sprite? ClawOpen;
    public Sprite? ClawShut;
    public Transform? cherry;
    public Vector2 cherryOriginalPosition;
    /// <summary>
    /// Zero also means the cherry is not falling: FixedUpdate skips the whole fall while it is 0.
    /// </summary>
    public float cherryGravity;
    public float cherryVelocity;
    public Transform? Cake;
    public float CakeHalfWidth = 110f;
    public float speed = 0.02f;
    /// <summary>The cherry hangs under the claw until it opens.</summary>
    public Vector2 CherryOffset = new(0, 120);
    /// <summary>
    /// Stops PlaceClaw from pulling a released cherry back under the claw.
    /// </summary>
    private bool _dropped;

    public override eMicroTypes Kind => eMicroTypes.Clawbert;
    public override float Speed => speed;

    public override void Init()
    {
        InitTrack(0.5f);
        _dropped = false;
        cherryGravity = 0f;
        cherryVelocity = 0f;
        if (Claw != null) Claw.Sprite = ClawShut;
        // Comes after _dropped is cleared, or the cherry would stay where the last round left it.
        PlaceClaw();
    }

    protected override void FixedUpdate()
    {
        if (Advance()) PlaceClaw();
        if (cherry == null || cherryGravity == 0f) return;
        // Falls in the games' units: gravity 9.81 per second squared at scale 1.
        cherryVelocity += 9.81f * cherryGravity * Time.fixedDeltaTime * MicroGameBuilder.U;
        var before = cherry.LocalPosition.Y;
        var p = cherry.LocalPosition + new Vector2(0, cherryVelocity * Time.fixedDeltaTime);
        cherry.LocalPosition = p;
        if (Cake != null)
        {
            var top = Cake.LocalPosition.Y - 60f;
            // Local y grows downward, so a landing is the one step that takes the cherry from
            // above the top to it or past it; this holds however far a step moves. With the cake
            // at (0, 360) the top is y 300, and the cherry's x must lie strictly between -110 and
            // 110.
            if (before < top && p.Y >= top && MathF.Abs(p.X - Cake.LocalPosition.X) < CakeHalfWidth)
            {
                cherry.LocalPosition = new Vector2(p.X, top);
                TriggerCake();
            }
        }
    }

    private void PlaceClaw()
    {
        var x = BarPointA.X + (BarPointB.X - BarPointA.X) * t;
        if (ClawNode != null) ClawNode.LocalPosition = new Vector2(x, BarPointA.Y);
        if (!_dropped && cherry != null) cherry.LocalPosition = new Vector2(x, BarPointA.Y) + CherryOffset;
    }

    public override void CallPoint()
    {
        base.CallPoint();
        // The press area passes taps on to this game even when it is not in play, so this check
        // keeps an early or second tap from dropping the cherry.
        if (!OnPlay) return;
        if (Claw != null) Claw.Sprite = ClawOpen;
        _dropped = true;
        cherryGravity = 1f;
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.ClawDrop);
        StartRoutine(Drop());
    }

    private IEnumerator Drop()
    {
        OnPlay = false;
        // The waits total 2.2 s. The fall from y -210 to 300 at 2354.4 units per second squared
        // takes about 0.66 s, so a landing ends the game well before this timeout.
        yield return new WaitForSeconds(1.2f);
        yield return new WaitForSeconds(1f);
        Finish();
    }

    /// <summary>The cherry reached the cake.</summary>
    public void TriggerCake()
    {
        if (Finished) return;
        rank = eRank.S;
        Cake?.GameObject.GetComponent<Squash>()?.Kick();
        Finish();
    }

    public override void Finish()
    {
        // Halts the cherry, so after a hit it rests on the cake's top.
        cherryGravity = 0f;
        base.Finish();
    }

    public static MicroGame_Clawbert Build(Scene scene, Transform? parent, CodeArt? art)
    {
        var go = MicroGameBuilder.Root("Clawbert", scene, parent, out var area);
        KitchenKit.Pic("Rail", scene, go.Transform, art, "track", MicroArt.Track(), new Vector2(0, -440), new Vector2(860, 70));
        var cake = KitchenKit.Pic("Cake", scene, go.Transform, art, "cake", MicroArt.Cake(), new Vector2(0, 360), new Vector2(300, 220));
        cake.GameObject.AddComponent(new Squash());
        var cherry = KitchenKit.Pic("Cherry", scene, go.Transform, art, "cherry", MicroArt.Cherry(), Vector2.Zero, new Vector2(90, 110));
        var claw = KitchenKit.Pic("Claw", scene, go.Transform, art, "claw_shut", MicroArt.Claw(false), Vector2.Zero, new Vector2(180, 200));
        var game = go.AddComponent(new MicroGame_Clawbert
        {
            BarPointA = new Vector2(-360, -330),
            BarPointB = new Vector2(360, -330),
            ClawNode = claw.Transform,
            Claw = claw,
            ClawShut = claw.Sprite,
            ClawOpen = KitchenKit.Sprite(art, "claw_open", MicroArt.Claw(true)),
            cherry = cherry.Transform,
            Cake = cake.Transform,
        });
        game.cherryOriginalPosition = game.BarPointA + game.CherryOffset;
        return MicroGameBuilder.Finish(game, area, scene, art, "cherry", MicroArt.Cherry());
    }
}
