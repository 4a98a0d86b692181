/*
 * Tests that a time-of-day preset reaches the sun light and the skybox. Manager builds a bare
 * light and a TimeManager in a HeadlessHost, with no game scene, and the test then calls SetTime
 * and reads the light and RenderSettings.Current. The host has to exist before the helper creates
 * its scene objects.
 */
using System.Numerics;
using SchoolDay.Game.Core;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests.Core;

public sealed class TimeManagerTests
{
    [Fact]
    public void An_unedited_preset_puts_the_default_sun_and_sky()
    {
        using var host = new HeadlessHost();
        var manager = Manager(out var light);

        manager.SetTime(new TimeSettings());

        AssertRotation(EulerDegrees.ToQuaternion(2f, -30f, 0f), light.Transform.Rotation);
        Assert.Equal(0.5f, light.Intensity);
        Assert.Equal(Color.White, light.Color);
        Assert.Equal(1.0f, RenderSettings.Current.Skybox.GetFloat("_AtmosphereThickness"));
        Assert.Equal(1.3f, RenderSettings.Current.Skybox.GetFloat("_Exposure"));
    }

    [Fact]
    public void The_sun_turns_to_the_preset_angles_and_stays_where_it_is()
    {
        using var host = new HeadlessHost();
        var manager = Manager(out var light);
        // A position away from the origin, so that a preset which moved the light would be
        // noticed.
        light.Transform.Position = new Vector3(4f, 20f, -2f);

        manager.SetTime(new TimeSettings { SunAngle = new Vector3(50f, 120f, 0f), LightColor = Color.Red, Exposure = 0.2f });

        AssertRotation(EulerDegrees.ToQuaternion(50f, 120f, 0f), light.Transform.Rotation);
        Assert.Equal(new Vector3(4f, 20f, -2f), light.Transform.Position);
        Assert.Equal(Color.Red, light.Color);
        Assert.Equal(0.2f, RenderSettings.Current.Skybox.GetFloat("_Exposure"));
    }

    /// <summary>
    /// Joins the light to the manager by hand, since no scene does it here; MainLight must be set
    /// before SetTime is called.
    /// </summary>
    static TimeManager Manager(out Light light)
    {
        light = new SceneObject("Sun").AddComponent<Light>();
        var manager = new SceneObject("Time").AddComponent<TimeManager>();
        manager.MainLight = light;
        return manager;
    }

    /// <summary>
    /// A quaternion and its negative describe the same rotation, so the sign of the dot product is
    /// dropped. The limit of 0.9999 lets the two differ by about 1.6 degrees.
    /// </summary>
    static void AssertRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.9999f, $"{expected} != {actual}");
}
