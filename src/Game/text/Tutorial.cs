// Made by tools/text/make_tables.py; change the row names there and run it again.
namespace Brindlewood.TextTables;

/// <summary>
/// The tutorial's lines and the one-time hints, by row name.
/// The cells come from content/text/Tutorial.json, read once, the first time the table is asked for.
/// </summary>
public sealed class Tutorial : TextTable<TutorialRow>
{
    /// <summary>The rows by name; a member's value is its row's position.</summary>
    public enum rowIds
    {
        tutorial_1,
        tutorial_2,
        tutorial_3,
        tutorial_4,
        tutorial_5,
        tutorial_6,
        tutorial_7,
        tutorial_8,
        tutorial_9,
        tutorial_10,
        tutorial_11,
        tutorial_12,
        tutorial_color,
        tutorial_shape,
        first_book_1,
        first_book_2,
        unknown_pastry,
        first_memoir,
        first_critic,
        critic_rankup,
        tutorial_firstbakeryfinished,
        tutorial_buybakery,
        tutorial_newbakery,
        first_trinket,
        tutorial_counter,
        first_bakerypicture,
        critic_star,
        tutorial_store,
    }

    private static readonly string[] Names = Enum.GetNames<rowIds>();

    private static readonly Lazy<Tutorial> Loaded = new(() => new Tutorial(TextTableLoader.Load(nameof(Tutorial), Names, LanguageRow.ColumnNames)));

    private Tutorial(string[][] cells)
        : base(nameof(Tutorial), Names, hasRowIds: true, cells, TutorialRow.FromCells)
    {
    }

    /// <summary>The table, built with all its rows on first use.</summary>
    public static Tutorial Instance => Loaded.Value;
}
