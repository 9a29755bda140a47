using System.Globalization;

namespace Brindlewood;

/// <summary>The lessons' pictures: the pointing hand, the soft light round what it points at, and the dots of its path.</summary>
public static class TutorialArt
{
    public const string Veil = "#3B2620";
    /// <summary>How dark the room goes round the lit place.</summary>
    public const float VeilAlpha = 0.42f;

    /// <summary>A cream glove with one finger out, fingertip at (46, 20) of 110 x 130.</summary>
    public static string Hand() => UiArt.Svg(110, 130,
        "<path d=\"M36,124 C22,104 18,90 24,82 C30,76 38,82 42,88 L42,24 C42,12 58,12 58,24 L58,62 C62,56 72,58 72,66 C76,60 86,62 86,70 C90,66 98,68 98,78 L96,100 C94,114 86,124 76,124 Z\" transform=\"translate(3 5)\" fill=\"" + UiArt.Brown + "\" opacity=\"0.25\"/>" +
        "<path d=\"M36,124 C22,104 18,90 24,82 C30,76 38,82 42,88 L42,24 C42,12 58,12 58,24 L58,62 C62,56 72,58 72,66 C76,60 86,62 86,70 C90,66 98,68 98,78 L96,100 C94,114 86,124 76,124 Z\" fill=\"" + UiArt.Cream + "\" stroke=\"" + UiArt.Brown + "\" stroke-width=\"6\" stroke-linejoin=\"round\"/>" +
        "<path d=\"M46,30 C46,24 54,24 54,30\" fill=\"none\" stroke=\"#F7B6C2\" stroke-width=\"4\" stroke-linecap=\"round\"/>" +
        "<path d=\"M40,108 H90\" stroke=\"" + UiArt.Strawberry + "\" stroke-width=\"8\" stroke-linecap=\"round\"/>");

    /// <summary>The light: clear in the middle, darkening softly to the veil's colour at the square's edge.</summary>
    public static string Spot() => UiArt.Svg(256, 256,
        "<defs><radialGradient id=\"s\" cx=\"50%\" cy=\"50%\" r=\"50%\">" +
        "<stop offset=\"0.62\" stop-color=\"" + Veil + "\" stop-opacity=\"0\"/>" +
        "<stop offset=\"0.8\" stop-color=\"" + Veil + "\" stop-opacity=\"" + F(VeilAlpha * 0.55f) + "\"/>" +
        "<stop offset=\"1\" stop-color=\"" + Veil + "\" stop-opacity=\"" + F(VeilAlpha) + "\"/></radialGradient></defs>" +
        "<rect x=\"0\" y=\"0\" width=\"256\" height=\"256\" fill=\"url(#s)\"/>");

    /// <summary>A warm ring pulsing round the lit place.</summary>
    public static string Ring() => UiArt.Svg(256, 256,
        "<ellipse cx=\"128\" cy=\"128\" rx=\"98\" ry=\"98\" fill=\"none\" stroke=\"#FFD66B\" stroke-width=\"7\" stroke-dasharray=\"22 14\" stroke-linecap=\"round\" opacity=\"0.9\"/>");

    /// <summary>One dot of the drag path.</summary>
    public static string Dot() => UiArt.Svg(28, 28,
        "<circle cx=\"14\" cy=\"14\" r=\"9\" fill=\"" + UiArt.Cream + "\" stroke=\"" + UiArt.Brown + "\" stroke-width=\"4\"/>");

    private static string F(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);
}
