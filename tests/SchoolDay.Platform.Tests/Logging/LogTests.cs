using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Logging;

namespace SchoolDay.Platform.Tests.Logging;

public sealed class LogTests
{
    public LogTests() => HeadlessHost.ResetProcessState();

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
}
