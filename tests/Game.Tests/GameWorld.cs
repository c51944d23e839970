using System.Numerics;
using Engine;
using Game.Controls;
using Game.Playhouse;
using Game.Sound;

namespace Game.Tests;

/// <summary>
/// A room built in code: a runtime stepped at 1/60 s on a 1920 x 1080 screen, a main camera at
/// (0, 0, -10) with orthographic size 5, a background of 40 x 10 world units under a
/// <see cref="MainScript"/>, a room sound player and an <see cref="ItemMover"/>. Pointer input
/// is given in world units and pushed in screen pixels. Disposing unloads the room, so every
/// subscriber of the static touch events leaves, and disposes the runtime, which removes its data folder.
/// </summary>
internal sealed class GameWorld : IDisposable
{
    public const float Step = Runtime.FrameStep;

    public Runtime Runtime { get; }
    public Camera Camera { get; }
    public SpriteRenderer Background { get; }
    public ItemMover Mover { get; }
    public SoundManager Sound { get; }

    public GameWorld(string sceneName = "Kitchen", bool withMover = true, string? dataDirectory = null)
    {
        ProjectSettings.Current = new ProjectSettings();
        Runtime = new Runtime(new RuntimeOptions { ScreenWidth = 1920, ScreenHeight = 1080, PersistPreferences = false, DataDirectory = dataDirectory });
        Runtime.Scenes.Source = new EmptyScenes();
        Runtime.LoadScene(sceneName);

        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(0, 0, -10);
        Camera = cam.AddComponent<Camera>();

        var bg = new SceneObject("Background");
        Background = bg.AddComponent<SpriteRenderer>();
        Background.Sprite = new Sprite("bg", 4000, 1000);
        bg.AddComponent(new MainScript { bgTransform = bg.Transform });

        var sound = new SceneObject("SoundManager");
        var effects = new SceneObject("effects", sound.Transform).AddComponent<AudioSource>();
        Sound = (SoundManager)sound.AddComponent(new SoundManager { effectSource = effects });

        Mover = withMover
            ? (ItemMover)new SceneObject("ItemMover").AddComponent(new ItemMover { interactableLayer = LayerMask.FromNames("InteractableObject") })
            : null!;
    }

    public void Frames(int n = 1)
    {
        for (int i = 0; i < n; i++) Runtime.Step(Step);
    }

    /// <summary>Lets the tweens of a placement run out.</summary>
    public void Seconds(float s) => Frames((int)MathF.Ceiling(s / Step) + 1);

    public Vector2 ScreenOf(Vector2 world)
    {
        var s = Camera.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(s.X, s.Y);
    }

    public void Down(Vector2 world)
    {
        Runtime.Input.PushPointerDown(ScreenOf(world));
        Frames();
    }

    public void Move(Vector2 world)
    {
        Runtime.Input.PushPointerMove(ScreenOf(world));
        Frames();
    }

    public void Up(Vector2 world)
    {
        Runtime.Input.PushPointerUp(ScreenOf(world));
        Frames();
    }

    /// <summary>Picks at <paramref name="from"/>, drags to <paramref name="to"/>, lets go and waits for the release.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        Down(from);
        Move(to);
        Up(to);
        Frames(4);
    }

    public static Sprite Picture(string name, float width = 1f, float height = 1f) => new(name, (int)(width * 100), (int)(height * 100));

    /// <summary>An object with a 1 x 1 picture at the given sorting order and a box collider fitting it.</summary>
    public static SceneObject Pictured(string name, Vector2 at, int order = 0, Transform? parent = null, float size = 1f)
    {
        var o = new SceneObject(name, parent);
        o.Transform.Position = new Vector3(at, 0);
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = Picture(name, size, size);
        r.SortingOrder = order;
        o.AddComponent<BoxCollider2D>();
        return o;
    }

    public static T Item<T>(string name, Vector2 at, int order = 0, Transform? parent = null, Action<T>? setup = null) where T : Interactable, new()
    {
        var o = Pictured(name, at, order, parent);
        var item = new T();
        setup?.Invoke(item);
        o.AddComponent(item);
        return item;
    }

    public static Interactable Item(string name, Vector2 at, int order = 0, Transform? parent = null, Action<Interactable>? setup = null) =>
        Item<Interactable>(name, at, order, parent, setup);

    /// <summary>A placing area: a trigger box of the given size with points at the given world positions.</summary>
    public static PlacingObjectData Area(string name, Vector2 at, Vector2 size, Vector2[] points, int order = 10, Action<PlacingObjectData>? setup = null)
    {
        var o = new SceneObject(name);
        o.Transform.Position = new Vector3(at, 0);
        o.AddComponent(new BoxCollider2D { Size = size });
        var pts = new Transform[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            var p = new SceneObject($"{name}Point{i}", o.Transform);
            p.Transform.Position = new Vector3(points[i], 0);
            pts[i] = p.Transform;
        }
        var area = new PlacingObjectData { isManualMode = true, sortingOrderOfPlacingObject = order, arrayOfPoints = pts };
        setup?.Invoke(area);
        o.AddComponent(area);
        return area;
    }

    /// <summary>A floor: a box tagged "Ground" whose top edge is at the object's y.</summary>
    public static SceneObject Floor(string name, Vector2 at, float width = 30f, float height = 0.5f)
    {
        var o = new SceneObject(name) { Tag = "Ground" };
        o.Transform.Position = new Vector3(at, 0);
        o.AddComponent(new BoxCollider2D { Size = new Vector2(width, height), Offset = new Vector2(0, -height / 2) });
        return o;
    }

    public static AudioClip Clip(string name, float seconds = 1f) => new(name, new float[(int)(44100 * seconds)]);

    /// <summary>A screen canvas with a 100 x 100 button at the screen's centre (world origin while the camera is at rest).</summary>
    public static Button UiButton(string name = "Button")
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var o = new SceneObject(name, canvas.Transform);
        o.AddComponent<Image>();
        return o.AddComponent<Button>();
    }

    public bool Logged(string line) => Runtime.Log.Contains(line);

    public void Dispose()
    {
        Runtime.Scenes.LoadImmediately("Empty");
        Runtime.Dispose();
    }

    internal sealed class EmptyScenes : ISceneSource
    {
        public bool Exists(string sceneName) => true;
        public void Build(string sceneName) { }
    }
}
