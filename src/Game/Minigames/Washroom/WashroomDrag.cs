using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Drags one washroom tool (recognised by its name) and lets it work on its spot while it is inside
/// its drag zone. When the spot is done the tool removes itself and hands over to the next tool.
/// </summary>
[RequiresComponent(typeof(BoxCollider))]
public sealed class WashroomDrag : Behaviour
{
    private const float HeldDepth = -7f;
    private const float Step = 0.01f;
    private const string HeldBrush = "1stFloor/WashRoom/Update/ToiletCleaning/brush top";
    private const string RestingBrush = "1stFloor/WashRoom/Update/ToiletCleaning/brush";

    public Vector3 screenPoint;
    public Vector3 offset;
    public Vector3 pos;
    public int sort;
    public event Action? ActionDownEvent;
    public event Action? ActionMoveEvent;
    public event Action? ActionUpEvent;

    private bool stop = true;
    private WashroomTool? tool;

    protected override void OnStart()
    {
        pos = Transform.LocalPosition;
        sort = GetComponent<SpriteRenderer>()?.SortingOrder ?? 0;
        tool = WashroomTool.Named(Name);
        if (tool == null) Log.Warning($"WashroomDrag: \"{Name}\" is no washroom tool; it only moves");
    }

    protected override void OnPointerDown()
    {
        offset = Transform.Position - PointerWorld();
        if (tool != null)
        {
            Washroom.DownArrow(tool.HeldArrow.X, tool.HeldArrow.Y);
            if (tool.Kind == WashroomToolKind.Spray) StartSpraying();
            if (tool.Name == "CleaningBrush") ShowBrush(HeldBrush);
        }
        stop = false;
        ActionDownEvent?.Invoke();
    }

    protected override void OnPointerDrag()
    {
        if (stop) return;
        var p = PointerWorld() + offset;
        Transform.Position = new Vector3(p.X, p.Y, HeldDepth);
        if (tool != null && InsideZone(tool) && Work(tool)) Finish(tool);
        ActionMoveEvent?.Invoke();
    }

    protected override void OnPointerUp()
    {
        Input.CursorVisible = true;
        stop = true;
        if (tool != null)
        {
            Washroom.DownArrow(tool.ReleaseArrow.X, tool.ReleaseArrow.Y);
            if (tool.Kind == WashroomToolKind.Spray)
            {
                StopSound(tool);
                StopSpraying();
            }
            if (tool.Name == "CleaningBrush") ShowBrush(RestingBrush);
        }
        Transform.LocalPosition = pos;
        ActionUpEvent?.Invoke();
    }

    /// <summary>
    /// One frame of work inside the zone; true once the spot was already done before it. A missing
    /// gauge layer counts as done, so the game goes on instead of waiting for it.
    /// </summary>
    private static bool Work(WashroomTool tool)
    {
        if (Alpha(tool.Gauge) is not { } gauge) return true;
        if (tool.Kind == WashroomToolKind.Spray)
        {
            if (gauge >= 1) return true;
            foreach (var name in tool.Fading) AddAlpha(name, -Step);
            foreach (var name in tool.Rising) AddAlpha(name, Step);
            return false;
        }
        PlayUnlessPlaying(tool.Sound);
        if (gauge <= 0) return true;
        foreach (var name in tool.Fading) AddAlpha(name, -Step);
        return false;
    }

    private void Finish(WashroomTool tool)
    {
        StopSound(tool);
        PendingShared.HideArrow();
        if (tool.Kind == WashroomToolKind.Spray) StopSpraying();
        if (tool.RemovedWhenDone != null) SceneObject.Destroy(SceneObject.Find(tool.RemovedWhenDone));
        stop = true;
        SceneObject.Destroy(GetComponent<BoxCollider>());
        SceneObject.Destroy(this);
        var room = Washroom.Find();
        switch (tool.Name)
        {
            case "WaterSprayBottle": room?.WaterSprayBack(); break;
            case "CleaningCloth": room?.ClothBack(); break;
            case "CleaningBrush": room?.BrushBack(); break;
            case "ToiletSprayBottle": room?.ToiletSprayBack(); break;
            case "ToiletCloth": room?.ToiletClothBack(); break;
        }
    }

    private bool InsideZone(WashroomTool tool)
    {
        var p = Transform.LocalPosition;
        var z = tool.Zone;
        return p.X > z.Left && p.Y > z.Bottom && p.X < z.Right && p.Y < z.Top;
    }

    private void StartSpraying()
    {
        PlayUnlessPlaying(tool!.Sound);
        if (Transform.ChildCount > 0)
            Transform.GetChild(0).TweenLocalRotate(new Vector3(0, 0, -14), 0.15f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        Spray()?.Play();
    }

    /// <summary>Turns the nozzle upright again and stops the mist.</summary>
    private void StopSpraying()
    {
        if (Transform.ChildCount > 0)
        {
            var nozzle = Transform.GetChild(0);
            Tweens.Kill(nozzle);
            nozzle.TweenLocalRotate(Vector3.Zero, 0.2f).SetEase(Ease.Linear);
        }
        var mist = Spray();
        if (mist != null && mist.IsPlaying) mist.Stop();
    }

    private ParticleSystem? Spray() => Transform.ChildCount > 1 ? Transform.GetChild(1).GetComponent<ParticleSystem>() : null;

    private void ShowBrush(string path)
    {
        var picture = GetComponent<SpriteRenderer>();
        var sprite = Resources.LoadSprite(path);
        if (picture != null && sprite != null) picture.Sprite = sprite;
    }

    private static float? Alpha(string name) => SceneObject.Find(name)?.GetComponent<SpriteRenderer>()?.Color.a;

    private static void AddAlpha(string name, float delta)
    {
        var picture = SceneObject.Find(name)?.GetComponent<SpriteRenderer>();
        if (picture != null) picture.Color = new Color(1, 1, 1, picture.Color.a + delta);
    }

    private static void PlayUnlessPlaying(string sound)
    {
        var source = SceneObject.Find(sound)?.GetComponent<AudioSource>();
        if (source != null && !source.IsPlaying) source.Play();
    }

    private static void StopSound(WashroomTool tool)
    {
        var source = SceneObject.Find(tool.Sound)?.GetComponent<AudioSource>();
        if (source != null && source.IsPlaying) source.Stop();
    }

    private Vector3 PointerWorld() => Camera.Main?.ScreenToWorldPoint(Input.PointerPosition with { Z = screenPoint.Z }) ?? Vector3.Zero;
}
