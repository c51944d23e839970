using Engine;

namespace Game.Controls;

/// <summary>
/// Publishes half the room background's height. Presses reach the room through the engine's pointer
/// route (docs/engine.md, "The pointer route").
/// </summary>
public sealed class MainScript : Behaviour
{
    public static MainScript? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private static readonly PerRuntime<MainScript?> InstanceSlot = new();
    /// <summary>Half the height of the background's world bounds.</summary>
    public static float maxHeightFromCenter { get => MaxHeightFromCenterSlot.Value; set => MaxHeightFromCenterSlot.Value = value; }
    private static readonly PerRuntime<float> MaxHeightFromCenterSlot = new();

    public Transform? bgTransform;

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void OnEnable()
    {
        var background = bgTransform?.GetComponent<SpriteRenderer>();
        if (background == null)
        {
            Log.Warning("MainScript: bgTransform has no sprite renderer; the room has no height.");
            return;
        }
        maxHeightFromCenter = 0.5f * background.Bounds.Size.Y;
    }
}
