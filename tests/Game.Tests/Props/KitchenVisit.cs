namespace Game.Tests.Props;

/// <summary>Visits of the kitchen that keeps its state: the world, the room as last built and its room file.</summary>
internal sealed class KitchenVisit : IDisposable
{
    public GameWorld World { get; } = new("Empty");
    public KitchenScene Room { get; } = new();
    public string FilePath { get; }

    public KitchenVisit()
    {
        World.Runtime.Scenes.Source = Room;
        FilePath = Path.Combine(World.Runtime.Data.Path, "Kitchen.dat");
    }

    /// <summary>Builds the room afresh and runs its first frame.</summary>
    public void Enter()
    {
        World.Runtime.LoadScene(KitchenScene.Name);
        World.Frames();
    }

    public void Dispose() => World.Dispose();
}
