/*
 * Pins how rows are looked up by name and by id, and how a row hands out its cells by column name,
 * position and field. Lookups go through the shared Instance of the shipped tables, while cell
 * reading is mostly tested on rows built by hand, so that those tests do not depend on the game's
 * texts. A failed lookup returns null and writes a log line, which the tests read from a log
 * captured before the call; a failed cell read gives an empty string.
 */
using Brindlewood.Engine;
using Brindlewood.TextTables;
using GameTable = Brindlewood.TextTables.Game;

namespace Brindlewood.Game.Tests.Text;

/// <summary>How a text table finds its rows and how a row gives its cells.</summary>
public class TextTableTests
{
    [Fact]
    public void ARowIsFoundByItsNameAndByItsIdAlike()
    {
        // Same, not Equal: both lookups must hand out the very same row object.
        Assert.Same(GameTable.Instance.GetRow("Settings_On"), GameTable.Instance.GetRow(17));
        Assert.Same(GameTable.Instance.GetRow(nameof(GameTable.rowIds.UI_Kitchens_Unlock)), GameTable.Instance.GetRow((int)GameTable.rowIds.UI_Kitchens_Unlock));
        Assert.Equal(86, (int)GameTable.rowIds.UI_Kitchens_Unlock);
    }

    /// <summary>
    /// Enum.Parse would accept a number or a comma-separated list as a value, so a lookup that
    /// relied on it alone would fail the second and third cases.
    /// </summary>
    [Theory]
    [InlineData("settings_on")] // names are matched exactly: the case counts
    [InlineData("17")]          // a number is not a name
    [InlineData("Settings_On,Settings_Off")]
    [InlineData("")]
    public void ANameThatIsNoRowGivesNoRowAndSaysSo(string name)
    {
        using var log = Log.Capture();
        Assert.Null(GameTable.Instance.GetRow(name));
        Assert.Null(GameTable.Instance.GetGenRow(name));
        // Two messages, one from GetRow and one from GetGenRow.
        Assert.Equal(2, log.Messages.Count(m => m == name + " is not a member of the rowIds enumeration."));
    }

    /// <summary>
    /// The nearest ids outside the table, whose 87 rows have the ids 0 to 86.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(87)]
    public void ARowIdOutsideTheTableGivesNoRowAndSaysWhy(int id)
    {
        using var log = Log.Capture();
        Assert.Null(GameTable.Instance.GetRow(id));
        Assert.Null(GameTable.Instance.GetGenRow(id));
        Assert.Equal(2, log.Messages.Count(m => m.StartsWith(id.ToString(System.Globalization.CultureInfo.InvariantCulture) + " not found: ", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Looking up by name goes through the rowIds enumeration, not through rowNames. Store's names
    /// are listed in rowNames only, so its rows can be reached by id but not by name.
    /// </summary>
    [Fact]
    public void TheStoreTableHasRowsButNoNameFindsThem()
    {
        Assert.Equal(22, Store.Instance.Rows.Count);
        Assert.Equal("Store_21", Store.Instance.rowNames[21]);
        using var log = Log.Capture();
        Assert.Null(Store.Instance.GetRow("Store_0"));
        Assert.NotNull(Store.Instance.GetRow(0));
        Assert.Contains("Store_0 is not a member of the rowIds enumeration.", log.Messages);
    }

    [Fact]
    public void CellsAreReadByColumnNameWithoutTheUnderscoreAndByPosition()
    {
        // The row's name comes first, then thirteen cells in the order of LanguageRow.ColumnNames.
        var row = new GameRow("Any", "en", "sp", "fr", "pt", "ru", "cn", "tw", "jp", "de", "it", "ko", "th", "ms");
        Assert.Equal(LanguageRow.ColumnNames.Select((_, i) => row.GetStringDataByIndex(i)), ["en", "sp", "fr", "pt", "ru", "cn", "tw", "jp", "de", "it", "ko", "th", "ms"]);
        Assert.Equal(LanguageRow.ColumnNames.Select(row.GetStringData), LanguageRow.ColumnNames.Select((_, i) => row[i]));
        Assert.Equal("en", row.GetStringData("EN"));
        // The underscore belongs to the field _EN, not to the column name EN; an unknown name
        // gives an empty cell, not an exception.
        Assert.Equal("", row.GetStringData("_EN"));
        Assert.Equal("", row.GetStringData("en"));
        // Positions run from 0 to 12, so 13 is the first one past the end.
        Assert.Equal("", row.GetStringDataByIndex(13));
        Assert.Equal("", row.GetStringDataByIndex(-1));
        Assert.Equal(13, row.Length);
        Assert.StartsWith("{EN : en} {SP : sp} {FR : fr} ", row.ToString(), StringComparison.Ordinal);
        Assert.EndsWith("{THAI : th} {MY_ms : ms} ", row.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void TheTwoLanguageTablesHaveTwoCells()
    {
        var row = Customer_Lines.Instance.GetRow("Customer_0_0")!;
        Assert.Equal(2, row.Length);
        // Position 2 is FR in a row of thirteen cells; here it is past the end and reads as empty.
        Assert.Equal("", row.GetStringDataByIndex(2));
        Assert.Equal("", row.GetStringData("FR"));
        Assert.Equal("{EN : " + row._EN + "} {SP : " + row._SP + "} ", row.ToString());
    }

    [Theory]
    [InlineData("  Bake! ", "Bake!")]
    [InlineData("\u00A0Bake!\u00A0", "Bake!")]     // no-break spaces
    [InlineData("\u202F\uFEFFBake!\u2007\n", "Bake!")]
    [InlineData("\t\r\n", "")]
    [InlineData("Two  words", "Two  words")]       // only the ends
    public void CellsAreStoredWithoutWhiteSpaceAtTheirEnds(string given, string stored)
    {
        var row = new TutorialRow("x", given, given, "", "", "", "", "", "", "", "", "", given, "");
        Assert.Equal(stored, row._EN);
        Assert.Equal(stored, row.GetStringData("SP"));
        Assert.Equal(stored, row._THAI);
        // The rows with two languages must trim in the same way.
        Assert.Equal(stored, new Notification_LinesRow("x", given, "").GetStringData("EN"));
    }
}
