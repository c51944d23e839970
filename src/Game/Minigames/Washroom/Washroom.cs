using System.Numerics;
using Engine;
using Game.Minigames.Shared;
using Game.Props;

namespace Game.Minigames.Washroom;

/// <summary>
/// The washroom's room behaviour and its two care games: the mirror (spray bottle, then cloth) and the
/// toilet (brush, spray bottle, then cloth). Each tool hands over to the next when its spot is done;
/// the last one closes the game, which leaves the mirror animating and the toilet flushing on tap.
/// Found by the name "Washroom"; every visit offers both games again.
/// </summary>
public sealed class Washroom : MiniGameRoom
{
    private static readonly Vector3 ToolGone = new(16.12f, -2.03f, -7);
    private const float CloseDelay = 0.5f;

    public SceneObject?[] mirrorCleaning = [];
    public SceneObject? MirrorButton;
    public SceneObject? WaterSprayBottle;
    public SceneObject? ClothCleaning;
    public SceneObject?[] ToiletCleaning = [];
    public SceneObject? ToiletButton;
    public SceneObject? ToiletBrush;
    public SceneObject? ToiletSprayBottle;
    public SceneObject? ToiletCloth;
    public AudioClip? ToiletSound;

    public static Washroom? Find() => SceneObject.Find("Washroom")?.GetComponent<Washroom>();

    public static void DownArrow(float pX, float pY) => downArrow(pX, pY);

    protected override void OnStart()
    {
        CollectInteractables();
        CompletionKey.Reset(CompletionKey.MirrorCleaning, CompletionKey.ToiletCleaning);
        Popup.Hide(mirrorCleaning);
        Popup.Hide(ToiletCleaning);
        var animator = MirrorButton?.GetComponent<Animator>();
        if (animator != null) animator.Enabled = false;
        var mirror = MirrorButton?.GetComponent<StateChangerObject>();
        if (mirror != null) mirror.isSpriteBased = true;
        var toilet = ToiletButton?.GetComponent<SwitcherObject>();
        if (toilet != null) toilet.tappingSound = null;
    }

    /// <summary>The game's button has opened it: its first tool springs in.</summary>
    public void BringFirstTool(SceneObject? tool, SceneObject?[] popup) => Bring(tool, popup, "its first tool is missing");

    public void WaterSprayBack() => HandOver(WaterSprayBottle, ClothCleaning, mirrorCleaning);

    public void ClothBack() => LastToolLeaves(ClothCleaning, nameof(CleaningPopupBack));

    public void BrushBack() => HandOver(ToiletBrush, ToiletSprayBottle, ToiletCleaning);

    public void ToiletSprayBack() => HandOver(ToiletSprayBottle, ToiletCloth, ToiletCleaning);

    public void ToiletClothBack() => LastToolLeaves(ToiletCloth, nameof(ToiletPopupBack));

    public void CleaningPopupBack()
    {
        RemoveFirstChild(MirrorButton);
        SceneObject.Destroy(MirrorButton?.GetComponent<WashroomMirrorBtn>());
        Popup.Hide(mirrorCleaning);
        Complete();
        var animator = MirrorButton?.GetComponent<Animator>();
        if (animator != null) animator.Enabled = true;
        var mirror = MirrorButton?.GetComponent<StateChangerObject>();
        if (mirror != null) mirror.isSpriteBased = false;
    }

    public void ToiletPopupBack()
    {
        RemoveFirstChild(ToiletButton);
        SceneObject.Destroy(ToiletButton?.GetComponent<WashroomComodBtn>());
        var toilet = ToiletButton?.GetComponent<SwitcherObject>();
        if (toilet != null) toilet.tappingSound = ToiletSound;
        Popup.Hide(ToiletCleaning);
        Complete();
    }

    private void HandOver(SceneObject? done, SceneObject? next, SceneObject?[] popup)
    {
        Celebration.Play();
        ToolMotion.LeaveThen(done, ToolGone, () => Bring(next, popup, "its next tool is missing"));
    }

    /// <summary>A tool springs in to its rest, by its table; one that is missing, or no washroom tool, ends the game unplayed.</summary>
    private void Bring(SceneObject? tool, SceneObject?[] popup, string missing)
    {
        if (tool == null || WashroomTool.Named(tool.Name) is not { } plan)
        {
            Abandon(popup, missing);
            return;
        }
        ToolMotion.Enter(tool.Transform, plan.Cleaning.Rest).OnComplete(() => Ready(tool, plan.ArrivalArrow, popup));
    }

    /// <summary>The last tool has gone and the close is due: nothing is left to put away.</summary>
    protected override bool IsFinishing => IsInvoking(nameof(CleaningPopupBack)) || IsInvoking(nameof(ToiletPopupBack));

    private void LastToolLeaves(SceneObject? done, string close)
    {
        Celebration.Play();
        ToolMotion.LeaveThen(done, ToolGone, () => Invoke(close, CloseDelay));
    }

    /// <summary>The tool has arrived: point at it and let it be dragged; a hidden tool ends the game unplayed.</summary>
    private void Ready(SceneObject tool, Vector2 arrow, SceneObject?[] popup)
    {
        if (!tool.ActiveInHierarchy)
        {
            Abandon(popup, $"\"{tool.Name}\" is hidden on arrival");
            return;
        }
        DownArrow(arrow.X, arrow.Y);
        ToolMotion.Attach<WashroomDrag>(tool).Done = AfterDone(tool);
    }

    /// <summary>The step that follows a tool's finished spot: the next tool of its game, or the game's close.</summary>
    private Action? AfterDone(SceneObject tool) =>
        tool == WaterSprayBottle ? WaterSprayBack
        : tool == ClothCleaning ? ClothBack
        : tool == ToiletBrush ? BrushBack
        : tool == ToiletSprayBottle ? ToiletSprayBack
        : tool == ToiletCloth ? ToiletClothBack
        : null;

    private static void RemoveFirstChild(SceneObject? owner)
    {
        if (owner != null && owner.Transform.ChildCount > 0) SceneObject.Destroy(owner.Transform.GetChild(0).SceneObject);
    }
}
