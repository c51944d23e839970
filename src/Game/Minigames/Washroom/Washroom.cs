using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The washroom's room behaviour and its two care games: the mirror (spray bottle, then cloth) and the
/// toilet (brush, spray bottle, then cloth). Each tool hands over to the next when its spot is done;
/// the last one closes the game, which leaves the mirror animating and the toilet flushing on tap.
/// Found by the name "Washroom"; every visit offers both games again.
/// </summary>
public sealed class Washroom : Behaviour
{
    private static readonly Vector3 ToolGone = new(16.12f, -2.03f, -7);
    private static readonly Vector3 NextToolArrives = new(4.78f, -2.33f, -7);
    private const float CloseDelay = 0.5f;

    public SceneObject[] mirrorCleaning = [];
    public SceneObject? MirrorButton;
    public SceneObject? WaterSprayBottle;
    public SceneObject? ClothCleaning;
    public SceneObject[] ToiletCleaning = [];
    public SceneObject? ToiletButton;
    public SceneObject? ToiletBrush;
    public SceneObject? ToiletSprayBottle;
    public SceneObject? ToiletCloth;
    public AudioClip? ToiletSound;
    public SceneObject[] charctersCollider = [];
    public Interactable[] interactableObj = [];

    /// <summary>Set while one of the games is open: a second opening is ignored.</summary>
    public bool IsGameOpen { get; private set; }

    public static Washroom? Find() => SceneObject.Find("Washroom")?.GetComponent<Washroom>();

    public static void DownArrow(float pX, float pY) => PendingShared.PlaceArrow(pX, pY);

    protected override void OnStart()
    {
        interactableObj = SceneObject.FindObjectsOfType<Interactable>();
        Prefs.SetInt("MirrorCleaning", 0);
        Prefs.SetInt("ToiletCleaning", 0);
        SetAll(mirrorCleaning, false);
        SetAll(ToiletCleaning, false);
        var animator = MirrorButton?.GetComponent<Animator>();
        if (animator != null) animator.Enabled = false;
        var mirror = MirrorButton?.GetComponent<StateChangerObject>();
        if (mirror != null) mirror.isSpriteBased = true;
        var toilet = ToiletButton?.GetComponent<SwitcherObject>();
        if (toilet != null) toilet.tappingSound = null;
    }

    public void NextScene(string NextSceneName)
    {
        LoadingScene.SceneName = NextSceneName;
        Scenes.Load("LoadingScene");
    }

    /// <summary>
    /// Opens a game from its button: the popup shows, the play-house locks and the first tool comes in.
    /// False when a game is already open.
    /// </summary>
    public bool OpenGame(SceneObject[] popup, SceneObject? firstTool, Vector3 arrival, Vector2 arrow)
    {
        if (IsGameOpen) return false;
        IsGameOpen = true;
        SetAll(popup, true);
        PendingShared.Lock(charctersCollider, interactableObj);
        if (firstTool == null)
        {
            GiveUp(popup, "no first tool");
            return true;
        }
        firstTool.Transform.TweenLocalMove(arrival, 1f).SetEase(Ease.OutElastic, 0.5f, 0.5f)
            .OnComplete(() => Ready(firstTool, arrow, popup));
        return true;
    }

    public void WaterSprayBack() => HandOver(WaterSprayBottle, ClothCleaning, new Vector2(4.71f, -0.57f), mirrorCleaning);

    public void ClothBack() => LastToolLeaves(ClothCleaning, nameof(CleaningPopupBack));

    public void BrushBack() => HandOver(ToiletBrush, ToiletSprayBottle, new Vector2(4.98f, -0.25f), ToiletCleaning);

    public void ToiletSprayBack() => HandOver(ToiletSprayBottle, ToiletCloth, new Vector2(4.81f, -0.25f), ToiletCleaning);

    public void ToiletClothBack() => LastToolLeaves(ToiletCloth, nameof(ToiletPopupBack));

    public void CleaningPopupBack()
    {
        RemoveFirstChild(MirrorButton);
        SceneObject.Destroy(MirrorButton?.GetComponent<WashroomMirrorBtn>());
        SetAll(mirrorCleaning, false);
        Unlock();
        Prefs.SetInt("MirrorCleaning", 1);
        var animator = MirrorButton?.GetComponent<Animator>();
        if (animator != null) animator.Enabled = true;
        var mirror = MirrorButton?.GetComponent<StateChangerObject>();
        if (mirror != null) mirror.isSpriteBased = false;
    }

    public void ToiletPopupBack()
    {
        RemoveFirstChild(ToiletButton);
        Prefs.SetInt("ToiletCleaning", 1);
        SceneObject.Destroy(ToiletButton?.GetComponent<WashroomComodBtn>());
        var toilet = ToiletButton?.GetComponent<SwitcherObject>();
        if (toilet != null) toilet.tappingSound = ToiletSound;
        SetAll(ToiletCleaning, false);
        Unlock();
    }

    private void HandOver(SceneObject? done, SceneObject? next, Vector2 arrow, SceneObject[] popup)
    {
        PendingShared.Celebrate();
        Leave(done, () =>
        {
            if (next == null)
            {
                GiveUp(popup, "no next tool");
                return;
            }
            next.Transform.TweenLocalMove(NextToolArrives, 1f).SetEase(Ease.OutElastic, 0.5f, 0.5f)
                .OnComplete(() => Ready(next, arrow, popup));
        });
    }

    private void LastToolLeaves(SceneObject? done, string close)
    {
        PendingShared.Celebrate();
        Leave(done, () => Invoke(close, CloseDelay));
    }

    private static void Leave(SceneObject? tool, Action gone)
    {
        if (tool == null) gone();
        else tool.Transform.TweenLocalMove(ToolGone, 1f).SetEase(Ease.InElastic, 0.5f, 0.5f).OnComplete(gone);
    }

    /// <summary>The tool has arrived: point at it and let it be dragged; a hidden tool ends the game unplayed.</summary>
    private void Ready(SceneObject tool, Vector2 arrow, SceneObject[] popup)
    {
        if (!tool.ActiveInHierarchy)
        {
            GiveUp(popup, $"\"{tool.Name}\" is not shown");
            return;
        }
        DownArrow(arrow.X, arrow.Y);
        if (tool.GetComponent<WashroomDrag>() == null) tool.AddComponent<WashroomDrag>();
    }

    /// <summary>Closes a game that cannot go on, so the child is not left in front of it; it can be opened again.</summary>
    private void GiveUp(SceneObject[] popup, string why)
    {
        Log.Warning($"Washroom: the game cannot go on ({why}); it is closed unfinished");
        SetAll(popup, false);
        Unlock();
    }

    private void Unlock()
    {
        if (!IsGameOpen) return;
        IsGameOpen = false;
        PendingShared.Unlock(charctersCollider, interactableObj);
    }

    private static void RemoveFirstChild(SceneObject? owner)
    {
        if (owner != null && owner.Transform.ChildCount > 0) SceneObject.Destroy(owner.Transform.GetChild(0).SceneObject);
    }

    private static void SetAll(SceneObject[] objects, bool active)
    {
        foreach (var o in objects) o?.SetActive(active);
    }
}
