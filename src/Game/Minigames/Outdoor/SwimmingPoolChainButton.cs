using Engine;
using Game.Minigames.Shared;

namespace Game.Minigames.Outdoor;

/// <summary>The state the pool's plug chain acts on at its next tap.</summary>
public enum ChangeSprite
{
    Open = 0,
    Close = 1,
}

/// <summary>
/// The plug chain of the pool game: the first tap pulls the plug and drains the water, the second
/// closes the drain and hands over to the pipe.
/// </summary>
public sealed class SwimmingPoolChainButton : Behaviour
{
    public ChangeSprite ChainChange = ChangeSprite.Open;
    public Sprite? ChaingOpen;
    public Sprite? ChaingClose;

    protected override void OnPointerTap()
    {
        var room = Outdoor.Find();
        var picture = GetComponent<SpriteRenderer>();
        var box = GetComponent<BoxCollider2D>();
        GuideArrow.Hide();
        if (ChainChange == ChangeSprite.Open)
        {
            if (picture != null) picture.Sprite = ChaingOpen;
            if (box != null) box.Enabled = false;
            Enabled = false;
            room?.WaterRemove();
            return;
        }
        if (picture != null) picture.Sprite = ChaingClose;
        SceneObject.Destroy(this);
        SceneObject.Destroy(box);
        room?.WaterPipeDrag();
    }
}
