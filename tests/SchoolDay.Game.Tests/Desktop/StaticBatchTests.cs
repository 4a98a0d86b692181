/*
 * Follows static renderers through batching. StaticBatches.Sets groups them under a
 * StaticBatchKey, StaticBatch.Merge joins a group into one mesh, and StaticBatches.Plan compares
 * standing groups with fresh ones to decide which to keep. Piece builds the renderers for all of
 * these tests, and a MeshLibrary supplies their geometry and bounds. The later tests change a
 * renderer after its key or group was taken and check that the change is noticed.
 */
using System.Numerics;
using SchoolDay.Desktop.Rendering;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests.Desktop;

/// <summary>Which statics merge into one draw, and what the merged mesh carries.</summary>
public sealed class StaticBatchTests : IDisposable
{
    /// <summary>
    /// Shared by all textured pieces, so "wood" and "oak" differ in their material but not in their
    /// texture.
    /// </summary>
    static readonly Texture Wood = new() { Name = "Wood" };
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Makes a static piece with a material of its own, so recolouring one piece in a test leaves
    /// the others as they were. The mesh isn't set, which leaves the renderer's default, a cube.
    /// Names other than "red" and "blue" get the wood texture.
    /// </summary>
    static MeshRenderer Piece(string material, float x = 0f, bool receive = true)
    {
        var r = new SceneObject(material).AddComponent<MeshRenderer>();
        r.Static = true;
        r.ReceiveShadows = receive;
        r.Transform.Position = new Vector3(x, 0f, 1f);
        r.Material = material switch
        {
            "red" => new Material("Red", new Color(0.9f, 0.2f, 0.2f)) { Gloss = 0.3f },
            "blue" => new Material("Blue", new Color(0.2f, 0.3f, 0.9f)) { Emission = 0.5f },
            _ => new Material(material) { MainTexture = Wood },
        };
        return r;
    }

    [Theory]
    [InlineData("red", 0f, true, "blue", 5f, true, 1)] // flat colours of one cell share one draw
    [InlineData("red", 0f, true, "red", 25f, true, 2)] // another cell is another draw, culled on its own
    [InlineData("red", 0f, true, "blue", 5f, false, 2)] // a piece that takes no shadows goes with the program without them
    [InlineData("red", 0f, true, "wood", 5f, true, 2)] // a texture keeps its own draw
    [InlineData("wood", 0f, true, "oak", 5f, true, 2)] // and so does each textured material
    public void Statics_merge_by_texture_shadow_setting_and_cell(string a, float ax, bool aReceive, string b, float bx, bool bReceive, int batches)
    {
        using var meshes = new MeshLibrary();
        var sets = StaticBatches.Sets([Piece(a, ax, aReceive), Piece(b, bx, bReceive)], meshes, []).ToList();

        Assert.Equal(batches, sets.Count);
        // A group whose material can be packed into the vertices has no material in its key, which
        // is what lets red and blue meet; any other group names its material there.
        Assert.All(sets, s => Assert.Equal(LitShaders.Packs(s.Members[0].Material), s.Key.Material == null));
    }

    [Fact]
    public void Each_vertex_of_a_flat_merge_carries_its_own_pieces_surface()
    {
        var red = Piece("red");
        var blue = Piece("blue", 2f);
        using var meshes = new MeshLibrary();

        var merged = StaticBatch.Merge([red, blue], meshes, DetailLevels.ForProp, baked: true);

        // The count is taken at the detail level Merge is told to use, since another level could
        // have a different number of vertices.
        var cube = meshes.Geometry(Mesh.Cube, DetailLevels.ForProp(meshes.Bounds(Mesh.Cube).Radius)).Vertices.Length;
        Assert.Equal(merged.Vertices.Length, merged.Surfaces!.Length);
        // Surfaces run parallel to the vertices in the order the pieces were passed: one cube's
        // worth of red, then one of blue.
        Assert.Equal(Enumerable.Repeat(LitShaders.Surface(red.Material), cube).Concat(Enumerable.Repeat(LitShaders.Surface(blue.Material), cube)), merged.Surfaces);
        // Gloss and emission share the fourth number: a gloss of 0.3 shows up as 30, an emission
        // of 0.5 as 0.5.
        Assert.Equal(new Vector4(0.9f, 0.2f, 0.2f, 30f), LitShaders.Surface(red.Material));
        Assert.Equal(new Vector4(0.2f, 0.3f, 0.9f, 0.5f), LitShaders.Surface(blue.Material));
        Assert.Null(StaticBatch.Merge([red, blue], meshes, DetailLevels.ForProp, baked: false).Surfaces);
    }

    [Theory]
    [InlineData(2.5f, 1f, true)] // inside
    [InlineData(5.4f, 1f, true)] // its middle outside, one end through the wall
    [InlineData(5.6f, 1f, false)] // clear of the wall
    [InlineData(2.5f, 3.6f, false)] // above the ceiling
    public void A_batch_reaches_the_rooms_its_pieces_poke_into(float x, float y, bool reaches)
    {
        var rug = Piece("red", x);
        rug.Transform.Position = new Vector3(x, y, 2.5f);
        // The slab is one unit wide, so at x = 5.4 it starts at 4.9, inside the wall at 5, and at
        // 5.6 it starts at 5.1. A sphere around it, with a radius of about 0.71, would wrongly
        // reach in from 5.6.
        rug.Transform.LocalScale = new Vector3(1f, 0.1f, 1f);
        (Vector3, Vector3) room = (new Vector3(0f, -0.5f, 0f), new Vector3(5f, 2.8f, 5f));
        using var meshes = new MeshLibrary();

        // The second room lies far from every tested position and must stay out of the result.
        var reached = StaticBatch.RoomsReached([rug], meshes, [room, (new Vector3(20f), new Vector3(25f))]);

        Assert.Equal(reaches ? [room] : [], reached);
    }

    [Theory]
    [InlineData("colour")]
    [InlineData("gloss")]
    [InlineData("glow")]
    [InlineData("texture")]
    [InlineData("see-through")]
    [InlineData("mesh")]
    public void A_flat_member_whose_surface_changes_no_longer_holds_in_its_merge(string change)
    {
        var r = Piece("red");
        // Mesh and surface are noted before the change, as the key is later asked to compare the
        // renderer with what went into the merge.
        var (key, mesh, surface) = (StaticBatchKey.Of(r, 0.5f, []), r.Mesh, LitShaders.Surface(r.Material));
        // Shows that the key holds at first, so the final check can fail only because of the
        // change.
        Assert.True(key.StillHolds(r, mesh, surface));

        switch (change)
        {
            case "colour": r.Material.Color = new Color(0.1f, 0.8f, 0.1f); break;
            case "gloss": r.Material.Gloss = 0.9f; break;
            case "glow": r.Material.Emission = 0.2f; break;
            case "texture": r.Material.MainTexture = Wood; break;
            // Red, green, blue and gloss stay the same here, so comparing those alone would miss
            // it.
            case "see-through": r.Material.Color = new Color(0.9f, 0.2f, 0.2f, 0.5f); break;
            case "mesh": r.Mesh = Mesh.Sphere; break;
        }

        Assert.False(key.StillHolds(r, mesh, surface));
    }

    [Theory]
    [InlineData("nothing", "", "")]
    [InlineData("cut away", "0", "0")] // a wall left out costs its own cell's merge, not the street's
    [InlineData("hidden", "0", "0")]
    [InlineData("recoloured", "0", "0")]
    [InlineData("moved", "0,1", "0,1")] // it leaves one batch and joins the other
    [InlineData("new", "2", "")] // flat beside the textured one: a batch of its own, the other kept
    [InlineData("destroyed", "", "2")] // the last of its cell: its batch goes, nothing is merged
    public void A_change_merges_again_only_the_batches_whose_members_it_touches(string change, string merged, string letGo)
    {
        // Red and blue share cell 0, far is in cell 1 and wood in cell 2, which gives three
        // standing batches. The expected strings list these cell numbers.
        var (red, blue, far, wood) = (Piece("red"), Piece("blue", 5f), Piece("red", 25f), Piece("wood", 45f));
        List<MeshRenderer> scene = [red, blue, far, wood];
        using var meshes = new MeshLibrary();
        var standing = StaticBatches.Sets(scene, meshes, []).ToList();
        foreach (var (_, members) in standing)
        {
            // Stamping comes before the change, while the members are still as they were merged.
            StaticBatches.Stamp(members, null, 1);
        }

        switch (change)
        {
            case "cut away": blue.ShadowsOnly = true; break;
            case "hidden": blue.Enabled = false; break;
            case "recoloured": blue.Material.Color = new Color(0.1f, 0.8f, 0.1f); break;
            // At x = 26 blue lands in the cell of far, so cell 0 loses a member and cell 1 gains
            // one; both are merged again.
            case "moved": blue.Transform.Position = new Vector3(26f, 0f, 1f); break;
            case "new": scene.Add(Piece("red", 46f)); break;
            case "destroyed": scene.Remove(wood); break;
        }

        // Each entry of the plan carries the index of the standing batch it keeps, or a negative
        // number when it has to be merged.
        var plan = StaticBatches.Plan([.. standing.Select(s => (s.Key, (IReadOnlyList<MeshRenderer>)s.Members))], StaticBatches.Sets(scene, meshes, []));

        // Sorting makes the text independent of the order of the batches, and no batches give an
        // empty string.
        static string Cells(IEnumerable<StaticBatchKey> keys) => string.Join(",", keys.Select(k => k.CellX).Order());
        Assert.Equal(merged, Cells(plan.Where(p => p.Standing < 0).Select(p => p.Key)));
        // A standing batch that no entry points to is let go. A batch merged again counts here
        // too, since its old version is replaced.
        Assert.Equal(letGo, Cells(standing.Where((_, i) => !plan.Exists(p => p.Standing == i)).Select(s => s.Key)));
        // A kept index must lead to a batch with the same key, or a group would be drawn with
        // another group's mesh.
        Assert.All(plan.Where(p => p.Standing >= 0), p => Assert.Equal(standing[p.Standing].Key, p.Key));
    }
}
