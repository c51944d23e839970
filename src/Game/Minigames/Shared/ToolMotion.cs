using System.Numerics;
using Engine;

namespace Game.Minigames.Shared;

/// <summary>The springy entries and exits of mini-game tools, and attaching and detaching their drag behaviour.</summary>
public static class ToolMotion
{
    public const float Seconds = 1f;

    /// <summary>Springs the tool in to a local point (OutElastic 0.5 / 0.5).</summary>
    public static Tween Enter(Transform tool, Vector3 to) => Move(tool, to, Ease.OutElastic);

    /// <summary>Pulls the tool out to a local point (InElastic 0.5 / 0.5 unless a room says otherwise).</summary>
    public static Tween Leave(Transform tool, Vector3 to, Ease ease = Ease.InElastic) => Move(tool, to, ease);

    /// <summary>Pulls the tool out, then <paramref name="gone"/>; a missing tool is gone at once, so the close never stops half-way.</summary>
    public static void LeaveThen(SceneObject? tool, Vector3 to, Action gone, Ease ease = Ease.InElastic)
    {
        if (tool == null) gone();
        else Leave(tool.Transform, to, ease).OnComplete(gone);
    }

    /// <summary>A tool move of <see cref="Seconds"/>; elastic curves take amplitude 0.5 and period 0.5, others ignore them.</summary>
    public static Tween Move(Transform tool, Vector3 to, Ease ease) =>
        tool.TweenLocalMove(to, Seconds).SetEase(ease, 0.5f, 0.5f);

    /// <summary>Adds the tool-drag behaviour (and with it the 3D box) when the tool has none.</summary>
    public static T Attach<T>(SceneObject tool, Vector3? boxSize = null) where T : ToolDrag, new()
    {
        var drag = tool.GetComponent<T>() ?? tool.AddComponent<T>();
        var box = tool.GetComponent<BoxCollider>();
        if (boxSize is { } size && box != null) box.Size = size;
        return drag;
    }

    /// <summary>Removes the tool-drag behaviour and its 3D box; a press on the tool ends with no release.</summary>
    public static void Detach<T>(SceneObject? tool) where T : ToolDrag
    {
        if (tool == null) return;
        SceneObject.Destroy(tool.GetComponent<T>());
        SceneObject.Destroy(tool.GetComponent<BoxCollider>());
    }
}
