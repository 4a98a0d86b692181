/*
 * Compares the band of rows that SkyPass.Rows returns with rays worked out from the camera itself.
 * A headless scene supplies a camera with a given pitch and roll, and the test samples the picture
 * outside the band, where each ray must point clearly downward. A last check makes sure the band
 * isn't simply the whole picture when rows could be skipped.
 */
using System.Numerics;
using SchoolDay.Desktop.Rendering;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests.Desktop;

public sealed class SkyRowsTests
{
    /// <summary>Every pixel the sky rectangle leaves out must look at least as far below the horizon as the sky's flat ground.</summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(-3f, 0f, true)]
    [InlineData(-8f, 2f, true)]
    [InlineData(-100f, 0f, true)]
    [InlineData(6f, 0f, false)]
    [InlineData(6f, 3f, false)]
    public void The_sky_rectangle_covers_every_row_that_can_see_sky(float drop, float roll, bool skipsRows)
    {
        using var host = new HeadlessHost();
        host.Runtime.Scenes.Add("S", () =>
        {
            var camera = new SceneObject("Camera").AddComponent<Camera>();
            camera.Transform.Position = new Vector3(0, 5, 0);
            // Roll shifts the target sideways and tips the up vector, so the horizon runs slanted
            // and one end of a row can see sky while the other sees ground.
            camera.Transform.LookAt(new Vector3(0, 5 + drop, 10) + new Vector3(roll, 0, 0), new Vector3(0.3f * roll, 1, 0));
        });
        host.Load("S");
        var view = new FrameView(SceneObject.FindComponent<Camera>()!, 1280, 720);

        var (top, bottom) = SkyPass.Rows(view);

        // Dividing by 360 halves the angle as it turns degrees into radians: a field of view of 60
        // gives tan 30°, about 0.577.
        var tan = MathF.Tan(view.FieldOfView * MathF.PI / 360f);
        for (var row = 0; row < view.Height; row += 3)
        {
            if (row >= top && row < bottom)
            {
                continue;
            }

            // The right edge is included, as a slanted horizon reaches furthest at the ends of a
            // row.
            for (var column = 0; column <= view.Width; column += 8)
            {
                var x = (2f * column / view.Width) - 1f;
                // Rows count downward but y points up: row 0 gives 1 and row 360 of 720 gives 0.
                var y = 1f - (2f * row / view.Height);
                var ray = Vector3.Normalize(view.Forward + (x * tan * view.Aspect * view.Right) + (y * tan * view.Up));
                Assert.True(ray.Y < -0.08f, $"row {row} column {column} sees sky ({ray.Y:F3}) outside rows {top}..{bottom}");
            }
        }

        // Without this, a band covering all rows would pass the loop above untested.
        Assert.Equal(skipsRows, bottom - top < view.Height);
    }
}
