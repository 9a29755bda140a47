namespace Brindlewood.Game.Tests.Online;

[Collection(OnlineGames.Name)]
public sealed class CrossPromotionTests
{
    private static BrindleGame[]? Cached(TestGame game) => Online.Current(game, () => CrossPromotionState.games);

    [Fact]
    public async Task The_games_list_is_downloaded_kept_for_a_day_and_used_offline_the_next_start()
    {
        var store = Online.PlayedStore();
        var options = TestGameOptions.Bakery with { Store = TestStore.Holding(store) };
        await using (var service = await LiveService.StartAsync())
        {
            using var game = Online.Bakery(service.Address, options);
            Online.StepUntil(game, () => Cached(game) != null, "the games list");
            var games = Cached(game)!;
            Assert.Contains(games, g => g.name == "Thimble Garden");
            Assert.StartsWith("{\"games\"", store.GetString(CrossPromotionState.JsonKey));
            Assert.Equal(game.Clock.Now.ToString("yyyy-MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture),
                store.GetString(CrossPromotionState.UpdatedKey));
            // Once known, the button under the gear shows.
            Online.StepUntil(game, () => game.Scene.Find(OnlineScene.ButtonName)?.ActiveInHierarchy == true, "the more-games button");
        }

        // The service is gone: the next start uses the stored list and sends nothing.
        await using var silent = await CannedService.StartAsync(500, "text/plain", () => "down");
        using (var next = Online.Bakery(silent.Address, options))
        {
            Assert.NotNull(Cached(next));
            next.Run(1);
            Assert.Equal(0, silent.Requests);
        }

        // A day and a minute later the list counts as gone until the next download.
        using var later = Online.Bakery(silent.Address, options with { Clock = TestClock.JuneMorning with { StartUtc = TestClock.JuneMorning.StartUtc.AddHours(24).AddMinutes(1) } });
        Assert.Null(Cached(later));
        Online.StepUntil(later, () => silent.Requests > 0, "a new download");
    }

    [Theory]
    [InlineData("not JSON at all")]
    [InlineData("""{"games": "many"}""")]
    [InlineData("""{"games": [{"name": 5}]}""")]
    [InlineData("""{"nothing": []}""")]
    public async Task A_list_that_does_not_parse_is_not_stored_and_the_old_one_stays(string body)
    {
        var store = Online.PlayedStore();
        store.SetString(CrossPromotionState.JsonKey, """{"games":[{"name":"Old Friend","cross_promotion":1}]}""");
        await using var service = await CannedService.StartAsync(200, "application/json", () => body);
        // Stale on purpose, so the game asks again.
        store.SetString(CrossPromotionState.UpdatedKey, "2024-06-01 08:00");
        using var game = Online.Bakery(service.Address, TestGameOptions.Bakery with { Store = TestStore.Holding(store) });
        Online.StepUntil(game, () => service.Requests > 0, "the download");
        game.Run(1);
        Assert.Contains("Old Friend", store.GetString(CrossPromotionState.JsonKey));
        Assert.Equal("2024-06-01 08:00", store.GetString(CrossPromotionState.UpdatedKey));
        Assert.False(game.Scene.Find(OnlineScene.ButtonName)?.ActiveInHierarchy ?? false);
    }

    private static BrindleGame G(string name, int promotion = 1) => new() { name = name, cross_promotion = promotion };

    private const string Own = "Brindlewood Bakery";

    public static TheoryData<BrindleGame[], string?> InterstitialLists => new()
    {
        // Only this game promoted first: it never promotes itself, another may-be-promoted game stands in.
        { [G(Own, 2), G("Puddle Post")], "Puddle Post" },
        { [G(Own, 2)], null },
        { [G(Own), G("Quiet One", 0)], null },
        { [G("Thimble Garden", 2), G("Puddle Post", 1), G(Own, 1)], "Thimble Garden" },
        { [], null },
    };

    [Theory]
    [MemberData(nameof(InterstitialLists))]
    public void The_interstitial_promotes_another_game_or_none(BrindleGame[] games, string? expected)
    {
        foreach (var draw in new CrossPromoDraw.Pick[] { n => 0, n => n - 1 })
            Assert.Equal(expected, CrossPromoDraw.Interstitial(games, Own, draw)?.name);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 3)]
    [InlineData(8, 3)]
    public void The_strip_shows_different_other_games_and_leaves_places_empty_when_there_are_too_few(int listed, int shown)
    {
        var games = new[] { G(Own) }.Concat(Enumerable.Range(1, listed - 1).Select(i => G("Game " + i))).ToArray();
        foreach (var draw in new CrossPromoDraw.Pick[] { n => 0, n => n - 1, n => n / 2 })
        {
            var banners = CrossPromoDraw.Banners(games, Own, draw);
            var names = banners.Where(b => b != null).Select(b => b!.name).ToList();
            Assert.Equal(shown, names.Count);
            Assert.Equal(names.Count, names.Distinct().Count());
            Assert.DoesNotContain(Own, names);
        }
    }

    [Theory]
    [InlineData("#FFF1D6", 1f, 241 / 255f, 214 / 255f)]
    [InlineData("#abc", 0xaa / 255f, 0xbb / 255f, 0xcc / 255f)]
    [InlineData("red", 0f, 0f, 0f)]
    [InlineData("#12345", 0f, 0f, 0f)]
    [InlineData("#GGGGGG", 0f, 0f, 0f)]
    [InlineData("", 0f, 0f, 0f)]
    public void Colours_of_the_list_are_html_colours_else_black(string text, float r, float g, float b)
    {
        var c = new BrindleGame { colorBG = text }.ColorBG();
        Assert.Equal((r, g, b), (c.R, c.G, c.B), new ToleranceComparer());
    }

    private sealed class ToleranceComparer : IEqualityComparer<(float, float, float)>
    {
        public bool Equals((float, float, float) x, (float, float, float) y) =>
            MathF.Abs(x.Item1 - y.Item1) < 1e-3f && MathF.Abs(x.Item2 - y.Item2) < 1e-3f && MathF.Abs(x.Item3 - y.Item3) < 1e-3f;

        public int GetHashCode((float, float, float) obj) => 0;
    }

    public static TheoryData<string?, bool> Links => new()
    {
        { "https://example.com/games/puddle-post", true },
        { "http://example.com/x", true },
        { "javascript:alert(1)", false },
        { "file:///home/player/.ssh/id_rsa", false },
        { "/usr/bin/rm -rf", false },
        { "intent://open#Intent;end", false },
        { "https://user:pw@example.com", false },
        { "", false },
        { null, false },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void Only_http_addresses_from_a_reply_are_ever_opened(string? address, bool opened)
    {
        using var game = new TestGame(TestGameOptions.Rules with { Bind = r => r.Services.Set<IWebLinkOpener>(new RecordingOpener()) });
        var opener = (RecordingOpener)game.Runtime.Services.Get<IWebLinkOpener>();
        Assert.Equal(opened, Online.Current(game, () => WebLinks.Open(address)));
        Assert.Equal(opened ? 1 : 0, opener.Opened.Count);
    }

    private sealed class RecordingOpener : IWebLinkOpener
    {
        public readonly List<Uri> Opened = [];
        public void Open(Uri address) => Opened.Add(address);
    }
}
