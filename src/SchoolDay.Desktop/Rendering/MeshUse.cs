namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// What a draw reads of a mesh's vertices, and so which of them can be one: a textured surface
/// needs the texture coordinates, a flat-coloured one only the position and normal, a depth map only
/// the position. Software GL shades each vertex sent, so a mesh's copy for each use shares every
/// vertex it can.
/// </summary>
public enum MeshUse
{
    Textured,
    Flat,
    Depth,
}
