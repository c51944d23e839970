using Engine;

namespace Game.Minigames.KidsRoom;

/// <summary>
/// The names of the wire repair's pieces. Each colour tag ("Red", "White", "Blue") has two ends
/// ("Connect&lt;Colour&gt;Wire1" and "...2"), two loose pieces ("Left&lt;Colour&gt;Wire", "Right...") and
/// a joined wire ("&lt;Colour&gt;CompleteWire") that is transparent until the ends are joined.
/// </summary>
public static class WireEnd
{
    public const string Flare = "Flare";
    public const string Spark = "Spark";

    /// <summary>The colour tags, in the order a join tries them.</summary>
    public static readonly string[] Colours = ["Red", "White", "Blue"];

    public static string Name(string colour, int end) => $"Connect{colour}Wire{end}";
    public static string LeftPiece(string colour) => $"Left{colour}Wire";
    public static string RightPiece(string colour) => $"Right{colour}Wire";
    public static string Joined(string colour) => $"{colour}CompleteWire";

    /// <summary>The colour tag of a wire end, or null for anything else.</summary>
    public static string? ColourOf(SceneObject o) => Array.Find(Colours, o.CompareTag);

    /// <summary>The other end of the same colour: "...Wire1" for "...Wire2" and back.</summary>
    public static string PartnerName(SceneObject end, string colour) => Name(colour, end.Name.EndsWith('1') ? 2 : 1);
}
