using System.Numerics;
using Engine;

namespace Game.Tests.Props;

/// <summary>A fresh runtime on a 1920x1080 screen, stepped at 1/60 s, with a main camera of size 5 at z -10.</summary>
internal sealed class World : IDisposable
{
    public const float Step = Runtime.FrameStep;
    public Runtime Runtime { get; }
    public Camera Camera { get; }

    public World()
    {
        Runtime = new Runtime(new RuntimeOptions { ScreenWidth = 1920, ScreenHeight = 1080, PersistPreferences = false });
        var o = new SceneObject("Main Camera") { Tag = "MainCamera" };
        o.Transform.Position = new Vector3(0, 0, -10);
        Camera = o.AddComponent<Camera>();
    }

    public void Frames(int n = 1)
    {
        for (int i = 0; i < n; i++) Runtime.Step(Step);
    }

    public void Seconds(float s) => Frames((int)MathF.Round(s / Step));

    public void Dispose()
    {
        Runtime.Dispose();
    }
}
