/*
 * Compares the door's sprite name with Spritename1 every frame and switches the button, and one
 * particular door's colliders, to match.
 */
using Engine;

namespace Game.Props;

/// <summary>A door shows its entrance button only while it shows its open picture.</summary>
public sealed class DoorHandler : Behaviour
{
    public string Spritename1 = "";
    public SceneObject? EnterenceButton;
    private Collider2D[] polygonCollider = [];

    protected override void OnStart()
    {
        if (SceneObject.Name == "BasementDoorClose") polygonCollider = SceneObject.GetComponents<Collider2D>();
    }

    protected override void OnUpdate()
    {
        bool open = SceneObject.GetComponent<SpriteRenderer>()?.Sprite?.Name == Spritename1;
        EnterenceButton?.SetActive(open);
        // Only an object named BasementDoorClose fills this array, in OnStart; other doors stop
        // here with their colliders untouched.
        if (polygonCollider.Length < 2) return;
        polygonCollider[0].Enabled = !open;
        polygonCollider[1].Enabled = open;
    }
}
