/*
 * Turns a view-projection into six inward-facing planes once, then rejects a sphere that lies
 * wholly behind one of them.
 */
using System.Numerics;

namespace SchoolDay.Desktop.Rendering;

/// <summary>The six planes of a view-projection, for culling bounding spheres in world space.</summary>
public readonly struct Frustum
{
    readonly Vector4[] planes;

    public Frustum(Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        // Vectors are rows here, so each clip coordinate is a dot product with a matrix column,
        // and the clip rule -w <= x becomes c4 + c1 >= 0.
        planes = [c4 + c1, c4 - c1, c4 + c2, c4 - c2, c4 + c3, c4 - c3];
        for (var i = 0; i < planes.Length; i++)
        {
            // Unit normals make the sum in Sees a distance: at -2, radius 3 stays and radius 1 is
            // culled.
            planes[i] /= new Vector3(planes[i].X, planes[i].Y, planes[i].Z).Length();
        }
    }

    public bool Sees(Vector3 centre, float radius)
    {
        foreach (var p in planes)
        {
            if ((p.X * centre.X) + (p.Y * centre.Y) + (p.Z * centre.Z) + p.W < -radius)
            {
                return false;
            }
        }

        return true;
    }
}
