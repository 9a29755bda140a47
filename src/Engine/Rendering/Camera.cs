using System.Numerics;

namespace Brindlewood.Engine.Rendering;

/// <summary>
/// The orthographic world camera. Its position is the centre of the view; <see cref="ViewHeight"/> world units
/// fill the reference canvas's height (1920 by default, so one world unit is one reference unit).
/// </summary>
public sealed class Camera : Component
{
    // The main camera belongs to the running game, so a camera of another game is never main here.
    private sealed class MainSlot { public Camera? Camera; }

    private static Camera? _main
    {
        get => Runtime.Current.Services.Local<MainSlot>().Camera;
        set => Runtime.Current.Services.Local<MainSlot>().Camera = value;
    }

    public static Camera? main => Runtime.HasCurrent && _main is { IsDestroyed: false } m ? m : null;

    public float ViewHeight { get; set; } = ScreenLayout.ReferenceHeight;
    public Color Background { get; set; } = Color.FromHex("#FFF1D6");

    protected internal override bool WantsTicks => false;

    public float Zoom => ScreenLayout.ReferenceHeight / ViewHeight;

    protected override void OnEnable()
    {
        if (main == null) _main = this;
    }

    protected override void OnDisable()
    {
        if (_main == this) _main = null;
    }

    /// <summary>World to reference-canvas units.</summary>
    public Matrix3x2 WorldToReference =>
        Matrix3x2.CreateTranslation(-Transform.Position) * Matrix3x2.CreateScale(Zoom) *
        Matrix3x2.CreateTranslation(ScreenLayout.ReferenceWidth / 2, ScreenLayout.ReferenceHeight / 2);

    public Vector2 ReferenceToWorld(Vector2 reference) =>
        (reference - new Vector2(ScreenLayout.ReferenceWidth / 2, ScreenLayout.ReferenceHeight / 2)) / Zoom + Transform.Position;

    public Vector2 WorldToReferencePoint(Vector2 world) => Vector2.Transform(world, WorldToReference);
}
