/*
 * Tests an item that draws a thread from a fixed point to itself. ThreadTemplate supplies the
 * thread as a template with three knots, and Plug builds the item around it with a home, a fixed
 * end and the areas it may enter. Each test creates the GameWorld first, then the plug, then runs
 * frames before it moves, re-enables or drags the item. The checks read the line's points, the
 * number of threads in the scene, and the item's parent, order and position.
 */
using System.Numerics;
using Engine;
using Game.Playhouse;

namespace Game.Tests.Playhouse;

public class AttacherObjectsTests
{
    /// <summary>A thread template written inactive, as content does: a line through three knots.</summary>
    private static Template ThreadTemplate()
    {
        // The random folder name keeps test runs that overlap from reading or deleting each
        // other's template.
        var root = Path.Combine(Path.GetTempPath(), "playhouse-thread-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "templates"));
        File.WriteAllText(Path.Combine(root, "templates", "Thread.json"), """
            {"name": "Thread", "active": false,
             "components": [{"type": "LineRenderer"},
                            {"type": "ThreadRenderer", "arrayOfThreadPoints": ["Knot0", "Knot1", "Knot2"]}],
             "children": [{"name": "Knot0"}, {"name": "Knot1"}, {"name": "Knot2"}]}
            """);
        // The template is loaded before the finally block deletes the folder, and the folder goes
        // even when loading throws.
        try { return new JsonSceneSource(root).GetTemplate("templates/Thread")!; }
        finally { Directory.Delete(root, recursive: true); }
    }

    private static AttacherObjects Plug(Template template, params PlacingObjectData[] accepts)
    {
        // The home lies at the same spot as the plug, (-4, 0), so a return home can be checked by
        // both parent and position.
        var socketHome = new SceneObject("Wall");
        socketHome.Transform.Position = new Vector3(-4, 0, 0);
        var fixedEnd = new SceneObject("FixedEnd");
        fixedEnd.Transform.Position = new Vector3(-5, -1, 0);
        var plug = GameWorld.Item<AttacherObjects>("Plug", new Vector2(-4, 0), 3, socketHome.Transform, p =>
        {
            p.threadTemplate = template;
            p.startingStaticPoint = fixedEnd.Transform;
            // The alpha of 0.2 does not reach the line: the thread test expects a start colour
            // with alpha 1.
            p.threadColor = new Color(1, 0, 0, 0.2f);
            p.threadWidth = 0.1f;
            p.arrayOfAreasToCollideWith = Array.ConvertAll(accepts, a => a.GetComponent<Collider2D>()!);
        });
        plug.endingMovingPoint = new SceneObject("Tip", plug.Transform).Transform;
        return plug;
    }

    [Fact]
    public void The_thread_runs_from_its_fixed_point_and_follows_the_item()
    {
        using var w = new GameWorld();
        var plug = Plug(ThreadTemplate());
        w.Frames(2);
        var thread = SceneObject.FindObjectsOfType<ThreadRenderer>().Single();
        var line = thread.GetComponent<LineRenderer>()!;

        plug.Transform.Position = new Vector3(2, 1, 0);
        w.Frames(2);

        Assert.Equal(3, line.PositionCount);
        // Index 0 stays on the fixed end while index 2, the last of three, has followed the plug
        // to its new place.
        Assert.Equal(new Vector3(-5, -1, 0), line.GetPosition(0));
        Assert.Equal(new Vector3(2, 1, 0), line.GetPosition(2));
        Assert.Equal((new Color(1, 0, 0, 1), 0.1f, 0.1f), (line.StartColor, line.StartWidth, line.EndWidth));
    }

    [Fact]
    public void Enabling_the_item_again_replaces_its_thread()
    {
        using var w = new GameWorld();
        var plug = Plug(ThreadTemplate());
        w.Frames();

        plug.Enabled = false;
        plug.Enabled = true;
        w.Frames();

        // Single fails both when the old thread stays beside the new one and when no new one is
        // made.
        Assert.Single(SceneObject.FindObjectsOfType<ThreadRenderer>());
    }

    [Fact]
    public void A_thread_item_goes_into_an_accepting_area_and_anywhere_else_glides_back_home()
    {
        using var w = new GameWorld();
        var socket = GameWorld.Area("Socket", new Vector2(3, 0), Vector2.One, [new Vector2(3, 0.2f)], 25);
        GameWorld.Floor("Floor", new Vector2(0, -2));
        var plug = Plug(ThreadTemplate(), socket);
        w.Frames();

        w.Drag(new Vector2(-4, 0), new Vector2(3, 0));
        Assert.Same(socket.arrayOfPoints[0], plug.Transform.Parent);
        Assert.Equal(25, plug.GetLowesetSortingOrder());
        // Parent and order change at the release, but the plug still glides. It must reach (3,
        // 0.2) before the next press can pick it up there.
        w.Seconds(0.25f);

        // The release is just above the floor at y = -2, yet the plug does not lie down there: it
        // goes back under Wall with its first order, 3.
        w.Drag(new Vector2(3, 0.2f), new Vector2(0, -1.9f));
        Assert.Equal("Wall", plug.Transform.Parent?.SceneObject.Name);
        Assert.Equal(3, plug.GetLowesetSortingOrder());
        w.Seconds(0.25f);
        Assert.Equal(new Vector3(-4, 0, 0), plug.Transform.Position);
    }
}
