using System.Globalization;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>The arcade's shared score and best-score labels, and the stored best scores.</summary>
public static class ArcadeScores
{
    public const string BallKey = "MINIGAME_BALLS_SCORE";
    public const string WhackKey = "WHACKABUN_BALLS_SCORE";

    public static int Best(string key) => Math.Max(0, BrindleSave.Store.GetInt(key));

    /// <summary>Stores <paramref name="score"/> when it beats the best; true when it did.</summary>
    public static bool Offer(string key, int score)
    {
        if (score <= Best(key)) return false;
        BrindleSave.Store.SetInt(key, score);
        return true;
    }

    public static void ShowScore(int score) => Show(MinigameManager.instance?.currentScoreText, score);

    public static void ShowBest(int score) => Show(MinigameManager.instance?.highScoreText, score);

    private static void Show(CounterLabel? label, int value)
    {
        if (label != null) label.Value = value;
    }

    public static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
