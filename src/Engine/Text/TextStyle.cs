namespace Brindlewood.Engine.Text;

/// <summary>
/// How a piece of text looks. Sizes, widths and offsets are reference px (the game's layout units);
/// the rasterizer multiplies them by the pixel scale. A record, so a label can compare styles to
/// know when its texture is stale.
/// </summary>
public sealed record TextStyle
{
    public string FontSet { get; init; } = FontLibrary.MainFont;
    /// <summary>Font size (em height) when <see cref="AutoSize"/> is off.</summary>
    public float Size { get; init; } = 32f;
    public Color Fill { get; init; } = Color.White;
    public TextOutline? Outline { get; init; }
    public TextShadow? Shadow { get; init; }
    public TextAlign Align { get; init; } = TextAlign.Left;
    public TextVerticalAlign VerticalAlign { get; init; } = TextVerticalAlign.Top;
    /// <summary>Multiplies the font's own line height.</summary>
    public float LineSpacing { get; init; } = 1f;
    /// <summary>Breaks lines to the box width; off, only '\n' starts a line.</summary>
    public bool Wrap { get; init; } = true;
    /// <summary>Picks the largest size in [MinSize, MaxSize] at which the text fits the box.</summary>
    public bool AutoSize { get; init; }
    public float MinSize { get; init; } = 12f;
    public float MaxSize { get; init; } = 48f;
    /// <summary>How many characters (text elements) are drawn, for typing text out; -1 draws all.</summary>
    public int MaxVisibleCharacters { get; init; } = -1;
}
