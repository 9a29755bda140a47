using System.Collections;
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// One reward particle, pooled by the <see cref="ParticleManager"/> and drawn on its screen layer. A flight is a
/// quadratic curve from where the reward was earned to its target, bent sideways by a random control point and
/// stepped once per physics step; it ends after <see cref="ForcedEndSeconds"/> whatever happens, so a particle
/// that cannot reach its target still arrives and its action still runs (once).
/// </summary>
public sealed class CurvedAnimation : Component
{
    public const float ForcedEndSeconds = 3f;

    public delegate void ParticleEvent(CurvedAnimation particle);

    /// <summary>Raised a physics step after the particle arrived (or when its flight was cut short).</summary>
    public event ParticleEvent? AnimationEnd;

    /// <summary>Run once when the particle arrives.</summary>
    public Action? endCall;
    /// <summary>Curve parameter gained per physics step (0.04: 25 steps, about half a second).</summary>
    public float speed = 0.04f;
    /// <summary>How far sideways, in reference units, the curve may bend.</summary>
    public float spread = 300f;

    private Image? _image;
    private Routine? _flight;
    private bool _flying;
    private Transform? _target;
    private bool _targetOnCanvas;
    private Vector2 _fixedTarget;

    protected override bool WantsTicks => false;

    /// <summary>Set while the particle waits in its manager's pool.</summary>
    internal bool InPool { get; set; }

    public bool IsFlying => _flying;

    public Image? Picture => _image ??= GetComponent<Image>();

    /// <summary>Where the particle flies to now, in screen (reference) units.</summary>
    public Vector2 TargetPoint => _target == null || _target.GameObject.IsDestroyed
        ? _fixedTarget
        : ScreenPointOf(_target, _targetOnCanvas);

    /// <summary>Flies from a screen point to a transform (its position followed as it moves).</summary>
    public void Launch(Vector2 start, Transform? target, float bend)
    {
        if (_flight != null) StopRoutine(_flight);
        _flight = null;
        _target = target;
        _targetOnCanvas = target != null && PointerEventData.IsOnCanvas(target);
        _fixedTarget = start;
        if (target != null) _fixedTarget = TargetPoint;
        InPool = false;
        GameObject.SetActive(true);
        if (!IsActiveAndEnabled)
        {
            // Nowhere to fly (the layer is hidden): arrive at once.
            Arrive();
            _flying = false;
            AnimationEnd?.Invoke(this);
            return;
        }
        _flying = true;
        _flight = StartRoutine(Fly(start, bend));
    }

    protected override void OnDisable()
    {
        if (!_flying) return;
        // Cut short (the layer was hidden or the scene is closing): the action is dropped, the particle goes home.
        _flying = false;
        _flight = null;
        endCall = null;
        AnimationEnd?.Invoke(this);
    }

    private IEnumerator Fly(Vector2 start, float bend)
    {
        var clock = Runtime.Current.Time;
        var deadline = clock.FixedTime + ForcedEndSeconds;
        var t = 0f;
        var control = new Vector2(start.X - bend * spread, start.Y);
        Place(start, 1f);
        while (t <= 1f)
        {
            var u = 1f - t;
            var point = u * u * start + 2f * u * t * control + t * t * TargetPoint;
            Place(point, 1f + 0.25f * MathF.Sin(MathF.PI * Math.Clamp(t, 0f, 1f)));
            t += speed;
            if (clock.FixedTime > deadline) break;
            yield return WaitForFixedUpdate.Instance;
        }
        Place(TargetPoint, 1f);
        Arrive();
        yield return WaitForFixedUpdate.Instance;
        _flying = false;
        _flight = null;
        AnimationEnd?.Invoke(this);
    }

    private void Arrive()
    {
        var call = endCall;
        endCall = null;
        call?.Invoke();
    }

    private void Place(Vector2 screen, float scale)
    {
        Transform.Position = screen;
        Transform.LocalScale = new Vector2(scale, scale);
    }

    /// <summary>A transform's position on the screen layer: canvas objects are there already, world ones go through the camera.</summary>
    public static Vector2 ScreenPointOf(Transform t, bool onCanvas) =>
        onCanvas || Camera.main is not { } cam ? t.Position : cam.WorldToReferencePoint(t.Position);
}
