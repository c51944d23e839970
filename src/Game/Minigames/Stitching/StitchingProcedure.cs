using System.Collections;
using System.Numerics;
using Engine;
using Game.Minigames.Shared;
using Game.Props;

namespace Game.Minigames.Stitching;

/// <summary>
/// Mending a cut in <see cref="StitchTable.StitchCount"/> stitches with a needle, shared by every
/// piece of furniture that can be stitched. The needle comes in, the child brings it onto the cut,
/// each stitch runs the needle along its path while that stitch's thread grows and the cut's picture
/// changes, the needle comes back for the next stitch, and after the last it leaves and the popup
/// closes. <typeparamref name="TNeedleDrag"/> is the room's tool-drag behaviour; its needle reactions
/// call <see cref="NeedleDown"/>, <see cref="NeedleDragged"/> and <see cref="NeedleUp"/>. Runs its
/// routines on the room behaviour that owns it.
/// </summary>
public sealed class StitchingProcedure<TNeedleDrag>(Behaviour host, IStitchingRoom room, StitchTable table)
    where TNeedleDrag : ToolDrag, new()
{
    private readonly HashSet<string> reported = [];

    public StitchTable Table { get; } = table;
    /// <summary>The current stitch, 1 to <see cref="StitchTable.StitchCount"/>; it only grows within a visit.</summary>
    public int NeedleCounter { get; private set; } = 1;
    /// <summary>From the needle's placing on the cut until it is ready for the next stitch (or, after the last, for good).</summary>
    public bool IsStitching { get; private set; }
    public Vector3 NeedleStart { get; private set; }
    public Vector3 NeedleEnd { get; private set; }

    /// <summary>The needle's entry.</summary>
    public void NeedleMove() => MoveNeedleToRest(Ease.OutElastic);

    /// <summary>Pointer-down on the needle: the arrow shows where the stitch begins.</summary>
    public void NeedleDown() => MiniGameRoom.downArrow(Table.ArrowWhileHeld.X, Table.ArrowWhileHeld.Y);

    /// <summary>Release of the needle: the arrow goes back to it.</summary>
    public void NeedleUp() => MiniGameRoom.downArrow(Table.ArrowAtRest.X, Table.ArrowAtRest.Y);

    /// <summary>A drag step of the held needle; on the target it is placed and the stitch begins. True when placed.</summary>
    public bool NeedleDragged()
    {
        var needle = room.StitchNeedle;
        if (needle == null || !Table.Target.Contains(needle.Transform.LocalPosition)) return false;
        GuideArrow.Hide();
        ToolMotion.Detach<TNeedleDrag>(needle);
        NeedleSet();
        return true;
    }

    /// <summary>One stitch: the needle runs along the stitch's path while its thread grows.</summary>
    public void NeedleSet()
    {
        IsStitching = true;
        int n = NeedleCounter;
        if (n >= 1 && n <= StitchTable.StitchCount && n <= Table.Starts.Length && n <= Table.Ends.Length)
        {
            NeedleStart = Table.Starts[n - 1];
            NeedleEnd = Table.Ends[n - 1];
        }
        var needle = room.StitchNeedle;
        if (needle != null)
        {
            needle.Transform.LocalPosition = NeedleStart;
            needle.Transform.TweenLocalMove(NeedleEnd, ToolMotion.Seconds).SetEase(Ease.Linear);
        }
        host.StartRoutine(Filling());
    }

    /// <summary>Grows the current stitch's thread, then shows the cut one stitch further and goes on.</summary>
    public IEnumerator Filling()
    {
        int n = NeedleCounter;
        yield return null;
        var thread = SceneObject.Find(Table.ThreadLayerName + n)?.GetComponent<SpriteRenderer>();
        if (thread == null) Report($"{Table.ThreadLayerName}{n} is missing; the stitch goes on without its thread");
        // One wait, yielded again at every growth step: the runner starts it afresh each time.
        var step = Wait.Seconds(Table.ThreadWait);
        while (thread != null && thread.Size.X <= Table.ThreadFullWidth)
        {
            thread.Size = new Vector2(thread.Size.X + Table.ThreadGrowth, Table.ThreadHeight);
            yield return step;
        }
        ShowCut(n);
        if (n == StitchTable.StitchCount)
        {
            NeedleBackMove();
            yield break;
        }
        NeedleCounter = n + 1;
        MoveNeedleToRest(Ease.OutBounce);
    }

    /// <summary>The needle's exit after the last stitch; the popup closes when it is out of view.</summary>
    public void NeedleBackMove()
    {
        Celebration.Play();
        // Out of the mended cut at once (an elastic pull would hold it there through the celebration).
        if (room.StitchNeedle is { } needle) Tweens.Kill(needle.Transform);
        ToolMotion.LeaveThen(room.StitchNeedle, Table.NeedleExit, Close, NeedleExitEase);
    }

    /// <summary>The needle's way out after the last stitch: it leaves the furniture from the first frame.</summary>
    public const Ease NeedleExitEase = Ease.OutCubic;

    private void MoveNeedleToRest(Ease ease)
    {
        var needle = room.StitchNeedle;
        if (needle == null)
        {
            room.StitchingCannotGoOn("the needle is missing");
            return;
        }
        ToolMotion.Move(needle.Transform, Table.NeedleRest, ease).OnComplete(NeedleReady);
    }

    private void NeedleReady()
    {
        var needle = room.StitchNeedle;
        if (needle == null || !needle.ActiveInHierarchy)
        {
            room.StitchingCannotGoOn("the needle is not in view when it arrives");
            return;
        }
        IsStitching = false;
        NeedleUp();
        ToolMotion.Attach<TNeedleDrag>(needle, Table.NeedleBoxSize);
    }

    private void ShowCut(int n)
    {
        var cut = SceneObject.Find(Table.CutObjectName)?.GetComponent<SpriteRenderer>();
        var pictures = room.StitchCutSprites;
        if (cut == null) Report($"{Table.CutObjectName} is missing; the cut keeps its picture");
        else if (n < pictures.Length && pictures[n] != null) cut.Sprite = pictures[n];
        else Report($"{Table.CutObjectName} has no picture for stitch {n}");
    }

    private void Close()
    {
        var popup = room.StitchPopup;
        if (Popup.Part(popup, 1) is { } front) FadeChildren(front.Transform, Table.FadedPopupChildren);
        var furniture = room.StitchedFurniture;
        if (furniture != null && furniture.Transform.ChildCount > 0) SceneObject.Destroy(furniture.Transform.GetChild(0).SceneObject);
        Popup.Hide(popup);
        if (furniture != null) SceneObject.Destroy(furniture.GetComponent<StateChangerObject>());
        room.StitchingClosed();
    }

    private static void FadeChildren(Transform parent, int last)
    {
        for (int i = 1; i <= last && i < parent.ChildCount; i++)
        {
            var picture = parent.GetChild(i).GetComponent<SpriteRenderer>();
            if (picture != null) picture.Color = Color.White.WithAlpha(0);
        }
    }

    private void Report(string problem)
    {
        if (reported.Add(problem)) Log.Warning($"Stitching: {problem}");
    }
}
