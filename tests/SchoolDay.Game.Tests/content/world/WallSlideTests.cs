/*
 * Pushes the girl against a wall at a slant and checks that she keeps moving.
 */
using System.Numerics;
using SchoolDay.Platform.Input;

namespace SchoolDay.Game.Tests.Content.World;

public sealed class WallSlideTests : IDisposable
{
    const int BrushTeeth = 1;

    readonly GamePlayHost game = new(BrushTeeth);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Walking_into_a_wall_at_an_angle_slides_along_it()
    {
        var girl = game.Controller.Player.Transform;
        game.Host.RunSeconds(0.5f);
        // This is 112.5 degrees, giving about -0.38 horizontal and 0.92 vertical: mostly forward,
        // with a smaller sideways part to slide on.
        var slant = 5f * MathF.PI / 8f;
        VirtualInput.Current.SetAxis("Horizontal", MathF.Cos(slant));
        VirtualInput.Current.SetAxis("Vertical", MathF.Sin(slant));
        game.Host.RunSeconds(1.5f);
        // The first 1.5 s bring her to the wall; only movement after this point counts.
        var atWall = girl.Position;

        game.Host.RunSeconds(2f);

        Assert.True(Vector3.Distance(atWall, girl.Position) > 1f, $"stuck at the wall at {girl.Position}");
    }
}
