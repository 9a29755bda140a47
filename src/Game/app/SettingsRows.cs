/*
 * Builds the controls of the settings panel out of scene nodes and hands the interactive ones back
 * to the caller. Positions are measured from the panel's centre with y growing downwards, so
 * SettingsScreen.Build passes offsets from a negative top edge. SoundRow and SwitchRow both finish
 * in Switch, which makes the pill for either kind of row. The class keeps no state: SettingsScreen
 * stores the returned controls, and its Awake attaches what they do. Only the tap sound, the
 * volume link and the caret's movement are wired here.
 */
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.Text;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>The settings' rows, drawn in the house style: a name on the left and its control on the right.</summary>
public static class SettingsRows
{
    /// <summary>
    /// Both the off and the on pill are drawn from this size, and both state labels are fitted to
    /// it, so the two faces stay aligned when it changes.
    /// </summary>
    private const int PillW = 150, PillH = 76;

    /// <summary>Row names: brown, left-aligned, shrinking to fit.</summary>
    public static TextStyle RowLabelStyle() => GameUi.Body(48, 24) with { Align = TextAlign.Left };

    /// <summary>
    /// Returns the button with no listener; SettingsScreen.Awake connects it to Close. Without art
    /// the sprite is null, but the node and its button are still made.
    /// </summary>
    public static Button CloseButton(Scene scene, Transform panel, CodeArt? art, Vector2 at)
    {
        var close = GameUi.Node("Close", scene, panel, at, new Vector2(120, 126));
        close.AddComponent(new Image { Sprite = art?.FromSvg("ui/close_button", LanguageArt.CloseButton()), RaycastTarget = true, PreserveAspect = true });
        return close.AddComponent(new Button());
    }

    /// <summary>A sound row: its name, a volume slider for its track and an on/off switch.</summary>
    public static Toggle SoundRow(Scene scene, Transform panel, CodeArt? art, string name, string rowId, ACollectionGroup channel, string toggleName, float y)
    {
        // Across the 860 wide row the label covers x -415 to -185, the slider -165 to 205 and the
        // switch 259 to 421. Widening one part means moving its neighbours.
        var row = GameUi.Node(name + "Row", scene, panel, new Vector2(0, y), new Vector2(860, 110));
        var label = GameUi.Text("Label", scene, row.Transform, "", new Vector2(-300, 0), new Vector2(230, 90), RowLabelStyle());
        // The label is created empty and gets its words through the rowId key, so no text is
        // written here.
        LanguageLocalize.On(label, rowId, FontMaterialPack.Plain);

        const int grooveW = 330, grooveH = 34, knob = 70;
        var sliderGo = GameUi.Node(name + "Volume", scene, row.Transform, new Vector2(20, 0), new Vector2(grooveW + 40, 100));
        // A fully transparent image gives the slider a touch area of 370 by 100, much taller than
        // the 42 high groove, so a finger need not hit the thin bar exactly.
        sliderGo.AddComponent(new Image { Color = Color.White.WithAlpha(0f), RaycastTarget = true });
        var groove = GameUi.Node("Groove", scene, sliderGo.Transform, Vector2.Zero, new Vector2(grooveW + 8, grooveH + 8));
        groove.AddComponent(new Image { Sprite = art?.FromSvg("ui/volume_groove", SoundRowArt.GrooveSvg(grooveW, grooveH)), PreserveAspect = true });
        var fillGo = GameUi.Node("Fill", scene, sliderGo.Transform, Vector2.Zero, new Vector2(grooveW + 8, grooveH + 8));
        var fill = fillGo.AddComponent(new Image { Sprite = art?.FromSvg("ui/volume_fill", SoundRowArt.Fill(grooveW, grooveH)), PreserveAspect = true });
        var handle = GameUi.Node("Knob", scene, sliderGo.Transform, Vector2.Zero, new Vector2(knob + 8, knob + 12));
        handle.AddComponent(new Image { Sprite = art?.FromSvg("ui/volume_knob", SoundRowArt.Knob(knob)), PreserveAspect = true });
        // The slider moves the fill and knob along the groove, so those nodes have to exist first.
        // Only the switch is returned, which leaves AudioSliderControl as the slider's sole link
        // to the channel.
        var slider = sliderGo.AddComponent(new Slider { Track = groove.Transform, Fill = fill, Handle = handle.Transform });
        sliderGo.AddComponent(new AudioSliderControl { _audioChannel = channel, _slider = slider });

        return Switch(scene, row.Transform, art, toggleName, new Vector2(340, 0));
    }

    /// <summary>A row with only a name and an on/off switch.</summary>
    public static Toggle SwitchRow(Scene scene, Transform panel, CodeArt? art, string name, string rowId, string toggleName, float y, bool extra = false)
    {
        var row = GameUi.Node(name + "Row", scene, panel, new Vector2(0, y), new Vector2(860, 110));
        var icon = GameUi.Node("Icon", scene, row.Transform, new Vector2(-370, 0), new Vector2(84, 84));
        // The name picks the drawing as well as the sprite key and the node name, so it must be
        // one that SettingsArt.RowIcon can draw; it is not shown to the player.
        icon.AddComponent(new Image { Sprite = art?.FromSvg("ui/settings_icon_" + name, SettingsArt.RowIcon(name)), PreserveAspect = true });
        var label = GameUi.Text("Label", scene, row.Transform, "", new Vector2(-60, 0), new Vector2(500, 90), RowLabelStyle());
        LanguageLocalize.On(label, rowId, FontMaterialPack.Plain, extra: extra);
        return Switch(scene, row.Transform, art, toggleName, new Vector2(340, 0));
    }

    /// <summary>The on/off pill: mint with "On" while on, oat with "Off" while off.</summary>
    public static Toggle Switch(Scene scene, Transform row, CodeArt? art, string toggleName, Vector2 at)
    {
        var switchGo = GameUi.Node(toggleName, scene, row, at, new Vector2(PillW + 12, PillH + 20));
        // The off pill is the switch's own image and takes the taps. It stays in place in both
        // states, with the on face laid over it.
        switchGo.AddComponent(new Image { Sprite = art?.FromSvg("ui/switch_off", SoundRowArt.Pill(PillW, PillH, on: false)), RaycastTarget = true, PreserveAspect = true });
        var offLabel = GameUi.Text("Off", scene, switchGo.Transform, "", new Vector2(0, -4), new Vector2(PillW - 20, 64), GameUi.Body(38, 20));
        LanguageLocalize.On(offLabel, "Settings_Off", FontMaterialPack.Plain);
        // Added after the off label so that it covers it; as the toggle's Graphic, this one node
        // carries the whole on look, pill and label together.
        var onGo = GameUi.Node("On", scene, switchGo.Transform, Vector2.Zero, new Vector2(PillW + 12, PillH + 20));
        onGo.AddComponent(new Image { Sprite = art?.FromSvg("ui/switch_on", SoundRowArt.Pill(PillW, PillH, on: true)), PreserveAspect = true });
        var onLabel = GameUi.Text("Label", scene, onGo.Transform, "", new Vector2(0, -4), new Vector2(PillW - 20, 64), GameUi.Body(38, 20));
        LanguageLocalize.On(onLabel, "Settings_On", FontMaterialPack.Plain);
        var toggle = switchGo.AddComponent(new Toggle { Graphic = onGo });
        // Starts on without raising OnValueChanged. SettingsScreen.Open sets the saved state in
        // the same silent way, so the tap sound below is not played when the screen fills in its
        // switches.
        toggle.SetIsOnWithoutNotify(true);
        toggle.OnValueChanged.AddListener(_ => ToolAudioManager.PlaySoundFromCollection(ACollectionType.MenuTap));
        return toggle;
    }

    /// <summary>The gift-code field and its send button, side by side.</summary>
    public static (InputField Field, Button Send) CodeField(Scene scene, Transform panel, CodeArt? art, float y)
    {
        const int fieldW = 540, fieldH = 104;
        // The field covers x -406 to 146 and the send button 179 to 421, which leaves a gap of 33
        // between them.
        var fieldGo = GameUi.Node(SettingsScreen.CodeFieldName, scene, panel, new Vector2(-130, y), new Vector2(fieldW + 12, fieldH + 12));
        fieldGo.AddComponent(new Image { Sprite = art?.FromSvg("ui/code_field", SettingsArt.Field(fieldW, fieldH)), RaycastTarget = true, PreserveAspect = true });
        var typed = GameUi.Text("Text", scene, fieldGo.Transform, "", new Vector2(0, -2), new Vector2(fieldW - 50, fieldH - 20),
            GameUi.Body(46, 26) with { FontSet = FontLibrary.MainFont, Wrap = false });
        var placeholder = GameUi.Text("Placeholder", scene, fieldGo.Transform, "", new Vector2(0, -2), new Vector2(fieldW - 50, fieldH - 20),
            GameUi.Body(42, 24) with { Fill = GameUi.TextBrown.WithAlpha(0.45f) });
        LanguageLocalize.On(placeholder, "Settings_Code", FontMaterialPack.Plain);
        var caret = GameUi.Node("Caret", scene, fieldGo.Transform, new Vector2(0, -2), new Vector2(6, 60));
        caret.AddComponent(new Image { Color = GameUi.TextBrown });
        caret.SetActive(false);
        var field = fieldGo.AddComponent(new InputField
        {
            TextDisplay = typed, Placeholder = placeholder.GameObject, Caret = caret, CharacterLimit = SettingsScreen.CodeLimit,
        });
        // The text is taken as centred, so its right end lies at half its measured width, and the
        // caret stands 8 beyond that. A width of 200 puts it at 108; a width of 600 would give
        // 308, which is capped at 240 to keep it inside the field.
        field.OnValueChanged.AddListener(text => caret.Transform.LocalPosition = new Vector2(Math.Min(fieldW / 2f - 30, typed.Measure().Width / 2f + 8), -2));

        const int sendW = 230;
        var sendGo = GameUi.Node(SettingsScreen.SendName, scene, panel, new Vector2(300, y), new Vector2(sendW + 12, 140));
        sendGo.AddComponent(new Image { Sprite = art?.FromSvg("ui/button_" + sendW + "_" + UiArt.Mint, UiArt.Button(sendW, 116, UiArt.Mint)), RaycastTarget = true, PreserveAspect = true });
        LanguageLocalize.On(GameUi.Text("Label", scene, sendGo.Transform, "", new Vector2(0, -6), new Vector2(sendW - 40, 96), GameUi.Heading(54)),
            "Settings_Send", FontMaterialPack.Heading);
        // The button comes back unwired; SettingsScreen.Awake ties both it and the field's submit
        // to SendCode.
        return (field, sendGo.AddComponent(new Button()));
    }
}
