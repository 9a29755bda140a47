using System.Globalization;
using System.Text.Json;
using Brindlewood.Engine;

namespace Brindlewood.TextTables;

/// <summary>
/// Reads a table's cells from its data file. The game's own list of row names decides which rows exist and in what
/// order; the file's cells are taken by row name and column name, so a file whose rows drifted still reads right.
/// Every way the file differs from the list (a row missing, extra, out of place, a column missing) is written to
/// the log as an error; what the file lacks reads as "".
/// </summary>
internal static class TextTableLoader
{
    public const string IdField = "id";

    /// <summary>Where the data files are: content/text beside the game.</summary>
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "content", "text");

    public static string PathOf(string table) => Path.Combine(Folder, table + ".json");

    public static string[][] Load(string table, IReadOnlyList<string> rowNames, IReadOnlyList<string> columns) =>
        Load(PathOf(table), table, rowNames, columns);

    /// <summary>The cells by row (in <paramref name="rowNames"/> order) and column (in <paramref name="columns"/> order).</summary>
    public static string[][] Load(string path, string table, IReadOnlyList<string> rowNames, IReadOnlyList<string> columns)
    {
        var cells = new string[rowNames.Count][];
        for (var i = 0; i < cells.Length; i++) cells[i] = Enumerable.Repeat("", columns.Count).ToArray();
        var file = Read(path, table);
        if (file == null) return cells;

        var missingColumns = columns.Where(c => !file.Columns.Contains(c, StringComparer.Ordinal)).ToList();
        if (missingColumns.Count > 0)
            Problem(table, "the file lists no column " + string.Join(", ", missingColumns));

        var wanted = new Dictionary<string, int>(rowNames.Count, StringComparer.Ordinal);
        for (var i = 0; i < rowNames.Count; i++) wanted[rowNames[i]] = i;
        var found = new bool[rowNames.Count];
        var outOfPlace = false;
        var unnamed = 0;
        var cellsMissing = 0;
        var unknown = new List<string>();
        for (var at = 0; at < file.Rows.Count; at++)
        {
            var row = file.Rows[at];
            if (row == null || !row.TryGetValue(IdField, out var id) || string.IsNullOrEmpty(id))
            {
                unnamed++;
                continue;
            }
            if (!wanted.TryGetValue(id, out var index))
            {
                unknown.Add(id);
                continue;
            }
            if (found[index])
            {
                Problem(table, "row \"" + id + "\" is in the file twice; the first one counts");
                continue;
            }
            found[index] = true;
            if (index != at && !outOfPlace)
            {
                outOfPlace = true;
                Problem(table, "row " + I(at) + " of the file is \"" + id + "\", the game expects \"" +
                               (at < rowNames.Count ? rowNames[at] : "no row") + "\" there");
            }
            for (var c = 0; c < columns.Count; c++)
            {
                if (row.TryGetValue(columns[c], out var text) && text != null) cells[index][c] = text;
                else cellsMissing++;
            }
        }
        if (file.Rows.Count != rowNames.Count)
            Problem(table, "the file has " + I(file.Rows.Count) + " rows, the game has " + I(rowNames.Count));
        var absent = rowNames.Where((_, i) => !found[i]).ToList();
        if (absent.Count > 0) Problem(table, "the file has no row " + Quote(absent) + " (read as empty)");
        if (unknown.Count > 0) Problem(table, "the file has rows the game does not know: " + Quote(unknown));
        if (unnamed > 0) Problem(table, I(unnamed) + " rows of the file have no \"id\"");
        if (cellsMissing > 0 && missingColumns.Count == 0) Problem(table, I(cellsMissing) + " cells are missing from the file's rows (read as empty)");
        return cells;
    }

    private static TextTableFile? Read(string path, string table)
    {
        try
        {
            using var stream = File.OpenRead(path);
            var file = JsonSerializer.Deserialize(stream, TextTableJsonContext.Default.TextTableFile);
            if (file == null) Problem(table, path + " holds no table");
            return file;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            Problem(table, "cannot read " + path + ": " + e.Message);
            return null;
        }
    }

    private static void Problem(string table, string what) => Log.Error("Text table " + table + ": " + what);

    private static string Quote(List<string> names) =>
        string.Join(", ", names.Take(8).Select(n => "\"" + n + "\"")) + (names.Count > 8 ? " and " + I(names.Count - 8) + " more" : "");

    private static string I(int v) => v.ToString(CultureInfo.InvariantCulture);
}
