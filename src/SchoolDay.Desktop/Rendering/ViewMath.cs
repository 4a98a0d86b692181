using System.Numerics;

namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// Matrices for a world with +Z forward drawn by a right-handed GL pipeline: the view mirrors Z first,
/// so +X stays on the right of the screen. Matrices are System.Numerics (row vectors); raylib wants
/// them transposed.
/// </summary>
public static class ViewMath
{
    public static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 Mirror(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>World to view: mirror, then a right-handed look from <paramref name="eye"/> along <paramref name="forward"/>.</summary>
    public static Matrix4x4 View(Vector3 eye, Vector3 forward, Vector3 up) =>
        MirrorZ * Matrix4x4.CreateLookAt(Mirror(eye), Mirror(eye + forward), Mirror(up));

    /// <summary>GL perspective (depth -1 to 1), vertical field of view in degrees.</summary>
    public static Matrix4x4 Perspective(float fovDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(fovDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2f * far * near / (near - far), 0);
    }

    /// <summary>GL orthographic box of half-size <paramref name="half"/> centred on the view axis.</summary>
    public static Matrix4x4 Orthographic(float half, float near, float far) => new(
        1f / half, 0, 0, 0,
        0, 1f / half, 0, 0,
        0, 0, -2f / (far - near), 0,
        0, 0, -(far + near) / (far - near), 1);

    public static Matrix4x4 ToRaylib(Matrix4x4 m) => Matrix4x4.Transpose(m);

    /// <summary>The largest scale of a world matrix's axes: how much it grows a bounding sphere.</summary>
    public static float Scale(Matrix4x4 m) =>
        MathF.Sqrt(MathF.Max((m.M11 * m.M11) + (m.M12 * m.M12) + (m.M13 * m.M13), MathF.Max((m.M21 * m.M21) + (m.M22 * m.M22) + (m.M23 * m.M23), (m.M31 * m.M31) + (m.M32 * m.M32) + (m.M33 * m.M33))));
}
