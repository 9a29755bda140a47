using Brindlewood.Engine;
using Brindlewood.Engine.Storage;
using Brindlewood.Engine.Web;

namespace Brindlewood;

/// <summary>
/// Where the maker's web service is and which game this is to it. The address comes from <c>--web-service</c>, else
/// from the save's key <see cref="AddressKey"/>; without one (or with one the game may not talk to: only https, or
/// http to this machine) the game is offline and every online widget stays hidden or empty.
/// </summary>
public sealed class WebServiceSettings
{
    public const string Option = "web-service";
    public const string GameNameOption = "game-name";
    public const string AddressKey = "WEB_SERVICE_ADDRESS";
    public const string DefaultGameName = "Brindlewood Bakery";

    public WebServiceSettings(string? address, string? gameName = null)
    {
        GameName = string.IsNullOrWhiteSpace(gameName) ? DefaultGameName : gameName.Trim();
        if (string.IsNullOrWhiteSpace(address)) return;
        var trimmed = address.Trim().TrimEnd('/');
        if (!HttpWebRequests.IsAllowedUrl(trimmed, out var why) || !Uri.TryCreate(trimmed, UriKind.Absolute, out var uri) ||
            !string.IsNullOrEmpty(uri.Query) || !string.IsNullOrEmpty(uri.Fragment) || !string.IsNullOrEmpty(uri.UserInfo))
        {
            Log.Warning("Web service: the address " + trimmed + " is not used (" + (why.Length > 0 ? why : "an address without query or user") + "); the game stays offline");
            return;
        }
        BaseAddress = trimmed;
    }

    /// <summary>The service's address without a trailing slash, or null when the game is offline.</summary>
    public string? BaseAddress { get; }

    public bool IsOnline => BaseAddress != null;

    /// <summary>This game's name as the service and the games list know it.</summary>
    public string GameName { get; }

    /// <summary>The address of <paramref name="path"/> on the service ("/api/game/"), or null offline.</summary>
    public string? Url(string path) => BaseAddress == null ? null : BaseAddress + path;

    /// <summary>The running game's settings; offline when none were bound.</summary>
    public static WebServiceSettings Current =>
        Runtime.Current.Services.Find<WebServiceSettings>() ?? Offline;

    public static readonly WebServiceSettings Offline = new(null);

    /// <summary>From the command line, else the save.</summary>
    public static WebServiceSettings From(string? option, string? gameName, IKeyStore store) =>
        new(!string.IsNullOrWhiteSpace(option) ? option : store.GetString(AddressKey), gameName);
}
