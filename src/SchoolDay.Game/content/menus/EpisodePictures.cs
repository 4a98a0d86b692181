/*
 * Paints the two episode cards' pictures from flat shapes in a 600 x 330 frame, with y growing
 * downwards. ChoiceScreen passes Day and Levels to its card builder as delegates, and each is run
 * once on a new frame. Shapes are painted in call order, so backgrounds come first and details
 * last.
 */
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Menus;

/// <summary>The two episodes' pictures (600 x 330): the school under a morning sun, and a stopwatch race past a car.</summary>
internal static class EpisodePictures
{
    /// <summary>
    /// Sets no background, so the sky is whatever colour the frame was made with, the card's light
    /// blue.
    /// </summary>
    public static void Day(Image f)
    {
        Sketch.Box(f, "Grass", "#7CC36E", 0f, 250f, 600f, 80f, 28f);
        Sketch.Disc(f, "Sun", "#FFC94A", 500f, 80f, 110f);
        Sketch.Box(f, "Cloud1", "#FFFFFF", 60f, 50f, 130f, 44f, 22f);
        Sketch.Box(f, "Cloud2", "#FFFFFF", 100f, 30f, 80f, 44f, 22f);
        Sketch.Box(f, "School", "#F6E7C8", 170f, 120f, 260f, 150f, 10f);
        // Overhangs the wall by 20 on both sides (150 to 450 against 170 to 430) and covers its
        // top edge, so it must follow it.
        Sketch.Box(f, "Roof", "#E2574C", 150f, 100f, 300f, 40f, 14f);
        Sketch.Box(f, "Sign", "#FFC94A", 250f, 84f, 100f, 26f, 8f);
        Sketch.Box(f, "Door", "#C9925B", 275f, 195f, 50f, 75f, 8f);
        for (var i = 0; i < 4; i++)
        {
            // The extra 30 from the third window on widens the middle gap: neighbours are 62 - 40
            // = 22 apart, the second and third 52.
            Sketch.Box(f, "Window" + i, "#8EC9FF", 190f + (i * 62f) + (i >= 2 ? 30f : 0f), 150f, 40f, 34f, 6f);
        }

        Sketch.Box(f, "Path", "#D9C7A3", 270f, 268f, 60f, 62f, 6f);
        Sketch.Disc(f, "Tree", "#4FA861", 90f, 210f, 90f);
        Sketch.Box(f, "Trunk", "#7A4B2A", 82f, 240f, 16f, 40f, 6f);
        Sketch.Disc(f, "Bush", "#4FA861", 520f, 250f, 70f);
    }

    public static void Levels(Image f)
    {
        f.Color = Platform.Rendering.Color.FromHex("#2E4A7D");
        Sketch.Box(f, "Road", "#5B5F66", 0f, 240f, 600f, 90f, 28f);
        for (var i = 0; i < 5; i++)
        {
            // Dashes start at 30, 150, 270, 390 and 510; the last ends at 570, leaving the same 30
            // margin as on the left.
            Sketch.Box(f, "Line" + i, "#FFFFFF", 30f + (i * 120f), 280f, 60f, 10f, 5f);
        }

        Sketch.Disc(f, "Watch", "#FFFFFF", 190f, 130f, 190f);
        // Shares the watch's centre, which leaves a white rim (190 - 150) / 2 = 20 thick. Both
        // hands cross that centre at (190, 130), so moving the watch means moving all four.
        Sketch.Disc(f, "Face", "#FFC94A", 190f, 130f, 150f);
        Sketch.Box(f, "Crown", "#FFFFFF", 175f, 20f, 30f, 24f, 6f);
        Sketch.Box(f, "HandUp", "#2E4A7D", 185f, 70f, 10f, 64f, 5f);
        Sketch.Box(f, "HandSide", "#2E4A7D", 186f, 125f, 56f, 10f, 5f);
        Sketch.Box(f, "Car", "#E2574C", 360f, 190f, 190f, 60f, 18f);
        Sketch.Box(f, "Cabin", "#E2574C", 400f, 150f, 110f, 56f, 18f);
        Sketch.Box(f, "Glass", "#DDEFFF", 415f, 160f, 80f, 34f, 10f);
        Sketch.Disc(f, "Wheel1", "#1E1E28", 400f, 252f, 50f);
        Sketch.Disc(f, "Wheel2", "#1E1E28", 510f, 252f, 50f);
        Sketch.Glyph(f, "Star1", MenuIcons.Star, "#FFC94A", 420f, 70f, 44f);
        Sketch.Glyph(f, "Star2", MenuIcons.Star, "#FFC94A", 520f, 100f, 30f);
    }
}
