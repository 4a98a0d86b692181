/*
 * Paints the eight subjects of the picture quiz out of signed distance shapes. Each public method
 * takes no arguments and returns a new painting, which is the form QuizPicture stores, calling it
 * when the sprite is first asked for and baking the result. Inside a method the background comes
 * first and highlights or small details last, since later fills cover earlier ones. Shapes are
 * combined before filling when they should share one outline, and filled separately when the line
 * between them should show. The private helpers draw into the painting passed to them, and no
 * state is kept between calls.
 */
using System.Numerics;
using SchoolDay.Platform.Rendering;
using static SchoolDay.Game.Content.Minigames.Sdf;

namespace SchoolDay.Game.Content.Minigames;

/// <summary>
/// The picture quiz's pictures: flowers, fruit and animals painted in the game's toy look, bold
/// shapes with dark outlines so each reads at a glance. Each is 100 by 100 units.
/// </summary>
internal static class QuizPictures
{
    /// <summary>
    /// Outline width in picture units for the main shapes; finer parts pass a smaller number
    /// themselves.
    /// </summary>
    const float Edge = 1.1f;

    static Color Hex(string hex) => Color.FromHex(hex);

    static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// Partly transparent so the colour beneath shows through, which is why it is filled after the
    /// body it lies on.
    /// </summary>
    static Color Shine => Color.White.WithAlpha(0.45f);

    static Color Ink => Hex("#1E1E28");

    public static Painting Sunflower()
    {
        var p = Meadow(Hex("#BFE4FF"), Hex("#E8F6FF"));
        Stem(p, V(50f, 50f), V(50f, 93f));
        // Angles turn clockwise, so 28 lowers this leaf's right end onto the stem and lifts its
        // outer tip; the next leaf mirrors it with -28.
        Leaf(p, V(39f, 74f), 28f);
        Leaf(p, V(61f, 67f), -28f);
        var centre = V(50f, 38f);
        // The darker ring goes first and is turned 7 degrees, so its petals show between those of
        // the lighter ring above. Both rings leave a hole in the middle that the brown disc then
        // covers.
        Petals(p, centre, 14, 7f, 16f, Hex("#F7B52C"));
        Petals(p, centre, 14, 0f, 17f, Hex("#FFC94A"));
        p.Fill(Circle(centre, 12f), Hex("#7A4B2A"), Hex("#4A2C16"), Edge);
        for (var x = -8f; x <= 8f; x += 4f)
        {
            for (var y = -8f; y <= 8f; y += 4f)
            {
                // Of the 25 grid points 13 pass: (8, 0) gives 64 and stays, while (8, 4) gives 80
                // and is dropped. That keeps the seeds inside the disc of radius 12.
                if ((x * x) + (y * y) < 70f)
                {
                    // The rows at y -4 and 4 move 2 units right, which staggers the seeds. The
                    // test above uses x before this shift.
                    p.Fill(Circle(centre + V(x + (y % 8f == 0f ? 0f : 2f), y), 1.1f), Hex("#5A3520"));
                }
            }
        }

        return p.Fill(Ellipse(centre + V(-4f, -5f), V(4f, 2.2f), -30f), Color.White.WithAlpha(0.25f));
    }

    public static Painting Tulip()
    {
        var p = Meadow(Hex("#FFE3EC"), Hex("#FFF6F0"));
        Stem(p, V(50f, 52f), V(50f, 93f));
        p.Fill(Ellipse(V(40f, 74f), V(17f, 5f), -65f), Hex("#5DB04A"), Hex("#2F6B2A"), Edge);
        p.Fill(Ellipse(V(60f, 78f), V(14f, 4.5f), 60f), Hex("#5DB04A"), Hex("#2F6B2A"), Edge);
        // A round cup and three pointed petals whose bases lie within or against it; as one union
        // they get a single outline, with no lines where they overlap.
        var bloom = Union(
            Ellipse(V(50f, 42f), V(15f, 15f)),
            Polygon(V(35f, 42f), V(36f, 17f), V(46f, 32f)),
            Polygon(V(42f, 33f), V(50f, 13f), V(58f, 33f)),
            Polygon(V(54f, 32f), V(64f, 17f), V(65f, 42f)));
        p.Fill(bloom, Hex("#FF5C8A"), Hex("#B02A55"), Edge);
        p.Fill(Line(V(44f, 34f), V(47f, 52f), 1.2f), Hex("#D93D6B"));
        p.Fill(Line(V(56f, 34f), V(53f, 52f), 1.2f), Hex("#D93D6B"));
        return p.Fill(Ellipse(V(42f, 42f), V(2.5f, 6.5f), 10f), Shine);
    }

    public static Painting Apple()
    {
        var p = Plain(Hex("#DFF3D8"), Hex("#F4FBEF"));
        p.Fill(Ellipse(V(50f, 88f), V(27f, 4f)), Color.Black.WithAlpha(0.12f));
        // Three circles make the body, and the small circle cut from the top deepens the dip where
        // the upper two meet, down to y 41.
        var body = Cut(Union(Circle(V(39f, 58f), 21f), Circle(V(61f, 58f), 21f), Circle(V(50f, 66f), 20f)), Circle(V(50f, 35f), 6f));
        // Filled before the body, which then hides the stalk's foot at y 42, just below the dip.
        p.Fill(Line(V(50f, 42f), V(53f, 25f), 3.2f), Hex("#7A4B2A"), Hex("#4A2C16"), 0.6f);
        p.Fill(body, Hex("#E2574C"), Hex("#9E2B23"), Edge);
        p.Fill(Ellipse(V(63f, 28f), V(9.5f, 4.2f), -25f), Hex("#5DB04A"), Hex("#2F6B2A"), Edge);
        p.Fill(Line(V(56f, 30f), V(70f, 26f), 0.8f), Hex("#2F6B2A"));
        return p.Fill(Ellipse(V(37f, 52f), V(4.5f, 9f), 20f), Shine);
    }

    public static Painting Banana()
    {
        var p = Plain(Hex("#FFF4D6"), Hex("#FFFBEF"));
        p.Fill(Ellipse(V(50f, 78f), V(34f, 4f)), Color.Black.WithAlpha(0.1f));
        var bounds = Box(V(50f, 60f), V(40f, 40f));
        // Two circles of equal radius, 14 units apart vertically, leave a crescent: at x 50 it
        // runs from y 56 to 70. The box trims it at x 10 and 90, where it would otherwise taper on
        // upwards to thin points.
        var banana = Within(Cut(Circle(V(50f, 14f), 56f), Circle(V(50f, 0f), 56f)), bounds);
        p.Fill(banana, Hex("#FFD84A"), Hex("#B88A12"), Edge);
        // The same crescent method with an offset of 8 shades the inner curve, from y 56 to 64 in
        // the middle.
        p.Fill(Within(Cut(Circle(V(50f, 14f), 50f), Circle(V(50f, 6f), 50f)), Box(V(50f, 60f), V(32f, 40f))), Hex("#F2BE2C"));
        p.Fill(Line(V(10.5f, 40f), V(6f, 31f), 4f), Hex("#7A5A2A"), Hex("#4A2C16"), 0.6f);
        p.Fill(Circle(V(89.5f, 40f), 2.6f), Hex("#6B4A2A"));
        // An offset of only 2 gives a thin gleam near the lower edge, y 66.5 to 68.5 in the
        // middle, and the box keeps it between x 26 and 62.
        return p.Fill(Within(Cut(Circle(V(50f, 14f), 54.5f), Circle(V(50f, 12f), 54.5f)), Box(V(44f, 60f), V(18f, 40f))), Shine);
    }

    public static Painting Cherry()
    {
        var p = Plain(Hex("#FFE6E6"), Hex("#FFF7F2"));
        p.Fill(Ellipse(V(50f, 86f), V(30f, 3.5f)), Color.Black.WithAlpha(0.1f));
        // The stems share the point (54, 20), and the union keeps an outline from crossing that
        // joint. Their lower ends lie inside the cherries, which are filled later and hide them.
        var stems = Union(Line(V(36f, 58f), V(54f, 20f), 2.4f), Line(V(64f, 56f), V(54f, 20f), 2.4f));
        p.Fill(stems, Hex("#4E9A3E"), Hex("#2F6B2A"), 0.5f);
        p.Fill(Ellipse(V(64f, 19f), V(11f, 4.6f), -18f), Hex("#5DB04A"), Hex("#2F6B2A"), Edge);
        foreach (var at in new[] { V(35f, 68f), V(65f, 66f) })
        {
            p.Fill(Circle(at, 14.5f), Hex("#D62848"), Hex("#7E1129"), Edge);
            p.Fill(Ellipse(at + V(-5.5f, -5f), V(3f, 4.5f), 30f), Shine);
        }

        return p;
    }

    public static Painting Cat()
    {
        var p = Plain(Hex("#E8F0FF"), Hex("#F7F9FF"));
        var fur = Hex("#F5A04A");
        var dark = Hex("#A85A1A");
        // The ears and their pink insides come before the head, so its ellipse covers their lower
        // corners.
        p.Fill(Polygon(V(22f, 44f), V(27f, 10f), V(47f, 30f)), fur, dark, Edge);
        p.Fill(Polygon(V(78f, 44f), V(73f, 10f), V(53f, 30f)), fur, dark, Edge);
        p.Fill(Polygon(V(27f, 38f), V(29.5f, 18f), V(41f, 30f)), Hex("#FF8FB1"));
        p.Fill(Polygon(V(73f, 38f), V(70.5f, 18f), V(59f, 30f)), Hex("#FF8FB1"));
        p.Fill(Ellipse(V(50f, 54f), V(31f, 26f)), fur, dark, Edge);
        foreach (var x in new[] { -7f, 0f, 7f })
        {
            // The offset also sets the tilt: -14, 0 and 14 degrees, so the stripes fan outwards at
            // the top.
            p.Fill(Ellipse(V(50f + x, 32f), V(1.6f, 5f), x * 2f), Hex("#D97A2A"));
        }

        p.Fill(Ellipse(V(50f, 64f), V(13f, 9f)), Hex("#FFF1DC"));
        // The side factor mirrors each feature about x 50. The glint in the eye leaves it out on
        // purpose of position: both glints sit up and to the right, as if lit from one side.
        foreach (var side in new[] { -1f, 1f })
        {
            var eye = V(50f + (12f * side), 49f);
            p.Fill(Ellipse(eye, V(4f, 5.6f)), Ink);
            p.Fill(Circle(eye + V(1.4f, -2f), 1.5f), Color.White);
            p.Fill(Ellipse(V(50f + (21f * side), 61f), V(4.5f, 2.6f)), Hex("#FF8FB1").WithAlpha(0.55f));
            p.Fill(Line(V(50f + (14f * side), 63f), V(50f + (36f * side), 59f), 0.8f), Ink.WithAlpha(0.75f));
            p.Fill(Line(V(50f + (14f * side), 66f), V(50f + (36f * side), 68f), 0.8f), Ink.WithAlpha(0.75f));
            p.Fill(Line(V(50f, 62.5f), V(50f + (4.5f * side), 67.5f), 1f), Ink);
        }

        // The nose goes last because its lower tip, at (50, 62.5), is where both mouth lines
        // start, and it covers that joint.
        return p.Fill(Polygon(V(46f, 58f), V(54f, 58f), V(50f, 62.5f)), Hex("#FF6F91"), Hex("#B03A5A"), 0.5f);
    }

    public static Painting Fish()
    {
        var p = new Painting(100f, 100f).Wash(Hex("#9ED8F5"), Hex("#4DA3D9"));
        p.Fill(Box(V(50f, 97f), V(60f, 7f)), Hex("#E9D7A8"));
        p.Fill(Line(V(84f, 95f), V(80f, 74f), 3f), Hex("#4E9A3E"));
        p.Fill(Line(V(90f, 95f), V(93f, 78f), 3f), Hex("#5DB04A"));
        // Kept as a shape because it is used three times: filled as the body, then as the limit
        // for both white stripes.
        var body = Ellipse(V(46f, 50f), V(28f, 17f));
        var orange = Hex("#FFA24A");
        var dark = Hex("#B2531A");
        // Tail and top fin are filled before the body so that it overlaps their roots.
        p.Fill(Polygon(V(70f, 50f), V(92f, 33f), V(87f, 50f), V(92f, 67f)), Hex("#FF8F4A"), dark, Edge);
        p.Fill(Polygon(V(36f, 36f), V(50f, 23f), V(60f, 36f)), Hex("#FF8F4A"), dark, Edge);
        p.Fill(body, orange, dark, Edge);
        // The bar is taller than the fish, y 30 to 70 against 33 to 67, so the body's curve
        // decides where the stripe ends.
        p.Fill(Within(Box(V(46f, 50f), V(3f, 20f)), body), Color.White.WithAlpha(0.85f));
        p.Fill(Within(Box(V(60f, 50f), V(2.5f, 20f)), body), Color.White.WithAlpha(0.85f));
        p.Fill(Polygon(V(44f, 58f), V(54f, 60f), V(46f, 68f)), Hex("#FF8F4A"), dark, 0.8f);
        p.Fill(Circle(V(29f, 46f), 4.4f), Color.White, Ink, 0.8f);
        p.Fill(Circle(V(28f, 46f), 2.2f), Ink);
        p.Fill(Line(V(19f, 54f), V(23f, 55f), 1.2f), dark);
        foreach (var (x, y, r) in new[] { (20f, 30f, 3f), (14f, 20f, 2.2f), (19f, 11f, 1.6f) })
        {
            // Cutting a circle 0.7 smaller leaves a ring 0.7 thick. A radius of 0.7 or less would
            // leave no hole and give a solid dot.
            p.Fill(Cut(Circle(V(x, y), r), Circle(V(x, y), r - 0.7f)), Color.White.WithAlpha(0.85f));
        }

        return p;
    }

    public static Painting Duck()
    {
        var p = new Painting(100f, 100f).Wash(Hex("#CDEBFF"), Hex("#EAF6FF"));
        p.Fill(Box(V(50f, 90f), V(60f, 16f)), Hex("#6EC1E4"));
        var yellow = Hex("#FFD84A");
        var dark = Hex("#B88A12");
        p.Fill(Polygon(V(72f, 62f), V(88f, 48f), V(82f, 68f)), yellow, dark, Edge);
        p.Fill(Ellipse(V(52f, 67f), V(27f, 15f)), yellow, dark, Edge);
        p.Fill(Ellipse(V(58f, 64f), V(13f, 7f), -12f), Hex("#F5C430"), dark, 0.8f);
        // The neck has no outline and follows the body, so it paints over the body's line at the
        // join; the head comes next and draws its own edge over the neck.
        p.Fill(Ellipse(V(34f, 52f), V(9f, 7f)), yellow);
        p.Fill(Circle(V(34f, 40f), 13f), yellow, dark, Edge);
        p.Fill(Ellipse(V(19f, 44f), V(8.5f, 3.6f), 8f), Hex("#FF9B3A"), Hex("#B8581A"), 0.9f);
        p.Fill(Circle(V(31f, 37f), 2.8f), Ink);
        p.Fill(Circle(V(32f, 36f), 1f), Color.White);
        p.Fill(Ellipse(V(40f, 45f), V(3.5f, 2f)), Hex("#FF8FB1").WithAlpha(0.55f));
        foreach (var x in new[] { 16f, 40f, 68f, 90f })
        {
            // The ellipse cut away sits 1.2 lower than the outer one, which leaves an arch 1.6
            // thick at its top that thins towards both ends, as a ripple.
            p.Fill(Cut(Ellipse(V(x, 86f), V(7f, 2.4f)), Ellipse(V(x, 87.2f), V(6f, 2f))), Color.White.WithAlpha(0.8f));
        }

        return p;
    }

    /// <summary>A sky wash over a strip of grass.</summary>
    static Painting Meadow(Color top, Color bottom) =>
        new Painting(100f, 100f).Wash(top, bottom).Fill(Ellipse(V(50f, 104f), V(80f, 14f)), Hex("#7CC36E"));

    static Painting Plain(Color top, Color bottom) => new Painting(100f, 100f).Wash(top, bottom);

    static void Stem(Painting p, Vector2 from, Vector2 to) => p.Fill(Line(from, to, 4.5f), Hex("#4E9A3E"), Hex("#2F6B2A"), 0.8f);

    static void Leaf(Painting p, Vector2 at, float angle) => p.Fill(Ellipse(at, V(10f, 4.5f), angle), Hex("#5DB04A"), Hex("#2F6B2A"), Edge);

    /// <summary>
    /// Spreads the petals evenly around the centre, starting at the given turn in degrees. With 14
    /// petals the step is about 25.7 degrees, so a turn of 7 puts the second at about 32.7. A count
    /// of zero draws nothing.
    /// </summary>
    static void Petals(Painting p, Vector2 centre, int count, float turn, float reach, Color color)
    {
        for (var k = 0; k < count; k++)
        {
            var a = turn + (k * 360f / count);
            var r = a * MathF.PI / 180f;
            // The same angle places the petal and turns its long axis, so each points outwards,
            // covering from 10 short of the reach to 10 beyond it. Separate fills keep an outline
            // around each petal.
            p.Fill(Ellipse(centre + (reach * V(MathF.Cos(r), MathF.Sin(r))), V(10f, 4.8f), a), color, Hex("#D98A14"), 0.9f);
        }
    }
}
