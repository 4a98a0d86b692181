/*
 * Builds the bedroom furniture from primitive shapes. Apart from the rug, a piece is a group at
 * the given point with its parts as children in local coordinates, so moving or turning the group
 * carries them along. Box positions are centres, while Post and Legs start from their base, so
 * their heights are worked out differently. Parts are stacked by these numbers alone; changing one
 * thickness means shifting what rests on it.
 */
using System.Numerics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Examples;

/// <summary>The bedroom's furniture, each piece placed by its footprint's centre on the floor.</summary>
public static class RoomFurniture
{
    public static void Bed(Transform room, Palette p, Vector3 at)
    {
        var bed = Shapes.Group(room, "Bed", at).Transform;
        Shapes.Box(bed, "Frame", p.Wood, new Vector3(0, 0.2f, 0), new Vector3(1.0f, 0.22f, 2.0f));
        Shapes.Box(bed, "Headboard", p.Wood, new Vector3(0, 0.55f, 0.98f), new Vector3(1.05f, 0.95f, 0.1f));
        Shapes.Box(bed, "Mattress", p.White, new Vector3(0, 0.38f, -0.02f), new Vector3(0.94f, 0.16f, 1.9f));
        Shapes.Box(bed, "Blanket", p.Pink, new Vector3(0, 0.47f, -0.3f), new Vector3(0.98f, 0.07f, 1.3f));
        Shapes.Box(bed, "Pillow", p.White, new Vector3(0, 0.52f, 0.7f), new Vector3(0.6f, 0.12f, 0.34f));
        // The legs reach 0.12 m, which is 0.03 m into the frame, whose underside is at 0.2 − 0.11
        // = 0.09, so no gap shows.
        Shapes.Legs(bed, p.Wood, 0.44f, 0.9f, 0.05f, 0.12f);
    }

    public static void Desk(Transform room, Palette p, Vector3 at)
    {
        var desk = Shapes.Group(room, "Desk", at).Transform;
        Shapes.Box(desk, "Top", p.LightWood, new Vector3(0, 0.74f, 0), new Vector3(1.2f, 0.05f, 0.6f));
        Shapes.Legs(desk, p.LightWood, 0.55f, 0.25f, 0.028f, 0.72f);

        Shapes.Box(desk, "Drawer", p.Teal, new Vector3(0.35f, 0.6f, 0), new Vector3(0.45f, 0.2f, 0.55f));
        // The desktop's upper face is at 0.74 + 0.025 = 0.765, where this book and the pencil cup
        // begin; the second book starts at this one's top, 0.815.
        Shapes.Box(desk, "Book", p.Red, new Vector3(-0.3f, 0.79f, 0.05f), new Vector3(0.24f, 0.05f, 0.32f), 12f);
        Shapes.Box(desk, "Book 2", p.Navy, new Vector3(-0.28f, 0.835f, 0.04f), new Vector3(0.22f, 0.04f, 0.3f), -6f);
        Shapes.Post(desk, "Pencil cup", p.Sunflower, new Vector3(0.4f, 0.765f, 0.1f), 0.05f, 0.12f);
        var chair = Shapes.Group(desk, "Chair", new Vector3(0, 0, -0.55f)).Transform;
        Shapes.Box(chair, "Seat", p.Teal, new Vector3(0, 0.45f, 0), new Vector3(0.45f, 0.06f, 0.45f));
        Shapes.Box(chair, "Back", p.Teal, new Vector3(0, 0.75f, -0.2f), new Vector3(0.45f, 0.5f, 0.05f));
        Shapes.Legs(chair, p.LightWood, 0.19f, 0.19f, 0.025f, 0.43f);
    }

    public static void Lamp(Transform room, Palette p, Vector3 at)
    {
        var table = Shapes.Group(room, "Bedside", at).Transform;
        Shapes.Box(table, "Table", p.LightWood, new Vector3(0, 0.28f, 0), new Vector3(0.45f, 0.56f, 0.45f));
        Shapes.Box(table, "Knob drawer", p.White, new Vector3(0.23f, 0.36f, 0), new Vector3(0.02f, 0.16f, 0.32f));
        // Starts on the table's top at 0.56, so heights inside the lamp count from there.
        var lamp = Shapes.Group(table, "Lamp", new Vector3(0, 0.56f, 0)).Transform;
        Shapes.Post(lamp, "Base", p.Navy, Vector3.Zero, 0.1f, 0.04f);
        Shapes.Post(lamp, "Stem", p.Navy, new Vector3(0, 0.04f, 0), 0.015f, 0.3f);
        Shapes.Make(lamp, "Bulb", Mesh.Sphere, p.Bulb, new Vector3(0, 0.36f, 0), new Vector3(0.1f));
        Shapes.Make(lamp, "Shade", Mesh.Cone, p.Sunflower, new Vector3(0, 0.42f, 0), new Vector3(0.34f, 0.24f, 0.34f));
    }

    public static void Shelf(Transform room, Palette p, Vector3 at)
    {
        // Turned by −90° so that the back board, at local +Z, ends up towards world −X, the left
        // wall, and the open side looks into the room.
        var shelf = Shapes.Group(room, "Shelf", at, -90f).Transform;
        Shapes.Box(shelf, "Back", p.White, new Vector3(0, 0.6f, 0.13f), new Vector3(0.9f, 1.2f, 0.04f));
        Shapes.Box(shelf, "Side L", p.White, new Vector3(-0.43f, 0.6f, 0), new Vector3(0.04f, 1.2f, 0.3f));
        Shapes.Box(shelf, "Side R", p.White, new Vector3(0.43f, 0.6f, 0), new Vector3(0.04f, 1.2f, 0.3f));
        Shapes.Box(shelf, "Top", p.White, new Vector3(0, 1.2f, 0), new Vector3(0.9f, 0.04f, 0.3f));
        Material[] colours = [p.Red, p.Teal, p.Sunflower, p.Navy, p.Pink];
        for (var row = 0; row < 3; row++)
        {
            var y = 0.04f + (row * 0.38f);
            Shapes.Box(shelf, "Board", p.LightWood, new Vector3(0, y, 0), new Vector3(0.84f, 0.04f, 0.28f));
            for (var i = 0; i < 5; i++)
            {
                // Heights cycle through 0.22, 0.26 and 0.30 m, shifted by one step per row. The
                // tallest still fits the 0.34 m between one board's top and the next one's
                // underside.
                var h = 0.22f + (0.04f * ((i + row) % 3));
                // Rows start two colours apart: red, then sunflower, then pink. The modulo keeps
                // the index inside the five colours, and every second book is turned by 4°.
                Shapes.Box(shelf, "Book", colours[(i + (row * 2)) % colours.Length], new Vector3(-0.3f + (i * 0.13f), y + 0.02f + (h / 2), 0.01f), new Vector3(0.09f, h, 0.2f), (i % 2) * 4f);
            }
        }
    }

    public static void Rug(Transform room, Palette p, Vector3 at)
    {
        Shapes.Box(room, "Rug", p.Rug, at + new Vector3(0, 0.01f, 0), new Vector3(2.0f, 0.02f, 1.4f));
    }

    public static void Plant(Transform room, Palette p, Vector3 at)
    {
        var plant = Shapes.Group(room, "Plant", at).Transform;
        // The cylinder is 2 high, so a scale of 0.18 gives a pot 0.36 m tall that stands on the
        // floor.
        Shapes.Make(plant, "Pot", Mesh.Cylinder, p.Red, new Vector3(0, 0.18f, 0), new Vector3(0.36f, 0.18f, 0.36f));
        Shapes.Make(plant, "Leaves", Mesh.Sphere, p.Leaves, new Vector3(0, 0.58f, 0), new Vector3(0.55f, 0.6f, 0.55f));
        Shapes.Make(plant, "Leaves top", Mesh.Sphere, p.Leaves, new Vector3(0.08f, 0.85f, 0.04f), new Vector3(0.32f, 0.36f, 0.32f));
    }
}
