using System.Numerics;

namespace SchoolDay.Platform.Navigation;

/// <summary>
/// A* over the walkable grid (eight neighbours, no cutting past blocked corners), then string pulling:
/// from each corner the path runs straight to the farthest point of the cell path still in a walkable line.
/// </summary>
internal static class PathFinder
{
    const int SnapReach = 12;
    static readonly (int X, int Z)[] Steps = [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1)];

    /// <summary>
    /// The corners from <paramref name="start"/> towards <paramref name="goal"/>, the start first. An
    /// unreachable goal gives the path to the reachable cell nearest to it; no path at all gives null.
    /// </summary>
    public static List<Vector3>? Find(WalkableGrid grid, Vector3 start, Vector3 goal)
    {
        if (!grid.TryNearestWalkable(start, SnapReach, out var from) || !grid.TryNearestWalkable(goal, SnapReach, out var to))
        {
            return null;
        }

        var cells = Search(grid, from, to);
        var reachedGoal = cells[^1] == to;
        var points = cells.Select(c => grid.CenterOf(c.X, c.Z)).ToList();
        points[0] = OnGround(grid, start, from);
        if (reachedGoal)
        {
            points[^1] = OnGround(grid, goal, to);
        }

        return Smooth(grid, points);
    }

    static Vector3 OnGround(WalkableGrid grid, Vector3 p, (int X, int Z) cell) =>
        grid.CellOf(p) == cell ? p with { Y = grid.HeightAt(cell.X, cell.Z) } : grid.CenterOf(cell.X, cell.Z);

    static List<(int X, int Z)> Search(WalkableGrid grid, (int X, int Z) from, (int X, int Z) to)
    {
        var scratch = grid.Scratch;
        scratch.Begin();
        scratch.Set(grid.Index(from.X, from.Z), 0f, -1);
        var open = new PriorityQueue<(int X, int Z), float>();
        open.Enqueue(from, Estimate(from, to));
        var closest = from;
        var closestEstimate = Estimate(from, to);
        while (open.TryDequeue(out var cell, out var priority))
        {
            if (cell == to)
            {
                closest = to;
                break;
            }

            var here = grid.Index(cell.X, cell.Z);
            var g0 = scratch.Cost(here);
            if (priority > g0 + Estimate(cell, to) + 1e-4f)
            {
                continue;
            }

            foreach (var (dx, dz) in Steps)
            {
                var next = (X: cell.X + dx, Z: cell.Z + dz);
                if (!grid.CanStep(cell.X, cell.Z, next.X, next.Z) || (dx != 0 && dz != 0 && !CornerClear(grid, cell, dx, dz)))
                {
                    continue;
                }

                var index = grid.Index(next.X, next.Z);
                var g = g0 + (dx != 0 && dz != 0 ? 1.41421356f : 1f);
                if (scratch.Cost(index) <= g)
                {
                    continue;
                }

                scratch.Set(index, g, here);
                var h = Estimate(next, to);
                open.Enqueue(next, g + h);
                if (h < closestEstimate)
                {
                    (closest, closestEstimate) = (next, h);
                }
            }
        }

        return Walk(grid, closest);
    }

    static bool CornerClear(WalkableGrid grid, (int X, int Z) cell, int dx, int dz) =>
        grid.CanStep(cell.X, cell.Z, cell.X + dx, cell.Z) && grid.CanStep(cell.X, cell.Z, cell.X, cell.Z + dz);

    /// <summary>
    /// Octile distance, the exact cost on an open eight-way grid, nudged up a little so that among
    /// equally good cells the search follows the one nearer the goal instead of widening.
    /// </summary>
    static float Estimate((int X, int Z) a, (int X, int Z) b)
    {
        var dx = Math.Abs(a.X - b.X);
        var dz = Math.Abs(a.Z - b.Z);
        return (Math.Max(dx, dz) + (0.41421356f * Math.Min(dx, dz))) * 1.001f;
    }

    static List<(int X, int Z)> Walk(WalkableGrid grid, (int X, int Z) end)
    {
        var path = new List<(int X, int Z)>();
        for (var index = grid.Index(end.X, end.Z); index >= 0; index = grid.Scratch.Parent(index))
        {
            path.Add((index % grid.Width, index / grid.Width));
        }

        path.Reverse();
        return path;
    }

    static List<Vector3> Smooth(WalkableGrid grid, List<Vector3> points)
    {
        var corners = new List<Vector3> { points[0] };
        for (var i = 0; i < points.Count - 1;)
        {
            i = FarthestInLine(grid, points, i);
            corners.Add(points[i]);
        }

        return corners;
    }

    /// <summary>Gallops then halves towards the farthest point seen in a straight line from point <paramref name="i"/>.</summary>
    static int FarthestInLine(WalkableGrid grid, List<Vector3> points, int i)
    {
        var seen = i + 1;
        var step = 1;
        while (seen + step < points.Count && InLine(grid, points[i], points[seen + step]))
        {
            seen += step;
            step *= 2;
        }

        var hidden = Math.Min(seen + step, points.Count);
        while (hidden - seen > 1)
        {
            var mid = (seen + hidden) / 2;
            if (InLine(grid, points[i], points[mid]))
            {
                seen = mid;
            }
            else
            {
                hidden = mid;
            }
        }

        return seen;
    }

    /// <summary>Whether the straight line stays on walkable cells with no rise above a step between samples.</summary>
    static bool InLine(WalkableGrid grid, Vector3 a, Vector3 b)
    {
        var length = Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
        var samples = Math.Max(1, (int)MathF.Ceiling(length / (grid.CellSize * 0.25f)));
        var last = grid.CellOf(a);
        for (var s = 1; s <= samples; s++)
        {
            var cell = grid.CellOf(Vector3.Lerp(a, b, (float)s / samples));
            if (cell != last && !grid.CanStep(last.X, last.Z, cell.X, cell.Z))
            {
                return false;
            }

            last = cell;
        }

        return true;
    }
}
