/*
 * Builds the pieces that furnish the school's rooms, and the yard's slide, out of simple shapes.
 * Each public builder makes a group at the given foot, then places its parts in that group's own
 * frame, so a yaw given to the group turns parts and places together. Builders that take a
 * PlaceBook also mark where someone sits, stands or looks. Place names must be new to that book,
 * because it throws on a duplicate; the fixed names allow one blackboard, one reception counter
 * and one cafe counter per book. Blocks, posts and shapes only show, so the builders add a Blocker
 * where a piece has to stand in the way.
 */
using System.Numerics;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.World;

/// <summary>The school's furniture, each facing +z in its own group.</summary>
internal static class SchoolFurniture
{
    /// <summary>A pupil's desk with its chair on the -z side; the seat place faces the desk.</summary>
    public static void PupilDesk(Transform parent, PlaceBook places, string seat, Vector3 foot)
    {
        var g = Furniture.Table(parent, "Pupil Desk", foot, 0f, new Vector3(0.9f, 0.72f, 0.55f), Palette.Of(Palette.Wood), Palette.Of(Palette.Navy));
        // The foot height repeats the table's 0.72, so a change of desk height must be made in
        // both.
        Parts.Standing(g, "Book", Palette.Of(Palette.Sunflower), new Vector3(0.15f, 0.72f, 0f), new Vector3(0.3f, 0.03f, 0.22f));
        Furniture.Chair(g, new Vector3(0f, 0f, -0.6f), 0f, Palette.Of(Palette.SchoolRed));
        // Same point as the chair, and the default yaw of 0 looks along +z, towards the desk.
        places.Mark(g, seat, new Vector3(0f, 0f, -0.6f));
    }

    /// <summary>The board on a wall, its face towards +z, with the teacher's place in front of it facing the room.</summary>
    public static void Blackboard(Transform parent, PlaceBook places, Vector3 wallFoot, float yaw)
    {
        var g = Parts.Group(parent, "Board", wallFoot, yaw);
        Parts.Block(g, "Frame", Palette.Of(Palette.Wood), new Vector3(0f, 1.6f, 0.02f), new Vector3(3.2f, 1.4f, 0.04f));
        // Layers step outwards to avoid coplanar faces: the frame ends at z 0.04, the board at
        // 0.055, and the writing at 0.0605.
        Parts.Block(g, "Board", Palette.Of(Palette.Chalkboard), new Vector3(0f, 1.6f, 0.045f), new Vector3(3f, 1.2f, 0.02f));
        Parts.Block(g, "Chalk Tray", Palette.Of(Palette.Wood), new Vector3(0f, 0.92f, 0.09f), new Vector3(3f, 0.04f, 0.12f));
        Parts.Block(g, "Writing", Palette.Of(Palette.White), new Vector3(-0.6f, 1.85f, 0.058f), new Vector3(1.2f, 0.06f, 0.005f));
        Parts.Block(g, "Writing", Palette.Of(Palette.Sunflower), new Vector3(-0.3f, 1.6f, 0.058f), new Vector3(1.8f, 0.06f, 0.005f));
        // Yaw 0 turns the teacher's back to the board. In the classroom the group is turned by 180
        // at z 5.9, so this place lands at z 5.35, facing south.
        places.Mark(g, "Blackboard", new Vector3(0f, 0f, 0.55f));
    }

    /// <summary>A computer desk: monitor, keyboard and chair; places for the seat and the screen (facing the seat).</summary>
    public static void ComputerDesk(Transform parent, PlaceBook places, int number, Vector3 foot)
    {
        var g = Furniture.Table(parent, "Computer Desk", foot, 0f, new Vector3(1.0f, 0.74f, 0.6f), Palette.Of(Palette.Trim), Palette.Of(Palette.Steel));
        var dark = Palette.Of(Palette.Charcoal);
        Parts.Standing(g, "Monitor Stand", dark, new Vector3(0f, 0.74f, 0.12f), new Vector3(0.18f, 0.12f, 0.12f));
        Parts.Block(g, "Monitor", dark, new Vector3(0f, 1.08f, 0.12f), new Vector3(0.62f, 0.42f, 0.05f));
        // The monitor's front is at z 0.095 and the screen reaches 0.087, so it stands 0.008 proud
        // on the seat's side instead of being buried in the case.
        Parts.Block(g, "Screen", Palette.Glowing(Palette.Glass, 0.55f), new Vector3(0f, 1.09f, 0.092f), new Vector3(0.54f, 0.34f, 0.01f));
        // the camera keeps it out from between itself and her, as it does the desk below
        Parts.Blocker(g, new Vector3(0f, 1.08f, 0.12f), new Vector3(0.62f, 0.42f, 0.05f));
        Parts.Standing(g, "Keyboard", dark, new Vector3(0f, 0.74f, -0.12f), new Vector3(0.45f, 0.02f, 0.15f));
        Furniture.Chair(g, new Vector3(0f, 0f, -0.65f), 0f, Palette.Of(Palette.Teal));
        places.Mark(g, $"LabSeat {number}", new Vector3(0f, 0f, -0.65f));
        // Unlike the floor places, this one hangs at the height of the screen's centre, 0.002 in
        // front of its face. It shares its number with the seat, so LabSeat 3 goes with LabScreen
        // 3.
        places.Mark(g, $"LabScreen {number}", new Vector3(0f, 1.09f, 0.085f), 180f);
    }

    /// <summary>The reception counter with its screen and bell; the visitor's place is in front, the receptionist's behind.</summary>
    public static void ReceptionCounter(Transform parent, PlaceBook places, Vector3 foot, float yaw)
    {
        var g = Parts.Group(parent, "Reception Counter", foot, yaw);
        Parts.Standing(g, "Counter", Palette.Of(Palette.Teal), Vector3.Zero, new Vector3(2.6f, 1.05f, 0.6f));
        Parts.Standing(g, "Counter Top", Palette.Of(Palette.Trim), new Vector3(0f, 1.05f, 0.03f), new Vector3(2.7f, 0.05f, 0.72f));
        Parts.Standing(g, "Stripe", Palette.Of(Palette.Sunflower), new Vector3(0f, 0.6f, 0.305f), new Vector3(2.6f, 0.12f, 0.01f));
        Parts.Block(g, "Monitor", Palette.Of(Palette.Charcoal), new Vector3(0.6f, 1.35f, -0.05f), new Vector3(0.5f, 0.34f, 0.04f));
        Parts.Shape(g, "Bell", Mesh.Sphere, Palette.Glossy(Palette.Sunflower), new Vector3(-0.5f, 1.12f, 0.15f), new Vector3(0.12f, 0.09f, 0.12f));
        Furniture.Chair(g, new Vector3(0f, 0f, -0.75f), 0f, Palette.Of(Palette.Navy));
        // One box stands in for the counter and its top: 2.7 by 0.72 like the top, and from the
        // floor to 1.06. The visitor's place at z 0.9 and the chair at -0.75 both lie outside its
        // 0.36 half depth.
        Parts.Blocker(g, new Vector3(0f, 0.53f, 0f), new Vector3(2.7f, 1.06f, 0.72f));
        places.Mark(g, "ReceptionDesk", new Vector3(0f, 0f, 0.9f), 180f);
        places.Mark(g, "Receptionist", new Vector3(0f, 0f, -0.75f));
    }

    /// <summary>The cafe counter with cakes under glass; the customer's place is in front of it, facing it.</summary>
    public static void CafeCounter(Transform parent, PlaceBook places, Vector3 foot, float yaw)
    {
        var g = Parts.Group(parent, "Cafe Counter", foot, yaw);
        Parts.Standing(g, "Counter", Palette.Of(Palette.Pink), Vector3.Zero, new Vector3(3.6f, 0.95f, 0.7f));
        Parts.Standing(g, "Counter Top", Palette.Of(Palette.Wood), new Vector3(0f, 0.95f, 0f), new Vector3(3.7f, 0.05f, 0.8f));
        var icing = new[] { Palette.Pink, Palette.White, Palette.Sunflower, Palette.Mint };
        for (var i = 0; i < icing.Length; i++)
        {
            // Cakes stand at x -1.4, -0.94, -0.48 and -0.02, on the counter top at 0.95 + 0.05 =
            // 1.0. Plates are 0.38 wide, which leaves 0.08 between them. A fifth icing would end
            // at x 0.63, just short of the cup; a sixth would run into it.
            Cake(g, new Vector3(-1.4f + (i * 0.46f), 1.0f, 0.05f), icing[i]);
        }

        Parts.Standing(g, "Coffee Machine", Palette.Of(Palette.Charcoal), new Vector3(1.2f, 1.0f, -0.1f), new Vector3(0.45f, 0.5f, 0.4f));
        Parts.Post(g, "Cup", Palette.Of(Palette.White), new Vector3(0.7f, 1.0f, 0.1f), 0.1f, 0.08f);
        Parts.Blocker(g, new Vector3(0f, 0.5f, 0f), new Vector3(3.7f, 1f, 0.8f));
        places.Mark(g, "CafeCounter", new Vector3(0f, 0f, 0.85f), 180f);
        places.Mark(g, "CafeCook", new Vector3(0f, 0f, -0.8f));
    }

    /// <summary>
    /// Stacks upwards from the foot: cake to 0.12, icing to 0.17, then the cherry centred at 0.2.
    /// The icing is 0.01 wider than the cake, so its side covers the cake's edge instead of lying
    /// in the same surface.
    /// </summary>
    static void Cake(Transform parent, Vector3 foot, string icing)
    {
        // The cylinder mesh is two units tall, so a y scale of 0.005 gives a plate 0.01 thick, and
        // the same offset rests it on the foot.
        Parts.Shape(parent, "Cake Plate", Mesh.Cylinder, Palette.Of(Palette.White), foot + new Vector3(0f, 0.005f, 0f), new Vector3(0.38f, 0.005f, 0.38f));
        Parts.Post(parent, "Cake", Palette.Of(Palette.Wood), foot, 0.12f, 0.3f);
        Parts.Post(parent, "Icing", Palette.Of(icing), foot + new Vector3(0f, 0.12f, 0f), 0.05f, 0.31f);
        Parts.Shape(parent, "Cherry", Mesh.Sphere, Palette.Of(Palette.SchoolRed), foot + new Vector3(0f, 0.2f, 0f), new Vector3(0.07f, 0.07f, 0.07f));
    }

    /// <summary>A round cafe table with a stool either side along x; each stool is a seat place facing the table.</summary>
    public static void CafeTable(Transform parent, PlaceBook places, int number, Vector3 foot)
    {
        var g = Furniture.RoundTable(parent, "Cafe Table", foot, 0.8f, Palette.Of(Palette.White));
        Parts.Shape(g, "Vase", Mesh.Sphere, Palette.Of(Palette.Pink), new Vector3(0f, 0.8f, 0f), new Vector3(0.1f, 0.14f, 0.1f));
        foreach (var side in new[] { -1f, 1f })
        {
            var seat = new Vector3(side * 0.7f, 0f, 0f);
            Parts.Post(g, "Stool", Palette.Of(Palette.Steel), seat, Seating.SeatHeight - 0.07f, 0.08f);
            // Centred 0.04 below SeatHeight with a half height of 0.04, so the top lies exactly at
            // SeatHeight; the pole ends 0.01 inside the seat, leaving no gap.
            Parts.Shape(g, "Stool Seat", Mesh.Cylinder, Palette.Of(Palette.Teal), seat + new Vector3(0f, Seating.SeatHeight - 0.04f, 0f), new Vector3(0.38f, 0.04f, 0.38f));
            // Two seats per table, the -x one first: table 1 gives seats 1 and 2, table 3 gives 5
            // and 6. Table numbers therefore start at 1 and run without gaps, or
            // PlaceBook.Numbered would stop early.
            places.Mark(g, $"CafeSeat {((number - 1) * 2) + (side < 0 ? 1 : 2)}", seat, side < 0 ? 90f : -90f);
        }

        places.Mark(g, $"CafeTable {number}", Vector3.Zero);
    }

    /// <summary>
    /// The ladder and platform are at the -z end and the chute runs down towards +z. The platform's
    /// top at 1.6 is level with the ladder's posts.
    /// </summary>
    public static void Slide(Transform parent, Vector3 foot, float yaw)
    {
        var g = Parts.Group(parent, "Slide", foot, yaw);
        var red = Palette.Of(Palette.SchoolRed);
        Parts.Post(g, "Ladder", red, new Vector3(-0.35f, 0f, -1.2f), 1.6f, 0.08f);
        Parts.Post(g, "Ladder", red, new Vector3(0.35f, 0f, -1.2f), 1.6f, 0.08f);
        Parts.Block(g, "Platform", Palette.Of(Palette.Sunflower), new Vector3(0f, 1.55f, -1.05f), new Vector3(0.8f, 0.1f, 0.6f));
        // Tipping by 35 degrees about x lowers the +z end: half the length, 1.25, gives a rise of
        // about 0.72 and a run of about 1.02. The upper end so meets the platform's front edge
        // near y 1.54, z -0.77, and the lower end stops about 0.1 above the ground.
        Parts.Block(g, "Chute", Palette.Glossy(Palette.Teal), new Vector3(0f, 0.82f, 0.25f), new Vector3(0.7f, 0.06f, 2.5f), new Vector3(35f, 0f, 0f));
        Parts.Blocker(g, new Vector3(0f, 0.8f, -1.05f), new Vector3(0.85f, 1.6f, 0.7f));
    }
}
