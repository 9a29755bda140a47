namespace Brindlewood.Engine.Tweening;

/// <summary>How a looping tween starts its next round.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start and plays forwards again.</summary>
    Restart,
    /// <summary>Plays backwards on every second round (breathing, bobbing).</summary>
    Yoyo,
}
