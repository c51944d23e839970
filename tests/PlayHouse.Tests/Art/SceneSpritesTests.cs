using System.Numerics;
using Engine;
using PlayHouse.Art;
using PlayHouse.Runner;
using PlayHouse.Tests.Runner;

namespace PlayHouse.Tests.Art;

public sealed class SceneSpritesTests
{
    private static readonly Sprite Room = new("rooms/room", 400, 300);
    private static readonly Sprite Shared = new("rooms/shared", 40, 30);
    private static readonly Sprite Popup = new("rooms/popup", 400, 300);
    private static readonly Sprite Icon = new("rooms/icon", 60, 60);
    private static readonly Sprite OpenDoor = new("rooms/open door", 50, 80);

    [Fact]
    public void A_large_picture_hidden_at_load_joins_the_pages_when_it_first_shows_and_what_shows_is_small_or_is_swapped_in_is_on_them_at_once()
    {
        var runtime = new Runtime(new RuntimeOptions { PersistPreferences = false });
        runtime.MakeCurrent();
        foreach (var s in new[] { Room, Shared, Popup, Icon, OpenDoor }) runtime.Assets.Register(s);
        using var scene = new SceneSprites(runtime);
        TestScenes.MainCamera();
        Show(new SceneObject("Room"), "rooms/room");
        Show(new SceneObject("Cup"), "rooms/shared");
        var popup = new SceneObject("Popup");
        Show(popup, "rooms/popup");
        Show(new SceneObject("Sticker", popup.Transform), "rooms/shared");
        // Small hidden pictures cost little on the first pages and would break batches on their own.
        Show(new SceneObject("Icon", popup.Transform), "rooms/icon");
        popup.SetActive(false);
        // Looked up by a behaviour to swap in later: on the first pages.
        _ = runtime.Assets.GetSprite("rooms/open door");
        runtime.Step(Runtime.FrameStep);
        var sink = new CountingDrawSink(scene);

        var first = scene.Collect();
        sink.UsePages(SceneSprites.Layout(first), runtime.Assets.GetSprite("builtin/circle"));

        Assert.Equal(["builtin/circle", "builtin/square", "rooms/icon", "rooms/open door", "rooms/room", "rooms/shared"], first.Select(s => s.Id));
        Assert.Empty(scene.ShownOffPages(sink.IsOnPagesCheck));
        popup.SetActive(true);
        var shown = scene.ShownOffPages(sink.IsOnPagesCheck);
        Assert.Equal([Popup], shown);
        sink.AddPages(SceneSprites.Layout(shown));
        Assert.True(sink.IsOnPages(Popup));
        Assert.Empty(scene.ShownOffPages(sink.IsOnPagesCheck));
        sink.BeginFrame();
        runtime.Rendering.DrawWorld(sink, runtime.Cameras.Main!.ViewBounds);
        Assert.False(sink.HasLateSprites);
    }

    private static void Show(SceneObject o, string sprite)
    {
        o.Transform.Position = Vector3.Zero;
        o.AddComponent<SpriteRenderer>().Sprite = Runtime.Current.Assets.GetSprite(sprite);
    }
}
