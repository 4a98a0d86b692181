namespace SchoolDay.Desktop.Hosting;

/// <summary>Where a turn's time went on the main thread, in milliseconds.</summary>
public record struct FrameSpans(double UpdateMs, double GatherMs, double DrawMs, double SwapMs)
{
    public static FrameSpans operator +(FrameSpans a, FrameSpans b) =>
        new(a.UpdateMs + b.UpdateMs, a.GatherMs + b.GatherMs, a.DrawMs + b.DrawMs, a.SwapMs + b.SwapMs);

    public readonly FrameSpans Over(int frames)
    {
        var n = Math.Max(1, frames);
        return new(UpdateMs / n, GatherMs / n, DrawMs / n, SwapMs / n);
    }
}
