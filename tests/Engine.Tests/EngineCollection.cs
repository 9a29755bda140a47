namespace Brindlewood.Engine.Tests;

/// <summary>Tests that boot a runtime share Runtime.Current, so they run one at a time.</summary>
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection { }
