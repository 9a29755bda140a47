/*
 * Gathers the text tables into one list, so that tests can loop over them without knowing each
 * table's row type. Of wraps a typed TextTable as a Table record, Names and Named pick from the
 * list, and Cells reads the loaded texts. RawCell and FileRowIds go past the loaded tables and
 * parse the JSON file again, so a test can hold one against the other.
 */
using System.Text.Json;
using Brindlewood.TextTables;

namespace Brindlewood.Game.Tests.Text;

/// <summary>Every table the game has, seen through the generic row interface, and the data files as they are on disk.</summary>
internal static class AllTables
{
    /// <summary>
    /// RowNames and Rows run in parallel: the name at an index belongs to the row at that index.
    /// RowIds is null for a table listed without an enum of ids.
    /// </summary>
    public sealed record Table(string Name, IReadOnlyList<string> RowNames, IReadOnlyList<IGenRow> Rows, IReadOnlyList<string> Columns, Type? RowIds);

    /// <summary>
    /// The flag two marks the tables whose columns come from TwoLanguageRow; the others use those
    /// of LanguageRow.
    /// </summary>
    public static readonly IReadOnlyList<Table> All =
    [
        Of(Brindlewood.TextTables.Game.Instance, typeof(Brindlewood.TextTables.Game.rowIds)),
        Of(Brindlewood.TextTables.Tutorial.Instance, typeof(Brindlewood.TextTables.Tutorial.rowIds)),
        Of(Generic_Lines.Instance, typeof(Generic_Lines.rowIds)),
        Of(Trinkets_Kitchen_0.Instance, typeof(Trinkets_Kitchen_0.rowIds)),
        Of(Trinkets_Kitchen_1.Instance, typeof(Trinkets_Kitchen_1.rowIds)),
        Of(Trinkets.Instance, typeof(Trinkets.rowIds)),
        Of(Customer_Lines.Instance, typeof(Customer_Lines.rowIds), two: true),
        Of(Notification_Lines.Instance, typeof(Notification_Lines.rowIds), two: true),
        Of(Store.Instance, null),
        Of(Extra.Instance, typeof(Extra.rowIds)),
    ];

    /// <summary>
    /// Throws on an unknown name, and also when two tables share one.
    /// </summary>
    public static Table Named(string name) => All.Single(t => t.Name == name);

    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (var t in All) data.Add(t.Name);
        return data;
    }

    /// <summary>Every (table, row, column, text) of the tables.</summary>
    public static IEnumerable<(Table Table, string Row, string Column, string Text)> Cells(Table table)
    {
        for (var r = 0; r < table.Rows.Count; r++)
            foreach (var column in table.Columns)
                yield return (table, table.RowNames[r], column, table.Rows[r].GetStringData(column));
    }

    /// <summary>The data file's cells as written, before the rows trim them.</summary>
    public static string RawCell(string table, string row, string column)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(TextTableLoader.PathOf(table)));
        // The first row with the id wins. A JSON null reads as an empty text, while a column the
        // row lacks throws.
        foreach (var r in doc.RootElement.GetProperty("rows").EnumerateArray())
            if (r.GetProperty("id").GetString() == row) return r.GetProperty(column).GetString() ?? "";
        throw new InvalidOperationException(table + " has no row " + row);
    }

    /// <summary>The row ids in the data file, in its order.</summary>
    public static IReadOnlyList<string> FileRowIds(string table)
    {
        // The list has to be complete before the document is disposed, as its elements cannot be
        // read afterwards.
        using var doc = JsonDocument.Parse(File.ReadAllText(TextTableLoader.PathOf(table)));
        return doc.RootElement.GetProperty("rows").EnumerateArray().Select(r => r.GetProperty("id").GetString() ?? "").ToList();
    }

    private static Table Of<TRow>(TextTable<TRow> table, Type? ids, bool two = false) where TRow : class, IGenRow =>
        new(table.Name, table.rowNames, table.Rows.Cast<IGenRow>().ToList(), two ? TwoLanguageRow.ColumnNames : LanguageRow.ColumnNames, ids);
}
