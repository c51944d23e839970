/*
 * Checks that the notice object is active only when the data folder cannot be used and the masking
 * image is active, by running a GameWorld for two frames over a temporary folder that each test
 * case creates and deletes.
 */
using Engine;
using Game.Shell;

namespace Game.Tests.Shell;

public sealed class SavingNoticeTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("playhouse-notice-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    public void The_notice_shows_in_the_open_panel_only_while_saving_is_off(bool folderWorks, bool panelOpen, bool shown)
    {
        // A plain file stands where a folder would be needed, so "file/data" can never be created
        // and saving fails.
        var blocker = Path.Combine(folder, "file");
        File.WriteAllText(blocker, "");
        using var world = new GameWorld(dataDirectory: folderWorks ? Path.Combine(folder, "data") : Path.Combine(blocker, "data"));
        var veil = new SceneObject("MaskingImage");
        veil.SetActive(panelOpen);
        var notice = new SceneObject("Notice");
        new SceneObject("SavingNotice").AddComponent(new SavingNotice { notice = notice, maskingImage = veil });

        world.Frames(2);

        Assert.Equal(shown, notice.ActiveSelf);
    }
}
