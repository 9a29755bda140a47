using System.Globalization;
using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>One of the maker's games in the promotion list: its fields are shared with the web service
/// (src/Shared/BrindleGame.Fields.cs); the game adds the colours it paints with.</summary>
public sealed partial record BrindleGame
{
    public Color ColorFG() => ParseHtml(colorFG);

    public Color ColorBG() => ParseHtml(colorBG);

    /// <summary>"#RGB", "#RRGGBB" or "#RRGGBBAA"; black when the text is anything else.</summary>
    public static Color ParseHtml(string? text)
    {
        if (text is not { Length: 4 or 7 or 9 } || text[0] != '#' || !text.AsSpan(1).ToString().All(Uri.IsHexDigit)) return Color.Black;
        var hex = text.Length == 4 ? string.Concat(text[1], text[1], text[2], text[2], text[3], text[3]) : text[1..];
        byte At(int i) => byte.Parse(hex.AsSpan(i * 2, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return new Color(At(0) / 255f, At(1) / 255f, At(2) / 255f, hex.Length == 8 ? At(3) / 255f : 1f);
    }
}

/// <summary>The list as the service sends it: {"games": [...]}.</summary>
public sealed record BrindleGames
{
    public BrindleGame[]? games { get; init; }
}
