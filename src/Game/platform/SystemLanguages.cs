namespace Brindlewood;

/// <summary>
/// Turns a locale as desktops name it ("th_TH.UTF-8", "zh-Hant-HK", "pt_BR@euro", "C") into the platform language
/// code the game stores. Chinese goes by script, else by region: simplified for China, Singapore and Hans,
/// traditional for Taiwan, Hong Kong, Macao and Hant, unspecified otherwise. A language the game has no code for
/// is English.
/// </summary>
public static class SystemLanguages
{
    private static readonly Dictionary<string, int> ByLanguage = new(StringComparer.Ordinal)
    {
        ["en"] = Languages.English,
        ["es"] = Languages.Spanish,
        ["fr"] = Languages.French,
        ["pt"] = Languages.Portuguese,
        ["ru"] = Languages.Russian,
        ["ms"] = Languages.Malay,
        ["ja"] = Languages.Japanese,
        ["de"] = Languages.German,
        ["it"] = Languages.Italian,
        ["ko"] = Languages.Korean,
        ["th"] = Languages.Thai,
        ["ca"] = Languages.Catalan,
    };

    private static readonly string[] Simplified = ["hans", "cn", "sg"];
    private static readonly string[] Traditional = ["hant", "tw", "hk", "mo"];

    public static int FromLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return Languages.English;
        var name = locale.Trim();
        // Drop the encoding and the modifier: "de_DE.UTF-8@euro" is "de_DE".
        var cut = name.IndexOfAny(['.', '@']);
        if (cut >= 0) name = name[..cut];
        var parts = name.Replace('-', '_').ToLowerInvariant().Split('_', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return Languages.English;
        if (parts[0] == "zh")
        {
            // The script says more than the region ("zh_Hant_SG"): look at it first.
            var script = parts.Skip(1).FirstOrDefault(p => p.Length == 4);
            if (script != null && Simplified.Contains(script)) return Languages.ChineseSimplified;
            if (script != null && Traditional.Contains(script)) return Languages.ChineseTraditional;
            foreach (var p in parts.Skip(1))
            {
                if (Simplified.Contains(p)) return Languages.ChineseSimplified;
                if (Traditional.Contains(p)) return Languages.ChineseTraditional;
            }
            return Languages.Chinese;
        }
        return ByLanguage.GetValueOrDefault(parts[0], Languages.English);
    }
}
