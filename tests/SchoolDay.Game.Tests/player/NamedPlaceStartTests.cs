using System.Numerics;
using SchoolDay.Game.Content.Gameplay;
using SchoolDay.Game.Content.Gameplay.Steps;
using SchoolDay.Game.Content.World;
using SchoolDay.Game.Player;
using SchoolDay.Game.Story;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Services;

namespace SchoolDay.Game.Tests.Player;

/// <summary>
/// An activity started at any named place of the world, as `--place` starts it: she stands on a floor
/// near the place, and the camera starts in the room she is in, under its ceiling, seeing her whole.
/// Every activity has its own people standing about, so each is walked through every place.
/// </summary>
public sealed class NamedPlaceStartTests
{
    /// <summary>How far from a place she may be moved to stand free (a seat's place lies on its chair).</summary>
    const float Reach = 1.6f;

    public static TheoryData<int> Activities => [.. Enumerable.Range(0, DayPlan.Activities.Count)];

    [Theory]
    [MemberData(nameof(Activities))]
    public void Started_at_any_named_place_she_stands_on_a_floor_seen_by_the_camera_in_her_room(int activity)
    {
        using var game = new GamePlayHost(activity);
        SkipOpeningCutscene(game, activity);
        game.HoldSteps();
        var pose = game.Day.currentActivity!.GetComponent<StartPose>()!;
        var rooms = RoomShells.Find();
        var faults = new List<string>();
        foreach (var (name, place) in pose.World.All)
        {
            LaunchSettings.StartPlace = name;
            pose.Enabled = false;
            pose.Enabled = true;
            game.Host.RunFrames(10);
            var feet = game.Controller.Player.Transform.Position;
            var fault = Thrown(feet, place.Position) ?? OffTheFloor(feet) ?? OutOfHerRoom(rooms, feet)
                ?? HerView.Unseen(CameraManager.Instance!.GamePlayCamera, game.Controller.GirlModel!.SceneObject);
            faults.AddRange(fault == null ? [] : [$"{name}: {fault}"]);
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void A_place_the_world_has_no_name_for_is_reported_and_she_starts_where_the_activity_does()
    {
        using var game = new GamePlayHost(activity: 1);
        var pose = game.Day.currentActivity!.GetComponent<StartPose>()!;
        var usual = game.Controller.Player.Transform.Position;

        LaunchSettings.StartPlace = "Bathrom Sink";
        pose.Enabled = false;
        pose.Enabled = true;
        game.Host.RunFrames(2);

        Assert.Contains(Log.Captured, l => l.Level == LogLevel.Warning && l.Text.Contains("'Bathrom Sink'", StringComparison.Ordinal));
        Assert.True(Vector3.Distance(usual, game.Controller.Player.Transform.Position) < 0.05f, "she was moved for a place that isn't there");
    }

    static void SkipOpeningCutscene(GamePlayHost game, int activity)
    {
        if (DayPlan.Activities[activity].Steps[0] is PlayCutscene)
        {
            Assert.True(game.Host.RunUntil(() => game.ButtonNamed("SkipCutscene").SceneObject.ActiveSelf, 5f), "no cutscene to skip");
            game.PressKey(KeyCode.Escape);
            game.Host.RunSeconds(1f);
        }

        // a talk that follows holds the camera on the faces until it is skipped too
        if (DialogueManager.Instance is { isDialoging: true })
        {
            game.PressKey(KeyCode.Escape);
            game.Host.RunSeconds(1f);
        }
    }

    static string? Thrown(Vector3 feet, Vector3 place) =>
        new Vector2(feet.X - place.X, feet.Z - place.Z).Length() > Reach ? $"she is at {feet}, {Vector3.Distance(feet, place):0.0} m from the place" : null;

    static string? OffTheFloor(Vector3 feet) =>
        PhysicsQuery.Raycast(feet + new Vector3(0f, 0.5f, 0f), -Vector3.UnitY, out var hit, 0.6f, WorldLayers.GroundMask, includeTriggers: false)
        && MathF.Abs(hit.Point.Y - feet.Y) < 0.08f
            ? null
            : $"no floor under her feet at {feet}";

    static string? OutOfHerRoom(RoomShells rooms, Vector3 feet)
    {
        var cam = CameraManager.Instance!.GamePlayCamera.Transform.Position;
        var hers = rooms.At(feet);
        return rooms.Allowed(cam, 0f, hers, hers) ? null : $"the camera at {cam} is not in her room {hers} under its ceiling, but in {rooms.At(cam)}";
    }
}
