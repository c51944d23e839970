using System.Numerics;
using Engine;

namespace Game.Controls;

/// <summary>
/// Pans the room camera sideways while the background is dragged, inside the background's
/// width. It listens last on the pointer route, so a press that anything took (a hold on
/// <see cref="CameraPan"/>) does not pan; <see cref="stopCam"/> holds it still while a game is open.
/// </summary>
public sealed class CameraController : Behaviour, IPointerHandler
{
    /// <summary>After every other listener of the room.</summary>
    private const int ListensLast = int.MaxValue;

    public static CameraController? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private static readonly PerRuntime<CameraController?> InstanceSlot = new();
    /// <summary>True while the finger holds an item, a character or a pressed prop (see <see cref="CameraPan"/>).</summary>
    public static bool stop => CameraPan.IsHeld;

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

    /// <summary>The room: its background bounds the pan.</summary>
    [FromScene] public MainScript? room;

    private float? entryView;
    private Transform? background;
    private Camera? mainCamera;

    protected override void OnCreate()
    {
        instance = this;
        isTouchEnabled = true;
    }

    protected override void OnEnable() => Runtime.Current.PointerRoute.Listen(this, ListensLast);

    protected override void OnDisable() => Runtime.Current.PointerRoute.StopListening(this);

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        CameraPan.DropAll();
    }

    protected override void OnStart()
    {
        mainCamera = Camera.Main;
        background = room?.bgTransform;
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

    void IPointerHandler.OnPress(Vector3 screen)
    {
        if (!stopCam) OnTouchBegin(screen);
    }

    void IPointerHandler.OnDrag()
    {
        if (onTouchMove && !stopCam) OnTouchMoved();
    }

    void IPointerHandler.OnRelease()
    {
        OnTouchEnded();
        CameraPan.EndPress();
    }

    void IPointerHandler.OnCancel()
    {
        OnTouchEnded();
        // A cancelled press is over too: its holds must not keep the next press from panning.
        CameraPan.EndPress();
    }

    public void OnTouchBegin(Vector3 screenPosition)
    {
        if (mainCamera == null || background == null || stop) return;
        TouchStartingPosition = screenPosition;
        CameraStartingPostion = mainCamera!.Transform.Position;
        onTouchMove = true;
    }

    public void OnTouchMoved()
    {
        if (stop || mainCamera == null) return;
        currentTouchPosition = Input.PointerPosition;
        float travel = mainCamera!.ScreenToWorldPoint(currentTouchPosition).X - mainCamera.ScreenToWorldPoint(TouchStartingPosition).X;
        var t = mainCamera.Transform;
        t.Position = new Vector3(ClampToRoom(CameraStartingPostion.X - travel), t.Position.Y, -10f);
    }

    /// <summary>A step of the view towards x (see <see cref="CameraPan.Bring"/>).</summary>
    internal void Bring(float x, float maxStep)
    {
        if (stopCam || mainCamera == null) return;
        var t = mainCamera.Transform;
        float goal = ClampToRoom(x), at = t.Position.X;
        t.Position = t.Position with { X = MathF.Abs(goal - at) <= maxStep ? goal : at + MathF.Sign(goal - at) * maxStep };
    }

    /// <summary>The camera position nearest to x that keeps the view on the background; x itself when there is none.</summary>
    public float ClampToRoom(float x) => background == null ? x : Limits.Clamp(x, minimum_CameraX, maximum_CameraX);

    public void OnTouchEnded() => onTouchMove = false;
}
