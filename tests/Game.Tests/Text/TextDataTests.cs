/*
 * Reads the game's text tables, mostly through AllTables, and checks the rows and cells that come
 * out, one xUnit case per table or pinned entry. Tests that scan a whole table gather what they
 * find in a list and assert at the end, so one run names many bad cells. LanguageOfColumn picks
 * the font for a column, and the generated regular expressions find icon tags, placeholders and
 * Thai runs. The tests share only constant data and need no order among themselves. Quoted, Counts
 * and TellingRows pin exact texts, sizes and positions, so changing a pinned row means changing
 * them too.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Brindlewood.Engine.Text;
using Brindlewood.TextTables;

namespace Brindlewood.Game.Tests.Text;

/// <summary>
/// The texts themselves, as the game ships them in content/text: every cell written in every language its table has,
/// each drawable in its language's own font, the quoted cells as they must stand, the row names in the game's order,
/// the placeholders kept and the Thai word breaks marked.
/// </summary>
public partial class TextDataTests
{
    /// <summary>
    /// One case per table name, so a failure names its table and the other tables are still
    /// checked.
    /// </summary>
    public static TheoryData<string> Tables => AllTables.Names();

    /// <summary>The language whose font draws a column.</summary>
    private static GameLanguage LanguageOfColumn(string column) =>
        Languages.All.First(l => l.Column == column && l.Code != Languages.Catalan);

    /// <summary>
    /// The font and placeholder tests skip empty cells, so a missing translation is reported here
    /// alone and not three times.
    /// </summary>
    [Theory]
    [MemberData(nameof(Tables))]
    public void EveryCellOfTheTableIsWrittenInEveryLanguageItHas(string table)
    {
        var empty = AllTables.Cells(AllTables.Named(table)).Where(c => c.Text.Length == 0).Select(c => c.Row + "." + c.Column).ToList();
        // The count is the full one; the list after it stops at 40 names to keep the message
        // readable.
        Assert.True(empty.Count == 0, table + " has " + empty.Count + " empty cells: " + string.Join(", ", empty.Take(40)));
    }

    // A quoted cell of the Chinese texts that the game's fonts cannot draw whole (they have no ٩ ๑ ◡ ۶); it stands as given.
    private static readonly Dictionary<(string, string, string), string[]> KnownUndrawable = new()
    {
        [("Extra", "Gallery_Saved", "CN_Simplified")] = ["٩", "๑", "◡", "๑", "۶"],
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void EveryCellShapesInItsLanguagesOwnFontWithNoMissingGlyph(string table)
    {
        var problems = new List<string>();
        foreach (var (t, row, column, text) in AllTables.Cells(AllTables.Named(table)))
        {
            if (text.Length == 0) continue;
            // LanguageOfColumn throws when no language but Catalan has the column, so a table with
            // an unknown column fails here instead of being checked against a wrong font.
            var set = GameFonts.EngineSetOf(LanguageOfColumn(column));
            // Icon tags are taken out first, since the characters of a tag such as <sprite=3> are
            // not part of the text the font has to draw.
            var missing = FontLibrary.MissingGlyphs(set, IconTag().Replace(text, ""));
            // A cell without an entry expects an empty list, that is, nothing missing.
            var expected = KnownUndrawable.GetValueOrDefault((t.Name, row, column), []);
            // The comparison is exact, in text order and with repeats: Gallery_Saved lists ๑ twice
            // because it stands on both sides of the face. An entry whose characters the font has
            // since gained fails as well, so the exceptions cannot go stale. ConvertToUtf32 reads
            // a surrogate pair as one code point; ๑ is printed as U+0E51.
            if (!missing.SequenceEqual(expected))
                problems.Add(row + "." + column + " (" + set + "): " + string.Join(" ", missing.Select(m => "U+" + char.ConvertToUtf32(m, 0).ToString("X4", CultureInfo.InvariantCulture) + " " + m)));
        }
        Assert.True(problems.Count == 0, table + ": characters the language's font has no glyph for:\n" + string.Join("\n", problems.Take(40)));
    }

    /// <summary>
    /// Table, row, column and text. Spaces at the ends are written as the data file has them; the
    /// test trims them where it compares the stored cell.
    /// </summary>
    public static TheoryData<string, string, string, string> Quoted => new()
    {
        { "Game", "Settings_On", "EN", "On" },
        { "Game", "Settings_On", "SP", "Encendido" },
        { "Game", "Bakery_seconds", "EN", "s" },
        { "Game", "UI_Safe_Text", "EN", "Have a special code to earn coins?" },
        { "Extra", "Bell_NotEnoughCoins", "CN_Simplified", "金币不足，是否观看视频广告？" },
        { "Extra", "Unlock_NotEnoughCoins", "CN_Simplified", "金币不足，是否观看一段视频解锁？" },
        { "Extra", "Bell_AdLabel", "CN_Simplified", "       广告跳过" },
        { "Extra", "Bank_Seconds", "CN_Simplified", "秒" },
        { "Extra", "RewardCode_Failed", "CN_Simplified", "兑换失败，请检查兑换码" },
        { "Extra", "RewardCode_Success", "CN_Simplified", "兑换成功，已经获得金币{0}" },
        { "Extra", "Gallery_Saved", "CN_Simplified", "保存成功辣٩(๑>◡<๑)۶ " },
        { "Extra", "Barely_Edible", "EN", "Barely edible" },
        { "Extra", "Shop_Level_Stars", "EN", " Stars" },
        { "Extra", "RewardCode_Cheater", "EN", "Cheater cheater!" },
        { "Extra", "RewardCode_WrongGame", "EN", "Wrong game!" },
        { "Extra", "RewardCode_Oops", "EN", "u.u" },
        { "Extra", "Notification_EmptyBody", "EN", "ti tiri tiri ti ri... umh!" },
    };

    [Theory]
    [MemberData(nameof(Quoted))]
    public void QuotedCellsStandAsGiven(string table, string row, string column, string text)
    {
        var t = AllTables.Named(table);
        // RowNames and Rows run in parallel, so the position of the name is also the index of the
        // row. IndexOf gives -1 for an unknown name, which must be caught before it is used as an
        // index.
        var index = t.RowNames.ToList().IndexOf(row);
        Assert.True(index >= 0, table + " has no row " + row);
        // The row keeps the text without the spaces at its ends (every cell is stored so); the file keeps it whole.
        Assert.Equal(text.Trim(), t.Rows[index].GetStringData(column));
        // Only an English cell with spaces at its ends is compared with the file, and not one made
        // of spaces alone. Of the quoted cells that is " Stars": the row must give "Stars", the
        // file " Stars".
        if (text != text.Trim() && text.Trim().Length > 0 && column == "EN")
            Assert.Equal(text, AllTables.RawCell(table, row, column));
    }

    /// <summary>
    /// The exact number of rows per table; adding or removing a row means changing the number here.
    /// </summary>
    public static TheoryData<string, int> Counts => new()
    {
        { "Game", 87 }, { "Tutorial", 28 }, { "Generic_Lines", 98 }, { "Trinkets_Kitchen_0", 45 }, { "Trinkets_Kitchen_1", 45 },
        { "Trinkets", 45 }, { "Customer_Lines", 109 }, { "Notification_Lines", 11 }, { "Store", 22 },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void EachTableHasItsRowsInTheGamesOrderAndItsDataFileTheSame(string table, int count)
    {
        var t = AllTables.Named(table);
        Assert.Equal(count, t.Rows.Count);
        Assert.Equal(count, t.RowNames.Count);
        // Compared in order, so a data file with the right rows in another order fails too.
        Assert.Equal(t.RowNames, AllTables.FileRowIds(table));
        // A table without an enumeration of row ids has nothing more to compare.
        if (t.RowIds == null) return;
        // The row ids are the names, numbered 0, 1, 2 ... in the rows' order.
        Assert.Equal(t.RowNames, Enum.GetNames(t.RowIds));
        // GetNames sorts by value, so the names alone would also match an enumeration numbered 0,
        // 2, 5. Comparing the values with 0 to count - 1 rules out such gaps.
        Assert.Equal(Enumerable.Range(0, count), Enum.GetValues(t.RowIds).Cast<object>().Select(Convert.ToInt32));
    }

    /// <summary>
    /// Positions that a number in the name does not give away: Generic_25 stands at 24, right after
    /// Generic_23. Several entries are a table's last row, such as 86 in Game with its 87 rows.
    /// </summary>
    public static TheoryData<string, int, string> TellingRows => new()
    {
        { "Game", 0, "Drodpown_Memoirs" }, { "Game", 17, "Settings_On" }, { "Game", 37, "Bank_WIndowName" },
        { "Game", 41, "Notification_Wakeup_0" }, { "Game", 51, "Notification_Wakeup_10" }, { "Game", 64, "General_Free_Coins" },
        { "Game", 86, "UI_Kitchens_Unlock" },
        { "Tutorial", 11, "tutorial_12" }, { "Tutorial", 12, "tutorial_color" }, { "Tutorial", 27, "tutorial_store" },
        { "Generic_Lines", 23, "Generic_23" }, { "Generic_Lines", 24, "Generic_25" }, { "Generic_Lines", 97, "Generic_98" },
        { "Trinkets_Kitchen_0", 30, "Customer_11_Trinket_0" }, { "Trinkets_Kitchen_0", 33, "Customer_10_Trinket_0" },
        { "Trinkets_Kitchen_0", 44, "Customer_15_Trinket_2" },
        { "Trinkets_Kitchen_1", 0, "Customer_12_Trinket_2" }, { "Trinkets_Kitchen_1", 25, "Customer_1_Trinket_0" },
        { "Trinkets_Kitchen_1", 30, "Customer_10_Trinket_1" }, { "Trinkets_Kitchen_1", 39, "Customer_7_Trinket_0" },
        { "Trinkets_Kitchen_1", 44, "Customer_15_Trinket_2" },
        { "Trinkets", 42, "Customer_14_Trinket_0" },
        { "Customer_Lines", 99, "Customer_9_9" }, { "Customer_Lines", 100, "Generic_25" }, { "Customer_Lines", 108, "Generic_97" },
        { "Notification_Lines", 10, "Notification_Wakeup_10" },
    };

    [Theory]
    [MemberData(nameof(TellingRows))]
    public void RowsStandWhereTheGameLooksForThem(string table, int id, string name) => Assert.Equal(name, AllTables.Named(table).RowNames[id]);

    [Fact]
    public void BothKitchensHaveTheSameTrinketsInTheirOwnOrders()
    {
        // Sorting both sides takes the order out of the comparison; the next assertion then
        // compares the unsorted names, so the kitchens can differ in nothing but order.
        Assert.Equal(Trinkets_Kitchen_0.Instance.rowNames.Order(StringComparer.Ordinal), Trinkets_Kitchen_1.Instance.rowNames.Order(StringComparer.Ordinal));
        Assert.NotEqual(Trinkets_Kitchen_0.Instance.rowNames, Trinkets_Kitchen_1.Instance.rowNames);
        // By the equality above this holds for the second kitchen too, although the Trinkets table
        // does have a Customer_14 row.
        Assert.DoesNotContain(Trinkets_Kitchen_0.Instance.rowNames, n => n.StartsWith("Customer_14_", StringComparison.Ordinal));
    }

    /// <summary>
    /// The match goes both ways: a translation may neither lose a placeholder nor add one.
    /// </summary>
    [Theory]
    [MemberData(nameof(Tables))]
    public void EveryPlaceholderOfTheEnglishCellIsInEveryTranslation(string table)
    {
        var t = AllTables.Named(table);
        var problems = new List<string>();
        for (var r = 0; r < t.Rows.Count; r++)
        {
            var english = Placeholders(t.Rows[r].GetStringData("EN"));
            // English is expected to be the first column, so skipping one leaves the translations.
            foreach (var column in t.Columns.Skip(1))
            {
                var text = t.Rows[r].GetStringData(column);
                if (text.Length == 0) continue;
                var found = Placeholders(text);
                if (!found.SequenceEqual(english))
                    problems.Add(t.RowNames[r] + "." + column + ": " + string.Join(" ", found) + " where English has " + string.Join(" ", english));
            }
        }
        Assert.True(problems.Count == 0, table + ":\n" + string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void ThaiCellsMarkTheirWordBreaks(string table)
    {
        var t = AllTables.Named(table);
        // A table without a Thai column passes with nothing to check.
        if (!t.Columns.Contains("THAI")) return;
        var problems = new List<string>();
        for (var r = 0; r < t.Rows.Count; r++)
        {
            var text = t.Rows[r].GetStringData("THAI");
            // A Thai word is seldom longer than this; a longer run has breaks nobody marked, and the line cannot wrap.
            var longest = ThaiRun().Matches(text).Select(m => m.Length).DefaultIfEmpty(0).Max();
            // A run of exactly 24 still passes; 25 is reported.
            if (longest > MaxThaiRun) problems.Add(t.RowNames[r] + ": " + longest + " Thai characters without a break");
        }
        Assert.True(problems.Count == 0, table + ":\n" + string.Join("\n", problems));
    }

    /// <summary>
    /// Counted in UTF-16 units, so vowel signs and tone marks count as well: กี่ is three, not one.
    /// </summary>
    private const int MaxThaiRun = 24;

    /// <summary>
    /// Sorted, because a translation may change the order: "{1} of {0}" matches "{0} of {1}".
    /// Repeats are kept, so "{0} {0}" does not match "{0}".
    /// </summary>
    private static List<string> Placeholders(string text) => Placeholder().Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal).ToList();

    /// <summary>
    /// Finds plain numbered placeholders such as {0} or {12}; one with a format or a name, such as
    /// {0:N2}, is not found and so not compared.
    /// </summary>
    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();

    [GeneratedRegex(@"<sprite=\d+>")]
    private static partial Regex IconTag();

    /// <summary>
    /// A run of characters from the Thai block. Anything outside it, such as a space or a
    /// zero-width space, ends the run and so counts as a break.
    /// </summary>
    [GeneratedRegex(@"[\u0E00-\u0E7F]+")]
    private static partial Regex ThaiRun();
}
