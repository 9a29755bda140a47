using System.Collections;
using Brindlewood.Engine;

using static Brindlewood.KitchenSteps;

namespace Brindlewood;

/// <summary>
/// A few seconds of play that make up one kitchen step. The rules of use: the host creates the game and calls
/// <see cref="Init"/> (the game shows itself and, a second later, its instruction window, whose start button calls
/// <see cref="Play"/>); the game plays while <see cref="OnPlay"/> is true, ignoring input otherwise; it ends with
/// <see cref="Finish"/> and a <see cref="rank"/> of S (perfect) or D, reported through <see cref="OnFinish"/>.
/// Movement is by game time: per physics step (a fixed 0.02 s) or scaled by the frame's time, never per frame.
/// </summary>
public abstract class MicroGame_Base : Component
{
    public delegate void MicroAction(MicroGame_Base game);

    /// <summary>The kitchen hosting the game (none in the arcade's free play).</summary>
    public Kitchen? Controller;
    public event MicroAction? OnPoint;
    public event MicroAction? OnFailure;
    public event MicroAction? OnFinish;
    /// <summary>Raised with every point, for the game's own props (a squash, a sound).</summary>
    public Action? OnPointBoundEvent;
    public bool OnPlay;
    public GameObject? TutorialWindow;
    public eRank rank = eRank.D;
    public float score;
    /// <summary>The screen's banner (ready, perfect, oops).</summary>
    public MicroBanner? Banner;

    /// <summary>Which kind of step this game is.</summary>
    public abstract eMicroTypes Kind { get; }

    /// <summary>Finished once: the first end counts, a later report of the same game is ignored.</summary>
    public bool Finished { get; private set; }

    public virtual void Init()
    {
        Finished = false;
        Started = false;
        GameObject.SetActive(true);
        TutorialWindow?.SetActive(false);
        StartRoutine(ShowTutorial());
    }

    private IEnumerator ShowTutorial()
    {
        yield return new WaitForSeconds(1f);
        TutorialWindow?.SetActive(true);
    }

    /// <summary>The instruction window is up: the start button may be pressed.</summary>
    public bool WaitingForStart => TutorialWindow is { ActiveSelf: true } && !Started && !Finished;

    /// <summary>The start button was pressed.</summary>
    public bool Started { get; private set; }

    public virtual void Play()
    {
        TutorialWindow?.SetActive(false);
        Started = true;
        OnPlay = true;
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.MenuTap);
        Banner?.Show(eCanvasMessage.Start);
    }

    public virtual void Finish()
    {
        if (Finished) return;
        Finished = true;
        OnPlay = false;
        Banner?.Show(rank == eRank.S ? eCanvasMessage.Perfect : eCanvasMessage.Bad);
        ToolAudioManager.PlaySoundFromCollection(rank == eRank.S ? ACollectionType.FinishCooking : ACollectionType.MicroMiss);
        OnFinish?.Invoke(this);
    }

    public virtual void CallPoint()
    {
        OnPoint?.Invoke(this);
        OnPointBoundEvent?.Invoke();
    }

    public virtual void CallFailure() => OnFailure?.Invoke(this);

    /// <summary>Ends the game a second from now (the player sees the last move land first).</summary>
    protected void DelayedEnd() => StartRoutine(EndLater());

    private IEnumerator EndLater()
    {
        yield return new WaitForSeconds(1f);
        Finish();
    }

    /// <summary>A press on the game's play area, in the game's local space.</summary>
    public virtual void Press(System.Numerics.Vector2 local) => CallPoint();

    /// <summary>The finger moved while pressed on the play area.</summary>
    public virtual void Drag(System.Numerics.Vector2 local) { }
}
