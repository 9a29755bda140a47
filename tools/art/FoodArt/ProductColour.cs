namespace Brindlewood.Tools.FoodArt;

/// <summary>
/// One product colour: its flat fill, an optional pattern in a second colour (or bands of several), and the
/// symbol that tells it apart for players who cannot rely on hue.
/// </summary>
internal sealed record ProductColour(int Value, string Name, string Base, string Pattern, string? Second, string Symbol)
{
    public string[] Bands { get; init; } = [];
    public string Shade => Hue.Shade(Base);
    public string Highlight => Hue.Highlight(Base);
    public string? SecondShade => Second == null ? null : Hue.Shade(Second);
}
