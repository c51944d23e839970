using System.Numerics;
using Engine;

namespace Game.Tests.Props;

/// <summary>Places and holders as the scenes build them: an object whose first child is the point an item stands on.</summary>
internal static class Places
{
    public static Transform Point(SceneObject place) => place.Transform.GetChild(0);

    public static SceneObject Place(string name, Transform? parent = null, Vector2 at = default)
    {
        var o = new SceneObject(name, parent);
        o.Transform.Position = new Vector3(at, 0);
        var p = new SceneObject(name + "Point", o.Transform);
        p.Transform.Position = o.Transform.Position;
        return o;
    }

    /// <summary>Stands the object on the place's point, as a finished placement leaves it.</summary>
    public static void Put(SceneObject item, SceneObject place) => item.Transform.SetParent(Point(place), worldPositionStays: false);

    public static void TakeAway(SceneObject item) => item.Transform.SetParent(null);

    public static Animator Animator(SceneObject o, params string[] states)
    {
        var animator = o.AddComponent<Animator>();
        foreach (var s in states) animator.Clips.Add(new AnimationClip { Name = s });
        return animator;
    }

    public static SkinnedSpriteMesh Body(string name, string layer = "Default", Transform? parent = null)
    {
        var body = new SceneObject(name, parent).AddComponent<SkinnedSpriteMesh>();
        body.Sprite = GameWorld.Picture(name);
        body.SortingLayerName = layer;
        return body;
    }
}
