using System.Numerics;
using Engine;
using Game.Ambient;
using Game.Minigames.Shared;
using Game.Props;

namespace Game.Minigames.Basement;

/// <summary>
/// The washing machine's start button. Its own tap cycle shows "off" while the machine runs and
/// "on" while it is idle; a press on its picture starts or stops the drum, the water and the hum, and a
/// start is celebrated. A listener on the pointer route.
/// </summary>
/// <remarks>
/// A press soon after a start is the second tap of a child's double tap: it keeps the machine running
/// (and the button's picture), rather than stopping what the first tap just started.
/// </remarks>
public sealed class MachineOn : Behaviour, IPointerHandler
{
    private const string SoundName = "MachineSound";
    private const string RunningSprite = "off";
    private const string IdleSprite = "on";

    public SceneObject? MachineWater;
    public SceneObject? MachineRotateObject;

    /// <summary>How long after a start a press on the button is taken as part of the starting tap.</summary>
    public const float RepeatWithin = 0.6f;

    private AudioSource? hum;
    private float startedAt = float.NegativeInfinity;

    protected override void OnEnable() => Runtime.Current.PointerRoute.Listen(this);

    protected override void OnDisable() => Runtime.Current.PointerRoute.StopListening(this);

    void IPointerHandler.OnDrag() { }

    void IPointerHandler.OnRelease() { }

    void IPointerHandler.OnPress(Vector3 screen)
    {
        if (!PressedOnPicture(screen, out var shown)) return;
        if (shown == RunningSprite)
        {
            MachineRotate();
            Hum().PlayIfIdle();
            Celebration.Play();
            startedAt = Time.TimeSinceStart;
        }
        else if (shown == IdleSprite && Time.TimeSinceStart - startedAt < RepeatWithin)
        {
            // The button's tap cycle has already stepped to idle: step it back to running.
            GetComponent<StateChangerObject>()?.UndoLastStep();
        }
        else if (shown == IdleSprite)
        {
            MachineRotateStop();
        }
    }

    /// <summary>Whether the press lies over the button's picture (at depth 0), and which picture it shows.</summary>
    private bool PressedOnPicture(Vector3 screen, out string? shown)
    {
        shown = null;
        var picture = GetComponent<SpriteRenderer>();
        var camera = Camera.Main;
        if (picture?.Sprite == null || camera == null) return false;
        var world = camera.ScreenToWorldPoint(screen);
        if (!picture.Bounds.Contains(new Vector3(world.X, world.Y, 0))) return false;
        shown = picture.Sprite.Name;
        return true;
    }

    /// <summary>Starts the drum turning and shows the water behind the glass.</summary>
    public void MachineRotate()
    {
        if (MachineRotateObject != null && MachineRotateObject.GetComponent<RotationEffect>() == null)
            MachineRotateObject.AddComponent<RotationEffect>();
        SetWaterAlpha(1);
        GameStickers.Earn(GameStickers.Laundry);
    }

    /// <summary>Stops the drum upright, silences the hum and hides the water.</summary>
    public void MachineRotateStop()
    {
        var spin = MachineRotateObject?.GetComponent<RotationEffect>();
        if (spin != null) SceneObject.Destroy(spin);
        Hum().StopIfPlaying();
        SetWaterAlpha(0);
        if (MachineRotateObject == null) return;
        Tweens.Kill(MachineRotateObject.Transform);
        MachineRotateObject.Transform.LocalEulerAngles = Vector3.Zero;
    }

    private void SetWaterAlpha(float alpha)
    {
        var water = MachineWater?.GetComponent<SpriteRenderer>();
        if (water != null) water.Color = new Color(1, 1, 1, alpha);
    }

    private AudioSource? Hum()
    {
        if (hum == null || hum.IsDestroyed) hum = SceneObject.Find(SoundName)?.GetComponent<AudioSource>();
        return hum;
    }
}
