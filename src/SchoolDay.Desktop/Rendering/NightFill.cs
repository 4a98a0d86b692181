using System.Numerics;

namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// After dark, out of the rooms' lamplight, the moon and the sky alone leave people as dark shapes
/// against the street. Moving things (people first) then take a soft moon-blue fill and a rim
/// where they turn away from the eye, growing as the sky's light and the sun's fall; by day none.
/// </summary>
public static class NightFill
{
    static readonly Vector3 Moon = new(0.616f, 0.706f, 1f);

    /// <summary>The light (sky's ambient and half the sun's) at and above which no fill is needed, and the span over which it comes in below that.</summary>
    const float Enough = 0.75f;
    const float Span = 0.4f;

    public static (Vector3 Fill, Vector3 Rim) For(Vector3 skyAmbient, Vector3 sun)
    {
        var light = Luma(skyAmbient) + (0.5f * Luma(sun));
        var night = Math.Clamp((Enough - light) / Span, 0f, 1f);
        return (Moon * (0.3f * night), Moon * (0.55f * night));
    }

    static float Luma(Vector3 c) => (0.3f * c.X) + (0.59f * c.Y) + (0.11f * c.Z);
}
