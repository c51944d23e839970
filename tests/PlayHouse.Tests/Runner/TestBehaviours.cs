using System.Diagnostics.CodeAnalysis;
using Engine;

namespace PlayHouse.Tests.Runner;

public enum Mood { Calm, Busy }

/// <summary>Fields of every kind the dump writes, and some it must leave out.</summary>
public sealed class Probe : Behaviour
{
    public bool isAllowToDrag = true;
    public int count = 3;
    public float broken = float.NaN;
    public string label = "cup";
    public Mood mood = Mood.Busy;
    public Opaque notSimple = new();
    public List<int> alsoNotSimple = [1];
    [SuppressMessage("Usage", "CA2211", Justification = "The dump leaves static fields out; this is the one it must leave out.")]
    public static int staticIsLeftOut = 7;
    private int hidden = 5;

    public double Ratio => hidden / 10.0;
    public int WriteOnly { set => hidden = value; }
}

public sealed class Opaque;

/// <summary>Records what the pointer did, by script frame (the first frame is 0).</summary>
public sealed class PointerProbe : Behaviour
{
    public int downFrame = -1;
    public int upFrame = -1;
    public int heldFrames;
    public float downX, downY, x, y;
    public string label = "";

    protected override void OnUpdate()
    {
        int frame = (int)Time.FrameCount - 1;
        if (Input.PointerDown) (downFrame, downX, downY) = (frame, Input.PointerPosition.X, Input.PointerPosition.Y);
        if (Input.PointerUp) upFrame = frame;
        if (Input.PointerHeld) heldFrames++;
        if (Input.PointerHeld || Input.PointerUp) (x, y) = (Input.PointerPosition.X, Input.PointerPosition.Y);
        if (Input.GetKeyDown(Key.Escape)) label = "back";
    }
}

/// <summary>Loads a scene after some frames, as a door does.</summary>
public sealed class SceneSwitcher : Behaviour
{
    public string target = "Second";
    public int afterFrames = 3;
    private int frames;

    protected override void OnUpdate()
    {
        if (++frames == afterFrames) Scenes.Load(target);
    }
}

/// <summary>Fails every frame; the frame loop logs it and goes on.</summary>
public sealed class Thrower : Behaviour
{
    protected override void OnUpdate() => throw new InvalidOperationException("probe failure");
}

/// <summary>Moves and turns its object every frame without allocating.</summary>
public sealed class Spinner : Behaviour
{
    public float speed = 90f;

    protected override void OnUpdate()
    {
        var t = Transform;
        var e = t.LocalEulerAngles;
        t.LocalEulerAngles = new System.Numerics.Vector3(e.X, e.Y, e.Z + speed * Time.DeltaTime);
        t.LocalPosition += new System.Numerics.Vector3(0.01f, 0, 0);
    }
}
