/*
 * Checks that the girl's body respects what is around her after waking up: she stops at her mother
 * and stands on the floor, not on the bed. Both tests let ScriptedDay play the first steps of
 * "Wake Up", then advance frame by frame and measure positions, so that a fault lasting a single
 * frame is caught.
 */
using System.Numerics;
using SchoolDay.Game.Content.Gameplay;
using SchoolDay.Game.Content.People;
using SchoolDay.Game.Player;
using SchoolDay.Game.Tests.Player;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests.Content;

public sealed class PeopleBodiesTests
{
    /// <summary>After waking up, walking straight at mum in the doorway stops at her instead of going through her.</summary>
    [Fact]
    public void She_walks_into_mum_and_stops_rather_than_through_her()
    {
        using var game = new GamePlayHost(activity: DayPlan.Activities.ToList().FindIndex(a => a.Name == "Wake Up"));
        ScriptedDay.Play(game, steps: 2);
        game.Host.RunSeconds(0.5f);
        var girl = game.Controller.Player.Transform;
        var mum = SceneObject.Find(Cast.Mother)!.Transform;
        var nearest = float.MaxValue;
        for (var t = 0f; t < 3f; t += game.Host.FrameTime)
        {
            // The direction is worked out afresh each frame, as she and the camera move, and split
            // along the camera's right and forward. With mum straight ahead of the camera,
            // Horizontal is 0 and Vertical is 1.
            var want = Vector2.Normalize(StickDriver.Flat(mum.Position) - StickDriver.Flat(girl.Position));
            var cam = CameraManager.Instance!.GamePlayCamera.Transform;
            VirtualInput.Current.SetAxis("Horizontal", Vector2.Dot(want, Vector2.Normalize(StickDriver.Flat(cam.Right))));
            VirtualInput.Current.SetAxis("Vertical", Vector2.Dot(want, Vector2.Normalize(StickDriver.Flat(cam.Forward))));
            game.Host.RunFrames(1);
            nearest = MathF.Min(nearest, Vector2.Distance(StickDriver.Flat(mum.Position), StickDriver.Flat(girl.Position)));
        }

        // The axes keep their last values in the shared VirtualInput, so the stick is let go once
        // the walk is over.
        StickDriver.Release();
        // The lower bound shows that she did not pass through, the upper one that she really
        // reached mum; without it, a girl who never moved would pass.
        Assert.InRange(nearest, PeopleBuilder.BodyRadius + 0.15f, 1f);
    }

    /// <summary>From the end of the wake-up cutscene on (watched or skipped), through the talk with mum, she stands on the floor beside the bed, never on it.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_waking_up_she_stands_on_the_floor_not_on_the_bed(bool skip)
    {
        using var game = new GamePlayHost(activity: DayPlan.Activities.ToList().FindIndex(a => a.Name == "Wake Up"));
        ScriptedDay.Play(game, skip: skip, steps: 1);
        var rig = game.Controller.GirlModel!.GetComponent<HumanoidRig>()!;
        var bed = SceneObject.Find("Bedstead")!.Transform;
        // The player's own height serves as the floor level, against which the feet are measured.
        var floor = game.Controller.Player.Transform.Position.Y;
        var seen = new List<string>();
        for (var i = 0; i < 120; i++)
        {
            game.Host.RunFrames(1);
            // The lower foot counts, so a foot lifted in a step or pose is no fault as long as the
            // other is down.
            var feet = MathF.Min(rig[HumanBone.LeftFoot]!.Position.Y, rig[HumanBone.RightFoot]!.Position.Y);
            // In the bed's local space the test is a plain box, 0.8 to each side and 1.1
            // lengthwise, whichever way the bed is turned in the room.
            var onBed = bed.InverseTransformPoint(rig.Transform.Position) is var local && MathF.Abs(local.X) < 0.8f && MathF.Abs(local.Z) < 1.1f;
            if (feet > floor + 0.2f || onBed)
            {
                // Faults are gathered, not asserted at once, so a failure lists the frames
                // concerned and how far off they were.
                seen.Add($"frame {i}: feet {feet - floor:F2} m up, {(onBed ? "over the bed" : "beside it")}");
            }
        }

        Assert.Empty(seen);
    }
}
