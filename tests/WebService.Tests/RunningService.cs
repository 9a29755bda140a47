/*
 * Starts the web service in process for the tests and gives them its address, an HTTP client, its
 * code store and a clock they control. StartAsync builds the options, starts the app and only then
 * creates the wrapper. Disposing it stops the app and deletes the data folder.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;

namespace Brindlewood.WebService.Tests;

/// <summary>A clock the test moves by hand.</summary>
public sealed class ManualTime(DateTimeOffset start) : TimeProvider
{
    /// <summary>
    /// Time stands still until a test assigns a new value. Only GetUtcNow is overridden, so timers
    /// and timestamps taken from this provider still follow the system clock.
    /// </summary>
    public DateTimeOffset Now { get; set; } = start;
    public override DateTimeOffset GetUtcNow() => Now;
}

/// <summary>The real service on a free loopback port with a data folder of its own, deleted afterwards.</summary>
public sealed class RunningService : IAsyncDisposable
{
    public static readonly DateTimeOffset Start = new(2026, 3, 14, 9, 30, 0, TimeSpan.Zero);

    private RunningService(WebApplication app, ServiceOptions options, ManualTime time, string address)
    {
        App = app;
        Options = options;
        Time = time;
        Address = address;
        Client = new HttpClient { BaseAddress = new Uri(address) };
    }

    public WebApplication App { get; }
    public ServiceOptions Options { get; }
    public ManualTime Time { get; }
    public string Address { get; }
    public HttpClient Client { get; }
    /// <summary>
    /// Taken from the running app's own container, so codes added by a test are there for the
    /// claims it then sends.
    /// </summary>
    public CodeStore Codes => App.Services.GetRequiredService<CodeStore>();

    /// <summary>
    /// Without a folder a new unique one is used. A folder passed in is served with what it already
    /// holds, but DisposeAsync deletes it just the same.
    /// </summary>
    public static async Task<RunningService> StartAsync(int claimsPerMinute = 100, string? dataDirectory = null)
    {
        var options = new ServiceOptions
        {
            DataDirectory = dataDirectory ?? Path.Combine(Path.GetTempPath(), "brindlewood-service-" + Guid.NewGuid().ToString("N")),
            ClaimsPerMinute = claimsPerMinute,
            Rest = ["--urls", "http://127.0.0.1:0"],
        };
        var time = new ManualTime(Start);
        var app = WebServiceApp.Build(options, time);
        await app.StartAsync();
        // Port 0 lets the system pick a free port, so the real address is known only once the app
        // has started.
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        return new RunningService(app, options, time, address);
    }

    public Task<HttpResponseMessage> Claim(string path, params (string Name, string Value)[] fields) =>
        Client.PostAsync(path, new FormUrlEncodedContent(fields.Select(f => new KeyValuePair<string, string>(f.Name, f.Value))));

    public async ValueTask DisposeAsync()
    {
        // The app is stopped and disposed before its folder is deleted, as files it still holds
        // open could block the deletion. A failed deletion with an IOException does not fail the
        // test.
        Client.Dispose();
        await App.StopAsync();
        await App.DisposeAsync();
        try { Directory.Delete(Options.DataDirectory, recursive: true); }
        catch (IOException) { }
    }
}
