/*
 * Runs the stirring stage, where one speed value drives both the circling spoon and the baker's
 * animation. Points and failures change that speed through SetSpeed, and Update turns it into
 * spoon movement. MicroEnded hides the game, celebrates at double speed and leaves EndLater to
 * finish the stage a second later.
 */
using System.Collections;
using System.Numerics;
using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>The stirring stage: the baker stirs the bowl, faster and happier as the points come, worried at a failure.</summary>
public sealed class MiniController_Swipe : MiniController_Base
{
    public Vector2 Center;
    public bool OnDrag;
    public float PreviousAngle;
    public float speed = 1f;
    public int timer = 10;
    public Transform? Spoon;
    private float _angle;

    public override void Trigger()
    {
        timer = 10;
        base.Trigger();
        SetSpeed(1f);
    }

    public void OnSwipeStart(Vector2 finger)
    {
        OnDrag = true;
        // Atan2 gives radians and 57.29578 is 180/π, so the angle is in degrees: a finger level
        // with Center on its +X side gives 0.
        PreviousAngle = MathF.Atan2(finger.Y - Center.Y, finger.X - Center.X) * 57.29578f;
        Trig("Action Mix");
    }

    public void OnSwipeEnd() => OnDrag = false;

    public override void AddScore(int value)
    {
        base.AddScore(value);
        // Tested after the base call has handled the points; a score of exactly 6 still counts as
        // focus.
        if (score > 6)
        {
            Trig("Expression Happy");
            SetSpeed(1.4f);
        }
        else
        {
            Trig("Expression Focus");
            SetSpeed(1f);
        }
    }

    /// <summary>
    /// Leaves the score alone; the slowdown lasts until the next AddScore or MicroEnded sets
    /// another speed.
    /// </summary>
    public override void Fail()
    {
        Trig("Expression Worried");
        SetSpeed(0.5f);
    }

    private void SetSpeed(float value)
    {
        speed = value;
        bunny?.SetFloat("speed", value);
    }

    public override void MicroEnded(float NewScore)
    {
        score = NewScore;
        currentMicroGame?.GameObject.SetActive(false);
        MicroWindow?.SetActive(false);
        Trig("Expression Celebrate");
        SetSpeed(2f);
        StartRoutine(EndLater());
    }

    private IEnumerator EndLater()
    {
        yield return new WaitForSeconds(1f);
        // EnableUI calls Finish at once, so both branches finish the stage before the game is
        // hidden below.
        if (winnerUI != null) winnerUI.EnableUI(Finish, (int)eRank.S);
        else Finish();
        currentMicroGame?.GameObject.SetActive(false);
    }

    protected override void Update()
    {
        // The spoon goes round the bowl at the stage's speed.
        _angle += Time.deltaTime * speed * 3f;
        // A flat ellipse, 90 to each side and 18 up and down, centred 60 below Center's Y value.
        // At speed 1 the angle grows by 3 radians a second, about 2.1 seconds a lap.
        if (Spoon != null) Spoon.LocalPosition = Center + new Vector2(MathF.Cos(_angle) * 90f, MathF.Sin(_angle) * 18f - 60f);
    }

    public override void Finish()
    {
        Log.Info("Time to get the final score");
        base.Finish();
    }
}
