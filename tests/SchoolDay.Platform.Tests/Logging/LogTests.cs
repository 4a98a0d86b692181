/*
 * Tests the static Log through its two outputs, the in-memory capture and the optional file, which
 * follow different rules. The capture takes repeats and is bounded by a line limit, while the file
 * holds back repeated errors and rotates by size. Since both outlive a single test, the
 * constructor resets the process state and Dispose closes the file.
 */
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Logging;

namespace SchoolDay.Platform.Tests.Logging;

public sealed class LogTests : IDisposable
{
    readonly TempFolder temp = new();

    public LogTests() => HeadlessHost.ResetProcessState();

    public void Dispose()
    {
        // Closing comes first so that no writer is still open on a file in the folder when the
        // folder is disposed.
        Log.CloseFile();
        temp.Dispose();
    }

    string LogPath => temp.File("schoolday.log");

    [Fact]
    public void Lines_are_captured_with_their_level_and_exact_text()
    {
        Log.Info("No Slider");
        Log.Error("Ads Error");

        Assert.Equal([new LogLine(LogLevel.Info, "No Slider"), new LogLine(LogLevel.Error, "Ads Error")], Log.Captured);
        Assert.False(Log.Contains(LogLevel.Error, "No Slider"));
        Assert.False(Log.Contains("No slider"));
    }

    [Fact]
    public void A_long_session_keeps_the_newest_lines_within_the_capture_limit()
    {
        // The inclusive bound writes one line more than the limit, which forces the capture to
        // discard old lines.
        for (var i = 0; i <= Log.CaptureLimit; i++)
        {
            Log.Info($"frame {i}");
        }

        Assert.True(Log.Captured.Count <= Log.CaptureLimit);
        Assert.Equal($"frame {Log.CaptureLimit}", Log.Captured[^1].Text);
    }

    [Fact]
    public void Lines_written_from_several_threads_are_all_kept()
    {
        Parallel.For(0, 8, worker =>
        {
            for (var i = 0; i < 1000; i++)
            {
                Log.Error($"Ads Error {worker}/{i}");
            }
        });

        Assert.Equal(8000, Log.Captured.Count);
        Assert.True(Log.Contains(LogLevel.Error, "Ads Error 7/999"));
    }

    [Fact]
    public void A_log_file_on_a_full_disk_is_dropped_and_logging_goes_on()
    {
        // On Linux, writes to /dev/full fail as if the disk were full. AutoFlush makes that
        // failure surface inside the Log call instead of at a later flush.
        Log.UseFile(new StreamWriter(new FileStream("/dev/full", FileMode.Open, FileAccess.Write)) { AutoFlush = true }, "/dev/full");

        Log.Error("Progress could not be saved");
        Log.Info("the game plays on");

        Assert.True(Log.Contains(LogLevel.Info, "the game plays on"));
    }

    [Fact]
    public void A_link_in_the_log_s_place_is_refused_and_what_it_points_at_is_untouched()
    {
        Directory.CreateDirectory(temp.Path);
        var victim = temp.File("victim.txt");
        File.WriteAllText(victim, "keep me");
        File.CreateSymbolicLink(LogPath, victim);

        Assert.Throws<IOException>(() => Log.OpenFile(LogPath));
        Log.Error("anything");

        Assert.Equal("keep me", File.ReadAllText(victim));
    }

    [Fact]
    public void An_error_repeated_every_frame_reaches_the_file_once_and_the_capture_every_time()
    {
        Log.OpenFile(LogPath);
        // The capture ends with 500 repeats plus the closing line, 501 in all, while the file gets
        // the first repeat and the closing line.
        for (var i = 0; i < 500; i++)
        {
            Log.Error("NullReferenceException in Fan.Update");
        }

        Log.Error("Ads Error");
        Log.CloseFile();

        Assert.Equal(["[Error] NullReferenceException in Fan.Update", "[Error] Ads Error"], File.ReadAllLines(LogPath));
        Assert.Equal(501, Log.Captured.Count);
    }

    /// <summary>
    /// A gap of 5 s is enough to write a repeat again; 2 s is not. In the second case the lines at
    /// 1 s and 2 s are held, so the one at 6 s reports 2 more, with the time counted from the line
    /// written at 0 s.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.0, 1.0, 2.0 }, new[] { "boom", null, null })]
    [InlineData(new[] { 0.0, 1.0, 2.0, 6.0 }, new[] { "boom", null, null, "boom (repeated 2 more times in 6 s)" })]
    [InlineData(new[] { 0.0, 5.0, 10.0 }, new[] { "boom", "boom", "boom" })]
    public void A_repeat_is_held_back_for_a_while_then_written_with_its_count(double[] times, string?[] written)
    {
        var filter = new RepeatFilter();

        Assert.Equal(written, times.Select(t => filter.Pass("boom", t)));
    }

    [Fact]
    public void The_log_file_starts_again_past_its_size_keeping_the_one_before()
    {
        Log.OpenFile(LogPath);
        var line = new string('x', 1000);
        // This writes at least 1.1 million characters, enough to pass the limit once but not
        // twice, hence the check that no second backup exists.
        for (var i = 0; i < 1100; i++)
        {
            Log.Info(line);
        }

        Log.CloseFile();

        Assert.True(new FileInfo(LogPath + ".1").Length >= Log.RotateAtBytes);
        Assert.InRange(new FileInfo(LogPath).Length, 1, Log.RotateAtBytes);
        Assert.False(File.Exists(LogPath + ".2"));
    }
}
