/*
 * Paints the picture on each activity card out of flat boxes, discs and icon glyphs.
 * ActivitySelectionScene calls Draw with a frame and the card's index; the index picks a painter
 * from the table, and the painter colours the frame through Sky and then adds its shapes.
 * Coordinates fit a 168 x 168 square with y growing downwards, a box being placed by its top left
 * corner and a disc or glyph by its centre. Later shapes cover earlier ones, so the order of calls
 * is part of the drawing. The caller scales the finished frame to the card, so the painters keep
 * to the fixed size.
 */
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Menus;

/// <summary>
/// A small picture (168 x 168) for each activity of the day, in the day's order, on the colour of its
/// time of day: a bed at dawn, a toothbrush, a shirt, breakfast, a bicycle, the reception bell, the
/// blackboard, a computer, puzzle pieces, a broom, lunch, a magnifier, a ball, a shopping bag, dinner, the moon.
/// </summary>
internal static class ActivityPictures
{
    /// <summary>
    /// Position is the only link to an activity: entry i is drawn on card i, so reordering the day
    /// means reordering this table too. With 16 entries, index 15 gives Sleep and index 16 wraps
    /// round to WakeUp. A negative index would keep its sign through the remainder and throw.
    /// </summary>
    static readonly Action<Image>[] Pictures =
    [
        WakeUp, BrushTeeth, GetDressed, Breakfast, Ride, Reception, Greeting, ComputerLab,
        Puzzle, Clean, Lunch, Hunt, Tag, Mall, Dinner, Sleep,
    ];

    /// <summary>The picture of activity <paramref name="index"/>; a day longer than the pictures repeats them.</summary>
    public static void Draw(Image frame, int index) => Pictures[index % Pictures.Length](frame);

    /// <summary>
    /// Recolours the frame itself instead of adding a shape, replacing the blue the card gave it.
    /// Ride, Mall and Sleep repeat this colour in shapes that pass for holes, so there both must
    /// change together.
    /// </summary>
    static void Sky(Image f, string hex) => f.Color = Platform.Rendering.Color.FromHex(hex);

    static void WakeUp(Image f)
    {
        Sky(f, "#FFB38A");
        Sketch.Disc(f, "Sun", "#FFC94A", 120f, 58f, 60f);
        Sketch.Box(f, "Frame", "#C9925B", 20f, 92f, 128f, 46f, 10f);
        Sketch.Box(f, "Head", "#C9925B", 16f, 70f, 22f, 80f, 8f);
        Sketch.Box(f, "Pillow", "#FFFFFF", 40f, 82f, 36f, 20f, 10f);
        Sketch.Box(f, "Blanket", "#FF8FB1", 70f, 84f, 78f, 30f, 10f);
        // The legs start at 136, two units above the frame's lower edge at 92 + 46 = 138, so no
        // gap shows at the joint.
        Sketch.Box(f, "Leg", "#7A4B2A", 24f, 136f, 10f, 16f, 3f);
        Sketch.Box(f, "Leg2", "#7A4B2A", 134f, 136f, 10f, 16f, 3f);
    }

    /// <summary>
    /// Each part overlaps the one below it by two units: the bristles end at 62 + 24 = 86 over a
    /// head that starts at 84, and the paste ends at 64 over bristles that start at 62.
    /// </summary>
    static void BrushTeeth(Image f)
    {
        Sky(f, "#E9EEF2");
        Sketch.Box(f, "Handle", "#2BB3A3", 22f, 92f, 110f, 18f, 9f);
        Sketch.Box(f, "Head", "#2BB3A3", 112f, 84f, 36f, 26f, 8f);
        Sketch.Box(f, "Bristles", "#FFFFFF", 116f, 62f, 28f, 24f, 5f);
        Sketch.Box(f, "Paste", "#8EC9FF", 112f, 46f, 36f, 18f, 9f);
        Sketch.Disc(f, "Bubble1", "#FFFFFF", 50f, 50f, 26f);
        Sketch.Disc(f, "Bubble2", "#FFFFFF", 78f, 36f, 16f);
    }

    static void GetDressed(Image f)
    {
        Sky(f, "#D9CFF2");
        Sketch.Box(f, "SleeveL", "#FF8FB1", 22f, 40f, 40f, 46f, 14f);
        Sketch.Box(f, "SleeveR", "#FF8FB1", 106f, 40f, 40f, 46f, 14f);
        // Covers the inner 14 units of both sleeves (48 to 62 and 106 to 120); the shared pink
        // merges the three boxes into one shirt.
        Sketch.Box(f, "Body", "#FF8FB1", 48f, 36f, 72f, 100f, 14f);
        Sketch.Box(f, "Collar", "#FFFFFF", 66f, 34f, 36f, 16f, 8f);
        Sketch.Box(f, "Skirt", "#2E4A7D", 50f, 118f, 68f, 30f, 10f);
        Sketch.Glyph(f, "Heart", MenuIcons.Heart, "#FFFFFF", 84f, 80f, 30f);
    }

    static void Breakfast(Image f)
    {
        Sky(f, "#FFD9C2");
        Sketch.Disc(f, "Plate", "#FFFFFF", 74f, 96f, 104f);
        Sketch.Disc(f, "Egg", "#FBFAF6", 66f, 92f, 58f);
        Sketch.Disc(f, "Yolk", "#FFC94A", 66f, 92f, 26f);
        // Laid over the egg's right edge at 66 + 29 = 95 but clear of the yolk, which ends at 66 +
        // 13 = 79.
        Sketch.Box(f, "Toast", "#C9925B", 84f, 100f, 34f, 30f, 8f);
        Sketch.Box(f, "Cup", "#2BB3A3", 122f, 48f, 32f, 38f, 8f);
        Sketch.Box(f, "Handle", "#2BB3A3", 150f, 56f, 10f, 18f, 5f);
    }

    static void Ride(Image f)
    {
        Sky(f, "#8EC9FF");
        Sketch.Box(f, "Road", "#5B5F66", 0f, 132f, 168f, 36f, 0f);
        Sketch.Disc(f, "Wheel1", "#2E4A7D", 46f, 112f, 58f);
        // A disc in the sky's colour turns the wheel into a ring (58 - 34) / 2 = 12 thick. It ends
        // at 112 + 17 = 129, just above the road at 132; moved lower, it would show as a blue
        // patch on the road.
        Sketch.Disc(f, "Hub1", "#8EC9FF", 46f, 112f, 34f);
        Sketch.Disc(f, "Wheel2", "#2E4A7D", 122f, 112f, 58f);
        Sketch.Disc(f, "Hub2", "#8EC9FF", 122f, 112f, 34f);
        Sketch.Box(f, "Bar", "#E2574C", 46f, 82f, 78f, 10f, 5f);
        Sketch.Box(f, "Post", "#E2574C", 80f, 70f, 10f, 42f, 5f);
        Sketch.Box(f, "Seat", "#1E1E28", 68f, 64f, 30f, 10f, 5f);
        Sketch.Box(f, "Handlebar", "#1E1E28", 112f, 62f, 26f, 10f, 5f);
    }

    static void Reception(Image f)
    {
        Sky(f, "#F6E7C8");
        Sketch.Box(f, "Desk", "#C9925B", 14f, 96f, 140f, 54f, 10f);
        Sketch.Box(f, "Top", "#7A4B2A", 8f, 88f, 152f, 14f, 6f);
        Sketch.Disc(f, "Bell", "#FFC94A", 84f, 80f, 52f);
        Sketch.Box(f, "BellFoot", "#E2A93A", 56f, 80f, 56f, 10f, 5f);
        // The knob's lower edge at 50 + 6 = 56 dips two units into the bell, whose top is at 80 -
        // 26 = 54.
        Sketch.Disc(f, "Knob", "#E2A93A", 84f, 50f, 12f);
    }

    static void Greeting(Image f)
    {
        Sky(f, "#CDEBD6");
        Sketch.Box(f, "Frame", "#C9925B", 14f, 28f, 140f, 100f, 10f);
        // Inset by 8 on each side of the frame, hence 140 - 16 = 124 wide and 100 - 16 = 84 high;
        // resize the two together.
        Sketch.Box(f, "Board", "#2F5D50", 22f, 36f, 124f, 84f, 6f);
        Sketch.Box(f, "Chalk1", "#FFFFFF", 34f, 52f, 70f, 8f, 4f);
        Sketch.Box(f, "Chalk2", "#FFFFFF", 34f, 70f, 96f, 8f, 4f);
        Sketch.Box(f, "Chalk3", "#FFC94A", 34f, 88f, 50f, 8f, 4f);
        Sketch.Box(f, "Ledge", "#7A4B2A", 14f, 128f, 140f, 10f, 5f);
        Sketch.Glyph(f, "Smile", MenuIcons.Flower, "#FF8FB1", 128f, 148f, 26f);
    }

    static void ComputerLab(Image f)
    {
        Sky(f, "#DDEFFF");
        Sketch.Box(f, "Monitor", "#5B5F66", 24f, 26f, 120f, 86f, 10f);
        Sketch.Box(f, "Screen", "#2BB3A3", 32f, 34f, 104f, 70f, 6f);
        Sketch.Box(f, "Line1", "#FFFFFF", 44f, 50f, 60f, 8f, 4f);
        Sketch.Box(f, "Line2", "#FFC94A", 44f, 66f, 40f, 8f, 4f);
        // Begins exactly where the monitor ends, at 26 + 86 = 112, and shares its centre line at x
        // = 84.
        Sketch.Box(f, "Stand", "#5B5F66", 74f, 112f, 20f, 16f, 3f);
        Sketch.Box(f, "Keyboard", "#2E4A7D", 30f, 130f, 108f, 18f, 6f);
    }

    static void Puzzle(Image f)
    {
        Sky(f, "#FFC94A");
        Sketch.Box(f, "Piece1", "#E2574C", 26f, 26f, 56f, 56f, 8f);
        Sketch.Box(f, "Piece2", "#2BB3A3", 86f, 26f, 56f, 56f, 8f);
        Sketch.Box(f, "Piece3", "#2E4A7D", 26f, 86f, 56f, 56f, 8f);
        // The other pieces sit on a 60-unit step (26, 86); this one is pushed 10 further both ways
        // to look not yet fitted.
        Sketch.Box(f, "Piece4", "#FF8FB1", 96f, 96f, 56f, 56f, 8f);
        // The knobs come after all the pieces because each wears its owner's colour and bites into
        // a neighbour: this one spans 73 to 95, across the gap between 82 and 86. Knob3 ends at
        // 95, just short of the loose piece at 96.
        Sketch.Disc(f, "Knob1", "#E2574C", 84f, 54f, 22f);
        Sketch.Disc(f, "Knob2", "#2E4A7D", 54f, 84f, 22f);
        Sketch.Disc(f, "Knob3", "#2BB3A3", 114f, 84f, 22f);
    }

    static void Clean(Image f)
    {
        Sky(f, "#7CC36E");
        Sketch.Box(f, "Stick", "#C9925B", 96f, 14f, 14f, 100f, 7f);
        Sketch.Box(f, "Head", "#E2574C", 74f, 108f, 58f, 18f, 6f);
        // Four units wider than the head on either side, and drawn over its last four units so
        // that the two stay joined.
        Sketch.Box(f, "Bristles", "#FFC94A", 70f, 122f, 66f, 28f, 6f);
        Sketch.Disc(f, "Dust1", "#B8BEC6", 34f, 132f, 26f);
        Sketch.Disc(f, "Dust2", "#B8BEC6", 50f, 112f, 16f);
        Sketch.Disc(f, "Dust3", "#B8BEC6", 150f, 140f, 14f);
    }

    static void Lunch(Image f)
    {
        Sky(f, "#FFD9C2");
        Sketch.Box(f, "Tray", "#2BB3A3", 12f, 74f, 144f, 76f, 14f);
        Sketch.Disc(f, "Bowl", "#FFFFFF", 56f, 104f, 56f);
        // Centred four units above the bowl, which leaves a rim of 4 at the top and 12 at the
        // bottom, as if seen slightly from above.
        Sketch.Disc(f, "Soup", "#FFC94A", 56f, 100f, 40f);
        Sketch.Disc(f, "Apple", "#E2574C", 118f, 108f, 40f);
        Sketch.Box(f, "Leaf", "#4FA861", 118f, 78f, 16f, 10f, 5f);
        Sketch.Box(f, "Steam1", "#FFFFFF", 44f, 40f, 8f, 24f, 4f);
        Sketch.Box(f, "Steam2", "#FFFFFF", 62f, 32f, 8f, 28f, 4f);
    }

    static void Hunt(Image f)
    {
        Sky(f, "#7CC36E");
        Sketch.Disc(f, "Ring", "#2E4A7D", 72f, 68f, 92f);
        // Unlike the bicycle's hubs, the lens has its own pale colour, so it reads as glass and
        // does not depend on the sky.
        Sketch.Disc(f, "Lens", "#DDEFFF", 72f, 68f, 66f);
        Sketch.Box(f, "Handle", "#2E4A7D", 110f, 104f, 44f, 18f, 9f);
        Sketch.Glyph(f, "Star", MenuIcons.Star, "#FFC94A", 72f, 68f, 40f);
    }

    static void Tag(Image f)
    {
        Sky(f, "#8EC9FF");
        Sketch.Box(f, "Field", "#7CC36E", 0f, 110f, 168f, 58f, 0f);
        Sketch.Disc(f, "Ball", "#FFFFFF", 96f, 96f, 70f);
        // Sized to the ball: 68 wide on a 70-wide disc with the same centre (96, 96), so its ends
        // stay within the outline.
        Sketch.Box(f, "Band", "#FF8FB1", 62f, 88f, 68f, 16f, 8f);
        Sketch.Box(f, "Speed1", "#FFFFFF", 14f, 70f, 36f, 8f, 4f);
        Sketch.Box(f, "Speed2", "#FFFFFF", 24f, 92f, 28f, 8f, 4f);
        Sketch.Box(f, "Speed3", "#FFFFFF", 14f, 114f, 36f, 8f, 4f);
    }

    static void Mall(Image f)
    {
        Sky(f, "#CDEBD6");
        Sketch.Box(f, "HandleOut", "#2E4A7D", 54f, 22f, 60f, 50f, 24f);
        // Cuts the handle's opening with the sky's colour. Both handle boxes end at 72, and the
        // bag must follow them to hide everything below 52.
        Sketch.Box(f, "HandleIn", "#CDEBD6", 66f, 32f, 36f, 40f, 16f);
        Sketch.Box(f, "Bag", "#E2574C", 34f, 52f, 100f, 96f, 12f);
        Sketch.Disc(f, "Coin", "#FFC94A", 84f, 100f, 44f);
        Sketch.Glyph(f, "Dollar", "$", "#E2A93A", 84f, 100f, 30f);
    }

    static void Dinner(Image f)
    {
        Sky(f, "#3A4A78");
        Sketch.Disc(f, "Plate", "#FFFFFF", 84f, 106f, 110f);
        Sketch.Disc(f, "Rice", "#FBFAF6", 70f, 104f, 50f);
        Sketch.Disc(f, "Pea1", "#4FA861", 104f, 94f, 18f);
        Sketch.Disc(f, "Pea2", "#4FA861", 110f, 114f, 18f);
        Sketch.Box(f, "Candle", "#FFFFFF", 136f, 28f, 12f, 36f, 4f);
        Sketch.Disc(f, "Flame", "#FFC94A", 142f, 22f, 14f);
        Sketch.Glyph(f, "Star", MenuIcons.Star, "#FFD9A0", 30f, 30f, 24f);
    }

    static void Sleep(Image f)
    {
        Sky(f, "#1C2541");
        Sketch.Disc(f, "Moon", "#FFC94A", 92f, 70f, 80f);
        // Makes the crescent by covering the moon's upper right with the night colour; it has to
        // come after the moon and match Sky. The stars lie outside its reach, or they would need
        // to be drawn after it, as they are.
        Sketch.Disc(f, "Shade", "#1C2541", 112f, 56f, 66f);
        Sketch.Glyph(f, "Star1", MenuIcons.Star, "#9DB4FF", 34f, 40f, 26f);
        Sketch.Glyph(f, "Star2", MenuIcons.Star, "#9DB4FF", 140f, 120f, 20f);
        Sketch.Glyph(f, "Star3", MenuIcons.Star, "#FFFFFF", 46f, 128f, 18f);
    }
}
