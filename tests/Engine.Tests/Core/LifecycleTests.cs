/*
 * Pins down when behaviour hooks run as objects are created, activated, deactivated and destroyed.
 * Recorder appends its Id and the hook's name to a list belonging to the current runtime, and the
 * tests compare that list with the expected sequence. Create and enable happen inside AddComponent
 * or SetActive, while start and update need a frame to be stepped.
 */
namespace Engine.Tests.Core;

public class LifecycleTests
{
    private sealed class Recorder : Behaviour
    {
        // Each test's runtime records its own calls, so tests can run in parallel.
        public static List<string> Calls => CallsSlot.Value;
        private static readonly PerRuntime<List<string>> CallsSlot = new(() => []);
        public string Id = "";
        protected internal override void OnCreate() => Calls.Add(Id + ".create");
        protected internal override void OnEnable() => Calls.Add(Id + ".enable");
        protected internal override void OnStart() => Calls.Add(Id + ".start");
        protected internal override void OnUpdate() => Calls.Add(Id + ".update");
        protected internal override void OnDisable() => Calls.Add(Id + ".disable");
        protected internal override void OnDestroy() => Calls.Add(Id + ".destroy");
    }

    [Fact]
    public void Hooks_run_in_order_and_destruction_waits_for_the_end_of_the_frame()
    {
        var w = new TestWorld();
        Recorder.Calls.Clear();
        var o = w.Object("A");
        // Built by hand so that Id is set before AddComponent, which runs OnCreate at once and
        // would otherwise log with an empty Id.
        var r = new Recorder { Id = "a" };
        o.AddComponent(r);
        Assert.Equal(["a.create", "a.enable"], Recorder.Calls);
        w.Frames(2);
        // Start comes once, in the first frame and ahead of that frame's update.
        Assert.Equal(["a.create", "a.enable", "a.start", "a.update", "a.update"], Recorder.Calls);

        Recorder.Calls.Clear();
        var parent = w.Object("P");
        var child = w.Object("C", parent.Transform);
        SceneObject.Destroy(parent);
        // Destroy just marks the tree, so until a frame has run the parent still has its child and
        // is not destroyed.
        Assert.Equal(1, parent.Transform.ChildCount);
        Assert.False(parent.IsDestroyed);
        w.Frames(1);
        Assert.True(child.IsDestroyed);
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_reactivating_enables_again_without_a_second_create()
    {
        var w = new TestWorld();
        Recorder.Calls.Clear();
        var p = w.Object("P");
        var c = w.Object("C", p.Transform);
        c.AddComponent(new Recorder { Id = "c" });
        p.SetActive(false);
        Assert.False(c.ActiveInHierarchy);
        Assert.True(c.ActiveSelf);
        p.SetActive(true);
        // No start appears because no frame was stepped.
        Assert.Equal(["c.create", "c.enable", "c.disable", "c.enable"], Recorder.Calls);
    }

    [Fact]
    public void A_behaviour_on_an_inactive_object_is_created_on_first_activation()
    {
        var w = new TestWorld();
        Recorder.Calls.Clear();
        var o = w.Object("O");
        o.SetActive(false);
        o.AddComponent(new Recorder { Id = "o" });
        // Adding to an inactive object runs no hook; creation waits for the activation below.
        Assert.Empty(Recorder.Calls);
        o.SetActive(true);
        Assert.Equal(["o.create", "o.enable"], Recorder.Calls);
    }

    [Fact]
    public void Lookups_skip_components_marked_for_destruction()
    {
        var w = new TestWorld();
        var o = w.Object("O");
        var first = o.AddComponent<Recorder>();
        SceneObject.Destroy(first);
        var second = o.AddComponent<Recorder>();
        // No frame has passed, so the first recorder has not yet been removed and the lookup has
        // to pass over it.
        Assert.Same(second, o.GetComponent<Recorder>());
    }
}
