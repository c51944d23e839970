using Engine;
using Game.Minigames.Shared;
using Game.Ambient;

namespace Game.Minigames.Outdoor;

/// <summary>
/// A flower of the bed: every physics step in which the water stream touches it adds to its
/// watering time, and it grows from bare to sprout (1 s), bud (2 s) and a bloom of the last
/// sown colour (3 s), which then sways; the bloom that completes the bed is celebrated. The step in which
/// the stream first touches counts too.
/// </summary>
public sealed class FlowerCollision : Behaviour
{
    private const string FlowerTag = "Flowers";
    private const string StreamName = "WaterColl";
    private const string Sprout = "OutDoor/1";
    private const string Bud = "OutDoor/2";
    /// <summary>Seconds of watering after which a flower blooms.</summary>
    public const float BloomAt = 3f;
    /// <summary>The garden's own celebration: the room's other one is the pool's, put away with its popup.</summary>
    public const string CelebrationAnchor = "GardenCelebration";
    private static readonly string[] Blooms = ["OutDoor/FlowerYellow", "OutDoor/FlowerBlue", "OutDoor/FlowerPink"];

    /// <summary>Seconds of watering since the bed was last sown.</summary>
    public float FlowerTimer;

    protected override void OnTriggerEnter(Collider2D other) => Watered(other);

    protected override void OnTriggerStay(Collider2D other) => Watered(other);

    /// <summary>Back to bare soil: no picture, no watering time.</summary>
    public void Clear()
    {
        var picture = GetComponent<SpriteRenderer>();
        if (picture != null) picture.Sprite = null;
        FlowerTimer = 0;
    }

    private void Watered(Collider2D other)
    {
        if (SceneObject.Tag != FlowerTag || other.SceneObject.Name != StreamName) return;
        bool bloomedBefore = FlowerTimer >= BloomAt;
        FlowerTimer += Time.FixedDeltaTime;
        string? stage = FlowerTimer >= BloomAt ? Bloom(Outdoor.FlowerNumber)
            : FlowerTimer >= 2f ? Bud
            : FlowerTimer >= 1f ? Sprout
            : null;
        if (stage == null) return;
        var picture = GetComponent<SpriteRenderer>();
        if (picture != null) picture.Sprite = Resources.LoadSprite(stage);
        if (FlowerTimer < BloomAt) return;
        if (GetComponent<FlowerAnim>() == null) SceneObject.AddComponent<FlowerAnim>();
        if (bloomedBefore || !BedInBloom()) return;
        // The whole bed in bloom is the garden finished: its reward and its lasting sticker.
        GameStickers.Earn(GameStickers.Garden);
        Celebration.PlayWith(CelebrationAnchor);
    }

    /// <summary>Whether every flower of the bed blooms: the garden's end, which the last bloom celebrates.</summary>
    private static bool BedInBloom()
    {
        foreach (var flower in SceneObject.FindObjectsOfType<FlowerCollision>())
            if (flower.SceneObject.Tag == FlowerTag && flower.FlowerTimer < BloomAt) return false;
        return true;
    }

    /// <summary>The bloom of a colour; an unknown colour blooms yellow.</summary>
    private static string Bloom(int colour) => colour is >= 1 and <= 3 ? Blooms[colour - 1] : Blooms[0];
}
