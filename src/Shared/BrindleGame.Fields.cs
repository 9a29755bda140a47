// One file, compiled into both the game and the web service (each project links it), so the games list the service
// writes and the list the game reads are the same record and cannot drift apart. It uses nothing but the base
// library; each side adds what only it needs in its own part of the record.
#if BRINDLEWOOD_WEB_SERVICE
namespace Brindlewood.WebService;
#else
namespace Brindlewood;
#endif

/// <summary>One of the maker's games in the games list. Missing fields keep their defaults.</summary>
public sealed partial record BrindleGame
{
    public int pk { get; init; }
    public int order { get; init; }
    /// <summary>0 not promoted, 1 may be promoted, 2 or more promoted first.</summary>
    public int cross_promotion { get; init; }
    public string name { get; init; } = "";
    public string slug { get; init; } = "";
    public string colorBG { get; init; } = "";
    public string colorFG { get; init; } = "";
    public string logo { get; init; } = "";
    public string storeIcon { get; init; } = "";
    public string socialImage { get; init; } = "";
    public string crossPromo { get; init; } = "";
    public string intersitial { get; init; } = "";
    public string description { get; init; } = "";
    public string androidLink { get; init; } = "";
    public string iOSLink { get; init; } = "";
}
