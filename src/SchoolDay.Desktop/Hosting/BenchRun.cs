using System.Diagnostics;
using Raylib_cs;
using SchoolDay.Desktop.Rendering;
using SchoolDay.Platform.Logging;

namespace SchoolDay.Desktop.Hosting;

/// <summary>
/// --bench: one second to settle, then the measured seconds of the game, then a few frames' raylib
/// calls taped, and the two most like the run's frames (<see cref="TapeChoice"/>) replayed bare, in
/// turn, for as long, with raylib's own loop, so raylib's own rate for the same draw list stands
/// beside ours.
/// </summary>
public sealed class BenchRun(string scene, float seconds, FrameTimer timer, Func<(int Still, int Moving)> shadowDraws, RenderScale scale)
{
    const float WarmUp = 1f;
    const int TapedFrames = 2;
    const int Candidates = 8;
    readonly List<IReadOnlyList<Action>> tapes = [];
    readonly List<TapeChoice.Load> loads = [];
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

    /// <summary>Called after each frame with what it sent; true when the run is over and reported.</summary>
    public bool Advance(double time, TapeChoice.Load load)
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
            loads.Add(load);
        }

        taping = TapeThisFrame = tapes.Count < Candidates;
        if (taping)
        {
            return false;
        }

        var median = timer.Median;
        var chosen = TapeChoice.Typical(loads, median, TapedFrames).Select(i => tapes[i]).ToList();
        var replayFrom = CpuClock.Now();
        var (bare, replayed, replaySpans) = Replay(chosen);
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
        var ours = timer.Spans;
        Report($"bench {scene}: main thread a frame: update {ours.UpdateMs:F2} ms, gathering {ours.GatherMs:F2} ms, drawing {ours.DrawMs:F2} ms, swap {ours.SwapMs:F2} ms; " +
            $"raylib alone drawing {replaySpans.DrawMs:F2} ms, swap {replaySpans.SwapMs:F2} ms");
        Report($"bench {scene}: raylib alone, the same {chosen.Sum(t => t.Count) / TapedFrames} calls a frame, of {Candidates} frames taped the {TapedFrames} nearest the run's median of " +
            $"{median.DrawCalls} draw calls, {median.Triangles} triangles and {median.Calls} calls: {bare:F1} FPS; ours is {timer.Fps / bare:P0} of it");
        return true;
    }

    void NoteScale()
    {
        var s = scale.Scale;
        (scaleSum, scaleFrames) = (scaleSum + s, scaleFrames + 1);
        scaleRange = (Math.Min(scaleRange.Low, s), Math.Max(scaleRange.High, s));
    }

    (double Fps, int Frames, FrameSpans Spans) Replay(List<IReadOnlyList<Action>> chosen)
    {
        var frames = 0;
        var spans = default(FrameSpans);
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start).TotalSeconds < seconds && !Raylib.WindowShouldClose())
        {
            var from = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            foreach (var call in chosen[frames % chosen.Count])
            {
                call();
            }

            Rlgl.DrawRenderBatchActive();
            var drawn = Stopwatch.GetTimestamp();
            Raylib.EndDrawing();
            spans += new FrameSpans(0, 0, Stopwatch.GetElapsedTime(from, drawn).TotalMilliseconds, Stopwatch.GetElapsedTime(drawn).TotalMilliseconds);
            frames++;
        }

        return (frames / Stopwatch.GetElapsedTime(start).TotalSeconds, Math.Max(frames, 1), spans.Over(frames));
    }

    static void Report(string line)
    {
        Log.Info(line);
#pragma warning disable RS0030 // the figures are the run's output
        Console.Out.WriteLine(line);
#pragma warning restore RS0030
    }
}
