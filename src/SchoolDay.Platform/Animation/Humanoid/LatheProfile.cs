using System.Numerics;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Platform.Animation.Humanoid;

/// <summary>
/// A shape turned about the Y axis from a profile of rings, each a radius, a height and the
/// outward and upward parts of its normal. Smooth normals make a dozen sides read as round.
/// </summary>
internal sealed class LatheProfile
{
    readonly List<(float Radius, float Y, Vector2 Normal)> rings = [];

    public int Count => rings.Count;

    public LatheProfile Ring(float radius, float y, Vector2 normal)
    {
        rings.Add((radius, y, Vector2.Normalize(normal)));
        return this;
    }

    /// <summary>
    /// Rings along the arc of a circle of <paramref name="radius"/> about (0, <paramref name="centreY"/>)
    /// from angle <paramref name="from"/> to <paramref name="to"/> (radians up from the outward axis).
    /// </summary>
    public LatheProfile Arc(float radius, float centreY, float from, float to, int steps)
    {
        for (var i = 0; i <= steps; i++)
        {
            var a = from + ((to - from) * i / steps);
            var n = new Vector2(MathF.Cos(a), MathF.Sin(a));
            Ring(MathF.Max(radius * n.X, 0f), centreY + (radius * n.Y), n);
        }

        return this;
    }

    /// <summary>
    /// Turns the profile with <paramref name="sides"/> sides; <paramref name="wave"/>, when given,
    /// scales the radius by the angle around (pleats). Its low-detail copies have half the sides (down
    /// to six) and every other ring in between the ends.
    /// </summary>
    public Mesh Build(string name, int sides, Func<float, float>? wave = null)
    {
        var mesh = Turn(name, sides, wave);
        var (coarser, profile) = (mesh, this);
        for (var s = sides / 2; s >= 6 && profile.rings.Count > 3; s /= 2)
        {
            var fewer = new LatheProfile();
            for (var r = 0; r < profile.rings.Count; r++)
            {
                if (r == profile.rings.Count - 1 || r % 2 == 0)
                {
                    fewer.rings.Add(profile.rings[r]);
                }
            }

            coarser.LowDetail = fewer.Turn(name, s, wave);
            (coarser, profile) = (coarser.LowDetail, fewer);
        }

        return mesh;
    }

    Mesh Turn(string name, int sides, Func<float, float>? wave)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        for (var r = 0; r < rings.Count; r++)
        {
            var (radius, y, n) = rings[r];
            for (var s = 0; s <= sides; s++)
            {
                var angle = s * MathF.Tau / sides;
                var (sin, cos) = MathF.SinCos(angle);
                var k = wave?.Invoke(angle) ?? 1f;
                vertices.Add(new Vector3(radius * k * sin, y, radius * k * cos));
                normals.Add(Vector3.Normalize(new Vector3(n.X * sin, n.Y, n.X * cos)));
                uvs.Add(new Vector2(s / (float)sides, r / (float)Math.Max(1, rings.Count - 1)));
            }
        }

        var indices = new List<int>();
        for (var r = 0; r + 1 < rings.Count; r++)
        {
            for (var s = 0; s < sides; s++)
            {
                var a = (r * (sides + 1)) + s;
                var b = a + sides + 1;
                // a ring of no radius is a pole, where one of the two triangles has no area
                if (rings[r].Radius > 0f)
                {
                    indices.AddRange([a, b, a + 1]);
                }

                if (rings[r + 1].Radius > 0f)
                {
                    indices.AddRange([a + 1, b, b + 1]);
                }
            }
        }

        return new Mesh(name, [.. vertices], [.. normals], [.. indices], [.. uvs]);
    }
}
