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

    private WashroomTool? tool;

    protected override void OnStart()
    {
        base.OnStart();
        tool = WashroomTool.Named(Name);
        if (tool == null) Log.Warning($"WashroomDrag: \"{Name}\" is no washroom tool; it only moves");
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
        if (tool is { } working) SpotCleaning.Step(working.Cleaning, Transform.LocalPosition, static _ => true, _ => Finish(working));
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
        var room = Washroom.Find();
        switch (tool.Name)
        {
            case "WaterSprayBottle": room?.WaterSprayBack(); break;
            case "CleaningCloth": room?.ClothBack(); break;
            case "CleaningBrush": room?.BrushBack(); break;
            case "ToiletSprayBottle": room?.ToiletSprayBack(); break;
            case "ToiletCloth": room?.ToiletClothBack(); break;
        }
    }

    private void StartSpraying()
    {
        Loops.Sound(tool!.Sound).PlayIfIdle();
        // The trigger pumps while the bottle is held; the nozzle reset turns it upright again.
        if (Transform.ChildCount > 0)
            Transform.GetChild(0).TweenLocalRotate(new Vector3(0, 0, -14), 0.15f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        Mist()?.Play();
    }

    /// <summary>The nozzle reset (upright in 0.2 s) and the mist stopped.</summary>
    private void StopSpraying()
    {
        if (Transform.ChildCount > 0)
        {
            var nozzle = Transform.GetChild(0);
            Tweens.Kill(nozzle);
            nozzle.TweenLocalRotate(Vector3.Zero, 0.2f).SetEase(Ease.Linear);
        }
        Mist().StopIfPlaying();
    }

    private ParticleSystem? Mist() => Transform.ChildCount > 1 ? Transform.GetChild(1).GetComponent<ParticleSystem>() : null;

    private void ShowBrush(string path)
    {
        var sprite = Resources.LoadSprite(path);
        if (Picture != null && sprite != null) Picture.Sprite = sprite;
    }

    private static void StopSound(WashroomTool tool) => Loops.Sound(tool.Sound).StopIfPlaying();
}
