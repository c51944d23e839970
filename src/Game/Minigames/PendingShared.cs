/*
 * Moves or hides the guide arrow, sets off a celebration, and freezes or frees the camera,
 * characters and items; it stores no state, so each call finds its objects by name or uses the
 * arrays passed in.
 */
using System.Numerics;
using Engine;

namespace Game;

// Temporary stand-ins until the shared mini-game pieces are merged; replaced, not kept.
internal static class PendingShared
{
    public static void PlaceArrow(float x, float y)
    {
        var arrow = SceneObject.Find("Arrow");
        var picture = arrow?.GetComponent<SpriteRenderer>();
        if (arrow == null || picture == null) return;
        picture.Color = new Color(1, 1, 1, 0);
        // The old tween and effects go before the move, so that they don't keep driving the arrow
        // once it has its new place.
        Tweens.Kill(arrow.Transform);
        SceneObject.Destroy(arrow.GetComponent<DownArrowEffect>());
        SceneObject.Destroy(arrow.GetComponent<LeftArrowEffect>());
        arrow.Transform.LocalPosition = new Vector3(x, y, 0);
        arrow.AddComponent<DownArrowEffect>();
        picture.Color = new Color(1, 1, 1, 1);
    }

    public static void HideArrow()
    {
        var picture = SceneObject.Find("Arrow")?.GetComponent<SpriteRenderer>();
        if (picture != null) picture.Color = new Color(1, 1, 1, 0);
    }

    public static void Celebrate()
    {
        var anchor = SceneObject.Find("TaskParit");
        if (anchor != null) anchor.Transform.LocalPosition = Vector3.Zero;
        // The upper bound is exclusive: 1 to 12 here, 1 to 14 below. Swapping the two draws would
        // change seeded runs.
        SceneObject.Find("Task" + Rng.Range(1, 13))?.GetComponent<AudioSource>()?.Play();
        SceneObject.Find("TaskP" + Rng.Range(1, 15))?.GetComponent<ParticleSystem>()?.Play();
    }

    public static void Lock(SceneObject[] characters, Interactable[] items)
    {
        if (CameraController.instance != null) CameraController.instance.stopCam = true;
        // Null or inactive characters are skipped, but a null item would throw.
        foreach (var c in characters) { var col = c?.GetComponent<Collider2D>(); if (col != null && c!.ActiveInHierarchy) col.Enabled = false; }
        foreach (var i in items) i.isAllowToDrag = false;
    }

    /// <summary>
    /// Restores no recorded state: each item becomes draggable, whatever its flag was before Lock.
    /// </summary>
    public static void Unlock(SceneObject[] characters, Interactable[] items)
    {
        if (CameraController.instance != null) CameraController.instance.stopCam = false;
        foreach (var c in characters) { var col = c?.GetComponent<Collider2D>(); if (col != null && c!.ActiveInHierarchy) col.Enabled = true; }
        foreach (var i in items) i.isAllowToDrag = true;
    }
}
