/*
 * Keeps the object hierarchy and works out world placement from local values. Only local position,
 * rotation and scale are stored: a world read walks up the parents and a world write is converted
 * into the parent's space, so moving a parent moves its descendants with no update step.
 * SetParentRaw keeps an attached transform in its parent's child list and a detached one's object
 * among its scene's roots. SetParent wraps it with a cycle check, the keeping of world values and
 * the notice to the lifecycle.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Position, rotation and scale relative to a parent, with ordered children. World values are
/// composed as translate-rotate-scale down the chain (no shear); a zero scale is legal.
/// </summary>
public sealed class Transform : Component
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Transform? parent;

    public Transform? Parent => parent;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public Transform Root => parent == null ? this : parent.Root;

    public int SiblingIndex
    {
        get => parent?.children.IndexOf(this) ?? SceneObject.Scene.RootIndex(SceneObject);
        set
        {
            if (parent == null) { SceneObject.Scene.MoveRoot(SceneObject, value); return; }
            // Removed before clamping, so the index counts the remaining siblings: moving A to 2
            // in A, B, C leaves two, inserts at 2 and gives B, C, A.
            parent.children.Remove(this);
            parent.children.Insert(Math.Clamp(value, 0, parent.children.Count), this);
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;
    public void SetAsFirstSibling() => SiblingIndex = 0;

    public Vector3 LocalPosition { get => localPosition; set => localPosition = value; }
    public Quaternion LocalRotation { get => localRotation; set => localRotation = Quaternion.Normalize(value); }
    public Vector3 LocalScale { get => localScale; set => localScale = value; }

    /// <summary>Local rotation as Euler degrees in [0, 360) (z applied first, then x, then y).</summary>
    public Vector3 LocalEulerAngles
    {
        get => EulerAngles.FromQuaternion(localRotation);
        set => localRotation = EulerAngles.ToQuaternion(value);
    }

    public Vector3 Position
    {
        get => parent == null ? localPosition : parent.TransformPoint(localPosition);
        set => localPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => parent == null ? localRotation : Quaternion.Normalize(parent.Rotation * localRotation);
        set => LocalRotation = parent == null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    public Vector3 EulerAnglesWorld
    {
        get => EulerAngles.FromQuaternion(Rotation);
        set => Rotation = EulerAngles.ToQuaternion(value);
    }

    /// <summary>The product of the scales down the chain (exact without rotated non-uniform parents).</summary>
    public Vector3 LossyScale => parent == null ? localScale : parent.LossyScale * localScale;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>
    /// Scales, rotates and translates at this level, then hands the result to the parent. Without
    /// rotation, a parent at x 10 with scale 2 takes local x 3 to 3 * 2 + 10 = 16.
    /// </summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var p = Vector3.Transform(local * localScale, localRotation) + localPosition;
        return parent == null ? p : parent.TransformPoint(p);
    }

    /// <summary>
    /// Undoes the outermost ancestor first and this transform last; in the same example (16 - 10) /
    /// 2 = 3. An axis with zero scale gives 0, so the world coordinate cannot be recovered from the
    /// result there.
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = parent == null ? world : parent.InverseTransformPoint(world);
        p = Vector3.Transform(p - localPosition, Quaternion.Inverse(localRotation));
        return new Vector3(SafeDiv(p.X, localScale.X), SafeDiv(p.Y, localScale.Y), SafeDiv(p.Z, localScale.Z));
    }

    /// <summary>Direction from local to world space (rotation and scale, no translation).</summary>
    public Vector3 TransformVector(Vector3 local) => TransformPoint(local) - TransformPoint(Vector3.Zero);

    private static float SafeDiv(float a, float b) => b == 0 ? 0 : a / b;

    /// <summary>
    /// Re-parents. With <paramref name="worldPositionStays"/> the world position, rotation and scale
    /// are kept; otherwise the local values are kept. A null parent detaches to the scene root.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        // Refuses this transform and its descendants, because a loop of parents would make walks
        // such as Root and Position endless.
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"cannot parent {Path} under its own descendant");
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        SetParentRaw(newParent);
        if (worldPositionStays)
        {
            Position = worldPos;
            Rotation = worldRot;
            var ps = parent?.LossyScale ?? Vector3.One;
            // World scale 4 under a parent of world scale 2 gives local scale 2; a zero parent
            // axis gives 0.
            localScale = new Vector3(SafeDiv(worldScale.X, ps.X), SafeDiv(worldScale.Y, ps.Y), SafeDiv(worldScale.Z, ps.Z));
        }
        // Comes last so that whatever the lifecycle runs sees the final placement.
        SceneObject.Runtime.Lifecycle.HierarchyActivationChanged(SceneObject);
    }

    /// <summary>
    /// Does only the list and scene bookkeeping; the cycle check and the activation state are left
    /// to the callers. On detaching, the object stays in the scene of its former parent.
    /// </summary>
    internal void SetParentRaw(Transform? newParent)
    {
        var obj = SceneObject;
        if (parent != null) parent.children.Remove(this);
        else if (obj.Scene != null) obj.Scene.RemoveRoot(obj);
        parent = newParent;
        if (parent != null)
        {
            parent.children.Add(this);
            obj.Scene = parent.SceneObject.Scene;
            SetSceneRecursive(parent.SceneObject.Scene);
        }
        else obj.Scene?.AddRoot(obj);
    }

    private void SetSceneRecursive(Scene scene)
    {
        SceneObject.Scene = scene;
        foreach (var c in children) c.SetSceneRecursive(scene);
    }

    internal void SetSceneForRoot(Scene scene) => SetSceneRecursive(scene);

    /// <summary>Finds a descendant by a relative path of child names ("SpriteMeshes/LeftArm_2"), inactive ones included.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            if (part.Length == 0 || part == ".") continue;
            if (part == "..") { t = t.parent; if (t == null) return null; continue; }
            Transform? next = null;
            // Takes the first match in sibling order and never goes back: if two children are
            // named A and only the second has a child B, "A/B" gives null.
            foreach (var c in t.children)
                if (c.SceneObject.Name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>
    /// Also true for the transform itself, as the walk starts there.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>Path from the scene root, names joined by '/'.</summary>
    public string Path => parent == null ? SceneObject.Name : parent.Path + "/" + SceneObject.Name;

    /// <summary>
    /// Empties only this list; the children's parent fields still point here.
    /// </summary>
    internal void DetachAllChildrenRaw() => children.Clear();
    /// <summary>
    /// The live list, not a copy: changing it bypasses the parent fields and the scene updates.
    /// </summary>
    internal List<Transform> ChildList => children;
}
