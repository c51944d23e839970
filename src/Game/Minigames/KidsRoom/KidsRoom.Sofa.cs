using System.Collections;
using Engine;
using Game.Minigames.Shared;
using Game.Minigames.Stitching;
using Game.Playhouse;
using Game.Props;

namespace Game.Minigames.KidsRoom;

/// <summary>The sofa's stitching, through the shared stitching procedure; once mended, its seats take characters.</summary>
public sealed partial class KidsRoom : IStitchingRoom
{
    public const string NeedleName = "Needle";

    /// <summary>The stitching popup; children 1 to 5 of element 1 fade out when the stitching ends.</summary>
    public SceneObject?[] SofaRepairPopup = [];
    /// <summary>The sofa prop: a <see cref="SofaButton"/>, a <see cref="StateChangerObject"/> and its cut as first child.</summary>
    public SceneObject? Sofa;
    /// <summary>"Needle", the stitching tool.</summary>
    public SceneObject? Needle;
    /// <summary>The sofa's two seats: placing areas whose 2D boxes stay off until the sofa is mended.</summary>
    public SceneObject?[] SofaPlacingArea = [];
    /// <summary>The pictures of the cut: entry n after stitch n.</summary>
    public Sprite?[] SofaCut = [];

    private StitchingProcedure<KidsroomDrag>? stitching;
    private StateSaverAndLoader? saver;

    private StitchingProcedure<KidsroomDrag> Stitching => stitching ??= new(this, this, StitchTable.Sofa);

    public int NeedleCounter => Stitching.NeedleCounter;

    SceneObject? IStitchingRoom.StitchNeedle => Needle;
    SceneObject?[] IStitchingRoom.StitchPopup => SofaRepairPopup;
    SceneObject? IStitchingRoom.StitchedFurniture => Sofa;
    Sprite?[] IStitchingRoom.StitchCutSprites => SofaCut;

    public void NeedleMove() => Stitching.NeedleMove();
    public void NeedleSet() => Stitching.NeedleSet();
    public IEnumerator Filling() => Stitching.Filling();
    public void NeedleBackMove() => Stitching.NeedleBackMove();

    /// <summary>The needle's reactions as its tool-drag behaviour passes them on.</summary>
    /// <summary>A stitch on its way cannot be put away half-way.</summary>
    protected override bool IsFinishing => OpenGame == StitchTable.Sofa.CompletionKey && Stitching.IsStitching;

    internal void NeedleDown() => Stitching.NeedleDown();
    internal bool NeedleDragged() => Stitching.NeedleDragged();
    internal void NeedleUp() => Stitching.NeedleUp();

    /// <summary>Opens the stitching from the sofa's tap target; false when the room refuses.</summary>
    public bool OpenSofaRepair(IReadOnlyList<SceneObject?> popup)
    {
        if (!TryOpen(StitchTable.Sofa.CompletionKey)) return false;
        Popup.Show(popup.Count > 0 ? popup : SofaRepairPopup);
        NeedleMove();
        return true;
    }

    void IStitchingRoom.StitchingClosed()
    {
        SceneObject.Destroy(Sofa?.GetComponent<SofaButton>());
        Complete();
        SetSeatsOpen(true);
    }

    void IStitchingRoom.StitchingCannotGoOn(string reason) => Abandon(SofaRepairPopup, reason);

    /// <summary>Room start: the torn sofa takes no one, and a sofa the scene left without a tap target gets one.</summary>
    private void OfferSofa()
    {
        if (Sofa != null && Sofa.GetComponent<SofaButton>() == null)
        {
            Report("the sofa had no tap target; it gets one that shows the room's stitching popup");
            Sofa.AddComponent(new SofaButton { SofaRepairPopup = SofaRepairPopup });
        }
        SetSeatsOpen(false);
        saver = StateSaverAndLoader.instance;
        if (saver != null) saver.Restored += StandUpFromClosedSeats;
    }

    protected override void OnDestroy()
    {
        if (saver != null) saver.Restored -= StandUpFromClosedSeats;
        base.OnDestroy();
    }

    /// <summary>
    /// A child saved on a seat of the sofa mended in an earlier visit comes back on the torn sofa: it
    /// stands up on the floor in front of its seat, as if the child had let it go there.
    /// </summary>
    private void StandUpFromClosedSeats()
    {
        if (CompletionKey.IsDone(CompletionKey.SofaRepair)) return;
        for (int i = 0; i < 2; i++)
        {
            var seat = Popup.Part(SofaPlacingArea, i);
            if (seat == null) continue;
            foreach (var child in seat.GetComponentsInChildren<CharacterManager>())
            {
                var t = child.Transform;
                t.SetParent(null);
                t.LocalScale = child.originalScale;
                t.LocalRotation = child.originalRotation;
                ItemMover.PlayRestPose(child.GetComponent<Animator>());
                child.lastInteractedWithObject = null;
                child.InteractedWith();
            }
        }
    }

    private void SetSeatsOpen(bool open)
    {
        for (int i = 0; i < 2; i++)
        {
            var seat = Popup.Part(SofaPlacingArea, i);
            var area = seat?.GetComponent<BoxCollider2D>();
            if (area != null) area.Enabled = open;
            // A closed seat shows no marker inviting a child to sit.
            var marker = seat?.GetComponent<BedSitting>();
            if (marker == null) continue;
            marker.Enabled = open;
            marker.SittingAreaNotAvailable?.SetActive(open);
        }
    }
}
