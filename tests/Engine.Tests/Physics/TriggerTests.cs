/*
 * Checks trigger messages between unit boxes in a TestWorld, where setting a transform position is
 * enough to start an overlap. Box builds the colliders, the two nested behaviours record what they
 * hear, and the tests run frames before they read those records.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public class TriggerTests
{
    private sealed class Listener : Behaviour
    {
        public readonly List<string> Events = new();
        public float StayTime;
        protected internal override void OnTriggerEnter(Collider2D other) => Events.Add("enter " + other.Name);
        protected internal override void OnTriggerStay(Collider2D other) { Events.Add("stay " + other.Name); StayTime += Time.FixedDeltaTime; }
        protected internal override void OnTriggerExit(Collider2D other) => Events.Add("exit " + other.Name);
    }

    private sealed class Destroyer : Behaviour
    {
        public readonly List<string> Events = new();
        protected internal override void OnTriggerEnter(Collider2D other)
        {
            Events.Add(other.Name);
            // Both objects are destroyed while the pair's messages are being handed out, after the
            // name is recorded, so the test can tell whether the other side still gets its call.
            SceneObject.Destroy(SceneObject);
            SceneObject.Destroy(other.SceneObject);
        }
    }

    private static BoxCollider2D Box(TestWorld w, string name, Vector2 at, bool trigger = true)
    {
        var o = w.Object(name);
        o.Transform.Position = new Vector3(at, 0);
        var b = o.AddComponent<BoxCollider2D>();
        b.Size = Vector2.One;
        b.IsTrigger = trigger;
        return b;
    }

    [Fact]
    public void Triggers_moved_by_transform_enter_stay_each_step_and_exit_when_hidden()
    {
        var w = new TestWorld();
        var zone = Box(w, "Zone", Vector2.Zero);
        var l = zone.SceneObject.AddComponent<Listener>();
        var tool = Box(w, "Tool", new(5, 0));
        // Zone covers x from -0.5 to 0.5 and Tool from 4.5 to 5.5, so these frames must stay
        // silent.
        w.Frames(2);
        Assert.Empty(l.Events);
        tool.Transform.Position = new Vector3(0.3f, 0, 0);
        w.Frames(60);
        Assert.Equal("enter Tool", l.Events[0]);
        // The enter takes the first of the 60 frames and each of the other 59 gives a stay, so
        // StayTime sums 59 steps of 1/60 second.
        Assert.Equal(59, l.Events.Count(e => e == "stay Tool"));
        Assert.Equal(59f / 60f, l.StayTime, 3);
        tool.SceneObject.SetActive(false);
        w.Frames(1);
        Assert.Equal("exit Tool", l.Events[^1]);
    }

    [Fact]
    public void Both_sides_hear_an_enter_even_when_the_first_destroys_both()
    {
        var w = new TestWorld();
        var a = Box(w, "A", Vector2.Zero).SceneObject.AddComponent<Destroyer>();
        var b = Box(w, "B", new(0.5f, 0)).SceneObject.AddComponent<Destroyer>();
        w.Frames(2);
        Assert.Equal(["B"], a.Events);
        Assert.Equal(["A"], b.Events);
        Assert.True(a.IsDestroyed && b.IsDestroyed);
    }
}
