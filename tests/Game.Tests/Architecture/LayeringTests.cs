namespace Game.Tests.Architecture;

/// <summary>
/// Which folder of the game (each its own namespace) may use which, read from the compiled code. The
/// play-house and its props never know a mini-game, the shell, the ads or the start-up; a mini-game
/// may use all of those but never another room's game; the sound players, the camera and the parent
/// gate use nothing of the game.
/// </summary>
public class LayeringTests
{
    private const string Room = "Minigames.<Room>";

    private static readonly string[] Base = ["Controls", "Sound", "Gate"];
    private static readonly string[] House = [.. Base, "Playhouse", "Props", "Ambient"];
    private static readonly string[] Shell = [.. House, "Ads", "Shell"];

    /// <summary>What each folder may use besides itself (and the engine).</summary>
    private static readonly Dictionary<string, string[]> MayUse = new()
    {
        ["Controls"] = [],
        ["Sound"] = [],
        ["Gate"] = [],
        ["Playhouse"] = ["Controls", "Sound"],
        ["Props"] = ["Controls", "Sound", "Playhouse"],
        ["Ambient"] = ["Controls", "Sound", "Playhouse"],
        ["Ads"] = ["Gate"],
        ["Surprises"] = House,
        ["Shell"] = [.. House, "Ads", "Surprises"],
        ["Minigames.Shared"] = Shell,
        ["Minigames.Stitching"] = [.. Shell, "Minigames.Shared"],
        [Room] = [.. Shell, "Minigames.Shared", "Minigames.Stitching"],
        // Play without a finger reads the play-house and the tools, and presses like a finger; no game knows it.
        ["Access"] = [.. Shell, "Minigames.Shared"],
        ["Boot"] = [.. Shell, "Minigames.Shared", "Minigames.Stitching", Room, "Access"],
    };

    private static readonly string[] Shared = ["Minigames.Shared", "Minigames.Stitching"];

    /// <summary>A namespace's folder as the table names it: the ads' sub-folders are the ads, each room's games one room.</summary>
    private static string? Folder(string ns)
    {
        if (!ns.StartsWith("Game.", StringComparison.Ordinal)) return null; // the compiler's own helpers
        var f = ns["Game.".Length..];
        if (f.StartsWith("Ads.", StringComparison.Ordinal)) return "Ads";
        if (f.StartsWith("Minigames.", StringComparison.Ordinal) && !Shared.Contains(f)) return Room;
        return f;
    }

    [Fact]
    public void Every_use_between_folders_is_one_the_table_allows()
    {
        var wrong = new List<string>();
        foreach (var (user, used) in TypeUses.Within(typeof(Game.Boot.GameBoot)))
        {
            string fromNs = TypeUses.NamespaceOf(user), toNs = TypeUses.NamespaceOf(used);
            if (fromNs == toNs || Folder(fromNs) is not { } from || Folder(toNs) is not { } to) continue;
            Assert.True(MayUse.ContainsKey(from), $"the folder of {fromNs} is not in the table");
            bool allowed = to == from && from != Room || MayUse[from].Contains(to);
            if (!allowed) wrong.Add($"{user.FullName} ({fromNs}) uses {used.FullName} ({toNs})");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Fact]
    public void The_engine_knows_nothing_of_the_game()
    {
        var refs = typeof(Engine.Runtime).Assembly.GetReferencedAssemblies().Select(a => a.Name);
        Assert.DoesNotContain(typeof(Game.Boot.GameBoot).Assembly.GetName().Name, refs);
    }
}
