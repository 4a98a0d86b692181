using System.Numerics;

namespace SchoolDay.Platform.UI;

/// <summary>
/// Where a rectangle lands on screen: the pixel of its top-left corner, pixels per layout unit on
/// each axis (canvas scale times the local scales above it) and its size in layout units.
/// <see cref="Mirrored"/>: the rectangle's children are laid out right to left, their anchors,
/// pivots and horizontal offsets measured from its right edge.
/// </summary>
public readonly record struct RectPlacement(Vector2 Origin, Vector2 Unit, Vector2 Size, bool Mirrored = false)
{
    public ScreenRect Rect => new(Origin.X, Origin.Y, Size.X * Unit.X, Size.Y * Unit.Y);

    public Vector2 ToScreen(Vector2 local) => Origin + (local * Unit);

    public Vector2 ToLocal(Vector2 screen) => (screen - Origin) / Unit;
}
