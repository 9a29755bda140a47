using Brindlewood.Engine;
using Brindlewood.TextTables;

namespace Brindlewood.Game.Tests.Text;

/// <summary>A table's data file that drifted from the game's row names still reads by name, and says how it drifted.</summary>
public sealed class TextTableFileTests : IDisposable
{
    private static readonly string[] Rows = ["Bakery_Closed", "Bakery_Open", "Bakery_minutes"];
    private static readonly string[] Columns = ["EN", "SP"];
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "bw-text-" + Guid.NewGuid().ToString("N"));

    public TextTableFileTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    public static TheoryData<string, string[], string[]> Files => new()
    {
        // rows in the game's order: read as they are, nothing said
        {
            """{"columns":["EN","SP"],"rows":[{"id":"Bakery_Closed","EN":"Closed","SP":"Cerrado"},{"id":"Bakery_Open","EN":"Opens in","SP":"Abre en"},{"id":"Bakery_minutes","EN":"min","SP":"min"}]}""",
            ["Closed|Cerrado", "Opens in|Abre en", "min|min"], []
        },
        // two rows swapped: each still reads its own cells
        {
            """{"columns":["EN","SP"],"rows":[{"id":"Bakery_Open","EN":"Opens in","SP":"Abre en"},{"id":"Bakery_Closed","EN":"Closed","SP":"Cerrado"},{"id":"Bakery_minutes","EN":"min","SP":"min"}]}""",
            ["Closed|Cerrado", "Opens in|Abre en", "min|min"], ["row 0 of the file is \"Bakery_Open\", the game expects \"Bakery_Closed\""]
        },
        // a row missing, a row the game does not know, a cell missing
        {
            """{"columns":["EN","SP"],"rows":[{"id":"Bakery_Closed","EN":"Closed"},{"id":"Bakery_Shut","EN":"Shut","SP":"x"},{"id":"Bakery_minutes","EN":"min","SP":"min"}]}""",
            ["Closed|", "|", "min|min"], ["the file has no row \"Bakery_Open\"", "the file has rows the game does not know: \"Bakery_Shut\"", "1 cells are missing"]
        },
        // a column left out of the file
        {
            """{"columns":["EN"],"rows":[{"id":"Bakery_Closed","EN":"Closed"},{"id":"Bakery_Open","EN":"Opens in"},{"id":"Bakery_minutes","EN":"min"}]}""",
            ["Closed|", "Opens in|", "min|"], ["the file lists no column SP"]
        },
        // not a table at all: every cell is empty, and the game goes on
        { "{ this is not json", ["|", "|", "|"], ["cannot read"] },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void AFileIsReadByRowAndColumnName(string json, string[] cells, string[] problems)
    {
        var path = Path.Combine(_folder, "Sign.json");
        File.WriteAllText(path, json);
        using var log = Log.Capture();
        var read = TextTableLoader.Load(path, "Sign", Rows, Columns);
        Assert.Equal(cells, read.Select(r => string.Join("|", r)));
        var errors = log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();
        Assert.All(errors, e => Assert.StartsWith("Text table Sign: ", e, StringComparison.Ordinal));
        foreach (var problem in problems) Assert.Contains(errors, e => e.Contains(problem, StringComparison.Ordinal));
        if (problems.Length == 0) Assert.Empty(errors);
    }

    [Fact]
    public void AMissingFileLeavesEveryCellEmptyAndSaysSo()
    {
        using var log = Log.Capture();
        var read = TextTableLoader.Load(Path.Combine(_folder, "Nowhere.json"), "Nowhere", Rows, Columns);
        Assert.All(read, r => Assert.All(r, c => Assert.Equal("", c)));
        Assert.Contains(log.Messages, m => m.StartsWith("Text table Nowhere: cannot read", StringComparison.Ordinal));
    }
}
