using System.Numerics;
using Brindlewood.Engine.UI;

namespace Brindlewood.Engine.Rendering;

/// <summary>
/// Where things are on the window, in pixels: reference-canvas points, world points through the main camera, and
/// the centre of an object (a canvas rectangle or a world object). Hosts and the built-in player point with these,
/// so a tap lands where the player would see the thing.
/// </summary>
public static class ScreenPoints
{
    public static Vector2 ReferenceToWindow(int windowWidth, int windowHeight, Vector2 reference) =>
        new ScreenLayout(windowWidth, windowHeight).ReferenceToWindowPoint(reference);

    public static Vector2 WorldToWindow(int windowWidth, int windowHeight, Vector2 world)
    {
        var cam = Camera.main;
        return ReferenceToWindow(windowWidth, windowHeight, cam != null ? cam.WorldToReferencePoint(world) : world);
    }

    /// <summary>The window pixel at the centre of an object's rectangle (its pivot when it has no size).</summary>
    public static Vector2 WindowPointOf(int windowWidth, int windowHeight, GameObject obj)
    {
        var t = obj.Transform;
        var layout = new ScreenLayout(windowWidth, windowHeight);
        var canvas = obj.GetComponentInParent<Canvas>();
        var cam = Camera.main;
        var view = canvas != null || cam == null ? layout.ReferenceToWindow : cam.WorldToReference * layout.ReferenceToWindow;
        return Vector2.Transform(t.LocalRect.Center, t.WorldMatrix * view);
    }
}
