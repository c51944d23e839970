using System.Numerics;
using Game.Minigames.Shared;

namespace Game.Minigames.Stitching;

/// <summary>
/// The numbers of one piece of furniture's stitching: where the needle rests and leaves to, where
/// its guide arrow stands, the zone in which a held needle is placed, each stitch's needle path and
/// what the close changes. Positions are local to the needle's parent (the stitching popup).
/// </summary>
public sealed record StitchTable
{
    public const int StitchCount = 4;

    /// <summary>Needle path of stitch n at index n - 1.</summary>
    public required Vector3[] Starts { get; init; }
    public required Vector3[] Ends { get; init; }
    /// <summary>The held needle is placed while its local position is inside this zone.</summary>
    public required DragZone Target { get; init; }
    /// <summary>The scene object whose picture shows the cut, entry n of the room's cut pictures after stitch n.</summary>
    public required string CutObjectName { get; init; }
    /// <summary>The game's completion key, which the room opens and completes the game with.</summary>
    public required string CompletionKey { get; init; }
    /// <summary>Children 1 to this of the popup's element 1 are faded out at the close.</summary>
    public required int FadedPopupChildren { get; init; }
    /// <summary>The needle's box size once it can be taken; null keeps the size the box comes with.</summary>
    public Vector3? NeedleBoxSize { get; init; }

    /// <summary>Where the needle waits to be taken, and where it returns after each stitch.</summary>
    public Vector3 NeedleRest { get; init; } = new(1.32f, -3.38f, -7f);
    public Vector3 NeedleExit { get; init; } = new(15.37f, -3.38f, -7f);
    public Vector2 ArrowAtRest { get; init; } = new(3.24f, -1.38f);
    /// <summary>Where the stitch begins; the arrow shows it while the needle is held.</summary>
    public Vector2 ArrowWhileHeld { get; init; } = new(-0.46f, 2.6f);

    /// <summary>Thread layers are the objects of this name followed by the stitch number.</summary>
    public string ThreadLayerName { get; init; } = "ThreadLayer";
    /// <summary>A thread grows while its drawn width is at most this.</summary>
    public float ThreadFullWidth { get; init; } = 3.13f;
    public float ThreadGrowth { get; init; } = 0.08f;
    public float ThreadHeight { get; init; } = 2.12f;
    public float ThreadWait { get; init; } = 0.01f;

    /// <summary>The bedroom's teddy bear.</summary>
    public static StitchTable TeddyBear { get; } = new()
    {
        Starts = [new(-0.36f, 1.32f, 0), new(-0.44f, 1.56f, 0), new(-0.476f, 1.851f, 0), new(-0.618f, 2.077f, 0)],
        Ends = [new(-0.667f, 1.19f, 0), new(-0.835f, 1.391f, 0), new(-1.027f, 1.614f, 0), new(-1.143f, 1.846f, 0)],
        Target = new(-1.66f, 1.05f, 0.58f, 2.89f),
        CutObjectName = "BearCut",
        CompletionKey = Game.Minigames.Shared.CompletionKey.TeddyBearRepair,
        FadedPopupChildren = 7,
        NeedleBoxSize = new(3.67f, 1.35f, 2f),
    };

    /// <summary>The kids room's sofa.</summary>
    public static StitchTable Sofa { get; } = new()
    {
        Starts = [new(-0.468f, 0.537f, -7), new(-0.521f, 0.838f, -7), new(-0.622f, 1.078f, -7), new(-0.81f, 1.321f, -7)],
        Ends = [new(-0.74f, 0.419f, -7), new(-0.902f, 0.666f, -7), new(-1.083f, 0.878f, -7), new(-1.269f, 1.114f, -7)],
        Target = new(-1.65f, 0.1f, -0.07f, 1.97f),
        CutObjectName = "RepairSofaCut",
        CompletionKey = Game.Minigames.Shared.CompletionKey.SofaRepair,
        FadedPopupChildren = 5,
        // On the sofa's seat cushion, inside the close-up: below it lies the dimmed room.
        NeedleRest = new(1.32f, -2.3f, -7f),
        ArrowAtRest = new(3.24f, -0.3f),
    };
}
