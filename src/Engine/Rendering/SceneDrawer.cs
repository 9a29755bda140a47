/*
 * Render makes the runtime current, has Collect rebuild the item list, then replays that list to
 * the renderer from back to front. Collect walks the active scenes recursively: world renderers go
 * into one list to be sorted, while canvases met on the way are set aside and walked afterwards,
 * so they land on top. The items and layout stay in fields after the frame, and Raycast reads them
 * from the end. A tap is therefore tested against the last collected order, and nothing can be hit
 * before the first Collect.
 */
using System.Numerics;

namespace Brindlewood.Engine.Rendering;

/// <summary>
/// Puts the scene in draw order and submits it: first the world (through the main camera, clipped to the
/// reference viewport) sorted by sorting order then hierarchy, then each screen canvas in hierarchy order.
/// The same order, reversed, is the order taps are tested in. Nothing here allocates per frame.
/// </summary>
public sealed class SceneDrawer
{
    private readonly List<DrawItem> _items = new();
    private readonly List<DrawItem> _world = new();
    private readonly List<(Canvas Canvas, int Order)> _canvases = new();
    private readonly List<Component> _scratch = new();
    private readonly ITextureFactory _textures;
    private ITexture? _white;
    /// <summary>
    /// Running number given to world items, canvases and canvas items as the walk meets them. It is
    /// unique within one Collect, so it settles ties between equal sorting orders.
    /// </summary>
    private int _order;
    private ScreenLayout _layout;

    public SceneDrawer(ITextureFactory textures) => _textures = textures;

    public IReadOnlyList<DrawItem> Items => _items;
    public ScreenLayout Layout => _layout;
    /// <summary>Colour of the bars around the reference canvas.</summary>
    public Color BarColor { get; set; } = Color.FromHex("#3B2A24");

    private static readonly Color DefaultBackground = Color.FromHex("#FFF1D6");

    /// <summary>
    /// Made on first use and then kept; being opaque white, it lets the tint alone decide the
    /// colour of a fill.
    /// </summary>
    public ITexture White => _white ??= _textures.CreateTexture(1, 1, new byte[] { 255, 255, 255, 255 });

    /// <summary>
    /// List.Sort is not stable, so equal sorting orders need the walk number to keep hierarchy
    /// order. Items (sorting 0, walk 5), (1, 1) and (0, 2) come out as walk 2, 5, 1.
    /// </summary>
    private static readonly Comparison<DrawItem> WorldOrder = (a, b) =>
    {
        var c = a.Renderer.SortingOrder.CompareTo(b.Renderer.SortingOrder);
        return c != 0 ? c : a.Order.CompareTo(b.Order);
    };

    private static readonly Comparison<(Canvas Canvas, int Order)> CanvasOrder = static (a, b) =>
    {
        var c = a.Canvas.SortingOrder.CompareTo(b.Canvas.SortingOrder);
        return c != 0 ? c : a.Order.CompareTo(b.Order);
    };

    // Most frames collect the scene in the order of the last one: a look along the list is cheaper than a sort.
    private static void SortIfNeeded<T>(List<T> list, Comparison<T> order)
    {
        for (var i = 1; i < list.Count; i++)
        {
            if (order(list[i - 1], list[i]) <= 0) continue;
            list.Sort(order);
            return;
        }
    }

    /// <summary>Collects every live renderer in draw order for a window of the given size.</summary>
    public void Collect(Runtime runtime, int windowWidth, int windowHeight)
    {
        _layout = new ScreenLayout(windowWidth, windowHeight);
        _items.Clear();
        _world.Clear();
        _canvases.Clear();
        _order = 0;
        // This looks in the current runtime, not in the parameter, so the caller must make the
        // runtime current first, as Render does.
        var cam = Camera.main;
        var refToWindow = _layout.ReferenceToWindow;
        // Row-vector order: a point goes from world to reference units, then to window pixels.
        // Without a camera, world units count as reference units.
        var worldView = cam != null ? cam.WorldToReference * refToWindow : refToWindow;
        // A 540 x 960 window gives scale 0.5; a ViewHeight of 960 gives zoom 2, so one world unit
        // is 1 pixel.
        var worldScale = _layout.Scale * (cam?.Zoom ?? 1f);
        var viewport = _layout.Viewport;
        var scenes = runtime.Scenes.Loaded;
        for (var si = 0; si < scenes.Count; si++)
        {
            var scene = scenes[si];
            if (!scene.IsActivated) continue;
            var roots = scene.Roots;
            for (var ri = 0; ri < roots.Count; ri++)
                Walk(roots[ri].Transform, worldView, worldScale, 1f, true, true, viewport, world: true);
        }
        SortIfNeeded(_world, WorldOrder);
        _items.AddRange(_world);
        SortIfNeeded(_canvases, CanvasOrder);
        // Canvases start afresh with full alpha and no clip, so groups and masks above them in the
        // world do not reach them. With world false, a nested canvas is not set aside but drawn at
        // its place in its parent's hierarchy.
        for (var ci = 0; ci < _canvases.Count; ci++)
            Walk(_canvases[ci].Canvas.Transform, refToWindow, _layout.Scale, 1f, true, true, null, world: false, canvasRoot: true);
    }

    /// <summary>
    /// The inherited values are passed by value, so what a group or mask changes reaches this
    /// object and its descendants but not its siblings.
    /// </summary>
    private void Walk(Transform t, Matrix3x2 view, float pixelScale, float alpha, bool interactable, bool blocks,
        RectF? clip, bool world, bool canvasRoot = false)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        var comps = go.Components;
        if (world)
        {
            for (var i = 0; i < comps.Count; i++)
                if (comps[i] is Canvas canvas && canvas.IsActiveAndEnabled)
                {
                    _canvases.Add((canvas, _order++));
                    return;
                }
        }
        // Groups and masks are read before any renderer is added, so they apply whatever their
        // place in the component list.
        RectF? ownClip = null;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c is CanvasGroup g)
            {
                // Under a parent alpha of 0.5, a group with alpha 0.5 yields 0.25, or 0.5 when it
                // ignores its parents.
                if (g.IgnoreParentGroups) { alpha = g.Alpha; interactable = g.Interactable; blocks = g.BlocksRaycasts; }
                else { alpha *= g.Alpha; interactable &= g.Interactable; blocks &= g.BlocksRaycasts; }
            }
            else if (c is RectMask)
            {
                ownClip = WindowBounds(t, view);
            }
        }
        if (ownClip is { } oc) clip = clip is { } pc ? Intersect(pc, oc) : oc;
        // An invisible subtree that still blocks taps must stay in the list for Raycast. One that
        // does neither is dropped whole, before any group further down is read.
        if (alpha <= 0f && !blocks) return;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Renderer r && r.IsActiveAndEnabled)
            {
                var item = new DrawItem(r, view, alpha, pixelScale, interactable, blocks, clip, world, _order++);
                if (world) _world.Add(item); else _items.Add(item);
            }
        }
        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
            Walk(children[i], view, pixelScale, alpha, interactable, blocks, clip, world);
    }

    /// <summary>
    /// Axis-aligned box around the four transformed corners. For a turned rectangle it is larger
    /// than the shape: a 100 x 100 square at 45 degrees gives about 141 x 141.
    /// </summary>
    private static RectF WindowBounds(Transform t, Matrix3x2 view)
    {
        var r = t.LocalRect;
        var m = t.WorldMatrix * view;
        var a = Vector2.Transform(r.Min, m);
        var b = Vector2.Transform(new Vector2(r.Right, r.Y), m);
        var c = Vector2.Transform(r.Max, m);
        var d = Vector2.Transform(new Vector2(r.X, r.Bottom), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>
    /// Rectangles that do not meet give zero size, not a negative one: spans 0-10 and 20-30 give x
    /// 20, width 0.
    /// </summary>
    private static RectF Intersect(RectF a, RectF b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        var r = MathF.Min(a.Right, b.Right);
        var bt = MathF.Min(a.Bottom, b.Bottom);
        return new RectF(x, y, MathF.Max(0, r - x), MathF.Max(0, bt - y));
    }

    /// <summary>Collects and draws one frame.</summary>
    public void Render(Runtime runtime, IRenderer renderer, int windowWidth, int windowHeight)
    {
        runtime.MakeCurrent();
        Collect(runtime, windowWidth, windowHeight);
        renderer.BeginFrame(windowWidth, windowHeight, BarColor);
        var vp = _layout.Viewport;
        var bg = Camera.main?.Background ?? DefaultBackground;
        renderer.SetClip(null);
        renderer.DrawQuad(White, Matrix3x2.CreateScale(vp.Width, vp.Height) * Matrix3x2.CreateTranslation(vp.X, vp.Y), RectF.Unit, bg);
        RectF? current = null;
        var clipSet = false;
        for (var ii = FirstSeen(vp); ii < _items.Count; ii++)
        {
            var item = _items[ii];
            var clip = item.IsWorld ? (item.Clip ?? vp) : item.Clip;
            if (!clipSet || clip != current)
            {
                renderer.SetClip(clip);
                current = clip;
                clipSet = true;
            }
            // Such items are in the list only to stop taps.
            if (item.Alpha <= 0f) continue;
            var ctx = new DrawContext(renderer, item.View, item.Alpha, item.PixelScale, White);
            // A renderer that throws is logged and skipped, so the rest of the frame is drawn and
            // EndFrame is still reached.
            try { item.Renderer.Draw(ctx); }
            catch (Exception e) { Log.Error(item.Renderer.GetType().Name + " on " + item.Renderer.GameObject + " failed to draw: " + e.Message); }
        }
        renderer.SetClip(null);
        renderer.EndFrame();
    }

    /// <summary>The last item that hides the whole view under opaque pixels (where drawing starts), else 0.</summary>
    private int FirstSeen(RectF viewport)
    {
        // Index 0 needs no test, since 0 is also the answer when nothing qualifies.
        for (var i = _items.Count - 1; i > 0; i--)
        {
            var item = _items[i];
            var r = item.Renderer;
            if (!r.Opaque || item.Alpha < 1f || r.Color.A < 1f) continue;
            if (item.Clip is { } clip && !Contains(clip, viewport)) continue;
            var m = r.Transform.WorldMatrix * item.View;
            // With rotation or skew the bounding box claims more than the rectangle covers, so
            // such items cannot count as hiding the view.
            if (m.M12 != 0f || m.M21 != 0f) continue;
            if (Contains(WindowBounds(r.Transform, item.View), viewport)) return i;
        }
        return 0;
    }

    /// <summary>
    /// Allows half a pixel per side: against a span of 0 to 540, 0.3 to 539.6 still counts as
    /// covering.
    /// </summary>
    private static bool Contains(RectF outer, RectF inner) =>
        outer.X <= inner.X + 0.5f && outer.Y <= inner.Y + 0.5f && outer.Right >= inner.Right - 0.5f && outer.Bottom >= inner.Bottom - 0.5f;

    /// <summary>The topmost item under a window point that takes taps, using the last collected order.</summary>
    public DrawItem? Raycast(Vector2 windowPoint, Func<DrawItem, bool>? accept = null)
    {
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            var item = _items[i];
            // Interactable is not tested here; the caller finds it on the returned item.
            if (!item.BlocksRaycasts || !item.Renderer.RaycastTarget) continue;
            if (item.IsWorld && !_layout.Viewport.Contains(windowPoint)) continue;
            if (item.Clip is { } clip && !clip.Contains(windowPoint)) continue;
            // The list may be older than this call, so a renderer destroyed or disabled since then
            // is passed over.
            if (item.Renderer.IsDestroyed || !item.Renderer.IsActiveAndEnabled) continue;
            var m = item.Renderer.Transform.WorldMatrix * item.View;
            // A matrix squashed to zero size has no inverse, so the point cannot be brought into
            // local space.
            if (!Matrix3x2.Invert(m, out var inv)) continue;
            var local = Vector2.Transform(windowPoint, inv);
            if (!item.Renderer.HitTest(local)) continue;
            // Asked only about real hits; a refusal lets the search go on to the items beneath.
            if (accept != null && !accept(item)) continue;
            return item;
        }
        return null;
    }
}
