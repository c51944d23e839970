/*
 * Tests copying an object tree with SceneObject.Instantiate and adding components that require
 * others. Holder carries the kinds of field a copy must treat differently, and Tool declares a
 * required collider. The copy is made from an inactive object and then activated, which is when
 * its hooks are expected to have run.
 */
using System.Numerics;

namespace Engine.Tests.Core;

public class InstantiateTests
{
    private sealed class Holder : Behaviour
    {
        public Transform? point;
        public Transform? outside;
        public List<int> numbers = new();
        /// <summary>
        /// The original's count is already 1 when it is copied, so a copy that inherited the value
        /// would end at 2 after its own OnCreate.
        /// </summary>
        private int created;
        public new int Created => created;
        protected internal override void OnCreate() => created++;
    }

    [RequiresComponent(typeof(BoxCollider))]
    private sealed class Tool : Behaviour { }

    [Fact]
    public void A_copy_has_its_children_its_own_references_and_runs_its_hooks()
    {
        var w = new TestWorld();
        var elsewhere = w.Object("Elsewhere");
        var bird = w.Object("Bird");
        var wing = w.Object("Wing", bird.Transform);
        wing.Transform.LocalPosition = new Vector3(1, 0, 0);
        var h = bird.AddComponent<Holder>();
        h.point = wing.Transform;
        h.outside = elsewhere.Transform;
        h.numbers.Add(3);
        bird.SetActive(false);

        var copy = SceneObject.Instantiate(bird, new Vector3(5, 5, 0), EulerAngles.FromZ(90));
        Assert.False(copy.ActiveSelf); // the copy keeps the original's flag; callers activate it
        copy.SetActive(true);
        var ch = copy.GetComponent<Holder>()!;
        Assert.Equal(1, ch.Created);
        // A reference into the copied tree is redirected to the matching child, while one to an
        // object outside it stays as it was.
        Assert.Same(copy.Transform.GetChild(0), ch.point);
        Assert.Same(elsewhere.Transform, ch.outside);
        Assert.NotSame(h.numbers, ch.numbers);
        // The wing's local (1, 0) turned by 90° becomes (0, 1), and adding the copy's position (5,
        // 5) gives (5, 6).
        Assert.Equal(5, copy.Transform.GetChild(0).Position.X, 3);
        Assert.Equal(6, copy.Transform.GetChild(0).Position.Y, 3);
    }

    [Fact]
    public void A_required_component_is_added_first()
    {
        var w = new TestWorld();
        var o = w.Object("Brush");
        o.AddComponent<Tool>();
        Assert.IsType<BoxCollider>(o.Components[1]);
        Assert.IsType<Tool>(o.Components[2]);
    }
}
