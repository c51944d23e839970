/*
 * Steps through the door styles by tap. Each tap shows the closed picture and hands the matching
 * open and closed pair to the door's other behaviours, so they work with the same style.
 */
using Engine;

namespace Game.Props;

/// <summary>Each tap gives the house door its next style, closed.</summary>
public sealed class HouseDoorChanging : Behaviour
{
    public SpriteRenderer? Door;
    public Sprite[] DoorSprite = [];
    public Sprite[] DoorOpenSprite = [];
    public int touchCount;

    protected override void OnPointerDown()
    {
        if (Door == null || DoorSprite.Length == 0) return;
        // The count is the index of the next style: with three styles, taps show 0, 1, 2, then 3
        // wraps to 0.
        if (touchCount >= DoorSprite.Length) touchCount = 0;
        var closed = DoorSprite[touchCount];
        // A style without an open picture uses its closed one for both.
        var opened = touchCount < DoorOpenSprite.Length ? DoorOpenSprite[touchCount] : closed;
        Door.Sprite = closed;
        var changer = Door.SceneObject.GetComponent<StateChangerObject>();
        if (changer != null)
        {
            if (changer.arrayOfSpritesToChangeWith.Length < 2) changer.arrayOfSpritesToChangeWith = new Sprite[2];
            changer.arrayOfSpritesToChangeWith[0] = opened;
            changer.arrayOfSpritesToChangeWith[1] = closed;
            changer.touchCount = 0;
        }
        var handler = Door.SceneObject.GetComponent<DoorHandler>();
        if (handler != null) handler.Spritename1 = opened.Name;
        touchCount++;
    }
}
