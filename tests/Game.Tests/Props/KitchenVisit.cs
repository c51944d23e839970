using System.Numerics;
using Engine;
using Game.Props;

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

    /// <summary>Puts the cup on a cupboard's shelf and opens the cupboard's door (a locker) over it.</summary>
    public void PutTheCupBehindAnOpenLocker()
    {
        var shelf = GameWorld.Area("Cupboard", new Vector2(0, -1), new Vector2(2, 2), [new(0, -1)]);
        Room.Cup.Transform.SetParent(shelf.arrayOfPoints[0]);
        var locker = (LockerObject)GameWorld.Pictured("CupboardDoor", new Vector2(0, -1), size: 2)
            .AddComponent(new LockerObject { arrayOfAreaUnderConsidration = [shelf.GetComponent<Collider2D>()!] });
        World.Frames();
        locker.CurrentState = lockerState.open;
        World.Seconds(0.5f);
    }

    public void Dispose() => World.Dispose();
}
