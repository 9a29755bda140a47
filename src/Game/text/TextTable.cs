using System.Globalization;
using Brindlewood.Engine;

namespace Brindlewood.TextTables;

/// <summary>
/// What every text table offers: its row names in row-id order, the rows in the same order, and lookups by row id
/// and by row name (exact and case-sensitive). A lookup that finds nothing writes the reason to the log and gives
/// no row. Tables are built once and never written to.
/// </summary>
public abstract class TextTable<TRow> where TRow : class, IGenRow
{
    private readonly Dictionary<string, int> _ids;

    protected TextTable(string name, string[] rowNames, bool hasRowIds, string[][] cells, Func<string, string[], TRow> row)
    {
        Name = name;
        this.rowNames = rowNames;
        var rows = new TRow[rowNames.Length];
        for (var i = 0; i < rows.Length; i++) rows[i] = row(rowNames[i], cells[i]);
        Rows = rows;
        _ids = new Dictionary<string, int>(hasRowIds ? rowNames.Length : 0, StringComparer.Ordinal);
        if (hasRowIds)
            for (var i = 0; i < rowNames.Length; i++) _ids[rowNames[i]] = i;
    }

    /// <summary>The table's name, which is also its data file's.</summary>
    public string Name { get; }

    /// <summary>The row names in row-id order.</summary>
    public IReadOnlyList<string> rowNames { get; }

    /// <summary>The rows in row-id order.</summary>
    public IReadOnlyList<TRow> Rows { get; }

    /// <summary>The row at position <paramref name="in_RowID"/>, or none (logged).</summary>
    public TRow? GetRow(int in_RowID)
    {
        if (in_RowID >= 0 && in_RowID < Rows.Count) return Rows[in_RowID];
        Log.Error(in_RowID.ToString(CultureInfo.InvariantCulture) + " not found: " + Name + " has rows 0 to " +
                  (Rows.Count - 1).ToString(CultureInfo.InvariantCulture));
        return null;
    }

    /// <summary>The row named <paramref name="in_RowString"/> (exact, case-sensitive), or none (logged).</summary>
    public TRow? GetRow(string in_RowString)
    {
        if (in_RowString != null && _ids.TryGetValue(in_RowString, out var id)) return Rows[id];
        Log.Error(in_RowString + " is not a member of the rowIds enumeration.");
        return null;
    }

    public IGenRow? GetGenRow(int in_RowID) => GetRow(in_RowID);

    public IGenRow? GetGenRow(string in_RowString) => GetRow(in_RowString);

    /// <summary>Whether a row of that name exists, without a log line.</summary>
    public bool HasRow(string rowName) => _ids.ContainsKey(rowName);
}
