namespace Brindlewood.Game.Tests;

/// <summary>Tests that boot a runtime share the class-wide current runtime, so they run one at a time.</summary>
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection;
