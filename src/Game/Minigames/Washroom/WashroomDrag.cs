using System.Numerics;
using Engine;
using Game.Minigames.Shared;

namespace Game.Minigames.Washroom;

/// <summary>
/// Drags one washroom tool (recognised by its name) and lets it work on its spot, by its cleaning
/// table, while it is inside its drag zone. When the spot is done the tool removes itself and hands
/// over to the next tool.
/// </summary>
public sealed class WashroomDrag : StoppableToolDrag
{
    private const string HeldBrush = "1stFloor/WashRoom/Update/ToiletCleaning/brush top";
    private const string RestingBrush = "1stFloor/WashRoom/Update/ToiletCleaning/brush";

    private static readonly Vector3 NozzlePump = new(0, 0, -14);
    private const float NozzlePumpSeconds = 0.15f;

    private WashroomTool? tool;
    /// <summary>Told when the tool's spot is done; made once, so a drag step allocates nothing.</summary>
    private Action<int>? spotDone;

    /// <summary>What the room does once this tool's spot is done (the next tool, or the close); the room sets it.</summary>
    public Action? Done;

    protected override void OnStart()
    {
        base.OnStart();
        tool = WashroomTool.Named(Name);
        if (tool is { } working) spotDone = _ => Finish(working);
        else Log.Warning($"WashroomDrag: \"{Name}\" is no washroom tool; it only moves");
    }

    protected override void ToolDown()
    {
        if (tool == null) return;
        Washroom.DownArrow(tool.HeldArrow.X, tool.HeldArrow.Y);
        if (tool.Kind == SpotWork.Spray) StartSpraying();
        if (tool.Name == "CleaningBrush") ShowBrush(HeldBrush);
    }

    protected override void ToolDragged()
    {
        if (tool != null && spotDone != null) SpotCleaning.Step(tool.Cleaning, Transform.LocalPosition, static _ => true, spotDone);
    }

    protected override void ToolUp()
    {
        if (tool != null)
        {
            Washroom.DownArrow(tool.Cleaning.ArrowAtRest.X, tool.Cleaning.ArrowAtRest.Y);
            if (tool.Kind == SpotWork.Spray)
            {
                StopSound(tool);
                StopSpraying();
            }
            if (tool.Name == "CleaningBrush") ShowBrush(RestingBrush);
        }
        PutBack();
    }

    private void Finish(WashroomTool tool)
    {
        StopSound(tool);
        GuideArrow.Hide();
        if (tool.Kind == SpotWork.Spray) StopSpraying();
        stop = true;
        ToolMotion.Detach<WashroomDrag>(SceneObject);
        Done?.Invoke();
    }

    private void StartSpraying()
    {
        Loops.Sound(tool!.Sound).PlayIfIdle();
        // The trigger pumps while the bottle is held.
        SprayBottle.Start(SceneObject, NozzlePump, NozzlePumpSeconds, Ease.InOutSine, world: false);
    }

    private void StopSpraying() => SprayBottle.Stop(SceneObject, world: false);

    private void ShowBrush(string path)
    {
        var sprite = Resources.LoadSprite(path);
        if (Picture != null && sprite != null) Picture.Sprite = sprite;
    }

    private static void StopSound(WashroomTool tool) => Loops.Sound(tool.Sound).StopIfPlaying();
}
