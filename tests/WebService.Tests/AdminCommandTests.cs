/*
 * Runs the service's administration commands in process and checks their exit code, output and
 * effect on the stored codes. Every call to Run parses its words afresh and shares only the data
 * folder with the others, so what one command leaves for the next, or for a started service, has
 * gone through that folder.
 */
namespace Brindlewood.WebService.Tests;

public sealed class AdminCommandTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every case gets its own folder and starts
    /// without codes.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "brindlewood-admin-" + Guid.NewGuid().ToString("N"));

    private (int Code, string Output, string Error) Run(params string[] words)
    {
        var options = ServiceOptions.Parse(["--data-dir", _folder, .. words]);
        var output = new StringWriter();
        var error = new StringWriter();
        var code = AdminCommands.Run(options, output, error, new ManualTime(RunningService.Start));
        return (code, output.ToString(), error.ToString());
    }

    [Fact]
    public async Task Codes_added_by_command_are_listed_and_redeemed_by_the_service()
    {
        Assert.Equal(0, Run("add-code", "Bunny-Day", "500", "--uses", "3", "--expires", "2026-04-01").Code);
        Assert.Equal(0, Run("add-code", "gemgift", "0", "--gems", "5", "--uses", "1").Code);
        // The code was added as Bunny-Day and is listed in lower case. The "never expires" text
        // comes from gemgift, which was given no --expires.
        var listed = Run("list-codes").Output;
        Assert.Contains("bunny-day", listed);
        Assert.Contains("500 coins", listed);
        Assert.Contains("0/3 used", listed);
        Assert.Contains("expires 2026-04-01", listed);
        Assert.Contains("never expires", listed);

        await using var service = await RunningService.StartAsync(dataDirectory: _folder);
        var reply = await service.Claim("/api/claimV2/", ("uuid", "d"), ("reward", "bunny-day"), ("gameName", ServiceOptions.DefaultGameName));
        Assert.Contains("\"quantity\":500", await reply.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// Zero coins are refused here because no gems come with them; the gemgift code above has zero
    /// coins and 5 gems and is accepted.
    /// </summary>
    [Theory]
    [InlineData("add-code", "x", "10")]
    [InlineData("add-code", "x", "-10", "--uses", "1")]
    [InlineData("add-code", "x", "100001", "--uses", "1")]
    [InlineData("add-code", "x", "0", "--uses", "1")]
    [InlineData("add-code", "x", "10", "--uses", "0")]
    [InlineData("add-code", "bad code!", "10", "--uses", "1")]
    [InlineData("add-code", "x", "10", "--uses", "1", "--expires", "1 April")]
    [InlineData("add-code", "x", "10", "--uses", "1", "--gems", "5000")]
    [InlineData("remove-everything")]
    public void Bad_commands_change_nothing_and_say_how(params string[] words)
    {
        var (code, _, error) = Run(words);
        Assert.Equal(2, code);
        Assert.Contains("add-code CODE COINS", error);
        Assert.Empty(Run("list-codes").Output);
    }

    public void Dispose()
    {
        // The folder may already be gone, as a service started on it deletes it when disposed. The
        // resulting DirectoryNotFoundException is an IOException, so it is swallowed here.
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }
}
