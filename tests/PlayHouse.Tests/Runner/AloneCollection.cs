namespace PlayHouse.Tests.Runner;

/// <summary>
/// Tests that count what a frame allocates run after the others, with nothing beside them: a
/// neighbour busy on other threads has been seen to put a few bytes into the counted frames.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AloneCollection
{
    public const string Name = "Alone";
}
