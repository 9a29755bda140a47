using System.Numerics;
using Brindlewood.Engine.Animation;
using Brindlewood.Engine.Tweening;

namespace Brindlewood;

/// <summary>
/// How a customer moves, sized to its own height and ears: it breathes while it stands, walks as a hop cycle
/// that squashes at each landing, hops for joy when pleased, droops ears and body when let down, settles back
/// to rest on "neutral" and leans toward a bun held over the counter while "hover" is set. Every clip keys
/// every moving part of the customer (at rest where the clip leaves it alone), so any state blends into any
/// other and nothing stays bent after a crossfade. Each state picks its face when it begins.
/// </summary>
public static class ClientCharacterClips
{
    public const string WalkTrigger = "walk";
    public const string IdleTrigger = "idle";
    public const string HappyTrigger = "happy";
    public const string SadTrigger = "sad";
    public const string NeutralTrigger = "neutral";
    public const string HoverBool = "hover";

    public const string IdleState = "Idle";
    public const string WalkState = "Walk";
    public const string HappyState = "Happy";
    public const string SadState = "Sad";
    public const string NeutralState = "Neutral";
    public const string HoverState = "Hover";

    /// <summary>A walking hop rises this share of the customer's height.</summary>
    public const float HopShare = 0.08f;
    public const float HopSeconds = 0.44f;
    /// <summary>Breathing: this much taller at the top of a breath, over one breath of <see cref="BreathSeconds"/>.</summary>
    public const float BreathDepth = 0.025f;
    public const float BreathSeconds = 2f;
    public const float HappyHopShare = 0.12f;
    /// <summary>Forward lean (degrees) toward a bun over the counter, which lies on the customer's -x side.</summary>
    public const float LeanDegrees = 5f;
    public const float RestBlush = 0.4f;

    // The parts the clips move; a customer without one simply has no track for it.
    private const string Rig = "rig";
    private const string Body = "body";
    private const string Head = "head";
    private const string EarLeft = "ear_left";
    private const string EarRight = "ear_right";
    private const string ArmLeft = "arm_left";
    private const string ArmRight = "arm_right";
    private const string Cheeks = "cheeks";
    private const string EyesOpen = "eyes_open";
    private const string Tail = "tail";
    private const string Flame = "flame";
    private const string Lantern = "lantern";
    private const string Antennae = "antennae";
    private const string Shadow = "shadow";

    /// <param name="paths">Each part's path from the animator's object ("rig/body/head"), by part name; "rig" included.</param>
    public static AnimatorController Controller(ClientCharacter character, IReadOnlyDictionary<string, string> paths)
    {
        var h = character.Height;
        var happyEars = character.Layout.EarsHappy;
        var sadEars = character.Layout.EarsSad;
        return new AnimatorController()
            .State(IdleState, Idle(character, paths), loop: true)
            .State(WalkState, Walk(character, paths, h), loop: true)
            .State(HappyState, Happy(character, paths, h, happyEars), loop: false)
            .State(SadState, Sad(character, paths, sadEars), loop: false)
            .State(NeutralState, Neutral(character, paths), loop: false)
            .State(HoverState, Hover(character, paths, happyEars), loop: true)
            .Bool(HoverBool)
            // Walk is checked first: a walk of no length fires "walk" and "idle" in the same frame and must end idle.
            .FromAnyState(WalkState).OnTrigger(WalkTrigger).AllowSelf().Duration(0.08f)
            .FromAnyState(IdleState).OnTrigger(IdleTrigger).AllowSelf().Duration(0.2f)
            .FromAnyState(HappyState).OnTrigger(HappyTrigger).AllowSelf().Duration(0.06f)
            .FromAnyState(SadState).OnTrigger(SadTrigger).AllowSelf().Duration(0.12f)
            .FromAnyState(NeutralState).OnTrigger(NeutralTrigger).AllowSelf().Duration(0.2f)
            .Transition(HappyState, IdleState).ExitTime(1f).Duration(0.25f)
            .Transition(SadState, IdleState).ExitTime(1f).Duration(0.35f)
            .Transition(NeutralState, IdleState).ExitTime(1f).Duration(0.15f)
            .Transition(IdleState, HoverState).When(HoverBool, true).Duration(0.2f)
            .Transition(HoverState, IdleState).When(HoverBool, false).Duration(0.25f);
    }

    /// <summary>The same states and parameters without any motion: for a customer with nothing to move.</summary>
    public static AnimatorController Bare() => new AnimatorController()
        .State(IdleState, null, loop: true).State(WalkState, null, loop: true).State(HappyState, null).State(SadState, null)
        .State(NeutralState, null).State(HoverState, null, loop: true)
        .Bool(HoverBool)
        .FromAnyState(WalkState).OnTrigger(WalkTrigger).AllowSelf()
        .FromAnyState(IdleState).OnTrigger(IdleTrigger).AllowSelf()
        .FromAnyState(HappyState).OnTrigger(HappyTrigger).AllowSelf()
        .FromAnyState(SadState).OnTrigger(SadTrigger).AllowSelf()
        .FromAnyState(NeutralState).OnTrigger(NeutralTrigger).AllowSelf()
        .Transition(HappyState, IdleState).ExitTime(1f)
        .Transition(SadState, IdleState).ExitTime(1f)
        .Transition(NeutralState, IdleState).ExitTime(1f)
        .Transition(IdleState, HoverState).When(HoverBool, true)
        .Transition(HoverState, IdleState).When(HoverBool, false);

    private static AnimationClip Idle(ClientCharacter ch, IReadOnlyDictionary<string, string> paths)
    {
        const float t = BreathSeconds;
        var c = new Keys("ClientIdle", t, loop: true, ch, paths, ClientFace.Rest);
        var d = BreathDepth;
        // A breath in makes the bunny a touch taller and thinner; its volume stays about the same.
        c.Scale(Body, (0f, V(1f, 1f)), (t * 0.25f, V(1f - d * 0.5f, 1f + d)), (t * 0.5f, V(1f, 1f)),
            (t * 0.75f, V(1f + d * 0.5f, 1f - d)), (t, V(1f, 1f)));
        c.Rot(Head, (0f, 0f), (t * 0.25f, -0.6f), (t * 0.75f, 0.6f), (t, 0f));
        // The ears sway a little out of step with each other and with the breath.
        c.Rot(EarLeft, (0f, 0f), (t * 0.4f, -2f), (t * 0.8f, 1f), (t, 0f));
        c.Rot(EarRight, (0f, 0f), (t * 0.3f, 1.5f), (t * 0.7f, -2f), (t, 0f));
        c.Rot(ArmLeft, (0f, 0f), (t * 0.5f, 1.5f), (t, 0f));
        c.Rot(ArmRight, (0f, 0f), (t * 0.5f, -1.5f), (t, 0f));
        c.Rot(Tail, (0f, 0f), (t * 0.25f, 7f), (t * 0.5f, 0f), (t * 0.75f, -5f), (t, 0f));
        c.Rot(Lantern, (0f, 0f), (t * 0.5f, 3f), (t, 0f));
        c.Rot(Antennae, (0f, 0f), (t * 0.35f, 2.5f), (t * 0.7f, -2.5f), (t, 0f));
        // The flame tuft flickers quicker than the breath.
        c.Scale(Flame, (0f, V(1f, 1f)), (0.2f, V(0.95f, 1.07f)), (0.45f, V(1.03f, 0.96f)), (0.7f, V(0.97f, 1.05f)),
            (1f, V(1f, 1f)), (1.25f, V(0.94f, 1.08f)), (1.55f, V(1.04f, 0.97f)), (t, V(1f, 1f)));
        return c.Done();
    }

    private static AnimationClip Walk(ClientCharacter ch, IReadOnlyDictionary<string, string> paths, float height)
    {
        const float t = HopSeconds;
        const float lift = 0.06f;
        const float top = 0.25f;
        var c = new Keys("ClientWalk", t, loop: true, ch, paths, ClientFace.Rest);
        var hop = -HopShare * height;
        // Feet stay down while the landing squash springs back, then up and down again.
        c.Pos(Rig, (0f, V(0f, 0f)), (lift, V(0f, 0f)), (top, V(0f, hop), Ease.OutQuad), (t, V(0f, 0f), Ease.InQuad));
        // The shadow stays on the floor and shrinks a little as the bunny rises.
        c.Scale(Shadow, (0f, V(1.04f, 1f)), (lift, V(1.02f, 1f)), (top, V(0.86f, 0.86f), Ease.OutQuad), (t, V(1.04f, 1f), Ease.InQuad));
        c.Scale(Body, (0f, V(1.12f, 0.88f)), (lift, V(1.06f, 0.94f), Ease.OutQuad), (0.12f, V(0.93f, 1.08f), Ease.OutQuad),
            (top, V(1f, 1f), Ease.InOutSine), (0.39f, V(0.96f, 1.05f), Ease.InQuad), (t, V(1.12f, 0.88f), Ease.InQuad));
        c.Rot(Head, (0f, 1.5f), (top, -1.5f), (t, 1.5f));
        // Ears lag behind the body: down on the way up, up on the way down.
        c.Rot(EarLeft, (0f, -5f), (0.12f, -8f), (0.32f, 6f), (t, -5f));
        c.Rot(EarRight, (0f, 5f), (0.12f, 8f), (0.32f, -6f), (t, 5f));
        c.Rot(ArmLeft, (0f, 0f), (top, 12f, Ease.OutQuad), (t, 0f, Ease.InQuad));
        c.Rot(ArmRight, (0f, 0f), (top, -12f, Ease.OutQuad), (t, 0f, Ease.InQuad));
        c.Rot(Tail, (0f, -6f), (top, 9f), (t, -6f));
        c.Rot(Lantern, (0f, 5f), (top, -5f), (t, 5f));
        c.Rot(Antennae, (0f, -3f), (0.32f, 4f), (t, -3f));
        c.Scale(Flame, (0f, V(1.06f, 0.92f)), (top, V(0.94f, 1.1f)), (t, V(1.06f, 0.92f)));
        return c.Done();
    }

    private static AnimationClip Happy(ClientCharacter ch, IReadOnlyDictionary<string, string> paths, float height, float ears)
    {
        const float t = 1.3f;
        var c = new Keys("ClientHappy", t, loop: false, ch, paths, ClientFace.Happy);
        var hop = -HappyHopShare * height;
        c.Pos(Rig, (0f, V(0f, 0f)), (0.1f, V(0f, 0f)), (0.34f, V(0f, hop), Ease.OutQuad), (0.58f, V(0f, 0f), Ease.InQuad), (t, V(0f, 0f)));
        c.Scale(Shadow, (0f, V(1f, 1f)), (0.1f, V(1.06f, 1f)), (0.34f, V(0.8f, 0.8f), Ease.OutQuad), (0.58f, V(1.06f, 1f), Ease.InQuad), (t, V(1f, 1f)));
        // Crouch, stretch up into the hop, squash on landing, wobble to rest.
        c.Scale(Body, (0f, V(1f, 1f)), (0.1f, V(1.1f, 0.9f), Ease.OutQuad), (0.2f, V(0.9f, 1.12f), Ease.OutQuad),
            (0.34f, V(0.97f, 1.04f)), (0.52f, V(0.94f, 1.07f)), (0.6f, V(1.12f, 0.88f), Ease.InQuad),
            (0.76f, V(0.97f, 1.04f), Ease.OutQuad), (0.92f, V(1.02f, 0.98f)), (t, V(1f, 1f)));
        c.Rot(Head, (0f, 0f), (0.34f, -3f), (0.62f, 2.5f), (0.9f, -1.5f), (t, 0f));
        c.Rot(EarLeft, (0f, 0f), (0.2f, ears * 0.5f), (0.34f, ears, Ease.OutBack), (0.6f, ears * 0.6f), (0.8f, ears), (t, ears * 0.4f));
        c.Rot(EarRight, (0f, 0f), (0.2f, -ears * 0.5f), (0.34f, -ears, Ease.OutBack), (0.6f, -ears * 0.6f), (0.8f, -ears), (t, -ears * 0.4f));
        // Arms fly up and out with the hop.
        c.Rot(ArmLeft, (0f, 0f), (0.2f, 30f, Ease.OutQuad), (0.34f, 38f), (0.6f, 18f), (0.85f, 26f), (t, 0f, Ease.InOutSine));
        c.Rot(ArmRight, (0f, 0f), (0.2f, -30f, Ease.OutQuad), (0.34f, -38f), (0.6f, -18f), (0.85f, -26f), (t, 0f, Ease.InOutSine));
        c.Alpha(Cheeks, (0f, RestBlush), (0.2f, 1f), (1.05f, 1f), (t, 0.7f));
        c.Rot(Tail, (0f, 0f), (0.15f, 14f), (0.3f, -10f), (0.45f, 14f), (0.6f, -10f), (0.75f, 12f), (0.9f, -6f), (t, 0f));
        c.Rot(Lantern, (0f, 0f), (0.34f, -8f), (0.62f, 7f), (0.9f, -3f), (t, 0f));
        c.Rot(Antennae, (0f, 0f), (0.34f, 6f), (0.62f, -4f), (t, 0f));
        c.Scale(Flame, (0f, V(1f, 1f)), (0.34f, V(1.1f, 1.25f), Ease.OutBack), (0.9f, V(1.05f, 1.15f)), (t, V(1f, 1f)));
        return c.Done();
    }

    private static AnimationClip Sad(ClientCharacter ch, IReadOnlyDictionary<string, string> paths, float ears)
    {
        const float t = 1.6f;
        var c = new Keys("ClientSad", t, loop: false, ch, paths, ClientFace.Sad);
        // A slow sink: the body settles lower and wider, the head tips, the ears fall and the arms hang in.
        c.Scale(Body, (0f, V(1f, 1f)), (0.7f, V(1.04f, 0.94f), Ease.InOutSine), (1.3f, V(1.045f, 0.935f)), (t, V(1.02f, 0.97f), Ease.InOutSine));
        c.Rot(Head, (0f, 0f), (0.7f, 6f, Ease.InOutSine), (1.3f, 6.5f), (t, 4f, Ease.InOutSine));
        c.Rot(EarLeft, (0f, 0f), (0.8f, ears, Ease.InOutSine), (1.3f, ears * 1.05f), (t, ears * 0.8f, Ease.InOutSine));
        c.Rot(EarRight, (0f, 0f), (0.8f, -ears, Ease.InOutSine), (1.3f, -ears * 1.05f), (t, -ears * 0.8f, Ease.InOutSine));
        c.Rot(ArmLeft, (0f, 0f), (0.7f, -7f, Ease.InOutSine), (t, -5f));
        c.Rot(ArmRight, (0f, 0f), (0.7f, 7f, Ease.InOutSine), (t, 5f));
        c.Alpha(Cheeks, (0f, RestBlush), (0.35f, 0f), (t, 0f));
        c.Rot(Tail, (0f, 0f), (0.8f, 16f, Ease.InOutSine), (t, 12f));
        c.Rot(Lantern, (0f, 0f), (0.8f, 2f), (t, 0f));
        c.Rot(Antennae, (0f, 0f), (0.8f, 5f, Ease.InOutSine), (t, 4f));
        c.Scale(Flame, (0f, V(1f, 1f)), (0.8f, V(0.85f, 0.78f), Ease.InOutSine), (t, V(0.9f, 0.85f)));
        return c.Done();
    }

    private static AnimationClip Neutral(ClientCharacter ch, IReadOnlyDictionary<string, string> paths)
    {
        const float t = 0.5f;
        var c = new Keys("ClientNeutral", t, loop: false, ch, paths, ClientFace.Rest);
        // Shakes off whatever it felt and stands as it did before.
        c.Scale(Body, (0f, V(1.02f, 0.98f)), (0.2f, V(0.99f, 1.015f), Ease.OutQuad), (t, V(1f, 1f), Ease.InOutSine));
        return c.Done();
    }

    private static AnimationClip Hover(ClientCharacter ch, IReadOnlyDictionary<string, string> paths, float ears)
    {
        const float t = 1.2f;
        var c = new Keys("ClientHover", t, loop: true, ch, paths, ClientFace.Eager);
        c.Rot(Body, (0f, -LeanDegrees), (t * 0.5f, -LeanDegrees - 1f), (t, -LeanDegrees));
        c.Scale(Body, (0f, V(1f, 1f)), (t * 0.5f, V(0.99f, 1.02f)), (t, V(1f, 1f)));
        c.Rot(Head, (0f, -3f), (t * 0.5f, -4f), (t, -3f));
        c.Rot(EarLeft, (0f, ears * 0.5f), (t * 0.5f, ears * 0.7f), (t, ears * 0.5f));
        c.Rot(EarRight, (0f, -ears * 0.5f), (t * 0.5f, -ears * 0.7f), (t, -ears * 0.5f));
        // The arm on the counter side reaches a little for the bun.
        c.Rot(ArmLeft, (0f, 14f), (t * 0.5f, 18f), (t, 14f));
        c.Rot(ArmRight, (0f, -4f));
        c.Alpha(Cheeks, (0f, 0.8f));
        c.Scale(EyesOpen, (0f, V(1.12f, 1.12f)));
        c.Rot(Tail, (0f, 0f), (t * 0.25f, 12f), (t * 0.5f, -8f), (t * 0.75f, 12f), (t, 0f));
        return c.Done();
    }

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A float key (degrees for turns); eased in and out unless told otherwise.</summary>
    private readonly record struct FKey(float T, float V, Ease E)
    {
        public static implicit operator FKey((float T, float V) k) => new(k.T, k.V, Ease.InOutSine);
        public static implicit operator FKey((float T, float V, Ease E) k) => new(k.T, k.V, k.E);
    }

    private readonly record struct VKey(float T, Vector2 V, Ease E)
    {
        public static implicit operator VKey((float T, Vector2 V) k) => new(k.T, k.V, Ease.InOutSine);
        public static implicit operator VKey((float T, Vector2 V, Ease E) k) => new(k.T, k.V, k.E);
    }

    /// <summary>
    /// A clip under construction for one customer: keys only for parts it has, degrees turned into radians,
    /// and at <see cref="Done"/> a rest key for every moving part the clip did not mention.
    /// </summary>
    private sealed class Keys
    {
        private static readonly (string Part, AnimatedProperty Property)[] Moving =
        [
            (Rig, AnimatedProperty.Position), (Body, AnimatedProperty.LocalScale), (Body, AnimatedProperty.Rotation),
            (Head, AnimatedProperty.Rotation), (EarLeft, AnimatedProperty.Rotation), (EarRight, AnimatedProperty.Rotation),
            (ArmLeft, AnimatedProperty.Rotation), (ArmRight, AnimatedProperty.Rotation), (Cheeks, AnimatedProperty.Alpha),
            (EyesOpen, AnimatedProperty.LocalScale), (Tail, AnimatedProperty.Rotation), (Lantern, AnimatedProperty.Rotation),
            (Antennae, AnimatedProperty.Rotation), (Flame, AnimatedProperty.LocalScale), (Shadow, AnimatedProperty.LocalScale),
        ];

        private readonly AnimationClip _clip;
        private readonly IReadOnlyDictionary<string, string> _paths;
        private readonly HashSet<(string, AnimatedProperty)> _keyed = new();

        public Keys(string name, float length, bool loop, ClientCharacter character, IReadOnlyDictionary<string, string> paths, ClientFace face)
        {
            _clip = new AnimationClip(name, length, loop);
            _paths = paths;
            _clip.Event(0f, _ => character.ShowFace(face));
        }

        public void Rot(string part, params FKey[] keys)
        {
            if (!Track(part, AnimatedProperty.Rotation)) return;
            foreach (var k in keys) _clip.Key(k.T, k.V * MathF.PI / 180f, k.E);
        }

        public void Scale(string part, params VKey[] keys)
        {
            if (!Track(part, AnimatedProperty.LocalScale)) return;
            foreach (var k in keys) _clip.Key(k.T, k.V, k.E);
        }

        public void Pos(string part, params VKey[] keys)
        {
            if (!Track(part, AnimatedProperty.Position)) return;
            foreach (var k in keys) _clip.Key(k.T, k.V, k.E);
        }

        public void Alpha(string part, params FKey[] keys)
        {
            if (!Track(part, AnimatedProperty.Alpha)) return;
            foreach (var k in keys) _clip.Key(k.T, k.V, k.E);
        }

        public AnimationClip Done()
        {
            foreach (var (part, property) in Moving)
            {
                if (_keyed.Contains((part, property))) continue;
                if (!Track(part, property)) continue;
                switch (property)
                {
                    case AnimatedProperty.Position: _clip.Key(0f, Vector2.Zero); break;
                    case AnimatedProperty.LocalScale: _clip.Key(0f, Vector2.One); break;
                    case AnimatedProperty.Alpha: _clip.Key(0f, RestBlush); break;
                    default: _clip.Key(0f, 0f); break;
                }
            }
            return _clip;
        }

        private bool Track(string part, AnimatedProperty property)
        {
            if (!_paths.TryGetValue(part, out var path)) return false;
            if (!_keyed.Add((part, property))) throw new InvalidOperationException(_clip.Name + " keys " + part + " " + property + " twice");
            switch (property)
            {
                case AnimatedProperty.Position: _clip.Position(path); break;
                case AnimatedProperty.LocalScale: _clip.LocalScale(path); break;
                case AnimatedProperty.Rotation: _clip.Rotation(path); break;
                default: _clip.Alpha(path); break;
            }
            return true;
        }
    }
}
