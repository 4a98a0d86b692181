using System.Diagnostics;

namespace SchoolDay.Desktop.Hosting;

/// <summary>Per-frame update and draw times, kept while a measurement runs.</summary>
public sealed class FrameTimer
{
    readonly List<double> update = [];
    readonly List<double> draw = [];
    readonly List<double> frame = [];
    readonly List<int> calls = [];
    readonly List<int> triangles = [];
    long lastFrameTicks;

    public bool Recording { get; set; }

    public int Frames => frame.Count;

    public void Add(double updateMs, double drawMs, int drawCalls, int triangleCount = 0)
    {
        var now = Stopwatch.GetTimestamp();
        if (Recording && lastFrameTicks != 0)
        {
            update.Add(updateMs);
            draw.Add(drawMs);
            frame.Add(Stopwatch.GetElapsedTime(lastFrameTicks, now).TotalMilliseconds);
            calls.Add(drawCalls);
            triangles.Add(triangleCount);
        }

        lastFrameTicks = now;
    }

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

    public string Summary() =>
        $"{Fps:F1} FPS over {Frames} frames; frame mean {Mean(frame):F2} ms p99 {Percentile(frame, 0.99):F2} ms; " +
        $"update mean {Mean(update):F3} ms p99 {Percentile(update, 0.99):F3} ms; " +
        $"draw mean {Mean(draw):F2} ms p99 {Percentile(draw, 0.99):F2} ms; draw calls {(calls.Count == 0 ? 0 : calls.Average()):F0}/frame; triangles {(triangles.Count == 0 ? 0 : triangles.Average()):F0}/frame";

    static double Mean(List<double> v) => v.Count == 0 ? 0 : v.Average();
}
