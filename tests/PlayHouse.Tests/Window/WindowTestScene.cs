using System.Numerics;
using Engine;

namespace PlayHouse.Tests.Window;

/// <summary>
/// A runtime with a camera and a few coloured sprites at known places, one of them drawn from an
/// SVG in a temporary content folder. World (x, y) lands on logical pixel (960 + 108 x, 540 + 108 y).
/// </summary>
internal sealed class WindowTestScene : IDisposable
{
    public const float PixelsPerUnit = 108f;
    public static readonly Color Background = new(0.2f, 0.2f, 0.2f, 1f);

    // 200 x 100 blue with a 20 px magenta band along its top edge.
    private const string BandedBox = """
        <svg xmlns="http://www.w3.org/2000/svg" width="200" height="100" viewBox="0 0 200 100">
          <rect x="0" y="0" width="200" height="100" fill="#0000ff"/>
          <rect x="0" y="0" width="200" height="20" fill="#ff00ff"/>
        </svg>
        """;

    public string Root { get; } = Path.Combine(Path.GetTempPath(), "playhouse-window-" + Guid.NewGuid().ToString("N"));
    public Runtime Runtime { get; }

    public WindowTestScene()
    {
        Directory.CreateDirectory(Path.Combine(Root, "content", "art", "test"));
        File.WriteAllText(Path.Combine(Root, "content", "art", "test", "banded box.svg"), BandedBox);
        Runtime = new Runtime(new RuntimeOptions { ContentRoot = Path.Combine(Root, "content"), PersistPreferences = false });

        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(0, 0, -10);
        var camera = cam.AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        camera.BackgroundColor = Background;

        var assets = Runtime.Assets;
        Add("red square", assets.GetSprite("builtin/square")!, new Vector2(-5, 2.5f), 2f, Color.Red);
        Add("green circle", assets.GetSprite("builtin/circle")!, new Vector2(5, -2.5f), 2f, Color.Green);
        Add("banded box", assets.GetSprite("test/banded box")!, Vector2.Zero, 2f, Color.White);
        // Half-transparent white over the background: tests the blending.
        Add("veil", assets.GetSprite("builtin/square")!, new Vector2(-5, -2.5f), 2f, Color.White.WithAlpha(0.5f));
        // Turned about y it faces away and winds the other way: it must still show.
        Add("mirrored", assets.GetSprite("builtin/square")!, new Vector2(5, 2.5f), 2f, Color.Yellow).Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        // Pixels received at run time (straight alpha), drawn from a texture of their own.
        Add("icon", Sprite.FromPixels("icon", 2, 2, [.. Enumerable.Repeat<byte[]>([0, 255, 255, 255], 4).SelectMany(p => p)]), new Vector2(0, -3.5f), 50f, Color.White);
        Runtime.Step(1f / 60f);
    }

    private SceneObject Add(string name, Sprite sprite, Vector2 at, float scale, Color color)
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
        try { Directory.Delete(Root, recursive: true); } catch (IOException) { }
    }
}
