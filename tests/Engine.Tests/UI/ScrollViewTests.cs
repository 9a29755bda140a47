/*
 * Checks dragging, overscroll, inertia and normalised positions of a vertical ScrollView. Fixture
 * builds the viewport, its content and a button, and steps once so that input meets a scene that
 * has already run a frame. Tests then move the pointer or set the position and read Top, which
 * falls from 0 at the start of the list to -1200 at its end, the 2000-unit content less the
 * 800-unit viewport.
 */
using System.Numerics;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood.Engine.Tests.UI;

public class ScrollViewTests
{
    private static readonly Vector2 Centre = new(540, 960);

    /// <summary>A 600 x 800 viewport with a 600 x 2000 list whose top rests at the viewport's top, and a button on it.</summary>
    private sealed class Fixture
    {
        public readonly UiHarness H = new();
        public readonly ScrollView Scroll;
        public readonly Transform Content;
        public readonly Button Button;
        public int Taps;

        public Fixture(ScrollMovement movement = ScrollMovement.Elastic, bool inertia = true)
        {
            var viewport = H.Box("Viewport", Centre, new Vector2(600, 800));
            viewport.Color = Color.Clear;
            viewport.GameObject.AddComponent<RectMask>();
            var content = new GameObject("Content", viewport.Transform);
            // With the pivot on the top edge, the content's local y is the position of its top.
            // The viewport is measured from its centre, so -400 is its upper edge.
            content.Transform.Pivot = new Vector2(0.5f, 0f);
            content.Transform.Size = new Vector2(600, 2000);
            content.Transform.LocalPosition = new Vector2(0, -400);
            Content = content.Transform;
            Scroll = viewport.GameObject.AddComponent(new ScrollView { Content = Content, Movement = movement, Inertia = inertia });
            Button = H.Widget<Button>("Order", new Vector2(0, 200), new Vector2(400, 150), Content);
            Button.OnClick.AddListener(() => Taps++);
            H.Step();
        }

        /// <summary>
        /// Negative when the list is scrolled down, positive when it is pulled past its start.
        /// </summary>
        public float Top => Content.LocalPosition.Y + 400; // 0 when the list's top meets the viewport's
    }

    [Fact]
    public void ContentFollowsTheFingerAndTheButtonUnderItIsNotTapped()
    {
        var f = new Fixture();
        var start = f.H.Pointer.WindowPointOf(f.Button.GameObject);
        f.H.Down(start);
        foreach (var dy in new[] { -5f, -30f, -120f, -300f })
        {
            // Subtracting the window position of zero turns a reference offset into a pure window
            // offset.
            f.H.Move(start + f.H.Window(0, dy) - f.H.Window(0, 0));
            // Below the drag threshold nothing moves, but once past it the content catches up with
            // the full distance, so -30 gives -30.
            if (dy < -12f) Assert.Equal(dy, f.Top, 3);
            else Assert.Equal(0f, f.Top);
        }
        Assert.False(f.Button.IsPressed);
        // The list has moved 300 of its 1200 units, and 1 stands for the top: 1 - 300 / 1200 =
        // 0.75.
        Assert.Equal(0.75f, f.Scroll.VerticalNormalizedPosition, 3);
        f.H.Up(start + f.H.Window(0, -300) - f.H.Window(0, 0));
        Assert.Equal(0, f.Taps);
        // Inertia is on in this fixture, so the content is stopped before the button's position is
        // read.
        f.Scroll.StopMovement();

        // The button's lower edge is 275 below the list's top, so after 300 units of scrolling it
        // lies 25 above the viewport.
        f.H.Tap(f.H.Pointer.WindowPointOf(f.Button.GameObject)); // scrolled out of the mask: not tappable
        Assert.Equal(0, f.Taps);
        f.Scroll.VerticalNormalizedPosition = 1f;
        f.H.Step();
        f.H.Tap(f.H.Pointer.WindowPointOf(f.Button.GameObject));
        Assert.Equal(1, f.Taps);
    }

    [Theory]
    [InlineData(ScrollMovement.Elastic)]
    [InlineData(ScrollMovement.Clamped)]
    [InlineData(ScrollMovement.Unrestricted)]
    public void PullingPastTheTop(ScrollMovement movement)
    {
        // Inertia is off, so what moves the content after release is the return to its limits
        // alone. Elastic gives way by less than the finger's 200 units and springs back, Clamped
        // does not move, and Unrestricted stays where it was left.
        var f = new Fixture(movement, inertia: false);
        f.H.Drag(f.H.Window(Centre), f.H.Window(Centre + new Vector2(0, 200)), steps: 4);
        var pulled = f.Top;
        switch (movement)
        {
            case ScrollMovement.Elastic: Assert.InRange(pulled, 20f, 150f); break;
            case ScrollMovement.Clamped: Assert.Equal(0f, pulled); break;
            default: Assert.Equal(200f, pulled, 3); break;
        }
        f.H.StepFor(1f);
        Assert.Equal(movement == ScrollMovement.Unrestricted ? 200f : 0f, f.Top, 2);
        if (movement != ScrollMovement.Unrestricted) Assert.Equal(1f, f.Scroll.VerticalNormalizedPosition, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFlickGlidesOnAndSlowsToAStop(bool inertia)
    {
        var f = new Fixture(inertia: inertia);
        var from = f.H.Window(Centre + new Vector2(0, 300));
        f.H.Down(from);
        // Moving steadily over several frames gives the scroll view a speed to carry on with after
        // the release.
        for (var i = 1; i <= 6; i++) f.H.Move(from + new Vector2(0, -20 * i)); // 40 reference units a frame
        f.H.Up(from + new Vector2(0, -120));
        var released = f.Top;
        f.H.StepFor(0.2f);
        var glided = released - f.Top;
        if (!inertia)
        {
            Assert.Equal(0f, glided);
            return;
        }
        Assert.True(glided > 100f, "glided " + glided);
        f.H.StepFor(5f);
        // The velocity must reach exactly zero, not just become small, and the content must then
        // hold still on the next frame.
        Assert.Equal(Vector2.Zero, f.Scroll.Velocity);
        var rest = f.Top;
        f.H.Step();
        Assert.Equal(rest, f.Top);
        Assert.InRange(rest, -1200f, 0f);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, -1200f)]
    [InlineData(0.5f, -600f)]
    public void NormalizedPositionPlacesTheContent(float normalized, float top)
    {
        var f = new Fixture();
        f.Scroll.VerticalNormalizedPosition = normalized;
        Assert.Equal(top, f.Top, 2);
        Assert.Equal(normalized, f.Scroll.VerticalNormalizedPosition, 3);
        // Running on shows that a position set from code is not pulled elsewhere by elasticity or
        // leftover movement.
        f.H.StepFor(0.5f);
        Assert.Equal(top, f.Top, 2);
    }
}
