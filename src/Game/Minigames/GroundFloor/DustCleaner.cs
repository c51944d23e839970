using Engine;
using Game.Minigames.Shared;

namespace Game.Minigames.GroundFloor;

/// <summary>
/// The duster "DustRemover": a "Dust" spot it rests on fades by 0.3 alpha a second of contact, and loses
/// its box once gone, which ends the contact, and the room celebrates it. On any other object it does nothing.
/// </summary>
public sealed class DustCleaner : Behaviour, IWorksSpots
{
    public const string Remover = "DustRemover";
    public const string DustTag = "Dust";
    public const float FadePerSecond = 0.3f;

    protected override void OnTriggerStay(Collider2D other)
    {
        if (SceneObject.Name != Remover || !other.SceneObject.CompareTag(DustTag)) return;
        var dust = other.GetComponent<SpriteRenderer>();
        if (dust == null) return;
        float a = dust.Color.a;
        if (a > 0)
        {
            dust.Color = Color.White.WithAlpha(a - FadePerSecond * Time.FixedDeltaTime);
            return;
        }
        SceneObject.Destroy(other.GetComponent<BoxCollider2D>());
        // Each spot is a small job done: the child sees and hears it at once, wherever the other spots are.
        Celebration.Play();
        if (NoneLeftBut(other.SceneObject)) GameStickers.Earn(GameStickers.LivingRoomDust);
    }

    // Kept: the scan asks for the spots every frame the duster is carried.
    private readonly List<SceneObject> dust = new();

    /// <summary>The dust not yet wiped, to be rested on in its middle.</summary>
    public void ListSpots(List<WorkSpot> results)
    {
        if (SceneObject.Name != Remover) return;
        SceneObject.FindAllWithTag(DustTag, dust);
        foreach (var d in dust)
            if (d.GetComponent<BoxCollider2D>() is { } box && d.GetComponent<SpriteRenderer>() is { Color.a: > 0 })
                results.Add(new WorkSpot(d, Vec.XY(box.Bounds.Center)));
    }

    /// <summary>No dust spot but this one still has its box, that is, is still to be wiped.</summary>
    private static bool NoneLeftBut(SceneObject spot)
    {
        foreach (var d in SceneObject.FindAllWithTag(DustTag))
            if (d != spot && d.GetComponent<BoxCollider2D>() != null) return false;
        return true;
    }
}
