using System.Globalization;

namespace Brindlewood;

/// <summary>Colours written as "#RRGGBB", as the SVG art takes them.</summary>
public static class HexColor
{
    /// <summary>The colour <paramref name="t"/> of the way from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static string Mix(string a, string b, float t)
    {
        var (ar, ag, ab) = Rgb(a);
        var (br, bg, bb) = Rgb(b);
        int M(int x, int y) => (int)MathF.Round(x + (y - x) * t);
        return "#" + M(ar, br).ToString("X2", CultureInfo.InvariantCulture) +
            M(ag, bg).ToString("X2", CultureInfo.InvariantCulture) +
            M(ab, bb).ToString("X2", CultureInfo.InvariantCulture);
    }

    public static (int R, int G, int B) Rgb(string hex) =>
        (Convert.ToInt32(hex.Substring(1, 2), 16), Convert.ToInt32(hex.Substring(3, 2), 16), Convert.ToInt32(hex.Substring(5, 2), 16));
}
