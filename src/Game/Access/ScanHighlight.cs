using System.Numerics;
using Engine;

namespace Game.Access;

/// <summary>
/// The scan's highlight: a thick, high-contrast ring that breathes, drawn over everything (popups
/// and the UI too) and never taking a press. One per game, kept across scenes.
/// </summary>
public sealed class ScanHighlight : Behaviour
{
    public const string SpriteId = "shared/scan ring";
    private const int CanvasOrder = 30000;
    private const float MinPixels = 110f;
    private const float Breath = 0.08f;
    private const float BreathsPerSecond = 0.8f;

    private Image? ring;
    private float pixels;

    public bool Shown => ring is { IsActiveAndEnabled: true };
    /// <summary>Where the ring's centre is, in the game's screen frame.</summary>
    public Vector2 Centre { get; private set; }

    public static ScanHighlight Create()
    {
        var root = new SceneObject("ScanHighlight");
        SceneObject.DontDestroyOnLoad(root);
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = CanvasOrder;
        var o = new SceneObject("ScanRing", root.Transform);
        var ring = o.AddComponent<Image>();
        ring.Anchor = Vector2.Zero;
        ring.RaycastTarget = false;
        ring.Sprite = Runtime.Current.Assets.GetSprite(SpriteId);
        var highlight = root.AddComponent<ScanHighlight>();
        highlight.ring = ring;
        o.SetActive(false);
        return highlight;
    }

    /// <summary>Puts the ring round a point of the game's screen frame, about <paramref name="diameter"/> pixels across.</summary>
    public void Show(Vector2 screenPoint, float diameter)
    {
        if (ring == null) return;
        Centre = screenPoint;
        pixels = MathF.Max(MinPixels, diameter);
        ring.SceneObject.SetActive(true);
        Place();
    }

    public void Hide() => ring?.SceneObject.SetActive(false);

    protected override void OnUpdate()
    {
        if (Shown) Place();
    }

    private void Place()
    {
        float unit = UiSystem.ReferenceHeight / Math.Max(1, Screen.Height);
        float breath = 1f + Breath * MathF.Sin(Time.RealtimeSinceStart * BreathsPerSecond * 2f * MathF.PI);
        ring!.Transform.LocalPosition = new Vector3(Centre * unit, 0);
        ring.Size = new Vector2(pixels * breath * unit);
    }
}
