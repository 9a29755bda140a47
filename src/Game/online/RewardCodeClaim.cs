using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Web;

namespace Brindlewood;

/// <summary>
/// A typed code redeemed on the claim path (POST /api/claimV2/ with uuid, the code in lower case, and this game's
/// name): the settings' code field and <see cref="HttpPasswordRequest"/> both send through here. The reply is read as
/// a typed record and checked by <see cref="RewardPayout"/> before a coin moves; coins and gems are each paid as
/// what they are, once per reply, and flown to their counters from <c>from</c>.
/// </summary>
public static class RewardCodeClaim
{
    public const string ClaimPath = "/api/claimV2/";
    public const string PromoPath = "/api/claim-reward";
    /// <summary>Codes are short; a longer text is not sent.</summary>
    public const int MaxCodeLength = 40;

    /// <summary>Whether codes can be sent at all (the game has a web-service address).</summary>
    public static bool Available => HttpRequestCore.Instance != null;

    /// <summary>The code as the claim path sends it: trimmed, lower case (the form encoding escapes it).</summary>
    public static string ClaimForm(string typed) => typed.Trim().ToLowerInvariant();

    /// <summary>Sends <paramref name="typed"/>; <paramref name="answered"/> hears the outcome on the main thread in a later frame (at once when nothing is sent).</summary>
    public static void Send(string typed, Vector2 from, Action<ClaimAnswer> answered)
    {
        var code = typed?.Trim() ?? "";
        if (code.Length == 0)
        {
            answered(new ClaimAnswer(ClaimOutcome.Empty, RewardPayout.Nothing));
            return;
        }
        if (CheatCodes.IsCheat(code))
        {
            answered(new ClaimAnswer(ClaimOutcome.Cheater, RewardPayout.Nothing));
            return;
        }
        var core = HttpRequestCore.Instance;
        if (core == null)
        {
            answered(new ClaimAnswer(ClaimOutcome.Offline, RewardPayout.Nothing));
            return;
        }
        if (code.Length > MaxCodeLength || !code.All(IsCodeChar))
        {
            answered(new ClaimAnswer(ClaimOutcome.Unknown, RewardPayout.Nothing));
            return;
        }
        var device = DeviceIdentity.Get(BrindleSave.Store);
        Log.Info("Send: " + device);
        core.HTTPPOST(core.Url(ClaimPath),
        [
            new("uuid", device),
            new("reward", ClaimForm(code)),
            new("gameName", core.Settings.GameName),
        ], result => answered(Answer(result, from)));
    }

    /// <summary>Letters, digits, '-' and '_': what the service's codes are made of.</summary>
    public static bool IsCodeChar(char c) => char.IsAsciiLetterOrDigit(c) || c is '-' or '_';

    /// <summary>Reads a finished request and pays what it may pay.</summary>
    public static ClaimAnswer Answer(WebResult result, Vector2 from)
    {
        Log.Info("Succes");
        var outcome = Outcome(result, out var reply);
        if (outcome != ClaimOutcome.Redeemed || reply == null) return new ClaimAnswer(outcome, RewardPayout.Nothing);
        if (!string.IsNullOrEmpty(reply.game) && !string.Equals(reply.game, WebServiceSettings.Current.GameName, StringComparison.OrdinalIgnoreCase))
            return new ClaimAnswer(ClaimOutcome.WrongGame, RewardPayout.Nothing);
        var payout = RewardPayout.From(reply);
        if (payout == null) return new ClaimAnswer(ClaimOutcome.BadReply, RewardPayout.Nothing);
        Pay(payout.Value, from);
        return new ClaimAnswer(ClaimOutcome.Redeemed, payout.Value);
    }

    /// <summary>Credits the payout with its flight to the counters.</summary>
    public static void Pay(RewardPayout payout, Vector2 from)
    {
        var wallet = GameState.Service<IRewardWallet>();
        // Coins and gems of one reply are paid together or, if the game is stopped, not at all.
        using var batch = BrindleSave.Batch();
        if (payout.Coins > 0) wallet.AddAnimatedCoins(payout.Coins, from);
        if (payout.Gems > 0) wallet.AddAnimatedGems(payout.Gems, from);
    }

    /// <summary>What the service said, from the status and the typed reply; only a 200 with bundles is a redemption.</summary>
    public static ClaimOutcome Outcome(WebResult result, out RewardResponse? reply)
    {
        reply = null;
        if (result.StatusCode == 429) return ClaimOutcome.TooManyTries;
        if (result.IsNetworkError && result.StatusCode == 0) return ClaimOutcome.NoConnection;
        if (result.IsNetworkError) return ClaimOutcome.BadReply;
        reply = RewardResponseParser.ParseData(result.Text);
        if (result.IsHttpError || reply?.bundles == null)
        {
            var reason = reply?.message ?? "";
            reply = null;
            return Refusal(reason, result.StatusCode);
        }
        return ClaimOutcome.Redeemed;
    }

    /// <summary>A refusal's reason, from the reply's word, else its status.</summary>
    public static ClaimOutcome Refusal(string reason, int status) => reason switch
    {
        "unknown_code" => ClaimOutcome.Unknown,
        "expired" => ClaimOutcome.Expired,
        "already_claimed" => ClaimOutcome.AlreadyClaimed,
        "used_up" => ClaimOutcome.UsedUp,
        "wrong_game" => ClaimOutcome.WrongGame,
        "too_many_requests" => ClaimOutcome.TooManyTries,
        _ => status switch
        {
            404 => ClaimOutcome.Unknown,
            410 => ClaimOutcome.Expired,
            403 => ClaimOutcome.WrongGame,
            429 => ClaimOutcome.TooManyTries,
            >= 500 => ClaimOutcome.NoConnection,
            _ => ClaimOutcome.BadReply,
        },
    };
}
