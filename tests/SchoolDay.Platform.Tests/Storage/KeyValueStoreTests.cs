/*
 * Checks the store that keeps progress in a JSON file, from plain reads and writes to damaged
 * files and failing saves. Most tests write through one store, flush it and open a second on the
 * same path, so that the answer comes from disk and not from memory. Replace, the last step of a
 * save, can be swapped to imitate a failure, and Now to move time by hand. A file that cannot be
 * read in full is kept under another name given by SetAsidePath, and the log says so.
 */
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Storage;

namespace SchoolDay.Platform.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    readonly TempFolder temp = new();

    /// <summary>
    /// The same file name the runtime uses inside its data folder, which the end-of-frame test
    /// relies on.
    /// </summary>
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
        // A stored 0 reads the same as an absent key through GetInt, so only HasKey can show that
        // it was saved.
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

        // Writing an equal value must not mark the store, or unchanged progress would be written
        // to disk again.
        store.SetInt("Cash", 5);
        Assert.False(store.IsDirty);
        store.SetInt("Cash", 6);
        Assert.True(store.IsDirty);
        store.Flush();
        Assert.False(store.IsDirty);

        // the language is the one value written only as a string: changing it alone must reach the file
        store.SetString("Language", "Arabic");
        // The repeated write is equal to the value in memory but not yet saved, so it must not
        // clear the mark left by the first.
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
        // Fails at the point where the new file would take the old one's place, so the old content
        // has to survive.
        store.Replace = (_, _) => throw new IOException("disk full");
        store.Flush();
        // The second failing flush must not add a second error to the log.
        store.Flush();

        Assert.Equal(before, File.ReadAllText(FilePath));
        Assert.Equal(100, new KeyValueStore(FilePath).GetInt("Cash"));
        Assert.True(store.IsDirty);
        var error = Assert.Single(Log.Captured, l => l.Level == LogLevel.Error);
        Assert.Equal($"Progress could not be saved to '{FilePath}': disk full", error.Text);

        store.Replace = (from, to) => File.Move(from, to, overwrite: true);
        // No value was set since the failure: the store stayed dirty, so 200 is still waiting to
        // be written.
        store.Flush();
        Assert.Equal(200, new KeyValueStore(FilePath).GetInt("Cash"));
    }

    /// <summary>
    /// None of these yields a usable value: broken syntax, no content, a null document, text in
    /// place of a number, and a number beyond the int range.
    /// </summary>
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
        // The damaged file is moved, not copied, so the next save cannot overwrite the only
        // evidence.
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
        // Saving new progress must leave the set-aside file in place.
        Assert.True(File.Exists(aside));
    }

    [Fact]
    public void The_runtime_saves_a_changed_store_at_the_end_of_the_frame()
    {
        using var host = new HeadlessHost(dataFolder: temp.Path);
        SchoolDay.Platform.Storage.Store.SetInt("Cash", 40);
        // Setting a value changes memory only; the file appears once a frame has finished.
        Assert.False(File.Exists(FilePath));

        host.RunFrames(1);

        Assert.Equal(40, new KeyValueStore(FilePath).GetInt("Cash"));
    }

    /// <summary>
    /// Cash is 500 throughout and must survive. The first two cases have a different layout but
    /// lose nothing; in the others a bad entry is dropped. 3.7 gives 0, not 3, because it is not
    /// rounded or cut, and the last case has no Activity at all.
    /// </summary>
    [Theory]
    [InlineData("{\"Cash\":500,\"Activity\":3}", 3)]
    [InlineData("{\"ints\":{\"Cash\":500,\"Activity\":3}}", 3)]
    [InlineData("{\"Ints\":{\"Cash\":500,\"Activity\":\"three\"}}", 0)]
    [InlineData("{\"Ints\":{\"Cash\":500,\"Activity\":3.7}}", 0)]
    [InlineData("{\"Ints\":{\"Cash\":500,\"Activity\":99999999999}}", 0)]
    [InlineData("{\"Ints\":{\"Cash\":500},\"Strings\":{\"Language\":7}}", 0)]
    public void A_save_read_only_in_part_keeps_every_good_value_reports_the_rest_and_keeps_the_original(string content, int activity)
    {
        Directory.CreateDirectory(temp.Path);
        File.WriteAllText(FilePath, content);

        var store = new KeyValueStore(FilePath);

        Assert.Equal((500, activity), (store.GetInt("Cash"), store.GetInt("Activity")));
        Assert.Equal(content, File.ReadAllText(store.SetAsidePath!));
        Assert.Contains(Log.Captured, l => l.Level == LogLevel.Error && l.Text.Contains(store.SetAsidePath!, StringComparison.Ordinal));
        var reasons = Log.Captured.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text).ToList();
        // Where something was dropped, a warning must name the key. The joined reasons are only
        // the message shown when this fails.
        Assert.True(activity != 0 || reasons.Exists(r => r.Contains("\"Activity\"", StringComparison.Ordinal) || r.Contains("\"Language\"", StringComparison.Ordinal)), string.Join("; ", reasons));

        // what was read goes back to disk in the store's own layout without waiting for a change
        store.Flush();
        Assert.Equal(500, new KeyValueStore(FilePath).GetInt("Cash"));
        // The rewritten file now reads without complaint, so nothing is set aside a second time.
        Assert.Null(new KeyValueStore(FilePath).SetAsidePath);
    }

    [Fact]
    public void A_save_too_large_to_be_progress_and_a_huge_text_are_refused_at_load()
    {
        Directory.CreateDirectory(temp.Path);
        // The text alone has as many characters as the limit has bytes, so the surrounding JSON
        // pushes the file over it and the whole file is refused.
        File.WriteAllText(FilePath, "{\"Strings\":{\"Junk\":\"" + new string('a', (int)StoreReader.MaxFileBytes) + "\"}}");
        var store = new KeyValueStore(FilePath);
        Assert.False(store.HasKey("Junk"));
        Assert.NotNull(store.SetAsidePath);
        Assert.Contains(Log.Captured, l => l.Level == LogLevel.Error && l.Text.Contains("MB", StringComparison.Ordinal));

        // Here a single text is one character over its own limit, so only that entry is dropped
        // and Cash is kept.
        File.WriteAllText(FilePath, "{\"Ints\":{\"Cash\":9},\"Strings\":{\"Junk\":\"" + new string('a', StoreReader.MaxStringLength + 1) + "\"}}");
        var again = new KeyValueStore(FilePath);
        Assert.Equal(9, again.GetInt("Cash"));
        Assert.False(again.HasKey("Junk"));
        Assert.NotNull(again.SetAsidePath);
    }

    [Theory]
    [InlineData("progress.json.tmp")]
    [InlineData("progress.json.0123456789ab.tmp")]
    public void A_link_planted_where_a_save_writes_its_temporary_file_is_never_written_through(string planted)
    {
        Directory.CreateDirectory(temp.Path);
        var victim = temp.File("victim.txt");
        File.WriteAllText(victim, "keep me");
        // Writing to a symbolic link changes its target, so a save that opened this path as it
        // stands would overwrite victim.txt.
        File.CreateSymbolicLink(temp.File(planted), victim);

        var store = new KeyValueStore(FilePath);
        store.SetInt("Cash", 5);
        store.Flush();

        Assert.Equal("keep me", File.ReadAllText(victim));
        Assert.Equal(5, new KeyValueStore(FilePath).GetInt("Cash"));
        // The link must be gone as well, with no temporary file left behind. Sorting is needed
        // because the directory listing has no promised order.
        Assert.Equal(["progress.json", "victim.txt"], Directory.GetFileSystemEntries(temp.Path).Select(Path.GetFileName).Order());
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_save_keeps_the_file_s_permissions()
    {
        var store = new KeyValueStore(FilePath);
        store.SetInt("Cash", 1);
        store.Flush();
        // Adds group read, a setting the second save has to preserve.
        File.SetUnixFileMode(FilePath, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead);

        // Putting a new file in place of the old one would bring the new file's permissions, so
        // the save has to carry the old ones over.
        store.SetInt("Cash", 2);
        store.Flush();

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead, File.GetUnixFileMode(FilePath));
    }

    [Fact]
    public void After_a_failed_save_the_store_tries_again_on_a_change_or_after_a_while_not_every_frame()
    {
        var now = 0.0;
        var attempts = 0;
        // The lambda captures the variable itself, so changing now later moves the store's clock.
        var store = new KeyValueStore(FilePath) { Now = () => now };
        store.Replace = (_, _) =>
        {
            attempts++;
            throw new IOException("No space left on device");
        };
        store.SetInt("Cash", 1);

        // Calls the store as a game at 60 frames a second would. Nearly 300 calls must cause one
        // attempt, since the retry interval has not passed.
        for (; now < 4.9; now += 1 / 60.0)
        {
            store.SaveIfDue();
        }

        Assert.Equal(1, attempts);
        // A new value permits another attempt at once, but only one: the second call right after
        // it must not try again.
        store.SetInt("Cash", 2);
        store.SaveIfDue();
        store.SaveIfDue();
        Assert.Equal(2, attempts);
        // Just past the interval the store retries without any change, which makes the third
        // attempt.
        now += KeyValueStore.RetryEvery + 0.1;
        store.SaveIfDue();
        Assert.Equal(3, attempts);
        // Three failures in a row are reported once, so a full disk does not flood the log.
        Assert.Single(Log.Captured, l => l.Level == LogLevel.Error);

        store.Replace = (from, to) => File.Move(from, to, overwrite: true);
        // Flush does not wait for the retry interval: the clock has not moved since the last
        // failure, yet the value is saved.
        store.Flush();
        Assert.Equal(2, new KeyValueStore(FilePath).GetInt("Cash"));
    }
}
