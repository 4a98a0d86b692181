using System.Numerics;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// This frame's renderers of one mesh (at one detail level) and, unless they carry their own colour,
/// one material: drawn in one instanced call when there are several.
/// </summary>
public sealed class DrawGroup(GpuMesh mesh, Material? material, bool receiveShadows)
{
    public GpuMesh Mesh { get; } = mesh;

    /// <summary>The shared material, or none when each instance carries its own surface.</summary>
    public Material? Material { get; } = material;

    public bool ReceiveShadows { get; } = receiveShadows;

    /// <summary>Whether they dress a person, who takes the night's fill out of the lamps' light.</summary>
    public bool Person { get; init; }

    /// <summary>World matrices in raylib's layout.</summary>
    public List<Matrix4x4> Transforms { get; } = [];

    public Matrix4x4[] Scratch { get; set; } = new Matrix4x4[16];
}
