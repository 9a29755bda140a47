namespace Brindlewood;

/// <summary>
/// The text materials made for one font, in a fixed order every pack shares: 0 plain, 1 outlined, 2 outlined with a
/// shadow (the game's headings), 3 a soft shadow alone. A label names its material by index.
/// </summary>
public sealed class FontMaterialPack
{
    public const int Plain = 0;
    public const int Outlined = 1;
    public const int Heading = 2;
    public const int Shadowed = 3;

    public FontMaterialPack(string name, IReadOnlyList<TextMaterial> materials)
    {
        if (materials.Count == 0) throw new ArgumentException("a pack holds at least one material", nameof(materials));
        Name = name;
        this.materials = materials;
    }

    /// <summary>The pack's resource name.</summary>
    public string Name { get; }

    public IReadOnlyList<TextMaterial> materials { get; }

    /// <summary>The material at <paramref name="Index"/>, or the first one when there is no such material.</summary>
    public TextMaterial GetMaterial(int Index) => Index >= 0 && Index < materials.Count ? materials[Index] : materials[0];

    /// <summary>The pack of a font set: its outline and shadow strength as shares of the font size.</summary>
    public static FontMaterialPack For(GameFonts.Set set)
    {
        var (outline, shadow) = set.Name switch
        {
            GameFonts.MainFont => (0.16f, 0.08f),
            GameFonts.Russian => (0.14f, 0.07f),
            GameFonts.Thai => (0.10f, 0.06f),
            GameFonts.Japan => (0.13f, 0.07f),
            GameFonts.Korean => (0.12f, 0.07f),
            _ => (0.11f, 0.06f),
        };
        return new FontMaterialPack(set.MaterialPackResource,
        [
            new TextMaterial("Plain", 0f, 0f, 0f),
            new TextMaterial("Outlined", outline, 0f, 0f),
            new TextMaterial("Heading", outline, shadow, shadow * 0.75f),
            new TextMaterial("Shadowed", 0f, shadow * 0.6f, shadow),
        ]);
    }
}
