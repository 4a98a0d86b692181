using System.Numerics;
using SchoolDay.Game.Content.World;
using SchoolDay.Game.Customization;
using SchoolDay.Game.Minigames;
using SchoolDay.Game.Story;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Dressing;

/// <summary>
/// The bedroom's wardrobes, placed from the spot in front of the wardrobe cabinet: a clothes rail beside
/// it with four shirts in prints (stripes, dots, checks, flowers) that put their print on her tops and
/// bottoms, and the cabinet itself, which puts the shop's own look back. Each taps through its own volume.
/// </summary>
internal static class WardrobeRail
{
    static readonly (string Name, Func<Texture> Print)[] Prints =
    [
        ("Stripes", () => Texture.Stripes(Color.White, Color.FromHex(Palette.Teal), 10)),
        ("Dots", () => Texture.Dots(Color.White, Color.FromHex(Palette.Navy), 9)),
        ("Checks", () => Texture.Checks(Color.White, Color.FromHex(Palette.Pink), 8)),
        ("Flowers", () => Texture.Flowers(Color.White, Color.FromHex(Palette.Sunflower), 6)),
    ];

    public static WardrobeManager Build(Transform wardrobeSpot, Transform[] containers)
    {
        var manager = new SceneObject("WardrobeManager").AddComponent<WardrobeManager>();
        manager.WardrobeMask = 1 << WorldLayers.Wardrobes;
        manager.SceneObject.AddComponent<TapManager>();
        manager.SceneObject.AddComponent<EventTriggers>().OnStartEvent.Bind(manager, nameof(WardrobeManager.Init));
        var cloths = Cloths(containers, CustomizableThings.Shirt).Concat(Cloths(containers, CustomizableThings.Pant)).ToArray();

        // the spot faces the cabinet a metre away; the rail stands on the spot's right against the wall
        var cabinet = Tappable(wardrobeSpot, "Wardrobe Doors", new Vector3(0f, 1.05f, 0.72f), new Vector3(1.4f, 2f, 0.2f));
        cabinet.CharacterMaterials = cloths;
        cabinet.CharactersTextures = [.. cloths.Select(c => c.MainTexture)];
        var rail = Parts.Group(wardrobeSpot, "Clothes Rail", new Vector3(1.0f, 0f, 0.1f), 90f);
        Frame(rail);
        for (var i = 0; i < Prints.Length; i++)
        {
            var print = Prints[i].Print();
            var hanger = Hanger(rail, Prints[i].Name, new Vector3(-0.42f + (i * 0.28f), 0f, 0f), print);
            hanger.CharacterMaterials = cloths;
            hanger.CharactersTextures = [.. cloths.Select(_ => print)];
        }

        return manager;
    }

    static IEnumerable<Material> Cloths(Transform[] containers, CustomizableThings category) =>
        containers[(int)category].SceneObject.GetComponentsInChildren<Garment>(includeInactive: true).Select(g => g.Cloth);

    /// <summary>Two posts on feet and a bar, and an invisible block so she walks round it.</summary>
    static void Frame(Transform rail)
    {
        var steel = Palette.Glossy(Palette.Steel);
        foreach (var x in new[] { -0.55f, 0.55f })
        {
            Parts.Post(rail, "Rail Post", steel, new Vector3(x, 0f, 0f), 1.55f, 0.04f);
            Parts.Block(rail, "Rail Foot", steel, new Vector3(x, 0.02f, 0f), new Vector3(0.06f, 0.04f, 0.4f));
        }

        Parts.Shape(rail, "Rail Bar", Mesh.Cylinder, steel, new Vector3(0f, 1.55f, 0f), new Vector3(0.03f, 0.58f, 0.03f), new Vector3(0f, 0f, 90f));
        Parts.Blocker(rail, new Vector3(0f, 0.75f, 0f), new Vector3(1.2f, 1.5f, 0.42f));
    }

    /// <summary>A little shirt in its print on a hanger from the bar, tapped through a volume round it.</summary>
    static Wardrobe Hanger(Transform rail, string name, Vector3 at, Texture print)
    {
        var g = Parts.Group(rail, name + " Shirt", at);
        var cloth = new Material(name + " print", Color.White) { MainTexture = print };
        var steel = Palette.Glossy(Palette.Steel);
        Parts.Shape(g, "Hook", Mesh.Cylinder, steel, new Vector3(0f, 1.5f, 0f), new Vector3(0.012f, 0.05f, 0.012f));
        Parts.Shape(g, "Hanger", Mesh.Cylinder, steel, new Vector3(0f, 1.44f, 0f), new Vector3(0.012f, 0.1f, 0.012f), new Vector3(0f, 0f, 90f));
        Parts.Block(g, "Body", cloth, new Vector3(0f, 1.22f, 0f), new Vector3(0.22f, 0.36f, 0.05f));
        foreach (var side in new[] { -1f, 1f })
        {
            Parts.Block(g, "Sleeve", cloth, new Vector3(0.13f * side, 1.34f, 0f), new Vector3(0.1f, 0.11f, 0.05f), new Vector3(0f, 0f, side * -35f));
        }

        return Tappable(g, name, new Vector3(0f, 1.22f, 0f), new Vector3(0.26f, 0.48f, 0.24f));
    }

    static Wardrobe Tappable(Transform parent, string name, Vector3 centre, Vector3 size)
    {
        var o = new SceneObject(name + " Wardrobe", parent) { Layer = WorldLayers.Wardrobes };
        o.Transform.LocalPosition = centre;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return o.AddComponent<Wardrobe>();
    }
}
