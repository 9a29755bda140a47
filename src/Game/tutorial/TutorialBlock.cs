using System.Globalization;
using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>
/// One step of a lesson. Its object is shown while the step runs; it says its line (through the events bound to it,
/// usually a <see cref="ChatTriggerer"/>), shows the player where to tap or drag (<see cref="PointAt"/>,
/// <see cref="DragTo"/>), ends on its game event and then starts <see cref="NextStep"/>. A step whose event can no
/// longer come (<see cref="Stuck"/>) hands over to <see cref="RecoverTo"/> instead of keeping the player waiting.
/// </summary>
public class TutorialBlock : Component
{
    /// <summary>Raised when the step starts and when it ends (bound to its line, the lesson's finishes...).</summary>
    public event Action? OnBlockStart;
    public event Action? OnBlockFinish;

    public TutorialBlock? NextStep;
    public bool SendsCustomMessage;
    public string BlockMessage = "";

    /// <summary>What the hand points at (a tap), or where a drag starts; null shows no hand.</summary>
    public Func<GameObject?>? PointAt;
    /// <summary>Where the hand's drag ends; null makes the hand tap.</summary>
    public Func<GameObject?>? DragTo;
    /// <summary>Whether taps outside the lit places are held back while the step waits.</summary>
    public bool HoldsBackTaps = true;
    /// <summary>The step's event cannot come any more (asked every step while it runs).</summary>
    public Func<bool>? Stuck;
    /// <summary>The step that takes over when this one is stuck; null simply ends this one and goes on.</summary>
    public TutorialBlock? RecoverTo;

    /// <summary>The step has been started and has not ended.</summary>
    public bool Running { get; private set; }

    protected override bool WantsTicks => true;

    public virtual void Trigger()
    {
        if (Running) return;
        Running = true;
        TutorialManager.CurrentBlock = this;
        GameObject.SetActive(true);
        Log.Info("Tutorial: " + GameObject.Name);
        OnBlockStart?.Invoke();
        if (!Running) return; // the start itself ended it
        Listen();
    }

    public virtual void Finish()
    {
        if (!Running) return;
        End();
        OnBlockFinish?.Invoke();
        GameObject.SetActive(false);
        NextStep?.Trigger();
        if (SendsCustomMessage) Log.Info("Analytics: " + BlockMessage + " at " + GameObject.Name);
    }

    /// <summary>Leaves the step without its finish (a stuck step handing over).</summary>
    public void Abandon()
    {
        if (!Running) return;
        End();
        OnBlockFinish?.Invoke();
        GameObject.SetActive(false);
    }

    private void End()
    {
        Running = false;
        if (TutorialManager.CurrentBlock == this) TutorialManager.CurrentBlock = null;
        StopListening();
    }

    /// <summary>Subscribes to the step's game event; a step whose event has already happened ends at once.</summary>
    protected virtual void Listen() { }

    protected virtual void StopListening() { }

    protected override void FixedUpdate()
    {
        if (!Running || Stuck == null || !Stuck()) return;
        Log.Info("Tutorial: " + GameObject.Name + " cannot finish any more; " + (RecoverTo != null ? "back to " + RecoverTo.GameObject.Name : "going on"));
        if (RecoverTo == null)
        {
            Finish();
            return;
        }
        Abandon();
        RecoverTo.Trigger();
    }

    protected override void OnDestroy() => End();

    protected static string I(float v) => v.ToString(CultureInfo.InvariantCulture);
}

/// <summary>Ends a moment after it starts.</summary>
public sealed class DelayedTutorialBlock : TutorialBlock
{
    public float delay = 1.2f;

    protected override void Listen() => StartRoutine(Wait());

    private System.Collections.IEnumerator Wait()
    {
        yield return new WaitForSeconds(delay);
        Finish();
    }
}

/// <summary>Ends when an ingredient goes onto the mixing table; with <see cref="Wanted"/> set, only once the table
/// really shows that kind (a jar let go off the table does not count).</summary>
public sealed class TutorialBlockOnDrag : TutorialBlock
{
    public Mixes.eMixStep? Wanted;
    private bool _on;

    protected override void Listen()
    {
        if (Wanted is { } w && w != Mixes.eMixStep.book && Mixes.instance is { } table && table.HasOnTable(w))
        {
            Finish();
            return;
        }
        MixSlot.OnMixAdded += Added;
        _on = true;
    }

    private void Added(MixSlot slot)
    {
        // A cookbook counts when a cookbook was taken; a shape or filling once the table shows it.
        if (Wanted is Mixes.eMixStep.book && slot.currentStep != Mixes.eMixStep.book) return;
        if (Wanted is { } w && w != Mixes.eMixStep.book && !(Mixes.instance?.HasOnTable(w) ?? false)) return;
        Finish();
    }

    protected override void StopListening()
    {
        if (!_on) return;
        MixSlot.OnMixAdded -= Added;
        _on = false;
    }
}

/// <summary>Ends when baking starts (<see cref="onMixStart"/>) or when it finishes.</summary>
public sealed class TutorialBlockOnMix : TutorialBlock
{
    public bool onMixStart;
    private bool _on;

    protected override void Listen()
    {
        if (onMixStart && (Mixes.instance?.isCooking ?? false))
        {
            Finish();
            return;
        }
        if (onMixStart) Mixes.OnMixStarted += Done;
        else Mixes.OnMixFinished += Done;
        _on = true;
    }

    private void Done() => Finish();

    protected override void StopListening()
    {
        if (!_on) return;
        if (onMixStart) Mixes.OnMixStarted -= Done;
        else Mixes.OnMixFinished -= Done;
        _on = false;
    }
}

/// <summary>Ends when the cookbook selector opens (already open ends it at once).</summary>
public sealed class TutorialBlockOnSelectorOpen : TutorialBlock
{
    private bool _on;

    protected override void Listen()
    {
        if (Mixes.instance?.BookSelectorWindow is { ActiveInHierarchy: true })
        {
            Finish();
            return;
        }
        Mixes.OnSelectorOpen += Opened;
        _on = true;
    }

    private void Opened(Mixes mixes)
    {
        StopListening();
        Finish();
    }

    protected override void StopListening()
    {
        if (!_on) return;
        Mixes.OnSelectorOpen -= Opened;
        _on = false;
    }
}

/// <summary>Ends when the player buys a cookbook.</summary>
public sealed class TutorialBlockOnCookbookBought : TutorialBlock
{
    private bool _on;

    protected override void Listen()
    {
        TutorialEvents.CookbookBought += Bought;
        _on = true;
    }

    private void Bought() => Finish();

    protected override void StopListening()
    {
        if (!_on) return;
        TutorialEvents.CookbookBought -= Bought;
        _on = false;
    }
}
