using System.Numerics;
using SchoolDay.Game.Players;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests.Players;

public sealed class WalkThroughTheHouseTests : IDisposable
{
    // the doorway in the wall between the bedroom and the bathroom
    static readonly Vector2 BathroomDoor = new(-34f, -16.2f);

    static readonly Vector2[] Route = [new(-35.2f, -16.3f), BathroomDoor, new(-33.3f, -16.2f)];

    readonly GamePlayHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_girl_walks_from_her_bed_through_the_bathroom_door_on_the_stick()
    {
        var girl = game.Controller.Player.Transform;
        game.Host.RunSeconds(0.5f);
        Assert.True(Vector2.Distance(StickDriver.Flat(SceneObject.Find("Bed")!.Transform.Position), StickDriver.Flat(girl.Position)) < 2f);
        var stick = new StickDriver(game.Host, girl);

        foreach (var point in Route)
        {
            stick.WalkTo(point);
        }

        Assert.InRange(girl.Position.X, -33.8f, -32.9f);
        Assert.True(girl.SceneObject.GetComponent<PlayerMovement>()!.m_IsGrounded);
    }
}
