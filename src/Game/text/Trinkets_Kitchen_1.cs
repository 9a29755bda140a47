// Made by tools/text/make_tables.py; change the row names there and run it again.
namespace Brindlewood.TextTables;

/// <summary>
/// The stories of the customers' trinkets in the second kitchen (the same names, in this table's own order).
/// The cells come from content/text/Trinkets_Kitchen_1.json, read once, the first time the table is asked for.
/// </summary>
public sealed class Trinkets_Kitchen_1 : TextTable<Trinkets_Kitchen_1Row>
{
    /// <summary>The rows by name; a member's value is its row's position.</summary>
    public enum rowIds
    {
        Customer_12_Trinket_2,
        Customer_12_Trinket_1,
        Customer_12_Trinket_0,
        Customer_0_Trinket_2,
        Customer_0_Trinket_1,
        Customer_0_Trinket_0,
        Customer_11_Trinket_2,
        Customer_11_Trinket_1,
        Customer_11_Trinket_0,
        Customer_5_Trinket_2,
        Customer_5_Trinket_1,
        Customer_5_Trinket_0,
        Customer_9_Trinket_2,
        Customer_9_Trinket_1,
        Customer_9_Trinket_0,
        Customer_13_Trinket_2,
        Customer_13_Trinket_1,
        Customer_13_Trinket_0,
        Customer_3_Trinket_2,
        Customer_3_Trinket_1,
        Customer_3_Trinket_0,
        Customer_4_Trinket_2,
        Customer_4_Trinket_1,
        Customer_4_Trinket_0,
        Customer_1_Trinket_2,
        Customer_1_Trinket_0,
        Customer_1_Trinket_1,
        Customer_6_Trinket_2,
        Customer_6_Trinket_1,
        Customer_6_Trinket_0,
        Customer_10_Trinket_1,
        Customer_10_Trinket_2,
        Customer_10_Trinket_0,
        Customer_8_Trinket_1,
        Customer_8_Trinket_2,
        Customer_8_Trinket_0,
        Customer_2_Trinket_2,
        Customer_2_Trinket_1,
        Customer_2_Trinket_0,
        Customer_7_Trinket_0,
        Customer_7_Trinket_1,
        Customer_7_Trinket_2,
        Customer_15_Trinket_0,
        Customer_15_Trinket_1,
        Customer_15_Trinket_2,
    }

    private static readonly string[] Names = Enum.GetNames<rowIds>();

    private static readonly Lazy<Trinkets_Kitchen_1> Loaded = new(() => new Trinkets_Kitchen_1(TextTableLoader.Load(nameof(Trinkets_Kitchen_1), Names, LanguageRow.ColumnNames)));

    private Trinkets_Kitchen_1(string[][] cells)
        : base(nameof(Trinkets_Kitchen_1), Names, hasRowIds: true, cells, Trinkets_Kitchen_1Row.FromCells)
    {
    }

    /// <summary>The table, built with all its rows on first use.</summary>
    public static Trinkets_Kitchen_1 Instance => Loaded.Value;
}
