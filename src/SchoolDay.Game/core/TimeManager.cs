/*
 * Applies a time-of-day preset in one call, turning the main light and setting its colour and
 * strength, and adjusting the current skybox to match.
 */
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Core;

/// <summary>Puts a time-of-day preset on the sun and the sky; activities' start lists call it.</summary>
public sealed class TimeManager : Component
{
    public Light MainLight = null!;

    public static TimeManager? Instance => SharedInstance<TimeManager>.Current;

    protected override void OnCreate() => SharedInstance<TimeManager>.TryRegister(this);

    public void SetTime(TimeSettings setting)
    {
        // The preset holds degrees per axis, by default (2, -30, 0), while the transform takes a
        // quaternion.
        MainLight.Transform.Rotation = EulerDegrees.ToQuaternion(setting.SunAngle);
        var sky = RenderSettings.Current.Skybox;
        sky.SetFloat("_Exposure", setting.Exposure);
        sky.SetFloat("_AtmosphereThickness", setting.AtmosphereThicness);
        MainLight.Color = setting.LightColor;
        MainLight.Intensity = setting.Lightintensity;
    }
}
