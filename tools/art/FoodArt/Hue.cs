using System.Globalization;

namespace Brindlewood.Tools.FoodArt;

/// <summary>Colour arithmetic on "#RRGGBB" strings: the shade and highlight rules of the art direction.</summary>
internal static class Hue
{
    /// <summary>Where a shade leans: a warm purple rather than grey.</summary>
    private const float ShadeHue = 290f;

    public static (float R, float G, float B) Rgb(string hex) =>
        (int.Parse(hex.AsSpan(1, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f,
         int.Parse(hex.AsSpan(3, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f,
         int.Parse(hex.AsSpan(5, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f);

    public static string Hex(float r, float g, float b)
    {
        static int C(float v) => (int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
        return string.Create(CultureInfo.InvariantCulture, $"#{C(r):X2}{C(g):X2}{C(b):X2}");
    }

    public static string Mix(string a, string b, float t)
    {
        var (r1, g1, b1) = Rgb(a);
        var (r2, g2, b2) = Rgb(b);
        return Hex(r1 + (r2 - r1) * t, g1 + (g2 - g1) * t, b1 + (b2 - b1) * t);
    }

    /// <summary>15 % darker, the hue turned a little towards warm purple, a touch more saturated.</summary>
    public static string Shade(string hex)
    {
        var (h, s, l) = Hsl(hex);
        var delta = ((ShadeHue - h + 540f) % 360f) - 180f;
        h = (h + Math.Clamp(delta, -10f, 10f) + 360f) % 360f;
        s = MathF.Min(1f, s + 0.03f);
        l *= 0.85f;
        return FromHsl(h, s, l);
    }

    /// <summary>What the 40 % soft white highlight looks like on this colour.</summary>
    public static string Highlight(string hex) => Mix(hex, Art.Shine, 0.4f);

    /// <summary>Relative lightness 0..1 (for checking that neighbours differ).</summary>
    public static float Lightness(string hex) => Hsl(hex).L;

    public static (float H, float S, float L) Hsl(string hex)
    {
        var (r, g, b) = Rgb(hex);
        var max = MathF.Max(r, MathF.Max(g, b));
        var min = MathF.Min(r, MathF.Min(g, b));
        var l = (max + min) / 2;
        if (max - min < 1e-5f) return (0, 0, l);
        var d = max - min;
        var s = l > 0.5f ? d / (2 - max - min) : d / (max + min);
        float h;
        if (max == r) h = (g - b) / d + (g < b ? 6 : 0);
        else if (max == g) h = (b - r) / d + 2;
        else h = (r - g) / d + 4;
        return (h * 60f, s, l);
    }

    public static string FromHsl(float h, float s, float l)
    {
        if (s <= 0) return Hex(l, l, l);
        var q = l < 0.5f ? l * (1 + s) : l + s - l * s;
        var p = 2 * l - q;
        float Channel(float t)
        {
            t = (t % 1 + 1) % 1;
            if (t < 1f / 6) return p + (q - p) * 6 * t;
            if (t < 0.5f) return q;
            if (t < 2f / 3) return p + (q - p) * (2f / 3 - t) * 6;
            return p;
        }
        var hh = h / 360f;
        return Hex(Channel(hh + 1f / 3), Channel(hh), Channel(hh - 1f / 3));
    }
}
