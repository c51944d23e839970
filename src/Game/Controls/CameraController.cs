using System.Numerics;
using Engine;

namespace Game.Controls;

/// <summary>
/// Pans the room camera sideways while the background is dragged, inside the background's
/// width. Reads the primary pointer itself; <see cref="stop"/> and <see cref="stopCam"/> hold it still.
/// </summary>
public sealed class CameraController : Behaviour
{
    public static CameraController? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private static readonly PerRuntime<CameraController?> InstanceSlot = new();
    /// <summary>Set while the finger holds an item, a character or a pressed prop.</summary>
    public static bool stop { get => StopSlot.Value; set => StopSlot.Value = value; }
    private static readonly PerRuntime<bool> StopSlot = new();

    /// <summary>Where the next room's view starts (world x), set by the way in; taken by that room.</summary>
    public static float? entryViewX { get => EntryViewSlot.Value; set => EntryViewSlot.Value = value; }
    private static readonly PerRuntime<float?> EntryViewSlot = new();

    /// <summary>Set while a mini-game popup is open.</summary>
    public bool stopCam;
    public bool isTouchEnabled;
    public bool onTouchMove;
    public float minimum_CameraX, maximum_CameraX;
    public Vector3 TouchStartingPosition;
    public Vector3 CameraStartingPostion;
    public Vector3 currentTouchPosition;

    private float? entryView;
    private Transform? background;
    private Camera? mainCamera;

    protected override void OnCreate()
    {
        instance = this;
        isTouchEnabled = true;
    }

    protected override void OnStart()
    {
        mainCamera = Camera.Main;
        background = MainScript.instance?.bgTransform;
        var picture = background?.GetComponent<SpriteRenderer>();
        if (mainCamera == null || picture == null)
        {
            Log.Warning("CameraController: no main camera or background; the room does not pan.");
            return;
        }
        float halfView = mainCamera.OrthographicSize * Screen.Width / Screen.Height;
        float bx = background!.Position.X;
        float bw = picture.Bounds.Size.X;
        minimum_CameraX = halfView + (bx - bw / 2);
        maximum_CameraX = bx + bw / 2 - halfView;
        entryView = entryViewX;
        entryViewX = null;
        ShowEntryView();
    }

    /// <summary>Puts the view where the way into the room asked for, if it asked.</summary>
    public void ShowEntryView()
    {
        if (entryView is not float x || mainCamera == null) return;
        var t = mainCamera.Transform;
        t.Position = new Vector3(ClampToRoom(x), t.Position.Y, t.Position.Z);
    }

    protected override void OnUpdate()
    {
        if (stopCam || mainCamera == null || background == null) return;
        if (Input.PointerDown) OnTouchBegin(Input.PointerPosition);
        else if (Input.PointerUp) onTouchMove = false;
        else if (onTouchMove) OnTouchMoved();
    }

    public void OnTouchBegin(Vector3 screenPosition)
    {
        if (EventSystem.IsPointerOverUI || EventSystem.Selected != null || stop) return;
        TouchStartingPosition = screenPosition;
        CameraStartingPostion = mainCamera!.Transform.Position;
        onTouchMove = true;
    }

    public void OnTouchMoved()
    {
        if (stop) return;
        currentTouchPosition = Input.PointerPosition;
        float travel = mainCamera!.ScreenToWorldPoint(currentTouchPosition).X - mainCamera.ScreenToWorldPoint(TouchStartingPosition).X;
        var t = mainCamera.Transform;
        t.Position = new Vector3(ClampToRoom(CameraStartingPostion.X - travel), t.Position.Y, -10f);
    }

    /// <summary>The camera position nearest to x that keeps the view on the background; x itself when there is none.</summary>
    public float ClampToRoom(float x) => background == null ? x : Limits.Clamp(x, minimum_CameraX, maximum_CameraX);

    public void OnTouchEnded() => onTouchMove = false;
}
