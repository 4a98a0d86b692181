using System.Numerics;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Desktop.Rendering;

/// <summary>This frame's moving renderers of one mesh and material: drawn in one instanced call when there are several.</summary>
public sealed class DrawGroup(GpuMesh mesh, Material material, bool receiveShadows)
{
    public GpuMesh Mesh { get; } = mesh;

    public Material Material { get; } = material;

    public bool ReceiveShadows { get; } = receiveShadows;

    /// <summary>World matrices in raylib's layout of the members in view.</summary>
    public List<Matrix4x4> Transforms { get; } = [];

    /// <summary>The members that cast shadows, for the still map and for the moving map.</summary>
    public List<Matrix4x4> StillCasters { get; } = [];

    public List<Matrix4x4> MovingCasters { get; } = [];

    public Matrix4x4[] Scratch { get; set; } = new Matrix4x4[16];

    public void Clear()
    {
        Transforms.Clear();
        StillCasters.Clear();
        MovingCasters.Clear();
    }
}
