using System.Collections;
using Engine;
using Game.Controls;
using Game.Playhouse;

namespace Game.Props;

/// <summary>
/// Saves the room when it is left, and within two seconds of a change while it is played, and
/// restores it when it is entered again. On the first frame it either starts the restore (a valid
/// room file exists) or gives the room its fresh start. Runs its first frame after the items' own,
/// which the fresh start relies on.
/// </summary>
[RunOrder(100)]
public sealed class StateSaverAndLoader : Behaviour
{
    private const string DefaultLayer = "Default";
    private const string BackgroundLayer = "Background";
    private const float RestoreDelay = 1f;
    /// <summary>A crash or power cut loses at most this much of a child's play.</summary>
    public const float AutosaveDelay = 2f;

    public static StateSaverAndLoader? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private static readonly PerRuntime<StateSaverAndLoader?> InstanceSlot = new();

    public Interactable[] arrayOfObjectStateToSave = [];
    public PlacingObjectData[] arrayOfPlacingObjectsToRefresh = [];
    public ObjectGenerator[] arrayOfGeneratorsObjects = [];
    public SwitcherObject[] arrayOfSwitcherObjects = [];
    public StateChangerObject[] arrayOfStateChangerObjects = [];
    /// <summary>The room's foods and drinks, whose bites left are kept.</summary>
    public Edible[] arrayOfEdibleObjects = [];
    public List<Transform> arrayOfAllObjects = new();
    public Transform[] arrayOfInteractableForInitStoringOrder = [];
    /// <summary>The room, whose background bounds what a file may hold.</summary>
    [FromScene] public MainScript? room;
    /// <summary>The room's camera, which shows the part of the room that was left.</summary>
    [FromScene] public CameraController? pan;
    /// <summary>The character bar, closed before a save; a room may have none.</summary>
    [FromScene(Optional = true)] public CharacterBarController? bar;
    /// <summary>The room's cover, held over a restore; a room may have none.</summary>
    [FromScene(Optional = true)] public SplashController? cover;

    /// <summary>Raised when a saved room has been put back, so rules of the visit can be applied again over it.</summary>
    public event Action? Restored;

    private string savingFileName = "";
    private string pathName = "";
    private Camera? myCamera;
    /// <summary>The record read on the first frame, until the restore has applied it.</summary>
    private MyLevelData? pendingRestore;
    private bool started;
    private float? autosaveAt;
    private bool left;
    private readonly List<SpriteRenderer> renderers = new();

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void OnStart()
    {
        started = true;
        myCamera = Camera.Main;
        savingFileName = Scenes.ActiveSceneName;
        try
        {
            pathName = RoomFile.PathFor(savingFileName);
        }
        catch (ArgumentException e)
        {
            Log.Warning($"Room state is not kept: {e.Message}");
            FreshStart();
            return;
        }
        Log.Info("Saving Path Name = " + pathName);

        pendingRestore = RoomFile.Load(pathName);
        if (pendingRestore != null && !FitsTheScene(pendingRestore))
        {
            Log.Warning($"Room file {pathName} does not match the scene's lists; the room starts fresh");
            pendingRestore = null;
        }
        if (pendingRestore != null && RoomFileValues.FirstImpossible(pendingRestore, RoomReach()) is { } impossible)
        {
            Log.Warning($"Room file {pathName} holds an impossible value ({impossible}); the room starts fresh");
            pendingRestore = null;
        }
        if (pendingRestore == null) FreshStart();
        else
        {
            // The room stays covered until it stands as it was left.
            if (cover is { IsDestroyed: false }) cover.HoldCover();
            StartRoutine(LoadTheState());
        }
    }

    protected override void OnUpdate()
    {
        // Every change a child makes ends with a finger lifted: a drop, a tap on a locker, a switch or a game.
        if (Input.PointerUp) RoomChanged();
        if (autosaveAt is not { } due || Time.RealtimeSinceStart < due) return;
        // Never over the file still to be restored, nor with an item in the air under a finger.
        if (pendingRestore != null || Input.PointerHeld || ItemMover.selectedItem != null) return;
        autosaveAt = null;
        if (Snapshot(settle: false) is { } data) RoomFile.Save(pathName, data);
    }

    /// <summary>Something in the room changed: it is saved within <see cref="AutosaveDelay"/> seconds of engine time.</summary>
    public void RoomChanged()
    {
        if (started && !left && pathName.Length > 0) autosaveAt ??= Time.RealtimeSinceStart + AutosaveDelay;
    }

    // ---- fresh start ----

    private void FreshStart()
    {
        foreach (var t in arrayOfInteractableForInitStoringOrder)
            if (t != null) ChangeMySortingOrder(t);
        SettlePlacingAreas();
    }

    private void SettlePlacingAreas()
    {
        foreach (var area in arrayOfPlacingObjectsToRefresh)
        {
            if (area == null) continue;
            foreach (var item in area.GetComponentsInChildren<Interactable>())
                item.InteractedWith();
        }
    }

    /// <summary>Gives an object the draw order of its height: the higher it stands, the further back.</summary>
    public void ChangeMySortingOrder(Transform item)
    {
        int order = Math.Abs((int)(MainScript.maxHeightFromCenter * 100f) - (int)(item.Position.Y * 100f));
        renderers.Clear();
        item.SceneObject.GetComponentsInChildren(renderers, includeInactive: true);
        Reorder(order, meshes: false);
        Reorder(order, meshes: true);
    }

    /// <summary>Moves the first renderer of the kind to the order and keeps the others' offsets from it.</summary>
    private void Reorder(int order, bool meshes)
    {
        bool found = false;
        int first = 0;
        foreach (var r in renderers)
        {
            if (r is SkinnedSpriteMesh != meshes) continue;
            if (!found) { first = r.SortingOrder; found = true; }
            r.SortingLayerName = DefaultLayer;
            r.SortingOrder = order + (r.SortingOrder - first);
        }
    }

    /// <summary>Removes the room's file, so the room starts fresh when it is next opened; a restore still waiting is dropped.</summary>
    public void ForgetTheRoom()
    {
        pendingRestore = null;
        autosaveAt = null;
        if (pathName.Length > 0) Runtime.Current.Data.Delete(pathName);
    }

    // ---- save ----

    /// <summary>
    /// Writes the room file as the room is left. Before the restore has run the stored room is kept as
    /// it is, so that leaving at once never replaces it with the room as authored.
    /// </summary>
    public void SaveTheState()
    {
        // The room is on its way out: what happens from here on is not the child's play.
        left = true;
        autosaveAt = null;
        ItemMover.instance?.PutBackHeldItem();
        if (Snapshot(settle: true) is { } data) RoomFile.Save(pathName, data);
    }

    /// <summary>
    /// The room's values as a room file would hold them, or null when nothing may be written. Leaving
    /// settles the room first (the bar closes, lockers lock their items, as the next visit starts);
    /// an autosave leaves the room as the child sees it and stores the settled drag flags instead.
    /// </summary>
    private MyLevelData? Snapshot(bool settle)
    {
        if (!started || pathName.Length == 0) return null;
        if (pendingRestore != null)
        {
            Log.Info("State is not saved: the room was not restored yet");
            return null;
        }
        Log.Info("State is Saving,...");
        int n = arrayOfObjectStateToSave.Length;
        var data = new MyLevelData(n, arrayOfAllObjects.Count, arrayOfGeneratorsObjects.Length,
            arrayOfSwitcherObjects.Length, arrayOfStateChangerObjects.Length);

        var lockers = SceneObject.FindObjectsOfType<LockerObject>();
        var settledLocked = new HashSet<Interactable>();
        if (settle)
        {
            if (bar is { IsDestroyed: false }) bar.ClosePanel();
            foreach (var locker in lockers) locker.LockObjects();
        }
        else
        {
            if (bar is { IsDestroyed: false }) settledLocked.UnionWith(bar.CharactersStanding());
            foreach (var locker in lockers) settledLocked.UnionWith(locker.ItemsInside());
        }

        data.arrayOfStructure = ParentLinks.Capture(arrayOfAllObjects);
        for (int i = 0; i < n; i++)
        {
            var item = arrayOfObjectStateToSave[i];
            if (item == null) { data.arrayOfSortingLayerName[i] = DefaultLayer; continue; }
            var t = item.Transform;
            // An item the restore detaches (its parent is not listed) is kept in root space, so it
            // comes back where it stood instead of at its old local offset from the root.
            bool detached = DetachedOnRestore(t, data.arrayOfStructure);
            var position = detached ? t.Position : t.LocalPosition;
            data.arrayOfPositionsX[i] = position.X;
            data.arrayOfPositionsY[i] = position.Y;
            data.arrayOfPositionsZ[i] = position.Z;
            data.arrayOfLocalScaleX[i] = detached ? t.LossyScale.X : t.LocalScale.X;
            data.arrayOfBaseSortingOrder[i] = item.GetLowesetSortingOrder();
            data.arrayOfSortingLayerName[i] = LayerOf(item);
            // Left during a mini-game, the room is kept as it was before the game froze it.
            data.arrayOfIsAllowToDrag[i] = !settledLocked.Contains(item) && PlayHouseLock.DragFlagToSave(item);
            data.arrayOfActiveStatus[i] = item.SceneObject.ActiveSelf;
        }
        for (int i = 0; i < arrayOfGeneratorsObjects.Length; i++)
            data.arrayOfGeneratorObjectUsed[i] = arrayOfGeneratorsObjects[i]?.currentIndexToActive ?? 0;
        for (int i = 0; i < arrayOfSwitcherObjects.Length; i++)
            data.arrayOfSwitcherObjectsUsed[i] = arrayOfSwitcherObjects[i]?.touchCount ?? true;
        for (int i = 0; i < arrayOfStateChangerObjects.Length; i++)
            data.arrayOfStateChangerObjectsUsed[i] = arrayOfStateChangerObjects[i]?.touchCount ?? 0;
        data.CameraX = myCamera != null && !myCamera.IsDestroyed ? myCamera.Transform.Position.X : 0f;
        data.arrayOfEdibleBitesLeft = new int[arrayOfEdibleObjects.Length];
        for (int i = 0; i < arrayOfEdibleObjects.Length; i++)
            data.arrayOfEdibleBitesLeft[i] = arrayOfEdibleObjects[i]?.bitesLeft ?? 0;

        // A file that could not be restored is never written: the stored room stays as it was.
        if (RoomFileValues.FirstImpossible(data, RoomReach()) is { } impossible)
        {
            Log.Warning($"State is not saved: the room holds an impossible value ({impossible})");
            return null;
        }
        return data;
    }

    private System.Numerics.Vector2 RoomReach() =>
        RoomFileValues.Reach(room?.bgTransform?.GetComponent<SpriteRenderer>()?.Bounds);

    private bool DetachedOnRestore(Transform t, serializationInfo[] links)
    {
        if (t.Parent == null) return false;
        int i = arrayOfAllObjects.IndexOf(t);
        return i >= 0 && links[i].parentIndex < 0;
    }

    /// <summary>
    /// The layer of the first active sprite renderer, else of the first active skinned mesh; an item
    /// with neither (a hidden one) keeps the layer of its first renderer of any kind.
    /// </summary>
    private string LayerOf(Interactable item)
    {
        renderers.Clear();
        item.SceneObject.GetComponentsInChildren(renderers, includeInactive: true);
        SpriteRenderer? mesh = null, anySprite = null, anyMesh = null;
        foreach (var r in renderers)
        {
            bool active = r.SceneObject.ActiveInHierarchy;
            if (r is SkinnedSpriteMesh)
            {
                anyMesh ??= r;
                if (active) mesh ??= r;
            }
            else
            {
                if (active) return r.SortingLayerName;
                anySprite ??= r;
            }
        }
        return (mesh ?? anySprite ?? anyMesh)?.SortingLayerName ?? DefaultLayer;
    }

    // ---- restore ----

    private bool FitsTheScene(MyLevelData d)
    {
        if (d.arrayOfPositionsX.Length != arrayOfObjectStateToSave.Length
            || d.arrayOfGeneratorObjectUsed.Length != arrayOfGeneratorsObjects.Length
            || d.arrayOfSwitcherObjectsUsed.Length != arrayOfSwitcherObjects.Length
            || d.arrayOfStateChangerObjectsUsed.Length != arrayOfStateChangerObjects.Length
            || !ParentLinks.Fit(d.arrayOfStructure, arrayOfAllObjects.Count))
            return false;
        // The counts are replayed tap by tap and the indices pick stock items: keep them within their rows.
        for (int i = 0; i < arrayOfGeneratorsObjects.Length; i++)
        {
            int stock = arrayOfGeneratorsObjects[i]?.arrayOfObjectsHolding.Length ?? 0;
            if (d.arrayOfGeneratorObjectUsed[i] < 0 || d.arrayOfGeneratorObjectUsed[i] > stock) return false;
        }
        for (int i = 0; i < arrayOfStateChangerObjects.Length; i++)
        {
            int states = arrayOfStateChangerObjects[i]?.StateCount ?? 0;
            if (d.arrayOfStateChangerObjectsUsed[i] < 0 || d.arrayOfStateChangerObjectsUsed[i] > states) return false;
        }
        return EdiblesFit(d.arrayOfEdibleBitesLeft);
    }

    /// <summary>No bites at all is a file from before the room had food: everything stays fresh.</summary>
    private bool EdiblesFit(int[] bitesLeft)
    {
        if (bitesLeft.Length == 0) return true;
        if (bitesLeft.Length != arrayOfEdibleObjects.Length) return false;
        for (int i = 0; i < bitesLeft.Length; i++)
            if (bitesLeft[i] < 0 || bitesLeft[i] > (arrayOfEdibleObjects[i]?.bites ?? 0)) return false;
        return true;
    }

    /// <summary>The timed restore: one second after the first frame the room is put back as the file says.</summary>
    public IEnumerator LoadTheState()
    {
        Log.Info("State is Loading,...");
        yield return Wait.Seconds(RestoreDelay);
        var data = pendingRestore;
        pendingRestore = null;
        try
        {
            if (data != null && DataFolder.IsFile(pathName)) Restore(data);
        }
        finally
        {
            if (cover is { IsDestroyed: false }) cover.OpenSplash();
        }
    }

    /// <summary>
    /// The layer the file gives the item. Older files wrote "Background" as "Default" (such a file holds
    /// no "Background" at all): an item it keeps where it stands as authored, whose fresh start leaves it
    /// on "Background", was never moved, so it keeps that layer under the night tint instead of being
    /// drawn over it. The placing areas settle after the restore as after a fresh start.
    /// </summary>
    private string LayerToRestore(Interactable item, MyLevelData d, int i, bool olderFile)
    {
        string stored = d.arrayOfSortingLayerName[i] ?? LayerOf(item);
        if (!olderFile || stored != DefaultLayer || LayerOf(item) != BackgroundLayer
            || Array.IndexOf(arrayOfInteractableForInitStoringOrder, item.Transform) >= 0) return stored;
        var authored = item.Transform.LocalPosition;
        bool unmoved = MathF.Abs(authored.X - d.arrayOfPositionsX[i]) < 1e-3f && MathF.Abs(authored.Y - d.arrayOfPositionsY[i]) < 1e-3f;
        return unmoved ? BackgroundLayer : DefaultLayer;
    }

    private void Restore(MyLevelData d)
    {
        ParentLinks.Restore(arrayOfAllObjects, d.arrayOfStructure);

        if (myCamera != null && !myCamera.IsDestroyed)
        {
            var c = myCamera.Transform.Position;
            // The window may be wider than when the room was left: keep the view on the background.
            float x = pan is { IsDestroyed: false } ? pan.ClampToRoom(d.CameraX) : d.CameraX;
            myCamera.Transform.Position = new System.Numerics.Vector3(x, c.Y, c.Z);
        }
        // A room entered through a window of the house shows the part that window showed.
        if (pan is { IsDestroyed: false }) pan.ShowEntryView();
        for (int i = 0; i < arrayOfGeneratorsObjects.Length; i++)
            if (arrayOfGeneratorsObjects[i] != null) arrayOfGeneratorsObjects[i].currentIndexToActive = d.arrayOfGeneratorObjectUsed[i];
        for (int i = 0; i < arrayOfSwitcherObjects.Length; i++)
        {
            var s = arrayOfSwitcherObjects[i];
            if (s != null && s.touchCount != d.arrayOfSwitcherObjectsUsed[i]) s.Tap();
        }
        for (int i = 0; i < arrayOfStateChangerObjects.Length; i++)
        {
            var s = arrayOfStateChangerObjects[i];
            if (s == null) continue;
            for (int k = 0; k < d.arrayOfStateChangerObjectsUsed[i]; k++) s.Tap();
        }

        var layers = new string[arrayOfObjectStateToSave.Length];
        bool olderFile = !d.arrayOfSortingLayerName.Contains(BackgroundLayer);
        for (int i = 0; i < arrayOfObjectStateToSave.Length; i++)
        {
            var item = arrayOfObjectStateToSave[i];
            if (item == null) continue;
            layers[i] = LayerToRestore(item, d, i, olderFile);
            item.Transform.LocalPosition = new System.Numerics.Vector3(d.arrayOfPositionsX[i], d.arrayOfPositionsY[i], 0);
            float s = d.arrayOfLocalScaleX[i];
            item.Transform.LocalScale = new System.Numerics.Vector3(s, s, 1);
        }
        for (int i = 0; i < arrayOfObjectStateToSave.Length; i++)
        {
            var item = arrayOfObjectStateToSave[i];
            if (item == null) continue;
            item.isAllowToDrag = d.arrayOfIsAllowToDrag[i];
            item.SceneObject.SetActive(d.arrayOfActiveStatus[i]);
            item.ChangeMySortingOrderAccordingToPlace(d.arrayOfBaseSortingOrder[i] + 1, layers[i]);
        }
        for (int i = 0; i < d.arrayOfEdibleBitesLeft.Length; i++)
        {
            var food = arrayOfEdibleObjects[i];
            if (food == null) continue;
            food.bitesLeft = d.arrayOfEdibleBitesLeft[i];
            food.ShowBites();
        }
        SettlePlacingAreas();
        // A mini-game opened before the restore keeps the restored items frozen.
        PlayHouseLock.Reassert();
        Restored?.Invoke();
    }
}
