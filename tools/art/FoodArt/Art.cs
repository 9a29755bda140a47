using System.Globalization;
using System.Text;

namespace Brindlewood.Tools.FoodArt;

/// <summary>The fixed colours and line weights every food picture shares, and small SVG helpers.</summary>
internal static class Art
{
    public const string Ink = "#5A3A2E";
    public const string Cream = "#FFF7E8";
    public const string Shine = "#FFFDF7";
    public const string Dough = "#F4C27A";
    public const string Crust = "#D9904A";
    public const string Placeholder = "#808080";
    /// <summary>The shade layer's own colour when it is used as a plain dark overlay.</summary>
    public const string ShadeInk = "#5E4670";
    public const string Blush = "#F27D8C";
    public const string Pink = "#F7A6B4";
    public const string Beak = "#FFB347";

    /// <summary>Outline of a 256-unit bun; inner lines are 60 % of it.</summary>
    public const float Line = 8f;
    public const float InnerLine = 5f;

    public static string F(float v) => Geo.N(v);

    public static string Open(float x, float y, float w, float h, string comment)
    {
        var sb = new StringBuilder();
        sb.Append("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"").Append(F(x)).Append(' ').Append(F(y)).Append(' ')
          .Append(F(w)).Append(' ').Append(F(h)).Append("\">\n");
        sb.Append("  <!-- ").Append(comment).Append(" -->\n");
        return sb.ToString();
    }

    public const string Close = "</svg>\n";

    public static string Stroke(float width) =>
        string.Create(CultureInfo.InvariantCulture, $"stroke=\"{Ink}\" stroke-width=\"{F(width)}\" stroke-linejoin=\"round\" stroke-linecap=\"round\"");
}
