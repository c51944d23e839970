using System.Numerics;
using Engine;
using Game.Minigames.Shared;
using Game.Boot;
using Game.Controls;
using Game.Playhouse;

namespace Game.Tests.Scenes;

/// <summary>
/// A scene of content/scenes started the way the program starts it (the real scene loader and
/// animation reader), on a 1920 x 1080 screen stepped at 1/60 s, with its data in a fresh folder.
/// Disposing unloads it.
/// </summary>
internal sealed class SceneRun : IDisposable
{
    public const float Step = Runtime.FrameStep;

    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "playhouse-scenes-" + Guid.NewGuid().ToString("N"));

    /// <summary>The character bar's button (screen pixels), in the lower left corner whether the bar is open or not.</summary>
    public static readonly Vector2 BarButton = new(100, 66);

    public Runtime Runtime { get; }

    public SceneRun(string scene)
    {
        Runtime = GameBoot.Start(
            new BootOptions { Scene = scene, ContentRoot = ContentRoot, DataDirectory = dataDir },
            new GameWiring
            {
                SceneSource = root => new JsonSceneSource(root),
                ClipFactory = SoundRecipes.CreateFactory,
                AnimationFactory = root => AnimationClipFiles.CreateFactory(root, Runtime.Current.Assets),
            });
    }

    /// <summary>The rooms of the house, the scenes a child plays in.</summary>
    public static readonly string[] RoomNames = ["PlayRoom", "GroundFloor", "Bedroom", "KidsRoom", "Washroom", "Basement", "OutDoor"];

    public static string ContentRoot => ContentLocator.Find() ?? throw new InvalidOperationException("no content folder found");

    /// <summary>The scenes of the content folder, by file name.</summary>
    public static IEnumerable<object[]> All() =>
        Directory.GetFiles(Path.Combine(ContentRoot, "scenes"), "*.json").Select(f => new object[] { Path.GetFileNameWithoutExtension(f) }).Order(new ByName());

    public IEnumerable<string> Errors => Runtime.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    public void Frames(int n = 1)
    {
        for (int i = 0; i < n; i++) Runtime.Step(Step);
    }

    public Vector2 ScreenOf(Vector2 world)
    {
        var s = Camera.Main!.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(s.X, s.Y);
    }

    public void Down(Vector2 screen) { Runtime.Input.PushPointerDown(screen); Frames(); }
    public void Move(Vector2 screen) { Runtime.Input.PushPointerMove(screen); Frames(); }
    public void Up(Vector2 screen) { Runtime.Input.PushPointerUp(screen); Frames(); }

    /// <summary>Presses at a world point, drags to another in a few steps, lets go and waits for the landing.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        Down(ScreenOf(from));
        for (int i = 1; i <= steps; i++) Move(ScreenOf(Vector2.Lerp(from, to, i / (float)steps)));
        Up(ScreenOf(to));
        Frames(60);
    }

    public void Tap(Vector2 screen)
    {
        Down(screen);
        Up(screen);
    }

    /// <summary>Pans the view to a world x (within the room) and opens the character bar there.</summary>
    public void OpenTheBarAt(float x)
    {
        var pan = CameraController.instance!;
        var cam = Camera.Main!.Transform;
        cam.Position = new Vector3(Math.Clamp(x, pan.minimum_CameraX, pan.maximum_CameraX), cam.Position.Y, cam.Position.Z);
        Tap(BarButton);
        Frames(60);
    }

    /// <summary>The characters of the open bar that stand in the view, away from its edges.</summary>
    public IEnumerable<CharacterManager> CharactersInReach()
    {
        float x = Camera.Main!.Transform.Position.X;
        return SceneObject.FindObjectsOfType<CharacterManager>().Where(c => c.isInCharacterBar && MathF.Abs(c.Transform.Position.X - x) < 7f);
    }

    /// <summary>Taps the middle of a UI image, found by its object's path.</summary>
    public void TapUi(string path)
    {
        var image = Find(path).GetComponent<Image>() ?? throw new InvalidOperationException($"{path} has no image");
        if (!Runtime.UI.ScreenRect(image, out var min, out var max)) throw new InvalidOperationException($"{path} is not on the screen");
        Tap((min + max) / 2);
    }

    /// <summary>The room's celebration plays now: one of its jingles is heard and one of its bursts is seen.</summary>
    public static bool Celebrating
    {
        get
        {
            var anchor = Find("/Main Camera/" + Celebration.Anchor).Transform;
            bool heard = false, seen = false;
            for (int i = 0; i < anchor.ChildCount; i++)
            {
                var o = anchor.GetChild(i).SceneObject;
                heard |= o.GetComponent<AudioSource>() is { IsPlaying: true };
                seen |= o.GetComponent<ParticleSystem>() is { IsPlaying: true };
            }
            return heard && seen;
        }
    }

    public static SceneObject Find(string path) => SceneObject.Find(path) ?? throw new InvalidOperationException($"no object {path}");

    public void Dispose()
    {
        Runtime.Scenes.Source = new GameWorld.EmptyScenes();
        Runtime.Scenes.LoadImmediately("Empty");
        Runtime.Dispose();
        try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
    }



    private sealed class ByName : IComparer<object[]>
    {
        public int Compare(object[]? a, object[]? b) => string.CompareOrdinal((string)a![0], (string)b![0]);
    }
}
