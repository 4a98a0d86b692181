using System.Numerics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests;

/// <summary>
/// What the picture itself shows between two points: the first opaque shape drawn across the line,
/// whether or not it has a collider (a plush on the pillow has none, nor does a held broom). Primitive
/// shapes are met as the shapes they are, generated meshes by their triangles.
/// </summary>
internal sealed class DrawnSight
{
    readonly MeshRenderer[] drawn;

    DrawnSight(MeshRenderer[] drawn) => this.drawn = drawn;

    /// <summary>Every opaque shape drawn in the scene at the moment.</summary>
    public static DrawnSight Now() => new([.. SceneObject.FindComponents<MeshRenderer>()
        .Where(r => r.IsActiveAndEnabled && !r.ShadowsOnly && r.Material.Color.A >= 0.99f)]);

    /// <summary>
    /// The shape nearest <paramref name="from"/> crossing the line to <paramref name="to"/>, other than
    /// those <paramref name="skip"/> names, and none that first meets the line within
    /// <paramref name="clear"/> of <paramref name="to"/> (what a head rests on or is held against).
    /// </summary>
    public MeshRenderer? Between(Vector3 from, Vector3 to, Func<MeshRenderer, bool> skip, float clear = 0f)
    {
        var within = 1f - (clear / MathF.Max(Vector3.Distance(from, to), 1e-4f));
        var (nearest, at) = ((MeshRenderer?)null, float.MaxValue);
        foreach (var r in drawn)
        {
            var toLocal = r.Transform.WorldToLocal;
            var a = Vector3.Transform(from, toLocal);
            var b = Vector3.Transform(to, toLocal);
            if (Crossing(r.Mesh, a, b) is { } t && t < at && t < within && !skip(r))
            {
                (nearest, at) = (r, t);
            }
        }

        return nearest;
    }

    /// <summary>Where along the local line from <paramref name="a"/> to <paramref name="b"/> (0 to 1) it first meets the mesh.</summary>
    static float? Crossing(Mesh mesh, Vector3 a, Vector3 b) => mesh.Shape switch
    {
        PrimitiveShape.Sphere => Ellipsoid(a, b, new Vector3(0.5f)),
        PrimitiveShape.Cylinder or PrimitiveShape.Capsule => Upright(a, b, 0.5f, 1f),
        PrimitiveShape.Cone => Sampled(a, b, p => MathF.Abs(p.Y) <= 0.5f && new Vector2(p.X, p.Z).Length() <= 0.5f * (0.5f - p.Y)),
        PrimitiveShape.Plane => Flat(a.Y, b.Y, t => Vector3.Lerp(a, b, t) is var p && MathF.Abs(p.X) <= 5f && MathF.Abs(p.Z) <= 5f),
        PrimitiveShape.Quad => Flat(a.Z, b.Z, t => Vector3.Lerp(a, b, t) is var p && MathF.Abs(p.X) <= 0.5f && MathF.Abs(p.Y) <= 0.5f),
        PrimitiveShape.None => Box(a, b, mesh.Extents) is null ? null : Triangles(mesh, a, b),
        _ => Box(a, b, mesh.Extents),
    };

    static float? Box(Vector3 a, Vector3 b, Vector3 half)
    {
        var (enter, leave) = (0f, 1f);
        var d = b - a;
        for (var i = 0; i < 3; i++)
        {
            if (MathF.Abs(d[i]) < 1e-9f)
            {
                if (MathF.Abs(a[i]) > half[i])
                {
                    return null;
                }

                continue;
            }

            var t1 = (-half[i] - a[i]) / d[i];
            var t2 = (half[i] - a[i]) / d[i];
            (enter, leave) = (MathF.Max(enter, MathF.Min(t1, t2)), MathF.Min(leave, MathF.Max(t1, t2)));
        }

        return enter <= leave ? enter : null;
    }

    static float? Ellipsoid(Vector3 a, Vector3 b, Vector3 radii)
    {
        var (p, d) = (a / radii, (b - a) / radii);
        var (qa, qb, qc) = (Vector3.Dot(d, d), 2f * Vector3.Dot(p, d), Vector3.Dot(p, p) - 1f);
        var disc = (qb * qb) - (4f * qa * qc);
        if (qa < 1e-12f || disc < 0f)
        {
            return qc <= 0f ? 0f : null;
        }

        var (t1, t2) = ((-qb - MathF.Sqrt(disc)) / (2f * qa), (-qb + MathF.Sqrt(disc)) / (2f * qa));
        return t2 < 0f || t1 > 1f ? null : MathF.Max(t1, 0f);
    }

    /// <summary>A round column about the local up axis, <paramref name="radius"/> wide and <paramref name="halfHeight"/> up and down.</summary>
    static float? Upright(Vector3 a, Vector3 b, float radius, float halfHeight) =>
        Box(a, b, new Vector3(radius, halfHeight, radius)) is null ? null
        : Sampled(a, b, p => MathF.Abs(p.Y) <= halfHeight && new Vector2(p.X, p.Z).Length() <= radius);

    static float? Sampled(Vector3 a, Vector3 b, Func<Vector3, bool> inside)
    {
        const int steps = 96;
        for (var i = 0; i <= steps; i++)
        {
            if (inside(Vector3.Lerp(a, b, i / (float)steps)))
            {
                return i / (float)steps;
            }
        }

        return null;
    }

    static float? Flat(float a, float b, Func<float, bool> within)
    {
        if (MathF.Sign(a) == MathF.Sign(b) || a == b)
        {
            return null;
        }

        var t = a / (a - b);
        return within(t) ? t : null;
    }

    static float? Triangles(Mesh mesh, Vector3 a, Vector3 b)
    {
        var (v, ix, d) = (mesh.Vertices, mesh.Indices, b - a);
        float? first = null;
        for (var i = 0; i + 2 < ix.Length; i += 3)
        {
            if (Triangle(a, d, v[ix[i]], v[ix[i + 1]], v[ix[i + 2]]) is { } t && (first is null || t < first))
            {
                first = t;
            }
        }

        return first;
    }

    static float? Triangle(Vector3 origin, Vector3 d, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        var (e1, e2) = (p1 - p0, p2 - p0);
        var h = Vector3.Cross(d, e2);
        var det = Vector3.Dot(e1, h);
        if (MathF.Abs(det) < 1e-12f)
        {
            return null;
        }

        var s = origin - p0;
        var u = Vector3.Dot(s, h) / det;
        var q = Vector3.Cross(s, e1);
        var w = Vector3.Dot(d, q) / det;
        var t = Vector3.Dot(e2, q) / det;
        return u < 0f || w < 0f || u + w > 1f || t < 0f || t > 1f ? null : t;
    }
}
