using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>
/// The game's draws (who comes in, what they order, how servings fall, odds and rewards), from the running
/// game's <see cref="GameDrawSource"/>. The seed is chosen at boot (<c>--seed N</c>, or a fresh one) and written to
/// the log, so a surprising line can be replayed.
/// </summary>
public static class GameRandom
{
    /// <summary>The running game's source itself, for the rules that take their draws as an argument.</summary>
    public static GameDrawSource Draws => Runtime.Current.Services.Get<GameDrawSource>();

    /// <summary>The seed of the current sequence.</summary>
    public static int CurrentSeed => Draws.CurrentSeed;

    /// <summary>Starts the running game's draws again from <paramref name="seed"/>.</summary>
    public static void Seed(int seed) => Draws.Seed(seed);

    /// <inheritdoc cref="SeededRandom.Range"/>
    public static int Range(int minInclusive, int maxExclusive) => Draws.Range(minInclusive, maxExclusive);

    /// <inheritdoc cref="SeededRandom.Value"/>
    public static float Value => Draws.Value;
}

/// <summary>Draws for looks alone (coin scatter, particle bends, blinks), from the running game's
/// <see cref="CosmeticDrawSource"/>.</summary>
public static class CosmeticRandom
{
    private static CosmeticDrawSource Source => Runtime.Current.Services.Get<CosmeticDrawSource>();

    /// <inheritdoc cref="SeededRandom.NextDouble"/>
    public static double NextDouble() => Source.NextDouble();

    /// <inheritdoc cref="SeededRandom.NextSeed"/>
    public static int NextSeed() => Source.NextSeed();
}
