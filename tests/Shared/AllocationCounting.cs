namespace Minagiri.Tests;

/// <summary>
/// Tests that count a thread's allocations run alone, after the others: a collection set off by another
/// test's allocations retires this thread's allocation context midway and shows up as a phantom 8 KB.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCounting
{
    public const string Name = "allocation counting";
}
