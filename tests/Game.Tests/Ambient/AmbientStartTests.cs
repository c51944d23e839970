using System.Numerics;
using Engine;
using Game.Tests.Props;

namespace Game.Tests.Ambient;

public sealed class AmbientStartTests : IDisposable
{
    private readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Effects_set_their_start_values_on_their_first_frame_not_when_added()
    {
        var pulse = new SceneObject("Card");
        pulse.Transform.LocalScale = new Vector3(2, 3, 1);
        var flower = new SceneObject("Flower");
        flower.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        var drum = new SceneObject("Drum");
        drum.Transform.LocalEulerAngles = new Vector3(0, 0, 90);

        pulse.AddComponent<ScaleEffect>();
        flower.AddComponent<FlowerAnim>();
        drum.AddComponent<RotationEffect>();
        Assert.Equal(new Vector3(2, 3, 1), pulse.Transform.LocalScale);

        world.Frames(1);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), pulse.Transform.LocalScale);
        Assert.Equal(5f, flower.Transform.LocalEulerAngles.Z, 3);
        Assert.Equal(0f, drum.Transform.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void A_cloud_starts_at_its_world_start_point_even_under_a_moved_parent()
    {
        var sky = new SceneObject("Sky");
        sky.Transform.Position = new Vector3(10, 4, 0);
        var cloud = new SceneObject("Cloud", sky.Transform);
        var c = cloud.AddComponent<Clouds>();
        c.InitialPos = new Vector3(-12, 3, 0);
        c.Pos = new Vector3(20, 0, 0);
        c.speed = 30;

        world.Frames(1);

        Assert.Equal(new Vector3(-12, 3, 0), cloud.Transform.Position);
    }

    [Fact]
    public void Icons_fit_the_view_and_pin_to_the_left_edge_each_time_they_are_enabled()
    {
        var icon = new SceneObject("Icon");
        icon.Transform.Position = new Vector3(3, 2, 1);
        icon.AddComponent<ScaleIcons>();

        Assert.Equal(new Vector3(900, 900, 1), icon.Transform.LocalScale);
        Assert.Equal(new Vector3(-960f * 10f / 1080f, 2, 1), icon.Transform.Position);

        world.Camera.OrthographicSize = 4;
        world.Camera.Transform.Position = new Vector3(5, 0, -10);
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
        Assert.Equal(4, birds.Length);
        Assert.Equal(new Vector3(1, 2, 0), birds[3].Transform.Position);
        Assert.Equal(340f, birds[3].Transform.EulerAnglesWorld.Z, 3);
        Assert.True(sound.IsPlaying);
    }
}
