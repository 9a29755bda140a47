/*
 * Runs the punching stage, where points drive the baker's punches and flatten the dough. AddScore
 * passes each change to OnTap, which compares the score with the next entry of ScoreTargets and
 * moves the dough picture on when it is reached. MicroEnded stores the final score and celebrates,
 * then EndLater closes the stage.
 */
using System.Collections;
using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>The punching stage: the baker punches the dough on its tray with every point, the dough flattening at each target.</summary>
public sealed class MiniController_Tap : MiniController_Base
{
    public int[] ScoreTargets = [5, 10, 15, 25];
    public int doughLevel;
    public bool MiniGameLocked;
    public Image? trayDough;
    public Squash? traySquash;
    public Sprite?[] DoughLevels = [];
    /// <summary>The tray animator's "New Int".</summary>
    public int NewInt;

    public override void Trigger()
    {
        base.Trigger();
        MiniGameLocked = false;
        doughLevel = 0;
        MaxScore = ScoreTargets.Length > 0 ? ScoreTargets[0] : MaxScore;
        SetDough(0);
    }

    public override void AddScore(int value)
    {
        // Must come first, because OnTap reads the updated score to choose the punch and the dough
        // level.
        base.AddScore(value);
        OnTap();
    }

    public void OnTap()
    {
        // Even scores use punch 1 and odd ones punch 2, so single points alternate the two; the
        // cast drops any fraction.
        Trig((int)score % 2 != 0 ? "Action Punch 2" : "Action Punch 1");
        traySquash?.Kick();
        // The length test stops indexing past the last target. One call raises the level by one at
        // most: with the default targets, a jump from 4 to 12 reaches level 1, and the next call
        // level 2.
        if (doughLevel < ScoreTargets.Length && score >= ScoreTargets[doughLevel])
        {
            MaxScore = ScoreTargets[doughLevel];
            doughLevel += 1;
            SetDough(doughLevel);
        }
    }

    private void SetDough(int level)
    {
        NewInt = level;
        // Levels beyond the last picture keep showing it: with three pictures, level 4 uses index
        // 2.
        if (trayDough != null && DoughLevels.Length > 0) trayDough.Sprite = DoughLevels[Math.Min(level, DoughLevels.Length - 1)];
    }

    public override void MicroEnded(float NewScore)
    {
        score = NewScore;
        EndMessage();
    }

    private void EndMessage()
    {
        Trig("Expression Happy");
        Trig("Action Celebrate");
        StartRoutine(EndLater());
    }

    private IEnumerator EndLater()
    {
        MicroWindow?.SetActive(false);
        yield return new WaitForSeconds(1f);
        // Either way Finish has run before the game object is switched off.
        if (winnerUI != null) winnerUI.EnableUI(Finish, (int)eRank.S);
        else Finish();
        currentMicroGame?.GameObject.SetActive(false);
    }

    public override void Finish()
    {
        Log.Info("Time to get the final score");
        base.Finish();
    }
}
