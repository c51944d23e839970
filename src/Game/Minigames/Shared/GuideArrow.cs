using Engine;
using Game.Ambient;

namespace Game.Minigames.Shared;

/// <summary>
/// The bobbing arrow "Arrow" that shows the child where to take a tool. A placement always ends with
/// exactly one bob at the new place; with no active "Arrow" in the scene it does nothing.
/// </summary>
public static class GuideArrow
{
    public const string Name = "Arrow";
    /// <summary>An x outside the view: tools park the arrow there while they are held.</summary>
    public const float ParkX = 100f;

    public static void Place(float pX, float pY)
    {
        var arrow = SceneObject.Find(Name);
        if (arrow != null) Place(arrow, pX, pY);
    }

    /// <summary>Places any bobbing arrow at a local point, with exactly one fresh bob there.</summary>
    public static void Place(SceneObject arrow, float pX, float pY)
    {
        var picture = arrow.GetComponent<SpriteRenderer>();
        if (picture != null) picture.Color = Color.White.WithAlpha(0);
        Tweens.Kill(arrow.Transform);
        SceneObject.Destroy(arrow.GetComponent<DownArrowEffect>());
        SceneObject.Destroy(arrow.GetComponent<LeftArrowEffect>());
        arrow.Transform.LocalPosition = new System.Numerics.Vector3(pX, pY, 0);
        arrow.AddComponent<DownArrowEffect>();
        if (picture != null) picture.Color = Color.White.WithAlpha(1);
    }

    public static void Park(float pY) => Place(ParkX, pY);

    public static void Hide() => SpotArrow.Hide(Name);

    /// <summary>Shows the arrow where it is, bobbing as it was.</summary>
    public static void Show() => SpotArrow.Show(Name);

    /// <summary>Whether the arrow is in the scene and drawn (alpha above 0).</summary>
    public static bool IsShown => SceneObject.Find(Name)?.GetComponent<SpriteRenderer>() is { Color.a: > 0 };
}
