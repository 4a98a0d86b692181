using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Storage;

namespace SchoolDay.Platform.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    readonly TempFolder temp = new();

    string FilePath => temp.File("progress.json");

    public void Dispose() => temp.Dispose();

    [Fact]
    public void Absent_keys_read_0_and_written_values_come_back_after_a_restart()
    {
        var store = new KeyValueStore(FilePath);
        Assert.Equal(0, store.GetInt("Cash"));
        Assert.False(store.HasKey("Cash"));

        store.SetInt("Cash", -250);
        store.SetInt("Activity", 0);
        store.SetString("Language", "English");
        store.Flush();

        var again = new KeyValueStore(FilePath);
        Assert.Equal(-250, again.GetInt("Cash"));
        Assert.True(again.HasKey("Activity"));
        Assert.Equal("English", again.GetString("Language"));
        Assert.Equal(int.MaxValue, WrittenAndRead(int.MaxValue));
    }

    int WrittenAndRead(int value)
    {
        var store = new KeyValueStore(FilePath);
        store.SetInt("Big", value);
        store.Flush();
        return new KeyValueStore(FilePath).GetInt("Big");
    }

    [Fact]
    public void Only_a_changed_value_makes_the_store_dirty()
    {
        var store = new KeyValueStore(FilePath);
        store.SetInt("Cash", 5);
        store.Flush();

        store.SetInt("Cash", 5);
        Assert.False(store.IsDirty);
        store.SetInt("Cash", 6);
        Assert.True(store.IsDirty);
        store.Flush();
        Assert.False(store.IsDirty);

        // the language is the one value written only as a string: changing it alone must reach the file
        store.SetString("Language", "Arabic");
        store.SetString("Language", "Arabic");
        Assert.True(store.IsDirty);
        store.Flush();
        Assert.Equal("Arabic", new KeyValueStore(FilePath).GetString("Language"));
    }

    [Fact]
    public void A_save_interrupted_before_the_rename_leaves_the_old_file_whole_and_is_retried()
    {
        var store = new KeyValueStore(FilePath);
        store.SetInt("Cash", 100);
        store.Flush();
        var before = File.ReadAllText(FilePath);

        store.SetInt("Cash", 200);
        store.Replace = (_, _) => throw new IOException("disk full");
        store.Flush();
        store.Flush();

        Assert.Equal(before, File.ReadAllText(FilePath));
        Assert.Equal(100, new KeyValueStore(FilePath).GetInt("Cash"));
        Assert.True(store.IsDirty);
        var error = Assert.Single(Log.Captured, l => l.Level == LogLevel.Error);
        Assert.Equal($"Progress could not be saved to '{FilePath}': disk full", error.Text);

        store.Replace = (from, to) => File.Move(from, to, overwrite: true);
        store.Flush();
        Assert.Equal(200, new KeyValueStore(FilePath).GetInt("Cash"));
    }

    [Theory]
    [InlineData("{not json")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"Ints\":{\"Cash\":\"lots\"}}")]
    [InlineData("{\"Ints\":{\"Cash\":99999999999}}")]
    public void An_unreadable_file_is_kept_aside_reported_and_the_game_starts_fresh(string content)
    {
        Directory.CreateDirectory(temp.Path);
        File.WriteAllText(FilePath, content);

        var store = new KeyValueStore(FilePath);

        Assert.Equal(0, store.GetInt("Cash"));
        Assert.False(File.Exists(FilePath));
        var aside = store.SetAsidePath!;
        Assert.StartsWith(FilePath + ".corrupt-", aside);
        Assert.Equal(content, File.ReadAllText(aside));
        var error = Assert.Single(Log.Captured, l => l.Level == LogLevel.Error);
        Assert.Contains($"'{FilePath}'", error.Text);
        Assert.Contains($"'{aside}'", error.Text);

        store.SetInt("Cash", 1);
        store.Flush();
        Assert.Equal(1, new KeyValueStore(FilePath).GetInt("Cash"));
        Assert.True(File.Exists(aside));
    }

    [Fact]
    public void The_runtime_saves_a_changed_store_at_the_end_of_the_frame()
    {
        using var host = new HeadlessHost(dataFolder: temp.Path);
        SchoolDay.Platform.Storage.Store.SetInt("Cash", 40);
        Assert.False(File.Exists(FilePath));

        host.RunFrames(1);

        Assert.Equal(40, new KeyValueStore(FilePath).GetInt("Cash"));
    }
}
