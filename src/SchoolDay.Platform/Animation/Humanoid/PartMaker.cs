/*
 * Turns a character's look into materials and hangs mesh pieces on its bones. The slot methods go
 * through Slot, which picks the shared material and registers the renderer with the appearance;
 * Sock and Detail call Piece directly and so stay outside recolouring. The methods return the new
 * piece's Transform, which the builder can hand on to Torso or BodyRenderer.
 */
using System.Numerics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Animation.Humanoid;

/// <summary>Makes the mesh pieces of one character, with one material per slot shared by all its pieces.</summary>
internal sealed class PartMaker(CharacterAppearance appearance, CharacterLook look)
{
    /// <summary>
    /// Slot looks materials up here by key and throws when one is missing, so a value added to
    /// OutfitSlot needs an entry before a piece can use it.
    /// </summary>
    readonly Dictionary<OutfitSlot, Material> materials = new()
    {
        [OutfitSlot.Skin] = new Material($"{look.Name} skin", look.Skin),
        [OutfitSlot.Hair] = new Material($"{look.Name} hair", look.HairColor) { Gloss = 0.35f },
        [OutfitSlot.Shirt] = new Material($"{look.Name} shirt", look.Shirt),
        [OutfitSlot.Lower] = new Material($"{look.Name} {(look.Skirt ? "skirt" : "trousers")}", look.Lower),
        [OutfitSlot.Shoes] = new Material($"{look.Name} shoes", look.Shoes) { Gloss = 0.25f },
    };

    /// <summary>
    /// Shared by both legs' socks but tied to no slot, so socks stay white whatever the shoes or
    /// skirt are coloured.
    /// </summary>
    readonly Material sock = new($"{look.Name} socks", Color.White);

    public Transform Skin(Transform parent, string name, Mesh mesh, Vector3 position, Vector3 scale, Vector3 euler = default) =>
        Rotated(Slot(OutfitSlot.Skin, parent, name, mesh, position, scale), euler);

    public Transform Shirt(Transform parent, string name, Mesh mesh, Vector3 position, Vector3 scale) =>
        Slot(OutfitSlot.Shirt, parent, name, mesh, position, scale);

    public Transform Lower(Transform parent, string name, Mesh mesh, Vector3 position, Vector3 scale) =>
        Slot(OutfitSlot.Lower, parent, name, mesh, position, scale);

    public Transform Shoe(Transform parent, string name, Mesh mesh, Vector3 position, Vector3 scale) =>
        Slot(OutfitSlot.Shoes, parent, name, mesh, position, scale);

    public Transform Hair(Transform parent, string name, Mesh mesh, Vector3 position, Vector3 scale, Vector3 euler = default) =>
        Rotated(Slot(OutfitSlot.Hair, parent, name, mesh, position, scale), euler);

    public Transform Sock(Transform parent, string name, Mesh mesh, Vector3 position, Vector3 scale) =>
        Piece(parent, name, mesh, sock, position, scale).Transform;

    /// <summary>A piece outside the slots (eyes, blush): its own material, casting no shadow.</summary>
    public Transform Detail(Transform parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, Vector3 euler = default)
    {
        // The caller supplies the material and may pass the same one to several pieces, as the
        // apron and its bib do.
        var r = Piece(parent, name, mesh, material, position, scale);
        r.CastShadows = false;
        return Rotated(r.Transform, euler);
    }

    public void Torso(Transform part) => appearance.AddTorso(part);

    /// <summary>
    /// Expects a part that carries a MeshRenderer, such as one returned by Shirt. It also adds the
    /// part to the torso, so don't pass the same part to Torso too.
    /// </summary>
    public void BodyRenderer(Transform part)
    {
        var body = part.SceneObject.GetComponent<MeshRenderer>()!;
        body.SetBlendShapeWeight(0, 0f);
        appearance.Body = body;
        appearance.AddTorso(part);
    }

    /// <summary>
    /// Registering the renderer under its slot is what makes the piece belong to that slot for the
    /// appearance; sharing the material alone would not tell it.
    /// </summary>
    Transform Slot(OutfitSlot slot, Transform parent, string name, Mesh mesh, Vector3 position, Vector3 scale)
    {
        var r = Piece(parent, name, mesh, materials[slot], position, scale);
        appearance.Add(slot, r);
        return r.Transform;
    }

    /// <summary>
    /// Position and scale are local to the parent bone, so the piece moves with the joint and
    /// inherits the height scale from the hips.
    /// </summary>
    static MeshRenderer Piece(Transform parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return r;
    }

    static Transform Rotated(Transform t, Vector3 euler)
    {
        // Zero is the default argument and means no turn, so the new object's rotation is left
        // untouched.
        if (euler != Vector3.Zero)
        {
            t.LocalEulerAngles = euler;
        }

        return t;
    }
}
