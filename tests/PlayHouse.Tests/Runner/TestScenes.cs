/*
 * Supplies the runner tests with scenes made by plain C# code in place of scene files.
 * CodeSceneSource maps a scene name to a builder, Source registers the standard set, and Wiring
 * wraps a source into the GameWiring that the program is started with. The program asks the source
 * whether a name exists and has it build the scene. Tests compare the dump with the exact
 * positions, names and creation order used here, so changing a builder changes expected results
 * elsewhere.
 */
using System.Numerics;
using Engine;
using Game.Boot;

namespace PlayHouse.Tests.Runner;

/// <summary>Scenes built in code, so the runner is tested without the scene-file loader.</summary>
public sealed class CodeSceneSource : ISceneSource
{
    private readonly Dictionary<string, Action> builders = new();

    /// <summary>
    /// Adding a name again replaces its builder. Returning the source lets the calls be chained.
    /// </summary>
    public CodeSceneSource Add(string name, Action build)
    {
        builders[name] = build;
        return this;
    }

    /// <summary>
    /// "Explode" throws instead of answering false, which gives the tests a failure in the scene
    /// lookup itself. An unregistered name such as "Nowhere" gives false, the ordinary missing
    /// scene.
    /// </summary>
    public bool Exists(string sceneName) =>
        sceneName == "Explode" ? throw new InvalidOperationException("scene source failed") : builders.ContainsKey(sceneName);

    /// <summary>
    /// An unregistered name throws KeyNotFoundException here, so Exists has to be asked first.
    /// </summary>
    public void Build(string sceneName) => builders[sceneName]();
}

public static class TestScenes
{
    public static readonly Sprite Cup = new("kitchen/cup", 50, 80);

    /// <summary>"Room": camera, a table with a cup on it, a hidden object and a pointer probe; "Switching" goes to "Second".</summary>
    public static CodeSceneSource Source() => new CodeSceneSource()
        .Add("Room", BuildRoom)
        .Add("Switching", BuildSwitching)
        .Add("Second", () => _ = new SceneObject("SecondRoot"))
        .Add("Faulty", () => new SceneObject("Broken").AddComponent<Thrower>())
        .Add("Crash", () => new SceneObject("Door").AddComponent<SceneSwitcher>().target = "Explode")
        .Add("Spinning", BuildSpinning);

    /// <summary>
    /// The source is chosen once, outside the lambda, so repeated calls of SceneSource get the same
    /// object.
    /// </summary>
    public static GameWiring Wiring(CodeSceneSource? source = null)
    {
        var s = source ?? Source();
        return new GameWiring
        {
            SceneSource = _ => s,
            // A scene "file" here holds the name of a scene built in code.
            AddSceneFile = (_, path) => File.ReadAllText(path).Trim(),
        };
    }

    /// <summary>
    /// A half height of 5 makes the view 10 units high, or 108 pixels per unit on a 1080-pixel
    /// screen. The pointer test relies on this number and on x and y being 0.
    /// </summary>
    public static Camera MainCamera()
    {
        var o = new SceneObject("Main Camera") { Tag = "MainCamera" };
        o.Transform.Position = new Vector3(0, 0, -10);
        var c = o.AddComponent<Camera>();
        c.OrthographicSize = 5;
        return c;
    }

    /// <summary>
    /// Objects are created in the order the dump test expects. The cup carries one renderer with a
    /// sprite and one without, and a disabled Probe, so that one object covers these cases of the
    /// dump.
    /// </summary>
    private static void BuildRoom()
    {
        MainCamera();
        var table = new SceneObject("Table");
        table.Transform.LocalPosition = new Vector3(2, -1, 0);
        var cup = new SceneObject("Cup", table.Transform) { Layer = 5 };
        cup.Transform.LocalPosition = new Vector3(0.5f, 0.25f, 0);
        cup.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        cup.Transform.LocalScale = new Vector3(2, 2, 1);
        var r = cup.AddComponent<SpriteRenderer>();
        r.Sprite = Cup;
        r.SortingOrder = 5;
        r.Color = Color.White.WithAlpha(0.5f);
        cup.AddComponent<Probe>().Enabled = false;
        cup.AddComponent<SpriteRenderer>();
        var hidden = new SceneObject("Hidden", table.Transform);
        hidden.SetActive(false);
        var probe = new SceneObject("Probe");
        probe.AddComponent<PointerProbe>();
    }

    /// <summary>
    /// The switcher keeps its defaults, target "Second" after 3 frames. Music is marked to outlive
    /// the change; Door is not.
    /// </summary>
    private static void BuildSwitching()
    {
        SceneObject.DontDestroyOnLoad(new SceneObject("Music"));
        new SceneObject("Door").AddComponent<SceneSwitcher>();
    }

    private static void BuildSpinning()
    {
        MainCamera();
        for (int i = 0; i < 20; i++)
        {
            // The twenty items stand 0.3 apart from x = -3 to 19 * 0.3 - 3 = 2.7, and take the two
            // sprites in turn, ten each. The second sprite comes from Runtime.Current, so this
            // builder needs a running game.
            var o = new SceneObject("Item" + i);
            o.Transform.Position = new Vector3(i * 0.3f - 3, 0, 0);
            o.AddComponent<SpriteRenderer>().Sprite = i % 2 == 0 ? Cup : Runtime.Current.Assets.GetSprite("builtin/square");
            o.AddComponent<BoxCollider2D>();
            o.AddComponent<Spinner>();
        }
        var line = new SceneObject("Thread").AddComponent<LineRenderer>();
        line.SetPositions([Vector3.Zero, Vector3.One, new Vector3(2, 0, 0)]);
    }
}
