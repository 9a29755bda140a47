/*
 * Turns the text of a promo reply into one of two events: a reply that parses goes to the success
 * handlers, anything else to the failure handlers as a string.
 */
using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>The promo path's answers: a parsed reply, or the reason there is none.</summary>
public static class NetState
{
    private sealed class Shared
    {
        public Action<Reward>? SuccesfullPromoEvent;
        public Action<string>? FailedPromoEvent;
    }

    private static Shared S => GameState.Of<Shared>();

    public static event Action<Reward>? SuccesfullPromoEvent { add => S.SuccesfullPromoEvent += value; remove => S.SuccesfullPromoEvent -= value; }
    public static event Action<string>? FailedPromoEvent { add => S.FailedPromoEvent += value; remove => S.FailedPromoEvent -= value; }

    public static void SuccesfullCall(string response)
    {
        Log.Info("WWW Succes: " + HttpRequestCore.Trim(response));
        var reward = RewardResponseParser.ParseReward(response);
        if (reward == null) FailedCall("the reply did not parse");
        else S.SuccesfullPromoEvent?.Invoke(reward);
    }

    /// <summary>
    /// BrindleNetInputField compares this text: exactly "too_many_requests" shows TooManyTries,
    /// while other text, the parse message above included, shows NoConnection.
    /// </summary>
    public static void FailedCall(string error)
    {
        Log.Info("WWW Error: " + HttpRequestCore.Trim(error));
        S.FailedPromoEvent?.Invoke(error);
    }
}
