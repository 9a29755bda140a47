using Brindlewood.Engine;
using Brindlewood.Engine.Web;

namespace Brindlewood;

/// <summary>Sends promo codes (POST /api/claim-reward with the code as typed); answers go to <see cref="NetState"/>.</summary>
public sealed class BrindleNetActions : Component
{
    private sealed class Shared
    {
        public BrindleNetActions? instance;
    }

    private static Shared S => GameState.Of<Shared>();

    public static BrindleNetActions? instance => S.instance is { IsDestroyed: false } a ? a : null;

    protected override bool WantsTicks => false;

    protected override void Awake() => S.instance ??= this;

    protected override void OnDestroy()
    {
        if (S.instance == this) S.instance = null;
    }

    /// <summary>The game name the request sends, which the reply must name back.</summary>
    public static string SentGameName => WebServiceSettings.Current.GameName;

    public void CallPromoCode(string promoCode)
    {
        if (string.IsNullOrWhiteSpace(promoCode) || string.IsNullOrEmpty(SentGameName)) return;
        var core = HttpRequestCore.Instance;
        if (core == null) return;
        core.HTTPPOST(core.Url(RewardCodeClaim.PromoPath),
        [
            new("uuid", DeviceIdentity.Get(BrindleSave.Store)),
            new("reward", promoCode.Trim()),
            new("gameName", SentGameName),
        ], OnPromoLoad);
    }

    /// <summary>A refusal is still a reply (its status says why); only no answer at all is a failure.</summary>
    public void OnPromoLoad(WebResult request)
    {
        if (request.IsNetworkError) NetState.FailedCall(request.Error);
        else if (request.StatusCode == 429) NetState.FailedCall("too_many_requests");
        else NetState.SuccesfullCall(request.Text);
    }
}
