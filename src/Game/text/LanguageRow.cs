namespace Brindlewood.TextTables;

/// <summary>
/// A row with a text in each of the game's thirteen languages, in the tables' field order. The row's name is not
/// kept; every text is stored trimmed of white space at both ends (no-break spaces too).
/// </summary>
public abstract class LanguageRow : IGenRow
{
    /// <summary>The column names in field order.</summary>
    public static readonly IReadOnlyList<string> ColumnNames =
        ["EN", "SP", "FR", "pt_BR", "RU", "CN_Simplified", "CN_Taiwan", "JPN", "GER", "ITA", "KOR", "THAI", "MY_ms"];

    public readonly string _EN;
    public readonly string _SP;
    public readonly string _FR;
    public readonly string _pt_BR;
    public readonly string _RU;
    public readonly string _CN_Simplified;
    public readonly string _CN_Taiwan;
    public readonly string _JPN;
    public readonly string _GER;
    public readonly string _ITA;
    public readonly string _KOR;
    public readonly string _THAI;
    public readonly string _MY_ms;

    protected LanguageRow(string rowName, string EN, string SP, string FR, string pt_BR, string RU, string CN_Simplified,
        string CN_Taiwan, string JPN, string GER, string ITA, string KOR, string THAI, string MY_ms)
    {
        _EN = RowText.Clean(EN);
        _SP = RowText.Clean(SP);
        _FR = RowText.Clean(FR);
        _pt_BR = RowText.Clean(pt_BR);
        _RU = RowText.Clean(RU);
        _CN_Simplified = RowText.Clean(CN_Simplified);
        _CN_Taiwan = RowText.Clean(CN_Taiwan);
        _JPN = RowText.Clean(JPN);
        _GER = RowText.Clean(GER);
        _ITA = RowText.Clean(ITA);
        _KOR = RowText.Clean(KOR);
        _THAI = RowText.Clean(THAI);
        _MY_ms = RowText.Clean(MY_ms);
    }

    public int Length => 13;

    public string this[int index] => GetStringDataByIndex(index);

    public string GetStringDataByIndex(int index) => index switch
    {
        0 => _EN,
        1 => _SP,
        2 => _FR,
        3 => _pt_BR,
        4 => _RU,
        5 => _CN_Simplified,
        6 => _CN_Taiwan,
        7 => _JPN,
        8 => _GER,
        9 => _ITA,
        10 => _KOR,
        11 => _THAI,
        12 => _MY_ms,
        _ => "",
    };

    public string GetStringData(string colID) => colID switch
    {
        "EN" => _EN,
        "SP" => _SP,
        "FR" => _FR,
        "pt_BR" => _pt_BR,
        "RU" => _RU,
        "CN_Simplified" => _CN_Simplified,
        "CN_Taiwan" => _CN_Taiwan,
        "JPN" => _JPN,
        "GER" => _GER,
        "ITA" => _ITA,
        "KOR" => _KOR,
        "THAI" => _THAI,
        "MY_ms" => _MY_ms,
        _ => "",
    };

    /// <summary>Every cell as "{EN : text} {SP : text} ...", for log lines.</summary>
    public override string ToString() => RowText.Describe(this, ColumnNames);
}
