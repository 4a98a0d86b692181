/*
 * Holds the stick in one direction for a minute of game time and checks that the girl neither
 * falls nor leaves the town's grass.
 */
using SchoolDay.Platform.Input;

namespace SchoolDay.Game.Tests.Content.World;

public sealed class TownEdgeTests : IDisposable
{
    const int RideToSchool = 4;

    readonly GamePlayHost game = new(RideToSchool);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0f, -1f)]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0.7f, 0.7f)]
    public void Holding_the_stick_one_way_never_takes_the_girl_off_the_ground(float horizontal, float vertical)
    {
        var girl = game.Controller.Player.Transform;
        VirtualInput.Current.SetAxis("Horizontal", horizontal);
        VirtualInput.Current.SetAxis("Vertical", vertical);

        // Height is checked after each second, so a fall is reported close to where it began
        // instead of a minute later.
        for (var second = 0; second < 60; second++)
        {
            game.Host.RunSeconds(1f);
            Assert.True(girl.Position.Y > -0.2f, $"fell at {girl.Position} after {second} s");
        }

        // the grass of the town runs from x -70 to 80 and z -45 to 55
        Assert.InRange(girl.Position.X, -70f, 80f);
        Assert.InRange(girl.Position.Z, -45f, 55f);
    }
}
