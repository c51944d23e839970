using System.Numerics;
using Engine;
using Game.Ads;
using Game.Ads.Local;
using Game.Ads.Networks;

namespace Game.Tests.Scenes;

/// <summary>
/// With the banner showing, no advert lies over anything the child can press: any button of the
/// scene's canvases, or the on-screen part of any collider of the world (items, characters,
/// furniture, doors, windows, the floor), in the menu, the lobby and every room.
/// </summary>
public sealed class AdvertPlacementTests
{
    public static IEnumerable<object[]> PlayScenes() =>
        SceneRun.All().Where(s => (string)s[0] is not ("Start" or "LoadingScene" or "Sandbox"));

    [Theory]
    [MemberData(nameof(PlayScenes))]
    public void No_advert_covers_a_control_or_anything_in_the_world(string scene)
    {
        using var run = new SceneRun(scene);
        // Consent already given: only the adverts show.
        AdNetworks.UseLocalStandIns(new LocalAdSettings { ConsentNeeded = false });
        run.Runtime.App.Reachability = Reachability.ViaLocalAreaNetwork;
        var manager = (MobAdsNetwork)new SceneObject("AdsManager").AddComponent(new MobAdsNetwork());
        run.Frames(5);
        manager.ShowBanner();
        run.Frames(5);

        var adverts = Rects(SceneObject.FindObjectsOfType<Canvas>().Where(c => c.IgnoresViewInset).SelectMany(c => c.GetComponentsInChildren<Image>()), run).ToList();
        Assert.NotEmpty(adverts);
        Assert.True(run.Runtime.Screen.BottomInset > 0);

        var pressable = Rects(SceneObject.FindObjectsOfType<Button>().Where(b => b.IsActiveAndEnabled && b.Canvas() is { IgnoresViewInset: false })
            .SelectMany(b => b.GetComponentsInChildren<Image>()).Where(i => i.RaycastTarget), run)
            .Concat(WorldRects(run)).ToList();
        Assert.NotEmpty(pressable);
        // A press on an advert is the advert's, never the game's beneath.
        foreach (var ad in adverts)
            Assert.True(run.Runtime.UI.HitTest((ad.min + ad.max) / 2)?.Canvas is { IgnoresViewInset: true }, $"{scene}: a press on {ad.what} goes through");
        foreach (var ad in adverts)
            foreach (var (what, min, max) in pressable)
                Assert.False(Overlap(ad.min, ad.max, min, max), $"{scene}: the advert {ad.what} {ad.min}-{ad.max} covers {what} {min}-{max}");
    }

    private static IEnumerable<(string what, Vector2 min, Vector2 max)> Rects(IEnumerable<Image> images, SceneRun run)
    {
        foreach (var image in images)
            if (run.Runtime.UI.ScreenRect(image, out var min, out var max)) yield return (image.Transform.Path, min, max);
    }

    /// <summary>Every live collider's bounds, cut to the camera's view and put on the screen.</summary>
    private static IEnumerable<(string what, Vector2 min, Vector2 max)> WorldRects(SceneRun run)
    {
        var camera = Camera.Main!;
        var screen = run.Runtime.Screen;
        var frame = new Vector2(screen.Width, screen.Height);
        foreach (var c in SceneObject.FindObjectsOfType<Collider2D>())
        {
            if (!c.IsActiveAndEnabled) continue;
            var a = camera.WorldToScreenPoint(c.Bounds.Min);
            var b = camera.WorldToScreenPoint(c.Bounds.Max);
            var min = Vector2.Clamp(new Vector2(a.X, a.Y), Vector2.Zero, frame);
            var max = Vector2.Clamp(new Vector2(b.X, b.Y), Vector2.Zero, frame);
            if (min.X >= max.X || min.Y >= max.Y) continue;
            yield return (c.Transform.Path, screen.FromView(min), screen.FromView(max));
        }
    }

    /// <summary>Sharing more than an edge (half a pixel allowed for rounding).</summary>
    private static bool Overlap(Vector2 aMin, Vector2 aMax, Vector2 bMin, Vector2 bMax) =>
        aMin.X < bMax.X - 0.5f && bMin.X < aMax.X - 0.5f && aMin.Y < bMax.Y - 0.5f && bMin.Y < aMax.Y - 0.5f;
}

internal static class ButtonCanvas
{
    public static Canvas? Canvas(this Button b) => b.SceneObject.GetComponentInParent<Canvas>();
}
