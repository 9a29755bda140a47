// Made by tools/text/make_tables.py; change the row names there and run it again.
namespace Brindlewood.TextTables;

/// <summary>One row of <see cref="Tutorial"/>: a text per language, trimmed.</summary>
public sealed class TutorialRow : LanguageRow
{
    public TutorialRow(string rowName, string EN, string SP, string FR, string pt_BR, string RU, string CN_Simplified, string CN_Taiwan, string JPN, string GER, string ITA, string KOR, string THAI, string MY_ms)
        : base(rowName, EN, SP, FR, pt_BR, RU, CN_Simplified, CN_Taiwan, JPN, GER, ITA, KOR, THAI, MY_ms)
    {
    }

    internal static TutorialRow FromCells(string rowName, string[] c) =>
        new(rowName, c[0], c[1], c[2], c[3], c[4], c[5], c[6], c[7], c[8], c[9], c[10], c[11], c[12]);
}
