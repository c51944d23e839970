using System.Collections;
using System.Numerics;
using Engine;
using Game.Ads;
using Game.Minigames.Shared;
using Game.Minigames.Stitching;
using Game.Playhouse;
using Game.Props;

namespace Game.Minigames.Bedroom;

/// <summary>
/// The bedroom's room behaviour, on the object "Bedroom": the dust cleaning with the cleaner, the
/// teddy-bear stitching with the needle and, with <see cref="FrameBtn"/>, the photo puzzle. The teddy
/// stays non-draggable through every lock, unlock and room restore of a visit until it is mended.
/// </summary>
public sealed class Bedroom : MiniGameRoom, IStitchingRoom
{
    public const string RoomName = "Bedroom";
    private static readonly Vector3 CleanerAway = new(-13.68f, -0.6f, 0f);
    private static readonly Vector3 CleanerBox = new(1.53f, 3.07f, 2f);

    public SceneObject? roomFrame;
    public SceneObject?[] CleaningPopupShow = [];
    public SceneObject?[] Dirt = [];
    public SceneObject? CleanButton;
    public SceneObject?[] BearRepairPopup = [];
    public SceneObject? TeddyBear;
    public SceneObject? Needle;
    public Sprite?[] BearCut = [];

    private StitchingProcedure<BedroomDrag>? stitching;
    private StateSaverAndLoader? saver;

    public static bool Brush1 => DustSpots.Workable[0];
    public static bool Brush2 => DustSpots.Workable[1];
    public static bool Brush3 => DustSpots.Workable[2];
    public static bool Brush4 => DustSpots.Workable[3];
    public static bool Brush5 => DustSpots.Workable[4];
    public static bool Brush6 => DustSpots.Workable[5];
    public static bool BrushDone1 => DustSpots.Done[0];
    public static bool BrushDone2 => DustSpots.Done[1];
    public static bool BrushDone3 => DustSpots.Done[2];
    public static bool BrushDone4 => DustSpots.Done[3];
    public static bool BrushDone5 => DustSpots.Done[4];
    public static bool BrushDone6 => DustSpots.Done[5];
    /// <summary>The cleaning's closing has started.</summary>
    public static bool BrushDoneAll { get => BrushDoneAllSlot.Value; private set => BrushDoneAllSlot.Value = value; }
    private static readonly PerRuntime<bool> BrushDoneAllSlot = new();

    /// <summary>The room of the running scene, found by its object's name.</summary>
    public static Bedroom? Find() => SceneObject.Find(RoomName)?.GetComponent<Bedroom>();

    public StitchingProcedure<BedroomDrag> Stitching => stitching ??= new StitchingProcedure<BedroomDrag>(this, this, StitchTable.TeddyBear);
    /// <summary>The current stitch, 1 to 4.</summary>
    public int NeedleCounter => Stitching.NeedleCounter;

    protected override void OnStart()
    {
        MobAdsNetwork.instance?.HideBanner();
        DustSpots.Reset();
        BrushDoneAll = false;
        CollectInteractables();
        CompletionKey.Reset(CompletionKey.PhotoFrame, CompletionKey.Dust, CompletionKey.TeddyBearRepair);
        roomFrame?.GetComponent<StateChangerObject>()?.isSpriteBased = true;
        Popup.Hide(CleaningPopupShow);
        CleanButton?.SetActive(true);
        Popup.Show([Popup.Part(Dirt, 0), Popup.Part(Dirt, 1)]);
        Popup.Hide(BearRepairPopup);
        if (TeddyBear != null && TeddyBear.GetComponent<TeddyBearButton>() == null)
        {
            Log.Warning("Bedroom: the teddy bear had no tap target; it opens the room's stitching popup");
            TeddyBear.AddComponent(new TeddyBearButton { BearRepairPopup = BearRepairPopup });
        }
        KeepTeddyTorn();
        saver = StateSaverAndLoader.instance;
        if (saver != null) saver.Restored += KeepTeddyTorn;
    }

    protected override void OnDestroy()
    {
        if (saver != null) saver.Restored -= KeepTeddyTorn;
        base.OnDestroy();
    }

    protected override void OnUpdate()
    {
        if (BrushDoneAll || !DustSpots.AllDone) return;
        CleanButton?.SetActive(false);
        CompletionKey.Complete(CompletionKey.Dust);
        var cleaner = SceneObject.Find("Cleaner");
        if (cleaner?.GetComponent<BedroomDrag>() != null) ToolMotion.Detach<BedroomDrag>(cleaner);
        BrushBackMove();
        BrushDoneAll = true;
    }

    /// <summary>Opens one of the room's games; the cleaning offer, a button over the room, goes while a game is open.</summary>
    public bool TryOpenGame(string key)
    {
        if (!TryOpen(key)) return false;
        CleanButton?.SetActive(false);
        return true;
    }

    // ---- dust cleaning ----

    /// <summary>Bound to the cleaning offer.</summary>
    public void CleaningPopup()
    {
        if (!TryOpenGame(CompletionKey.Dust)) return;
        Popup.Show(CleaningPopupShow);
        var cleaner = SceneObject.Find("Cleaner");
        if (cleaner == null)
        {
            GameEnded(() => Abandon(CleaningPopupShow, "the cleaner is missing"));
            return;
        }
        ToolMotion.Enter(cleaner.Transform, DustSpots.Cleaning.Rest).OnComplete(CleanerArrived);
    }

    private void CleanerArrived()
    {
        var cleaner = SceneObject.Find("Cleaner");
        if (cleaner == null)
        {
            GameEnded(() => Abandon(CleaningPopupShow, "the cleaner is not in view when it arrives"));
            return;
        }
        DustSpots.MakeAllWorkable();
        CleanerAtRest();
        ToolMotion.Attach<BedroomDrag>(cleaner, CleanerBox);
    }

    /// <summary>The guide arrow over the resting cleaner.</summary>
    public static void CleanerAtRest() => downArrow(DustSpots.Cleaning.ArrowAtRest.X, DustSpots.Cleaning.ArrowAtRest.Y);

    /// <summary>The cleaner's exit, once every spot is clean.</summary>
    public void BrushBackMove()
    {
        GuideArrow.Hide();
        Celebration.Play();
        ToolMotion.LeaveThen(SceneObject.Find("Cleaner"), CleanerAway, CleaningClosed, Ease.OutElastic);
    }

    private void CleaningClosed()
    {
        Popup.Hide(CleaningPopupShow);
        Popup.Hide([Popup.Part(Dirt, 0), Popup.Part(Dirt, 1)]);
        GameEnded(Complete);
    }

    // ---- teddy-bear stitching ----

    public void NeedleMove() => Stitching.NeedleMove();

    public void NeedleSet() => Stitching.NeedleSet();

    public IEnumerator Filling() => Stitching.Filling();

    public void NeedleBackMove() => Stitching.NeedleBackMove();

    SceneObject? IStitchingRoom.StitchNeedle => Needle;
    SceneObject?[] IStitchingRoom.StitchPopup => BearRepairPopup;
    SceneObject? IStitchingRoom.StitchedFurniture => TeddyBear;
    Sprite?[] IStitchingRoom.StitchCutSprites => BearCut;

    void IStitchingRoom.StitchingClosed()
    {
        if (TeddyBear != null) SceneObject.Destroy(TeddyBear.GetComponent<TeddyBearButton>());
        GameEnded(Complete);
        // Taken while torn, the lock gives the teddy back as it was: still not draggable.
        TeddyBear?.GetComponent<Interactable>()?.isAllowToDrag = true;
    }

    void IStitchingRoom.StitchingCannotGoOn(string reason) => GameEnded(() => Abandon(BearRepairPopup, reason));

    // ---- photo puzzle ----

    /// <summary>The puzzle's close: the play-house unlocked and the puzzle done for this visit.</summary>
    public void PuzzleSolved() => GameEnded(Complete);

    // ---- closed half-way ----

    /// <summary>A stitch on its way, or the last card placed, cannot be put away half-way.</summary>
    protected override bool IsFinishing => OpenGame switch
    {
        CompletionKey.TeddyBearRepair => Stitching.IsStitching,
        CompletionKey.PhotoFrame => roomFrame?.GetComponent<FrameBtn>() is { myCards.Count: 0 },
        _ => false,
    };

    protected override void GameResumed() => CleanButton?.SetActive(false);

    protected override void GameClosedHalfWay() => GameEnded(() => { });

    // ---- the teddy rule ----

    /// <summary>Until it is mended in this visit the teddy cannot be dragged, whatever unlocked or restored it.</summary>
    public void KeepTeddyTorn()
    {
        if (CompletionKey.IsDone(CompletionKey.TeddyBearRepair)) return;
        TeddyBear?.GetComponent<Interactable>()?.isAllowToDrag = false;
    }

    /// <summary>A game closed (completed or given up): the lock given back, the teddy rule and the cleaning offer kept.</summary>
    private void GameEnded(Action unlock)
    {
        unlock();
        KeepTeddyTorn();
        if (!CompletionKey.IsDone(CompletionKey.Dust)) CleanButton?.SetActive(true);
    }
}
