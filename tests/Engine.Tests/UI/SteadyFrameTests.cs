/*
 * Checks that UI frames stop allocating managed memory once the scene has warmed up. One test
 * builds a canvas with a button, slider, radial image, label and masked scroll view, then presses
 * on the list and drags. Thirty frames warm up, then sixty are measured. Frames go through
 * UiHarness.Step, so both the runtime step and the drawing count.
 */
using System.Numerics;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.Text;
using Brindlewood.Engine.UI;

namespace Brindlewood.Engine.Tests.UI;

[Collection(AllocationCollection.Name)]
public class SteadyFrameTests
{
    [Fact]
    public void FramesWithWidgetsAndADragInProgressAllocateNothing()
    {
        var h = new UiHarness();
        new GameObject("Camera").AddComponent(new Camera());
        var button = h.Widget<Button>("Cook", new Vector2(540, 300), new Vector2(300, 120));
        button.OnClick.AddListener(() => { });
        var slider = h.Widget<Slider>("Volume", new Vector2(540, 500), new Vector2(600, 40));
        slider.Fill = h.Box("Fill", Vector2.Zero, new Vector2(600, 40), slider.Transform);
        var timer = h.Box("Timer", new Vector2(200, 700), new Vector2(200, 200));
        timer.Type = ImageType.Filled;
        timer.FillMethod = FillMethod.Radial360;
        timer.FillAmount = 0.37f;
        var label = new GameObject("Coins", h.Canvas.Transform).AddComponent(new Label { Text = "125", Style = new TextStyle { Size = 48 } });
        label.Transform.Size = new Vector2(300, 80);
        var viewport = h.Box("List", new Vector2(540, 1300), new Vector2(600, 600));
        viewport.GameObject.AddComponent<RectMask>();
        var content = new GameObject("Content", viewport.Transform);
        content.Transform.Size = new Vector2(600, 2000);
        viewport.GameObject.AddComponent(new ScrollView { Content = content.Transform });
        h.Step();

        var from = h.Window(540, 1300);
        h.Down(from);
        var log = new QuadLog();
        // Warm-up frames absorb first-use costs, which would otherwise show up as allocations in
        // the measured loop.
        for (var i = 1; i <= 30; i++)
        {
            h.Input.PushPointer(new Input.PointerSample(Input.PointerAction.Move, from + new Vector2(0, -i)));
            h.Step(renderer: log);
        }
        // This counter covers the current thread only, so work on other threads cannot disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 31; i <= 90; i++)
        {
            // The remainder keeps the drag within 39 pixels yet moving: i = 39 gives -39, then i =
            // 40 jumps back to 0.
            h.Input.PushPointer(new Input.PointerSample(Input.PointerAction.Move, from + new Vector2(0, -(i % 40))));
            h.Step(renderer: log);
            log.Quads.Clear();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
