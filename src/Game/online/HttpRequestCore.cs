using Brindlewood.Engine;
using Brindlewood.Engine.Web;

namespace Brindlewood;

/// <summary>
/// The game's one door to the maker's web service. It exists only while the game has a service address: with none,
/// <see cref="Instance"/> is null and every online feature stops before it asks. Answers come to the callback on the
/// main thread in a later frame; a request whose component has gone by then is dropped unanswered.
/// </summary>
public sealed class HttpRequestCore : Component
{
    private sealed class Shared
    {
        public HttpRequestCore? instance;
    }

    private static Shared S => GameState.Of<Shared>();

    protected override bool WantsTicks => false;

    /// <summary>The bakery's request core, or null when the game is offline.</summary>
    public static HttpRequestCore? Instance => S.instance is { IsDestroyed: false } core ? core : null;

    public WebServiceSettings Settings { get; private set; } = WebServiceSettings.Offline;

    private MainThreadWebRequests? _web;

    /// <summary>Adds the core to <paramref name="host"/> when the game has a service address.</summary>
    public static HttpRequestCore? AddTo(GameObject host)
    {
        var settings = WebServiceSettings.Current;
        if (!settings.IsOnline) return null;
        return host.AddComponent(new HttpRequestCore { Settings = settings });
    }

    protected override void Awake()
    {
        S.instance ??= this;
        _web = Runtime.Current.Services.Find<MainThreadWebRequests>();
        if (_web == null)
        {
            var requests = Runtime.Current.Services.Find<IWebRequests>() ?? NullWebRequests.Instance;
            _web = new MainThreadWebRequests(requests, MainThreadDispatcher.Install(Runtime.Current));
            Runtime.Current.Services.Set(_web);
        }
    }

    protected override void OnDestroy()
    {
        if (S.instance == this) S.instance = null;
    }

    /// <summary>The address of <paramref name="path"/> on the service.</summary>
    public string Url(string path) => Settings.Url(path) ?? path;

    /// <summary>GETs <paramref name="url"/>; without a callback nothing is sent.</summary>
    public void HTTPGET(string url, Action<WebResult>? callback)
    {
        if (callback == null || _web == null) return;
        _web.Get(url, Keep(callback));
    }

    /// <summary>POSTs the fields URL-form encoded.</summary>
    public void HTTPPOST(string url, IReadOnlyList<KeyValuePair<string, string>> fields, Action<WebResult>? callback)
    {
        if (callback == null || _web == null) return;
        _web.PostForm(url, fields, Keep(callback));
    }

    /// <summary>Downloads a picture (size-checked and decoded by the engine).</summary>
    public void DownloadPicture(string url, Action<WebResult> callback)
    {
        if (_web == null) return;
        if (!IsWebAddress(url))
        {
            Log.Warning("Picture address refused: " + Trim(url));
            return;
        }
        _web.DownloadPicture(url, Keep(callback));
    }

    private Action<WebResult> Keep(Action<WebResult> callback) => result =>
    {
        if (!IsDestroyed) callback(result);
    };

    /// <summary>Whether <paramref name="address"/> is an absolute http(s) address: the only kind a reply may make the game open or fetch.</summary>
    public static bool IsWebAddress(string? address) =>
        !string.IsNullOrWhiteSpace(address) && address.Length <= 2048 &&
        Uri.TryCreate(address, UriKind.Absolute, out var uri) &&
        (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp) && !string.IsNullOrEmpty(uri.Host) &&
        string.IsNullOrEmpty(uri.UserInfo);

    /// <summary>A reply's text cut short for a log line.</summary>
    public static string Trim(string? text, int max = 300) =>
        text == null ? "" : text.Length <= max ? text : text[..max] + "…";
}
