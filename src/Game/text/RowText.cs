using System.Text;

namespace Brindlewood.TextTables;

/// <summary>How a row stores and prints its cells.</summary>
internal static class RowText
{
    /// <summary>The text without white space at either end: spaces, line ends, no-break spaces (U+00A0, U+202F, U+FEFF).</summary>
    public static string Clean(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        int start = 0, end = text.Length;
        while (start < end && IsSpace(text[start])) start++;
        while (end > start && IsSpace(text[end - 1])) end--;
        return start == 0 && end == text.Length ? text : text[start..end];
    }

    public static string Describe(IGenRow row, IReadOnlyList<string> columns)
    {
        var sb = new StringBuilder();
        for (var i = 0; i < columns.Count; i++) sb.Append('{').Append(columns[i]).Append(" : ").Append(row[i]).Append("} ");
        return sb.ToString();
    }

    private static bool IsSpace(char c) => char.IsWhiteSpace(c) || c == '\uFEFF';
}
