using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Animation;
using Brindlewood.Engine.Art;
using Brindlewood.Engine.Rendering;

namespace Brindlewood;

/// <summary>
/// The baker bunny behind the counter, put together from its parts. While idle it breathes (a slow
/// squash of the body), its ears sway a little out of step, and it blinks every two to six seconds.
/// While the shop is closed it naps: its animator ("Sleep", "IsSleeping") takes over the pose until it wakes.
/// </summary>
public sealed class BakerBunny : Component
{
    private const float BreathHz = 0.5f;
    private const float BreathDepth = 0.025f;
    private const float BlinkSeconds = 0.12f;

    private Transform? _body;
    private Transform? _earLeft;
    private Transform? _earRight;
    private GameObject? _eyesOpen;
    private GameObject? _eyesClosed;
    private Random _random = new(7);
    private float _phase;
    private float _nextBlink = 2.5f;
    private float _blinkLeft;

    /// <summary>Builds the bunny's parts under <paramref name="root"/> from a parts layout.</summary>
    public static BakerBunny Assemble(GameObject root, PartsLayout layout, ArtSprites art, int sortingBase, int seed)
    {
        var byName = new Dictionary<string, (Transform T, PartLayout P)>(StringComparer.Ordinal);
        foreach (var part in layout.Parts.OrderBy(p => p.Parent.Length == 0 ? 0 : 1))
        {
            var parentEntry = part.Parent.Length > 0 && byName.TryGetValue(part.Parent, out var pe) ? pe : ((Transform, PartLayout)?)null;
            var go = new GameObject(part.Name, parentEntry?.Item1 ?? root.Transform);
            var parentPos = parentEntry is { } pp ? new Vector2(pp.Item2.X, pp.Item2.Y) : Vector2.Zero;
            go.Transform.LocalPosition = new Vector2(part.X, part.Y) - parentPos;
            var renderer = go.AddComponent(new SpriteRenderer { SortingOrder = sortingBase + part.Order });
            renderer.Sprite = art.Get(part.Art, new Vector2(part.PivotX, part.PivotY));
            if (!part.Active) go.SetActive(false);
            byName[part.Name] = (go.Transform, part);
        }
        var bunny = root.AddComponent(new BakerBunny());
        bunny._random = new Random(seed);
        bunny._body = byName.TryGetValue("body", out var b) ? b.T : null;
        bunny._earLeft = byName.TryGetValue("ear_left", out var el) ? el.T : null;
        bunny._earRight = byName.TryGetValue("ear_right", out var er) ? er.T : null;
        bunny._eyesOpen = byName.TryGetValue("eyes_open", out var eo) ? eo.T.GameObject : null;
        bunny._eyesClosed = byName.TryGetValue("eyes_closed", out var ec) ? ec.T.GameObject : null;
        bunny._eyesClosed?.SetActive(false);
        return bunny;
    }

    public bool EyesClosed => _eyesClosed?.ActiveSelf ?? false;

    /// <summary>The nap animator, when the bunny has one.</summary>
    public Animator? Animator { get; private set; }

    /// <summary>True unless the nap animator is anywhere but its awake state.</summary>
    public bool IsAwake => Animator == null || Animator.IsInState("Awake");

    /// <summary>
    /// Gives the bunny its nap: the sleeping face (the artist's sleepy eyes and mouth, or the closed eyes), the
    /// z's that float up by its head, and the animator that runs them. Awake, it breathes and blinks by itself.
    /// </summary>
    public Animator AddSleep(ArtSprites art, CodeArt? codeArt)
    {
        var head = Transform.Find("body/head");
        var sleepingEyes = Transform.Find("body/head/eyes_sleep") != null ? "body/head/eyes_sleep" : "body/head/eyes_closed";
        var sleepingMouth = Transform.Find("body/head/mouth_sleep") != null ? "body/head/mouth_sleep" : null;
        string zzzRoot;
        var zs = new List<(string, Vector2)>();
        var drawn = Transform.Find("body/head/zzz");
        if (drawn != null)
        {
            zzzRoot = "body/head/zzz";
            zs.Add((zzzRoot, drawn.LocalPosition));
        }
        else
        {
            // No drawn z's: three letters of our own rise one after another.
            zzzRoot = "zzz";
            var zzz = new GameObject("zzz", Transform);
            var baseOrder = (_body?.GameObject.GetComponent<SpriteRenderer>()?.SortingOrder ?? 1000) + 20;
            for (var i = 0; i < 3; i++)
            {
                var z = new GameObject("z" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), zzz.Transform);
                var home = new Vector2(150 + i * 18, -720 - i * 10);
                z.Transform.LocalPosition = home;
                var size = 1f - i * 0.18f;
                z.Transform.LocalScale = new Vector2(size, size);
                z.AddComponent(new SpriteRenderer { SortingOrder = baseOrder + i }).Sprite =
                    codeArt?.FromSvg("baker/z", UiArt.Svg(90, 100,
                        "<path d=\"M18,18 L72,18 L20,82 L74,82\" fill=\"none\" stroke=\"#5A3A2E\" stroke-width=\"24\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/>" +
                        "<path d=\"M18,18 L72,18 L20,82 L74,82\" fill=\"none\" stroke=\"#BFD8F2\" stroke-width=\"12\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/>"));
                zs.Add((zzzRoot + "/" + z.Name, home));
            }
            zzz.SetActive(false);
        }
        if (head == null) Log.Warning("Baker has no head to nap with");
        var mouthOpen = AddOpenMouth(head, codeArt);
        Animator = GameObject.AddComponent(new Animator
        {
            Controller = ShopAnimations.BakerSleep(sleepingEyes, sleepingMouth, zzzRoot, zs, rising: drawn == null, mouthOpen),
        });
        return Animator;
    }

    /// <summary>A wide-open mouth for munching, where the smile is; hidden until the baker eats or cheers.</summary>
    private static string? AddOpenMouth(Transform? head, CodeArt? codeArt)
    {
        var smile = head?.Find("mouth_smile");
        if (head == null || smile == null || codeArt == null) return null;
        var go = new GameObject("mouth_open", head);
        go.Transform.LocalPosition = smile.LocalPosition + new Vector2(0f, 6f);
        var order = smile.GameObject.GetComponent<SpriteRenderer>()?.SortingOrder ?? 0;
        go.AddComponent(new SpriteRenderer { SortingOrder = order }).Sprite = codeArt.FromSvg("baker/mouth_open", UiArt.Svg(70, 60,
            "<path d=\"M8,12 Q35,6 62,12 Q64,52 35,54 Q6,52 8,12 Z\" fill=\"#8E3B46\" stroke=\"#5A3A2E\" stroke-width=\"5\" stroke-linejoin=\"round\"/>" +
            "<path d=\"M18,42 Q35,30 52,42 Q46,50 35,50 Q24,50 18,42 Z\" fill=\"#F28C9A\"/>" +
            "<path d=\"M24,12 L28,20 L32,12 M38,12 L42,20 L46,12\" fill=\"#FFF7E8\" stroke=\"#5A3A2E\" stroke-width=\"2\" stroke-linejoin=\"round\"/>"));
        go.SetActive(false);
        return "body/head/mouth_open";
    }

    protected override void Update()
    {
        // Asleep (or falling asleep, or waking) the nap animator owns the pose and the eyes.
        if (!IsAwake) return;
        var dt = Time.deltaTime;
        _phase += dt * BreathHz * MathF.Tau;
        if (_phase > MathF.Tau) _phase -= MathF.Tau;
        if (_body != null)
        {
            var s = MathF.Sin(_phase);
            // Breathing in makes the bunny a touch taller and thinner; volume stays about the same.
            _body.LocalScale = new Vector2(1f - s * BreathDepth * 0.5f, 1f + s * BreathDepth);
        }
        if (_earLeft != null) _earLeft.LocalRotation = MathF.Sin(_phase + 0.8f) * 0.04f;
        if (_earRight != null) _earRight.LocalRotation = -MathF.Sin(_phase + 1.6f) * 0.04f;

        if (_blinkLeft > 0f)
        {
            _blinkLeft -= dt;
            if (_blinkLeft <= 0f) SetEyes(closed: false);
            return;
        }
        _nextBlink -= dt;
        if (_nextBlink <= 0f)
        {
            SetEyes(closed: true);
            _blinkLeft = BlinkSeconds;
            _nextBlink = 2f + (float)_random.NextDouble() * 4f;
        }
    }

    private void SetEyes(bool closed)
    {
        _eyesClosed?.SetActive(closed);
        _eyesOpen?.SetActive(!closed);
    }
}
