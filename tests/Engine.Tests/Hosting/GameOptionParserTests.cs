/*
 * Exercises the command-line parser with two game options added on top of the built-in ones. Good
 * lines go through TryParse and a check per row; bad ones must give the same text from TryParse
 * and from the exception that Parse throws. The remaining tests cover what a table row cannot: a
 * real file on disk, the thread's culture, the usage text and clashes between option names.
 */
using System.Globalization;
using Brindlewood.Engine.Hosting;

namespace Brindlewood.Engine.Tests.Hosting;

public class GameOptionParserTests
{
    /// <summary>
    /// Builds a new parser for each call, so no test sees options added by another. One extra takes
    /// a value and one is a bare flag, which covers both kinds of game option.
    /// </summary>
    private static GameOptionParser Parser() => new GameOptionParser("bakery")
        .AddOption("export-save", "FILE", "write the save to FILE")
        .AddFlag("verbose", "log more");

    /// <summary>
    /// Pairs arguments with a check on the parsed result. Relative built-in paths are expected as
    /// full paths, so "saves" is resolved against the current directory, and a repeated option
    /// keeps its last value: language 1 then 3 gives 3.
    /// </summary>
    public static TheoryData<string[], Action<GameOptions>> GoodCases => new()
    {
        { Array.Empty<string>(), o =>
            {
                // With no arguments the data folder still gets a default, while the other values
                // stay null so that "not given" differs from a real value.
                Assert.Equal(UserFolders.DefaultDataDirectory(), o.DataDirectory);
                Assert.Null(o.Language);
                Assert.Null(o.Windowed);
                Assert.Null(o.QuitAfterSeconds);
                Assert.Null(o.ScreenshotPath);
                Assert.False(o.HelpRequested);
                Assert.Empty(o.Extras);
            } },
        { new[] { "--data-dir", "/tmp/bakery data" }, o => Assert.Equal("/tmp/bakery data", o.DataDirectory) },
        { new[] { "--data-dir=saves" }, o => Assert.Equal(Path.GetFullPath("saves"), o.DataDirectory) },
        { new[] { "--language", "7" }, o => Assert.Equal(7, o.Language) },
        { new[] { "--language", "1", "--language", "3" }, o => Assert.Equal(3, o.Language) },
        { new[] { "--windowed", "540x960" }, o => Assert.Equal((540, 960), o.Windowed) },
        { new[] { "--windowed=1280X720" }, o => Assert.Equal((1280, 720), o.Windowed) },
        { new[] { "--quit-after", "4" }, o => Assert.Equal(4.0, o.QuitAfterSeconds) },
        { new[] { "--quit-after=0.25" }, o => Assert.Equal(0.25, o.QuitAfterSeconds) },
        { new[] { "--seed", "1234" }, o => Assert.Equal(1234, o.Seed) },
        { new[] { "--seed=-7" }, o => Assert.Equal(-7, o.Seed) },
        { Array.Empty<string>(), o => Assert.Null(o.Seed) },
        { new[] { "--screenshot", "shots/last.png" }, o => Assert.Equal(Path.GetFullPath("shots/last.png"), o.ScreenshotPath) },
        { new[] { "--export-save", "save.json", "--quit-after", "1" }, o =>
            {
                // The value of a game option comes back exactly as typed; unlike --data-dir it is
                // not turned into a full path.
                Assert.Equal("save.json", o.GetExtra("export-save"));
                // Lookup accepts the name with or without its leading dashes.
                Assert.Equal("save.json", o.GetExtra("--export-save"));
                // Presence of a flag has to be asked with HasExtra, because GetExtra returns null
                // even for a flag that was given.
                Assert.False(o.HasExtra("verbose"));
                Assert.Equal(1.0, o.QuitAfterSeconds);
            } },
        { new[] { "--verbose" }, o => { Assert.True(o.HasExtra("verbose")); Assert.Null(o.GetExtra("verbose")); } },
        { new[] { "-h" }, o => Assert.True(o.HelpRequested) },
        { new[] { "--help", "--language", "2" }, o => { Assert.True(o.HelpRequested); Assert.Equal(2, o.Language); } },
    };

    [Theory]
    [MemberData(nameof(GoodCases))]
    public void ReadsGoodCommandLines(string[] args, Action<GameOptions> check)
    {
        // The parser's error doubles as the assertion message, so a failing row prints why the
        // line was refused.
        Assert.True(Parser().TryParse(args, out var options, out var error), error);
        check(options);
    }

    /// <summary>
    /// The first string is only the start of the expected message. A following argument that begins
    /// with two dashes is not taken as a value, so "--language --windowed 540x960" reports a
    /// missing value. A single dash is taken, so "-1" is read and then refused as a language
    /// number. An empty string counts as no value.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fullscreen'", "--fullscreen")]
    [InlineData("unknown option '--import-save'", "--import-save", "x.json")]
    [InlineData("unexpected argument 'save.json'", "save.json")]
    [InlineData("unexpected argument '-'", "-")]
    [InlineData("unexpected argument '--'", "--")]
    [InlineData("--language needs a value (CODE)", "--language")]
    [InlineData("--language needs a value (CODE)", "--language", "--windowed", "540x960")]
    [InlineData("--data-dir needs a value (DIR)", "--data-dir", "")]
    [InlineData("--export-save needs a value (FILE)", "--export-save")]
    [InlineData("--language needs a language number", "--language", "en")]
    [InlineData("--language needs a language number", "--language", "-1")]
    [InlineData("--windowed needs a size", "--windowed", "540")]
    [InlineData("--windowed needs a size", "--windowed", "0x960")]
    [InlineData("--windowed needs a size", "--windowed", "540x960x2")]
    [InlineData("--windowed needs a size", "--windowed", "99999x960")]
    [InlineData("--windowed needs a size", "--windowed", "x960")]
    [InlineData("--windowed needs a size", "--windowed", "16384x16384")]
    [InlineData("--quit-after needs a number of seconds", "--quit-after", "soon")]
    [InlineData("--quit-after needs a number of seconds", "--quit-after", "-3")]
    [InlineData("--quit-after needs a number of seconds", "--quit-after", "Infinity")]
    [InlineData("--seed needs a whole number", "--seed", "lucky")]
    [InlineData("--seed needs a whole number", "--seed", "1.5")]
    [InlineData("--help takes no value", "--help=yes")]
    [InlineData("--verbose takes no value", "--verbose=1")]
    public void RefusesBadCommandLinesSayingWhy(string expected, params string[] args)
    {
        Assert.False(Parser().TryParse(args, out _, out var error));
        Assert.StartsWith(expected, error, StringComparison.Ordinal);
        // Parse must fail with the very text TryParse reported, so callers may use either one.
        var thrown = Assert.Throws<GameOptionsException>(() => Parser().Parse(args));
        Assert.Equal(error, thrown.Message);
    }

    [Fact]
    public void ADataFolderThatIsAFileIsRefusedBeforeAnythingStarts()
    {
        // GetTempFileName also creates the file, so the path really is a file when the parser
        // looks at it.
        var file = Path.GetTempFileName();
        try
        {
            Assert.False(Parser().TryParse(new[] { "--data-dir", file }, out _, out var error));
            Assert.Equal("--data-dir needs a folder, but " + file + " is a file", error);
        }
        finally { File.Delete(file); }
    }

    [Fact]
    public void NumbersReadTheSameInEveryCulture()
    {
        // The culture belongs to the running thread, so it is put back in the finally block or
        // later tests could inherit it.
        var before = CultureInfo.CurrentCulture;
        try
        {
            // A comma-decimal culture must not turn 0.5 seconds into 5.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            var options = Parser().Parse(new[] { "--quit-after", "0.5" });
            Assert.Equal(0.5, options.QuitAfterSeconds);
            // German rules would read "0,5" as a half; refusing it shows that the current culture
            // is ignored for commas too.
            Assert.False(Parser().TryParse(new[] { "--quit-after", "0,5" }, out _, out _));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void UsageListsEveryOptionIncludingTheGames()
    {
        // The program name and the FILE placeholder come from what Parser() registered, so this
        // covers built-in and game options in one text.
        var usage = Parser().Usage;
        Assert.StartsWith("Usage: bakery [options]", usage, StringComparison.Ordinal);
        foreach (var option in new[] { "--data-dir DIR", "--language CODE", "--windowed WxH", "--quit-after SECONDS", "--seed N",
                     "--screenshot PATH", "--help", "--export-save FILE", "--verbose" })
            Assert.Contains(option, usage, StringComparison.Ordinal);
    }

    /// <summary>
    /// "verbose" clashes because Parser() has already added it. Throws accepts exactly
    /// ArgumentException, so a derived type such as ArgumentNullException would fail the test.
    /// </summary>
    [Theory]
    [InlineData("verbose")]
    [InlineData("--language")]
    [InlineData("")]
    public void AGameOptionCannotShadowAnother(string name) =>
        Assert.Throws<ArgumentException>(() => Parser().AddFlag(name, "again"));
}
