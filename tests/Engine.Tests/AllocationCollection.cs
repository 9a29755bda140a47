namespace Brindlewood.Engine.Tests;

/// <summary>
/// Tests that count the bytes their thread allocates run on their own, after the rest: with other tests running
/// beside them, the runtime's background work (tiered compilation, patch points) can land on the measured thread.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCollection
{
    public const string Name = "Allocation";
}
