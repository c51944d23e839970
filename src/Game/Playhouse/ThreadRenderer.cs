using Engine;

namespace Game.Playhouse;

/// <summary>Draws a thread as a line through its points, following them every frame.</summary>
public sealed class ThreadRenderer : Behaviour
{
    /// <summary>The points the line passes through, first to last.</summary>
    public Transform[] arrayOfThreadPoints = [];

    private LineRenderer? line;
    private int length;

    protected override void OnStart()
    {
        line = GetComponent<LineRenderer>();
        length = arrayOfThreadPoints.Length;
        if (line != null) line.PositionCount = length;
    }

    protected override void OnUpdate()
    {
        if (line == null) return;
        for (int i = 0; i < length; i++) line.SetPosition(i, arrayOfThreadPoints[i].Position);
    }
}
