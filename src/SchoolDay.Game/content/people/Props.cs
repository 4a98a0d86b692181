/*
 * Builds hand-held props from simple shapes and returns the transforms the left and right hands
 * should reach for, with null for a hand that has none. DayRoutines passes these methods to its
 * routines, and each receives the spot the prop is parented to. A builder first makes a Group at
 * the prop's place, then adds Shapes for looks and Targets for hands, all measured from that
 * group. Where a hand should keep moving, a HandWiggle goes on its target and anything parented to
 * the target moves too.
 */
using System.Numerics;
using SchoolDay.Game.Content.World;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.People;

/// <summary>
/// The things the people's hands hold in their routines, each built in the holder's frame (x right,
/// y up, z ahead of them) with the targets the hands reach for. They belong to the activity, so they
/// are only there while it is.
/// </summary>
internal static class Props
{
    /// <summary>Fingers forward and a little down, as a hand takes a handle or a tray.</summary>
    static readonly Vector3 Grip = new(-70f, 0f, 0f);

    /// <summary>Fingers towards what is written on, the pen's tip on it.</summary>
    static readonly Vector3 Writing = new(-100f, 0f, 0f);

    public static (Transform? Left, Transform? Right) Pan(Transform spot)
    {
        // At stove height, 0.53 ahead. The handle runs back along negative z towards the cook,
        // which puts the hand target at 0.53 - 0.25 = 0.28 ahead of her.
        var pan = Group(spot, "Pan", new Vector3(0.1f, 0.93f, 0.53f));
        Shape(pan, "Pan Body", Mesh.Cylinder, Palette.Of(Palette.Charcoal), Vector3.Zero, new Vector3(0.26f, 0.03f, 0.26f));
        Shape(pan, "Pancake", Mesh.Cylinder, Palette.Of(Palette.Sunflower), new Vector3(0f, 0.03f, 0f), new Vector3(0.18f, 0.01f, 0.18f));
        Shape(pan, "Pan Handle", Mesh.Cube, Palette.Of(Palette.DarkWood), new Vector3(0f, 0.02f, -0.2f), new Vector3(0.035f, 0.025f, 0.18f));
        var hand = Target(pan, "Right Hand Target", new Vector3(0.02f, 0.06f, -0.25f), Grip);
        // To and fro by 3 cm along z, with a 1 cm bob at twice the rate; zero x keeps the hand
        // from drifting sideways off the handle.
        hand.SceneObject.AddComponent<HandWiggle>().Reach = new Vector3(0f, 0.01f, 0.03f);
        return (null, hand);
    }

    public static (Transform? Left, Transform? Right) Newspaper(Transform spot)
    {
        var paper = Group(spot, "Newspaper", new Vector3(0f, 1.02f, 0.34f), new Vector3(-15f, 0f, 0f));
        Shape(paper, "Pages", Mesh.Cube, Palette.Of(Palette.Trim), Vector3.Zero, new Vector3(0.5f, 0.34f, 0.012f));
        // The pages are 0.012 thick, so their far face is at z 0.006 and the print at 0.008 stands
        // on it. Positive z is away from the reader: the headline faces whoever looks at him.
        Shape(paper, "Headline", Mesh.Cube, Palette.Of(Palette.Charcoal), new Vector3(0f, 0.11f, 0.008f), new Vector3(0.4f, 0.05f, 0.004f));
        Shape(paper, "Photo", Mesh.Cube, Palette.Of(Palette.Teal), new Vector3(-0.12f, -0.04f, 0.008f), new Vector3(0.16f, 0.12f, 0.004f));
        // Hands go on the reader's side (negative z), 2 cm in from the edges at 0.25, and roll in
        // opposite directions to mirror each other.
        return (Target(paper, "Left Hand Target", new Vector3(-0.23f, -0.02f, -0.03f), new Vector3(0f, 0f, -90f)),
            Target(paper, "Right Hand Target", new Vector3(0.23f, -0.02f, -0.03f), new Vector3(0f, 0f, 90f)));
    }

    public static (Transform? Left, Transform? Right) Notepad(Transform spot)
    {
        var pad = Group(spot, "Notepad", new Vector3(0f, 1.085f, 0.32f));
        Shape(pad, "Clipboard", Mesh.RoundedCube, Palette.Of(Palette.Teal), Vector3.Zero, new Vector3(0.25f, 0.012f, 0.32f));
        Shape(pad, "Paper", Mesh.Cube, Palette.Of(Palette.White), new Vector3(0f, 0.008f, -0.01f), new Vector3(0.21f, 0.004f, 0.26f));
        Shape(pad, "Lines", Mesh.Cube, Palette.Of(Palette.Glass), new Vector3(0f, 0.011f, 0.01f), new Vector3(0.16f, 0.002f, 0.14f));
        var pen = Target(pad, "Right Hand Target", new Vector3(0.05f, 0.07f, -0.06f), Writing);
        // The pen hangs on the hand's target rather than the pad, so the wiggle added next moves
        // pen and hand together.
        Shape(pen.SceneObject.Transform, "Pen", Mesh.Cylinder, Palette.Of(Palette.Navy), new Vector3(0f, -0.05f, 0.04f), new Vector3(0.015f, 0.06f, 0.015f), new Vector3(60f, 0f, 0f));
        pen.SceneObject.AddComponent<HandWiggle>();
        return (Target(pad, "Left Hand Target", new Vector3(-0.13f, 0.04f, -0.05f), Grip), pen);
    }

    /// <summary>Chalk on the board in front of the teacher, who faces it.</summary>
    public static (Transform? Left, Transform? Right) Chalk(Transform spot)
    {
        var board = Group(spot, "Chalk Writing", new Vector3(0.12f, 1.45f, 0.3f));
        // Offset by -0.12 to cancel the group's 0.12, which centres the line on the spot.
        Shape(board, "Chalk Line", Mesh.Cube, Palette.Of(Palette.White), new Vector3(-0.12f, -0.03f, 0.03f), new Vector3(0.3f, 0.02f, 0.004f));
        var chalk = Target(board, "Right Hand Target", new Vector3(0f, 0f, -0.06f), Writing);
        Shape(chalk.SceneObject.Transform, "Chalk", Mesh.Cylinder, Palette.Of(Palette.White), new Vector3(0f, -0.04f, 0.05f), new Vector3(0.018f, 0.03f, 0.018f), new Vector3(80f, 0f, 0f));
        var wiggle = chalk.SceneObject.AddComponent<HandWiggle>();
        // A wide, slow stroke: 0.12 either side of the target takes the hand from x 0 to 0.24 in
        // the spot's frame, and 0.4 cycles a second makes one loop last 2.5 seconds.
        wiggle.Reach = new Vector3(0.12f, 0.03f, 0f);
        wiggle.CyclesPerSecond = 0.4f;
        return (null, chalk);
    }

    /// <summary>A tray of lunch held out over the counter.</summary>
    public static (Transform? Left, Transform? Right) Tray(Transform spot)
    {
        var tray = Group(spot, "Lunch Tray", new Vector3(0f, 1.0f, 0.42f));
        Shape(tray, "Tray", Mesh.RoundedCube, Palette.Of(Palette.SchoolRed), Vector3.Zero, new Vector3(0.4f, 0.02f, 0.28f));
        Shape(tray, "Bowl", Mesh.Sphere, Palette.Of(Palette.White), new Vector3(-0.08f, 0.03f, 0f), new Vector3(0.14f, 0.06f, 0.14f));
        Shape(tray, "Soup", Mesh.Cylinder, Palette.Of(Palette.Sunflower), new Vector3(-0.08f, 0.055f, 0f), new Vector3(0.11f, 0.005f, 0.11f));
        Shape(tray, "Apple", Mesh.Sphere, Palette.Of(Palette.SchoolRed), new Vector3(0.1f, 0.05f, 0.04f), new Vector3(0.07f, 0.07f, 0.07f));
        Shape(tray, "Juice", Mesh.Cylinder, Palette.Of(Palette.Pink), new Vector3(0.11f, 0.05f, -0.07f), new Vector3(0.05f, 0.04f, 0.05f));
        // The tray reaches 0.2 to each side, so 0.22 puts the hands just outside its edges.
        return Sides(tray, 0.22f, Grip);
    }

    /// <summary>A shopping bag on the till, handed over by its handles.</summary>
    public static (Transform? Left, Transform? Right) ShoppingBag(Transform spot)
    {
        // The group's origin is the bag's underside: the body is 0.3 tall and centred at 0.15, so
        // it stands on the height given here.
        var bag = Group(spot, "Shopping Bag", new Vector3(0f, 0.91f, 0.38f));
        Shape(bag, "Bag", Mesh.Cube, Palette.Of(Palette.Sunflower), new Vector3(0f, 0.15f, 0f), new Vector3(0.3f, 0.3f, 0.16f));
        Shape(bag, "Handle", Mesh.Cube, Palette.Of(Palette.DarkWood), new Vector3(0f, 0.33f, 0f), new Vector3(0.16f, 0.015f, 0.015f));
        Shape(bag, "Bread", Mesh.Capsule, Palette.Of(Palette.Wood), new Vector3(0.05f, 0.32f, 0.02f), new Vector3(0.06f, 0.08f, 0.06f), new Vector3(0f, 0f, 20f));
        // Both targets lie 3 cm above the handle and within its 0.16 width. With no rotation the
        // fingers don't point forward as they do with Grip.
        return (Target(bag, "Left Hand Target", new Vector3(-0.06f, 0.36f, -0.02f), new Vector3(0f, 0f, 0f)),
            Target(bag, "Right Hand Target", new Vector3(0.06f, 0.36f, -0.02f), new Vector3(0f, 0f, 0f)));
    }

    /// <summary>Dinner brought to the table in a pot held by its two handles.</summary>
    public static (Transform? Left, Transform? Right) Pot(Transform spot)
    {
        var pot = Group(spot, "Dinner Pot", new Vector3(0f, 0.9f, 0.34f));
        Shape(pot, "Pot", Mesh.Cylinder, Palette.Of(Palette.SchoolRed), Vector3.Zero, new Vector3(0.26f, 0.07f, 0.26f));
        Shape(pot, "Stew", Mesh.Cylinder, Palette.Of(Palette.Wood), new Vector3(0f, 0.07f, 0f), new Vector3(0.23f, 0.005f, 0.23f));
        Shape(pot, "Steam", Mesh.Sphere, Palette.Of(Palette.White), new Vector3(0.03f, 0.16f, 0f), new Vector3(0.08f, 0.1f, 0.08f));
        return Sides(pot, 0.17f, Grip);
    }

    /// <summary>
    /// Mirrors only the x position and gives both hands the same angles. That suits a pitch such as
    /// Grip; a roll would have to change sign between hands, as the newspaper's does.
    /// </summary>
    static (Transform? Left, Transform? Right) Sides(Transform held, float half, Vector3 euler) =>
        (Target(held, "Left Hand Target", new Vector3(-half, 0.02f, -0.03f), euler), Target(held, "Right Hand Target", new Vector3(half, 0.02f, -0.03f), euler));

    /// <summary>
    /// Leaves the scale alone, so children are placed in metres. Hang targets and further pieces on
    /// a group or target, not on a Shape, whose scale would stretch them.
    /// </summary>
    static Transform Group(Transform spot, string name, Vector3 at, Vector3 euler = default)
    {
        var o = new SceneObject(name, spot).Transform;
        o.LocalPosition = at;
        o.LocalEulerAngles = euler;
        return o;
    }

    /// <summary>
    /// An empty transform with nothing to draw. As a child of the prop it takes on the prop's tilt,
    /// so its angles are relative to the prop and not to the spot.
    /// </summary>
    static Transform Target(Transform parent, string name, Vector3 at, Vector3 euler)
    {
        var t = new SceneObject(name, parent).Transform;
        t.LocalPosition = at;
        t.LocalEulerAngles = euler;
        return t;
    }

    /// <summary>A piece that moves with what holds it, so it is never merged into the still world.</summary>
    static void Shape(Transform parent, string name, Mesh mesh, Material material, Vector3 at, Vector3 scale, Vector3 euler = default)
    {
        // Relies on Parts.Shape returning an object that carries a MeshRenderer.
        var o = Parts.Shape(parent, name, mesh, material, at, scale, euler);
        o.GetComponent<MeshRenderer>()!.Static = false;
    }
}
