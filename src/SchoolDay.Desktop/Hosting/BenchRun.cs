using System.Diagnostics;
using Raylib_cs;
using SchoolDay.Desktop.Rendering;
using SchoolDay.Platform.Logging;

namespace SchoolDay.Desktop.Hosting;

/// <summary>
/// --bench: one second to settle, then the measured seconds of the game, then two frames' raylib
/// calls taped and replayed bare, in turn, for as long, so raylib's own rate for the same draw list
/// stands beside ours.
/// </summary>
public sealed class BenchRun(string scene, float seconds, FrameTimer timer, Func<(int Still, int Moving)> shadowDraws, RenderScale scale)
{
    const float WarmUp = 1f;
    const int TapedFrames = 2;
    readonly List<IReadOnlyList<Action>> tapes = [];
    bool taping;
    double firstFrameMs;
    (double Process, double Thread)? cpuFrom;
    (double Process, double Thread) cpuTo;
    int framesFrom;
    double scaleSum;
    int scaleFrames;
    (float Low, float High) scaleRange = (float.MaxValue, 0f);

    /// <summary>Notes how long after the process started the first frame was drawn.</summary>
    public void FirstFrameDrawn()
    {
        using var self = Process.GetCurrentProcess();
        firstFrameMs = (DateTime.Now - self.StartTime).TotalMilliseconds;
    }

    /// <summary>True for the frames whose draw calls are taped.</summary>
    public bool TapeThisFrame { get; private set; }

    /// <summary>Called after each frame; true when the run is over and reported.</summary>
    public bool Advance(double time, int drawCalls)
    {
        timer.Recording = time >= WarmUp && !taping;
        if (timer.Recording && cpuFrom == null)
        {
            (cpuFrom, framesFrom) = (CpuClock.Now(), timer.Frames);
        }

        if (time < WarmUp + seconds)
        {
            if (timer.Recording)
            {
                NoteScale();
            }

            return false;
        }

        if (tapes.Count == 0 && !TapeThisFrame)
        {
            cpuTo = CpuClock.Now();
        }

        if (TapeThisFrame)
        {
            tapes.Add(DrawTape.Stop());
        }

        taping = TapeThisFrame = tapes.Count < TapedFrames;
        if (taping)
        {
            return false;
        }

        var replayFrom = CpuClock.Now();
        var (bare, replayed) = Replay();
        var replayTo = CpuClock.Now();
        using var self = Process.GetCurrentProcess();
        var peak = self.PeakWorkingSet64 / (1024.0 * 1024.0);
        var frames = Math.Max(1, timer.Frames - framesFrom);
        var from = cpuFrom ?? cpuTo;
        var managed = GC.GetTotalMemory(false) / (1024.0 * 1024.0);
        Report($"bench {scene}: {timer.Summary()}; peak memory {peak:F0} MiB (managed objects {managed:F0} MiB); first frame {firstFrameMs:F0} ms after start");
        var (still, moving) = shadowDraws();
        Report($"bench {scene}: the still shadow map was drawn {still} times, the moving one {moving} times, in {timer.Frames + TapedFrames} frames");
        Report($"bench {scene}: CPU per frame {(cpuTo.Process - from.Process) / frames:F2} ms, main thread {(cpuTo.Thread - from.Thread) / frames:F2} ms; " +
            $"raylib alone {(replayTo.Process - replayFrom.Process) / replayed:F2} ms, main thread {(replayTo.Thread - replayFrom.Thread) / replayed:F2} ms");
        Report($"bench {scene}: the 3D view at {scaleSum / Math.Max(1, scaleFrames):F2} of the window's side on average " +
            $"({(scale.Fixed ? "fixed" : "auto")}, from {scaleRange.Low:F2} to {scaleRange.High:F2}, {scale.Scale:F2} at the end)");
        Report($"bench {scene}: raylib alone, the same {tapes.Sum(t => t.Count) / TapedFrames} calls a frame ({drawCalls} draw calls): {bare:F1} FPS; ours is {timer.Fps / bare:P0} of it");
        return true;
    }

    void NoteScale()
    {
        var s = scale.Scale;
        (scaleSum, scaleFrames) = (scaleSum + s, scaleFrames + 1);
        scaleRange = (Math.Min(scaleRange.Low, s), Math.Max(scaleRange.High, s));
    }

    (double Fps, int Frames) Replay()
    {
        var frames = 0;
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start).TotalSeconds < seconds && !Raylib.WindowShouldClose())
        {
            Raylib.BeginDrawing();
            foreach (var call in tapes[frames % tapes.Count])
            {
                call();
            }

            Raylib.EndDrawing();
            frames++;
        }

        return (frames / Stopwatch.GetElapsedTime(start).TotalSeconds, Math.Max(frames, 1));
    }

    static void Report(string line)
    {
        Log.Info(line);
#pragma warning disable RS0030 // the figures are the run's output
        Console.Out.WriteLine(line);
#pragma warning restore RS0030
    }
}
