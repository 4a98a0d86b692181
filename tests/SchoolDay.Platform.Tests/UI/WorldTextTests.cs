/*
 * Checks which world-space labels get drawn and where a camera projects them. Each test builds
 * scene objects under a headless host, then queries a label directly or the screen's list of
 * labels.
 */
using System.Numerics;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Platform.Tests.UI;

public sealed class WorldTextTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class per test case, so each case gets its own host,
    /// disposed afterwards.
    /// </summary>
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Size is inversely proportional to depth: doubling z from 10 to 20 halves 28.0592 to 14.0296.
    /// An on-axis label stays at the same point.
    /// </summary>
    [Theory]
    [InlineData(10f, true, 960f, 540f, 28.0592f)]
    [InlineData(20f, true, 960f, 540f, 14.0296f)]
    [InlineData(-5f, false, 0f, 0f, 0f)]
    public void A_world_text_lands_where_the_camera_sees_it_at_a_size_that_shrinks_with_distance(float z, bool visible, float x, float y, float pixels)
    {
        var camera = new SceneObject("Cam").AddComponent<Camera>();
        camera.FieldOfView = 60f;
        var label = new SceneObject("Label").AddComponent<WorldText>();
        label.Transform.Position = new Vector3(0, 0, z);
        Assert.Equal(visible, label.Place(camera, out var at, out var size));
        // Behind the camera the position is not checked, so that row's zeros for x and y are
        // placeholders; the size must still be 0.
        if (visible)
        {
            Assert.Equal(new Vector2(x, y), at);
        }

        Assert.Equal(pixels, size, 2);
    }

    [Fact]
    public void Only_shown_world_texts_with_something_to_say_are_listed()
    {
        var shown = new SceneObject("A").AddComponent<WorldText>();
        shown.Value = "Hi";
        // Each excluded label fails one condition: this one is active but has no value set, the
        // next has text but is inactive.
        new SceneObject("Empty").AddComponent<WorldText>();
        var hidden = new SceneObject("Hidden").AddComponent<WorldText>();
        hidden.Value = "Bye";
        hidden.SceneObject.SetActive(false);
        Assert.Equal([shown], UiScreen.WorldTexts());
    }
}
