using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// Pans the bakery's camera sideways under the finger and lets it slide on a little after a flick, within the
/// room's limits. While <see cref="Locked"/> (a drag of a bun, a tutorial step) the view stays put.
/// The room is 1080 units wide in view with 270 to spare on either side, so the limits, the flick and the
/// slide's stop are measured in those units.
/// </summary>
public sealed class CameraDrag : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>World units per unit of the pan's rules: the room's spare width over ten.</summary>
    public const float WorldScale = 27f;

    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public bool locked;
    }

    private static Shared S => GameState.Of<Shared>();

    /// <summary>While set, drags and releases move nothing.</summary>
    public static bool Locked { get => S.locked; set => S.locked = value; }

    /// <summary>The camera's centre stays between these (world x).</summary>
    public float limitMinX = 540f - 10f * WorldScale;
    public float limitMaxX = 540f + 10f * WorldScale;
    public float slideForce = 0.3f;
    /// <summary>The longest step of a slide, per frame, in the pan's units.</summary>
    public float maxSlideMagnitude = 0.15f;
    public Camera? cameraToMove;

    private Vector2 oldMousePos;
    private Vector2 slideVector;
    private bool _sliding;

    public Vector2 SlideVector => slideVector;
    public bool Sliding => _sliding;

    private Transform? CameraTransform => (cameraToMove ?? Camera.main)?.Transform;

    protected override void Awake()
    {
        cameraToMove ??= GetComponent<Camera>();
    }

    public void OnPointerDown(PointerEventData e) => PointerDown(e.ReferencePosition);
    public void OnDrag(PointerEventData e) => Drag(e.ReferencePosition);
    public void OnPointerUp(PointerEventData e) => PointerUp();

    public void PointerDown(Vector2 position)
    {
        oldMousePos = position;
        slideVector = Vector2.Zero;
        _sliding = false;
    }

    /// <summary>The view follows the finger: a finger moving right shows more of the room's left.</summary>
    public void Drag(Vector2 position)
    {
        if (Locked || CameraTransform is not { } camera) return;
        var d = position - oldMousePos;
        oldMousePos = position;
        MoveTo(camera, camera.LocalPosition.X - d.X);
        slideVector = slideVector * 0.25f + d * 0.01f * WorldScale;
    }

    public void PointerUp()
    {
        if (Locked) return;
        slideVector *= slideForce;
        var longest = maxSlideMagnitude * WorldScale;
        if (slideVector.Length() > longest) slideVector = Vector2.Normalize(slideVector) * longest;
        _sliding = true;
    }

    protected override void Update()
    {
        if (!_sliding || CameraTransform is not { } camera) return;
        if (slideVector.Length() <= 0.05f * WorldScale)
        {
            _sliding = false;
            return;
        }
        MoveTo(camera, camera.LocalPosition.X - slideVector.X);
        slideVector *= 0.95f;
    }

    private void MoveTo(Transform camera, float x) =>
        camera.LocalPosition = new Vector2(Math.Clamp(x, limitMinX, limitMaxX), camera.LocalPosition.Y);
}
