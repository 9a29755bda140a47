using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Animation;
using Brindlewood.Engine.Particles;
using Brindlewood.Engine.Tweening;

namespace Brindlewood;

/// <summary>
/// The mixing table's animators: the jars that wiggle when picked and pop when a new cookbook fills them, the
/// places that pop when something lands, the bowl that wobbles while cooking, the roller shutters, and the smash
/// effect, a clip posed by strength rather than played in time.
/// </summary>
public static class MixingTableAnimations
{
    /// <summary>A jar: "Change Ingredients" (picked up: a quick squash) and "On" (refilled: a pop).</summary>
    public static AnimatorController Jar()
    {
        var idle = new AnimationClip("JarIdle", 0.1f).LocalScale().Key(0f, Vector2.One);
        var pick = new AnimationClip("JarPick", 0.3f).LocalScale()
            .Key(0f, Vector2.One).Key(0.08f, new Vector2(1.1f, 0.88f), Ease.OutQuad).Key(0.2f, new Vector2(0.96f, 1.05f), Ease.InOutSine).Key(0.3f, Vector2.One, Ease.OutSine);
        var on = new AnimationClip("JarOn", 0.35f).LocalScale()
            .Key(0f, new Vector2(0.8f, 0.8f)).Key(0.2f, new Vector2(1.06f, 1.06f), Ease.OutQuad).Key(0.35f, Vector2.One, Ease.InOutSine);
        return new AnimatorController()
            .State("Idle", idle, loop: false)
            .State("Pick", pick)
            .State("On", on)
            .FromAnyState("Pick").OnTrigger("Change Ingredients").AllowSelf()
            .FromAnyState("On").OnTrigger("On").AllowSelf()
            .Transition("Pick", "Idle").ExitTime(1f)
            .Transition("On", "Idle").ExitTime(1f);
    }

    /// <summary>A place beside the bowl: "on" pops it when an ingredient lands.</summary>
    public static AnimatorController Place()
    {
        var idle = new AnimationClip("PlaceIdle", 0.1f).LocalScale().Key(0f, Vector2.One);
        var on = new AnimationClip("PlaceOn", 0.32f).LocalScale()
            .Key(0f, new Vector2(0.7f, 0.7f)).Key(0.16f, new Vector2(1.12f, 1.1f), Ease.OutQuad).Key(0.32f, Vector2.One, Ease.InOutSine);
        return new AnimatorController()
            .State("Idle", idle, loop: false)
            .State("On", on)
            .FromAnyState("On").OnTrigger("on").AllowSelf()
            .Transition("On", "Idle").ExitTime(1f);
    }

    /// <summary>The bowl on the table: with "Cook" on it wobbles and squashes about its foot.</summary>
    public static AnimatorController Bowl()
    {
        var rest = new AnimationClip("BowlRest", 0.1f).LocalScale().Key(0f, Vector2.One).Rotation().Key(0f, 0f);
        var cook = new AnimationClip("BowlCook", 0.5f, loop: true)
            .LocalScale().Key(0f, Vector2.One).Key(0.125f, new Vector2(1.04f, 0.95f), Ease.OutSine).Key(0.25f, Vector2.One, Ease.InSine)
            .Key(0.375f, new Vector2(1.04f, 0.95f), Ease.OutSine).Key(0.5f, Vector2.One, Ease.InSine)
            .Rotation().Key(0f, 0f).Key(0.125f, 0.035f, Ease.OutSine).Key(0.25f, 0f, Ease.InSine).Key(0.375f, -0.035f, Ease.OutSine).Key(0.5f, 0f, Ease.InSine);
        return new AnimatorController()
            .State("Rest", rest, loop: false)
            .State("Cook", cook)
            .Bool("Cook")
            .Transition("Rest", "Cook").When("Cook", true).Duration(0.1f)
            .Transition("Cook", "Rest").When("Cook", false).Duration(0.15f);
    }

    /// <summary>The ingredient shutters: with "close" on they roll down over the jars, off they roll up.</summary>
    public static AnimatorController Shutters(IReadOnlyList<string> shutters)
    {
        var open = new AnimationClip("ShuttersOpen", 0.1f);
        var closing = new AnimationClip("ShuttersClosing", 0.45f);
        var closed = new AnimationClip("ShuttersClosed", 0.1f);
        var opening = new AnimationClip("ShuttersOpening", 0.35f);
        foreach (var s in shutters)
        {
            open.LocalScale(s).Key(0f, new Vector2(1f, 0f)).Active(s).Key(0f, false);
            closing.Active(s).Key(0f, true).LocalScale(s).Key(0f, new Vector2(1f, 0f)).Key(0.3f, new Vector2(1f, 1.04f), Ease.InQuad)
                .Key(0.38f, new Vector2(1f, 0.97f), Ease.OutSine).Key(0.45f, Vector2.One, Ease.InOutSine);
            closed.Active(s).Key(0f, true).LocalScale(s).Key(0f, Vector2.One);
            opening.Active(s).Key(0f, true).Key(0.35f, false).LocalScale(s).Key(0f, Vector2.One).Key(0.35f, new Vector2(1f, 0f), Ease.InOutQuad);
        }
        return new AnimatorController()
            .State("Open", open, loop: false)
            .State("Closing", closing)
            .State("Closed", closed, loop: false)
            .State("Opening", opening)
            .Bool("close")
            .Transition("Open", "Closing").When("close", true)
            .Transition("Opening", "Closing").When("close", true)
            .Transition("Closing", "Closed").ExitTime(1f)
            .Transition("Closed", "Opening").When("close", false)
            .Transition("Opening", "Open").ExitTime(1f);
    }

    /// <summary>
    /// The smash round the bowl by strength (the clip's normalised time): the glow swells from nothing, flour
    /// puffs grow out from the rim, sparkles join in past a third, the flour burst thickens towards full.
    /// </summary>
    public static AnimatorController Smash(string glow, IReadOnlyList<(string Path, Vector2 Out)> puffs,
        IReadOnlyList<(string Path, Vector2 Out)> sparkles, string emitter)
    {
        var clip = new AnimationClip(ClipTimeSetter.DefaultClip, 1f);
        clip.Alpha(glow).Key(0f, 0f).Key(0.15f, 0.45f).Key(1f, 1f)
            .LocalScale(glow).Key(0f, new Vector2(0.8f, 0.8f)).Key(1f, new Vector2(1.2f, 1.25f), Ease.OutSine);
        for (var i = 0; i < puffs.Count; i++)
        {
            var (path, dir) = puffs[i];
            var from = i / (float)puffs.Count * 0.5f;
            clip.Alpha(path).Key(0f, 0f).Key(from, 0f).Key(Math.Min(1f, from + 0.15f), 1f).Key(1f, 1f);
            clip.LocalScale(path).Key(0f, new Vector2(0.2f, 0.2f)).Key(from, new Vector2(0.3f, 0.3f))
                .Key(1f, new Vector2(1.3f, 1.3f), Ease.OutSine);
            clip.Position(path).Key(0f, dir * 0.55f).Key(1f, dir * 1.2f, Ease.OutSine);
        }
        for (var i = 0; i < sparkles.Count; i++)
        {
            var (path, dir) = sparkles[i];
            var from = 0.3f + i / (float)sparkles.Count * 0.5f;
            clip.Alpha(path).Key(0f, 0f).Key(from, 0f).Key(Math.Min(1f, from + 0.1f), 1f).Key(1f, 1f);
            clip.LocalScale(path).Key(0f, new Vector2(0.2f, 0.2f)).Key(from, new Vector2(0.4f, 0.4f)).Key(1f, new Vector2(1.2f, 1.2f), Ease.OutBack);
            clip.Position(path).Key(0f, dir * 0.8f).Key(1f, dir * 1.15f, Ease.OutSine);
        }
        clip.Custom("FlourRate", (go, v) =>
        {
            if (go.GetComponent<ParticleEmitter>() is { } e) e.RatePerSecond = v;
        }, emitter).Key(0f, 0f).Key(0.1f, 0f).Key(1f, 26f);
        return new AnimatorController().State(ClipTimeSetter.DefaultClip, clip, loop: false);
    }
}
