using System.Numerics;
using Engine;
using Game.Minigames.Shared;

namespace Game.Minigames.KidsRoom;

/// <summary>
/// What the window's two tools do in the child's hand. The spray bottle rocks its nozzle and sprays
/// while held; in an area's zone each drag step takes 0.01 of dust off and puts 0.01 of water on,
/// and the area is wet on the step after the water reached 1. The wiper then takes the water off
/// 0.01 per step; the area is dry on the step after it reached 0.
/// </summary>
public static class WindowTools
{
    public const string SprayBottleSound = "SprayBottle";
    public const string TowelSound = "TowelSound";
    public const float ArrowParkY = 0.4f;
    public static readonly Vector3 NozzleTilt = new(0, 0, 17.19f);
    public const float NozzleRockSeconds = 0.25f;

    public static void BottleDown(SceneObject bottle)
    {
        GuideArrow.Park(ArrowParkY);
        Loops.Sound(SprayBottleSound)?.Play();
        SpotCleaning.ShowPendingArrows(WindowArea.Spraying, WindowArea.MaySpray, show: true);
        SprayBottle.Start(bottle, NozzleTilt, NozzleRockSeconds, Ease.Linear, world: true);
    }

    public static void BottleDragged(SceneObject bottle) =>
        SpotCleaning.Step(WindowArea.Spraying, bottle.Transform.LocalPosition, WindowArea.MaySpray, WindowArea.Wet);

    public static void BottleUp(SceneObject bottle)
    {
        SpotCleaning.ShowPendingArrows(WindowArea.Spraying, WindowArea.MaySpray, show: false);
        Loops.Sound(SprayBottleSound)?.Stop();
        MiniGameRoom.downArrow(KidsRoom.BottleArrow.X, KidsRoom.BottleArrow.Y);
        SprayBottle.Stop(bottle, world: true);
    }

    public static void WiperDown()
    {
        GuideArrow.Park(ArrowParkY);
        SpotCleaning.ShowPendingArrows(WindowArea.Wiping, WindowArea.MayWipe, show: true);
    }

    public static void WiperDragged(SceneObject wiper) =>
        SpotCleaning.Step(WindowArea.Wiping, wiper.Transform.LocalPosition, WindowArea.MayWipe, WindowArea.Dry);

    public static void WiperUp()
    {
        Loops.Sound(TowelSound).StopIfPlaying();
        SpotCleaning.ShowPendingArrows(WindowArea.Wiping, WindowArea.MayWipe, show: false);
        MiniGameRoom.downArrow(KidsRoom.WiperArrow.X, KidsRoom.WiperArrow.Y);
    }

}
