/*
 * Projects world points through ViewMath's view and perspective matrices to check where they land
 * on screen, and tests spheres against a Frustum built from the same product. The view stands
 * first because System.Numerics transforms row vectors.
 */
using System.Numerics;
using SchoolDay.Desktop.Rendering;

namespace SchoolDay.Game.Tests.Desktop;

public sealed class ViewMathTests
{
    static Vector3 Ndc(Vector3 eye, Vector3 forward, Vector3 world)
    {
        var vp = ViewMath.View(eye, forward, Vector3.UnitY) * ViewMath.Perspective(60f, 16f / 9f, 0.1f, 100f);
        var clip = Vector4.Transform(new Vector4(world, 1f), vp);
        // Checked before the divide, since a negative W would flip the signs of X and Y and hide a
        // mirrored view.
        Assert.True(clip.W > 0f, "a point in front of the camera must be in front of the GL view");
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }

    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(0f, 0f, -1f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(-0.6f, -0.3f, 0.7f)]
    public void What_is_right_of_and_above_the_camera_shows_right_and_above_on_screen(float fx, float fy, float fz)
    {
        var forward = Vector3.Normalize(new Vector3(fx, fy, fz));
        var eye = new Vector3(2f, 1.5f, -3f);
        // The order of the operands sets the handedness: looking along +Z, up cross forward gives
        // +X as right.
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        var up = Vector3.Cross(forward, right);

        var ahead = Ndc(eye, forward, eye + (forward * 5f));
        var toTheRight = Ndc(eye, forward, eye + (forward * 5f) + right);
        var above = Ndc(eye, forward, eye + (forward * 5f) + up);

        Assert.Equal(0f, ahead.X, 3);
        Assert.True(toTheRight.X > 0.1f, $"right of the camera came out at x {toTheRight.X}");
        Assert.True(above.Y > 0.1f, $"above the camera came out at y {above.Y}");
        Assert.InRange(ahead.Z, -1f, 1f);
    }

    [Fact]
    public void The_frustum_keeps_what_is_ahead_and_drops_what_is_behind_or_aside()
    {
        var eye = Vector3.Zero;
        var frustum = new Frustum(ViewMath.View(eye, Vector3.UnitZ, Vector3.UnitY) * ViewMath.Perspective(60f, 1f, 0.1f, 50f));

        Assert.True(frustum.Sees(new Vector3(0, 0, 10), 0.5f));
        Assert.False(frustum.Sees(new Vector3(0, 0, -10), 0.5f));
        // At depth 10 the 60 degree view reaches 10 * tan 30, about 5.8, to the side, far short of
        // 40.
        Assert.False(frustum.Sees(new Vector3(40, 0, 10), 0.5f));
        Assert.False(frustum.Sees(new Vector3(0, 0, 80), 0.5f));
        // The centre is behind the eye, but the radius carries the sphere to z = 0.5, past the
        // near plane at 0.1.
        Assert.True(frustum.Sees(new Vector3(0, 0, -1), 1.5f));
    }
}
