/*
 * Gives each test its own runtime, advanced by whole frames, and short ways to put objects and a
 * main camera into its scene.
 */
namespace Engine.Tests;

/// <summary>A fresh runtime with an empty scene, stepped at 1/60 s like the headless runner.</summary>
public sealed class TestWorld
{
    public const float Step = Runtime.FrameStep;
    public Runtime Runtime { get; }

    public TestWorld(int width = 1920, int height = 1080)
    {
        Runtime = new Runtime(new RuntimeOptions { ScreenWidth = width, ScreenHeight = height, PersistPreferences = false });
    }

    /// <summary>
    /// Game time passed is n times 1/60 s at normal time scale, so 30 frames make 0.5 s. An n of
    /// zero or less runs nothing.
    /// </summary>
    public void Frames(int n = 1)
    {
        for (int i = 0; i < n; i++) Runtime.Step(Step);
    }

    public SceneObject Object(string name, Transform? parent = null) => new(name, parent);

    public Camera Camera(float size = 5f)
    {
        var o = new SceneObject("Main Camera") { Tag = "MainCamera" };
        o.Transform.Position = new System.Numerics.Vector3(0, 0, -10);
        var c = o.AddComponent<Camera>();
        c.OrthographicSize = size;
        return c;
    }
}
