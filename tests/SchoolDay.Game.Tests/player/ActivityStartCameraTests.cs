/*
 * Checks that an activity opens with the camera already behind the girl and looking her way, with
 * no swing into place. The test stores the activity number, loads the gameplay scene, runs a
 * single frame and then compares start marker, girl and camera for 30 frames.
 */
using System.Numerics;
using SchoolDay.Game.Content;
using SchoolDay.Game.Core;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Hosting;

namespace SchoolDay.Game.Tests.Player;

public sealed class ActivityStartCameraTests
{
    /// <summary>
    /// Drops the height so that only headings are compared, and a camera that looks down still
    /// agrees. The vector must not be vertical, as nothing would be left to normalise.
    /// </summary>
    static Vector3 Flat(Vector3 v) => Vector3.Normalize(v with { Y = 0f });

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(13)]
    [InlineData(14)]
    public void From_the_first_frame_the_camera_looks_the_way_the_girl_faces_at_her_start_and_holds_still(int activity)
    {
        using var host = new HeadlessHost(GameScenes.Create());
        // Stored before the scene is loaded, so that the activity is chosen by the time play
        // starts.
        host.Store.SetInt("Activity", activity);
        host.Load("GamePlay");
        host.RunFrames(1);
        var girl = GameManager2.Instance!.Player.Transform;
        var start = ActivityManager.Instance!.currentActivity!.Transform.Find("Start")!;
        var cam = CameraManager.Instance!.GamePlayCamera.Transform;
        // A start facing +z would pass even if nothing had been turned. A dot product under 0.9
        // means at least about 26 degrees away from it.
        Assert.True(Vector3.Dot(Flat(start.Forward), Vector3.UnitZ) < 0.9f, "a start that faces +z shows nothing");
        var firstView = cam.Forward;

        for (var frame = 0; frame < 30; frame++)
        {
            // The checks come before the frame is run, so frame 0 is the very first view.
            Assert.True(Vector3.Distance(start.Position, girl.Position) < 0.05f, $"frame {frame}: girl at {girl.Position}");
            Assert.True(Vector3.Dot(Flat(start.Forward), Flat(girl.Forward)) > 0.999f, $"frame {frame}: girl faces {girl.Forward}");
            Assert.True(Vector3.Dot(Flat(girl.Forward), Flat(cam.Forward)) > 0.999f, $"frame {frame}: camera looks along {cam.Forward}, girl along {girl.Forward}");
            Assert.True(Vector3.Dot(Flat(girl.Position - cam.Position), Flat(girl.Forward)) > 0.99f, $"frame {frame}: camera at {cam.Position} is not behind her");
            // Compared with the first view and not the previous frame, so a slow drift adds up and
            // is caught. The limit is under one degree.
            Assert.True(Vector3.Dot(firstView, cam.Forward) > 0.9999f, $"frame {frame}: the view swung from {firstView} to {cam.Forward}");
            host.RunFrames(1);
        }
    }
}
