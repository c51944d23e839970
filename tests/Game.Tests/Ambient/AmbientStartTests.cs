/*
 * Checks what the ambient props do at the moment they start: icons fit themselves to the camera
 * when enabled, and a tree sends out copies of its birds. Each test gets a fresh World with its
 * own camera and clock, disposed afterwards. Icons need a live camera, and birds need time to
 * arrive before their copies can be used again.
 */
using System.Numerics;
using Engine;
using Game.Tests.Props;
using Game.Ambient;

namespace Game.Tests.Ambient;

public sealed class AmbientStartTests : IDisposable
{
    private readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Icons_fit_the_view_and_pin_to_the_left_edge_each_time_they_are_enabled()
    {
        var icon = new SceneObject("Icon");
        icon.Transform.Position = new Vector3(3, 2, 1);
        icon.AddComponent<ScaleIcons>();

        // The scale is 180 times the camera's orthographic size: 5 gives 900, and 4 gives 720
        // further down. Only x is pinned to the edge; y and z keep their 2 and 1.
        Assert.Equal(new Vector3(900, 900, 1), icon.Transform.LocalScale);
        Assert.Equal(new Vector3(-960f * 10f / 1080f, 2, 1), icon.Transform.Position);

        world.Camera.OrthographicSize = 4;
        world.Camera.Transform.Position = new Vector3(5, 0, -10);
        // The fit is worked out on enabling, so the icon is switched off and on to pick up the new
        // camera. Its left edge is then 5 - 7.11 = -2.11.
        icon.SetActive(false);
        icon.SetActive(true);

        Assert.Equal(new Vector3(720, 720, 1), icon.Transform.LocalScale);
        Assert.Equal(5 - 960f * 8f / 1080f, icon.Transform.Position.X, 4);
    }

    [Fact]
    public void An_icon_enabled_before_the_camera_is_live_waits_for_its_first_frame()
    {
        world.Camera.SceneObject.SetActive(false);
        var icon = new SceneObject("Icon");
        icon.AddComponent<ScaleIcons>();
        Assert.Equal(Vector3.One, icon.Transform.LocalScale);

        world.Camera.SceneObject.SetActive(true);
        world.Frames(1);

        Assert.Equal(new Vector3(900, 900, 1), icon.Transform.LocalScale);
    }

    [Fact]
    public void A_tree_releases_one_turned_copy_of_each_bird_and_its_sound()
    {
        var templates = new List<SceneObject>();
        for (int i = 0; i < 2; i++)
        {
            var bird = new SceneObject("Bird" + i);
            bird.Transform.Position = new Vector3(i, 2, 0);
            bird.AddComponent<BirdsFlying>().Pos = new Vector2(30, 10);
            templates.Add(bird);
        }
        var tree = new SceneObject("Tree");
        var sound = tree.AddComponent<AudioSource>();
        sound.PlayOnAwake = false;
        sound.Clip = new AudioClip("birds", new float[44100]);
        var flock = tree.AddComponent<TreeBirdsFlying>();
        flock.Birds = templates;
        flock.rotataions = [15, -20];
        flock.BirdsSound = sound;

        flock.BirdsGen();

        var birds = SceneObject.FindObjectsOfType<BirdsFlying>();
        // Two templates and two copies: the copies come last, so birds[3] is the copy of Bird1,
        // turned by -20 degrees, which reads as 340.
        Assert.Equal(4, birds.Length);
        Assert.Equal(new Vector3(1, 2, 0), birds[3].Transform.Position);
        Assert.Equal(340f, birds[3].Transform.EulerAnglesWorld.Z, 3);
        Assert.True(sound.IsPlaying);

        // Arrived copies hide; the next flock sends them again from the tree instead of making new ones.
        world.Seconds(15f);
        // The search finds active objects only. Birds fly 2.5 units per second, so a template's 31
        // units take about 12.4 s; by now the templates have hidden as well, and the next search
        // returns just the copies.
        Assert.Empty(SceneObject.FindObjectsOfType<BirdsFlying>());
        // Moved away on purpose, so that the last check proves the bird is put back at its
        // template's position.
        birds[3].Transform.Position = new Vector3(9, 9, 0);
        flock.BirdsGen();
        var again = SceneObject.FindObjectsOfType<BirdsFlying>();
        Assert.Equal([birds[2], birds[3]], again);
        Assert.Equal(340f, birds[3].Transform.EulerAnglesWorld.Z, 3);
        Assert.Equal(templates[1].Transform.Position, birds[3].Transform.Position);
    }
}
