using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>
/// Turns reply bodies into typed records. A body that is too long, is not JSON, or has a field of the wrong type
/// (a quantity in quotes, a list where a number goes) gives null: the caller treats it as no answer.
/// </summary>
public static class RewardResponseParser
{
    /// <summary>Replies are a few hundred bytes; a much larger one is not from our service.</summary>
    public const int MaxReplyChars = 16 * 1024;
    /// <summary>The games list: a few dozen games at most.</summary>
    public const int MaxListChars = 256 * 1024;
    public const int MaxGames = 64;

    public static RewardResponse? ParseData(string? text) => Parse(text, MaxReplyChars, OnlineJsonContext.Default.RewardResponse);

    public static Reward? ParseReward(string? text) => Parse(text, MaxReplyChars, OnlineJsonContext.Default.Reward);

    /// <summary>The games list, or null when it does not parse; games past <see cref="MaxGames"/> are dropped.</summary>
    public static BrindleGames? ParseGames(string? text)
    {
        var list = Parse(text, MaxListChars, OnlineJsonContext.Default.BrindleGames);
        if (list?.games is { Length: > MaxGames } games) list = list with { games = games[..MaxGames] };
        // A null entry in the array ("games": [null]) is dropped rather than carried into the widgets.
        if (list?.games is { } all && all.Any(g => g == null)) list = list with { games = all.Where(g => g != null).ToArray() };
        return list;
    }

    private static T? Parse<T>(string? text, int limit, JsonTypeInfo<T> type) where T : class
    {
        if (string.IsNullOrWhiteSpace(text) || text.Length > limit) return null;
        try
        {
            return JsonSerializer.Deserialize(text, type);
        }
        catch (JsonException e)
        {
            Log.Warning("Web service: a reply did not parse as " + typeof(T).Name + ": " + e.Message);
            return null;
        }
    }
}
