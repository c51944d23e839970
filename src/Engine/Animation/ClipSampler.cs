/*
 * Poses an animator's objects for one moment of its clip. Apply takes each curve's object from the
 * animator's Bindings, which Play allocates afresh with one slot per curve, and Write then steps
 * or blends the keys and sets the result. The time arrives already wrapped or clamped by
 * AnimationSystem.ClipTime. Both key searches need at least one key, and keys in time order.
 */
namespace Engine;

/// <summary>Writes a clip's curves at one time onto the objects at their paths; other properties are left alone.</summary>
internal static class ClipSampler
{
    public static void Apply(Animator a, AnimationClip clip, float time)
    {
        var curves = clip.Curves;
        var bindings = a.Bindings;
        for (int i = 0; i < curves.Count && i < bindings.Length; i++)
        {
            var curve = curves[i];
            if (curve.Keys.Length == 0) continue;
            var target = bindings[i];
            // An empty slot is searched again on each call, so an object that appears or is
            // replaced after Play is still picked up.
            if (target == null || target.IsDestroyed)
            {
                target = AnimationPath.Find(a.Transform, curve.Path);
                bindings[i] = target;
                if (target == null) continue;
            }
            Write(target, curve, time);
        }
    }

    private static void Write(Transform t, AnimationCurve curve, float time)
    {
        // Sprites and the active flag cannot be blended, so they take the key in force and return
        // before Evaluate.
        switch (curve.Property)
        {
            case AnimationProperty.Sprite:
                if (t.GetComponent<SpriteRenderer>() is { } sr) sr.Sprite = StepKey(curve.Keys, time).Sprite;
                return;
            case AnimationProperty.Active:
                t.SceneObject.SetActive(StepKey(curve.Keys, time).Value > 0.5f);
                return;
        }
        float v = Evaluate(curve.Keys, time);
        // Each case replaces one component and keeps the rest, so separate X and Y curves on one
        // object combine.
        switch (curve.Property)
        {
            case AnimationProperty.PositionX: t.LocalPosition = t.LocalPosition.WithX(v); break;
            case AnimationProperty.PositionY: t.LocalPosition = t.LocalPosition.WithY(v); break;
            case AnimationProperty.PositionZ: t.LocalPosition = t.LocalPosition.WithZ(v); break;
            case AnimationProperty.RotationZ: t.LocalEulerAngles = t.LocalEulerAngles.WithZ(v); break;
            case AnimationProperty.RotationY: t.LocalEulerAngles = t.LocalEulerAngles.WithY(v); break;
            case AnimationProperty.ScaleX: t.LocalScale = t.LocalScale.WithX(v); break;
            case AnimationProperty.ScaleY: t.LocalScale = t.LocalScale.WithY(v); break;
            case AnimationProperty.ScaleZ: t.LocalScale = t.LocalScale.WithZ(v); break;
            default: WriteColor(t, curve.Property, v); break;
        }
    }

    private static void WriteColor(Transform t, AnimationProperty p, float v)
    {
        if (t.GetComponent<SpriteRenderer>() is not { } sr) return;
        var c = sr.Color;
        sr.Color = p switch
        {
            AnimationProperty.ColorR => c with { r = v },
            AnimationProperty.ColorG => c with { g = v },
            AnimationProperty.ColorB => c with { b = v },
            _ => c with { a = v },
        };
    }

    /// <summary>Linear between keys (sorted by time), held before the first and after the last.</summary>
    public static float Evaluate(Keyframe[] keys, float time)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
        {
            var b = keys[i];
            // With keys (0, 0), (1, 5) and (1, 9), time 1 stops at the first key there and gives
            // 5; any later time gives 9.
            if (time > b.Time) continue;
            var a = keys[i - 1];
            float span = b.Time - a.Time;
            if (span <= 0f || time == b.Time) return b.Value;
            // Between keys (0, 2) and (2, 6), time 0.5 is a quarter of the way, giving 2 + 4 *
            // 0.25 = 3.
            return a.Value + (b.Value - a.Value) * ((time - a.Time) / span);
        }
        return keys[^1].Value;
    }

    /// <summary>The last key at or before the time (the first key before it starts).</summary>
    public static Keyframe StepKey(Keyframe[] keys, float time)
    {
        // Among keys at the same time the last one wins, unlike in Evaluate.
        var k = keys[0];
        for (int i = 1; i < keys.Length && keys[i].Time <= time; i++) k = keys[i];
        return k;
    }
}
