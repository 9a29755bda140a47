namespace Brindlewood.TextTables;

/// <summary>A row of the tables written in English and Spanish only; texts are stored trimmed.</summary>
public abstract class TwoLanguageRow : IGenRow
{
    /// <summary>The column names in field order.</summary>
    public static readonly IReadOnlyList<string> ColumnNames = ["EN", "SP"];

    public readonly string _EN;
    public readonly string _SP;

    protected TwoLanguageRow(string rowName, string EN, string SP)
    {
        _EN = RowText.Clean(EN);
        _SP = RowText.Clean(SP);
    }

    public int Length => 2;

    public string this[int index] => GetStringDataByIndex(index);

    public string GetStringDataByIndex(int index) => index switch
    {
        0 => _EN,
        1 => _SP,
        _ => "",
    };

    public string GetStringData(string colID) => colID switch
    {
        "EN" => _EN,
        "SP" => _SP,
        _ => "",
    };

    public override string ToString() => RowText.Describe(this, ColumnNames);
}
