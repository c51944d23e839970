using System.Numerics;
using Engine;

namespace Game.Controls;

/// <summary>
/// The single reader of the touch screen in a room: turns the first touch into the three static
/// touch events and publishes half the background's height.
/// </summary>
public sealed class MainScript : Behaviour
{
    public static MainScript? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private static readonly PerRuntime<MainScript?> InstanceSlot = new();
    /// <summary>Half the height of the background's world bounds.</summary>
    public static float maxHeightFromCenter { get => MaxHeightFromCenterSlot.Value; set => MaxHeightFromCenterSlot.Value = value; }
    private static readonly PerRuntime<float> MaxHeightFromCenterSlot = new();

    /// <summary>The touch position in screen pixels, z = 0.</summary>
    public static event Action<Vector3>? TouchBegin { add => TouchBeginSlot.Value += value; remove => TouchBeginSlot.Value -= value; }
    private static readonly PerRuntime<Action<Vector3>?> TouchBeginSlot = new();
    public static event Action? TouchMoved { add => TouchMovedSlot.Value += value; remove => TouchMovedSlot.Value -= value; }
    private static readonly PerRuntime<Action?> TouchMovedSlot = new();
    public static event Action? TouchEnded { add => TouchEndedSlot.Value += value; remove => TouchEndedSlot.Value -= value; }
    private static readonly PerRuntime<Action?> TouchEndedSlot = new();

    public Transform? bgTransform;

    protected override void OnCreate() => instance = this;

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

    protected override void OnUpdate()
    {
        if (Input.TouchCount == 0) return;
        var touch = Input.GetTouch(0);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                if (EventSystem.IsPointerOverUI || EventSystem.Selected != null) return;
                TouchBeginSlot.Value?.Invoke(new Vector3(touch.Position.X, touch.Position.Y, 0));
                break;
            case TouchPhase.Moved:
                TouchMovedSlot.Value?.Invoke();
                break;
            case TouchPhase.Ended:
                TouchEndedSlot.Value?.Invoke();
                break;
        }
    }
}
