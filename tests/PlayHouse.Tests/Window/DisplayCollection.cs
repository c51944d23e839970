namespace PlayHouse.Tests.Window;

/// <summary>
/// Tests that start a virtual display run one at a time: xvfb-run picks its display number by
/// looking for a free one, and two looking at once can pick the same and fail to start.
/// </summary>
[CollectionDefinition(Name)]
public sealed class DisplayCollection
{
    public const string Name = "Display";
}
