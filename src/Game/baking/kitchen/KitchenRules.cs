

namespace Brindlewood;

/// <summary>The kitchen run's rules on plain values: drawing the steps, counting wrong answers, the product of a choice.</summary>
public static class KitchenRules
{
    /// <summary>Draws one kind from <paramref name="available"/> (removing it) into <paramref name="used"/>; Tap once the list is used up.</summary>
    public static eMicroTypes Draw(List<eMicroTypes> available, List<eMicroTypes> used, SeededRandom random)
    {
        if (available.Count == 0) return eMicroTypes.Tap;
        var at = random.Range(0, available.Count);
        used.Add(available[at]);
        available.RemoveAt(at);
        return used[^1];
    }

    /// <summary>The steps whose rank is not perfect.</summary>
    public static int WrongAnswers(IEnumerable<eRank> ranks) => ranks.Count(r => r != eRank.S);

    /// <summary>The product index of a feeling and filling in a list laid out feeling by feeling.</summary>
    public static int SubType(int feeling, int filling, int maxFillings) => filling + feeling * maxFillings;

    /// <summary>Moves a ping-pong track position by one step of <paramref name="speed"/>, turning at both ends.</summary>
    public static (float T, bool Forward) PingPong(float t, bool forward, float speed)
    {
        t += forward ? speed : -speed;
        if (t > 1f) return (1f, false);
        if (t < 0f) return (0f, true);
        return (t, forward);
    }

    /// <summary>The stored key of a micro-game's best rank in free play.</summary>
    public static string BestRankKey(eMicroTypes type) => "MICROGAME_BEST_" + type;

    /// <summary>The best rank played in free play, or null when never finished.</summary>
    public static eRank? BestRank(eMicroTypes type)
    {
        var store = BrindleSave.Store;
        var key = BestRankKey(type);
        return store.HasKey(key) ? (eRank)Math.Clamp(store.GetInt(key), 0, 4) : null;
    }

    /// <summary>Keeps <paramref name="rank"/> when it beats the stored best.</summary>
    public static void RecordRank(eMicroTypes type, eRank rank)
    {
        var best = BestRank(type);
        if (best == null || rank < best) BrindleSave.Store.SetInt(BestRankKey(type), (int)rank);
    }
}
