using System.Text.Json;

namespace Brindlewood.Game.Tests.Online;

/// <summary>The real desktop executable, offscreen, with the web service's address on its command line.</summary>
[Trait("Category", "Smoke")]
[Collection(DesktopOnlineRuns.Name)]
public sealed class DesktopOnlineTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "bw-online-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    private Dictionary<string, JsonElement> Save(string dataDir)
    {
        var file = Path.Combine(_dir, "save.json");
        var export = DesktopRun.Start("--data-dir", dataDir, "--export-save", file);
        Assert.True(export.Code == 0, export.Output);
        using var doc = JsonDocument.Parse(File.ReadAllText(file));
        return doc.RootElement.GetProperty("keys").EnumerateArray()
            .ToDictionary(k => k.GetProperty("key").GetString()!, k => k.GetProperty("value").Clone());
    }

    [Fact]
    public async Task With_an_address_the_desktop_game_fetches_the_games_list_and_without_one_it_asks_nothing()
    {
        await using var service = await LiveService.StartAsync();
        var online = Path.Combine(_dir, "online");
        var run = DesktopRun.Start("--data-dir", online, "--windowed", "540x960", "--web-service", service.Address, "--autoplay", "--quit-after", "25");
        Assert.True(run.Code == 0, run.Output);
        var keys = Save(online);
        Assert.Contains("Thimble Garden", keys[CrossPromotionState.JsonKey].GetString());
        Assert.True(keys.ContainsKey(CrossPromotionState.UpdatedKey));

        var offline = Path.Combine(_dir, "offline");
        run = DesktopRun.Start("--data-dir", offline, "--windowed", "540x960", "--quit-after", "4");
        Assert.True(run.Code == 0, run.Output);
        Assert.False(Save(offline).ContainsKey(CrossPromotionState.JsonKey));
    }

    [Fact]
    public void An_address_the_game_may_not_use_keeps_it_offline_and_says_why()
    {
        var data = Path.Combine(_dir, "plain");
        var run = DesktopRun.Start("--data-dir", data, "--windowed", "540x960", "--web-service", "http://example.com", "--quit-after", "3");
        Assert.True(run.Code == 0, run.Output);
        Assert.Contains("the game stays offline", File.ReadAllText(Path.Combine(data, "log.txt")));
    }
}

/// <summary>The online desktop runs go on their own, after the rest, so they do not crowd the other desktop runs' timing.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DesktopOnlineRuns
{
    public const string Name = "Desktop online runs";
}
