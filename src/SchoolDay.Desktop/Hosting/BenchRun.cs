using System.Diagnostics;
using Raylib_cs;
using SchoolDay.Desktop.Rendering;
using SchoolDay.Platform.Logging;

namespace SchoolDay.Desktop.Hosting;

/// <summary>
/// --bench: one second to settle, then the measured seconds of the game in slices of half a second,
/// each followed by a few frames' raylib calls taped and the two most like the run's frames
/// (<see cref="TapeChoice"/>) replayed bare, in turn, with raylib's own loop, for as long as the
/// slice took, so raylib's own rate for the same draw list stands beside ours. Taking the two in
/// turns keeps them fair on a machine whose other work comes and goes, and has the replay follow
/// the run through what it shows.
/// </summary>
public sealed class BenchRun(string scene, float seconds, FrameTimer timer, Func<(int Still, int Moving)> shadowDraws, RenderScale scale)
{
    const float WarmUp = 1f;
    const double SliceSeconds = 0.5;
    const int TapedFrames = 2;
    const int Candidates = 8;
    readonly List<IReadOnlyList<Action>> tapes = [];
    readonly List<TapeChoice.Load> loads = [];
    Tally ours;
    Tally bare;
    Tally.Mark slice;
    int sliceFrames;
    (int Still, int Moving) shadowsFrom;
    (int Still, int Moving) shadowsDrawn;
    FrameSpans bareSpans;
    long bareCalls;
    double firstFrameMs;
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

    /// <summary>
    /// Called after each frame with what it sent; true when the run is over and reported. A replay
    /// runs inside the call: the game's clock should leave out the time the call took.
    /// </summary>
    public bool Advance(double time, TapeChoice.Load load)
    {
        if (time < WarmUp)
        {
            return false;
        }

        if (TapeThisFrame)
        {
            return Taped(load);
        }

        if (!timer.Recording)
        {
            StartSlice();
            return false;
        }

        sliceFrames++;
        NoteScale();
        if (slice.Elapsed() >= Math.Min(SliceSeconds, seconds - ours.Seconds))
        {
            ours += slice.Take() with { Frames = sliceFrames };
            var (still, moving) = shadowDraws();
            shadowsDrawn = (shadowsDrawn.Still + still - shadowsFrom.Still, shadowsDrawn.Moving + moving - shadowsFrom.Moving);
            timer.Recording = false;
            TapeThisFrame = true;
        }

        return false;
    }

    void StartSlice()
    {
        timer.Recording = true;
        timer.Restart();
        slice = Tally.Mark.Now();
        sliceFrames = 0;
        shadowsFrom = shadowDraws();
    }

    /// <summary>A taped frame in; once there are enough, the replay of the slice, and the report once the run is over.</summary>
    bool Taped(TapeChoice.Load load)
    {
        tapes.Add(DrawTape.Stop());
        loads.Add(load);
        if (tapes.Count < Candidates)
        {
            return false;
        }

        TapeThisFrame = false;
        var chosen = TapeChoice.Typical(loads, timer.Median, TapedFrames).Select(i => tapes[i]).ToList();
        Replay(chosen, ours.Seconds - bare.Seconds);
        tapes.Clear();
        loads.Clear();
        if (ours.Seconds < seconds - 1e-3)
        {
            StartSlice();
            return false;
        }

        ReportAll();
        return true;
    }

    void NoteScale()
    {
        var s = scale.Scale;
        (scaleSum, scaleFrames) = (scaleSum + s, scaleFrames + 1);
        scaleRange = (Math.Min(scaleRange.Low, s), Math.Max(scaleRange.High, s));
    }

    /// <summary>The chosen frames in turn, for <paramref name="forSeconds"/>, each as raylib's own loop draws a frame.</summary>
    void Replay(List<IReadOnlyList<Action>> chosen, double forSeconds)
    {
        var from = Tally.Mark.Now();
        var frames = 0;
        while (from.Elapsed() < forSeconds && !Raylib.WindowShouldClose())
        {
            var start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            var frame = chosen[frames % chosen.Count];
            foreach (var call in frame)
            {
                call();
            }

            Rlgl.DrawRenderBatchActive();
            var drawn = Stopwatch.GetTimestamp();
            Raylib.EndDrawing();
            bareSpans += new FrameSpans(0, 0, Stopwatch.GetElapsedTime(start, drawn).TotalMilliseconds, Stopwatch.GetElapsedTime(drawn).TotalMilliseconds);
            bareCalls += frame.Count;
            frames++;
        }

        bare += from.Take() with { Frames = frames };
    }

    void ReportAll()
    {
        using var self = Process.GetCurrentProcess();
        var peak = self.PeakWorkingSet64 / (1024.0 * 1024.0);
        var managed = GC.GetTotalMemory(false) / (1024.0 * 1024.0);
        var bareFps = bare.Frames / Math.Max(1e-9, bare.Seconds);
        Report($"bench {scene}: {timer.Summary()}; peak memory {peak:F0} MiB (managed objects {managed:F0} MiB); first frame {firstFrameMs:F0} ms after start");
        Report($"bench {scene}: the still shadow map was drawn {shadowsDrawn.Still} times, the moving one {shadowsDrawn.Moving} times, in {ours.Frames} measured frames");
        Report($"bench {scene}: CPU per frame {ours.ProcessMs / ours.Frames:F2} ms, main thread {ours.ThreadMs / ours.Frames:F2} ms; " +
            $"raylib alone {bare.ProcessMs / Math.Max(1, bare.Frames):F2} ms, main thread {bare.ThreadMs / Math.Max(1, bare.Frames):F2} ms");
        Report($"bench {scene}: the 3D view at {scaleSum / Math.Max(1, scaleFrames):F2} of the window's side on average " +
            $"({(scale.Fixed ? "fixed" : "auto")}, from {scaleRange.Low:F2} to {scaleRange.High:F2}, {scale.Scale:F2} at the end)");
        var mine = timer.Spans;
        var theirs = bareSpans.Over(bare.Frames);
        Report($"bench {scene}: main thread a frame: update {mine.UpdateMs:F2} ms, gathering {mine.GatherMs:F2} ms, drawing {mine.DrawMs:F2} ms, swap {mine.SwapMs:F2} ms, " +
            $"{ours.Allocated / 1024.0 / ours.Frames:F1} KiB allocated; raylib alone drawing {theirs.DrawMs:F2} ms, swap {theirs.SwapMs:F2} ms");
        var median = timer.Median;
        Report($"bench {scene}: raylib alone, the same {bareCalls / Math.Max(1, bare.Frames)} calls a frame, taken in turns with ours, of each {Candidates} frames taped the {TapedFrames} nearest " +
            $"the run's median of {median.DrawCalls} draw calls, {median.Triangles} triangles and {median.Calls} calls: {bareFps:F1} FPS; ours is {timer.Fps / bareFps:P0} of it");
    }

    static void Report(string line)
    {
        Log.Info(line);
#pragma warning disable RS0030 // the figures are the run's output
        Console.Out.WriteLine(line);
#pragma warning restore RS0030
    }

    /// <summary>Wall time, CPU time and main-thread allocations added up over slices of a run.</summary>
    readonly record struct Tally(double Seconds, int Frames, double ProcessMs, double ThreadMs, long Allocated)
    {
        public static Tally operator +(Tally a, Tally b) =>
            new(a.Seconds + b.Seconds, a.Frames + b.Frames, a.ProcessMs + b.ProcessMs, a.ThreadMs + b.ThreadMs, a.Allocated + b.Allocated);

        /// <summary>Where a slice began.</summary>
        public readonly record struct Mark(long Ticks, (double Process, double Thread) Cpu, long Allocated)
        {
            public static Mark Now() => new(Stopwatch.GetTimestamp(), CpuClock.Now(), GC.GetAllocatedBytesForCurrentThread());

            public double Elapsed() => Stopwatch.GetElapsedTime(Ticks).TotalSeconds;

            /// <summary>The slice from this mark to now, its frames not yet counted.</summary>
            public Tally Take()
            {
                var cpu = CpuClock.Now();
                return new(Elapsed(), 0, cpu.Process - Cpu.Process, cpu.Thread - Cpu.Thread, GC.GetAllocatedBytesForCurrentThread() - Allocated);
            }
        }
    }
}
