namespace Brindlewood.Engine.Tests;

/// <summary>Tests that boot a runtime (it becomes Runtime.Current) run one at a time.</summary>
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection
{
}
