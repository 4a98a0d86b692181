using System.Numerics;
using SchoolDay.Game.Content.Gameplay;
using SchoolDay.Game.Content.World;
using SchoolDay.Game.Content.Gameplay.Steps;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Engine;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests.Player;

/// <summary>
/// The orbit camera in the real day, with its physics: from where each activity starts her, and while
/// she runs off from there every way in the tight and busy places, the camera sees her whole from a
/// metre or more, with nothing but her on the lines to her head, chest and hips.
/// </summary>
public sealed class CameraKeepsHerInViewTests
{
    const float Girl = 0.25f;

    public static TheoryData<int> Activities => [.. Enumerable.Range(0, DayPlan.Activities.Count)];

    public static TheoryData<string> TightAndBusy => ["Breakfast", "Greeting", "Computer Lab", "Puzzle Class", "Cafe Lunch", "Mall Billing"];

    /// <summary>A seat's place lies on its chair, which blocks nothing: she starts beside it instead, in the same room.</summary>
    [Theory]
    [MemberData(nameof(Activities))]
    public void From_the_start_she_stands_clear_and_the_camera_holds_still_and_sees_her_whole_from_a_metre_or_more(int activity)
    {
        using var game = new GamePlayHost(activity);
        var girl = game.Controller.Player.Transform;
        var cam = CameraManager.Instance!.GamePlayCamera.Transform;
        if (DayPlan.Activities[activity].Steps[0] is PlayCutscene)
        {
            // she is given to the player once the cutscene she wakes up in is over
            Assert.True(game.Host.RunUntil(() => game.ButtonNamed("SkipCutscene").SceneObject.ActiveSelf, 5f), "no cutscene to skip");
            game.PressKey(KeyCode.Escape);
            game.Host.RunSeconds(1f);
        }
        else
        {
            var start = game.Day.currentActivity!.Transform.Find("Start")!;
            var (from, view) = (cam.Position, cam.Forward);
            for (var frame = 0; frame < 30; frame++)
            {
                Assert.True(Vector3.Distance(start.Position, girl.Position) < 0.05f, $"frame {frame}: girl at {girl.Position}");
                Assert.True(Vector3.Distance(from, cam.Position) < 0.02f && Vector3.Dot(view, cam.Forward) > 0.9999f, $"frame {frame}: the camera glides from {from} to {cam.Position}");
                game.Host.RunFrames(1);
            }
        }

        Assert.Null(InFurniture(girl.Position));
        Assert.Null(HerView.Unseen(CameraManager.Instance!.GamePlayCamera, game.Controller.GirlModel!.SceneObject));
    }

    [Theory]
    [MemberData(nameof(TightAndBusy))]
    public void Running_from_the_start_any_way_she_stays_in_clear_view(string name)
    {
        var activity = DayPlan.Activities.ToList().FindIndex(a => a.Name == name);
        using var game = new GamePlayHost(activity);
        game.Host.RunSeconds(0.3f);
        var current = game.Day.currentActivity!;
        // no goal may end the walk (or start a cutscene) on her way
        for (var i = 0; i < DayPlan.Activities[activity].Steps.Count; i++)
        {
            current.Transform.Find(DayBuilder.StepName(i))!.SceneObject.SetActive(false);
        }

        var pose = current.GetComponent<StartPose>()!;
        var seen = new List<(int Seen, int Sampled, string Why)>();
        for (var way = 0; way < 8; way++)
        {
            pose.Enabled = false;
            pose.Enabled = true;
            game.Host.RunSeconds(0.2f);
            seen.Add(RunOff(game, way * MathF.PI / 4f));
            StickDriver.Release();
            game.Host.RunSeconds(0.5f);
        }

        var report = string.Join("; ", seen.Select((s, i) => $"{i * 45}°: {s.Seen}/{s.Sampled} {s.Why}"));
        Assert.True(seen.Sum(s => s.Seen) >= 0.9f * seen.Sum(s => s.Sampled), report);
        Assert.All(seen, s => Assert.True(s.Seen >= 0.75f * s.Sampled, report));
    }

    /// <summary>A whole turn dragged with the right button, as a player looks round the room: the camera never comes into her head on the way.</summary>
    [Theory]
    [MemberData(nameof(TightAndBusy))]
    public void A_long_drag_round_her_never_takes_the_camera_into_her(string name)
    {
        using var game = new GamePlayHost(DayPlan.Activities.ToList().FindIndex(a => a.Name == name));
        game.Host.RunSeconds(0.3f);
        var (input, unseen) = (InputState.Current, new List<string>());
        input.SetMousePosition(new Vector2(100f, 500f));
        game.Host.RunFrames(1);
        input.SetMouseButton(MouseButton.Right, true);
        for (var frame = 1; frame <= 96; frame++)
        {
            // 2400 pixels: a whole turn at the rig's speed
            input.SetMousePosition(new Vector2(100f + (frame * 25f), 500f));
            game.Host.RunFrames(1);
            var why = HerView.Unseen(CameraManager.Instance!.GamePlayCamera, game.Controller.GirlModel!.SceneObject);
            Assert.False(why?.Contains("from her head") == true, $"frame {frame}: {why}");
            unseen.AddRange(why == null ? [] : [why]);
        }

        input.SetMouseButton(MouseButton.Right, false);
        Assert.True(unseen.Count <= 10, string.Join("; ", unseen));
    }

    /// <summary>Pushes the stick one way (0 ahead, clockwise) for three seconds; counts the frames, one in six, in which she is in clear view.</summary>
    static (int, int, string) RunOff(GamePlayHost game, float way)
    {
        VirtualInput.Current.SetAxis("Horizontal", MathF.Sin(way));
        VirtualInput.Current.SetAxis("Vertical", MathF.Cos(way));
        var (seen, sampled, why) = (0, 0, "");
        for (var frame = 1; frame <= 180; frame++)
        {
            game.Host.RunFrames(1);
            if (frame % 6 == 0)
            {
                sampled++;
                var unseen = HerView.Unseen(CameraManager.Instance!.GamePlayCamera, game.Controller.GirlModel!.SceneObject);
                seen += unseen == null ? 1 : 0;
                why = unseen ?? why;
            }
        }

        return (seen, sampled, why);
    }

    /// <summary>What of the world's walls and furniture stands where she does, from her knees to her head; null for nothing.</summary>
    static string? InFurniture(Vector3 feet)
    {
        var (knees, head) = (feet + new Vector3(0f, 0.2f, 0f), feet + new Vector3(0f, 1.45f, 0f));
        if (PhysicsQuery.OverlapCapsule(knees + new Vector3(0f, Girl, 0f), head - new Vector3(0f, Girl, 0f), Girl, WorldLayers.WorldMask, includeTriggers: false) is [var solid, ..])
        {
            return $"{solid.SceneObject.Name} of {solid.Transform.Parent?.SceneObject.Name}";
        }

        foreach (var r in SceneObject.FindComponents<MeshRenderer>().Where(r => r.Static && r.SceneObject.Layer == WorldLayers.World))
        {
            var e = r.Mesh.Extents;
            var corners = Enumerable.Range(0, 8).Select(i => r.Transform.TransformPoint(new Vector3((i & 1) == 0 ? -e.X : e.X, (i & 2) == 0 ? -e.Y : e.Y, (i & 4) == 0 ? -e.Z : e.Z))).ToList();
            var (min, max) = (corners.Aggregate(Vector3.Min), corners.Aggregate(Vector3.Max));
            if (min.X < feet.X + Girl && max.X > feet.X - Girl && min.Z < feet.Z + Girl && max.Z > feet.Z - Girl && min.Y < head.Y && max.Y > knees.Y)
            {
                return $"{r.SceneObject.Name} of {r.Transform.Parent?.SceneObject.Name}";
            }
        }

        return null;
    }
}
