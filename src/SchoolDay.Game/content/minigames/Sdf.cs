using System.Numerics;

namespace SchoolDay.Game.Content.Minigames;

/// <summary>
/// Shapes for painted pictures as signed distances: negative inside, positive outside, in the
/// picture's own units (x right, y down). Angles are degrees, clockwise on the picture.
/// </summary>
internal static class Sdf
{
    public static Func<Vector2, float> Circle(Vector2 centre, float radius) => p => Vector2.Distance(p, centre) - radius;

    public static Func<Vector2, float> Ellipse(Vector2 centre, Vector2 radii, float angle = 0f)
    {
        var (cos, sin) = CosSin(angle);
        var smaller = MathF.Min(radii.X, radii.Y);
        return p =>
        {
            var q = Rotate(p - centre, cos, sin) / radii;
            return (q.Length() - 1f) * smaller;
        };
    }

    /// <summary>A rectangle of half size <paramref name="half"/> with corners rounded by <paramref name="radius"/>.</summary>
    public static Func<Vector2, float> Box(Vector2 centre, Vector2 half, float radius = 0f, float angle = 0f)
    {
        var (cos, sin) = CosSin(angle);
        var inner = half - new Vector2(radius);
        return p =>
        {
            var q = Vector2.Abs(Rotate(p - centre, cos, sin)) - inner;
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
        };
    }

    /// <summary>A stroke from <paramref name="a"/> to <paramref name="b"/> with round ends.</summary>
    public static Func<Vector2, float> Line(Vector2 a, Vector2 b, float width)
    {
        var ab = b - a;
        var length = MathF.Max(ab.LengthSquared(), 1e-8f);
        return p =>
        {
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / length, 0f, 1f);
            return Vector2.Distance(p, a + (ab * t)) - (width / 2f);
        };
    }

    /// <summary>Any simple polygon, corners in order.</summary>
    public static Func<Vector2, float> Polygon(params Vector2[] corners) => p =>
    {
        var d = Vector2.DistanceSquared(p, corners[0]);
        var sign = 1f;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i, i++)
        {
            var e = corners[j] - corners[i];
            var w = p - corners[i];
            var b = w - (e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f));
            d = MathF.Min(d, b.LengthSquared());
            var below = p.Y >= corners[i].Y;
            var aboveNext = p.Y < corners[j].Y;
            var leftOf = (e.X * w.Y) > (e.Y * w.X);
            if ((below && aboveNext && leftOf) || (!below && !aboveNext && !leftOf))
            {
                sign = -sign;
            }
        }

        return sign * MathF.Sqrt(d);
    };

    public static Func<Vector2, float> Union(params Func<Vector2, float>[] shapes) => p =>
    {
        var d = float.MaxValue;
        foreach (var s in shapes)
        {
            d = MathF.Min(d, s(p));
        }

        return d;
    };

    /// <summary><paramref name="shape"/> with <paramref name="hole"/> taken out of it.</summary>
    public static Func<Vector2, float> Cut(Func<Vector2, float> shape, Func<Vector2, float> hole) => p => MathF.Max(shape(p), -hole(p));

    public static Func<Vector2, float> Within(Func<Vector2, float> shape, Func<Vector2, float> bounds) => p => MathF.Max(shape(p), bounds(p));

    /// <summary>Every point of the picture.</summary>
    public static float Everywhere(Vector2 p) => -1e6f;

    static (float Cos, float Sin) CosSin(float degrees)
    {
        var r = -degrees * MathF.PI / 180f;
        return (MathF.Cos(r), MathF.Sin(r));
    }

    static Vector2 Rotate(Vector2 v, float cos, float sin) => new((v.X * cos) - (v.Y * sin), (v.X * sin) + (v.Y * cos));
}
