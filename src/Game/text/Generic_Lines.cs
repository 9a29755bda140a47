// Made by tools/text/make_tables.py; change the row names there and run it again.
namespace Brindlewood.TextTables;

/// <summary>
/// What any customer may say at the counter; one is drawn at random.
/// The cells come from content/text/Generic_Lines.json, read once, the first time the table is asked for.
/// </summary>
public sealed class Generic_Lines : TextTable<Generic_LinesRow>
{
    /// <summary>The rows by name; a member's value is its row's position.</summary>
    public enum rowIds
    {
        Generic_0,
        Generic_1,
        Generic_2,
        Generic_3,
        Generic_4,
        Generic_5,
        Generic_6,
        Generic_7,
        Generic_8,
        Generic_9,
        Generic_10,
        Generic_11,
        Generic_12,
        Generic_13,
        Generic_14,
        Generic_15,
        Generic_16,
        Generic_17,
        Generic_18,
        Generic_19,
        Generic_20,
        Generic_21,
        Generic_22,
        Generic_23,
        Generic_25,
        Generic_26,
        Generic_27,
        Generic_28,
        Generic_29,
        Generic_30,
        Generic_31,
        Generic_32,
        Generic_33,
        Generic_34,
        Generic_35,
        Generic_36,
        Generic_37,
        Generic_38,
        Generic_39,
        Generic_40,
        Generic_41,
        Generic_42,
        Generic_43,
        Generic_44,
        Generic_45,
        Generic_46,
        Generic_47,
        Generic_48,
        Generic_49,
        Generic_50,
        Generic_51,
        Generic_52,
        Generic_53,
        Generic_54,
        Generic_55,
        Generic_56,
        Generic_57,
        Generic_58,
        Generic_59,
        Generic_60,
        Generic_61,
        Generic_62,
        Generic_63,
        Generic_64,
        Generic_65,
        Generic_66,
        Generic_67,
        Generic_68,
        Generic_69,
        Generic_70,
        Generic_71,
        Generic_72,
        Generic_73,
        Generic_74,
        Generic_75,
        Generic_76,
        Generic_77,
        Generic_78,
        Generic_79,
        Generic_80,
        Generic_81,
        Generic_82,
        Generic_83,
        Generic_84,
        Generic_85,
        Generic_86,
        Generic_87,
        Generic_88,
        Generic_89,
        Generic_90,
        Generic_91,
        Generic_92,
        Generic_93,
        Generic_94,
        Generic_95,
        Generic_96,
        Generic_97,
        Generic_98,
    }

    private static readonly string[] Names = Enum.GetNames<rowIds>();

    private static readonly Lazy<Generic_Lines> Loaded = new(() => new Generic_Lines(TextTableLoader.Load(nameof(Generic_Lines), Names, LanguageRow.ColumnNames)));

    private Generic_Lines(string[][] cells)
        : base(nameof(Generic_Lines), Names, hasRowIds: true, cells, Generic_LinesRow.FromCells)
    {
    }

    /// <summary>The table, built with all its rows on first use.</summary>
    public static Generic_Lines Instance => Loaded.Value;
}
