/*
 * Checks how window pointer input becomes taps, drags, drops, hovers and holds on canvas widgets
 * and world sprites. Each test builds a scene in a UiHarness, steps it once before any input, then
 * sends pointer actions in window coordinates. EventRecorder and DragRecorder write to one shared
 * journal, so its entries show the order of events across objects. Positions are given in
 * reference units and converted with h.Window, which keeps thresholds and sizes comparable.
 */
using System.Numerics;
using Brindlewood.Engine.Input;
using Brindlewood.Engine.Hosting;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood.Engine.Tests.UI;

public class PointerSystemTests
{
    private static readonly Vector2 Centre = new(540, 960);

    /// <summary>Pointer paths from a 200 x 100 button's centre, in reference units, and the taps they make.</summary>
    public static TheoryData<string, float[], int> Paths => new()
    {
        { "tap", new float[0], 1 },
        { "jitter under the threshold", new float[] { 5, 4, -3, 2 }, 1 },
        { "slide within the button past the threshold", new float[] { 60, 0 }, 1 },
        { "slide off and release outside", new float[] { 300, 0 }, 0 },
        { "slide off and back before release", new float[] { 300, 0, 10, 0 }, 1 },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void ButtonTapsOnlyWhenReleasedOverIt(string path, float[] moves, int clicks)
    {
        var h = new UiHarness();
        var button = h.Widget<Button>("Play", Centre, new Vector2(200, 100));
        var tapped = 0;
        button.OnClick.AddListener(() => tapped++);
        h.Step();

        var at = Centre;
        h.Down(h.Window(at));
        // Values are read as x, y pairs, each an offset from the centre and not from the previous
        // point. The button reaches 100 units to each side, so 60 stays on it and 300 leaves it.
        // An empty array presses and releases on the spot.
        for (var i = 0; i + 1 < moves.Length; i += 2)
        {
            at = Centre + new Vector2(moves[i], moves[i + 1]);
            h.Move(h.Window(at));
        }
        h.Up(h.Window(at));
        Assert.True(clicks == tapped, path + ": " + tapped + " taps");
    }

    [Theory]
    [InlineData(5f, false)]
    [InlineData(11f, false)]
    [InlineData(13f, true)]
    [InlineData(-20f, true)]
    public void DragBeginsOnlyPastTheThresholdInReferenceUnits(float distance, bool drags)
    {
        // The rows place the threshold between 11 and 13 reference units, measured by size and not
        // by sign. In this half-size window 13 units are only 6.5 pixels, so a threshold compared
        // in window pixels would fail the third row.
        var h = new UiHarness();
        var journal = new List<string>();
        var tile = h.Box("Tile", Centre, new Vector2(200, 200)).GameObject;
        tile.AddComponent(new EventRecorder(journal));
        // The tile stays put, so the pointer's path over it depends on the drag distance alone.
        tile.AddComponent(new DragRecorder(journal) { MoveWithDrag = false });
        h.Step();

        h.Drag(h.Window(Centre), h.Window(Centre + new Vector2(distance, 0)), steps: 3);

        // Hover entries are left out and Distinct folds the repeated Drag entries into one, which
        // leaves the order of first appearance. A drag replaces the click, and Up comes before
        // EndDrag.
        Assert.Equal(drags
                ? ["Tile.Down", "Tile.BeginDrag", "Tile.Drag", "Tile.Up", "Tile.EndDrag"]
                : ["Tile.Down", "Tile.Up", "Tile.Click"],
            journal.Where(j => !j.EndsWith("Enter", StringComparison.Ordinal) && !j.EndsWith("Exit", StringComparison.Ordinal)).Distinct());
    }

    [Fact]
    public void DragFollowsThePointerExactlyAndDropsBeforeEnding()
    {
        var h = new UiHarness();
        var journal = new List<string>();
        var target = h.Box("Plate", new Vector2(800, 1400), new Vector2(300, 300)).GameObject;
        target.AddComponent(new EventRecorder(journal));
        var bun = h.Box("Bun", new Vector2(300, 500), new Vector2(120, 120)).GameObject;
        bun.AddComponent(new DragRecorder(journal));
        h.Step();

        var grab = new Vector2(320, 510); // off the bun's centre: the grab point must stay under the finger
        h.Down(h.Window(grab));
        var path = new[] { new Vector2(340, 530), new Vector2(500, 800), new Vector2(777, 1377), new Vector2(810, 1420) };
        foreach (var p in path)
        {
            h.Move(h.Window(p));
            // The bun keeps its offset from the finger: at (340, 530) it must be at (320, 520).
            // The first move already passes the threshold, so this also shows that the distance
            // travelled before the drag began is not lost.
            Assert.Equal(p - grab + new Vector2(300, 500), bun.Transform.Position);
        }
        h.Up(h.Window(path[^1]));

        // The bun lies on top of the plate under the finger; the drop still finds the plate, before the drag ends.
        Assert.Equal(["Bun.BeginDrag", "Bun.Drag", "Plate.Enter", "Plate.Drop:Bun", "Bun.EndDrag"], journal.Distinct());
        Assert.True(journal.IndexOf("Plate.Drop:Bun") < journal.IndexOf("Bun.EndDrag"));
    }

    [Fact]
    public void DragReleasedOverNothingEndsWithoutDrop()
    {
        var h = new UiHarness();
        var journal = new List<string>();
        h.Box("Plate", new Vector2(800, 1400), new Vector2(300, 300)).GameObject.AddComponent(new EventRecorder(journal));
        var bun = h.Box("Bun", new Vector2(300, 500), new Vector2(120, 120)).GameObject;
        bun.AddComponent(new DragRecorder(journal));
        h.Step();
        // The path ends at (300, 900), well outside the plate, which starts at x = 650.
        h.Drag(h.Window(300, 500), h.Window(300, 900));
        Assert.Equal("Bun.EndDrag", journal[^1]);
        Assert.DoesNotContain(journal, j => j.Contains("Drop", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("front takes the tap", true, true, false, "Front")]
    [InlineData("group lets taps through", false, true, false, "Back")]
    [InlineData("hidden panel lets taps through", true, true, true, "Back")]
    [InlineData("non-interactable group swallows the tap", true, false, false, null)]
    public void TopmostWidgetWinsAndGroupsGateTaps(string why, bool blocks, bool interactable, bool hide, string? tapped)
    {
        // The panel is added after Back, so Front lies on top of it at the tapped point. A group
        // that does not block lets the tap reach Back, whereas one that blocks but is not
        // interactable stops it and nobody is clicked. Hide must open the way to Back even though
        // BlocksRaycasts was set to true.
        var h = new UiHarness();
        var journal = new List<string>();
        h.Box("Back", Centre, new Vector2(600, 600)).GameObject.AddComponent(new EventRecorder(journal));
        var panel = new GameObject("Panel", h.Canvas.Transform);
        var group = panel.AddComponent(new CanvasGroup { BlocksRaycasts = blocks, Interactable = interactable });
        if (hide) group.Hide();
        var front = h.Box("Front", Centre, new Vector2(200, 200), panel.Transform).GameObject;
        front.AddComponent(new EventRecorder(journal));
        var button = front.AddComponent<Button>();
        var buttonTaps = 0;
        button.OnClick.AddListener(() => buttonTaps++);
        h.Step();

        h.Tap(h.Window(Centre));

        var clicked = journal.Where(j => j.EndsWith(".Click", StringComparison.Ordinal)).ToList();
        Assert.True((tapped == null ? [] : new List<string> { tapped + ".Click" }).SequenceEqual(clicked), why);
        // The button shares Front's object, so its own click callback must agree with the journal
        // in each case.
        Assert.Equal(tapped == "Front" ? 1 : 0, buttonTaps);
    }

    [Fact]
    public void EventsBubbleToTheFirstHandlerUpTheChain()
    {
        var h = new UiHarness();
        var journal = new List<string>();
        var card = h.Box("Card", Centre, new Vector2(400, 400)).GameObject;
        card.AddComponent(new EventRecorder(journal));
        // The icon has no handlers, so it is the object hit while the card, its parent, receives
        // the events.
        var icon = h.Box("Icon", Vector2.Zero, new Vector2(100, 100), card.Transform).GameObject;
        h.Step();

        h.Tap(h.Window(Centre));

        Assert.Equal(["Card.Enter", "Card.Down", "Card.Up", "Card.Click"], journal);
        // Bubbling changes who gets the events, not what counts as hovered: that stays the topmost
        // object under the pointer.
        Assert.Same(icon, h.Pointer.GetPointer(0)!.HoveredObject);
    }

    [Fact]
    public void HoverEntersAndExitsEachObjectOnceAcrossChildren()
    {
        var h = new UiHarness();
        var journal = new List<string>();
        var card = h.Box("Card", Centre, new Vector2(400, 400)).GameObject;
        card.AddComponent(new EventRecorder(journal));
        var icon = h.Box("Icon", new Vector2(100, 0), new Vector2(100, 100), card.Transform).GameObject;
        icon.AddComponent(new EventRecorder(journal));
        h.Step();

        // The card spans x 340 to 740 and the icon 590 to 690. At 640 the pointer enters the icon
        // without leaving the card, because the icon is its child. Back at 540 only the icon is
        // left, and 900 is outside both.
        foreach (var x in new[] { 400f, 540f, 640f, 540f, 900f }) h.Move(h.Window(x, 960));

        Assert.Equal(["Card.Enter", "Icon.Enter", "Icon.Exit", "Card.Exit"], journal);
    }

    [Theory]
    [InlineData(0.6f, true, false)]
    [InlineData(0.3f, false, true)]
    public void LongPressHoldsInsteadOfTapping(float seconds, bool holds, bool clicks)
    {
        var h = new UiHarness();
        var journal = new List<string>();
        h.Box("Oven", Centre, new Vector2(300, 300)).GameObject.AddComponent(new EventRecorder(journal));
        h.Step();

        h.Down(h.Window(Centre));
        h.StepFor(seconds);
        // Read before the release, while the press is still being timed.
        Assert.Equal(seconds, h.Pointer.GetPointer(0)!.HoldTime, 1);
        h.Up(h.Window(Centre));

        // The count must be exactly one, so a press that goes on past the hold time does not
        // repeat the event.
        Assert.Equal(holds ? 1 : 0, journal.Count(j => j == "Oven.Hold"));
        Assert.Equal(clicks, journal.Contains("Oven.Click"));
    }

    [Fact]
    public void QuickRepeatTapsCountUp()
    {
        var h = new UiHarness();
        var journal = new List<string>();
        var rec = h.Box("Bell", Centre, new Vector2(300, 300)).GameObject.AddComponent(new EventRecorder(journal));
        h.Step();
        h.Tap(h.Window(Centre));
        h.Tap(h.Window(Centre));
        Assert.Equal(2, rec.ClickCount);
        // Half a second is enough of a pause for the next tap to start a new series at 1.
        h.StepFor(0.5f);
        h.Tap(h.Window(Centre));
        Assert.Equal(1, rec.ClickCount);
    }

    [Fact]
    public void CanvasSitsOverTheWorldAndWorldSpritesTakeTheSameEvents()
    {
        var h = new UiHarness();
        var cam = new GameObject("Camera").AddComponent(new Camera());
        // The camera is moved away from the world origin, so a conversion that ignored its
        // position would miss the sign.
        cam.Transform.LocalPosition = new Vector2(1000, 0);
        var journal = new List<string>();
        var sign = new GameObject("Sign");
        sign.Transform.LocalPosition = new Vector2(1000, 0); // the middle of the view
        var sprite = sign.AddComponent(new SpriteRenderer { RaycastTarget = true });
        sprite.Sprite = new Sprite("sign", new MemoryTexture(4, 4, new byte[4 * 4 * 4]), new Vector2(300, 300));
        var button = sign.AddComponent<Button>();
        var taps = 0;
        button.OnClick.AddListener(() => taps++);
        sign.AddComponent(new EventRecorder(journal));
        // The badge covers 50 to 150 units right of the view's middle and the sign reaches 150, so
        // a tap on the badge is also over the sign. The canvas has to win.
        var badge = h.Box("Badge", Centre + new Vector2(100, 0), new Vector2(100, 100)).GameObject;
        badge.AddComponent(new EventRecorder(journal));
        h.Step();

        var signPoint = h.Pointer.WindowPointOf(sign);
        Assert.Equal(h.Window(Centre), signPoint);
        h.Tap(signPoint);
        Assert.Equal(1, taps);
        // The middle of the window maps back to the camera's own position in the world.
        Assert.Equal(new Vector2(1000, 0), h.Pointer.GetPointer(0)!.WorldPosition);
        Assert.False(h.Pointer.IsPointerOverUI);

        h.Tap(h.Pointer.WindowPointOf(badge));
        // The sign's count stays at one, so the badge's tap did not pass through to the world.
        Assert.Equal(1, taps);
        Assert.Contains("Badge.Click", journal);
        Assert.True(h.Pointer.IsPointerOverUI);
    }

    /// <summary>Points in a world sprite's own space (it is 100 x 60, scaled 2 x 0.5 and turned 30 degrees).</summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(48f, 28f, true)]
    [InlineData(-48f, -28f, true)]
    [InlineData(53f, 0f, false)]
    [InlineData(0f, 33f, false)]
    [InlineData(-60f, 10f, false)]
    public void RotatedScaledWorldSpriteIsHitInItsOwnSpace(float lx, float ly, bool hit)
    {
        // The sprite's half size is 50 x 30 in its own space, so (48, 28) is just inside a corner,
        // while x = 53 and y = 33 are just outside an edge. Hits must be judged there, after
        // undoing the scale and turn.
        var h = new UiHarness();
        var cam = new GameObject("Camera").AddComponent(new Camera { ViewHeight = 960 }); // zoomed in twice
        cam.Transform.LocalPosition = new Vector2(200, 100);
        var journal = new List<string>();
        var tray = new GameObject("Tray");
        tray.Transform.LocalPosition = new Vector2(250, 120);
        tray.Transform.LocalRotation = MathF.PI / 6;
        tray.Transform.LocalScale = new Vector2(2f, 0.5f);
        var sprite = tray.AddComponent(new SpriteRenderer { RaycastTarget = true });
        sprite.Sprite = new Sprite("tray", new MemoryTexture(4, 4, new byte[4 * 4 * 4]), new Vector2(100, 60));
        tray.AddComponent(new EventRecorder(journal));
        h.Step();

        // The point goes from the sprite's space to the world, through the camera to reference
        // units and on to the window. The pointer system has to reverse these steps, and the last
        // checks compare its world and local positions with the starting values.
        var world = tray.Transform.TransformPoint(new Vector2(lx, ly));
        var window = h.Layout.ReferenceToWindowPoint(cam.WorldToReferencePoint(world));
        h.Tap(window);

        Assert.Equal(hit, journal.Contains("Tray.Click"));
        var e = h.Pointer.GetPointer(0)!;
        Assert.True(Vector2.Distance(world, e.WorldPosition) < 0.01f);
        if (hit) Assert.True(Vector2.Distance(new Vector2(lx, ly), e.LocalPosition(tray.Transform)) < 0.01f);
    }

    [Fact]
    public void CancelledPressEndsTheDragWithoutTapOrDrop()
    {
        var h = new UiHarness();
        var journal = new List<string>();
        var tile = h.Box("Tile", Centre, new Vector2(200, 200)).GameObject;
        tile.AddComponent(new EventRecorder(journal));
        tile.AddComponent(new DragRecorder(journal) { MoveWithDrag = false });
        h.Step();
        h.Down(h.Window(Centre));
        // Fifty units is past the drag threshold, so a drag is under way when the cancel arrives.
        h.Move(h.Window(Centre + new Vector2(0, 50)));
        h.Send(PointerAction.Cancel, h.Window(Centre + new Vector2(0, 50)));
        // Cancelling ends the drag first and then the hover, even though the pointer is still over
        // the tile.
        Assert.Equal("Tile.EndDrag", journal[^2]);
        Assert.Equal("Tile.Exit", journal[^1]);
        Assert.DoesNotContain("Tile.Click", journal);
        Assert.False(h.Pointer.GetPointer(0)!.IsPressed);
    }
}
