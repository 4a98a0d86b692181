/*
 * Plays scene changes against MeshLibrary and the SceneCache type by hand. The calls follow a
 * fixed order: use something, call NewScene, use or hold things again as the new scene would, then
 * Sweep. What was neither used nor held since NewScene should be gone after that, with the shared
 * shapes as the exception.
 */
using System.Numerics;
using SchoolDay.Desktop.Rendering;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests.Desktop;

/// <summary>A scene change lets go of the copies only the old scene used, and keeps what the new one uses or holds.</summary>
public sealed class SceneSweepTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    static Mesh Triangle(string name) => new(name, [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ], [0, 1, 2]);

    [Theory]
    [InlineData("old scene only", true, false, false, false)]
    [InlineData("both scenes", true, true, false, true)]
    [InlineData("new scene only", false, true, false, true)]
    [InlineData("hidden in the new scene, not drawn yet", true, false, true, true)]
    public void After_a_scene_change_a_mesh_stays_only_while_the_new_scene_uses_or_holds_it(string what, bool usedBefore, bool usedAfter, bool heldHidden, bool stays)
    {
        using var meshes = new MeshLibrary();
        var mesh = Triangle(what);
        // Kept across the scene change so that its Current flag can be read after the sweep.
        var before = usedBefore ? meshes.Entry(mesh) : null;
        meshes.NewScene();
        if (heldHidden)
        {
            // A hidden object asks the library for nothing here, so the mesh can stay only if the
            // sweep notices the renderer that holds it.
            var holder = new SceneObject("Hidden");
            holder.AddComponent<MeshRenderer>().Mesh = mesh;
            holder.SetActive(false);
        }

        if (usedAfter)
        {
            // Asking for the bounds is enough to count as use; no geometry has to be fetched.
            meshes.Bounds(mesh);
        }

        meshes.Sweep();

        Assert.Equal(stays, meshes.Has(mesh));
        if (before != null)
        {
            // a renderer's slot may still point at the old copies: they must not pass as current
            Assert.Equal(stays, before.Current);
        }
    }

    [Fact]
    public void The_shared_primitive_shapes_stay_through_a_scene_change()
    {
        using var meshes = new MeshLibrary();
        meshes.Geometry(Mesh.Cube);
        // Nothing asks for the cube after this call, so use in the new scene can't be what keeps
        // it.
        meshes.NewScene();
        meshes.Sweep();

        Assert.True(meshes.Has(Mesh.Cube));
    }

    [Fact]
    public void Each_copy_let_go_is_released_once_and_a_replaced_copy_at_once()
    {
        var released = new List<string>();
        var cache = new SceneCache<string, string>(released.Add);
        cache.Set("menu picture", "menu v1");
        // Setting a key again releases the value it replaces right away, so v1 goes without
        // waiting for a sweep.
        cache.Set("menu picture", "menu v2");
        cache.Set("logo", "logo");
        cache.NewScene();
        cache.NewScene();
        // This lookup marks the logo as used in the current scene; without it the first sweep
        // would release it along with menu v2.
        cache.TryGet("logo", out _);
        cache.Sweep(_ => false);
        // A second sweep must not release menu v2 again.
        cache.Sweep(_ => false);

        Assert.Equal(["menu v1", "menu v2"], released);
        cache.Clear();
        Assert.Equal(["menu v1", "menu v2", "logo"], released);
    }
}
