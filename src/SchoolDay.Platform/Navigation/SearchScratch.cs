namespace SchoolDay.Platform.Navigation;

/// <summary>
/// Per-grid working arrays for path searches, reused between searches: a cell's entries count only
/// when its stamp matches the current search.
/// </summary>
internal sealed class SearchScratch(int cells)
{
    readonly float[] cost = new float[cells];
    readonly int[] parent = new int[cells];
    readonly int[] stamp = new int[cells];
    int search;

    public void Begin() => search++;

    public bool Seen(int cell) => stamp[cell] == search;

    public float Cost(int cell) => Seen(cell) ? cost[cell] : float.PositiveInfinity;

    /// <summary>The cell this one was reached from, or -1 for the start.</summary>
    public int Parent(int cell) => Seen(cell) ? parent[cell] : -1;

    public void Set(int cell, float g, int from)
    {
        stamp[cell] = search;
        cost[cell] = g;
        parent[cell] = from;
    }
}
