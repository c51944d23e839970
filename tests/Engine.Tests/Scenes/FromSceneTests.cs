/*
 * Tests how a scene load fills marked component members that the scene file leaves unset, using
 * ProbeDoor as the holder and ProbeSaver as the component it looks for. Each test writes a small
 * scene through SceneContent, loads it and inspects the members and the log.
 */
namespace Engine.Tests.Scenes;

public class FromSceneTests
{
    /// <summary>
    /// The scene holds two ProbeSavers. The unset member gets the one that comes first, on /Saver,
    /// while the member written as "/Other" keeps its own.
    /// </summary>
    [Fact]
    public void A_marked_member_left_unset_is_handed_the_scenes_component_before_the_hooks_run_and_a_written_one_stays()
    {
        using var c = new SceneContent();
        c.Scene("Room", """
            [{"name": "Door", "components": [{"type": "ProbeDoor", "named": "/Other"}]},
             {"name": "Saver", "components": [{"type": "ProbeSaver"}]},
             {"name": "Other", "components": [{"type": "ProbeSaver"}]}]
            """);
        c.Load("Room");

        var door = c.Find("/Door").GetComponent<ProbeDoor>()!;
        var saver = c.Find("/Saver").GetComponent<ProbeSaver>();
        Assert.Same(saver, door.saver);
        Assert.Same(saver, door.SaverAtCreate);
        Assert.Same(c.Find("/Other").GetComponent<ProbeSaver>(), door.named);
        Assert.Null(door.notMarked);
        Assert.Empty(c.Errors);
    }

    /// <summary>
    /// Both members find nothing and stay null, but only saver is reported; spare is the optional
    /// one.
    /// </summary>
    [Fact]
    public void A_scene_without_one_leaves_it_null_and_says_so_unless_it_is_optional()
    {
        using var c = new SceneContent();
        c.Scene("Bare", """[{"name": "Door", "components": [{"type": "ProbeDoor"}]}]""");
        c.Load("Bare");

        var door = c.Find("/Door").GetComponent<ProbeDoor>()!;
        Assert.Null(door.saver);
        Assert.Null(door.spare);
        Assert.Contains(c.World.Runtime.Log.Lines, l => l.Level == LogLevel.Warning && l.Text == "/Door: ProbeDoor.saver found no ProbeSaver in the scene.");
        Assert.DoesNotContain(c.World.Runtime.Log.Lines, l => l.Text.Contains("ProbeDoor.spare"));
    }
}
