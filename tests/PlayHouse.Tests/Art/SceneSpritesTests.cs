/*
 * Checks which pictures get onto the draw pages when a scene loads and which join later, once for
 * world sprites and once for UI images. Each test builds a small scene in its own runtime, lays
 * out what Collect returns, then shows a hidden branch and adds what ShownOffPages reports. The
 * order matters: the runtime is made current before any object is built, and the added pages go in
 * before BeginFrame and the draw. A draw that leaves HasLateSprites false ends each test, as proof
 * that nothing was missing.
 */
using System.Numerics;
using Engine;
using PlayHouse.Art;
using PlayHouse.Runner;
using PlayHouse.Tests.Runner;

namespace PlayHouse.Tests.Art;

public sealed class SceneSpritesTests
{
    /// <summary>
    /// Room and Popup, at 400 x 300, are the large pictures; the biggest of the others, OpenDoor,
    /// is 50 x 80, so 4,000 against 120,000 in area.
    /// </summary>
    private static readonly Sprite Room = new("rooms/room", 400, 300);
    private static readonly Sprite Shared = new("rooms/shared", 40, 30);
    private static readonly Sprite Popup = new("rooms/popup", 400, 300);
    private static readonly Sprite Icon = new("rooms/icon", 60, 60);
    private static readonly Sprite OpenDoor = new("rooms/open door", 50, 80);
    private static readonly Sprite Bird = new("rooms/bird", 30, 20);

    [Fact]
    public void A_large_picture_hidden_at_load_joins_the_pages_with_the_pictures_beneath_it_when_it_first_shows_and_what_shows_is_small_or_is_swapped_in_is_on_them_at_once()
    {
        var runtime = new Runtime(new RuntimeOptions { PersistPreferences = false });
        runtime.MakeCurrent();
        foreach (var s in new[] { Room, Shared, Popup, Icon, OpenDoor, Bird }) runtime.Assets.Register(s);
        using var scene = new SceneSprites(runtime);
        TestScenes.MainCamera();
        Show(new SceneObject("Room"), "rooms/room");
        Show(new SceneObject("Cup"), "rooms/shared");
        var popup = new SceneObject("Popup");
        Show(popup, "rooms/popup");
        Show(new SceneObject("Sticker", popup.Transform), "rooms/shared");
        // Drawn over the popup: it batches best on the popup's pages.
        Show(new SceneObject("Icon", popup.Transform), "rooms/icon");
        // Also hidden elsewhere, among the room's art: it stays where that is.
        Show(new SceneObject("Bird on the popup", popup.Transform), "rooms/bird");
        popup.SetActive(false);
        // Small hidden pictures among the room's art cost little on the first pages and would break batches on their own.
        var bird = new SceneObject("Bird");
        Show(bird, "rooms/bird");
        bird.SetActive(false);
        // Looked up by a behaviour to swap in later: on the first pages.
        _ = runtime.Assets.GetSprite("rooms/open door");
        runtime.Step(Runtime.FrameStep);
        var sink = new CountingDrawSink(scene);

        var first = scene.Collect();
        sink.UsePages(SceneSprites.Layout(first), runtime.Assets.GetSprite("builtin/circle"));

        // The popup and the icon drawn over it are left out. The shared picture is in through the
        // cup, and the hidden bird and the looked-up door are in although no active object shows
        // them.
        Assert.Equal(["builtin/circle", "builtin/square", "rooms/bird", "rooms/open door", "rooms/room", "rooms/shared"], first.Select(s => s.Id));
        Assert.Empty(scene.ShownOffPages(sink.IsOnPagesCheck));
        popup.SetActive(true);
        var shown = scene.ShownOffPages(sink.IsOnPagesCheck);
        // Only two of the popup's four pictures are new: the sticker's and the bird's are already
        // on the first pages.
        Assert.Equal([Icon, Popup], shown);
        sink.AddPages(SceneSprites.Layout(shown));
        Assert.True(sink.IsOnPages(Popup));
        Assert.Empty(scene.ShownOffPages(sink.IsOnPagesCheck));
        sink.BeginFrame();
        runtime.Rendering.DrawWorld(sink, runtime.Cameras.Main!.ViewBounds);
        Assert.False(sink.HasLateSprites);
    }

    [Fact]
    public void A_large_picture_of_a_hidden_UI_image_joins_the_pages_before_the_frame_that_first_shows_it_with_all_that_was_hidden_with_it()
    {
        var runtime = new Runtime(new RuntimeOptions { PersistPreferences = false });
        runtime.MakeCurrent();
        foreach (var s in new[] { Room, Popup, Icon, OpenDoor }) runtime.Assets.Register(s);
        using var scene = new SceneSprites(runtime);
        TestScenes.MainCamera();
        Show(new SceneObject("Room"), "rooms/room");
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var book = new SceneObject("Book", canvas.Transform);
        new SceneObject("Paper", book.Transform).AddComponent<Image>().Sprite = runtime.Assets.GetSprite("rooms/popup");
        new SceneObject("Place", book.Transform).AddComponent<Image>().Sprite = runtime.Assets.GetSprite("rooms/icon");
        // Shown later than the page: it joins with it all the same, so the book's art is on one page.
        var tip = new SceneObject("Tip", book.Transform);
        tip.AddComponent<Image>().Sprite = runtime.Assets.GetSprite("rooms/open door");
        tip.SetActive(false);
        book.SetActive(false);
        runtime.Step(Runtime.FrameStep);
        var sink = new CountingDrawSink(scene);

        var first = scene.Collect();
        sink.UsePages(SceneSprites.Layout(first), runtime.Assets.GetSprite("builtin/circle"));

        // The door was looked up here too, yet it stays off, unlike in the test above: here a
        // hidden image in the same book as the large paper holds it.
        Assert.Equal(["builtin/circle", "builtin/square", "rooms/room"], first.Select(s => s.Id));
        Assert.Empty(scene.ShownOffPages(sink.IsOnPagesCheck));
        book.SetActive(true);
        runtime.Step(Runtime.FrameStep);
        var shown = scene.ShownOffPages(sink.IsOnPagesCheck);
        Assert.Equal([Icon, OpenDoor, Popup], shown);
        sink.AddPages(SceneSprites.Layout(shown));
        tip.SetActive(true);
        runtime.Step(Runtime.FrameStep);
        // The tip's picture came with the book, so showing the tip asks for no further pages.
        Assert.Empty(scene.ShownOffPages(sink.IsOnPagesCheck));
        sink.BeginFrame();
        runtime.UI.DrawScreen(sink);
        Assert.False(sink.HasLateSprites);
    }

    /// <summary>
    /// Adds a renderer for a sprite already registered under this id, looked up in the current
    /// runtime. All objects share one position, so their pictures overlap.
    /// </summary>
    private static void Show(SceneObject o, string sprite)
    {
        o.Transform.Position = Vector3.Zero;
        o.AddComponent<SpriteRenderer>().Sprite = Runtime.Current.Assets.GetSprite(sprite);
    }
}
