namespace SchoolDay.Platform.Rendering;

public enum TexturePattern
{
    Solid,
    Stripes,
    Checks,
    Dots,
    Gradient,
    File,
    Painted,

    /// <summary>Five round petals around a plain heart in each cell, the rows offset by half a cell.</summary>
    Flowers,

    /// <summary>Rendered from scene parts (see <see cref="Snapshot"/>).</summary>
    Snapshot,
}
