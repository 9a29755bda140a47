using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Input;
using Brindlewood.Engine.Particles;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>The puffs and sparkles the scenes can call for by kind.</summary>
public enum eEmitterType
{
    Bubbles = 0,
    Dirt = 1,
    Heart = 2,
    Poof = 3,
    TapDust = 4,
    PoofGemdog = 5,
}

/// <summary>One emitter per kind of puff; <see cref="EmmitAtPosition"/> moves one where it is wanted and lets it go.</summary>
public sealed class GameEmmiterController : Component
{
    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public GameEmmiterController? instance;
    }

    private static Shared S => GameState.Of<Shared>();

    public static GameEmmiterController? instance { get => S.instance; set => S.instance = value; }

    /// <summary>The emitters, by <see cref="eEmitterType"/>.</summary>
    public ParticleEmitter?[] emitters = new ParticleEmitter?[6];

    protected override bool WantsTicks => false;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void EmmitAtPosition(eEmitterType type, float x, float y, float z, int quantity)
    {
        var i = (int)type;
        if (i < 0 || i >= emitters.Length || emitters[i] is not { } emitter || quantity <= 0) return;
        emitter.Transform.Position = new Vector2(x, y);
        emitter.Emit(quantity, new Vector2(x, y));
    }
}

/// <summary>Hides a chosen object when the back key goes down while this one is shown; shows and hides itself or others on call.</summary>
public sealed class HideShowGO : Component
{
    public GameObject? goToHideOnEscape;

    protected override void Update()
    {
        if (goToHideOnEscape == null) return;
        if (Runtime.Current.Services.Find<InputQueue>() is { BackPressed: true }) goToHideOnEscape.SetActive(false);
    }

    public void ShowGO() => GameObject.SetActive(true);
    public void HideGo() => GameObject.SetActive(false);
    public void ShowObject(GameObject? go) => go?.SetActive(true);
    public void HideObject(GameObject? go) => go?.SetActive(false);
}

/// <summary>Drifts a repeating picture's texture a little every frame (a slow pattern behind a panel).</summary>
public sealed class MoveUVMaterial : Component
{
    public static readonly Vector2 Step = new(0.0007f, 0.001f);
    /// <summary>The picture whose texture drifts.</summary>
    public RawImage? textureToMove;
    public float textureW = 1f;
    public float textureH = 1f;
    /// <summary>The texture's offset now (its "_MainTex" offset).</summary>
    public Vector2 Offset { get; private set; }

    protected override void Start()
    {
        textureToMove ??= GetComponent<RawImage>();
        if (textureToMove != null) Offset = new Vector2(textureToMove.UvRect.X, textureToMove.UvRect.Y);
    }

    protected override void Update()
    {
        // Kept within one turn: the texture repeats, and the numbers stay small over a long session.
        Offset = new Vector2((Offset.X + Step.X) % 1f, (Offset.Y + Step.Y) % 1f);
        if (textureToMove == null) return;
        var uv = textureToMove.UvRect;
        textureToMove.UvRect = new RectF(Offset.X, Offset.Y, uv.Width, uv.Height);
    }
}

/// <summary>Sets a picture's strength ("OverrideAlpha") to the value it holds when asked.</summary>
public sealed class ManageAlpha : Component
{
    public const string PropertyName = "OverrideAlpha";
    public float shaderAlpha = 1f;
    /// <summary>The picture whose alpha is overridden; its own when not set.</summary>
    public Renderer? alphaChangeMat;
    public UiEvent OnMyValueChanged { get; } = new();

    protected override bool WantsTicks => false;

    public void ChangeAlpha()
    {
        var target = alphaChangeMat ?? GetComponent<Renderer>();
        if (target != null) target.Color = target.Color.WithAlpha(Math.Clamp(shaderAlpha, 0f, 1f));
    }
}

/// <summary>Shows the share icon of the platform the game runs on (on the desktop, the general one).</summary>
public sealed class ChangeIcon : Component
{
    public Sprite? androidShareIcon;
    public Sprite? iOSShareIcon;
    public Image? shareIconImage;

    protected override bool WantsTicks => false;

    protected override void Start()
    {
        if (shareIconImage != null) shareIconImage.Sprite = androidShareIcon;
    }
}

/// <summary>Moves buttons clear of a phone's notch. The game runs in a desktop window, which has no notch or rounded
/// corners to keep clear of, so there is nothing to move; the component stays so a phone build has its place.</summary>
public sealed class MoveBtnsIphoneX : Component
{
    public Vector2[] FixedScreenSizes = [new(1125, 2436)];
    public float offsetVale;
    public bool vertical = true;

    protected override bool WantsTicks => false;

    /// <summary>Whether this screen needs its buttons moved: never, on the screens the game runs on.</summary>
    public static bool NeedsMove() => false;
}

/// <summary>The quick notch fix of a phone build: on a desktop window there is no notch, so it only keeps its transform.</summary>
public sealed class QuickIphoneXFIx : Component
{
    public Transform? myTransform;

    protected override bool WantsTicks => false;

    protected override void Start() => myTransform = Transform;
}

/// <summary>The camera's helper on a phone build. The desktop camera is fitted to the window by the engine's
/// <c>ArtScaleSystem</c> and panned by <see cref="CameraDrag"/>, so it has nothing left to do here.</summary>
public sealed class MainCameraController : Component
{
    protected override bool WantsTicks => false;
}

/// <summary>Where a walker may pause: the chance of stopping and for how long (seconds, give or take the variation).</summary>
public sealed class PatrolWaypoint : Component
{
    public float StopProbability = 0.5f;
    public float StopDuration = 3f;
    public float StopDurationVariation = 2f;

    protected override bool WantsTicks => false;
}
