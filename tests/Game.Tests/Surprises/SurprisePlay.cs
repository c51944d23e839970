using System.Numerics;
using Engine;
using Game.Controls;
using Game.Playhouse;
using Game.Props;
using Game.Surprises;
using Game.Tests.Scenes;

namespace Game.Tests.Surprises;

/// <summary>
/// Finds a surprise of a content room the way a child does, by its trigger: taps on the cupboard,
/// the lamp or the prop, or a drag of the right item into the place or away from it. The view is
/// moved to what is played with first, as the child's pan would.
/// </summary>
internal sealed class SurprisePlay(SceneRun run, Surprise surprise)
{
    private Vector2 homeOfTaken;
    private Interactable? arrived;

    public void Find()
    {
        var source = surprise.source!;
        switch (surprise.trigger)
        {
            case SurpriseTrigger.LockerOpened:
                TapAt(source.GetComponent<LockerObject>()!.CloseStateImage!.GetComponent<Collider2D>()!.Bounds.Center);
                break;
            case SurpriseTrigger.SwitchedOn:
            case SurpriseTrigger.SwitchedOff:
                TapAt(PressPoint(source));
                break;
            case SurpriseTrigger.StateShown:
                var changer = source.GetComponent<StateChangerObject>()!;
                for (int i = 0; i < 2 * changer.StateCount && changer.touchCount != surprise.stateIndex; i++) TapAt(PressPoint(source));
                break;
            case SurpriseTrigger.Taps:
                for (int i = 0; i < surprise.tapsNeeded; i++) TapAt(Vec.XY(source.Transform.Position) + surprise.tapOffset);
                break;
            case SurpriseTrigger.ItemArrived:
                var item = arrived = ItemFor(source);
                DragTo(Vec.XY(item.Transform.Position), Vec.XY(source.Transform.Position));
                break;
            case SurpriseTrigger.ItemTakenAway:
                homeOfTaken = Vec.XY(source.Transform.Position);
                DragTo(homeOfTaken, new Vector2(homeOfTaken.X + 2.5f, -3.4f));
                break;
        }
        run.Frames(10);
    }

    /// <summary>Puts the room back so the trigger can happen again, after the show has ended.</summary>
    public void Undo()
    {
        run.Frames(200);
        var source = surprise.source!;
        switch (surprise.trigger)
        {
            case SurpriseTrigger.LockerOpened:
                source.GetComponent<LockerObject>()!.CurrentState = lockerState.close;
                break;
            case SurpriseTrigger.SwitchedOn:
            case SurpriseTrigger.SwitchedOff:
                TapAt(PressPoint(source));
                break;
            case SurpriseTrigger.StateShown:
                TapAt(PressPoint(source));
                break;
            case SurpriseTrigger.ItemArrived:
                arrived!.ResetMe();
                break;
            case SurpriseTrigger.ItemTakenAway:
                DragTo(Vec.XY(source.Transform.Position), homeOfTaken);
                break;
        }
        run.Frames(30);
    }

    /// <summary>The nearest item outside the place that may go into it and is named as the surprise wants.</summary>
    private Interactable ItemFor(SceneObject place)
    {
        var area = place.GetComponent<Collider2D>()!;
        return SceneObject.FindObjectsOfType<Interactable>()
            .Where(i => i.SceneObject.ActiveInHierarchy && i.isAllowToDrag && i.Name.Contains(surprise.itemNamePart, StringComparison.Ordinal)
                        && i.arrayOfAreasToCollideWith.Contains(area) && !i.Transform.IsChildOf(place.Transform)
                        && i.GetComponent<CharacterManager>() == null)
            .OrderBy(i => Vector3.Distance(i.Transform.Position, place.Transform.Position))
            .First();
    }

    /// <summary>The middle of the prop's collider that answers a tap now.</summary>
    private static Vector3 PressPoint(SceneObject prop) =>
        prop.GetComponents<Collider2D>().First(c => c.Enabled).Bounds.Center;

    private void Look(float x)
    {
        var pan = CameraController.instance!;
        var cam = Camera.Main!.Transform;
        cam.Position = new Vector3(Math.Clamp(x, pan.minimum_CameraX, pan.maximum_CameraX), cam.Position.Y, cam.Position.Z);
    }

    private void TapAt(Vector3 world) => TapAt(Vec.XY(world));

    private void TapAt(Vector2 world)
    {
        Look(world.X);
        run.Tap(run.ScreenOf(world));
        run.Frames(5);
    }

    private void DragTo(Vector2 from, Vector2 to)
    {
        Look((from.X + to.X) / 2);
        run.Drag(from, to);
    }
}
