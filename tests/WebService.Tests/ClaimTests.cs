/*
 * Posts claims to a running service over HTTP and checks the status, the reply body and the use
 * count kept for each code. Each test starts its own service, adds the codes it needs straight to
 * the code store and then claims them as one or more devices. Refusals are checked from two sides:
 * the reply offers no bundles to pay, and the store shows no use spent.
 */
using System.Net;
using System.Text;
using System.Text.Json;

namespace Brindlewood.WebService.Tests;

public sealed class ClaimTests
{
    private const string Game = ServiceOptions.DefaultGameName;

    /// <summary>
    /// Builds the three form fields of a well-formed claim. The defaults let a test name only what
    /// it varies, but they also mean that two calls without a device claim as the same one.
    /// </summary>
    private static (string, string)[] Fields(string code, string device = "device-1", string game = Game) =>
        [("uuid", device), ("reward", code), ("gameName", game)];

    private static async Task<(HttpStatusCode Status, JsonElement Body)> Read(HttpResponseMessage response)
    {
        var text = await response.Content.ReadAsStringAsync();
        // Clone detaches the element from its JsonDocument, so the body can be returned and read
        // after the document has gone out of scope.
        return (response.StatusCode, JsonDocument.Parse(text).RootElement.Clone());
    }

    /// <summary>
    /// Both addresses must behave alike, so the whole story is played on each against a fresh
    /// service.
    /// </summary>
    [Theory]
    [InlineData("/api/claimV2/")]
    [InlineData("/api/claim-reward")]
    public async Task A_code_pays_each_device_once_and_stops_at_its_use_limit(string path)
    {
        await using var service = await RunningService.StartAsync();
        // Worth 250 coins and 3 gems, with room for two claims. It is added in capitals and
        // claimed in small letters, so the match must ignore case.
        service.Codes.Add("SPRING25", Game, 250, 3, useLimit: 2, expires: null, RunningService.Start);

        var (status, body) = await Read(await service.Claim(path, Fields("spring25")));
        Assert.Equal(HttpStatusCode.OK, status);
        var bundles = body.GetProperty("bundles").EnumerateArray().ToList();
        // One bundle for the coins and one for the gems, in that order; the checks below go by
        // position.
        Assert.Equal(2, bundles.Count);
        Assert.Equal(250, bundles[0].GetProperty("quantity").GetInt32());
        Assert.Equal("coins", bundles[0].GetProperty("reward_type").GetString(), ignoreCase: true);
        Assert.Equal("gems", bundles[1].GetProperty("reward_type").GetString(), ignoreCase: true);

        // The same device again, in any case of letters: refused, and nothing in the reply to pay.
        (status, body) = await Read(await service.Claim(path, Fields("Spring25")));
        Assert.Equal(HttpStatusCode.Conflict, status);
        Assert.False(body.TryGetProperty("bundles", out _));
        Assert.Contains("already_claimed", body.ToString());

        // A second device takes the last of the two uses. The third then gets the same Conflict
        // status as a repeat, and only the reason in the body tells used_up from already_claimed.
        Assert.Equal(HttpStatusCode.OK, (await service.Claim(path, Fields("SPRING25", device: "device-2"))).StatusCode);
        (status, body) = await Read(await service.Claim(path, Fields("spring25", device: "device-3")));
        Assert.Equal(HttpStatusCode.Conflict, status);
        Assert.Contains("used_up", body.ToString());
        // Four claims were made and two paid, so the count also proves that neither refusal spent
        // a use.
        Assert.Equal(2, service.Codes.List().Single().Uses);
    }

    /// <summary>
    /// Each row holds the code, the game name sent, the status and the reason expected in the body.
    /// The first code must stay out of the ones the test adds, or it would no longer be unknown.
    /// </summary>
    public static TheoryData<string, string, HttpStatusCode, string> Refusals => new()
    {
        { "nosuchcode", Game, HttpStatusCode.NotFound, "unknown_code" },
        { "oldcode", Game, HttpStatusCode.Gone, "expired" },
        { "welcome", "Another Game", HttpStatusCode.Forbidden, "wrong_game" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task Unknown_expired_and_other_games_codes_are_refused_with_their_reason(string code, string game, HttpStatusCode expected, string reason)
    {
        await using var service = await RunningService.StartAsync();
        // The expiry comes before the time of adding in the arguments: this code was added three
        // days before the service's clock time and ran out one minute before it.
        service.Codes.Add("oldcode", Game, 100, 0, 10, RunningService.Start.AddMinutes(-1), RunningService.Start.AddDays(-3));
        service.Codes.Add("welcome", Game, 100, 0, 10, null, RunningService.Start);
        foreach (var path in new[] { "/api/claimV2/", "/api/claim-reward" })
        {
            var (status, body) = await Read(await service.Claim(path, Fields(code, game: game)));
            Assert.Equal(expected, status);
            Assert.Contains(reason, body.ToString());
            Assert.False(body.TryGetProperty("bundles", out _));
        }
        Assert.All(service.Codes.List(), c => Assert.Equal(0, c.Uses));
    }

    [Fact]
    public async Task A_code_expires_at_its_moment_on_the_service_clock()
    {
        await using var service = await RunningService.StartAsync();
        service.Codes.Add("lastday", Game, 100, 0, 10, RunningService.Start.AddHours(1), RunningService.Start);
        service.Time.Now = RunningService.Start.AddHours(1).AddSeconds(-1);
        Assert.Equal(HttpStatusCode.OK, (await service.Claim("/api/claimV2/", Fields("lastday"))).StatusCode);
        // The expiry moment itself is already too late: one second earlier the claim is paid, at
        // the exact hour it is Gone. The second claim uses another device, so it cannot be refused
        // as a repeat.
        service.Time.Now = RunningService.Start.AddHours(1);
        Assert.Equal(HttpStatusCode.Gone, (await service.Claim("/api/claimV2/", Fields("lastday", device: "device-2"))).StatusCode);
    }

    /// <summary>
    /// Each row spoils one thing and keeps the other fields ordinary, so the refusal can be put
    /// down to what the label names. In the last row the claim itself is well formed and only the
    /// 8000 characters of padding make it too large.
    /// </summary>
    public static TheoryData<string, HttpContent> Malformed => new()
    {
        { "no uuid", Form(("reward", "welcome"), ("gameName", Game)) },
        { "no code", Form(("uuid", "d"), ("gameName", Game)) },
        { "empty code", Form(("uuid", "d"), ("reward", " "), ("gameName", Game)) },
        { "two codes", Form(("uuid", "d"), ("reward", "welcome"), ("reward", "welcome"), ("gameName", Game)) },
        { "code with a quote", Form(("uuid", "d"), ("reward", "welcome' OR 1=1"), ("gameName", Game)) },
        { "code too long", Form(("uuid", "d"), ("reward", new string('a', 41)), ("gameName", Game)) },
        { "device with a slash", Form(("uuid", "../d"), ("reward", "welcome"), ("gameName", Game)) },
        { "game with a control character", Form(("uuid", "d"), ("reward", "welcome"), ("gameName", "Brindlewood\nBakery")) },
        { "json instead of a form", new StringContent("""{"uuid":"d","reward":"welcome","gameName":"Brindlewood Bakery"}""", Encoding.UTF8, "application/json") },
        { "body larger than a claim", Form(("uuid", "d"), ("reward", "welcome"), ("gameName", Game), ("padding", new string('x', 8000))) },
    };

    /// <summary>
    /// Takes pairs instead of a dictionary so that a field can be sent twice, as the "two codes"
    /// row needs. The form encoding escapes the quote, slash and line break, so they reach the
    /// service as part of the values.
    /// </summary>
    private static HttpContent Form(params (string Name, string Value)[] fields) =>
        new FormUrlEncodedContent(fields.Select(f => new KeyValuePair<string, string>(f.Name, f.Value)));

    [Theory]
    [MemberData(nameof(Malformed))]
    public async Task Malformed_claims_are_refused_and_spend_no_use(string what, HttpContent content)
    {
        await using var service = await RunningService.StartAsync();
        service.Codes.Add("welcome", Game, 100, 0, 10, null, RunningService.Start);
        // Posted through Client directly, since the Claim helper would wrap the fields in a form
        // and could not send the JSON row.
        var response = await service.Client.PostAsync("/api/claimV2/", content);
        Assert.True(response.StatusCode is HttpStatusCode.BadRequest or HttpStatusCode.RequestEntityTooLarge, what + ": " + response.StatusCode);
        Assert.DoesNotContain("bundles", await response.Content.ReadAsStringAsync());
        // The code has ten uses and would accept a proper claim, so a count of 0 shows the bad one
        // never reached it.
        Assert.Equal(0, service.Codes.List().Single().Uses);
    }

    [Fact]
    public async Task An_address_that_claims_too_often_is_told_to_wait()
    {
        await using var service = await RunningService.StartAsync(claimsPerMinute: 3);
        // Wrong guesses count towards the allowance: three unknown codes use up the three claims.
        // The fourth is answered TooManyRequests instead of NotFound, although its code was not
        // added here either.
        for (var i = 0; i < 3; i++)
            Assert.Equal(HttpStatusCode.NotFound, (await service.Claim("/api/claimV2/", Fields("guess" + i))).StatusCode);
        var refused = await service.Claim("/api/claimV2/", Fields("welcome"));
        Assert.Equal(HttpStatusCode.TooManyRequests, refused.StatusCode);
        Assert.Contains("too_many_requests", await refused.Content.ReadAsStringAsync());
        // The games list has its own allowance.
        Assert.Equal(HttpStatusCode.OK, (await service.Client.GetAsync("/api/game/")).StatusCode);
    }
}
