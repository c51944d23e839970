/*
 * Checks how parent links are captured from a list of transforms, applied back to live ones and
 * validated. In each link the first number is the child's index in the list and the second its
 * parent's, with -1 for no parent. Capture is judged by its output, Restore by the parents and
 * world positions it leaves. xUnit builds a new instance, and so a new World, for each test.
 */
using System.Numerics;
using Engine;
using Game.Props;

namespace Game.Tests.Props;

public sealed class ParentLinksTests : IDisposable
{
    private readonly World world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The x is local: a child at 1 under a parent at 5 stands at world 6.
    /// </summary>
    private static Transform Node(string name, Transform? parent = null, float x = 0)
    {
        var t = new SceneObject(name, parent).Transform;
        t.LocalPosition = new Vector3(x, 0, 0);
        return t;
    }

    [Fact]
    public void Links_point_at_first_occurrences_and_unlisted_parents_count_as_none()
    {
        var room = Node("Room");
        var shelf = Node("Shelf", room);
        var cup = Node("Cup", shelf);
        var outsider = Node("Outsider");
        var loose = Node("Loose", outsider);

        // Shelf is listed at 1 and 3, and both entries give (1, 0), its first place. Outsider is
        // not listed, so Loose gets -1.
        var links = ParentLinks.Capture([room, shelf, cup, shelf, loose]);

        Assert.Equal([new(0, -1), new(1, 0), new(2, 1), new(1, 0), new(4, -1)], links);
    }

    [Fact]
    public void Restore_reparents_keeping_world_values_and_detaches_from_unlisted_parents()
    {
        var table = Node("Table", x: 5);
        var shelf = Node("Shelf", x: -3);
        var cup = Node("Cup", table, x: 1);
        var outsider = Node("Outsider", x: 10);
        var loose = Node("Loose", outsider, x: 1);
        Transform?[] all = [table, shelf, cup, loose];
        // Cup moves from Table to Shelf but must stay at world 5 + 1 = 6, and Loose at 10 + 1 =
        // 11.
        var links = new serializationInfo[] { new(0, -1), new(1, -1), new(2, 1), new(3, -1) };

        ParentLinks.Restore(all, links);

        Assert.Same(shelf, cup.Parent);
        Assert.Equal(6f, cup.Position.X, 4);
        Assert.Null(loose.Parent);
        Assert.Equal(11f, loose.Position.X, 4);
    }

    [Fact]
    public void A_link_under_a_current_descendant_waits_for_the_descendant_to_move()
    {
        var a = Node("A");
        var b = Node("B", a);
        Transform?[] all = [a, b];

        // B is still A's child when the first link asks for A under B, so B has to be detached
        // first.
        ParentLinks.Restore(all, [new(0, 1), new(1, -1)]);

        Assert.Same(b, a.Parent);
        Assert.Null(b.Parent);
    }

    [Fact]
    public void A_cycle_from_a_damaged_file_is_skipped_with_a_log_line()
    {
        var a = Node("A");
        var b = Node("B");

        // Either link is fine alone, but together they close a loop: the first holds and the
        // second is dropped.
        ParentLinks.Restore([a, b], [new(0, 1), new(1, 0)]);

        Assert.Same(b, a.Parent);
        Assert.Null(b.Parent);
        Assert.Single(world.Runtime.Log.Lines, l => l.Level == LogLevel.Warning);
    }

    /// <summary>
    /// The list has two links, so only count 2 fits and indices run from 0 to 1; -1 is accepted for
    /// a parent but not for a child.
    /// </summary>
    [Theory]
    [InlineData(2, 0, -1, true)]
    [InlineData(3, 0, -1, false)]
    [InlineData(2, 2, -1, false)]
    [InlineData(2, -1, -1, false)]
    [InlineData(2, 0, 2, false)]
    [InlineData(2, 0, -2, false)]
    public void Links_fit_only_a_list_of_their_length_with_indices_inside_it(int count, int child, int parent, bool fits)
    {
        Assert.Equal(fits, ParentLinks.Fit([new(0, -1), new(child, parent)], count));
    }
}
