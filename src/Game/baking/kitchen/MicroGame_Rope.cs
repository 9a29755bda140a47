using System.Numerics;
using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>
/// What the two rope games share: the bunny on its way from <see cref="origin"/> to <see cref="end"/>, where
/// <see cref="pathValue"/> (0 to 1) says how far it has come, and the step a tap makes: a point, a squash of the
/// bunny and the game's own sound.
/// </summary>
public abstract class MicroGame_Rope : MicroGame_Base
{
    public float pathValue;
    public Vector2 end;
    public Vector2 origin;
    public Transform? Player;
    public Squash? PlayerSquash;

    /// <summary>How far one tap takes the bunny.</summary>
    protected abstract float StepValue { get; }

    /// <summary>The sound of one step.</summary>
    protected abstract ACollectionType StepSound { get; }

    /// <summary>One tap's step up; false when the game is not in play.</summary>
    protected bool Step()
    {
        if (!OnPlay) return false;
        base.CallPoint();
        score += 1;
        pathValue += StepValue;
        PlayerSquash?.Kick();
        ToolAudioManager.PlaySoundFromCollection(StepSound);
        return true;
    }

    /// <summary>The bunny where <see cref="pathValue"/> puts it.</summary>
    protected void PlacePlayer()
    {
        if (Player != null) Player.LocalPosition = Vector2.Lerp(origin, end, Math.Clamp(pathValue, 0f, 1f));
    }
}
