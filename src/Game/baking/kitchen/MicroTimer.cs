using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>A countdown that ticks every <see cref="tickDelay"/> seconds of game time, checked each physics step.</summary>
public sealed class MicroTimer : Component
{
    public delegate void TimerChangeState(MicroTimer timer);

    public float TimeLeft;
    public bool isRunning;
    public float NextTick;
    public float TotalTime;
    public float tickDelay = 0.1f;
    public event TimerChangeState? OnTick;
    public event TimerChangeState? OnStart;
    public event TimerChangeState? OnFinish;

    public void Trigger(float TotalCountDown)
    {
        TotalTime = TimeLeft = TotalCountDown;
        isRunning = true;
        NextTick = Time.time + tickDelay;
        OnStart?.Invoke(this);
    }

    // A tick is due on the first physics step at or after its time (a hair of slack for the clock's float steps),
    // and the next is set from the one due, not from now, so a countdown lasts its length and does not drift.
    protected override void FixedUpdate()
    {
        if (!isRunning || NextTick > Time.time + 1e-4f) return;
        TimeLeft -= tickDelay;
        if (TimeLeft <= 0f)
        {
            isRunning = false;
            OnFinish?.Invoke(this);
            return;
        }
        NextTick += tickDelay;
        OnTick?.Invoke(this);
    }

    /// <summary>The time left as a share of the whole: 1 at the start, 0 at the end.</summary>
    public float GetRatio() => TotalTime <= 0f ? 0f : Math.Clamp(TimeLeft / TotalTime, 0f, 1f);

    public void Pause() => isRunning = false;

    public void ScheduleNextTick() => NextTick = Time.time + tickDelay;
}
