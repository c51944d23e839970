using Engine;

namespace Game;

/// <summary>The outdoor room. Its garden sows yellow flowers until a seed pack says otherwise.</summary>
public sealed class Outdoor : Behaviour
{
    /// <summary>The colour of the last seed pack sown: 1 yellow, 2 blue, 3 pink.</summary>
    public static int FlowerNumber { get => FlowerNumberSlot.Value; set => FlowerNumberSlot.Value = value; }
    private static readonly PerRuntime<int> FlowerNumberSlot = new(() => 1);

    protected override void OnStart() => FlowerNumber = 1;
}
