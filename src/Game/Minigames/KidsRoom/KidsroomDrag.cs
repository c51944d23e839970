using Engine;
using Game.Minigames.Shared;

namespace Game.Minigames.KidsRoom;

/// <summary>
/// The kids room's tool-drag behaviour: the wire ends (by their colour tag), the spray bottle, the
/// wiper and the needle. Moves only after a pointer-down of its own.
/// </summary>
public sealed class KidsroomDrag : StoppableToolDrag
{
    private string? colour;

    protected override void OnStart()
    {
        base.OnStart();
        colour = WireEnd.ColourOf(SceneObject);
    }

    protected override void ToolDown()
    {
        if (colour != null) WireDown();
        else if (Name == KidsRoom.BottleName) WindowTools.BottleDown(SceneObject);
        else if (Name == KidsRoom.WiperName) WindowTools.WiperDown();
        else if (Name == KidsRoom.NeedleName) KidsRoom.Current?.NeedleDown();
    }

    protected override void ToolDragged()
    {
        if (Name == KidsRoom.BottleName) WindowTools.BottleDragged(SceneObject);
        else if (Name == KidsRoom.WiperName) WindowTools.WiperDragged(SceneObject);
        else if (Name == KidsRoom.NeedleName) KidsRoom.Current?.NeedleDragged();
    }

    protected override void ToolUp()
    {
        if (colour != null) WireUp();
        else if (Name == KidsRoom.BottleName) WindowTools.BottleUp(SceneObject);
        else if (Name == KidsRoom.WiperName) WindowTools.WiperUp();
        else if (Name == KidsRoom.NeedleName) KidsRoom.Current?.NeedleUp();
        PutBack();
    }

    /// <summary>A held wire end may be brought to any end on the other side still loose; only its partner joins it.</summary>
    public override void ListPlaces(List<System.Numerics.Vector2> places)
    {
        if (colour == null) return;
        int otherSide = Name.EndsWith('1') ? 2 : 1;
        foreach (var c in WireEnd.Colours)
            if (SceneObject.Find(WireEnd.Name(c, otherSide)) is { } end && end.GetComponent<KidsroomDrag>() is { IsActiveAndEnabled: true })
                places.Add(Vec.XY(end.Transform.Position));
    }

    /// <summary>Taking an end: the hint hand goes for good, the end shows and sparks under the finger and its partner lights up.</summary>
    private void WireDown()
    {
        SpotArrow.Hide(KidsRoomButton.HandName);
        var flare = SceneObject.Find(WireEnd.Flare);
        if (flare != null)
        {
            flare.Transform.SetParent(Transform);
            flare.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            flare.GetComponent<ParticleSystem>()?.Play();
        }
        SceneObject.Find(WireEnd.Spark)?.GetComponent<AudioSource>()?.Play();
        // The held end shows under the finger, and its partner where it must go.
        SpotArrow.Show(Name);
        SpotArrow.Show(WireEnd.PartnerName(SceneObject, colour!));
    }

    private void WireUp()
    {
        var flare = SceneObject.Find(WireEnd.Flare);
        if (flare != null)
        {
            flare.Transform.SetParent(null);
            flare.GetComponent<ParticleSystem>()?.Stop();
        }
        SceneObject.Find(WireEnd.Spark)?.GetComponent<AudioSource>()?.Stop();
        SpotArrow.Hide(Name);
        SpotArrow.Hide(WireEnd.PartnerName(SceneObject, colour!));
    }
}
