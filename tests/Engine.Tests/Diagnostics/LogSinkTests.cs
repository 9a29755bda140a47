/*
 * Tests the console and file log sinks: line format, appending across launches, rolling over at a
 * size limit, and writing from many threads. A manual clock supplies the time, so whole lines can
 * be compared exactly. Each test works in its own temporary folder and reads the log back through
 * ReadLines, often while the sink still holds the file open.
 */
using System.Globalization;
using Brindlewood.Engine.Clocks;

namespace Brindlewood.Engine.Tests.Diagnostics;

public sealed class LogSinkTests : IDisposable
{
    private readonly TempDir _dir = new();
    /// <summary>
    /// The device is five hours behind UTC, so a line stamped with local time would read 02:05 and
    /// fail the comparisons.
    /// </summary>
    private readonly ManualDeviceClock _clock = new(new DateTime(2024, 3, 9, 7, 5, 3, 250, DateTimeKind.Utc), TimeSpan.FromHours(-5));

    [Fact]
    public void FileLinesCarryTheUtcTimeAndConsoleLinesDoNot()
    {
        var console = new StringWriter();
        var consoleSink = new ConsoleLogSink(console);
        // Only the folder of the save path matters here: the log is written next to it as log.txt.
        using var file = FileLogSink.BesideSave(_dir.File("save.db"), _clock);

        foreach (var sink in new ILogSink[] { consoleSink, file })
        {
            sink.Write(LogLevel.Warning, "Oven is cold");
            sink.Write(LogLevel.Info, "Shop opened");
        }

        Assert.Equal("warning: Oven is cold\ninfo: Shop opened\n", console.ToString().ReplaceLineEndings("\n"));
        // Read while the sink is still open: every line is on disk already.
        Assert.Equal(new[]
        {
            "2024-03-09T07:05:03.250Z warning: Oven is cold",
            "2024-03-09T07:05:03.250Z info: Shop opened",
        }, ReadLines(_dir.File("log.txt")));
    }

    [Fact]
    public void ALaterLaunchAppendsToTheSameFile()
    {
        // The using block closes the first sink before the second opens the same file, as two
        // launches in a row would.
        using (var first = new FileLogSink(_dir.File("log.txt"), _clock)) first.Write(LogLevel.Info, "launch 1");
        _clock.Advance(TimeSpan.FromDays(1));
        using (var second = new FileLogSink(_dir.File("log.txt"), _clock)) second.Write(LogLevel.Error, "launch 2");

        Assert.Equal(new[]
        {
            "2024-03-09T07:05:03.250Z info: launch 1",
            "2024-03-10T07:05:03.250Z error: launch 2",
        }, ReadLines(_dir.File("log.txt")));
    }

    /// <summary>
    /// A line takes 38 characters plus a newline, so seven fill 273 of the 300 bytes and an eighth
    /// would not fit. Forty lines therefore roll over several times, and only the latest two files
    /// remain to be checked.
    /// </summary>
    [Fact]
    public void AFullFileRollsOverToLogOneKeepingWholeLines()
    {
        const int max = 300;
        using var sink = new FileLogSink(_dir.File("log.txt"), _clock, max);
        for (var i = 0; i < 40; i++) sink.Write(LogLevel.Info, "line " + i.ToString("00", CultureInfo.InvariantCulture));

        var older = ReadLines(_dir.File("log.1.txt"));
        var newer = ReadLines(_dir.File("log.txt"));
        Assert.InRange(new FileInfo(_dir.File("log.txt")).Length, 1, max);
        Assert.InRange(new FileInfo(_dir.File("log.1.txt")).Length, 1, max);
        Assert.EndsWith("line 39", newer[^1], StringComparison.Ordinal);

        // The two files together are the latest lines, in order, none cut in half.
        var numbers = older.Concat(newer).Select(l => int.Parse(l[^2..], CultureInfo.InvariantCulture)).ToArray();
        // The expected run always ends at 39. If the two files hold 12 lines, for example, they
        // must be 28 to 39 without a gap.
        Assert.Equal(Enumerable.Range(40 - numbers.Length, numbers.Length), numbers);
        Assert.All(older.Concat(newer), l => Assert.Matches(@"^2024-03-09T07:05:03\.250Z info: line \d\d$", l));
    }

    [Fact]
    public void LinesFromManyThreadsNeverInterleave()
    {
        using var sink = new FileLogSink(_dir.File("log.txt"), _clock);
        Parallel.For(0, 8, t =>
        {
            for (var i = 0; i < 200; i++)
                sink.Write(LogLevel.Info, "thread " + t.ToString(CultureInfo.InvariantCulture) + " line " + i.ToString(CultureInfo.InvariantCulture));
        });

        var lines = ReadLines(_dir.File("log.txt"));
        Assert.Equal(1600, lines.Length);
        Assert.All(lines, l => Assert.Matches(@"^2024-03-09T07:05:03\.250Z info: thread \d line \d+$", l));
        // The count and the pattern would miss a line written twice in place of another; distinct
        // texts rule that out.
        Assert.Equal(1600, lines.Distinct(StringComparer.Ordinal).Count());
    }

    private static string[] ReadLines(string path)
    {
        // The sink may still have the file open for writing, so this reader must allow shared
        // writing or the open can be refused.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>
    /// The test framework calls this after each test, when the sinks have already been closed by
    /// their own using statements.
    /// </summary>
    public void Dispose() => _dir.Dispose();
}
