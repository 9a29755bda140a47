using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Animation;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.Tweening;

namespace Brindlewood;

/// <summary>
/// The animators of the shop front: the door that swings open by squashing its width about the hinge, the
/// crowd waiting behind it, the request bubble that pops open and shut, and the baker's nap while the shop is
/// closed. Each controller swallows a trigger it has no use for in its current state, so a trigger left over
/// never fires later at the wrong moment.
/// </summary>
public static class ShopAnimations
{
    /// <summary>How far the leaf's width shrinks when it stands open, edge-on to the street.</summary>
    public const float OpenDoorWidth = 0.14f;

    /// <summary>A leaf with a back to show swings past its edge: its width is this much, mirrored.</summary>
    public const float OpenDoorInside = -0.22f;

    private static readonly Color EdgeOn = new(0.84f, 0.8f, 0.82f, 1f);

    /// <summary>
    /// The front door: triggers "Open" and "Close"; states Closed, Opening, Open, Closing. It swings about its
    /// hinge by squashing its width; past zero it is seen from inside, mirrored, and shows its back.
    /// </summary>
    public static AnimatorController Door(Sprite? front, Sprite? back)
    {
        var turns = back != null;
        var open = turns ? OpenDoorInside : OpenDoorWidth;
        var closedClip = new AnimationClip("DoorClosed", 0.1f).LocalScale().Key(0f, Vector2.One).Color().Key(0f, Color.White);
        var opening = new AnimationClip("DoorOpening", 0.55f);
        var openClip = new AnimationClip("DoorOpen", 0.1f).LocalScale().Key(0f, new Vector2(open, 1f));
        var closing = new AnimationClip("DoorClosing", 0.5f);
        if (turns)
        {
            // Edge-on halfway: the face gives way to the back as the width passes zero.
            opening.LocalScale().Key(0f, Vector2.One).Key(0.3f, new Vector2(0f, 1f), Ease.InSine).Key(0.55f, new Vector2(open, 1f), Ease.OutBack)
                .Sprite().Key(0f, front).Key(0.3f, back)
                .Color().Key(0f, Color.White).Key(0.3f, EdgeOn).Key(0.55f, Color.White);
            openClip.Sprite().Key(0f, back).Color().Key(0f, Color.White);
            closing.LocalScale().Key(0f, new Vector2(open, 1f)).Key(0.18f, new Vector2(0f, 1f), Ease.InSine)
                .Key(0.38f, new Vector2(1.03f, 1f), Ease.OutSine).Key(0.5f, Vector2.One, Ease.InOutSine)
                .Sprite().Key(0f, back).Key(0.18f, front)
                .Color().Key(0f, Color.White).Key(0.18f, EdgeOn).Key(0.38f, Color.White);
            closedClip.Sprite().Key(0f, front);
        }
        else
        {
            opening.LocalScale().Key(0f, Vector2.One).Key(0.42f, new Vector2(open - 0.03f, 1f), Ease.InOutCubic)
                .Key(0.55f, new Vector2(open, 1f), Ease.OutSine)
                .Color().Key(0f, Color.White).Key(0.42f, EdgeOn);
            openClip.Color().Key(0f, EdgeOn);
            closing.LocalScale().Key(0f, new Vector2(open, 1f)).Key(0.36f, new Vector2(1.03f, 1f), Ease.InCubic)
                .Key(0.5f, Vector2.One, Ease.OutSine)
                .Color().Key(0f, EdgeOn).Key(0.36f, Color.White);
        }
        return new AnimatorController()
            .State("Closed", closedClip, loop: false)
            .State("Opening", opening)
            .State("Open", openClip, loop: false)
            .State("Closing", closing)
            .Transition("Closed", "Opening").OnTrigger("Open")
            .Transition("Closing", "Opening").OnTrigger("Open")
            .Transition("Opening", "Open").ExitTime(1f)
            .Transition("Open", "Closing").OnTrigger("Close")
            .Transition("Opening", "Closing").OnTrigger("Close")
            .Transition("Closing", "Closed").ExitTime(1f)
            .Transition("Open", "Open").OnTrigger("Open")
            .Transition("Closed", "Closed").OnTrigger("Close");
    }

    /// <summary>The crowd behind the door: triggers "Idle" (they wait, bobbing) and "Exit" (the last one went in).</summary>
    public static AnimatorController Crowd(IReadOnlyList<(string Path, Vector2 Home)> people)
    {
        var gone = new AnimationClip("CrowdGone", 0.1f).Alpha().Key(0f, 0f);
        var idle = new AnimationClip("CrowdIdle", 2.4f, loop: true);
        idle.Alpha().Key(0f, 1f);
        for (var i = 0; i < people.Count; i++)
        {
            var (path, home) = people[i];
            var phase = i * 0.7f;
            idle.Position(path);
            for (var k = 0; k <= 8; k++)
            {
                var t = k * 0.3f;
                var y = MathF.Sin((t + phase) / 2.4f * MathF.Tau) * 6f;
                idle.Key(t, home + new Vector2(0f, y), Ease.InOutSine);
            }
        }
        var exit = new AnimationClip("CrowdExit", 0.8f);
        exit.Alpha().Key(0f, 1f).Key(0.8f, 0f, Ease.InQuad);
        foreach (var (path, home) in people)
            // A short step aside while they fade: the frame clips them just inside its edge.
            exit.Position(path).Key(0f, home).Key(0.8f, home + new Vector2(20f, 0f), Ease.InQuad);
        return new AnimatorController()
            .State("Gone", gone, loop: false)
            .State("Idle", idle)
            .State("Exit", exit)
            .FromAnyState("Idle").OnTrigger("Idle").AllowSelf().Duration(0.3f)
            .Transition("Idle", "Exit").OnTrigger("Exit")
            .Transition("Exit", "Gone").ExitTime(1f)
            .Transition("Gone", "Gone").OnTrigger("Exit")
            .Transition("Exit", "Exit").OnTrigger("Exit");
    }

    /// <summary>The request bubble: "Open" pops it up (again, to show a reaction), "Close" tucks it away.</summary>
    public static AnimatorController Bubble()
    {
        var hidden = new AnimationClip("BubbleHidden", 0.1f).LocalScale().Key(0f, Vector2.Zero);
        var pop = new AnimationClip("BubbleOpen", 0.26f).LocalScale()
            .Key(0f, new Vector2(0.6f, 0.6f)).Key(0.14f, new Vector2(1.07f, 1.07f), Ease.OutQuad).Key(0.26f, Vector2.One, Ease.InOutSine);
        var shown = new AnimationClip("BubbleShown", 2.2f, loop: true).LocalScale()
            .Key(0f, Vector2.One).Key(1.1f, new Vector2(1.015f, 0.99f), Ease.InOutSine).Key(2.2f, Vector2.One, Ease.InOutSine);
        var close = new AnimationClip("BubbleClose", 0.2f).LocalScale()
            .Key(0f, Vector2.One).Key(0.06f, new Vector2(1.05f, 1.05f), Ease.OutQuad).Key(0.2f, Vector2.Zero, Ease.InBack);
        return new AnimatorController()
            .State("Hidden", hidden, loop: false)
            .State("Open", pop)
            .State("Shown", shown)
            .State("Close", close)
            .Bool("AnyResult")
            .FromAnyState("Open").OnTrigger("Open").AllowSelf()
            .FromAnyState("Close").OnTrigger("Close")
            .Transition("Open", "Shown").ExitTime(1f)
            .Transition("Close", "Hidden").ExitTime(1f)
            .Transition("Hidden", "Hidden").OnTrigger("Close");
    }

    /// <summary>
    /// The baker's nap: "Sleep" with "IsSleeping" on closes the eyes, droops the head, breathes slowly and lets the
    /// z's float; "IsSleeping" off wakes it. While awake the baker breathes and blinks by itself, and works:
    /// "Cook", "Fanfare" and "Eat" (see <see cref="AddBakerWork"/>).
    /// </summary>
    /// <param name="zzzRoot">The object holding the z's, shown only while asleep.</param>
    /// <param name="zs">The z's and where they rest; rising ones float up one after another, a single drawn
    /// group of letters bobs and fades in place.</param>
    public static AnimatorController BakerSleep(string sleepingEyes, string? sleepingMouth, string zzzRoot,
        IReadOnlyList<(string Path, Vector2 Home)> zs, bool rising, string? mouthOpen = null)
    {
        const string body = "body";
        const string head = "body/head";
        const string eyesOpen = "body/head/eyes_open";
        const string mouthAwake = "body/head/mouth_smile";
        var restHead = new Vector2(0f, -372f);
        var droop = restHead + new Vector2(4f, 12f);

        var sleep = new AnimationClip("BakerFallAsleep", 0.9f)
            .LocalScale(body).Key(0f, Vector2.One).Key(0.9f, new Vector2(1.02f, 0.97f), Ease.InOutSine)
            .Rotation(head).Key(0f, 0f).Key(0.9f, 0.09f, Ease.InOutSine)
            .Position(head).Key(0f, restHead).Key(0.9f, droop, Ease.InOutSine)
            .Active(eyesOpen).Key(0f, true).Key(0.3f, false)
            .Active(sleepingEyes).Key(0f, false).Key(0.3f, true)
            .Active(zzzRoot).Key(0f, false).Key(0.6f, true);
        foreach (var (path, _) in zs) sleep.Alpha(path).Key(0f, 0f);

        var asleep = new AnimationClip("BakerAsleep", 4f, loop: true)
            .LocalScale(body).Key(0f, new Vector2(1.02f, 0.97f)).Key(2f, new Vector2(0.99f, 1.02f), Ease.InOutSine)
            .Key(4f, new Vector2(1.02f, 0.97f), Ease.InOutSine)
            .Rotation(head).Key(0f, 0.09f).Key(2f, 0.07f, Ease.InOutSine).Key(4f, 0.09f, Ease.InOutSine)
            .Position(head).Key(0f, droop).Key(2f, droop + new Vector2(0f, -4f), Ease.InOutSine).Key(4f, droop, Ease.InOutSine)
            .Active(eyesOpen).Key(0f, false)
            .Active(sleepingEyes).Key(0f, true)
            .Active(zzzRoot).Key(0f, true);
        for (var i = 0; i < zs.Count; i++)
        {
            var (path, home) = zs[i];
            if (rising)
            {
                // Each z rises and fades in turn, a third of the cycle apart.
                var offset = i * 4f / zs.Count;
                asleep.Position(path);
                for (var k = 0; k <= 16; k++) asleep.Key(k * 0.25f, home + ZRise(k * 0.25f, offset));
                asleep.Alpha(path);
                for (var k = 0; k <= 16; k++) asleep.Key(k * 0.25f, ZAlpha(k * 0.25f, offset));
            }
            else
            {
                // The drawn letters bob up a little with each breath and fade in and out.
                asleep.Position(path).Key(0f, home).Key(2f, home + new Vector2(6f, -16f), Ease.InOutSine).Key(4f, home, Ease.InOutSine);
                asleep.Alpha(path).Key(0f, 0.35f).Key(1.6f, 1f, Ease.InOutSine).Key(2.6f, 1f).Key(4f, 0.35f, Ease.InOutSine);
            }
        }

        var wake = new AnimationClip("BakerWake", 0.5f)
            .LocalScale(body).Key(0f, new Vector2(1.02f, 0.97f)).Key(0.2f, new Vector2(0.97f, 1.04f), Ease.OutQuad).Key(0.5f, Vector2.One, Ease.InOutSine)
            .Rotation(head).Key(0f, 0.09f).Key(0.3f, 0f, Ease.OutBack)
            .Position(head).Key(0f, droop).Key(0.3f, restHead, Ease.OutBack)
            .Active(eyesOpen).Key(0f, false).Key(0.15f, true)
            .Active(sleepingEyes).Key(0f, true).Key(0.15f, false)
            .Active(zzzRoot).Key(0f, false);
        if (sleepingMouth != null)
        {
            sleep.Active(mouthAwake).Key(0f, true).Key(0.3f, false).Active(sleepingMouth).Key(0f, false).Key(0.3f, true);
            asleep.Active(mouthAwake).Key(0f, false).Active(sleepingMouth).Key(0f, true);
            wake.Active(mouthAwake).Key(0f, false).Key(0.15f, true).Active(sleepingMouth).Key(0f, true).Key(0.15f, false);
        }

        var controller = new AnimatorController()
            .State("Awake", null)
            .State("Sleep", sleep)
            .State("Asleep", asleep)
            .State("Wake", wake)
            .Transition("Awake", "Sleep").OnTrigger("Sleep").When("IsSleeping", true).Duration(0.15f)
            .Transition("Sleep", "Asleep").ExitTime(1f)
            .Transition("Sleep", "Wake").When("IsSleeping", false)
            .Transition("Asleep", "Wake").When("IsSleeping", false).Duration(0.1f)
            .Transition("Wake", "Awake").ExitTime(1f);
        return AddBakerWork(controller, mouthOpen);
    }

    /// <summary>
    /// The baker at work, on top of the nap: "Cook" kneads the dough (a springy squash with the arms pushing in
    /// turn) until "Fanfare" throws both arms up in a happy hop; "Eat" is a big munch, mouth wide, then chewing
    /// with puffed cheeks. Every clip ends in the rest pose, so the baker breathes on from where it stopped.
    /// </summary>
    private static AnimatorController AddBakerWork(AnimatorController controller, string? mouthOpen)
    {
        const string body = "body";
        const string head = "body/head";
        const string armL = "body/arm_left";
        const string armR = "body/arm_right";
        const string eyesOpen = "body/head/eyes_open";
        const string eyesHappy = "body/head/eyes_closed";
        const string mouth = "body/head/mouth_smile";
        const string cheeks = "body/head/cheeks";
        var restHead = new Vector2(0f, -372f);
        var one = Vector2.One;

        var cook = new AnimationClip("BakerCook", 0.6f, loop: true)
            .LocalScale(body).Key(0f, new Vector2(1.04f, 0.96f)).Key(0.15f, new Vector2(0.98f, 1.03f), Ease.OutSine)
            .Key(0.3f, new Vector2(1.04f, 0.96f), Ease.InSine).Key(0.45f, new Vector2(0.98f, 1.03f), Ease.OutSine).Key(0.6f, new Vector2(1.04f, 0.96f), Ease.InSine)
            .Rotation(armL).Key(0f, -0.45f).Key(0.3f, 0.1f, Ease.InOutSine).Key(0.6f, -0.45f, Ease.InOutSine)
            .Rotation(armR).Key(0f, -0.1f).Key(0.3f, 0.45f, Ease.InOutSine).Key(0.6f, -0.1f, Ease.InOutSine)
            .Rotation(head).Key(0f, -0.04f).Key(0.3f, 0.04f, Ease.InOutSine).Key(0.6f, -0.04f, Ease.InOutSine)
            .Position(head).Key(0f, restHead + new Vector2(0f, 6f)).Key(0.15f, restHead + new Vector2(0f, -4f), Ease.OutSine)
            .Key(0.3f, restHead + new Vector2(0f, 6f), Ease.InSine).Key(0.45f, restHead + new Vector2(0f, -4f), Ease.OutSine).Key(0.6f, restHead + new Vector2(0f, 6f), Ease.InSine);

        var fanfare = new AnimationClip("BakerFanfare", 0.95f)
            .LocalScale(body).Key(0f, one).Key(0.1f, new Vector2(1.08f, 0.9f), Ease.OutQuad).Key(0.25f, new Vector2(0.94f, 1.08f), Ease.OutQuad)
            .Key(0.5f, one, Ease.InOutSine).Key(0.6f, new Vector2(1.06f, 0.93f), Ease.OutQuad).Key(0.8f, one, Ease.OutBack)
            .Position(body).Key(0f, Vector2.Zero).Key(0.1f, Vector2.Zero).Key(0.33f, new Vector2(0f, -70f), Ease.OutQuad)
            .Key(0.56f, Vector2.Zero, Ease.InQuad).Key(0.95f, Vector2.Zero)
            // Outwards and up, clear of the head: a proper "ta-da".
            .Rotation(armL).Key(0f, 0f).Key(0.2f, 2.0f, Ease.OutBack).Key(0.7f, 2.15f).Key(0.95f, 0f, Ease.InOutSine)
            .Rotation(armR).Key(0f, 0f).Key(0.2f, -2.0f, Ease.OutBack).Key(0.7f, -2.15f).Key(0.95f, 0f, Ease.InOutSine)
            .Rotation(head).Key(0f, 0f).Key(0.3f, -0.06f, Ease.OutSine).Key(0.6f, 0.05f, Ease.InOutSine).Key(0.95f, 0f, Ease.InOutSine)
            .Position(head).Key(0f, restHead).Key(0.95f, restHead)
            .LocalScale(cheeks).Key(0f, one).Key(0.2f, new Vector2(1.15f, 1.15f)).Key(0.8f, new Vector2(1.15f, 1.15f)).Key(0.95f, one)
            .Active(eyesOpen).Key(0f, true).Key(0.12f, false).Key(0.8f, true)
            .Active(eyesHappy).Key(0f, false).Key(0.12f, true).Key(0.8f, false);

        var eat = new AnimationClip("BakerEat", 1.2f)
            .Position(head).Key(0f, restHead).Key(0.15f, restHead + new Vector2(0f, -14f), Ease.OutQuad).Key(0.3f, restHead + new Vector2(0f, 8f), Ease.InQuad)
            .Key(0.5f, restHead, Ease.OutSine).Key(0.7f, restHead + new Vector2(0f, 5f), Ease.InOutSine).Key(0.9f, restHead, Ease.InOutSine).Key(1.2f, restHead)
            .LocalScale(head).Key(0f, one).Key(0.15f, new Vector2(1.05f, 1.05f), Ease.OutQuad).Key(0.3f, new Vector2(1.03f, 0.96f)).Key(0.5f, one).Key(1.2f, one)
            .Rotation(head).Key(0f, 0f).Key(1.2f, 0f)
            .LocalScale(cheeks).Key(0f, one).Key(0.3f, new Vector2(1.25f, 1.2f), Ease.OutBack).Key(0.5f, new Vector2(1.15f, 1.1f))
            .Key(0.7f, new Vector2(1.25f, 1.2f)).Key(0.9f, new Vector2(1.12f, 1.08f)).Key(1.2f, one, Ease.InOutSine)
            .Rotation(armL).Key(0f, 0f).Key(0.15f, 0.9f, Ease.OutQuad).Key(0.35f, 0.2f).Key(1.2f, 0f)
            .Rotation(armR).Key(0f, 0f).Key(0.15f, -0.9f, Ease.OutQuad).Key(0.35f, -0.2f).Key(1.2f, 0f)
            .Active(eyesOpen).Key(0f, true).Key(0.28f, false).Key(1.05f, true)
            .Active(eyesHappy).Key(0f, false).Key(0.28f, true).Key(1.05f, false);
        if (mouthOpen != null)
        {
            // Wide open for the bite, then chomp, chomp, chomp.
            eat.Active(mouthOpen).Key(0f, false).Key(0.05f, true).Key(0.28f, false).Key(0.5f, true).Key(0.6f, false).Key(0.75f, true).Key(0.85f, false)
               .LocalScale(mouthOpen).Key(0f, one).Key(0.05f, new Vector2(1.2f, 1.3f)).Key(0.28f, one).Key(0.5f, new Vector2(0.7f, 0.45f)).Key(1.2f, new Vector2(0.7f, 0.45f))
               .Active(mouth).Key(0f, true).Key(0.05f, false).Key(0.28f, true).Key(0.5f, false).Key(0.6f, true).Key(0.75f, false).Key(0.85f, true);
            fanfare.Active(mouthOpen).Key(0f, false).Key(0.12f, true).Key(0.8f, false)
                   .LocalScale(mouthOpen).Key(0f, new Vector2(0.8f, 0.7f))
                   .Active(mouth).Key(0f, true).Key(0.12f, false).Key(0.8f, true);
        }
        else eat.Active(mouth).Key(0f, true);

        return controller
            .State("Cook", cook)
            .State("Fanfare", fanfare)
            .State("Eat", eat)
            .Transition("Awake", "Cook").OnTrigger("Cook").Duration(0.1f)
            .Transition("Cook", "Fanfare").OnTrigger("Fanfare").Duration(0.08f)
            .Transition("Cook", "Cook").OnTrigger("Cook")
            .Transition("Awake", "Fanfare").OnTrigger("Fanfare").Duration(0.08f)
            .Transition("Fanfare", "Awake").ExitTime(1f)
            .Transition("Awake", "Eat").OnTrigger("Eat").Duration(0.08f)
            .Transition("Eat", "Awake").ExitTime(1f);
    }

    private static float Cycle(float t, float offset) => ((t - offset) % 4f + 4f) % 4f / 4f;

    private static Vector2 ZRise(float t, float offset)
    {
        var u = Math.Min(Cycle(t, offset) / 0.7f, 1f);
        return new Vector2(MathF.Sin(u * MathF.PI * 1.5f) * 14f + u * 30f, -u * 150f);
    }

    private static float ZAlpha(float t, float offset)
    {
        var u = Cycle(t, offset) / 0.7f;
        if (u >= 1f) return 0f;
        return u < 0.25f ? u / 0.25f : u > 0.7f ? (1f - u) / 0.3f : 1f;
    }
}
