using System.Numerics;
using Engine;

namespace PlayHouse.Tests.Window;

/// <summary>
/// A runtime over a temporary content folder with two small scenes built in code. World (x, y)
/// lands on logical pixel (960 + 108 x, 540 + 108 y).
/// "First": coloured built-in shapes, an SVG sprite, a mirrored sprite and run-time pixels.
/// "Second": three SVG sprites of another art folder.
/// "Third": a red square and a large popup picture that its own first step hides, as rooms hide their popups.
/// </summary>
internal sealed class WindowTestScene : ISceneSource, IDisposable
{
    public const float PixelsPerUnit = 108f;
    public static readonly Color Background = new(0.2f, 0.2f, 0.2f, 1f);

    public string Root { get; } = Path.Combine(Path.GetTempPath(), "playhouse-window-" + Guid.NewGuid().ToString("N"));
    public Runtime Runtime { get; }

    public WindowTestScene()
    {
        // 200 x 100 blue with a 20 px magenta band along its top edge.
        WriteSvg("first/banded box", 200, 100, "<rect width=\"200\" height=\"100\" fill=\"#0000ff\"/><rect width=\"200\" height=\"20\" fill=\"#ff00ff\"/>");
        foreach (var (name, colour) in new[] { ("red", "#ff0000"), ("green", "#00ff00"), ("blue", "#0000ff") })
            WriteSvg("second/" + name, 100, 100, $"<rect width=\"100\" height=\"100\" fill=\"{colour}\"/>");
        WriteSvg("third/popup", 400, 300, "<rect width=\"400\" height=\"300\" fill=\"#ffff00\"/>");
        Runtime = new Runtime(new RuntimeOptions { ContentRoot = Path.Combine(Root, "content"), PersistPreferences = false });
        Runtime.Scenes.Source = this;
        Runtime.LoadScene("First");
    }

    private void WriteSvg(string id, int w, int h, string body)
    {
        var file = Path.Combine(Root, "content", "art", id + ".svg");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{w}\" height=\"{h}\" viewBox=\"0 0 {w} {h}\">{body}</svg>");
    }

    public bool Exists(string sceneName) => sceneName is "First" or "Second" or "Third";

    public void Build(string sceneName)
    {
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(0, 0, -10);
        var camera = cam.AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        camera.BackgroundColor = Background;
        var assets = Runtime.Assets;
        if (sceneName == "Third")
        {
            Add("red", assets.GetSprite("second/red")!, new Vector2(-4, 0), 1f, Color.White);
            Add("popup", assets.GetSprite("third/popup")!, Vector2.Zero, 1f, Color.White).AddComponent<HiddenAtStart>();
            return;
        }
        if (sceneName == "Second")
        {
            Add("red", assets.GetSprite("second/red")!, new Vector2(-4, 0), 1f, Color.White);
            Add("green", assets.GetSprite("second/green")!, new Vector2(0, 0), 1f, Color.White);
            Add("blue", assets.GetSprite("second/blue")!, new Vector2(4, 0), 1f, Color.White);
            return;
        }
        Add("red square", assets.GetSprite("builtin/square")!, new Vector2(-5, 2.5f), 2f, Color.Red);
        Add("green circle", assets.GetSprite("builtin/circle")!, new Vector2(5, -2.5f), 2f, Color.Green);
        Add("banded box", assets.GetSprite("first/banded box")!, Vector2.Zero, 2f, Color.White);
        // Half-transparent white over the background: tests the blending.
        Add("veil", assets.GetSprite("builtin/square")!, new Vector2(-5, -2.5f), 2f, Color.White.WithAlpha(0.5f));
        // Turned about y it faces away and winds the other way: it must still show.
        Add("mirrored", assets.GetSprite("builtin/square")!, new Vector2(5, 2.5f), 2f, Color.Yellow).Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        // Pixels received at run time (straight alpha), drawn from a texture of their own.
        var cyan = Enumerable.Repeat<byte[]>([0, 255, 255, 255], 4).SelectMany(p => p).ToArray();
        Add("icon", Sprite.FromPixels("icon", 2, 2, cyan), new Vector2(0, -3.5f), 50f, Color.White);
    }

    private static SceneObject Add(string name, Sprite sprite, Vector2 at, float scale, Color color)
    {
        var o = new SceneObject(name);
        o.Transform.Position = new Vector3(at, 0);
        o.Transform.LocalScale = new Vector3(scale, scale, 1);
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Color = color;
        return o;
    }

    /// <summary>Where a world point is in the saved picture (rows top down).</summary>
    public static (int x, int y) PictureOf(Vector2 world) =>
        ((int)(960 + world.X * PixelsPerUnit), (int)(1080 - (540 + world.Y * PixelsPerUnit)));

    public void Dispose()
    {
        Runtime.Dispose();
        try { Directory.Delete(Root, recursive: true); } catch (IOException) { }
    }
}

/// <summary>Hides its object in its first step, as a room's popups are.</summary>
internal sealed class HiddenAtStart : Behaviour
{
    protected override void OnStart() => SceneObject.SetActive(false);
}
