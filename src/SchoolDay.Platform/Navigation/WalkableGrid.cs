using System.Numerics;

namespace SchoolDay.Platform.Navigation;

/// <summary>
/// Where agents can stand: square cells over the ground, each with the height of its floor or not
/// walkable at all. Walls and furniture are widened by the agent radius when baked, so an agent's
/// centre may go anywhere walkable. Cells are sampled a tile at a time when first asked about, so a
/// large scene costs only the ground its agents actually search.
/// </summary>
public sealed class WalkableGrid
{
    const int Tile = 16;
    readonly float[] heights;
    readonly bool[] sampledTiles;
    readonly int tilesAcross;
    readonly Func<int, int, float> sample;
    SearchScratch? scratch;

    /// <param name="sample">The floor height of a cell, or NaN where no agent can stand.</param>
    internal WalkableGrid(Vector3 origin, float cellSize, int width, int depth, float stepHeight, Func<int, int, float> sample)
    {
        Origin = origin;
        CellSize = cellSize;
        Width = width;
        Depth = depth;
        StepHeight = stepHeight;
        this.sample = sample;
        heights = new float[width * depth];
        tilesAcross = (width + Tile - 1) / Tile;
        sampledTiles = new bool[tilesAcross * ((depth + Tile - 1) / Tile)];
    }

    /// <summary>The corner of cell (0, 0) at the lowest x and z.</summary>
    public Vector3 Origin { get; }

    public float CellSize { get; }

    public int Width { get; }

    public int Depth { get; }

    /// <summary>The largest rise between neighbouring cells an agent walks up.</summary>
    public float StepHeight { get; }

    public bool Contains(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth;

    public bool IsWalkable(int x, int z) => Contains(x, z) && !float.IsNaN(HeightAt(x, z));

    public bool IsWalkable(Vector3 point)
    {
        var (x, z) = CellOf(point);
        return IsWalkable(x, z);
    }

    public float HeightAt(int x, int z)
    {
        var tile = ((z / Tile) * tilesAcross) + (x / Tile);
        if (!sampledTiles[tile])
        {
            sampledTiles[tile] = true;
            SampleTile(x / Tile * Tile, z / Tile * Tile);
        }

        return heights[Index(x, z)];
    }

    public (int X, int Z) CellOf(Vector3 point) =>
        ((int)MathF.Floor((point.X - Origin.X) / CellSize), (int)MathF.Floor((point.Z - Origin.Z) / CellSize));

    public Vector3 CenterOf(int x, int z) =>
        new(Origin.X + ((x + 0.5f) * CellSize), HeightAt(x, z), Origin.Z + ((z + 0.5f) * CellSize));

    /// <summary>Whether an agent steps from one cell to a neighbour: both walkable, and no higher than a step.</summary>
    public bool CanStep(int fromX, int fromZ, int toX, int toZ) =>
        Contains(fromX, fromZ) && Contains(toX, toZ) && MathF.Abs(HeightAt(fromX, fromZ) - HeightAt(toX, toZ)) <= StepHeight;

    /// <summary>The walkable cell nearest to <paramref name="point"/> within <paramref name="reach"/> cells.</summary>
    public bool TryNearestWalkable(Vector3 point, int reach, out (int X, int Z) cell)
    {
        var (cx, cz) = CellOf(point);
        cell = (cx, cz);
        var best = float.MaxValue;
        for (var ring = 0; ring <= reach; ring++)
        {
            for (var x = cx - ring; x <= cx + ring; x++)
            {
                for (var z = cz - ring; z <= cz + ring; z++)
                {
                    if ((Math.Abs(x - cx) == ring || Math.Abs(z - cz) == ring) && IsWalkable(x, z))
                    {
                        var d = Vector2.DistanceSquared(new Vector2(point.X, point.Z), Flat(CenterOf(x, z)));
                        if (d < best)
                        {
                            best = d;
                            cell = (x, z);
                        }
                    }
                }
            }

            if (best < float.MaxValue)
            {
                return true;
            }
        }

        return false;
    }

    void SampleTile(int x0, int z0)
    {
        for (var z = z0; z < Math.Min(z0 + Tile, Depth); z++)
        {
            for (var x = x0; x < Math.Min(x0 + Tile, Width); x++)
            {
                heights[Index(x, z)] = sample(x, z);
            }
        }
    }

    internal int Index(int x, int z) => (z * Width) + x;

    internal SearchScratch Scratch => scratch ??= new SearchScratch(Width * Depth);

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
