// Made by tools/text/make_tables.py; change the row names there and run it again.
namespace Brindlewood.TextTables;

/// <summary>
/// An older trinket table (customers 0 to 14); nothing reads it.
/// The cells come from content/text/Trinkets.json, read once, the first time the table is asked for.
/// </summary>
public sealed class Trinkets : TextTable<TrinketsRow>
{
    /// <summary>The rows by name; a member's value is its row's position.</summary>
    public enum rowIds
    {
        Customer_0_Trinket_0,
        Customer_0_Trinket_1,
        Customer_0_Trinket_2,
        Customer_1_Trinket_0,
        Customer_1_Trinket_1,
        Customer_1_Trinket_2,
        Customer_2_Trinket_0,
        Customer_2_Trinket_1,
        Customer_2_Trinket_2,
        Customer_3_Trinket_0,
        Customer_3_Trinket_1,
        Customer_3_Trinket_2,
        Customer_4_Trinket_0,
        Customer_4_Trinket_1,
        Customer_4_Trinket_2,
        Customer_5_Trinket_0,
        Customer_5_Trinket_1,
        Customer_5_Trinket_2,
        Customer_6_Trinket_0,
        Customer_6_Trinket_1,
        Customer_6_Trinket_2,
        Customer_7_Trinket_0,
        Customer_7_Trinket_1,
        Customer_7_Trinket_2,
        Customer_8_Trinket_0,
        Customer_8_Trinket_1,
        Customer_8_Trinket_2,
        Customer_9_Trinket_0,
        Customer_9_Trinket_1,
        Customer_9_Trinket_2,
        Customer_11_Trinket_0,
        Customer_11_Trinket_1,
        Customer_11_Trinket_2,
        Customer_10_Trinket_0,
        Customer_10_Trinket_1,
        Customer_10_Trinket_2,
        Customer_12_Trinket_0,
        Customer_12_Trinket_1,
        Customer_12_Trinket_2,
        Customer_13_Trinket_0,
        Customer_13_Trinket_1,
        Customer_13_Trinket_2,
        Customer_14_Trinket_0,
        Customer_14_Trinket_1,
        Customer_14_Trinket_2,
    }

    private static readonly string[] Names = Enum.GetNames<rowIds>();

    private static readonly Lazy<Trinkets> Loaded = new(() => new Trinkets(TextTableLoader.Load(nameof(Trinkets), Names, LanguageRow.ColumnNames)));

    private Trinkets(string[][] cells)
        : base(nameof(Trinkets), Names, hasRowIds: true, cells, TrinketsRow.FromCells)
    {
    }

    /// <summary>The table, built with all its rows on first use.</summary>
    public static Trinkets Instance => Loaded.Value;
}
