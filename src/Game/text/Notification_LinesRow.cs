// Made by tools/text/make_tables.py; change the row names there and run it again.
namespace Brindlewood.TextTables;

/// <summary>One row of <see cref="Notification_Lines"/>: a text per language, trimmed.</summary>
public sealed class Notification_LinesRow : TwoLanguageRow
{
    public Notification_LinesRow(string rowName, string EN, string SP)
        : base(rowName, EN, SP)
    {
    }

    internal static Notification_LinesRow FromCells(string rowName, string[] c) =>
        new(rowName, c[0], c[1]);
}
