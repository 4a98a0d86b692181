/*
 * Plays each Cutscene in the activity that uses it and samples it every 0.05 seconds until the
 * director stops. At each sample the camera's place is checked against the room, the environment
 * and the people, and a head on screen marks the current shot as seen. The shots and the room are
 * both worked out from the camera track's keys. CutsceneStagingTests takes its cases and
 * activities from Every and ActivityOf.
 */
using System.Numerics;
using SchoolDay.Game.Content.Gameplay;
using SchoolDay.Game.Content.Gameplay.Steps;
using SchoolDay.Game.Content.World;
using SchoolDay.Game.Story;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Timeline;

namespace SchoolDay.Game.Tests.Story;

/// <summary>Every cutscene, played where the day plays it, keeps its camera in the room, out of walls and people, and each shot shows someone.</summary>
public sealed class CutsceneShotsTests
{
    const float Ceiling = 2.8f;

    /// <summary>
    /// Matched against WorldArea.Name; an area not listed here is held to the ceiling check.
    /// </summary>
    static readonly string[] Outdoors = ["Street", "Front Yard", "School Ground", "Sports Field"];

    public static TheoryData<Cutscene> Every => [.. Enum.GetValues<Cutscene>()];

    [Theory]
    [MemberData(nameof(Every))]
    public void The_camera_stays_in_the_room_clear_of_walls_and_people_and_every_shot_shows_someone(Cutscene which)
    {
        // Read first, so that the helper's own host is disposed before the game's host opens.
        var areas = Areas();
        using var game = new GamePlayHost(activity: ActivityOf(which));
        game.Host.RunSeconds(0.5f);
        var cutscenes = TimelineManager.Instance!;
        cutscenes.PlayFromTimelines(which);
        var camera = cutscenes.CutsceneCamera!;
        var asset = cutscenes.playableDirector.Asset!;
        var keys = asset.Tracks.OfType<MoveTrack>().Single(t => t.StreamName == "Camera").Keys;
        // The first key picks the room for the whole cutscene, so a cut to another area fails.
        var room = areas.First(a => a.Contains(keys[0].Position));
        // Keys come in pairs, the start and end of a shot: six keys give three shots, from keys
        // 0-1, 2-3 and 4-5.
        var shots = Enumerable.Range(0, keys.Count / 2).Select(i => (From: keys[2 * i].Time, To: keys[(2 * i) + 1].Time)).ToList();
        var seen = new HashSet<int>();
        while (cutscenes.playableDirector.IsPlaying)
        {
            var eye = camera.Transform.Position;
            var t = cutscenes.playableDirector.Time;
            Assert.True(room.Contains(eye, 0.2f), $"{which} at {t:F2} s: the camera at {eye} leaves {room.Name}");
            // Indoors the eye must stay 0.15 under the ceiling: with the floor top at 0, below
            // 2.65.
            Assert.True(Outdoors.Contains(room.Name) || eye.Y < room.FloorTop + Ceiling - 0.15f, $"{which} at {t:F2} s: the camera at {eye} is in the ceiling");
            Assert.False(PhysicsQuery.CheckSphere(eye, 0.12f, WorldLayers.EnvironmentMask, includeTriggers: false), $"{which} at {t:F2} s: the camera at {eye} is inside something");
            foreach (var rig in People())
            {
                foreach (var bone in new[] { HumanBone.Head, HumanBone.Chest, HumanBone.Hips })
                {
                    Assert.True(Vector3.Distance(rig[bone]!.Position, eye) > 0.3f, $"{which} at {t:F2} s: the camera at {eye} is inside {rig.Name}");
                }
            }

            var shot = shots.FindIndex(s => t >= s.From && t <= s.To);
            // Between one shot's end and the next one's start the index is -1, and nothing is
            // marked.
            if (shot >= 0 && People().Any(r => OnScreen(camera, r[HumanBone.Head]!.Position)))
            {
                seen.Add(shot);
            }

            game.Host.RunSeconds(0.05f);
        }

        // With three shots this needs exactly 0, 1 and 2, so one with nobody in view leaves a gap
        // and fails.
        Assert.Equal(Enumerable.Range(0, shots.Count), seen.Order());
        Assert.InRange(asset.Duration, 4, 12);
    }

    /// <summary>The activity of the day that plays <paramref name="which"/>.</summary>
    internal static int ActivityOf(Cutscene which) =>
        DayPlan.Activities.ToList().FindIndex(a => a.Steps.OfType<PlayCutscene>().Any(s => s.Which == which));

    /// <summary>The rooms and yards of the world, read from a world built on its own.</summary>
    static IReadOnlyList<WorldArea> Areas()
    {
        using var host = new HeadlessHost();
        return SchoolWorld.Build(new SceneObject("World").Transform).Areas;
    }

    static IEnumerable<HumanoidRig> People() => SceneObject.FindComponents<HumanoidRig>().Where(r => r.IsActiveAndEnabled);

    static bool OnScreen(Platform.Rendering.Camera camera, Vector3 head)
    {
        // Z is the depth in front of the lens; X and Y are pixels, and the bounds hold only for a
        // 1920 by 1080 screen.
        var p = camera.WorldToScreenPoint(head);
        return p.Z > 0.4f && p.Z < 12f && p.X > 0 && p.X < 1920 && p.Y > 0 && p.Y < 1080;
    }
}
