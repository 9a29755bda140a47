using System.Collections;
using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>
/// A cooking stage around one micro-game: the baker and the props react while the player scores. The rules of use:
/// <see cref="Trigger"/> opens the stage and pops its bubbles one by one (0.3 s apart) before showing the micro-game's
/// window and starting the game; <see cref="AddScore"/> feeds it points, <see cref="MicroEnded"/> hands it the game's
/// result, which starts its ending; <see cref="Finish"/> closes it. Its routines stop when it is hidden.
/// </summary>
public abstract class MiniController_Base : Component
{
    public delegate void MiniGameTriggers(MiniController_Base controller);

    public MicroGame_Base? currentMicroGame;
    public float score;
    public float MaxScore = 10f;
    public event MiniGameTriggers? OnStart;
    public event MiniGameTriggers? OnFinish;
    public event MiniGameTriggers? OnScoreChanged;
    public GameObject? MicroWindow;
    public GameObject[] Bubbles = [];
    public StageBunny? bunny;
    /// <summary>The end-of-step screen the tap and swipe stages close through.</summary>
    public WinnerUI? winnerUI;

    /// <summary>The bubbles are done and the micro-game has been started.</summary>
    public bool MicroShown { get; private set; }

    public const float BubbleDelay = 0.3f;

    public virtual void Trigger()
    {
        StopAllRoutines();
        MicroShown = false;
        score = 0f;
        GameObject.SetActive(true);
        bunny?.Clear();
        foreach (var b in Bubbles) b.SetActive(false);
        MicroWindow?.SetActive(false);
        OnStart?.Invoke(this);
        StartRoutine(ShowBubbles());
    }

    private IEnumerator ShowBubbles()
    {
        yield return new WaitForSeconds(BubbleDelay);
        foreach (var b in Bubbles)
        {
            b.SetActive(true);
            b.GetComponent<Squash>()?.Kick();
            ToolAudioManager.PlaySoundFromCollection(ACollectionType.MinigameBubble);
            yield return new WaitForSeconds(BubbleDelay);
        }
        MicroWindow?.SetActive(true);
        MicroShown = true;
        currentMicroGame?.Init();
    }

    public virtual void AddScore(int value)
    {
        score = MathF.Max(0f, score + value);
        OnScoreChanged?.Invoke(this);
    }

    public virtual void MicroEnded(float NewScore) => score = NewScore;

    public virtual void Finish()
    {
        GameObject.SetActive(false);
        OnFinish?.Invoke(this);
    }

    public virtual void Fail() { }

    /// <summary>Joins a micro-game to the stage: its points feed the score, its failures the stage's worry.</summary>
    public void Host(MicroGame_Base game)
    {
        currentMicroGame = game;
        game.OnPoint += _ => AddScore(1);
        game.OnFailure += _ => Fail();
    }

    protected void Trig(string name) => bunny?.SetTrigger(name);
}
