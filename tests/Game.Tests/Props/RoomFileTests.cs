/*
 * Exercises saving, loading and clearing room files in a real data folder owned by a Runtime.
 * Saves are finished by a writer in the background, so tests call WaitForWriter before they look
 * at the disk. A failed write reaches the log only through ReportTo, after which Warnings can
 * count it. Each test gets its own runtime from xUnit, disposed afterwards.
 */
using Engine;
using Game.Props;

namespace Game.Tests.Props;

public sealed class RoomFileTests : IDisposable
{
    private readonly Runtime runtime = new(new RuntimeOptions { PersistPreferences = false });
    private readonly string path;

    public RoomFileTests()
    {
        // Asking for the folder makes the runtime's temporary one, which the tests write into.
        Directory.CreateDirectory(runtime.Data.Path);
        // PathFor takes only the scene name and finds the folder through the running runtime, so
        // the runtime must exist first.
        path = RoomFile.PathFor("Bedroom");
    }

    public void Dispose() => runtime.Dispose();

    /// <summary>
    /// Counts errors as well as warnings: everything above plain information.
    /// </summary>
    private int Warnings() => runtime.Log.Lines.Count(l => l.Level != LogLevel.Info);

    [Fact]
    public void The_file_is_named_after_the_scene_in_the_data_folder()
    {
        Assert.Equal(Path.Combine(runtime.Data.Path, "Bedroom.dat"), path);
        // A name that would lead out of the data folder is refused.
        Assert.Throws<ArgumentException>(() => RoomFile.PathFor("../Bedroom"));
    }

    /// <summary>
    /// There is no assert: the test passes if the awaited task ends without an exception.
    /// </summary>
    [Fact]
    public async Task The_reader_and_writer_warm_up_off_the_main_thread_on_a_room_that_round_trips() =>
        await RoomFile.PrepareInBackground();

    [Fact]
    public void A_save_replaces_the_room_and_leaves_no_temporary_file()
    {
        RoomFile.Save(path, new MyLevelData(0, 0, 0, 0, 0) { CameraX = 1 });
        // Queued without waiting for the first save, so this also checks that the later one wins.
        RoomFile.Save(path, RoomFileFixture.Data());
        Assert.True(runtime.Data.WaitForWriter());

        Assert.Equal(RoomFileFixture.Bytes(), File.ReadAllBytes(path));
        Assert.Equal(["Bedroom.dat"], Directory.GetFiles(runtime.Data.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void A_snapshot_that_cannot_be_written_keeps_the_previous_room()
    {
        RoomFile.Save(path, RoomFileFixture.Data());
        runtime.Data.WaitForWriter();
        // The null array makes the write fail, yet Save itself does not throw; the failure shows
        // up as one log line after ReportTo.
        RoomFile.Save(path, new MyLevelData(0, 0, 0, 0, 0) { arrayOfSortingLayerName = null! });
        runtime.Data.WaitForWriter();
        runtime.Data.ReportTo(runtime.Log);

        Assert.Equal(4.5f, RoomFile.Load(path)!.CameraX);
        Assert.Equal(1, Warnings());
    }

    [Fact]
    public void A_save_cut_short_is_cleared_away_at_the_next_start_and_the_old_room_stays()
    {
        RoomFile.Save(path, RoomFileFixture.Data());
        runtime.Data.WaitForWriter();
        // Imitates an interrupted save, whose temporary file is the room's path plus ".tmp".
        File.WriteAllBytes(path + ".tmp", [1, 2, 3]);
        // Has the same extension in the same folder, so clearing by ".tmp" alone would wrongly
        // delete it.
        var unrelated = Path.Combine(runtime.Data.Path, "notes.tmp");
        File.WriteAllText(unrelated, "kept");

        RoomFile.RemoveStaleSaves(runtime.Data);

        Assert.False(File.Exists(path + ".tmp"));
        Assert.True(File.Exists(unrelated));
        Assert.Equal(4.5f, RoomFile.Load(path)!.CameraX);
        Assert.Equal(0, Warnings());
    }

    [Fact]
    public void The_folder_is_flushed_after_the_rename_where_the_system_allows()
    {
        // The flush reports true on Linux and macOS and false elsewhere; a missing folder gives
        // false instead of an exception.
        Assert.Equal(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), DurableFile.FlushFolder(runtime.Data.Path));
        Assert.False(DurableFile.FlushFolder(Path.Combine(runtime.Data.Path, "missing")));
    }

    public static TheoryData<string, byte[]> BrokenFiles => new()
    {
        { "empty", [] },
        { "truncated", RoomFileFixture.Bytes()[..200] },
        { "another class", RoomFileFixture.Bytes(rootName: "Settings") },
        { "not a record stream", "{\"CameraX\": 1}"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_loads_as_nothing_with_one_log_line(string kind, byte[] content)
    {
        _ = kind;
        File.WriteAllBytes(path, content);

        // Load turns the reader's failure into null, and the single log line is the only trace of
        // it.
        Assert.Null(RoomFile.Load(path));
        Assert.Equal(1, Warnings());
    }

    [Fact]
    public void A_missing_file_loads_as_nothing()
    {
        Assert.Null(RoomFile.Load(path));
    }
}
