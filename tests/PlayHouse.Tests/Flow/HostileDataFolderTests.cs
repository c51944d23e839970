/*
 * Runs the program headless, inside the test process, on a data folder spoiled in one known way,
 * then judges it by what it leaves behind. Arrange spoils the folder for the row's entry and
 * returns the path to pass as --data-dir. The test plays one scripted tap in the room, then reads
 * the state dump for the log and the disk for the room's file. The script and the dump lie beside
 * the data folder, so spoiling that folder cannot harm them.
 */
using System.Diagnostics;
using System.Text.Json;

namespace PlayHouse.Tests.Flow;

/// <summary>
/// The game started on a data folder holding what it never wrote: each start plays, says what it
/// found once, and keeps the room the child changes wherever the folder can still be written.
/// </summary>
public sealed class HostileDataFolderTests : IDisposable
{
    private const string Room = "Bedroom";
    private readonly string folder = Directory.CreateTempSubdirectory("playhouse-hostile-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// One level below the temporary folder, so that the path itself can be made a plain file in
    /// some cases.
    /// </summary>
    private string Data => Path.Combine(folder, "data");

    /// <summary>
    /// The entry texts are also the keys of the switch in Arrange, so both must change together: a
    /// text without a case there would test an unspoiled folder.
    /// </summary>
    public static TheoryData<string, int, bool> Entries => new()
    {
        // entry, warnings, whether the room is kept
        { "prefs.json is a pipe", 1, true },
        { "the room file is a pipe", 1, true },
        { "prefs.json is the zero device", 1, true },
        { "the room file is a folder", 1, true },
        { "the room file's temporary is a folder", 1, true },
        { "prefs.json is larger than its bound", 1, true },
        { "prefs.json.tmp is left over", 0, true },
        { "the data folder is a file", 1, false },
        { "the data folder lies under a file", 1, false },
    };

    private string Arrange(string entry)
    {
        // Made first because most cases write into it; the last two delete it while it is still
        // empty, which the non-recursive Delete requires.
        Directory.CreateDirectory(Data);
        switch (entry)
        {
            case "prefs.json is a pipe": Pipe(Path.Combine(Data, "prefs.json")); break;
            case "the room file is a pipe": Pipe(Path.Combine(Data, Room + ".dat")); break;
            // This device never reaches an end, so reading it whole would never finish.
            case "prefs.json is the zero device": File.CreateSymbolicLink(Path.Combine(Data, "prefs.json"), "/dev/zero"); break;
            case "the room file is a folder":
                Directory.CreateDirectory(Path.Combine(Data, Room + ".dat"));
                File.WriteAllText(Path.Combine(Data, Room + ".dat", "keep.txt"), "mine");
                break;
            case "the room file's temporary is a folder": Directory.CreateDirectory(Path.Combine(Data, Room + ".dat.tmp")); break;
            // 2 << 20 is 2,097,152 bytes, or 2 MiB.
            case "prefs.json is larger than its bound": File.WriteAllBytes(Path.Combine(Data, "prefs.json"), new byte[2 << 20]); break;
            case "prefs.json.tmp is left over": File.WriteAllText(Path.Combine(Data, "prefs.json.tmp"), "{\"half"); break;
            case "the data folder is a file":
                Directory.Delete(Data);
                File.WriteAllText(Data, "not a folder");
                break;
            case "the data folder lies under a file":
                Directory.Delete(Data);
                File.WriteAllText(Data, "not a folder");
                // A path below a plain file, where no folder can be created.
                return Path.Combine(Data, "playhouse");
        }
        return Data;
    }

    /// <summary>
    /// Opening a pipe that has no writer blocks a plain reader, so a start that merely opened it
    /// would hang.
    /// </summary>
    private static void Pipe(string path)
    {
        using var mkfifo = Process.Start("mkfifo", path);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    [Theory]
    [MemberData(nameof(Entries))]
    public void Each_entry_starts_warns_once_and_loses_nothing_it_could_keep(string entry, int warnings, bool kept)
    {
        var dataDir = Arrange(entry);
        var script = Path.Combine(folder, "tap.json");
        File.WriteAllText(script, """[{"frame": 80, "pointer": "down", "world": [0, 0]}, {"frame": 82, "pointer": "up", "world": [0, 0]}]""");
        var dump = Path.Combine(folder, "state.json");
        var errors = new StringWriter();

        int code = Program.Run(["--headless", "--scene", Room, "--frames", "240", "--input", script, "--dump", dump, "--data-dir", dataDir],
            PlayHouse.Wiring.Create(), new StringWriter(), errors);

        Assert.True(code == 0, $"exit {code}: {errors}");
        // Errors count along with warnings, since only "info" entries are dropped.
        var log = JsonDocument.Parse(File.ReadAllText(dump)).RootElement.GetProperty("log").EnumerateArray()
            .Where(l => l.GetProperty("level").GetString() != "info").Select(l => l.GetProperty("text").GetString()).ToList();
        Assert.True(log.Count == warnings, string.Join("\n", log));
        var roomFile = Path.Combine(dataDir, Room + ".dat");
        Assert.Equal(kept, File.Exists(roomFile) && !Directory.Exists(roomFile));
        // Checked for each row, including the one that put this file there: the run has to clear
        // it away.
        Assert.False(File.Exists(Path.Combine(dataDir, "prefs.json.tmp")));
        if (entry == "the room file is a folder")
            Assert.Equal("mine", File.ReadAllText(Path.Combine(dataDir, Room + ".dat.set-aside", "keep.txt")));
        // The file standing in the folder's way must come through with its text unchanged.
        if (!kept) Assert.Equal("not a folder", File.ReadAllText(Data));
    }
}
