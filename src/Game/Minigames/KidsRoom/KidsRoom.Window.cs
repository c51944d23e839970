using System.Numerics;
using Engine;
using Game.Minigames.Shared;
using Game.Props;

namespace Game.Minigames.KidsRoom;

/// <summary>
/// The window cleaning: the spray bottle wets both dirty areas, then the wiper dries them; the clean
/// window opens the curtain.
/// </summary>
public sealed partial class KidsRoom
{
    public const string BottleName = "WaterSprayBottle";
    public const string WiperName = "Viper";
    public static Vector3 BottleIn => WindowArea.Spraying.Rest;
    public static readonly Vector3 BottleOut = new(14.73f, -1.61f, 0);
    public static Vector3 WiperIn => WindowArea.Wiping.Rest;
    public static readonly Vector3 WiperOut = new(14.73f, -1.61f, -7);
    public static Vector2 BottleArrow => WindowArea.Spraying.ArrowAtRest;
    public static Vector2 WiperArrow => WindowArea.Wiping.ArrowAtRest;

    /// <summary>The window-cleaning popup, hidden at room start and at the close.</summary>
    public SceneObject?[] CleaningPopup = [];
    /// <summary>The curtain prop: a <see cref="KidsroomWindowBtn"/> and a <see cref="StateChangerObject"/>.</summary>
    public SceneObject? WindowCurtain;
    /// <summary>The working curtain's pictures, one per state of the curtain's state changer.</summary>
    public Sprite?[] WindowCurtainSprite = [];
    /// <summary>Dirt over the room's window (outside the popup), elements 0 and 1.</summary>
    public SceneObject?[] WindowDust = [];

    public static bool Spray1 { get => Flags.Value[Spray1Flag]; set => Flags.Value[Spray1Flag] = value; }
    public static bool Spray2 { get => Flags.Value[Spray1Flag + 1]; set => Flags.Value[Spray1Flag + 1] = value; }
    public static bool Spray1Done { get => Flags.Value[Spray1DoneFlag]; set => Flags.Value[Spray1DoneFlag] = value; }
    public static bool Spray2Done { get => Flags.Value[Spray1DoneFlag + 1]; set => Flags.Value[Spray1DoneFlag + 1] = value; }
    /// <summary>The bottle's exit has started.</summary>
    public static bool SprayDone { get => Flags.Value[SprayDoneFlag]; set => Flags.Value[SprayDoneFlag] = value; }
    public static bool Viper1 { get => Flags.Value[Viper1Flag]; set => Flags.Value[Viper1Flag] = value; }
    public static bool Viper2 { get => Flags.Value[Viper1Flag + 1]; set => Flags.Value[Viper1Flag + 1] = value; }
    public static bool Viper1Done { get => Flags.Value[Viper1DoneFlag]; set => Flags.Value[Viper1DoneFlag] = value; }
    public static bool Viper2Done { get => Flags.Value[Viper1DoneFlag + 1]; set => Flags.Value[Viper1DoneFlag + 1] = value; }
    /// <summary>The wiper's exit has started.</summary>
    public static bool ViperDone { get => Flags.Value[ViperDoneFlag]; set => Flags.Value[ViperDoneFlag] = value; }

    // The ten window flags, one set per running game; each area flag is followed by area 2's.
    internal const int Spray1Flag = 0, Spray1DoneFlag = 2, SprayDoneFlag = 4, Viper1Flag = 5, Viper1DoneFlag = 7, ViperDoneFlag = 9;
    private static readonly PerRuntime<bool[]> Flags = new(() => new bool[10]);

    internal static ref bool WindowFlag(int index) => ref Flags.Value[index];

    private static void ResetWindowFlags() => Array.Clear(Flags.Value);

    private void DirtyWindow()
    {
        for (int i = 0; i < 2; i++) SetAlpha(Popup.Part(WindowDust, i), 1);
        Popup.Hide(CleaningPopup);
    }

    /// <summary>
    /// Opens the window cleaning from the curtain's tap target: the bottle springs in. A window whose
    /// spraying was finished in an earlier opening goes on with the wiper.
    /// </summary>
    public bool OpenWindowCleaning(IReadOnlyList<SceneObject?> popup, SceneObject? bottle)
    {
        if (!TryOpen(CompletionKey.Cleaning)) return false;
        Popup.Show(popup.Count > 0 ? popup : CleaningPopup);
        if (SprayDone)
        {
            WiperEnter();
            return true;
        }
        Spray1 = Spray2 = true;
        if (bottle == null)
        {
            Abandon(CleaningPopup, "the window cleaning has no spray bottle");
            return true;
        }
        ToolMotion.Enter(bottle.Transform, BottleIn).OnComplete(() => ToolArrived(bottle, BottleArrow));
        return true;
    }

    /// <summary>A tool that arrives hidden closes the game, so that it can be opened again.</summary>
    private void ToolArrived(SceneObject tool, Vector2 arrow, Action? ready = null)
    {
        if (!tool.ActiveInHierarchy)
        {
            Abandon(CleaningPopup, $"{tool.Name} is not in view when it arrives");
            return;
        }
        ready?.Invoke();
        downArrow(arrow.X, arrow.Y);
        ToolMotion.Attach<KidsroomDrag>(tool);
    }

    private void WatchSpray()
    {
        if (SprayDone || !Spray1Done || !Spray2Done) return;
        SceneObject.Find(WindowTools.SprayBottleSound)?.GetComponent<AudioSource>()?.Stop();
        var bottle = SceneObject.Find(BottleName);
        ToolMotion.Detach<KidsroomDrag>(bottle);
        if (SprayBottle.Nozzle(bottle) is { } nozzle) Tweens.Kill(nozzle);
        Celebration.Play();
        SprayBottle.Mist(bottle)?.Stop();
        SprayDone = true;
        ToolMotion.LeaveThen(bottle, BottleOut, WiperEnter);
    }

    private void WiperEnter()
    {
        var wiper = SceneObject.Find(WiperName);
        if (wiper == null)
        {
            Abandon(CleaningPopup, "the window cleaning has no wiper");
            return;
        }
        ToolMotion.Enter(wiper.Transform, WiperIn).OnComplete(() => ToolArrived(wiper, WiperArrow, () => Viper1 = Viper2 = true));
    }

    private void WatchWipe()
    {
        if (ViperDone || !Viper1Done || !Viper2Done) return;
        var wiper = SceneObject.Find(WiperName);
        ToolMotion.Detach<KidsroomDrag>(wiper);
        Celebration.Play();
        ViperDone = true;
        ToolMotion.LeaveThen(wiper, WiperOut, WindowClean);
    }

    /// <summary>The close: the room's window is clean and the curtain becomes a working prop.</summary>
    private void WindowClean()
    {
        SceneObject.Destroy(WindowCurtain?.GetComponent<KidsroomWindowBtn>());
        Loops.Sound(WindowTools.TowelSound).StopIfPlaying();
        for (int i = 0; i < 2; i++) SetAlpha(Popup.Part(WindowDust, i), 0);
        ShowWorkingPictures(WindowCurtain, WindowCurtainSprite, "curtain");
        Popup.Hide(CleaningPopup);
        Complete();
    }

    private static void SetAlpha(SceneObject? o, float alpha)
    {
        var picture = o?.GetComponent<SpriteRenderer>();
        if (picture != null) picture.Color = Color.White.WithAlpha(alpha);
    }
}
