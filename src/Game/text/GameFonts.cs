using Brindlewood.Engine.Text;

namespace Brindlewood;

/// <summary>
/// The font sets: each a folder of resources holding a font and the material pack made for it. Each set's font is
/// drawn by one of the engine's font sets (one typeface per script).
/// </summary>
public static class GameFonts
{
    public const string MainFont = "MainFont";
    public const string Japan = "Japan";
    public const string Korean = "Korean";
    public const string Russian = "Russian";
    public const string Thai = "Thai";
    public const string Chinesse = "Chinesse";
    /// <summary>Traditional Chinese has its own set: the simplified face draws mainland forms of shared characters.</summary>
    public const string ChineseTraditional = "ChineseTraditional";

    /// <summary>The main font's asset name; releasing it only forgets it, it stays in memory.</summary>
    public const string MainFontAssetName = "FinkHeavy SDF";

    public sealed record Set(string Name, string FontResource, string MaterialPackResource, string EngineSet)
    {
        /// <summary>The font asset's own name: the last part of its resource name.</summary>
        public string AssetName => FontResource[(FontResource.LastIndexOf('/') + 1)..];
    }

    public static readonly IReadOnlyList<Set> Sets =
    [
        new(MainFont, "GlyphFonts/MainFont/FinkHeavy SDF", "GlyphFonts/MainFont/MaterialPack", FontLibrary.MainFont),
        new(Japan, "GlyphFonts/Japan/Boku2-Bold SDF", "GlyphFonts/Japan/MaterialPack", FontLibrary.Japan),
        new(Korean, "GlyphFonts/Korean/Typo_DodamM SDF", "GlyphFonts/Korean/MaterialPack", FontLibrary.Korean),
        new(Russian, "GlyphFonts/Russian/Bitter-Bold SDF", "GlyphFonts/Russian/MaterialPack", FontLibrary.Russian),
        new(Thai, "GlyphFonts/Thai/TH-Kodchasal-Regular SDF", "GlyphFonts/Thai/MaterialPack", FontLibrary.Thai),
        new(Chinesse, "GlyphFonts/Chinesse/DroidSansFallback SDF", "GlyphFonts/Chinesse/MaterialPack", FontLibrary.Chinesse),
        new(ChineseTraditional, "GlyphFonts/ChineseTraditional/NotoSansTC-Bold SDF", "GlyphFonts/ChineseTraditional/MaterialPack", FontLibrary.ChineseTraditional),
    ];

    private static readonly Dictionary<string, Set> ByName = Sets.ToDictionary(s => s.Name, StringComparer.Ordinal);

    public static Set Of(string name) => ByName[name];

    /// <summary>The engine's font set that draws a language's script.</summary>
    public static string EngineSetOf(GameLanguage language) => Of(language.FontSet).EngineSet;
}
