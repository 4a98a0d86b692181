/*
 * Holds the sword catalogue and builds any sword in it as a small tree of primitive shapes. A
 * sword is known by its index, which picks its name and price from All and its maker from Makers;
 * the shop's cards, the racks and the sword on a pupil's back all use that number. Build creates
 * the named root and passes it to the maker, which adds blade and guard and finishes with the
 * common Hilt. Makers work in the root's local space, so callers can place, turn and scale the
 * result as one piece.
 */
using System.Numerics;
using SchoolDay.Game.Content.Levels;
using SchoolDay.Game.Content.World;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Shop;

/// <summary>
/// The shop's toy swords, each of its own shape and colours, built from primitives with the guard at
/// the origin, the blade up along y and its flat faces along z; about 0.85 m from pommel to tip.
/// </summary>
public static class Swords
{
    /// <summary>
    /// The order is part of the saved data: SwordOnBack reads the stored "Weapon" number as an
    /// index here, so moving an entry changes the sword a saved choice shows. New swords belong at
    /// the end. Entry 0 is the free one, whose card gets no padlock.
    /// </summary>
    public static readonly (string Name, int Price)[] All =
    [
        ("Wooden Sword", 0),
        ("Knight Sword", 300),
        ("Candy Sword", 400),
        ("Crystal Sword", 600),
        ("Leaf Sword", 800),
        ("Sun Sword", 1000),
        ("Rainbow Sword", 1200),
        ("Ice Sword", 1500),
    ];

    /// <summary>
    /// Must keep the order and length of All, since Build uses one index for both; a missing maker
    /// would throw there.
    /// </summary>
    static readonly Action<Transform>[] Makers = [Wooden, Knight, Candy, Crystal, Leaf, Sun, Rainbow, Ice];

    public static int Count => All.Length;

    /// <summary>Sword <paramref name="index"/> (wrapped into range) under <paramref name="parent"/>, named after it.</summary>
    public static SceneObject Build(Transform parent, int index)
    {
        // The remainder keeps the sign of a negative index, hence the added Count and second
        // remainder: with 8 swords, -1 becomes 7 and 9 becomes 1.
        var i = ((index % Count) + Count) % Count;
        var sword = new SceneObject(All[i].Name, parent);
        Makers[i](sword.Transform);
        return sword;
    }

    static void Wooden(Transform s)
    {
        Shape(s, "Blade", Mesh.Capsule, Palette.Of("#D8A66E"), new(0f, 0.36f, 0f), new(0.1f, 0.33f, 0.035f));
        Shape(s, "Guard", Mesh.RoundedCube, Palette.Of(Palette.DarkWood), Vector3.Zero, new(0.26f, 0.05f, 0.06f));
        Hilt(s, Palette.Of(Palette.DarkWood), Palette.Of(Palette.DarkWood));
    }

    static void Knight(Transform s)
    {
        var steel = Palette.Glossy(Palette.Steel, 0.8f);
        Shape(s, "Blade", Mesh.RoundedCube, steel, new(0f, 0.32f, 0f), new(0.1f, 0.58f, 0.03f));
        // A square turned by 45° makes the point: its diagonal, 0.0707 × √2 ≈ 0.1, matches the
        // blade's width. Centred on the blade's top edge at 0.61, it has its lower half buried in
        // the blade.
        Shape(s, "Tip", Mesh.Cube, steel, new(0f, 0.61f, 0f), new(0.0707f, 0.0707f, 0.028f), new(0f, 0f, 45f));
        // Slightly thicker than the blade (0.034 against 0.03), so it shows on both faces.
        Shape(s, "Ridge", Mesh.Cube, Palette.Glossy("#8D96A3", 0.8f), new(0f, 0.31f, 0f), new(0.014f, 0.5f, 0.034f));
        Shape(s, "Guard", Mesh.RoundedCube, Palette.Of(Palette.SchoolRed), Vector3.Zero, new(0.3f, 0.055f, 0.065f));
        foreach (var side in new[] { -1f, 1f })
        {
            Shape(s, "Gem", Mesh.Sphere, Palette.Glossy(Palette.Sunflower), new(side * 0.16f, 0f, 0f), new(0.06f, 0.06f, 0.06f));
        }

        Hilt(s, Palette.Of(Palette.Navy), Palette.Glossy(Palette.Sunflower));
    }

    static void Candy(Transform s)
    {
        var stripes = Palette.Patterned("candy stripes", () => Texture.Stripes(Color.FromHex(Palette.Pink), Color.FromHex(Palette.White), 10));
        Shape(s, "Blade", Mesh.Capsule, stripes, new(0f, 0.37f, 0f), new(0.11f, 0.34f, 0.05f));
        // The cylinder stays upright, making a flat round disc across the blade; its height is
        // twice the scale, 0.036.
        Shape(s, "Guard", Mesh.Cylinder, Palette.Glossy(Palette.Pink), Vector3.Zero, new(0.22f, 0.018f, 0.22f));
        Hilt(s, Palette.Of(Palette.White), Palette.Glossy(Palette.Pink));
    }

    static void Crystal(Transform s)
    {
        var glass = Palette.Glowing("#7FE3D6", 0.25f);
        // The quarter-right-angle turn about y sets an edge of the square blade towards the viewer
        // instead of a face, and the tip takes the same turn.
        Shape(s, "Blade", Mesh.Cube, glass, new(0f, 0.3f, 0f), new(0.075f, 0.5f, 0.075f), new(0f, 45f, 0f));
        Shape(s, "Tip", Mesh.Cone, glass, new(0f, 0.62f, 0f), new(0.1f, 0.14f, 0.1f), new(0f, 45f, 0f));
        Shape(s, "Guard", Mesh.RoundedCube, Palette.Of(Palette.Lavender), Vector3.Zero, new(0.24f, 0.05f, 0.07f));
        foreach (var side in new[] { -1f, 1f })
        {
            // A negative turn about z leans the top towards +x, so multiplying by side tilts both
            // crystals outwards.
            Shape(s, "Crystal", Mesh.Cone, glass, new(side * 0.14f, 0.03f, 0f), new(0.06f, 0.1f, 0.06f), new(0f, 0f, side * -35f));
        }

        Hilt(s, Palette.Of(Palette.Navy), glass);
    }

    static void Leaf(Transform s)
    {
        var green = Palette.Of("#6CC46A");
        Shape(s, "Blade", Mesh.Sphere, green, new(0f, 0.38f, 0f), new(0.17f, 0.66f, 0.035f));
        Shape(s, "Vein", Mesh.Cube, Palette.Of(Palette.Leaf), new(0f, 0.36f, 0f), new(0.014f, 0.52f, 0.04f));
        // The capsule's length runs along y, so it is turned by 90° to lie across the blade.
        Shape(s, "Guard", Mesh.Capsule, Palette.Of("#8A5A3B"), Vector3.Zero, new(0.05f, 0.13f, 0.05f), new(0f, 0f, 90f));
        foreach (var side in new[] { -1f, 1f })
        {
            Shape(s, "Leaflet", Mesh.Sphere, green, new(side * 0.13f, 0.04f, 0f), new(0.1f, 0.05f, 0.03f), new(0f, 0f, side * 25f));
        }

        Hilt(s, Palette.Of("#8A5A3B"), green);
    }

    static void Sun(Transform s)
    {
        var gold = Palette.Glossy(Palette.Sunflower, 0.5f);
        Shape(s, "Blade", Mesh.RoundedCube, gold, new(0f, 0.3f, 0f), new(0.16f, 0.5f, 0.035f));
        Shape(s, "Tip", Mesh.Sphere, gold, new(0f, 0.55f, 0f), new(0.16f, 0.16f, 0.035f));
        Shape(s, "Core", Mesh.Capsule, Palette.Glowing("#FF9A3C", 0.5f), new(0f, 0.32f, 0f), new(0.04f, 0.22f, 0.04f));
        Shape(s, "Sun", Mesh.Cylinder, Palette.Glowing("#FF9A3C", 0.35f), Vector3.Zero, new(0.16f, 0.03f, 0.16f), new(90f, 0f, 0f));
        for (var ray = 0; ray < 8; ray++)
        {
            // The angle is kept in degrees for the shape's rotation and converted to radians for
            // its position. Ray 2, at 90°, sits at (0, 0.115) with its long side pointing up. Rays
            // start 0.085 from the centre, just clear of the disc's 0.08 radius.
            var angle = ray * 45f;
            var along = angle * MathF.PI / 180f;
            var at = new Vector3(MathF.Cos(along), MathF.Sin(along), 0f) * 0.115f;
            Shape(s, "Ray", Mesh.Cube, gold, at, new(0.06f, 0.022f, 0.03f), new(0f, 0f, angle));
        }

        Hilt(s, Palette.Of(Palette.SchoolRed), gold);
    }

    static void Rainbow(Transform s)
    {
        string[] bands = ["#E2574C", "#FF9A3C", "#FFC94A", "#6CC46A", "#4A9BE0"];
        for (var b = 0; b < bands.Length; b++)
        {
            // Bands are 0.11 high but only 0.105 apart, so neighbours overlap and leave no gap.
            // The last is centred at 0.52 and ends at 0.575, where the round tip begins; another
            // band would need the tip moved.
            Shape(s, "Band", Mesh.RoundedCube, Palette.Of(bands[b]), new(0f, 0.1f + (b * 0.105f), 0f), new(0.11f, 0.11f, 0.04f));
        }

        Shape(s, "Tip", Mesh.Sphere, Palette.Of("#9B7BE0"), new(0f, 0.63f, 0f), new(0.11f, 0.11f, 0.04f));
        foreach (var (x, size) in new[] { (-0.1f, 0.09f), (0f, 0.11f), (0.1f, 0.09f) })
        {
            Shape(s, "Cloud", Mesh.Sphere, Palette.Of(Palette.White), new(x, 0f, 0f), new(size, size * 0.8f, size * 0.8f));
        }

        Hilt(s, Palette.Of(Palette.Lavender), Palette.Of(Palette.White));
    }

    /// <summary>A curved blade of three pieces, each leaning further, with a snowflake guard.</summary>
    static void Ice(Transform s)
    {
        var ice = Palette.Glossy("#8FD0FF", 0.9f);
        // Each piece is shifted further towards +x as it leans that way, which keeps the ends
        // together along the curve.
        foreach (var (at, lean) in new[] { (new Vector3(0f, 0.13f, 0f), 0f), (new Vector3(0.02f, 0.33f, 0f), -8f), (new Vector3(0.065f, 0.52f, 0f), -20f) })
        {
            Shape(s, "Blade", Mesh.Capsule, ice, at, new(0.1f, 0.12f, 0.03f), new(0f, 0f, lean));
        }

        var white = Palette.Of(Palette.White);
        // Each bar passes through the centre and gives two arms, so three bars 60° apart make the
        // six-armed flake.
        foreach (var angle in new[] { 0f, 60f, 120f })
        {
            Shape(s, "Flake", Mesh.RoundedCube, white, Vector3.Zero, new(0.24f, 0.035f, 0.04f), new(0f, 0f, angle));
        }

        Hilt(s, Palette.Of(Palette.Navy), ice);
    }

    /// <summary>The grip under the guard and the round pommel at its end.</summary>
    static void Hilt(Transform s, Material grip, Material pommel)
    {
        // The grip runs from -0.02 to -0.16, so it starts inside the guards and ends inside the
        // pommel.
        Shape(s, "Grip", Mesh.Cylinder, grip, new(0f, -0.09f, 0f), new(0.045f, 0.07f, 0.045f));
        Shape(s, "Pommel", Mesh.Sphere, pommel, new(0f, -0.18f, 0f), new(0.07f, 0.07f, 0.07f));
    }

    /// <summary>
    /// Rotation is in degrees and defaults to zero, so makers pass it only for turned parts.
    /// </summary>
    static void Shape(Transform parent, string name, Mesh mesh, Material material, Vector3 centre, Vector3 scale, Vector3 euler = default) =>
        Looks.Shape(parent, name, mesh, material, centre, scale, euler);
}
