using System.Numerics;
using Brindlewood.Engine.Animation;
using Brindlewood.Engine.Tweening;

namespace Brindlewood;

/// <summary>
/// How customers move and show how they feel: breathing while they stand, a hop cycle with squash at each
/// landing while they walk, a springy hop with a smile, happy eyes, raised brows, blushing cheeks and perked
/// ears when pleased, and a slow droop with a pout and falling ears when let down. Faces swap parts of a group
/// (eyes, mouth, brows; one showing at a time); a customer without a sad mouth turns its smile over instead.
/// Every state keys the same parts and the reactions end on the rest pose, so any state blends into any other.
/// The open and closed eyes are left to <see cref="Blink"/>; the reactions only borrow them.
/// </summary>
public static class CustomerAnimations
{
    public const string Rig = "rig";
    public const string Head = "rig/body/head";
    public const string EarLeft = "rig/body/head/ear_left";
    public const string EarRight = "rig/body/head/ear_right";
    public const string Cheeks = "rig/body/head/cheeks";

    private const float RestCheeks = 0.4f;

    private enum Mood { Rest, Happy, Sad }

    /// <param name="has">Whether the customer has the part at a path under its root.</param>
    /// <param name="earsHappyDegrees">How far the left ear turns when pleased (the right one mirrors it).</param>
    public static AnimatorController Controller(Func<string, bool> has, float earsHappyDegrees = 8f, float earsSadDegrees = -24f)
    {
        var f = new Face(has, earsHappyDegrees * MathF.PI / 180f, earsSadDegrees * MathF.PI / 180f);
        return new AnimatorController()
            .State("Idle", Idle(f), loop: true)
            .State("Walk", Walk(f), loop: true)
            .State("Happy", Happy(f))
            .State("Sad", Sad(f))
            .State("Neutral", Neutral(f))
            .State("Hover", Hover(f), loop: true)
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

    private static AnimationClip Idle(Face f)
    {
        var c = new AnimationClip("CustomerIdle", 2f, loop: true);
        c.Position(Rig).Key(0f, Vector2.Zero);
        // Breathing: a touch taller and thinner, 2.5 % at half a hertz.
        c.LocalScale(Rig).Key(0f, Vector2.One).Key(0.5f, new Vector2(0.9875f, 1.025f), Ease.InOutSine)
            .Key(1f, Vector2.One, Ease.InOutSine).Key(1.5f, new Vector2(1.006f, 0.988f), Ease.InOutSine).Key(2f, Vector2.One, Ease.InOutSine);
        f.Still(c, Mood.Rest);
        if (f.Has(EarLeft)) c.Rotation(EarLeft).Key(0f, 0f).Key(1f, -0.04f, Ease.InOutSine).Key(2f, 0f, Ease.InOutSine);
        if (f.Has(EarRight)) c.Rotation(EarRight).Key(0f, 0f).Key(1.2f, 0.04f, Ease.InOutSine).Key(2f, 0f, Ease.InOutSine);
        return c;
    }

    private static AnimationClip Walk(Face f)
    {
        const float t = 0.32f;
        var c = new AnimationClip("CustomerWalk", t, loop: true);
        c.Position(Rig).Key(0f, Vector2.Zero).Key(t / 2, new Vector2(0f, -46f), Ease.OutQuad).Key(t, Vector2.Zero, Ease.InQuad);
        c.LocalScale(Rig).Key(0f, new Vector2(1.08f, 0.92f)).Key(0.07f, new Vector2(0.95f, 1.06f), Ease.OutQuad)
            .Key(t - 0.05f, new Vector2(0.99f, 1.01f)).Key(t, new Vector2(1.08f, 0.92f), Ease.InQuad);
        f.Still(c, Mood.Rest);
        // The ears trail a little behind each hop.
        if (f.Has(EarLeft)) c.Rotation(EarLeft).Key(0f, -0.04f).Key(t / 2, 0.1f, Ease.OutQuad).Key(t, -0.04f, Ease.InQuad);
        if (f.Has(EarRight)) c.Rotation(EarRight).Key(0f, 0.04f).Key(t / 2, -0.1f, Ease.OutQuad).Key(t, 0.04f, Ease.InQuad);
        return c;
    }

    private static AnimationClip Happy(Face f)
    {
        const float end = 0.9f;
        var c = new AnimationClip("CustomerHappy", end);
        c.Position(Rig).Key(0f, Vector2.Zero).Key(0.08f, new Vector2(0f, 4f)).Key(0.3f, new Vector2(0f, -72f), Ease.OutQuad)
            .Key(0.52f, Vector2.Zero, Ease.InQuad).Key(end, Vector2.Zero);
        c.LocalScale(Rig).Key(0f, Vector2.One).Key(0.08f, new Vector2(1.09f, 0.91f), Ease.OutQuad).Key(0.3f, new Vector2(0.93f, 1.09f), Ease.OutQuad)
            .Key(0.52f, new Vector2(1.1f, 0.9f), Ease.InQuad).Key(0.7f, Vector2.One, Ease.OutBack);
        if (f.Has(Head)) c.Rotation(Head).Key(0f, 0f).Key(0.3f, -0.06f, Ease.OutQuad).Key(0.7f, 0f, Ease.InOutSine);
        f.Swap(c, Mood.Happy, from: 0.02f, until: end);
        f.Ears(c, f.EarsHappy, reach: 0.3f, hold: 0.6f, end: end);
        f.CheeksTo(c, 1f, reach: 0.25f, hold: 0.6f, end: end);
        return c;
    }

    private static AnimationClip Sad(Face f)
    {
        const float end = 1.3f;
        var c = new AnimationClip("CustomerSad", end);
        c.Position(Rig).Key(0f, Vector2.Zero);
        c.LocalScale(Rig).Key(0f, Vector2.One).Key(0.5f, new Vector2(1.04f, 0.95f), Ease.InOutSine).Key(1f, new Vector2(1.04f, 0.95f))
            .Key(end, Vector2.One, Ease.InOutSine);
        if (f.Has(Head)) c.Rotation(Head).Key(0f, 0f).Key(0.5f, 0.09f, Ease.InOutSine).Key(1f, 0.09f).Key(end, 0f, Ease.InOutSine);
        f.Swap(c, Mood.Sad, from: 0.1f, until: end);
        f.Ears(c, f.EarsSad, reach: 0.6f, hold: 1f, end: end);
        f.CheeksTo(c, 0f, reach: 0.4f, hold: 1f, end: end);
        return c;
    }

    private static AnimationClip Neutral(Face f)
    {
        var c = new AnimationClip("CustomerNeutral", 0.35f);
        c.Position(Rig).Key(0f, Vector2.Zero);
        c.LocalScale(Rig).Key(0f, Vector2.One).Key(0.15f, new Vector2(1.02f, 0.98f), Ease.OutQuad).Key(0.35f, Vector2.One, Ease.InOutSine);
        f.Still(c, Mood.Rest);
        if (f.Has(EarLeft)) c.Rotation(EarLeft).Key(0f, 0f);
        if (f.Has(EarRight)) c.Rotation(EarRight).Key(0f, 0f);
        return c;
    }

    private static AnimationClip Hover(Face f)
    {
        var c = new AnimationClip("CustomerHover", 1.2f, loop: true);
        // Leaning in to see the bun held over the counter, ears up, smiling.
        c.Position(Rig).Key(0f, new Vector2(0f, -8f)).Key(0.6f, new Vector2(0f, -14f), Ease.InOutSine).Key(1.2f, new Vector2(0f, -8f), Ease.InOutSine);
        c.LocalScale(Rig).Key(0f, new Vector2(1.03f, 1.03f));
        if (f.Has(Head)) c.Rotation(Head).Key(0f, 0.07f);
        f.Mouth(c, 0f, Mood.Happy);
        f.Brows(c, 0f, Mood.Happy);
        f.EyesOff(c, 0f);
        if (f.Has(Cheeks)) c.Alpha(Cheeks).Key(0f, 0.7f);
        if (f.Has(EarLeft)) c.Rotation(EarLeft).Key(0f, f.EarsHappy * 0.6f);
        if (f.Has(EarRight)) c.Rotation(EarRight).Key(0f, -f.EarsHappy * 0.6f);
        return c;
    }

    /// <summary>What a customer's face can do, and the keys that do it.</summary>
    private sealed class Face(Func<string, bool> has, float earsHappy, float earsSad)
    {
        private const string HeadPath = Head + "/";

        public float EarsHappy { get; } = earsHappy;
        public float EarsSad { get; } = earsSad;

        public bool Has(string path) => has(path);

        private bool Swaps => Has(HeadPath + "mouth_sad") || Has(HeadPath + "eyes_sad");

        /// <summary>Keys for a state that holds one mood: head upright, mouth and brows of the mood, cheeks at rest.</summary>
        public void Still(AnimationClip c, Mood mood)
        {
            if (Has(Head)) c.Rotation(Head).Key(0f, 0f);
            Mouth(c, 0f, mood);
            Brows(c, 0f, mood);
            EyesOff(c, 0f);
            if (Has(Cheeks)) c.Alpha(Cheeks).Key(0f, RestCheeks);
            // Without a sad mouth the smile turns over for a pout; at rest it is the right way up.
            if (!Swaps && Has(HeadPath + "mouth_smile")) c.LocalScale(HeadPath + "mouth_smile").Key(0f, Vector2.One);
        }

        /// <summary>The mood's face from <paramref name="from"/>, back to rest at <paramref name="until"/>.</summary>
        public void Swap(AnimationClip c, Mood mood, float from, float until)
        {
            if (!Swaps)
            {
                var smile = HeadPath + "mouth_smile";
                if (Has(smile))
                {
                    var flip = mood == Mood.Sad ? new Vector2(1f, -1f) : new Vector2(1.15f, 1.25f);
                    c.LocalScale(smile).Key(0f, Vector2.One).Key(from + 0.2f, flip, Ease.InOutSine)
                        .Key(until - 0.3f, flip).Key(until, Vector2.One, Ease.InOutSine);
                }
                return;
            }
            var rest = until - 0.02f;
            foreach (var (part, showing) in new[]
            {
                ("eyes_open", false), ("eyes_closed", false),
                ("eyes_happy", mood == Mood.Happy), ("eyes_sad", mood == Mood.Sad),
                ("mouth_neutral", false), ("mouth_smile", mood == Mood.Happy), ("mouth_sad", mood == Mood.Sad),
                ("brows_stern", false), ("brows_raised", mood == Mood.Happy), ("brows_frown", mood == Mood.Sad),
            })
            {
                var path = HeadPath + part;
                if (!Has(path)) continue;
                var atRest = part is "eyes_open" or "mouth_neutral" or "brows_stern";
                c.Active(path).Key(0f, atRest).Key(from, showing).Key(rest, atRest);
            }
        }

        public void Mouth(AnimationClip c, float t, Mood mood)
        {
            if (!Swaps) return;
            Key(c, "mouth_neutral", t, mood == Mood.Rest);
            Key(c, "mouth_smile", t, mood == Mood.Happy);
            Key(c, "mouth_sad", t, mood == Mood.Sad);
        }

        public void Brows(AnimationClip c, float t, Mood mood)
        {
            Key(c, "brows_stern", t, mood == Mood.Rest);
            Key(c, "brows_raised", t, mood == Mood.Happy);
            Key(c, "brows_frown", t, mood == Mood.Sad);
        }

        /// <summary>Takes the happy and sad eyes away, leaving the open and closed eyes to the blink.</summary>
        public void EyesOff(AnimationClip c, float t)
        {
            Key(c, "eyes_happy", t, false);
            Key(c, "eyes_sad", t, false);
        }

        public void Ears(AnimationClip c, float angle, float reach, float hold, float end)
        {
            if (Has(EarLeft)) c.Rotation(EarLeft).Key(0f, 0f).Key(reach, angle, Ease.OutQuad).Key(hold, angle).Key(end, 0f, Ease.InOutSine);
            if (Has(EarRight)) c.Rotation(EarRight).Key(0f, 0f).Key(reach, -angle, Ease.OutQuad).Key(hold, -angle).Key(end, 0f, Ease.InOutSine);
        }

        public void CheeksTo(AnimationClip c, float alpha, float reach, float hold, float end)
        {
            if (Has(Cheeks)) c.Alpha(Cheeks).Key(0f, RestCheeks).Key(reach, alpha, Ease.OutQuad).Key(hold, alpha).Key(end, RestCheeks, Ease.InOutSine);
        }

        private void Key(AnimationClip c, string part, float t, bool showing)
        {
            var path = HeadPath + part;
            if (Has(path)) c.Active(path).Key(t, showing);
        }
    }
}
