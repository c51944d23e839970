using Engine;

namespace Game.Playhouse;

/// <summary>The character bar's button shows the way the bar will move: up while it is down, down while it is up.</summary>
public sealed class BarButtonArrow : Behaviour
{
    public Sprite? openSprite;
    public Sprite? closeSprite;
    /// <summary>The bar this button moves.</summary>
    [FromScene] public CharacterBarController? bar;

    private Image? picture;

    protected override void OnStart() => picture = GetComponent<Image>();

    protected override void OnUpdate()
    {
        if (picture == null || bar == null || bar.IsDestroyed) return;
        var wanted = bar.isCharacterPanelOpen ? closeSprite : openSprite;
        if (wanted != null && picture.Sprite != wanted) picture.Sprite = wanted;
    }
}
