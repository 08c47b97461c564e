namespace HexBurst.Tests;

/// <summary>
/// The test classes that count what their thread allocates run one after another once the parallel tests are
/// done: beside fifteen busy test threads the runtime's own work (methods compiled again, on-stack replacement)
/// lands now and then on the counting thread, and a frame that allocates nothing would seem to allocate.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCounting
{
    public const string Name = "allocation counting";
}
