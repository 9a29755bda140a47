/*
 * Builds the HTTP service that hands out the games list and its pictures and redeems reward codes.
 * Build prepares the data folder, sets the request limits, registers the shared clock, CodeStore
 * and GamesList, and maps the routes. Both claim routes follow one path: the rate limiter,
 * ReadClaim for the form, CodeStore.Redeem for the decision, a log line, then a JSON reply whose
 * shape differs by route. Reason and Status turn the same outcome into the reply's text and the
 * HTTP status.
 */
using System.Globalization;
using System.Net;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.RateLimiting;

namespace Brindlewood.WebService;

/// <summary>
/// The maker's web service for the games: the list of the maker's games (GET /api/game/) and reward codes
/// (POST /api/claimV2/ and POST /api/claim-reward, URL-form fields uuid, reward, gameName). Request bodies are
/// capped at a few kilobytes, every field is checked, each address may claim a few times a minute (429 past that),
/// and each code pays one device once.
/// </summary>
public static class WebServiceApp
{
    /// <summary>
    /// Caps the body both in Kestrel and in the multipart form reader.
    /// </summary>
    public const int MaxBodyBytes = 4 * 1024;
    public const string ClaimPolicy = "claims";
    public const string ListPolicy = "lists";

    /// <summary>Refusals a game reads from the reply's "message" (claim path) or "status" (promo path).</summary>
    public static string Reason(RedeemOutcome outcome) => outcome switch
    {
        RedeemOutcome.Redeemed => "redeemed",
        RedeemOutcome.Unknown => "unknown_code",
        RedeemOutcome.Expired => "expired",
        RedeemOutcome.AlreadyClaimed => "already_claimed",
        RedeemOutcome.UsedUp => "used_up",
        RedeemOutcome.WrongGame => "wrong_game",
        _ => "refused",
    };

    /// <summary>
    /// AlreadyClaimed and UsedUp share the last arm, 409, so a client can tell them apart only by
    /// the text from Reason.
    /// </summary>
    private static int Status(RedeemOutcome outcome) => outcome switch
    {
        RedeemOutcome.Redeemed => StatusCodes.Status200OK,
        RedeemOutcome.Unknown => StatusCodes.Status404NotFound,
        RedeemOutcome.Expired => StatusCodes.Status410Gone,
        RedeemOutcome.WrongGame => StatusCodes.Status403Forbidden,
        _ => StatusCodes.Status409Conflict,
    };

    /// <summary>Prepares the data folder (the database, and the sample games list and pictures the first time).</summary>
    public static void PrepareData(ServiceOptions options)
    {
        // Comes first because the copies below need the folder, and so does CodeStore, which
        // creates the database file when it is first asked for.
        Directory.CreateDirectory(options.DataDirectory);
        var sample = Path.Combine(AppContext.BaseDirectory, "sample");
        var list = Path.Combine(options.DataDirectory, GamesList.FileName);
        // Copied only when missing, so an edited list survives restarts.
        if (!File.Exists(list) && File.Exists(Path.Combine(sample, GamesList.FileName)))
            File.Copy(Path.Combine(sample, GamesList.FileName), list);
        var media = Path.Combine(options.DataDirectory, "media");
        // The test is on the folder, not on each picture: a single deleted picture stays deleted,
        // while removing the whole folder brings the samples back at the next start.
        if (!Directory.Exists(media) && Directory.Exists(Path.Combine(sample, "media")))
        {
            Directory.CreateDirectory(media);
            foreach (var file in Directory.GetFiles(Path.Combine(sample, "media"), "*.png"))
                File.Copy(file, Path.Combine(media, Path.GetFileName(file)));
        }
    }

    /// <summary>
    /// The time argument drives code expiry and the reply's created stamp; the rate limiter's
    /// windows run on real time whatever clock is passed.
    /// </summary>
    public static WebApplication Build(ServiceOptions options, TimeProvider? time = null)
    {
        PrepareData(options);
        // Rest holds what ServiceOptions did not recognise, so framework options on the command
        // line still reach the host.
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { Args = options.Rest.ToArray() });
        builder.Logging.ClearProviders();
        builder.Logging.AddJsonConsole(o =>
        {
            o.TimestampFormat = "yyyy-MM-ddTHH:mm:ss.fffZ";
            // The Z in the format is a plain letter, not a conversion, so the stamp is only true
            // with UTC switched on.
            o.UseUtcTimestamp = true;
        });
        builder.WebHost.ConfigureKestrel(k =>
        {
            k.Limits.MaxRequestBodySize = MaxBodyBytes;
            k.Limits.MaxRequestHeadersTotalSize = 16 * 1024;
            k.Limits.RequestHeadersTimeout = TimeSpan.FromSeconds(10);
            k.AddServerHeader = false;
        });
        // Going over one of these makes ReadFormAsync throw InvalidDataException, which ReadClaim
        // answers with a 400. A claim needs three fields, the longest of them 128 characters once
        // checked, so the limits leave room for a few extra fields.
        builder.Services.Configure<FormOptions>(f =>
        {
            f.ValueCountLimit = 8;
            f.ValueLengthLimit = 256;
            f.KeyLengthLimit = 32;
            f.MultipartBodyLengthLimit = MaxBodyBytes;
        });
        builder.Services.AddSingleton(time ?? TimeProvider.System);
        builder.Services.AddSingleton(options);
        // One store for the whole service, opened on first use, so that all claims share its
        // connection and lock.
        builder.Services.AddSingleton(_ => new CodeStore(Path.Combine(options.DataDirectory, CodeStore.FileName)));
        builder.Services.AddSingleton(sp => new GamesList(Path.Combine(options.DataDirectory, GamesList.FileName),
            sp.GetRequiredService<ILoggerFactory>().CreateLogger("Brindlewood.WebService.Games")));
        builder.Services.AddRateLimiter(limits =>
        {
            limits.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            limits.OnRejected = async (context, cancel) =>
            {
                context.HttpContext.RequestServices.GetRequiredService<ILoggerFactory>().CreateLogger("Brindlewood.WebService.Limits")
                    .LogWarning("Too many requests from {Address} to {Path}", Address(context.HttpContext), context.HttpContext.Request.Path.Value);
                context.HttpContext.Response.ContentType = "application/json";
                // Carries both message and status because the two claim routes put their refusal
                // under different names.
                await context.HttpContext.Response.WriteAsync("""{"success":0,"message":"too_many_requests","status":"too_many_requests"}""", cancel);
            };
            // Each address gets its own one-minute window, and both claim routes draw on it
            // together: at the default of 10, six claims on one route and four on the other leave
            // none. With no queue, the next request is refused at once.
            limits.AddPolicy(ClaimPolicy, http => RateLimitPartition.GetFixedWindowLimiter(Address(http),
                _ => new FixedWindowRateLimiterOptions { PermitLimit = options.ClaimsPerMinute, Window = TimeSpan.FromMinutes(1), QueueLimit = 0 }));
            // Counted apart from claims, but shared by the games list and the pictures, so a list
            // followed by five pictures costs six permits.
            limits.AddPolicy(ListPolicy, http => RateLimitPartition.GetFixedWindowLimiter(Address(http),
                _ => new FixedWindowRateLimiterOptions { PermitLimit = options.ListsPerMinute, Window = TimeSpan.FromMinutes(1), QueueLimit = 0 }));
        });

        var app = builder.Build();
        app.Lifetime.ApplicationStopped.Register(() => app.Services.GetRequiredService<CodeStore>().Dispose());
        // RequireRateLimiting below only marks the routes; this middleware is what enforces the
        // policies.
        app.UseRateLimiter();
        var log = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("Brindlewood.WebService.Codes");

        app.MapGet("/api/game/", (HttpContext http, GamesList games) =>
        {
            // Puts the scheme and host of this request in place of {base}, so picture links lead
            // back to the address the caller used.
            var json = games.Json(http.Request.Scheme + "://" + http.Request.Host.Value);
            return json == null ? Results.Problem("The games list is not available.", statusCode: 503) : Results.Text(json, "application/json");
        }).RequireRateLimiting(ListPolicy);

        app.MapGet("/media/{name}", (string name, ServiceOptions o) =>
        {
            // Only plain picture names from the media folder: nothing in the address reaches another path.
            if (name.Length > 64 || !name.EndsWith(".png", StringComparison.Ordinal) || !name[..^4].All(c => ClaimForm.IsCodeChar(c) && c is not '_'))
                return Results.NotFound();
            // Underscores are allowed in codes but not here, so a picture with one in its name
            // gets a 404 even when it is in the folder.
            var path = Path.Combine(o.DataDirectory, "media", name);
            return File.Exists(path) ? Results.File(path, "image/png") : Results.NotFound();
        }).RequireRateLimiting(ListPolicy);

        app.MapPost("/api/claimV2/", async (HttpContext http, CodeStore codes, TimeProvider clock) =>
        {
            // Exactly one of the two is set, which is why refusal can be returned without a null
            // check.
            var (claim, refusal) = await ReadClaim(http, log);
            if (claim == null) return refusal!;
            // The use is spent before the reply is built, so a client that loses the reply and
            // tries again gets already_claimed.
            var result = codes.Redeem(claim.Code, claim.Device, claim.Game, clock.GetUtcNow());
            LogRedemption(log, http, claim, result);
            var reply = new JsonObject
            {
                ["success"] = result.Outcome == RedeemOutcome.Redeemed ? 1 : 0,
                ["message"] = Reason(result.Outcome),
                ["game"] = options.GameName,
            };
            if (result.Outcome == RedeemOutcome.Redeemed && result.Code is { } code)
            {
                reply["reply"] = "ok";
                var bundles = new JsonArray();
                // Amounts of zero are left out: 50 coins and 0 gems give a single bundle.
                if (code.Coins > 0) bundles.Add(new JsonObject { ["reply"] = "coins", ["quantity"] = code.Coins, ["reward_type"] = "coins", ["reward_name"] = "Coins" });
                if (code.Gems > 0) bundles.Add(new JsonObject { ["reply"] = "gems", ["quantity"] = code.Gems, ["reward_type"] = "gems", ["reward_name"] = "Gems" });
                reply["bundles"] = bundles;
            }
            else reply["reply"] = "";
            return Results.Text(reply.ToJsonString(), "application/json", statusCode: Status(result.Outcome));
        }).RequireRateLimiting(ClaimPolicy).DisableAntiforgery();

        app.MapPost("/api/claim-reward", async (HttpContext http, CodeStore codes, TimeProvider clock) =>
        {
            var (claim, refusal) = await ReadClaim(http, log);
            if (claim == null) return refusal!;
            // Read once, so the expiry check and the created stamp agree on the moment.
            var now = clock.GetUtcNow();
            var result = codes.Redeem(claim.Code, claim.Device, claim.Game, now);
            LogRedemption(log, http, claim, result);
            // The slug is the normalized code, not what the player typed. An unknown code has no
            // entry, so game then falls back to the service's own game name.
            var reply = new JsonObject
            {
                ["slug"] = claim.Code,
                ["game"] = result.Code?.Game ?? options.GameName,
                ["token"] = "",
                ["status"] = Reason(result.Outcome),
                ["created"] = now.UtcDateTime.ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture),
                ["reply"] = result.Outcome == RedeemOutcome.Redeemed ? "ok" : "",
            };
            if (result.Outcome == RedeemOutcome.Redeemed && result.Code is { } code)
            {
                var bundles = new JsonArray();
                // This route spells the reward types in capitals, unlike claimV2, and sends no
                // bundles at all on a refusal.
                if (code.Coins > 0) bundles.Add(new JsonObject { ["reward_type"] = "COINS", ["quantity"] = code.Coins });
                if (code.Gems > 0) bundles.Add(new JsonObject { ["reward_type"] = "GEMS", ["quantity"] = code.Gems });
                reply["bundles"] = bundles;
            }
            return Results.Text(reply.ToJsonString(), "application/json", statusCode: Status(result.Outcome));
        }).RequireRateLimiting(ClaimPolicy).DisableAntiforgery();

        return app;
    }

    /// <summary>
    /// Returns either a checked claim or a finished refusal. Failures that come from the request
    /// itself become replies here, so the handlers need no error handling of their own.
    /// </summary>
    private static async Task<(ClaimForm? Claim, IResult? Refusal)> ReadClaim(HttpContext http, ILogger log)
    {
        static IResult Bad(string field) =>
            Results.Text(new JsonObject { ["success"] = 0, ["message"] = "bad_request", ["status"] = "bad_request", ["field"] = field }.ToJsonString(),
                "application/json", statusCode: StatusCodes.Status400BadRequest);
        // ReadFormAsync throws InvalidOperationException for a body that is not a form, which the
        // catch below does not cover, so the content type is tested first.
        if (!http.Request.HasFormContentType || http.Request.HasJsonContentType()) return (null, Bad("form"));
        IFormCollection form;
        try { form = await http.Request.ReadFormAsync(http.RequestAborted); }
        catch (Exception e) when (e is InvalidDataException or BadHttpRequestException or IOException)
        {
            log.LogWarning("Unreadable claim from {Address}: {Problem}", Address(http), e.Message);
            // Kestrel reports a body over its limit as a 413 and that status is kept; the other
            // read failures, such as a broken form or a lost connection, are answered as a bad
            // form.
            return (null, e is BadHttpRequestException { StatusCode: 413 }
                ? Results.Text("""{"success":0,"message":"too_large","status":"too_large"}""", "application/json", statusCode: 413)
                : Bad("form"));
        }
        // Stays "files" when an upload ends the test below early; otherwise TryRead replaces it
        // with the name of the field that failed.
        var problem = "files";
        if (form.Files.Count > 0 || !ClaimForm.TryRead(form, out var claim, out problem))
        {
            log.LogWarning("Claim refused from {Address}: field {Field} is missing or malformed", Address(http), problem);
            return (null, Bad(problem));
        }
        return (claim, null);
    }

    /// <summary>
    /// Logs refusals as well as payouts, without the device id.
    /// </summary>
    private static void LogRedemption(ILogger log, HttpContext http, ClaimForm claim, Redemption result) =>
        log.LogInformation("Claim {Path} code {Code} game {Game} from {Address}: {Outcome}",
            http.Request.Path.Value, claim.Code, claim.Game, Address(http), Reason(result.Outcome));

    /// <summary>
    /// Serves as both the rate limit key and the address in the logs. Connections without a remote
    /// address all get the same text and so share one allowance.
    /// </summary>
    private static string Address(HttpContext http) => (http.Connection.RemoteIpAddress ?? IPAddress.None).ToString();
}
