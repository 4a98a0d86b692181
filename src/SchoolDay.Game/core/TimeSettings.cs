using System.Numerics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Core;

/// <summary>A time-of-day preset: where the sun stands, how it shines and how thick the sky looks.</summary>
public sealed class TimeSettings : IAsset
{
    public Vector3 SunAngle = new(2f, -30f, 0f);

    public float Lightintensity = 0.5f;

    public Color LightColor = Color.White;

    public float AtmosphereThicness = 1.0f;

    public float Exposure = 1.3f;
}
