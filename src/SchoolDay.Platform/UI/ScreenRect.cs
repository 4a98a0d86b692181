/*
 * Computes edges, centre and overlap on demand from a stored corner and extent, so results always
 * match the four values.
 */
using System.Numerics;

namespace SchoolDay.Platform.UI;

/// <summary>A rectangle in screen pixels, origin top-left, y down.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Bottom => Y + Height;

    public Vector2 Center => new(X + (Width / 2f), Y + (Height / 2f));

    public Vector2 Size => new(Width, Height);

    /// <summary>
    /// All four edges count as inside, so a point on an edge shared by two rectangles is in both.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= Right && p.Y >= Y && p.Y <= Bottom;

    public ScreenRect Intersect(ScreenRect other)
    {
        var x = Math.Max(X, other.X);
        var y = Math.Max(Y, other.Y);
        var r = Math.Min(Right, other.Right);
        var b = Math.Min(Bottom, other.Bottom);
        // Without the zero floor, disjoint spans would give negative sizes: 0 to 10 against 20 to
        // 30 gives x 20, r 10, width 0.
        return new ScreenRect(x, y, Math.Max(0, r - x), Math.Max(0, b - y));
    }
}
