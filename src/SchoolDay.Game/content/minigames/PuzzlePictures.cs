/*
 * Paints three scenes from signed distance shapes, each on its own new 100 by 100 painting that
 * the method builds and returns. Every scene starts from the shared sky and then works from back
 * to front, because a later fill lands on top of what is already there, so moving a line changes
 * what hides what. The small helpers draw into the painting they are handed and keep nothing
 * between calls. Coordinates run right and down, so a larger y is lower on the picture.
 */
using System.Numerics;
using SchoolDay.Platform.Rendering;
using static SchoolDay.Game.Content.Minigames.Sdf;

namespace SchoolDay.Game.Content.Minigames;

/// <summary>
/// The jigsaw pictures, 100 by 100 units: the school, the house and a park, busy enough that every
/// piece shows something of its own (a window, a tree, the sun), in the world's palette.
/// </summary>
internal static class PuzzlePictures
{
    /// <summary>
    /// Outline width in picture units for the main shapes; small parts pass their own thinner
    /// width, so changing this leaves them as they are.
    /// </summary>
    const float Edge = 0.9f;

    static Color Hex(string hex) => Color.FromHex(hex);

    static Vector2 V(float x, float y) => new(x, y);

    static Color Outline => Hex("#2E4A7D");

    static Color Cream => Hex("#F6E7C8");

    public static Painting School()
    {
        var p = Sky();
        Sun(p, V(86f, 14f));
        Cloud(p, V(22f, 14f), 1f);
        Cloud(p, V(60f, 10f), 0.7f);
        Ground(p, Hex("#7CC36E"));
        // The path narrows from 12 units at the bottom edge to 6 at y 80, exactly where the door
        // filled later ends.
        p.Fill(Polygon(V(44f, 100f), V(56f, 100f), V(53f, 80f), V(47f, 80f)), Hex("#D9C7A3"));
        p.Fill(Line(V(88f, 80f), V(88f, 30f), 1.2f), Hex("#8A8F99"));
        // Starts at x 88.5, just inside the pole's right edge at 88.6, so no sky shows between
        // flag and pole.
        p.Fill(Polygon(V(88.5f, 30f), V(99f, 34f), V(88.5f, 38f)), Hex("#E2574C"), Outline, 0.5f);
        p.Fill(Box(V(50f, 56f), V(34f, 24f), 1f), Hex("#E2574C"), Outline, Edge);
        p.Fill(Polygon(V(12f, 33f), V(50f, 18f), V(88f, 33f)), Hex("#2E4A7D"), Outline, Edge);
        p.Fill(Box(V(50f, 33f), V(8f, 8f), 1f), Cream, Outline, Edge);
        p.Fill(Circle(V(50f, 33f), 5f), Color.White, Outline, 0.6f);
        // One hand reaches 3.5 units up and the other 2.5 to the right, so the clock reads three.
        p.Fill(Union(Line(V(50f, 33f), V(50f, 29.5f), 0.8f), Line(V(50f, 33f), V(52.5f, 33f), 0.8f)), Outline);
        // The inner columns end at x 40.5 and begin again at 59.5, which leaves room for the door
        // between 44 and 56.
        foreach (var x in new[] { 24f, 36f, 64f, 76f })
        {
            foreach (var y in new[] { 48f, 64f })
            {
                Window(p, V(x, y), V(4.5f, 4.5f), Hex("#BFE4FF"));
            }
        }

        p.Fill(Box(V(50f, 70f), V(6f, 10f), 1f), Hex("#FFC94A"), Outline, Edge);
        p.Fill(Line(V(50f, 61f), V(50f, 80f), 0.6f), Outline);
        Bush(p, V(10f, 80f), 6f);
        Bush(p, V(76f, 82f), 5f);
        return p;
    }

    public static Painting House()
    {
        var p = Sky();
        Sun(p, V(14f, 14f));
        Cloud(p, V(70f, 12f), 0.9f);
        Ground(p, Hex("#7CC36E"));
        // Comes before the walls, which end at x 70 and cover the left of the crown, reaching to
        // about 66; this puts the tree behind the house.
        Tree(p, V(84f, 58f), 13f);
        p.Fill(Box(V(60f, 18f), V(3.5f, 8f)), Hex("#C9925B"), Outline, Edge);
        p.Fill(Box(V(44f, 60f), V(26f, 20f), 1f), Hex("#FFD9C2"), Outline, Edge);
        p.Fill(Polygon(V(12f, 42f), V(44f, 16f), V(76f, 42f)), Hex("#E2574C"), Outline, Edge);
        p.Fill(Circle(V(44f, 32f), 4f), Hex("#BFE4FF"), Outline, Edge);
        Window(p, V(30f, 56f), V(6f, 5f), Hex("#BFE4FF"));
        Window(p, V(58f, 56f), V(6f, 5f), Hex("#BFE4FF"));
        p.Fill(Box(V(44f, 70f), V(5.5f, 10f), 2f), Hex("#2BB3A3"), Outline, Edge);
        p.Fill(Circle(V(47f, 71f), 0.9f), Hex("#FFC94A"));
        // Twelve pickets, from x 4 to 92, each 4 wide with a gap of 4 after it.
        for (var x = 4f; x < 100f; x += 8f)
        {
            p.Fill(Box(V(x, 86f), V(2f, 6f), 1f), Color.White, Hex("#B8BEC6"), 0.5f);
        }

        p.Fill(Box(V(50f, 85f), V(50f, 1f)), Color.White, Hex("#B8BEC6"), 0.4f);
        foreach (var (x, c) in new[] { (10f, "#FF8FB1"), (22f, "#FFC94A"), (66f, "#FF8FB1"), (78f, "#E2574C"), (92f, "#FFC94A") })
        {
            Flower(p, V(x, 94f), Hex(c));
        }

        return p;
    }

    public static Painting Park()
    {
        var p = Sky();
        Sun(p, V(50f, 12f));
        Cloud(p, V(18f, 16f), 0.8f);
        Cloud(p, V(82f, 18f), 1f);
        p.Fill(Ellipse(V(20f, 56f), V(40f, 14f)), Hex("#6DB85F"));
        p.Fill(Ellipse(V(84f, 58f), V(36f, 12f)), Hex("#6DB85F"));
        Ground(p, Hex("#7CC36E"));
        Tree(p, V(14f, 52f), 12f);
        Tree(p, V(88f, 54f), 10f);
        p.Fill(Ellipse(V(62f, 82f), V(22f, 8f)), Hex("#6EC1E4"), Hex("#2E7FA8"), Edge);
        p.Fill(Ellipse(V(56f, 80f), V(6f, 1.5f)), Color.White.WithAlpha(0.6f));
        p.Fill(Ellipse(V(66f, 81f), V(3.5f, 2.2f)), Hex("#FFD84A"), Hex("#B88A12"), 0.5f);
        p.Fill(Circle(V(63.5f, 78.5f), 1.8f), Hex("#FFD84A"), Hex("#B88A12"), 0.5f);
        // Follows the pond and the right-hand tree because it overlaps both and has to stand in
        // front.
        Slide(p);
        p.Fill(Box(V(24f, 76f), V(10f, 1.6f), 0.6f), Hex("#C9925B"), Outline, 0.6f);
        p.Fill(Box(V(24f, 71f), V(10f, 1.4f), 0.6f), Hex("#C9925B"), Outline, 0.6f);
        p.Fill(Union(Line(V(16f, 76f), V(16f, 82f), 1.2f), Line(V(32f, 76f), V(32f, 82f), 1.2f)), Hex("#8A8F99"));
        foreach (var (x, y, c) in new[] { (6f, 92f, "#FF8FB1"), (14f, 96f, "#FFC94A"), (36f, 94f, "#E2574C"), (88f, 92f, "#FF8FB1"), (94f, 96f, "#FFC94A") })
        {
            Flower(p, V(x, y), Hex(c));
        }

        return p;
    }

    static Painting Sky() => new Painting(100f, 100f).Wash(Hex("#8EC9FF"), Hex("#DDEFFF"));

    /// <summary>
    /// Spans x -2 to 102 and y 79 to 101, past three edges of the picture so no sky shows there.
    /// Buildings standing at y 80 sink one unit into it.
    /// </summary>
    static void Ground(Painting p, Color grass) => p.Fill(Box(V(50f, 90f), V(52f, 11f)), grass);

    /// <summary>
    /// The faint halo goes first and reaches 3 units beyond the disc; a centre nearer than 10 to an
    /// edge would clip it.
    /// </summary>
    static void Sun(Painting p, Vector2 at)
    {
        p.Fill(Circle(at, 10f), Hex("#FFC94A").WithAlpha(0.35f));
        p.Fill(Circle(at, 7f), Hex("#FFC94A"), Hex("#F5A623"), 0.8f);
    }

    /// <summary>
    /// The size scales offsets and radii alike, so the cloud keeps its form. At size 1 it is about
    /// 20 wide, and the box's rounded strip gives it a flat base 6 below the centre.
    /// </summary>
    static void Cloud(Painting p, Vector2 at, float size) =>
        p.Fill(Union(Circle(at, 5f * size), Circle(at + (V(-6f, 2f) * size), 3.8f * size), Circle(at + (V(6f, 2f) * size), 4f * size), Box(at + (V(0f, 3.5f) * size), V(9f, 2.5f) * size, 2.5f * size)), Color.White);

    static void Window(Painting p, Vector2 at, Vector2 half, Color glass)
    {
        p.Fill(Box(at, half, 0.6f), glass, Hex("#2E4A7D"), 0.8f);
        p.Fill(Union(Line(at - V(half.X, 0f), at + V(half.X, 0f), 0.6f), Line(at - V(0f, half.Y), at + V(0f, half.Y), 0.6f)), Hex("#2E4A7D"));
    }

    /// <summary>
    /// The point is the centre of the crown's main circle, not its highest point. The trunk runs
    /// from 0.7 to 2.5 sizes below it: at y 58 and size 13 the crown peaks at 45 and the trunk ends
    /// at 90.5. The trunk goes first so the crown hides its upper end.
    /// </summary>
    static void Tree(Painting p, Vector2 top, float size)
    {
        p.Fill(Box(top + V(0f, size * 1.6f), V(size * 0.18f, size * 0.9f), 0.5f), Hex("#7A4B2A"), Outline, Edge);
        var crown = Union(Circle(top, size), Circle(top + V(-size * 0.7f, size * 0.5f), size * 0.7f), Circle(top + V(size * 0.7f, size * 0.5f), size * 0.7f));
        p.Fill(crown, Hex("#4FA84A"), Hex("#2F6B2A"), Edge);
        p.Fill(Circle(top + V(-size * 0.3f, -size * 0.35f), size * 0.3f), Color.White.WithAlpha(0.2f));
    }

    /// <summary>
    /// About 3.6 sizes wide in all, so a size of 5 covers 18 units. The union gives the three
    /// circles a single outline.
    /// </summary>
    static void Bush(Painting p, Vector2 at, float size) =>
        p.Fill(Union(Circle(at, size), Circle(at + V(size, size * 0.3f), size * 0.8f), Circle(at + V(-size, size * 0.3f), size * 0.8f)), Hex("#4FA84A"), Hex("#2F6B2A"), Edge);

    /// <summary>
    /// The point is the middle of the bloom. Petals cover the top of the stem and the centre covers
    /// where they meet, so the three fills must stay in this order.
    /// </summary>
    static void Flower(Painting p, Vector2 at, Color petals)
    {
        p.Fill(Line(at, at + V(0f, 5f), 0.8f), Hex("#2F6B2A"));
        p.Fill(Union(Circle(at + V(-1.6f, 0f), 1.4f), Circle(at + V(1.6f, 0f), 1.4f), Circle(at + V(0f, -1.6f), 1.4f), Circle(at + V(0f, 1.6f), 1.4f)), petals);
        p.Fill(Circle(at, 1f), Hex("#FFF1DC"));
    }

    static void Slide(Painting p)
    {
        p.Fill(Line(V(80f, 62f), V(80f, 84f), 1.4f), Hex("#8A8F99"));
        p.Fill(Line(V(86f, 62f), V(86f, 84f), 1.4f), Hex("#8A8F99"));
        // Five rungs, at y 66, 70, 74, 78 and 82, all above the feet of the posts at 84.
        for (var y = 66f; y < 84f; y += 4f)
        {
            p.Fill(Line(V(80f, y), V(86f, y), 0.9f), Hex("#8A8F99"));
        }

        // The chute goes last so that it passes in front of the right-hand post, which it crosses
        // between about y 65 and 72.
        p.Fill(Polygon(V(80f, 62f), V(84f, 62f), V(98f, 84f), V(93f, 84f)), Hex("#FF8FB1"), Outline, Edge);
    }
}
