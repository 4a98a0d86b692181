using SchoolDay.Platform.Rendering;

namespace SchoolDay.Game.Content.World;

/// <summary>
/// The two faces of every window pane, coloured by the hour. The glass glows with the sky behind it,
/// so from inside a room a window reads as daylight (and warm at dusk, dark blue at night), brighter
/// than the wall beside it. From outside it shows the sky by day and, after dark, the room's warm lamp.
/// </summary>
public static class WindowGlass
{
    /// <summary>The colour of a lamp-lit room seen through its window at night.</summary>
    static readonly Color Lamplight = Color.FromHex("#FFC47A");

    /// <summary>The face seen from inside the room.</summary>
    public static Material Inside { get; } = new("window inside", Color.FromHex(Palette.Glass)) { Gloss = 0.6f, Emission = 0.7f };

    /// <summary>The face seen from the street or the yard.</summary>
    public static Material Outside { get; } = new("window outside", Color.FromHex(Palette.Glass)) { Gloss = 0.6f, Emission = 0.3f };

    /// <summary>
    /// Colours both faces from the sky's zenith and horizon colours and how far the day has come
    /// (<paramref name="day"/>: 0 at night, 1 in full daylight). Only a change reaches the
    /// materials, so a still hour leaves the merged rooms that hold the panes alone.
    /// </summary>
    public static void Light(Color top, Color horizon, float day)
    {
        var (inside, outside) = Panes(top, horizon, day);
        Set(Inside, inside);
        Set(Outside, outside);
    }

    /// <summary>Each face's colour and glow for a sky and an hour.</summary>
    public static ((Color Color, float Glow) Inside, (Color Color, float Glow) Outside) Panes(Color top, Color horizon, float day)
    {
        day = Math.Clamp(day, 0f, 1f);
        var sky = Color.Lerp(horizon, top, 0.85f * day);
        // by night the inner face is as dark as the sky; what the room's lamp adds shows on it. The
        // glass pales and glows quickly with the day: a dawn sky is as dim and warm as the walls, and
        // only a glass brighter than the wall beside it still reads as a window
        var inside = (Color.Lerp(sky, Color.White, 0.2f * day), 0.2f + (0.4f * MathF.Sqrt(day)));
        // outside by day the sun and the sky already light the glass, so it glows little of its own
        var outside = (Color.Lerp(Lamplight, sky, day), 0.7f - (0.4f * day));
        return (inside, outside);
    }

    static void Set(Material m, (Color Color, float Glow) face)
    {
        if (m.Color != face.Color)
        {
            m.Color = face.Color;
        }

        m.Emission = face.Glow;
    }
}
