namespace Brindlewood.Game.Tests.Online;

[Collection(OnlineGames.Name)]
public sealed class RewardCodeTests
{
    [Fact]
    public async Task A_code_pays_its_coins_once_and_a_second_try_is_refused_kindly()
    {
        await using var service = await LiveService.StartAsync();
        service.AddCode("SPRING25", 250);
        using var game = Online.Bakery(service.Address);
        var before = Online.Coins(game);

        var answer = Online.Claim(game, "Spring25");
        Assert.Equal(ClaimOutcome.Redeemed, answer.Outcome);
        Assert.Equal(before + 250, Online.Coins(game));
        Assert.Contains("250", Online.Current(game, () => answer.Text));

        var again = Online.Claim(game, "SPRING25");
        Assert.Equal(ClaimOutcome.AlreadyClaimed, again.Outcome);
        Assert.Equal(before + 250, Online.Coins(game));
        Assert.Equal("You have already used this code.", Online.Current(game, () => again.Text));
        // Settled: the flight is over and the save holds the one payment.
        game.Run(3);
        Assert.Equal(before + 250, game.Store.GetInt("coins"));
    }

    public static TheoryData<int, string, ClaimOutcome, string> Refusals => new()
    {
        { Languages.English, "nosuchcode", ClaimOutcome.Unknown, "That code didn't work. Please check it and try again." },
        { Languages.English, "lastyear", ClaimOutcome.Expired, "This code has expired." },
        { Languages.English, "allgone", ClaimOutcome.UsedUp, "So many bakers got here first: this code is all used up." },
        { Languages.Spanish, "lastyear", ClaimOutcome.Expired, "Este código ya caducó." },
        { Languages.Japanese, "nosuchcode", ClaimOutcome.Unknown, "" },
        { Languages.German, "bad code!", ClaimOutcome.Unknown, "" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task Refused_codes_pay_nothing_and_say_why_in_the_players_language(int language, string code, ClaimOutcome expected, string text)
    {
        await using var service = await LiveService.StartAsync();
        service.AddCode("lastyear", 100, expires: TimeProvider.System.GetUtcNow().AddDays(-1));
        service.AddCode("allgone", 100, uses: 1);
        service.Codes.Redeem("allgone", "someone-else", WebServiceSettings.DefaultGameName, TimeProvider.System.GetUtcNow());
        using var game = Online.Bakery(service.Address, TestGameOptions.Bakery with { DeviceLanguage = language });
        var before = Online.Coins(game);

        var answer = Online.Claim(game, code);
        Assert.Equal(expected, answer.Outcome);
        Assert.Equal(before, Online.Coins(game));
        var shown = Online.Current(game, () => answer.Text);
        // "" stands for the language's own line for a code that did not work.
        var expectedText = text.Length > 0 ? text
            : Online.Current(game, () => LanguageWizard.GetExtraText(TextTables.Extra.rowIds.RewardCode_Failed));
        Assert.Equal(expectedText, shown);
        Assert.DoesNotContain("???", shown);
    }

    [Fact]
    public async Task Coins_and_gems_of_one_code_are_each_paid_as_what_they_are()
    {
        await using var service = await LiveService.StartAsync();
        service.AddCode("sparkle", 40, gems: 3);
        using var game = Online.Bakery(service.Address);
        var (coins, gems) = (Online.Coins(game), Online.Gems(game));
        var answer = Online.Claim(game, "sparkle");
        Assert.Equal(new RewardPayout(40, 3), answer.Paid);
        Assert.Equal((coins + 40, gems + 3), (Online.Coins(game), Online.Gems(game)));
        Assert.Equal("Code accepted! You got 40 coins and 3 gems.", Online.Current(game, () => answer.Text));
    }

    [Fact]
    public async Task Too_many_tries_from_one_address_are_answered_with_a_kind_wait()
    {
        await using var service = await LiveService.StartAsync(claimsPerMinute: 2);
        service.AddCode("late", 100);
        using var game = Online.Bakery(service.Address);
        var before = Online.Coins(game);
        Assert.Equal(ClaimOutcome.Unknown, Online.Claim(game, "guess1").Outcome);
        Assert.Equal(ClaimOutcome.Unknown, Online.Claim(game, "guess2").Outcome);
        var third = Online.Claim(game, "late");
        Assert.Equal(ClaimOutcome.TooManyTries, third.Outcome);
        Assert.Equal(before, Online.Coins(game));
        Assert.StartsWith("Lots of codes at once!", Online.Current(game, () => third.Text));
    }

    public static TheoryData<string, int, string> HostileReplies => new()
    {
        { "negative coins", 200, """{"success":1,"game":"Brindlewood Bakery","bundles":[{"quantity":-500,"reward_type":"coins"}]}""" },
        { "zero coins", 200, """{"success":1,"game":"Brindlewood Bakery","bundles":[{"quantity":0,"reward_type":"coins"}]}""" },
        { "a fortune", 200, """{"success":1,"game":"Brindlewood Bakery","bundles":[{"quantity":2147483647,"reward_type":"coins"}]}""" },
        { "past the cap in many bundles", 200, """{"bundles":[{"quantity":100000,"reward_type":"coins"},{"quantity":100000,"reward_type":"coins"},{"quantity":100000,"reward_type":"coins"}]}""" },
        { "too many bundles", 200, """{"bundles":[{"quantity":1,"reward_type":"coins"},{"quantity":1,"reward_type":"coins"},{"quantity":1,"reward_type":"coins"},{"quantity":1,"reward_type":"coins"},{"quantity":1,"reward_type":"coins"}]}""" },
        { "a kind the game does not pay", 200, """{"bundles":[{"quantity":50,"reward_type":"diamonds"}]}""" },
        { "one good bundle and one bad", 200, """{"bundles":[{"quantity":50,"reward_type":"coins"},{"quantity":-50,"reward_type":"coins"}]}""" },
        { "quantity as text", 200, """{"bundles":[{"quantity":"500","reward_type":"coins"}]}""" },
        { "quantity as a fraction", 200, """{"bundles":[{"quantity":12.5,"reward_type":"coins"}]}""" },
        { "bundles as an object", 200, """{"bundles":{"quantity":50,"reward_type":"coins"}}""" },
        { "no bundles", 200, """{"success":1,"reply":"ok"}""" },
        { "a null bundle", 200, """{"bundles":[null]}""" },
        { "another game's reply", 200, """{"game":"Some Other Game","bundles":[{"quantity":50,"reward_type":"coins"}]}""" },
        { "not JSON", 200, "<html>hello</html>" },
        { "truncated JSON", 200, """{"bundles":[{"quantity":50,""" },
        { "deeply nested", 200, new string('[', 5000) + new string(']', 5000) },
        { "a huge reply", 200, """{"bundles":[{"quantity":50,"reward_type":"coins"}],"pad":" """ + new string('x', 3 * 1024 * 1024) + "\"}" },
        { "a server error with bundles", 500, """{"bundles":[{"quantity":50,"reward_type":"coins"}]}""" },
        { "a refusal with bundles", 404, """{"bundles":[{"quantity":50,"reward_type":"coins"}]}""" },
    };

    [Theory]
    [MemberData(nameof(HostileReplies))]
    public async Task Broken_and_hostile_replies_pay_nothing_and_crash_nothing(string what, int status, string body)
    {
        await using var service = await CannedService.StartAsync(status, "application/json", () => body);
        using var game = Online.Bakery(service.Address);
        var (coins, gems) = (Online.Coins(game), Online.Gems(game));
        var answer = Online.Claim(game, "anything");
        Assert.True(answer.Outcome != ClaimOutcome.Redeemed, what);
        Assert.Equal(RewardPayout.Nothing, answer.Paid);
        game.Run(2);
        Assert.Equal((coins, gems), (Online.Coins(game), Online.Gems(game)));
        Assert.False(string.IsNullOrEmpty(Online.Current(game, () => answer.Text)), what);
    }

    [Fact]
    public async Task A_reply_that_never_comes_is_given_up_and_pays_nothing()
    {
        await using var service = await CannedService.StartAsync(200, "application/json",
            () => """{"bundles":[{"quantity":50,"reward_type":"coins"}]}""", delay: TimeSpan.FromSeconds(30));
        using var game = Online.Bakery(service.Address);
        var coins = Online.Coins(game);
        var answer = Online.Claim(game, "slowpoke");
        Assert.Equal(ClaimOutcome.NoConnection, answer.Outcome);
        Assert.Equal(coins, Online.Coins(game));
    }

    [Fact]
    public void Without_a_service_address_nothing_online_exists_and_a_code_is_answered_at_once()
    {
        using var game = TestGame.InTheBakery();
        Assert.Null(Online.Current(game, () => HttpRequestCore.Instance));
        Assert.Null(game.Scene.Find(OnlineScene.RootName));
        ClaimAnswer? answer = null;
        Online.Current(game, () => { RewardCodeClaim.Send("spring25", default, a => answer = a); return 0; });
        Assert.Equal(ClaimOutcome.Offline, answer?.Outcome);
    }

    public static TheoryData<string?, bool> Addresses => new()
    {
        { null, false },
        { "", false },
        { "http://example.com", false },
        { "ftp://127.0.0.1:3979", false },
        { "file:///etc/passwd", false },
        { "https://user:secret@example.com", false },
        { "https://example.com/?next=elsewhere", false },
        { "https://bakers.example.com", true },
        { "http://127.0.0.1:3979/", true },
        { "http://localhost:5000", true },
        { "http://[::1]:5000", true },
    };

    [Theory]
    [MemberData(nameof(Addresses))]
    public void Only_https_addresses_or_this_machine_make_the_game_go_online(string? address, bool online)
    {
        var settings = new WebServiceSettings(address);
        Assert.Equal(online, settings.IsOnline);
        if (online) Assert.False(settings.BaseAddress!.EndsWith('/'));
    }

    public static TheoryData<string, int, bool> Payouts => new()
    {
        { "coins", 1, true },
        { "COINS", RewardPayout.MaxCoinsPerBundle, true },
        { "golds", 10, true },
        { "gems", 5, true },
        { "coins", RewardPayout.MaxCoinsPerBundle + 1, false },
        { "gems", RewardPayout.MaxGemsPerBundle + 1, false },
        { "coins", 0, false },
        { "coins", -1, false },
        { "", 10, false },
        { "hearts", 10, false },
    };

    [Theory]
    [MemberData(nameof(Payouts))]
    public void A_bundle_pays_only_a_known_kind_within_its_bounds(string type, int quantity, bool pays)
    {
        var payout = RewardPayout.From([(type, quantity)]);
        Assert.Equal(pays, payout != null);
        if (payout is { } p)
            Assert.Equal(RewardPayout.Kind(type) == eRewardType.GEMS ? (0, quantity) : (quantity, 0), (p.Coins, p.Gems));
    }
}
