using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.WebService;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;

namespace Brindlewood.Game.Tests.Online;

/// <summary>The maker's web service, the real one, on a free loopback port with a data folder of its own.</summary>
public sealed class LiveService : IAsyncDisposable
{
    private LiveService(WebApplication app, ServiceOptions options, string address)
    {
        App = app;
        Options = options;
        Address = address;
    }

    public WebApplication App { get; }
    public ServiceOptions Options { get; }
    public string Address { get; }
    public CodeStore Codes => App.Services.GetRequiredService<CodeStore>();

    public static async Task<LiveService> StartAsync(int claimsPerMinute = 100, string? dataDirectory = null)
    {
        var options = new ServiceOptions
        {
            DataDirectory = dataDirectory ?? Path.Combine(Path.GetTempPath(), "bw-service-" + Guid.NewGuid().ToString("N")),
            ClaimsPerMinute = claimsPerMinute,
            Rest = ["--urls", "http://127.0.0.1:0", "--Logging:LogLevel:Default=Warning"],
        };
        var app = WebServiceApp.Build(options);
        await app.StartAsync();
        return new LiveService(app, options, Served(app));
    }

    internal static string Served(WebApplication app) =>
        app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();

    /// <summary>Adds a code paying <paramref name="coins"/> (and gems) to this game.</summary>
    public void AddCode(string code, int coins, int gems = 0, int uses = 10, DateTimeOffset? expires = null) =>
        Codes.Add(code, WebServiceSettings.DefaultGameName, coins, gems, uses, expires, TimeProvider.System.GetUtcNow());

    public async ValueTask DisposeAsync()
    {
        await App.StopAsync();
        await App.DisposeAsync();
        try { Directory.Delete(Options.DataDirectory, recursive: true); }
        catch (IOException) { }
    }
}

/// <summary>A server that answers every request with the same reply, after a pause if asked: a broken or hostile service.</summary>
public sealed class CannedService : IAsyncDisposable
{
    private readonly WebApplication _app;

    private CannedService(WebApplication app, string address)
    {
        _app = app;
        Address = address;
    }

    public string Address { get; }
    public int Requests;

    public static async Task<CannedService> StartAsync(int status, string contentType, Func<string> body, TimeSpan? delay = null)
    {
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { Args = ["--urls", "http://127.0.0.1:0", "--Logging:LogLevel:Default=Warning"] });
        var app = builder.Build();
        CannedService? self = null;
        app.Run(async http =>
        {
            Interlocked.Increment(ref self!.Requests);
            if (delay is { } wait) await Task.Delay(wait, http.RequestAborted).ContinueWith(_ => { });
            if (http.RequestAborted.IsCancellationRequested) return;
            http.Response.StatusCode = status;
            http.Response.ContentType = contentType;
            await http.Response.WriteAsync(body());
        });
        await app.StartAsync();
        self = new CannedService(app, LiveService.Served(app));
        return self;
    }

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
    }
}

/// <summary>Steps a game while a real request is on its way.</summary>
public static class Online
{
    /// <summary>The game booted into the bakery, talking to the service at <paramref name="address"/>.</summary>
    public static TestGame Bakery(string address, TestGameOptions? options = null, params string[] more) =>
        TestGame.InTheBakery((options ?? TestGameOptions.Bakery) with
        {
            Arguments = ["--web-service", address, .. more],
            // Slow replies give up within a few seconds rather than the desktop's ten.
            Bind = runtime => runtime.Services.Set<Brindlewood.Engine.Web.IWebRequests>(new Brindlewood.Engine.Web.HttpWebRequests(TimeSpan.FromSeconds(5))),
        });

    /// <summary>Steps frames until <paramref name="done"/> holds; fails after <paramref name="realSeconds"/> of real time without it.</summary>
    public static void StepUntil(TestGame game, Func<bool> done, string what, double realSeconds = 60)
    {
        var until = TimeProvider.System.GetUtcNow().AddSeconds(realSeconds);
        while (!Current(game, done))
        {
            Assert.True(TimeProvider.System.GetUtcNow() < until, "never happened: " + what);
            game.Host.Step();
            Thread.Sleep(2);
        }
    }

    public static T Current<T>(TestGame game, Func<T> read)
    {
        game.Runtime.MakeCurrent();
        return read();
    }

    /// <summary>Sends a code as the settings' field does and waits for its answer.</summary>
    public static ClaimAnswer Claim(TestGame game, string code)
    {
        ClaimAnswer? answer = null;
        Current(game, () =>
        {
            RewardCodeClaim.Send(code, Vector2.Zero, a => answer = a);
            return 0;
        });
        StepUntil(game, () => answer != null, "an answer to " + code);
        return answer!;
    }

    /// <summary>A save in memory of a player past the first run (a first run starts from an empty save).</summary>
    public static Brindlewood.Engine.Storage.MemoryKeyStore PlayedStore()
    {
        var store = new Brindlewood.Engine.Storage.MemoryKeyStore();
        TutorialManager.SetStage(store, TutorialStage.Over);
        return store;
    }

    public static int Coins(TestGame game) => Current(game, Inventory.GetCoinCount);

    public static int Gems(TestGame game) => Current(game, Inventory.GetGemCount);
}

/// <summary>
/// The games that talk to a live service go on their own, after the rest: each runs a real web service and waits on
/// real replies, which a machine crowded with the other tests answers late.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class OnlineGames
{
    public const string Name = "Online games";
}
