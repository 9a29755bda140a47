using System.Numerics;

namespace Brindlewood.Engine.Rendering;

/// <summary>One renderer in draw order, with what its groups and masks gave it.</summary>
public readonly record struct DrawItem(
    Renderer Renderer,
    Matrix3x2 View,
    float Alpha,
    float PixelScale,
    bool Interactable,
    bool BlocksRaycasts,
    RectF? Clip,
    bool IsWorld,
    int Order);
