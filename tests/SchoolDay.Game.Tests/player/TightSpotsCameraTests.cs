using System.Numerics;
using SchoolDay.Game.Content.Gameplay;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Services;

namespace SchoolDay.Game.Tests.Player;

/// <summary>
/// Walking sideways or backwards into the walls and furniture of the small rooms, the follow camera
/// slides along the wall or comes closer (where she fades out of its way): it never rises over her
/// into a view from above, never goes up through a ceiling, and never comes into her head.
/// </summary>
public sealed class TightSpotsCameraTests
{
    /// <summary>Steeper than this the view looks down on her from above.</summary>
    const float Overhead = 66f;

    public static TheoryData<int, string> Spots => new()
    {
        { 1, "PlayerStart" },
        { 1, "Wardrobe" },
        { 1, "BathroomSink" },
        { 1, "KitchenCounter" },
        { 14, "DiningChair 1" },
        { 7, "LabSeat 3" },
        { 7, "LabSeat 6" },
        { 8, "ClassroomDesk 4" },
        { 6, "Blackboard" },
        { 10, "CafeSeat 1" },
    };

    [Theory]
    [MemberData(nameof(Spots))]
    public void Pushed_against_the_walls_the_camera_never_looks_down_from_above_nor_into_her(int activity, string place)
    {
        using var game = new GamePlayHost(activity);
        game.Host.RunSeconds(0.3f);
        game.HoldSteps();
        LaunchSettings.StartPlace = place;
        var pose = game.Day.currentActivity!.GetComponent<StartPose>()!;
        var rooms = RoomShells.Find();
        var faults = new List<string>();
        // left, right, back and the two back corners, each from the place
        foreach (var (h, v) in new[] { (-1f, 0f), (1f, 0f), (0f, -1f), (-0.7f, -0.7f), (0.7f, -0.7f) })
        {
            pose.Enabled = false;
            pose.Enabled = true;
            game.Host.RunSeconds(0.2f);
            VirtualInput.Current.SetAxis("Horizontal", h);
            VirtualInput.Current.SetAxis("Vertical", v);
            for (var frame = 1; frame <= 180; frame++)
            {
                game.Host.RunFrames(1);
                var fault = frame % 3 == 0 ? Fault(game, rooms) : null;
                faults.AddRange(fault == null ? [] : [$"({h}, {v}) frame {frame}: {fault}"]);
            }

            StickDriver.Release();
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(20)));
    }

    static string? Fault(GamePlayHost game, RoomShells rooms)
    {
        var cam = CameraManager.Instance!.GamePlayCamera;
        var at = cam.Transform.Position;
        var pitch = MathF.Asin(-cam.Transform.Forward.Y) * 180f / MathF.PI;
        if (pitch > Overhead)
        {
            return $"the camera looks down at {pitch:0}°";
        }

        if (!rooms.Allowed(at, 0f, rooms.At(at), rooms.At(at)))
        {
            return $"the camera at {at} is above a ceiling";
        }

        var fromHead = HerView.FromHead(cam, game.Controller.GirlModel!.SceneObject);
        return fromHead < HerView.InsideHead ? $"the camera is {fromHead:0.00} m from the middle of her head" : null;
    }
}
