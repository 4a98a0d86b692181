using System.Numerics;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Desktop.Rendering;

/// <summary>The vertex data of the primitive shapes, sized like the rendering model says (unit box, 2 m capsule...).</summary>
public static class PrimitiveGeometry
{
    const float Bevel = 0.08f;

    /// <summary>Sides around a lathe and steps along a round end, per detail level.</summary>
    static readonly int[] Sides = [16, 10, 6];
    static readonly int[] ArcSteps = [8, 6, 4];

    /// <summary>The shape at detail <paramref name="level"/> (0 full, up to <see cref="DetailLevels.Coarsest"/>).</summary>
    public static Geometry Build(PrimitiveShape shape, int level = 0)
    {
        level = Math.Clamp(level, 0, DetailLevels.Coarsest);
        var (sides, steps) = (Sides[level], ArcSteps[level]);
        return shape switch
        {
            PrimitiveShape.Cube => Box(1, 0f),
            // further off, the bevel is a few pixels: a plain box reads the same
            PrimitiveShape.RoundedCube => level == 0 ? Box(3, Bevel) : Box(1, 0f),
            PrimitiveShape.Sphere => Lathe(Arc(-MathF.PI / 2, MathF.PI / 2, steps, 0f), sides),
            PrimitiveShape.Capsule => Lathe([.. Arc(-MathF.PI / 2, 0, Math.Max(steps / 2, 1), -0.5f), .. Arc(0, MathF.PI / 2, Math.Max(steps / 2, 1), 0.5f)], sides),
            PrimitiveShape.Cylinder => Lathe(Tube(0.5f, 0.5f, -1f, 1f), sides),
            PrimitiveShape.Cone => Lathe(Tube(0.5f, 0f, -0.5f, 0.5f), sides),
            PrimitiveShape.Plane => Flat(10f, level < DetailLevels.Coarsest ? 10 : 4, Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
            PrimitiveShape.Quad => Flat(1f, 1, -Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
            _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, "not a primitive"),
        };
    }

    /// <summary>
    /// A unit box; with a bevel, a 3 x 3 grid per face whose outer cells span the bevel is pushed onto
    /// a rounded box, and smooth normals make the single step across each edge read as round.
    /// </summary>
    static Geometry Box(int cells, float bevel)
    {
        var b = new GeometryBuilder();
        Vector3[] normals = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in normals)
        {
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            b.Grid(cells, cells, (s, t) => Round((n * 0.5f) + ((Warp(s, bevel) - 0.5f) * u) + ((Warp(t, bevel) - 0.5f) * v), n, bevel));
        }

        return b.Build();
    }

    /// <summary>Moves the inner grid lines of a 3-cell face onto the bevel's edges.</summary>
    static float Warp(float s, float bevel) => bevel <= 0f ? s : s < 0.34f ? s * 3f * bevel : s > 0.66f ? 1f - ((1f - s) * 3f * bevel) : 0.5f + ((s - 0.5f) * 3f * (1f - (2f * bevel)));

    static (Vector3, Vector3) Round(Vector3 p, Vector3 faceNormal, float bevel)
    {
        if (bevel <= 0f)
        {
            return (p, faceNormal);
        }

        var inner = Vector3.Clamp(p, new Vector3(-0.5f + bevel), new Vector3(0.5f - bevel));
        var n = Vector3.Normalize(p - inner);
        return (inner + (n * bevel), n);
    }

    static Geometry Flat(float size, int cells, Vector3 normal, Vector3 u, Vector3 v)
    {
        var b = new GeometryBuilder();
        b.Grid(cells, cells, (s, t) => (((s - 0.5f) * size * u) + ((t - 0.5f) * size * v), normal));
        return b.Build();
    }

    /// <summary>A profile ring: its radius, height and the normal's outward and upward parts.</summary>
    readonly record struct Ring(float Radius, float Y, float NormalOut, float NormalUp);

    static Ring[] Arc(float from, float to, int steps, float yOffset) =>
        [.. Enumerable.Range(0, steps + 1).Select(i =>
        {
            var a = from + ((to - from) * i / steps);
            return new Ring(0.5f * MathF.Cos(a), yOffset + (0.5f * MathF.Sin(a)), MathF.Cos(a), MathF.Sin(a));
        })];

    /// <summary>A capped tube from <paramref name="bottom"/> to <paramref name="top"/>; a zero top radius makes a cone.</summary>
    static Ring[] Tube(float bottomRadius, float topRadius, float bottom, float top)
    {
        var side = Vector2.Normalize(new Vector2(top - bottom, bottomRadius - topRadius));
        return
        [
            new(0, bottom, 0, -1), new(bottomRadius, bottom, 0, -1),
            new(bottomRadius, bottom, side.X, side.Y), new(topRadius, top, side.X, side.Y),
            new(topRadius, top, 0, 1), new(0, top, 0, 1),
        ];
    }

    static Geometry Lathe(Ring[] profile, int sides)
    {
        var b = new GeometryBuilder();
        var rows = profile.Length - 1;
        b.Grid(sides, rows, (u, v) =>
        {
            var ring = profile[(int)MathF.Round(v * rows)];
            var angle = u * MathF.Tau;
            float c = MathF.Cos(angle), s = MathF.Sin(angle);
            return (new Vector3(ring.Radius * c, ring.Y, ring.Radius * s), Vector3.Normalize(new Vector3(ring.NormalOut * c, ring.NormalUp, ring.NormalOut * s)));
        });
        return b.Build();
    }
}
