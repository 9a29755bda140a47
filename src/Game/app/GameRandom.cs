using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>
/// The one random source for game draws: who comes in, what they order, how servings fall. Every boot seeds
/// it afresh; a test that wants a repeatable line seeds it itself after booting. Cosmetic wobble (blinks,
/// bobbing) uses its own generators so that it never shifts the game's draws.
/// </summary>
public static class GameRandom
{
    private static Random _random = new(Random.Shared.Next());

    static GameRandom() => Runtime.Booted += _ => Seed(Random.Shared.Next());

    /// <summary>The seed of the current sequence (logged, so a surprising line can be replayed).</summary>
    public static int CurrentSeed { get; private set; }

    public static void Seed(int seed)
    {
        CurrentSeed = seed;
        _random = new Random(seed);
    }

    /// <summary>A whole number from <paramref name="minInclusive"/> up to, not including, <paramref name="maxExclusive"/>;
    /// an empty range gives its lower end.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    /// <summary>A value from 0 to 1 where both ends can come up.</summary>
    public static float Value => _random.Next(0, (1 << 24) + 1) / (float)(1 << 24);
}
