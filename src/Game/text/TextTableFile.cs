namespace Brindlewood.TextTables;

/// <summary>
/// A table's data file (content/text/&lt;Table&gt;.json): the language columns it holds and its rows in row-id order,
/// each an "id" and one text per column.
/// </summary>
internal sealed class TextTableFile
{
    public List<string> Columns { get; init; } = [];
    public List<Dictionary<string, string?>> Rows { get; init; } = [];
}
