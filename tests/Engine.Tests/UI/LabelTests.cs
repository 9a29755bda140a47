/*
 * Checks when a Label rasterises its text again, where it draws the result, and that other widgets
 * can write through it. Make places a label with a fixed box and style on the harness canvas. The
 * tests change a property, run frames, then compare the label's Rasterizations and the texture
 * store's CreatedCount with their earlier values.
 */
using System.Numerics;
using Brindlewood.Engine.Hosting;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.Text;
using Brindlewood.Engine.UI;

namespace Brindlewood.Engine.Tests.UI;

public class LabelTests
{
    private static readonly TextStyle Brown = new() { Size = 40f, Fill = Color.FromHex("#5A3A2E") };

    private static Label Make(UiHarness h, string text)
    {
        var go = new GameObject("Price", h.Canvas.Transform);
        go.Transform.LocalPosition = new Vector2(540, 960);
        go.Transform.Size = new Vector2(400, 100);
        return go.AddComponent(new Label { Text = text, Style = Brown });
    }

    [Theory]
    [InlineData("nothing", 0, false)]
    [InlineData("the same text again", 0, false)]
    [InlineData("new text", 1, false)]
    [InlineData("new style", 1, false)]
    [InlineData("bigger box", 1, false)]
    [InlineData("window resized", 1, false)]
    [InlineData("one more character typed out", 1, true)]
    [InlineData("moved and tinted", 0, false)]
    public void RasterisesOnlyWhenWhatItShowsChanges(string change, int extra, bool sameTexture)
    {
        // Each row names one change, the extra rasterisations it may cause and whether the
        // existing texture must be kept. "nothing" matches no case in the switch and serves as the
        // baseline.
        var h = new UiHarness();
        var label = Make(h, "12 coins");
        label.MaxVisibleCharacters = 3;
        // Running for a while, not a single frame, shows that idle frames add no rasterisations.
        h.StepFor(0.1f);
        Assert.Equal(1, label.Rasterizations);
        var created = h.Textures.CreatedCount;

        switch (change)
        {
            // Concat builds a separate string with equal content, so the label has to compare text
            // by value, not by reference.
            case "the same text again": label.Text = string.Concat("12", " coins"); break;
            case "new text": label.Text = "13 coins"; break;
            case "new style": label.Style = Brown with { Outline = new TextOutline(Color.White, 3f) }; break;
            case "bigger box": label.Transform.Size = new Vector2(500, 100); break;
            case "window resized": h.WindowSize = (1080, 1920); break;
            case "one more character typed out": label.MaxVisibleCharacters = 4; break;
            case "moved and tinted": label.Transform.LocalPosition += new Vector2(10, 10); label.Color = Color.FromHex("#FF000080"); break;
        }
        h.StepFor(0.1f);

        Assert.Equal(1 + extra, label.Rasterizations);
        // Typing out one more character redraws into the texture already there. Rows with an extra
        // rasterisation and sameTexture false leave the texture count open.
        if (extra == 0 || sameTexture) Assert.Equal(created, h.Textures.CreatedCount);
    }

    [Fact]
    public void DrawsItsTextureInsideTheBoxWithItsTint()
    {
        var h = new UiHarness();
        var label = Make(h, "Fresh bread");
        label.Color = new Color(1f, 1f, 1f, 0.5f);
        var log = new QuadLog();
        h.Step(renderer: log);
        // The width test passes over one-pixel-wide textures, so just the text quad matches.
        var quad = Assert.Single(log.Quads, q => q.Texture is MemoryTexture { Width: > 1 });
        Assert.Equal(0.5f, quad.Tint.A);
        // The 400 x 100 box around (540, 960) starts at (340, 910) and is 200 x 50 in window
        // pixels. The three pixels of slack allow the texture to reach slightly past it.
        var box = new RectF(h.Window(340, 910).X, h.Window(340, 910).Y, 200, 50);
        Assert.True(quad.Rect.X >= box.X - 3 && quad.Rect.Y >= box.Y - 3 && quad.Rect.Bottom <= box.Bottom + 3, quad.Rect + " in " + box);
        var pixels = ((MemoryTexture)quad.Texture).Pixels.ToArray();
        Assert.Contains(pixels, b => b > 0);
        Assert.Equal("Fresh bread".Length, label.CharacterCount); // where typing it out ends
    }

    [Fact]
    public void WidgetsWriteTheirTextThroughLabels()
    {
        var h = new UiHarness();
        var field = h.Widget<InputField>("Name", new Vector2(540, 400), new Vector2(600, 100));
        var shown = Make(h, "");
        // The label is built on the canvas first, then moved under the field that writes to it.
        shown.Transform.SetParent(field.Transform);
        field.TextDisplay = shown;
        var drop = h.Widget<DropDown>("Language", new Vector2(540, 1000), new Vector2(400, 80));
        drop.AddOptions(["English", "Español"]);
        h.Step();

        h.Tap(field.GameObject);
        h.Type("Rosie");
        Assert.Equal("Rosie", shown.Text);
        h.Tap(drop.GameObject);
        var rows = drop.List!.GetComponentsInChildren<DropDownItem>();
        Assert.Equal(["English", "Español"], rows.Select(r => ((Label)r.Text!).Text));
        h.Step();
        // Filling the list and drawing it must cost one rasterisation per row, so setting up a row
        // may not trigger a second one.
        Assert.All(rows, r => Assert.Equal(1, ((Label)r.Text!).Rasterizations));
    }
}
