namespace Brindlewood.Game.Tests;

/// <summary>Scenario tests boot whole games; the game keeps class-wide state, so they run one at a time.</summary>
[CollectionDefinition("Game", DisableParallelization = true)]
public sealed class GameCollection;
