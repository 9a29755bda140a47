/*
 * Listens on a loopback port and hands each request to the route stored under its exact absolute
 * path, or answers 404. The listener is started in the constructor before the accept loop, so a
 * test can connect as soon as it holds the object. The loop takes requests one after another and
 * leaves each answer to a task of its own; routes can write theirs through Reply. One cancellation
 * source ends it, by its timer or by Dispose, and stops the listener with it.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Brindlewood.Engine.Tests.Web;

/// <summary>
/// A small HTTP server on 127.0.0.1 for the web tests. It answers through the routes it is given,
/// serves a bounded number of requests and shuts itself down after a minute even if a test forgets to.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private const int MaxRequests = 200;
    private readonly HttpListener _listener = new();
    private readonly Dictionary<string, Func<HttpListenerContext, Task>> _routes;
    private readonly CancellationTokenSource _stop = new(TimeSpan.FromSeconds(60));
    private readonly Task _loop;

    public LoopbackServer(Dictionary<string, Func<HttpListenerContext, Task>> routes)
    {
        _routes = routes;
        Port = FreePort();
        _listener.Prefixes.Add("http://127.0.0.1:" + Port + "/");
        _listener.Start();
        // GetContextAsync takes no cancellation token, so stopping the listener is what wakes a
        // loop that is waiting for a request; the loop then returns on the exception.
        _stop.Token.Register(() => { try { _listener.Stop(); } catch (ObjectDisposedException) { } });
        _loop = Task.Run(ServeAsync);
    }

    public int Port { get; }

    public CancellationToken Stopping => _stop.Token;

    public string Url(string path) => "http://127.0.0.1:" + Port + path;

    private static int FreePort()
    {
        // Port 0 makes the system pick a free port, which is read back because the listener's
        // prefix must name a number.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task ServeAsync()
    {
        for (var served = 0; served < MaxRequests && !_stop.IsCancellationRequested; served++)
        {
            HttpListenerContext context;
            try { context = await _listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            // Not awaited, so a route that holds its answer back does not keep the next request
            // from being accepted.
            _ = Task.Run(() => AnswerAsync(context));
        }
    }

    private async Task AnswerAsync(HttpListenerContext context)
    {
        try
        {
            if (_routes.TryGetValue(context.Request.Url!.AbsolutePath, out var route)) await route(context);
            else await Reply(context, 404, "no such page");
        }
        catch (Exception)
        {
            // The client went away (timeouts, refused sizes): nothing to answer.
        }
        finally
        {
            try { context.Response.Close(); } catch (Exception) { }
        }
    }

    public static async Task Reply(HttpListenerContext context, int status, string text, string type = "text/plain; charset=utf-8")
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        await Reply(context, status, bytes, type);
    }

    public static async Task Reply(HttpListenerContext context, int status, byte[] bytes, string type, bool chunked = false)
    {
        context.Response.StatusCode = status;
        context.Response.ContentType = type;
        // A chunked answer declares no length up front, so the client learns its size only by
        // reading it.
        if (chunked) context.Response.SendChunked = true;
        else context.Response.ContentLength64 = bytes.Length;
        await context.Response.OutputStream.WriteAsync(bytes);
    }

    private bool _disposed;

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _stop.Cancel();
        // The cancel above has to come first, or an idle loop would use up the whole five seconds.
        try { _loop.Wait(TimeSpan.FromSeconds(5)); } catch (AggregateException) { }
        _listener.Close();
        _stop.Dispose();
    }
}
