// Made by tools/text/make_tables.py; change the row names there and run it again.
namespace Brindlewood.TextTables;

/// <summary>
/// The wake-up notices in English and Spanish; the game reads the ones in the Game table.
/// The cells come from content/text/Notification_Lines.json, read once, the first time the table is asked for.
/// </summary>
public sealed class Notification_Lines : TextTable<Notification_LinesRow>
{
    /// <summary>The rows by name; a member's value is its row's position.</summary>
    public enum rowIds
    {
        Notification_Wakeup_0,
        Notification_Wakeup_1,
        Notification_Wakeup_2,
        Notification_Wakeup_3,
        Notification_Wakeup_4,
        Notification_Wakeup_5,
        Notification_Wakeup_6,
        Notification_Wakeup_7,
        Notification_Wakeup_8,
        Notification_Wakeup_9,
        Notification_Wakeup_10,
    }

    private static readonly string[] Names = Enum.GetNames<rowIds>();

    private static readonly Lazy<Notification_Lines> Loaded = new(() => new Notification_Lines(TextTableLoader.Load(nameof(Notification_Lines), Names, TwoLanguageRow.ColumnNames)));

    private Notification_Lines(string[][] cells)
        : base(nameof(Notification_Lines), Names, hasRowIds: true, cells, Notification_LinesRow.FromCells)
    {
    }

    /// <summary>The table, built with all its rows on first use.</summary>
    public static Notification_Lines Instance => Loaded.Value;
}
