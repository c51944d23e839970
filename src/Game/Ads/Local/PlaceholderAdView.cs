/*
 * Draws the placeholder banner, full-screen advert and consent form as canvases built in code.
 * Each public method makes a root with NewRoot, hangs images and texts on it through AddImage and
 * AddText, and returns the root. The full-screen advert and the form destroy their own root when a
 * button is used, then report through the callback they were given; a banner has no button, so its
 * root stays until the holder removes it.
 */
using System.Numerics;
using Engine;
using Game.Ads.Networks;
using Game.Gate;

namespace Game.Ads.Local;

/// <summary>
/// Builds the stand-in adverts: clearly marked placeholder boxes on a top canvas. Full-screen
/// ones block the game below and close with their close button, which shows at once.
/// </summary>
public static class PlaceholderAdView
{
    // Banners lie under the cover that the ad manager shows before a full-screen advert (30100);
    // full-screen adverts over it; the parent gate (31000) over everything.
    private const int CanvasOrder = 30000;
    private const int FullScreenOrder = 30200;
    private static readonly Color AdBlue = new(0.36f, 0.55f, 0.85f, 1f);
    private static readonly Color Dim = new(0.1f, 0.1f, 0.15f, 0.75f);

    public static SceneObject Banner(BannerSize size, AdPosition position)
    {
        var root = NewRoot("PlaceholderBanner");
        // Gives 600 x 500 for the medium rectangle, 1920 x 90 for the smart banner and 728 x 90
        // for the rest. The height comes from MobAdsNetwork.BannerHeight because
        // KeepBannerStripFree frees a strip of that height; a different figure here would cover
        // part of the game or leave a gap.
        var box = size == BannerSize.MediumRectangle ? new Vector2(600, 500) : new Vector2(size == BannerSize.SmartBanner ? 1920 : 728, MobAdsNetwork.BannerHeight);
        var panel = AddImage(root.Transform, "Box", box, AnchorFor(position), OffsetFor(position, box), AdBlue, null);
        // A press on the advert is the advert's: it never reaches the game beneath.
        panel.RaycastTarget = true;
        // Measured from the panel's top left corner: the centre lies 50 right and 40 down, so an
        // 80 x 60 mark keeps 10 units clear of both edges. It takes no presses itself, which
        // leaves them to the panel.
        AddImage(panel.Transform, "Mark", new Vector2(80, 60), new Vector2(0, 1), new Vector2(50, -40), Color.White, "ui/ad_mark").RaycastTarget = false;
        return root;
    }

    public static SceneObject FullScreen(string kind, Action onClose)
    {
        var root = NewRoot("PlaceholderAd " + kind, FullScreenOrder);
        // The interface is 1080 units high, so 1200 overlaps the top and bottom by 60 each, and
        // 4000 leaves room for very wide screens.
        AddImage(root.Transform, "Blocker", new Vector2(4000, 1200), new Vector2(0.5f, 0.5f), Vector2.Zero, Dim, null);
        var panel = AddImage(root.Transform, "Box", new Vector2(1200, 760), new Vector2(0.5f, 0.5f), Vector2.Zero, AdBlue, null);
        AddImage(panel.Transform, "Mark", new Vector2(240, 180), new Vector2(0.5f, 0.5f), Vector2.Zero, Color.White, "ui/ad_mark");
        var close = AddImage(panel.Transform, "Close", new Vector2(120, 120), new Vector2(1, 1), new Vector2(-70, -70), Color.White, "ui/close");
        var button = close.SceneObject.AddComponent<Button>();
        // The root is destroyed before onClose is called, so a handler that puts up something new
        // does not have to deal with this advert. The handler is how the network learns that the
        // show is over.
        button.OnClick.AddListener(() =>
        {
            SceneObject.Destroy(root);
            onClose();
        });
        return root;
    }

    private const string ConsentTitle = "Adverts in this game";
    /// <summary>The kit's form for a grown-up: allowing goes through the parent gate, refusing does not.</summary>
    public static SceneObject ConsentForm(Action<bool> answered)
    {
        // Uses the default order of 30000, which keeps the form below the parent gate that the
        // accept button opens.
        var root = NewRoot("PlaceholderConsent");
        AddImage(root.Transform, "Blocker", new Vector2(4000, 1200), new Vector2(0.5f, 0.5f), Vector2.Zero, Dim, null);
        var panel = AddImage(root.Transform, "Box", new Vector2(1400, 900), new Vector2(0.5f, 0.5f), Vector2.Zero, Color.White, "ui/panel");
        AddImage(panel.Transform, "Shield", new Vector2(130, 130), new Vector2(0.5f, 0.5f), new Vector2(-560, 340), Color.White, "ui/privacy").RaycastTarget = false;
        AddText(panel.Transform, "Title", ConsentTitle, new Vector2(1000, 90), new Vector2(0, 340), 56);
        AddText(panel.Transform, "Text", AdvertTexts.Consent, new Vector2(1200, 460), new Vector2(0, 40), 34);
        void Close() => SceneObject.Destroy(root);
        // Closing and answering both sit inside the guarded action, so the form stays up, still
        // unanswered, until the gate runs that action.
        AddChoice(panel.Transform, "Accept", "ui/yes", "Allow personalised adverts", new Vector2(-300, -250),
            () => ParentGate.Guard(ConsentController.AllowPurpose, () => { Close(); answered(true); }));
        AddChoice(panel.Transform, "Decline", "ui/no", "Don't allow", new Vector2(300, -250), () => { Close(); answered(false); });
        return root;
    }

    /// <summary>
    /// The label is a child of the image and so moves with it. Its centre is 95 below the image's:
    /// less half the image (65) and half the label (25), that leaves a gap of 5.
    /// </summary>
    private static void AddChoice(Transform parent, string name, string sprite, string label, Vector2 at, Action chosen)
    {
        var img = AddImage(parent, name, new Vector2(130, 130), new Vector2(0.5f, 0.5f), at, Color.White, sprite);
        img.SceneObject.AddComponent<Button>().OnClick.AddListener(chosen);
        AddText(img.Transform, "Label", label, new Vector2(500, 50), new Vector2(0, -95), 34);
    }

    private static void AddText(Transform parent, string name, string value, Vector2 size, Vector2 position, float fontSize)
    {
        var text = AddElement<Text>(parent, name, size, position);
        text.Value = value;
        text.FontSize = fontSize;
    }

    /// <summary>
    /// Shared by texts and images. The position counts from the element's anchor, which AddImage
    /// sets afterwards and AddText leaves at its default.
    /// </summary>
    private static T AddElement<T>(Transform parent, string name, Vector2 size, Vector2 position) where T : UIElement, new()
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = new Vector3(position, 0);
        var element = o.AddComponent<T>();
        element.Size = size;
        return element;
    }

    /// <summary>
    /// The root has no parent and outlives scene loads, so it goes away only when something
    /// destroys it.
    /// </summary>
    private static SceneObject NewRoot(string name, int order = CanvasOrder)
    {
        var root = new SceneObject(name);
        SceneObject.DontDestroyOnLoad(root);
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = order;
        // A bottom banner lies in the very strip that Screen.BottomInset takes from the game, so
        // its canvas must not be moved up by that inset.
        canvas.IgnoresViewInset = true;
        return root;
    }

    private static Image AddImage(Transform parent, string name, Vector2 size, Vector2 anchor, Vector2 position, Color color, string? sprite)
    {
        var img = AddElement<Image>(parent, name, size, position);
        img.Anchor = anchor;
        img.Color = color;
        // Without a sprite the image stays a plain box in the given colour.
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
        // Moves the box's centre inwards by half its size on each axis where the anchor is at an
        // edge. Bottom with 728 x 90 gives (0, 45); TopLeft with 600 x 500 gives (300, -250); a
        // centred anchor gives no shift.
        var a = AnchorFor(p);
        return new Vector2((0.5f - a.X) * box.X, (0.5f - a.Y) * box.Y);
    }
}
