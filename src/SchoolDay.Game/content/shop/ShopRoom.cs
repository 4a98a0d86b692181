using System.Numerics;
using SchoolDay.Game.Content.World;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Shop;

/// <summary>
/// The sword shop, a room of its own: windows at the back and the side, racks of toy swords and
/// shields on the back wall, a barrel of wooden swords, the counter, bunting, and in the middle the
/// round stand under its lamp. Everything is placed from the room's corner.
/// </summary>
internal static class ShopRoom
{
    static readonly Vector2 Size = new(9f, 7f);

    /// <summary>Where the stand stands, from the room's corner.</summary>
    public static readonly Vector3 StandAt = new(4.9f, Building.FloorTop, 4.7f);

    const float StandHeight = 0.7f;

    /// <summary>Builds the room under <paramref name="parent"/> and returns the top of the stand, where the sword turns.</summary>
    public static Transform Build(Transform parent)
    {
        Opening[] windows = [new(1.2f, Size.Y, true, 1.2f), new(8.1f, Size.Y, true, 1f), new(0f, 3.6f, false, 1.4f)];
        var building = new Building(parent, new PlaceBook(), [], windows, Palette.Curtain);
        var room = building.Room("Sword Shop", Vector2.Zero, Size, Palette.Of(Palette.Peach), Palette.WoodFloor);
        Racks(room);
        Barrel(Parts.Group(room, "Barrel", new Vector3(1.5f, Building.FloorTop, 5.9f)));
        Counter(Parts.Group(room, "Counter", new Vector3(8f, Building.FloorTop, 4.3f), -90f));
        Bunting(room);
        Plant(Parts.Group(room, "Plant", new Vector3(8.4f, Building.FloorTop, 6.4f)));
        return Stand(Parts.Group(room, "Stand", StandAt));
    }

    /// <summary>A rug, a navy plinth with a sunflower top and a glowing rim, and a lamp hanging over it that lights it.</summary>
    static Transform Stand(Transform stand)
    {
        Parts.Shape(stand, "Rug", DrumMesh.Drum, Palette.Patterned("shop rug", () => Texture.Stripes(Color.FromHex(Palette.Teal), Color.FromHex("#9FE0D6"), 8)), new(0f, 0.006f, 0f), new(2.2f, 0.005f, 2.2f));
        Parts.Shape(stand, "Plinth Foot", DrumMesh.Drum, Palette.Of(Palette.Navy), new(0f, 0.06f, 0f), new(0.8f, 0.05f, 0.8f));
        Parts.Shape(stand, "Plinth", DrumMesh.Drum, Palette.Of(Palette.Trim), new(0f, StandHeight / 2f, 0f), new(0.46f, StandHeight / 2f, 0.46f));
        Parts.Shape(stand, "Rim", DrumMesh.Drum, Palette.Glowing(Palette.Teal, 0.5f), new(0f, StandHeight + 0.01f, 0f), new(0.7f, 0.03f, 0.7f));
        Parts.Shape(stand, "Top", DrumMesh.Drum, Palette.Of(Palette.Sunflower), new(0f, StandHeight + 0.05f, 0f), new(0.62f, 0.03f, 0.62f));

        Parts.Post(stand, "Lamp Cord", Palette.Of(Palette.Charcoal), new(0f, 2.6f, 0f), 0.2f, 0.02f);
        var shade = Parts.Shape(stand, "Lamp Shade", Mesh.Cone, Palette.Of(Palette.Navy), new(0f, 2.58f, 0f), new(0.5f, 0.22f, 0.5f));
        shade.GetComponent<MeshRenderer>()!.CastShadows = false;
        var bulb = Parts.Shape(stand, "Lamp Bulb", Mesh.Sphere, Palette.Glowing(Palette.LampShade, 1f), new(0f, 2.46f, 0f), new(0.16f, 0.16f, 0.16f));
        bulb.GetComponent<MeshRenderer>()!.CastShadows = false;
        var light = new SceneObject("Stand Light", stand) { Layer = WorldLayers.World }.AddComponent<Light>();
        light.Transform.LocalPosition = new Vector3(0f, 2.3f, -0.5f);
        (light.Color, light.Intensity, light.CastShadows, light.Range) = (Color.FromHex("#FFF1D6"), 0.9f, false, 3.2f);

        var top = new SceneObject("Stand Top", stand);
        top.Transform.LocalPosition = new Vector3(0f, StandHeight + 0.08f, 0f);
        return top.Transform;
    }

    /// <summary>Two wooden racks on the back wall, three swords hung on each, and a shield over each rack.</summary>
    static void Racks(Transform room)
    {
        var wall = Size.Y - (Building.Thickness / 2f);
        foreach (var (x, first) in new[] { (3.1f, 1), (6.7f, 4) })
        {
            var rack = Parts.Group(room, "Sword Rack", new Vector3(x, 0f, wall), 180f);
            Parts.Block(rack, "Board", Palette.Of(Palette.DarkWood), new(0f, 1.35f, 0.05f), new(1.5f, 0.9f, 0.05f));
            for (var k = 0; k < 3; k++)
            {
                Parts.Shape(rack, "Peg", Mesh.Cylinder, Palette.Of(Palette.Trim), new((k - 1) * 0.45f, 1.7f, 0.1f), new(0.04f, 0.05f, 0.04f), new(90f, 0f, 0f));
                var sword = Swords.Build(rack, first + k);
                sword.Transform.LocalPosition = new Vector3((k - 1) * 0.45f, 1.1f, 0.12f);
                sword.Transform.LocalEulerAngles = new Vector3(0f, 180f, 12f * (k - 1));
                sword.Transform.LocalScale = new Vector3(0.85f);
            }

            Shield(rack, new Vector3(0f, 2.25f, 0.08f), first == 1 ? Palette.SchoolRed : Palette.Teal);
        }
    }

    static void Shield(Transform rack, Vector3 at, string colour)
    {
        var shield = Parts.Group(rack, "Shield", at);
        Parts.Shape(shield, "Face", Mesh.Cylinder, Palette.Of(colour), Vector3.Zero, new(0.5f, 0.015f, 0.5f), new(90f, 0f, 0f));
        Parts.Shape(shield, "Rim", Mesh.Cylinder, Palette.Glossy(Palette.Sunflower), new(0f, 0f, -0.02f), new(0.58f, 0.01f, 0.58f), new(90f, 0f, 0f));
        Parts.Shape(shield, "Boss", Mesh.Sphere, Palette.Glossy(Palette.Sunflower), new(0f, 0f, 0.02f), new(0.14f, 0.14f, 0.08f));
    }

    /// <summary>A round wooden barrel with three wooden practice swords standing in it.</summary>
    static void Barrel(Transform barrel)
    {
        Parts.Post(barrel, "Barrel", Palette.Of(Palette.Wood), Vector3.Zero, 0.7f, 0.6f);
        foreach (var y in new[] { 0.12f, 0.58f })
        {
            Parts.Post(barrel, "Hoop", Palette.Of(Palette.Charcoal), new(0f, y, 0f), 0.05f, 0.62f);
        }

        foreach (var (at, tilt) in new[] { (new Vector3(-0.1f, 0.8f, 0.05f), 10f), (new Vector3(0.1f, 0.85f, -0.05f), -8f), (new Vector3(0f, 0.78f, 0.12f), 3f) })
        {
            var sword = Swords.Build(barrel, 0);
            sword.Transform.LocalPosition = at;
            sword.Transform.LocalEulerAngles = new Vector3(tilt, 0f, tilt * 0.6f);
        }
    }

    /// <summary>The shop's counter with a till and a jar of sweets.</summary>
    static void Counter(Transform counter)
    {
        Parts.Standing(counter, "Counter", Palette.Of(Palette.Wood), Vector3.Zero, new(1.8f, 0.95f, 0.6f));
        Parts.Block(counter, "Counter Top", Palette.Of(Palette.Trim), new(0f, 0.97f, 0f), new(1.9f, 0.05f, 0.7f));
        Parts.Standing(counter, "Till", Palette.Of(Palette.Teal), new(0.4f, 1f, 0f), new(0.4f, 0.25f, 0.35f));
        Parts.Block(counter, "Till Screen", Palette.Of(Palette.Navy), new(0.4f, 1.3f, -0.05f), new(0.3f, 0.14f, 0.04f), new(-20f, 0f, 0f));
        Parts.Post(counter, "Jar", Palette.Glossy(Palette.Glass, 0.9f), new(-0.5f, 1f, 0f), 0.26f, 0.2f);
        foreach (var (x, colour) in new[] { (-0.54f, Palette.Pink), (-0.46f, Palette.Sunflower), (-0.5f, Palette.Teal) })
        {
            Parts.Shape(counter, "Sweet", Mesh.Sphere, Palette.Of(colour), new(x, 1.08f + ((x + 0.5f) * 0.5f), 0.02f), new(0.07f, 0.07f, 0.07f));
        }
    }

    /// <summary>Little flags in the accent colours strung along the back wall under the ceiling.</summary>
    static void Bunting(Transform room)
    {
        string[] colours = [Palette.SchoolRed, Palette.Sunflower, Palette.Teal, Palette.Pink, Palette.Navy];
        Parts.Block(room, "Bunting Cord", Palette.Of(Palette.Trim), new(Size.X / 2f, 2.62f, Size.Y - 0.15f), new(Size.X - 0.4f, 0.02f, 0.02f));
        var flags = (int)((Size.X - 0.8f) / 0.4f);
        for (var i = 0; i <= flags; i++)
        {
            var x = 0.4f + (i * 0.4f);
            Parts.Shape(room, "Flag", Mesh.Cone, Palette.Of(colours[i % colours.Length]), new(x, 2.5f, Size.Y - 0.16f), new(0.22f, 0.22f, 0.02f), new(180f, 0f, 0f));
        }
    }

    static void Plant(Transform plant)
    {
        Parts.Post(plant, "Pot", Palette.Of(Palette.SchoolRed), Vector3.Zero, 0.4f, 0.4f);
        Parts.Shape(plant, "Leaves", Mesh.Sphere, Palette.Of(Palette.Leaf), new(0f, 0.75f, 0f), new(0.6f, 0.7f, 0.6f));
    }
}
