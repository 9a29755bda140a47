using System.Numerics;
using Brindlewood.Engine.Rendering;

namespace Brindlewood.Engine.UI;

/// <summary>
/// What a pointer is doing, handed to every pointer handler. One instance lives per pointer and is reused,
/// so handlers must copy what they want to keep.
/// </summary>
public sealed class PointerEventData
{
    internal PointerEventData(int pointerId) => PointerId = pointerId;

    /// <summary>The mouse is pointer 0.</summary>
    public int PointerId { get; }

    /// <summary>Where the pointer is, in window pixels.</summary>
    public Vector2 Position { get; internal set; }
    /// <summary>Where the pointer is on the 1080 x 1920 reference canvas.</summary>
    public Vector2 ReferencePosition { get; internal set; }
    /// <summary>Where the pointer is in the world, through the main camera (the reference position without one).</summary>
    public Vector2 WorldPosition { get; internal set; }
    /// <summary>Window pixels moved since the previous sample.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the press began, in window pixels.</summary>
    public Vector2 PressPosition { get; internal set; }
    public Vector2 PressReferencePosition { get; internal set; }
    public Vector2 PressWorldPosition { get; internal set; }
    /// <summary>Unscaled engine time of the press.</summary>
    public float PressTime { get; internal set; }
    /// <summary>Unscaled seconds the pointer has been down (0 when up).</summary>
    public float HoldTime { get; internal set; }

    public bool IsPressed { get; internal set; }
    public bool IsDragging { get; internal set; }
    /// <summary>Taps in a row on the same object (a double tap gives 2).</summary>
    public int ClickCount { get; internal set; }

    /// <summary>The object that took the press (has a press or tap handler), or null.</summary>
    public GameObject? PressedObject { get; internal set; }
    /// <summary>The object under the pointer when it was pressed, handler or not.</summary>
    public GameObject? RawPressedObject { get; internal set; }
    /// <summary>The object being dragged, once the drag began; before that, the one that would be.</summary>
    public GameObject? DraggedObject { get; internal set; }
    /// <summary>The object under the pointer now (null over nothing or over a non-interactable group).</summary>
    public GameObject? HoveredObject { get; internal set; }
    /// <summary>The last raycast hit, even when its group is not interactable.</summary>
    public DrawItem? Hit { get; internal set; }
    /// <summary>The raycast hit at the press.</summary>
    public DrawItem? PressHit { get; internal set; }

    /// <summary>Whether a release over the pressed object still counts as a tap. A press handler may clear it.</summary>
    public bool EligibleForClick { get; set; }
    /// <summary>An <see cref="IInitializeDragHandler"/> may clear this to drag from the first move (sliders).</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>True when the hit is a canvas widget, not a world object.</summary>
    public bool IsOverUI => Hit is { IsWorld: false };

    /// <summary>
    /// The pointer in the local space of <paramref name="t"/>: through the canvas when <paramref name="t"/> is under
    /// one, through the world camera otherwise.
    /// </summary>
    public Vector2 LocalPosition(Transform t) => t.InverseTransformPoint(SpacePosition(t));

    /// <summary>Where the press began, in the local space of <paramref name="t"/>.</summary>
    public Vector2 PressLocalPosition(Transform t) => t.InverseTransformPoint(PressSpacePosition(t));

    /// <summary>Where the press began, in reference units for a canvas object or world units for a world one.</summary>
    public Vector2 PressSpacePosition(Transform t) => IsOnCanvas(t) ? PressReferencePosition : PressWorldPosition;

    /// <summary>The pointer in the space <paramref name="t"/>'s world matrix maps to: reference units or world units.</summary>
    public Vector2 SpacePosition(Transform t) => IsOnCanvas(t) ? ReferencePosition : WorldPosition;

    /// <summary>Whether a transform is laid out on a screen canvas rather than in the world.</summary>
    public static bool IsOnCanvas(Transform t)
    {
        for (var p = t; p != null; p = p.Parent)
        {
            var comps = p.GameObject.Components;
            for (var i = 0; i < comps.Count; i++)
                if (comps[i] is Canvas c && c.IsActiveAndEnabled) return true;
        }
        return false;
    }

    internal bool HoldNotified;
    internal float LastClickTime = float.NegativeInfinity;
    internal GameObject? LastClickObject;

    internal void ResetPress()
    {
        IsPressed = false;
        IsDragging = false;
        PressedObject = null;
        RawPressedObject = null;
        DraggedObject = null;
        PressHit = null;
        HoldTime = 0f;
        HoldNotified = false;
        EligibleForClick = false;
        UseDragThreshold = true;
    }
}
