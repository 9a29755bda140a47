using Brindlewood.Engine;
using Brindlewood.Engine.Animation;

namespace Brindlewood;

/// <summary>
/// Drives the smash effect round the bowl by strength rather than by time: the clip is posed at the normalised
/// time <see cref="Current"/>, which creeps towards <see cref="Target"/> by a fixed amount every fixed step
/// (up slowly, down a little faster), so a burst of taps swells the effect and it settles when they stop.
/// </summary>
public sealed class ClipTimeSetter : Component
{
    public const string DefaultClip = "Cook Ultimate Particle";
    public const float Rise = 0.015f;
    public const float Fall = 0.025f;

    public Animator? clipAnimator;
    public string ClipName = DefaultClip;
    /// <summary>The animator layer the clip plays on (our animators have one).</summary>
    public int Layer;
    public float Current;
    public float Target;

    /// <summary>Aims the effect at <paramref name="newLevel"/>; 1 or more is ignored, so a full smash keeps its last aim.</summary>
    public void SetClipTime(float newLevel)
    {
        if (newLevel < 1f) Target = newLevel;
    }

    protected override void Start()
    {
        // The animator only ever shows poses: its own clock must not run the clip on.
        if (clipAnimator != null)
        {
            clipAnimator.Speed = 0f;
            clipAnimator.Play(ClipName, Current);
        }
    }

    protected override void FixedUpdate()
    {
        if (Current == Target) return;
        var rising = Current < Target;
        Current = Math.Clamp(Current + (rising ? Rise : -Fall), 0f, 1f);
        // A step that would pass the aim lands on it rather than hunting round it for ever.
        if (rising ? Current > Target : Current < Target) Current = Math.Clamp(Target, 0f, 1f);
        clipAnimator?.Play(ClipName, Current);
    }
}
