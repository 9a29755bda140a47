using System.Numerics;

namespace Brindlewood.Engine.Input;

public enum PointerAction { Down, Move, Up, Cancel }

/// <summary>One pointer sample from the host, in window pixels. The mouse is pointer 0.</summary>
public readonly record struct PointerSample(PointerAction Action, Vector2 WindowPosition, int PointerId = 0);
