using System.Globalization;
using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>
/// The maker's games list, cached for a day: the JSON as it came under <see cref="JsonKey"/> and the time of the
/// download under <see cref="UpdatedKey"/> ("yyyy-MM-dd HH:mm", invariant). Only a reply that parses as the list is
/// stored, so a broken answer never replaces a good cache.
/// </summary>
public static class CrossPromotionState
{
    public const string JsonKey = "BRINDLE_CROSS_PROMOTION_JSON_STRING";
    public const string UpdatedKey = "BRINDLE_CROSS_PROMOTION_LAST_UPDATED";
    public const string DatePattern = "yyyy-MM-dd HH:mm";

    private sealed class Shared
    {
        public BrindleGame[]? games;
        public DateTime? lastUpdated;
        public Action<BrindleGame[]?>? SuccessGamesEvent;
        public Action<string>? FailedGameEvent;
    }

    private static Shared S => GameState.Of<Shared>();

    public static event Action<BrindleGame[]?>? SuccessGamesEvent { add => S.SuccessGamesEvent += value; remove => S.SuccessGamesEvent -= value; }
    public static event Action<string>? FailedGameEvent { add => S.FailedGameEvent += value; remove => S.FailedGameEvent -= value; }

    /// <summary>The list while it is less than a day old; null when there is none or it is stale.</summary>
    public static BrindleGame[]? games
    {
        get
        {
            var updated = lastUpdated;
            if (updated == null) return null;
            if ((DateEvents.DeviceNow - updated.Value).TotalHours > 24) return null;
            if (S.games == null && BrindleSave.Store.HasKey(JsonKey))
                S.games = RewardResponseParser.ParseGames(BrindleSave.Store.GetString(JsonKey))?.games;
            return S.games;
        }
        set => S.games = value;
    }

    public static DateTime? lastUpdated
    {
        get
        {
            if (S.lastUpdated == null && BrindleSave.Store.HasKey(UpdatedKey) &&
                DateTime.TryParseExact(BrindleSave.Store.GetString(UpdatedKey), DatePattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out var stored))
                S.lastUpdated = stored;
            if (S.lastUpdated != null) Log.Info("Last updated: " + S.lastUpdated.Value.ToString(DatePattern, CultureInfo.InvariantCulture));
            return S.lastUpdated;
        }
        set
        {
            S.lastUpdated = value;
            if (value == null) return;
            var text = value.Value.ToString(DatePattern, CultureInfo.InvariantCulture);
            BrindleSave.Store.SetString(UpdatedKey, text);
            Log.Info("Last updated: " + text);
        }
    }

    public static void SuccesfullCall(string response)
    {
        Log.Info("WWW Succes: " + HttpRequestCore.Trim(response));
        var parsed = RewardResponseParser.ParseGames(response);
        if (parsed?.games == null)
        {
            FailedCall("the games list did not parse");
            return;
        }
        BrindleSave.Store.SetString(JsonKey, response);
        // Minutes are all the stored date keeps: the day counts from the stored minute, as after a restart.
        var now = DateEvents.DeviceNow;
        lastUpdated = new DateTime(now.Year, now.Month, now.Day, now.Hour, now.Minute, 0, now.Kind);
        S.games = parsed.games;
        S.SuccessGamesEvent?.Invoke(games);
    }

    public static void FailedCall(string error)
    {
        Log.Info("WWW Error: " + HttpRequestCore.Trim(error));
        S.FailedGameEvent?.Invoke(error);
    }

    public static void OnCacheFound() => S.SuccessGamesEvent?.Invoke(games);
}
