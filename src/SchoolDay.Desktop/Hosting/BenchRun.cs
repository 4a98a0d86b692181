using System.Diagnostics;
using SchoolDay.Desktop.Rendering;
using SchoolDay.Platform.Logging;

namespace SchoolDay.Desktop.Hosting;

/// <summary>--bench: one second to settle, then the measured seconds, then the report.</summary>
public sealed class BenchRun(string scene, float seconds, FrameTimer timer)
{
    const float WarmUp = 1f;

    /// <summary>Called after each frame; true when the run is over and reported.</summary>
    public bool Advance(double time, SceneRenderer renderer)
    {
        timer.Recording = time >= WarmUp;
        if (time < WarmUp + seconds)
        {
            return false;
        }

        using var self = Process.GetCurrentProcess();
        var peak = self.PeakWorkingSet64 / (1024.0 * 1024.0);
        Report($"bench {scene}: {timer.Summary()}; peak memory {peak:F0} MiB");
        _ = renderer;
        return true;
    }

    static void Report(string line)
    {
        Log.Info(line);
#pragma warning disable RS0030 // the figures are the run's output
        Console.Out.WriteLine(line);
#pragma warning restore RS0030
    }
}
