/*
 * Bake spans the static bounds with cells and hands WalkableGrid a sampler, which casts a ray down
 * at a cell's centre and gives the ground height, or NaN where the slope is too steep or HasRoom
 * finds an obstruction.
 */
using System.Numerics;
using SchoolDay.Platform.Physics;

namespace SchoolDay.Platform.Navigation;

/// <summary>Lays a walkable grid over the solid static colliders of the running scene and samples its cells.</summary>
internal static class GridBaker
{
    const int MaxCells = 400_000;
    static readonly ColliderFilter SolidStatic = new(c => c.IsStatic && !c.IsTrigger);

    public static WalkableGrid? Bake(PhysicsWorld world, NavigationSettings settings)
    {
        if (!world.StaticBounds(out var min, out var max))
        {
            return null;
        }

        var cell = settings.CellSize;
        // Coarsens the cells until the estimated count fits: 200 by 200 m at 0.25 gives 640,000,
        // so the cell grows to 0.375, about 284,000.
        while ((max.X - min.X) * (max.Z - min.Z) / (cell * cell) > MaxCells)
        {
            cell *= 1.5f;
        }

        var width = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / cell));
        var depth = Math.Max(1, (int)MathF.Ceiling((max.Z - min.Z) / cell));
        var minUp = MathF.Cos(settings.MaxSlope * MathF.PI / 180f);
        // The ray starts 0.5 above the bounds, so the extra 1 ends it 0.5 below them.
        var drop = max.Y - min.Y + 1f;
        return new WalkableGrid(new Vector3(min.X, 0, min.Z), cell, width, depth, settings.StepHeight, (x, z) =>
        {
            var top = new Vector3(min.X + ((x + 0.5f) * cell), max.Y + 0.5f, min.Z + ((z + 0.5f) * cell));
            var standing = world.Raycast(top, -Vector3.UnitY, out var ground, drop, SolidStatic)
                && ground.Normal.Y >= minUp && HasRoom(world, ground.Point, settings);
            return standing ? ground.Point.Y : float.NaN;
        });
    }

    static bool HasRoom(PhysicsWorld world, Vector3 feet, NavigationSettings s)
    {
        var r = s.AgentRadius;
        // Starting above StepHeight lets the agent step over low obstacles; the defaults test 0.35
        // to 1.6 m above the ground.
        var low = feet + new Vector3(0, s.StepHeight + r, 0);
        var high = feet + new Vector3(0, Math.Max(s.AgentHeight - r, s.StepHeight + r), 0);
        return world.Overlap(low, high, r, SolidStatic).Length == 0;
    }
}
