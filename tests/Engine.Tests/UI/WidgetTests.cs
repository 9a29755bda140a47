/*
 * Exercises buttons, sliders, toggles, text fields and drop-downs through simulated input, as a
 * player would use them. A test builds its own UiHarness, places widgets in reference units, runs
 * a frame, then sends pointer, text or key input and checks widget state and raised events. The
 * harness runs one frame per pointer action, typed text or key press, so an effect can be asserted
 * straight afterwards, while animations need StepFor. Listeners write to local lists or counters,
 * which reveal how often and in what order events came.
 */
using System.Numerics;
using Brindlewood.Engine.Input;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood.Engine.Tests.UI;

public class WidgetTests
{
    /// <summary>
    /// Middle of the 1080 by 1920 reference canvas, which is twice the harness window on both axes.
    /// Pointer input takes window pixels, so this point has to go through h.Window first.
    /// </summary>
    private static readonly Vector2 Centre = new(540, 960);

    [Fact]
    public void ButtonShrinksAndDarkensWhileHeldAndSpringsBack()
    {
        var h = new UiHarness();
        var button = h.Widget<Button>("Cook", Centre, new Vector2(200, 100));
        var image = button.GetComponent<Image>()!;
        image.Color = Color.FromHex("#F0A040");
        // A scale other than one shows that the press effect works relative to the widget's own
        // scale: the 1.9 expected below is 2 × 0.95, not 0.95.
        button.Transform.LocalScale = new Vector2(2f, 2f);
        h.Step();

        h.Down(h.Window(Centre));
        h.StepFor(0.4f);
        Assert.Equal(1.9f, button.Transform.LocalScale.X, 2);
        // F0 is 240 / 255, about 0.94, so red must have dropped below roughly 0.85. Alpha has to
        // stay at 1, because darkening must not make the button see-through.
        Assert.True(image.Color.R < 0.94f * 0.9f && image.Color.A == 1f);

        // Sliding off lifts the pressed look even though the press goes on.
        h.Move(h.Window(Centre + new Vector2(400, 0)));
        h.StepFor(0.5f);
        // Colour and scale are compared exactly, so the animation must end on the stored values
        // and not merely close to them.
        Assert.Equal(Color.FromHex("#F0A040"), image.Color);
        Assert.Equal(new Vector2(2f, 2f), button.Transform.LocalScale);

        h.Move(h.Window(Centre));
        h.Up(h.Window(Centre));
        h.StepFor(0.5f);
        Assert.Equal(new Vector2(2f, 2f), button.Transform.LocalScale);
        Assert.Equal(Color.FromHex("#F0A040"), image.Color);
    }

    [Fact]
    public void NonInteractableButtonIsGreyedAndDoesNotTap()
    {
        var h = new UiHarness();
        var button = h.Widget<Button>("Buy", Centre, new Vector2(200, 100));
        var taps = 0;
        button.OnClick.AddListener(() => taps++);
        button.Interactable = false;
        h.Step();
        // The tap sends a full press and release, yet neither the listener nor the scale may
        // react. Half alpha is the greyed look.
        h.Tap(button.GameObject);
        Assert.Equal(0, taps);
        Assert.Equal(0.5f, button.GetComponent<Image>()!.Color.A);
        Assert.Equal(Vector2.One, button.Transform.LocalScale);

        button.Interactable = true;
        // No frame runs between setting Interactable and this check, so the setter itself has to
        // restore the colour.
        Assert.Equal(Color.White, button.GetComponent<Image>()!.Color);
        h.Tap(button.GameObject);
        Assert.Equal(1, taps);
    }

    /// <summary>
    /// With a maximum of 10, position 0.25 gives 2.5, or (1 - 0.25) × 10 = 7.5 in the reversed
    /// directions. BottomToTop counts as reversed because positions are measured from the top. 1.4
    /// and -1 lie off the track and clamp to 10 and 0. Whole numbers round to the nearest, so 0.34
    /// gives 3 and 0.77 gives 8.
    /// </summary>
    public static TheoryData<SliderDirection, bool, float[], float[]> SliderDrags => new()
    {
        // direction, whole numbers, pointer positions along the track (0..1 from its left/top), values seen
        { SliderDirection.LeftToRight, false, new[] { 0.25f, 0.26f, 0.8f, 1.4f, -1f }, new[] { 2.5f, 2.6f, 8f, 10f, 0f } },
        { SliderDirection.LeftToRight, true, new[] { 0.31f, 0.34f, 0.77f }, new[] { 3f, 3f, 8f } },
        { SliderDirection.RightToLeft, false, new[] { 0.25f, 0.9f }, new[] { 7.5f, 1f } },
        { SliderDirection.BottomToTop, false, new[] { 0.25f, 0.9f }, new[] { 7.5f, 1f } },
        { SliderDirection.TopToBottom, false, new[] { 0.25f, 0.9f }, new[] { 2.5f, 9f } },
    };

    [Theory]
    [MemberData(nameof(SliderDrags))]
    public void SliderFollowsPressAndDrag(SliderDirection direction, bool whole, float[] along, float[] values)
    {
        var h = new UiHarness();
        var vertical = direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        var size = vertical ? new Vector2(40, 400) : new Vector2(400, 40);
        var slider = h.Box("Volume", Centre, size).GameObject.AddComponent(new Slider
        {
            MaxValue = 10, WholeNumbers = whole, Direction = direction,
        });
        var fill = h.Box("Fill", Vector2.Zero, size, slider.Transform);
        fill.RaycastTarget = false;
        var handle = new GameObject("Handle", slider.Transform);
        slider.Fill = fill;
        slider.Handle = handle.Transform;
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);
        h.Step();

        // Turns a fraction of the track into a canvas point, starting at the left or top end and
        // staying midway across the 40-unit thickness. For a horizontal track, t = 0.25 gives x =
        // 540 - 200 + 100 = 440 and y = 960.
        Vector2 Point(float t) => Centre - size / 2 + (vertical ? new Vector2(20, 400 * t) : new Vector2(400 * t, 20));
        h.Down(h.Window(Point(along[0])));
        // The press alone must already set the value, before the pointer moves.
        Assert.Equal(values[0], slider.Value, 3);
        for (var i = 1; i < along.Length; i++)
        {
            h.Move(h.Window(Point(along[i])));
            Assert.Equal(values[i], slider.Value, 3);
            Assert.Equal(slider.NormalizedValue, fill.FillAmount, 4);
        }
        h.Up(h.Window(Point(along[^1])));
        // Keeps only values that differ from the one before, starting from the slider's initial 0.
        // The whole-number row 3, 3, 8 therefore expects two events, 3 and 8: a drag that leaves
        // the value unchanged must stay silent.
        var changes = values.Where((v, i) => v != (i == 0 ? 0f : values[i - 1])).ToList();
        Assert.Equal(changes, seen);
        var clampedT = Math.Clamp(along[^1], 0f, 1f);
        // The handle is compared with the pointer only for fractional sliders. With whole numbers,
        // a pointer at 0.77 stands for the value 8, so the two positions need not agree.
        if (!whole) Assert.True(Vector2.Distance(Point(clampedT), handle.Transform.Position) < 0.01f);
    }

    [Fact]
    public void TogglesFlipAndAGroupKeepsOneOn()
    {
        var h = new UiHarness();
        var group = new GameObject("Tabs", h.Canvas.Transform).AddComponent<ToggleGroup>();
        var toggles = new List<Toggle>();
        var changes = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            var t = h.Widget<Toggle>("Tab" + i, new Vector2(200 + 300 * i, 300), new Vector2(200, 100));
            var check = new GameObject("Check", t.Transform);
            t.Graphic = check;
            t.Group = group;
            // The listener captures this per-pass copy. Capturing i would share one variable
            // between the three lambdas, and they would all read 3 after the loop.
            var name = "Tab" + i;
            t.OnValueChanged.AddListener(on => changes.Add(name + "=" + on));
            toggles.Add(t);
        }
        toggles[0].IsOn = true;
        // Drops whatever the starting choice recorded, so the list holds only events caused by the
        // tap below.
        changes.Clear();
        h.Step();

        h.Tap(toggles[2].GameObject);
        Assert.Equal([false, false, true], toggles.Select(t => t.IsOn));
        // The order matters here: the old tab reports off before the new one reports on.
        Assert.Equal(["Tab0=False", "Tab2=True"], changes);
        Assert.Equal([false, false, true], toggles.Select(t => t.Graphic!.ActiveSelf));

        h.Tap(toggles[2].GameObject); // the chosen tab stays chosen
        Assert.True(toggles[2].IsOn);
        group.AllowSwitchOff = true;
        h.Tap(toggles[2].GameObject);
        // With AllowSwitchOff set, the same tap that had no effect a moment ago turns the tab off
        // and leaves the group with no active toggle.
        Assert.Null(group.ActiveToggle);

        // A toggle without a group flips freely, so three taps take it from off to on, off and on
        // again.
        var lone = h.Widget<Toggle>("Music", new Vector2(540, 1500), new Vector2(100, 100));
        h.Step();
        h.Tap(lone.GameObject);
        h.Tap(lone.GameObject);
        h.Tap(lone.GameObject);
        Assert.True(lone.IsOn);
    }

    /// <summary>Scripts: "t:abc" types text, a key name presses that key.</summary>
    [Theory]
    [InlineData("", "t:Hello", 0, "Hello")]
    [InlineData("", "t:Hello Backspace Backspace t:p!", 0, "Help!")]
    [InlineData("bun", "Home Delete t:f", 0, "fun")]
    [InlineData("ab", "Left t:X End t:Y", 0, "aXbY")]
    [InlineData("", "t:ABCDEFGH", 5, "ABCDE")]
    [InlineData("", "t:ABCD Backspace t:XYZ", 5, "ABCXY")]
    [InlineData("", "t:a\b\r\nb", 0, "ab")]
    [InlineData("", "Backspace Delete Left", 0, "")]
    [InlineData("", "t:🍞x Backspace Backspace", 0, "")]
    public void InputFieldTakesTypedTextAtTheCaret(string initial, string script, int limit, string expected)
    {
        var h = new UiHarness();
        var field = h.Widget<InputField>("Code", Centre, new Vector2(600, 100));
        var shown = new GameObject("Text", field.Transform).AddComponent<FakeText>();
        field.TextDisplay = shown;
        // A limit of 0 means no limit. With 5, deleting the D of ABCD leaves room for two
        // characters, so typing XYZ adds only XY.
        field.CharacterLimit = limit;
        field.Text = initial;
        h.Step();
        // Nothing has focus yet, so this text must be lost; no expected result contains it.
        h.Type("typed before focus");
        // Focusing leaves the caret after the last character, which is why Left and then X turns
        // "ab" into "aXb".
        h.Tap(field.GameObject);
        Assert.True(field.IsFocused);

        // Steps are split at spaces, so a text step cannot itself contain one.
        foreach (var step in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // Control characters within typed text are dropped. Backspace removes the bread emoji
            // whole, although it takes two UTF-16 units, so two presses empty the field.
            if (step.StartsWith("t:", StringComparison.Ordinal)) h.Type(step[2..]);
            else h.Press(Enum.Parse<Key>(step));
        }

        Assert.Equal(expected, field.Text);
        Assert.Equal(expected, shown.Text);
    }

    [Fact]
    public void TypingStillArrivesWhenTheHostOpensTheInputFrame()
    {
        var h = new UiHarness();
        // Adds the system that opens the input frame on top of the harness's own setup. Text and
        // keys queued before the step must still reach the focused field.
        h.Runtime.AddSystem(new Brindlewood.Engine.Hosting.InputFrameSystem(h.Input));
        var field = h.Widget<InputField>("Code", Centre, new Vector2(600, 100));
        h.Step();
        h.Tap(field.GameObject);
        h.Type("ROLLS");
        h.Press(Key.Backspace);
        Assert.Equal("ROLL", field.Text);
    }

    [Theory]
    [InlineData("Enter", "BAKERY", true, "BAKERY")]
    [InlineData("Escape", "", false, "")]
    [InlineData("tap elsewhere", "BAKERY", false, "BAKERY")]
    public void InputFieldEndsEditing(string how, string finalText, bool submitted, string endEditText)
    {
        var h = new UiHarness();
        var field = h.Widget<InputField>("Code", Centre, new Vector2(600, 100));
        var placeholder = new GameObject("Hint", field.Transform);
        field.Placeholder = placeholder;
        var elsewhere = h.Widget<Button>("Close", new Vector2(540, 1600), new Vector2(200, 100));
        var closeTaps = 0;
        elsewhere.OnClick.AddListener(() => closeTaps++);
        var ends = new List<string>();
        var submits = new List<string>();
        field.OnEndEdit.AddListener(ends.Add);
        field.OnSubmit.AddListener(submits.Add);
        h.Step();
        Assert.True(placeholder.ActiveSelf);

        h.Tap(field.GameObject);
        h.Type("BAKERY");
        Assert.False(placeholder.ActiveSelf);
        // Enter keeps the text and submits, Escape goes back to the text from before editing, and
        // a tap elsewhere keeps the text without submitting.
        if (how == "tap elsewhere") h.Tap(elsewhere.GameObject);
        else h.Press(Enum.Parse<Key>(how));

        Assert.False(field.IsFocused);
        // Focused is static and so outlives this harness; it has to be cleared when editing ends.
        Assert.Null(InputField.Focused);
        Assert.Equal(finalText, field.Text);
        Assert.Equal([endEditText], ends);
        Assert.Equal(submitted ? [endEditText] : [], submits);
        // The tap that ends editing also clicks the button it lands on, unlike the tap that closes
        // a drop-down.
        Assert.Equal(how == "tap elsewhere" ? 1 : 0, closeTaps);
        h.Type("more");
        Assert.Equal(finalText, field.Text);
    }

    [Fact]
    public void DropDownOpensChoosesAndClosesOnATapOutside()
    {
        var h = new UiHarness();
        var behind = h.Widget<Button>("Behind", new Vector2(540, 1700), new Vector2(800, 200));
        var behindTaps = 0;
        behind.OnClick.AddListener(() => behindTaps++);
        var drop = h.Widget<DropDown>("Language", new Vector2(540, 400), new Vector2(400, 80));
        var caption = new GameObject("Caption", drop.Transform).AddComponent<FakeText>();
        drop.Caption = caption;
        // Supplies the text component for the option rows, which the test reads back through
        // r.Text.
        drop.ItemTextFactory = go => go.AddComponent<FakeText>();
        drop.AddOptions(["English", "Français", "Deutsch"]);
        var chosen = new List<int>();
        drop.OnValueChanged.AddListener(chosen.Add);
        // A later sibling that would cover the list if it stayed in place.
        h.Box("Cover", new Vector2(540, 560), new Vector2(800, 200));
        h.Step();
        Assert.Equal("English", caption.Text);

        h.Tap(drop.GameObject);
        Assert.True(drop.IsOpen);
        var rows = drop.List!.GetComponentsInChildren<DropDownItem>();
        Assert.Equal(["English", "Français", "Deutsch"], rows.Select(r => r.Text!.Text));
        h.Tap(rows[2].GameObject);
        Assert.False(drop.IsOpen);
        Assert.Equal(2, drop.Value);
        // Exactly one event, carrying the index of the option and not its text.
        Assert.Equal([2], chosen);
        Assert.Equal("Deutsch", caption.Text);

        h.Tap(drop.GameObject);
        Assert.True(drop.IsOpen);
        h.Tap(behind.GameObject);
        Assert.False(drop.IsOpen);
        Assert.Equal(0, behindTaps); // the closing tap does not reach what lies behind
        Assert.Equal(2, drop.Value);
        // With the list closed, the same tap now gets through to the button.
        h.Tap(behind.GameObject);
        Assert.Equal(1, behindTaps);
    }

    [Fact]
    public void WorldDropDownClosesOnAPressElsewhere()
    {
        var h = new UiHarness();
        // The board has no parent, so this drop-down sits outside the canvas, on the same object
        // as its image.
        var board = new GameObject("Board");
        board.Transform.Size = new Vector2(300, 80);
        board.Transform.LocalPosition = Centre;
        board.AddComponent(new Image { RaycastTarget = true });
        var drop = board.AddComponent<DropDown>();
        drop.AddOptions(["Rye", "Spelt"]);
        h.Step();
        h.Tap(board);
        Assert.True(drop.IsOpen);
        var rows = drop.List!.GetComponentsInChildren<DropDownItem>();
        h.Tap(rows[1].GameObject); // a row only taps, yet its pressable drop-down parent must not take the press
        Assert.Equal(1, drop.Value);
        h.Tap(board);
        Assert.True(drop.IsOpen);
        // The test puts nothing of its own at this point, well away from the board, and the tap
        // must still close the list.
        h.Tap(h.Window(100, 100));
        Assert.False(drop.IsOpen);
    }
}
