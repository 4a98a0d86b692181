using System.Numerics;
using SchoolDay.Game.Core;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Game.Content.Gameplay;

/// <summary>
/// The day's light, from a low warm dawn sun to a faint blue moon: each activity applies one of
/// these when it starts. The sun's direction, colour and the sky's brightness all move together.
/// </summary>
public static class DayLight
{
    public static TimeSettings Dawn { get; } = Preset(new(14f, -65f, 0f), 0.95f, "#FFB38A", 1.7f, 1.0f);

    public static TimeSettings Morning { get; } = Preset(new(35f, -40f, 0f), 1.0f, "#FFF1D9", 1.1f, 1.25f);

    /// <summary>
    /// The high sun and the full sky both fall on the ground at noon: a softer, faintly warm sun keeps
    /// the sandy yard and the pavements their colour instead of bleaching them to grey-white.
    /// </summary>
    public static TimeSettings Noon { get; } = Preset(new(62f, 20f, 0f), 0.55f, "#FFF4E0", 0.8f, 1.3f);

    /// <summary>The show hall, open to the sky: the full white midday sun keeps its stages and pupils bright.</summary>
    public static TimeSettings Stage { get; } = Preset(new(62f, 20f, 0f), 0.85f, "#FFFFFF", 0.8f, 1.3f);

    public static TimeSettings Afternoon { get; } = Preset(new(45f, 70f, 0f), 1.0f, "#FFE6C4", 1.0f, 1.3f);

    public static TimeSettings Dusk { get; } = Preset(new(12f, 105f, 0f), 0.85f, "#FF8F70", 2.4f, 0.95f);

    public static TimeSettings Night { get; } = Preset(new(40f, 150f, 0f), 0.35f, "#9DB4FF", 0.5f, 0.6f);

    static TimeSettings Preset(Vector3 sun, float intensity, string colour, float atmosphere, float exposure) => new()
    {
        SunAngle = sun,
        Lightintensity = intensity,
        LightColor = Color.FromHex(colour),
        AtmosphereThicness = atmosphere,
        Exposure = exposure,
    };
}
