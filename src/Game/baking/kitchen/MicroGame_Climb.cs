/*
 * Runs a race up a rope: taps raise pathValue through Step while the Fray routine, started by
 * Play, counts down. Reaching the top sets rank S and finishes; running out of time goes through
 * Fail and gives rank D. Both paths end in Finish, which clears OnPlay, and Update stops placing
 * the climber from then on.
 */
using System.Collections;
using System.Numerics;
using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>Climb to the top: every tap is a step up the rope; the top is perfect. The old rope gives way after a while.</summary>
public sealed class MicroGame_Climb : MicroGame_Rope
{
    /// <summary>How long the rope holds once play starts.</summary>
    public const float RopeHolds = 8f;
    /// <summary>
    /// The share of the path one tap climbs: 25 taps reach the top, so within the 8 s of RopeHolds
    /// the player needs a little over three a second.
    /// </summary>
    public float tapValue = 0.04f;

    public override eMicroTypes Kind => eMicroTypes.Climb;
    protected override float StepValue => tapValue;
    protected override ACollectionType StepSound => ACollectionType.ClimbHop;

    public override void Init()
    {
        OnPlay = false;
        pathValue = 0f;
        base.Init();
        Place();
    }

    public override void Play()
    {
        base.Play();
        OnPlay = true;
        StartRoutine(Fray());
    }

    private IEnumerator Fray()
    {
        yield return new WaitForSeconds(RopeHolds);
        Fail();
    }

    public override void CallPoint()
    {
        if (!Step()) return;
        // 25 steps of 0.04 add up to a hair under 1 in floats: the last step counts as the top.
        if (pathValue >= 1f - 1e-4f)
        {
            pathValue = 1f;
            Place();
            // Set before Finish, which picks the banner and the sound from the rank.
            rank = eRank.S;
            Finish();
        }
    }

    /// <summary>The rope gave way.</summary>
    public void Fail()
    {
        // Fray is not cancelled by a win, so its late call arrives here and must not turn the S
        // into a D.
        if (!OnPlay) return;
        rank = eRank.D;
        Log.Info("FAIL");
        Finish();
    }

    protected override void Update()
    {
        if (!OnPlay) return;
        if (pathValue < 0f) pathValue = 0f;
        Place();
    }

    private void Place() => PlacePlayer();

    public static MicroGame_Climb Build(Scene scene, Transform? parent, CodeArt? art)
    {
        var go = MicroGameBuilder.Root("Climb", scene, parent, out var area);
        KitchenKit.Pic("Cloud", scene, go.Transform, art, "cloud", MicroArt.Cloud(), new Vector2(260, -120), new Vector2(260, 120));
        var rope = KitchenKit.Pic("Rope", scene, go.Transform, art, "rope", MicroArt.Rope(), new Vector2(0, 0), new Vector2(40, 980));
        // Lets the picture stretch to the full 40 by 980 rather than keep its own proportions.
        rope.PreserveAspect = false;
        KitchenKit.Pic("Ledge", scene, go.Transform, art, "ledge", MicroArt.Ledge(), new Vector2(0, -440), new Vector2(420, 80));
        KitchenKit.Pic("Cake", scene, go.Transform, art, "cake", MicroArt.Cake(), new Vector2(150, -490), new Vector2(170, 125));
        var bunny = KitchenKit.Pic("Player", scene, go.Transform, art, "bunny_focus", MicroArt.Bunny(MicroArt.Face.Focus), Vector2.Zero, new Vector2(200, 250));
        var game = go.AddComponent(new MicroGame_Climb
        {
            Player = bunny.Transform,
            PlayerSquash = bunny.GameObject.AddComponent(new Squash()),
            origin = new Vector2(0, 380),
            end = new Vector2(0, -330),
        });
        return MicroGameBuilder.Finish(game, area, scene, art, "bunny_focus", MicroArt.Bunny(MicroArt.Face.Focus));
    }
}
