using Engine;
using Game.Minigames.Shared;

namespace Game.Minigames.KidsRoom;

/// <summary>
/// On each wire end: when another collider of the same colour tag enters its trigger, the two ends
/// are joined. Both ends carry one, so a join runs once from each side; the second run changes
/// nothing more. Ends of different colours pass over each other.
/// </summary>
public sealed class WireCollision : Behaviour
{
    public const float JoinFadeSeconds = 0.5f;

    protected override void OnTriggerEnter(Collider2D other)
    {
        var colour = WireEnd.ColourOf(SceneObject);
        if (colour == null || !other.SceneObject.CompareTag(colour)) return;
        Join(SceneObject, other.SceneObject, colour);
    }

    private static void Join(SceneObject own, SceneObject other, string colour)
    {
        Unplug(own);
        Unplug(other);
        SceneObject.Find(WireEnd.Spark)?.GetComponent<AudioSource>()?.Stop();
        SpotArrow.Hide(own.Name);
        SpotArrow.Hide(other.Name);
        SceneObject.Find(WireEnd.Flare)?.GetComponent<ParticleSystem>().StopIfPlaying();
        var left = SceneObject.Find(WireEnd.LeftPiece(colour));
        var wires = SceneObject.Find("Wires");
        if (left != null && wires != null) left.Transform.SetParent(wires.Transform);
        SpotArrow.Hide(WireEnd.LeftPiece(colour));
        SpotArrow.Hide(WireEnd.RightPiece(colour));
        SceneObject.Find(WireEnd.Joined(colour))?.GetComponent<SpriteRenderer>()?.TweenColor(Color.White, JoinFadeSeconds).SetEase(Ease.Linear);
    }

    /// <summary>A joined end can be neither taken (3D box) nor touched again (2D trigger).</summary>
    private static void Unplug(SceneObject end)
    {
        ToolMotion.Detach<KidsroomDrag>(end);
        SceneObject.Destroy(end.GetComponent<Collider2D>());
    }
}
