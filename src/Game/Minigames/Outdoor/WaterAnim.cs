using System.Collections;
using Engine;

namespace Game.Minigames.Outdoor;

/// <summary>
/// Flips a water surface between its first two pictures, one second each, for as long as it is shown.
/// The loop starts on every enable, so a pool popup that is closed and opened again keeps rippling.
/// </summary>
public sealed class WaterAnim : Behaviour
{
    public Sprite[] WaterSprite = [];

    // One wait, started again at every yield, so the endless ripple allocates nothing.
    private readonly Wait second = Wait.Seconds(1f);
    private bool warned;

    protected override void OnEnable() => StartRoutine(Ripple());

    private IEnumerator Ripple()
    {
        var picture = GetComponent<SpriteRenderer>();
        while (true)
        {
            yield return null;
            Show(picture, 0);
            yield return second;
            Show(picture, 1);
            yield return second;
        }
    }

    private void Show(SpriteRenderer? picture, int index)
    {
        if (picture == null) return;
        if (index < WaterSprite.Length && WaterSprite[index] != null)
        {
            picture.Sprite = WaterSprite[index];
            return;
        }
        if (warned) return;
        warned = true;
        Log.Warning($"WaterAnim on \"{Name}\": no picture {index}; the water stays as it is");
    }
}
