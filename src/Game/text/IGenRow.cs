namespace Brindlewood.TextTables;

/// <summary>
/// A row of any text table seen the same way: its cells by position (field order) or by column name
/// ("EN", "SP", ... "MY_ms", without the fields' leading underscore). Anything outside the row reads as "".
/// </summary>
public interface IGenRow
{
    /// <summary>How many columns the row has: 13, or 2 for the English and Spanish tables.</summary>
    int Length { get; }

    /// <summary>The cell of column <paramref name="index"/>; "" outside 0 to <see cref="Length"/> - 1.</summary>
    string GetStringDataByIndex(int index);

    /// <inheritdoc cref="GetStringDataByIndex"/>
    string this[int index] { get; }

    /// <summary>The cell of the column named <paramref name="colID"/>; "" for any other name.</summary>
    string GetStringData(string colID);
}
