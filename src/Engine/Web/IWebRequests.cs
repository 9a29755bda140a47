namespace Brindlewood.Engine.Web;

/// <summary>
/// HTTP for the game's online features. Every call completes with a <see cref="WebResult"/> and never
/// throws; the task may complete on any thread — game code wants <see cref="MainThreadWebRequests"/>.
/// </summary>
public interface IWebRequests
{
    Task<WebResult> GetAsync(string url, CancellationToken cancel = default);

    /// <summary>Posts the fields as application/x-www-form-urlencoded.</summary>
    Task<WebResult> PostFormAsync(string url, IReadOnlyList<KeyValuePair<string, string>> form, CancellationToken cancel = default);

    /// <summary>Downloads a picture (PNG, JPEG, WebP, GIF...) and decodes it into <see cref="WebResult.Picture"/>.</summary>
    Task<WebResult> DownloadPictureAsync(string url, CancellationToken cancel = default);
}
