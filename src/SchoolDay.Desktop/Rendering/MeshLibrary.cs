using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// The copies of the model's meshes at each detail level; a generated mesh is copied and uploaded
/// again whenever its version moves on. A sweep after a scene change lets go of the meshes the new
/// scene doesn't use; the shared primitive shapes stay.
/// </summary>
public sealed class MeshLibrary : IDisposable
{
    readonly SceneCache<Mesh, MeshEntry> entries = new(e => e.Release());

    /// <summary>Meshes with copies made, for the memory they hold.</summary>
    public int Count => entries.Count;

    public Geometry Geometry(Mesh mesh, int level = 0) => Entry(mesh).Geometry(level);

    public GpuMesh Gpu(Mesh mesh, int level = 0, MeshUse use = MeshUse.Textured) => Entry(mesh).Gpu(level, use);

    public (System.Numerics.Vector3 Centre, float Radius) Bounds(Mesh mesh) => Entry(mesh).Bounds;

    public MeshEntry Entry(Mesh mesh)
    {
        if (entries.TryGet(mesh, out var e) && e.Current)
        {
            return e;
        }

        entries.Remove(mesh);
        var made = new MeshEntry(mesh);
        entries.Set(mesh, made);
        return made;
    }

    /// <summary>Whether the mesh has copies made.</summary>
    public bool Has(Mesh mesh) => entries.Has(mesh);

    public void NewScene() => entries.NewScene();

    /// <summary>Lets go of the meshes neither used since the scene changed nor held by the live scene (hidden things shown later).</summary>
    public void Sweep()
    {
        foreach (var r in SceneObject.FindComponents<MeshRenderer>(includeInactive: true))
        {
            entries.Keep(r.Mesh);
        }

        entries.Sweep(m => m.Shape != PrimitiveShape.None);
    }

    public void Dispose() => entries.Clear();
}
