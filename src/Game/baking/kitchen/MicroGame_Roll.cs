/*
 * Runs a stroke-counting game against a countdown. Press and Drag feed StartDrag and OnDrag, which
 * move the pin with the finger; crossing the mark that goingUp calls for flips the direction and
 * calls CallPoint, which scores the stroke and advances the dough. The win comes from CallPoint
 * once the dough levels are used up, the loss from TimerFinished, and both set rank before Finish.
 * MicroTimer drives the gauge through OnTick, so Init must have subscribed before Play triggers
 * it.
 */
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>Roll it out: drag the pin up past the top mark and down past the bottom mark, stroke after stroke, before the countdown ends.</summary>
public sealed class MicroGame_Roll : MicroGame_Base
{
    public const float CountDown = 9f;
    public Transform? Roll;
    public Vector2 StartDragOrigin;
    public Vector2 StartRollPosition;
    /// <summary>The pin's travel and turning marks, in local reference units (y down, so "up" is smaller).</summary>
    public float maxRollCord = 330f;
    public float minRollCord = -330f;
    public float UpperPoint = -220f;
    public float BottomPoint = 220f;
    public bool goingUp = true;
    public Image? Dough;
    public Sprite?[] DoughSprites = [];
    /// <summary>
    /// Scores at which the dough moves on a level. The win is tested before a level is raised, so
    /// with 2, 4 and 6 the sixth stroke brings level 3 and the seventh wins.
    /// </summary>
    public int[] DoughScores = [2, 4, 6];
    /// <summary>
    /// Indexes both the next threshold in DoughScores and the current picture in DoughSprites, so
    /// Build's four pictures go with three thresholds.
    /// </summary>
    public int DoughLevel;
    public Image? fill;
    public MicroTimer? timer;
    public Transform? UpArrow;
    public Transform? DownArrow;
    private bool Initialized;

    public override eMicroTypes Kind => eMicroTypes.Roll;

    public override void Init()
    {
        goingUp = true;
        DoughLevel = 0;
        score = 0;
        if (Dough != null && DoughSprites.Length > 0) Dough.Sprite = DoughSprites[0];
        base.Init();
        MicroGameBuilder.ShowGauge(fill, 1f);
        if (Roll != null) Roll.LocalPosition = new Vector2(Roll.LocalPosition.X, BottomPoint);
        ShowArrows();
        // Init may run again for a new round, and subscribing twice would run the handlers twice.
        // With no timer the flag stays false, so a later Init can still subscribe.
        if (Initialized || timer == null) return;
        Initialized = true;
        timer.OnFinish += TimerFinished;
        timer.OnTick += OnTick;
    }

    public override void Play()
    {
        base.Play();
        timer?.Trigger(CountDown);
        OnPlay = true;
    }

    private void OnTick(MicroTimer t) => MicroGameBuilder.ShowGauge(fill, t.GetRatio());

    public override void Press(Vector2 local) => StartDrag(local);

    public override void Drag(Vector2 local) => OnDrag(local);

    public void StartDrag(Vector2 finger)
    {
        if (!OnPlay || Roll == null) return;
        StartDragOrigin = finger;
        // Pin and finger starts are kept together so that OnDrag moves the pin by the finger's
        // travel and it does not jump to the touch.
        StartRollPosition = Roll.LocalPosition;
    }

    public void OnDrag(Vector2 finger)
    {
        if (!OnPlay || Roll == null) return;
        // With the pin at 220 and a press at 100, dragging to -350 gives 220 - 450 = -230, just
        // past the upper mark of -220.
        var y = Math.Clamp(StartRollPosition.Y + (finger.Y - StartDragOrigin.Y), minRollCord, maxRollCord);
        Roll.LocalPosition = new Vector2(Roll.LocalPosition.X, y);
        if (goingUp && y < UpperPoint || !goingUp && y > BottomPoint)
        {
            // Flipped before scoring, so staying beyond this mark scores nothing more until the
            // opposite one is crossed.
            goingUp = !goingUp;
            ShowArrows();
            CallPoint();
        }
    }

    public override void CallPoint()
    {
        if (!OnPlay) return;
        base.CallPoint();
        score += 1;
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.PinRoll);
        if (DoughLevel >= DoughScores.Length)
        {
            rank = eRank.S;
            // Stops the countdown so that it does not run out after a win.
            timer?.Pause();
            Finish();
            return;
        }
        if (score >= DoughScores[DoughLevel])
        {
            DoughLevel += 1;
            if (Dough != null && DoughLevel < DoughSprites.Length) Dough.Sprite = DoughSprites[DoughLevel];
        }
    }

    private void TimerFinished(MicroTimer t)
    {
        if (Finished) return;
        rank = eRank.D;
        Finish();
    }

    public void PauseTimer() => timer?.Pause();

    private void ShowArrows()
    {
        UpArrow?.GameObject.SetActive(goingUp);
        DownArrow?.GameObject.SetActive(!goingUp);
    }

    public static MicroGame_Roll Build(Scene scene, Transform? parent, CodeArt? art)
    {
        var go = MicroGameBuilder.Root("Roll", scene, parent, out var area);
        KitchenKit.Pic("Board", scene, go.Transform, art, "board", MicroArt.Board(), new Vector2(0, 20), new Vector2(600, 740));
        var dough = KitchenKit.Pic("Dough", scene, go.Transform, art, "sheet_0", MicroArt.Sheet(0f), new Vector2(0, 20), new Vector2(380, 520));
        var up = KitchenKit.Pic("Up", scene, go.Transform, art, "arrow", MicroArt.Arrow(), new Vector2(380, -200), new Vector2(100, 140));
        var down = KitchenKit.Pic("Down", scene, go.Transform, art, "arrow", MicroArt.Arrow(), new Vector2(380, 200), new Vector2(100, 140));
        down.Transform.LocalScale = new Vector2(1, -1);
        // The y of 220 equals BottomPoint, where Init puts the pin for the first upward stroke.
        var pin = KitchenKit.Pic("Pin", scene, go.Transform, art, "pin", MicroArt.RollingPin(), new Vector2(0, 220), new Vector2(460, 90));
        var game = go.AddComponent(new MicroGame_Roll
        {
            Roll = pin.Transform,
            Dough = dough,
            DoughSprites = [dough.Sprite, KitchenKit.Sprite(art, "sheet_1", MicroArt.Sheet(0.33f)), KitchenKit.Sprite(art, "sheet_2", MicroArt.Sheet(0.66f)), KitchenKit.Sprite(art, "sheet_3", MicroArt.Sheet(1f))],
            timer = go.AddComponent(new MicroTimer()),
            UpArrow = up.Transform,
            DownArrow = down.Transform,
        });
        game.fill = MicroGameBuilder.Gauge(scene, go.Transform, art, new Vector2(360, -440));
        return MicroGameBuilder.Finish(game, area, scene, art, "pin", MicroArt.RollingPin());
    }
}
