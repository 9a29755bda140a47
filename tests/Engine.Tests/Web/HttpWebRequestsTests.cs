/*
 * Tests the web client against a real HTTP server on the loopback interface, covering decoding,
 * forms, redirects, size limits, timeouts and pictures. The constructor maps paths to canned
 * answers; a test asks for a path and checks whether the result is a success, an HTTP error or a
 * network error. The address rules are tested without a network instead, through CountingHandler,
 * which counts the requests that get past the client's check. xUnit creates a new instance for
 * each test case, so server and client are not shared, and Dispose closes both.
 */
using System.Net;
using System.Text;
using System.Web;
using Brindlewood.Engine.Web;
using SkiaSharp;

namespace Brindlewood.Engine.Tests.Web;

public sealed class HttpWebRequestsTests : IDisposable
{
    private readonly LoopbackServer _server;
    private readonly HttpWebRequests _web = new();

    public HttpWebRequestsTests()
    {
        _server = new LoopbackServer(new()
        {
            ["/hello"] = c => LoopbackServer.Reply(c, 200, "Ciasto 🍰 gotowe"),
            ["/latin1"] = c => LoopbackServer.Reply(c, 200, Encoding.Latin1.GetBytes("Bäckerei"), "text/plain; charset=iso-8859-1"),
            ["/missing"] = c => LoopbackServer.Reply(c, 404, "no such bun"),
            ["/broken"] = c => LoopbackServer.Reply(c, 500, "oven on fire"),
            ["/form"] = async c =>
            {
                // Echoes the method, content type and decoded fields, so a test can check from the
                // answer text alone what the client sent.
                using var reader = new StreamReader(c.Request.InputStream, Encoding.UTF8);
                var fields = HttpUtility.ParseQueryString(await reader.ReadToEndAsync());
                await LoopbackServer.Reply(c, 200, c.Request.HttpMethod + " " + c.Request.ContentType + "\n" +
                    string.Join("\n", fields.AllKeys.Select(k => k + "=" + fields[k])));
            },
            ["/big"] = c => LoopbackServer.Reply(c, 200, new byte[HttpWebRequests.MaxTextBytes + 1], "text/plain"),
            ["/big-chunked"] = c => LoopbackServer.Reply(c, 200, new byte[HttpWebRequests.MaxTextBytes + 1], "text/plain", chunked: true),
            ["/just-fits"] = c => LoopbackServer.Reply(c, 200, new byte[HttpWebRequests.MaxTextBytes], "text/plain", chunked: true),
            ["/slow"] = async c =>
            {
                // _server is still null while this dictionary is being built, but the lambda reads
                // it only once a request arrives. The Stopping token lets the wait end early when
                // the server shuts down.
                await Task.Delay(TimeSpan.FromSeconds(5), _server!.Stopping);
                await LoopbackServer.Reply(c, 200, "too late");
            },
            ["/go-home"] = c => Redirect(c, 302, "/hello"),
            ["/post-then-see"] = c => Redirect(c, 303, "/form"),
            ["/go-away"] = c => Redirect(c, 302, "http://bakery.invalid/steal"),
            ["/loop"] = c => Redirect(c, 302, "/loop"),
            ["/picture.png"] = c => LoopbackServer.Reply(c, 200, SmallPng(), "image/png"),
            ["/wide.png"] = c => LoopbackServer.Reply(c, 200, Png(HttpWebRequests.MaxPictureSide + 1, 1), "image/png"),
            ["/not-a-picture.png"] = c => LoopbackServer.Reply(c, 200, "<html>sorry</html>", "image/png"),
        });
    }

    /// <summary>
    /// Answers with only a status and a Location header. The target may be a path on this server or
    /// a full address elsewhere.
    /// </summary>
    private static Task Redirect(HttpListenerContext c, int status, string to)
    {
        c.Response.StatusCode = status;
        c.Response.RedirectLocation = to;
        return Task.CompletedTask;
    }

    [Fact]
    public async Task TextComesBackDecoded()
    {
        var hello = await _web.GetAsync(_server.Url("/hello"));
        Assert.True(hello.IsSuccess, hello.Error);
        Assert.Equal(200, hello.StatusCode);
        Assert.Equal("Ciasto 🍰 gotowe", hello.Text);
        // Bytes holds the body as received, next to the decoded Text.
        Assert.Equal(Encoding.UTF8.GetBytes("Ciasto 🍰 gotowe"), hello.Bytes);

        // In Latin-1 the ä is a single byte that is not valid UTF-8 here, so the word comes out
        // right only if the charset in the content type is honoured.
        Assert.Equal("Bäckerei", (await _web.GetAsync(_server.Url("/latin1"))).Text);
    }

    [Theory]
    [InlineData("/missing", 404, "no such bun")]
    [InlineData("/broken", 500, "oven on fire")]
    public async Task AServerErrorIsAnHttpErrorWithItsBody(string path, int status, string body)
    {
        var result = await _web.GetAsync(_server.Url(path));
        // An error status still counts as an answer: the body and code are kept, and it is not
        // reported as a network error.
        Assert.True(result.IsHttpError);
        Assert.False(result.IsNetworkError);
        Assert.Equal(status, result.StatusCode);
        Assert.Equal(body, result.Text);
        Assert.Contains(status.ToString(System.Globalization.CultureInfo.InvariantCulture), result.Error);
    }

    [Fact]
    public async Task AFormIsPostedUrlEncoded()
    {
        var result = await _web.PostFormAsync(_server.Url("/form"), new[]
        {
            new KeyValuePair<string, string>("name", "Hazel & Bär"),
            new KeyValuePair<string, string>("coins", "12"),
        });
        Assert.True(result.IsSuccess, result.Error);
        // The ampersand would split the field if it were sent raw, so getting "Hazel & Bär" back
        // whole shows that the values were escaped.
        Assert.Equal("POST application/x-www-form-urlencoded\nname=Hazel & Bär\ncoins=12", result.Text);

        // A 303 after a post carries on as a get.
        var seeOther = await _web.PostFormAsync(_server.Url("/post-then-see"), new[] { new KeyValuePair<string, string>("a", "1") });
        // The form route starts its echo with the request method, which shows what the client used
        // after the redirect.
        Assert.StartsWith("GET ", seeOther.Text, StringComparison.Ordinal);
    }

    [Fact]
    public async Task RedirectsAreFollowedOnlyWhereTheGameMayGo()
    {
        Assert.Equal("Ciasto 🍰 gotowe", (await _web.GetAsync(_server.Url("/go-home"))).Text);

        // The redirect leads to plain HTTP on a host that is not loopback. The word "refused"
        // shows that the address rule stopped it, not a failed name lookup.
        var away = await _web.GetAsync(_server.Url("/go-away"));
        Assert.True(away.IsNetworkError);
        Assert.Contains("refused", away.Error);

        // This path redirects to itself, so the client has to give up after some number of hops.
        var loop = await _web.GetAsync(_server.Url("/loop"));
        Assert.True(loop.IsNetworkError);
        Assert.Contains("redirects", loop.Error);
    }

    [Theory]
    [InlineData("/big")]
    [InlineData("/big-chunked")]
    public async Task AnAnswerOverTheSizeLimitIsRefused(string path)
    {
        // Both bodies are one byte over the limit. A chunked answer states no length up front, so
        // there the client can find out only by counting as it reads.
        var result = await _web.GetAsync(_server.Url(path));
        Assert.True(result.IsNetworkError);
        Assert.Contains("larger than", result.Error);
        Assert.Empty(result.Bytes);

        // A body of exactly the limit is accepted, so the bound is inclusive.
        Assert.Equal(HttpWebRequests.MaxTextBytes, (await _web.GetAsync(_server.Url("/just-fits"))).Bytes.Length);
    }

    [Fact]
    public async Task ASlowServerTimesOutAsANetworkError()
    {
        // The client waits 200 milliseconds while the route holds its answer for five seconds, a
        // gap wide enough for a slow test machine.
        using var impatient = new HttpWebRequests(TimeSpan.FromMilliseconds(200));
        var result = await impatient.GetAsync(_server.Url("/slow"));
        Assert.True(result.IsNetworkError);
        Assert.Contains("timed out", result.Error);
    }

    [Fact]
    public async Task NobodyListeningIsANetworkError()
    {
        // The port is read before the server goes away, so the request aims at one that was in use
        // a moment ago.
        var port = _server.Port;
        // The class's Dispose disposes the server again after the test, so a second call has to be
        // harmless.
        _server.Dispose();
        var result = await _web.GetAsync("http://127.0.0.1:" + port + "/hello");
        Assert.True(result.IsNetworkError);
        // Status 0 means that no HTTP answer came at all.
        Assert.Equal(0, result.StatusCode);
        Assert.NotEqual("", result.Error);
    }

    [Fact]
    public async Task APictureArrivesAsPremultipliedRgba()
    {
        var result = await _web.DownloadPictureAsync(_server.Url("/picture.png"));
        Assert.True(result.IsSuccess, result.Error);
        var picture = Assert.IsType<WebPicture>(result.Picture);
        Assert.Equal((3, 2), (picture.Width, picture.Height));
        Assert.Equal(3 * 2 * 4, picture.Pixels.Length);
        // Pixels run row by row from the top, four bytes each in RGBA order. Pixel (x, y) of this
        // 3 by 2 picture starts at (y × 3 + x) × 4, so (2, 1) starts at byte 20.
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, picture.Pixels[0..4]);
        Assert.Equal(new byte[] { 0, 0, 0, 0 }, picture.Pixels[4..8]);
        // (200, 100, 50) at half alpha, premultiplied.
        var half = picture.Pixels[20..24];
        Assert.Equal(128, half[3]);
        // Alpha 128 / 255 is about 0.502, which scales 200, 100 and 50 to about 100.4, 50.2 and
        // 25.1. The ranges leave one step either way for rounding.
        Assert.InRange(half[0], 99, 101);
        Assert.InRange(half[1], 49, 51);
        Assert.InRange(half[2], 24, 26);
    }

    [Theory]
    [InlineData("/wide.png", "too large")]
    [InlineData("/not-a-picture.png", "not a picture")]
    [InlineData("/missing", "404")]
    public async Task ABadPictureIsRefused(string path, string why)
    {
        var result = await _web.DownloadPictureAsync(_server.Url(path));
        Assert.False(result.IsSuccess);
        // Refusals give no picture, whether the cause is its size, unreadable data or an HTTP
        // error, and the error text tells these apart.
        Assert.Null(result.Picture);
        Assert.Contains(why, result.Error);
    }

    [Theory]
    [InlineData("https://bakery.invalid/news", true)]
    [InlineData("http://127.0.0.1:8080/x", true)]
    [InlineData("http://127.45.6.7/x", true)]
    [InlineData("http://localhost/x", true)]
    [InlineData("HTTP://LOCALHOST/x", true)]
    [InlineData("http://[::1]:9000/x", true)]
    [InlineData("http://bakery.invalid/x", false)]
    [InlineData("http://localhost.bakery.invalid/x", false)]
    [InlineData("http://127.0.0.1@bakery.invalid/x", false)]
    [InlineData("http://128.0.0.1/x", false)]
    [InlineData("http://[::2]/x", false)]
    [InlineData("ftp://127.0.0.1/x", false)]
    [InlineData("file:///etc/hosts", false)]
    [InlineData("/relative/path", false)]
    [InlineData("", false)]
    public async Task OnlyHttpsOrLoopbackHttpIsEverSent(string url, bool allowed)
    {
        // The handler answers anything without a network, and counts what reached it.
        var handler = new CountingHandler();
        using var web = new HttpWebRequests(handler);
        // The cases cover the edges of the rule: any 127 address counts as loopback but 128 does
        // not, letter case is ignored, and a loopback name used as a subdomain or as the user part
        // before an @ does not make the host loopback.
        Assert.Equal(allowed, HttpWebRequests.IsAllowedUrl(url, out _));

        var got = await web.GetAsync(url);
        var posted = await web.PostFormAsync(url, Array.Empty<KeyValuePair<string, string>>());
        Assert.Equal(allowed, got.IsSuccess);
        Assert.Equal(allowed, posted.IsSuccess);
        // One get and one post make two requests for an allowed address. Zero for the others shows
        // that the check runs before anything is sent.
        Assert.Equal(allowed ? 2 : 0, handler.Count);
        if (!allowed) Assert.Contains("refused", got.Error);
    }

    private sealed class CountingHandler : HttpMessageHandler
    {
        public int Count;

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // The increment is atomic because a handler may be called from more than one thread.
            Interlocked.Increment(ref Count);
            return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent("hi") });
        }
    }

    private static byte[] SmallPng()
    {
        // Stored unpremultiplied, so the PNG carries the plain colour values and the client has to
        // do the premultiplying that the picture test checks.
        using var bitmap = new SKBitmap(new SKImageInfo(3, 2, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        bitmap.SetPixel(0, 0, new SKColor(255, 0, 0, 255));
        bitmap.SetPixel(1, 0, new SKColor(0, 0, 0, 0));
        bitmap.SetPixel(2, 0, new SKColor(0, 0, 255, 255));
        bitmap.SetPixel(0, 1, new SKColor(0, 255, 0, 255));
        bitmap.SetPixel(1, 1, new SKColor(255, 255, 255, 255));
        bitmap.SetPixel(2, 1, new SKColor(200, 100, 50, 128));
        return bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }

    /// <summary>
    /// Makes a plain picture of a given size. One row that is a single pixel too wide breaks the
    /// side limit while the picture itself stays small.
    /// </summary>
    private static byte[] Png(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.Wheat);
        return bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }

    public void Dispose()
    {
        // The client goes first, so it is finished with its connections before the server they
        // lead to is closed.
        _web.Dispose();
        _server.Dispose();
    }
}
