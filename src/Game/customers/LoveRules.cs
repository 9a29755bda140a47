namespace Brindlewood;

/// <summary>
/// The arithmetic of friendship on plain values: how full a customer's love bar is, when it is full, and the
/// same for the critic's stars. The bars do the showing and the queue keeps the stored values.
/// </summary>
public static class LoveRules
{
    /// <summary>Love points needed per love level 0 to 4.</summary>
    public static readonly IReadOnlyList<int> LoveLimit = [20, 40, 60, 100, 100];
    /// <summary>Star points needed per critic level; only levels 0 to 2 can fill.</summary>
    public static readonly IReadOnlyList<int> StarLimits = [10, 40, 60, 100, 100];
    /// <summary>The critic level at which the star bar no longer opens its display.</summary>
    public const int TopCriticLevel = 3;
    public const int TopLoveLevel = 4;

    public static int LimitFor(int level) => LoveLimit[Math.Clamp(level, 0, LoveLimit.Count - 1)];

    /// <summary>The bar's fill: points over the level's limit, clamped to 0 … 1.</summary>
    public static float LoveFill(int points, int level) => Math.Clamp(points / (float)LimitFor(level), 0f, 1f);

    public static bool LoveFull(int points, int level) => points >= LimitFor(level);

    /// <summary>The star bar's fill; anything just short of full shows as 0.9, so only a full bar looks full.</summary>
    public static float StarFill(int points, int criticLevel)
    {
        var c = Math.Clamp(criticLevel, 0, StarLimits.Count - 1);
        var t = Math.Clamp(points / (float)StarLimits[c], 0f, 1f);
        return t > 0.9f && t < 1f ? 0.9f : t;
    }

    /// <summary>Whether the critic's stars open the star display (never at the top level).</summary>
    public static bool StarFull(int points, int criticLevel) =>
        criticLevel < TopCriticLevel && points >= StarLimits[Math.Clamp(criticLevel, 0, StarLimits.Count - 1)];
}
