using System.Numerics;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests.Player;

public sealed class WalkThroughTheHouseTests : IDisposable
{
    // brushing teeth starts her by the bed on foot; waking up starts with its cutscene, when she can't walk
    readonly GamePlayHost game = new(activity: 1);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_girl_walks_from_her_bed_through_the_bathroom_door_on_the_stick()
    {
        var girl = game.Controller.Player.Transform;
        game.Host.RunSeconds(0.5f);
        Assert.True(Vector2.Distance(StickDriver.Flat(SceneObject.Find("Bed")!.Transform.Position), StickDriver.Flat(girl.Position)) < 2f);
        var stick = new StickDriver(game.Host, girl);
        // the door faces from the bedroom into the bathroom
        var door = SceneObject.Find("Bathroom Door")!.Transform;

        foreach (var across in new[] { -1.2f, 0f, 0.7f })
        {
            stick.WalkTo(StickDriver.Flat(door.Position + (across * door.Forward)));
        }

        Assert.InRange(Vector3.Dot(girl.Position - door.Position, door.Forward), 0.2f, 1.1f);
        Assert.True(girl.SceneObject.GetComponent<PlayerMovement>()!.m_IsGrounded);
    }
}
