using System.Diagnostics;

namespace SchoolDay.Desktop.Hosting;

/// <summary>Per-frame update and draw times and what each frame sent, kept while a measurement runs.</summary>
public sealed class FrameTimer
{
    readonly List<double> update = [];
    readonly List<double> draw = [];
    readonly List<double> frame = [];
    readonly List<int> drawCalls = [];
    readonly List<int> triangles = [];
    readonly List<int> calls = [];
    FrameSpans spans;
    long lastFrameTicks;

    public bool Recording { get; set; }

    public int Frames => frame.Count;

    /// <param name="load">The frame's draw calls, triangles and raylib calls.</param>
    public void Add(FrameSpans frameSpans, TapeChoice.Load load)
    {
        var now = Stopwatch.GetTimestamp();
        if (Recording && lastFrameTicks != 0)
        {
            update.Add(frameSpans.UpdateMs);
            draw.Add(frameSpans.DrawMs + frameSpans.SwapMs);
            frame.Add(Stopwatch.GetElapsedTime(lastFrameTicks, now).TotalMilliseconds);
            drawCalls.Add(load.DrawCalls);
            triangles.Add(load.Triangles);
            calls.Add(load.Calls);
            spans += frameSpans;
        }

        lastFrameTicks = now;
    }

    /// <summary>The next frame's time counts from now: what came between was no frame of ours.</summary>
    public void Restart() => lastFrameTicks = Stopwatch.GetTimestamp();

    public static double Percentile(List<double> values, double p)
    {
        if (values.Count == 0)
        {
            return 0;
        }

        var sorted = values.Order().ToList();
        return sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Count) - 1, 0, sorted.Count - 1)];
    }

    public double Fps => frame.Count == 0 ? 0 : 1000.0 / frame.Average();

    /// <summary>What the recorded frames sent, at their medians: what a typical frame sends.</summary>
    public TapeChoice.Load Median => new(Middle(drawCalls), Middle(triangles), Middle(calls));

    /// <summary>The recorded frames' main thread on average.</summary>
    public FrameSpans Spans => spans.Over(Frames);

    public string Summary() =>
        $"{Fps:F1} FPS over {Frames} frames; frame mean {Mean(frame):F2} ms p99 {Percentile(frame, 0.99):F2} ms; " +
        $"update mean {Mean(update):F3} ms p99 {Percentile(update, 0.99):F3} ms; " +
        $"draw mean {Mean(draw):F2} ms p99 {Percentile(draw, 0.99):F2} ms; draw calls {(drawCalls.Count == 0 ? 0 : drawCalls.Average()):F0}/frame; triangles {(triangles.Count == 0 ? 0 : triangles.Average()):F0}/frame";

    static double Mean(List<double> v) => v.Count == 0 ? 0 : v.Average();

    static int Middle(List<int> v) => v.Count == 0 ? 0 : v.Order().ElementAt(v.Count / 2);
}
