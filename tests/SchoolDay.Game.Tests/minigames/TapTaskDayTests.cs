/*
 * Plays days that contain tap tasks and checks how the girl is left afterwards and what the camera
 * and her tools look like during a task. The activities are found by searching DayPlan for TapTask
 * steps, so the tests follow the plan when its order changes. ScriptedDay plays up to or through
 * the task, and the tests then wait for the camera manager's focus flag before measuring.
 * Measurements are taken from the rig's bones and the objects attached to them, over several
 * frames, since one still pose could hide a fault in the stroke.
 */
using System.Numerics;
using SchoolDay.Game.Content.Gameplay;
using SchoolDay.Game.Content.Gameplay.Steps;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Engine;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Tests.Minigames;

public sealed class TapTaskDayTests
{
    [Fact]
    public void A_tap_task_played_on_the_space_bar_ends_with_her_standing_free_and_no_jump_saved_up()
    {
        // Takes the first activity with a tap task. FindIndex gives -1 when the plan has none.
        var index = DayPlan.Activities.ToList().FindIndex(a => a.Steps.Any(s => s is TapTask));
        using var game = new GamePlayHost(activity: index);
        var girl = game.Controller.Player;

        ScriptedDay.Play(game, byKeys: true);
        // Gives a space press left over from the task two frames to act before her state is read.
        game.Host.RunFrames(2);

        Assert.True(game.Hud.ActivityCompletePanel.ActiveSelf);
        Assert.True(girl.GetComponent<PlayerInput>()!.CanControl);
        Assert.False(girl.GetBool("Action"));
        Assert.Equal(1f, girl.Speed);
    }

    /// <summary>
    /// Packs activity and step into one number, as activity times 100 plus step: activity 3, step 2
    /// becomes 302, and the test splits it again with / and %. This holds while an activity has at
    /// most 100 steps. Only tap tasks that clear something are taken.
    /// </summary>
    public static TheoryData<int> Sweeps =>
        [.. DayPlan.Activities.SelectMany((a, i) => a.Steps.Select((s, j) => (i, j, s))).Where(x => x.s is TapTask { Clears: not null }).Select(x => (x.i * 100) + x.j)];

    /// <summary>While she sweeps a pile, the camera has her head, her broom and the pile on the screen, well inside its edges and clear of the tap button.</summary>
    [Theory]
    [MemberData(nameof(Sweeps))]
    public void The_sweeping_camera_sees_her_and_the_pile_she_sweeps(int activityAndStep)
    {
        var (activity, step) = (activityAndStep / 100, activityAndStep % 100);
        var task = (TapTask)DayPlan.Activities[activity].Steps[step];
        using var game = new GamePlayHost(activity: activity);
        // Passing the step's index as the number of steps plays those before it and stops where
        // the sweeping begins.
        ScriptedDay.Play(game, onFoot: true, steps: step);
        Assert.True(game.Host.RunUntil(() => CameraManager.Instance!.focus, ScriptedDay.BeginWithin), "the task never takes the camera");
        // Lets the camera and her pose settle before anything is measured.
        game.Host.RunSeconds(1.5f);

        var camera = CameraManager.Instance!.GamePlayCamera;
        var rig = game.Controller.GirlModel!.GetComponent<HumanoidRig>()!;
        // Kept as a plain position, so the later frames measure the same spot whatever happens to
        // the pile object.
        var pile = SceneObject.Find(task.Clears!)!.Transform.Find("Dust")!.Position;
        var seen = new Dictionary<string, Vector3>
        {
            ["her head"] = rig[HumanBone.Head]!.Position,
            ["her broom"] = rig[HumanBone.RightHand]!.Find("Broom/Bristles")!.Position,
            ["the pile"] = pile,
        };
        var screen = Runtime.Current.Services;
        // Keeps the points that are out of view. Z is the depth in front of the camera and is
        // tested too, because a point behind it can still project inside the screen. The edges
        // leave a margin of 5 percent: on a screen 1000 wide, X has to lie between 50 and 950.
        var off = seen.Select(s => (s.Key, At: camera.WorldToScreenPoint(s.Value)))
            .Where(s => s.At.Z < 0.5f || s.At.X < 0.05f * screen.ScreenWidth || s.At.X > 0.95f * screen.ScreenWidth || s.At.Y < 0.05f * screen.ScreenHeight || s.At.Y > 0.95f * screen.ScreenHeight)
            .Select(s => $"{s.Key} at {s.At}");
        Assert.Empty(off);

        // through a whole stroke, the tap button (and a finger's width round it) leaves the broom's head and the pile in view
        var button = game.ButtonNamed("TapButton").GetComponent<RectTransform>()!.ScreenRect;
        // Grows the button by 40 on each side, so the size grows by 80: a button from 1000 to 1200
        // covers 960 to 1240.
        var covered = new ScreenRect(button.X - 40f, button.Y - 40f, button.Width + 80f, button.Height + 80f);
        var under = new List<string>();
        for (var i = 0; i < 90; i++)
        {
            game.Host.RunFrames(1);
            // Read anew each frame because the broom moves with her hand, unlike the pile.
            var bristles = camera.WorldToScreenPoint(rig[HumanBone.RightHand]!.Find("Broom/Bristles")!.Position);
            under.AddRange(new[] { ("her broom", bristles), ("the pile", camera.WorldToScreenPoint(pile)) }
                .Where(s => covered.Contains(new Vector2(s.Item2.X, s.Item2.Y))).Select(s => $"{s.Item1} under the tap button at {s.Item2}, frame {i}"));
        }

        // Gathering the hits first lets a failure list each covered frame, not just the first.
        Assert.Empty(under);
    }

    /// <summary>While she brushes, the toothbrush in her hand points into her mouth, its bristles at her lips, all through the stroke.</summary>
    [Fact]
    public void The_toothbrush_points_into_her_mouth()
    {
        var activity = DayPlan.Activities.ToList().FindIndex(a => a.Steps.Any(s => s is TapTask { Action: TapTask.Brushing }));
        using var game = new GamePlayHost(activity: activity);
        ScriptedDay.Play(game, steps: DayPlan.Activities[activity].Steps.ToList().FindIndex(s => s is TapTask));
        Assert.True(game.Host.RunUntil(() => CameraManager.Instance!.focus, ScriptedDay.BeginWithin), "the task never starts");
        var rig = game.Controller.GirlModel!.GetComponent<HumanoidRig>()!;
        var brush = rig[HumanBone.RightHand]!.Find("Toothbrush")!;
        var mouth = rig[HumanBone.Head]!.Find("Smile")!;
        // Angle and gap keep their own maximum, so the two worst values may come from different
        // frames.
        var worst = (Angle: 0f, Gap: 0f);
        var tap = game.ButtonNamed("TapButton");
        for (var i = 0; i < 60; i++)
        {
            // tapping keeps her brushing at full speed (the bar stays short of full)
            if (i % 8 == 0)
            {
                game.Tap(tap);
            }

            game.Host.RunFrames(1);
            // The first 30 frames give her time to get into the stroke. Only frames 30 to 59 are
            // measured.
            if (i < 30)
            {
                continue;
            }

            var handle = brush.Find("Handle")!.Position;
            var bristles = brush.Find("Bristles")!.Position;
            var along = Vector3.Normalize(brush.Find("Head")!.Position - handle);
            // Angle between the line from handle to brush head and the line from handle to mouth,
            // in degrees. Rounding can lift the dot product of two unit vectors slightly above 1,
            // where Acos gives NaN, so it is clamped first.
            var angle = MathF.Acos(Math.Clamp(Vector3.Dot(along, Vector3.Normalize(mouth.Position - handle)), -1f, 1f)) * 180f / MathF.PI;
            worst = (MathF.Max(worst.Angle, angle), MathF.Max(worst.Gap, Vector3.Distance(bristles, mouth.Position)));
        }

        // Both limits are needed: a brush could point at her mouth from too far away, or touch it
        // at a wrong angle.
        Assert.True(worst.Angle < 15f && worst.Gap < 0.1f, $"the brush points {worst.Angle:F0} degrees off her mouth, its bristles up to {worst.Gap:F2} m from it");
    }
}
