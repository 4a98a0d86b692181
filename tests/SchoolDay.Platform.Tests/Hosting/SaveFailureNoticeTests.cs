using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Platform.Tests.Hosting;

public sealed class SaveFailureNoticeTests : IDisposable
{
    readonly TempFolder temp = new();

    public void Dispose()
    {
        Log.CloseFile();
        temp.Dispose();
    }

    [Fact]
    public void A_folder_that_can_t_take_the_save_is_shown_once_on_screen_while_the_game_plays_on()
    {
        // a folder where the save file should be: every save fails, as on a read-only or full disk
        Directory.CreateDirectory(temp.File("progress.json"));
        using var host = new HeadlessHost(dataFolder: temp.Path);
        // and a log on a full disk, so reporting the failure fails too
        Log.UseFile(new StreamWriter(new FileStream("/dev/full", FileMode.Open, FileAccess.Write)) { AutoFlush = true }, "/dev/full");
        host.Store.SetInt("Cash", 10);

        host.RunFrames(2);
        var notice = SceneObject.Find("SaveFailureNotice");
        Assert.NotNull(notice);
        Assert.Contains(temp.Path, notice.GetComponentInChildren<Text>()!.Value, StringComparison.Ordinal);

        host.Store.SetInt("Cash", 20);
        host.RunSeconds(SaveFailureNotice.ShownFor + 1f);
        Assert.Null(SceneObject.Find("SaveFailureNotice"));
        Assert.Single(Log.Captured, l => l.Level == LogLevel.Error);
    }
}
