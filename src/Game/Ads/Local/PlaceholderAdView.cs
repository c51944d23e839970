using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Builds the stand-in adverts: clearly marked placeholder boxes on a top canvas. Full-screen
/// ones block the game below and close with their close button, which shows at once.
/// </summary>
public static class PlaceholderAdView
{
    private const int CanvasOrder = 30000;
    private static readonly Color AdBlue = new(0.36f, 0.55f, 0.85f, 1f);
    private static readonly Color Dim = new(0.1f, 0.1f, 0.15f, 0.75f);

    public static SceneObject Banner(BannerSize size, AdPosition position)
    {
        var root = NewRoot("PlaceholderBanner");
        var box = size == BannerSize.MediumRectangle ? new Vector2(600, 500) : new Vector2(size == BannerSize.SmartBanner ? 1920 : 728, 90);
        var panel = AddImage(root.Transform, "Box", box, AnchorFor(position), OffsetFor(position, box), AdBlue, null);
        panel.RaycastTarget = false;
        AddImage(panel.Transform, "Mark", new Vector2(80, 60), new Vector2(0, 1), new Vector2(50, -40), Color.White, "ui/ad_mark").RaycastTarget = false;
        return root;
    }

    public static SceneObject FullScreen(string kind, Action onClose)
    {
        var root = NewRoot("PlaceholderAd " + kind);
        AddImage(root.Transform, "Blocker", new Vector2(1920, 1080), new Vector2(0.5f, 0.5f), Vector2.Zero, Dim, null);
        var panel = AddImage(root.Transform, "Box", new Vector2(1200, 760), new Vector2(0.5f, 0.5f), Vector2.Zero, AdBlue, null);
        AddImage(panel.Transform, "Mark", new Vector2(240, 180), new Vector2(0.5f, 0.5f), Vector2.Zero, Color.White, "ui/ad_mark");
        var close = AddImage(panel.Transform, "Close", new Vector2(120, 120), new Vector2(1, 1), new Vector2(-70, -70), Color.White, "ui/close");
        var button = close.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(() =>
        {
            SceneObject.Destroy(root);
            onClose();
        });
        return root;
    }

    public static SceneObject ConsentForm(Action<bool> answered)
    {
        var root = NewRoot("PlaceholderConsent");
        AddImage(root.Transform, "Blocker", new Vector2(1920, 1080), new Vector2(0.5f, 0.5f), Vector2.Zero, Dim, null);
        var panel = AddImage(root.Transform, "Box", new Vector2(1000, 620), new Vector2(0.5f, 0.5f), Vector2.Zero, Color.White, "ui/panel");
        AddImage(panel.Transform, "Shield", new Vector2(200, 200), new Vector2(0.5f, 0.5f), new Vector2(0, 120), Color.White, "ui/privacy");
        AddChoice(panel.Transform, root, "Accept", "ui/yes", new Vector2(-220, -170), () => answered(true));
        AddChoice(panel.Transform, root, "Decline", "ui/no", new Vector2(220, -170), () => answered(false));
        return root;
    }

    private static void AddChoice(Transform parent, SceneObject root, string name, string sprite, Vector2 at, Action chosen)
    {
        var img = AddImage(parent, name, new Vector2(220, 160), new Vector2(0.5f, 0.5f), at, Color.White, sprite);
        img.SceneObject.AddComponent<Button>().OnClick.AddListener(() =>
        {
            SceneObject.Destroy(root);
            chosen();
        });
    }

    private static SceneObject NewRoot(string name)
    {
        var root = new SceneObject(name);
        SceneObject.DontDestroyOnLoad(root);
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = CanvasOrder;
        return root;
    }

    private static Image AddImage(Transform parent, string name, Vector2 size, Vector2 anchor, Vector2 position, Color color, string? sprite)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = new Vector3(position, 0);
        var img = o.AddComponent<Image>();
        img.Size = size;
        img.Anchor = anchor;
        img.Color = color;
        if (sprite != null) img.Sprite = Runtime.Current.Assets.GetSprite(sprite);
        return img;
    }

    private static Vector2 AnchorFor(AdPosition p) => p switch
    {
        AdPosition.Top => new(0.5f, 1),
        AdPosition.Bottom => new(0.5f, 0),
        AdPosition.TopLeft => new(0, 1),
        AdPosition.TopRight => new(1, 1),
        AdPosition.BottomLeft => new(0, 0),
        AdPosition.BottomRight => new(1, 0),
        _ => new(0.5f, 0.5f),
    };

    // Keeps the box inside the screen from its anchor.
    private static Vector2 OffsetFor(AdPosition p, Vector2 box)
    {
        var a = AnchorFor(p);
        return new Vector2((0.5f - a.X) * box.X, (0.5f - a.Y) * box.Y);
    }
}
