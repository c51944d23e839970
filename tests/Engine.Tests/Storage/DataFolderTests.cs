/*
 * Exercises DataFolder's saving and failure reports, and DataFolderLock, against real directories.
 * xUnit builds a new instance for each test, so each gets its own temporary root and runtime, and
 * Dispose removes both. Tests that use Save call WaitForWriter before they read the file, while
 * WriteNow returns its outcome directly. Warnings passes a folder's reports to the runtime's log,
 * where they can be counted.
 */
namespace Engine.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("playhouse-folder-").FullName;
    private readonly Runtime runtime = new(new RuntimeOptions { PersistPreferences = false });

    public void Dispose()
    {
        runtime.Dispose();
        Directory.Delete(root, recursive: true);
    }

    /// <summary>
    /// Returns the text of all warnings in the runtime's log, whatever wrote them. ReportTo has to
    /// come first, so that the folder's own reports are in the log when it is read.
    /// </summary>
    private List<string> Warnings(DataFolder folder)
    {
        folder.ReportTo(runtime.Log);
        return runtime.Log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text).ToList();
    }

    [Fact]
    public void A_runtime_without_a_data_folder_removes_its_own_when_disposed_and_makes_none_it_does_not_need()
    {
        var used = new Runtime(new RuntimeOptions { PersistPreferences = false });
        var path = used.Data.Path;
        used.Data.Save(used.Data.File("a.json"), () => [1]);
        Assert.True(used.Data.WaitForWriter());
        Assert.True(File.Exists(Path.Combine(path, "a.json")));
        var idle = new Runtime(new RuntimeOptions { PersistPreferences = false });
        // Asks for a path and saves nothing, so the directory in that path must not exist after
        // disposal.
        var idlePath = idle.Data.File("x");

        used.Dispose();
        idle.Dispose();

        Assert.False(Directory.Exists(path));
        Assert.False(Directory.Exists(Path.GetDirectoryName(idlePath)));
    }

    [Fact]
    public void The_newest_snapshot_of_a_file_is_the_one_written()
    {
        var folder = new DataFolder(root);
        var file = folder.File("room.dat");
        for (byte i = 1; i <= 50; i++)
        {
            // A fresh variable for each pass: the lambda may run after the loop has moved on, and
            // a captured i would then give a later number, up to 51.
            byte b = i;
            folder.Save(file, () => [b]);
        }

        Assert.True(folder.WaitForWriter());
        Assert.Equal([50], File.ReadAllBytes(file));
        Assert.Equal(["room.dat"], Directory.GetFiles(root).Select(Path.GetFileName));
    }

    [Fact]
    public void A_file_that_cannot_be_written_warns_once_turns_the_status_off_and_on_again_once_it_can()
    {
        var folder = new DataFolder(Path.Combine(root, "data"));
        var file = folder.File("room.dat");
        Assert.True(folder.SavingWorks);
        // The folder exists by now, or Delete would throw. With it gone both writes fail, because
        // WriteNow does not make it again.
        Directory.Delete(folder.Path);

        Assert.False(folder.WriteNow(file, [1]));
        Assert.False(folder.WriteNow(file, [2]));
        Assert.False(folder.SavingWorks);
        Assert.Single(Warnings(folder));

        Directory.CreateDirectory(folder.Path);
        Assert.True(folder.WriteNow(file, [3]));
        Assert.True(folder.SavingWorks);
        Assert.Equal([3], File.ReadAllBytes(file));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_turns_saving_off_with_one_warning_and_writes_nothing()
    {
        var blocker = Path.Combine(root, "file");
        File.WriteAllText(blocker, "x");
        // No directory can be made beneath a regular file, so making this folder fails without any
        // change of permissions.
        var folder = new DataFolder(Path.Combine(blocker, "data"));

        folder.Save(folder.File("room.dat"), () => [1]);
        Assert.False(folder.WriteNow(folder.File("room.dat"), [1]));

        Assert.False(folder.SavingWorks);
        Assert.Single(Warnings(folder));
    }

    [Fact]
    public void One_holder_per_folder_until_it_lets_go()
    {
        using (var first = DataFolderLock.TryHold(root))
        {
            Assert.NotNull(first);
            // A second attempt while the first holder lives returns null, even within the same
            // process.
            Assert.Null(DataFolderLock.TryHold(root));
        }
        using var again = DataFolderLock.TryHold(root);
        Assert.NotNull(again);
    }
}
