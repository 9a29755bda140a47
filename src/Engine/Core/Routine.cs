using System.Collections;

namespace Brindlewood.Engine;

/// <summary>A running routine: an iterator owned by a component, resumed by the engine's schedule.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    public Component Owner { get; }
    public bool IsDone { get; internal set; }

    internal enum WaitKind { Frame, Seconds, Realtime, Fixed, EndOfFrame, Until, While, Routine }
    internal WaitKind Kind;
    internal double WakeAt;
    internal Func<bool>? Condition;
    internal Routine? Awaited;
}
