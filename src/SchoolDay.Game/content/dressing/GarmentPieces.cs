using System.Numerics;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Animation.Humanoid;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Dressing;

/// <summary>
/// The pieces a variant adds to the girl. Most are her own built parts copied and widened or lengthened
/// (trouser legs over her thighs, sleeves over her forearms, a long skirt from her skirt), the rest are
/// placed and sized from them (hair on the cap, boot shafts on the shins), so they fit however she is
/// built. Pieces are made hidden; the variant's <see cref="Garment"/> shows them while it is worn.
/// </summary>
internal sealed class GarmentPieces(HumanoidRig rig, CharacterAppearance appearance)
{
    /// <summary>The hair cap's width the hair shapes are drawn for; others scale with it.</summary>
    const float CapWidth = 0.356f;

    static readonly (HumanBone Upper, HumanBone Lower)[] Legs = [(HumanBone.LeftUpperLeg, HumanBone.LeftLowerLeg), (HumanBone.RightUpperLeg, HumanBone.RightLowerLeg)];
    static readonly (HumanBone Upper, HumanBone Lower)[] Arms = [(HumanBone.LeftUpperArm, HumanBone.LeftLowerArm), (HumanBone.RightUpperArm, HumanBone.RightLowerArm)];

    public List<SceneObject> Hair(HairCut cut, Material hair, Material ribbon)
    {
        var cap = Largest(Built(OutfitSlot.Hair, HumanBone.Head));
        var k = Size(cap).X / CapWidth;
        var at = cap.Transform.LocalPosition;
        return [.. cut.Shapes.Select(s => Piece(rig[HumanBone.Head]!, s.Name, s.Mesh, s.Ribbon ? ribbon : hair, at + (s.At * k), s.Size * k, s.Turn))];
    }

    /// <summary>Trouser legs over the thighs (and the shins unless short), with a seat over the hips.</summary>
    public List<SceneObject> Trousers(Material cloth, bool shorts)
    {
        var pieces = new List<SceneObject> { Seat(cloth) };
        foreach (var (upper, lower) in Legs)
        {
            var thigh = Largest(Built(OutfitSlot.Skin, upper));
            pieces.Add(Over(thigh, "TrouserLeg", cloth, new Vector3(1.25f, shorts ? 0.55f : 1f, 1.25f)));
            if (!shorts)
            {
                pieces.Add(Over(Largest(Built(OutfitSlot.Skin, lower)), "TrouserShin", cloth, new Vector3(1.3f, 1.02f, 1.3f)));
            }
        }

        return pieces;
    }

    /// <summary>Her skirt again, reaching to the knees.</summary>
    public List<SceneObject> LongSkirt(Material cloth) => [Over(Largest(Built(OutfitSlot.Lower, HumanBone.Hips)), "LongSkirt", cloth, new Vector3(1.05f, 1.9f, 1.05f))];

    /// <summary>Sleeves down to the wrists over her arms.</summary>
    public List<SceneObject> Sleeves(Material cloth) =>
    [
        .. Arms.SelectMany(arm => new[]
        {
            Over(Largest(Built(OutfitSlot.Skin, arm.Upper)), "UpperSleeve", cloth, new Vector3(1.3f, 0.98f, 1.3f)),
            Over(Largest(Built(OutfitSlot.Skin, arm.Lower)), "LongSleeve", cloth, new Vector3(1.32f, 0.92f, 1.32f)),
        }),
    ];

    /// <summary>A wide flat collar over the shoulders, in its own colour, and a red tie at its front.</summary>
    public List<SceneObject> Collar(Material collar)
    {
        var neck = Smallest(Built(OutfitSlot.Shirt, HumanBone.Chest));
        var front = neck.Transform.LocalPosition + new Vector3(0f, -0.02f, Size(neck).Z * 0.75f);
        return
        [
            Over(neck, "SailorCollar", collar, new Vector3(2.1f, 1.3f, 2.1f)),
            Piece(rig[HumanBone.Chest]!, "Tie", Mesh.Sphere, Plain("#E2574C"), front, new Vector3(0.05f, 0.045f, 0.025f)),
        ];
    }

    /// <summary>Boot shafts from the shoes halfway up the shins.</summary>
    public List<SceneObject> Boots(Material cloth) =>
    [
        .. Legs.Select(leg =>
        {
            var shin = Largest(Built(OutfitSlot.Skin, leg.Lower));
            var half = Size(shin) / 2f;
            var t = shin.Transform;
            return Piece(rig[leg.Lower]!, "BootShaft", Mesh.Cylinder, cloth, t.LocalPosition - new Vector3(0f, half.Y * 0.8f, 0f), new Vector3(half.X * 2.5f, half.Y * 0.32f, half.Z * 2.5f));
        }),
    ];

    /// <summary>Her soles again, a little thicker, in their own colour.</summary>
    public List<SceneObject> Soles(Material sole) =>
        [.. Feet().Select(foot => Over(Smallest(Built(OutfitSlot.Shoes, foot)), "ShopSole", sole, new Vector3(1.05f, 1.3f, 1.04f)))];

    /// <summary>A round pom-pom on each toe.</summary>
    public List<SceneObject> Pompoms(Material pompom) => OnShoes("Pompom", pompom, new Vector3(0.45f, 0.55f, 0.3f), new Vector3(0f, 0.35f, 0.32f));

    /// <summary>A band across each shoe.</summary>
    public List<SceneObject> Stripes(Material stripe) => OnShoes("Stripe", stripe, new Vector3(1.04f, 0.55f, 0.28f), new Vector3(0f, 0.1f, 0.05f));

    public static Material Plain(string hex, float gloss = 0f) => new(hex, Color.FromHex(hex)) { Gloss = gloss };

    /// <summary>The slot's built renderers that hang straight below <paramref name="bone"/>.</summary>
    public IEnumerable<MeshRenderer> Built(OutfitSlot slot, HumanBone bone) =>
        appearance.Renderers(slot).Where(r => r.Transform.Parent == rig[bone]);

    /// <summary>A seat over the hips, as wide as the legs and their thighs.</summary>
    SceneObject Seat(Material cloth)
    {
        var leg = rig[HumanBone.LeftUpperLeg]!.LocalPosition;
        var thigh = Size(Largest(Built(OutfitSlot.Skin, HumanBone.LeftUpperLeg)));
        var width = (MathF.Abs(leg.X) * 2f) + (thigh.X * 1.15f);
        return Piece(rig[HumanBone.Hips]!, "Seat", Mesh.Sphere, cloth, new Vector3(0f, leg.Y + 0.035f, 0f), new Vector3(width, width * 0.55f, width * 0.7f));
    }

    List<SceneObject> OnShoes(string name, Material material, Vector3 size, Vector3 offset) =>
    [
        .. Feet().Select(foot =>
        {
            var shoe = Largest(Built(OutfitSlot.Shoes, foot));
            var s = Size(shoe);
            return Piece(rig[foot]!, name, Mesh.Sphere, material, shoe.Transform.LocalPosition + (offset * s), s * size);
        }),
    ];

    static HumanBone[] Feet() => [HumanBone.LeftFoot, HumanBone.RightFoot];

    /// <summary>The part's size in its bone's space.</summary>
    static Vector3 Size(MeshRenderer r) => r.Mesh.Extents * 2f * r.Transform.LocalScale;

    static MeshRenderer Largest(IEnumerable<MeshRenderer> parts) => parts.MaxBy(Volume)!;

    static MeshRenderer Smallest(IEnumerable<MeshRenderer> parts) => parts.MinBy(Volume)!;

    static float Volume(MeshRenderer r)
    {
        var s = Size(r);
        return s.X * s.Y * s.Z;
    }

    /// <summary>A copy of a built part in another cloth, scaled about its bone (a limb hangs from its joint, so Y lengthens it downwards).</summary>
    static SceneObject Over(MeshRenderer part, string name, Material cloth, Vector3 scale)
    {
        var t = part.Transform;
        return Piece(t.Parent!, name, part.Mesh, cloth, t.LocalPosition, t.LocalScale * scale, Vector3.Zero, t.LocalRotation);
    }

    static SceneObject Piece(Transform bone, string name, Mesh mesh, Material material, Vector3 at, Vector3 size, Vector3 turn = default, Quaternion? rotation = null)
    {
        var o = new SceneObject(name, bone);
        o.Transform.LocalPosition = at;
        o.Transform.LocalScale = size;
        if (rotation is { } r)
        {
            o.Transform.LocalRotation = r;
        }
        else if (turn != Vector3.Zero)
        {
            o.Transform.LocalEulerAngles = turn;
        }

        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        o.SetActive(false);
        return o;
    }
}
