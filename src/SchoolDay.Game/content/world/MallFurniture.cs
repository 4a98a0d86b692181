/*
 * Supplies the shop's till, fruit stand, drinks fridge and baskets as groups of simple shapes,
 * placed by the mall in its room's coordinates. The first three open a group at the given foot,
 * add visible parts and then one blocker box sized by hand to match. The till alone marks places,
 * one on each side of the counter.
 */
using System.Numerics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.World;

/// <summary>The mall's fittings, each facing +z in its own group.</summary>
internal static class MallFurniture
{
    /// <summary>The checkout facing the door: the customer's place is on the door side facing it, the cashier's behind it.</summary>
    public static void Till(Transform parent, PlaceBook places, Vector3 foot)
    {
        var g = Parts.Group(parent, "Till", foot);
        Parts.Standing(g, "Counter", Palette.Of(Palette.Teal), Vector3.Zero, new Vector3(2f, 0.9f, 0.7f));
        Parts.Standing(g, "Belt", Palette.Of(Palette.Charcoal), new Vector3(-0.3f, 0.9f, 0f), new Vector3(1.2f, 0.03f, 0.5f));
        Parts.Standing(g, "Register", Palette.Of(Palette.Navy), new Vector3(0.65f, 0.9f, -0.1f), new Vector3(0.45f, 0.25f, 0.4f));
        Parts.Standing(g, "Register Screen", Palette.Glowing(Palette.Glass, 0.5f), new Vector3(0.65f, 1.15f, -0.05f), new Vector3(0.35f, 0.22f, 0.04f));
        // Stops at the counter top of 0.9, so the register above is not covered. Its faces at z =
        // 0.35 and -0.35 leave 0.45 to the place on either side.
        Parts.Blocker(g, new Vector3(0f, 0.45f, 0f), new Vector3(2f, 0.9f, 0.7f));
        places.Mark(g, "MallCounter", new Vector3(0f, 0f, 0.8f), 180f);
        places.Mark(g, "Cashier", new Vector3(0.3f, 0f, -0.8f));
    }

    /// <summary>
    /// Takes no yaw, so the long side of the crate runs along the parent's x.
    /// </summary>
    public static void FruitStand(Transform parent, Vector3 foot)
    {
        var g = Parts.Group(parent, "Fruit Stand", foot);
        Parts.Standing(g, "Crate", Palette.Of(Palette.Wood), Vector3.Zero, new Vector3(1.2f, 0.7f, 0.6f));
        for (var i = 0; i < 6; i++)
        {
            // The remainder picks the column and i < 3 the row, giving two rows of three. For i =
            // 4 the column is 1, so x = 0 and z = 0.12, in the front row with the second colour.
            var at = new Vector3(-0.4f + ((i % 3) * 0.4f), 0.78f, i < 3 ? -0.12f : 0.12f);
            Parts.Shape(g, "Fruit", Mesh.Sphere, Palette.Of(i < 3 ? Palette.SchoolRed : Palette.Sunflower), at, new Vector3(0.2f, 0.18f, 0.2f));
        }

        Parts.Blocker(g, new Vector3(0f, 0.4f, 0f), new Vector3(1.2f, 0.8f, 0.6f));
    }

    /// <summary>
    /// The back is at -z, so the caller turns it to put that side to the wall; the mall uses -90
    /// for its east wall.
    /// </summary>
    public static void DrinksFridge(Transform parent, Vector3 foot, float yaw)
    {
        var g = Parts.Group(parent, "Drinks Fridge", foot, yaw);
        Parts.Standing(g, "Cabinet", Palette.Glossy(Palette.White, 0.4f), Vector3.Zero, new Vector3(1.6f, 2f, 0.7f));
        Parts.Standing(g, "Glass", Palette.Glowing(Palette.Glass, 0.35f), new Vector3(0f, 0.15f, 0.34f), new Vector3(1.4f, 1.7f, 0.04f));
        var bottles = new[] { Palette.SchoolRed, Palette.Teal, Palette.Sunflower };
        for (var row = 0; row < bottles.Length; row++)
        {
            // Begins at z = 0.36, where the glass ends, so the bottles are drawn before the pane
            // and not behind it. Rows start at 0.35, 0.85 and 1.35; a fourth at 1.85 would begin
            // at the glass's upper edge.
            Parts.Standing(g, "Bottles", Palette.Of(bottles[row]), new Vector3(0f, 0.35f + (row * 0.5f), 0.37f), new Vector3(1.2f, 0.28f, 0.02f));
        }

        Parts.Blocker(g, new Vector3(0f, 1f, 0f), new Vector3(1.6f, 2f, 0.7f));
    }

    /// <summary>
    /// Opens no group, so both baskets become direct children of parent, with foot in its
    /// coordinates, and no blocker is added.
    /// </summary>
    public static void Baskets(Transform parent, Vector3 foot)
    {
        Parts.Standing(parent, "Basket", Palette.Of(Palette.SchoolRed), foot, new Vector3(0.5f, 0.25f, 0.36f));
        // Raised by 0.22 where a basket is 0.25 high, so the two overlap by 0.03 and look nested.
        Parts.Standing(parent, "Basket", Palette.Of(Palette.SchoolRed), foot + new Vector3(0f, 0.22f, 0f), new Vector3(0.5f, 0.25f, 0.36f));
    }
}
