/*
 * Drives a drawer of characters that is always in one of three states: closed, sliding or open.
 * The button starts a slide, and the end of the camera's tween, in Opened or Closed, settles the
 * state; until then stop keeps presses on the bar without effect. OnStart must measure the bar and
 * store the closed heights before the first close, because each slide runs between those heights.
 * Pointer events then scroll the open bar, shift its characters aside or seat a dropped one, with
 * ItemMover.selectedItem telling which. Which characters are in the bar is not stored anywhere but
 * read from the children of the standing points each time.
 */
using System.Numerics;
using Engine;
using Game.Controls;

namespace Game.Playhouse;

/// <summary>
/// The sliding panel of characters at the bottom of a room. Opening raises the bar by its height
/// while the camera sinks by as much; characters are dragged out of it (by the item mover) or
/// dropped onto it, make room for a character dragged along it, and the bar scrolls sideways.
/// Its children are the standing points; a character stands as a point's first child. A listener
/// on the pointer route.
/// </summary>
public sealed class CharacterBarController : Behaviour, IPointerHandler
{
    /// <summary>
    /// Also the scale CharacterManager falls back to when a character has no bar.
    /// </summary>
    internal const float DefaultScalingUpFactor = 0.7f;
    /// <summary>
    /// Shared by the button, the bar, the camera and the characters' scaling, so the end of the
    /// camera's tween can stand for the end of the whole slide.
    /// </summary>
    private const float MoveSeconds = 0.8f;
    private const float MakeRoomSeconds = 0.25f;
    /// <summary>
    /// Distance an occupied point is given in a search for a free one. It must exceed the real
    /// distance to the free points, or an occupied point could win.
    /// </summary>
    private const float OccupiedDistance = 100f;
    private const float TinyScale = 0.1f;

    public static CharacterBarController? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private static readonly PerRuntime<CharacterBarController?> InstanceSlot = new();

    public bool isScrollingOff;
    public bool isCharacterPanelOpen;
    public bool isAutoGetStandingPoints;
    public Transform[] arrayOfStandingPoints = [];
    public float CharacterScalingUpFactor = DefaultScalingUpFactor;
    public float CharacterScalingDownFactor = 0.1f;
    /// <summary>
    /// When set, OnStart replaces the original scale of the characters then standing in the bar, so
    /// they keep the bar's size when placed in the room.
    /// </summary>
    public bool MakeScalingUpFactor_CharacterScale;
    /// <summary>The open / close button.</summary>
    public Transform? characterPanelTransform;
    public float ButtonYPositionWithHiddenPanel, ButtonYPositionWithShowingPanel;
    public SpriteRenderer? myBarRenderer;

    private Button? characterPanelButton;
    private Camera? myCamera;
    /// <summary>Closed or moving: touches on the bar are ignored.</summary>
    private bool stop = true;
    private Vector3 location;
    private bool onTouchMove;
    private float panelHeight;
    private float originalPositionY;
    private float cameraInitPositionY;
    /// <summary>
    /// Limits of the bar's own local X while scrolling, not of the camera's position.
    /// </summary>
    private float minimum_CameraX, maximum_CameraX;
    private Vector3 TouchStartingPosition, currentTouchPosition, PanelStartingPostion;
    private readonly List<SpriteRenderer> pictures = new();
    /// <summary>Held while the bar slides (the camera sinks or rises with it) and while the finger scrolls the bar.</summary>
    private PanHold? slidePan, pressPan;

    protected override void OnCreate() => instance = this;

    protected override void OnEnable() => Runtime.Current.PointerRoute.Listen(this);

    protected override void OnDisable() => Runtime.Current.PointerRoute.StopListening(this);

    protected override void OnDestroy()
    {
        // Cleared only while it still points here, so a bar created before this one is destroyed
        // keeps its place.
        if (instance == this) instance = null;
    }

    void IPointerHandler.OnPress(Vector3 screen) => OnTouchBegin(screen);

    void IPointerHandler.OnDrag() => OnTouchMoved();

    void IPointerHandler.OnRelease() => OnTouchEnded();

    protected override void OnStart()
    {
        myCamera = Camera.Main;
        myBarRenderer = GetComponent<SpriteRenderer>();
        if (myCamera == null || myBarRenderer == null)
        {
            Log.Warning("CharacterBarController: no main camera or bar picture; the bar stays as it is.");
            return;
        }
        // Order matters from here on: this call moves the bar to its closed height, and the next
        // one records that height.
        SetPanelRelatedSettings();
        CalculatePositionsData();
        if (isAutoGetStandingPoints)
        {
            // The points are counted once, so children added to the bar later are not standing
            // points. The list has to be filled before anything below asks for the standing
            // characters.
            arrayOfStandingPoints = new Transform[Transform.ChildCount];
            for (int i = 0; i < arrayOfStandingPoints.Length; i++) arrayOfStandingPoints[i] = Transform.GetChild(i);
        }
        if (MakeScalingUpFactor_CharacterScale)
            foreach (var character in StandingCharacters())
                character.originalScale = new Vector3(CharacterScalingUpFactor, CharacterScalingUpFactor, 1);
        SetActivePicturesLayer(SceneObject, CharacterManager.CharacterLayer);
        // Looked up before the first close, which already switches the button off and on.
        characterPanelButton = characterPanelTransform?.GetComponent<Button>();
        characterPanelButton?.OnClick.AddListener(PanelButtonFunction);
        // Nothing may be placed on characters while they stand in the bar.
        foreach (var area in GetComponentsInChildren<PlacingObjectData>(includeInactive: true))
        {
            var c = area.GetComponent<Collider2D>();
            if (c != null) c.Enabled = false;
        }
        StartClosed();
    }

    /// <summary>
    /// The bar closes on the room's first frame without holding the camera: it already stands where a
    /// closed bar stands, so the slide moves nothing, and the child's first drags pan the room.
    /// </summary>
    private void StartClosed()
    {
        ClosePanel();
        CameraPan.Release(ref slidePan);
    }

    public void SetPanelRelatedSettings()
    {
        var bar = myBarRenderer!;
        float halfView = myCamera!.OrthographicSize * (Screen.Width / (float)Screen.Height);
        var size = bar.Bounds.Size;
        panelHeight = size.Y;
        var t = bar.Transform;
        var p = t.Position;
        // Puts the bar's top edge maxHeightFromCenter below the camera, for a picture with a
        // centred pivot. With the camera at Y 0, a limit of 5 and a bar 3 high, the centre goes to
        // -6.5 and the top edge to -5.
        t.Position = new Vector3(p.X, myCamera.Transform.Position.Y - MainScript.maxHeightFromCenter - 0.5f * size.Y, p.Z);
        float x = t.LocalPosition.X;
        // Scrolling stops where an edge of the bar meets the edge of the view. With half a view of
        // 9, a bar 30 wide and X at 0, the limits are -6 and 6.
        minimum_CameraX = halfView + (x - 0.5f * size.X);
        maximum_CameraX = x + 0.5f * size.X - halfView;
        if (!isScrollingOff) return;
        // Cleared before the method calls itself, so the second pass stops at the check above
        // instead of resizing again. The flag therefore reads false after setup.
        isScrollingOff = false;
        var drawn = bar.Size;
        bar.DrawMode = SpriteDrawMode.Sliced;
        // Fits the bar to the view, which leaves nothing to scroll. At X 0 and scale 1, a bar 12
        // wide in a view 18 wide has a minimum of 3, so it becomes 12 + 6 = 18, and the second
        // pass gets 0 for both limits.
        bar.Size = new Vector2(drawn.X + 2 * minimum_CameraX, drawn.Y);
        SetPanelRelatedSettings();
    }

    public void CalculatePositionsData()
    {
        // Both heights describe the closed state; opening adds the panel height to the first and
        // subtracts it from the second.
        originalPositionY = Transform.LocalPosition.Y;
        cameraInitPositionY = myCamera!.Transform.Position.Y;
    }

    /// <summary>The bar's button; the play-house lock hides the button, so a game's popup never slides the bar.</summary>
    public void PanelButtonFunction()
    {
        // A character held over the bar is seated first, so it slides and scales along with the
        // others.
        if (ItemMover.selectedItem != null) OnTouchEnded();
        if (stop) OpenPanel();
        else ClosePanel();
    }

    public void OpenPanel()
    {
        if (myCamera == null) return;
        // Off for the whole slide: stop stays true until Opened, so another tap now would count as
        // a second opening.
        SetButtonInteractable(false);
        // Takes a hold only when none is kept, so one release at the end of the slide is enough.
        slidePan ??= CameraPan.Take();
        SceneObject.SetActive(true);
        ScaleUpCharacter();
        characterPanelTransform?.TweenLocalMoveY(ButtonYPositionWithShowingPanel, MoveSeconds);
        Transform.TweenLocalMoveY(originalPositionY + panelHeight, MoveSeconds);
        // This camera's closed height is read afresh at each opening, and the next close returns
        // it there; other cameras keep the height recorded at the start.
        if (myCamera.SceneObject.Name == "MallCamera") cameraInitPositionY = myCamera.Transform.Position.Y;
        myCamera.Transform.TweenMoveY(cameraInitPositionY - panelHeight, MoveSeconds).OnComplete(Opened);
    }

    /// <summary>
    /// Runs when the camera arrives. Only now do touches count and characters become draggable, and
    /// only now does BarButtonArrow see the panel as open.
    /// </summary>
    private void Opened()
    {
        CameraPan.Release(ref slidePan);
        stop = false;
        SetButtonInteractable(true);
        isCharacterPanelOpen = true;
        foreach (var character in StandingCharacters()) character.isAllowToDrag = true;
    }

    public void ClosePanel()
    {
        if (myCamera == null) return;
        SetButtonInteractable(false);
        slidePan ??= CameraPan.Take();
        // Set before anything moves, so a scroll in progress ends at its next drag step.
        stop = true;
        foreach (var character in StandingCharacters()) character.isAllowToDrag = false;
        // Threaded items that were put on something inside the bar go back to their start instead
        // of vanishing with it.
        foreach (var thread in GetComponentsInChildren<AttacherObjects>()) thread.ResetAttacherObject();
        ScaleDownCharacter();
        characterPanelTransform?.TweenLocalMoveY(ButtonYPositionWithHiddenPanel, MoveSeconds);
        Transform.TweenLocalMoveY(originalPositionY, MoveSeconds);
        myCamera.Transform.TweenMoveY(cameraInitPositionY, MoveSeconds).OnComplete(Closed);
    }

    private void Closed()
    {
        CameraPan.Release(ref slidePan);
        // Left until the slide is over, so the bar stays visible on its way down; OpenPanel
        // activates it again.
        SceneObject.SetActive(false);
        SetButtonInteractable(true);
        isCharacterPanelOpen = false;
    }

    public void ScaleUpCharacter()
    {
        foreach (var character in StandingCharacters())
        {
            var t = character.Transform;
            // Growth starts from the same tiny size each time, whatever scale the character had
            // before.
            t.LocalScale = new Vector3(TinyScale, TinyScale, TinyScale);
            t.TweenScale(CharacterScalingUpFactor, MoveSeconds);
            var ownArea = character.GetComponent<PlacingObjectData>();
            // A character in the bar accepts no items and shows no hands;
            // CharacterManager.InteractedWith turns both back on once it is released in the room.
            if (ownArea != null) ownArea.Enabled = false;
            character.ShowHands(false);
        }
    }

    public void ScaleDownCharacter()
    {
        foreach (var character in StandingCharacters()) character.Transform.TweenScale(CharacterScalingDownFactor, MoveSeconds);
    }

    public void OnTouchBegin(Vector3 screenPosition)
    {
        if (myCamera == null || myBarRenderer == null) return;
        location = myCamera.ScreenToWorldPoint(screenPosition) with { Z = 0 };
        if (stop) return;
        if (!myBarRenderer.Bounds.Contains(location)) return;
        pressPan = CameraPan.TakeForPress(pressPan);
        // Kept in screen units and converted anew at each drag step, so camera movement is not
        // mistaken for finger travel.
        TouchStartingPosition = Input.PointerPosition;
        PanelStartingPostion = Transform.LocalPosition;
        onTouchMove = true;
    }

    public void OnTouchMoved()
    {
        // Only a press that began on the open bar scrolls it or makes room.
        if (!onTouchMove || stop) return;
        currentTouchPosition = Input.PointerPosition;
        location = myCamera!.ScreenToWorldPoint(currentTouchPosition) with { Z = 0 };
        var held = ItemMover.selectedItem;
        if (held != null)
        {
            // While something is held the bar does not scroll, and only a character over it pushes
            // the others aside.
            if (IsCharacterOverBar(held)) MakeRoomFor(held.Transform);
            return;
        }
        if (!myBarRenderer!.Bounds.Contains(location)) return;
        float travel = location.X - myCamera.ScreenToWorldPoint(TouchStartingPosition).X;
        var p = Transform.LocalPosition;
        // Measured from where the press began, not from the last step. From X 1 with a travel of 8
        // and limits of -6 and 6, the bar stops at 6.
        Transform.LocalPosition = p with { X = Limits.Clamp(PanelStartingPostion.X + travel, minimum_CameraX, maximum_CameraX) };
    }

    /// <summary>Moves the characters between the first free point and the one nearest the finger one point over.</summary>
    private void MakeRoomFor(Transform character)
    {
        // Walks from the point nearest the held character towards the first free one, passing each
        // occupant one point on. With point 1 free and point 4 nearest, 4 goes to 3, 3 to 2 and 2
        // to 1, which leaves 4 empty. When the nearest point is already that free one, nothing
        // moves.
        int a = FindTheNearestChildPoint(character);
        int e = 0;
        for (int i = 0; i < arrayOfStandingPoints.Length; i++)
            if (arrayOfStandingPoints[i].ChildCount == 0) { e = i; break; }
        while (a != e)
        {
            int next = a < e ? a + 1 : a - 1;
            var from = arrayOfStandingPoints[a];
            if (from.ChildCount > 0)
            {
                // The occupant that was there first is child 0; one just passed in from the
                // neighbour comes after it, so the right one moves on.
                var moving = from.GetChild(0);
                moving.SetParent(arrayOfStandingPoints[next]);
                moving.TweenLocalMoveX(0f, MakeRoomSeconds);
            }
            a = next;
        }
    }

    public void OnTouchEnded()
    {
        // The press ends here whether or not anything is held. The closed state is not checked,
        // since the button calls this before opening.
        onTouchMove = false;
        CameraPan.Release(ref pressPan);
        var held = ItemMover.selectedItem;
        if (held == null || !IsCharacterOverBar(held)) return;
        // Cleared before seating, so the character no longer counts as held by the finger.
        ItemMover.selectedItem = null;
        TakeCharacter(held);
    }

    /// <summary>
    /// Tests the character's own position, not the finger's.
    /// </summary>
    private bool IsCharacterOverBar(SceneObject held) =>
        held.Tag == "Character" && myBarRenderer != null && myBarRenderer.Bounds.Contains(held.Transform.Position);

    private void TakeCharacter(SceneObject held)
    {
        SetActivePicturesLayer(held, CharacterManager.CharacterLayer);
        var t = held.Transform;
        // Detached first, so a point it still belonged to counts as free in the search below.
        // Without any points it simply stays detached.
        t.SetParent(null);
        if (arrayOfStandingPoints.Length > 0)
        {
            t.SetParent(arrayOfStandingPoints[FindTheNearestChild_WithoutParent(t)]);
            t.LocalPosition = Vector3.Zero;
        }
        t.LocalScale = new Vector3(CharacterScalingUpFactor, CharacterScalingUpFactor, 1);
        ItemMover.PlayRestPose(held.GetComponent<Animator>());
        var character = held.GetComponent<CharacterManager>();
        if (character != null)
        {
            character.StopLoopSound();
            foreach (var hand in character.arrayOfHands)
            {
                if (hand == null) continue;
                // An item hangs two levels down, under the hand's first child. It is silenced and
                // reset before the hand is hidden.
                if (hand.ChildCount > 0 && hand.GetChild(0).ChildCount > 0)
                {
                    var holding = hand.GetChild(0).GetChild(0).GetComponent<Interactable>();
                    holding?.StopLoopSound();
                    holding?.ResetMe();
                }
                hand.SceneObject.SetActive(false);
            }
        }
        var ownArea = held.GetComponent<PlacingObjectData>();
        if (ownArea != null) ownArea.Enabled = false;
    }

    /// <summary>Index of the standing point nearest to the object, occupied or not.</summary>
    public int FindTheNearestChildPoint(Transform objectDragged) => Nearest(objectDragged, freeOnly: false);

    /// <summary>Index of the nearest free standing point; 0 when every point is occupied.</summary>
    public int FindTheNearestChild_WithoutParent(Transform objectDragged) => Nearest(objectDragged, freeOnly: true);

    private int Nearest(Transform objectDragged, bool freeOnly)
    {
        var here = objectDragged.Position;
        int result = 0;
        float best = float.PositiveInfinity;
        for (int i = 0; i < arrayOfStandingPoints.Length; i++)
        {
            var point = arrayOfStandingPoints[i];
            // Occupied points stay in the race at a fixed 100. With distances 1 (occupied), 3 and
            // 2, index 2 wins. When all are occupied, index 0 takes 100 first and no equal value
            // replaces it.
            float d = freeOnly && point.ChildCount > 0 ? OccupiedDistance : Vector3.Distance(here, point.Position);
            if (d < best) { best = d; result = i; }
        }
        return result;
    }

    /// <summary>The characters standing in the bar, which the closed bar keeps from being dragged.</summary>
    public IReadOnlyList<CharacterManager> CharactersStanding() => StandingCharacters();

    /// <summary>The characters standing on the points (each point's first child).</summary>
    private List<CharacterManager> StandingCharacters()
    {
        // A new list each time, so callers may reparent characters while looping. Empty points,
        // and first children that are not characters, are left out.
        var list = new List<CharacterManager>();
        foreach (var point in arrayOfStandingPoints)
        {
            if (point == null || point.ChildCount == 0) continue;
            var character = point.GetChild(0).GetComponent<CharacterManager>();
            if (character != null) list.Add(character);
        }
        return list;
    }

    private void SetActivePicturesLayer(SceneObject root, string layer)
    {
        // The list is reused between calls, so it is emptied before each search.
        pictures.Clear();
        root.GetComponentsInChildren(pictures);
        foreach (var r in pictures) r.SortingLayerName = layer;
    }

    private void SetButtonInteractable(bool value)
    {
        if (characterPanelButton != null) characterPanelButton.Interactable = value;
    }
}
