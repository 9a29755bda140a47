namespace Brindlewood.Engine.Web;

/// <summary>The web of a game with no server set: every request fails at once as offline.</summary>
public sealed class NullWebRequests : IWebRequests
{
    public static readonly NullWebRequests Instance = new();

    private static readonly Task<WebResult> Offline = Task.FromResult(WebResult.NetworkFailure("offline"));

    public Task<WebResult> GetAsync(string url, CancellationToken cancel = default) => Offline;

    public Task<WebResult> PostFormAsync(string url, IReadOnlyList<KeyValuePair<string, string>> form, CancellationToken cancel = default) => Offline;

    public Task<WebResult> DownloadPictureAsync(string url, CancellationToken cancel = default) => Offline;
}
