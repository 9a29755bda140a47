using Brindlewood.Engine;
using Brindlewood.Engine.Text;

namespace Brindlewood;

/// <summary>
/// How a label's letters are dressed: an outline and a soft drop shadow in the game's brown, each sized as a share
/// of the label's font size (so one material suits a small hint and a big heading). Zero leaves that part out.
/// Made for one font: thin strokes and stacked marks (Thai, Chinese) want a thinner rim than the round Latin face.
/// </summary>
public sealed record TextMaterial(string Name, float Outline, float ShadowOffset, float ShadowBlur)
{
    public static readonly Color Brown = Color.FromHex("#5A3A2E");

    /// <summary>The label's style in this material; its font, fill, size and layout stay as they are.</summary>
    public TextStyle ApplyTo(TextStyle style)
    {
        var size = style.AutoSize ? MathF.Max(style.MaxSize, style.MinSize) : style.Size;
        var outline = Outline > 0f ? new TextOutline(style.Outline?.Color ?? Brown, size * Outline) : null;
        var shadow = ShadowOffset > 0f || ShadowBlur > 0f
            ? new TextShadow(style.Shadow?.Color ?? Brown.WithAlpha(0.35f), 0f, size * ShadowOffset, size * ShadowBlur)
            : null;
        return style.Outline == outline && style.Shadow == shadow ? style : style with { Outline = outline, Shadow = shadow };
    }
}
