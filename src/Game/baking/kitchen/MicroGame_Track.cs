using System.Numerics;

namespace Brindlewood;

/// <summary>
/// What the two one-tap track games share: a marker running to and fro between <see cref="BarPointA"/> and
/// <see cref="BarPointB"/> (<see cref="t"/> from 0 to 1, <see cref="speed"/> a physics step) while in play; a press
/// anywhere is the game's one tap (as for every game).
/// </summary>
public abstract class MicroGame_Track : MicroGame_Base
{
    public Vector2 BarPointA;
    public Vector2 BarPointB;
    public bool forward = true;
    public float t;

    /// <summary>How far along the track the marker moves in a physics step.</summary>
    public abstract float Speed { get; }

    /// <summary>A new round: not in play yet, the marker at <paramref name="start"/> heading on.</summary>
    protected void InitTrack(float start)
    {
        base.Init();
        OnPlay = false;
        t = start;
        forward = true;
    }

    /// <summary>Moves the marker one physics step on while in play; false when the game is not in play.</summary>
    protected bool Advance()
    {
        if (!OnPlay) return false;
        (t, forward) = KitchenRules.PingPong(t, forward, Speed);
        return true;
    }
}
