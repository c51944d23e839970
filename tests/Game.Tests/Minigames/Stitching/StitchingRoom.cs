using System.Numerics;
using Engine;
using Game.Minigames.Shared;
using Game.Minigames.Stitching;
using Game.Props;

namespace Game.Tests.Minigames.Stitching;

/// <summary>
/// A stitching popup built in code around a room that records what the procedure asks of it: a
/// needle under the popup, the cut, four thread layers starting narrow, and the furniture with its cut
/// as first child and a state changer.
/// </summary>
internal sealed class StitchingRoom : Behaviour, IStitchingRoom
{
    public readonly List<string> Calls = [];
    public SceneObject Needle = null!;
    public SceneObject?[] Popup = [];
    public SceneObject Furniture = null!;
    public Sprite?[] Cuts = [];
    public StitchingProcedure<NeedleDrag> Procedure = null!;
    public SpriteRenderer Cut = null!;

    public SceneObject? StitchNeedle => Needle;
    public SceneObject?[] StitchPopup => Popup;
    public SceneObject? StitchedFurniture => Furniture;
    public Sprite?[] StitchCutSprites => Cuts;
    /// <summary>The needle can be taken: it carries its tool-drag behaviour.</summary>
    public bool Armed => Needle.GetComponent<NeedleDrag>() != null;

    public void StitchingClosed() => Calls.Add("closed");
    public void StitchingCannotGoOn(string reason) => Calls.Add("cannot go on: " + reason);

    internal sealed class NeedleDrag : StoppableToolDrag { }

    public static StitchingRoom Build(StitchTable table, int threadLayers = StitchTable.StitchCount, float threadWidth = 0f, int cutPictures = 5)
    {
        var popupBack = new SceneObject("PopupBack");
        var popupFront = new SceneObject("PopupFront");
        for (int i = 0; i <= table.FadedPopupChildren + 1; i++)
            new SceneObject($"Piece{i}", popupFront.Transform).AddComponent<SpriteRenderer>().Sprite = GameWorld.Picture($"piece{i}");
        var cut = new SceneObject(table.CutObjectName, popupFront.Transform).AddComponent<SpriteRenderer>();
        cut.Sprite = GameWorld.Picture("cut");
        for (int n = 1; n <= threadLayers; n++)
        {
            var thread = new SceneObject(table.ThreadLayerName + n, popupFront.Transform).AddComponent<SpriteRenderer>();
            thread.Sprite = GameWorld.Picture("thread");
            thread.DrawMode = SpriteDrawMode.Sliced;
            thread.Size = new Vector2(threadWidth, table.ThreadHeight);
        }
        var needle = new SceneObject("Needle", popupFront.Transform);
        needle.Transform.LocalPosition = new Vector3(-14, -3.38f, -7);
        var furniture = new SceneObject("Furniture");
        _ = new SceneObject("Torn", furniture.Transform);
        furniture.AddComponent<StateChangerObject>();
        var room = new StitchingRoom
        {
            Needle = needle, Cut = cut, Popup = [popupBack, popupFront], Furniture = furniture,
            Cuts = [.. Enumerable.Range(0, cutPictures).Select(i => GameWorld.Picture($"cut {i}"))],
        };
        new SceneObject("Room").AddComponent(room);
        room.Procedure = new StitchingProcedure<NeedleDrag>(room, room, table);
        return room;
    }

    public SpriteRenderer Thread(int n) => Popup[1]!.Transform.Find(Procedure.Table.ThreadLayerName + n)!.GetComponent<SpriteRenderer>()!;


    /// <summary>A drag step of the needle held at a local position.</summary>
    public bool HoldNeedleAt(Vector3 local)
    {
        Needle.Transform.LocalPosition = local;
        return Procedure.NeedleDragged();
    }
}
