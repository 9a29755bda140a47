using System.Globalization;

namespace Brindlewood.Engine;

/// <summary>A colour with straight (not premultiplied) alpha, each channel 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1f, 1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f, 1f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA" (the hash is optional).</summary>
    public static Color FromHex(string hex)
    {
        // Read in place (no substring): colours are often written inline in code that runs every frame.
        var s = hex.AsSpan();
        if (s.StartsWith('#')) s = s[1..];
        if (s.Length != 6 && s.Length != 8)
            throw new FormatException("colour must be #RRGGBB or #RRGGBBAA: " + hex);
        return new Color(HexPart(s, 0) / 255f, HexPart(s, 1) / 255f, HexPart(s, 2) / 255f, s.Length == 8 ? HexPart(s, 3) / 255f : 1f);
    }

    private static byte HexPart(ReadOnlySpan<char> s, int i) => byte.Parse(s.Slice(i * 2, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);

    public Color WithAlpha(float a) => this with { A = a };

    public static Color Lerp(Color a, Color b, float t) => new(
        a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public string ToHex() => string.Create(CultureInfo.InvariantCulture,
        $"#{To8(R):X2}{To8(G):X2}{To8(B):X2}{To8(A):X2}");

    private static int To8(float v) => (int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
