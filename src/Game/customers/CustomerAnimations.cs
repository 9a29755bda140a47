using System.Numerics;
using Brindlewood.Engine.Animation;
using Brindlewood.Engine.Tweening;

namespace Brindlewood;

/// <summary>
/// How customers move: breathing while they stand, a hop cycle with squash at each landing while they walk, a
/// springy hop when pleased, a slow droop of ears and body when let down. Every state keys the same few parts
/// (the rig, the head, the ears, the mouth) and ends on the rest pose, so any state can blend into any other.
/// Parts a customer does not have are left out of its clips.
/// </summary>
public static class CustomerAnimations
{
    public const string Rig = "rig";
    public const string Head = "rig/body/head";
    public const string EarLeft = "rig/body/head/ear_left";
    public const string EarRight = "rig/body/head/ear_right";
    public const string Mouth = "rig/body/head/mouth_smile";

    public static AnimatorController Controller(Func<string, bool> has)
    {
        var b = new ClipParts(has);
        return new AnimatorController()
            .State("Idle", Idle(b), loop: true)
            .State("Walk", Walk(b), loop: true)
            .State("Happy", Happy(b))
            .State("Sad", Sad(b))
            .State("Neutral", Neutral(b))
            .State("Hover", Hover(b), loop: true)
            .FromAnyState("Walk").OnTrigger("walk").AllowSelf().Duration(0.08f)
            .FromAnyState("Idle").OnTrigger("idle").AllowSelf().Duration(0.15f)
            .FromAnyState("Happy").OnTrigger("happy").AllowSelf().Duration(0.05f)
            .FromAnyState("Sad").OnTrigger("sad").AllowSelf().Duration(0.1f)
            .FromAnyState("Neutral").OnTrigger("neutral").AllowSelf().Duration(0.2f)
            .Transition("Happy", "Idle").ExitTime(1f).Duration(0.15f)
            .Transition("Sad", "Idle").ExitTime(1f).Duration(0.2f)
            .Transition("Neutral", "Idle").ExitTime(1f).Duration(0.15f)
            .Transition("Idle", "Hover").When("hover", true).Duration(0.2f)
            .Transition("Hover", "Idle").When("hover", false).Duration(0.2f)
            .Bool("hover");
    }

    private static AnimationClip Idle(ClipParts b)
    {
        var c = new AnimationClip("CustomerIdle", 2f, loop: true);
        c.Position(Rig).Key(0f, Vector2.Zero);
        // Breathing: a touch taller and thinner, 2.5 % at half a hertz.
        c.LocalScale(Rig).Key(0f, Vector2.One).Key(0.5f, new Vector2(0.9875f, 1.025f), Ease.InOutSine)
            .Key(1f, Vector2.One, Ease.InOutSine).Key(1.5f, new Vector2(1.006f, 0.988f), Ease.InOutSine).Key(2f, Vector2.One, Ease.InOutSine);
        b.Rest(c, except: null);
        if (b.Has(EarLeft)) c.Rotation(EarLeft).Key(0f, 0f).Key(1f, -0.04f, Ease.InOutSine).Key(2f, 0f, Ease.InOutSine);
        if (b.Has(EarRight)) c.Rotation(EarRight).Key(0f, 0f).Key(1.2f, 0.04f, Ease.InOutSine).Key(2f, 0f, Ease.InOutSine);
        return c;
    }

    private static AnimationClip Walk(ClipParts b)
    {
        const float t = 0.32f;
        var c = new AnimationClip("CustomerWalk", t, loop: true);
        c.Position(Rig).Key(0f, Vector2.Zero).Key(t / 2, new Vector2(0f, -46f), Ease.OutQuad).Key(t, Vector2.Zero, Ease.InQuad);
        c.LocalScale(Rig).Key(0f, new Vector2(1.08f, 0.92f)).Key(0.07f, new Vector2(0.95f, 1.06f), Ease.OutQuad)
            .Key(t - 0.05f, new Vector2(0.99f, 1.01f)).Key(t, new Vector2(1.08f, 0.92f), Ease.InQuad);
        if (b.Has(Head)) c.Rotation(Head).Key(0f, 0f);
        if (b.Has(Mouth)) c.LocalScale(Mouth).Key(0f, Vector2.One);
        // The ears trail a little behind each hop.
        if (b.Has(EarLeft)) c.Rotation(EarLeft).Key(0f, -0.04f).Key(t / 2, 0.1f, Ease.OutQuad).Key(t, -0.04f, Ease.InQuad);
        if (b.Has(EarRight)) c.Rotation(EarRight).Key(0f, 0.04f).Key(t / 2, -0.1f, Ease.OutQuad).Key(t, 0.04f, Ease.InQuad);
        return c;
    }

    private static AnimationClip Happy(ClipParts b)
    {
        var c = new AnimationClip("CustomerHappy", 0.7f);
        c.Position(Rig).Key(0f, Vector2.Zero).Key(0.08f, new Vector2(0f, 4f)).Key(0.3f, new Vector2(0f, -72f), Ease.OutQuad)
            .Key(0.52f, Vector2.Zero, Ease.InQuad).Key(0.7f, Vector2.Zero);
        c.LocalScale(Rig).Key(0f, Vector2.One).Key(0.08f, new Vector2(1.09f, 0.91f), Ease.OutQuad).Key(0.3f, new Vector2(0.93f, 1.09f), Ease.OutQuad)
            .Key(0.52f, new Vector2(1.1f, 0.9f), Ease.InQuad).Key(0.7f, Vector2.One, Ease.OutBack);
        if (b.Has(Head)) c.Rotation(Head).Key(0f, 0f).Key(0.3f, -0.06f, Ease.OutQuad).Key(0.7f, 0f, Ease.InOutSine);
        if (b.Has(Mouth)) c.LocalScale(Mouth).Key(0f, Vector2.One).Key(0.3f, new Vector2(1.15f, 1.25f), Ease.OutQuad).Key(0.7f, Vector2.One);
        if (b.Has(EarLeft)) c.Rotation(EarLeft).Key(0f, 0f).Key(0.3f, -0.2f, Ease.OutQuad).Key(0.7f, 0f, Ease.OutBack);
        if (b.Has(EarRight)) c.Rotation(EarRight).Key(0f, 0f).Key(0.3f, 0.2f, Ease.OutQuad).Key(0.7f, 0f, Ease.OutBack);
        return c;
    }

    private static AnimationClip Sad(ClipParts b)
    {
        var c = new AnimationClip("CustomerSad", 1.3f);
        c.Position(Rig).Key(0f, Vector2.Zero);
        c.LocalScale(Rig).Key(0f, Vector2.One).Key(0.5f, new Vector2(1.04f, 0.95f), Ease.InOutSine).Key(1f, new Vector2(1.04f, 0.95f))
            .Key(1.3f, Vector2.One, Ease.InOutSine);
        if (b.Has(Head)) c.Rotation(Head).Key(0f, 0f).Key(0.5f, 0.09f, Ease.InOutSine).Key(1f, 0.09f).Key(1.3f, 0f, Ease.InOutSine);
        // The smile turns over into a little frown, and the ears fall.
        if (b.Has(Mouth)) c.LocalScale(Mouth).Key(0f, Vector2.One).Key(0.25f, new Vector2(1f, -1f), Ease.InOutSine).Key(1f, new Vector2(1f, -1f))
            .Key(1.3f, Vector2.One, Ease.InOutSine);
        if (b.Has(EarLeft)) c.Rotation(EarLeft).Key(0f, 0f).Key(0.6f, -0.45f, Ease.InOutSine).Key(1f, -0.45f).Key(1.3f, 0f, Ease.InOutSine);
        if (b.Has(EarRight)) c.Rotation(EarRight).Key(0f, 0f).Key(0.6f, 0.45f, Ease.InOutSine).Key(1f, 0.45f).Key(1.3f, 0f, Ease.InOutSine);
        return c;
    }

    private static AnimationClip Neutral(ClipParts b)
    {
        var c = new AnimationClip("CustomerNeutral", 0.35f);
        c.Position(Rig).Key(0f, Vector2.Zero);
        c.LocalScale(Rig).Key(0f, Vector2.One).Key(0.15f, new Vector2(1.02f, 0.98f), Ease.OutQuad).Key(0.35f, Vector2.One, Ease.InOutSine);
        b.Rest(c, except: null);
        if (b.Has(EarLeft)) c.Rotation(EarLeft).Key(0f, 0f);
        if (b.Has(EarRight)) c.Rotation(EarRight).Key(0f, 0f);
        return c;
    }

    private static AnimationClip Hover(ClipParts b)
    {
        var c = new AnimationClip("CustomerHover", 1.2f, loop: true);
        // Leaning in to see the bun held over the counter, ears up.
        c.Position(Rig).Key(0f, new Vector2(0f, -8f)).Key(0.6f, new Vector2(0f, -14f), Ease.InOutSine).Key(1.2f, new Vector2(0f, -8f), Ease.InOutSine);
        c.LocalScale(Rig).Key(0f, new Vector2(1.03f, 1.03f));
        if (b.Has(Head)) c.Rotation(Head).Key(0f, 0.07f);
        if (b.Has(Mouth)) c.LocalScale(Mouth).Key(0f, new Vector2(1.1f, 1.2f));
        if (b.Has(EarLeft)) c.Rotation(EarLeft).Key(0f, 0.06f);
        if (b.Has(EarRight)) c.Rotation(EarRight).Key(0f, -0.06f);
        return c;
    }

    private sealed class ClipParts(Func<string, bool> has)
    {
        public bool Has(string path) => has(path);

        /// <summary>Keys the head and mouth at rest.</summary>
        public void Rest(AnimationClip c, string? except)
        {
            if (Has(Head) && except != Head) c.Rotation(Head).Key(0f, 0f);
            if (Has(Mouth) && except != Mouth) c.LocalScale(Mouth).Key(0f, Vector2.One);
        }
    }
}
