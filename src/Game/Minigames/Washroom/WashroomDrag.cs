using System.Numerics;
using Engine;
using Game.Minigames.Shared;

namespace Game.Minigames.Washroom;

/// <summary>
/// Drags one washroom tool (recognised by its name) and lets it work on its spot while it is inside
/// its drag zone. When the spot is done the tool removes itself and hands over to the next tool.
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
        if (tool.Kind == WashroomToolKind.Spray) StartSpraying();
        if (tool.Name == "CleaningBrush") ShowBrush(HeldBrush);
    }

    protected override void ToolDragged()
    {
        if (tool != null && tool.Zone.Contains(Transform.LocalPosition) && Work(tool)) Finish(tool);
    }

    protected override void ToolUp()
    {
        if (tool != null)
        {
            Washroom.DownArrow(tool.ReleaseArrow.X, tool.ReleaseArrow.Y);
            if (tool.Kind == WashroomToolKind.Spray)
            {
                StopSound(tool);
                StopSpraying();
            }
            if (tool.Name == "CleaningBrush") ShowBrush(RestingBrush);
        }
        PutBack();
    }

    /// <summary>
    /// One frame of work inside the zone; true once the spot was already done before it. A missing
    /// gauge layer counts as done, so the game goes on instead of waiting for it.
    /// </summary>
    private static bool Work(WashroomTool tool)
    {
        if (Layer(tool.Gauge) is not { } gauge) return true;
        if (tool.Kind == WashroomToolKind.Spray)
        {
            if (SpotFade.Spray(gauge)) return true;
            foreach (var name in tool.Rising)
                if (name != tool.Gauge && Layer(name) is { } water) SpotFade.Spray(water);
            foreach (var name in tool.Fading)
                if (Layer(name) is { } dust) SpotFade.Wipe(dust);
            return false;
        }
        Loops.Sound(tool.Sound).PlayIfIdle();
        if (SpotFade.Wipe(gauge)) return true;
        foreach (var name in tool.Fading)
            if (name != tool.Gauge && Layer(name) is { } layer) SpotFade.Wipe(layer);
        return false;
    }

    private void Finish(WashroomTool tool)
    {
        StopSound(tool);
        GuideArrow.Hide();
        if (tool.Kind == WashroomToolKind.Spray) StopSpraying();
        if (tool.RemovedWhenDone != null) SceneObject.Destroy(SceneObject.Find(tool.RemovedWhenDone));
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

    private static SpriteRenderer? Layer(string name) => SceneObject.Find(name)?.GetComponent<SpriteRenderer>();

    private static void StopSound(WashroomTool tool) => Loops.Sound(tool.Sound).StopIfPlaying();
}
