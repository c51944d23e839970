using System.Numerics;
using Engine;
using Game.Minigames.Shared;
using Game.Shell;

namespace Game.Minigames.Outdoor;

/// <summary>
/// The yard's room behaviour: the garden's flower colour, and the pool game. Pull the plug chain to
/// drain the dirty water, pull it again to close the drain, drag the pipe to the pool to fill it, drag
/// the ship into the water and steer it. The steps chain through tween completions; the progress lasts
/// for the visit, so closing and reopening the game goes on where it stopped. Found by the name "OutDoor".
/// </summary>
public sealed class Outdoor : MiniGameRoom
{
    private const string WaterLayer1 = "OutDoor/Update/swimming pool/water layer 1";
    private const string WaterLayer2 = "OutDoor/Update/swimming pool/water layer 2";
    private static readonly Vector2 ChainColliderOffset = new(0.9831773f, 0);
    private static readonly Vector3 SailLeftEnd = new(-5.28f, -1.86f, 0);
    private static readonly Vector3 SailRightEnd = new(5.28f, -1.86f, 0);
    private const float SailSpeed = 0.5f;
    // The pool writes no completion key; this names it while it is open.
    private const string PoolGame = "SwimmingPool";

    /// <summary>The colour of the last seed pack sown: 1 yellow, 2 blue, 3 pink.</summary>
    public static int FlowerNumber { get => FlowerNumberSlot.Value; set => FlowerNumberSlot.Value = value; }
    private static readonly PerRuntime<int> FlowerNumberSlot = new(() => 1);

    public SceneObject?[] SwimmingPoolMiniGame = [];
    public SceneObject? PoolChain;
    public SceneObject? SwimmingWater;
    public SceneObject? MainWater;
    public Sprite? CleanSwimmingWater;
    public SceneObject? Pipe;
    public SceneObject? Ship;
    public SceneObject?[] ShipController = [];
    public Sprite? ShipWaterSprite;
    public bool ShipBtnAlert;

    private bool isDraining;
    private Tween? sailing;

    protected override void OnStart()
    {
        ShipBtnAlert = false;
        FlowerNumber = 1;
        CollectInteractables();
        Popup.Hide(SwimmingPoolMiniGame);
        Popup.Hide(ShipController);
    }

    public static Outdoor? Find() => SceneObject.Find("OutDoor")?.GetComponent<Outdoor>();

    public static void DownArrow(float pX, float pY) => downArrow(pX, pY);

    public void PoolOpen()
    {
        if (!TryOpen(PoolGame)) return;
        Popup.Show(SwimmingPoolMiniGame);
        if (ShipBtnAlert) Popup.Show(ShipController);
        // While the water drains the chain waits for nothing: re-arming it would start a second drain.
        if (!isDraining) ArmChain();
        PointAtWaitingTool();
    }

    private void ArmChain()
    {
        if (PoolChain == null) return;
        var box = PoolChain.GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = true;
        var button = PoolChain.GetComponent<SwimmingPoolChainButton>();
        if (button == null) return;
        if (button.ChainChange == ChangeSprite.Open) DownArrow(-0.08f, -0.69f);
        else DownArrow(0.81f, 0.48f);
        button.Enabled = true;
    }

    /// <summary>A step that ended while the game was closed could not show its arrow: it shows now.</summary>
    private void PointAtWaitingTool()
    {
        if (Pipe?.GetComponent<OutdoorDrag>() != null) DownArrow(OutdoorDrag.ArrowAtPipe.X, OutdoorDrag.ArrowAtPipe.Y);
        else if (Ship?.GetComponent<OutdoorDrag>() != null) DownArrow(OutdoorDrag.ArrowAtShip.X, OutdoorDrag.ArrowAtShip.Y);
    }

    /// <summary>The pool's close button: its progress lasts for the visit, so hiding the popup is all it keeps.</summary>
    public void ExitBtn()
    {
        if (OpenGame != PoolGame) return;
        Popup.Hide(SwimmingPoolMiniGame);
        Popup.Hide(ShipController);
        UnlockAfterThisFrame();
    }

    public void HomeBtn()
    {
        RoomLeaving.Leave();
        Scenes.Load("MainMenu");
    }

    /// <summary>Drains the dirty water, then lets the chain be pulled again to close the drain.</summary>
    public void WaterRemove()
    {
        if (SwimmingWater == null) return;
        isDraining = true;
        var water = SwimmingWater.Transform;
        water.TweenLocalMove(new Vector3(0.04f, -2.83f, 0), 1f).SetEase(Ease.Linear);
        water.TweenScale(new Vector3(0.9f), 1f).SetEase(Ease.Linear).OnComplete(() =>
        {
            var picture = SwimmingWater.GetComponent<SpriteRenderer>();
            if (picture == null) { Drained(); return; }
            picture.TweenColor(new Color(1, 1, 1, 0), 0.5f).SetEase(Ease.Linear).OnComplete(Drained);
        });
    }

    private void Drained()
    {
        isDraining = false;
        foreach (var water in new[] { SwimmingWater, MainWater })
        {
            if (water == null) continue;
            var picture = water.GetComponent<SpriteRenderer>();
            if (picture != null) picture.Sprite = CleanSwimmingWater;
            var anim = water.GetComponent<WaterAnim>();
            if (anim != null) CleanRipples(anim);
        }
        if (PoolChain == null) return;
        var button = PoolChain.GetComponent<SwimmingPoolChainButton>();
        if (button != null) button.ChainChange = ChangeSprite.Close;
        var box = PoolChain.GetComponent<BoxCollider2D>();
        var chainPicture = PoolChain.GetComponent<SpriteRenderer>();
        if (box != null)
        {
            box.Enabled = true;
            if (chainPicture != null) box.Size = Vec.XY(chainPicture.Bounds.Size);
            box.Offset = ChainColliderOffset;
        }
        DownArrow(0.81f, 0.48f);
        if (button != null) button.Enabled = true;
    }

    private static void CleanRipples(WaterAnim anim)
    {
        var frames = new[] { Resources.LoadSprite(WaterLayer1), Resources.LoadSprite(WaterLayer2) };
        for (int i = 0; i < frames.Length && i < anim.WaterSprite.Length; i++)
            if (frames[i] != null) anim.WaterSprite[i] = frames[i]!;
    }

    public void WaterPipeDrag()
    {
        DownArrow(OutdoorDrag.ArrowAtPipe.X, OutdoorDrag.ArrowAtPipe.Y);
        if (Pipe != null) ToolMotion.Attach<OutdoorDrag>(Pipe);
    }

    /// <summary>The pipe reached the pool: pour clean water in, then bring the ship.</summary>
    public void PipeSet()
    {
        if (Pipe == null || SwimmingWater == null) return;
        Pipe.Transform.TweenLocalMove(new Vector3(8.67f, -1.61f, 0), 0.5f).SetEase(Ease.Linear).OnComplete(() =>
        {
            var stream = Stream();
            stream?.Play();
            WaterSound()?.Play();
            var picture = SwimmingWater.GetComponent<SpriteRenderer>();
            if (picture == null) { Rise(); return; }
            picture.TweenColor(new Color(1, 1, 1, 1), 0.5f).SetEase(Ease.Linear).OnComplete(Rise);
        });
    }

    private void Rise()
    {
        var water = SwimmingWater!.Transform;
        water.TweenLocalMove(new Vector3(0.04f, -1.93f, 0), 1f).SetEase(Ease.Linear);
        water.TweenScale(Vector3.One, 1f).SetEase(Ease.Linear).OnComplete(() =>
        {
            WaterSound()?.Stop();
            Stream()?.Stop();
            Celebration.Play();
            Pipe!.Transform.TweenLocalMove(new Vector3(17f, -4.43f, 0), 1f).SetEase(Ease.Linear);
            Invoke(nameof(ShipMove), 1f);
        });
    }

    public void ShipMove()
    {
        if (Ship == null) return;
        ToolMotion.Enter(Ship.Transform, new Vector3(4.91f, -4.36f, 0)).OnComplete(() =>
        {
            DownArrow(OutdoorDrag.ArrowAtShip.X, OutdoorDrag.ArrowAtShip.Y);
            ToolMotion.Attach<OutdoorDrag>(Ship);
        });
    }

    /// <summary>The ship reached the water: it hops in, floats and can be steered.</summary>
    public void ShipSet()
    {
        if (Ship == null) return;
        Ship.Transform.TweenLocalJump(new Vector3(5.28f, -1.86f, 0), 1f, 1, 1f).SetEase(Ease.Linear).OnComplete(() =>
        {
            Celebration.Play();
            GameStickers.Earn(GameStickers.Pool);
            var picture = Ship.GetComponent<SpriteRenderer>();
            if (picture != null) picture.Sprite = ShipWaterSprite;
            Popup.Show(ShipController);
            ShipBtnAlert = true;
            var holder = SceneObject.Find("ShipAnim");
            if (holder != null) Ship.Transform.SetParent(holder.Transform, worldPositionStays: true);
        });
    }

    public void ShipLeftMove() => Sail(Vector3.Zero, SailLeftEnd, x => x <= SailLeftEnd.X);

    public void ShipRightMove() => Sail(new Vector3(0, 180, 0), SailRightEnd, x => x >= SailRightEnd.X);

    public void ShipStop()
    {
        if (Ship == null) return;
        Tweens.Kill(Ship.Transform);
        sailing = null;
        Wake(false);
    }

    private void Sail(Vector3 facing, Vector3 end, Func<float, bool> atEnd)
    {
        if (Ship == null) return;
        // A turn replaces the move under way, so the wake only stops when the ship does.
        sailing?.Kill();
        Ship.Transform.LocalEulerAngles = facing;
        sailing = Ship.Transform.TweenLocalMove(end, SailSpeed).SetSpeedBased().SetEase(Ease.Linear).OnComplete(() =>
        {
            sailing = null;
            Wake(false);
        });
        Wake(!atEnd(Ship.Transform.LocalPosition.X));
    }

    private void Wake(bool on)
    {
        var wake = Ship != null && Ship.Transform.ChildCount > 0 ? Ship.Transform.GetChild(0).GetComponent<ParticleSystem>() : null;
        var waves = SceneObject.Find("SmallWaterWaves")?.GetComponent<AudioSource>();
        if (on)
        {
            wake?.Play();
            waves?.Play();
        }
        else
        {
            wake?.Stop();
            waves?.Stop();
        }
    }

    private ParticleSystem? Stream() =>
        Pipe != null && Pipe.Transform.ChildCount > 0 ? Pipe.Transform.GetChild(0).GetComponent<ParticleSystem>() : null;

    private static AudioSource? WaterSound() => SceneObject.Find("WaterSoundLoop")?.GetComponent<AudioSource>();
}
