using System.Globalization;

namespace Brindlewood;

/// <summary>
/// The languages by platform language code (the numbers of the device language setting: the game stores and
/// compares only these). A code not listed here shows English with the main font.
/// </summary>
public static class Languages
{
    public const int English = 10;
    public const int Spanish = 34;
    public const int French = 14;
    public const int Portuguese = 28;
    public const int Russian = 30;
    public const int ChineseSimplified = 40;
    /// <summary>Chinese with no script given: shown simplified.</summary>
    public const int Chinese = 6;
    public const int ChineseTraditional = 41;
    /// <summary>The platform's code for Faroese, which the game uses for Malay.</summary>
    public const int Malay = 12;
    public const int Japanese = 22;
    public const int German = 15;
    public const int Italian = 21;
    public const int Korean = 23;
    public const int Thai = 36;
    /// <summary>Listed, but shown in English.</summary>
    public const int Catalan = 5;

    /// <summary>What a code that is not listed gets.</summary>
    public static readonly GameLanguage Unlisted = new(0, "Unlisted", "EN", 0, GameFonts.MainFont, 0, "English");

    /// <summary>The listed languages in picker order (simplified and unspecified Chinese share entry 5).</summary>
    public static readonly IReadOnlyList<GameLanguage> All =
    [
        new(English, "English", "EN", 0, GameFonts.MainFont, 0, "English"),
        new(Spanish, "Spanish", "SP", 1, GameFonts.MainFont, 1, "Español"),
        new(French, "French", "FR", 2, GameFonts.MainFont, 2, "Français"),
        new(Portuguese, "Portuguese", "pt_BR", 3, GameFonts.MainFont, 3, "Português"),
        new(Russian, "Russian", "RU", 4, GameFonts.Russian, 4, "Русский"),
        new(ChineseSimplified, "ChineseSimplified", "CN_Simplified", 5, GameFonts.Chinesse, 5, "简体中文"),
        new(Chinese, "Chinese", "CN_Simplified", 5, GameFonts.Chinesse, 6, "中文"),
        new(ChineseTraditional, "ChineseTraditional", "CN_Taiwan", 6, GameFonts.ChineseTraditional, 7, "繁體中文"),
        new(Malay, "Malay", "MY_ms", 7, GameFonts.MainFont, 13, "Bahasa Melayu"),
        new(Japanese, "Japanese", "JPN", 8, GameFonts.Japan, 8, "日本語"),
        new(German, "German", "GER", 9, GameFonts.MainFont, 11, "Deutsch"),
        new(Italian, "Italian", "ITA", 10, GameFonts.MainFont, 9, "Italiano"),
        new(Korean, "Korean", "KOR", 11, GameFonts.Korean, 10, "한국어"),
        new(Thai, "Thai", "THAI", 12, GameFonts.Thai, 12, "ภาษาไทย"),
        new(Catalan, "Catalan", "EN", 13, GameFonts.MainFont, 0, "Català"),
    ];

    /// <summary>The code of each picker entry (entries 0 to 14; entry 14 is Malay again).</summary>
    public static readonly IReadOnlyList<int> PickerCodes = [10, 34, 14, 28, 30, 40, 41, 12, 22, 15, 21, 23, 36, 5, 12];

    /// <summary>The languages the picker offers, one row each, in picker order: every language with texts of its own.</summary>
    public static readonly IReadOnlyList<GameLanguage> Offered =
        All.Where(l => l.Code != Chinese && l.Code != Catalan).OrderBy(l => l.PickerEntry).ToArray();

    /// <summary>The thirteen table columns a language may read, in the tables' field order.</summary>
    public static IReadOnlyList<string> Columns => TextTables.LanguageRow.ColumnNames;

    private static readonly Dictionary<int, GameLanguage> ByCode = All.ToDictionary(l => l.Code);

    /// <summary>The language of <paramref name="code"/>, or <see cref="Unlisted"/> (English texts, main font).</summary>
    public static GameLanguage Of(int code) => ByCode.GetValueOrDefault(code, Unlisted);

    public static bool IsListed(int code) => ByCode.ContainsKey(code);

    /// <summary>The code of picker entry <paramref name="entry"/>; 0 (an unlisted code) above 14.</summary>
    public static int CodeOfEntry(int entry) => entry >= 0 && entry < PickerCodes.Count ? PickerCodes[entry] : 0;

    /// <summary>A code's name for log lines: the language's name, else the number.</summary>
    public static string NameOf(int code) => ByCode.TryGetValue(code, out var l) ? l.Name : code.ToString(CultureInfo.InvariantCulture);
}
