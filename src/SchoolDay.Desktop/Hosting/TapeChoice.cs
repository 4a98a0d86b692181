namespace SchoolDay.Desktop.Hosting;

/// <summary>
/// Which of the frames taped after a bench run stand for it. Any two frames in a row may be
/// lighter or heavier than the run's: the still shadow map drawn again, the moving one kept, the
/// interface drawn into its cache instead of copied out. So a few frames are taped and those nearest
/// the run's medians of draw calls, triangles and raylib calls are replayed.
/// </summary>
public static class TapeChoice
{
    /// <summary>What a frame sent: its draw calls, its triangles (shadow passes included), all its raylib calls.</summary>
    public readonly record struct Load(int DrawCalls, int Triangles, int Calls);

    /// <summary>The indexes of the <paramref name="count"/> candidates nearest <paramref name="median"/>, in taping order.</summary>
    public static IReadOnlyList<int> Typical(IReadOnlyList<Load> candidates, Load median, int count) =>
        [.. Enumerable.Range(0, candidates.Count).OrderBy(i => Distance(candidates[i], median)).Take(count).Order()];

    /// <summary>Each measure as a share of its median, so the triangles, counted in thousands, don't drown the draw calls.</summary>
    static double Distance(Load a, Load median) =>
        Share(a.DrawCalls, median.DrawCalls) + Share(a.Triangles, median.Triangles) + Share(a.Calls, median.Calls);

    static double Share(int value, int median) => Math.Abs(value - median) / (double)Math.Max(1, median);
}
