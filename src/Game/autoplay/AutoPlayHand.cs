using System.Numerics;
using Brindlewood.Engine.Input;

namespace Brindlewood;

/// <summary>
/// The built-in player's hand: gestures become pointer samples, one a frame, through the same input queue a
/// person's mouse fills. A tap is a press and a release a frame apart; a drag presses, moves in small steps and lets go.
/// </summary>
public sealed class AutoPlayHand
{
    private readonly Queue<PointerSample> _samples = new();
    private Vector2 _last;
    private bool _down;

    /// <summary>A gesture is still under way.</summary>
    public bool Busy => _samples.Count > 0;

    public void Tap(Vector2 window)
    {
        _samples.Enqueue(new PointerSample(PointerAction.Down, window));
        _samples.Enqueue(new PointerSample(PointerAction.Up, window));
    }

    public void Drag(Vector2 from, Vector2 to, int steps = 12)
    {
        _samples.Enqueue(new PointerSample(PointerAction.Down, from));
        for (var i = 1; i <= steps; i++) _samples.Enqueue(new PointerSample(PointerAction.Move, Vector2.Lerp(from, to, i / (float)steps)));
        _samples.Enqueue(new PointerSample(PointerAction.Up, to));
    }

    /// <summary>Moves the pointer to a point without pressing (a mouse gliding over the game).</summary>
    public void Hover(Vector2 window) => _samples.Enqueue(new PointerSample(PointerAction.Move, window));

    /// <summary>Gives the next sample of the gesture to the game.</summary>
    public void Step(InputQueue input)
    {
        if (!_samples.TryDequeue(out var sample)) return;
        _last = sample.WindowPosition;
        _down = sample.Action is PointerAction.Down || sample.Action is PointerAction.Move && _down;
        input.PushPlayerPointer(sample);
    }

    /// <summary>Drops the rest of the gesture; a press still held is cancelled, so nothing stays grabbed.</summary>
    public void LetGo(InputQueue input)
    {
        _samples.Clear();
        if (!_down) return;
        _down = false;
        input.PushPlayerPointer(new PointerSample(PointerAction.Cancel, _last));
    }
}
