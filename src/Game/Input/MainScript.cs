using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The single reader of the touch screen in a room: turns the first touch into the three static
/// touch events and publishes half the background's height.
/// </summary>
public sealed class MainScript : Behaviour
{
    public static MainScript? instance;
    /// <summary>Half the height of the background's world bounds.</summary>
    public static float maxHeightFromCenter;

    /// <summary>The touch position in screen pixels, z = 0.</summary>
    public static event Action<Vector3>? TouchBegin;
    public static event Action? TouchMoved;
    public static event Action? TouchEnded;

    public Transform? bgTransform;

    protected override void OnCreate() => instance = this;

    protected override void OnEnable()
    {
        // Without a renderer the method returns early and maxHeightFromCenter keeps its previous
        // value. With bounds 10.8 units high it becomes 5.4.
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
                TouchBegin?.Invoke(new Vector3(touch.Position.X, touch.Position.Y, 0));
                break;
            case TouchPhase.Moved:
                TouchMoved?.Invoke();
                break;
            case TouchPhase.Ended:
                TouchEnded?.Invoke();
                break;
        }
    }
}
