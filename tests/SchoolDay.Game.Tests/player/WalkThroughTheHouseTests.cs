using System.Numerics;
using SchoolDay.Game.Players;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests.Players;

public sealed class WalkThroughTheHouseTests : IDisposable
{
    // the doorway in the wall between the bedroom and the bathroom
    static readonly Vector2 BathroomDoor = new(-34f, -16.2f);

    static readonly Vector2[] Route = [new(-35.2f, -16.3f), BathroomDoor, new(-33.3f, -16.2f)];

    readonly GamePlayHost game = new();

    public void Dispose() => game.Dispose();

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    /// <summary>Pushes the stick towards <paramref name="goal"/> as a player would, relative to the camera's view.</summary>
    static void SteerTowards(Vector3 from, Vector2 goal)
    {
        var cam = CameraManager.Instance!.GamePlayCamera.Transform;
        var want = Vector2.Normalize(goal - Flat(from));
        var forward = Vector2.Normalize(Flat(cam.Forward));
        var right = Vector2.Normalize(Flat(cam.Right));
        VirtualInput.Current.SetAxis("Horizontal", Vector2.Dot(want, right));
        VirtualInput.Current.SetAxis("Vertical", Vector2.Dot(want, forward));
    }

    [Fact]
    public void The_girl_walks_from_her_bed_through_the_bathroom_door_on_the_stick()
    {
        var girl = game.Controller.Player.Transform;
        game.Host.RunSeconds(0.5f);
        var floor = girl.Position.Y;
        Assert.True(Vector2.Distance(Flat(SceneObject.Find("Bed")!.Transform.Position), Flat(girl.Position)) < 2f);

        foreach (var point in Route)
        {
            var best = float.MaxValue;
            var sinceProgress = 0f;
            while (Vector2.Distance(Flat(girl.Position), point) > 0.35f)
            {
                SteerTowards(girl.Position, point);
                game.Host.RunFrames(1);
                Assert.InRange(girl.Position.Y, floor - 0.05f, floor + 0.05f);
                var left = Vector2.Distance(Flat(girl.Position), point);
                sinceProgress = left < best - 0.01f ? 0f : sinceProgress + game.Host.FrameTime;
                best = MathF.Min(best, left);
                Assert.True(sinceProgress < 1.5f, $"stuck at {girl.Position} on the way to {point}");
            }
        }

        Assert.InRange(girl.Position.X, -33.8f, -32.9f);
        Assert.True(girl.SceneObject.GetComponent<PlayerMovement>()!.m_IsGrounded);
    }
}
