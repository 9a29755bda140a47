/*
 * Sends GET, form POST and picture requests and turns their outcomes into a WebResult. The public
 * calls differ in method, form, size limit and picture flag, and all go through SendAsync, which
 * checks the address, follows redirects in a loop, reads the body up to the limit and decodes it
 * as text or pixels. Refusals, timeouts, cancellation and exceptions during the exchange come back
 * as network failures instead of being thrown. Calls share just the client and the timeout, both
 * set at construction.
 */
using System.Globalization;
using System.Net;
using System.Text;
using SkiaSharp;

namespace Brindlewood.Engine.Web;

/// <summary>
/// Web requests over one shared HttpClient. Only https:// addresses go out, plus http:// to this machine
/// (127.0.0.0/8, localhost, [::1]) for tests and local servers; redirects are followed by hand so each hop
/// passes the same check. Every request is bounded in time (the whole exchange, body included) and size.
/// </summary>
public sealed class HttpWebRequests : IWebRequests, IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);
    public const int MaxTextBytes = 2 * 1024 * 1024;
    public const int MaxPictureBytes = 8 * 1024 * 1024;
    public const int MaxPictureSide = 4096;
    public const int MaxRedirects = 5;

    private readonly HttpClient _client;
    private readonly TimeSpan _timeout;

    /// <summary>
    /// Automatic redirects stay off because SendAsync must see each Location and check it before
    /// going there. Pooled connections are replaced after five minutes, so a long-running game
    /// picks up DNS changes.
    /// </summary>
    public HttpWebRequests(TimeSpan? timeout = null)
        : this(new SocketsHttpHandler
        {
            AllowAutoRedirect = false,
            AutomaticDecompression = DecompressionMethods.All,
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
            ConnectTimeout = timeout ?? DefaultTimeout,
        }, timeout)
    {
    }

    /// <summary>Over a given handler (tests answer requests without a network). The handler must not follow redirects.</summary>
    internal HttpWebRequests(HttpMessageHandler handler, TimeSpan? timeout = null)
    {
        _timeout = timeout ?? DefaultTimeout;
        // The timeout is ours, over the whole exchange; HttpClient's own would stop at the headers.
        _client = new HttpClient(handler, disposeHandler: true) { Timeout = Timeout.InfiniteTimeSpan };
        _client.DefaultRequestHeaders.UserAgent.ParseAdd("BrindlewoodBakery/1.0");
    }

    /// <summary>Whether the game may talk to this address; <paramref name="why"/> says why not.</summary>
    public static bool IsAllowedUrl(string? url, out string why)
    {
        // Null or malformed text fails here; the scheme and host are judged afterwards.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) { why = "not an address"; return false; }
        return IsAllowed(uri, out why);
    }

    private static bool IsAllowed(Uri uri, out string why)
    {
        why = "";
        if (uri.Scheme == Uri.UriSchemeHttps) return true;
        if (uri.Scheme == Uri.UriSchemeHttp && IsLoopback(uri)) return true;
        why = uri.Scheme == Uri.UriSchemeHttp
            ? "plain http is only allowed to this machine"
            : "only https addresses are allowed";
        return false;
    }

    private static bool IsLoopback(Uri uri) => uri.HostNameType switch
    {
        UriHostNameType.Dns => string.Equals(uri.IdnHost, "localhost", StringComparison.OrdinalIgnoreCase),
        UriHostNameType.IPv4 or UriHostNameType.IPv6 =>
            IPAddress.TryParse(uri.DnsSafeHost, out var ip) && IPAddress.IsLoopback(ip),
        _ => false,
    };

    public Task<WebResult> GetAsync(string url, CancellationToken cancel = default) =>
        SendAsync(url, HttpMethod.Get, null, MaxTextBytes, picture: false, cancel);

    /// <summary>
    /// A null form becomes an empty list, so the request still carries a form body, just with no
    /// fields.
    /// </summary>
    public Task<WebResult> PostFormAsync(string url, IReadOnlyList<KeyValuePair<string, string>> form, CancellationToken cancel = default) =>
        SendAsync(url, HttpMethod.Post, form ?? Array.Empty<KeyValuePair<string, string>>(), MaxTextBytes, picture: false, cancel);

    public Task<WebResult> DownloadPictureAsync(string url, CancellationToken cancel = default) =>
        SendAsync(url, HttpMethod.Get, null, MaxPictureBytes, picture: true, cancel);

    private async Task<WebResult> SendAsync(string url, HttpMethod method, IReadOnlyList<KeyValuePair<string, string>>? form,
        int limit, bool picture, CancellationToken cancel)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return Refused("not an address");
        if (!IsAllowed(uri, out var why)) return Refused(why);

        // One clock covers all hops and the body: with a 10 s timeout, a first hop that takes 6 s
        // leaves 4 s for the rest. The caller's token is linked in, so either one stops the
        // exchange.
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        deadline.CancelAfter(_timeout);
        try
        {
            for (var hop = 0; ; hop++)
            {
                // An HttpRequestMessage cannot be sent twice, so each hop builds a new one, with
                // new form content while the method is still POST.
                using var request = new HttpRequestMessage(method, uri);
                if (method == HttpMethod.Post && form != null) request.Content = new FormUrlEncodedContent(form);
                // Returning at the headers leaves the body unbuffered, which lets ReadBoundedAsync
                // stop at the limit.
                using var response = await _client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, deadline.Token)
                    .ConfigureAwait(false);
                var status = (int)response.StatusCode;

                // A redirect status without a Location header skips this block and ends up as an
                // HTTP error below.
                if (status is 301 or 302 or 303 or 307 or 308 && response.Headers.Location is { } location)
                {
                    // Hops count from 0, so five redirects are followed and a sixth gives this
                    // failure.
                    if (hop >= MaxRedirects) return WebResult.NetworkFailure("too many redirects", status);
                    // Location may be relative, so it is resolved against the current address
                    // before the check.
                    var next = new Uri(uri, location);
                    if (!IsAllowed(next, out why)) return Refused("redirect to " + next.Scheme + "://" + next.Authority + ": " + why);
                    // As browsers do: 303, and 301/302 after a post, carry on as a plain get.
                    if (status == 303 || (status is 301 or 302 && method == HttpMethod.Post)) method = HttpMethod.Get;
                    uri = next;
                    continue;
                }

                // Read before the status is looked at, so the size limit holds for error pages
                // too.
                var body = await ReadBoundedAsync(response.Content, limit, deadline.Token).ConfigureAwait(false);
                if (body == null)
                    return WebResult.NetworkFailure(
                        "answer larger than " + limit.ToString(CultureInfo.InvariantCulture) + " bytes", status);

                if (status < 200 || status > 299)
                    return new WebResult
                    {
                        IsHttpError = true,
                        StatusCode = status,
                        Error = "HTTP " + status.ToString(CultureInfo.InvariantCulture) + " " + response.ReasonPhrase,
                        Bytes = body,
                        Text = picture ? "" : DecodeText(body, response.Content.Headers.ContentType?.CharSet),
                    };

                if (!picture)
                    return new WebResult { StatusCode = status, Bytes = body, Text = DecodeText(body, response.Content.Headers.ContentType?.CharSet) };

                // Bytes that do not decode are reported as a network error, though the status is a
                // success; the raw body stays in the result.
                var decoded = DecodePicture(body, out var pictureError);
                return decoded == null
                    ? new WebResult { IsNetworkError = true, StatusCode = status, Error = pictureError, Bytes = body }
                    : new WebResult { StatusCode = status, Bytes = body, Picture = decoded };
            }
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            // The caller's token is not cancelled, so the deadline must have fired. If both have
            // happened, the filter fails and the answer is "cancelled".
            return WebResult.NetworkFailure("timed out after " +
                _timeout.TotalSeconds.ToString("0.###", CultureInfo.InvariantCulture) + " s");
        }
        catch (OperationCanceledException)
        {
            return WebResult.NetworkFailure("cancelled");
        }
        catch (Exception e)
        {
            // Refused connections, resets, bad names, broken TLS: all just "no answer" to the game.
            return WebResult.NetworkFailure(e.GetBaseException().Message);
        }
    }

    private static WebResult Refused(string why) => WebResult.NetworkFailure("refused: " + why);

    /// <summary>The body, or null when it is larger than <paramref name="limit"/> (read no further than that).</summary>
    private static async Task<byte[]?> ReadBoundedAsync(HttpContent content, int limit, CancellationToken cancel)
    {
        // A declared length over the limit is turned down before reading. When no length is given
        // the comparison with null is false, and the loop below does the counting.
        if (content.Headers.ContentLength > limit) return null;
        await using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var into = new MemoryStream();
        var buffer = new byte[16 * 1024];
        while (true)
        {
            var read = await stream.ReadAsync(buffer, cancel).ConfigureAwait(false);
            if (read == 0) return into.ToArray();
            // Tested before writing, so the buffer never holds more than the limit; a body of
            // exactly the limit is accepted.
            if (into.Length + read > limit) return null;
            into.Write(buffer, 0, read);
        }
    }

    private static string DecodeText(byte[] body, string? charset)
    {
        var encoding = Encoding.UTF8;
        if (!string.IsNullOrEmpty(charset))
        {
            // Servers may quote the charset name. An unknown name throws ArgumentException, and
            // UTF-8 stays in use.
            try { encoding = Encoding.GetEncoding(charset.Trim('"')); }
            catch (ArgumentException) { }
        }
        // A byte order mark in the body takes precedence over the declared charset.
        using var reader = new StreamReader(new MemoryStream(body), encoding, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>A picture kept in the save, decoded with the same size checks as a download; null when it is not one.</summary>
    public static WebPicture? DecodeStoredPicture(byte[] bytes) => bytes.Length > MaxPictureBytes ? null : DecodePicture(bytes, out _);

    /// <summary>Decodes to premultiplied RGBA, checking the size from the header before any pixel is made.</summary>
    internal static WebPicture? DecodePicture(byte[] bytes, out string error)
    {
        error = "";
        var bounds = SKBitmap.DecodeBounds(bytes);
        if (bounds.Width <= 0 || bounds.Height <= 0)
        {
            error = "not a picture";
            return null;
        }
        // A small file can unpack to a huge bitmap, so the byte limit is not enough. At 4096 x
        // 4096 with 4 bytes per pixel, the largest picture takes 64 MiB.
        if (bounds.Width > MaxPictureSide || bounds.Height > MaxPictureSide)
        {
            error = "picture too large: " + bounds.Width.ToString(CultureInfo.InvariantCulture) + "x" +
                    bounds.Height.ToString(CultureInfo.InvariantCulture);
            return null;
        }
        var info = new SKImageInfo(bounds.Width, bounds.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = SKBitmap.Decode(bytes, info);
        // A readable header does not prove the pixel data is readable, so decoding can still fail
        // here.
        if (bitmap == null)
        {
            error = "not a picture";
            return null;
        }
        return new WebPicture(bitmap.Width, bitmap.Height, bitmap.Bytes);
    }

    /// <summary>
    /// The client was created with disposeHandler, so this also disposes the handler, including one
    /// passed in by the caller.
    /// </summary>
    public void Dispose() => _client.Dispose();
}
