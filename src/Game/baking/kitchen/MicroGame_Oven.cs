/*
 * Runs a one-tap timing game on top of MicroGame_Track, which keeps the marker value t and its
 * direction. In play, a physics step moves t through Advance, and PlaceFlame turns it into a
 * position between the bar points. A tap reaches CallPoint, which starts the Hit routine; that
 * stops play, compares the flame's x with the zone, sets the rank and pictures, and calls Finish
 * after two waits. Init must run before a round, since it puts t, flame, hammer and dough back.
 */
using System.Collections;
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>Hot hammer: the flame runs along its track; one tap brings the hammer down, perfect while the flame is in the green.</summary>
public sealed class MicroGame_Oven : MicroGame_Track
{
    public float ScorePointC;
    public float ScorePointD;
    public Transform? Flame;
    public Transform? Hammer;
    public float IdlePosition;
    public float HittedPosition;
    public Image? DoughRenderer;
    public Sprite? NormalDough;
    public Sprite? GoodDough;
    public Sprite? BadDough;
    /// <summary>
    /// Share of the track covered in a physics step: 0.05 is 35 of Build's 700 units. Running up
    /// from t = 0, the values 0.6 to 0.75 (x = 70 to 175) fall inside the zone, while 0.55 (35) and
    /// 0.8 (210) miss it.
    /// </summary>
    public float speed = 0.05f;
    /// <summary>Whether the last hit landed in the zone.</summary>
    public bool Dough_Answer;

    public override eMicroTypes Kind => eMicroTypes.Oven;
    public override float Speed => speed;

    public override void Init()
    {
        // InitTrack also calls the base Init and clears OnPlay, so the flame waits at BarPointA
        // until play begins.
        InitTrack(0f);
        PlaceFlame();
        if (Hammer != null) Hammer.LocalPosition = new Vector2(Hammer.LocalPosition.X, IdlePosition);
        if (DoughRenderer != null) DoughRenderer.Sprite = NormalDough;
    }

    protected override void FixedUpdate()
    {
        if (Advance()) PlaceFlame();
    }

    private void PlaceFlame()
    {
        if (Flame != null) Flame.LocalPosition = Vector2.Lerp(BarPointA, BarPointB, t);
    }

    public override void CallPoint()
    {
        base.CallPoint();
        if (OnPlay) StartRoutine(Hit());
    }

    /// <summary>Inside the zone, its ends left out.</summary>
    public static bool InZone(float flameX, float c, float d) => flameX > c && flameX < d;

    private IEnumerator Hit()
    {
        // Ends play before judging: Advance then returns false, so the flame stays where it was
        // hit, and further taps start no second hit.
        OnPlay = false;
        if (Hammer != null) Hammer.LocalPosition = new Vector2(Hammer.LocalPosition.X, HittedPosition);
        // Without a flame x is 0, outside Build's zone of 40 to 200, which counts as a miss.
        var x = Flame?.LocalPosition.X ?? 0f;
        Dough_Answer = InZone(x, ScorePointC, ScorePointD);
        rank = Dough_Answer ? eRank.S : eRank.D;
        if (DoughRenderer != null) DoughRenderer.Sprite = Dough_Answer ? GoodDough : BadDough;
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.HammerStrike);
        yield return new WaitForSeconds(1.2f);
        if (Hammer != null) Hammer.LocalPosition = new Vector2(Hammer.LocalPosition.X, IdlePosition);
        yield return new WaitForSeconds(1f);
        // Comes 2.2 seconds after the strike, so the changed dough stays in view; the rank was
        // settled before the waits.
        Finish();
    }

    public static MicroGame_Oven Build(Scene scene, Transform? parent, CodeArt? art)
    {
        var go = MicroGameBuilder.Root("Oven", scene, parent, out var area);
        const float trackY = -300f;
        KitchenKit.Pic("Track", scene, go.Transform, art, "track", MicroArt.Track(), new Vector2(0, trackY), new Vector2(760, 80));
        // Centre 120 and width 160 give the scoring bounds 120 - 80 = 40 and 120 + 80 = 200.
        // Moving the zone carries the bounds along, but a new width also needs the 80 changed
        // below.
        var zone = KitchenKit.Pic("Zone", scene, go.Transform, art, "zone", MicroArt.GoodZone(), new Vector2(120, trackY), new Vector2(160, 60));
        var flame = KitchenKit.Pic("Flame", scene, go.Transform, art, "flame", MicroArt.Flame(), new Vector2(-350, trackY - 30), new Vector2(80, 110));
        var dough = KitchenKit.Pic("Dough", scene, go.Transform, art, "dough_1", MicroArt.DoughBall(1f), new Vector2(0, 300), new Vector2(300, 208));
        var hammer = KitchenKit.Pic("Hammer", scene, go.Transform, art, "hammer", MicroArt.Hammer(), new Vector2(0, 0), new Vector2(200, 240));
        // Head down, over the dough.
        hammer.Transform.LocalScale = new Vector2(1, -1);
        var game = go.AddComponent(new MicroGame_Oven
        {
            BarPointA = new Vector2(-350, trackY - 30),
            BarPointB = new Vector2(350, trackY - 30),
            ScorePointC = zone.Transform.LocalPosition.X - 80,
            ScorePointD = zone.Transform.LocalPosition.X + 80,
            Flame = flame.Transform,
            Hammer = hammer.Transform,
            IdlePosition = -20f,
            HittedPosition = 140f,
            DoughRenderer = dough,
            NormalDough = dough.Sprite,
            GoodDough = KitchenKit.Sprite(art, "dough_flat", MicroArt.DoughBall(0.55f)),
            BadDough = KitchenKit.Sprite(art, "dough_burnt", MicroArt.DoughBall(0.8f, MicroArt.Crust)),
        });
        return MicroGameBuilder.Finish(game, area, scene, art, "flame", MicroArt.Flame());
    }
}
