using System.Numerics;

namespace Brindlewood.Engine.Rendering;

/// <summary>
/// Fits the 1080 x 1920 reference canvas into a window with one uniform scale, centred, with bars
/// (letterbox or pillarbox) where the window's shape differs.
/// </summary>
public readonly struct ScreenLayout
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    public ScreenLayout(int windowWidth, int windowHeight)
    {
        WindowWidth = Math.Max(1, windowWidth);
        WindowHeight = Math.Max(1, windowHeight);
        Scale = MathF.Min(WindowWidth / ReferenceWidth, WindowHeight / ReferenceHeight);
        Offset = new Vector2((WindowWidth - ReferenceWidth * Scale) * 0.5f, (WindowHeight - ReferenceHeight * Scale) * 0.5f);
    }

    public int WindowWidth { get; }
    public int WindowHeight { get; }
    /// <summary>Window pixels per reference unit.</summary>
    public float Scale { get; }
    public Vector2 Offset { get; }

    /// <summary>The reference canvas in window pixels.</summary>
    public RectF Viewport => new(Offset.X, Offset.Y, ReferenceWidth * Scale, ReferenceHeight * Scale);

    public Matrix3x2 ReferenceToWindow => Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateTranslation(Offset);

    public Vector2 WindowToReference(Vector2 window) => (window - Offset) / Scale;
    public Vector2 ReferenceToWindowPoint(Vector2 reference) => reference * Scale + Offset;
}
