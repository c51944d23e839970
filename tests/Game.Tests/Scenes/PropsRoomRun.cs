using System.Numerics;
using Engine;
using Game.Playhouse;

namespace Game.Tests.Scenes;

/// <summary>The props room through the real loader, with helpers to look at a prop and touch it in world units.</summary>
internal sealed class PropsRoomRun : IDisposable
{
    public const string Scene = "PropsRoom";

    public SceneRun Run { get; } = new(Scene);

    public PropsRoomRun() => Run.Frames(2);

    /// <summary>An object by its path from the scene root, inactive ones included.</summary>
    public static SceneObject Find(string path)
    {
        var parts = path.TrimStart('/').Split('/', 2);
        var root = SceneRun.Find("/" + parts[0]);
        if (parts.Length == 1) return root;
        return root.Transform.Find(parts[1])?.SceneObject ?? throw new InvalidOperationException($"no object {path}");
    }

    public static T Get<T>(string path) where T : class =>
        Find(path).GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} on {path}");

    public void Frames(int n) => Run.Frames(n);

    /// <summary>Puts the camera over a world x, so a prop anywhere in the room is on screen.</summary>
    public void LookAt(float x)
    {
        var cam = Camera.Main!.Transform;
        cam.Position = new Vector3(x, cam.Position.Y, cam.Position.Z);
        Run.Frames();
    }

    public void Tap(Vector2 world)
    {
        LookAt(world.X);
        Run.Tap(Run.ScreenOf(world));
    }

    public void Tap(string path, Vector2 offset = default) => Tap(Flat(Find(path).Transform.Position) + offset);

    public void Drag(Vector2 from, Vector2 to)
    {
        LookAt((from.X + to.X) / 2);
        Run.Drag(from, to);
    }

    public void PressBack()
    {
        Run.Runtime.Input.PushKey(Key.Escape, true);
        Run.Frames();
        Run.Runtime.Input.PushKey(Key.Escape, false);
        Run.Frames(2);
    }

    /// <summary>Opens the character bar and drags a character out of it so that its feet land on a world point.</summary>
    public void TakeCharacterTo(string character, Vector2 feet) => TakeCharacterTo(Find(character), feet);

    public void TakeCharacterTo(SceneObject character, Vector2 feet)
    {
        LookAt(feet.X);
        Run.Frames(60);
        if (!CharacterBarController.instance!.isCharacterPanelOpen)
        {
            Run.Tap(new Vector2(960, 60));
            Run.Frames(60);
        }
        var at = Flat(character.Transform.Position);
        var grip = at + new Vector2(0, 0.8f);
        Run.Drag(grip, grip + feet - at);
    }

    public IEnumerable<string> Errors => Run.Errors;

    public static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    public void Dispose() => Run.Dispose();
}
