using System.Collections;
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Animation;
using Brindlewood.Engine.Tweening;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// A full-screen display that a full bar opens: a big heart (or star) that the player taps open. Taps 1 to 4
/// squash it ("Tap"), the fifth bursts it ("Click"); halfway through the burst <see cref="MiddleCall"/> runs (the
/// keepsake that follows) and at its end <see cref="EndCall"/>, and the display closes. While it is open it
/// swallows every tap meant for the bakery.
/// </summary>
public abstract class RewardDisplay : Component, IPointerDownHandler
{
    public const int TapsToOpen = 5;
    public const float MiddleSeconds = 0.5f;
    public const float EndSeconds = 0.95f;

    public Action? MiddleCall;
    public Action? EndCall;
    public Animator? bfdAnimator;
    public int Taps;
    public GameObject? TutorialHand;
    public Label? TapLabel;

    private Routine? _burst;

    protected override bool WantsTicks => false;

    public bool IsOpen => GameObject.ActiveSelf;

    protected override void OnEnable()
    {
        Taps = 0;
        _burst = null;
        TapLabel?.GameObject.SetActive(true);
        bfdAnimator?.Play("Idle");
    }

    public void OnPointerDown(PointerEventData e) => OnTap();

    /// <summary>One tap on the open display.</summary>
    protected void OnTap()
    {
        if (!IsOpen || Taps > TapsToOpen - 1) return;
        Taps++;
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.HeartParticle);
        if (Taps > TapsToOpen - 1)
        {
            bfdAnimator?.SetTrigger("Click");
            TapLabel?.GameObject.SetActive(false);
            TutorialHand?.SetActive(false);
            ToolAudioManager.PlaySoundFromCollection(ACollectionType.HeartOpen);
            _burst ??= StartRoutine(Burst());
        }
        else bfdAnimator?.SetTrigger("Tap");
    }

    private IEnumerator Burst()
    {
        yield return new WaitForSeconds(MiddleSeconds);
        OnAnimationTrigger();
        yield return new WaitForSeconds(EndSeconds - MiddleSeconds);
        OnAnimationFinished();
    }

    public void OnAnimationTrigger() => MiddleCall?.Invoke();

    public void OnAnimationFinished()
    {
        EndCall?.Invoke();
        GameObject.SetActive(false);
    }

    /// <summary>The big picture's moves: a slow breath while waiting, a squash per tap, a burst at the fifth.</summary>
    public static AnimatorController Animations(string picture)
    {
        var idle = new AnimationClip("Idle", 1.6f, loop: true)
            .LocalScale(picture).Key(0f, Vector2.One).Key(0.8f, new Vector2(1.04f, 0.97f), Ease.InOutSine).Key(1.6f, Vector2.One, Ease.InOutSine);
        var tap = new AnimationClip("Tap", 0.22f)
            .LocalScale(picture).Key(0f, new Vector2(1.12f, 0.86f)).Key(0.1f, new Vector2(0.94f, 1.08f), Ease.OutQuad).Key(0.22f, Vector2.One, Ease.InOutSine);
        var click = new AnimationClip("Click", EndSeconds)
            .LocalScale(picture).Key(0f, new Vector2(1.2f, 0.8f)).Key(0.25f, new Vector2(1.35f, 1.35f), Ease.OutBack).Key(EndSeconds, new Vector2(1.8f, 1.8f), Ease.InQuad)
            .Alpha(picture).Key(0f, 1f).Key(0.45f, 1f).Key(EndSeconds, 0f, Ease.InQuad);
        return new AnimatorController()
            .Trigger("Tap").Trigger("Click")
            .State("Idle", idle, loop: true)
            .State("Tap", tap, loop: false)
            .State("Click", click, loop: false)
            .Default("Idle")
            .FromAnyState("Click").OnTrigger("Click")
            .FromAnyState("Tap").OnTrigger("Tap").AllowSelf()
            .Transition("Tap", "Idle").ExitTime(1f);
    }
}
