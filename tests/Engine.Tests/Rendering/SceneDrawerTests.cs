/*
 * Checks how a scene becomes quads in window pixels and how taps are traced back to sprites. Each
 * scene is built in reference units on a 1080 x 1920 canvas, then SceneDrawer.Render sends its
 * quads to a QuadRecorder, whose order, rectangles, tint and clip are compared. Raycast takes
 * window points and answers from what Render or Collect last gathered, so one of them must run
 * after a change to the scene. ScreenLayout, which fits the canvas into the window, is tested
 * alone.
 */
using Brindlewood.Engine.Hosting;
using System.Numerics;
using Brindlewood.Engine.Rendering;

namespace Brindlewood.Engine.Tests.Rendering;

public class SceneDrawerTests
{
    private static readonly ITexture Tex = new MemoryTexture(10, 10, new byte[400]);

    /// <summary>
    /// The sprite is centred on its position, which is relative to the parent when there is one. It
    /// is made a raycast target so that the tap checks can find it.
    /// </summary>
    private static SpriteRenderer Sprite(string name, Vector2 pos, Vector2 size, Transform? parent = null, int order = 0)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = pos;
        var r = go.AddComponent(new SpriteRenderer { SortingOrder = order, RaycastTarget = true });
        r.Sprite = new Sprite(name, Tex, size);
        return r;
    }

    /// <summary>
    /// The smaller of the two ratios sets the scale and the rest is split evenly: at 1000 x 960 the
    /// canvas is 540 wide, leaving 460, so 230 on each side.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f, 0f, 0f)]      // same shape: no bars
    [InlineData(1000, 960, 0.5f, 230f, 0f)]   // wide window: bars left and right
    [InlineData(540, 1200, 0.5f, 0f, 120f)]   // tall window: bars top and bottom
    public void LayoutFitsCanvasWithUniformScale(int w, int h, float scale, float ox, float oy)
    {
        var l = new ScreenLayout(w, h);
        Assert.Equal(scale, l.Scale, 4);
        Assert.Equal(new Vector2(ox, oy), l.Offset);
        // A point taken to the window and back must be unchanged, bars included.
        Assert.Equal(new Vector2(540, 960), l.WindowToReference(l.ReferenceToWindowPoint(new Vector2(540, 960))));
    }

    [Fact]
    public void WorldDrawsBySortingOrderThenHierarchyAndCanvasesOnTop()
    {
        var rt = new Runtime();
        var cam = new GameObject("Camera").AddComponent(new Camera());
        // Puts the camera on the middle of the canvas, so world and canvas positions land on the
        // same window pixels.
        cam.Transform.LocalPosition = new Vector2(540, 960);
        var ui = new GameObject("UI");
        ui.AddComponent(new Canvas());
        // The button is made before the world sprites, and Front before Back, so creation order
        // alone would give a different result from the one expected.
        Sprite("Button", new Vector2(100, 100), new Vector2(50, 50), ui.Transform);
        Sprite("Front", new Vector2(540, 960), new Vector2(100, 100), order: 5);
        Sprite("Back", new Vector2(540, 960), new Vector2(200, 200), order: 0);
        var drawer = new SceneDrawer(new MemoryTextureFactory());
        var rec = new QuadRecorder();
        drawer.Render(rt, rec, 540, 960);
        // background, then Back, Front (world), then the canvas button
        Assert.Equal(4, rec.Quads.Count);
        // At half scale Back is 100 px wide around (270, 480), so it starts at (220, 430).
        Assert.Equal(new RectF(220, 430, 100, 100), rec.Quads[1].Rect);
        Assert.Equal(new RectF(245, 455, 50, 50), rec.Quads[2].Rect);
        Assert.Equal(new RectF(37.5f, 37.5f, 25, 25), rec.Quads[3].Rect);
        Assert.Equal("Button", drawer.Raycast(new Vector2(50, 50))!.Value.Renderer.Name);
        // Both sprites cover this point and the one drawn last wins. The next point lies left of
        // Front, which starts at 245, so it reaches Back.
        Assert.Equal("Front", drawer.Raycast(new Vector2(270, 480))!.Value.Renderer.Name);
        Assert.Equal("Back", drawer.Raycast(new Vector2(230, 440))!.Value.Renderer.Name);
        // Only the background is here, and it does not answer taps.
        Assert.Null(drawer.Raycast(new Vector2(5, 900)));
    }

    [Fact]
    public void GroupsFadeAndLetTapsThroughAndMasksClip()
    {
        var rt = new Runtime();
        var ui = new GameObject("UI");
        ui.AddComponent(new Canvas());
        var back = Sprite("Back", new Vector2(500, 500), new Vector2(400, 400), ui.Transform);
        var panel = new GameObject("Panel", ui.Transform);
        var group = panel.AddComponent(new CanvasGroup { Alpha = 0.5f });
        var front = Sprite("Front", new Vector2(500, 500), new Vector2(100, 100), panel.Transform);
        var drawer = new SceneDrawer(new MemoryTextureFactory());
        var rec = new QuadRecorder();
        // The window has the canvas's own size, so the scale is 1 and reference units equal
        // pixels.
        drawer.Render(rt, rec, 1080, 1920);
        // The sprite's tint carries the alpha of the group on its parent.
        Assert.Equal(0.5f, rec.Quads[^1].Tint.A);
        Assert.Same(front, drawer.Raycast(new Vector2(500, 500))!.Value.Renderer);

        group.BlocksRaycasts = false;
        // Gathers the scene again without drawing, so the raycast sees the changed group; Front is
        // still there but lets the tap through to Back.
        drawer.Collect(rt, 1080, 1920);
        Assert.Same(back, drawer.Raycast(new Vector2(500, 500))!.Value.Renderer);

        var viewport = new GameObject("Viewport", ui.Transform);
        viewport.Transform.LocalPosition = new Vector2(100, 100);
        viewport.Transform.Size = new Vector2(100, 100);
        viewport.AddComponent(new RectMask());
        // The item is centred at (100, 160) and spans Y 120 to 200, while the mask ends at 150, so
        // only its top 30 pixels show.
        Sprite("Item", new Vector2(0, 60), new Vector2(80, 80), viewport.Transform);
        drawer.Render(rt, rec, 1080, 1920);
        // The clip is the mask's own rectangle, 100 x 100 around (100, 100), not its overlap with
        // the item.
        Assert.Equal(new RectF(50, 50, 100, 100), rec.Quads[^1].Clip);
        Assert.Null(drawer.Raycast(new Vector2(100, 190)));   // inside the item, outside the mask
        Assert.Equal("Item", drawer.Raycast(new Vector2(100, 140))!.Value.Renderer.Name);
    }

    // An opaque wall over the whole view hides what was drawn before it; a faded, smaller, turned or plain one does not.
    [Theory]
    [InlineData(true, 1f, 1080f, 0f, true)]
    [InlineData(true, 0.99f, 1080f, 0f, false)]
    [InlineData(true, 1f, 1000f, 0f, false)]
    [InlineData(true, 1f, 1080f, 0.3f, false)]
    [InlineData(false, 1f, 1080f, 0f, false)]
    public void AnOpaqueWallOverTheWholeViewHidesWhatIsUnderIt(bool opaque, float alpha, float width, float turn, bool hides)
    {
        var rt = new Runtime();
        var cam = new GameObject("Camera").AddComponent(new Camera());
        cam.Transform.LocalPosition = new Vector2(540, 960);
        Sprite("Counter", new Vector2(540, 960), new Vector2(300, 300));
        var ui = new GameObject("UI");
        ui.AddComponent(new Canvas());
        Sprite("Hud", new Vector2(100, 100), new Vector2(50, 50), ui.Transform);
        var screen = new GameObject("Screen");
        // The higher sorting order draws this canvas after the world and the other canvas, so
        // Counter and Hud both lie under the wall.
        screen.AddComponent(new Canvas { SortingOrder = 10 });
        var wallGo = new GameObject("Wall", screen.Transform);
        wallGo.Transform.LocalPosition = new Vector2(540, 960);
        // A width of 1000 leaves 40 units open on each side, which is enough for the things below
        // to be drawn.
        wallGo.Transform.Size = new Vector2(width, 1920);
        wallGo.Transform.LocalRotation = turn;
        var wall = wallGo.AddComponent(new Brindlewood.Engine.UI.Image { Sprite = new Sprite("Wall", Tex, new Vector2(width, 1920)), Opaque = opaque, Color = Color.White.WithAlpha(alpha) });
        Sprite("Button", new Vector2(540, 300), new Vector2(200, 100), screen.Transform);
        var drawer = new SceneDrawer(new MemoryTextureFactory());
        var rec = new QuadRecorder();
        drawer.Render(rt, rec, 540, 960);
        // The background first (the frame's clear), then the wall and its button, and the rest only when they show.
        Assert.Equal(hides ? 3 : 5, rec.Quads.Count);
        // Button comes after the wall and is drawn in every case: (540 - 100) / 2 = 220 and (300 -
        // 50) / 2 = 125.
        Assert.Equal(new RectF(220, 125, 100, 50), rec.Quads[^1].Rect);
        // Taps still find what lies under the wall's edge when it does not hide it.
        Assert.Equal("Button", drawer.Raycast(new Vector2(270, 150))!.Value.Renderer.Name);
    }
}
