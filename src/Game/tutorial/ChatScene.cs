/*
 * Build makes one canvas root, hangs a hidden full-screen blocker and the hidden balloons under
 * its layer, and hands them to the Chat component it returns. Callers then choose a balloon by its
 * index in that array, as ChatTriggerer does with its enum value. Pictures are SVG strings written
 * in code: Balloon draws to the size in Places, and Build gives the node the same outer size so
 * that picture and layout agree.
 */
using System.Globalization;
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Animation;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.Text;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// Builds the chat layer: a veil that swallows taps and the four speech balloons (top, middle, bottom and a large
/// middle one), cream with the house outline and a little tail, each with a pulsing tap mark for when its line
/// can be sent away.
/// </summary>
public static class ChatScene
{
    public const string Name = "Chat";
    /// <summary>
    /// One above TutorialGuide.Order (96), so the balloons stand in front of the guide's veil and
    /// hand.
    /// </summary>
    public const int Order = 97;

    /// <summary>
    /// Row order matters: ChatTriggerer casts eChatContainer to int and uses it as the index, so
    /// moving a row sends lines to another balloon. Width and Height are the box alone, without
    /// margin or tail.
    /// </summary>
    private static readonly (string Name, Vector2 At, int Width, int Height, float TextSize)[] Places =
    [
        ("Top", new Vector2(540, 560), 900, 220, 48),
        ("Middle", new Vector2(540, 900), 900, 220, 48),
        ("Bottom", new Vector2(540, 1405), 940, 190, 46),
        ("MiddleLarge", new Vector2(540, 880), 960, 440, 52),
    ];

    public static Chat Build(Scene scene, CodeArt? art)
    {
        var root = new GameObject(Name, scene);
        root.AddComponent(new Canvas { SortingOrder = Order });
        var layer = GameUi.Layer("Layer", scene, root.Transform);

        var blocker = GameUi.Node("Blocker", scene, layer.Transform, new Vector2(540, 960), new Vector2(1080, 1920));
        blocker.AddComponent(new Image { Color = Color.FromHex("#5A3A2E").WithAlpha(0.12f), RaycastTarget = true });
        blocker.SetActive(false);

        var tapMark = art?.FromSvg("ui/chat_tap", TapMark());
        var balloons = new ChatContainer?[Places.Length];
        for (var i = 0; i < Places.Length; i++)
        {
            var (name, at, w, h, size) = Places[i];
            var go = GameUi.Node(name, scene, layer.Transform, at, new Vector2(w + 24, h + 60));
            // The size is part of the picture's name because the drawing depends on it; Top and
            // Middle, both 900 x 220, share one name and one drawing.
            go.AddComponent(new Image { Sprite = art?.FromSvg("ui/chat_" + I(w) + "x" + I(h), Balloon(w, h)), RaycastTarget = true });
            var style = GameUi.Body(size, size * 0.55f) with { LineSpacing = 1.05f };
            // The label sits 22 above the node's centre because the tail's room at the bottom
            // pushes the box's own centre up by 18.
            var label = GameUi.Text("Text", scene, go.Transform, "", new Vector2(0, -22), new Vector2(w - 110, h - 50), style);
            var hint = GameUi.Node("TapHint", scene, go.Transform, new Vector2(w / 2f - 40, h / 2f - 52), new Vector2(64, 64));
            hint.AddComponent(new Image { Sprite = tapMark, PreserveAspect = true });
            hint.AddComponent(new Pulse());
            hint.SetActive(false);
            balloons[i] = go.AddComponent(new ChatContainer { label = label, TapHint = hint });
            go.SetActive(false);
        }
        return root.AddComponent(new Chat { container = balloons, blocker = blocker });
    }

    /// <summary>A speech balloon: a soft cream cloud of a box with a tail toward the baker at the lower left.</summary>
    public static string Balloon(int w, int h)
    {
        // The cap keeps tall boxes from getting huge corners: height 220 gives 70 (73 capped),
        // height 190 gives 63.
        var r = Math.Min(70, h / 3);
        // Runs clockwise from the top left. The tail leaves the bottom edge at x 222 and returns
        // at 132, so w - r must be at least 210 or the outline folds over itself.
        var body = "M" + I(12 + r) + ",12 H" + I(12 + w - r) + " Q" + I(12 + w) + ",12 " + I(12 + w) + "," + I(12 + r) +
                   " V" + I(12 + h - r) + " Q" + I(12 + w) + "," + I(12 + h) + " " + I(12 + w - r) + "," + I(12 + h) +
                   " H" + I(12 + 210) + " Q" + I(12 + 150) + "," + I(h + 48) + " " + I(12 + 96) + "," + I(h + 52) +
                   " Q" + I(12 + 130) + "," + I(12 + h + 16) + " " + I(12 + 120) + "," + I(12 + h) +
                   " H" + I(12 + r) + " Q12," + I(12 + h) + " 12," + I(12 + h - r) + " V" + I(12 + r) + " Q12,12 " + I(12 + r) + ",12 Z";
        // For h = 220 the box ends at 232 and the tail's tip at 272; the shadow, 8 lower, just
        // reaches the picture's edge at 280.
        return UiArt.Svg(w + 24, h + 60,
            "<path d=\"" + body + "\" transform=\"translate(0 8)\" fill=\"" + UiArt.Brown + "\" opacity=\"0.2\"/>" +
            "<path d=\"" + body + "\" fill=\"" + UiArt.Cream + "\" stroke=\"" + UiArt.Brown + "\" stroke-width=\"6\" stroke-linejoin=\"round\"/>" +
            "<ellipse cx=\"" + I(12 + r) + "\" cy=\"" + I(12 + r / 2 + 6) + "\" rx=\"" + I(r / 2) + "\" ry=\"" + I(r / 5) + "\" fill=\"#FFFFFF\" opacity=\"0.4\"/>");
    }

    /// <summary>The tap mark: a strawberry dot with a little cream chevron.</summary>
    private static string TapMark() => UiArt.Svg(64, 64,
        "<circle cx=\"32\" cy=\"32\" r=\"26\" fill=\"" + UiArt.Strawberry + "\" stroke=\"" + UiArt.Brown + "\" stroke-width=\"5\"/>" +
        "<path d=\"M22,26 L32,38 L42,26\" fill=\"none\" stroke=\"" + UiArt.Cream + "\" stroke-width=\"6\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/>");

    private static string I(int v) => v.ToString(CultureInfo.InvariantCulture);
    /// <summary>
    /// Halves round to the even neighbour, so 2.5 gives 2.
    /// </summary>
    private static string I(float v) => ((int)MathF.Round(v)).ToString(CultureInfo.InvariantCulture);
}
