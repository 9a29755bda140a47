using System.Collections;
using Brindlewood.Engine;
using Brindlewood.Engine.Web;

namespace Brindlewood;

/// <summary>
/// Fetches the maker's games list once per start: from the day-old cache when it has one, else from the service.
/// Offline it only answers from the cache (or with none), and never sends anything.
/// </summary>
public sealed class BrindleCrossActions : Component
{
    public const string GamesPath = "/api/game/";

    private sealed class Shared
    {
        public BrindleCrossActions? instance;
    }

    private static Shared S => GameState.Of<Shared>();

    public static BrindleCrossActions? instance => S.instance is { IsDestroyed: false } a ? a : null;

    public BrindleCrossInterstatial? _hInsertitial;
    public bool downloadWhenEnabled = true;

    protected override bool WantsTicks => false;

    /// <summary>This game's name in the list: the interstitial's, else the setting's.</summary>
    public string GameName
    {
        get
        {
            if (_hInsertitial == null)
            {
                Log.Warning("CrossInstertitial was not Assigned.");
                return WebServiceSettings.Current.GameName;
            }
            return _hInsertitial.gameName;
        }
    }

    protected override void Awake() => S.instance ??= this;

    protected override void OnDestroy()
    {
        if (S.instance == this) S.instance = null;
    }

    protected override void Start()
    {
        if (!downloadWhenEnabled || CrossPromotionState.games != null || HttpRequestCore.Instance == null)
            StartRoutine(CacheFound());
        else GetGames();
    }

    private IEnumerator CacheFound()
    {
        yield return new WaitForSeconds(0.2f);
        CrossPromotionState.OnCacheFound();
    }

    public void GetGames()
    {
        var core = HttpRequestCore.Instance;
        core?.HTTPGET(core.Url(GamesPath), OnGetResponse);
    }

    public void OnGetResponse(WebResult request)
    {
        if (!request.IsSuccess) CrossPromotionState.FailedCall(request.Error);
        else CrossPromotionState.SuccesfullCall(request.Text);
    }
}
