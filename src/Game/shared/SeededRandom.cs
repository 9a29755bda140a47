namespace Brindlewood;

/// <summary>
/// A random sequence that a seed fully decides, so a run replayed with the same seed and input comes out the
/// same. The running game has two (see <see cref="GameRandom"/> and <see cref="CosmeticRandom"/>), bound at boot.
/// </summary>
public class SeededRandom
{
    private Random _random;

    public SeededRandom(int seed)
    {
        CurrentSeed = seed;
        _random = new Random(seed);
    }

    /// <summary>The seed of the current sequence.</summary>
    public int CurrentSeed { get; private set; }

    /// <summary>Starts the sequence again from <paramref name="seed"/>.</summary>
    public void Seed(int seed)
    {
        CurrentSeed = seed;
        _random = new Random(seed);
    }

    /// <summary>A whole number from <paramref name="minInclusive"/> up to, not including, <paramref name="maxExclusive"/>;
    /// an empty range gives its lower end.</summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    /// <summary>A value from 0 to 1 where both ends can come up.</summary>
    public float Value => _random.Next(0, (1 << 24) + 1) / (float)(1 << 24);

    /// <summary>A value from 0 up to, not including, 1.</summary>
    public double NextDouble() => _random.NextDouble();

    /// <summary>A seed for a generator of its own (a character's blinks), taken from this sequence.</summary>
    public int NextSeed() => _random.Next();
}

/// <summary>The running game's source for game draws: who comes in, what they order, odds and rewards.</summary>
public sealed class GameDrawSource(int seed) : SeededRandom(seed);

/// <summary>The running game's source for looks alone (scatter, blinks, particles), so that cosmetics never shift the
/// game's draws.</summary>
public sealed class CosmeticDrawSource(int seed) : SeededRandom(seed);
