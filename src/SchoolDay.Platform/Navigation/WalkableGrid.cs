using System.Numerics;

namespace SchoolDay.Platform.Navigation;

/// <summary>
/// Where agents can stand: square cells over the ground, each with the height of its floor or not
/// walkable at all. Walls and furniture are widened by the agent radius when baked, so an agent's
/// centre may go anywhere walkable.
/// </summary>
public sealed class WalkableGrid
{
    readonly float[] heights;

    internal WalkableGrid(Vector3 origin, float cellSize, int width, int depth, float stepHeight)
    {
        Origin = origin;
        CellSize = cellSize;
        Width = width;
        Depth = depth;
        StepHeight = stepHeight;
        heights = new float[width * depth];
        Array.Fill(heights, float.NaN);
    }

    /// <summary>The corner of cell (0, 0) at the lowest x and z.</summary>
    public Vector3 Origin { get; }

    public float CellSize { get; }

    public int Width { get; }

    public int Depth { get; }

    /// <summary>The largest rise between neighbouring cells an agent walks up.</summary>
    public float StepHeight { get; }

    public int WalkableCount => heights.Count(h => !float.IsNaN(h));

    public bool Contains(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth;

    public bool IsWalkable(int x, int z) => Contains(x, z) && !float.IsNaN(heights[Index(x, z)]);

    public bool IsWalkable(Vector3 point)
    {
        var (x, z) = CellOf(point);
        return IsWalkable(x, z);
    }

    public float HeightAt(int x, int z) => heights[Index(x, z)];

    public (int X, int Z) CellOf(Vector3 point) =>
        ((int)MathF.Floor((point.X - Origin.X) / CellSize), (int)MathF.Floor((point.Z - Origin.Z) / CellSize));

    public Vector3 CenterOf(int x, int z) =>
        new(Origin.X + ((x + 0.5f) * CellSize), HeightAt(x, z), Origin.Z + ((z + 0.5f) * CellSize));

    /// <summary>Whether an agent steps from one cell to a neighbour: both walkable, and no higher than a step.</summary>
    public bool CanStep(int fromX, int fromZ, int toX, int toZ) =>
        IsWalkable(fromX, fromZ) && IsWalkable(toX, toZ) && MathF.Abs(HeightAt(fromX, fromZ) - HeightAt(toX, toZ)) <= StepHeight;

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

    internal void SetHeight(int x, int z, float height) => heights[Index(x, z)] = height;

    internal int Index(int x, int z) => (z * Width) + x;

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
