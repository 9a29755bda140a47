// Made by tools/text/make_tables.py; change the row names there and run it again.
namespace Brindlewood.TextTables;

/// <summary>
/// The texts of the store listing; the table has no row ids.
/// The cells come from content/text/Store.json, read once, the first time the table is asked for.
/// </summary>
public sealed class Store : TextTable<StoreRow>
{
    // The rows have names in the data file but no row ids: no name lookup finds them.
    private static readonly string[] Names =
    [
        "Store_0",
        "Store_1",
        "Store_2",
        "Store_3",
        "Store_4",
        "Store_5",
        "Store_6",
        "Store_7",
        "Store_8",
        "Store_9",
        "Store_10",
        "Store_11",
        "Store_12",
        "Store_13",
        "Store_14",
        "Store_15",
        "Store_16",
        "Store_17",
        "Store_18",
        "Store_19",
        "Store_20",
        "Store_21",
    ];

    private static readonly Lazy<Store> Loaded = new(() => new Store(TextTableLoader.Load(nameof(Store), Names, LanguageRow.ColumnNames)));

    private Store(string[][] cells)
        : base(nameof(Store), Names, hasRowIds: false, cells, StoreRow.FromCells)
    {
    }

    /// <summary>The table, built with all its rows on first use.</summary>
    public static Store Instance => Loaded.Value;
}
